/*
 * Checks how PointerLatch turns polled pointer state into per-tick input. Poll may run more or
 * less often than NextTick; the latch keeps the press and release edges from the polls and hands
 * them out in order, with the back key returned through the out parameter. The first tests drive
 * the latch directly, and the last one goes through HeadlessHost and reads the static Input.
 */
using System.Numerics;

namespace PaperFins.Platform.Tests;

public class PointerLatchTests
{
    [Fact]
    public void A_click_between_two_ticks_reaches_the_game_as_a_press_then_a_release()
    {
        var latch = new PointerLatch();
        latch.Poll(new Vector2(10, 20), down: true, backPressed: false);
        latch.Poll(new Vector2(10, 20), down: false, backPressed: false);

        // Both edges came before any tick, so they are spread over two: press, then release. The
        // third tick has no edge left and reports only the position.
        var first = latch.NextTick(out _);
        var second = latch.NextTick(out _);
        var third = latch.NextTick(out _);

        Assert.Equal(new PointerInput(new Vector2(10, 20), true, true, false), first);
        Assert.Equal(new PointerInput(new Vector2(10, 20), false, false, true), second);
        Assert.Equal(new PointerInput(new Vector2(10, 20), false, false, false), third);
    }

    [Fact]
    public void Polls_faster_than_ticks_give_one_press_then_drags_at_the_latest_position()
    {
        var latch = new PointerLatch();
        latch.Poll(new Vector2(0, 0), true, false);
        latch.Poll(new Vector2(5, 0), true, false);
        Assert.Equal(new PointerInput(new Vector2(0, 0), true, true, false), latch.NextTick(out _));

        latch.Poll(new Vector2(8, 0), true, false);
        latch.Poll(new Vector2(12, 3), true, false);
        // The press was consumed by the tick before, so the polls at x 8 and 12 collapse into one
        // held state at the newer position.
        Assert.Equal(new PointerInput(new Vector2(12, 3), false, true, false), latch.NextTick(out _));
    }

    [Fact]
    public void Each_back_key_press_counts_once()
    {
        var latch = new PointerLatch();
        latch.Poll(Vector2.Zero, false, backPressed: true);
        // A second true counts as a second press, not as a key held down, and each tick hands out
        // one.
        latch.Poll(Vector2.Zero, false, backPressed: true);

        latch.NextTick(out var first);
        latch.NextTick(out var second);
        latch.NextTick(out var third);

        Assert.True(first);
        Assert.True(second);
        Assert.False(third);
    }

    [Fact]
    public void The_test_host_goes_through_the_latch_so_only_real_edges_reach_the_game()
    {
        using var host = new HeadlessHost();
        host.Build(_ => { });
        var seen = new List<(bool Pressed, bool Held, bool Released, bool Back)>();
        void Look() => seen.Add((Input.PointerPressed, Input.PointerHeld, Input.PointerReleased, Input.BackKeyPressed));

        // A release without a press before it gives no edge.
        host.Release(new Vector2(3, 4));
        Look();
        host.Press(new Vector2(3, 4));
        Look();
        // The pointer is already down, so only Held stays true.
        host.Press(new Vector2(3, 4));
        Look();
        host.Back();
        Look();
        host.Pause();
        host.Resume();
        host.Release();
        Look();
        host.Tick();
        Look();

        Assert.Equal(
            [(false, false, false, false), (true, true, false, false), (false, true, false, false), (false, true, false, true), (false, false, true, false), (false, false, false, false)],
            seen);
    }
}
