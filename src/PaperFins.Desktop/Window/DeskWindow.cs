using PaperFins.Game.Aquarium;
using PaperFins.Game.Desktop;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// The desk windows: a borderless window above the others that shows the bowl alone beside the player's work,
/// either a small bowl in the lower-right corner or a strip along the bottom edge. The full window's place is
/// kept while a desk window shows, and the window goes back there when the player asks for the game.
/// </summary>
internal sealed class DeskWindow
{
    private const ConfigFlags DeskFlags = ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow;

    private WindowPlacement? before;
    private string? placeKey;

    /// <summary>Where each desk window was on each monitor, by "monitor name/desk"; kept in the settings file.</summary>
    public Dictionary<string, (int X, int Y)> Places { get; } = [];

    /// <summary>The full window's place while a desk window shows, to be remembered as the full window.</summary>
    public WindowPlacement? FullWindow => Shown == DesktopSignals.DESK.OFF ? null : before;

    /// <summary>The desk window shown now, or OFF for the full window.</summary>
    public DesktopSignals.DESK Shown { get; private set; }

    /// <summary>
    /// Where a desk window goes in <paramref name="work"/> (the monitor's work area) of <paramref name="monitor"/>:
    /// the corner bowl a quarter of the monitor's width at 16:9 in the work area's lower-right corner, the strip
    /// the work area's width and a fifth of its height along its bottom edge.
    /// </summary>
    public static ScreenRect Place(DesktopSignals.DESK desk, ScreenRect monitor, ScreenRect work)
    {
        if (desk == DesktopSignals.DESK.STRIP)
        {
            var h = Math.Max(1, work.Height / 5);
            return new ScreenRect(work.X, work.Bottom - h, work.Width, h);
        }

        var width = Math.Min(work.Width, Math.Max(1, monitor.Width / 4));
        var height = Math.Min(work.Height, Math.Max(1, width * 9 / 16));
        return new ScreenRect(work.Right - width, work.Bottom - height, width, height);
    }

    /// <summary>
    /// Once a frame: shows the desk window the game is in (its bowl shown in the desk form), or the full window
    /// again. <paramref name="placement"/> is the full window's place, to come back to.
    /// </summary>
    public void Update(DesktopSignals.DESK wanted, WindowPlacementKeeper placement)
    {
        if (wanted == Shown)
        {
            if (placeKey is not null)
            {
                var at = Raylib.GetWindowPosition();
                Places[placeKey] = ((int)at.X, (int)at.Y);
            }

            return;
        }

        if (wanted == DesktopSignals.DESK.OFF)
        {
            Restore();
            return;
        }

        if (Shown == DesktopSignals.DESK.OFF)
        {
            before = placement.Current;
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowState(DeskFlags);
        }

        Shown = wanted;
        var room = Room();
        var place = Place(wanted, Monitor(), room);
        placeKey = $"{Raylib.GetMonitorName_(Raylib.GetCurrentMonitor())}/{wanted.ToString().ToLowerInvariant()}";
        // Where the player left it on this monitor, while that is still wholly in the work area.
        if (Places.TryGetValue(placeKey, out var kept) && room.Contains(place with { X = kept.X, Y = kept.Y }))
            place = place with { X = kept.X, Y = kept.Y };
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>The full window where it was, with its frame and as one of the others.</summary>
    private void Restore()
    {
        Shown = DesktopSignals.DESK.OFF;
        placeKey = null;
        Raylib.ClearWindowState(DeskFlags);
        if (before is { } w)
        {
            Raylib.SetWindowSize(w.Width, w.Height);
            Raylib.SetWindowPosition(w.X, w.Y);
            if (w.FullScreen)
                Raylib.ToggleBorderlessWindowed();
        }
    }

    private static ScreenRect Monitor()
    {
        var m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        return new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
    }

    /// <summary>The monitor's work area: a desk window has no frame, so only the desktop's panels are kept clear.</summary>
    private static ScreenRect Room()
    {
        var monitor = Monitor();
        using var x11 = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? null : X11.Hold(out _, out _);
        return WorkArea.ForFrameless(monitor, x11);
    }

    /// <summary>The camera for a desk window: the strip shows the bowl's whole width, the corner bowl pans as the aquarium mode does.</summary>
    public ScreenCamera Camera(int width, int height) =>
        Shown == DesktopSignals.DESK.STRIP ? ScreenCamera.ShowingWidth(width, height, BowlSize.Width()) : ScreenCamera.For(width, height);
}
