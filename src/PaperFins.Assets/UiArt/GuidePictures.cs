/*
 * Registers the guide's pictures and draws them with Skia. AddTo pairs each path with a size and a
 * drawing callback; the four tuto cards go through Card, which paints the frame and runs one Step
 * method clipped to the water window. Scenes use card coordinates, not window coordinates, and
 * three of them reuse Hand, so a change to it shows on those cards as well as in guide_hand.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// The guide's pointing hand, its blind, the black fade picture and the four feeding explanations, which
/// tell their story in pictures only so they serve every language.
/// </summary>
internal static class GuidePictures
{
    public const string Family = "ui-guide";
    /// <summary>
    /// Card's frame and water window follow these two sizes, but the step scenes and progress dots
    /// use fixed coordinates, so a new size means moving those by hand.
    /// </summary>
    public const int CardWidth = 240;
    public const int CardHeight = 300;

    /// <summary>Where the hand's fingertip lies in its 140 x 150 picture, from the top-left corner (the scene offsets the hand by it).</summary>
    public static readonly (int X, int Y) HandTip = (22, 20);

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("1_main/tuto_");
        catalog.AddPrefix("1_main/guide_");
        catalog.AddPrefix("1_main/fade_black");
        Pic.Add(catalog, Family, "1_main/guide_hand", 140, 150, c => Hand(c, HandTip.X, HandTip.Y, 1f));
        Pic.Add(catalog, Family, "1_main/guide_blind", 16, 16, c => c.Clear(SKColors.White));
        Pic.Add(catalog, Family, "1_main/fade_black", 16, 16, c => c.Clear(SKColors.Black));
        Action<SKCanvas>[] steps = [StepMenu, StepBox, StepDrop, StepEat];
        for (var i = 0; i < steps.Length; i++)
        {
            // Fresh locals for each pass: a lambda capturing the loop variable i itself would, if
            // run after the loop, read steps[4], past the end of the array.
            var (step, n) = (steps[i], i + 1);
            Pic.Add(catalog, Family, "1_main/tuto_" + Pic.N(n, 4), CardWidth, CardHeight, c => Card(c, n, step));
        }
    }

    /// <summary>A white-gloved hand whose index fingertip is at (x, y), pointing up and to the left.</summary>
    public static void Hand(SKCanvas c, float x, float y, float k)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(k);
        // Finger, palm and thumb are joined into one path so that shadow and rim run round the
        // whole glove, without seams where the parts overlap.
        using var hand = Shapes.Union(
            Shapes.Moved(Shapes.Rect(-8, -4, 12, 56, 10), 0, 0, -28, 1, 0, 0),
            Shapes.Blob((20, 48), (44, 40), (70, 50), (82, 78), (70, 100), (40, 102), (22, 84), (14, 62)),
            Shapes.Moved(Shapes.Rect(0, 0, 18, 30, 9), 6, 56, -60, 1, 0, 0));
        Toon.Shadow(c, hand, 4);
        Toon.Body(c, hand, Palette.Hex("#FFFFFF"), 4f, 0.2f, 0.12f);
        using var knuckle = Paints.Stroke(Palette.Hex("#B9CDD6"), 3f);
        c.DrawArc(new SKRect(40, 44, 58, 62), 200, 120, false, knuckle);
        c.DrawArc(new SKRect(54, 50, 72, 68), 200, 120, false, knuckle);
        using var cuff = Shapes.Moved(Shapes.Rect(44, 92, 86, 108, 6), 0, 0, -30, 1, 64, 100);
        Toon.Body(c, cuff, Palette.Hex("#FF9EB5"), 4f, 0.3f);
        c.Restore();
        // tap rings at the fingertip
        using var ring = Paints.Stroke(Palette.Alpha(Palette.Hex("#FFE066"), 0.9f), 3f * k);
        // Restore has put the canvas back in the caller's units, so k is applied by hand here.
        // From 150 degrees the arc sweeps clockwise to 270, over the left and top, where the
        // finger points. In guide_hand it spans x 8 to 36 and y 6 to 34, inside the picture.
        c.DrawArc(new SKRect(x - 14 * k, y - 14 * k, x + 14 * k, y + 14 * k), 150, 120, false, ring);
    }

    private static void Card(SKCanvas c, int n, Action<SKCanvas> scene)
    {
        using var card = Shapes.Rect(6, 6, CardWidth - 6, CardHeight - 6, 22);
        Toon.Shadow(c, card, 5);
        using (var paper = Paints.Vertical(6, CardHeight, [Palette.Hex("#FFFDF5"), Palette.Hex("#F3EAD6")]))
            c.DrawPath(card, paper);
        Toon.Outline(c, card, 4f);
        using var window = Shapes.Rect(20, 54, CardWidth - 20, CardHeight - 20, 14);
        using (var water = Paints.Vertical(54, CardHeight - 20, [Palette.Hex("#BFE6E4"), Palette.Hex("#5FAFC2")]))
            c.DrawPath(window, water);
        // The clip cuts whatever a scene draws past the window. Restore lifts it before the
        // outline, which would otherwise lose the outer half of its stroke.
        c.Save();
        c.ClipPath(window, SKClipOperation.Intersect, true);
        scene(c);
        c.Restore();
        Toon.Outline(c, window, 3f, Palette.Hex("#3C7F91"));
        using var badge = Shapes.Circle(40, 32, 18);
        Toon.Body(c, badge, Palette.Hex("#FF9F43"), 3.5f, 0.35f);
        Words.Draw(c, n.ToString(System.Globalization.CultureInfo.InvariantCulture), "en", 40, 32, 24, SKColors.White, 30, 2.5f);
        // Dots fall at x 120, 142, 164 and 186, the current one larger and orange; the 4 must
        // match the number of entries in AddTo's steps array.
        for (var i = 1; i <= 4; i++)
        {
            using var dot = Shapes.Circle(120 + (i - 1) * 22, 32, i == n ? 7 : 5);
            Toon.Flat(c, dot, i == n ? Palette.Hex("#FF9F43") : Palette.Hex("#D8CBB0"), 2f);
        }
    }

    /// <summary>1: tap the feed button on the menu bar.</summary>
    private static void StepMenu(SKCanvas c)
    {
        Icons.Fish(c, 110, 120, 26, Palette.Hex("#FFA24A"));
        using var bar = Shapes.Rect(28, 180, 212, 238, 14);
        Toon.Body(c, bar, Palette.Hex("#FFF6E0"), 3f, 0.2f);
        // Slot centres are x 54, 98, 142 and 186. The green one, i = 1, is at 98, where the
        // pellet, glow and hand below are aimed, so they have to move together.
        for (var i = 0; i < 4; i++)
        {
            using var slot = Shapes.Circle(54 + i * 44, 209, 17);
            Toon.Body(c, slot, i == 1 ? Palette.Hex("#7BD35A") : Palette.Hex("#BFD8E0"), 2.5f, 0.3f);
        }

        FeedPictures.Pellet(c, 0, 98, 209, 0.7f);
        using var glow = Paints.Stroke(Palette.Alpha(Palette.Hex("#FFE066"), 0.9f), 4f);
        c.DrawCircle(98, 209, 23, glow);
        Hand(c, 104, 214, 0.62f);
    }

    /// <summary>2: choose the food box for your fish.</summary>
    private static void StepBox(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            c.Save();
            c.Translate(30 + i * 64, 90);
            // Scaling after the translation keeps the step of 64 in card units: the boxes start at
            // x 30, 94 and 158.
            c.Scale(0.7f);
            FeedPictures.DrawBox(c, i, i == 0);
            c.Restore();
        }

        Icons.Fish(c, 78, 200, 22, Palette.Hex("#7BD35A"));
        Icons.Fish(c, 170, 220, 16, Palette.Hex("#7BD35A"));
        Hand(c, 60, 130, 0.62f);
    }

    /// <summary>3: tap the water to drop food.</summary>
    private static void StepDrop(SKCanvas c)
    {
        using var trail = Paints.Stroke(Palette.Alpha(SKColors.White, 0.7f), 2.5f);
        using var effect = SKPathEffect.CreateDash([6, 6], 0);
        trail.PathEffect = effect;
        c.DrawLine(128, 100, 104, 214, trail);
        foreach (var (x, y) in new[] { (118f, 124f), (102f, 152f), (116f, 178f), (100f, 204f) })
            FeedPictures.Pellet(c, 0, x, y, 0.55f);
        Hand(c, 134, 92, 0.62f);
        Icons.Fish(c, 64, 244, 20, Palette.Hex("#7BD35A"));
        Icons.Fish(c, 180, 226, 14, Palette.Hex("#FFA24A"));
    }

    /// <summary>4: the fish eat and are happy.</summary>
    private static void StepEat(SKCanvas c)
    {
        Icons.Fish(c, 118, 180, 40, Palette.Hex("#7BD35A"));
        // Icons.Fish faces left and its body ends near x 85 here (118 - 0.82 * 40), so the pellet
        // at 72 lies just in front of the mouth.
        FeedPictures.Pellet(c, 0, 72, 186, 0.6f);
        using var heart = Shapes.Runs([(120, 132), (100, 112), (102, 98), (112, 94), (120, 102)], [(120, 102), (128, 94), (138, 98), (140, 112), (120, 132)]);
        Toon.Body(c, heart, Palette.Hex("#FF6F91"), 3f, 0.45f);
        Toon.Twinkle(c, 160, 100, 8, SKColors.White);
        Toon.Twinkle(c, 70, 120, 6, SKColors.White);
        BubblePictures.Bubble(c, 190, 140, 8);
        BubblePictures.Bubble(c, 196, 118, 5);
    }
}
