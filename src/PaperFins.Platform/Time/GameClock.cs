namespace PaperFins.Platform;

/// <summary>
/// The one place game code asks for the time of day. The system clock is in place by default so
/// tools and tests can use the game's singletons without a running scene; a test swaps in a
/// <see cref="ManualClock"/>.
/// </summary>
public static class GameClock
{
    public static IClock Source { get; set; } = new SystemClock();

    /// <summary>The local date-time now.</summary>
    public static DateTime Now => Source.Now;
}
