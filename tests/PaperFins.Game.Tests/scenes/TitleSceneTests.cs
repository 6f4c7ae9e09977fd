/*
 * Plays the title scene as a player meets it: the first start with its language choice, the
 * version label, the fade into the main scene, and leaving with the back button. Tests tap at the
 * positions of real objects and move time on by ticks, so they check when things happen as well as
 * what happens. Saves go to the test's own folder, which Restart keeps, so a second start can be
 * played too.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class TitleSceneTests : PlayTest
{
    [Fact]
    public void A_first_start_writes_the_save_set_and_asks_for_a_language_before_the_start_button()
    {
        Title();

        // No tick has run yet, so the files are written while the title loads.
        Assert.True(File.Exists(Path.Combine(SaveFolder, "LastConnect.df")));
        Assert.True(File.Exists(Path.Combine(SaveFolder, "Coin.df")));
        Assert.True(File.Exists(Path.Combine(SaveFolder, "Language.df")));
        Assert.False(Data.bLanguage);
        Assert.True(Obj(TitleScenePaths.LanguageChoice).ActiveSelf);
        Assert.False(Obj(TitleScenePaths.StartScreen).ActiveSelf);
        Assert.True(App.KeepAwake);
        Assert.Equal(60, App.TargetFrameRate);

        Host.Tap(Centre(TitleScenePaths.LanguageButton(1)));
        Assert.Equal(G_Defines.LANGUAGE.KOREAN, Data.eLanguage);
        Assert.True(Data.bLanguage);
        Assert.True(Obj(TitleScenePaths.StartScreen).ActiveSelf);
        // The start screen shows as soon as the language is tapped, but the checker object is gone
        // only after a tick.
        Host.Tick();
        Assert.Null(Host.Find(TitleScenePaths.LanguageChecker));
        Assert.Equal("ui/title/start_ko", Get<Picture>(TitleScenePaths.StartButton).Sprite?.Name);
    }

    [Fact]
    public void The_version_shows_small_in_the_lower_right_corner_before_and_after_the_language_choice()
    {
        Title();
        Assert.Matches(@"^\d+\.\d+\.\d+(-[0-9A-Za-z.]+)?$", GameVersion.Text);
        Assert.NotEqual("0.0.0", GameVersion.Text); // what it falls back to when the build did not stamp it

        var label = Get<TextLabel>(TitleScenePaths.Version);
        Assert.Equal("v" + GameVersion.Text, label.Text);
        Assert.True(label.FontSize < 16f);
        var at = Obj(TitleScenePaths.Version).Transform.Position;
        // Positive x is right and negative y is down from the centre of the screen, so these
        // ranges mark out the lower right corner.
        Assert.InRange(at.X, 200f, 400f);
        Assert.InRange(at.Y, -225f, -180f);
        Assert.True(Obj(TitleScenePaths.Version).ActiveInHierarchy);

        Host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
        Host.Tick();
        Assert.True(Obj(TitleScenePaths.Version).ActiveInHierarchy);
    }

    [Fact]
    public void The_start_button_fades_to_black_then_opens_the_main_scene_and_a_second_start_skips_the_language_choice()
    {
        Title();
        Host.Tap(Centre(TitleScenePaths.LanguageButton(2)));
        Host.Tick(40);

        // Press and release are separate so that the fade can be seen to start on the press,
        // before the button is let go.
        Host.Press(Centre(TitleScenePaths.StartButton));
        var fade = Get<FadeInOutCtr>(TitleScenePaths.Outro);
        Assert.True(fade.bFadeOut);
        Host.Release();
        // Together with the three ticks below, this pins the change of scene to the 33rd, 34th or
        // 35th tick after the release.
        Host.Tick(32);
        Assert.Equal(TitleScene.Index, Host.Scene!.Index);
        Host.Tick(3);
        Assert.Equal(MainScene.Index, Host.Scene!.Index);

        // Restart resets the game state but keeps the folder, so the language found afterwards can
        // only come from the save.
        Restart();
        Title();
        Assert.True(Data.bLanguage);
        Assert.Equal(G_Defines.LANGUAGE.JAPANESE, Data.eLanguage);
        Assert.True(Obj(TitleScenePaths.StartScreen).ActiveSelf);
        Assert.False(Obj(TitleScenePaths.LanguageChoice).ActiveSelf);
        Host.Tick();
        Assert.Null(Host.Find(TitleScenePaths.LanguageChecker));
    }

    [Theory]
    [InlineData(1400, 800, false)] // the first press falls in the first 1.5 s and is forgotten
    [InlineData(1600, 800, true)]
    [InlineData(1600, 1200, false)]
    public void Two_back_presses_within_a_second_quit_once_the_title_has_been_up_for_a_moment(int firstAtMs, int gapMs, bool quits)
    {
        Title();
        TickMs(firstAtMs);
        Host.Back();
        // Leaves out 17 ms, about one frame at 60 a second, so a gap of 800 ticks 783 ms here. In
        // the first case the press at 1400 ms is forgotten, so the one near 2200 ms counts as a
        // first press and does not quit.
        TickMs(gapMs - 17);
        Host.Back();
        Assert.Equal(quits, Host.Host.Closed);
    }
}
