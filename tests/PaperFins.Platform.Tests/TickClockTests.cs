/*
 * Feeds TickClock.Advance with frame times and a long stall, and checks how many whole ticks come
 * back.
 */
namespace PaperFins.Platform.Tests;

public class TickClockTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(240)]
    public void Ten_seconds_of_display_frames_give_600_ticks_at_any_refresh_rate(int hz)
    {
        var clock = new TickClock();
        var ticks = 0;
        for (var frame = 0; frame < hz * 10; frame++)
            ticks += clock.Advance(1.0 / hz);

        // Rounding in the summed frame times can leave the last tick just short, so 599 passes
        // too.
        Assert.InRange(ticks, 599, 600);
    }

    [Fact]
    public void A_stall_catches_up_a_few_ticks_and_lets_the_rest_go()
    {
        var clock = new TickClock();
        Assert.Equal(TickClock.MaxCatchUp, clock.Advance(2.0));
        Assert.Equal(0, clock.Advance(0.001));
        Assert.Equal(1, clock.Advance(1.0 / 60));
    }
}
