/*
 * Registers three pictures for each feed box: plain, selected and a single pellet. The box index
 * steers everything: it picks the colour, the pellet's shape, the size of the fish on the label
 * and, for index 4, the switch from tub to medicine bottle. Box paints the tub from back to front
 * and calls Pellet for the heap, so the pellets in a box match the separate pellet picture.
 * DrawBox and Pellet let other code draw the same art on its own canvas.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// The five feed boxes of feeding mode ("a" box, "b" selected box, "c" pellet): food for small, medium,
/// large and special fish, and the medicine bottle whose pellet is a pill.
/// </summary>
internal static class FeedPictures
{
    public const string Family = "ui-feed";
    public const int Boxes = 5;

    /// <summary>Box colours, matching the wants-food bubbles of each fish size.</summary>
    private static readonly SKColor[] Colours =
    [
        Palette.Hex("#7BD35A"), Palette.Hex("#FFA24A"), Palette.Hex("#B57BFF"), Palette.Hex("#FF7EB6"), Palette.Hex("#F4F7FA"),
    ];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("3_feeding/feed_");
        for (var box = 0; box < Boxes; box++)
        {
            // Each callback needs its own copy, since the loop's single variable will have reached
            // 5 by the time the loop ends.
            var b = box;
            var stem = "3_feeding/feed_" + Pic.N(box + 1, 4);
            Pic.Add(catalog, Family, stem + "a", 84, 84, c => Box(c, b, selected: false));
            Pic.Add(catalog, Family, stem + "b", 84, 84, c => Box(c, b, selected: true));
            Pic.Add(catalog, Family, stem + "c", 32, 31, c => Pellet(c, b, 16, 15.5f, 1f));
        }
    }

    public static void DrawBox(SKCanvas c, int box, bool selected) => Box(c, box, selected);

    private static void Box(SKCanvas c, int box, bool selected)
    {
        if (selected)
        {
            // the chosen box sits on a lit plate, plain to see among the five
            using var plate = Shapes.Rect(3, 3, 81, 81, 18);
            using (var fill = Paints.Vertical(3, 81, [Palette.Hex("#FFF9C4"), Palette.Hex("#FFE07A")]))
                c.DrawPath(plate, fill);
            Toon.Outline(c, plate, 3f, Palette.Hex("#F29B1D"));
        }

        // The bottle has its own drawing, so this leaves before the tub and its heap; the selected
        // plate is already down and serves both.
        if (box == 4)
        {
            Medicine(c, selected);
            return;
        }

        var colour = Colours[box];
        // a few pellets heaped above the rim
        foreach (var (x, y) in new[] { (30f, 26f), (42f, 22f), (54f, 26f), (36f, 17f), (49f, 15f) })
            Pellet(c, box, x, y, 0.55f);
        using var tub = Shapes.Runs([(14, 28), (70, 28)], [(70, 28), (66, 74), (60, 78), (24, 78), (18, 74), (14, 28)]);
        Toon.Shadow(c, tub);
        Toon.Body(c, tub, colour, 3f, 0.3f);
        using var lid = Shapes.Rect(10, 24, 74, 34, 5);
        Toon.Body(c, lid, Palette.Lighter(colour, 0.25f), 3f, 0.2f);
        using var label = Shapes.Rect(22, 42, 62, 68, 7);
        Toon.Flat(c, label, Palette.Hex("#FFFDF4"), 2.2f);
        // the label's fish grows with the fish size the food is for
        var size = 0.7f + box * 0.18f;
        Fish(c, 42, 55, 13 * size, Palette.Darker(colour, 0.1f), box == 3);
        if (selected)
            Toon.Outline(c, tub, 2f, Palette.Hex("#FFF6B0"));
    }

    private static void Medicine(SKCanvas c, bool selected)
    {
        using var cap = Shapes.Rect(26, 10, 58, 26, 5);
        Toon.Body(c, cap, Palette.Hex("#FF6B6B"), 3f, 0.3f);
        using var bottle = Shapes.Rect(18, 24, 66, 78, 13);
        Toon.Shadow(c, bottle);
        Toon.Body(c, bottle, Colours[4], 3f, 0.45f);
        using var cross = Shapes.Union(Shapes.Rect(37, 36, 47, 66, 2), Shapes.Rect(27, 46, 57, 56, 2));
        Toon.Flat(c, cross, Palette.Hex("#FF5A5A"), 2f);
        if (selected)
            Toon.Outline(c, bottle, 2f, Palette.Hex("#FFF6B0"));
    }

    private static void Fish(SKCanvas c, float cx, float cy, float s, SKColor colour, bool star)
    {
        using var body = Shapes.Ellipse(cx - s * 0.15f, cy, s * 0.75f, s * 0.55f);
        using var tail = Shapes.Polygon((cx + s * 0.45f, cy), (cx + s, cy - s * 0.45f), (cx + s, cy + s * 0.45f));
        // The tail goes before the body, which overlaps its tip and hides the join.
        Toon.Flat(c, tail, colour, 1.6f);
        Toon.Flat(c, body, colour, 1.6f);
        using var eye = Paints.Fill(Palette.Ink);
        // The floor of 1.2 keeps the eye visible on small fish; it applies when s is below 12, as
        // for boxes 0 and 1.
        c.DrawCircle(cx - s * 0.45f, cy - s * 0.1f, Math.Max(1.2f, s * 0.1f), eye);
        if (star)
            Toon.Twinkle(c, cx + s * 0.9f, cy - s * 0.8f, s * 0.45f, Palette.Hex("#FFC93C"));
    }

    /// <summary>A pellet at (cx, cy), k = 1 fills the 32 x 31 pellet picture.</summary>
    public static void Pellet(SKCanvas c, int box, float cx, float cy, float k)
    {
        var r = 12.5f * k;
        // The line thins with the pellet but stops at 1.4: k = 1 gives 2.6, and the heap's 0.55
        // gives about 1.43.
        var line = Math.Max(1.4f, 2.6f * k);
        switch (box)
        {
            case 3:
                using (var star = Icons.RoundStar(cx, cy + r * 0.06f, r * 1.1f))
                    Toon.Body(c, star, Colours[3], line, 0.45f);
                break;
            case 4:
                // The outer Save holds the tilt and the inner one the clip. The clip is set after
                // the rotation, so the red half ends across the pill's own middle, not upright on
                // the canvas. The outline waits until the clip is gone, so that it runs round both
                // halves.
                c.Save();
                c.RotateDegrees(-35, cx, cy);
                using (var pill = Shapes.Rect(cx - r * 1.05f, cy - r * 0.5f, cx + r * 1.05f, cy + r * 0.5f, r * 0.5f))
                {
                    Toon.Body(c, pill, SKColors.White, 0, 0.3f);
                    c.Save();
                    c.ClipRect(new SKRect(cx - r * 1.2f, cy - r, cx, cy + r));
                    Toon.Body(c, pill, Palette.Hex("#FF6B6B"), 0, 0.4f);
                    c.Restore();
                    Toon.Outline(c, pill, line);
                }

                c.Restore();
                break;
            default:
                // Boxes 0 to 2 land here with their own colour; an index outside the table would
                // fail on the lookup.
                using (var round = Shapes.Blob((cx - r, cy), (cx - r * 0.7f, cy - r * 0.72f), (cx, cy - r), (cx + r * 0.74f, cy - r * 0.68f), (cx + r, cy + r * 0.05f), (cx + r * 0.66f, cy + r * 0.74f), (cx, cy + r * 0.95f), (cx - r * 0.72f, cy + r * 0.7f)))
                    Toon.Body(c, round, Colours[box], line, 0.5f);
                break;
        }
    }
}
