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
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                var v = BitConverter.ToUInt32(rgba, i);
                if (x + 1 < width)
                {
                    var r = BitConverter.ToUInt32(rgba, i + 4);
                    if (r != v)
                        Stamp(cover, width, height, x + 1f, y + 0.5f, IsOuter(v, r) ? outerHalfWidth : innerHalfWidth);
                }

                if (y + 1 < height)
                {
                    var d = BitConverter.ToUInt32(rgba, i + width * 4);
                    if (d != v)
                        Stamp(cover, width, height, x + 0.5f, y + 1f, IsOuter(v, d) ? outerHalfWidth : innerHalfWidth);
                }
            }
        }

        return cover;
    }

    private static bool IsOuter(uint a, uint b) => (a >> 24) == 0 || (b >> 24) == 0;

    private static void Stamp(float[] cover, int width, int height, float cx, float cy, float half)
    {
        var reach = half + 1f;
        var x0 = Math.Max(0, (int)MathF.Floor(cx - reach));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(cx + reach));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - reach));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(cy + reach));
        for (var y = y0; y <= y1; y++)
        {
            var dy = y + 0.5f - cy;
            var row = y * width;
            for (var x = x0; x <= x1; x++)
            {
                if (cover[row + x] >= 1f)
                    continue;
                var dx = x + 0.5f - cx;
                var a = half + 0.5f - MathF.Sqrt(dx * dx + dy * dy);
                if (a > cover[row + x])
                    cover[row + x] = a >= 1f ? 1f : a;
            }
        }
    }
}
