using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// How often the window draws: what the player can see decides it, and the game's 60 ticks a second of game
/// time do not follow it.
/// </summary>
public class DrawRateTests
{
    public static TheoryData<bool, string, bool, double, bool, int, int> Cases => new()
    {
        // focused, shown as, minimised, idle seconds, uncapped, monitor rate -> frames a second
        { true, "Window", false, 0, false, 144, 60 },
        { true, "Window", false, 0, false, 50, 50 },
        { true, "Window", false, 0, false, 0, 60 },
        { true, "Window", false, 0, true, 144, 144 },
        { true, "Window", false, 0, true, 0, 60 },
        { true, "Window", false, 600, false, 144, 60 },
        { false, "Window", false, 0, false, 144, 30 },
        { false, "Window", false, 0, true, 144, 30 },
        { false, "Window", false, 59.9, false, 60, 30 },
        { false, "Window", false, 60, false, 60, 15 },
        { true, "Aquarium", false, 0, true, 144, 30 },
        { true, "Aquarium", false, 61, false, 60, 15 },
        { false, "Aquarium", false, 30, false, 60, 30 },
        { true, "Desk", false, 0, false, 60, 30 },
        { false, "Desk", false, 120, false, 60, 15 },
        { true, "Window", true, 0, false, 60, 0 },
        { false, "Desk", true, 120, true, 144, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_drawing_rate_follows_what_the_player_can_see(bool focused, string shown, bool minimised, double idle, bool uncapped, int monitor, int expected) =>
        Assert.Equal(expected, DrawRate.FramesPerSecond(focused, Enum.Parse<ShownAs>(shown), minimised, idle, uncapped, monitor));

    [Fact]
    public void The_pointer_coming_by_wakes_a_resting_window_at_once()
    {
        var pacing = new FramePacing();
        var at = new System.Numerics.Vector2(10, 10);
        for (var i = 0; i < 61 * 30; i++)
            pacing.Update(1.0 / 30, at, busy: false, focused: false, ShownAs.Desk, minimised: false, uncapped: false, 60, unthrottled: false);
        Assert.Equal(15, pacing.FramesPerSecond);
        pacing.Update(1.0 / 15, at + new System.Numerics.Vector2(1, 0), busy: false, focused: false, ShownAs.Desk, minimised: false, uncapped: false, 60, unthrottled: false);
        Assert.Equal(30, pacing.FramesPerSecond);
        for (var i = 0; i < 61 * 30; i++)
            pacing.Update(1.0 / 30, at, busy: i % 600 == 0, focused: false, ShownAs.Desk, minimised: false, uncapped: false, 60, unthrottled: false);
        Assert.Equal(30, pacing.FramesPerSecond);

        pacing.Update(0.1, at, busy: false, focused: false, ShownAs.Desk, minimised: true, uncapped: false, 60, unthrottled: false);
        Assert.False(pacing.Draws);
        Assert.Equal(FramePacing.MinimisedPolls, pacing.FramesPerSecond);
    }

    /// <summary>
    /// Ten minutes at each rate, every frame late or early by a few milliseconds as a loaded machine's are
    /// (and now and then a frame twice as long): the ticks run stay within half a percent of 60 a second.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(15)]
    public void Game_time_keeps_to_wall_time_while_the_drawing_rate_drops(int framesPerSecond)
    {
        var clock = new TickClock();
        var chance = new Random(27);
        double wall = 0;
        long ticks = 0;
        var frame = 0;
        while (wall < 600)
        {
            var elapsed = (1.0 / framesPerSecond) + ((chance.NextDouble() - 0.3) * 0.012);
            if (++frame % 97 == 0)
                elapsed *= 1.9;
            wall += elapsed;
            ticks += clock.Advance(elapsed, DrawRate.MostTicksPerFrame(framesPerSecond));
        }

        var gameSeconds = ticks * TickClock.TickSeconds;
        Assert.InRange(gameSeconds / wall, 0.995, 1.005);
    }
}
