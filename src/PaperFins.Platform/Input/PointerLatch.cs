using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// Carries the pointer from window polls to game ticks. Polls and ticks do not line up (a fast display polls
/// several times per tick, a slow one runs several ticks per poll), so edges are queued: a quick click that
/// goes down and up between two ticks still reaches the game as a press in one tick and a release in the
/// next. The back key is counted the same way. The window and the test host both feed the game through it.
/// </summary>
public sealed class PointerLatch
{
    private readonly Queue<(bool Down, Vector2 Position)> edges = new();
    private bool polledDown;
    private bool tickDown;
    private Vector2 position;
    private int backPresses;
    private Vector2 wheel;

    /// <summary>Records what the host reports now: pointer position (world units), whether it is held, and a back key press.</summary>
    public void Poll(Vector2 world, bool down, bool backPressed)
    {
        if (down != polledDown)
        {
            edges.Enqueue((down, world));
            polledDown = down;
        }

        position = world;
        if (backPressed)
            backPresses++;
    }

    /// <summary>Adds mouse-wheel notches turned since the last poll (y up and away from the player, x to the right).</summary>
    public void Wheel(Vector2 notches) => wheel += notches;

    /// <summary>The wheel notches gathered for the next tick; the next tick after it starts from none.</summary>
    public Vector2 TakeWheel()
    {
        var w = wheel;
        wheel = Vector2.Zero;
        return w;
    }

    /// <summary>The pointer for the next tick: at most one edge per tick.</summary>
    public PointerInput NextTick(out bool back)
    {
        back = backPresses > 0;
        if (back)
            backPresses--;

        if (edges.Count > 0)
        {
            var (down, at) = edges.Dequeue();
            tickDown = down;
            // The tick of an edge happens where the edge did; the ticks after follow the pointer.
            return new PointerInput(at, down, down, !down);
        }

        return new PointerInput(position, false, tickDown, false);
    }

    /// <summary>Drops queued input (the app was paused).</summary>
    public void Clear()
    {
        edges.Clear();
        backPresses = 0;
        wheel = Vector2.Zero;
        if (tickDown != polledDown)
            tickDown = polledDown;
    }
}
