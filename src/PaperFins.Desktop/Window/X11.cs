using System.Runtime.InteropServices;

namespace PaperFins.Desktop;

/// <summary>The few X11 calls the window needs beyond the window library.</summary>
internal static partial class X11
{
    /// <summary>
    /// Why no window can be opened on the X display, or null when one can. The window library crashes rather
    /// than failing cleanly on a display it cannot open or one without OpenGL, so the window asks first.
    /// </summary>
    public static string? WhyNoWindow()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "DISPLAY is not set";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"the display \"{name}\" cannot be opened";
            var hasOpenGl = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            _ = XCloseDisplay(display);
            return hasOpenGl ? null : $"the display \"{name}\" has no OpenGL (GLX)";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library cannot be loaded ({e.Message})";
        }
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
}
