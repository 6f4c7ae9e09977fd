using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// Small hand-made pictures for the drawing tools, so each test knows every pixel: a fish shape "small_01" whose
/// colour reference has a red and an off-red region side by side (8 steps apart) (with a near-red band inside the red one), two
/// strips on the left and right paper borders, and line art around the regions; brushes whose pixels show where
/// they land; and a stamp with alpha just under and at 0.95.
/// </summary>
internal static class SketchFixture
{
    internal const int W = PaperPixels.Width;
    internal const int H = PaperPixels.Height;

    internal static readonly Color Red = Color.FromBytes(200, 40, 40);
    internal static readonly Color NearRed = Color.FromBytes(207, 33, 47); // 7 steps off: same region
    internal static readonly Color OffRed = Color.FromBytes(192, 40, 40); // 8 steps off red: its own region
    internal static readonly Color Border = Color.FromBytes(30, 160, 60);
    internal static readonly Color Ink = Color.FromBytes(20, 20, 20);

    /// <summary>Red region x 100..259, off-red region x 260..419, both y 80..285; near-red band y 150..159 of the red.</summary>
    internal static Texture Reference()
    {
        var t = new Texture(W, H, "fixture reference");
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                if (x < 10 || x >= W - 10)
                    t.SetPixel(x, y, Border);
                else if (y is >= 80 and <= 285 && x is >= 100 and <= 259)
                    t.SetPixel(x, y, y is >= 150 and <= 159 ? NearRed : Red);
                else if (y is >= 80 and <= 285 && x is >= 260 and <= 419)
                    t.SetPixel(x, y, OffRed);
            }
        }

        return t;
    }

    /// <summary>A frame round the two regions at full alpha, and one softer pixel that is not burnt in.</summary>
    internal static Texture Line()
    {
        var t = new Texture(W, H, "fixture line");
        for (var x = 99; x <= 420; x++)
        {
            t.SetPixel(x, 79, Ink);
            t.SetPixel(x, 286, Ink);
        }

        for (var y = 79; y <= 286; y++)
        {
            t.SetPixel(99, y, Ink);
            t.SetPixel(420, y, Ink);
        }

        t.SetPixel(200, 200, Ink.WithAlpha(0.8f));
        return t;
    }

    /// <summary>A 24 x 24 crayon that paints only its pixel (12, 12), so a stroke's stamps can be counted.</summary>
    internal static Texture DotCrayon()
    {
        var t = new Texture(24, 24, "dot crayon");
        t.SetPixel(12, 12, Color.Black);
        return t;
    }

    /// <summary>An 8 x 8 pen, solid but for one clear corner pixel and one nearly clear pixel.</summary>
    internal static Texture Pen()
    {
        var t = new Texture(8, 8, "pen");
        t.Fill(Color.FromBytes(90, 90, 90));
        t.SetPixel(0, 0, Color.Clear);
        t.SetPixel(7, 7, Color.FromBytes(90, 90, 90, 1));
        return t;
    }

    /// <summary>A 24 x 24 metal brush whose columns alternate alpha 127 (below half) and 128 (half).</summary>
    internal static Texture Metal(byte r, byte g, byte b)
    {
        var t = new Texture(24, 24, "metal");
        for (var y = 0; y < 24; y++)
        {
            for (var x = 0; x < 24; x++)
                t.SetPixel(x, y, Color.FromBytes(r, g, b, (byte)(x % 2 == 0 ? 127 : 128)));
        }

        return t;
    }

    /// <summary>A 16 x 16 stamp: left half alpha 243, right half alpha 242, top row fully clear.</summary>
    internal static Texture Stamp()
    {
        var t = new Texture(16, 16, "stamp");
        for (var y = 0; y < 15; y++)
        {
            for (var x = 0; x < 16; x++)
                t.SetPixel(x, y, Color.FromBytes(250, 200, 0, (byte)(x < 8 ? 243 : 242)));
        }

        return t;
    }

    private static readonly Lazy<Dictionary<string, Texture>> Pictures = new(() => new Dictionary<string, Texture>
    {
        ["2_sketch/fish/small_01_b"] = Reference(),
        ["2_sketch/fish/small_01_a"] = Line(),
        ["2_sketch/crayon_brush"] = DotCrayon(),
        ["2_sketch/crayon_brush_gold"] = Metal(255, 210, 0),
        ["2_sketch/crayon_brush_silver"] = Metal(210, 210, 210),
        ["2_sketch/pen_brush"] = Pen(),
        ["2_sketch/pen_brush_gold"] = Metal(255, 210, 0),
        ["2_sketch/pen_brush_silver"] = Metal(210, 210, 210),
        ["2_sketch/stamp_01"] = Stamp(),
    });

    /// <summary>Answers the fixture's paths; anything else falls through to the stand-ins.</summary>
    internal static void Register() => Resources.Register("2_sketch/", new DelegateResourceProvider((path, type) =>
    {
        if (!Pictures.Value.TryGetValue(path, out var t))
            return null;
        return type == typeof(Texture) ? t : type == typeof(Sprite) ? new Sprite(path, t) : null;
    }));

    /// <summary>A PNG of a picture of any size, filled with one colour.</summary>
    internal static byte[] Png(int w, int h, Color c)
    {
        var t = new Texture(w, h);
        t.Fill(c);
        return t.EncodeToPng();
    }

    internal static uint At(Texture t, int x, int y) => PaperPixels.Of(t)[y * t.Width + x];
}
