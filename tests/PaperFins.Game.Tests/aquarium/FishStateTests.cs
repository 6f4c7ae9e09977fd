/*
 * Checks the rules that change a fish's state over time: birth, hunger, stress, sickness, fullness
 * and recovery from states it cannot stay in. CheckState decides between SICK, FULL, HUNGRY and
 * NORMAL from stress and hunger, while hunger and stress are each stepped at three-second
 * intervals, first on the opening tick. The fish works directly on its record in listFishSate, so
 * the tests read or set values there and see them take effect. Exact limits are tested by calling
 * one method; durations by ticking the host.
 */
using PaperFins.Platform;
using FS = PaperFins.Game.Core.G_Defines.FISH_STATE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class FishStateTests : AquariumTest
{
    /// <summary>
    /// The order shows where two rules apply: stress 80 with hunger 100 is SICK, not FULL. Being
    /// FULL trims hunger to 100, while SICK leaves it alone. Hunger 19 is HUNGRY and 20 is already
    /// NORMAL.
    /// </summary>
    [Theory]
    [InlineData(80, 50, FS.SICK, 50)]
    [InlineData(80, 100, FS.SICK, 100)]
    [InlineData(79, 100, FS.FULL, 100)]
    [InlineData(0, 102, FS.FULL, 100)]
    [InlineData(0, 19, FS.HUNGRY, 19)]
    [InlineData(0, 20, FS.NORMAL, 20)]
    [InlineData(0, 99, FS.NORMAL, 99)]
    public void The_state_check_picks_sick_then_full_then_hungry_then_normal(int stress, int hungry, FS expected, int hungryAfter)
    {
        // REST is none of the expected results, so a check that changed nothing would fail in each
        // row.
        var info = AddSwimmer(1, 0, 0, 0, hungry, FS.REST);
        BuildBowl();
        var fish = FishOf(info);
        fish.tFState.nStress = stress;

        fish.CheckState();

        Assert.Equal((expected, hungryAfter), (fish.tFState.eState, fish.tFState.nHungry));
    }

    [Fact]
    public void A_new_fish_fades_in_over_two_seconds_then_swims_and_loses_a_hunger_point_at_once()
    {
        var info = AddRecord(0, 0, withState: false);
        BuildBowl();
        var fish = FishOf(info);
        var state = Assert.Single(Data.listFishSate);
        Assert.Same(state, fish.tFState);
        Assert.Equal((FS.BARTH, 30, 20000, 0f, 0f), (state.eState, state.nHungry, state.nCoinRemainTime, state.fX, state.fY));
        Assert.Equal(0f, fish.ImgFish!.Tint.a);

        // Hunger runs during the fade-in as well: the first tick takes 30 to 29 while the state is
        // still BARTH.
        Host.Tick();
        Assert.Equal(29, state.nHungry);
        TickSeconds(1);
        Assert.InRange(fish.ImgFish.Tint.a, 0.45f, 0.55f);
        Assert.Equal(FS.BARTH, state.eState);

        // Together with the ticks before, this just passes the two seconds of the fade.
        TickSeconds(1.01);
        Assert.Equal(FS.NORMAL, state.eState);
        Assert.Equal(1f, fish.ImgFish.Tint.a);
        Assert.NotEqual(0f, fish.fMoveSpeedX);
    }

    [Fact]
    public void Hunger_falls_one_point_every_three_seconds()
    {
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        var state = FishOf(info).tFState;

        Host.Tick();
        Assert.Equal(49, state.nHungry);
        // Just short of the three seconds nothing may change; the next 0.2 seconds cross the
        // limit.
        TickSeconds(2.9);
        Assert.Equal(49, state.nHungry);
        TickSeconds(0.2);
        Assert.Equal(48, state.nHungry);
        TickSeconds(30);
        Assert.Equal(38, state.nHungry);
    }

    [Theory]
    [InlineData(34, 0)]
    [InlineData(80, 11)]
    [InlineData(100, 11)]
    public void Stress_rises_with_the_dirt_of_the_spots_in_use(int dirt, int expected)
    {
        // Level 0 uses the first six spots; the others do not count.
        for (var i = 0; i < 6; i++)
            Data.nDirty[i] = dirt;
        // A dirty spot outside the six in use: if it counted, the row with dirt 34 could gain
        // stress.
        Data.nDirty[7] = 100;
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.REST);
        BuildBowl();

        // Checks at 0, 3, 6 and so on up to 30 seconds make eleven. At dirt 80 and above each adds
        // a point, at 34 none does.
        TickSeconds(30.01); // the first check at once, then one every three seconds

        Assert.Equal(expected, FishOf(info).tFState.nStress);
    }

    [Fact]
    public void At_dirt_35_a_stress_point_comes_with_a_chance_of_20_in_65()
    {
        for (var i = 0; i < 6; i++)
            Data.nDirty[i] = 35;
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        var scripted = new ScriptedRandom(Host.Random);
        // Put in place after building, so that the queued numbers are not used up by the random
        // draws made there.
        Chance.Source = scripted;
        var fish = FishOf(info);

        // Draws below 20 add a point: 19 is the last that does and 20 the first that does not.
        // Resetting dtStress makes the check due at once, without three seconds of waiting.
        scripted.Ints.Enqueue(19);
        fish.dtStress = default;
        fish.CtrStress();
        scripted.Ints.Enqueue(20);
        fish.dtStress = default;
        fish.CtrStress();

        Assert.Equal(1, fish.tFState.nStress);
    }

    [Fact]
    public void Stress_of_80_makes_a_swimming_fish_sick_and_it_crawls()
    {
        var info = AddSwimmer(1, 0, 0, 0, 50);
        BuildBowl();
        Host.Tick();
        var fish = FishOf(info);
        fish.tFState.nStress = 80;

        Host.Tick(2);

        Assert.Equal(FS.SICK, fish.tFState.eState);
        TickSeconds(5.1); // the next speed drawn is a tenth of the pace
        Assert.Equal(FS.SICK, fish.tFState.eState);
        Assert.InRange(MathF.Abs(fish.fMoveSpeedX), 0f, fish.fSpeedMax * 0.1f + 1e-4f);
    }

    [Fact]
    public void A_full_fish_ignores_food_until_hunger_falls_to_80_then_goes_for_it()
    {
        var info = AddSwimmer(1, 0, 0, 0, 82, FS.FULL);
        BuildBowl();
        var food = DropFood(100, 0);
        var fish = FishOf(info);

        TickSeconds(2.9);
        Assert.Equal(FS.FULL, fish.tFState.eState);
        // The senses report the food even so; it is the FULL state that holds the fish back.
        Assert.True(fish.ctr_Rader!.bMoveFood);
        Assert.Equal(60, food.nHP);

        // 82 -> 81 at once, 80 after three seconds: then it turns to the food.
        while (fish.tFState.eState == FS.FULL)
            Host.Tick();
        Assert.Equal(80, fish.tFState.nHungry);
        Assert.Equal(60, food.nHP);
        Host.Tick();
        // Which of the two it is depends on whether the fish already touches the food when it
        // turns to it.
        Assert.Contains(fish.tFState.eState, new[] { FS.MOVE_EAT, FS.FOOD_EAT });
    }

    [Fact]
    public void A_fish_rebuilt_while_fleeing_has_no_shark_and_calms_down_at_once()
    {
        // Only the state is saved, not the shark that caused it, so a rebuilt fish has nothing to
        // flee from and must not stay in ESCAPE.
        var info = AddSwimmer(0, 0, 0, 0, 50, FS.ESCAPE);
        BuildBowl();

        Host.Tick();

        var fish = FishOf(info);
        Assert.Equal(FS.NORMAL, fish.tFState.eState);
        Assert.True(fish.bEatEnable);
    }

    /// <summary>
    /// Hunger decides where the fish goes next. The last row loads a bare number, as a damaged save
    /// might hold. In the row with 100 the fish stays FULL although hunger soon drops to 99,
    /// because FULL lasts until 80.
    /// </summary>
    [Theory]
    [InlineData(FS.REST, 50, FS.NORMAL)]
    [InlineData(FS.DIE, 10, FS.HUNGRY)]
    [InlineData(FS.PLAY, 100, FS.FULL)]
    [InlineData(FS.THREAT, 50, FS.NORMAL)]
    [InlineData((FS)42, 50, FS.NORMAL)]
    public void A_fish_loaded_in_a_state_no_rule_uses_goes_back_to_living_and_swims(FS loaded, int hungry, FS expected)
    {
        var info = AddSwimmer(1, 0, 0, 0, hungry, loaded);
        BuildBowl();
        var fish = FishOf(info);

        TickSeconds(2);

        Assert.Equal(expected, fish.tFState.eState);
        // The fish started at x = 0, so any other place shows that it swims again and has not just
        // changed its state.
        Assert.NotEqual(0f, fish.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_state_record_follows_the_fish_every_tick()
    {
        var info = AddSwimmer(0, 0, 100, 20, 50);
        BuildBowl();
        var fish = FishOf(info);

        TickSeconds(1);

        var p = fish.Transform.LocalPosition;
        Assert.Equal((p.X, p.Y), (fish.tFState.fX, fish.tFState.fY));
        Assert.NotEqual(100f, p.X);
        // The flag is true while the fish swims to the right, when fMoveSpeedX is positive; go by
        // this and not by its name.
        Assert.Equal(fish.fMoveSpeedX > 0f, fish.tFState.bDirectionLeft);
    }
}
