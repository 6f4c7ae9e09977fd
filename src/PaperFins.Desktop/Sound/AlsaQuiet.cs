using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PaperFins.Desktop;

/// <summary>
/// Stops the Linux sound library from printing its own errors (a dozen lines on a machine without a sound
/// card); the window reports a missing device itself, once.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library at all: the device simply fails to open.
        }
    }

    // The handler is declared with variable arguments; this one reads none of them, which is safe to call that way.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
