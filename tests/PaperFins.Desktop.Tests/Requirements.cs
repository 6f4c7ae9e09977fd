using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>What some tests need from the machine. CI sets PAPERFINS_REQUIRE_WINDOW=1, so there they fail instead of skipping.</summary>
internal static class Requirements
{
    public static bool Required => Environment.GetEnvironmentVariable("PAPERFINS_REQUIRE_WINDOW") == "1";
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

/// <summary>A table of window cases: skipped where there is no display, unless CI asks for it.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopWindow.DisplayAvailable && !Requirements.Required)
            Skip = "no display to open a window on: run under a virtual display (xvfb-run) to include the window tests";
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
