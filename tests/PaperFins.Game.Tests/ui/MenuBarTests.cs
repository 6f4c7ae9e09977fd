using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;
using MENU = PaperFins.Game.Core.G_Defines.STATE_MAIN_MENU;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class MenuBarTests : PlayTest
{
    private const string MenuA = "MainGame/UI/MenuA";
    private const string MenuB = "MainGame/UI/MenuB";

    private CtrMenuBar_B BarB => Get<CtrMenuBar_B>(MenuB);

    private SceneObject Button(int i) => Obj(MenuA + "/BT_Menu" + i);

    private SceneObject BackButton => Obj(MenuB + "/BT_Back");

    public MenuBarTests()
    {
        EnterMain();
        TickMs(1000);
    }

    [Fact]
    public void The_feeding_button_opens_the_food_list_and_the_back_button_appears_only_once_the_bar_is_fully_up()
    {
        Host.Press(Centre(MenuA + "/BT_Menu1"));
        Assert.Equal(MENU.FEED, Data.eMenuState);
        Assert.True(Obj(MenuB).ActiveSelf);
        Assert.False(Button(0).ActiveSelf);
        Assert.True(Button(1).ActiveSelf);
        Assert.Contains("0_sound/Sound_BT_Click", Played);
        Host.Release();
        Host.Tick();
        Assert.True(Obj("MainGame/StateFeed").ActiveSelf);

        TickMs(250);
        Assert.False(BarB.bViewState);
        Assert.Equal(new Vector3(200f, -350f, 0f), Obj(MenuB).Transform.LocalPosition);
        TickMs(100);
        Assert.Equal(new Vector3(-260f, 20f, 0f), Button(1).Transform.LocalPosition);
        Assert.True(BarB.bViewState);
        Assert.True(Obj(MenuB + "/List_Feed").ActiveSelf);
        Assert.False(Obj(MenuB + "/List_Cleaning").ActiveSelf);
        Assert.False(Obj(MenuB + "/List_Deco").ActiveSelf);

        // Still sliding: the back key finds no back button yet.
        TickMs(300);
        Assert.False(BackButton.ActiveSelf);
        Host.Back();
        Assert.True(BarB.bViewState);
        TickMs(150);
        Assert.Equal(new Vector3(200f, -186f, 0f), Obj(MenuB).Transform.LocalPosition);
        Assert.True(BackButton.ActiveSelf);

        Host.Tap(Centre(MenuB + "/BT_Back"));
        Assert.False(BackButton.ActiveSelf);
        Assert.False(BarB.bViewState);
        TickMs(420);
        Assert.False(Obj(MenuB).ActiveSelf);
        Host.Tick();
        Assert.Equal(MENU.NOMAL, Data.eMenuState);
        Assert.True(Get<CtrMenuBar_A>(MenuA).bEnable);
        Assert.All(Enumerable.Range(0, 5), i => Assert.True(Button(i).ActiveSelf));
        Assert.Equal(Get<CtrMenuObject>(MenuA + "/BT_Menu1").vPosStd, Button(1).Transform.LocalPosition);
        Assert.NotEqual(Get<CtrMenuObject>(MenuA + "/BT_Menu1").vPosSel, Button(1).Transform.LocalPosition);
        Assert.True(Get<Picture>(MenuA + "/BT_Menu1").Tint.a < 0.5f);
        Assert.False(Get<PointerArea>(MenuA + "/BT_Menu1").Enabled);
        Host.Tick();
        Assert.False(Obj("MainGame/StateFeed").ActiveSelf);
        TickMs(320);
        Assert.Equal(1f, Get<Picture>(MenuA + "/BT_Menu1").Tint.a);
        Assert.True(Get<PointerArea>(MenuA + "/BT_Menu1").Enabled);
    }

    [Theory]
    [InlineData(2, "List_Cleaning", MENU.CLEANING)]
    [InlineData(3, "List_Deco", MENU.DECOREATION)]
    public void Cleaning_and_decoration_open_their_own_lists(int button, string list, MENU mode)
    {
        Host.Tap(Centre(MenuA + "/BT_Menu" + button));
        TickMs(1000);
        Assert.Equal(mode, Data.eMenuState);
        Assert.True(Obj(MenuB + "/" + list).ActiveSelf);
        Assert.Equal(mode == MENU.DECOREATION, !Obj("MainGame/Bowl/FishGroup").ActiveSelf);

        // The back key closes it once it is up, through the window handling.
        Host.Back();
        TickMs(500);
        Assert.Equal(MENU.NOMAL, Data.eMenuState);
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Assert.True(Obj("MainGame/Bowl/FishGroup").ActiveSelf);
    }

    [Fact]
    public void A_close_request_from_another_screen_brings_menu_bar_b_down_without_a_click()
    {
        Host.Tap(Centre(MenuA + "/BT_Menu1"));
        TickMs(800);
        Host.AudioLog.Clear();
        G_Signal_Main.Instance.bMenuB_Close = true;
        Host.Tick();
        Assert.False(G_Signal_Main.Instance.bMenuB_Close);
        Assert.False(BarB.bViewState);
        Assert.DoesNotContain("0_sound/Sound_BT_Click", Played);
    }

    [Fact]
    public void List_items_send_their_number_on_a_tap_and_on_a_pull_out_but_not_when_scrolled_out_of_sight()
    {
        Host.Tap(Centre(MenuA + "/BT_Menu3"));
        TickMs(1000);
        // Decoration mode takes the number on the tick it is sent; with every item open it picks it up.
        Array.Fill(Data.tLockInfo.bDeco, true);
        var deco = Get<StateDeco>("MainGame/StateDeco");
        int Picked()
        {
            var n = deco.nSelItem;
            deco.nSelItem = -1;
            return n;
        }

        Host.Tap(Centre(MenuB + "/List_Deco/Content/Item2"));
        Assert.Equal(2, Picked());

        // A small slide is not a tap.
        var item1 = Centre(MenuB + "/List_Deco/Content/Item1");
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
        Picked();

        // Sideways drags scroll the list; the last item lies beyond the list's right edge at first.
        var content = Obj(MenuB + "/List_Deco/Content");
        var start = content.Transform.LocalPosition.X;
        Host.Press(Centre(MenuB + "/List_Deco/Content/Item3"));
        Host.DragTo(Centre(MenuB + "/List_Deco/Content/Item3") - new Vector2(150f, 0f), 5);
        Host.Release();
        Assert.True(content.Transform.LocalPosition.X < start - 100f);
        Assert.Equal(-1, Picked());
    }

    [Fact]
    public void An_item_scrolled_outside_the_visible_list_sends_nothing()
    {
        Host.Tap(Centre(MenuA + "/BT_Menu3"));
        TickMs(1000);
        var item = Get<ClickMenuBItem>(MenuB + "/List_Deco/Content/Item6");
        var outside = Centre(MenuB + "/List_Deco/Content/Item6");
        Assert.True(outside.X > Obj(MenuB + "/List_Deco").Transform.Position.X + 220f);

        // The mask hides it from the pointer; pressed anyway (as a forwarded press would), it refuses.
        Input_At(outside);
        item.OnPointerPress(new PointerEvent(outside, Vector2.Zero, false));
        item.OnPointerRelease(new PointerEvent(outside, Vector2.Zero, false));
        Assert.Equal(-1, G_Signal_Main.Instance.nClickMenuB_Item);
    }

    [Theory]
    [InlineData("List_Feed", 5)]
    [InlineData("List_Cleaning", 3)]
    [InlineData("List_Deco", 7)]
    public void Every_list_item_sits_in_a_well_of_its_own_and_no_well_is_left_empty(string list, int items)
    {
        var wells = Obj(MenuB + "/" + list).GetComponentsInChildren<Picture>(includeInactive: true)
            .Where(p => p.Sprite?.Name == ArtPaths.MenuBWell).ToList();
        Assert.Equal(items, wells.Count);
        Assert.All(wells, w => Assert.StartsWith("Item", w.Owner.Parent!.Name));
    }

    [Fact]
    public void Sketch_and_shop_open_their_screens_and_the_mode_returns_to_normal_when_they_close()
    {
        Host.Tap(Centre(MenuA + "/BT_Menu0"));
        Assert.Equal(MENU.SKETCH, Data.eMenuState);
        Assert.True(Obj("Sketch").ActiveSelf);
        Assert.False(Obj("MainGame").ActiveSelf);
        Host.Tap(Centre("Sketch/SelectPaper/Left/BT_Back"));
        Host.Tick();
        Assert.True(Obj("MainGame").ActiveSelf);
        Assert.False(Obj("Sketch").ActiveSelf);
        Assert.Equal(MENU.NOMAL, Data.eMenuState);

        Host.Tap(Centre(MenuA + "/BT_Menu4"));
        Host.Tick();
        Assert.Equal(MENU.AD, Data.eMenuState);
        Assert.True(Obj("Shop").ActiveSelf);

        // Presses on the shop do not reach the menu underneath.
        Host.Tap(Centre(MenuA + "/BT_Menu1"));
        Assert.Equal(MENU.AD, Data.eMenuState);

        Host.Tap(Centre("Shop/BT_Leave"));
        Host.Tick();
        Assert.Equal(MENU.NOMAL, Data.eMenuState);

        // The back key closes the shop as a window, and does not count towards leaving the scene.
        Host.Tap(Centre(MenuA + "/BT_Menu4"));
        Host.Back();
        Host.Back();
        Host.Back();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Assert.False(Obj("Shop").ActiveSelf);
    }

    private void Input_At(Vector2 p) => Host.MovePointer(p);
}
