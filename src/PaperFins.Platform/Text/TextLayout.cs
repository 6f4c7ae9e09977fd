using System.Globalization;
using System.Text;
using SkiaSharp;

namespace PaperFins.Platform;

/// <summary>How a text is set: size in pixels, weight, named face, line spacing and language tag.</summary>
public readonly record struct TextStyle(float PixelSize, bool Bold, string FontName = "", float LineSpacing = 1f, string Language = "en");

/// <summary>
/// Lays a text out in lines: splits it into characters with the face that draws each, wraps at a width
/// (at spaces, and between CJK characters, which need no spaces), and measures lines and line height.
/// All lengths are pixels at the style's size. The rasteriser keeps one layout per thread and lays each
/// label out again in it, so a label whose text changes costs no garbage.
/// </summary>
public sealed class TextLayout : IDisposable
{
    private readonly Dictionary<SKTypeface, SKFont>? ownFonts;
    private readonly FontCache? sharedFonts;
    private readonly List<Line> lines = [];
    private readonly List<Line> spareLines = [];
    private readonly List<Glyph> paragraph = [];
    private readonly List<SKTypeface> measuredFaces = [];
    private char[] chars = [];

    private TextLayout(Dictionary<SKTypeface, SKFont>? ownFonts, FontCache? sharedFonts)
    {
        this.ownFonts = ownFonts;
        this.sharedFonts = sharedFonts;
    }

    public TextStyle Style { get; private set; }

    /// <summary>The laid-out lines, top to bottom.</summary>
    public IReadOnlyList<Line> Lines => lines;

    /// <summary>Distance from a line's top to its baseline.</summary>
    public float Ascent { get; private set; }

    /// <summary>Distance from a line's top to the next line's top.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public float Height => lines.Count * LineHeight;

    /// <summary>One character (a text element) and the face that draws it.</summary>
    public readonly struct Glyph
    {
        private readonly char[] source;

        internal Glyph(char[] source, int start, int length, int codepoint, SKTypeface face, float advance)
        {
            this.source = source;
            Start = start;
            Length = length;
            Codepoint = codepoint;
            Face = face;
            Advance = advance;
        }

        /// <summary>The character as a string (made when asked for; the renderer reads <see cref="Chars"/>).</summary>
        public string Text => new(source, Start, Length);

        public ReadOnlySpan<char> Chars => source.AsSpan(Start, Length);

        /// <summary>Where the character sits in the laid-out text, in UTF-16 units.</summary>
        public int Start { get; }

        public int Length { get; }

        /// <summary>The character's first code point.</summary>
        public int Codepoint { get; }

        public SKTypeface Face { get; }

        public float Advance { get; }

        public bool IsSpace => Codepoint <= 0xFFFF && char.IsWhiteSpace((char)Codepoint);
    }

    public sealed class Line
    {
        public List<Glyph> Glyphs { get; } = [];

        /// <summary>Width without trailing spaces.</summary>
        public float Width { get; internal set; }
    }

    /// <summary>Lays out a text; <paramref name="wrapWidth"/> 0 or less keeps each paragraph on one line.</summary>
    public static TextLayout Create(string text, TextStyle style, float wrapWidth)
    {
        var layout = new TextLayout([], null);
        layout.Build(text, style, wrapWidth);
        return layout;
    }

    /// <summary>A layout to lay texts out in again and again, drawing its fonts from <paramref name="fonts"/>.</summary>
    internal static TextLayout Reusable(FontCache fonts) => new(null, fonts);

    /// <summary>The characters laid out, which <see cref="Glyph.Start"/> counts into.</summary>
    internal ReadOnlySpan<char> Source => chars;

    /// <summary>The font that draws a face at this layout's size.</summary>
    public SKFont FontFor(SKTypeface face)
    {
        if (sharedFonts is not null)
            return sharedFonts.Get(face, Style.PixelSize, Style.Bold);
        if (ownFonts!.TryGetValue(face, out var font))
            return font;
        font = FontCache.Make(face, Style.PixelSize, Style.Bold);
        ownFonts[face] = font;
        return font;
    }

    /// <summary>Lays <paramref name="text"/> out afresh, forgetting what was laid out before.</summary>
    internal void Build(ReadOnlySpan<char> text, TextStyle style, float wrapWidth)
    {
        Style = style;
        foreach (var line in lines)
        {
            line.Glyphs.Clear();
            spareLines.Add(line);
        }

        lines.Clear();
        measuredFaces.Clear();
        sharedFonts?.TrimBeforeLayout();
        if (chars.Length < text.Length)
            chars = new char[Math.Max(text.Length, 2 * chars.Length)];
        text.CopyTo(chars);

        var primary = TextFaces.PrimaryFace(Style.FontName, Style.Bold);
        float ascent = 0f, descent = 0f, leading = 0f;
        TakeMetrics(primary, ref ascent, ref descent, ref leading);
        var start = 0;
        while (true)
        {
            var end = text[start..].IndexOf('\n');
            var stop = end < 0 ? text.Length : start + end;
            // "\r\n" breaks a line as "\n" does.
            var last = end >= 0 && stop > start && text[stop - 1] == '\r' ? stop - 1 : stop;
            paragraph.Clear();
            for (var i = start; i < last;)
            {
                var length = StringInfo.GetNextTextElementLength(text[i..last]);
                if (length <= 0)
                    length = 1;
                var cp = Rune.DecodeFromUtf16(text.Slice(i, length), out var rune, out _) == System.Buffers.OperationStatus.Done ? rune.Value : text[i];
                var face = TextFaces.FaceFor(cp, primary, Style.Bold, Style.Language);
                if (!measuredFaces.Contains(face))
                    TakeMetrics(face, ref ascent, ref descent, ref leading);
                paragraph.Add(new Glyph(chars, i, length, cp, face, FontFor(face).MeasureText(text.Slice(i, length))));
                i += length;
            }

            Wrap(wrapWidth);
            if (end < 0)
                break;
            start = stop + 1;
        }

        Ascent = ascent;
        LineHeight = (ascent + descent + leading) * Style.LineSpacing;
        var widest = 0f;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        Width = widest;
    }

    private void TakeMetrics(SKTypeface face, ref float ascent, ref float descent, ref float leading)
    {
        measuredFaces.Add(face);
        var m = FontFor(face).Metrics;
        ascent = Math.Max(ascent, -m.Ascent);
        descent = Math.Max(descent, m.Descent);
        leading = Math.Max(leading, m.Leading);
    }

    private Line NewLine()
    {
        if (spareLines.Count == 0)
            return new Line();
        var line = spareLines[^1];
        spareLines.RemoveAt(spareLines.Count - 1);
        return line;
    }

    private void Wrap(float wrapWidth)
    {
        var glyphs = paragraph;
        var line = NewLine();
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
                var next = NewLine();
                width = 0f;
                for (var k = cut; k < line.Glyphs.Count; k++)
                {
                    next.Glyphs.Add(line.Glyphs[k]);
                    width += line.Glyphs[k].Advance;
                }

                line.Glyphs.RemoveRange(cut, line.Glyphs.Count - cut);
                Finish(line);
                line = next;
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

    private static bool IsWide(Glyph g) => g.Codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7FF
        or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    private static bool IsNoBreakBefore(Glyph g) => g.Length > 0 && "、。，．！？!?,.:;)]}」』）〕】ー～…・ぁぃぅぇぉっゃゅょァィゥェォッャュョ".Contains(g.Chars[0], StringComparison.Ordinal);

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
        if (ownFonts is null)
            return;
        foreach (var font in ownFonts.Values)
            font.Dispose();
        ownFonts.Clear();
    }
}

/// <summary>
/// Fonts by face, size and weight, kept between layouts of one thread so that laying a label out again makes
/// none. Only so many sizes are kept: past that the cache starts afresh (between two layouts, when no font is in use).
/// </summary>
internal sealed class FontCache
{
    private const int MaxFonts = 96;

    private readonly Dictionary<(SKTypeface Face, float Size, bool Bold), SKFont> fonts = [];

    public SKFont Get(SKTypeface face, float size, bool bold)
    {
        if (fonts.TryGetValue((face, size, bold), out var font))
            return font;
        font = Make(face, size, bold);
        fonts[(face, size, bold)] = font;
        return font;
    }

    public void TrimBeforeLayout()
    {
        if (fonts.Count < MaxFonts)
            return;
        foreach (var font in fonts.Values)
            font.Dispose();
        fonts.Clear();
    }

    public static SKFont Make(SKTypeface face, float size, bool bold) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Embolden = bold && !face.IsBold,
    };
}
