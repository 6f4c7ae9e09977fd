/*
 * Checks the idle state of the two signal singletons, G_Signal_Main and G_Signal_Sketch, and how
 * long a written signal lasts. Values set through Instance must still be there on the next access,
 * and GameState.ResetAllForTests must bring back the idle state.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Sketch;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class SignalTests : GameStateTest
{
    [Fact]
    public void Main_signals_start_idle()
    {
        var s = G_Signal_Main.Instance;
        // Idle is -1 for these fields, not 0, so a first item with index 0 can be told from no
        // selection.
        Assert.Equal(
            [-1, -1, -1, -1, -1, -1, -1],
            [s.nClickMenuB_Item, s.nUISub, s.nDecoEditIdx, s.nDecoLastSelect, s.nQuestDailyRewardClick, s.nQuestAchiveRewardClick, s.nInvenItem]);
        Assert.Equal(G_Signal_Main.SIGNAL_UI.NONE, s.eUI);
        Assert.Equal(G_Signal_Main.REWARD_SHOW.NONE, s.eRwoardShow);
        Assert.False(s.bInvenItemDrop || s.bInvenRefresh_Food || s.bInvenRefresh_Egg || s.bGroundVibrat || s.bMenuB_Close);
    }

    [Fact]
    public void Sketch_signals_start_idle_with_the_crayon_and_rainbow()
    {
        var s = G_Signal_Sketch.Instance;
        Assert.Equal(G_Signal_Sketch.TOOLS.CRAYON, s.eSelectTool);
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.RAINBOW, s.eSelColor);
        Assert.Equal(-1, s.nClickTool);
        Assert.Equal(G_Signal_Sketch.SIGNAL_UI.NONE, s.eInput);
        Assert.Equal(0, s.nInputSub);

        var c = s.tCommand;
        // The command fields follow the same rule: -1 for the three numbers, false for the flags.
        Assert.Equal([-1, -1, -1], [c.nClickPaper, c.nFishSelect, c.nFishType]);
        Assert.False(c.bBtBack || c.bPaperPageNext || c.bPaperPagePrev || c.bPaperBuy_Coin || c.bPaperBuy_Gem
            || c.bFishBuy_Coin || c.bFishBuy_Gem || c.bFishLockBuy_Gem || c.bFishEdit || c.bBtEdit || c.bBtDel || c.bFishBuyOk);
    }

    [Fact]
    public void Signal_objects_survive_until_the_test_reset()
    {
        G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.CHEST;
        G_Signal_Sketch.Instance.eSelectTool = G_Signal_Sketch.TOOLS.PEN;
        Assert.Equal(G_Signal_Main.SIGNAL_UI.CHEST, G_Signal_Main.Instance.eUI);
        Assert.Equal(G_Signal_Sketch.TOOLS.PEN, G_Signal_Sketch.Instance.eSelectTool);

        // Instance is fetched again after the reset, so the checks hold whether the reset replaces
        // the objects or clears them.
        GameState.ResetAllForTests();
        Assert.Equal(G_Signal_Main.SIGNAL_UI.NONE, G_Signal_Main.Instance.eUI);
        Assert.Equal(G_Signal_Sketch.TOOLS.CRAYON, G_Signal_Sketch.Instance.eSelectTool);
    }
}
