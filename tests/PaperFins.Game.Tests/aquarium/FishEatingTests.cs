/*
 * Checks how a fish senses, approaches and eats what lies in the bowl, and what a meal does to its
 * state, hunger and stress. A test adds a fish record, builds the bowl from it, drops pellets,
 * pills or food items, and then advances the host tick by tick. Results are read from three
 * places: the fish's state record, the sense flags in ctr_Rader, and the eaten object itself.
 * Records go in before BuildBowl, because the fish is made from them there. Expected hunger values
 * include the point a fish loses on its first tick.
 */
using PaperFins.Game.Care;
using FS = PaperFins.Game.Core.G_Defines.FISH_STATE;

namespace PaperFins.Game.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which the game state
/// shared by these classes needs.
/// </summary>
[Collection("Game state")]
public sealed class FishEatingTests : AquariumTest
{
    /// <summary>
    /// The fish is size class 1, so Feed_1 raises the feed flag while Feed_0, Feed_2 and Feed_3
    /// raise none. Food and Feed_4 have flags of their own, whatever the size class.
    /// </summary>
    [Theory]
    [InlineData("Feed_0", false, false, false)]
    [InlineData("Feed_1", true, false, false)]
    [InlineData("Feed_2", false, false, false)]
    [InlineData("Feed_3", false, false, false)]
    [InlineData("Food", false, true, false)]
    [InlineData("Feed_4", false, false, true)]
    public void A_medium_fish_senses_its_own_feed_food_items_and_pills(string tag, bool feed, bool food, bool pill)
    {
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        Drop(tag, 120, 0);

        Host.Tick(3);

        var senses = FishOf(info).ctr_Rader!;
        Assert.Equal((feed, food, pill), (senses.bMoveFeed, senses.bMoveFood, senses.bMovePill));
    }

    [Fact]
    public void A_feed_pellet_is_swum_to_eaten_at_once_for_five_points_and_gone()
    {
        var info = AddSwimmer(1, 0, 0, 0, 50);
        BuildBowl();
        var pellet = Drop("Feed_1", 110, -20);
        var fish = FishOf(info);

        Host.Tick(3);
        Assert.Equal(FS.MOVE_EAT, fish.tFState.eState);
        // The cap of 120 ticks turns a pellet that is not reached into a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 120 && !pellet.IsDestroyed; i++)
            Host.Tick();

        Assert.True(pellet.IsDestroyed);
        Assert.Equal(50 - 1 + 5, fish.tFState.nHungry); // one point fell on the first tick
        Host.Tick();
        Assert.Equal(FS.NORMAL, fish.tFState.eState);
    }

    [Fact]
    public void A_fish_finds_its_feed_while_the_player_has_slid_the_bowl_aside()
    {
        var info = AddSwimmer(1, 0, 0, 0, 50);
        BuildBowl();
        // The fish stays at 0 inside the bowl and the pellet at 110. Steering that mixed the
        // pellet's world x of -290 with the fish's place in the bowl would send it left, away from
        // the food.
        Bowl.Transform.LocalPosition = new System.Numerics.Vector3(-400f, 0f, 0f);
        var pellet = Drop("Feed_1", 110, -30); // at world x -290, but to the fish's right in the bowl

        for (var i = 0; i < 240 && !pellet.IsDestroyed; i++)
            Host.Tick();

        Assert.True(pellet.IsDestroyed);
        Assert.Equal(54, FishOf(info).tFState.nHungry);
    }

    [Fact]
    public void A_feed_that_takes_hunger_past_100_is_set_back_to_100_and_full_on_the_next_check()
    {
        // Starting at 98, the first tick takes one point and the pellet adds five: 98 - 1 + 5 =
        // 102. The overshoot is stored as it is, and the next state check trims it to 100 while
        // setting FULL.
        var info = AddSwimmer(1, 0, 0, 0, 98);
        BuildBowl();
        var pellet = Drop("Feed_1", 40, 0);
        var fish = FishOf(info);
        // Hunger is recorded after each tick because 102 lasts only until the next check; looking
        // at the end value alone would miss it.
        var seen = new List<int>();

        for (var i = 0; i < 60 && fish.tFState.eState != FS.FULL; i++)
        {
            Host.Tick();
            seen.Add(fish.tFState.nHungry);
        }

        Assert.True(pellet.IsDestroyed);
        Assert.Contains(102, seen);
        Assert.Equal((FS.FULL, 100), (fish.tFState.eState, fish.tFState.nHungry));
    }

    /// <summary>
    /// Points per bite depend on the size class: 1 for class 0, 3 for class 1, 10 for class 2 and 1
    /// for class 3. The same number leaves the food's nHP and enters the fish's hunger.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 3)]
    [InlineData(2, 0, 10)]
    [InlineData(3, 0, 1)]
    public void Food_items_give_bites_by_size_class_one_per_half_second_of_contact(int nType, int nIndex, int points)
    {
        var info = AddSwimmer(nType, nIndex, 0, 0, 30);
        BuildBowl();
        // With 600 points the item outlasts the test: even five bites of 10 take just 50, and
        // hunger then ends at 79, clear of the trim at 100.
        var food = DropFood(60, 0, 600);
        var fish = FishOf(info);

        while (food.nHP == 600)
            Host.Tick();
        Assert.Equal(FS.FOOD_EAT, fish.tFState.eState);
        Assert.Equal(600 - points, food.nHP);
        Assert.Equal(30 - 1 + points, fish.tFState.nHungry);

        // At one bite per half second, two seconds add about four to the first. The accepted range
        // of 2 to 5 leaves room for moments without contact. The equation below also needs the
        // next hunger step, due three seconds after the first, to stay outside this window.
        TickSeconds(2);
        var eaten = 600 - food.nHP;
        Assert.Equal(0, eaten % points);
        Assert.InRange(eaten / points, 2, 5);
        Assert.Equal(30 - 1 + eaten, fish.tFState.nHungry);
    }

    [Fact]
    public void A_food_item_that_is_dissolving_refuses_bites_and_hunger_stays()
    {
        var info = AddSwimmer(2, 0, 0, 0, 30);
        BuildBowl();
        // One class 2 bite takes 10, so 25 becomes 15, and DoEat(15) then uses up exactly what is
        // left.
        var food = DropFood(60, 0, 25);
        var fish = FishOf(info);
        while (food.nHP == 25)
            Host.Tick();
        Assert.Equal(15, food.nHP);

        // Finished off by someone else: it dissolves, and the fish's next bites are refused.
        Assert.True(food.DoEat(15));
        // Hunger is read after the item is finished off, so any later change could come only from
        // a bite that should have been refused.
        var hungry = fish.tFState.nHungry;
        Assert.Equal(0, fish.ctr_Rader!.CheckEat(food.gameObject.GetComponent<PaperFins.Platform.Collider>() ?? fish.TargetCollider!));
        // 0.9 seconds spans at least one half-second bite interval, yet is short enough to find
        // the item still in FADE_OUT.
        TickSeconds(0.9);

        Assert.Equal(FoodObjCtr.STATE.FADE_OUT, food.eState);
        Assert.Equal(0, food.nHP);
        Assert.Equal(hungry, fish.tFState.nHungry);
    }

    [Fact]
    public void A_fish_keeps_the_first_food_item_it_sensed()
    {
        var info = AddSwimmer(1, 0, 0, 0, 30);
        BuildBowl();
        var first = DropFood(150, 0);
        // Two ticks let the fish sense the first item before the second exists. The second then
        // lands closer, 60 away against 150, so a choice by distance would switch targets.
        Host.Tick(2);
        var second = DropFood(-60, 0);

        TickSeconds(3);

        Assert.True(first.nHP < 60);
        Assert.Equal(60, second.nHP);
        Assert.Same(first.gameObject.GetComponent<PaperFins.Platform.Collider>(), FishOf(info).ctr_Rader!.TargetCollider);
    }

    [Fact]
    public void A_sick_fish_takes_no_food_or_feed_only_a_pill_which_cures_its_stress()
    {
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.SICK);
        // Stress is at 90 before the bowl is built, so the state check, which gives SICK from 80
        // upwards, keeps agreeing with the loaded state.
        Data.listFishSate[0].nStress = 90;
        BuildBowl();
        var food = DropFood(50, 0);
        var pellet = Drop("Feed_1", -50, 0);
        var fish = FishOf(info);

        TickSeconds(2);
        Assert.Equal(FS.SICK, fish.tFState.eState);
        Assert.Equal(60, food.nHP);
        Assert.False(pellet.IsDestroyed);

        var pill = Drop("Feed_4", 0, 40);
        for (var i = 0; i < 300 && !pill.IsDestroyed; i++)
            Host.Tick();
        Assert.True(pill.IsDestroyed);
        Assert.Equal(0, fish.tFState.nStress);
        // The pill clears the stress at once, but the fish leaves SICK through a state check,
        // which gets two more ticks here.
        Host.Tick(2);
        Assert.NotEqual(FS.SICK, fish.tFState.eState);
    }

    [Fact]
    public void A_hungry_fish_stands_still_for_half_a_second_after_a_bite()
    {
        // Hunger 10 is low enough that the fish is still HUNGRY after the meal: 10 - 1 + 5 = 14,
        // below the limit of 20.
        var info = AddSwimmer(1, 0, 0, 0, 10, FS.HUNGRY);
        BuildBowl();
        var pellet = Drop("Feed_1", 30, 0);
        var fish = FishOf(info);
        while (!pellet.IsDestroyed)
            Host.Tick();
        Host.Tick(2);
        Assert.Equal(FS.HUNGRY, fish.tFState.eState);
        Assert.False(fish.bEatEnable);

        var before = fish.Transform.LocalPosition;
        Host.Tick(10);
        Assert.Equal(before.X, fish.Transform.LocalPosition.X);
        TickSeconds(0.6);
        Assert.True(fish.bEatEnable);
    }

    [Fact]
    public void When_the_nibble_breaks_contact_the_fish_is_normal_and_keeps_the_food_as_its_target()
    {
        var info = AddSwimmer(1, 0, 0, 0, 30);
        BuildBowl();
        var food = DropFood(60, 0);
        var fish = FishOf(info);
        while (food.nHP == 60)
            Host.Tick();
        var collider = food.gameObject.GetComponent<PaperFins.Platform.Collider>()!;

        // Ending the contact by hand keeps the food in place and within reach, so the fish can
        // still hold it as its target.
        fish.OnContactEnd(collider);

        Assert.Equal(FS.NORMAL, fish.tFState.eState);
        Assert.True(fish.CheckFeed());
        Assert.Equal(FS.NORMAL, fish.tFState.eState); // the same item does not restart the approach
        Assert.Same(collider, fish.TargetCollider);
    }
}
