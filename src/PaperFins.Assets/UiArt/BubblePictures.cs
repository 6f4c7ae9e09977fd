/*
 * Draws the small vector pictures for the fish's speech bubbles and the frames of a rising
 * air-bubble animation. AddTo is the way in: it gives the catalog a name, a pixel size and a
 * drawing callback for each picture, then an animation entry that fetches the frames back by name.
 * The callbacks keep no state and paint back to front in fixed coordinates chosen for the
 * registered size, so a size and its drawing must change together. Bubble is shared with the
 * cleaning and decoration pictures, so a change to it shows there too.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The fish's speech bubbles and their contents, and the air bubbles that rise through the bowl.</summary>
internal static class BubblePictures
{
    public const string Family = "ui-bubbles";
    public const int AirFrames = 18;
    /// <summary>
    /// Length of the whole clip, not of one frame: 18 frames over 1.8 come to 0.1 each, so changing
    /// AirFrames alone also changes the pace.
    /// </summary>
    public const float AirLength = 1.8f;

    /// <summary>Wants-food colours, the same as the feed pellets of each fish size.</summary>
    public static readonly (string Name, SKColor Color)[] FoodColours =
    [
        ("green", Palette.Hex("#7BD35A")),
        ("orange", Palette.Hex("#FFA24A")),
        ("purple", Palette.Hex("#B57BFF")),
    ];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("1_main/speech_");
        catalog.AddPrefix("1_main/ani_bubble/");
        var rims = new[] { ("a", Palette.Hex("#5FBF7A")), ("b", Palette.Hex("#FF9F43")), ("c", Palette.Hex("#A67CF0")) };
        foreach (var (suffix, rim) in rims)
            Pic.Add(catalog, Family, "1_main/speech_bubble_" + suffix, 48, 42, c => Frame(c, rim));
        Pic.Add(catalog, Family, "1_main/speech_01", 30, 26, Heart);
        Pic.Add(catalog, Family, "1_main/speech_02", 30, 26, c => Icons.Star(c, 15, 13, 12, face: true));
        Pic.Add(catalog, Family, "1_main/speech_03", 30, 26, Note);
        Pic.Add(catalog, Family, "1_main/speech_04", 30, 26, Smiley);
        Pic.Add(catalog, Family, "1_main/speech_05", 30, 26, Flower);
        Pic.Add(catalog, Family, "1_main/speech_06", 30, 26, Chomp);
        Pic.Add(catalog, Family, "1_main/speech_07", 30, 26, Scared);
        foreach (var (name, colour) in FoodColours)
            Pic.Add(catalog, Family, "1_main/speech_food_" + name, 30, 26, c => WantFood(c, colour));
        Pic.Add(catalog, Family, "1_main/speech_hospital", 30, 26, Hospital);

        for (var i = 0; i < AirFrames; i++)
        {
            // A for loop has one variable for all its turns, so a callback that captured i would
            // see its final value, 18, if it ran after the loop. The copy gives each frame its own
            // number.
            var index = i;
            var path = "1_main/ani_bubble/ani_bubble_" + Pic.N(i + 1, 4);
            Pic.Add(catalog, Family, path, 72, 220, c => AirFrame(c, index));
        }

        catalog.Add(Family + "-clips", "1_main/ani_bubble/Ani_Bubble", () =>
        {
            // The frames are looked up by the same name expression that registered them above, so
            // both must change together. The cast throws if an entry is not a Sprite.
            var sprites = Enumerable.Range(0, AirFrames).Select(i => (Sprite)catalog.Get("1_main/ani_bubble/ani_bubble_" + Pic.N(i + 1, 4))!).ToList();
            var clip = new AnimationClip("Ani_Bubble", sprites, AirLength, loop: false);
            return new AnimatorController("1_main/ani_bubble/Ani_Bubble", new Dictionary<string, AnimationClip> { ["Ani_Bubble"] = clip }, "Ani_Bubble");
        });
    }

    /// <summary>A round white cloud with a tail at the bottom, rimmed in the fish size's colour.</summary>
    private static void Frame(SKCanvas c, SKColor rim)
    {
        // The tail starts at y 31, two pixels inside the cloud's bottom edge at 33, so the union
        // merges them into one path and no outline crosses the joint.
        using var cloud = Shapes.Union(
            Shapes.Rect(4, 3, 44, 33, 13),
            Shapes.Polygon((18, 31), (30, 31), (22, 40)));
        Toon.Shadow(c, cloud, 1.5f, 0.2f);
        using (var fill = Paints.Vertical(3, 40, [SKColors.White, Palette.Hex("#EEF7F8")]))
            c.DrawPath(cloud, fill);
        Toon.Outline(c, cloud, 2.6f, Palette.Darker(rim, 0.25f));
    }

    private static void Heart(SKCanvas c)
    {
        // Both runs share (15, 8) and (15, 23). Curves are smooth only within a run, so these two
        // points stay sharp as the notch and the tip.
        using var heart = Shapes.Runs([(15, 23), (4, 13), (5, 5), (11, 4), (15, 8)], [(15, 8), (19, 4), (25, 5), (26, 13), (15, 23)]);
        Toon.Body(c, heart, Palette.Hex("#FF6F91"), 2f, 0.45f);
    }

    private static void Note(SKCanvas c)
    {
        // The stem is stroked first, so that the two note heads cover its loose ends at (11, 19)
        // and (23, 17).
        using var ink = Paints.Stroke(Palette.Hex("#3C8DD9"), 2.6f);
        using var stem = new SKPath();
        stem.MoveTo(11, 19);
        stem.LineTo(11, 5);
        stem.LineTo(23, 3);
        stem.LineTo(23, 17);
        c.DrawPath(stem, ink);
        using var a = Shapes.Ellipse(8, 19, 4.5f, 3.5f);
        using var b = Shapes.Ellipse(20, 17, 4.5f, 3.5f);
        Toon.Flat(c, a, Palette.Hex("#3C8DD9"), 1.6f);
        Toon.Flat(c, b, Palette.Hex("#3C8DD9"), 1.6f);
    }

    private static void Smiley(SKCanvas c)
    {
        using var face = Shapes.Circle(15, 13, 11);
        Toon.Body(c, face, Palette.Hex("#FFD75E"), 2f, 0.35f);
        Toon.Face(c, 15, 12, 14);
    }

    private static void Flower(SKCanvas c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart, and the -90 puts the first straight up at (15, 6.5),
            // since y grows downward. Their centres are about 7.6 apart with a radius of 5, so
            // neighbours overlap.
            var a = (i * 72 - 90) * MathF.PI / 180f;
            using var petal = Shapes.Circle(15 + 6.5f * MathF.Cos(a), 13 + 6.5f * MathF.Sin(a), 5);
            Toon.Flat(c, petal, Palette.Hex("#FF9EC4"), 1.5f);
        }

        using var heart = Shapes.Circle(15, 13, 4.2f);
        Toon.Flat(c, heart, Palette.Hex("#FFD75E"), 1.5f);
    }

    /// <summary>Eating: an open mouth taking a pellet, crumbs flying.</summary>
    private static void Chomp(SKCanvas c)
    {
        // The wedge has its point at the circle's centre and reaches x 27, past the circle's edge
        // at 23, so the cut runs right through the rim and leaves a mouth open to the right.
        using var mouth = Shapes.Minus(Shapes.Circle(13, 13, 10), Shapes.Polygon((13, 13), (27, 4), (27, 22)));
        Toon.Body(c, mouth, Palette.Hex("#FFB36B"), 2f, 0.3f);
        using var eye = Paints.Fill(Palette.Ink);
        c.DrawCircle(11, 8, 1.6f, eye);
        using var pellet = Shapes.Circle(24, 13, 3.2f);
        Toon.Flat(c, pellet, Palette.Hex("#C98B4A"), 1.3f);
        using var crumb = Paints.Fill(Palette.Hex("#C98B4A"));
        c.DrawCircle(27, 6, 1.3f, crumb);
        c.DrawCircle(27.5f, 20, 1.1f, crumb);
    }

    /// <summary>Scared: two exclamation marks and a sweat drop.</summary>
    private static void Scared(SKCanvas c)
    {
        foreach (var x in new[] { 10f, 18f })
        {
            // The corner radius is half the bar's width of 5, which turns both ends into half
            // circles.
            using var bar = Shapes.Rect(x - 2.5f, 3, x + 2.5f, 16, 2.5f);
            Toon.Flat(c, bar, Palette.Hex("#FF5A5A"), 1.6f);
            using var dot = Shapes.Circle(x, 21, 2.6f);
            Toon.Flat(c, dot, Palette.Hex("#FF5A5A"), 1.6f);
        }

        // The second run has only two points, which Curve joins with a straight line. It leads
        // back to (25, 7), where the runs meet in a sharp tip.
        using var drop = Shapes.Runs([(25, 7), (28, 13), (25, 16), (22, 13)], [(22, 13), (25, 7)]);
        Toon.Flat(c, drop, Palette.Hex("#8FD8FF"), 1.4f);
    }

    /// <summary>Wants food: a bowl heaped with pellets of the fish size's colour.</summary>
    private static void WantFood(SKCanvas c, SKColor colour)
    {
        // The pellets come before the bowl, whose front then hides their lower parts and makes
        // them look heaped inside it.
        foreach (var (x, y) in new[] { (10f, 12f), (16f, 10f), (21f, 12.5f), (13f, 8f), (18.5f, 6.5f) })
        {
            using var pellet = Shapes.Circle(x, y, 3.6f);
            Toon.Body(c, pellet, colour, 1.4f, 0.4f);
        }

        using var bowl = Shapes.Runs([(3, 13), (27, 13)], [(27, 13), (24, 21), (15, 24), (6, 21), (3, 13)]);
        Toon.Body(c, bowl, Palette.Hex("#7FC8E8"), 2f, 0.3f);
    }

    /// <summary>Needs medicine: a white first-aid cross on a red heart-shaped badge.</summary>
    private static void Hospital(SKCanvas c)
    {
        // A rounded square of 22 by 22 centred on (15, 13), the point the cross is centred on as
        // well.
        using var badge = Shapes.Rect(4, 2, 26, 24, 7);
        Toon.Body(c, badge, Palette.Hex("#FF6B6B"), 2f, 0.3f);
        using var cross = Shapes.Union(Shapes.Rect(12, 6, 18, 20, 1.5f), Shapes.Rect(8, 10, 22, 16, 1.5f));
        Toon.Flat(c, cross, SKColors.White, 0);
    }

    /// <summary>One air bubble: clear water glass with a bright rim and a glint.</summary>
    public static void Bubble(SKCanvas c, float x, float y, float r, float alpha = 1f)
    {
        // The glow's centre lies to the lower right, opposite the glint, but the circle drawn with
        // it has radius r, so no colour leaves the bubble. Alpha scales all four layers alike,
        // which lets the bubble fade as one.
        using var body = Paints.Glow(x + r * 0.25f, y + r * 0.3f, r * 1.1f, Palette.Alpha(Palette.Hex("#E8FFFF"), 0.15f * alpha));
        c.DrawCircle(x, y, r, body);
        // The lower limits keep small bubbles visible: at r 5 the rim would be 0.7 wide and is
        // drawn at 1.2, while at r 11 it is 1.54.
        using var rim = Paints.Stroke(Palette.Alpha(Palette.Hex("#F4FFFF"), 0.85f * alpha), Math.Max(1.2f, r * 0.14f));
        c.DrawCircle(x, y, r, rim);
        using var edge = Paints.Stroke(Palette.Alpha(Palette.Hex("#2E8FA8"), 0.45f * alpha), Math.Max(0.8f, r * 0.06f));
        // This ring lies at 1.1 r, so a bubble takes up more room than its radius; allow for that
        // near a picture's edge.
        c.DrawCircle(x, y, r + r * 0.1f, edge);
        Toon.Glint(c, x - r * 0.38f, y - r * 0.4f, r * 0.28f, 0.95f * alpha);
    }

    /// <summary>Three bubbles wobbling up from the bottom of the frame; the last frames pop the lead bubble.</summary>
    private static void AirFrame(SKCanvas c, int i)
    {
        // Dividing by AirFrames - 1 makes the first frame exactly 0 and the last exactly 1.
        var t = i / (float)(AirFrames - 1);
        (float Delay, float R, float Phase)[] trio = [(0f, 11f, 0f), (0.12f, 7f, 1.7f), (0.24f, 5f, 3.1f)];
        foreach (var (delay, r, phase) in trio)
        {
            // Each bubble's own progress runs from 0 at its delay to 1 on the last frame, so late
            // starters rise faster and all finish together. With 18 frames, the second bubble
            // first shows at i = 3 and the third at i = 5.
            var u = Math.Clamp((t - delay) / (1f - delay), 0f, 1f);
            if (t < delay)
                continue;
            // The lead bubble, with r 11, climbs from y 203 to y 13 while it grows from 6.6 to 11.
            var y = 214 - r - u * 190f;
            var x = 36 + MathF.Sin(u * 9f + phase) * 9f;
            var grow = r * (0.6f + 0.4f * u);
            // The zero delay is what marks the lead bubble. Frame 15 is the first past the limit
            // (15 / 17 = 0.882), so the burst takes the last three frames.
            if (delay == 0 && t > 0.88f)
            {
                // the lead bubble bursts into a ring of droplets near the top
                var p = (t - 0.88f) / 0.12f;
                using var spray = Paints.Fill(Palette.Alpha(Palette.Hex("#F4FFFF"), 1f - p * 0.7f));
                for (var k = 0; k < 6; k++)
                {
                    // Six droplets, 60 degrees apart, start at the bubble's edge and spread to
                    // twice its radius as p goes from 0 to 1, while their alpha falls to 0.3.
                    var a = k * MathF.PI / 3f;
                    c.DrawCircle(x + MathF.Cos(a) * grow * (1 + p), y + MathF.Sin(a) * grow * (1 + p), 1.8f, spray);
                }

                continue;
            }

            Bubble(c, x, y, grow);
        }
    }
}
