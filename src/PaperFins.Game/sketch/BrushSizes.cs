using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The three brush sizes. Medium is the drawn brush itself; small and large are copies scaled nearest-neighbour,
/// so a gold or silver brush keeps exactly its own tones and a crayon keeps its grain. The eraser is a solid disc.
/// </summary>
internal static class BrushSizes
{
    internal const int Count = 3;

    /// <summary>Scale of each size against the drawn brush.</summary>
    internal static readonly float[] Scale = [0.5f, 1f, 2f];

    /// <summary>Eraser diameters, matching the crayon's footprint at each size.</summary>
    internal static readonly int[] EraserDiameter = [12, 24, 48];

    internal static int Fit(int size) => Math.Clamp(size, 0, Count - 1);

    /// <summary>The brush at a size: the brush itself at medium, else a scaled copy (at least one pixel).</summary>
    internal static Texture Scaled(Texture brush, int size)
    {
        var f = Scale[Fit(size)];
        if (f == 1f)
            return brush;
        var w = Math.Max(1, (int)MathF.Round(brush.Width * f));
        var h = Math.Max(1, (int)MathF.Round(brush.Height * f));
        var result = new Texture(w, h, brush.Name + " x" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var src = PaperPixels.Of(brush);
        var dst = PaperPixels.Of(result);
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Min(brush.Height - 1, (int)((y + 0.5f) * brush.Height / h));
            for (var x = 0; x < w; x++)
            {
                var sx = Math.Min(brush.Width - 1, (int)((x + 0.5f) * brush.Width / w));
                dst[y * w + x] = src[sy * brush.Width + sx];
            }
        }

        return result;
    }

    /// <summary>A solid round mask of that diameter.</summary>
    internal static Texture Disc(int diameter)
    {
        var t = new Texture(diameter, diameter, "eraser " + diameter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var px = PaperPixels.Of(t);
        var r = diameter / 2f;
        for (var y = 0; y < diameter; y++)
        {
            for (var x = 0; x < diameter; x++)
            {
                var (dx, dy) = (x + 0.5f - r, y + 0.5f - r);
                if (dx * dx + dy * dy <= r * r)
                    px[y * diameter + x] = 0xFF5A5A5A;
            }
        }

        return t;
    }
}
