/*
 * Drives the inventory panel of the running main scene with presses, drags and window sizes, and
 * checks both the places shown and the saved counts and records. Most tests prepare Data, open the
 * panel with OpenInventory, take places with Nodes and carry one off with DragOut. Where the drag
 * ends decides its effect: on the panel nothing is used, left of it the item goes into the bowl.
 * The last tests change App's screen size and measure the panel with WorldRect through the helpers
 * at the end.
 */
using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Shop;
using PaperFins.Platform;
using TAB = PaperFins.Game.Core.G_Defines.INVEN_TYPE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class InventoryTests : ShopTest
{
    /// <summary>
    /// Lies left of the panel, whose left edge stands at x = 156 when its centre is at 278, so a
    /// release here is a drop into the water.
    /// </summary>
    private static readonly Vector2 InBowl = new(-150f, 40f);

    public InventoryTests() => EnterMainWith();

    private List<FoodObjCtr> Foods => Host.FindAll<FoodObjCtr>().Where(f => !f.gameObject.IsDestroyed).ToList();

    private List<EggObjCtr> EggsInBowl => Host.FindAll<EggObjCtr>().Where(e => !e.gameObject.IsDestroyed).ToList();

    [Fact]
    public void The_panel_slides_in_from_the_right_and_out_again()
    {
        Tap(MainScenePaths.BagButton);
        Assert.True(Inventory.bMove);
        // The panel still counts as hidden when the slide has just begun, so bMove and the hidden
        // state are both true here.
        Assert.True(Inventory.GetStateHiden());
        TickMs(250);
        var x = Obj(MainScenePaths.Inventory).Transform.LocalPosition.X;
        Assert.InRange(x, Inventory.vViewPos.X + 1f, 629f);
        TickMs(300);
        Assert.Equal(Inventory.vViewPos, Obj(MainScenePaths.Inventory).Transform.LocalPosition);
        // Half the screen, 400, less half the panel's width of 244 gives 278, which puts the
        // panel's right edge on the screen's.
        Assert.Equal(400f - 244f / 2f, Inventory.vViewPos.X);
        Assert.Equal("8_inventory/btn_inven_b", Get<Picture>(MainScenePaths.InventoryTab(0)).Sprite!.Name);

        Host.Back();
        Host.Tick();
        TickMs(550);
        Assert.True(Inventory.GetStateHiden());
        Assert.Equal(new Vector3(630f, 0f, 0f), Obj(MainScenePaths.Inventory).Transform.LocalPosition);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, 4, 0)]
    [InlineData(new[] { 2, 0, 1, 0, 4, 1, 0, 3 }, 5, 5)]
    [InlineData(new[] { 0, 1, 0, 0, 0, 0, 0, 0 }, 4, 1)]
    public void The_food_tab_shows_what_is_owned_first_and_at_least_four_places(int[] counts, int places, int filled)
    {
        counts.CopyTo(Data.nFoodCount, 0);
        OpenInventory();
        var nodes = Nodes(TAB.FOOD);
        Assert.Equal(places, nodes.Count);
        Assert.Equal(filled, nodes.Count(n => n.ImgItem!.Enabled));
        // Owned kinds come in index order: counts of 2, 0, 1, 0, 4, 1, 0, 3 give kinds 0, 2, 4, 5,
        // 7 and so five places. With one kind owned, three empty places fill the list up to four.
        var owned = Enumerable.Range(0, 8).Where(k => counts[k] > 0).ToList();
        Assert.Equal(owned, nodes.Take(filled).Select(n => n.nSubType));
        Assert.All(nodes.Take(filled), n => Assert.Equal(counts[n.nSubType].ToString(), n.txCount!.Text));
        Assert.All(nodes.Skip(filled), n => Assert.Equal("", n.txCount!.Text));
    }

    [Fact]
    public void Food_dropped_on_the_panel_uses_nothing_and_food_dropped_in_the_bowl_uses_one()
    {
        OpenInventory();
        var first = Nodes(TAB.FOOD)[0];
        DragOut(first, new Vector2(300f, -60f));
        Assert.Equal(3, Data.nFoodCount[0]);
        Assert.Empty(Foods);
        Assert.DoesNotContain(Host.ObjectsNamed("SelectItem"), o => !o.IsDestroyed);

        // Nodes is read again for each drag, because a drop may rebuild the list and leave an
        // older place destroyed.
        DragOut(Nodes(TAB.FOOD)[0], InBowl);
        Assert.Equal(2, Data.nFoodCount[0]);
        var food = Assert.Single(Foods);
        Assert.Same(Obj(MainScenePaths.ItemGround), food.gameObject.Parent);
        var record = Assert.Single(Data.listUseFood);
        Assert.Equal((food.nMakeIndex, 0, InBowl.X), (record.nMakeIndex, record.nType, record.fPosX));
        Assert.Equal("2", Nodes(TAB.FOOD)[0].txCount!.Text);
    }

    [Fact]
    public void A_drop_of_food_no_longer_owned_uses_nothing()
    {
        Data.nFoodCount[0] = 1;
        OpenInventory();
        // The drag is done by hand instead of with DragOut, so that the stock can change between
        // the move and the release. Ownership has to be judged at the release, or the count would
        // fall to -1.
        Host.Press(At(Nodes(TAB.FOOD)[0].gameObject));
        Host.Tick();
        Host.DragTo(InBowl, 4);

        // Spent elsewhere while it was being dragged.
        Data.nFoodCount[0] = 0;
        Host.Release(InBowl);
        Host.Tick();
        Assert.Equal(0, Data.nFoodCount[0]);
        Assert.Empty(Foods);
        Assert.Empty(Data.listUseFood);
    }

    [Fact]
    public void A_drop_beyond_the_bowl_wall_lands_inside_it()
    {
        // A screen wider than the level-0 bowl shows water past its left wall.
        Data.listEgg.Add(new G_Defines.Egg_Info { nColor = 2, nPattern = 0, nCount = 2 });
        OpenInventory(TAB.EGG);
        DragOut(Nodes(TAB.EGG)[0], new Vector2(-700f, 0f));
        var egg = Assert.Single(EggsInBowl);
        // The wall stands at -600, and the drop at -700 is brought back to WallMargin inside it.
        // This is read right after the release, so the place is corrected at the drop and not at
        // the landing, and the record agrees at once.
        Assert.Equal(-(600f - BowlDrop.WallMargin), egg.vEnd.X);
        Assert.Equal(egg.vEnd.X, Data.listUseEgg[0].fPosX);
    }

    [Fact]
    public void The_last_egg_of_an_entry_leaves_the_list_and_the_others_move_up()
    {
        Data.listEgg.Add(new G_Defines.Egg_Info { nColor = 1, nPattern = 0, nCount = 1 });
        Data.listEgg.Add(new G_Defines.Egg_Info { nColor = 4, nPattern = 8, nCount = 2 });
        OpenInventory(TAB.EGG);
        var nodes = Nodes(TAB.EGG);
        Assert.Equal(4, nodes.Count);
        Assert.Equal(2, nodes.Count(n => n.ImgItem!.Enabled));
        Assert.NotNull(nodes[1].ImgItem!.Owner.Find("Pattern"));

        DragOut(nodes[0], InBowl);
        var left = Assert.Single(Data.listEgg);
        Assert.Equal(4, left.nColor);
        var egg = Assert.Single(EggsInBowl);
        Assert.Equal((1, 0), (egg.nColorIdx, egg.nPatternIdx));
        Assert.Single(Data.listUseEgg);
        nodes = Nodes(TAB.EGG);
        Assert.Equal(4, nodes.Count);
        // For eggs nSubType is the index in listEgg, not a kind: the entry with colour 4 stood
        // second and takes index 0 when the one before it is removed.
        Assert.Equal((0, "2"), (nodes[0].nSubType, nodes[0].txCount!.Text));
        Assert.Equal(EggObjCtr.EggPath(4), nodes[0].ImgItem!.Sprite!.Name);
        Assert.Equal(1, nodes.Count(n => n.ImgItem!.Enabled));
    }

    [Fact]
    public void Pressing_a_background_applies_it_and_the_bowl_fades_to_it()
    {
        Data.bBG[3] = true;
        OpenInventory(TAB.ETC);
        var nodes = Nodes(TAB.ETC);
        Assert.Equal(new[] { 0, 3 }, nodes.Take(2).Select(n => n.nSubType));
        Assert.Equal(4, nodes.Count);
        Host.Tap(At(nodes[1].gameObject));
        Host.Tick();
        Assert.Equal(3, Data.nBG);
        // nBG changes at the press, but the picture has to fade over, so it is read only after
        // 1100 ms.
        TickMs(1100);
        Assert.Equal(BowlBackgrounds.BackgroundPath(3), Get<Picture>(MainScenePaths.BowlBackground).Sprite!.Name);
        Assert.Empty(Data.listUseFood);
    }

    [Fact]
    public void Opening_the_shop_cancels_a_drag_and_uses_nothing()
    {
        OpenInventory();
        Host.Press(At(Nodes(TAB.FOOD)[0].gameObject));
        Host.Tick();
        Host.DragTo(InBowl, 4);
        Assert.Contains(Host.ObjectsNamed("SelectItem"), o => !o.IsDestroyed);

        // Set directly while the pointer is still down. One tick must lock the panel and remove
        // the dragged copy, so that the release below has nothing left to drop.
        Data.eMenuState = G_Defines.STATE_MAIN_MENU.AD;
        Host.Tick();
        Assert.True(Inventory.bUseLock);
        Host.Release(InBowl);
        Host.Tick();
        Assert.DoesNotContain(Host.ObjectsNamed("SelectItem"), o => !o.IsDestroyed);
        Assert.Equal(3, Data.nFoodCount[0]);
        Assert.Empty(Foods);

        Data.eMenuState = G_Defines.STATE_MAIN_MENU.NOMAL;
        Host.Tick();
        Assert.False(Inventory.bUseLock);
    }

    [Fact]
    public void A_purchase_shows_in_the_open_inventory_when_its_flight_lands()
    {
        OpenInventory();
        OpenFoodPage();
        Tap(MainScenePaths.ShopFood(6));
        Tap(MainScenePaths.FoodBuyCoin);
        // The unit is already bought, but the panel still shows the two kinds owned before; it
        // redraws once the flight is over.
        Assert.Equal(2, Nodes(TAB.FOOD).Count(n => n.ImgItem!.Enabled));
        TickMs(1100);
        var nodes = Nodes(TAB.FOOD);
        Assert.Equal(3, nodes.Count(n => n.ImgItem!.Enabled));
        Assert.Equal(6, nodes[2].nSubType);
    }

    [Theory]
    [InlineData(800, 450, 278f)]
    [InlineData(600, 450, 278f)]
    [InlineData(1600, 450, 678f)]
    [InlineData(2560, 1080, 278f + 400f / 3f)]
    public void The_panel_stands_at_the_right_edge_of_any_screen(int width, int height, float viewX)
    {
        // Half the world's width is 225 times width over height, but at least 400. At 1600 by 450
        // it is 800, and less 122 that gives 678; at 600 by 450 it would be 300, so 400 holds and
        // gives 278.
        App.ScreenWidth = width;
        App.ScreenHeight = height;

        // Decoration mode hides the inventory; coming back places the panel anew.
        Data.eMenuState = G_Defines.STATE_MAIN_MENU.DECOREATION;
        Host.Tick();
        Data.eMenuState = G_Defines.STATE_MAIN_MENU.NOMAL;
        Host.Tick();
        Assert.Equal(viewX, Inventory.vViewPos.X, 3);
        Assert.Equal(viewX - 122f, Inventory.fItemDropCurtLineX, 3);
        Assert.True(Inventory.GetStateHiden());
    }

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1920, 720)]
    [InlineData(960, 720)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1080)]
    public void The_closed_panel_waits_wholly_beyond_the_right_edge_of_any_screen(int width, int height)
    {
        App.ScreenWidth = width;
        App.ScreenHeight = height;
        Data.eMenuState = G_Defines.STATE_MAIN_MENU.DECOREATION;
        Host.Tick();
        Data.eMenuState = G_Defines.STATE_MAIN_MENU.NOMAL;
        Host.Tick();
        // A fixed resting place would not do: at x = 630 the panel's left edge is at 508, while
        // half the world's width at 3440 by 1080 is about 717.
        AssertPanelOutOfSight();

        // Opened, it stands inside the screen at its right edge; closed again, it goes all the way out.
        OpenInventory();
        AssertPanelAtRightEdge();
        Host.Back();
        Host.Tick();
        TickMs(550);
        Assert.True(Inventory.GetStateHiden());
        AssertPanelOutOfSight();
    }

    [Fact]
    public void A_window_made_wider_or_narrower_keeps_the_panel_to_the_new_edge()
    {
        App.ScreenWidth = 1280;
        App.ScreenHeight = 720;
        // Only ticks follow the size changes here, with no mode switch, so the panel has to take
        // up a new size by itself, first closed and then open.
        Host.Tick();
        App.ScreenWidth = 1920;
        Host.Tick();
        AssertPanelOutOfSight();

        OpenInventory();
        App.ScreenWidth = 2560;
        Host.Tick();
        AssertPanelAtRightEdge();
        App.ScreenWidth = 1280;
        Host.Tick();
        AssertPanelAtRightEdge();

        // A drop left of the panel's new place lands in the bowl.
        Assert.Equal(Inventory.vViewPos.X - 122f, Inventory.fItemDropCurtLineX, 3);
    }

    private List<Picture> PanelPictures() =>
        Obj(MainScenePaths.Inventory).GetComponentsInChildren<Picture>().Where(p => p.Enabled && p.Sprite is not null).ToList();

    private void AssertPanelOutOfSight()
    {
        var screen = WorldRect.Screen();
        var pictures = PanelPictures();
        // Assert.All passes on an empty list, so without this a panel with no pictures would count
        // as out of sight.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.False(WorldRect.Of(p).Overlaps(screen), $"{p.Owner.Name} at {WorldRect.Of(p)} shows on {screen}"));
    }

    private void AssertPanelAtRightEdge()
    {
        var screen = WorldRect.Screen();
        var body = WorldRect.Of(Get<Picture>(MainScenePaths.InventoryBody));
        Assert.True(body.Inside(screen), $"the panel at {body} leaves {screen}");
        // Inside alone would accept a panel standing anywhere on the screen; this ties its right
        // edge to the screen's.
        Assert.Equal(screen.Max.X, body.Max.X, 1);
    }
}
