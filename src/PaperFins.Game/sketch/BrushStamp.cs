using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>How a brush lays its pixels down.</summary>
internal enum BrushMode
{
    /// <summary>The brush is a mask: any pixel with alpha paints the colour at full strength.</summary>
    Plain,

    /// <summary>Gold and silver: brush pixels at half alpha or more are copied as they are.</summary>
    Metal,

    /// <summary>The colour reference shows through where the brush has alpha.</summary>
    Rainbow,

    /// <summary>The eraser: the paper under the mask goes back to opaque white, uncoloured as a saved drawing holds it.</summary>
    Erase,

    /// <summary>The outline eraser: the paper under the mask goes clear, as a sheet with nothing drawn is.</summary>
    Clear,
}

/// <summary>
/// One brush stamp and a stroke of stamps on the paper, always confined to the fish's shape (the colour
/// reference's alpha). Nothing here uploads: the caller applies once per pointer event.
/// </summary>
internal static class BrushStamp
{
    /// <summary>Stamps the brush centred on world (x, y); gives the paper block it may have changed.</summary>
    internal static RectInt Stamp(Texture paper, Texture reference, Texture brush, float x, float y, BrushMode mode, uint paint)
    {
        var (left, bottom) = PaperPixels.LowerLeft(x, y, brush.Width, brush.Height);
        var area = new RectInt(left, bottom, brush.Width, brush.Height).Intersect(new RectInt(0, 0, paper.Width, paper.Height));
        if (area.IsEmpty)
            return default;

        var dst = PaperPixels.Of(paper);
        var refs = PaperPixels.Of(reference);
        var src = PaperPixels.Of(brush);
        var pw = paper.Width;
        for (var py = area.Y; py < area.YMax; py++)
        {
            var brushRow = (py - bottom) * brush.Width - left;
            var paperRow = py * pw;
            for (var px = area.X; px < area.XMax; px++)
            {
                var b = src[brushRow + px];
                var alpha = PaperPixels.Alpha(b);
                if (alpha == 0)
                    continue;
                var r = refs[paperRow + px];
                if (PaperPixels.Alpha(r) == 0)
                    continue;
                switch (mode)
                {
                    case BrushMode.Plain:
                        dst[paperRow + px] = paint;
                        break;
                    case BrushMode.Rainbow:
                        dst[paperRow + px] = r;
                        break;
                    case BrushMode.Erase:
                        dst[paperRow + px] = PaperPixels.OpaqueWhite;
                        break;
                    case BrushMode.Clear:
                        dst[paperRow + px] = PaperPixels.ClearWhite;
                        break;
                    default:
                        if (alpha >= PaperPixels.HalfAlpha)
                            dst[paperRow + px] = b;
                        break;
                }
            }
        }

        paper.MarkChanged(area.X, area.Y, area.Width, area.Height);
        return area;
    }

    /// <summary>
    /// Stamps from (lx, ly) towards (x, y) every <paramref name="spacing"/> of the brush's size along the longer
    /// axis, then once at (x, y) itself.
    /// </summary>
    internal static RectInt Stroke(Texture paper, Texture reference, Texture brush, float lx, float ly, float x, float y, float spacing, BrushMode mode, uint paint)
    {
        var dx = x - lx;
        var dy = y - ly;
        var sx = brush.Width * spacing;
        var sy = brush.Height * spacing;
        var nX = (int)Math.Abs(dx / sx);
        var nY = (int)Math.Abs(dy / sy);
        RectInt changed = default;
        if (nX > nY)
        {
            var step = sx * (dx < 0 ? -1f : 1f);
            for (var i = 0; i < nX; i++)
                changed = changed.Union(Stamp(paper, reference, brush, lx + i * step, ly + dy * i / nX, mode, paint));
        }
        else
        {
            var step = sy * (dy < 0 ? -1f : 1f);
            for (var i = 0; i < nY; i++)
                changed = changed.Union(Stamp(paper, reference, brush, lx + dx * i / nY, ly + i * step, mode, paint));
        }

        return changed.Union(Stamp(paper, reference, brush, x, y, mode, paint));
    }
}
