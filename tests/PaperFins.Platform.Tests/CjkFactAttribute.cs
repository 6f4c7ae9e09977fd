using SkiaSharp;

namespace PaperFins.Platform.Tests;

/// <summary>A test that needs Korean and Japanese fonts: skipped without them, unless CI asks for every test (PAPERFINS_REQUIRE_WINDOW=1).</summary>
public sealed class CjkFactAttribute : FactAttribute
{
    private static readonly bool HasCjkFont =
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["ko"], '한')?.ContainsGlyph('한') == true
        && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["ja"], 'か')?.ContainsGlyph('か') == true;

    public CjkFactAttribute()
    {
        if (!HasCjkFont && Environment.GetEnvironmentVariable("PAPERFINS_REQUIRE_WINDOW") != "1")
            Skip = "no Korean and Japanese fonts installed (Debian: fonts-noto-cjk)";
    }
}
