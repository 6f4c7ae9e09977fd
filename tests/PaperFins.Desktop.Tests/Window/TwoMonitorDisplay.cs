using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// A virtual display of two monitors side by side, as the window library sees real ones: an X server with the
/// dummy video driver, whose outputs are set with xrandr (a virtual frame buffer has one output only, and the
/// library reads outputs, not the monitors RandR can describe on top of them). The display is this process's
/// DISPLAY while it lasts; a monitor can be switched off and on again, as when one is unplugged.
/// </summary>
internal sealed partial class TwoMonitorDisplay : IDisposable
{
    public const string Primary = "DUMMY0", Second = "DUMMY1";

    private const string Config = """
        Section "Device"
            Identifier "dummy"
            Driver "dummy"
            VideoRam 256000
        EndSection
        Section "Monitor"
            Identifier "monitor"
            HorizSync 5.0-1000.0
            VertRefresh 5.0-200.0
        EndSection
        Section "Screen"
            Identifier "screen"
            Device "dummy"
            Monitor "monitor"
            DefaultDepth 24
            SubSection "Display"
                Depth 24
                Virtual 3840 1440
            EndSubSection
        EndSection
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "paperfins-monitors-" + Guid.NewGuid().ToString("N"));
    private readonly string? previousDisplay = Environment.GetEnvironmentVariable("DISPLAY");
    private readonly Process server;

    /// <summary>Why two monitors cannot be had here (the X server or its dummy driver not installed), or null.</summary>
    public static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux())
            return "two virtual monitors need Linux";
        if (!File.Exists("/usr/lib/xorg/Xorg") && !File.Exists("/usr/bin/Xorg"))
            return "no X server with drivers (Debian: xserver-xorg-core)";
        if (!File.Exists("/usr/lib/xorg/modules/drivers/dummy_drv.so"))
            return "no dummy video driver (Debian: xserver-xorg-video-dummy)";
        return File.Exists("/usr/bin/xrandr") ? null : "no xrandr (Debian: x11-xserver-utils)";
    }

    /// <summary>Starts the display: the primary monitor <paramref name="primary"/> at the origin, the second one to its right.</summary>
    public TwoMonitorDisplay((int W, int H) primary, (int W, int H) second)
    {
        Directory.CreateDirectory(folder);
        var config = Path.Combine(folder, "dummy.conf");
        File.WriteAllText(config, Config);
        var number = Enumerable.Range(150, 50).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        Name = ":" + number;
        var info = new ProcessStartInfo("Xorg", ["-noreset", "-nolisten", "tcp", "-config", config, "-logfile", Path.Combine(folder, "x.log"), Name])
        {
            RedirectStandardError = true, RedirectStandardOutput = true,
        };
        server = Process.Start(info) ?? throw new InvalidOperationException("Xorg did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        for (var i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
            Thread.Sleep(50);
        SetDisplay(Name);
        XRandr($"--output {Primary} --mode {primary.W}x{primary.H} --pos 0x0");
        XRandr($"--addmode {Second} {second.W}x{second.H}");
        SecondSize = second;
        PrimaryWidth = primary.W;
        SecondOn(true);
    }

    public string Name { get; }

    public int PrimaryWidth { get; }

    public (int W, int H) SecondSize { get; }

    /// <summary>The second monitor plugged in (right of the primary one) or unplugged.</summary>
    public void SecondOn(bool on)
    {
        XRandr(on ? $"--output {Second} --mode {SecondSize.W}x{SecondSize.H} --pos {PrimaryWidth}x0" : $"--output {Second} --off");
        // A full query makes the server look at its outputs again; the quick one a window library asks keeps what it saw last.
        XRandr("--query");
    }

    public void Dispose()
    {
        SetDisplay(previousDisplay);
        try
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }

        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // The window library reads the process's own environment, which the runtime's copy does not reach.
    private static void SetDisplay(string? name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (name is null)
            _ = unsetenv("DISPLAY");
        else
            _ = setenv("DISPLAY", name, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    private void XRandr(string arguments)
    {
        var info = new ProcessStartInfo("xrandr", $"-d {Name} {arguments}") { RedirectStandardError = true, RedirectStandardOutput = true };
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xrandr did not start");
        var errors = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"xrandr {arguments}: {errors.Result}");
    }
}

/// <summary>A window test on two virtual monitors: skipped where they cannot be had, unless CI asks for them.</summary>
public sealed class TwoMonitorFactAttribute : FactAttribute
{
    public TwoMonitorFactAttribute()
    {
        if (TwoMonitorDisplay.WhyNot() is { } why && !Requirements.Required)
            Skip = why;
    }
}
