using System.Diagnostics;
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// Whether the desktop asks programs for less motion, where that can be read: GNOME's "enable animations"
/// (through gsettings, on Linux), Windows' client-area animations, macOS's "reduce motion". Anything that
/// cannot be read counts as not asking.
/// </summary>
internal static partial class DesktopMotion
{
    private const uint SpiGetClientAreaAnimation = 0x1042;

    public static bool AsksForLess()
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return SystemParametersInfo(SpiGetClientAreaAnimation, 0, out var animate, 0) && !animate;
            if (OperatingSystem.IsMacOS())
                return Ask("defaults", "read com.apple.universalaccess reduceMotion") == "1";
            if (OperatingSystem.IsLinux())
                return Ask("gsettings", "get org.gnome.desktop.interface enable-animations") == "false";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            DebugLog.Info($"desktop: whether it asks for less motion cannot be read ({e.Message})");
        }

        return false;
    }

    /// <summary>A tool's one-line answer, or null when it is not there or takes longer than a moment.</summary>
    private static string? Ask(string tool, string arguments)
    {
        var info = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(info);
        if (p is null)
            return null;
        var answer = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(1000))
        {
            p.Kill();
            return null;
        }

        return p.ExitCode == 0 ? answer.Result.Trim() : null;
    }

    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint param, [MarshalAs(UnmanagedType.Bool)] out bool value, uint winIni);
}
