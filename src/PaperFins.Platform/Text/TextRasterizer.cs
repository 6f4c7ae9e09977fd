using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PaperFins.Platform;

/// <summary>
/// A label drawn into a texture: white text whose alpha is the coverage (the label's colour tints it when
/// drawn), with where the texture sits in the label's local units. Drawn again into the same texture when
/// the new text fits it.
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
    public Vector2 LowerLeft { get; internal set; }

    /// <summary>The texture's size in local units.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Texture pixels per local unit.</summary>
    public float PixelsPerUnit { get; internal set; }
}

/// <summary>
/// Rasterises and measures text with SkiaSharp, with font fallback by the game's language tag. Used by the
/// window and by tools that need the same text without one. Each thread keeps its layout, fonts and drawing
/// surface between calls, so drawing a label again into its own texture makes no garbage.
/// </summary>
public static class TextRasterizer
{
    private const int Pad = 2;

    [ThreadStatic]
    private static Scratch? scratch;

    /// <summary>
    /// Draws a label at <paramref name="pixelsPerUnit"/> texture pixels per local unit (the screen's pixels per
    /// world unit times the label's scale, so text stays crisp), laid out in the box of <see cref="TextLabel"/>.
    /// Given <paramref name="into"/>, the label's last picture, the text is drawn into its texture when it fits
    /// there (and fills at least half of it each way), and that same object comes back; otherwise a new one.
    /// </summary>
    public static RasterizedText Rasterize(TextLabel label, float pixelsPerUnit, RasterizedText? into = null)
    {
        ArgumentNullException.ThrowIfNull(label);
        return Rasterize(label.TextSpan, TextFit.DrawnSize(label), label.Bold, label.Alignment, label.PreferredWidth, label.BoxHeight,
            label.FontName, label.LineSpacing, TextLanguage.Tag, pixelsPerUnit, into);
    }

    public static RasterizedText Rasterize(string text, float fontSize, bool bold, TextAlign alignment, float preferredWidth,
        float boxHeight, string fontName, float lineSpacing, string language, float pixelsPerUnit, RasterizedText? into = null) =>
        Rasterize(text.AsSpan(), fontSize, bold, alignment, preferredWidth, boxHeight, fontName, lineSpacing, language, pixelsPerUnit, into);

    private static RasterizedText Rasterize(ReadOnlySpan<char> text, float fontSize, bool bold, TextAlign alignment, float preferredWidth,
        float boxHeight, string fontName, float lineSpacing, string language, float pixelsPerUnit, RasterizedText? into)
    {
        var s = scratch ??= new Scratch();
        var layout = s.Layout;
        var scale = Math.Clamp(pixelsPerUnit, 0.05f, 16f);
        for (var attempt = 0; ; attempt++)
        {
            layout.Build(text, new TextStyle(Math.Max(1f, fontSize) * scale, bold, fontName, lineSpacing, language), preferredWidth * scale);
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
            var texture = Fits(into, w, h) ? into!.Texture : new Texture(Grown(into, w), h, "text");
            // A texture wider than the text gets it about in its middle, by whole texels so that it draws as it would alone.
            var extra = (texture.Width - w) / 2;
            Draw(s, layout, alignment, boxWidthPx, extra, texture);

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
            var lowerLeft = new Vector2(-boxWidth * 0.5f - (Pad + extra) / scale, top + Pad / scale - texture.Height / scale);
            var size = new Vector2(texture.Width / scale, texture.Height / scale);
            if (ReferenceEquals(texture, into?.Texture))
            {
                into!.LowerLeft = lowerLeft;
                into.Size = size;
                into.PixelsPerUnit = scale;
                return into;
            }

            return new RasterizedText(texture, lowerLeft, size, scale);
        }
    }

    /// <summary>True when a text of w x h pixels can be drawn into the last picture's texture.</summary>
    private static bool Fits(RasterizedText? last, int w, int h) =>
        last is { Texture: var t } && t.Width >= w && t.Height >= h && t.Width <= 2 * w && t.Height <= 2 * h;

    /// <summary>
    /// The width of a new texture: the text's own, with room to spare when a label outgrew its texture (a counter
    /// gaining a digit is likely to gain another).
    /// </summary>
    private static int Grown(RasterizedText? last, int w) =>
        last is null || last.Texture.Width >= w ? w : Math.Min(Texture.MaxSide, w + Math.Max(8, w / 4));

    /// <summary>The size a text takes in world units at a font size, from characters (no string made).</summary>
    internal static Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold, float preferredWidth, string fontName, float lineSpacing, string language)
    {
        var layout = (scratch ??= new Scratch()).Layout;
        layout.Build(text, new TextStyle(fontSize, bold, fontName, lineSpacing, language), preferredWidth);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>The size a text takes in world units at a font size: the widest line and the height of all lines.</summary>
    public static Vector2 Measure(string text, float fontSize, bool bold = false, float preferredWidth = 0f, string fontName = "",
        float lineSpacing = 1f, string? language = null)
    {
        var layout = (scratch ??= new Scratch()).Layout;
        layout.Build(text, new TextStyle(fontSize, bold, fontName, lineSpacing, language ?? TextLanguage.Tag), preferredWidth);
        return new Vector2(layout.Width, layout.Height);
    }

    private static unsafe void Draw(Scratch s, TextLayout layout, TextAlign alignment, float boxWidthPx, int extra, Texture texture)
    {
        var tw = texture.Width;
        var th = texture.Height;
        var canvas = s.CanvasFor(tw, th);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, tw, th));
        canvas.Clear(SKColors.Transparent);
        var source = layout.Source;
        fixed (char* chars = source)
        {
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                var x = Pad + extra + Horizontal(alignment) switch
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
                    // One draw per run of characters that share a face (and follow each other in the text).
                    var end = start + 1;
                    var advance = glyphs[start].Advance;
                    while (end < glyphs.Count && glyphs[end].Face == glyphs[start].Face && glyphs[end].Start == glyphs[end - 1].Start + glyphs[end - 1].Length)
                    {
                        advance += glyphs[end].Advance;
                        end++;
                    }

                    var first = glyphs[start].Start;
                    var length = glyphs[end - 1].Start + glyphs[end - 1].Length - first;
                    // SkiaSharp's DrawText makes a text blob object for every call; the C call beneath it takes the characters as they are.
                    NativeText.DrawSimpleText(canvas.Handle, chars + first, (nint)(length * sizeof(char)), NativeText.Utf16, x, baseline,
                        layout.FontFor(glyphs[start].Face).Handle, s.Paint.Handle);
                    x += advance;
                    start = end;
                }
            }
        }

        canvas.Restore();

        // White text, so the premultiplied coverage is the straight alpha; rows turn bottom-up.
        var src = s.Bitmap!.GetPixelSpan();
        var rowBytes = s.Bitmap.RowBytes;
        var dst = texture.Pixels;
        for (var y = 0; y < th; y++)
        {
            var from = y * rowBytes;
            var d = (th - 1 - y) * tw * 4;
            for (var x = 0; x < tw; x++, from += 4, d += 4)
            {
                dst[d] = 255;
                dst[d + 1] = 255;
                dst[d + 2] = 255;
                dst[d + 3] = src[from + 3];
            }
        }

        texture.MarkChanged(0, 0, tw, th);
        texture.Apply();
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    private static int Vertical(TextAlign a) => (int)a / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Horizontal(TextAlign a) => (int)a % 3;

    /// <summary>What one thread keeps between rasterisations: the layout, the fonts and a surface as large as the largest label so far.</summary>
    private sealed class Scratch
    {
        public readonly TextLayout Layout = TextLayout.Reusable(new FontCache());
        public readonly SKPaint Paint = new() { Color = SKColors.White, IsAntialias = true };
        public SKBitmap? Bitmap;
        private SKCanvas? canvas;

        public SKCanvas CanvasFor(int w, int h)
        {
            if (Bitmap is not null && Bitmap.Width >= w && Bitmap.Height >= h)
                return canvas!;
            w = Math.Max(w, Bitmap?.Width ?? 0);
            h = Math.Max(h, Bitmap?.Height ?? 0);
            canvas?.Dispose();
            Bitmap?.Dispose();
            Bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            canvas = new SKCanvas(Bitmap);
            return canvas;
        }
    }
}

/// <summary>The drawing library's own C entry point for drawing characters, which its managed text calls wrap.</summary>
internal static partial class NativeText
{
    public const int Utf16 = (int)SKTextEncoding.Utf16;

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_simple_text")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    [DefaultDllImportSearchPaths(DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories)]
    public static unsafe partial void DrawSimpleText(IntPtr canvas, void* text, nint byteLength, int encoding, float x, float y, IntPtr font, IntPtr paint);
}
