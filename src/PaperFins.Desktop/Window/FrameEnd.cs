using System.Diagnostics;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// The end of a frame, in the window library's public steps: draw what is batched, show the frame, wait out
/// the rest of the frame's time, read the input. The library's own end-of-drawing call does the same but also
/// answers F12 with a screenshot and Ctrl+F12 with a recording, written into whatever folder the game was
/// started from; so neither of the game's windows uses it, and the frame pacing it did is kept here.
/// </summary>
internal sealed class FrameEnd
{
    private readonly Stopwatch sinceLast = Stopwatch.StartNew();
    private readonly List<WindowEvent> events = [];
    private bool eventsWhole;

    /// <summary>The frames a second to hold to; 0 shows each frame as soon as it is drawn.</summary>
    public int FramesPerSecond { get; set; }

    /// <summary>False while the window draws nothing (minimised): the frame only waits and reads the input.</summary>
    public bool Shows { get; set; } = true;

    /// <summary>
    /// Every key and button press and release read at the last <see cref="Finish"/>, oldest first; null where
    /// the platform does not hand them over (then only the library's states are known).
    /// </summary>
    public IReadOnlyList<WindowEvent>? Events => X11Events.Watching && eventsWhole ? events : null;

    /// <summary>Starts taking the window's events; call once the window is open.</summary>
    public void Begin()
    {
        X11Events.Watch();
        events.Clear();
        eventsWhole = true;
        sinceLast.Restart();
    }

    public void Finish()
    {
        if (Shows)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
        }

        if (FramesPerSecond > 0)
        {
            // Slept, not spun: the library's own wait spins out its last part, a cost a slow rate pays every frame.
            var left = (1.0 / FramesPerSecond) - sinceLast.Elapsed.TotalSeconds;
            if (left > 0)
                Thread.Sleep(TimeSpan.FromSeconds(left));
        }

        sinceLast.Restart();
        Raylib.PollInputEvents();
        events.Clear();
        eventsWhole = X11Events.Take(events);
    }

    /// <summary>The window is closing: its events are no longer taken.</summary>
    public void Stop()
    {
        X11Events.Stop();
        events.Clear();
    }
}
