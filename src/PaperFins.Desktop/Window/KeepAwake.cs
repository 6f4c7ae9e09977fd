using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// Keeps the screen from dimming or sleeping while the game asks for it: on Windows by the execution
/// state, on Linux by resetting the X screen saver's idle timer every half minute. Failures are quiet:
/// a screen that sleeps is no reason to stop the game.
/// </summary>
internal sealed partial class KeepAwake : IDisposable
{
    private const double ResetSeconds = 30;
    private bool active;
    private double sinceReset = double.MaxValue;
    private IntPtr display;
    private bool x11Failed;

    public void Update(bool wanted, double elapsedSeconds)
    {
        if (OperatingSystem.IsWindows())
        {
            if (wanted != active)
                _ = SetThreadExecutionState(wanted ? EsContinuous | EsDisplayRequired | EsSystemRequired : EsContinuous);
            active = wanted;
            return;
        }

        active = wanted;
        if (!wanted || !OperatingSystem.IsLinux() || x11Failed)
            return;
        sinceReset += elapsedSeconds;
        if (sinceReset < ResetSeconds)
            return;
        sinceReset = 0;
        try
        {
            if (display == IntPtr.Zero)
                display = X11.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                x11Failed = true;
                return;
            }

            _ = X11.XResetScreenSaver(display);
            _ = X11.XFlush(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            x11Failed = true;
            DebugLog.Info("keep-awake is not available: " + e.Message);
        }
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows() && active)
            _ = SetThreadExecutionState(EsContinuous);
        if (display != IntPtr.Zero)
        {
            _ = X11.XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    private const uint EsContinuous = 0x80000000, EsSystemRequired = 0x00000001, EsDisplayRequired = 0x00000002;

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);
}
