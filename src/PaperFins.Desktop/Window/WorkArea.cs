using System.Runtime.InteropServices;

namespace PaperFins.Desktop;

/// <summary>
/// The room a window's drawn area has on a monitor: the monitor less the desktop's panels and docks and less
/// the window's own frame. The window library knows only whole monitors, so the work area comes from the
/// platform: on X11 the work area the desktop publishes, on Windows the system's. Where none is published, a
/// margin is left for panels, except on an X server with no window manager, which has neither panels nor frames.
/// </summary>
internal static partial class WorkArea
{
    /// <summary>Room kept for panels where the desktop does not say where they are, above and below.</summary>
    public const int PanelMargin = 48;

    /// <summary>Room for a window manager's title bar and borders (they differ from desktop to desktop).</summary>
    public const int TitleBar = 40, Border = 4;

    /// <summary>Where the window's drawn area may go on <paramref name="monitor"/>.</summary>
    public static ScreenRect ForContent(ScreenRect monitor, X11.DisplayConnection? x11)
    {
        if (OperatingSystem.IsWindows())
            return Room(monitor, WindowsWorkArea(), framed: true);
        if (x11 is null)
            return Room(monitor, null, framed: true);
        return Room(monitor, x11.WorkArea(), x11.WindowManaged());
    }

    /// <summary>Where a window without a frame (a desk window) may go on <paramref name="monitor"/>: the work area alone.</summary>
    public static ScreenRect ForFrameless(ScreenRect monitor, X11.DisplayConnection? x11)
    {
        if (OperatingSystem.IsWindows())
            return Within(monitor, WindowsWorkArea()) ?? WithoutPanels(monitor);
        if (x11 is null)
            return WithoutPanels(monitor);
        return Within(monitor, x11.WorkArea()) ?? (x11.WindowManaged() ? WithoutPanels(monitor) : monitor);
    }

    /// <summary>
    /// The room on <paramref name="monitor"/> given the work area the desktop published (if any) and whether
    /// windows get frames (a window manager runs).
    /// </summary>
    public static ScreenRect Room(ScreenRect monitor, ScreenRect? published, bool framed)
    {
        var area = Within(monitor, published) ?? (framed ? WithoutPanels(monitor) : monitor);
        return framed ? WithoutFrame(area) : area;
    }

    /// <summary>The part of the monitor inside the published work area; null when there is none or it misses the monitor.</summary>
    public static ScreenRect? Within(ScreenRect monitor, ScreenRect? published)
    {
        if (published is not { } area)
            return null;
        int x = Math.Max(monitor.X, area.X), y = Math.Max(monitor.Y, area.Y);
        int right = Math.Min(monitor.Right, area.Right), bottom = Math.Min(monitor.Bottom, area.Bottom);
        return right > x && bottom > y ? new ScreenRect(x, y, right - x, bottom - y) : null;
    }

    public static ScreenRect WithoutPanels(ScreenRect monitor) =>
        new(monitor.X, monitor.Y + PanelMargin, monitor.Width, Math.Max(1, monitor.Height - (2 * PanelMargin)));

    public static ScreenRect WithoutFrame(ScreenRect area) =>
        new(area.X + Border, area.Y + TitleBar, Math.Max(1, area.Width - (2 * Border)), Math.Max(1, area.Height - TitleBar - Border));

    private static ScreenRect? WindowsWorkArea()
    {
        try
        {
            var r = default(Rect);
            return SystemParametersInfoW(SpiGetWorkArea, 0, ref r, 0) && r.Right > r.Left && r.Bottom > r.Top
                ? new ScreenRect(r.Left, r.Top, r.Right - r.Left, r.Bottom - r.Top)
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private const uint SpiGetWorkArea = 0x0030;

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int Left, Top, Right, Bottom;
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(uint action, uint param, ref Rect value, uint winIni);
}
