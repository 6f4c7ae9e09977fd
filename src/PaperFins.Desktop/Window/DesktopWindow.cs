using System.Diagnostics;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// The game's window: opens it, runs the game 60 ticks a second with the pointer and back key it reads,
/// draws the current scene every display frame, pauses while minimised and closes after the game's
/// closing calls. Escape is the back key, never a way out.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    private readonly DesktopOptions options;
    private readonly TickClock clock = new();
    private readonly PointerLatch pointer = new();
    private readonly KeepAwake keepAwake = new();
    private readonly Stopwatch watch = new();
    private readonly MemoryReport? memoryReport = MemoryReport.FromEnvironment();
    private readonly FrameLog? frameLog = FrameLog.FromEnvironment();
    private readonly SceneSettle settle;
    private readonly WindowPlacementKeeper placement = new();
    private readonly FrameEnd frameEnd = new();
    private readonly FramePacing pacing = new();
    private readonly DeskWindow desk = new();
    private readonly KeyPressModifiers keyModifiers = new();
    private readonly GamepadReader gamepad = new();
    private readonly List<KeyboardKey> keysPressed = [];
    private readonly List<(KeyModifiers Letters, bool Ctrl)> keysHeldWith = [];
    private readonly List<MonitorArea> monitors = [];
    private DeskHandle handle;
    private Vector2 handleFrom;
    private ScreenRect handleStart;
    private bool leftTaken;
    private readonly Stopwatch watchTotal = Stopwatch.StartNew();
    private double monitorsReadAt;
    private string? monitorFollowed;

    // How often (seconds) the monitors are looked at for a change.
    private const double MonitorsReadEvery = 1;
    private DesktopSettings settings = new();
    private bool photoNext;
    private RaylibAudioBackend? audio;
    private IAudioBackend? previousAudio;
    private SceneRenderer? renderer;
    private bool captureNext;
    private bool backKeyPressed;
    private bool minimised;
    private bool keyboardFocused;
    private int monitorRate;
    private bool desktopWantsLessMotion;
    private volatile bool closeRequested;

    // X's numbers of the mouse buttons: the left one, and the side buttons the window library calls Side and Back.
    private const uint LeftButton = 1, SideButton = 8, BackButton = 11;

    public DesktopWindow(DesktopOptions options, GameHost host)
    {
        this.options = options;
        Host = host;
        settle = new SceneSettle(
            () =>
            {
                renderer?.Textures.ForgetScratch();
                BeforeSettling?.Invoke();
            },
            () => GC.GetTotalAllocatedBytes() + (renderer?.Textures.PixelBytesLetGo ?? 0));
    }

    public GameHost Host { get; }

    /// <summary>Run just before leftover memory is given back (the art forge lets go of pictures not shown).</summary>
    public Action? BeforeSettling { get; set; }

    public SceneRenderer Renderer => renderer ?? throw new InvalidOperationException("the window is not open");

    public ScreenCamera Camera { get; private set; }

    /// <summary>The last frame read back after <see cref="CaptureNextFrame"/>.</summary>
    public ScreenPixels? Captured { get; private set; }

    /// <summary>The last bowl photo taken (F12 or the camera button), as saved.</summary>
    public ScreenPixels? LastPhoto { get; private set; }

    /// <summary>Where the last photo was saved.</summary>
    public string? LastPhotoPath { get; private set; }

    /// <summary>Game ticks run since the window opened.</summary>
    public long Ticks { get; private set; }

    /// <summary>The frames a second the window draws at now (0: as fast as it can; see <see cref="DrawRate"/>).</summary>
    public int FramesPerSecond => pacing.Draws ? frameEnd.FramesPerSecond : 0;

    /// <summary>Frames drawn since the window opened (a minimised window's waits not counted).</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>True when a display is there to open a window on now.</summary>
    public static bool DisplayAvailable => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || X11.WhyNoWindow() is null;

    /// <summary>Why no window can be opened here (after a moment's waiting for a display that is resetting), or null when one can.</summary>
    public static string? WhyNoWindow() => WindowOpening.WhyNoWindow();

    /// <summary>Opens the window; <see cref="WindowNotOpenedException"/> when the display cannot have one.</summary>
    public unsafe void Open()
    {
        // Opened hidden, so that it shows first where it is to stay and at the size it keeps.
        // Always running: the library would otherwise block inside its close check while minimised, where a
        // close asked by a signal (logging out) would wait for the window to come back; the pacing waits instead.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        if (!options.Unthrottled)
            flags |= ConfigFlags.VSyncHint;
        if (options.SettingsFile is { } file)
            settings = DesktopSettings.Load(file);
        var (width, height) = WindowPlacementKeeper.OpeningSize(options, settings);
        using (var display = WindowOpening.Open(width, height, flags))
        {
            // Escape is the game's back key; only the window's close button closes.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            SetIcon();
            var fullScreen = placement.Restore(options, settings);
            if (settings.Window is null && !options.SizeGiven)
                placement.FitFirst(display);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            if (fullScreen)
                Raylib.ToggleBorderlessWindowed();
        }

        DesktopSignals.Instance.bPauseSoundWhenUnfocused = settings.PauseSoundWhenUnfocused;
        DesktopSignals.Instance.bUncapped = settings.Uncapped;
        desktopWantsLessMotion = settings.ReducedMotion is null && DesktopMotion.AsksForLess();
        ComfortSettings.Instance.bReducedMotion = settings.ReducedMotion ?? desktopWantsLessMotion;
        ComfortSettings.Instance.bLargerText = settings.LargerText;
        DesktopSignals.Instance.eDesk = options.Desk ?? settings.Desk;
        DesktopSignals.Instance.eDeskCorner = settings.DeskCorner;
        DesktopSignals.Instance.eStripEdge = settings.StripEdge;
        DesktopSignals.Instance.strMonitor = settings.Monitor;
        foreach (var (key, at) in settings.DeskPlaces)
            desk.Places[key] = at;
        foreach (var (key, wide) in settings.DeskWidths)
            desk.Widths[key] = wide;
        desk.Chosen = (settings.DeskCorner, settings.StripEdge);
        DesktopSignals.Instance.bDeskLeave = false;

        RefreshMonitors(force: true);
        monitorRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        frameEnd.FramesPerSecond = options.Unthrottled ? 0 : DrawRate.Cap;
        frameEnd.Begin();
        X11DropReply.Mend();

        renderer = new SceneRenderer();
        if (!options.Silent)
        {
            audio = RaylibAudioBackend.TryOpen();
            if (audio is not null)
            {
                previousAudio = Audio.Backend;
                Audio.Backend = audio;
            }
        }

        UpdateCamera();
        watch.Start();
    }

    /// <summary>Runs until the window is closed or the game quits.</summary>
    public void Run()
    {
        while (RunFrame())
        {
        }
    }

    /// <summary>
    /// One display frame: input, the ticks that are due (or exactly <paramref name="ticks"/>), sound, drawing.
    /// Gives false once the app has closed.
    /// </summary>
    public bool RunFrame(int? ticks = null)
    {
        if (Host.Closed)
            return false;
        if (Raylib.WindowShouldClose() || closeRequested)
        {
            Host.Close();
            return false;
        }

        var elapsed = watch.Elapsed.TotalSeconds;
        watch.Restart();
        frameLog?.Frame(elapsed);
        ReadKeys();
        ReadTypedCharacters();
        ReadDroppedFiles();
        UpdateCamera();
        UpdatePause();
        Pace(elapsed);

        var due = minimised ? 0 : ticks ?? clock.Advance(elapsed, pacing.MostTicks);
        if (minimised)
            clock.Reset();
        DeskHandles();
        PollPointer();
        Input.ReportPad(gamepad.Read());
        Input.ReportHeldKeys(HeldKeysNow());
        var ticking = Stopwatch.GetTimestamp();
        for (var i = 0; i < due && !Host.Closed; i++)
        {
            Host.Frame((float)TickClock.TickSeconds, pointer);
            gamepad.Ticked();
            Input.ReportPad(gamepad.Held);
            Ticks++;
            // The keys of this frame are seen by one tick, not by every tick a slow frame catches up.
            DesktopSignals.Instance.ClearKeys();
        }

        frameLog?.Spent(FramePart.Ticks, Stopwatch.GetElapsedTime(ticking).TotalSeconds);

        if (Host.Closed)
            return false;
        if (DesktopSignals.Instance.bPhotoRequest)
        {
            DesktopSignals.Instance.bPhotoRequest = false;
            photoNext = true;
        }

        UpdateDesk();
        audio?.Hold(DesktopSignals.Instance.bPauseSoundWhenUnfocused && !Raylib.IsWindowFocused());
        audio?.Update();
        keepAwake.Update(App.KeepAwake, elapsed);
        Draw();
        var settling = Stopwatch.GetTimestamp();
        settle.Update(Scene.Current);
        frameLog?.Spent(FramePart.Settle, Stopwatch.GetElapsedTime(settling).TotalSeconds);
        memoryReport?.Update(Renderer);
        return true;
    }

    /// <summary>The desk window shown now (OFF: the full window).</summary>
    public DesktopSignals.DESK DeskShown => desk.Shown;

    /// <summary>
    /// A desk window shows once the game shows its bowl in the desk form; a double press there (the game's
    /// ask) gives the full window back. The full window's own place is kept only while it shows.
    /// </summary>
    private void UpdateDesk()
    {
        var signals = DesktopSignals.Instance;
        if (signals.bDeskLeave)
        {
            signals.bDeskLeave = false;
            signals.eDesk = DesktopSignals.DESK.OFF;
        }

        var wanted = signals.bAquarium ? signals.eDesk : DesktopSignals.DESK.OFF;
        RefreshMonitors(force: wanted != DesktopSignals.DESK.OFF && desk.Shown == DesktopSignals.DESK.OFF);
        desk.Update(wanted, monitors, DeskWindow.ChooseMonitor(monitors, signals.strMonitor), placement);
        if (desk.Shown == DesktopSignals.DESK.OFF)
        {
            placement.Track();
            FollowChosenMonitor();
        }
    }

    /// <summary>
    /// A desk window's own handles, before the game sees the pointer: the close mark, the corner bowl's grip, and
    /// a drag with the right button or with Alt held, which moves the window. Left presses that take hold of one
    /// of them never reach the bowl.
    /// </summary>
    private void DeskHandles()
    {
        leftTaken = false;
        if (desk.Shown == DesktopSignals.DESK.OFF)
        {
            handle = DeskHandle.None;
            desk.Held = false;
            return;
        }

        var corner = DesktopSignals.Instance.eDeskCorner;
        if (handle == DeskHandle.None)
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
            if (Raylib.IsMouseButtonPressed(MouseButton.Right))
            {
                Take(DeskHandle.Move, PointerOnScreen.Now());
            }
            else if (FirstLeftPress(ref alt) is { } at)
            {
                var taken = DeskChrome.At(desk.Shown, corner, w, h, at, alt);
                if (taken == DeskHandle.Close)
                {
                    leftTaken = true;
                    RequestClose();
                }
                else if (taken != DeskHandle.None)
                {
                    Take(taken, PointerOnScreen.Now());
                }
            }
        }

        if (handle == DeskHandle.None)
            return;
        leftTaken = true;
        var moved = PointerOnScreen.Now() - handleFrom;
        if (handle == DeskHandle.Move)
            desk.Follow(handleStart with { X = handleStart.X + (int)moved.X, Y = handleStart.Y + (int)moved.Y });
        else
            desk.MoveTo(DeskChrome.Resized(handleStart, corner, moved, desk.Monitor.Bounds, desk.Monitor.Work));

        var held = Raylib.IsMouseButtonDown(MouseButton.Left) || (handle == DeskHandle.Move && Raylib.IsMouseButtonDown(MouseButton.Right));
        if (held)
            return;
        if (handle == DeskHandle.Move && desk.Drop(monitors) is { } name)
            DesktopSignals.Instance.strMonitor = monitors.Count > 0 && monitors[0].Name == name ? "" : name;
        desk.Held = false;
        handle = DeskHandle.None;
    }

    private void Take(DeskHandle taken, Vector2 screenAt)
    {
        handle = taken;
        handleFrom = screenAt;
        handleStart = desk.Placed;
        desk.Held = true;
    }

    /// <summary>Where the first left press of this frame came (window pixels), with whether Alt was held at it; null when none came.</summary>
    private Vector2? FirstLeftPress(ref bool alt)
    {
        if (frameEnd.Events is { } events)
        {
            for (var i = 0; i < events.Count; i++)
            {
                if (events[i].IsButton(LeftButton, down: true))
                {
                    alt |= (events[i].State & WindowEvent.AltMask) != 0;
                    return new Vector2(events[i].X, events[i].Y);
                }
            }

            return null;
        }

        return Raylib.IsMouseButtonPressed(MouseButton.Left) ? Raylib.GetMousePosition() : null;
    }

    /// <summary>
    /// The monitors as they are now, read again before a desk window shows and when their number, place or size
    /// has changed (looked at every little while, without making garbage), and told to the game's options.
    /// </summary>
    private void RefreshMonitors(bool force = false)
    {
        var now = watchTotal.Elapsed.TotalSeconds;
        if (!force && now - monitorsReadAt < MonitorsReadEvery)
            return;
        monitorsReadAt = now;
        if (!force && MonitorsAsRead())
            return;
        DeskWindow.ReadMonitors(monitors);
        if (!force)
            KeepFullWindowOnScreen();
        var signals = DesktopSignals.Instance;
        var same = signals.listMonitors.Count == monitors.Count;
        for (var i = 0; same && i < monitors.Count; i++)
            same = signals.listMonitors[i] == new DesktopSignals.Monitor(monitors[i].Name, monitors[i].Bounds.Width, monitors[i].Bounds.Height);
        if (same)
            return;
        signals.listMonitors.Clear();
        foreach (var m in monitors)
            signals.listMonitors.Add(new DesktopSignals.Monitor(m.Name, m.Bounds.Width, m.Bounds.Height));
        signals.nMonitorsSeen++;
    }

    /// <summary>
    /// After the monitors changed: a full window that is no longer wholly on one (its monitor unplugged) comes onto
    /// the one that shows most of it, or the nearest; a full screen whose monitor went goes to the chosen one, or
    /// the primary one. A desk window finds its monitor by itself.
    /// </summary>
    private void KeepFullWindowOnScreen()
    {
        if (desk.Shown != DesktopSignals.DESK.OFF || monitors.Count == 0 || minimised)
            return;
        var at = Raylib.GetWindowPosition();
        var window = new ScreenRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var bounds = monitors.ConvertAll(m => m.Bounds);
        var placed = WindowOnScreen.Place(bounds, window);
        if (placed == window)
            return;
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
            MoveOntoChosenMonitor();
            Raylib.ToggleBorderlessWindowed();
            return;
        }

        if ((placed.Width, placed.Height) != (window.Width, window.Height))
            Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
    }

    /// <summary>True while the window library's monitors are those last read, in number, place and size.</summary>
    private bool MonitorsAsRead()
    {
        var count = Raylib.GetMonitorCount();
        if (count != monitors.Count)
            return false;
        for (var m = 0; m < count; m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            if (new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)) != monitors[m].Bounds)
                return false;
        }

        return true;
    }

    /// <summary>F11 and Alt+Enter: full screen on the chosen monitor, or the window as it was.</summary>
    private void ToggleFullScreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            MoveOntoChosenMonitor();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>A full screen follows the monitor the player chooses in the options at once.</summary>
    private void FollowChosenMonitor()
    {
        var chosen = DesktopSignals.Instance.strMonitor;
        if (ReferenceEquals(chosen, monitorFollowed))
            return;
        var first = monitorFollowed is null;
        monitorFollowed = chosen;
        if (first || !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            return;
        Raylib.ToggleBorderlessWindowed();
        MoveOntoChosenMonitor();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The window into the middle of the chosen monitor's room when it is on another one (or on none).</summary>
    private void MoveOntoChosenMonitor()
    {
        RefreshMonitors(force: true);
        if (monitors.Count == 0)
            return;
        var target = monitors[DeskWindow.ChooseMonitor(monitors, DesktopSignals.Instance.strMonitor)];
        var at = Raylib.GetWindowPosition();
        var window = new ScreenRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var centre = new ScreenRect(window.X + (window.Width / 2), window.Y + (window.Height / 2), 1, 1);
        if (target.Bounds.Contains(centre))
            return;
        var room = target.Work;
        var placed = DeskWindow.Inside(room, window with { X = room.X + ((room.Width - window.Width) / 2), Y = room.Y + ((room.Height - window.Height) / 2) });
        if ((placed.Width, placed.Height) != (window.Width, window.Height))
            Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
    }

    /// <summary>
    /// Asks the window to close at its next frame, as the close button does: the game's closing calls run and
    /// the player's progress is saved. Safe to call from any thread (the signal handlers call it).
    /// </summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Gives back leftover memory at the next frame (safe from any thread, as <see cref="RequestClose"/>).</summary>
    public void SettleSoon() => settle.Request();

    /// <summary>Asks for a new window size in screen coordinates (tests and tools).</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Reads the next drawn frame back into <see cref="Captured"/>.</summary>
    public void CaptureNextFrame() => captureNext = true;

    /// <summary>Takes a bowl photo after the next frame, as F12 does.</summary>
    public void PhotoNextFrame() => photoNext = true;

    /// <summary>
    /// Reads the key presses of this frame from the window library's queue, which keeps a press even when the
    /// key came up again before the frame looked: F11 and Alt+Enter toggle full screen, Escape is the back key,
    /// F1 the shortcuts, F2 the aquarium mode, F12 a photo of the bowl, Ctrl+E an export of the bowl; letters and the
    /// drawing screen's symbol keys go to the game. Every
    /// key but the full-screen and photo keys also counts as "any key", which ends the aquarium mode.
    /// </summary>
    private void ReadKeys()
    {
        backKeyPressed = false;
        var signals = DesktopSignals.Instance;
        keysPressed.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            keysPressed.Add(key);
        HeldWithEachKey();
        for (var i = 0; i < keysPressed.Count; i++)
        {
            var key = keysPressed[i];
            var (held, ctrl) = keysHeldWith[i];
            if (key == KeyboardKey.F11 || ((held & KeyModifiers.Alt) != 0 && key is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                // A desk window keeps its place; full screen is the full window's.
                if (desk.Shown == DesktopSignals.DESK.OFF)
                    ToggleFullScreen();
                continue;
            }

            if (key == KeyboardKey.F12)
            {
                photoNext = true;
                continue;
            }

            signals.bAnyKey = true;
            if (key == KeyboardKey.Escape)
                backKeyPressed = true;
            else if (key == KeyboardKey.F1)
                signals.bHelpToggle = true;
            else if (key == KeyboardKey.F2)
                signals.bAquariumToggle = true;
            else if (ctrl && key == KeyboardKey.E)
                BowlTransfer.ExportAndTell();
            else if (FocusKeyOf(key, held) is { } focus)
                Input.QueueFocusKey(focus);
            else if (key is >= KeyboardKey.A and <= KeyboardKey.Z)
                Input.QueueKey(KeyStroke.Of((char)('A' + (key - KeyboardKey.A)), held));
            else if (SymbolOf(key) is { } symbol)
                Input.QueueKey(KeyStroke.Of(symbol, held & ~KeyModifiers.Shift));
        }
    }

    /// <summary>The arrows, press keys and Shift held now, for the virtual pointer (none while Control or Alt is).</summary>
    private static HeldKeys HeldKeysNow()
    {
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))
            return HeldKeys.None;
        var held = HeldKeys.None;
        foreach (var (key, named) in HeldKeyTable)
        {
            if (Raylib.IsKeyDown(key))
                held |= named;
        }

        return held;
    }

    private static readonly (KeyboardKey Key, HeldKeys As)[] HeldKeyTable =
    [
        (KeyboardKey.Up, HeldKeys.Up), (KeyboardKey.Down, HeldKeys.Down), (KeyboardKey.Left, HeldKeys.Left), (KeyboardKey.Right, HeldKeys.Right),
        (KeyboardKey.Space, HeldKeys.Press), (KeyboardKey.Enter, HeldKeys.Press), (KeyboardKey.KpEnter, HeldKeys.Press),
        (KeyboardKey.LeftShift, HeldKeys.Shift), (KeyboardKey.RightShift, HeldKeys.Shift),
    ];

    /// <summary>
    /// The keys that move and use the focus: arrows, Tab and Shift+Tab, Enter (the keypad's too) and Space.
    /// With Control or Alt held they are left to shortcuts.
    /// </summary>
    internal static FocusKey? FocusKeyOf(KeyboardKey key, KeyModifiers held)
    {
        if ((held & (KeyModifiers.Control | KeyModifiers.Alt)) != 0)
            return null;
        return key switch
        {
            KeyboardKey.Up => FocusKey.Up,
            KeyboardKey.Down => FocusKey.Down,
            KeyboardKey.Left => FocusKey.Left,
            KeyboardKey.Right => FocusKey.Right,
            KeyboardKey.Tab => (held & KeyModifiers.Shift) != 0 ? FocusKey.Previous : FocusKey.Next,
            KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => FocusKey.Press,
            _ => null,
        };
    }

    /// <summary>
    /// Typed text for the game's text fields: the characters of the window library's character queue (what the
    /// keyboard layout or an input method made of the keys, in any script), then Backspace and Enter, each as
    /// often as it went down or repeated this frame.
    /// </summary>
    private void ReadTypedCharacters()
    {
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            Input.QueueTyped(c);
        for (var i = 0; i < keysPressed.Count; i++)
        {
            var key = keysPressed[i];
            if (key == KeyboardKey.Backspace)
                Input.QueueTyped(Input.TypedBackspace);
            // Alt+Enter is the full-screen key.
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter && (keysHeldWith[i].Letters & KeyModifiers.Alt) == 0)
                Input.QueueTyped(Input.TypedEnter);
        }

        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            Input.QueueTyped(Input.TypedBackspace);
    }

    /// <summary>Files dropped on the window go to the game, which takes fish cards in from them.</summary>
    private static void ReadDroppedFiles()
    {
        if (!Raylib.IsFileDropped())
            return;
        foreach (var path in Raylib.GetDroppedFiles())
            DesktopSignals.Instance.Drop(path);
    }

    /// <summary>
    /// The drawing screen's symbol keys: brackets for the brush size, plus, minus and zero for the zoom, from the
    /// main row and the keypad alike. Shift is dropped, since '+' is Shift with '=' on many layouts.
    /// </summary>
    internal static char? SymbolOf(KeyboardKey key) => key switch
    {
        KeyboardKey.LeftBracket => '[',
        KeyboardKey.RightBracket => ']',
        KeyboardKey.Equal or KeyboardKey.KpAdd => '+',
        KeyboardKey.Minus or KeyboardKey.KpSubtract => '-',
        KeyboardKey.Zero or KeyboardKey.Kp0 => '0',
        _ => null,
    };

    /// <summary>
    /// What was held with each key pressed this frame: the modifiers for letters (Super counts as Control, for
    /// the Mac's Command key) and whether Control itself was. From the window's own events where they are
    /// there and agree with the queue; else from what is held now,
    /// with a modifier pressed earlier this frame counted as held, since a quick Ctrl+E can be over before the
    /// frame looks.
    /// </summary>
    private void HeldWithEachKey()
    {
        keysHeldWith.Clear();
        var focused = Raylib.IsWindowFocused();
        if (keyboardFocused && !focused)
            keyModifiers.Forget();
        keyboardFocused = focused;
        if (frameEnd.Events is { } events)
        {
            var states = keyModifiers.Presses(events);
            if (states.Count == keysPressed.Count)
            {
                for (var i = 0; i < states.Count; i++)
                    keysHeldWith.Add((Modifiers(states[i]), (states[i] & WindowEvent.ControlMask) != 0));
                return;
            }

            // Out of step with the library (keys it does not know, a full queue): go by its states this once.
            keyModifiers.Forget();
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var super = Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        foreach (var key in keysPressed)
        {
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            ctrl |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            var m = alt ? KeyModifiers.Alt : KeyModifiers.None;
            if (ctrl || super)
                m |= KeyModifiers.Control;
            if (shift)
                m |= KeyModifiers.Shift;
            keysHeldWith.Add((m, ctrl));
        }
    }

    private static KeyModifiers Modifiers(uint state)
    {
        var m = (state & WindowEvent.AltMask) != 0 ? KeyModifiers.Alt : KeyModifiers.None;
        if ((state & (WindowEvent.ControlMask | WindowEvent.SuperMask)) != 0)
            m |= KeyModifiers.Control;
        if ((state & WindowEvent.ShiftMask) != 0)
            m |= KeyModifiers.Shift;
        return m;
    }

    private void UpdateCamera()
    {
        var (width, height) = FramebufferSize();
        Camera = desk.Camera(width, height);
        // The game's screen is the drawn area: wider than 16:9 it is the whole window, narrower it is the
        // 16:9 band inside the letterbox.
        App.ScreenWidth = Camera.ViewWidth;
        App.ScreenHeight = Camera.ViewHeight;
    }

    /// <summary>
    /// The framebuffer in real pixels, so that a 125 % or 200 % display is drawn at its own resolution. The
    /// window library reports it directly except on macOS, where it counts in points.
    /// </summary>
    private static (int Width, int Height) FramebufferSize()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (!OperatingSystem.IsMacOS())
            return (w, h);
        var scale = Raylib.GetWindowScaleDPI();
        return ((int)MathF.Round(w * Math.Max(1f, scale.X)), (int)MathF.Round(h * Math.Max(1f, scale.Y)));
    }

    private void UpdatePause()
    {
        var now = Raylib.IsWindowMinimized();
        if (now == minimised)
            return;
        minimised = now;
        Host.SetPaused(now);
        pointer.Clear();
        clock.Reset();
    }

    /// <summary>The drawing rate for this frame: what the player can see of the game, and how lately the pointer came by.</summary>
    private void Pace(double elapsed)
    {
        var signals = DesktopSignals.Instance;
        var shown = desk.Shown != DesktopSignals.DESK.OFF ? ShownAs.Desk : signals.bAquarium ? ShownAs.Aquarium : ShownAs.Window;
        var busy = keysPressed.Count > 0 || frameEnd.Events is { Count: > 0 }
                   || Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right);
        pacing.Update(elapsed, Raylib.GetMousePosition(), busy, Raylib.IsWindowFocused(), shown, minimised, signals.bUncapped, monitorRate, options.Unthrottled);
        frameEnd.FramesPerSecond = pacing.FramesPerSecond;
        frameEnd.Shows = pacing.Draws;
    }

    private void PollPointer()
    {
        var back = backKeyPressed;
        if (frameEnd.Events is { } events)
        {
            // Each press and release in the order it came, where it came, however quickly it was over.
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (leftTaken && (e.IsButton(LeftButton, down: true) || e.IsButton(LeftButton, down: false)))
                    continue;
                if (e.IsButton(LeftButton, down: true) || e.IsButton(LeftButton, down: false))
                    pointer.Poll(Camera.PixelToWorld(new Vector2(e.X, e.Y)), e.Kind == WindowEventKind.ButtonDown, false);
                else if (e.IsButton(SideButton, down: true) || e.IsButton(BackButton, down: true))
                    back = true;
            }
        }
        else
        {
            back |= Raylib.IsMouseButtonPressed(MouseButton.Side) || Raylib.IsMouseButtonPressed(MouseButton.Back);
        }

        // Mouse positions come in window coordinates; the camera works in framebuffer pixels (HiDPI).
        var sx = Raylib.GetScreenWidth() > 0 ? (float)Camera.WindowWidth / Raylib.GetScreenWidth() : 1f;
        var sy = Raylib.GetScreenHeight() > 0 ? (float)Camera.WindowHeight / Raylib.GetScreenHeight() : 1f;
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left) && !leftTaken;
        var at = Raylib.GetMousePosition();
        var down = mouseDown;
        if (!mouseDown && !leftTaken && Raylib.GetTouchPointCount() > 0)
        {
            at = Raylib.GetTouchPosition(0);
            down = true;
        }

        var world = Camera.PixelToWorld(new Vector2(at.X * sx, at.Y * sy));
        pointer.Poll(world, down, back);
        Input.HoldViewButton(Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
            pointer.Wheel(new Vector2(wheel.X, wheel.Y));
    }

    private unsafe void Draw()
    {
        if (!pacing.Draws)
        {
            // Minimised: nothing is seen, so nothing is drawn; the frame's end still waits and reads the input.
            EndFrame();
            return;
        }

        FramesDrawn++;
        var drawing = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Renderer.Draw(Scene.Current, Camera);
        if (desk.Shown != DesktopSignals.DESK.OFF && (Raylib.IsCursorOnScreen() || handle != DeskHandle.None))
        {
            var scale = Raylib.GetScreenWidth() > 0 ? (float)Camera.WindowWidth / Raylib.GetScreenWidth() : 1f;
            DeskChrome.Draw(desk.Shown, DesktopSignals.Instance.eDeskCorner, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), scale);
        }

        if (frameLog is not null)
        {
            frameLog.Spent(FramePart.Prepare, Renderer.PrepareSeconds);
            frameLog.Spent(FramePart.Draw, Stopwatch.GetElapsedTime(drawing).TotalSeconds - Renderer.PrepareSeconds);
        }
        if (captureNext)
        {
            captureNext = false;
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            Captured = new ScreenPixels(image.Width, image.Height, bytes);
            Raylib.UnloadImage(image);
        }

        EndFrame();
        if (photoNext)
        {
            photoNext = false;
            LastPhoto = BowlPhoto.Take(Renderer, Scene.Current, Camera);
            LastPhotoPath = BowlPhoto.Save(LastPhoto);
        }
    }

    /// <summary>
    /// The end of every frame the window draws: the one place that shows a frame, paces the frames and reads
    /// the input that the next frame goes by.
    /// </summary>
    private void EndFrame()
    {
        var showing = Stopwatch.GetTimestamp();
        frameEnd.Finish();
        frameLog?.Spent(FramePart.Show, Stopwatch.GetElapsedTime(showing).TotalSeconds);
    }

    /// <summary>Less motion as the player left it; nothing kept while it is still the desktop's wish, so a change there is followed.</summary>
    private bool? KeptMotion()
    {
        var now = ComfortSettings.Instance.bReducedMotion;
        return settings.ReducedMotion is null && now == desktopWantsLessMotion ? null : now;
    }

    private static unsafe void SetIcon()
    {
        const int size = 64;
        var pixels = ShowcaseArt.IconPixels(size);
        fixed (byte* p = pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public void Dispose()
    {
        if (renderer is null)
            return;
        if (!Host.Closed)
            Host.Close();
        renderer.Dispose();
        renderer = null;
        if (audio is not null)
        {
            Audio.Backend = previousAudio ?? new SilentAudioBackend();
            audio.Dispose();
            audio = null;
        }

        keepAwake.Dispose();
        if (options.SettingsFile is { } file)
        {
            var signals = DesktopSignals.Instance;
            (settings with
            {
                Window = desk.FullWindow ?? placement.Current ?? settings.Window, Desk = signals.eDesk, DeskPlaces = desk.Places, DeskWidths = desk.Widths,
                DeskCorner = signals.eDeskCorner, StripEdge = signals.eStripEdge, Monitor = signals.strMonitor,
                PauseSoundWhenUnfocused = signals.bPauseSoundWhenUnfocused, Uncapped = signals.bUncapped, LastBowl = Game.Flow.BowlPlay.Current,
                ReducedMotion = KeptMotion(), LargerText = ComfortSettings.Instance.bLargerText,
            }).Save(file);
        }

        frameEnd.Stop();
        Raylib.CloseWindow();
    }
}
