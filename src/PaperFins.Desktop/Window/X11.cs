using System.Runtime.InteropServices;

namespace PaperFins.Desktop;

/// <summary>The few X11 calls the window needs beyond the window library.</summary>
internal static partial class X11
{
    private const long SubstructureRedirectMask = 1L << 20;
    private const ulong AnyPropertyType = 0;

    /// <summary>
    /// Why no window can be opened on the X display, or null when one can. The window library crashes rather
    /// than failing cleanly on a display it cannot open or one without OpenGL, so the window asks first.
    /// </summary>
    public static string? WhyNoWindow()
    {
        using var held = Hold(out var why, out _);
        return why;
    }

    /// <summary>
    /// A connection to the X display that has OpenGL, kept open until disposed; null (with the reason) when
    /// there is none, and whether asking again may do (a display refusing for a moment; one without OpenGL
    /// stays so). A virtual display that loses its last client resets and for a moment refuses or fails the
    /// next one, so the window holds this across the window library's own opening.
    /// </summary>
    public static DisplayConnection? Hold(out string? why, out bool passing)
    {
        passing = false;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            why = "DISPLAY is not set";
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                why = $"the display \"{name}\" cannot be opened";
                passing = true;
                return null;
            }

            if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(display);
                why = $"the display \"{name}\" has no OpenGL (GLX)";
                return null;
            }

            why = null;
            return new DisplayConnection(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = $"the X11 library cannot be loaded ({e.Message})";
            return null;
        }
    }

    /// <summary>An open connection to the X display, closed on dispose.</summary>
    public sealed class DisplayConnection(IntPtr display) : IDisposable
    {
        public IntPtr Display { get; private set; } = display;

        /// <summary>
        /// The desktop's work area (the screen less its panels and docks) as the window manager publishes it
        /// for the current desktop, or null when nothing publishes one.
        /// </summary>
        public ScreenRect? WorkArea()
        {
            var root = XDefaultRootWindow(Display);
            var desktop = Cardinals(root, "_NET_CURRENT_DESKTOP") is [var current, ..] ? (int)current : 0;
            var areas = Cardinals(root, "_NET_WORKAREA");
            if (areas.Length < 4)
                return null;
            if ((desktop + 1) * 4 > areas.Length)
                desktop = 0;
            var a = areas.AsSpan(desktop * 4, 4);
            return a[2] > 0 && a[3] > 0 ? new ScreenRect((int)a[0], (int)a[1], (int)a[2], (int)a[3]) : null;
        }

        /// <summary>True when a window manager runs on the screen (it alone takes the root's redirection).</summary>
        public bool WindowManaged()
        {
            var attributes = new WindowAttributes();
            return XGetWindowAttributes(Display, XDefaultRootWindow(Display), ref attributes) != 0
                   && (attributes.AllEventMasks & SubstructureRedirectMask) != 0;
        }

        /// <summary>A 32-bit property of a window as numbers (Xlib hands them over as longs); empty when absent.</summary>
        private long[] Cardinals(ulong window, string property)
        {
            var atom = XInternAtom(Display, property, 1);
            if (atom == 0)
                return [];
            if (XGetWindowProperty(Display, window, atom, 0, 1024, 0, AnyPropertyType, out _, out var format, out var count, out _, out var data) != 0)
                return [];
            try
            {
                if (format != 32 || data == IntPtr.Zero)
                    return [];
                var values = new long[(int)Math.Min(count, 1024UL)];
                Marshal.Copy(data, values, 0, values.Length);
                return values;
            }
            finally
            {
                if (data != IntPtr.Zero)
                    _ = XFree(data);
            }
        }

        public void Dispose()
        {
            if (Display == IntPtr.Zero)
                return;
            _ = XCloseDisplay(Display);
            Display = IntPtr.Zero;
        }
    }

    /// <summary>Xlib's XWindowAttributes (64-bit layout).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public IntPtr Visual;
        public ulong Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public ulong BackingPlanes, BackingPixel;
        public int SaveUnder;
        public ulong Colormap;
        public int MapInstalled, MapState;
        public long AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public IntPtr Screen;
    }

    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    public static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, int delete, ulong type,
                                                  out ulong actualType, out int actualFormat, out ulong count, out ulong bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(IntPtr display, ulong window, ref WindowAttributes attributes);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    /// <summary>Replaces Xlib's converter of one event type on a display; gives the one it replaced.</summary>
    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XESetWireToEvent(IntPtr display, int eventNumber, IntPtr converter);
}
