using PaperFins.Game.Aquarium;
using PaperFins.Game.Desktop;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>A monitor as the desk windows go by it: its name, the whole of it, and its work area (without the desktop's panels).</summary>
internal readonly record struct MonitorArea(string Name, ScreenRect Bounds, ScreenRect Work);

/// <summary>
/// The desk windows: a borderless window above the others that shows the bowl alone beside the player's work,
/// either a small bowl in a corner of the chosen monitor or a strip along its bottom or top edge. The full
/// window's place is kept while a desk window shows, and the window goes back there when the player asks for
/// the game. Where the player moves a desk window, and how wide the corner bowl is made, is kept per monitor.
/// </summary>
internal sealed class DeskWindow
{
    private const ConfigFlags DeskFlags = ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow;

    private WindowPlacement? before;
    private string? placeKey;
    private (DesktopSignals.DESK Desk, DesktopSignals.CORNER Corner, DesktopSignals.EDGE Edge, int Monitor, int Monitors) placedFor;

    /// <summary>Where each desk window was on each monitor, by "monitor name/desk"; kept in the settings file.</summary>
    public Dictionary<string, (int X, int Y)> Places { get; } = [];

    /// <summary>How wide the corner bowl was made on each monitor, by "monitor name/corner"; kept in the settings file.</summary>
    public Dictionary<string, int> Widths { get; } = [];

    /// <summary>The full window's place while a desk window shows, to be remembered as the full window.</summary>
    public WindowPlacement? FullWindow => Shown == DesktopSignals.DESK.OFF ? null : before;

    /// <summary>The desk window shown now, or OFF for the full window.</summary>
    public DesktopSignals.DESK Shown { get; private set; }

    /// <summary>The monitor the desk window is on, and where it is now in screen coordinates.</summary>
    public MonitorArea Monitor { get; private set; }

    public ScreenRect Placed { get; private set; }

    /// <summary>
    /// Where a desk window goes in <paramref name="work"/> (the work area) of <paramref name="monitor"/>: the
    /// corner bowl <paramref name="width"/> wide (a quarter of the monitor's width when 0, and between a sixth and
    /// a half of it) at 16:9 in the chosen corner, the strip the work area's width and a fifth of its height
    /// along the chosen edge. A place the player moved it to (<paramref name="kept"/>) is kept as far as the work
    /// area lets it; the strip keeps only its height there.
    /// </summary>
    public static ScreenRect Place(
        DesktopSignals.DESK desk, ScreenRect monitor, ScreenRect work, DesktopSignals.CORNER corner = DesktopSignals.CORNER.BOTTOM_RIGHT,
        DesktopSignals.EDGE edge = DesktopSignals.EDGE.BOTTOM, int width = 0, (int X, int Y)? kept = null)
    {
        ScreenRect place;
        if (desk == DesktopSignals.DESK.STRIP)
        {
            var h = Math.Max(1, work.Height / 5);
            place = new ScreenRect(work.X, edge == DesktopSignals.EDGE.TOP ? work.Y : work.Bottom - h, work.Width, h);
            return kept is { } at ? Inside(work, place with { Y = at.Y }) : place;
        }

        var w = CornerWidth(monitor, work, width);
        var height = Math.Min(work.Height, Math.Max(1, w * 9 / 16));
        var right = corner is DesktopSignals.CORNER.BOTTOM_RIGHT or DesktopSignals.CORNER.TOP_RIGHT;
        var top = corner is DesktopSignals.CORNER.TOP_LEFT or DesktopSignals.CORNER.TOP_RIGHT;
        place = new ScreenRect(right ? work.Right - w : work.X, top ? work.Y : work.Bottom - height, w, height);
        return kept is { } k ? Inside(work, place with { X = k.X, Y = k.Y }) : place;
    }

    /// <summary>The corner bowl's width: as asked (a quarter of the monitor when 0), between a sixth and a half of the monitor's width, and inside the work area.</summary>
    public static int CornerWidth(ScreenRect monitor, ScreenRect work, int asked)
    {
        var least = Math.Max(1, monitor.Width / 6);
        var most = Math.Max(least, monitor.Width / 2);
        var width = Math.Clamp(asked > 0 ? asked : monitor.Width / 4, least, most);
        // Never wider than the room, whatever the monitor's shape (the height is held to the room by the caller).
        return Math.Max(1, Math.Min(width, work.Width));
    }

    /// <summary><paramref name="window"/> moved (and if need be shrunk) so that it lies wholly in <paramref name="room"/>.</summary>
    public static ScreenRect Inside(ScreenRect room, ScreenRect window)
    {
        int w = Math.Min(window.Width, room.Width), h = Math.Min(window.Height, room.Height);
        return new ScreenRect(Math.Clamp(window.X, room.X, room.Right - w), Math.Clamp(window.Y, room.Y, room.Bottom - h), w, h);
    }

    /// <summary>The monitor to use: the one named <paramref name="chosen"/> while it is there, else the primary one (the first).</summary>
    public static int ChooseMonitor(IReadOnlyList<MonitorArea> monitors, string chosen)
    {
        for (var i = 0; i < monitors.Count; i++)
        {
            if (chosen.Length > 0 && monitors[i].Name == chosen)
                return i;
        }

        return 0;
    }

    /// <summary>
    /// Once a frame: shows the desk window the game is in (its bowl shown in the desk form) on
    /// <paramref name="monitors"/>[<paramref name="monitor"/>], or the full window again. A change of the corner,
    /// the edge or the monitor places it afresh. <paramref name="placement"/> is the full window's place, to come
    /// back to.
    /// </summary>
    public void Update(DesktopSignals.DESK wanted, IReadOnlyList<MonitorArea> monitors, int monitor, WindowPlacementKeeper placement)
    {
        var signals = DesktopSignals.Instance;
        ForgetPlacesOnNewChoice(signals.eDeskCorner, signals.eStripEdge);
        var key = (wanted, signals.eDeskCorner, signals.eStripEdge, monitor, monitors.Count);
        if (wanted == Shown && (wanted == DesktopSignals.DESK.OFF || key == placedFor))
        {
            // Moved by other means (a window manager's own move): that is where it stays.
            if (placeKey is not null && !Held)
            {
                var at = Raylib.GetWindowPosition();
                if (((int)at.X, (int)at.Y) != (Placed.X, Placed.Y))
                {
                    Placed = Placed with { X = (int)at.X, Y = (int)at.Y };
                    Places[placeKey] = (Placed.X, Placed.Y);
                }
            }

            return;
        }

        if (wanted == DesktopSignals.DESK.OFF)
        {
            Restore();
            return;
        }

        if (monitors.Count == 0)
            return;
        if (Shown == DesktopSignals.DESK.OFF)
        {
            before = placement.Current;
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowState(DeskFlags);
        }

        Shown = wanted;
        placedFor = key;
        Monitor = monitors[Math.Clamp(monitor, 0, monitors.Count - 1)];
        placeKey = $"{Monitor.Name}/{wanted.ToString().ToLowerInvariant()}";
        var width = wanted == DesktopSignals.DESK.CORNER && Widths.TryGetValue(placeKey, out var w) ? w : 0;
        (int X, int Y)? kept = Places.TryGetValue(placeKey, out var k) ? k : null;
        Show(Place(wanted, Monitor.Bounds, Monitor.Work, signals.eDeskCorner, signals.eStripEdge, width, kept));
    }

    /// <summary>True while the player drags the window or its grip (the window's place is the player's then).</summary>
    public bool Held { get; set; }

    /// <summary>During a move: the window follows the pointer anywhere on the desktop, to be kept where it is let go.</summary>
    public void Follow(ScreenRect place)
    {
        Placed = place;
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>
    /// Where a moved window is let go: on the monitor that holds its middle (the nearest one when none does), wholly
    /// inside that monitor's work area. Gives the index of that monitor.
    /// </summary>
    public static int DroppedOn(IReadOnlyList<MonitorArea> monitors, ScreenRect window)
    {
        long cx = window.X + (window.Width / 2), cy = window.Y + (window.Height / 2);
        var best = 0;
        var bestDistance = long.MaxValue;
        for (var i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i].Bounds;
            long dx = Math.Max(0, Math.Max(m.X - cx, cx - (m.Right - 1)));
            long dy = Math.Max(0, Math.Max(m.Y - cy, cy - (m.Bottom - 1)));
            var distance = (dx * dx) + (dy * dy);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }

        return best;
    }

    /// <summary>
    /// The window let go where it is now: kept there on its own monitor, or, when it went to another one, kept for
    /// that monitor, whose name is given back (the desk window goes there at the next update).
    /// </summary>
    public string? Drop(IReadOnlyList<MonitorArea> monitors)
    {
        Held = false;
        if (placeKey is null || monitors.Count == 0)
            return null;
        var target = monitors[DroppedOn(monitors, Placed)];
        if (target.Name == Monitor.Name)
        {
            MoveTo(Placed);
            return null;
        }

        var key = $"{target.Name}/{Shown.ToString().ToLowerInvariant()}";
        Places[key] = (Placed.X, Placed.Y);
        if (Shown == DesktopSignals.DESK.CORNER)
            Widths[key] = Placed.Width;
        return target.Name;
    }

    /// <summary>The corner and the edge the places were kept under (the settings file's, at the start).</summary>
    public (DesktopSignals.CORNER Corner, DesktopSignals.EDGE Edge) Chosen { get; set; }

    /// <summary>A new corner or edge is the player's new choice of place: the places the window was moved to before are forgotten.</summary>
    private void ForgetPlacesOnNewChoice(DesktopSignals.CORNER corner, DesktopSignals.EDGE edge)
    {
        if (Chosen == (corner, edge))
            return;
        foreach (var (desk, changed) in new[] { ("/corner", Chosen.Corner != corner), ("/strip", Chosen.Edge != edge) })
        {
            if (!changed)
                continue;
            foreach (var key in Places.Keys.Where(k => k.EndsWith(desk, StringComparison.Ordinal)).ToList())
                Places.Remove(key);
        }

        Chosen = (corner, edge);
    }

    /// <summary>Moves the desk window to <paramref name="place"/> on its monitor and remembers it there.</summary>
    public void MoveTo(ScreenRect place)
    {
        if (placeKey is null)
            return;
        // The strip runs the whole width of its work area wherever it is let go.
        if (Shown == DesktopSignals.DESK.STRIP)
            place = place with { X = Monitor.Work.X, Width = Monitor.Work.Width };
        Show(Inside(Monitor.Work, place));
        Places[placeKey] = (Placed.X, Placed.Y);
        if (Shown == DesktopSignals.DESK.CORNER)
            Widths[placeKey] = Placed.Width;
    }

    private void Show(ScreenRect place)
    {
        Placed = place;
        if ((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) != (place.Width, place.Height))
            Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>The full window where it was, with its frame and as one of the others.</summary>
    private void Restore()
    {
        Shown = DesktopSignals.DESK.OFF;
        placeKey = null;
        placedFor = default;
        Raylib.ClearWindowState(DeskFlags);
        if (before is { } w)
        {
            Raylib.SetWindowSize(w.Width, w.Height);
            Raylib.SetWindowPosition(w.X, w.Y);
            if (w.FullScreen)
                Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>The monitors there are now, the primary one first, each with its work area (a desk window has no frame, so only the desktop's panels are kept clear).</summary>
    public static void ReadMonitors(List<MonitorArea> into)
    {
        into.Clear();
        using var x11 = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? null : X11.Hold(out _, out _);
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            var bounds = new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            if (bounds.Width > 0 && bounds.Height > 0)
                into.Add(new MonitorArea(Raylib.GetMonitorName_(m) ?? "", bounds, WorkArea.ForFrameless(bounds, x11)));
        }
    }

    /// <summary>The camera for a desk window: the strip shows the bowl's whole width, the corner bowl pans as the aquarium mode does.</summary>
    public ScreenCamera Camera(int width, int height) =>
        Shown == DesktopSignals.DESK.STRIP ? ScreenCamera.ShowingWidth(width, height, BowlSize.Width()) : ScreenCamera.For(width, height);
}
