using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.Fish;

/// <summary>
/// One fish shape described as flat colour regions plus ink details, rendered into an aligned colour reference
/// and line art. Regions are painted in order (later ones cover earlier ones); the fish faces left.
/// </summary>
internal sealed class FishSketch
{
    public const int Width = 520;
    public const int Height = 366;

    /// <summary>Half-widths of the traced lines: the silhouette reads at a fifth of full size, inner borders are finer.</summary>
    private const float OuterHalfWidth = 5.5f;
    private const float InnerHalfWidth = 3f;

    private readonly List<(SKColor Color, SKPath Path, SKPath? Clip)> regions = [];
    private readonly List<Action<SKCanvas>> ink = [];
    private readonly List<Action<SKCanvas>> overlay = [];
    private SKRect inkBounds = SKRect.Empty;

    /// <summary>A flat region of colour, optionally clipped to another shape (patterns on a body).</summary>
    public FishSketch Region(string hex, SKPath path, SKPath? clip = null)
    {
        regions.Add((Palette.Hex(hex), path, clip));
        return this;
    }

    /// <summary>Keeps room in the picture for something drawn over the fish later (the pumpkin's growing leaves).</summary>
    public FishSketch Reserve(SKRect area)
    {
        inkBounds = inkBounds.IsEmpty ? area : SKRect.Union(inkBounds, area);
        return this;
    }

    /// <summary>An ink stroke on the line art only (gills, fin rays, smiles).</summary>
    public FishSketch Line(SKPath path, float width = 5f)
    {
        var b = path.Bounds;
        b.Inflate(width / 2, width / 2);
        inkBounds = inkBounds.IsEmpty ? b : SKRect.Union(inkBounds, b);
        ink.Add(c => { using var p = Paints.Stroke(Palette.Ink, width); c.DrawPath(path, p); });
        return this;
    }

    /// <summary>An ink stroke clipped to a shape, so fin rays stop at the fin's edge.</summary>
    public FishSketch Line(SKPath path, SKPath clip, float width)
    {
        ink.Add(c =>
        {
            c.Save();
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var p = Paints.Stroke(Palette.Ink, width);
            c.DrawPath(path, p);
            c.Restore();
        });
        return this;
    }

    /// <summary>A filled ink shape on the line art (nostrils, spots of ink, teeth outlines).</summary>
    public FishSketch InkFill(SKPath path)
    {
        ink.Add(c => { using var p = Paints.Fill(Palette.Ink); c.DrawPath(path, p); });
        return this;
    }

    /// <summary>A filled, ink-rimmed shape in its own colour on the line art: it stays as drawn whatever the player paints.</summary>
    public FishSketch Fixed(SKPath path, string hex, float rim = 4f)
    {
        var b = path.Bounds;
        b.Inflate(rim / 2, rim / 2);
        Reserve(b);
        overlay.Add(c =>
        {
            using var fill = Paints.Fill(Palette.Hex(hex));
            c.DrawPath(path, fill);
            using var line = Paints.Stroke(Palette.Ink, rim);
            c.DrawPath(path, line);
        });
        return this;
    }

    /// <summary>A big friendly eye: white, ink ring, pupil looking a little forward, two glints.</summary>
    public FishSketch Eye(float x, float y, float r, float lookX = -0.28f, float lookY = 0.05f)
    {
        overlay.Add(c =>
        {
            using var white = Paints.Fill(SKColors.White);
            using var ring = Paints.Stroke(Palette.Ink, Math.Max(4f, r * 0.16f));
            using var pupil = Paints.Fill(Palette.Ink);
            c.DrawCircle(x, y, r, white);
            c.DrawCircle(x, y, r, ring);
            var pr = r * 0.62f;
            var px = x + lookX * r;
            var py = y + lookY * r;
            c.DrawCircle(px, py, pr, pupil);
            c.DrawCircle(px - pr * 0.35f, py - pr * 0.38f, pr * 0.36f, white);
            c.DrawCircle(px + pr * 0.38f, py + pr * 0.34f, pr * 0.16f, white);
        });
        return this;
    }

    /// <summary>A sleepy or happy closed eye: an upward arc.</summary>
    public FishSketch HappyEye(float x, float y, float r)
    {
        ink.Add(c =>
        {
            using var p = Paints.Stroke(Palette.Ink, Math.Max(5f, r * 0.3f));
            c.DrawPath(Shapes.Arc(x, y + r * 0.4f, r, 200, 140), p);
        });
        return this;
    }

    public FishArt Render(string name)
    {
        var fit = Fit();
        var reference = RenderReference(fit);
        var line = RenderLine(reference, fit);
        return new FishArt(
            Raster.ToTexture(reference, Width, Height, name + "_b"),
            Raster.ToTexture(line, Width, Height, name + "_a"),
            fit);
    }

    /// <summary>
    /// Every shape is drawn centred and filling the picture the same way, with room for the outline at the edge,
    /// so that all fish read at the same size in the bowl whatever coordinates their designs use.
    /// </summary>
    private SKMatrix Fit()
    {
        var bounds = inkBounds;
        foreach (var (_, path, clip) in regions)
        {
            var b = path.Bounds;
            if (clip is not null)
                b.Intersect(clip.Bounds);
            bounds = bounds.IsEmpty ? b : SKRect.Union(bounds, b);
        }

        const float margin = OuterHalfWidth + 6;
        var scale = Math.Min((Width - 2 * margin) / bounds.Width, (Height - 2 * margin) / bounds.Height);
        scale = Math.Min(scale, 1.2f);
        return SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(Width / 2f, Height / 2f));
    }

    private byte[] RenderReference(SKMatrix fit)
    {
        using var bitmap = Raster.NewBitmap(Width, Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(fit);
            foreach (var (color, path, clip) in regions)
            {
                canvas.Save();
                if (clip is not null)
                    canvas.ClipPath(clip, SKClipOperation.Intersect, false);
                using var paint = Paints.Flat(color);
                canvas.DrawPath(path, paint);
                canvas.Restore();
            }
        }

        var bytes = Raster.Unpremultiplied(bitmap);
        RegionCleaner.Clean(bytes, Width, Height, 48);
        return bytes;
    }

    private byte[] RenderLine(byte[] reference, SKMatrix fit)
    {
        var cover = OutlineField.Trace(reference, Width, Height, OuterHalfWidth, InnerHalfWidth);
        using var bitmap = Raster.NewBitmap(Width, Height);
        Raster.FillCoverage(bitmap, cover, Palette.Ink);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.SetMatrix(fit);
            foreach (var draw in ink)
                draw(canvas);
            foreach (var draw in overlay)
                draw(canvas);
        }

        return Raster.Unpremultiplied(bitmap);
    }
}
