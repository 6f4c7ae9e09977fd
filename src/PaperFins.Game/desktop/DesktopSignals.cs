namespace PaperFins.Game.Desktop;

/// <summary>
/// What the desktop host tells the game about keys only a desktop has (F1, F2, any key), and what the game
/// asks of the host (a photo of the bowl) or wants said to the player. The host sets the key flags before a
/// frame's ticks and clears them after; behaviours read them.
/// </summary>
public sealed class DesktopSignals
{
    internal static DesktopSignals? me;

    public static DesktopSignals Instance => me ??= new DesktopSignals();

    /// <summary>F1: show or hide the shortcuts.</summary>
    public bool bHelpToggle;

    /// <summary>F2: start or leave aquarium mode.</summary>
    public bool bAquariumToggle;

    /// <summary>Any key at all went down this frame.</summary>
    public bool bAnyKey;

    /// <summary>The camera button asks the host for a photo of the bowl; the host clears it when taken.</summary>
    public bool bPhotoRequest;

    /// <summary>Sound and music hold while the window is not focused (the machine's setting; the host reads and keeps it).</summary>
    public bool bPauseSoundWhenUnfocused = true;

    /// <summary>The focused window draws at the monitor's full rate instead of at most 60 a second (the machine's setting: "uncapped" in the settings file, which the host reads and keeps).</summary>
    public bool bUncapped;

    /// <summary>True while the aquarium mode shows the bowl alone.</summary>
    public bool bAquarium;

    /// <summary>The desk windows: the full game window, a small bowl in a corner, a strip along the screen's edge.</summary>
    public enum DESK
    {
        OFF,
        CORNER,
        STRIP,
    }

    /// <summary>The desk window the host shows now (the host sets it); the bowl is shown alone in its desk form while it is not OFF.</summary>
    public DESK eDesk;

    /// <summary>A double press in a desk window asks the host for the full game window back; the host clears it.</summary>
    public bool bDeskLeave;

    /// <summary>The corners of a monitor's work area the corner bowl can sit in (lower right unless chosen).</summary>
    public enum CORNER
    {
        BOTTOM_RIGHT,
        BOTTOM_LEFT,
        TOP_RIGHT,
        TOP_LEFT,
    }

    /// <summary>Where the corner bowl goes (the machine's setting; the host reads and keeps it).</summary>
    public CORNER eDeskCorner;

    /// <summary>The edges of a monitor's work area the strip can run along.</summary>
    public enum EDGE
    {
        BOTTOM,
        TOP,
    }

    /// <summary>Where the strip goes (the machine's setting; the host reads and keeps it).</summary>
    public EDGE eStripEdge;

    /// <summary>A monitor as the options list it: its name and size in pixels.</summary>
    public readonly record struct Monitor(string Name, int Width, int Height);

    /// <summary>The monitors the host sees, the primary one first; the host fills it and counts each change in <see cref="nMonitorsSeen"/>.</summary>
    public readonly List<Monitor> listMonitors = [];

    public int nMonitorsSeen;

    /// <summary>The monitor chosen for full screen and the desk windows, by name; empty for the primary one (the machine's setting).</summary>
    public string strMonitor = "";

    /// <summary>The monitor in use: the chosen one while it is there, else the primary one.</summary>
    public int MonitorInUse()
    {
        for (var i = 0; i < listMonitors.Count; i++)
        {
            if (listMonitors[i].Name == strMonitor)
                return i;
        }

        return 0;
    }

    private readonly Queue<string> dropped = new();

    /// <summary>The host hands over files dropped on the window; the bowl takes them in as cards once it shows.</summary>
    public void Drop(string path)
    {
        lock (dropped)
            dropped.Enqueue(path);
    }

    public bool TryTakeDropped(out string path)
    {
        lock (dropped)
            return dropped.TryDequeue(out path!);
    }

    private readonly Queue<(DesktopTexts.NOTICE What, string Detail)> notices = new();

    /// <summary>Something short to tell the player: what happened, and where a file went or why it was refused.</summary>
    public void Tell(DesktopTexts.NOTICE what, string detail) => notices.Enqueue((what, detail));

    public bool TryTakeNotice(out (DesktopTexts.NOTICE What, string Detail) notice) => notices.TryDequeue(out notice);

    /// <summary>The host calls this after the ticks that saw the keys.</summary>
    public void ClearKeys()
    {
        bHelpToggle = false;
        bAquariumToggle = false;
        bAnyKey = false;
    }
}
