namespace PaperFins.Assets.Toolkit;

/// <summary>
/// Line art traced from a flat colour picture: an anti-aliased line of given half-width centred on every border
/// between two colours (thick where the picture meets transparency, thinner inside). Both pixels on each side of
/// a border are at most half a pixel from it, so they always lie in the line's core, whose alpha is exactly 1.
/// </summary>
internal static class OutlineField
{
    /// <summary>Coverage 0..1 per pixel (top-down) of the traced lines.</summary>
    public static float[] Trace(byte[] rgba, int width, int height, float outerHalfWidth, float innerHalfWidth)
    {
        var cover = new float[width * height];
        // a border point always sits on a pixel edge: between columns (x + 1, y + 0.5) or rows (x + 0.5, y + 1),
        // so four precomputed discs serve every stamp
        var outerH = Disc(outerHalfWidth, 1f, 0.5f);
        var outerV = Disc(outerHalfWidth, 0.5f, 1f);
        var innerH = Disc(innerHalfWidth, 1f, 0.5f);
        var innerV = Disc(innerHalfWidth, 0.5f, 1f);
        var values = new uint[width * height];
        Buffer.BlockCopy(rgba, 0, values, 0, rgba.Length);
        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            for (var x = 0; x < width; x++)
            {
                var v = values[row + x];
                if (x + 1 < width && values[row + x + 1] != v)
                    Stamp(cover, width, height, x, y, IsOuter(v, values[row + x + 1]) ? outerH : innerH);
                if (y + 1 < height && values[row + width + x] != v)
                    Stamp(cover, width, height, x, y, IsOuter(v, values[row + width + x]) ? outerV : innerV);
            }
        }

        return cover;
    }

    private static bool IsOuter(uint a, uint b) => (a >> 24) == 0 || (b >> 24) == 0;

    /// <summary>Coverage of the pixels around pixel (0, 0) by a disc centred at (cx, cy) in that pixel's corner frame.</summary>
    private static Kernel Disc(float half, float cx, float cy)
    {
        var reach = (int)MathF.Ceiling(half + 1.5f);
        var size = reach * 2 + 1;
        var weights = new float[size * size];
        for (var j = 0; j < size; j++)
        {
            for (var i = 0; i < size; i++)
            {
                var dx = i - reach + 0.5f - cx;
                var dy = j - reach + 0.5f - cy;
                weights[j * size + i] = Math.Clamp(half + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            }
        }

        return new Kernel(reach, size, weights);
    }

    private static void Stamp(float[] cover, int width, int height, int px, int py, Kernel k)
    {
        for (var j = 0; j < k.Size; j++)
        {
            var y = py + j - k.Reach;
            if ((uint)y >= (uint)height)
                continue;
            var row = y * width;
            var krow = j * k.Size;
            for (var i = 0; i < k.Size; i++)
            {
                var x = px + i - k.Reach;
                if ((uint)x >= (uint)width)
                    continue;
                var w = k.Weights[krow + i];
                if (w > cover[row + x])
                    cover[row + x] = w;
            }
        }
    }

    private sealed record Kernel(int Reach, int Size, float[] Weights);
}
