/*
 * Checks that the larger text setting makes labels grow without spilling out of their frames. The
 * constructor builds the main scene with art and silent sounds at 1280 by 720 and switches the
 * setting on. The theory then runs for each pairing of language and window from Cases: it sets the
 * language, lets Open bring the window up by simulated input, and measures the visible labels
 * through TextFit. The language goes in before the window opens, and ticks in between let the
 * scene take up each change.
 */
using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// "Larger text" with the real art, in each language and on each window: every text is a quarter larger, or
/// as large as it fits where that would break it onto more lines or out of the picture it sits on. Measured
/// with the game's own text layout.
/// </summary>
[Collection("Game state")]
public sealed class LargerTextTests : PlayTest
{
    public LargerTextTests()
    {
        AssetForge.Register();
        // Clips asked for under this prefix get a single silent sample, so no sound files are
        // needed; other types get null.
        Resources.Register("0_sound/", new DelegateResourceProvider((path, type) => type == typeof(AudioClip) ? new AudioClip(path, [0f], 1, 44100) : null));
        App.ScreenWidth = 1280;
        App.ScreenHeight = 720;
        EnterMain();
        // Set only once the scene exists, so labels already built have to pick up the new scale on
        // the tick.
        ComfortSettings.Instance.bLargerText = true;
        Host.Tick();
    }

    /// <summary>
    /// Order matters: DailyQuests, Achievements and Settings must stay adjacent, because Open turns
    /// their distance from DailyQuests into a tab number.
    /// </summary>
    public enum Window
    {
        Bowl,
        DailyQuests,
        Achievements,
        Settings,
        Shop,
        PaperList,
        NewPaper,
        Bag,
        Shortcuts,
        Gamepad,
    }

    /// <summary>
    /// Three languages times ten windows give 30 cases. A new enum value joins by itself, but
    /// without a branch in Open its case would measure the plain bowl.
    /// </summary>
    public static TheoryData<G_Defines.LANGUAGE, Window> Cases()
    {
        var cases = new TheoryData<G_Defines.LANGUAGE, Window>();
        foreach (var language in (G_Defines.LANGUAGE[])[G_Defines.LANGUAGE.ENGLISH, G_Defines.LANGUAGE.KOREAN, G_Defines.LANGUAGE.JAPANESE])
        {
            foreach (var window in Enum.GetValues<Window>())
                cases.Add(language, window);
        }

        return cases;
    }

    private void TapAt(string path)
    {
        Host.Tap(Centre(path));
        Host.Tick(30);
    }

    private void Open(Window window)
    {
        switch (window)
        {
            case Window.DailyQuests or Window.Achievements or Window.Settings:
                TapAt(MainScenePaths.OptionButton);
                // The subtraction gives the tab index: DailyQuests 0, Achievements 1, Settings 2.
                TapAt(MainScenePaths.OptionTab(window - Window.DailyQuests));
                break;
            case Window.Shop:
                TapAt(MainScenePaths.MenuButton(4));
                break;
            case Window.PaperList:
                TapAt(MainScenePaths.MenuButton(0));
                break;
            case Window.NewPaper:
                TapAt(MainScenePaths.MenuButton(0));
                TapAt(MainScenePaths.Sheet(0));
                break;
            case Window.Bag:
                TapAt(MainScenePaths.BagButton);
                break;
            case Window.Shortcuts:
                DesktopSignals.Instance.bHelpToggle = true;
                Host.Tick();
                DesktopSignals.Instance.ClearKeys();
                break;
            case Window.Gamepad:
                Host.PadTap(PadButtons.Select);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_grows_out_of_its_frame_and_the_rest_is_a_quarter_larger(G_Defines.LANGUAGE language, Window window)
    {
        Data.eLanguage = language;
        Host.Tick();
        Open(window);
        Host.Tick();
        Assert.Equal(TextLanguageSync.LargerText, TextLanguage.Scale);

        var shown = Host.FindAll<TextLabel>().Where(l => l.Owner.ActiveInHierarchy && l.Enabled && l.Text.Length > 0).ToList();
        Assert.NotEmpty(shown);
        var grown = false;
        foreach (var label in shown)
        {
            var drawn = TextFit.DrawnSize(label);
            // Never below the label's own size nor above the full scale; the 0.001 absorbs float
            // rounding.
            Assert.InRange(drawn, label.FontSize, label.FontSize * TextLanguageSync.LargerText + 0.001f);
            // Counts as grown only near the full step: a label of size 20 must be drawn above 24.
            grown |= drawn > label.FontSize * 1.2f;
            if (TextFit.FrameOf(label) is not { } frame)
                continue;
            var own = TextFit.Block(label, label.FontSize);
            // A text that overflows its frame even at its normal size says nothing about the
            // scaling, so it is passed over.
            if (own.X > frame.X + 0.5f || own.Y > frame.Y + 0.5f)
                continue;
            var block = TextFit.Block(label, drawn);
            Assert.True(block.X <= frame.X + 0.5f && block.Y <= frame.Y + 0.5f,
                $"'{label.Text}' ({label.Owner.Name}) takes {block} at {drawn} in a frame of {frame}");
        }

        // Without this, a scale that left every label at its own size would pass the checks above.
        Assert.True(grown, "no text grew");
    }
}
