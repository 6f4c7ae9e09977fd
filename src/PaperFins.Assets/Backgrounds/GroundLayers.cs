/*
 * Draws the bottom of a scene onto the caller's canvas, where y grows downward, so hills and
 * stones rise by subtracting from y. Ridge and Floor sample noise along x into a closed shape that
 * spans the scene, using Width and Height from WaterLayers. Pebbles picks places, sizes and
 * colours and hands each one to Stone, while Stone and Rock depend only on their arguments and
 * also suit canvases of other sizes. Nothing is kept between calls; each layer covers what was
 * drawn before it.
 */
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;
using static PaperFins.Assets.Backgrounds.WaterLayers;

namespace PaperFins.Assets.Backgrounds;

/// <summary>What lies on the bottom: far ridges, the sand floor with grain and pebbles, rocks.</summary>
internal static class GroundLayers
{
    /// <summary>A silhouette of hills across the whole width, from noise.</summary>
    public static void Ridge(SKCanvas c, float baseY, float amplitude, float scale, SKColor color, int seed, float blur = 0)
    {
        var noise = new Noise(seed);
        var path = new SKPath();
        path.MoveTo(-10, Height + 10);
        // Noise is subtracted to lift the hill: with baseY 392 and amplitude 110, a sample of 0.5
        // gives y = 337. The last step lands less than 8 short of Width + 10, so it is still
        // beyond the right edge and the closing slope stays out of view.
        for (var x = -10; x <= Width + 10; x += 8)
            path.LineTo(x, baseY - noise.Fractal(x / scale, 0.5f, 4) * amplitude);
        path.LineTo(Width + 10, Height + 10);
        path.Close();
        using var paint = blur > 0 ? Paints.Soft(color, blur) : Paints.Fill(color);
        c.DrawPath(path, paint);
    }

    /// <summary>The sand floor: a gently waving top edge, shading, grain and a lit rim.</summary>
    public static void Floor(SKCanvas c, float top, SKColor light, SKColor dark, int seed)
    {
        var noise = new Noise(seed);
        var path = new SKPath();
        path.MoveTo(-10, Height + 10);
        // Centring the noise on 0.5 makes the edge swing both ways: samples of 0 and 1 give top -
        // 14 and top + 14, which is 384 and 412 for a top of 398.
        for (var x = -10; x <= Width + 10; x += 8)
            path.LineTo(x, top + (noise.Fractal(x / 260f, 2.5f, 3) - 0.5f) * 28);
        path.LineTo(Width + 10, Height + 10);
        path.Close();
        using (var fill = Paints.Vertical(top - 14, Height, [light, dark]))
            c.DrawPath(path, fill);

        // The grain rectangle and the ripples reach past the wavy edge, so the clip holds them
        // inside the sand. It is lifted before the rim is drawn.
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var grain = new SKPaint())
        {
            grain.Shader = SKShader.CreatePerlinNoiseFractalNoise(0.9f, 0.9f, 2, seed);
            grain.BlendMode = SKBlendMode.SoftLight;
            // The shader supplies the colour here; only the alpha of 110 out of 255 counts,
            // weakening the grain to about 43 percent.
            grain.Color = SKColors.White.WithAlpha(110);
            c.DrawRect(0, top - 20, Width, Height - top + 20, grain);
        }

        // ripples of sand, long soft dunes lines
        var rng = new SeededRandom(seed);
        for (var i = 0; i < 70; i++)
        {
            var x = (float)rng.NextDouble() * Width;
            var y = top + 14 + (float)rng.NextDouble() * (Height - top - 14);
            var w = 30 + (float)rng.NextDouble() * 60;
            using var ripple = Paints.Stroke(Palette.Alpha(Palette.Darker(dark, 0.2f), 0.25f), 2);
            c.DrawPath(Shapes.Line((x - w, y), (x, y - 4), (x + w, y)), ripple);
        }

        c.Restore();
        using var rim = Paints.Stroke(Palette.Alpha(Palette.Lighter(light, 0.5f), 0.55f), 3);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        using var rimPath = new SKPath();
        for (var x = -10; x <= Width + 10; x += 8)
        {
            // Repeats the outline's formula with the same noise object, 2 lower so that the stroke
            // lies just inside the sand. Change both together, or the rim leaves the edge.
            var y = top + (noise.Fractal(x / 260f, 2.5f, 3) - 0.5f) * 28 + 2;
            if (x == -10)
                rimPath.MoveTo(x, y);
            else
                rimPath.LineTo(x, y);
        }

        c.DrawPath(rimPath, rim);
    }

    /// <summary>Smooth pebbles scattered on the floor, each with a soft shadow and a highlight.</summary>
    public static void Pebbles(SKCanvas c, float top, int count, SKColor[] colors, int seed)
    {
        var rng = new SeededRandom(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (float)rng.NextDouble() * Width;
            // Keeps centres between top + 18, below the lowest wave of the edge, and Height - 4.
            var y = top + 18 + (float)rng.NextDouble() * (Height - top - 22);
            // Pebbles grow towards the viewer: the random part reaches 7 at the bottom but only
            // 3.5 halfway up the canvas.
            var r = 3 + (float)rng.NextDouble() * 7 * (y / Height);
            var color = colors[rng.Next(colors.Length)];
            Stone(c, x, y, r * 1.4f, r, color);
        }
    }

    /// <summary>One rounded stone: shadow, body, darker underside, highlight and a soft outline.</summary>
    public static void Stone(SKCanvas c, float x, float y, float rx, float ry, SKColor color)
    {
        using var shadow = Paints.Soft(new SKColor(0, 0, 0, 50), 3);
        c.DrawOval(x + 2, y + ry * 0.6f, rx * 1.05f, ry * 0.45f, shadow);
        using var body = Paints.Vertical(y - ry, y + ry, [Palette.Lighter(color, 0.25f), color, Palette.Darker(color, 0.3f)]);
        c.DrawOval(x, y, rx, ry, body);
        // The outline scales with the stone but stops thinning at 1.2, which applies to any ry up
        // to 10.
        using var line = Paints.Stroke(Palette.Darker(color, 0.5f), Math.Max(1.2f, ry * 0.12f));
        c.DrawOval(x, y, rx, ry, line);
        using var glint = Paints.Fill(Palette.Alpha(SKColors.White, 0.45f));
        c.DrawOval(x - rx * 0.35f, y - ry * 0.45f, rx * 0.3f, ry * 0.2f, glint);
    }

    /// <summary>A big rock: a lumpy rounded mass, lit from above, with a dark rounded outline.</summary>
    public static void Rock(SKCanvas c, float x, float baseY, float width, float height, SKColor color, int seed)
    {
        var rng = new SeededRandom(seed);
        var points = new List<(float, float)>();
        const int n = 9;
        for (var i = 0; i <= n; i++)
        {
            var a = MathF.PI * i / n;
            var r = 0.8f + 0.25f * (float)rng.NextDouble();
            // The angle runs from 0 to pi, so the points go from the left foot over the top to the
            // right foot. The factor r of 0.8 to 1.05 makes the lumps.
            points.Add((x - MathF.Cos(a) * width / 2 * r, baseY - MathF.Sin(a) * height * r));
        }

        // Two points 8 below baseY close the foot, right one first to carry on the order of the
        // arc.
        points.Add((x + width / 2, baseY + 8));
        points.Add((x - width / 2, baseY + 8));
        var path = Shapes.Blob([.. points]);
        using var shadow = Paints.Soft(new SKColor(0, 0, 0, 60), 8);
        c.DrawOval(x + 10, baseY + 4, width * 0.55f, 12, shadow);
        using var body = Paints.Vertical(baseY - height, baseY, [Palette.Lighter(color, 0.2f), color, Palette.Darker(color, 0.35f)]);
        c.DrawPath(path, body);
        c.Save();
        // Clips the blurred shade and light to the rock; restoring before the outline keeps the
        // outer half of that stroke.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var shade = Paints.Soft(Palette.Alpha(Palette.Darker(color, 0.5f), 0.45f), 10);
        c.DrawOval(x + width * 0.3f, baseY, width * 0.45f, height * 0.6f, shade);
        using var light = Paints.Soft(Palette.Alpha(SKColors.White, 0.28f), 8);
        c.DrawOval(x - width * 0.15f, baseY - height * 0.8f, width * 0.25f, height * 0.15f, light);
        c.Restore();
        using var line = Paints.Stroke(Palette.Darker(color, 0.55f), 3);
        c.DrawPath(path, line);
    }
}
