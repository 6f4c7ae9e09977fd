/*
 * Clips the stamp's rectangle to the paper, copies the qualifying pixels in place, and returns the
 * clipped area, or an empty one when the stamp misses the paper.
 */
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>A stamp picture copied onto the paper inside the fish's shape, where the stamp is (nearly) opaque.</summary>
internal static class StampCopy
{
    internal static RectInt Stamp(Texture paper, Texture reference, Texture stamp, RectInt source, float x, float y)
    {
        var (left, bottom) = PaperPixels.LowerLeft(x, y, source.Width, source.Height);
        var area = new RectInt(left, bottom, source.Width, source.Height).Intersect(new RectInt(0, 0, paper.Width, paper.Height));
        if (area.IsEmpty)
            return default;
        var dst = PaperPixels.Of(paper);
        var refs = PaperPixels.Of(reference);
        var src = PaperPixels.Of(stamp);
        for (var py = area.Y; py < area.YMax; py++)
        {
            // Taking left off here lets the loop add the paper's own px: with left at -5, px 0
            // reads stamp column source.X + 5.
            var stampRow = (py - bottom + source.Y) * stamp.Width - left + source.X;
            var paperRow = py * paper.Width;
            for (var px = area.X; px < area.XMax; px++)
            {
                var s = src[stampRow + px];
                // The reference is read at the paper's index, so both must share one width.
                if (PaperPixels.Alpha(s) >= PaperPixels.StampAlpha && PaperPixels.Alpha(refs[paperRow + px]) != 0)
                    dst[paperRow + px] = s;
            }
        }

        // Covers the whole clipped rectangle, even where no pixel passed the test.
        paper.MarkChanged(area.X, area.Y, area.Width, area.Height);
        return area;
    }
}
