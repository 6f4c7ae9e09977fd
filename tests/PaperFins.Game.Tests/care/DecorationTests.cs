/*
 * Plays the decoration mode in the real main scene: an item is picked from the list, carried over
 * place boxes, dropped as a preview, and then confirmed or cancelled. What stands in each place is
 * kept in the shared Data.cDecoInfo, as a type (-1 for empty) and a level from 0 to 3. The
 * pictures follow that record, except during the preview, which changes the look but not the
 * record. Other tests tap a placed decoration to upgrade or remove it, or send signals directly to
 * reach cases the buttons do not offer. Most changes need a tick to show, so the helpers tick
 * after each action.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class DecorationTests : CareTest
{
    private StateDeco Deco => Get<StateDeco>(MainScenePaths.DecoMode);

    private DecoPosBoxCtr Box(int i) => Deco.goBox[i]!;

    private Picture Place(int i) => Deco.goDecos[i]!.GetComponent<Picture>()!;

    private G_Defines.DecoInfo Record(int i) => Data.cDecoInfo[i];

    // Through menu bar A's decoration button, so menu bar B comes up with the decoration list.
    private void EnterDecoration(Action? beforeStart = null)
    {
        EnterMainWith(() =>
        {
            // All items are unlocked before the test's own action runs, so a test can lock one
            // again or fill places.
            Array.Fill(Data.tLockInfo.bDeco, true);
            beforeStart?.Invoke();
        });
        Host.Tap(Centre(MainScenePaths.MenuButton(3)));
        TickMs(1000);
        Assert.Equal(G_Defines.STATE_MAIN_MENU.DECOREATION, Data.eMenuState);
    }

    // Pulls a decoration (one of the first three, which the list shows unscrolled) up out of the list and carries it over the given places, then to open water.
    private void DragItemOver(int item, params int[] places)
    {
        var from = Centre(MainScenePaths.DecoListItem(item));
        Host.Press(from);
        // The item must first be pulled 40 units up, out of the list, before it is carried
        // sideways.
        Host.DragTo(from + new Vector2(0f, 40f), 3);
        foreach (var p in places)
        {
            Host.DragTo(At(Box(p).gameObject), 8);
            // The pointer rests on each box for a few ticks, so the touch is noticed before it
            // moves on.
            Host.Tick(4);
        }

        // Ending in open water means no box is under the pointer at the drop; only the box
        // remembered from before can receive the item.
        Host.DragTo(new Vector2(0f, 120f), 8);
        Host.Tick(4);
    }

    private void Drop()
    {
        Host.Release();
        Host.Tick();
    }

    private void TapBox(int i)
    {
        Host.Tap(At(Box(i).gameObject));
        Host.Tick();
    }

    private void TapButton(SceneObject button)
    {
        Host.Tap(At(button));
        Host.Tick();
    }

    [Fact]
    public void Only_the_open_places_show_a_box_and_a_raised_count_shows_the_next_on_the_next_tick()
    {
        EnterDecoration();
        Assert.Equal(2, Data.nDecoPosOpenCount);
        // A new player starts with two places open, so the first two boxes show and the other six
        // stay hidden.
        Assert.Equal([true, true, false, false, false, false, false, false], Deco.goBox.Select(b => b!.gameObject.ActiveSelf));

        Data.nDecoPosOpenCount = 4;
        Host.Tick();
        Assert.Equal(4, Deco.goBox.Count(b => b!.gameObject.ActiveInHierarchy));
    }

    [Fact]
    public void The_last_box_touched_is_the_drop_target_and_confirming_places_the_item_at_level_0()
    {
        EnterDecoration();
        DragItemOver(2, 0, 1);

        // Both boxes were touched, 0 and then 1, and only the later one stays selected, at half
        // opacity.
        Assert.Equal(1, Signal.nDecoLastSelect);
        Assert.True(Box(1).bSelect);
        Assert.False(Box(0).bSelect);
        Assert.Equal(0.5f, Box(1).ImgBox!.Tint.a);
        Assert.Equal(1f, Box(0).ImgBox!.Tint.a);

        Drop();
        Assert.Equal(1, Deco.nStep);
        Assert.False(Obj(MainScenePaths.DecoPlaceBoxes).ActiveSelf);
        // The sprite number is the type plus one and the letter is the level, a to d. Type 2 at
        // level 0 is therefore deco_0003_a.
        Assert.Equal("5_decoration/deco_0003_a", Place(1).Sprite!.Name);
        // The drop only shows a preview: the record stays empty until Yes is tapped.
        Assert.Equal(-1, Record(1).nType);

        TapButton(Deco.goBT_Yes!);
        Assert.Equal((2, 0), (Record(1).nType, Record(1).nLevel));
        Assert.False(Deco.goBT_Yes!.ActiveSelf);
        Assert.Equal(0, Deco.nStep);
        Assert.True(Obj(MainScenePaths.DecoPlaceBoxes).ActiveSelf);
        Host.Tick();
        // An occupied box is drawn at 0.4, which also tells it from the 0.5 of a selected one.
        Assert.Equal(0.4f, Box(1).ImgBox!.Tint.a);
    }

    [Fact]
    public void A_decoration_placed_on_a_highlighted_box_offers_its_edit_buttons_at_full_strength()
    {
        EnterDecoration();
        DragItemOver(0, 1);
        Drop();
        TapButton(Deco.goBT_Yes!);
        Host.Tick();
        TapBox(1);

        Assert.True(Box(1).goBT_Upgrade!.ActiveSelf);
        Assert.Equal(0.4f, Box(1).ImgBox!.Tint.a);
        // The buttons must not take over the 0.4 of the box they belong to.
        Assert.Equal(1f, Box(1).goBT_Upgrade!.GetComponent<Picture>()!.Tint.a);
        Assert.Equal(1f, Box(1).goBT_Del!.GetComponent<Picture>()!.Tint.a);
    }

    [Fact]
    public void A_release_before_any_box_was_touched_keeps_the_decoration_on_the_pointer()
    {
        EnterDecoration();
        DragItemOver(0);
        Drop();

        // Without a target the drop does not move on to the confirming step, and no record is
        // written.
        Assert.Equal(0, Deco.nStep);
        Assert.True(Deco.ImgSelItem!.Owner.ActiveSelf);
        Assert.All(Data.cDecoInfo, d => Assert.Equal(-1, d.nType));
    }

    [Fact]
    public void A_decoration_picked_with_a_click_stands_on_the_bar_above_its_item_and_then_follows_the_pointer()
    {
        EnterDecoration();
        var item = Centre(MainScenePaths.DecoListItem(1));
        // A tap leaves the pointer on the bar, where the picked picture would be hidden, so it is
        // lifted to stand on the bar's top edge.
        Host.Tap(item);
        Host.Tick();

        var picked = Deco.ImgSelItem!;
        Assert.True(picked.Owner.ActiveSelf);
        var bar = Obj(MainScenePaths.MenuBarB);
        var (size, offset) = bar.GetComponent<PointerArea>()!.Rectangle;
        var barTop = bar.Transform.Position.Y + offset.Y + size.Y * 0.5f;
        var shown = WorldRect.Of(picked);
        Assert.Equal(item.X, At(picked.Owner).X, 3);
        // The 0.01 allows for rounding, since the picture stands exactly on the edge.
        Assert.True(shown.Min.Y >= barTop - 0.01f, $"picked decoration {shown} under the bar's top {barTop}");

        // Along the bar it rides on its edge; above the bar it is under the pointer again.
        Host.MovePointer(item + new Vector2(-60f, -10f));
        Host.Tick();
        Assert.Equal(item.X - 60f, At(picked.Owner).X, 3);
        Assert.True(WorldRect.Of(picked).Min.Y >= barTop - 0.01f);
        Host.MovePointer(new Vector2(40f, 60f));
        Host.Tick();
        Assert.Equal(new Vector2(40f, 60f), At(picked.Owner));
    }

    [Theory]
    // The outermost place each bowl opens (levels 5-9, 15-19 and 30), on a 16:9 window and a wider one.
    [InlineData(0, 2, 1280, 720)]
    [InlineData(1, 4, 1280, 720)]
    [InlineData(1, 4, 2400, 1080)]
    [InlineData(2, 7, 1280, 720)]
    [InlineData(2, 6, 1280, 720)]
    public void The_buttons_beside_a_decoration_at_the_bowls_end_stay_where_the_view_can_show_them(int bowl, int place, int width, int height)
    {
        App.ScreenWidth = width;
        App.ScreenHeight = height;
        EnterDecoration();
        Data.nFishBowlLevel = bowl;
        // Opens all eight places at once, so that each case's outermost place can be used.
        Data.nDecoPosOpenCount = 8;
        Host.Tick();
        // The view slid as far towards that end as it goes: odd places stand right of the middle.
        Get<ViewPosMgr>(MainScenePaths.Bowl).SlideTo(place % 2 == 1 ? float.MinValue : float.MaxValue);
        Host.Tick();
        var screen = WorldRect.Screen();

        void AssertWhole(SceneObject button, SceneObject beside, int side)
        {
            Assert.True(button.ActiveSelf);
            var half = button.GetComponent<PointerArea>()!.Radius;
            // Keeping the centre at least a radius away from both edges means the whole button is
            // in sight, not just its middle.
            Assert.InRange(At(button).X, screen.Min.X + half, screen.Max.X - half);
            // Still on its own side of what it belongs to.
            Assert.Equal(side, Math.Sign(At(button).X - At(beside).X));
        }

        DragItemOver(0, place);
        Drop();
        Assert.Equal(1, Deco.nStep);
        AssertWhole(Deco.goBT_Yes!, Deco.goDecos[place]!, 1);
        AssertWhole(Deco.goBT_No!, Deco.goDecos[place]!, -1);
        TapButton(Deco.goBT_Yes!);
        Assert.Equal(0, Record(place).nType);

        Host.Tick();
        TapBox(place);
        AssertWhole(Box(place).goBT_Upgrade!, Box(place).gameObject, 1);
        AssertWhole(Box(place).goBT_Del!, Box(place).gameObject, -1);

        // Near the right end they come close to the whale button and its time: they draw in front of both.
        var drawn = new List<DrawItem>();
        DrawList.Collect(Host.Scene!, drawn);
        // An object that is not drawn gives -1, which can never be greater than the whale's index,
        // so a missing button fails the check.
        int Index(SceneObject o) => drawn.FindIndex(d => ((Component?)d.Picture ?? d.Label)?.Owner == o);
        var whale = Math.Max(Index(Obj(MainScenePaths.WhaleButton)), Index(Obj(MainScenePaths.WhaleButtonTime)));
        Assert.True(Index(Box(place).goBT_Upgrade!) > whale && Index(Box(place).goBT_Del!) > whale);
        TapButton(Box(place).goBT_Upgrade!);
        Assert.True(Deco.goPopup_DecoUpgrade!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Replacing_a_decoration_and_cancelling_or_leaving_the_mode_brings_the_old_look_back(bool cancel)
    {
        EnterDecoration(() => Data.cDecoInfo[0] = new G_Defines.DecoInfo { nType = 2, nLevel = 2 });
        // Level 2 is the third look, c, and this is the picture that has to come back.
        Assert.Equal("5_decoration/deco_0003_c", Place(0).Sprite!.Name);

        DragItemOver(1, 0);
        Drop();
        // The preview shows the new item at level 0, whatever level the old one had.
        Assert.Equal("5_decoration/deco_0002_a", Place(0).Sprite!.Name);

        // Leaving the mode with the question still open must undo the preview just as No does.
        if (cancel)
            TapButton(Deco.goBT_No!);
        else
            Mode(G_Defines.STATE_MAIN_MENU.NOMAL);

        Assert.Equal("5_decoration/deco_0003_c", Place(0).Sprite!.Name);
        // The record kept type 2 and level 2 throughout, so the old picture can be drawn from it
        // again.
        Assert.Equal((2, 2), (Record(0).nType, Record(0).nLevel));
        Assert.False(Deco.goBT_No!.ActiveSelf);
        Assert.False(Deco.goBT_Yes!.ActiveSelf);
    }

    [Fact]
    public void Replacing_and_confirming_gives_the_new_item_at_level_0_without_refund()
    {
        // The old decoration stands at its top level, where a refund or a carried-over level would
        // be easiest to see.
        EnterDecoration(() => Data.cDecoInfo[1] = new G_Defines.DecoInfo { nType = 3, nLevel = 3 });
        var coins = Data.nCoin;

        DragItemOver(0, 1);
        Drop();
        TapButton(Deco.goBT_Yes!);

        Assert.Equal((0, 0), (Record(1).nType, Record(1).nLevel));
        Assert.Equal("5_decoration/deco_0001_a", Place(1).Sprite!.Name);
        Assert.Equal(coins, Data.nCoin);
    }

    [Fact]
    public void A_locked_item_opens_its_window_with_its_level_instead_of_following_the_pointer()
    {
        // Runs after the helper has unlocked everything, so item 3 is the only locked one.
        EnterDecoration(() => Data.tLockInfo.bDeco[3] = false);
        ChooseItem(3);

        Assert.True(Deco.goPopup_DecoInfo!.ActiveSelf);
        Assert.False(Deco.ImgSelItem!.Owner.ActiveSelf);
        Assert.Equal(Color.Black, Deco.ImgInfoItem!.Tint);
        Assert.Equal("Level 16", Deco.txInfo!.Text);

        // Picked while the window is up, an item waits for it to close.
        ChooseItem(1);
        Assert.False(Deco.ImgSelItem.Owner.ActiveSelf);
        Deco.goPopup_DecoInfo.SetActive(false);
        // The choice was kept while the window was open, so one tick after closing is enough and
        // no second pick is needed.
        Host.Tick();
        Assert.True(Deco.ImgSelItem.Owner.ActiveSelf);
    }

    [Fact]
    public void A_decoration_at_its_top_look_offers_only_removal_and_removing_empties_the_place()
    {
        // Level 3 is the last look, d, so there is nothing left to upgrade to.
        EnterDecoration(() => Data.cDecoInfo[0] = new G_Defines.DecoInfo { nType = 1, nLevel = 3 });
        TapBox(0);

        Assert.False(Box(0).goBT_Upgrade!.ActiveSelf);
        Assert.True(Box(0).goBT_Del!.ActiveSelf);

        TapButton(Box(0).goBT_Del!);
        // Removing resets the level as well as the type, so the record is exactly that of an empty
        // place.
        Assert.Equal((-1, 0), (Record(0).nType, Record(0).nLevel));
        Assert.False(Deco.goDecos[0]!.ActiveSelf);
        Assert.False(Box(0).goBT_Del!.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_for_coins_raises_the_look_pays_experience_and_greys_what_the_player_cannot_afford()
    {
        EnterDecoration(() =>
        {
            Data.cDecoInfo[1] = new G_Defines.DecoInfo { nType = 2, nLevel = 1 };
            // With 1500 coins and 100 gems the player can pay the price of 1200 coins but not the
            // one of 120 gems, so one button is white and the other grey.
            Data.nCoin = 1500;
            Data.nGem = 100;

            // High enough that the upgrade's experience does not make a level.
            Data.nLevel = 6;
        });
        TapBox(1);
        Assert.True(Box(1).goBT_Upgrade!.ActiveSelf);
        TapButton(Box(1).goBT_Upgrade!);

        var popup = Deco.goPopup_DecoUpgrade!.GetComponent<DecoUpgradePopup>()!;
        Assert.True(popup.gameObject.ActiveSelf);
        Assert.Equal(("5_decoration/deco_0003_b", "5_decoration/deco_0003_c"), (popup.ImgNow!.Sprite!.Name, popup.ImgNext!.Sprite!.Name));
        Assert.Equal((1200, 120), (popup.nSetCoin, popup.nSetGem));
        Assert.Equal("1200", popup.goBTBuyCoin!.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(Color.White, popup.goBTBuyCoin.GetComponent<Picture>()!.Tint);
        Assert.Equal(0.5f, popup.goBTBuyGem!.GetComponent<Picture>()!.Tint.r);

        var exp = Data.nExp;
        TapButton(popup.goBTBuyCoin);
        Assert.Equal((2, 2), (Record(1).nType, Record(1).nLevel));
        // 1500 - 1200 = 300: the price is taken once, and only in coins.
        Assert.Equal(300, Data.nCoin);
        Assert.Equal(exp + 150, Data.nExp);
        Assert.Equal("5_decoration/deco_0003_c", Place(1).Sprite!.Name);
        Assert.Equal(1, G_Quest.Instance.nAchiveNowValue[(int)G_Quest.QUEST_ACHIVE_LIST.DECO_UP]);
        Assert.Contains("0_sound/Sound_Deco_Up", Played);
        Assert.False(popup.gameObject.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_opens_the_coin_up_window_and_too_few_gems_spends_nothing()
    {
        EnterDecoration(() =>
        {
            Data.cDecoInfo[0] = new G_Defines.DecoInfo { nType = 0, nLevel = 0 };
            // Neither amount covers its price, so both ways of paying are tried and refused.
            Data.nCoin = 299;
            Data.nGem = 29;
        });
        var popup = Deco.goPopup_DecoUpgrade!.GetComponent<DecoUpgradePopup>()!;
        TapBox(0);
        TapButton(Box(0).goBT_Upgrade!);
        TapButton(popup.goBTBuyCoin!);

        Assert.True(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        // The coin window takes the place of the upgrade window; the two are not open together.
        Assert.False(popup.gameObject.ActiveSelf);
        Assert.Equal(299, Data.nCoin);

        // The window is closed by hand so that the next taps reach the box.
        Obj(MainScenePaths.CoinUpWindow).SetActive(false);
        TapBox(0);
        TapButton(Box(0).goBT_Upgrade!);
        TapButton(popup.goBTBuyGem!);
        Assert.False(popup.gameObject.ActiveSelf);
        Assert.Equal((29, 299, 0), (Data.nGem, Data.nCoin, Record(0).nLevel));
    }

    /// <summary>
    /// Pairs the two records that cannot be upgraded, an empty place and a look at level 3, with
    /// each of the three signals.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, G_Signal_Main.SIGNAL_UI.DECO_BUY_COIN)]
    [InlineData(-1, 0, G_Signal_Main.SIGNAL_UI.DECO_BUY_GEM)]
    [InlineData(4, 3, G_Signal_Main.SIGNAL_UI.DECO_BUY_COIN)]
    [InlineData(4, 3, G_Signal_Main.SIGNAL_UI.DECO_BUY_GEM)]
    [InlineData(4, 3, G_Signal_Main.SIGNAL_UI.DECO_UPGRADE)]
    [InlineData(-1, 0, G_Signal_Main.SIGNAL_UI.DECO_UPGRADE)]
    public void An_upgrade_or_purchase_for_an_empty_place_or_a_top_look_is_ignored(int nType, int nLevel, G_Signal_Main.SIGNAL_UI ui)
    {
        EnterDecoration(() => Data.cDecoInfo[1] = new G_Defines.DecoInfo { nType = nType, nLevel = nLevel });
        var (coins, gems) = (Data.nCoin, Data.nGem);
        // The place is set and the signal sent directly, because the buttons are not offered for
        // such records.
        Deco.nEditIndx = 1;

        Signal.eUI = ui;
        Host.Tick();

        // An ignored signal is still used up. Left standing, it would be handled again on later
        // ticks.
        Assert.Equal(G_Signal_Main.SIGNAL_UI.NONE, Signal.eUI);
        Assert.Equal((coins, gems, nType, nLevel), (Data.nCoin, Data.nGem, Record(1).nType, Record(1).nLevel));
        Assert.False(Deco.goPopup_DecoUpgrade!.ActiveSelf);
    }

    [Fact]
    public void The_list_shows_locked_items_black_with_a_lock_and_follows_an_unlock()
    {
        // Enters without the helper above, since that one unlocks every item and this test needs
        // them locked.
        EnterMainWith();
        Host.Tap(Centre(MainScenePaths.MenuButton(3)));
        TickMs(1000);
        var list = Get<DecoListCtr>(MainScenePaths.DecoList);
        Assert.All(list.ImgItem, p => Assert.Equal(Color.Black, p!.Tint));
        Assert.All(list.goLock, l => Assert.True(l!.ActiveSelf));

        // Only the data is changed; the list has to pick it up by itself on the next tick.
        Data.tLockInfo.bDeco[2] = true;
        Host.Tick();
        Assert.Equal(Color.White, list.ImgItem[2]!.Tint);
        Assert.False(list.goLock[2]!.ActiveSelf);
    }

    [Fact]
    public void Decorations_stand_in_the_bowl_from_the_start_in_every_mode()
    {
        // Place 5 lies beyond the two places open to a new player, yet what is recorded there must
        // still stand in the bowl.
        EnterMainWith(() => Data.cDecoInfo[5] = new G_Defines.DecoInfo { nType = 6, nLevel = 1 });

        Assert.True(Deco.goDecos[5]!.ActiveInHierarchy);
        Assert.Equal("5_decoration/deco_0007_b", Place(5).Sprite!.Name);
        // An empty record hides its place's picture object.
        Assert.False(Deco.goDecos[0]!.ActiveSelf);
        Mode(G_Defines.STATE_MAIN_MENU.FEED);
        Assert.True(Deco.goDecos[5]!.ActiveInHierarchy);
    }
}
