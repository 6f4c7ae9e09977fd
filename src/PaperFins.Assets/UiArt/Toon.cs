using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// The cartoon look shared by every interface picture: a soft drop shadow, a gradient body that is light on top,
/// a gloss on the upper half and the dark rounded ink outline the fish wear too.
/// </summary>
internal static class Toon
{
    public static void Shadow(SKCanvas canvas, SKPath path, float dy = 3f, float alpha = 0.28f)
    {
        using var shadow = Paints.Soft(Palette.Alpha(Palette.Ink, alpha), 2.2f);
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
    }

    /// <summary>Gradient fill, gloss and outline of one shape.</summary>
    public static void Body(SKCanvas canvas, SKPath path, SKColor color, float outline = 3f, float gloss = 0.35f, float shade = 0.2f)
    {
        var b = path.Bounds;
        using (var fill = Paints.Vertical(b.Top, b.Bottom, [Palette.Lighter(color, 0.28f), color, Palette.Darker(color, shade)], [0f, 0.5f, 1f]))
            canvas.DrawPath(path, fill);
        if (gloss > 0)
            Gloss(canvas, path, gloss);
        if (outline > 0)
            Outline(canvas, path, outline);
    }

    /// <summary>Flat fill with outline, for small parts where a gradient would be mud.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color, float outline = 2.5f)
    {
        using (var fill = Paints.Fill(color))
            canvas.DrawPath(path, fill);
        if (outline > 0)
            Outline(canvas, path, outline);
    }

    public static void Outline(SKCanvas canvas, SKPath path, float width, SKColor? color = null)
    {
        using var ink = Paints.Stroke(color ?? Palette.Ink, width);
        canvas.DrawPath(path, ink);
    }

    /// <summary>A soft white shine across the upper part of the shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float alpha = 0.35f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var shine = Paints.Vertical(b.Top, b.Top + b.Height * 0.55f, [SKColors.White.WithAlpha((byte)(alpha * 255)), SKColors.White.WithAlpha(0)]);
        var inset = Math.Min(b.Width, b.Height) * 0.12f;
        canvas.DrawRoundRect(new SKRect(b.Left + inset, b.Top + inset * 0.5f, b.Right - inset, b.Top + b.Height * 0.5f), b.Height * 0.25f, b.Height * 0.25f, shine);
        canvas.Restore();
    }

    /// <summary>A little white glint (round sparkle) used on gems, coins and glass.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float r, float alpha = 0.9f)
    {
        using var white = Paints.Fill(SKColors.White.WithAlpha((byte)(alpha * 255)));
        canvas.DrawOval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), white);
    }

    /// <summary>A four-pointed twinkle star.</summary>
    public static void Twinkle(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var path = Shapes.Star(x, y, r, r * 0.28f, -90, 4);
        using var paint = Paints.Fill(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The friendly face many pictures share: two dot eyes with a shine and a smile.</summary>
    public static void Face(SKCanvas canvas, float cx, float cy, float size, bool smile = true)
    {
        using var ink = Paints.Fill(Palette.Ink);
        var eye = size * 0.11f;
        canvas.DrawOval(new SKRect(cx - size * 0.3f - eye, cy - eye * 1.3f, cx - size * 0.3f + eye, cy + eye * 1.3f), ink);
        canvas.DrawOval(new SKRect(cx + size * 0.3f - eye, cy - eye * 1.3f, cx + size * 0.3f + eye, cy + eye * 1.3f), ink);
        using var white = Paints.Fill(SKColors.White);
        canvas.DrawCircle(cx - size * 0.3f - eye * 0.3f, cy - eye * 0.55f, eye * 0.42f, white);
        canvas.DrawCircle(cx + size * 0.3f - eye * 0.3f, cy - eye * 0.55f, eye * 0.42f, white);
        if (smile)
        {
            using var mouth = Paints.Stroke(Palette.Ink, Math.Max(1.6f, size * 0.06f));
            using var path = Shapes.Line((cx - size * 0.14f, cy + size * 0.16f), (cx, cy + size * 0.25f), (cx + size * 0.14f, cy + size * 0.16f));
            canvas.DrawPath(path, mouth);
        }

        using var blush = Paints.Fill(Palette.Alpha(Palette.Hex("#FF8A9A"), 0.55f));
        canvas.DrawOval(new SKRect(cx - size * 0.5f, cy + size * 0.08f, cx - size * 0.3f, cy + size * 0.2f), blush);
        canvas.DrawOval(new SKRect(cx + size * 0.3f, cy + size * 0.08f, cx + size * 0.5f, cy + size * 0.2f), blush);
    }
}
