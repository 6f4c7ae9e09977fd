using PaperFins.Game.Desktop;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// Puts the window back where the player left it (size, position, full screen) and remembers where it is
/// now. A window that would not be wholly on a monitor (a screen unplugged, a smaller screen, a hand-edited
/// file) is moved and if need be shrunk onto one; <see cref="WindowOnScreen"/> decides where.
/// </summary>
internal sealed class WindowPlacementKeeper
{
    private WindowPlacement? windowed;

    /// <summary>The size to open the window at.</summary>
    public static (int Width, int Height) OpeningSize(DesktopOptions options, DesktopSettings settings) =>
        settings.Window is { } w && !options.SizeGiven ? (w.Width, w.Height) : (options.Width, options.Height);

    /// <summary>After the window opened: the remembered position; true when it was full screen, to be made so once shown.</summary>
    public bool Restore(DesktopOptions options, DesktopSettings settings)
    {
        if (settings.Window is not { } w)
            return false;
        var (width, height) = OpeningSize(options, settings);
        var placed = WindowOnScreen.Place(Monitors(), new ScreenRect(w.X, w.Y, width, height));
        if ((placed.Width, placed.Height) != (width, height))
            Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
        windowed = new WindowPlacement(placed.X, placed.Y, placed.Width, placed.Height, false);
        return w.FullScreen && !options.SizeGiven;
    }

    /// <summary>
    /// The first window, with nothing remembered: as large as asked but no larger than the room its monitor
    /// has for it (the work area less the window's frame), and centred there.
    /// </summary>
    public void FitFirst(X11.DisplayConnection? display)
    {
        var m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        var monitor = new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        if (monitor.Width <= 0 || monitor.Height <= 0)
            return;
        // Monitors count in pixels except on macOS, where they and windows count in points.
        var (width, height) = OperatingSystem.IsMacOS()
            ? (Raylib.GetScreenWidth(), Raylib.GetScreenHeight())
            : (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var placed = WindowOnScreen.FitFirst(WorkArea.ForContent(monitor, display), width, height);
        if ((placed.Width, placed.Height) != (width, height))
            Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
        windowed = new WindowPlacement(placed.X, placed.Y, placed.Width, placed.Height, false);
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

    private static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            monitors.Add(new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)));
        }

        return monitors;
    }
}
