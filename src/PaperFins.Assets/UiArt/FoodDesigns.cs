/*
 * Draws each shop food with fixed coordinates onto whatever canvas it is given, so a caller sets
 * position and size by transforming the canvas beforehand. The methods hold no state and do not
 * call each other; the All table is the way to reach them by index. Each one paints from back to
 * front, so moving a step changes what covers what. Where a later fill eats into an outline
 * already drawn, the outline is drawn again near the end.
 */
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The eight foods of the shop, each drawn in a 100 x 100 design box.</summary>
internal static class FoodDesigns
{
    /// <summary>
    /// A food's index is its place in this list, so reordering it changes which picture an index
    /// gives; add new foods at the end.
    /// </summary>
    public static readonly Action<SKCanvas>[] All = [Cookie, Shrimp, Strawberry, Cupcake, Cheese, Carrot, Watermelon, Cake];

    /// <summary>The outline of a food, used to place bites where there is still something to eat.</summary>
    public static void Cookie(SKCanvas c)
    {
        // The dough is painted first because the chips are bare fills laid on top of it. Each chip
        // is flattened to 0.8 of its width, so r = 6 gives an oval 12 wide and 9.6 high.
        using var disc = Shapes.Blob((50, 8), (80, 16), (93, 48), (82, 82), (50, 93), (18, 84), (7, 50), (18, 17));
        Toon.Body(c, disc, Palette.Hex("#E3A75E"), 3.5f, 0.3f);
        using var chip = Paints.Fill(Palette.Hex("#6B3E26"));
        foreach (var (x, y, r) in new[] { (34f, 32f, 6f), (62f, 28f, 5f), (70f, 56f, 6.5f), (44f, 62f, 5.5f), (28f, 56f, 4f), (54f, 46f, 4f), (58f, 78f, 4.5f) })
            c.DrawOval(new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f), chip);
    }

    public static void Shrimp(SKCanvas c)
    {
        // The points follow the outer back from the tail round to (64, 80), then return along the
        // inner curve, which leaves the open hook shape. The segment lines below run from the
        // outer curve to the inner one, so they must move with these points.
        using var body = Shapes.Blob((24, 30), (46, 14), (72, 18), (88, 40), (84, 66), (64, 80), (50, 74), (62, 60), (66, 44), (56, 34), (40, 38), (30, 48));
        using var tail = Shapes.Blob((30, 46), (14, 40), (6, 56), (16, 66), (30, 60));
        // The tail is painted before the body, so the body covers the place where they join.
        Toon.Body(c, tail, Palette.Hex("#FF8E6E"), 3.2f, 0.2f);
        Toon.Body(c, body, Palette.Hex("#FF9F7A"), 3.5f, 0.35f);
        using var seg = Paints.Stroke(Palette.Hex("#E0654A"), 2.5f);
        foreach (var (a, b) in new[] { ((50f, 18f), (48f, 36f)), ((64f, 20f), (58f, 38f)), ((78f, 30f), (66f, 46f)), ((86f, 48f), (68f, 56f)) })
        {
            using var line = Shapes.Line(a, b);
            c.DrawPath(line, seg);
        }

        using var eye = Paints.Fill(Palette.Ink);
        c.DrawCircle(72, 66, 3.4f, eye);
        using var feeler = Paints.Stroke(Palette.Ink, 2f);
        using var antenna = Shapes.Line((70, 74), (58, 90), (42, 94));
        c.DrawPath(antenna, feeler);
    }

    public static void Strawberry(SKCanvas c)
    {
        using var berry = Shapes.Blob((50, 94), (24, 70), (14, 42), (28, 24), (50, 26), (72, 24), (86, 42), (76, 70));
        Toon.Body(c, berry, Palette.Hex("#FF5C6C"), 3.5f, 0.4f);
        using var seed = Paints.Fill(Palette.Hex("#FFE08A"));
        foreach (var (x, y) in new[] { (32f, 44f), (50f, 40f), (68f, 44f), (40f, 58f), (60f, 58f), (50f, 72f), (30f, 62f), (70f, 62f), (50f, 86f) })
            c.DrawOval(new SKRect(x - 2, y - 3, x + 2, y + 3), seed);
        // The leaves come last so that they cover the top of the berry, which starts at y = 24,
        // while the leaves reach down to 30.
        using var leaves = Shapes.Blob((50, 30), (30, 26), (36, 16), (46, 18), (50, 6), (54, 18), (64, 16), (70, 26));
        Toon.Body(c, leaves, Palette.Hex("#5CC46A"), 3f, 0.25f);
    }

    public static void Cupcake(SKCanvas c)
    {
        using var cup = Shapes.Polygon((20, 56), (80, 56), (72, 94), (28, 94));
        Toon.Body(c, cup, Palette.Hex("#6EC6F0"), 3.5f, 0.2f);
        using var ribs = Paints.Stroke(Palette.Hex("#4A9FCC"), 2.5f);
        // Draws four ribs, at x = 32, 44, 56 and 68. These steps are exact in floating point, so
        // the last one is reliably included.
        for (var x = 32f; x <= 68f; x += 12f)
            c.DrawLine(x, 60, x + (x - 50) * 0.1f, 90, ribs);
        // The cream reaches down to about y = 62, over the cup's rim at 56 and the tops of the
        // ribs at 60, so it has to follow both. The cherry comes after it and sinks into its peak.
        using var cream = Shapes.Blob((14, 58), (16, 40), (30, 30), (40, 18), (56, 14), (66, 26), (82, 34), (86, 56), (50, 62));
        Toon.Body(c, cream, Palette.Hex("#FFB8D2"), 3.5f, 0.45f);
        using var cherry = Shapes.Circle(54, 12, 8);
        Toon.Body(c, cherry, Palette.Hex("#FF4D5E"), 3f, 0.5f);
        using var sprinkle = Paints.Stroke(Palette.Hex("#FFF07A"), 3f);
        c.DrawLine(30, 44, 34, 40, sprinkle);
        c.DrawLine(64, 40, 68, 44, sprinkle);
        c.DrawLine(46, 34, 50, 36, sprinkle);
    }

    public static void Cheese(SKCanvas c)
    {
        // Each run starts where the one before it ended, and the last returns to (8, 70), which
        // closes the wedge.
        using var wedge = Shapes.Runs([(8, 70), (70, 24)], [(70, 24), (90, 40), (92, 58)], [(92, 58), (90, 88), (10, 88), (8, 70)]);
        Toon.Body(c, wedge, Palette.Hex("#FFD45C"), 3.5f, 0.3f);
        using var hole = Paints.Fill(Palette.Hex("#E8AE2E"));
        foreach (var (x, y, r) in new[] { (30f, 74f, 6f), (56f, 64f, 7.5f), (78f, 76f, 5f), (74f, 50f, 4f) })
            c.DrawCircle(x, y, r, hole);
        using var top = Paints.Stroke(Palette.Alpha(SKColors.White, 0.5f), 3f);
        // A half-clear white line just below the sloping upper edge, from (8, 70) to (70, 24),
        // gives that edge its shine; it must follow if the wedge changes.
        c.DrawLine(16, 70, 70, 30, top);
    }

    public static void Carrot(SKCanvas c)
    {
        using var root = Shapes.Blob((28, 30), (40, 24), (50, 30), (82, 86), (76, 92), (62, 84));
        Toon.Body(c, root, Palette.Hex("#FF9A3C"), 3.5f, 0.3f);
        using var lines = Paints.Stroke(Palette.Hex("#D9712A"), 2.5f);
        c.DrawLine(40, 44, 48, 42, lines);
        c.DrawLine(52, 58, 60, 55, lines);
        c.DrawLine(60, 72, 68, 70, lines);
        foreach (var (tip, baseX) in new[] { ((18f, 6f), 34f), ((36f, 2f), 38f), ((10f, 22f), 30f) })
        {
            // Builds each leaf from its tip and the x of its base. Tip (18, 6) with base 34 gives
            // (34, 30), (22, 16), (18, 6), (30, 12) and (40, 26). The bases overlap the top of the
            // root, and painting the leaves after it hides the seam.
            using var leaf = Shapes.Blob((baseX, 30), (tip.Item1 + 4, tip.Item2 + 10), tip, (tip.Item1 + 12, tip.Item2 + 6), (baseX + 6, 26));
            Toon.Body(c, leaf, Palette.Hex("#63C45C"), 3f, 0.2f);
        }
    }

    public static void Watermelon(SKCanvas c)
    {
        using var rind = Shapes.Runs([(6, 34), (94, 34)], [(94, 34), (84, 70), (50, 88), (16, 70), (6, 34)]);
        Toon.Body(c, rind, Palette.Hex("#4DB85C"), 3.5f, 0.2f);
        // Rind, pale flesh and red are nested shapes that share the flat top at y = 34 and step
        // inwards, with left edges at 6, 13 and 17, so each leaves a strip of the last one
        // showing.
        using var flesh = Shapes.Runs([(13, 34), (87, 34)], [(87, 34), (78, 62), (50, 78), (22, 62), (13, 34)]);
        using (var white = Paints.Fill(Palette.Hex("#E9F7D8")))
            c.DrawPath(flesh, white);
        using var red = Shapes.Runs([(17, 34), (83, 34)], [(83, 34), (75, 58), (50, 72), (25, 58), (17, 34)]);
        Toon.Body(c, red, Palette.Hex("#FF5E73"), 0, 0.35f);
        using var seed = Paints.Fill(Palette.Ink);
        foreach (var (x, y) in new[] { (34f, 44f), (50f, 48f), (66f, 44f), (42f, 58f), (58f, 58f) })
            c.DrawOval(new SKRect(x - 2.2f, y - 3.2f, x + 2.2f, y + 3.2f), seed);
        // The flesh and the red both reach the rind's top edge and cover part of its line there,
        // so the outline is drawn once more.
        Toon.Outline(c, rind, 3.5f);
    }

    public static void Cake(SKCanvas c)
    {
        using var plate = Shapes.Ellipse(50, 92, 44, 6);
        Toon.Flat(c, plate, Palette.Hex("#E8F4F8"), 3f);
        using var sponge = Shapes.Rect(14, 40, 86, 90, 8);
        Toon.Body(c, sponge, Palette.Hex("#FFE2A8"), 3.5f, 0.2f);
        // The jam is as wide as the sponge, 14 to 86, and has square ends, so it paints over the
        // inner part of the sponge's side lines; the later Outline call restores them.
        using var jam = Shapes.Rect(14, 62, 86, 70, 0);
        using (var red = Paints.Fill(Palette.Hex("#FF7A9A")))
            c.DrawPath(jam, red);
        using var icing = Shapes.Blob((12, 42), (14, 32), (50, 26), (86, 32), (88, 44), (78, 54), (70, 46), (60, 56), (48, 46), (36, 56), (24, 46));
        Toon.Body(c, icing, Palette.Hex("#FFFFFF"), 3.5f, 0.2f);
        Toon.Outline(c, sponge, 3.5f);
        using var berry = Shapes.Circle(50, 20, 10);
        Toon.Body(c, berry, Palette.Hex("#FF4D5E"), 3f, 0.5f);
        using var candle = Shapes.Rect(64, 12, 70, 30, 2);
        Toon.Flat(c, candle, Palette.Hex("#8FD8FF"), 2.5f);
        // The flame is centred on x = 67, the middle of the candle, and its base at y = 10 sits
        // just above the candle's top at 12, so move the two together.
        using var flame = Shapes.Blob((67, 1), (71, 6), (67, 10), (63, 6));
        Toon.Flat(c, flame, Palette.Hex("#FFC83D"), 0);
    }
}
