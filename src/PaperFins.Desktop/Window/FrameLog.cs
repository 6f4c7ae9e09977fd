using System.Globalization;

namespace PaperFins.Desktop;

/// <summary>
/// Logs, when PAPERFINS_FRAME_LOG=1, one line for every second the window runs: its longest frame and how many
/// of its frames took longer than <see cref="SlowSeconds"/> (a frozen screen shows up there first). A frame is
/// the time from one window frame to the next, so a scene built inside a frame counts in it. Writes from a
/// buffer of its own: the log may run while the window loop's allocations are being counted.
/// </summary>
internal sealed class FrameLog
{
    /// <summary>A frame longer than this missed at least one 30 Hz refresh.</summary>
    public const double SlowSeconds = 0.033;

    private readonly TextWriter output;
    private readonly char[] line = new char[128];
    private double clock;
    private double secondEnds = 1.0;
    private double longest;
    private int slow;
    private int frames;

    public FrameLog(TextWriter output) => this.output = output;

    /// <summary>The log the environment asks for (written to the standard error stream), or null.</summary>
    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable("PAPERFINS_FRAME_LOG") == "1" ? new FrameLog(Console.Error) : null;

    /// <summary>Counts one frame of <paramref name="seconds"/>; a frame that ends a second writes that second's line.</summary>
    public void Frame(double seconds)
    {
        clock += seconds;
        frames++;
        longest = Math.Max(longest, seconds);
        if (seconds > SlowSeconds)
            slow++;
        if (clock < secondEnds)
            return;

        Write();
        longest = 0;
        slow = 0;
        frames = 0;
        // A frame of several seconds closes them all at once: the seconds it froze have no frames of their own.
        secondEnds = Math.Floor(clock) + 1.0;
    }

    // "frames 12 s: longest 16.9 ms, 0 over 33 ms, 60 frames"
    private void Write()
    {
        var span = line.AsSpan();
        var n = 0;
        Append(span, ref n, "frames ");
        Append(span, ref n, Math.Floor(clock), "F0");
        Append(span, ref n, " s: longest ");
        Append(span, ref n, longest * 1000.0, "F1");
        Append(span, ref n, " ms, ");
        Append(span, ref n, slow, "D");
        Append(span, ref n, " over 33 ms, ");
        Append(span, ref n, frames, "D");
        Append(span, ref n, " frames");
        span[n++] = '\n';
        output.Write(span[..n]);
    }

    private static void Append(Span<char> to, ref int n, string text)
    {
        text.AsSpan().CopyTo(to[n..]);
        n += text.Length;
    }

    private static void Append(Span<char> to, ref int n, double value, string format)
    {
        value.TryFormat(to[n..], out var written, format, CultureInfo.InvariantCulture);
        n += written;
    }

    private static void Append(Span<char> to, ref int n, int value, string format)
    {
        value.TryFormat(to[n..], out var written, format, CultureInfo.InvariantCulture);
        n += written;
    }
}
