namespace PaperFins.Platform;

/// <summary>
/// Turns real time into game ticks at exactly 60 a second, whatever rate the display draws at: movement is
/// per tick, so a 144 Hz display must not make fish swim faster. After a stall it catches up a few ticks
/// at most, then lets the rest go rather than spinning.
/// </summary>
public sealed class TickClock
{
    /// <summary>Game ticks in a second of real time.</summary>
    public const int TicksPerSecond = 60;

    /// <summary>The length of one tick in seconds.</summary>
    public const double TickSeconds = 1.0 / TicksPerSecond;

    /// <summary>The most ticks run at once after a stall.</summary>
    public const int MaxCatchUp = 4;

    private double owed;

    /// <summary>Adds real elapsed time and gives how many ticks to run now.</summary>
    public int Advance(double elapsedSeconds) => Advance(elapsedSeconds, MaxCatchUp);

    /// <summary>
    /// As <see cref="Advance(double)"/>, catching up at most <paramref name="mostTicks"/> at once: a display that
    /// draws slowly on purpose owes several ticks every frame, and a frame a little late must not lose any.
    /// </summary>
    public int Advance(double elapsedSeconds, int mostTicks)
    {
        if (elapsedSeconds > 0)
            owed += elapsedSeconds;
        var ticks = (int)(owed / TickSeconds);
        if (ticks > mostTicks)
        {
            owed = 0;
            return mostTicks;
        }

        owed -= ticks * TickSeconds;
        return ticks;
    }

    /// <summary>Forgets owed time (after a pause, so the game does not race to catch up).</summary>
    public void Reset() => owed = 0;
}
