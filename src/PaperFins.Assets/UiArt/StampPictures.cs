/*
 * Registers fourteen stamp pictures in the forge catalog, numbered from 1 under one sketch prefix.
 * AddTo pairs each slot of the Designs table with a path and hands over a factory that draws the
 * design through Pic.Draw, then passes the result to Crisp. The design methods hold no state and
 * only paint on the canvas they are given. Because Crisp works on the finished pixels, designs can
 * use smooth edges freely and the hard cut happens once, at the end.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// The fourteen stamps. The drawing screen copies only stamp pixels that are (nearly) opaque, so each stamp is
/// drawn smooth and then cut to fully opaque or fully clear pixels: what the palette shows is what lands.
/// </summary>
internal static class StampPictures
{
    public const string Family = "ui-stamps";
    /// <summary>
    /// Must equal the length of Designs: a larger value makes AddTo index past the table, a smaller
    /// one leaves the last designs unregistered.
    /// </summary>
    public const int Count = 14;
    /// <summary>
    /// The designs use literal coordinates laid out around a middle of 32, so changing this alone
    /// resizes the canvas but not the drawings.
    /// </summary>
    public const int Size = 64;

    /// <summary>
    /// Position decides the number in the path: Heart at index 0 becomes stamp 1 and Paw at index
    /// 13 becomes stamp 14. Reordering puts different pictures behind existing paths.
    /// </summary>
    private static readonly Action<SKCanvas>[] Designs =
        [Heart, Star, Flower, Crown, Ribbon, Note, Sun, Moon, Shell, Starfish, Clover, Lollipop, Diamond, Paw];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("2_sketch/stamp_");
        for (var i = 0; i < Count; i++)
        {
            // Declared inside the loop so each factory captures its own draw and path. A factory
            // reading Designs[i] itself would share i, which is 14 once the loop has ended.
            var draw = Designs[i];
            var path = "2_sketch/stamp_" + Pic.N(i + 1, 2);
            Pic.Add(catalog, Family, path, () => Crisp(Pic.Draw(Size, Size, path, draw)));
        }
    }

    /// <summary>Makes every pixel fully opaque or fully clear (cut at half alpha).</summary>
    public static Texture Crisp(Texture texture)
    {
        var p = texture.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            // Alpha is the fourth byte of each pixel. Alpha 128 becomes 255 and keeps its colour
            // bytes, while 127 clears all four, so no colour lingers in a clear pixel.
            if (p[i + 3] >= 128)
                p[i + 3] = 255;
            else
                p[i] = p[i + 1] = p[i + 2] = p[i + 3] = 0;
        }

        texture.Apply();
        return texture;
    }

    private static void Heart(SKCanvas c)
    {
        using var heart = Shapes.Runs([(32, 56), (8, 32), (8, 16), (20, 8), (32, 18)], [(32, 18), (44, 8), (56, 16), (56, 32), (32, 56)]);
        Toon.Body(c, heart, Palette.Hex("#FF5C8A"), 3.5f, 0.4f);
    }

    private static void Star(SKCanvas c) => Icons.Star(c, 32, 32, 27, Palette.Hex("#FFD43B"), face: true);

    private static void Flower(SKCanvas c)
    {
        // Six petals stand 60 degrees apart, 15 from the centre. Neighbouring centres are
        // therefore also 15 apart, and with radius 11 the petals overlap without gaps. The middle
        // comes last to cover their inner ends.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            using var petal = Shapes.Circle(32 + MathF.Cos(a) * 15, 32 + MathF.Sin(a) * 15, 11);
            Toon.Body(c, petal, Palette.Hex("#FF9EC4"), 3f, 0.3f);
        }

        using var middle = Shapes.Circle(32, 32, 10);
        Toon.Body(c, middle, Palette.Hex("#FFD43B"), 3f, 0.3f);
    }

    private static void Crown(SKCanvas c)
    {
        using var crown = Shapes.Polygon((8, 50), (6, 18), (20, 32), (32, 10), (44, 32), (58, 18), (56, 50));
        Toon.Body(c, crown, Icons.Gold, 3.5f, 0.4f);
        using var gem = Shapes.Circle(32, 40, 5);
        Toon.Flat(c, gem, Palette.Hex("#FF5C8A"), 2f);
    }

    private static void Ribbon(SKCanvas c)
    {
        using var left = Shapes.Blob((30, 32), (10, 14), (4, 30), (10, 48));
        using var right = Shapes.Blob((34, 32), (54, 14), (60, 30), (54, 48));
        Toon.Body(c, left, Palette.Hex("#A67CF0"), 3.5f, 0.3f);
        Toon.Body(c, right, Palette.Hex("#A67CF0"), 3.5f, 0.3f);
        using var knot = Shapes.Circle(32, 32, 8);
        Toon.Body(c, knot, Palette.Hex("#C7A6FF"), 3f, 0.3f);
    }

    private static void Note(SKCanvas c)
    {
        // The parts are merged before drawing so that one outline runs round the whole shape;
        // separate pieces would show ink lines at each joint.
        using var stems = Shapes.Union(Shapes.Rect(22, 12, 28, 46, 1), Shapes.Rect(46, 8, 52, 42, 1), Shapes.Polygon((22, 12), (52, 6), (52, 16), (22, 22)));
        Toon.Flat(c, stems, Palette.Hex("#3C8DD9"), 3f);
        using var a = Shapes.Ellipse(18, 48, 10, 8);
        using var b = Shapes.Ellipse(42, 44, 10, 8);
        Toon.Body(c, a, Palette.Hex("#3C8DD9"), 3f, 0.3f);
        Toon.Body(c, b, Palette.Hex("#3C8DD9"), 3f, 0.3f);
    }

    private static void Sun(SKCanvas c)
    {
        // Ray centres lie 23 out with radius 6, so each spans 17 to 29 from the centre. The inner
        // end just meets the disc of radius 17, whose outline, drawn later, covers the seam.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            using var ray = Shapes.Circle(32 + MathF.Cos(a) * 23, 32 + MathF.Sin(a) * 23, 6);
            Toon.Flat(c, ray, Palette.Hex("#FFA24A"), 2.5f);
        }

        using var disc = Shapes.Circle(32, 32, 17);
        Toon.Body(c, disc, Palette.Hex("#FFD43B"), 3f, 0.3f);
        Toon.Face(c, 32, 31, 20);
    }

    private static void Moon(SKCanvas c)
    {
        using var moon = Shapes.Minus(Shapes.Circle(30, 32, 24), Shapes.Circle(44, 24, 20));
        Toon.Body(c, moon, Palette.Hex("#FFE066"), 3.5f, 0.3f);
        Toon.Twinkle(c, 48, 44, 7, Palette.Hex("#FFE066"));
    }

    private static void Shell(SKCanvas c)
    {
        using var shell = Shapes.Runs([(32, 56), (8, 36), (10, 18), (32, 8), (54, 18), (56, 36), (32, 56)]);
        Toon.Body(c, shell, Palette.Hex("#FFB89A"), 3.5f, 0.3f);
        using var ridge = Paints.Stroke(Palette.Hex("#E08566"), 2.5f);
        foreach (var x in new[] { 16f, 24f, 32f, 40f, 48f })
            c.DrawLine(32, 54, x, 14 + MathF.Abs(x - 32) * 0.4f, ridge);
    }

    private static void Starfish(SKCanvas c)
    {
        using var star = Icons.RoundStar(32, 34, 28);
        Toon.Body(c, star, Palette.Hex("#FF8A5C"), 3.5f, 0.3f);
        using var dots = Paints.Fill(Palette.Hex("#FFD1B8"));
        for (var i = 0; i < 5; i++)
        {
            // Canvas y grows downward, so -90 degrees points up: the first dot lands at (32, 21)
            // and the rest follow in steps of 72, around the star's own centre.
            var a = (-90 + i * 72) * MathF.PI / 180f;
            c.DrawCircle(32 + MathF.Cos(a) * 13, 34 + MathF.Sin(a) * 13, 2.5f, dots);
        }
    }

    private static void Clover(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (32f, 18f), (18f, 32f), (46f, 32f), (32f, 44f) })
        {
            using var leaf = Shapes.Circle(x, y, 11);
            Toon.Body(c, leaf, Palette.Hex("#5CC46A"), 3f, 0.3f);
        }

        using var stem = Paints.Stroke(Palette.Ink, 4f);
        c.DrawLine(34, 46, 44, 60, stem);
    }

    private static void Lollipop(SKCanvas c)
    {
        // The stick goes first because it starts at y 34, inside the candy that reaches down to 44
        // and hides its top end.
        using var stick = Shapes.Rect(29, 34, 35, 62, 2);
        Toon.Flat(c, stick, Palette.Hex("#FFF6E6"), 3f);
        using var candy = Shapes.Circle(32, 24, 20);
        Toon.Body(c, candy, Palette.Hex("#FF9EC4"), 3.5f, 0.2f);
        using var swirl = Paints.Stroke(SKColors.White, 4f);
        using var spiral = Shapes.Line((32, 24), (38, 20), (36, 14), (26, 14), (20, 22), (24, 34), (38, 36), (46, 26));
        c.DrawPath(spiral, swirl);
    }

    private static void Diamond(SKCanvas c) => Icons.Gem(c, 32, 32, 56, 42);

    private static void Paw(SKCanvas c)
    {
        using var pad = Shapes.Blob((32, 30), (46, 40), (46, 52), (32, 54), (18, 52), (18, 40));
        Toon.Body(c, pad, Palette.Hex("#C98B5A"), 3.5f, 0.3f);
        foreach (var (x, y) in new[] { (14f, 26f), (25f, 14f), (39f, 14f), (50f, 26f) })
        {
            using var toe = Shapes.Ellipse(x, y, 6.5f, 8);
            Toon.Body(c, toe, Palette.Hex("#C98B5A"), 3f, 0.3f);
        }
    }
}
