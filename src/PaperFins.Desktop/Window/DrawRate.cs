using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>How the game is on screen, for the drawing rate.</summary>
internal enum ShownAs
{
    /// <summary>The full window, with the interface.</summary>
    Window,

    /// <summary>The full window in the aquarium mode: the bowl alone, watched rather than played.</summary>
    Aquarium,

    /// <summary>A desk window (the corner bowl or the strip) beside the player's work.</summary>
    Desk,
}

/// <summary>
/// How often a frame is drawn. The game ticks 60 times a second whatever this says; drawing more often than
/// the player can tell apart only heats the machine: a focused window draws at the monitor's rate, never past
/// 60 unless the player asked for it uncapped; a window the player is not working in (unfocused, the aquarium
/// mode, a desk window) draws at 30, and at 15 once the pointer has left it alone for a minute; a minimised
/// one draws nothing.
/// </summary>
internal static class DrawRate
{
    public const int Cap = 60, Watched = 30, Resting = 15;

    /// <summary>How long without the pointer over the window before it rests.</summary>
    public const double RestAfterSeconds = 60;

    /// <summary>
    /// Frames a second to draw; 0 draws none. <paramref name="monitorRate"/> is the monitor's refresh rate
    /// (0 or less where the platform does not say).
    /// </summary>
    public static int FramesPerSecond(bool focused, ShownAs shown, bool minimised, double idleSeconds, bool uncapped, int monitorRate)
    {
        if (minimised)
            return 0;
        if (shown == ShownAs.Window && focused)
        {
            var rate = monitorRate > 0 ? monitorRate : Cap;
            return uncapped ? rate : Math.Min(rate, Cap);
        }

        return idleSeconds >= RestAfterSeconds ? Resting : Watched;
    }

    /// <summary>
    /// The most ticks one frame may catch up at <paramref name="framesPerSecond"/>: twice what a frame on time
    /// owes, so a late frame loses no game time, and never fewer than a stall at full rate is allowed.
    /// </summary>
    public static int MostTicksPerFrame(int framesPerSecond) =>
        framesPerSecond <= 0 ? TickClock.MaxCatchUp : Math.Max(TickClock.MaxCatchUp, 2 * ((TickClock.TicksPerSecond + framesPerSecond - 1) / framesPerSecond));
}
