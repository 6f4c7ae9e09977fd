/*
 * Checks how BubbleMgr spreads bubbles over the bowl: the bowl level sets the number and width of
 * the lanes, and each lane switches its own bubble on and off by a countdown in nDelay. The tests
 * build a bowl, tick it and read the manager's arrays, sometimes writing a delay or level to reach
 * a state sooner.
 */
using PaperFins.Game.Aquarium;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class BubbleMgrTests : AquariumTest
{
    [Theory]
    [InlineData(0, 4, 300f)]
    [InlineData(1, 5, 360f)]
    [InlineData(2, 6, 400f)]
    public void Each_bowl_level_cuts_the_width_into_lanes_with_one_bubble_each(int level, int lanes, float laneWidth)
    {
        Data.nFishBowlLevel = level;
        BuildBowl();

        Assert.Equal((lanes, laneWidth), (Bubbles.nOpenCount, Bubbles.fSpaceWidth));
        var seen = new HashSet<int>();
        // About 25 seconds of frames, well over the longest wait of 10 seconds, so each open lane
        // gets a turn.
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            Host.Tick();
            for (var i = 0; i < BubbleMgr.BUBBLE_COUNT; i++)
            {
                var b = Bubbles.goBubble[i]!;
                if (!b.ActiveSelf)
                    continue;
                Assert.True(i < lanes);
                seen.Add(i);
                // Lanes are counted from the left edge, with x = 0 in the middle. At level 2, lane
                // 0 starts at -1200 and its bubble stays between -1160 and -840, a tenth of the
                // lane clear on both sides.
                var left = laneWidth * i - Bubbles.fWidth_Harf;
                Assert.InRange(b.Transform.LocalPosition.X, left + 0.1f * laneWidth - 0.01f, left + 0.9f * laneWidth + 0.01f);
                Assert.Contains(b.Transform.LocalPosition.Y, new[] { 10f, 30f, 0f });
            }
        }

        Assert.Equal(lanes, seen.Count);
    }

    [Fact]
    public void A_bubble_lives_1800_ms_then_its_lane_waits_3_to_10_seconds()
    {
        BuildBowl();
        // One millisecond left, so the next tick starts the bubble without the random first wait.
        Bubbles.nDelay[0] = 1;
        Host.Tick();
        var bubble = Bubbles.goBubble[0]!;
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(BubbleMgr.BUBBLE_STATE, bubble.GetComponent<Animator>()!.CurrentState);
        // Scale and layer are chosen as a pair: 0.7 goes with Game01, 1 with Game02, 1.5 with
        // Game03. Another scale gives -1 and the lookup below throws.
        var k = Array.IndexOf(new[] { 0.7f, 1f, 1.5f }, bubble.Transform.LocalScale.X);
        Assert.Equal(new[] { DrawLayer.Game01, DrawLayer.Game02, DrawLayer.Game03 }[k], bubble.GetComponent<Picture>()!.Layer);

        TickSeconds(1.75);
        Assert.True(bubble.ActiveSelf);
        TickSeconds(0.2); // 16 of each 16.7 ms frame count, so 1800 ms last a little longer
        Assert.False(bubble.ActiveSelf);
        Assert.InRange(Bubbles.nDelay[0], 3000, 9999);
    }

    [Fact]
    public void Raising_the_bowl_level_while_running_recomputes_the_lanes_at_once()
    {
        BuildBowl();
        TickSeconds(1);

        Data.nFishBowlLevel = 2;
        Host.Tick();

        Assert.Equal((6, 1200f, 400f), (Bubbles.nOpenCount, Bubbles.fWidth_Harf, Bubbles.fSpaceWidth));
    }

    [Fact]
    public void Only_the_millisecond_part_of_a_stalled_frame_counts()
    {
        BuildBowl();
        Host.Tick();
        var before = Bubbles.nDelay[1];

        Host.FrameTime = TimeSpan.FromMilliseconds(2300);
        Host.Tick();

        Assert.Equal(before - 300, Bubbles.nDelay[1]);
    }
}
