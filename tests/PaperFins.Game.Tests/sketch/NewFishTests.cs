/*
 * Drives the new-fish screen and its purchase pop-up through simulated taps, then checks both what
 * is on screen and what the player's data holds. Each test calls OpenNewFish first; Tab then
 * switches the row of shapes and Pick taps an entry in it, which opens the pop-up. Balances and
 * the serial counter are set on Data after the screen is open and before the entry is picked.
 * Every tap is followed by ticks, because the results are read from the state the host has reached
 * by then.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the tests
/// read and change shared state such as G_Quest.Instance.
/// </summary>
[Collection("Game state")]
public sealed class NewFishTests : StudioTest
{
    private CtrNewFish NewFish => Get<CtrNewFish>(MainScenePaths.NewFish);

    /// <summary>
    /// Looks the row up again at each call, so after a rebuild it returns the new object rather
    /// than the one seen earlier.
    /// </summary>
    private SceneObject Entry(int i) => Obj(MainScenePaths.NewFishRow(i));

    /// <summary>
    /// True only when the object and its parents are active, so a pop-up part inside a closed
    /// pop-up counts as not shown.
    /// </summary>
    private bool Shown(string path) => Obj(path).ActiveInHierarchy;

    /// <summary>A player with one empty sheet, on the new-fish screen.</summary>
    private void OpenNewFish()
    {
        OpenStudio(fish: 0);
        // Two sheets let a test buy a second fish. The count is set before leaving the studio and
        // coming back through the menu, so the studio is entered with it already in place.
        Data.nPaperOnCount = 2;
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.Sheet(0)));
        TickMs(400);
        Assert.True(Shown(MainScenePaths.NewFish));
    }

    private void Tab(int type)
    {
        Host.Tap(Centre(MainScenePaths.FishTab(type)));
        // The row is read or tapped straight after this, so the wait has to cover the tab change
        // and its new entries.
        TickMs(400);
    }

    private void Pick(int i)
    {
        // Taps the entry's own current position, so it has to be called after any tab change has
        // finished.
        var p = Entry(i).Transform.Position;
        Host.Tap(new System.Numerics.Vector2(p.X, p.Y));
        Host.Tick(2);
    }

    [Fact]
    public void The_screen_opens_on_the_small_shapes_and_the_shown_tab_does_not_rebuild_the_row()
    {
        OpenNewFish();
        Assert.Equal(0, NewFish.nFishType);
        Assert.Equal(10, Obj(MainScenePaths.FishListContent).Children.Count);
        // The index counts from 0 and the sprite number from 1, so entry 2 shows small_03: the
        // body uses the _b sprite and its Line child the _a sprite.
        Assert.Equal("2_sketch/fish/small_03_b", Entry(2).GetComponent<Picture>()!.Sprite!.Name);
        Assert.Equal("2_sketch/fish/small_03_a", Entry(2).Find("Line")!.GetComponent<Picture>()!.Sprite!.Name);
        // Kept so that Assert.Same can prove identity: a rebuilt row would look equal but hold a
        // different object.
        var first = Entry(0);
        Tab(0);
        Assert.Same(first, Entry(0));

        Tab(1);
        Assert.Equal(6, Obj(MainScenePaths.FishListContent).Children.Count);
        // The price the screen holds follows the tab too, so a purchase after a tab change is
        // charged at the medium rate.
        Assert.Equal(G_Defines.Instance.nFishPrice_Medium_Coin, NewFish.nFishTypeByPrice_Coin);
        Assert.Equal("ui/tab_b", Get<Picture>(MainScenePaths.FishTab(1)).Sprite!.Name);

        // Closing and opening again starts on the small shapes.
        Host.Tap(Centre(MainScenePaths.NewFishClose));
        Host.Tick(2);
        Host.Tap(Centre(MainScenePaths.Sheet(0)));
        TickMs(400);
        Assert.Equal(0, NewFish.nFishType);
        Assert.Equal(10, Obj(MainScenePaths.FishListContent).Children.Count);
    }

    [Fact]
    public void A_locked_shape_is_a_silhouette_with_its_level_and_offers_no_purchase()
    {
        OpenNewFish();
        Assert.Equal(Color.Black, Entry(1).GetComponent<Picture>()!.Tint);
        Assert.NotNull(Entry(1).Find("Lock"));
        Assert.Null(Entry(0).Find("Lock"));
        Assert.Equal("Level 2", Entry(1).Find("Price")!.GetComponent<TextLabel>()!.Text);

        Pick(1);
        Assert.True(Shown(MainScenePaths.FishBuyWindow));
        // The pop-up must not give away the shape that the row hides, so its picture is black as
        // well.
        Assert.Equal(Color.Black, Get<CtrBuyFishPopup>(MainScenePaths.FishBuyWindow).ImgFishColor!.Tint);
        Assert.Equal("Level 2", Get<TextLabel>(MainScenePaths.FishBuyMessage).Text);
        Assert.True(Shown(MainScenePaths.FishBuyMessage));
        Assert.False(Shown(MainScenePaths.FishBuyCoin));
        Assert.False(Shown(MainScenePaths.FishBuyGem));
        Assert.False(Shown(MainScenePaths.FishBuyLockOpen));

        // The list does not react while the pop-up is open; its close button ends it.
        Host.Tap(Centre(MainScenePaths.FishBuyClose));
        Host.Tick(2);
        Assert.False(Shown(MainScenePaths.FishBuyWindow));
        // State 0 means the list takes taps again once the pop-up is gone.
        Assert.Equal(0, NewFish.nState);
        Assert.Empty(Data.listFish);
    }

    [Fact]
    public void A_locked_special_shape_offers_only_its_unlock_and_after_it_buying_needs_a_second_press()
    {
        OpenNewFish();
        Data.nGem = 1500;
        Tab(3);
        Pick(2);
        Assert.True(Shown(MainScenePaths.FishBuyLockOpen));
        Assert.False(Shown(MainScenePaths.FishBuyCoin));
        Assert.False(Shown(MainScenePaths.FishBuyGem));
        Assert.Equal("1000", Get<TextLabel>(MainScenePaths.FishBuyLockOpenPrice).Text);
        Host.Tap(Centre(MainScenePaths.FishBuyLockOpen));
        Host.Tick(2);
        Assert.True(Data.tLockInfo.bFishSpecial[2]);
        // The unlock takes 1000 of the 1500 gems and gives 1000 * 10 / 8 = 1250 experience.
        Assert.Equal((500, 1000 * 10 / 8), (Data.nGem, Data.nExp));
        Assert.False(Shown(MainScenePaths.FishBuyWindow));
        // The first press pays for the unlock alone; no fish may come with it.
        Assert.Empty(Data.listFish);
        TickMs(400);
        Assert.Null(Entry(2).Find("Lock"));
        Assert.Equal(Color.White, Entry(2).GetComponent<Picture>()!.Tint);

        // The same entry now leads to the purchase buttons. The 300 gems come out of the 500 left,
        // which gives the 200 checked below.
        Pick(2);
        Assert.True(Shown(MainScenePaths.FishBuyCoin));
        Assert.Equal("300", Get<TextLabel>(MainScenePaths.FishBuyGemPrice).Text);
        Host.Tap(Centre(MainScenePaths.FishBuyGem));
        Host.Tick(2);
        Assert.Single(Data.listFish);
        Assert.Equal((3, 2), (Data.listFish[0].nType, Data.listFish[0].nIndex));
        Assert.Equal(200, Data.nGem);
    }

    [Fact]
    public void Short_of_gems_for_an_unlock_nothing_is_spent_and_the_shape_stays_locked()
    {
        OpenNewFish();
        // One gem below the price of 1000, the nearest balance that must still be refused.
        Data.nGem = 999;
        Tab(3);
        Pick(2);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Get<Picture>(MainScenePaths.FishBuyLockOpen).Tint);
        // The grey button still takes the tap: the pop-up closes, but gems, experience and lock
        // stay as they were.
        Host.Tap(Centre(MainScenePaths.FishBuyLockOpen));
        Host.Tick(2);
        Assert.False(Data.tLockInfo.bFishSpecial[2]);
        Assert.Equal((999, 0), (Data.nGem, Data.nExp));
        Assert.False(Shown(MainScenePaths.FishBuyWindow));
    }

    [Fact]
    public void A_bought_fish_has_a_blank_drawing_of_its_shape_and_a_new_state_and_the_next_one_the_next_serial()
    {
        OpenNewFish();
        // A start other than 0 shows that the serial comes from the counter and not from a default
        // value.
        Data.nMakeIdx = 7;
        Pick(0);
        Host.Tap(Centre(MainScenePaths.FishBuyCoin));
        Host.Tick(2);
        // Integer division turns 100 / 8 into 12. Coins lack the factor of ten that the gem unlock
        // has.
        Assert.Equal((1400, 100 / 8), (Data.nCoin, Data.nExp));
        var fish = Assert.Single(Data.listFish);
        Assert.Equal((0, 0, 7, 0, 0, 0), (fish.nType, fish.nIndex, fish.nMakeIdx, fish.nAddStamina, fish.nAddCamoflage, fish.nAddFuny));
        // The state entry carries the fish's serial, 7, which is what ties the two lists together.
        var state = Assert.Single(Data.listFishSate);
        Assert.Equal((7, G_Defines.FISH_STATE.BARTH, 0, 30, 0, 0, 20000), (state.nMakeIdx, state.eState, state.nStamina, state.nHungry, state.nFuny, state.nStress, state.nCoinRemainTime));
        Assert.Equal((false, 0f, 0f), (state.bDirectionLeft, state.fX, state.fY));
        Assert.Equal(1, G_Quest.Instance.nDailyNowValue[(int)G_Quest.QUEST_DAILY_LIST.FISH_MAKE_SMALL]);

        // The 1 x 1 size is only a start; LoadImage gives the texture the size of the decoded
        // picture, as the next check confirms.
        var picture = new Texture(1, 1);
        Assert.True(picture.LoadImage(fish.txbyte!));
        Assert.Equal((SketchFixture.W, SketchFixture.H), (picture.Width, picture.Height));
        Assert.Equal(0xFFFFFFFFu, SketchFixture.At(picture, 150, 150)); // inside the shape
        Assert.Equal(0xFFFFFFFFu, SketchFixture.At(picture, 200, 200)); // under a line pixel that is not fully opaque
        // Row 79 lies just below the shape's red area, which starts at row 80. The line art's own
        // pixel is expected there, found at y * width + x in the flat pixel data.
        Assert.Equal(PaperPixels.Of(SketchFixture.Line())[79 * SketchFixture.W + 150], SketchFixture.At(picture, 150, 79));
        Assert.Equal(0u, PaperPixels.Alpha(SketchFixture.At(picture, 50, 30))); // outside

        // Outside the shape every pixel is white with alpha 0, so a scaled drawing gets no dark fringe.
        var reference = PaperPixels.Of(SketchFixture.Reference());
        var line = PaperPixels.Of(SketchFixture.Line());
        var drawn = PaperPixels.Of(picture);
        var outside = 0;
        for (var i = 0; i < drawn.Length; i++)
        {
            // Skips pixels inside the shape and those under fully opaque line art, as both carry
            // colour of their own.
            if (PaperPixels.Alpha(reference[i]) != 0 || PaperPixels.Alpha(line[i]) == 255)
                continue;
            Assert.Equal(PaperPixels.ClearWhite, drawn[i]);
            outside++;
        }

        // Without this the loop would also pass if it had skipped every pixel.
        Assert.True(outside > 0);

        // The paper list gets the drawing; a second fish gets the next serial.
        TickMs(3000);
        Host.Tap(Centre(MainScenePaths.Sheet(1)));
        TickMs(400);
        Pick(0);
        Host.Tap(Centre(MainScenePaths.FishBuyCoin));
        Host.Tick(2);
        Assert.Equal([7, 8], Data.listFish.Select(f => f.nMakeIdx));
        // The counter holds the next free serial: 7 and 8 are used, so 9 is left.
        Assert.Equal(9, Data.nMakeIdx);
    }

    [Fact]
    public void Short_of_coins_the_coin_up_window_opens_and_no_fish_is_made()
    {
        OpenNewFish();
        // One coin below the price of 100. The gem button stays white because the 50 gems are
        // enough.
        Data.nCoin = 99;
        Pick(0);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Get<Picture>(MainScenePaths.FishBuyCoin).Tint);
        Assert.Equal(Color.White, Get<Picture>(MainScenePaths.FishBuyGem).Tint);
        Host.Tap(Centre(MainScenePaths.FishBuyCoin));
        Host.Tick(2);
        Assert.True(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        Assert.Empty(Data.listFish);
        // The serial counter is still 0, so a refused purchase uses up no serial.
        Assert.Equal((99, 50, 0), (Data.nCoin, Data.nGem, Data.nMakeIdx));
        Assert.True(Shown(MainScenePaths.NewFish));
    }

    [Fact]
    public void The_back_key_closes_the_purchase_pop_up_then_the_screen()
    {
        OpenNewFish();
        Pick(0);
        // Each press closes one layer, the topmost first, so the screen must still be there after
        // the first press.
        Host.Back();
        Host.Tick();
        Assert.False(Shown(MainScenePaths.FishBuyWindow));
        Assert.True(Shown(MainScenePaths.NewFish));
        Host.Back();
        Host.Tick(2);
        Assert.False(Shown(MainScenePaths.NewFish));
        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);
    }
}
