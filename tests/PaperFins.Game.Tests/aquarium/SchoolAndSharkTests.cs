/*
 * Places fish in a bowl and checks how a school lines up behind its leader and how fish react to a
 * shark. Each test adds its swimmers first, then builds the bowl, and only then reads them through
 * FishOf. From there it either calls the group step directly, for exact targets, or ticks the host
 * until the states change. Time is read from the shared Clock, so durations follow the ticks and
 * not the wall clock.
 */
using System.Numerics;
using FS = PaperFins.Game.Core.G_Defines.FISH_STATE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class SchoolAndSharkTests : AquariumTest
{
    [Theory]
    [InlineData(true, -80f, -160f)]
    [InlineData(false, 80f, 160f)]
    public void Followers_keep_80_units_a_place_behind_the_leaders_swimming_direction(bool leaderSwimsRight, float first, float second)
    {
        AddSwimmer(0, 0, 0, 0); // not in the school
        var leader = AddSwimmer(0, 9, 100, 20);
        var one = AddSwimmer(0, 9, -200, 0);
        var two = AddSwimmer(0, 9, 300, 50);
        BuildBowl();
        var lead = FishOf(leader).tFState;
        // Places are counted within group 9 only, in the order of adding; the fish of group 0
        // added first does not shift them, so the leader gets 0.
        Assert.Equal((0, 1, 2), (FishOf(leader).nGroupIndex, FishOf(one).nGroupIndex, FishOf(two).nGroupIndex));
        Assert.Same(lead, FishOf(two).tGroupLeader);

        // The flag is true while the leader swims right, whatever its name suggests. With true,
        // the followers' targets are 100 - 80 = 20 and 100 - 160 = -60, both to the left of the
        // leader.
        lead.bDirectionLeft = leaderSwimsRight;
        FishOf(one).GroupFish_Action();
        FishOf(two).GroupFish_Action();

        Assert.Equal(new Vector3(100 + first, 20, 0), FishOf(one).vGroupFishTargetPos);
        Assert.Equal(new Vector3(100 + second, 20, 0), FishOf(two).vGroupFishTargetPos);
    }

    [Fact]
    public void The_school_swims_together_behind_its_leader()
    {
        var leader = AddSwimmer(0, 9, 0, 0);
        var follower = AddSwimmer(0, 9, -400, 100);
        BuildBowl();

        TickSeconds(20);

        var lead = FishOf(leader).tFState;
        var target = FishOf(follower).vGroupFishTargetPos;
        // The target must match the leader's direction at this very moment, so the side is chosen
        // from the flag. The follower itself only has to be within 60 units of it.
        Assert.Equal(lead.bDirectionLeft ? lead.fX - 80 : lead.fX + 80, target.X, 3);
        Assert.InRange(Vector2.Distance(new Vector2(target.X, target.Y), new Vector2(FishOf(follower).tFState.fX, FishOf(follower).tFState.fY)), 0f, 60f);
    }

    [Fact]
    public void A_full_follower_leaves_full_when_hunger_falls_to_80()
    {
        AddSwimmer(0, 9, 0, 0, 50);
        var follower = AddSwimmer(0, 9, -80, 0, 82, FS.FULL); // 81 on the first tick, 80 three seconds later
        BuildBowl();

        TickSeconds(1);
        Assert.Equal(FS.FULL, FishOf(follower).tFState.eState);
        // Together with the first second this makes 3.1 seconds, just past the step from 81 to 80
        // that ends FULL.
        TickSeconds(2.1);
        Assert.Equal(FS.NORMAL, FishOf(follower).tFState.eState);
    }

    [Fact]
    public void Small_fish_dart_away_from_the_shark_for_half_a_second_larger_ones_and_the_shark_do_not()
    {
        var shark = AddSwimmer(2, 1, 0, 0, 50);
        var small = AddSwimmer(0, 0, 60, 10, 50);
        var medium = AddSwimmer(1, 0, -60, 0, 50);
        var special = AddSwimmer(3, 0, 0, 50, 50);
        BuildBowl();
        HoldStill(shark);
        var fish = FishOf(small);
        Assert.Equal("Shark", FishOf(shark).gameObject.Tag);

        var states = new HashSet<FS>();
        while (fish.tFState.eState != FS.ESCAPE && states.Count < 100)
        {
            Host.Tick();
            states.Add(fish.tFState.eState);
        }

        Host.Tick();
        Assert.Equal(FS.ESCAPE, fish.tFState.eState);
        // The small fish began at (60, 10) and the shark at (0, 0), so fleeing means right and up,
        // and both speeds are positive.
        Assert.Equal(1.3f * fish.fSpeedMax, fish.fMoveSpeedX, 4); // the shark is to its left: flee right
        Assert.True(fish.fMoveSpeedY > 0f);
        var escapedAt = Clock.Now;
        while (fish.tFState.eState == FS.ESCAPE)
            Host.Tick();
        // The count starts one tick after the escape was seen, so the range reaches further below
        // half a second than above it.
        Assert.InRange((Clock.Now - escapedAt).TotalMilliseconds, 400, 520);

        TickSeconds(3);
        Assert.NotEqual(FS.ESCAPE, FishOf(medium).tFState.eState);
        Assert.NotEqual(FS.ESCAPE, FishOf(special).tFState.eState);
        Assert.True(FishOf(medium).ctr_Rader!.bRunAwayShark); // it senses the shark and does not care
        Assert.False(FishOf(shark).CheckShark());
    }

    [Fact]
    public void A_fleeing_fish_stops_at_the_side_wall()
    {
        var shark = AddSwimmer(2, 1, 520, 0, 50);
        var small = AddSwimmer(0, 0, 600, 0, 50);
        BuildBowl();
        HoldStill(shark);
        var fish = FishOf(small);

        while (fish.tFState.eState != FS.ESCAPE)
            Host.Tick();
        Host.Tick(2);

        // The shark at 520 drives the fish from 600 to the right, into the wall. Its sideways
        // speed must drop to 0 and it may overshoot by 3 units at most.
        Assert.Equal(0f, fish.fMoveSpeedX);
        Assert.InRange(fish.Transform.LocalPosition.X, 600f, 603f);
    }
}
