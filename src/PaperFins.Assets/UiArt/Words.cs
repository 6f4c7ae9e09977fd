using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// Words drawn onto pictures, laid out by the game's text service so each character gets the face that draws
/// it. All three languages ask for one family of faces (a CJK family that carries Latin too), Korean in its
/// Korean cut, so an English, a Korean and a Japanese caption look alike. Without that family the text
/// service's default face and fallbacks are used and the picture is still made.
/// </summary>
internal static class Words
{
    public static readonly string[] Languages = ["en", "ko", "ja"];

    private static string Family(string language) => language == "ko" ? "Noto Sans CJK KR" : "Noto Sans CJK JP";

    private static TextStyle Style(string language, float size) => new(size, Bold: true, FontName: Family(language), Language: language);

    /// <summary>The face that starts a caption in this language (for measuring single letters, as the logo does).</summary>
    public static SKTypeface Face(string language) => TextFaces.PrimaryFace(Family(language), bold: true);

    /// <summary>The width a text takes on one line at a size.</summary>
    public static float Measure(string text, string language, float size)
    {
        using var layout = TextLayout.Create(text, Style(language, size), 0);
        return layout.Width;
    }

    /// <summary>
    /// Centred text with a dark rim, shrunk to fit maxWidth. The rim is drawn under the fill so letters stay fat.
    /// </summary>
    public static void Draw(SKCanvas canvas, string text, string language, float cx, float cy, float size, SKColor fill, float maxWidth = float.MaxValue, float rim = 0, SKColor? rimColor = null)
    {
        var layout = TextLayout.Create(text, Style(language, size), 0);
        if (layout.Width + rim > maxWidth && layout.Width > 0)
        {
            var fitted = size * (maxWidth - rim) / (layout.Width + rim);
            layout.Dispose();
            layout = TextLayout.Create(text, Style(language, fitted), 0);
        }

        using (layout)
        {
            if (layout.Lines.Count == 0)
                return;
            var line = layout.Lines[0];
            var baseline = cy - layout.LineHeight / 2f + layout.Ascent - layout.LineHeight * 0.02f;
            var left = cx - line.Width / 2f;
            if (rim > 0)
            {
                using var stroke = Paints.Stroke(rimColor ?? Palette.Ink, rim * 2);
                Run(canvas, layout, line, left, baseline, stroke);
            }

            using var paint = Paints.Fill(fill);
            Run(canvas, layout, line, left, baseline, paint);
        }
    }

    private static void Run(SKCanvas canvas, TextLayout layout, TextLayout.Line line, float x, float baseline, SKPaint paint)
    {
        foreach (var glyph in line.Glyphs)
        {
            if (!glyph.IsSpace)
                canvas.DrawText(glyph.Text, x, baseline, SKTextAlign.Left, layout.FontFor(glyph.Face), paint);
            x += glyph.Advance;
        }
    }
}
