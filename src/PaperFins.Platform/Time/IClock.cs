namespace PaperFins.Platform;

/// <summary>The game's wall clock: the local date and time.</summary>
public interface IClock
{
    /// <summary>The local date-time now (kind Local, 100 ns ticks).</summary>
    DateTime Now { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to; tests and the test host drive it.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public ManualClock() : this(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local)) { }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;

    public void AdvanceMilliseconds(double ms) => Now += TimeSpan.FromTicks((long)Math.Round(ms * TimeSpan.TicksPerMillisecond));
}
