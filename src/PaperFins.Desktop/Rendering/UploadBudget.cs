using System.Diagnostics;

namespace PaperFins.Desktop;

/// <summary>
/// How long a frame may spend making GPU copies and rasterising labels before its drawing begins. The first
/// piece of work of a frame is always done, so that everything gets there however small the budget; after
/// that, work starts only while the frame has time left, and the rest waits for the next frame.
/// </summary>
internal sealed class UploadBudget
{
    private long limit;
    private long frameLimit;
    private long spent;
    private bool started;
    private bool unlimited;

    public UploadBudget(TimeSpan perFrame) => PerFrame = perFrame;

    /// <summary>The time a frame may spend; <see cref="TimeSpan.MaxValue"/> for no limit.</summary>
    public TimeSpan PerFrame
    {
        get => limit == long.MaxValue ? TimeSpan.MaxValue : Stopwatch.GetElapsedTime(0, limit);
        set => limit = frameLimit = value == TimeSpan.MaxValue ? long.MaxValue : (long)(value.TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>Pieces of work left for a later frame since start (for tests and measurements).</summary>
    public long Deferred { get; private set; }

    /// <summary>Time spent in this frame so far.</summary>
    public TimeSpan Spent => Stopwatch.GetElapsedTime(0, spent);

    /// <summary>
    /// Starts a frame's account, with <paramref name="times"/> the usual budget; <paramref name="unlimited"/> lets
    /// everything through (a photo waits for every picture).
    /// </summary>
    public void BeginFrame(bool unlimited = false, int times = 1)
    {
        spent = 0;
        started = false;
        this.unlimited = unlimited;
        frameLimit = limit == long.MaxValue ? long.MaxValue : limit * Math.Max(1, times);
    }

    /// <summary>True when a piece of work that may wait should be done now; false counts it as left for a later frame.</summary>
    public bool MayStart()
    {
        if (unlimited || !started || spent < frameLimit)
        {
            started = true;
            return true;
        }

        Deferred++;
        return false;
    }

    /// <summary>The time a piece of work starts at; give it to <see cref="Spend"/> when the work is done.</summary>
    public static long Start() => Stopwatch.GetTimestamp();

    public void Spend(long startedAt) => spent += Stopwatch.GetTimestamp() - startedAt;
}
