/*
 * Registers the sketch screen's sprites and holds the code that paints them. AddTo gives the
 * catalog a path, a size and a closure for each picture, and the painting methods run only when a
 * picture is first asked for. Pots, tools and brush sizes come in pairs, "_a" plain and "_b"
 * selected, and the selected ones share Plate as their lit background. Shapes supplies the
 * outlines and Toon the finish. Each method paints from back to front, so the order of its calls
 * decides what covers what, and its coordinates are pixels that must fit the size given in AddTo.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The sketch studio's paint pots, tool buttons, sheets of paper and the lock.</summary>
internal static class SketchPictures
{
    public const string Family = "ui-sketch";

    /// <summary>Pot names with the colours the paint tools lay down.</summary>
    public static readonly (string Name, SKColor Colour)[] Pots =
    [
        ("paint_01red", new SKColor(255, 0, 33)), ("paint_02orange", new SKColor(255, 155, 0)), ("paint_03yellow", new SKColor(255, 235, 0)),
        ("paint_04green", new SKColor(10, 215, 0)), ("paint_05blue", new SKColor(65, 155, 255)), ("paint_06purple", new SKColor(174, 47, 255)),
        ("paint_07brown", new SKColor(187, 113, 65)), ("paint_08white", new SKColor(255, 255, 255)), ("paint_09gray", new SKColor(204, 204, 204)),
        ("paint_10black", new SKColor(53, 53, 53)), ("paint_11silver", new SKColor(230, 230, 230)), ("paint_12gold", new SKColor(255, 230, 77)),
        ("paint_13rainbow", SKColors.White),
    ];

    /// <summary>Where gold, silver and rainbow pots carry their sign: on the jar's label.</summary>
    public static readonly SKPoint PotMarkAt = new(32f, 47f);
    /// <summary>
    /// Tied to the label Pot draws from (20, 42) to (44, 52): its centre is (32, 47) and half its
    /// height is 5, so a sign of this radius just fills it. Move the label and both values must
    /// follow.
    /// </summary>
    public const float PotMarkRadius = 5f;

    /// <summary>
    /// Each name goes into the picture's path and also picks the drawing in Tool. "stamp" has no
    /// case there and is drawn by the default branch, as any name added here without its own case
    /// would be.
    /// </summary>
    public static readonly string[] Tools = ["crayon", "pen", "paint", "stamp", "eraser", "picker"];

    /// <summary>Ink dot radius on each brush-size button, small to large.</summary>
    private static readonly float[] SizeDots = [4f, 7f, 11f];

    public static void AddTo(ForgeCatalog catalog)
    {
        // Every path added in this method begins with one of the prefixes it announces, so a
        // picture with a new stem needs its own AddPrefix call.
        catalog.AddPrefix("2_sketch/paint_");
        catalog.AddPrefix("2_sketch/sketch_paper_");
        catalog.AddPrefix("2_sketch/lock");
        catalog.AddPrefix("2_sketch/tool_");
        foreach (var (name, colour) in Pots)
        {
            // The path strings are built now but the closures run later, so each one keeps the
            // name and colour of its own pass.
            var (n, col) = (name, colour);
            Pic.Add(catalog, Family, "2_sketch/" + n + "_a", 64, 64, c => Pot(c, n, col, false));
            Pic.Add(catalog, Family, "2_sketch/" + n + "_b", 64, 64, c => Pot(c, n, col, true));
        }

        foreach (var tool in Tools)
        {
            var t = tool;
            Pic.Add(catalog, Family, "2_sketch/tool_" + t + "_a", 72, 72, c => Tool(c, t, false));
            Pic.Add(catalog, Family, "2_sketch/tool_" + t + "_b", 72, 72, c => Tool(c, t, true));
        }

        catalog.AddPrefix("2_sketch/size_");
        for (var size = 0; size < SizeDots.Length; size++)
        {
            // The closure must hold the radius and not the loop counter. A for loop has one shared
            // counter, which is 3 by the time a picture is drawn, past the end of SizeDots.
            var r = SizeDots[size];
            Pic.Add(catalog, Family, "2_sketch/size_" + size + "_a", 40, 40, c => SizeDot(c, r, false));
            Pic.Add(catalog, Family, "2_sketch/size_" + size + "_b", 40, 40, c => SizeDot(c, r, true));
        }

        // Sheets don't follow the "_a"/"_b" pairing: "_a" is the open sheet and "_c" the locked
        // one.
        Pic.Add(catalog, Family, "2_sketch/sketch_paper_a", 236, 172, c => Paper(c, locked: false));
        Pic.Add(catalog, Family, "2_sketch/sketch_paper_c", 236, 172, c => Paper(c, locked: true));
        Pic.Add(catalog, Family, "2_sketch/lock", 50, 59, Lock);
        catalog.AddPrefix("2_sketch/paper_plus");
        Pic.Add(catalog, Family, "2_sketch/paper_plus", 72, 72, Plus);
        catalog.AddPrefix("2_sketch/panel_");
        // The size is written twice, once for the bitmap and once for the window drawn in it.
        // Change both together or the frame is cut off or leaves a gap.
        Pic.Add(catalog, Family, "2_sketch/panel_tools", 110, 384, c => KitPictures.Window(c, 110, 384));
        Pic.Add(catalog, Family, "2_sketch/panel_colours", 152, 392, c => KitPictures.Window(c, 152, 392));
        catalog.AddPrefix("2_sketch/name_tip_");
        Pic.Add(catalog, Family, "2_sketch/name_tip_end", TipEnd, TipHeight, c => NameTip(c, 0f));
        // Shifts the plate 128 to the left, so it runs from -124 to 272 and this 8 pixel wide
        // picture sees only its straight part, far from both round ends.
        Pic.Add(catalog, Family, "2_sketch/name_tip_middle", TipMiddle, TipHeight, c => NameTip(c, -TipEnd * 4f));
    }

    // The colour's name plate, drawn at twice the size it shows: a rounded end (mirrored for the other one) and a
    // middle the game stretches to the name, cut from one long paper plate so they meet without a step.
    private const int TipEnd = 32;
    private const int TipMiddle = 8;
    private const int TipHeight = 60;

    private static void NameTip(SKCanvas c, float left)
    {
        // The corner radius of 24 is half the plate's height (5 to 53), which makes the end a full
        // half circle. With left at 0 the curve runs from x 4 to 28 and is finished before the end
        // piece stops at 32, so its cut edge is straight like the middle's.
        using var plate = Shapes.Rect(left + 4f, 5f, left + 400f, TipHeight - 7f, 24f);
        Toon.Shadow(c, plate, 3f, 0.25f);
        using (var fill = Paints.Vertical(5f, TipHeight - 7f, [KitPictures.Cream, Palette.Hex("#FCEFD2")]))
            c.DrawPath(plate, fill);
        // Both pieces use the same vertical gradient, shadow and outline width, since any
        // difference would show as a seam where they meet.
        Toon.Outline(c, plate, 4f, Palette.Darker(KitPictures.Teal, 0.3f));
    }

    /// <summary>A pot of paint with a fat drip; the selected pot rises on a lit plate.</summary>
    private static void Pot(SKCanvas c, string name, SKColor colour, bool selected)
    {
        if (selected)
            Plate(c, 2, 2, 62, 62);
        // True for "paint_11silver" and "paint_12gold"; the rainbow pot is tested before this flag
        // is used.
        var metal = name.Contains("silver", StringComparison.Ordinal) || name.Contains("gold", StringComparison.Ordinal);
        using var jar = Shapes.Runs([(12, 24), (52, 24)], [(52, 24), (50, 54), (44, 58), (20, 58), (14, 54), (12, 24)]);
        Toon.Shadow(c, jar);
        Toon.Body(c, jar, Palette.Hex("#E8F4F8"), 3f, 0.4f);
        using var paint = Shapes.Blob((10, 24), (20, 14), (32, 18), (44, 12), (54, 22), (52, 30), (46, 40), (40, 32), (30, 34), (22, 44), (16, 32));
        if (name.EndsWith("rainbow", StringComparison.Ordinal))
        {
            // Toon.Body builds its gradient from a single colour, so here the fill, gloss and
            // outline are done one by one. The colour argument isn't used in this branch, which is
            // why the rainbow entry in Pots can simply be white.
            using var bands = Paints.Linear(new SKPoint(10, 14), new SKPoint(54, 44),
                [Palette.Hex("#FF5A5A"), Palette.Hex("#FFA24A"), Palette.Hex("#FFE066"), Palette.Hex("#7BD35A"), Palette.Hex("#4FB4E8"), Palette.Hex("#A67CF0")]);
            c.DrawPath(paint, bands);
            Toon.Gloss(c, paint, 0.4f);
            Toon.Outline(c, paint, 3f);
        }
        else if (metal)
        {
            // Dark, light, plain and dark again along a slant reads as polished metal. The twinkle
            // takes the place of the gloss used on the other paints.
            using var shine = Paints.Linear(new SKPoint(10, 12), new SKPoint(54, 44),
                [Palette.Darker(colour, 0.2f), Palette.Lighter(colour, 0.7f), colour, Palette.Darker(colour, 0.25f)]);
            c.DrawPath(paint, shine);
            Toon.Outline(c, paint, 3f);
            Toon.Twinkle(c, 44, 20, 6, SKColors.White);
        }
        else
        {
            Toon.Body(c, paint, colour, 3f, 0.45f);
        }

        // Drawn after the paint because the left drip reaches down to about (22, 44), inside the
        // label's area, and would otherwise run over it.
        using var label = Shapes.Rect(20, 42, 44, 52, 4);
        Toon.Flat(c, label, Palette.Hex("#FFFFFF"), 0);
        // Draws nothing for names that don't end in gold, silver or rainbow, so ordinary pots keep
        // a blank label.
        PatternMarks.Draw(c, name, PotMarkAt.X, PotMarkAt.Y, PotMarkRadius);
        if (selected)
            Toon.Twinkle(c, 56, 10, 6, Palette.Hex("#FFFFFF"));
    }

    private static void Plate(SKCanvas c, float l, float t, float r, float b)
    {
        // The corner radius follows the width, so the plate keeps its look at each size: 60 wide
        // gives 14.4 and 36 wide gives 8.64.
        using var plate = Shapes.Rect(l, t, r, b, (r - l) * 0.24f);
        using (var fill = Paints.Vertical(t, b, [Palette.Hex("#FFF9C4"), Palette.Hex("#FFE07A")]))
            c.DrawPath(plate, fill);
        Toon.Outline(c, plate, 3f, Palette.Hex("#F29B1D"));
    }

    private static void Tool(SKCanvas c, string tool, bool selected)
    {
        if (selected)
            Plate(c, 2, 2, 70, 70);
        else
        {
            using var slot = Shapes.Rect(4, 4, 68, 68, 16);
            using (var fill = Paints.Fill(Palette.Alpha(SKColors.White, 0.55f)))
                c.DrawPath(slot, fill);
            Toon.Outline(c, slot, 2.5f, Palette.Hex("#7FB6C4"));
        }

        c.Save();
        // The background is already down and stays straight; only the tool turns. The long tools
        // are drawn upright with the tip on top and then turned 35 degrees clockwise about the
        // centre, which takes the crayon's tip from (36, 4) to about (54, 10). The bucket and the
        // stamp stay upright.
        c.RotateDegrees(tool is "crayon" or "pen" or "eraser" or "picker" ? 35 : 0, 36, 36);
        switch (tool)
        {
            case "crayon":
                using (var wax = Shapes.Runs([(28, 22), (36, 4), (44, 22)], [(44, 22), (44, 62), (28, 62), (28, 22)]))
                    Toon.Body(c, wax, Palette.Hex("#FF6B6B"), 3f, 0.3f);
                using (var wrap = Shapes.Rect(28, 30, 44, 54, 0))
                    Toon.Flat(c, wrap, Palette.Hex("#FFE9C2"), 2.5f);
                using (var stripe = Paints.Stroke(Palette.Hex("#FF6B6B"), 2.5f))
                    c.DrawLine(28, 42, 44, 42, stripe);
                break;
            case "pen":
                using (var body = Shapes.Rect(30, 16, 42, 58, 5))
                    Toon.Body(c, body, Palette.Hex("#4FB4E8"), 3f, 0.3f);
                using (var nib = Shapes.Polygon((30, 16), (36, 4), (42, 16)))
                    Toon.Flat(c, nib, Palette.Hex("#3A3F4A"), 2.5f);
                // One pixel wider than the body on each side and drawn after it, so it looks
                // pushed over the pen's lower end.
                using (var cap = Shapes.Rect(29, 46, 43, 62, 4))
                    Toon.Body(c, cap, Palette.Hex("#2D7FB8"), 3f, 0.2f);
                break;
            case "paint":
                using (var bucket = Shapes.Runs([(16, 28), (56, 28)], [(56, 28), (52, 60), (20, 60), (16, 28)]))
                    Toon.Body(c, bucket, Palette.Hex("#7FD1FF"), 3f, 0.3f);
                // The ellipse spans x 16 to 56, exactly the bucket's rim, and the drip below has
                // the same colour so the two read as one paint.
                using (var top = Shapes.Ellipse(36, 28, 20, 6))
                    Toon.Flat(c, top, Palette.Hex("#A67CF0"), 2.5f);
                using (var drip = Shapes.Blob((40, 28), (48, 30), (47, 44), (43, 46), (42, 34)))
                    Toon.Flat(c, drip, Palette.Hex("#A67CF0"), 2.5f);
                // Angles run clockwise from the right, so 200 to 340 goes over the top of a circle
                // centred on the rim at (36, 28) and stops 20 degrees short of level on both
                // sides.
                using (var handle = Paints.Stroke(Palette.Ink, 3f))
                    c.DrawArc(new SKRect(18, 10, 54, 46), 200, 140, false, handle);
                break;
            case "eraser":
                // A pink rubber with a blue paper sleeve, one end worn round.
                using (var rubber = Shapes.Rect(26, 8, 46, 40, 6))
                    Toon.Body(c, rubber, Palette.Hex("#FF9EB5"), 3f, 0.35f);
                // Overlaps the rubber from y 34 to 40 and is drawn later, which hides the rubber's
                // lower edge and makes it seem to slide out of the sleeve.
                using (var sleeve = Shapes.Rect(25, 34, 47, 64, 3))
                    Toon.Body(c, sleeve, Palette.Hex("#4FB4E8"), 3f, 0.25f);
                using (var band = Paints.Stroke(Palette.Hex("#FFFFFF"), 3f))
                    c.DrawLine(27, 49, 45, 49, band);
                break;
            case "picker":
                // A dropper: a rubber bulb over a glass tube with a drop at its tip.
                using (var bulb = Shapes.Rect(28, 40, 44, 64, 8))
                    Toon.Body(c, bulb, Palette.Hex("#FF6B6B"), 3f, 0.3f);
                // Covers the bulb's top edge, from y 36 to 42, and the tube then starts at the
                // collar's upper edge.
                using (var collar = Shapes.Rect(26, 36, 46, 42, 2))
                    Toon.Flat(c, collar, Palette.Hex("#3A3F4A"), 2.5f);
                using (var tube = Shapes.Runs([(31, 36), (41, 36)], [(41, 36), (38, 12), (36, 8), (34, 12), (31, 36)]))
                    Toon.Body(c, tube, Palette.Hex("#DFF3FA"), 3f, 0.5f);
                using (var drop = Shapes.Blob((36, 0), (39, 4), (36, 7), (33, 4)))
                    Toon.Flat(c, drop, Palette.Hex("#4FB4E8"), 2f);
                break;
            default:
                using (var block = Shapes.Rect(22, 12, 50, 40, 8))
                    Toon.Body(c, block, Palette.Hex("#FFB36B"), 3f, 0.3f);
                // The stem runs from 38 to 48, under the block's bottom at 40 and the foot's top
                // at 46. The foot is drawn later and hides the joint.
                using (var stem = Shapes.Rect(30, 38, 42, 48, 2))
                    Toon.Flat(c, stem, Palette.Hex("#C98B5A"), 2.5f);
                using (var foot = Shapes.Rect(14, 46, 58, 58, 4))
                    Toon.Body(c, foot, Palette.Hex("#C98B5A"), 3f, 0.2f);
                using (var heart = Shapes.Runs([(36, 34), (28, 26), (29, 19), (36, 21)], [(36, 21), (43, 19), (44, 26), (36, 34)]))
                    Toon.Flat(c, heart, Palette.Hex("#FF5C8A"), 0);
                break;
        }

        // Undoes the tilt, so the canvas leaves this method as it came.
        c.Restore();
    }

    /// <summary>A brush-size button: an ink dot of the size on a round slot; the chosen one sits on the lit plate.</summary>
    private static void SizeDot(SKCanvas c, float radius, bool selected)
    {
        if (selected)
            Plate(c, 2, 2, 38, 38);
        else
        {
            using var slot = Shapes.Rect(3, 3, 37, 37, 12);
            using (var fill = Paints.Fill(Palette.Alpha(SKColors.White, 0.8f)))
                c.DrawPath(slot, fill);
            Toon.Outline(c, slot, 2f, Palette.Hex("#7FB6C4"));
        }

        // The largest dot, radius 11, covers 9 to 31 and so keeps 6 pixels clear of the slot's
        // edges at 3 and 37.
        using var dot = Shapes.Circle(20, 20, radius);
        Toon.Flat(c, dot, Palette.Ink, 0);
    }

    /// <summary>A sheet of drawing paper taped to the wall; the locked sheet is a faded blue-grey blank.</summary>
    private static void Paper(SKCanvas c, bool locked)
    {
        using var sheet = Shapes.Rect(8, 12, 228, 164, 10);
        Toon.Shadow(c, sheet, 4, 0.3f);
        var paper = locked ? Palette.Hex("#C9D8DE") : Palette.Hex("#FFFDF5");
        using (var fill = Paints.Vertical(8, 164, [paper, Palette.Darker(paper, 0.05f)]))
            c.DrawPath(sheet, fill);
        using var rule = Paints.Stroke(Palette.Alpha(locked ? Palette.Hex("#A9BCC4") : Palette.Hex("#BFE3EE"), 0.8f), 1.5f);
        // Gives seven lines, at y 34, 52 and so on to 142; the next would be 160, which the test
        // leaves out.
        for (var y = 34f; y < 160; y += 18f)
            c.DrawLine(18, y, 218, y, rule);
        using var margin = Paints.Stroke(Palette.Alpha(locked ? Palette.Hex("#A9BCC4") : Palette.Hex("#FFB3B3"), 0.8f), 1.5f);
        c.DrawLine(32, 14, 32, 158, margin);
        // a curled lower corner
        using var curl = Shapes.Polygon((228, 140), (228, 154), (218, 164), (204, 164));
        // Comes after the ruled lines so that the fold hides them, and before the outline so that
        // the sheet's edge stays unbroken. Its corner points (228, 154) and (218, 164) are where
        // the sheet's own rounding of 10 begins and ends.
        using (var fold = Paints.Fill(Palette.Darker(paper, 0.12f)))
            c.DrawPath(curl, fold);
        Toon.Outline(c, sheet, 3f, locked ? Palette.Hex("#6F8791") : Palette.Ink);
        foreach (var (x, angle) in new[] { (36f, -12f), (200f, 10f) })
        {
            c.Save();
            // The tape is 40 by 14 and centred on (x, 14), so it turns in place. Save and Restore
            // keep the first strip's -12 degrees from being added to the second's 10.
            c.RotateDegrees(angle, x, 14);
            using var tape = Shapes.Rect(x - 20, 7, x + 20, 21, 2);
            using (var t = Paints.Fill(Palette.Alpha(locked ? Palette.Hex("#B5C4CA") : Palette.Hex("#FFE7A0"), 0.85f)))
                c.DrawPath(tape, t);
            c.Restore();
        }
    }

    /// <summary>The mark on a bought, still empty sheet: a dashed ring round a plus, "draw a fish here".</summary>
    private static void Plus(SKCanvas c)
    {
        using (var ring = Paints.Stroke(Palette.Hex("#8FC7D6"), 4f))
        {
            // Ten pixels of line, then seven of gap. The ring reaches 33 from the centre with its
            // stroke, which leaves 3 pixels to the edge of the 72 pixel picture.
            ring.PathEffect = SKPathEffect.CreateDash([10f, 7f], 0f);
            c.DrawCircle(36, 36, 31, ring);
        }

        // The bars are joined into one path so that the outline runs round the whole cross; drawn
        // singly, each would show its edges across the middle.
        using var cross = Shapes.Union(Shapes.Rect(31, 16, 41, 56, 5), Shapes.Rect(16, 31, 56, 41, 5));
        Toon.Body(c, cross, Palette.Hex("#6CCB5F"), 3f, 0.3f);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = Paints.Stroke(Palette.Ink, 10f);
        c.DrawArc(new SKRect(12, 7, 38, 35), 180, 180, false, shackle);
        // The same arc again at half the width, which leaves 2.5 pixels of the ink showing on each
        // side as an outline.
        using var steel = Paints.Stroke(Palette.Hex("#B8C7CE"), 5f);
        c.DrawArc(new SKRect(12, 7, 38, 35), 180, 180, false, steel);
        using var body = Shapes.Rect(4, 23, 46, 56, 9);
        Toon.Body(c, body, Icons.Gold, 3f, 0.35f);
        // Circle and slot are one path, centred on x 25 like the body, and the outline width of 0
        // makes Toon.Flat fill it only.
        using var hole = Shapes.Union(Shapes.Circle(25, 36, 5), Shapes.Rect(23, 36, 27, 47, 1.5f));
        Toon.Flat(c, hole, Palette.Ink, 0);
    }
}
