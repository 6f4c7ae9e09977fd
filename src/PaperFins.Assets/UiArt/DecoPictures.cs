/*
 * Registers the decoration pictures and their mode's buttons in a catalog, each as a name with a
 * drawing callback. AddTo pairs each design in DecoDesigns.All with each look and passes both
 * indexes to Draw, which layers ground, design and effects. Most button callbacks go through
 * Round, which paints a disc and then calls the symbol method it was given. Nothing is kept
 * between drawings, so what matters is the painting order inside each callback.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>Decorations in their four looks, and decoration mode's place box and round buttons.</summary>
internal static class DecoPictures
{
    public const string Family = "ui-deco";
    /// <summary>
    /// A letter's position is the level given to Draw, so a is 0 and d is 3; a fifth letter would
    /// send level 4 to each design.
    /// </summary>
    public const string Looks = "abcd";
    public const int Size = 220;

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("5_decoration/deco_");
        for (var item = 0; item < DecoDesigns.All.Length; item++)
        {
            for (var level = 0; level < Looks.Length; level++)
            {
                // A for loop has one variable for all its turns, so a callback run later would see
                // the end values without these copies. Numbers in names start at 1: item 0 at
                // level 3 gets number 1 and letter d.
                var (it, lv) = (item, level);
                Pic.Add(catalog, Family, "5_decoration/deco_" + Pic.N(item + 1, 4) + "_" + Looks[level], Size, Size, c => Draw(c, it, lv));
            }
        }

        Pic.Add(catalog, Family + "-buttons", "5_decoration/deco_select", 200, 200, Select);
        Pic.Add(catalog, Family + "-buttons", "5_decoration/deco_plus", 64, 64, Plus);
        Pic.Add(catalog, Family + "-buttons", "5_decoration/deco_yes", 84, 84, c => Round(c, Palette.Hex("#5CC46A"), Check));
        Pic.Add(catalog, Family + "-buttons", "5_decoration/deco_no", 84, 84, c => Round(c, Palette.Hex("#FF6B6B"), Cross));
        Pic.Add(catalog, Family + "-buttons", "5_decoration/deco_upgrade", 84, 84, c => Round(c, Palette.Hex("#4FB4E8"), Arrow));
        Pic.Add(catalog, Family + "-buttons", "5_decoration/deco_bin", 84, 84, c => Round(c, Palette.Hex("#FFA24A"), Bin));
    }

    public static void Draw(SKCanvas c, int item, int level)
    {
        // Only look d passes this test; the glow goes down before the ground so that it lies
        // behind, and the sparkle comes last so that nothing covers it.
        if (level >= 3)
            DecoDesigns.Glow(c);
        DecoDesigns.Ground(c, level);
        DecoDesigns.All[item](c, level);
        if (level >= 3)
            DecoDesigns.Sparkle(c);
    }

    /// <summary>A free place: a soft dashed box on the glass.</summary>
    private static void Select(SKCanvas c)
    {
        using var box = Shapes.Rect(8, 8, 192, 192, 26);
        using (var fill = Paints.Fill(Palette.Alpha(SKColors.White, 0.22f)))
            c.DrawPath(box, fill);
        using var dash = Paints.Stroke(Palette.Alpha(SKColors.White, 0.9f), 5f);
        using var effect = SKPathEffect.CreateDash([18, 12], 0);
        dash.PathEffect = effect;
        c.DrawPath(box, dash);
    }

    private static void Plus(SKCanvas c)
    {
        using var disc = Shapes.Circle(32, 32, 27);
        Toon.Body(c, disc, Palette.Alpha(SKColors.White, 0.85f), 3f, 0.2f);
        using var plus = Shapes.Union(Shapes.Rect(27, 14, 37, 50, 4), Shapes.Rect(14, 27, 50, 37, 4));
        Toon.Flat(c, plus, Palette.Hex("#5CC46A"), 2.5f);
    }

    /// <summary>A round candy button with a white symbol.</summary>
    public static void Round(SKCanvas c, SKColor colour, Action<SKCanvas> symbol)
    {
        using var disc = Shapes.Circle(42, 41, 36);
        Toon.Shadow(c, disc, 4);
        // The rim has the disc's radius but sits 3 lower, so after the disc is painted over it a
        // darker crescent remains along the bottom.
        using var rim = Shapes.Circle(42, 44, 36);
        Toon.Flat(c, rim, Palette.Darker(colour, 0.3f), 0);
        Toon.Body(c, disc, colour, 3.5f, 0.45f);
        symbol(c);
    }

    private static void Check(SKCanvas c)
    {
        using var mark = Shapes.Line((24, 42), (37, 55), (60, 28));
        Symbol(c, mark);
    }

    private static void Cross(SKCanvas c)
    {
        using var mark = new SKPath();
        mark.MoveTo(28, 27);
        mark.LineTo(56, 55);
        // The second MoveTo lifts the pen, so no line joins the two strokes.
        mark.MoveTo(56, 27);
        mark.LineTo(28, 55);
        Symbol(c, mark);
    }

    private static void Arrow(SKCanvas c)
    {
        using var arrow = Shapes.Polygon((42, 16), (64, 40), (51, 40), (51, 64), (33, 64), (33, 40), (20, 40));
        using var round = new SKPath();
        using var corner = SKPathEffect.CreateCorner(4);
        using var paint = new SKPaint { PathEffect = corner };
        // This turns the corner effect into real geometry, so Flat gets an arrow whose outline is
        // already rounded.
        paint.GetFillPath(arrow, round);
        Toon.Flat(c, round, SKColors.White, 3f);
    }

    private static void Bin(SKCanvas c)
    {
        using var can = Shapes.Runs([(27, 32), (57, 32)], [(57, 32), (54, 64), (30, 64), (27, 32)]);
        Toon.Flat(c, can, SKColors.White, 3f);
        using var lid = Shapes.Rect(22, 22, 62, 30, 3);
        Toon.Flat(c, lid, SKColors.White, 3f);
        // The slots repeat the button colour given in AddTo, so they look cut through the can;
        // change both together.
        using var slots = Paints.Stroke(Palette.Hex("#FFA24A"), 3f);
        c.DrawLine(37, 38, 37, 58, slots);
        c.DrawLine(47, 38, 47, 58, slots);
    }

    /// <summary>A thick white stroke with the ink rim under it.</summary>
    public static void Symbol(SKCanvas c, SKPath path, float width = 9f)
    {
        // The ink is 5 wider than the white and goes first, leaving 2.5 showing on each side: 14
        // under 9 at the default width.
        using (var ink = Paints.Stroke(Palette.Ink, width + 5))
            c.DrawPath(path, ink);
        using var white = Paints.Stroke(SKColors.White, width);
        c.DrawPath(path, white);
    }
}
