namespace PaperFins.Platform;

/// <summary>
/// The one place game code asks for the time of day. The system clock is in place by default so
/// tools and tests can use the game's singletons without a running scene; a test swaps in a
/// <see cref="ManualClock"/>. The clock belongs to the current <see cref="EngineContext"/>.
/// </summary>
public static class GameClock
{
    /// <summary>The clock of the current context.</summary>
    public static IClock Source
    {
        get => EngineContext.Current.Clock;
        set => EngineContext.Current.Clock = value;
    }

    /// <summary>The local date-time now.</summary>
    public static DateTime Now => Source.Now;
}
