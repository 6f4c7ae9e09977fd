using System.Globalization;
using SkiaSharp;

namespace PaperFins.Platform;

/// <summary>How a text is set: size in pixels, weight, named face, line spacing and language tag.</summary>
public readonly record struct TextStyle(float PixelSize, bool Bold, string FontName = "", float LineSpacing = 1f, string Language = "en");

/// <summary>
/// Lays a text out in lines: splits it into characters with the face that draws each, wraps at a width
/// (at spaces, and between CJK characters, which need no spaces), and measures lines and line height.
/// All lengths are pixels at the style's size.
/// </summary>
public sealed class TextLayout : IDisposable
{
    private readonly Dictionary<SKTypeface, SKFont> fonts = [];

    private TextLayout(TextStyle style) => Style = style;

    public TextStyle Style { get; }

    /// <summary>The laid-out lines, top to bottom.</summary>
    public IReadOnlyList<Line> Lines => lines;

    private readonly List<Line> lines = [];

    /// <summary>Distance from a line's top to its baseline.</summary>
    public float Ascent { get; private set; }

    /// <summary>Distance from a line's top to the next line's top.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public float Height => lines.Count * LineHeight;

    /// <summary>One character (a text element) and the face that draws it.</summary>
    public readonly record struct Glyph(string Text, SKTypeface Face, float Advance, bool IsSpace);

    public sealed class Line
    {
        public List<Glyph> Glyphs { get; } = [];

        /// <summary>Width without trailing spaces.</summary>
        public float Width { get; internal set; }
    }

    /// <summary>Lays out a text; <paramref name="wrapWidth"/> 0 or less keeps each paragraph on one line.</summary>
    public static TextLayout Create(string text, TextStyle style, float wrapWidth)
    {
        var layout = new TextLayout(style);
        layout.Build(text, wrapWidth);
        return layout;
    }

    /// <summary>The font that draws a face at this layout's size.</summary>
    public SKFont FontFor(SKTypeface face)
    {
        if (fonts.TryGetValue(face, out var font))
            return font;
        font = new SKFont(face, Style.PixelSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Embolden = Style.Bold && !face.IsBold,
        };
        fonts[face] = font;
        return font;
    }

    private void Build(string text, float wrapWidth)
    {
        var primary = TextFaces.PrimaryFace(Style.FontName, Style.Bold);
        var ascent = 0f;
        var descent = 0f;
        var leading = 0f;
        void TakeMetrics(SKTypeface face)
        {
            var m = FontFor(face).Metrics;
            ascent = Math.Max(ascent, -m.Ascent);
            descent = Math.Max(descent, m.Descent);
            leading = Math.Max(leading, m.Leading);
        }

        TakeMetrics(primary);
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var glyphs = new List<Glyph>();
            var e = StringInfo.GetTextElementEnumerator(paragraph);
            while (e.MoveNext())
            {
                var element = e.GetTextElement();
                var cp = char.ConvertToUtf32(element, 0);
                var face = TextFaces.FaceFor(cp, primary, Style.Bold, Style.Language);
                if (face != primary && !fonts.ContainsKey(face))
                    TakeMetrics(face);
                glyphs.Add(new Glyph(element, face, FontFor(face).MeasureText(element), char.IsWhiteSpace(element, 0)));
            }

            Wrap(glyphs, wrapWidth);
        }

        Ascent = ascent;
        LineHeight = (ascent + descent + leading) * Style.LineSpacing;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
    }

    private void Wrap(List<Glyph> glyphs, float wrapWidth)
    {
        var line = new Line();
        var width = 0f;
        var lastBreak = -1; // index in line.Glyphs after which the line may break
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (wrapWidth > 0 && !g.IsSpace && line.Glyphs.Count > 0 && width + g.Advance > wrapWidth)
            {
                var cut = lastBreak >= 0 ? lastBreak + 1 : line.Glyphs.Count;
                if (IsNoBreakBefore(g) && cut == line.Glyphs.Count && cut > 1)
                    cut--; // keep closing punctuation with the character before it
                var carried = line.Glyphs.GetRange(cut, line.Glyphs.Count - cut);
                line.Glyphs.RemoveRange(cut, line.Glyphs.Count - cut);
                Finish(line);
                line = new Line();
                foreach (var c in carried)
                    line.Glyphs.Add(c);
                width = carried.Sum(c => c.Advance);
                lastBreak = -1;
                for (var k = 0; k < line.Glyphs.Count; k++)
                {
                    if (MayBreakBetween(line.Glyphs[k], k + 1 < line.Glyphs.Count ? line.Glyphs[k + 1] : g))
                        lastBreak = k;
                }
            }

            if (line.Glyphs.Count == 0 && g.IsSpace && lines.Count > 0 && wrapWidth > 0 && i > 0)
                continue; // a wrapped line does not start with the space it broke at
            line.Glyphs.Add(g);
            width += g.Advance;
            if (i + 1 < glyphs.Count && MayBreakBetween(g, glyphs[i + 1]))
                lastBreak = line.Glyphs.Count - 1;
        }

        Finish(line);
    }

    private static bool MayBreakBetween(Glyph a, Glyph b) =>
        !b.IsSpace && !IsNoBreakBefore(b) && (a.IsSpace || IsWide(a) || IsWide(b));

    private static bool IsWide(Glyph g) => char.ConvertToUtf32(g.Text, 0) is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7FF
        or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    private static bool IsNoBreakBefore(Glyph g) => g.Text.Length > 0 && "、。，．！？!?,.:;)]}」』）〕】ー～…・ぁぃぅぇぉっゃゅょァィゥェォッャュョ".Contains(g.Text[0], StringComparison.Ordinal);

    private void Finish(Line line)
    {
        var w = 0f;
        var visible = 0f;
        foreach (var g in line.Glyphs)
        {
            w += g.Advance;
            if (!g.IsSpace)
                visible = w;
        }

        line.Width = visible;
        lines.Add(line);
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            font.Dispose();
        fonts.Clear();
    }
}
