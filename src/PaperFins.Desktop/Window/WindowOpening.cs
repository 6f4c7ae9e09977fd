using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// Opens a window of the window library, the game's and the small notice of a refused start alike. The
/// library crashes instead of failing when the display is not there or not ready, so the display is asked
/// first, again for a moment while it refuses (a virtual display resets when its last client goes), and a
/// connection to it is held while the library opens its own, so that it cannot reset in between.
/// </summary>
internal static class WindowOpening
{
    private const int Attempts = 20;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    /// <summary>Why no window can be opened here after a moment's waiting, or null when one can.</summary>
    public static string? WhyNoWindow()
    {
        using var held = WaitForDisplay(out var why);
        return why;
    }

    /// <summary>
    /// Opens the window; <see cref="WindowNotOpenedException"/> when the display cannot have one. Gives the
    /// connection held across the opening (X11 only; null elsewhere) for questions about the screen: the
    /// caller disposes it.
    /// </summary>
    public static X11.DisplayConnection? Open(int width, int height, ConfigFlags flags)
    {
        var held = WaitForDisplay(out var why);
        if (why is not null)
            throw new WindowNotOpenedException(why);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        TextInputLocale.Apply();
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "PaperFins");
        if (!Raylib.IsWindowReady())
        {
            held?.Dispose();
            throw new WindowNotOpenedException("the window library could not open it");
        }

        return held;
    }

    private static X11.DisplayConnection? WaitForDisplay(out string? why)
    {
        why = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return null;
        for (var attempt = 0; ; attempt++)
        {
            if (X11.Hold(out why, out var passing) is { } held)
                return held;
            if (!passing || attempt == Attempts)
                return null;
            Thread.Sleep(Pause);
        }
    }
}
