/*
 * Draws a whale as one large picture and as two states of a round menu button. AddTo registers all
 * three, and Button reuses Whale at a small scale, passing its ready flag on as awake so that the
 * waiting button shows a sleeping whale. Whale paints from back to front in its own fixed
 * coordinates and restores the canvas afterwards, so callers place it only through x, y and k.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The whale that swims through the bowl and its menu button (waiting and ready).</summary>
internal static class WhalePictures
{
    public const string Family = "ui-whale";

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("1_main/menu_08whale_");
        catalog.AddPrefix("1_main/whale");
        Pic.Add(catalog, Family, "1_main/whale", 520, 290, c => Whale(c, 0, 0, 1f, Palette.Hex("#4E8FD6"), awake: true));
        Pic.Add(catalog, Family, "1_main/menu_08whale_a", 96, 96, c => Button(c, ready: false));
        Pic.Add(catalog, Family, "1_main/menu_08whale_b", 96, 96, c => Button(c, ready: true));
    }

    /// <summary>A big friendly whale facing left, drawn in a 520 x 290 box scaled by k.</summary>
    public static void Whale(SKCanvas c, float x, float y, float k, SKColor colour, bool awake)
    {
        c.Save();
        c.Translate(x, y);
        // Scaling after the translation leaves x and y in the caller's units: a point lands at x +
        // k * px. In Button the eye at (120, 160) comes out at (25.2, 43.6).
        c.Scale(k);
        using var spout = Shapes.Blob((150, 74), (140, 46), (122, 32), (104, 38), (110, 22), (132, 18), (150, 28), (168, 18), (190, 22), (196, 38), (178, 32), (160, 46));
        Toon.Body(c, spout, Palette.Hex("#BFEFFF"), 4f, 0.5f);
        foreach (var (dx, dy, r) in new[] { (96f, 52f, 6f), (204f, 52f, 6f), (150f, 8f, 5f) })
        {
            using var drop = Shapes.Circle(dx, dy, r);
            Toon.Flat(c, drop, Palette.Hex("#BFEFFF"), 3f);
        }

        // the tail raised behind, two round flukes with a notch
        using var tail = Shapes.Runs(
            [(400, 150), (446, 118), (472, 82), (486, 44)],
            [(486, 44), (508, 70), (500, 110), (484, 126)],
            [(484, 126), (508, 136), (512, 176), (490, 196)],
            [(490, 196), (450, 190), (404, 204)]);
        // Painted before the body so that the body overlaps the tail's root near x 400.
        Toon.Body(c, tail, Palette.Darker(colour, 0.08f), 5f, 0.2f);
        using var body = Shapes.Blob((30, 190), (50, 120), (130, 72), (250, 68), (360, 110), (430, 180), (380, 230), (250, 262), (110, 256), (44, 232));
        Toon.Body(c, body, colour, 5f, 0.35f);
        using var belly = Shapes.Blob((46, 212), (150, 200), (300, 214), (390, 222), (300, 252), (150, 256), (60, 238));
        c.Save();
        // Limits belly and grooves to the body's shape. Without the Restore below, the fin and
        // everything after it would be cut off there too.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Toon.Flat(c, belly, Palette.Hex("#DDF3FF"), 0);
        using var grooves = Paints.Stroke(Palette.Hex("#A9D2EA"), 3f);
        foreach (var gy in new[] { 222f, 234f, 246f })
            c.DrawLine(80, gy, 300, gy + 4, grooves);
        c.Restore();
        // Body has already drawn this outline, but the belly fill covers the inner half of the
        // stroke where the two meet, so it is drawn again once the clip is lifted.
        Toon.Outline(c, body, 5f);
        using var fin = Shapes.Blob((210, 206), (250, 232), (270, 272), (226, 258));
        Toon.Body(c, fin, Palette.Darker(colour, 0.12f), 4.5f, 0.2f);
        using var ink = Paints.Fill(Palette.Ink);
        if (awake)
        {
            c.DrawCircle(120, 160, 13, ink);
            using var white = Paints.Fill(SKColors.White);
            c.DrawCircle(115, 154, 5, white);
        }
        else
        {
            using var shut = Paints.Stroke(Palette.Ink, 5f);
            // Skia measures angles clockwise from the right, so 20 to 160 degrees is the lower
            // part of the oval: a lid curving downward, centred on the same spot as the open eye.
            c.DrawArc(new SKRect(106, 150, 134, 170), 20, 140, false, shut);
        }

        using var smile = Paints.Stroke(Palette.Ink, 5f);
        using var mouth = Shapes.Line((48, 196), (100, 210), (160, 204));
        c.DrawPath(mouth, smile);
        using var blush = Paints.Fill(Palette.Alpha(Palette.Hex("#FF8A9A"), 0.6f));
        c.DrawOval(new SKRect(140, 178, 172, 194), blush);
        c.Restore();
    }

    private static void Button(SKCanvas c, bool ready)
    {
        using var disc = Shapes.Circle(48, 46, 42);
        Toon.Shadow(c, disc, 4);
        if (ready)
        {
            // Painted before the disc, which covers it out to radius 42, so the glow shows mainly
            // as a ring between 42 and 48.
            using var glow = Paints.Glow(48, 46, 48, Palette.Alpha(Palette.Hex("#FFF27A"), 0.9f));
            c.DrawCircle(48, 46, 48, glow);
        }

        Toon.Body(c, disc, ready ? Palette.Hex("#7FD1FF") : Palette.Hex("#A9BCC6"), 3.5f, 0.45f);
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        Whale(c, 6, 18, 0.16f, ready ? Palette.Hex("#4E8FD6") : Palette.Hex("#7D8F9A"), ready);
        c.Restore();
        // Comes after the clip is lifted because these marks sit beyond the disc: (80, 14) is
        // about 45 from its centre, past the radius of 42.
        if (ready)
        {
            Toon.Twinkle(c, 80, 14, 9, SKColors.White);
            Toon.Twinkle(c, 14, 74, 6, SKColors.White);
        }
        else
        {
            Words.Draw(c, "z", "en", 74, 24, 16, SKColors.White, 20, 2f);
            Words.Draw(c, "z", "en", 84, 12, 11, SKColors.White, 20, 1.5f);
        }
    }
}
