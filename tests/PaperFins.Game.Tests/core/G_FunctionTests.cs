/*
 * Checks the timing, easing, formatting and position helpers of G_Function against worked values.
 * Time comes from the test's Clock: a test takes Clock.Now as the start, advances the clock by a
 * chosen amount and then calls the helper, so results depend on no real delay. The pointer and
 * transform tests first build a small scene through Host, because they need a pointer position or
 * a parent and child to work on.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class G_FunctionTests : GameStateTest
{
    private static G_Function F => G_Function.Instance;

    /// <summary>
    /// The value is start + (end - start) * curve(progress). For option 0 at 250 of 1000 ms that is
    /// 1 + (0 - 1) * 0.25 = 0.75. Options outside 0 to 2 give 0 before the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(0, 250, 0.75f)]
    [InlineData(0, 999, 0.001f)]
    [InlineData(0, 1000, 0f)]
    [InlineData(0, 5000, 0f)]
    [InlineData(1, 500, 0.875f)]     // 1 - 0.5^3
    [InlineData(2, 500, 0.29289323f)] // 1 - sin(pi/4)
    [InlineData(5, 0, 0f)]
    [InlineData(5, 999, 0f)]
    [InlineData(5, 1000, 0f)]
    [InlineData(-1, 400, 0f)]
    public void ScaleObj_follows_its_curve_and_lands_exactly_on_the_end(int option, int afterMs, float expected)
    {
        var start = Clock.Now;
        Clock.AdvanceMilliseconds(afterMs);
        Assert.Equal(expected, F.ScaleObj(start, 1f, 0f, 1000, option), 5);
    }

    [Fact]
    public void ScaleObj_at_half_time_per_curve()
    {
        var start = Clock.Now;
        Clock.AdvanceMilliseconds(500);
        Assert.Equal(10f + 20f * 0.5f, F.ScaleObj(start, 10f, 30f, 1000, 0));
        Assert.Equal(10f + 20f * 0.125f, F.ScaleObj(start, 10f, 30f, 1000, 1));
        Assert.Equal(10f + 20f * 0.7071068f, F.ScaleObj(start, 10f, 30f, 1000, 2), 4);
        // With a range of 10 to 30, the 0 for an unknown option is neither the start nor the end
        // value, which the rows above, ending at 0, cannot show.
        Assert.Equal(0f, F.ScaleObj(start, 10f, 30f, 1000, 5));
    }

    [Fact]
    public void ScaleObj_ends_exactly_and_only_the_linear_curve_runs_past_the_end_while_not_over()
    {
        // An unclamped linear curve is visible only before the end check: with a start in the future the
        // progress is negative and the value overshoots the start.
        var future = Clock.Now.AddMilliseconds(500);
        Assert.Equal(1.5f, F.ScaleObj(future, 1f, 0f, 1000, 0));
        // Cubing keeps the sign of the progress: (-0.5)^3 = -0.125, so this curve also goes beyond
        // the start, to 1.125.
        Assert.Equal(1f + (0f - 1f) * -0.125f, F.ScaleObj(future, 1f, 0f, 1000, 1));

        var start = Clock.Now;
        Clock.AdvanceMilliseconds(1000);
        Assert.Equal(0.3f, F.ScaleObj(start, 0.1f, 0.3f, 1000, 0));
    }

    [Fact]
    public void ScaleObj_measures_time_below_a_millisecond()
    {
        var start = Clock.Now;
        // A tick is 100 ns. The range of 1000 over 1000 ms makes the value equal the elapsed
        // milliseconds, so counting whole milliseconds would give 0 instead of 0.5.
        Clock.Advance(TimeSpan.FromTicks(5000)); // half a millisecond
        Assert.Equal(0.5f, F.ScaleObj(start, 0f, 1000f, 1000, 0), 3);
        Assert.Equal(0.5, F.GetElapsedMs(start));
    }

    /// <summary>
    /// Depth is not eased: z stays 3 until the duration is reached and then jumps to 7. Option 3
    /// has no curve, so before the end the whole vector is zero, depth included, yet at 100 ms it
    /// still yields the end.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 5f, 10f, 3f)]
    [InlineData(0, 100, 10f, 20f, 7f)]
    [InlineData(0, 250, 10f, 20f, 7f)]
    [InlineData(1, 50, 1.25f, 2.5f, 3f)]
    [InlineData(2, 50, 7.0710678f, 14.142136f, 3f)]
    [InlineData(3, 50, 0f, 0f, 0f)]
    [InlineData(3, 100, 10f, 20f, 7f)]
    public void MoveObj_eases_x_and_y_keeps_the_start_depth_then_gives_the_end_whole(int option, int afterMs, float x, float y, float z)
    {
        var start = Clock.Now;
        Clock.AdvanceMilliseconds(afterMs);
        var v = F.MoveObj(start, new Vector3(0, 0, 3), new Vector3(10, 20, 7), 100, option);
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
        Assert.Equal(z, v.Z);
    }

    [Fact]
    public void CheckTimeOver_compares_elapsed_milliseconds()
    {
        var start = Clock.Now;
        // The limit is inclusive, so 0 is over at once. Elapsed time is not clamped either: a
        // start 10 ms ahead counts as -10, which is below 0 but reaches a limit of -10.
        Assert.True(F.CheckTimeOver(start, 0));
        Assert.False(F.CheckTimeOver(start, 1));
        Clock.AdvanceMilliseconds(999);
        Assert.False(F.CheckTimeOver(start, 1000));
        Clock.AdvanceMilliseconds(1);
        Assert.True(F.CheckTimeOver(start, 1000));

        Assert.False(F.CheckTimeOver(Clock.Now.AddMilliseconds(10), 0));
        Assert.True(F.CheckTimeOver(Clock.Now.AddMilliseconds(10), -10));
    }

    /// <summary>
    /// Mark 0 joins with colons, mark 1 with letters, and other marks give an empty string. The
    /// leading part is unpadded, later parts have two digits, and milliseconds are cut off.
    /// Negative times show just their seconds part: -3725000 is minus 1:02:05 and gives -5.
    /// </summary>
    [Theory]
    [InlineData(3725000, 0, "1:02:05")]
    [InlineData(125000, 0, "2:05")]
    [InlineData(5000, 0, "5")]
    [InlineData(60000, 0, "1:00")]
    [InlineData(3599999, 0, "59:59")]
    [InlineData(3600000, 0, "1:00:00")]
    [InlineData(36061000, 0, "10:01:01")]
    [InlineData(0, 0, "0")]
    [InlineData(999, 0, "0")]
    [InlineData(-5000, 0, "-5")]
    [InlineData(-3725000, 0, "-5")]
    [InlineData(3725000, 1, "1h02m05s")]
    [InlineData(1200000, 1, "20m00s")]
    [InlineData(59999, 1, "59s")]
    [InlineData(65000, 1, "1m05s")]
    [InlineData(0, 1, "0s")]
    [InlineData(-5000, 1, "-5s")]
    [InlineData(3725000, 3, "")]
    [InlineData(5000, -1, "")]
    [InlineData(0, 2, "")]
    public void GetTimeString_forms(int ms, int markType, string expected)
    {
        Assert.Equal(expected, F.GetTimeString(ms, markType));
    }

    [Fact]
    public void GetTimeString_ignores_the_current_culture()
    {
        // The culture is restored in finally because it would otherwise carry over to later code
        // on this thread. The -5 case matters most, since a culture can supply its own minus sign.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("-5", F.GetTimeString(-5000, 0));
            Assert.Equal("1:02:05", F.GetTimeString(3725000, 0));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Whole seconds are lost, so 5300 gives 300 and 1000 gives 0, and a clock that went back gives
    /// 0. The mark moves to the current time regardless, so the dropped 0.6667 of the first row is
    /// not carried into the next call.
    /// </summary>
    [Theory]
    [InlineData(16.6667, 16)]
    [InlineData(999.9, 999)]
    [InlineData(1000, 0)]
    [InlineData(5300, 300)]
    [InlineData(0, 0)]
    [InlineData(-250, 0)]
    public void GetTickMilliSecond_takes_only_the_millisecond_component_and_moves_the_mark_on(double passedMs, int expected)
    {
        var mark = Clock.Now;
        Clock.AdvanceMilliseconds(passedMs);
        Assert.Equal(expected, F.GetTickMilliSecond(ref mark));
        Assert.Equal(Clock.Now, mark);
    }

    [Fact]
    public void GetMousePos_is_the_pointer_in_world_units_with_depth_zero()
    {
        Host.Build(s => { });
        Host.MovePointer(new Vector2(-120.5f, 33f));
        Assert.Equal(new Vector3(-120.5f, 33f, 0f), F.GetMousePos());
    }

    [Fact]
    public void Change_Pos_places_in_world_but_sets_the_local_depth()
    {
        SceneObject? child = null;
        Host.Build(s =>
        {
            var parent = s.CreateObject("Parent");
            parent.Transform.LocalPosition = new Vector3(100, 50, 10);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            child = new SceneObject("Child", parent);
        });

        F.Change_Pos(child!.Transform, new Vector3(140, 30, -4));
        // x is (140 - 100) / 2 = 20 and y is (30 - 50) / 2 = -10, undoing the parent's offset and
        // scale. Depth is stored as given: converting it from world space would have made it -4 -
        // 10 = -14.
        Assert.Equal(new Vector3(20, -10, -4), child.Transform.LocalPosition);
        Assert.Equal(140f, child.Transform.Position.X, 4);
        Assert.Equal(30f, child.Transform.Position.Y, 4);
    }
}
