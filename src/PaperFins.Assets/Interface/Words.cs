using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.Interface;

/// <summary>
/// Words drawn onto pictures. All three languages use one family of faces (a CJK face carries Latin too),
/// so an English, a Korean and a Japanese caption look alike; the language tag makes Hangul pick the Korean face.
/// Without such a font the default face is used and the picture is still made.
/// </summary>
internal static class Words
{
    public static readonly string[] Languages = ["en", "ko", "ja"];

    private static readonly Dictionary<string, SKTypeface> Faces = [];
    private static readonly Lock Gate = new();

    public static SKTypeface Face(string language)
    {
        lock (Gate)
        {
            if (Faces.TryGetValue(language, out var face))
                return face;
            var sample = language switch { "ko" => '한', _ => 'あ' };
            var tag = language == "ko" ? "ko" : "ja";
            face = SKFontManager.Default.MatchCharacter(null, (int)SKFontStyleWeight.Black, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, [tag], sample)
                ?? SKTypeface.FromFamilyName(null, SKFontStyleWeight.Bold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
                ?? SKTypeface.Default;
            Faces[language] = face;
            return face;
        }
    }

    /// <summary>
    /// Centred text with a dark rim, shrunk to fit maxWidth. The rim is drawn under the fill so letters stay fat.
    /// </summary>
    public static void Draw(SKCanvas canvas, string text, string language, float cx, float cy, float size, SKColor fill, float maxWidth = float.MaxValue, float rim = 0, SKColor? rimColor = null)
    {
        using var font = new SKFont(Face(language), size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var width = font.MeasureText(text);
        if (width + rim > maxWidth && width > 0)
        {
            font.Size = size * (maxWidth - rim) / (width + rim);
            width = font.MeasureText(text);
        }

        font.GetFontMetrics(out var metrics);
        var baseline = cy - (metrics.Ascent + metrics.Descent) / 2f;
        using var blob = SKTextBlob.Create(text, font);
        if (blob is null)
            return;
        var x = cx - width / 2f;
        if (rim > 0)
        {
            using var stroke = Paints.Stroke(rimColor ?? Palette.Ink, rim * 2);
            canvas.DrawText(blob, x, baseline, stroke);
        }

        using var paint = Paints.Fill(fill);
        canvas.DrawText(blob, x, baseline, paint);
    }
}
