/*
 * Plays the main scene's menu through simulated taps, drags, back keys and raised signals, and
 * checks what opens, moves and closes. A menu button sets the mode in Data.eMenuState; feeding,
 * cleaning and decoration then slide up menu bar B with their list, while sketch and shop show
 * screens of their own. Closing brings the mode back to NOMAL. Much of this runs over timed slides
 * and fades, so the order and length of the ticks between assertions are part of what is tested.
 */
using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;
using MENU = PaperFins.Game.Core.G_Defines.STATE_MAIN_MENU;

namespace PaperFins.Game.Tests;

/// <summary>
/// The tests read and write shared static state such as Data and G_Signal_Main.Instance, so they
/// sit in one collection, which xUnit does not run in parallel with itself.
/// </summary>
[Collection("Game state")]
public sealed class MenuBarTests : PlayTest
{
    private CtrMenuBar_B BarB => Get<CtrMenuBar_B>(MainScenePaths.MenuBarB);

    private SceneObject Button(int i) => Obj(MainScenePaths.MenuButton(i));

    private SceneObject BackButton => Obj(MainScenePaths.MenuBarBBack);

    /// <summary>
    /// xUnit builds a new instance for every test and data row, so each starts in a freshly entered
    /// main scene with a second already played.
    /// </summary>
    public MenuBarTests()
    {
        EnterMain();
        TickMs(1000);
    }

    [Fact]
    public void The_feeding_button_opens_the_food_list_and_the_back_button_appears_only_once_the_bar_is_fully_up()
    {
        // Pressed without a release, so the assertions up to the click sound prove that the press
        // alone changes the mode.
        Host.Press(Centre(MainScenePaths.MenuButton(1)));
        Assert.Equal(MENU.FEED, Data.eMenuState);
        Assert.True(Obj(MainScenePaths.MenuBarB).ActiveSelf);
        Assert.False(Button(0).ActiveSelf);
        Assert.True(Button(1).ActiveSelf);
        Assert.Contains("0_sound/Sound_BT_Click", Played);
        Host.Release();
        Host.Tick();
        Assert.True(Obj(MainScenePaths.FeedMode).ActiveSelf);

        // The bar waits at its low position while the chosen button travels; by 350 ms the button
        // has arrived and the bar counts as in view.
        TickMs(250);
        Assert.False(BarB.bViewState);
        Assert.Equal(new Vector3(200f, -350f, 0f), Obj(MainScenePaths.MenuBarB).Transform.LocalPosition);
        TickMs(100);
        Assert.Equal(new Vector3(-260f, 20f, 0f), Button(1).Transform.LocalPosition);
        Assert.True(BarB.bViewState);
        Assert.True(Obj(MainScenePaths.FeedList).ActiveSelf);
        Assert.False(Obj(MainScenePaths.CleaningList).ActiveSelf);
        Assert.False(Obj(MainScenePaths.DecoList).ActiveSelf);

        // Still sliding: the back key finds no back button yet.
        TickMs(300);
        Assert.False(BackButton.ActiveSelf);
        Host.Back();
        Assert.True(BarB.bViewState);
        TickMs(150);
        // The slide has raised the bar 164 units, from -350 to -186, and only now does the back
        // button exist to be tapped.
        Assert.Equal(new Vector3(200f, -186f, 0f), Obj(MainScenePaths.MenuBarB).Transform.LocalPosition);
        Assert.True(BackButton.ActiveSelf);

        Host.Tap(Centre(MainScenePaths.MenuBarBBack));
        // Closing runs in stages: the back button and view state go at once, the bar is inactive
        // after 420 ms, and the mode is NOMAL a tick later.
        Assert.False(BackButton.ActiveSelf);
        Assert.False(BarB.bViewState);
        TickMs(420);
        Assert.False(Obj(MainScenePaths.MenuBarB).ActiveSelf);
        Host.Tick();
        Assert.Equal(MENU.NOMAL, Data.eMenuState);
        Assert.True(Get<CtrMenuBar_A>(MainScenePaths.MenuBarA).bEnable);
        Assert.All(Enumerable.Range(0, 5), i => Assert.True(Button(i).ActiveSelf));
        Assert.Equal(Get<CtrMenuObject>(MainScenePaths.MenuButton(1)).vPosStd, Button(1).Transform.LocalPosition);
        // Shows that the resting and selected positions differ, so the equality above cannot hold
        // for a button that never moved back.
        Assert.NotEqual(Get<CtrMenuObject>(MainScenePaths.MenuButton(1)).vPosSel, Button(1).Transform.LocalPosition);
        // The returning button fades in and takes no presses until it is opaque, which the last
        // two assertions confirm 320 ms later.
        Assert.True(Get<Picture>(MainScenePaths.MenuButton(1)).Tint.a < 0.5f);
        Assert.False(Get<PointerArea>(MainScenePaths.MenuButton(1)).Enabled);
        Host.Tick();
        // The feeding mode's object goes a tick after the mode has changed, hence the extra tick
        // before this check.
        Assert.False(Obj(MainScenePaths.FeedMode).ActiveSelf);
        TickMs(320);
        Assert.Equal(1f, Get<Picture>(MainScenePaths.MenuButton(1)).Tint.a);
        Assert.True(Get<PointerArea>(MainScenePaths.MenuButton(1)).Enabled);
    }

    [Theory]
    [InlineData(2, MainScenePaths.CleaningList, MENU.CLEANING)]
    [InlineData(3, MainScenePaths.DecoList, MENU.DECOREATION)]
    public void Cleaning_and_decoration_open_their_own_lists(int button, string list, MENU mode)
    {
        Host.Tap(Centre(MainScenePaths.MenuButton(button)));
        TickMs(1000);
        Assert.Equal(mode, Data.eMenuState);
        Assert.True(Obj(list).ActiveSelf);
        // The fish are hidden in decoration only: for CLEANING both sides are false, for
        // DECOREATION both are true.
        Assert.Equal(mode == MENU.DECOREATION, !Obj(MainScenePaths.FishGroup).ActiveSelf);

        // The back key closes it once it is up, through the window handling.
        Host.Back();
        TickMs(500);
        Assert.Equal(MENU.NOMAL, Data.eMenuState);
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Assert.True(Obj(MainScenePaths.FishGroup).ActiveSelf);
    }

    [Fact]
    public void A_close_request_from_another_screen_brings_menu_bar_b_down_without_a_click()
    {
        Host.Tap(Centre(MainScenePaths.MenuButton(1)));
        TickMs(800);
        // Forgets the click of the opening tap, so that any click found below would come from the
        // close request.
        Host.AudioLog.Clear();
        G_Signal_Main.Instance.bMenuB_Close = true;
        Host.Tick();
        // The request is used up within one tick; a flag left standing could close the bar again
        // later.
        Assert.False(G_Signal_Main.Instance.bMenuB_Close);
        Assert.False(BarB.bViewState);
        Assert.DoesNotContain("0_sound/Sound_BT_Click", Played);
    }

    [Fact]
    public void List_items_send_their_number_on_a_tap_and_on_a_pull_out_but_not_when_scrolled_out_of_sight()
    {
        Host.Tap(Centre(MainScenePaths.MenuButton(3)));
        TickMs(1000);
        // Decoration mode takes the number on the tick it is sent; with every item open it picks it up.
        Array.Fill(Data.tLockInfo.bDeco, true);
        var deco = Get<StateDeco>(MainScenePaths.DecoMode);
        // Reads the picked number and resets it to -1, so each check sees only what was sent since
        // the previous one.
        int Picked()
        {
            var n = deco.nSelItem;
            deco.nSelItem = -1;
            return n;
        }

        Host.Tap(Centre(MainScenePaths.DecoListItem(2)));
        Assert.Equal(2, Picked());

        // A small slide is not a tap.
        var item1 = Centre(MainScenePaths.DecoListItem(1));
        Host.Press(item1);
        Host.Drag(item1 + new Vector2(6f, 0f));
        Host.Release();
        Assert.Equal(-1, Picked());

        // Pulled up out of the bar: sent on every drag step while it stays in that band.
        Host.Press(item1);
        Host.Drag(item1 + new Vector2(2f, 25f));
        Assert.Equal(1, Picked());
        Host.Drag(item1 + new Vector2(3f, 60f));
        Assert.Equal(1, Picked());
        Host.Release();
        // Throws away whatever the release may have sent, so the -1 expected after the sideways
        // drag speaks for that drag alone.
        Picked();

        // Sideways drags scroll the list; the last item lies beyond the list's right edge at first.
        var content = Obj(MainScenePaths.DecoListContent);
        var start = content.Transform.LocalPosition.X;
        Host.Press(Centre(MainScenePaths.DecoListItem(3)));
        Host.DragTo(Centre(MainScenePaths.DecoListItem(3)) - new Vector2(150f, 0f), 5);
        Host.Release();
        // Of the 150 units dragged, more than 100 must reach the content, which leaves room for
        // some loss before scrolling starts.
        Assert.True(content.Transform.LocalPosition.X < start - 100f);
        Assert.Equal(-1, Picked());
    }

    [Fact]
    public void An_item_scrolled_outside_the_visible_list_sends_nothing()
    {
        Host.Tap(Centre(MainScenePaths.MenuButton(3)));
        TickMs(1000);
        var item = Get<ClickMenuBItem>(MainScenePaths.DecoListItem(6));
        var outside = Centre(MainScenePaths.DecoListItem(6));
        // Guards the setup: the item's centre must really lie more than 220 units right of the
        // list's position, or the refusal below would prove nothing.
        Assert.True(outside.X > Obj(MainScenePaths.DecoList).Transform.Position.X + 220f);

        // The mask hides it from the pointer; pressed anyway (as a forwarded press would), it refuses.
        Input_At(outside);
        // The handlers are called directly, bypassing the hit test, with the pointer moved to the
        // same place so that both agree on where the press is.
        item.OnPointerPress(new PointerEvent(outside, Vector2.Zero, false));
        item.OnPointerRelease(new PointerEvent(outside, Vector2.Zero, false));
        Assert.Equal(-1, G_Signal_Main.Instance.nClickMenuB_Item);
    }

    [Theory]
    [InlineData(MainScenePaths.FeedList, 5)]
    [InlineData(MainScenePaths.CleaningList, 3)]
    [InlineData(MainScenePaths.DecoList, 7)]
    public void Every_list_item_sits_in_a_well_of_its_own_and_no_well_is_left_empty(string list, int items)
    {
        // Inactive objects are included because the lists are searched without being opened first.
        var wells = Obj(list).GetComponentsInChildren<Picture>(includeInactive: true)
            .Where(p => p.Sprite?.Name == ArtPaths.MenuBWell).ToList();
        Assert.Equal(items, wells.Count);
        // With the count matching the number of items, a parent named Item for each well rules out
        // one standing on its own.
        Assert.All(wells, w => Assert.StartsWith("Item", w.Owner.Parent!.Name));
    }

    [Theory]
    [InlineData(false, G_Defines.LANGUAGE.ENGLISH, "Gems come from quests, chests,\neggs and special fish")]
    [InlineData(true, G_Defines.LANGUAGE.KOREAN, "보석은 퀘스트, 보물상자, 알,\n스페셜 물고기에서 얻을 수 있어요")]
    [InlineData(true, G_Defines.LANGUAGE.JAPANESE, "ジェムはクエスト、宝箱、卵、\nスペシャル魚から手に入ります")]
    public void The_counters_plus_opens_the_free_coins_and_tells_where_gems_come_from_on_the_bowl_and_the_paper_list(bool onList, G_Defines.LANGUAGE language, string gemsFrom)
    {
        Data.eLanguage = language;
        if (onList)
        {
            Host.Tap(Centre(MainScenePaths.MenuButton(0)));
            TickMs(500);
        }

        // The bowl and the paper list each have their own counters and note, so the same steps run
        // against either set of paths.
        var coinPlus = onList ? MainScenePaths.SelectPaperCoinPlus : MainScenePaths.CoinPlus;
        var gemPlus = onList ? MainScenePaths.SelectPaperGemPlus : MainScenePaths.GemPlus;
        var note = Obj(onList ? MainScenePaths.SelectPaperGemNote : MainScenePaths.GemNote);
        var coins = Data.nCoin;
        var gems = Data.nGem;

        // Gems are not sold: the plus tells, for a few seconds, where they are found.
        Assert.False(note.ActiveSelf);
        Host.Tap(Centre(gemPlus));
        Host.Tick();
        Assert.True(note.ActiveSelf);
        Assert.Equal(gemsFrom, note.GetComponentInChildren<TextLabel>()!.Text);
        Assert.True(WorldRect.Of(note.GetComponent<Picture>()!).Inside(WorldRect.Screen()));
        // The gem plus must not open the free coins window, which belongs to the coin plus.
        Assert.False(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        // Waits 100 ms beyond the note's own display time, so the check does not land on the very
        // edge.
        TickMs(BTCounterPlus.NoteMs + 100);
        Assert.False(note.ActiveSelf);

        Host.Tap(Centre(coinPlus));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        Host.Tap(Centre(MainScenePaths.CoinUpEnable));
        Host.Tick();
        // Compared as a pair: the free coins add exactly 500 and leave the gems as they were.
        Assert.Equal((coins + 500, gems), (Data.nCoin, Data.nGem));
    }

    [Fact]
    public void Sketch_and_shop_open_their_screens_and_the_mode_returns_to_normal_when_they_close()
    {
        // Sketch swaps whole screens, with the studio active and the main game inactive, whereas
        // the shop below is only checked for being shown.
        Host.Tap(Centre(MainScenePaths.MenuButton(0)));
        Assert.Equal(MENU.SKETCH, Data.eMenuState);
        Assert.True(Obj(MainScenePaths.Studio).ActiveSelf);
        Assert.False(Obj(MainScenePaths.MainGame).ActiveSelf);
        Host.Tap(Centre(MainScenePaths.SelectPaperBack));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.MainGame).ActiveSelf);
        Assert.False(Obj(MainScenePaths.Studio).ActiveSelf);
        Assert.Equal(MENU.NOMAL, Data.eMenuState);

        Host.Tap(Centre(MainScenePaths.MenuButton(4)));
        Host.Tick();
        Assert.Equal(MENU.AD, Data.eMenuState);
        Assert.True(Obj(MainScenePaths.Shop).ActiveSelf);

        // Presses on the shop do not reach the menu underneath.
        Host.Tap(Centre(MainScenePaths.MenuButton(1)));
        Assert.Equal(MENU.AD, Data.eMenuState);

        Host.Tap(Centre(MainScenePaths.ShopLeave));
        Host.Tick();
        Assert.Equal(MENU.NOMAL, Data.eMenuState);

        // The back key closes the shop as a window, and does not count towards leaving the scene.
        Host.Tap(Centre(MainScenePaths.MenuButton(4)));
        Host.Back();
        // Three back presses in a row: after them the shop must be gone and the scene still the
        // main one.
        Host.Back();
        Host.Back();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Assert.False(Obj(MainScenePaths.Shop).ActiveSelf);
    }

    private void Input_At(Vector2 p) => Host.MovePointer(p);
}
