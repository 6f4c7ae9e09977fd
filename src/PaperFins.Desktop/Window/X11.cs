using System.Runtime.InteropServices;

namespace PaperFins.Desktop;

/// <summary>The few X11 calls the window needs beyond the window library.</summary>
internal static partial class X11
{
    /// <summary>
    /// Whether an X display can be opened. The window library crashes rather than failing cleanly when it
    /// cannot open one, so the window asks first.
    /// </summary>
    public static bool CanOpenDisplay()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    public static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(IntPtr display);
}
