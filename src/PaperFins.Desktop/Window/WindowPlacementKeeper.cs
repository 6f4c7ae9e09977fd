using PaperFins.Game;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// Puts the window back where the player left it (size, position, full screen) and remembers where it is
/// now. A position no monitor shows any more (a screen unplugged) is left to the system.
/// </summary>
internal sealed class WindowPlacementKeeper
{
    private WindowPlacement? windowed;

    /// <summary>The size to open the window at.</summary>
    public static (int Width, int Height) OpeningSize(DesktopOptions options, DesktopSettings settings) =>
        settings.Window is { } w && !options.SizeGiven ? (w.Width, w.Height) : (options.Width, options.Height);

    /// <summary>After the window opened: the remembered position and full screen.</summary>
    public void Restore(DesktopOptions options, DesktopSettings settings)
    {
        if (settings.Window is not { } w)
            return;
        if (OnSomeMonitor(w))
            Raylib.SetWindowPosition(w.X, w.Y);
        windowed = w with { FullScreen = false };
        if (w.FullScreen && !options.SizeGiven)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Once a frame: the window's place while it is an ordinary window (full screen keeps the size from before).</summary>
    public void Track()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized() || Raylib.IsWindowState(ConfigFlags.MaximizedWindow))
            return;
        var at = Raylib.GetWindowPosition();
        windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>The placement to remember when the window closes.</summary>
    public WindowPlacement? Current =>
        windowed is { } w ? w with { FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) } : null;

    private static bool OnSomeMonitor(WindowPlacement w)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            // The title bar's corner must lie on the monitor, with room to grab it.
            if (w.X >= at.X - 16 && w.X < at.X + mw - 64 && w.Y >= at.Y - 16 && w.Y < at.Y + mh - 32)
                return true;
        }

        return false;
    }
}
