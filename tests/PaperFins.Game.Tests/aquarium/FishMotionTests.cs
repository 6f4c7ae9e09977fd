/*
 * Checks how fish move: steering towards a point, turning at the walls and height limits, random
 * speeds, pace by hunger, and body size with its breathing. Most tests place one fish, set its
 * speed or position directly and call a single motion method, so that no other rule interferes.
 * The last two let the host run for 40 and 60 simulated seconds and check that positions stay
 * within bounds. Positions are local to the bowl, with x = 0 midway between the side walls.
 */
using System.Numerics;
using FS = PaperFins.Game.Core.G_Defines.FISH_STATE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class FishMotionTests : AquariumTest
{
    // Small shape 8 swims at most 2 units a tick.
    [Theory]
    [InlineData(300f, -10f, 2f, -0.0333f)]
    [InlineData(-300f, 0f, -2f, 0f)]
    [InlineData(1.5f, -0.8f, 1.5f, -0.8f)]
    [InlineData(3f, 10f, 0.15f, 1f)]
    [InlineData(-3f, -10f, -0.15f, -1f)]
    public void Steering_heads_for_the_point_and_arrives_when_close(float dx, float dy, float expectedX, float expectedY)
    {
        // The longer axis gets its full cap, 2 across or 1 up and down. An offset of (300, -10)
        // gives 2 and -10/300 = -0.0333, while (3, 10) gives 1 upwards and 0.15 across. With (1.5,
        // -0.8) both parts lie within the caps, so the offset itself becomes the speed and the
        // fish lands on the point.
        var info = AddSwimmer(0, 8, 100, 20, 50, FS.REST);
        BuildBowl();
        var fish = FishOf(info);
        // The expected speeds rest on this maximum, so a changed shape table fails here first,
        // with a clear cause.
        Assert.Equal(2f, fish.fSpeedMax);

        fish.CheckTargetMvoeSpeed(new Vector3(100 + dx, 20 + dy, 0));

        Assert.Equal(expectedX, fish.fMoveSpeedX, 3);
        Assert.Equal(expectedY, fish.fMoveSpeedY, 3);
    }

    [Fact]
    public void Steering_above_the_top_limit_never_climbs()
    {
        var info = AddSwimmer(0, 2, 0, -60, 50, FS.REST); // a ground fish: top limit -65
        BuildBowl();
        var fish = FishOf(info);
        fish.Transform.LocalPosition = new Vector3(0, -60, 0);

        // The target at y = 0 lies higher still, yet the fish must sink: at -60 it is already
        // above its limit of -65, and the limit outranks the target.
        fish.CheckTargetMvoeSpeed(new Vector3(300, 0, 0));

        Assert.Equal(-1f, fish.fMoveSpeedY);
    }

    /// <summary>
    /// Half the width is 600 at level 0 and 1200 at level 2, and the edge itself counts as outside.
    /// A turn flips the sign and keeps the size, as in -0.5 to 0.5. A fish at rest on the right
    /// edge gets -1, so it does not stay stuck there.
    /// </summary>
    [Theory]
    [InlineData(0, -600f, -1f, 1f)]
    [InlineData(0, -650f, -0.5f, 0.5f)]
    [InlineData(0, 600f, 1f, -1f)]
    [InlineData(0, 599f, 1f, 1f)]
    [InlineData(0, -599f, -1f, -1f)]
    [InlineData(0, 600f, 0f, -1f)]
    [InlineData(2, 1200f, 0.7f, -0.7f)]
    [InlineData(2, 1199f, 0.7f, 0.7f)]
    public void A_fish_turns_at_exactly_the_half_width_of_the_bowl(int bowlLevel, float x, float speed, float expected)
    {
        Data.nFishBowlLevel = bowlLevel;
        var info = AddSwimmer(0, 0, x, 0, 50, FS.REST);
        BuildBowl();
        var fish = FishOf(info);
        fish.fMoveSpeedX = speed;
        // Putting the next speed draw far ahead, counted from now, keeps a random speed from
        // replacing the value under test.
        fish.nNextCheckTime = 100000;
        fish.dtSpeed = Clock.Now;

        fish.CheckSpeed(1f);

        Assert.Equal(expected, fish.fMoveSpeedX);
        // Rows without a turn skip this, since nothing there has made the drawing face the speed
        // that was set by hand.
        if (expected != speed)
            Assert.Equal(expected < 0f, fish.Transform.LocalScale.X > 0f); // the drawing faces left unless mirrored
    }

    /// <summary>
    /// Shape (0, 0) turns down at 175 and up at -115, while the ground shape (0, 3) already turns
    /// down at -65. A fish above its limit but sinking, at 180 with -0.3, is left alone, and one
    /// resting on the floor is pushed up with 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 175f, 0.3f, -0.3f)]
    [InlineData(0, 0, 180f, -0.3f, -0.3f)]
    [InlineData(0, 0, -115f, -0.3f, 0.3f)]
    [InlineData(0, 0, -115f, 0f, 1f)]
    [InlineData(0, 0, 174f, 0.3f, 0.3f)]
    [InlineData(0, 3, -65f, 0.02f, -0.02f)]
    public void A_fish_keeps_between_its_height_limits(int nType, int nIndex, float y, float speed, float expected)
    {
        var info = AddSwimmer(nType, nIndex, 0, 0, 50, FS.REST);
        BuildBowl();
        var fish = FishOf(info);
        fish.Transform.LocalPosition = new Vector3(0, y, 0);
        fish.fMoveSpeedY = speed;
        fish.nNextCheckTime = 100000;
        fish.dtSpeed = Clock.Now;

        fish.CheckSpeed(1f);

        Assert.Equal(expected, fish.fMoveSpeedY);
    }

    /// <summary>
    /// verticalShare is the greatest vertical speed as a part of the shape's maximum: half for
    /// ordinary shapes, a twentieth for the ground shape (0, 3). The rate scales both axes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 0.5f)]
    [InlineData(0, 3, 1f, 0.05f)]
    [InlineData(2, 0, 0.4f, 0.5f)]
    public void A_random_speed_stays_in_the_shape_range_and_the_fish_faces_it(int nType, int nIndex, float rate, float verticalShare)
    {
        var info = AddSwimmer(nType, nIndex, 0, 0, 50, FS.REST);
        BuildBowl();
        var fish = FishOf(info);
        var turnedRight = 0;
        for (var i = 0; i < 200; i++)
        {
            fish.SetSpeed(rate);
            var ax = MathF.Abs(fish.fMoveSpeedX);
            Assert.InRange(ax, fish.fSpeedMin * rate - 1e-5f, fish.fSpeedMax * rate + 1e-5f);
            Assert.InRange(MathF.Abs(fish.fMoveSpeedY), 0f, fish.fSpeedMax * verticalShare * rate + 1e-5f);
            Assert.Equal(fish.fMoveSpeedX > 0f, fish.Transform.LocalScale.X < 0f);
            if (fish.fMoveSpeedX > 0f)
                turnedRight++;
        }

        // A fair choice of side gives 100 right turns in 200 draws with a standard deviation of
        // about 7, so 60 to 140 practically does not fail by chance.
        Assert.InRange(turnedRight, 60, 140);
    }

    /// <summary>
    /// The three rows lie on one line, 0.2 + hunger / 75: at 30 that is 0.2 + 0.4 = 0.6, and at 60
    /// the full pace of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(30, 0.6f)]
    [InlineData(60, 1f)]
    public void The_pace_follows_hunger(int hungry, float rate)
    {
        var info = AddSwimmer(0, 0, 0, 0, hungry, FS.REST);
        BuildBowl();
        Assert.Equal(rate, FishOf(info).GetSpeedRate(), 4);
    }

    [Fact]
    public void A_fish_breathes_once_every_80_ticks_and_grows_with_its_satiety()
    {
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        var fish = FishOf(info);
        Assert.Equal(0.5f * 0.15f + 0.21f, fish.fScale, 5);

        var sizes = new List<float>();
        // A breath takes 80 calls, so 82 include its end with two to spare.
        for (var i = 0; i < 82; i++)
        {
            fish.Process_Scale();
            sizes.Add(fish.fAddScale);
        }

        // Up to 0.02 in 40 steps of 0.0005 and back (a step more either way from float rounding).
        Assert.Equal(0.02f, sizes.Max(), 5);
        Assert.InRange(sizes.IndexOf(0f), 78, 81);
        Assert.Equal(fish.fScale + fish.fAddScale, MathF.Abs(fish.Transform.LocalScale.X), 5);

        fish.tFState.nHungry = 100;
        fish.ScaleCtr_Fish();
        Assert.Equal(0.36f, fish.fScale, 5);
    }

    [Fact]
    public void Ground_fish_swim_on_the_floor_and_others_stay_below_the_top()
    {
        var ground = AddSwimmer(0, 2, -300, -100, 50);
        var swimmer = AddSwimmer(1, 1, 300, 150, 50);
        BuildBowl();

        for (var i = 0; i < 60 * 40; i++)
        {
            Host.Tick();
            // The ground fish's limits are -115 and -65; the bounds add 5 on both sides, because a
            // fish turns after crossing a limit, not before.
            Assert.InRange(FishOf(ground).Transform.LocalPosition.Y, -120f, -60f);
            Assert.InRange(FishOf(swimmer).Transform.LocalPosition.Y, -125f, 185f);
            Assert.InRange(FishOf(swimmer).Transform.LocalPosition.X, -610f, 610f);
        }
    }

    [Fact]
    public void A_full_bowl_of_every_shape_keeps_every_fish_inside_the_bowl_for_a_minute()
    {
        Data.nFishBowlLevel = 1;
        for (var t = 0; t < 4; t++)
        {
            var count = new[] { 10, 6, 5, 5 }[t];
            // Places and hunger are spread out: hunger runs from 15 to 78, so the bowl holds both
            // hungry and normal fish from the start.
            for (var i = 0; i < count; i++)
                AddSwimmer(t, i, -800 + 60 * i, 20 * i - 100, 15 + 7 * i);
        }

        BuildBowl();
        // So large an item is not used up within the minute, which keeps fish crowding around it
        // for the whole run.
        DropFood(-300, -60, 100000);
        for (var k = 0; k < 4; k++)
            Drop("Feed_" + k, 200 * k - 300, -100);

        for (var frame = 0; frame < 60 * 60; frame++)
        {
            Host.Tick();
            // The bowl ticks on each pass, but positions are checked twice a second to keep the
            // test quick.
            if (frame % 30 != 0)
                continue;
            foreach (var fish in AllFish())
            {
                var p = fish.Transform.LocalPosition;
                Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y));
                Assert.InRange(p.X, -915f, 915f);
                Assert.InRange(p.Y, -125f, 185f);
            }
        }

        // Makes sure the run really involved a shark: at the end some fish must be fleeing or
        // sensing one. Otherwise the bounds would have been tested on calm fish alone.
        Assert.Contains(AllFish(), f => f.tFState.eState == FS.ESCAPE || f.ctr_Rader!.bRunAwayShark);
    }
}
