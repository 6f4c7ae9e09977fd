/*
 * Drives the desktop tab of the options through taps on a hosted scene and checks the result in
 * two places: the values held by the shared DesktopSignals instance and the sprites, labels and
 * windows on screen. Tests first open the tab with OpenDesktopTab, then use Press, which taps and
 * runs a frame so that the scene can react. The monitor test also changes the list of monitors
 * itself, as a host would when one is plugged in or out.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The options' desktop tab played as a player would: the desk group sends the bowl to a desk window and keeps
/// the corner and the edge, the monitor list steps through the monitors the host sees, and the switches show
/// what they hold.
/// </summary>
[Collection("Game state")]
public sealed class DesktopTabTests : PlayTest
{
    /// <summary>
    /// One instance is shared by the whole process. The "Game state" collection keeps its test
    /// classes from running at the same time and changing it under each other.
    /// </summary>
    private static DesktopSignals Signals => DesktopSignals.Instance;

    /// <summary>
    /// A tick follows each tap because the next control can be tapped once the scene has reacted.
    /// The final assertion makes a failed opening show here and not as a puzzling failure later.
    /// </summary>
    private void OpenDesktopTab()
    {
        EnterMain();
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.OptionTab(3)));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.DesktopOptions).ActiveInHierarchy);
    }

    /// <summary>
    /// The order matters: the frame must run before ClearKeys, so that the scene handles the tap
    /// first and the next press starts with cleared keys.
    /// </summary>
    private void Press(string path)
    {
        Host.Tap(Centre(path));
        Host.Tick();
        Signals.ClearKeys();
    }

    /// <summary>
    /// Gives the sprite itself, so callers can compare it by reference with a button's spOn or
    /// spOff.
    /// </summary>
    private Sprite? Look(string path) => Get<Picture>(path).Sprite;

    [Fact]
    public void The_desktop_tab_shows_alone_and_its_tab_is_marked()
    {
        OpenDesktopTab();
        Assert.False(Obj(MainScenePaths.Settings).ActiveSelf);
        Assert.False(Obj(MainScenePaths.DailyQuests).ActiveSelf);
        Assert.Equal(Obj(MainScenePaths.OptionTab(3)).Transform.LocalPosition, Obj(MainScenePaths.OptionTabMark).Transform.LocalPosition);
        Press(MainScenePaths.OptionTab(2));
        Assert.False(Obj(MainScenePaths.DesktopOptions).ActiveSelf);
        Assert.True(Obj(MainScenePaths.Settings).ActiveSelf);
    }

    [Theory]
    [InlineData(DesktopSignals.DESK.CORNER)]
    [InlineData(DesktopSignals.DESK.STRIP)]
    public void A_desk_window_chosen_closes_the_options_and_shows_the_bowl_in_its_desk_form(DesktopSignals.DESK desk)
    {
        OpenDesktopTab();
        var off = Get<BTDeskChoice>(MainScenePaths.DeskMode((int)DesktopSignals.DESK.OFF));
        // The OFF choice is lit before anything is pressed, which shows that the test starts from
        // no desk window.
        Assert.Same(off.spOn, Look(MainScenePaths.DeskMode((int)DesktopSignals.DESK.OFF)));

        Press(MainScenePaths.DeskMode((int)desk));
        Assert.Equal(desk, Signals.eDesk);
        Assert.False(Obj(MainScenePaths.OptionWindow).ActiveSelf);
        // The bowl's mode is checked one frame after the options have closed.
        Host.Tick();
        var mode = Get<AquariumModeCtr>(MainScenePaths.AquariumMode);
        Assert.True(mode.bOn);
        Assert.True(mode.bDesk);
    }

    [Fact]
    public void The_corner_and_the_edge_are_chosen_on_their_small_monitors_and_only_the_chosen_spot_is_lit()
    {
        OpenDesktopTab();
        Assert.Equal(DesktopSignals.CORNER.BOTTOM_RIGHT, Signals.eDeskCorner);
        Assert.Equal(DesktopSignals.EDGE.BOTTOM, Signals.eStripEdge);
        foreach (var corner in Enum.GetValues<DesktopSignals.CORNER>())
        {
            Press(MainScenePaths.DeskCorner((int)corner));
            Assert.Equal(corner, Signals.eDeskCorner);
            // All corners are checked after each press, so a spot that stays lit from the previous
            // press is caught as well as one that fails to light.
            foreach (var other in Enum.GetValues<DesktopSignals.CORNER>())
            {
                var spot = Get<BTDeskChoice>(MainScenePaths.DeskCorner((int)other));
                Assert.Same(other == corner ? spot.spOn : spot.spOff, Look(MainScenePaths.DeskCorner((int)other)));
            }
        }

        foreach (var edge in new[] { DesktopSignals.EDGE.TOP, DesktopSignals.EDGE.BOTTOM })
        {
            Press(MainScenePaths.StripEdge((int)edge));
            Assert.Equal(edge, Signals.eStripEdge);
            // Enum.GetValues goes in order of value, so the loop above ended on TOP_LEFT. Choosing
            // an edge must leave that corner alone.
            Assert.Equal(DesktopSignals.CORNER.TOP_LEFT, Signals.eDeskCorner);
        }

        // Choosing where a window goes does not send the bowl there.
        Assert.Equal(DesktopSignals.DESK.OFF, Signals.eDesk);
        Assert.True(Obj(MainScenePaths.OptionWindow).ActiveSelf);
    }

    [Fact]
    public void The_monitor_list_steps_round_the_monitors_and_keeps_the_primary_one_as_the_primary()
    {
        Signals.listMonitors.AddRange([new("DP-1", 1920, 1080), new("HDMI-2", 2560, 1440), new("eDP-1", 1366, 768)]);
        // The list is changed in place, and raising this counter goes with each change made here,
        // before the next frame runs.
        Signals.nMonitorsSeen++;
        OpenDesktopTab();
        var name = Get<TextLabel>(MainScenePaths.MonitorName);
        Assert.Equal("1  DP-1  1920 × 1080  (primary)", name.Text);

        // Steps wrap at both ends: next from 3 leads to 1, previous from 1 leads to 3. The shown
        // number is the list position plus one. Stepping onto the first monitor does not store
        // "DP-1" as the choice, unlike the other two.
        var steps = new (string Arrow, string Chosen, string Shown)[]
        {
            (MainScenePaths.MonitorNext, "HDMI-2", "2  HDMI-2  2560 × 1440"),
            (MainScenePaths.MonitorNext, "eDP-1", "3  eDP-1  1366 × 768"),
            (MainScenePaths.MonitorNext, "", "1  DP-1  1920 × 1080  (primary)"),
            (MainScenePaths.MonitorPrevious, "eDP-1", "3  eDP-1  1366 × 768"),
            (MainScenePaths.MonitorPrevious, "HDMI-2", "2  HDMI-2  2560 × 1440"),
        };
        foreach (var (arrow, chosen, shown) in steps)
        {
            Press(arrow);
            Assert.Equal(chosen, Signals.strMonitor);
            Assert.Equal(shown, name.Text);
        }

        // The chosen monitor unplugged: the primary one is shown and used, and the choice comes back with it.
        Signals.listMonitors.RemoveAt(1);
        Signals.nMonitorsSeen++;
        Host.Tick();
        // With HDMI-2 gone, index 0 is used, yet strMonitor still names HDMI-2. Keeping the name
        // is what lets the choice return when the monitor does.
        Assert.Equal(0, Signals.MonitorInUse());
        Assert.Equal("1  DP-1  1920 × 1080  (primary)", name.Text);
        Assert.Equal("HDMI-2", Signals.strMonitor);
        Signals.listMonitors.Insert(1, new("HDMI-2", 2560, 1440));
        Signals.nMonitorsSeen++;
        Host.Tick();
        Assert.Equal("2  HDMI-2  2560 × 1440", name.Text);

        // Previous from HDMI-2 leads to DP-1, and the label is written in the new language; the
        // name and size stay as they were.
        Data.eLanguage = G_Defines.LANGUAGE.KOREAN;
        Press(MainScenePaths.MonitorPrevious);
        Assert.Equal("1  DP-1  1920 × 1080  (기본)", name.Text);
    }

    [Theory]
    [InlineData(BTDesktopAction.ACTION.MUTE_WHEN_AWAY)]
    [InlineData(BTDesktopAction.ACTION.UNCAPPED)]
    public void A_switch_turns_its_setting_over_and_shows_it(BTDesktopAction.ACTION action)
    {
        OpenDesktopTab();
        bool Held() => action == BTDesktopAction.ACTION.UNCAPPED ? Signals.bUncapped : Signals.bPauseSoundWhenUnfocused;
        var path = MainScenePaths.DesktopOptionButton((int)action);
        var button = Get<BTDesktopAction>(path);
        // The starting value is read and not assumed, so the test holds whichever way a switch is
        // set by default.
        var before = Held();
        Assert.Same(before ? button.spOn : button.spOff, Look(path));

        Press(path);
        Assert.Equal(!before, Held());
        Assert.Same(!before ? button.spOn : button.spOff, Look(path));
        Press(path);
        Assert.Equal(before, Held());
    }
}
