/*
 * Draws the tools, water, dirt and suds of the cleaning screen and registers them under
 * "4_cleaning/". AddTo hands the catalog a name, a pixel size and a drawing method for each
 * picture; the method receives a canvas and paints back to front, so later calls cover earlier
 * ones. Positions are fixed pixels, which means a size in AddTo and the numbers in its drawing
 * method have to change together. Pictures share no state: scattered details come from a
 * SeededRandom made inside the method with a set seed.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>Cleaning mode: the sponge, shower head and towel, the spray drop, dirt spots, foam and puddles.</summary>
internal static class CleaningPictures
{
    public const string Family = "ui-cleaning";
    /// <summary>
    /// Number of dirt pictures AddTo registers. Names count from 1 and seeds from 0, so 3 gives
    /// spots 1 to 3 with seeds 0 to 2.
    /// </summary>
    public const int DirtLooks = 3;

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("4_cleaning/");
        Pic.Add(catalog, Family, "4_cleaning/sponge", 112, 84, Sponge);
        Pic.Add(catalog, Family, "4_cleaning/shower_head", 126, 126, ShowerHead);
        Pic.Add(catalog, Family, "4_cleaning/towel", 112, 96, Towel);
        Pic.Add(catalog, Family, "4_cleaning/shower_water", 19, 42, Drop);
        for (var i = 0; i < DirtLooks; i++)
        {
            // A for loop has one i for all its turns, so a lambda that runs after the loop would
            // see i at 3. The copy gives each picture its own seed.
            var seed = i;
            Pic.Add(catalog, Family, "4_cleaning/dirt_" + Pic.N(i + 1, 2), 110, 90, c => Dirt(c, seed));
        }

        Pic.Add(catalog, Family, "4_cleaning/foam", 120, 96, Foam);
        Pic.Add(catalog, Family, "4_cleaning/puddle", 130, 56, Puddle);
    }

    private static void Sponge(SKCanvas c)
    {
        using var pad = Shapes.Rect(8, 30, 104, 76, 14);
        Toon.Shadow(c, pad);
        Toon.Body(c, pad, Palette.Hex("#5FC46E"), 3.5f, 0.2f);
        using var body = Shapes.Blob((10, 36), (12, 12), (56, 6), (100, 12), (102, 36), (56, 42));
        Toon.Body(c, body, Palette.Hex("#FFD95C"), 3.5f, 0.35f);
        using var hole = Paints.Fill(Palette.Hex("#E5B532"));
        // The constant seed puts the holes in the same places on every run. Each hole takes three
        // draws in the order x, y, radius, so an extra draw moves all the holes after it.
        var random = new SeededRandom(11);
        for (var k = 0; k < 12; k++)
        {
            var x = 20 + random.NextSingle() * 72;
            var y = 14 + random.NextSingle() * 20;
            var r = 2 + random.NextSingle() * 3;
            // The height is 0.7 of the width, which makes the holes look seen at a slant.
            c.DrawOval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), hole);
        }

        Toon.Face(c, 56, 56, 30);
    }

    /// <summary>A hand shower seen face-on: a round sprinkler head on a slanted handle, drops falling from it.</summary>
    private static void ShowerHead(SKCanvas c)
    {
        // The turn applies to the handle and neck only. Restore must come before the head, whose
        // coordinates are upright picture pixels.
        c.Save();
        c.RotateDegrees(45, 78, 78);
        using var handle = Shapes.Rect(66, 60, 90, 118, 12);
        Toon.Body(c, handle, Palette.Hex("#7FD1FF"), 3.5f, 0.35f);
        using var neck = Shapes.Rect(62, 54, 94, 70, 6);
        Toon.Body(c, neck, Palette.Hex("#C9D6DE"), 3.5f, 0.3f);
        c.Restore();
        using var rim = Shapes.Circle(46, 46, 34);
        Toon.Shadow(c, rim, 3);
        Toon.Body(c, rim, Palette.Hex("#E8F6FB"), 3.5f, 0.4f);
        using var face = Shapes.Circle(46, 46, 24);
        Toon.Flat(c, face, Palette.Hex("#B8DDEA"), 2.5f);
        using var hole = Paints.Fill(Palette.Hex("#3F7F96"));
        c.DrawCircle(46, 46, 2.6f, hole);
        for (var i = 0; i < 6; i++)
        {
            // Six holes 60 degrees apart on a circle of radius 12 round the middle one: i = 0
            // lands at (58, 46), i = 3 at (34, 46).
            var a = i * MathF.PI / 3f;
            c.DrawCircle(46 + MathF.Cos(a) * 12, 46 + MathF.Sin(a) * 12, 2.6f, hole);
        }

        Toon.Glint(c, 30, 26, 5);
        // the spray, so it reads as a shower and not a looking glass
        using var spray = Paints.Stroke(Palette.Hex("#8FD8FF"), 4f);
        using var dash = SKPathEffect.CreateDash([7, 6], 0);
        spray.PathEffect = dash;
        using var rimInk = Paints.Stroke(Palette.Hex("#2F7FA8"), 6.5f);
        // Both strokes use the same dash, 7 on and 6 off from the same start, so each blue dash
        // lies exactly on its darker one. The widths 6.5 and 4 leave a 1.25 pixel rim on either
        // side.
        rimInk.PathEffect = dash;
        foreach (var (x0, y0, x1, y1) in new[] { (30f, 70f, 12f, 100f), (42f, 76f, 32f, 106f), (22f, 60f, 8f, 80f) })
        {
            c.DrawLine(x0, y0, x1, y1, rimInk);
            c.DrawLine(x0, y0, x1, y1, spray);
        }
    }

    private static void Towel(SKCanvas c)
    {
        using var back = Shapes.Blob((14, 20), (60, 10), (100, 18), (104, 60), (96, 86), (52, 90), (12, 84), (8, 50));
        Toon.Shadow(c, back);
        Toon.Body(c, back, Palette.Hex("#FF9EB5"), 3.5f, 0.3f);
        using var stripe = Paints.Stroke(Palette.Hex("#FFFFFF"), 6f);
        using var s1 = Shapes.Line((12, 68), (56, 74), (100, 70));
        using var s2 = Shapes.Line((12, 78), (56, 84), (98, 80));
        c.Save();
        // The stripes run nearly to the towel's wavy sides; the clip stops them, round ends
        // included, from spilling over its edge.
        c.ClipPath(back, SKClipOperation.Intersect, true);
        c.DrawPath(s1, stripe);
        c.DrawPath(s2, stripe);
        c.Restore();
        using var fold = Paints.Stroke(Palette.Hex("#E0708E"), 3f);
        using var f = Shapes.Line((22, 30), (58, 24), (94, 30));
        c.DrawPath(f, fold);
        // Drawn after the stripes, which would otherwise cover the inner part of the rim where
        // they meet it.
        Toon.Outline(c, back, 3.5f);
        Toon.Face(c, 56, 46, 30);
    }

    /// <summary>
    /// Offsets from (x, y) scale with k: the tip is 26k above, the bottom 13k below, the sides 9k
    /// out. The first run curves from the tip round to the left side; the second has two points, so
    /// Curve makes it a straight line back, and the tip stays sharp.
    /// </summary>
    private static SKPath DropPath(float x, float y, float k) =>
        Shapes.Runs([(x, y - 26 * k), (x + 9 * k, y - 4 * k), (x + 8 * k, y + 8 * k), (x, y + 13 * k), (x - 8 * k, y + 8 * k), (x - 9 * k, y - 4 * k)], [(x - 9 * k, y - 4 * k), (x, y - 26 * k)]);

    /// <summary>One spray drop, pointing down its own axis.</summary>
    private static void Drop(SKCanvas c)
    {
        // With k = 0.78 the drop spans y from about 6.7 to 37.1 and x from about 2.5 to 16.5,
        // which fits the 19 x 42 picture.
        using var drop = DropPath(9.5f, 27, 0.78f);
        Toon.Body(c, drop, Palette.Hex("#8FD8FF"), 2f, 0.5f);
        Toon.Glint(c, 7, 26, 2.2f);
    }

    /// <summary>A murky green smudge of algae on the glass, a little different for each spot.</summary>
    private static void Dirt(SKCanvas c, int seed)
    {
        // One generator feeds the outline, then the blots, then the specks, so changing the number
        // of draws in one step alters the steps after it.
        var random = new SeededRandom(300 + seed);
        var points = new (float X, float Y)[9];
        for (var k = 0; k < points.Length; k++)
        {
            // Nine points 40 degrees apart on an ellipse round (55, 45), each pulled in to between
            // 0.72 and 1 of its full reach. The first point therefore has x between about 89.6 and
            // 103, short of the 110 edge.
            var a = k * MathF.PI * 2 / points.Length;
            var r = 0.72f + random.NextSingle() * 0.28f;
            points[k] = (55 + MathF.Cos(a) * 48 * r, 45 + MathF.Sin(a) * 38 * r);
        }

        using var smudge = Shapes.Blob(points);
        using (var soft = Paints.Soft(Palette.Alpha(Palette.Hex("#5E7A3A"), 0.75f), 3f))
            c.DrawPath(smudge, soft);
        using var blot = Paints.Fill(Palette.Alpha(Palette.Hex("#3F5A2A"), 0.7f));
        for (var k = 0; k < 7; k++)
        {
            var x = 25 + random.NextSingle() * 60;
            var y = 20 + random.NextSingle() * 50;
            c.DrawCircle(x, y, 3 + random.NextSingle() * 6, blot);
        }

        using var speck = Paints.Fill(Palette.Alpha(Palette.Hex("#9DBB63"), 0.8f));
        for (var k = 0; k < 6; k++)
            c.DrawCircle(20 + random.NextSingle() * 70, 16 + random.NextSingle() * 56, 2 + random.NextSingle() * 2, speck);
    }

    /// <summary>A heap of soap suds.</summary>
    private static void Foam(SKCanvas c)
    {
        (float X, float Y, float R)[] suds = [(30, 60, 22), (58, 52, 28), (88, 60, 22), (44, 34, 18), (74, 32, 20), (60, 74, 18), (20, 76, 12), (100, 78, 13)];
        // Merging the circles gives one silhouette, so the shadow and outline follow the heap and
        // not each sud inside it.
        using var all = Shapes.Union(suds.Select(s => Shapes.Circle(s.X, s.Y, s.R)).ToArray());
        Toon.Shadow(c, all, 2, 0.18f);
        using (var fill = Paints.Vertical(10, 92, [SKColors.White, Palette.Hex("#DDF1F7")]))
            c.DrawPath(all, fill);
        Toon.Outline(c, all, 3f, Palette.Hex("#5E9CB3"));
        // The glints bring the single suds back into view: each sits up and left of its centre and
        // grows with it. The sud (58, 52, 28) gets one at (46.8, 39.4) of size about 5.
        foreach (var (x, y, r) in suds)
            Toon.Glint(c, x - r * 0.4f, y - r * 0.45f, r * 0.18f);
        BubblePictures.Bubble(c, 104, 22, 7);
        BubblePictures.Bubble(c, 16, 30, 5);
    }

    /// <summary>Water left behind by the shower, lying flat with a bright edge.</summary>
    private static void Puddle(SKCanvas c)
    {
        using var pool = Shapes.Blob((10, 30), (30, 14), (64, 18), (98, 10), (122, 24), (116, 42), (80, 46), (40, 48), (14, 42));
        // The gradient runs over the same heights as the pool's points, 10 to 48, and its alpha of
        // 0.85 lets a little of the background through.
        using (var fill = Paints.Vertical(10, 48, [Palette.Alpha(Palette.Hex("#BDEBFF"), 0.85f), Palette.Alpha(Palette.Hex("#6FC3EA"), 0.85f)]))
            c.DrawPath(pool, fill);
        Toon.Outline(c, pool, 2.5f, Palette.Hex("#3C8DB8"));
        Toon.Glint(c, 40, 24, 7);
        Toon.Glint(c, 94, 20, 4);
    }
}
