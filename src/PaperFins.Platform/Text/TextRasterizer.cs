using System.Numerics;
using SkiaSharp;

namespace PaperFins.Platform;

/// <summary>
/// A label drawn into a texture: white text whose alpha is the coverage (the label's colour tints it when
/// drawn), with where the texture sits in the label's local units.
/// </summary>
public sealed class RasterizedText
{
    public RasterizedText(Texture texture, Vector2 lowerLeft, Vector2 size, float pixelsPerUnit)
    {
        Texture = texture;
        LowerLeft = lowerLeft;
        Size = size;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }

    /// <summary>The texture's lower-left corner relative to the label's origin, in local units.</summary>
    public Vector2 LowerLeft { get; }

    /// <summary>The texture's size in local units.</summary>
    public Vector2 Size { get; }

    /// <summary>Texture pixels per local unit.</summary>
    public float PixelsPerUnit { get; }
}

/// <summary>
/// Rasterises and measures text with SkiaSharp, with font fallback by the game's language tag. Used by the
/// window and by tools that need the same text without one.
/// </summary>
public static class TextRasterizer
{
    private const int Pad = 2;

    /// <summary>
    /// Draws a label at <paramref name="pixelsPerUnit"/> texture pixels per local unit (the screen's pixels per
    /// world unit times the label's scale, so text stays crisp), laid out in the box of <see cref="TextLabel"/>.
    /// </summary>
    public static RasterizedText Rasterize(TextLabel label, float pixelsPerUnit) =>
        Rasterize(label.Text, label.FontSize, label.Bold, label.Alignment, label.PreferredWidth, label.BoxHeight,
            label.FontName, label.LineSpacing, TextLanguage.Tag, pixelsPerUnit);

    public static RasterizedText Rasterize(string text, float fontSize, bool bold, TextAlign alignment, float preferredWidth,
        float boxHeight, string fontName, float lineSpacing, string language, float pixelsPerUnit)
    {
        var scale = Math.Clamp(pixelsPerUnit, 0.05f, 16f);
        for (var attempt = 0; ; attempt++)
        {
            using var layout = TextLayout.Create(text, new TextStyle(Math.Max(1f, fontSize) * scale, bold, fontName, lineSpacing, language),
                preferredWidth * scale);
            var boxWidthPx = preferredWidth > 0 ? preferredWidth * scale : layout.Width;
            var w = (int)MathF.Ceiling(boxWidthPx) + 2 * Pad;
            var h = (int)MathF.Ceiling(layout.Height) + 2 * Pad;
            var longest = Math.Max(w, h);
            if (longest > Texture.MaxSide && attempt < 3)
            {
                // A huge label at a huge scale: draw it smaller rather than not at all.
                scale *= (Texture.MaxSide - 8f) / longest;
                continue;
            }

            w = Math.Clamp(w, 1, Texture.MaxSide);
            h = Math.Clamp(h, 1, Texture.MaxSide);
            var texture = Draw(layout, alignment, boxWidthPx, w, h);

            var boxWidth = boxWidthPx / scale;
            var textHeight = layout.Height / scale;
            var box = boxHeight > 0 ? boxHeight : textHeight;
            var top = Vertical(alignment) switch
            {
                0 => box * 0.5f,
                1 => textHeight * 0.5f,
                _ => textHeight - box * 0.5f,
            };
            // The lines are drawn from the texture's top edge down, so the texture hangs from the block's top.
            var lowerLeft = new Vector2(-boxWidth * 0.5f - Pad / scale, top + Pad / scale - h / scale);
            return new RasterizedText(texture, lowerLeft, new Vector2(w / scale, h / scale), scale);
        }
    }

    /// <summary>The size a text takes in world units at a font size: the widest line and the height of all lines.</summary>
    public static Vector2 Measure(string text, float fontSize, bool bold = false, float preferredWidth = 0f, string fontName = "",
        float lineSpacing = 1f, string? language = null)
    {
        using var layout = TextLayout.Create(text, new TextStyle(fontSize, bold, fontName, lineSpacing, language ?? TextLanguage.Tag),
            preferredWidth);
        return new Vector2(layout.Width, layout.Height);
    }

    private static Texture Draw(TextLayout layout, TextAlign alignment, float boxWidthPx, int w, int h)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                var x = Pad + Horizontal(alignment) switch
                {
                    0 => 0f,
                    1 => (boxWidthPx - line.Width) * 0.5f,
                    _ => boxWidthPx - line.Width,
                };
                var baseline = Pad + i * layout.LineHeight + layout.Ascent;
                var glyphs = line.Glyphs;
                var start = 0;
                while (start < glyphs.Count)
                {
                    // One draw per run of characters that share a face.
                    var end = start;
                    var run = new System.Text.StringBuilder();
                    var advance = 0f;
                    while (end < glyphs.Count && glyphs[end].Face == glyphs[start].Face)
                    {
                        run.Append(glyphs[end].Text);
                        advance += glyphs[end].Advance;
                        end++;
                    }

                    canvas.DrawText(run.ToString(), x, baseline, SKTextAlign.Left, layout.FontFor(glyphs[start].Face), paint);
                    x += advance;
                    start = end;
                }
            }
        }

        // White text, so the premultiplied coverage is the straight alpha; rows turn bottom-up.
        var texture = new Texture(w, h, "text");
        var src = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var dst = texture.Pixels;
        for (var y = 0; y < h; y++)
        {
            var s = y * rowBytes;
            var d = (h - 1 - y) * w * 4;
            for (var x = 0; x < w; x++, s += 4, d += 4)
            {
                dst[d] = 255;
                dst[d + 1] = 255;
                dst[d + 2] = 255;
                dst[d + 3] = src[s + 3];
            }
        }

        texture.MarkChanged(0, 0, w, h);
        texture.Apply();
        return texture;
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    private static int Vertical(TextAlign a) => (int)a / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Horizontal(TextAlign a) => (int)a % 3;
}
