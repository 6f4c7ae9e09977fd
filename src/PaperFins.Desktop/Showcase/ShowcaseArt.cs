using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Desktop;

/// <summary>Pictures for the showcase scene and the window icon, drawn in code.</summary>
internal static class ShowcaseArt
{
    public static readonly SKColor FishBody = new(0xF5, 0x9A, 0x3C);
    public static readonly SKColor FishTail = new(0x8E, 0x4C, 0xC8);

    /// <summary>A fish facing right, at the size of the game's fish drawings: its tail is purple, its body orange.</summary>
    public static Platform.Texture Fish(int width = 520, int height = 366)
    {
        return Draw(width, height, (canvas, w, h) =>
        {
            using var outline = new SKPaint { Color = new SKColor(0x2B, 0x22, 0x33), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.02f, StrokeJoin = SKStrokeJoin.Round };
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            using var tail = new SKPath();
            tail.MoveTo(w * 0.30f, h * 0.50f);
            tail.LineTo(w * 0.04f, h * 0.16f);
            tail.QuadTo(w * 0.12f, h * 0.50f, w * 0.04f, h * 0.84f);
            tail.Close();
            fill.Color = FishTail;
            canvas.DrawPath(tail, fill);
            canvas.DrawPath(tail, outline);
            var body = new SKRect(w * 0.22f, h * 0.16f, w * 0.96f, h * 0.84f);
            fill.Color = FishBody;
            canvas.DrawOval(body, fill);
            canvas.DrawOval(body, outline);
            fill.Color = new SKColor(0xFF, 0xD2, 0x8A);
            canvas.DrawOval(new SKRect(w * 0.45f, h * 0.52f, w * 0.80f, h * 0.76f), fill);
            fill.Color = SKColors.White;
            canvas.DrawCircle(w * 0.80f, h * 0.40f, h * 0.09f, fill);
            canvas.DrawCircle(w * 0.80f, h * 0.40f, h * 0.09f, outline);
            fill.Color = new SKColor(0x2B, 0x22, 0x33);
            canvas.DrawCircle(w * 0.82f, h * 0.40f, h * 0.045f, fill);
            using var smile = new SKPath();
            smile.MoveTo(w * 0.84f, h * 0.60f);
            smile.QuadTo(w * 0.89f, h * 0.66f, w * 0.93f, h * 0.58f);
            canvas.DrawPath(smile, outline);
        });
    }

    /// <summary>A plain white square picture, coloured by tint.</summary>
    public static Platform.Texture White()
    {
        var t = new Platform.Texture(4, 4, "white");
        t.Fill(Platform.Color.White);
        t.Apply();
        return t;
    }

    /// <summary>An opaque white square of <paramref name="inner"/> texels in the middle of a transparent one of <paramref name="size"/>.</summary>
    public static Platform.Texture Block(int size, int inner)
    {
        var t = new Platform.Texture(size, size, "block");
        var start = (size - inner) / 2;
        for (var y = start; y < start + inner; y++)
        {
            for (var x = start; x < start + inner; x++)
                t.SetPixel(x, y, Platform.Color.White);
        }

        t.Apply();
        return t;
    }

    /// <summary>The water: light at the top, deeper at the bottom.</summary>
    public static Platform.Texture Water()
    {
        var t = new Platform.Texture(2, 64, "water");
        for (var y = 0; y < t.Height; y++)
        {
            var c = WaterAt(y / (t.Height - 1f));
            t.SetPixel(0, y, c);
            t.SetPixel(1, y, c);
        }

        t.Apply();
        return t;
    }

    /// <summary>Water colour from the bottom (0) to the top (1).</summary>
    public static Platform.Color WaterAt(float t) =>
        Platform.Color.Lerp(new Platform.Color(0.36f, 0.62f, 0.78f), new Platform.Color(0.72f, 0.88f, 0.95f), t);

    /// <summary>RGBA bytes (rows from the top) of the window icon.</summary>
    public static byte[] IconPixels(int size)
    {
        var fish = Fish(size, size);
        var bytes = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            Buffer.BlockCopy(fish.Pixels, (size - 1 - y) * size * 4, bytes, y * size * 4, size * 4);
        return bytes;
    }

    private static Platform.Texture Draw(int w, int h, Action<SKCanvas, float, float> paint)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas, w, h);
        }

        var t = new Platform.Texture(w, h, "art");
        var src = bitmap.GetPixelSpan();
        for (var y = 0; y < h; y++)
            src.Slice(y * bitmap.RowBytes, w * 4).CopyTo(t.Pixels.AsSpan((h - 1 - y) * w * 4, w * 4));
        t.MarkChanged(0, 0, w, h);
        t.Apply();
        return t;
    }
}
