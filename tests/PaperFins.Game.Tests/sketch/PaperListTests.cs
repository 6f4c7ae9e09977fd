using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class PaperListTests : StudioTest
{
    private const string List = "Sketch/SelectPaper/";

    private CtrPaperGroup Group => Get<CtrPaperGroup>("Sketch/SelectPaper");

    private G_Signal_Sketch.SELECT_PAPER_STATE[] Slots() =>
        [.. Enumerable.Range(0, 6).Select(i => Get<CtrSelectPaper>(Sheet(i)).GetState())];

    private void BuyPaperWithCoins(int slot)
    {
        Host.Tap(Centre(Sheet(slot)));
        Host.Tick();
        Assert.True(Obj("Sketch/PopupNewPaper").ActiveSelf);
        Host.Tap(Centre("Sketch/PopupNewPaper/BT_NewPaperBuyCoin"));
        TickMs(3000);
        Assert.Equal(CtrPaperGroup.STATE.Normal, Group.eState);
    }

    [Fact]
    public void Buying_the_first_sheet_then_tapping_it_opens_the_new_fish_screen()
    {
        OpenStudio(fish: 0);
        BuyPaperWithCoins(0);
        Assert.Equal(1, Data.nPaperOnCount);
        Assert.Equal(1400, Data.nCoin);
        Host.Tap(Centre(Sheet(0)));
        Host.Tick();
        Assert.True(Obj("Sketch/NewFish").ActiveSelf);
    }
}
