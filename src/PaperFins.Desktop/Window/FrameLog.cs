using System.Globalization;

namespace PaperFins.Desktop;

/// <summary>
/// Logs, when PAPERFINS_FRAME_LOG=1, one line for every second the window runs: its longest frame and how many
/// of its frames took longer than <see cref="SlowSeconds"/> (a frozen screen shows up there first). A frame is
/// the time from one window frame to the next, so a scene built inside a frame counts in it. Writes from a
/// buffer of its own: the log may run while the window loop's allocations are being counted. The longest frame
/// is split into the parts the window timed (<see cref="FramePart"/>), so a long one says where its time went.
/// </summary>
internal sealed class FrameLog
{
    /// <summary>A frame longer than this missed at least one 30 Hz refresh.</summary>
    public const double SlowSeconds = 0.033;

    private readonly TextWriter output;
    private readonly char[] line = new char[256];
    private double clock;
    private double secondEnds = 1.0;
    private double longest;
    private int slow;
    private int frames;
    private readonly double[] parts = new double[FramePartNames.Length];
    private readonly double[] longestParts = new double[FramePartNames.Length];

    private static readonly string[] FramePartNames = ["ticks", "prepare", "draw", "show", "settle"];

    public FrameLog(TextWriter output) => this.output = output;

    /// <summary>The log the environment asks for (written to the standard error stream), or null.</summary>
    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable("PAPERFINS_FRAME_LOG") == "1" ? new FrameLog(Console.Error) : null;

    /// <summary>Counts one frame of <paramref name="seconds"/>; a frame that ends a second writes that second's line.</summary>
    public void Frame(double seconds)
    {
        clock += seconds;
        frames++;
        if (seconds >= longest)
        {
            longest = seconds;
            parts.CopyTo(longestParts, 0);
        }

        Array.Clear(parts);
        if (seconds > SlowSeconds)
            slow++;
        if (clock < secondEnds)
            return;

        Write();
        longest = 0;
        Array.Clear(longestParts);
        slow = 0;
        frames = 0;
        // A frame of several seconds closes them all at once: the seconds it froze have no frames of their own.
        secondEnds = Math.Floor(clock) + 1.0;
    }

    /// <summary>Counts <paramref name="seconds"/> of the frame under way to one of its parts.</summary>
    public void Spent(FramePart part, double seconds) => parts[(int)part] += seconds;

    // "frames 12 s: longest 16.9 ms, 0 over 33 ms, 60 frames; ticks 1.2 prepare 0.3 draw 0.8 show 14.0 settle 0.0"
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
        Append(span, ref n, " frames;");
        for (var i = 0; i < longestParts.Length; i++)
        {
            span[n++] = ' ';
            Append(span, ref n, FramePartNames[i]);
            span[n++] = ' ';
            Append(span, ref n, longestParts[i] * 1000.0, "F1");
        }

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

/// <summary>The parts of a window frame the frame log tells apart.</summary>
internal enum FramePart
{
    /// <summary>The game's ticks (a scene built at a change included).</summary>
    Ticks,

    /// <summary>GPU copies and label textures made ready before the quads are batched.</summary>
    Prepare,

    /// <summary>The draw list collected and the quads batched.</summary>
    Draw,

    /// <summary>The frame sent to the screen, the wait for the next one and the input read.</summary>
    Show,

    /// <summary>Memory given back after a scene change.</summary>
    Settle,
}
