/*
 * Builds a bare scene of three window objects wired to a Process_UI_Mgr, then checks that a single
 * back press closes them together and that GetStateOpenUI follows.
 */
using PaperFins.Game.Flow;
using PaperFins.Game.Shop;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class Process_UI_MgrTests : GameStateTest
{
    [Fact]
    public void One_back_press_closes_every_open_window_and_then_none_counts_as_open()
    {
        Process_UI_Mgr mgr = null!;
        SceneObject whale = null!, shop = null!, option = null!;
        Host.Build(s =>
        {
            whale = s.CreateObject("WhaleInfo");
            shop = s.CreateObject("Shop");
            option = s.CreateObject("Option");
            var scShop = shop.AddComponent<Process_Shop>();
            mgr = s.CreateObject("Process").AddComponent(new Process_UI_Mgr { goWhaleInfoPopup = whale, scShop = scShop, goOption = option });
        });

        // Nothing had to be opened: new objects start active, and an active window object counts
        // as open.
        Assert.True(mgr.GetStateOpenUI());
        mgr.InputBackKey();

        // The shop leaves through its own back command, on its next tick.
        Host.Tick();
        Assert.False(whale.ActiveSelf || shop.ActiveSelf || option.ActiveSelf);
        Assert.False(mgr.GetStateOpenUI());

        // One active window is enough, and switching the object on directly is noticed without
        // telling the manager.
        option.SetActive(true);
        Assert.True(mgr.GetStateOpenUI());
    }
}
