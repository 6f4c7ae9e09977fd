/*
 * Presses pad buttons in the main scene and reads from the scene's objects which tab content can
 * be seen. Both tests repeat the same round: Pad sends a button and lets the scene run, then Shown
 * tells whether a content object is visible.
 */
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>Start opens the options; the shoulder buttons step through the tabs of the window in front.</summary>
[Collection("Game state")]
public sealed class PadShortcutsTests : PlayTest
{
    /// <summary>
    /// Runs 30 ticks after the press, so that a window or tab change has time to finish before it
    /// is checked.
    /// </summary>
    private void Pad(PadButtons button)
    {
        Host.PadTap(button);
        Host.Tick(30);
    }

    /// <summary>
    /// Takes the parents into account, so content on the selected tab still counts as hidden once
    /// its window is closed.
    /// </summary>
    private bool Shown(string path) => Obj(path).ActiveInHierarchy;

    [Fact]
    public void Start_opens_the_options_and_the_shoulders_step_through_their_tabs_both_ways_round()
    {
        EnterMain();
        Host.Tick();
        Pad(PadButtons.Start);
        Assert.True(Shown(MainScenePaths.OptionWindow));
        Assert.True(Shown(MainScenePaths.DailyQuests));

        (PadButtons Button, string Shows)[] steps =
        [
            (PadButtons.RightShoulder, MainScenePaths.Achievements),
            (PadButtons.RightShoulder, MainScenePaths.Settings),
            (PadButtons.RightShoulder, MainScenePaths.DesktopOptions),
            (PadButtons.RightShoulder, MainScenePaths.DailyQuests),
            (PadButtons.LeftShoulder, MainScenePaths.DesktopOptions),
            (PadButtons.LeftShoulder, MainScenePaths.Settings),
        ];
        // Each step starts from the tab the one before it left, so the order of the list matters.
        // The fourth step wraps from the last tab to the first, and the fifth wraps back.
        foreach (var (button, shows) in steps)
        {
            Pad(button);
            Assert.True(Shown(shows), $"{button} should show {shows}");
        }

        // Start again while the options cover their own button does nothing; east closes them.
        Pad(PadButtons.Start);
        Assert.True(Shown(MainScenePaths.Settings));
        Pad(PadButtons.East);
        Assert.False(Shown(MainScenePaths.OptionWindow));
    }

    [Fact]
    public void The_shoulders_step_through_the_bags_tabs()
    {
        EnterMain();
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.BagButton));
        Host.Tick(30);
        Assert.True(Shown(MainScenePaths.InventoryListContent(Core.G_Defines.INVEN_TYPE.FOOD)));
        Pad(PadButtons.RightShoulder);
        Assert.False(Shown(MainScenePaths.InventoryListContent(Core.G_Defines.INVEN_TYPE.FOOD)));
        Pad(PadButtons.LeftShoulder);
        Assert.True(Shown(MainScenePaths.InventoryListContent(Core.G_Defines.INVEN_TYPE.FOOD)));
    }
}
