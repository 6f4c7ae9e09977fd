using System.Numerics;

namespace PaperFins.Desktop;

/// <summary>
/// The window's drawing rate frame by frame (<see cref="DrawRate"/> decides it): keeps how long the pointer
/// has left the window alone and gives what the frame's end paces to and how many ticks a frame may catch up.
/// </summary>
internal sealed class FramePacing
{
    /// <summary>How often a minimised window still looks at its events, to see it come back or be closed.</summary>
    public const int MinimisedPolls = 10;

    private Vector2 lastPointer = new(float.NaN);
    private double idleSeconds;

    /// <summary>Frames a second the frame's end holds to (0: as fast as they come).</summary>
    public int FramesPerSecond { get; private set; } = DrawRate.Cap;

    /// <summary>False while nothing is drawn (minimised): the frame's end then only waits and reads the input.</summary>
    public bool Draws { get; private set; } = true;

    /// <summary>The most ticks this frame may run.</summary>
    public int MostTicks { get; private set; } = DrawRate.MostTicksPerFrame(DrawRate.Cap);

    /// <summary>Seconds since the pointer last moved over the window (or a button or key was pressed).</summary>
    public double IdleSeconds => idleSeconds;

    /// <summary>
    /// Once a frame, before its ticks. <paramref name="pointer"/> is where the pointer is over the window (the
    /// window library hears it move only there); <paramref name="busy"/> a press or key this frame.
    /// <paramref name="unthrottled"/> draws as fast as it can (benchmarks) where anything is drawn.
    /// </summary>
    public void Update(double elapsed, Vector2 pointer, bool busy, bool focused, ShownAs shown, bool minimised, bool uncapped, int monitorRate, bool unthrottled)
    {
        if (busy || pointer != lastPointer)
            idleSeconds = 0;
        else
            idleSeconds += Math.Max(0, elapsed);
        lastPointer = pointer;

        var rate = DrawRate.FramesPerSecond(focused, shown, minimised, idleSeconds, uncapped, monitorRate);
        Draws = rate > 0;
        FramesPerSecond = !Draws ? MinimisedPolls : unthrottled ? 0 : rate;
        MostTicks = DrawRate.MostTicksPerFrame(rate);
    }
}
