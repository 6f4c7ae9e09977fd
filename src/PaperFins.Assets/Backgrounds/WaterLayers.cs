using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.Backgrounds;

/// <summary>The water itself: depth gradient, surface shimmer, light rays, haze, floating motes and bubbles.</summary>
internal static class WaterLayers
{
    public const int Width = 2400;
    public const int Height = 450;

    public static void Gradient(SKCanvas c, params SKColor[] topToBottom)
    {
        using var paint = Paints.Vertical(0, Height, topToBottom);
        c.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>Soft wavy bands of light just under the surface.</summary>
    public static void Shimmer(SKCanvas c, SKColor color, int seed, float depth = 34)
    {
        var noise = new Noise(seed);
        for (var band = 0; band < 3; band++)
        {
            var path = new SKPath();
            path.MoveTo(0, 0);
            for (var x = 0; x <= Width; x += 20)
                path.LineTo(x, depth * (0.35f + band * 0.3f) + (noise.Fractal(x / 90f, band * 3.1f, 3) - 0.5f) * 22);
            path.LineTo(Width, 0);
            path.Close();
            using var paint = Paints.Soft(Palette.Alpha(color, 0.22f - band * 0.05f), 4);
            c.DrawPath(path, paint);
        }
    }

    /// <summary>Slanted shafts of light from the surface, blurred and faint.</summary>
    public static void Rays(SKCanvas c, SKColor color, int seed, int count, float reach = 0.85f, float strength = 0.16f)
    {
        var rng = new SeededRandom(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (i + (float)rng.NextDouble() * 0.8f) * Width / count;
            var top = 30 + (float)rng.NextDouble() * 50;
            var bottomWidth = top * 2.2f + (float)rng.NextDouble() * 80;
            var slant = 90 + (float)rng.NextDouble() * 60;
            var path = Shapes.Polygon((x, -10), (x + top, -10), (x + slant + bottomWidth, Height * reach), (x + slant, Height * reach));
            using var paint = Paints.Linear(new SKPoint(0, 0), new SKPoint(0, Height * reach),
                [Palette.Alpha(color, strength * (0.6f + 0.4f * (float)rng.NextDouble())), Palette.Alpha(color, 0)]);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            paint.BlendMode = SKBlendMode.Screen;
            c.DrawPath(path, paint);
        }
    }

    /// <summary>A band of water colour over what is drawn, to push it into the distance.</summary>
    public static void Haze(SKCanvas c, float top, float bottom, SKColor color, float alpha)
    {
        using var paint = Paints.Vertical(top, bottom, [Palette.Alpha(color, 0), Palette.Alpha(color, alpha), Palette.Alpha(color, alpha)], [0, 0.35f, 1]);
        c.DrawRect(0, top, Width, bottom - top, paint);
    }

    /// <summary>Tiny specks drifting in the water, mostly above and below the fish's band.</summary>
    public static void Motes(SKCanvas c, SKColor color, int seed, int count)
    {
        var rng = new SeededRandom(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (float)rng.NextDouble() * Width;
            var y = (float)Math.Pow(rng.NextDouble(), 0.7) * Height;
            using var paint = Paints.Fill(Palette.Alpha(color, 0.15f + 0.3f * (float)rng.NextDouble()));
            c.DrawCircle(x, y, 0.8f + 1.6f * (float)rng.NextDouble(), paint);
        }
    }

    /// <summary>A little rising trail of bubbles with a rim and a glint.</summary>
    public static void BubbleTrail(SKCanvas c, float x, float bottom, int count, int seed, SKColor rim)
    {
        var rng = new SeededRandom(seed);
        var y = bottom;
        for (var i = 0; i < count; i++)
        {
            var r = 2.5f + (float)rng.NextDouble() * 4 + i * 0.3f;
            var bx = x + MathF.Sin(i * 1.3f + seed) * 6;
            using var fill = Paints.Fill(Palette.Alpha(SKColors.White, 0.12f));
            using var ring = Paints.Stroke(Palette.Alpha(rim, 0.55f), 1.4f);
            using var glint = Paints.Fill(Palette.Alpha(SKColors.White, 0.7f));
            c.DrawCircle(bx, y, r, fill);
            c.DrawCircle(bx, y, r, ring);
            c.DrawCircle(bx - r * 0.35f, y - r * 0.35f, r * 0.28f, glint);
            y -= r * 2 + 6 + (float)rng.NextDouble() * 14;
        }
    }

    /// <summary>Rippling nets of light the surface throws onto the sand.</summary>
    public static void Caustics(SKCanvas c, float top, SKColor color, int seed, float alpha = 0.3f)
    {
        var rng = new SeededRandom(seed);
        using var paint = Paints.Stroke(Palette.Alpha(color, alpha), 2.2f);
        paint.BlendMode = SKBlendMode.Screen;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        for (var i = 0; i < 260; i++)
        {
            var x = (float)rng.NextDouble() * Width;
            var y = top + 10 + (float)Math.Pow(rng.NextDouble(), 1.5) * (Height - top - 10);
            var w = 10 + (float)rng.NextDouble() * 16;
            var h = w * 0.32f;
            c.DrawPath(Shapes.Blob((x - w, y), (x - w * 0.3f, y - h), (x + w * 0.5f, y - h * 0.7f), (x + w, y), (x + w * 0.2f, y + h), (x - w * 0.6f, y + h * 0.8f)), paint);
        }
    }

    /// <summary>Darkens the corners a touch so the middle, where the fish are, reads first.</summary>
    public static void Vignette(SKCanvas c, SKColor color, float strength)
    {
        using var top = Paints.Vertical(0, 60, [Palette.Alpha(color, strength * 0.5f), Palette.Alpha(color, 0)]);
        c.DrawRect(0, 0, Width, 60, top);
        using var bottom = Paints.Vertical(Height - 50, Height, [Palette.Alpha(color, 0), Palette.Alpha(color, strength)]);
        c.DrawRect(0, Height - 50, Width, 50, bottom);
    }

    /// <summary>A soft glowing spot (a light, a crystal's aura, the sun through the water).</summary>
    public static void Glow(SKCanvas c, float x, float y, float radius, SKColor color, float alpha)
    {
        using var paint = Paints.Glow(x, y, radius, Palette.Alpha(color, alpha));
        paint.BlendMode = SKBlendMode.Screen;
        c.DrawCircle(x, y, radius, paint);
    }
}
