/*
 * Plays the options window as a player would, and checks which tab content is active, what the
 * back key closes, and how language and volume choices reach the shared Data, the pictures and the
 * audio players. The constructor enters the playing state and Open brings up the window, after
 * which a test taps, drags or presses back. Some results are there right after the input, such as
 * the closed window or the stored language; the changed words and pictures need a Host.Tick first.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class OptionWindowTests : ProgressionPlayTest
{
    private OptionMgr Options => Get<OptionMgr>(MainScenePaths.Options);

    /// <summary>
    /// xUnit makes a new instance for each test, so each one enters the playing state afresh.
    /// </summary>
    public OptionWindowTests() => EnterPlaying();

    /// <summary>
    /// For tab 0 no tab is tapped, so the window is left on the tab it chose by itself. The tests
    /// for the daily tab as starting tab rely on that.
    /// </summary>
    private void Open(int tab = 0)
    {
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        if (tab != 0)
        {
            Host.Tap(Centre(MainScenePaths.OptionTab(tab)));
            Host.Tick();
        }
    }

    private OptionSoundCtr Slider(string path) => Get<OptionSoundCtr>(path);

    [Fact]
    public void Opening_the_options_closes_menu_bar_b_and_starts_on_the_daily_tab()
    {
        // The bar is first brought out and seen to be open, so that the false read later is a real
        // change.
        Host.Tap(Centre(MainScenePaths.MenuButton(1)));
        TickMs(800);
        Assert.True(Get<CtrMenuBar_B>(MainScenePaths.MenuBarB).bViewState);

        Open();
        Host.Tick();
        Assert.False(Get<CtrMenuBar_B>(MainScenePaths.MenuBarB).bViewState);
        Assert.True(Obj(MainScenePaths.DailyQuests).ActiveSelf);
        Assert.False(Obj(MainScenePaths.Achievements).ActiveSelf);
        Assert.False(Obj(MainScenePaths.Settings).ActiveSelf);
        // No request is left standing in the shared signal for a later tick to act on.
        Assert.Equal(G_Signal_Main.SIGNAL_UI.NONE, G_Signal_Main.Instance.eUI);
    }

    [Fact]
    public void Tabs_switch_the_content_and_the_marker_and_the_window_reopens_on_the_daily_tab()
    {
        Open(2);
        Assert.True(Obj(MainScenePaths.Settings).ActiveSelf);
        Assert.False(Obj(MainScenePaths.DailyQuests).ActiveSelf);
        // The marker counts as being on a tab when both have the same local position.
        Assert.Equal(Obj(MainScenePaths.OptionTab(2)).Transform.LocalPosition, Obj(MainScenePaths.OptionTabMark).Transform.LocalPosition);
        Host.Tap(Centre(MainScenePaths.OptionTab(1)));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.Achievements).ActiveSelf);
        Assert.False(Obj(MainScenePaths.Settings).ActiveSelf);

        // The window is left on the achievements tab, so finding the daily tab after reopening
        // shows a reset and not a leftover.
        Host.Tap(Centre(MainScenePaths.OptionClose));
        Assert.False(Obj(MainScenePaths.OptionWindow).ActiveSelf);
        Open();
        Assert.True(Obj(MainScenePaths.DailyQuests).ActiveSelf);
        Assert.False(Obj(MainScenePaths.Achievements).ActiveSelf);
        Assert.Equal(Obj(MainScenePaths.OptionTab(0)).Transform.LocalPosition, Obj(MainScenePaths.OptionTabMark).Transform.LocalPosition);
    }

    [Fact]
    public void The_back_key_closes_the_window_and_stays_in_the_game()
    {
        Open();
        Host.Back();
        Host.Tick();
        Assert.False(Obj(MainScenePaths.OptionWindow).ActiveSelf);
        // The back key was used up by the window and did not also leave the main scene.
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
    }

    [Fact]
    public void The_back_key_closes_a_reward_over_the_window_first_then_the_window()
    {
        Open();
        // The first daily quest is the attendance check, and a tap 120 units left of its position
        // brings up a reward over the window.
        Host.Tap(Options.goDailyQuest[0]!.Transform.Position.X - 120f, Options.goDailyQuest[0]!.Transform.Position.Y);
        Host.Tick();
        Assert.True(Reward.ActiveSelf);
        // Each press takes away one layer, the topmost first, so the window must still be there
        // after the first.
        Host.Back();
        Assert.False(Reward.ActiveSelf);
        Assert.True(Obj(MainScenePaths.OptionWindow).ActiveSelf);
        Host.Back();
        Assert.False(Obj(MainScenePaths.OptionWindow).ActiveSelf);
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
    }

    [Fact]
    public void Korean_switches_every_word_picture_and_quest_text_on_the_next_tick()
    {
        Open(2);
        Host.Tap(Centre(MainScenePaths.SettingsLanguage(1)));
        Assert.Equal(G_Defines.LANGUAGE.KOREAN, Data.eLanguage);
        Host.Tick();

        // Hidden objects are included, because words on tabs not shown must change too. Assert.All
        // passes on an empty list, hence the check that something was found.
        var words = Host.FindAll<ObjLanguageCtr>(includeInactive: true);
        Assert.NotEmpty(words);
        // The sprites in sp are ordered by language, with Korean at 1. Components without a target
        // picture have nothing to compare.
        Assert.All(words.Where(w => w.ImgTarget is not null), w => Assert.Same(w.sp[1], w.ImgTarget!.Sprite));
        Assert.Equal(Obj(MainScenePaths.SettingsLanguage(1)).Transform.LocalPosition, Obj(MainScenePaths.LanguageMark).Transform.LocalPosition);

        Host.Tap(Centre(MainScenePaths.OptionTab(0)));
        Host.Tick();
        var attendance = Options.goDailyQuest[0]!.GetComponent<QuestNodeCtr>()!;
        Assert.Equal("출석 체크", attendance.TxContents!.Text);
        Assert.Contains(Sound(SoundMgr.SOUND_LIST.BT_CLICK), Played);
    }

    [Fact]
    public void Korean_relabels_the_desktop_buttons_on_the_next_tick_while_the_window_stays_open()
    {
        Open(2);
        Host.Tap(Centre(MainScenePaths.SettingsLanguage(1)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.OptionTab(3)));
        Host.Tick();

        // Column 1 is Korean. The captions on the settings tab are read as well, although another
        // tab is now in front.
        for (var i = 0; i < DesktopTexts.OptionButtons.Length; i++)
            Assert.Equal(DesktopTexts.OptionButtons[i][1], Obj(MainScenePaths.DesktopOptionCaption(i)).GetComponent<TextLabel>()!.Text);
    }

    [Theory]
    [InlineData(MainScenePaths.MusicSlider, true)]
    [InlineData(MainScenePaths.SoundSlider, false)]
    public void Dragging_a_slider_past_either_end_gives_exactly_silence_or_full_volume(string path, bool music)
    {
        Open(2);
        var slider = Slider(path);
        // The slider's position is the left end of its track, so volume is the distance from it
        // divided by fWidth. With a width of 200, a press at 50 gives 0.25, a drag to 280 would
        // give 1.4 and is held to 1, and a drag to -80 would give -0.4 and is held to 0.
        var left = slider.Transform.Position.X;
        var y = slider.Transform.Position.Y;
        float Volume() => music ? Data.fVolumeBGM : Data.fVolumeSound;

        Host.Press(left + slider.fWidth * 0.25f, y);
        Assert.Equal(0.25f, Volume(), 3);
        Host.Drag(left + slider.fWidth + 80f, y);
        Assert.Equal(1f, Volume());
        Assert.Equal(slider.fWidth, slider.goMaskVolumeBox!.Size.X);
        Host.Drag(left - 80f, y);
        Assert.Equal(0f, Volume());
        Assert.Equal(0f, slider.goMaskVolumeBox.Size.X);
        Host.Release();
        // The volume must reach the audio players and not only the stored setting; the first
        // player of the group is looked at.
        var player = music ? Data.cSoundMgr!.BGMs[0] : Data.cSoundMgr!.SOUNDs[0];
        Assert.Equal(0f, player.Volume);
    }

    [Fact]
    public void A_press_beyond_the_track_s_end_is_held_to_the_volume_range()
    {
        Open(2);
        var slider = Slider(MainScenePaths.MusicSlider);
        var at = slider.Transform.Position;
        Host.MovePointer(new Vector2(at.X + slider.fWidth + 6f, at.Y));
        // The handler is called directly, with the pointer moved beforehand, so the value comes
        // from the pointer's place and the press counts even 6 units off the track.
        slider.OnPointerPress(default);
        Assert.Equal(1f, Data.fVolumeBGM);
        Host.MovePointer(new Vector2(at.X - 6f, at.Y));
        slider.OnPointerPress(default);
        Assert.Equal(0f, Data.fVolumeBGM);
    }

    [Fact]
    public void The_sliders_open_at_the_saved_volumes()
    {
        // Stored before the window opens, since the filled part is expected to match on opening. A
        // width of 200 would show 160 for music and 40 for sound.
        Data.fVolumeBGM = 0.8f;
        Data.fVolumeSound = 0.2f;
        Open(2);
        Assert.Equal(Slider(MainScenePaths.MusicSlider).fWidth * 0.8f, Slider(MainScenePaths.MusicSlider).goMaskVolumeBox!.Size.X, 3);
        Assert.Equal(Slider(MainScenePaths.SoundSlider).fWidth * 0.2f, Slider(MainScenePaths.SoundSlider).goMaskVolumeBox!.Size.X, 3);
    }
}
