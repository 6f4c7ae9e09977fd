/*
 * Registers plain eggs in a range of colours, and pattern overlays that hold no egg of their own,
 * so that a pattern can be laid over any colour. Both kinds share one canvas size and take their
 * geometry from Shape, which is what keeps them aligned. Each pattern method paints freely across
 * the canvas, and the callback in AddTo clips it to the slightly smaller outline from Inset. A
 * change to Shape therefore moves the eggs and the clip together, but the patterns' fixed
 * coordinates would have to be checked by hand.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// Eggs in eight colours and the nine patterns drawn to lie over them ("a" the six plain patterns,
/// "b" the three rare ones), all the same size so an overlay lines up with its egg.
/// </summary>
internal static class EggPictures
{
    public const string Family = "ui-eggs";
    public const int Width = 150;
    public const int Height = 184;

    public static readonly SKColor[] Colours =
    [
        Palette.Hex("#FFF6E6"), Palette.Hex("#FF9FBF"), Palette.Hex("#FFE066"), Palette.Hex("#8EE07A"),
        Palette.Hex("#7FD1FF"), Palette.Hex("#B99CFF"), Palette.Hex("#FFAE5C"), Palette.Hex("#FF6F6F"),
    ];

    /// <summary>
    /// Paired by index with the patterns array in AddTo, so both must keep the same order and
    /// length; a pattern without a suffix here would fail with an index error.
    /// </summary>
    public static readonly string[] PatternSuffixes = ["a_0001", "a_0002", "a_0003", "a_0004", "a_0005", "a_0006", "b_0001", "b_0002", "b_0003"];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("8_inventory/egg_");
        for (var i = 0; i < Colours.Length; i++)
        {
            // Declared inside the loop body, so each callback keeps its own colour even when it
            // runs after the loop has ended.
            var colour = Colours[i];
            Pic.Add(catalog, Family, "8_inventory/egg_" + Pic.N(i + 1, 4), Width, Height, c =>
            {
                using var egg = Shape();
                Toon.Body(c, egg, colour, 4.5f, 0.4f, 0.22f);
                Toon.Glint(c, 52, 48, 9);
            });
        }

        Action<SKCanvas>[] patterns = [Spots, Stripes, Zigzag, Hearts, Stars, Waves, Crown, Rainbow, Jewels];
        for (var p = 0; p < patterns.Length; p++)
        {
            var draw = patterns[p];
            Pic.Add(catalog, Family, "8_inventory/egg_" + PatternSuffixes[p], Width, Height, c =>
            {
                using var egg = Shape();
                using var inside = Inset();
                // The clip stays on the canvas until Restore, so the pair must enclose the draw
                // call. It is what lets stripes, waves and arcs run past the egg's edge; the last
                // argument smooths the cut.
                c.Save();
                c.ClipPath(inside, SKClipOperation.Intersect, true);
                draw(c);
                c.Restore();
            });
        }
    }

    /// <summary>
    /// Builds a new path on each call, which the callers here dispose. The points mirror each other
    /// about x = 75 and span 12 to 138 across and 6 to 178 down, leaving room for the outline
    /// within 150 x 184.
    /// </summary>
    public static SKPath Shape() => Shapes.Blob((75, 6), (112, 30), (138, 90), (132, 140), (104, 172), (75, 178), (46, 172), (18, 140), (12, 90), (38, 30));

    /// <summary>The egg a little smaller, so patterns stop inside the outline.</summary>
    private static SKPath Inset() => Shapes.Moved(Shape(), 0, 0, 0, 0.965f, 75, 96);

    private static void Spots(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (50f, 60f, 12f), (96f, 46f, 9f), (104f, 98f, 14f), (56f, 120f, 11f), (86f, 150f, 9f), (30f, 92f, 7f), (122f, 134f, 8f) })
        {
            using var dot = Shapes.Circle(x, y, r);
            Toon.Flat(c, dot, Palette.Alpha(Palette.Hex("#7A4FD0"), 0.85f), 0);
        }
    }

    private static void Stripes(SKCanvas c)
    {
        foreach (var y in new[] { 62f, 104f, 146f })
        {
            // The upper and lower edges are 18 apart and both rise 6 in the middle: for y = 62 the
            // band runs from 53 to 71 at its ends and from 47 to 65 at the centre.
            using var band = Shapes.Band([(0, y - 9), (75, y - 15), (150, y - 9)], [(0, y + 9), (75, y + 3), (150, y + 9)]);
            Toon.Flat(c, band, Palette.Hex("#4FB4E8"), 2.5f);
        }
    }

    private static void Zigzag(SKCanvas c)
    {
        foreach (var y in new[] { 78f, 124f })
        {
            var pts = new List<(float, float)>();
            // The cast drops the fraction towards zero, so x = -10 and x = 10 both give 0 and the
            // line starts flat; after that it alternates. For y = 78 the heights run 68, 68, 88,
            // 68 and so on. The flat piece ends at x = 10, left of the egg, so the clip hides it.
            for (var x = -10f; x <= 160f; x += 20f)
                pts.Add((x, y + (((int)(x / 20f)) % 2 == 0 ? -10 : 10)));
            using var path = new SKPath();
            path.MoveTo(pts[0].Item1, pts[0].Item2);
            foreach (var (x, py) in pts.Skip(1))
                path.LineTo(x, py);
            using var ink = Paints.Stroke(Palette.Hex("#FF6F91"), 9f);
            c.DrawPath(path, ink);
        }
    }

    private static void Hearts(SKCanvas c)
    {
        foreach (var (x, y, s) in new[] { (48f, 64f, 1f), (100f, 84f, 1.2f), (58f, 128f, 1.1f), (106f, 146f, 0.8f) })
        {
            // The first run climbs the left side from the tip to the notch and the second comes
            // back down the right. All offsets scale with s, so s = 1.2 at (100, 84) puts the
            // notch at y = 78 and the tip at 97.2.
            using var heart = Shapes.Runs([(x, y + 11 * s), (x - 12 * s, y), (x - 11 * s, y - 9 * s), (x - 4 * s, y - 10 * s), (x, y - 5 * s)], [(x, y - 5 * s), (x + 4 * s, y - 10 * s), (x + 11 * s, y - 9 * s), (x + 12 * s, y), (x, y + 11 * s)]);
            Toon.Flat(c, heart, Palette.Hex("#FF5C8A"), 2.5f);
        }
    }

    private static void Stars(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (54f, 58f, 13f), (102f, 90f, 16f), (52f, 122f, 12f), (98f, 146f, 10f), (30f, 92f, 7f) })
        {
            using var star = Icons.RoundStar(x, y, r);
            Toon.Flat(c, star, Palette.Hex("#FFD43B"), 2.5f);
        }
    }

    private static void Waves(SKCanvas c)
    {
        foreach (var y in new[] { 70f, 110f, 150f })
        {
            // The ends at -10 and 170 lie beyond the canvas, so the clip cuts the wave and its
            // line ends stay out of sight.
            using var wave = Shapes.Line((-10, y), (20, y - 9), (50, y), (80, y - 9), (110, y), (140, y - 9), (170, y));
            using var ink = Paints.Stroke(Palette.Hex("#2FA3A3"), 7f);
            c.DrawPath(wave, ink);
        }
    }

    /// <summary>Rare: a golden band with a little crown and gems.</summary>
    private static void Crown(SKCanvas c)
    {
        using var band = Shapes.Band([(0, 92), (75, 86), (150, 92)], [(0, 118), (75, 112), (150, 118)]);
        Toon.Body(c, band, Icons.Gold, 3f, 0.4f);
        using var crown = Shapes.Polygon((48, 88), (52, 56), (64, 72), (75, 48), (86, 72), (98, 56), (102, 88));
        Toon.Body(c, crown, Icons.Gold, 3f, 0.4f);
        foreach (var (x, colour) in new[] { (40f, "#FF5C8A"), (75f, "#4FD6E8"), (110f, "#7BD35A") })
        {
            // At y = 102 with radius 6 a gem spans 96 to 108, which stays within the band both at
            // its raised centre (86 to 112) and at its ends (92 to 118).
            using var gem = Shapes.Circle(x, 102, 6);
            Toon.Body(c, gem, Palette.Hex(colour), 2f, 0.5f);
        }
    }

    /// <summary>Rare: a rainbow arching over the egg.</summary>
    private static void Rainbow(SKCanvas c)
    {
        string[] colours = ["#FF6B6B", "#FFA24A", "#FFE066", "#7BD35A", "#4FB4E8", "#A67CF0"];
        for (var i = 0; i < colours.Length; i++)
        {
            // Radii shrink by 11 from 92 to 37 while each stroke is 11.5 wide, so neighbours
            // overlap by 0.5 and no gap shows between colours. The flat caps end the arcs level at
            // y = 150.
            using var arc = Shapes.Arc(75, 150, 92 - i * 11, 180, 180);
            using var ink = Paints.Stroke(Palette.Hex(colours[i]), 11.5f);
            ink.StrokeCap = SKStrokeCap.Butt;
            c.DrawPath(arc, ink);
        }
    }

    /// <summary>Rare: sparkling gems scattered over a shimmer.</summary>
    private static void Jewels(SKCanvas c)
    {
        // The shimmer fades from clear to pale blue and back along the diagonal; it goes down
        // first so that the gems and twinkles stay bright on top.
        using (var shimmer = Paints.Linear(new SKPoint(0, 0), new SKPoint(150, 184), [Palette.Alpha(Palette.Hex("#FFFFFF"), 0.0f), Palette.Alpha(Palette.Hex("#C9F6FF"), 0.6f), Palette.Alpha(Palette.Hex("#FFFFFF"), 0.0f)]))
            c.DrawRect(0, 0, 150, 184, shimmer);
        foreach (var (x, y, w) in new[] { (50f, 62f, 30f), (102f, 96f, 36f), (58f, 134f, 28f), (100f, 152f, 22f) })
            Icons.Gem(c, x, y, w, w * 0.66f);
        Toon.Twinkle(c, 80, 40, 9, SKColors.White);
        Toon.Twinkle(c, 32, 104, 7, SKColors.White);
        Toon.Twinkle(c, 124, 128, 7, SKColors.White);
    }
}
