using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Desktop.Tests;

/// <summary>What some tests need from the machine. CI sets PAPERFINS_REQUIRE_WINDOW=1, so there they fail instead of skipping.</summary>
internal static class Requirements
{
    public static bool Required => Environment.GetEnvironmentVariable("PAPERFINS_REQUIRE_WINDOW") == "1";

    public static bool HasCjkFont { get; } =
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["ko"], '한')?.ContainsGlyph('한') == true
        && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["ja"], 'か')?.ContainsGlyph('か') == true;
}

/// <summary>A test that opens a real window: skipped where there is no display, unless CI asks for it.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopWindow.DisplayAvailable && !Requirements.Required)
            Skip = "no display to open a window on: run under a virtual display (xvfb-run) to include the window tests";
    }
}

/// <summary>A test that needs Korean and Japanese fonts: skipped without them, unless CI asks for it.</summary>
public sealed class CjkFactAttribute : FactAttribute
{
    public CjkFactAttribute()
    {
        if (!Requirements.HasCjkFont && !Requirements.Required)
            Skip = "no Korean and Japanese fonts installed (Debian: fonts-noto-cjk)";
    }
}

/// <summary>Tests that change the engine's statics (language, app screen, current scene) run one after another.</summary>
[CollectionDefinition("Game state")]
public sealed class GameStateCollection
{
}

/// <summary>Sets the game's language for a test and puts it back.</summary>
internal sealed class LanguageScope : IDisposable
{
    private readonly string previous = TextLanguage.Tag;

    public LanguageScope(string tag) => TextLanguage.Tag = tag;

    public void Dispose() => TextLanguage.Tag = previous;
}
