/*
 * Drives the feeding part of the care screen through simulated presses, drags and clock ticks,
 * then checks the objects in the scene against the shared game data. Pellet tests enter through
 * EnterFeeding, which opens the bowl, switches to feed mode and picks a box, and then pour with
 * the pointer. Food item tests use Drop, which puts an item in the bowl together with its saved
 * record, because eating, paying and restoring involve both. Tests that set coins or creative mode
 * do so after entering, so the entry steps run on normal data.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class FeedingTests : CareTest
{
    /// <summary>
    /// Looked up afresh on each call, so a count taken after a tick reflects pellets that have
    /// appeared or gone since.
    /// </summary>
    private List<SceneObject> Pellets() => Shown("Feed");

    /// <summary>
    /// The order matters: the bowl must exist before the mode can change, and the box is chosen
    /// from the list that feed mode brings up.
    /// </summary>
    private void EnterFeeding(int box = 0)
    {
        EnterMainWith();
        Mode(G_Defines.STATE_MAIN_MENU.FEED);
        ChooseItem(box);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_of_2_2_seconds_drops_five_pellets_for_five_coins_held_still_or_dragged(bool dragged)
    {
        // Box 1 rather than the default 0, so the Feed_1 tag below proves that the pellets come
        // from the chosen box.
        EnterFeeding(1);
        var coins = Data.nCoin;

        Host.Press(0f, 60f);
        var end = Clock.Now + TimeSpan.FromMilliseconds(2200);
        // The loop is bounded by the game clock, not by a count, so both branches have to advance
        // that clock. The dragged case moves half a unit a step, which must neither add nor lose
        // pellets.
        for (var x = 0f; Clock.Now < end; x += 0.5f)
        {
            if (dragged)
                Host.Drag(x, 60f);
            else
                Host.Tick();
        }

        Host.Release();
        // Ticks after the release give a late pellet the chance to appear, so the count also shows
        // that letting go ends the pour. The box has to be upright again by then.
        Host.Tick(3);

        Assert.Equal(5, Pellets().Count);
        Assert.Equal(coins - 5, Data.nCoin);
        Assert.All(Pellets(), p => Assert.Equal("Feed_1", p.Tag));
        Assert.Equal(0f, Get<Picture>(MainScenePaths.FeedBox).Transform.LocalRotation);
    }

    [Fact]
    public void With_one_coin_the_first_pellet_leaves_none_and_the_next_press_drops_nothing()
    {
        EnterFeeding();
        // Set after entry, leaving exactly the price of one pellet.
        Data.nCoin = 1;

        Host.Tap(0f, 60f);
        Host.Tick();
        Assert.Single(Pellets());
        Assert.Equal(0, Data.nCoin);

        Host.Tap(40f, 60f);
        // Forty ticks leave room for a delayed drop. The first pellet must still be there, so a
        // single result means that nothing was added.
        Host.Tick(40);
        Assert.Single(Pellets());
        Assert.Equal(0, Data.nCoin);
    }

    [Fact]
    public void In_a_creative_bowl_pellets_cost_nothing_even_without_a_coin()
    {
        EnterFeeding();
        BowlMode.Creative = true;
        // With an empty purse a charge would either block the pellet or push the balance below
        // zero; two pellets and a balance of 0 rule out both.
        Data.nCoin = 0;

        Host.Tap(0f, 60f);
        Host.Tick();
        Host.Tap(40f, 60f);
        Host.Tick();
        Assert.Equal(2, Pellets().Count);
        Assert.Equal(0, Data.nCoin);
    }

    [Fact]
    public void A_hovering_mouse_drops_nothing_and_does_not_scroll_the_bowl()
    {
        EnterFeeding();
        var coins = Data.nCoin;
        // The pointer moves without a press, far to the side, for long enough that a pour or a
        // scroll driven by position alone would show.
        for (var i = 0; i < 120; i++)
            Host.MovePointer(new Vector2(380f, 40f));

        Assert.Empty(Pellets());
        Assert.Equal(coins, Data.nCoin);
        Assert.Equal(0f, Data.fScreenPosX);
    }

    [Fact]
    public void Choosing_and_scrolling_the_boxes_in_the_list_pours_nothing_and_a_box_pulled_out_pours_at_once()
    {
        EnterMainWith();
        // Goes through the real menu button instead of the mode helper, because the touches on the
        // list itself are what is being checked.
        Host.Tap(Centre(MainScenePaths.MenuButton(1)));
        TickMs(1000);
        Host.Tap(Centre(MainScenePaths.FeedListItem(0)));
        Assert.Equal(0, Data.nSelFeed);
        var coins = Data.nCoin;

        var item1 = Centre(MainScenePaths.FeedListItem(1));
        Host.Press(item1);
        // A sideways pull scrolls the list. Holding it for 40 ticks, longer than a tap, must still
        // not start a pour.
        Host.DragTo(item1 - new Vector2(60f, 0f), 6);
        Host.Tick(40);
        Host.Release();
        // The centre is worked out again because the scroll may have moved the box away from
        // item1.
        Host.Tap(Centre(MainScenePaths.FeedListItem(1)));
        Host.Tick(3);
        Assert.Equal(1, Data.nSelFeed);
        Assert.Empty(Pellets());
        Assert.Equal(coins, Data.nCoin);

        var item2 = Centre(MainScenePaths.FeedListItem(2));
        Host.Press(item2);
        // A pull across the list's scrolling direction takes the box out: it becomes the selected
        // one and drops its first pellet while the pointer is still down.
        Host.DragTo(item2 + new Vector2(0f, 120f), 6);
        Host.Tick(2);
        Assert.Equal(2, Data.nSelFeed);
        Assert.Single(Pellets());
        Host.Release();
    }

    [Fact]
    public void A_pellet_sinks_drifting_left_lands_and_lies_five_seconds()
    {
        EnterFeeding(4);
        Host.Tap(0f, 100f);
        Host.Tick();
        var pellet = Assert.Single(Pellets());
        var feed = pellet.GetComponent<CtrFeedObject>()!;
        var start = pellet.Transform.LocalPosition;

        // Ticks one at a time so that the position is read on the tick of landing and the lying
        // time is counted from there.
        while (!feed.bDown)
            Host.Tick();
        var landed = pellet.Transform.LocalPosition;
        // The resting height may be up to one unit below the floor line, but not above it.
        Assert.InRange(landed.Y, CtrFeedObject.FLOOR_Y - 1f, CtrFeedObject.FLOOR_Y);
        Assert.True(landed.X <= start.X);

        TickMs(4900);
        Assert.False(pellet.IsDestroyed);
        // 4900 ms plus 200 ms passes the five-second mark, so the pellet has to go between the two
        // checks.
        TickMs(200);
        Assert.True(pellet.IsDestroyed);
    }

    /// <summary>
    /// The rows sit on the edges of eight equal stages, and a value exactly on an edge keeps the
    /// less bitten one. With 60 points a stage is 7.5 wide: 53 is above 52.5 and stays _a, 52 falls
    /// to _b. With 600 it is 75 wide: 525 is still _a and 524 is _b, 75 is still _g and 74 is _h.
    /// </summary>
    [Theory]
    [InlineData(0, 60, "_a")]
    [InlineData(0, 53, "_a")]
    [InlineData(0, 52, "_b")]
    [InlineData(0, 8, "_g")]
    [InlineData(0, 7, "_h")]
    [InlineData(7, 600, "_a")]
    [InlineData(7, 525, "_a")]
    [InlineData(7, 524, "_b")]
    [InlineData(7, 75, "_g")]
    [InlineData(7, 74, "_h")]
    public void A_food_item_shows_the_bitten_stage_of_the_points_it_has_left(int kind, int hpLeft, string stage)
    {
        EnterMainWith();
        var food = Drop(kind, 0f);
        TickMs(1100);

        // Eats the difference from the full points, so the row states what is left; a bite of zero
        // must also be accepted.
        Assert.True(food.DoEat(G_Defines.Instance.nFoodHP[kind] - hpLeft));

        // The last two characters of the path are the stage suffix; cutting them off leaves the
        // stem shared by the stages of this kind.
        Assert.Equal(FoodObjCtr.FoodPath(kind, 0)[..^2] + stage, food.ImgFood!.Sprite!.Name);
        // The saved record must follow the live item, or a restart would bring back food already
        // eaten.
        Assert.Equal(hpLeft, Data.listUseFood.Single().nHp);
    }

    [Fact]
    public void A_food_item_falls_to_its_rest_height_with_its_shadow()
    {
        EnterMainWith();
        var food = Drop(1, 0f);
        TickMs(1100);

        Assert.Equal(FoodObjCtr.STATE.NORMAL, food.eState);
        Assert.Equal(-50f, food.Transform.LocalPosition.Y);
        Assert.Equal(-55f, food.gameObject.Find("Shadow")!.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_used_up_food_item_pays_once_and_its_record_goes_in_the_same_tick()
    {
        // High enough that the item's experience does not make a level.
        EnterMainWith(() => Data.nLevel = 6);
        var food = Drop(2, 0f);
        TickMs(1100);
        var exp = Data.nExp;

        // A bite larger than what is left is accepted and leaves 0, not a negative number. The
        // next bite is refused, so the item cannot be used up twice.
        Assert.True(food.DoEat(1000));
        Assert.False(food.DoEat(1));
        // Until the experience arrives the record must remain at 0 points. The loop ends on the
        // tick that pays, and the record must already be gone then, so no save can hold both the
        // payment and the item.
        while (Data.nExp == exp)
        {
            Assert.Equal(0, Assert.Single(Data.listUseFood).nHp);
            Host.Tick();
        }

        Assert.Equal(exp + 200, Data.nExp);
        Assert.Empty(Data.listUseFood);
        var popup = food.goPointUp!;
        Assert.Equal("200", popup.Find("Text_Point")!.GetComponent<TextLabel>()!.Text);

        // Faded out, the item waits for its pop-up to go, then goes itself.
        while (food.eState != FoodObjCtr.STATE.END)
            Host.Tick();
        Host.Tick();
        Assert.False(food.IsDestroyed);
        while (!popup.IsDestroyed)
            Host.Tick();
        Host.Tick();
        Assert.True(food.IsDestroyed);
        Assert.Equal(exp + 200, Data.nExp);

        // A save while it fades brings nothing back.
        Restart();
        EnterMainWith();
        Assert.Empty(Host.FindAll<FoodObjCtr>());
        Assert.Equal(exp + 200, Data.nExp);
    }

    [Fact]
    public void A_saved_item_with_no_points_left_is_dropped_at_start()
    {
        // Such a record is removed without making an object and without paying its experience.
        EnterMainWith(() => Data.listUseFood.Add(new G_Defines.Food_SaveData { nMakeIndex = 4, nType = 0, fPosX = 10f, fPosY = -30f, nHp = 0 }));
        var exp = Data.nExp;
        TickMs(3000);

        Assert.Empty(Host.FindAll<FoodObjCtr>());
        Assert.Empty(Data.listUseFood);
        Assert.Equal(exp, Data.nExp);
    }

    [Fact]
    public void Food_comes_back_where_it_lay_after_a_visit_to_the_title_and_after_a_restart_with_the_view_slid()
    {
        EnterMainWith();
        var view = Get<ViewPosMgr>(MainScenePaths.Bowl);
        for (var i = 0; i < 40; i++)
            view.MoveLeft();
        var slid = Data.fScreenPosX;
        Assert.NotEqual(0f, slid);

        var food = Drop(3, 100f);
        TickMs(1100);
        var lay = food.Transform.LocalPosition;
        // The drop position is given on the screen but stored relative to the bowl, so the slide
        // of the view is subtracted.
        Assert.Equal(100f - slid, lay.X);
        // A partial bite makes the restored points distinguishable from a new item's: 180 less 20
        // is the 160 expected below.
        Assert.True(food.DoEat(20));

        // Back to the title with three quick presses, and in again.
        for (var i = 0; i < 3; i++)
        {
            TickMs(300);
            Host.Back();
        }

        Assert.Equal(TitleScene.Index, Host.Scene!.Index);
        EnterMainWith();
        var back = Assert.Single(Host.FindAll<FoodObjCtr>());
        Assert.Equal(lay, back.Transform.LocalPosition);
        Assert.Equal(160, back.nHP);
        // A restored item is at rest straight away and does not fall again.
        Assert.Equal(FoodObjCtr.STATE.NORMAL, back.eState);

        Restart();
        EnterMainWith();
        back = Assert.Single(Host.FindAll<FoodObjCtr>());
        Assert.Equal(lay, back.Transform.LocalPosition);
        Assert.Same(Obj(MainScenePaths.ItemGround), back.gameObject.Parent);
    }

    [Fact]
    public void Food_and_pellets_hide_with_the_item_group_in_decoration_mode()
    {
        EnterFeeding();
        Host.Tap(0f, 60f);
        var food = Drop(0, -100f);
        Host.Tick();

        // The food object still exists but is inactive through its parent group, hence the check
        // on the hierarchy rather than on destruction.
        Mode(G_Defines.STATE_MAIN_MENU.DECOREATION);
        Assert.False(food.gameObject.ActiveInHierarchy);
        Assert.Empty(Pellets());
    }

    // Placed as the inventory places it: a new item at a screen position and its record.
    private FoodObjCtr Drop(int kind, float screenX)
    {
        var food = new SceneObject("Food", Obj(MainScenePaths.ItemGround)).AddComponent<FoodObjCtr>();
        food.Init(kind, new Vector3(screenX, 0f, 0f));
        // Filled from the item after Init, so that kind, position and points agree with the live
        // object. Without the record, the checks on saved points would find nothing.
        var record = new G_Defines.Food_SaveData();
        food.GetSaveInfo(record);
        Data.listUseFood.Add(record);
        return food;
    }
}
