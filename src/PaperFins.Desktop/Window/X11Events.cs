using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PaperFins.Desktop;

/// <summary>What went down or up.</summary>
internal enum WindowEventKind : byte
{
    KeyDown = 2,
    KeyUp = 3,
    ButtonDown = 4,
    ButtonUp = 5,
}

/// <summary>
/// One key or button going down or up in the game's window, as the X server sent it: the key's code or the
/// button's number (1 the left button, 8 and up the side buttons), where the pointer was in the window, and the
/// modifiers held just before (X's state mask).
/// </summary>
internal readonly record struct WindowEvent(WindowEventKind Kind, uint Code, int X, int Y, uint State, ulong Time)
{
    public const uint ShiftMask = 1, ControlMask = 4, AltMask = 8, SuperMask = 64;

    public bool IsButton(uint button, bool down) => Kind == (down ? WindowEventKind.ButtonDown : WindowEventKind.ButtonUp) && Code == button;
}

/// <summary>
/// Every key and button press and release of the game's window, in order, however quickly they came and went.
/// The window library only looks at whether a button is down each time it polls, so a click whose press and
/// release arrive between two polls never shows there (nor a Shift that was let go before the poll). Here
/// Xlib's converters of those four event types on the library's own display connection are chained: each
/// event is seen as it is read off the connection, before the library handles it, and handed on unchanged.
/// Linux with X11 only; elsewhere (and on Wayland) the window reads the library's states as before.
/// </summary>
internal static unsafe partial class X11Events
{
    private const int Capacity = 512;
    private const int XEventSize = 192;

    // Kept for the chained converters: indexed by X event type.
    private static readonly IntPtr[] Previous = new IntPtr[6];
    private static readonly WindowEvent[] Buffer = new WindowEvent[Capacity];
    private static int count;
    private static bool overflowed;
    private static IntPtr watched;

    /// <summary>True while the open window's events are being collected.</summary>
    public static bool Watching => watched != IntPtr.Zero;

    /// <summary>
    /// Starts collecting the events of the window just opened (call on the window's thread, its GL context
    /// current). Does nothing where the window is not an X11 window with a GLX context.
    /// </summary>
    public static void Watch()
    {
        watched = IntPtr.Zero;
        count = 0;
        overflowed = false;
        if (!OperatingSystem.IsLinux() || CurrentGlxDisplay() is not { } display)
            return;
        var converter = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, byte*, byte*, int>)&Convert;
        try
        {
            // Events read while the window was opening wait in the queue, not yet handled: noted first.
            var none = stackalloc byte[XEventSize];
            _ = XCheckIfEvent(display, none, &Peek, IntPtr.Zero);
            for (var type = (int)WindowEventKind.KeyDown; type <= (int)WindowEventKind.ButtonUp; type++)
            {
                var previous = X11.XESetWireToEvent(display, type, converter);
                // Watching the same connection twice must not chain the converter to itself.
                if (previous != converter)
                    Previous[type] = previous;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }

        watched = display;
    }

    /// <summary>Where the pointer is on the whole screen, asked of the window's own connection; null when not watching.</summary>
    public static (int X, int Y)? PointerOnScreen()
    {
        if (watched == IntPtr.Zero)
            return null;
        var root = XDefaultRootWindow(watched);
        return XQueryPointer(watched, root, out _, out _, out var x, out var y, out _, out _, out _) != 0 ? (x, y) : null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(IntPtr display, ulong window, out ulong root, out ulong child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    /// <summary>Stops collecting (the window is closing; its connection goes with it).</summary>
    public static void Stop()
    {
        watched = IntPtr.Zero;
        count = 0;
    }

    /// <summary>
    /// Moves the events the library has handled since the last call into <paramref name="into"/>, oldest
    /// first. Events are noted as they are read off the connection, and Xlib reads ahead whenever it flushes,
    /// the library's own poll included: what is still waiting in Xlib's queue is the library's next poll's,
    /// and stays here for the next call, so that each frame's events are the ones its key queue and button
    /// states were made from. False when more came than could be kept (the caller then goes by the library's
    /// states alone).
    /// </summary>
    public static bool Take(List<WindowEvent> into)
    {
        var whole = !overflowed;
        var handled = count - Math.Min(count, StillQueued());
        for (var i = 0; i < handled; i++)
            into.Add(Buffer[i]);
        if (overflowed)
            handled = count;
        Array.Copy(Buffer, handled, Buffer, 0, count - handled);
        count -= handled;
        overflowed = false;
        return whole;
    }

    private static int queued;

    /// <summary>How many key and button events wait in Xlib's queue of the watched connection, not yet handled.</summary>
    private static int StillQueued()
    {
        if (watched == IntPtr.Zero)
            return 0;
        queued = 0;
        var none = stackalloc byte[XEventSize];
        _ = XCheckIfEvent(watched, none, &CountQueued, IntPtr.Zero);
        return queued;
    }

    /// <summary>Counts a queued key or button event and leaves it there (Xlib's lock is held).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountQueued(IntPtr display, byte* xevent, IntPtr argument)
    {
        if (*(int*)xevent is >= (int)WindowEventKind.KeyDown and <= (int)WindowEventKind.ButtonUp)
            queued++;
        return 0;
    }

    /// <summary>
    /// Xlib's converter for key and button events: the one it replaced does the work, then the event is noted.
    /// Xlib holds the display's lock here, so nothing in it may call Xlib.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Convert(IntPtr display, byte* xevent, byte* wire)
    {
        var type = wire[0] & 0x7f;
        var previous = (delegate* unmanaged[Cdecl]<IntPtr, byte*, byte*, int>)Previous[type];
        var kept = previous(display, xevent, wire);
        if (kept != 0 && display == watched)
            Note(xevent);
        return kept;
    }

    /// <summary>Looks at a queued event and leaves it there (Xlib's lock is held here too).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Peek(IntPtr display, byte* xevent, IntPtr argument)
    {
        if (*(int*)xevent is >= (int)WindowEventKind.KeyDown and <= (int)WindowEventKind.ButtonUp)
            Note(xevent);
        return 0;
    }

    // XKeyEvent and XButtonEvent share their layout (64-bit): time at 56, x and y at 64, state at 80, the key
    // code or button at 84.
    private static void Note(byte* e)
    {
        if (count == Capacity)
        {
            overflowed = true;
            return;
        }

        Buffer[count++] = new WindowEvent(
            (WindowEventKind)(*(int*)e),
            *(uint*)(e + 84),
            *(int*)(e + 64),
            *(int*)(e + 68),
            *(uint*)(e + 80),
            *(ulong*)(e + 56));
    }

    /// <summary>The display connection of the GL context current on this thread: the window library's own.</summary>
    internal static IntPtr? CurrentGlxDisplay()
    {
        foreach (var name in (string[])["libGLX.so.0", "libGL.so.1"])
        {
            if (!NativeLibrary.TryLoad(name, out var library))
                continue;
            if (NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out var export))
            {
                var display = ((delegate* unmanaged[Cdecl]<IntPtr>)export)();
                return display == IntPtr.Zero ? null : display;
            }
        }

        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(IntPtr display, byte* xevent, delegate* unmanaged[Cdecl]<IntPtr, byte*, IntPtr, int> predicate, IntPtr argument);
}
