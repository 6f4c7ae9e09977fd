using SkiaSharp;

namespace PaperFins.Platform;

/// <summary>
/// Picks font faces: the named face when it is installed (else the default face), and for characters that
/// face lacks, a fallback face found by the system's font matcher (fontconfig on Linux). The language tag
/// steers the matcher; Hangul always asks for Korean and Kana for Japanese, so each script gets a face that
/// draws it natively whatever language the game shows. Lookups are cached: the matcher is slow.
/// </summary>
public static class TextFaces
{
    private static readonly Dictionary<(string Name, bool Bold), SKTypeface> Primary = [];
    private static readonly Dictionary<(int Codepoint, bool Bold, string Language), SKTypeface?> Fallback = [];
    private static readonly object Gate = new();

    /// <summary>The face for a named font ("Arial.ttf" or "Arial"); the default face when none is installed.</summary>
    public static SKTypeface PrimaryFace(string fontName, bool bold)
    {
        lock (Gate)
        {
            if (Primary.TryGetValue((fontName, bold), out var face))
                return face;
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            var family = Path.GetFileNameWithoutExtension(fontName);
            face = (family.Length > 0 ? SKFontManager.Default.MatchFamily(family, style) : null)
                ?? SKFontManager.Default.MatchFamily(null, style)
                ?? SKTypeface.Default;
            Primary[(fontName, bold)] = face;
            return face;
        }
    }

    /// <summary>The face that draws a character: the primary face when it has the glyph, else a fallback, else the primary face.</summary>
    public static SKTypeface FaceFor(int codepoint, SKTypeface primary, bool bold, string language)
    {
        if (codepoint < 0x20 || primary.ContainsGlyph(codepoint))
            return primary;
        var tag = ScriptLanguage(codepoint) ?? language;
        lock (Gate)
        {
            if (!Fallback.TryGetValue((codepoint, bold, tag), out var face))
            {
                var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
                face = SKFontManager.Default.MatchCharacter(null, style, [tag], codepoint);
                if (face is not null && !face.ContainsGlyph(codepoint))
                    face = null;
                Fallback[(codepoint, bold, tag)] = face;
            }

            // Without a face for the script the primary face draws its missing-glyph boxes; the game goes on.
            return face ?? primary;
        }
    }

    /// <summary>The language whose face should draw a character of a script that only one language writes.</summary>
    public static string? ScriptLanguage(int codepoint) => codepoint switch
    {
        >= 0x1100 and <= 0x11FF => "ko", // Hangul Jamo
        >= 0x3130 and <= 0x318F => "ko", // Hangul compatibility Jamo
        >= 0xA960 and <= 0xA97F => "ko",
        >= 0xAC00 and <= 0xD7FF => "ko", // Hangul syllables
        >= 0x3040 and <= 0x30FF => "ja", // Hiragana, Katakana
        >= 0x31F0 and <= 0x31FF => "ja",
        >= 0xFF66 and <= 0xFF9F => "ja", // half-width Katakana
        _ => null,
    };
}
