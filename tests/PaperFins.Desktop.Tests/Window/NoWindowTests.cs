using System.Diagnostics;

namespace PaperFins.Desktop.Tests;

/// <summary>Where no window can be opened, the game says why in one line and exits failing, its saves as they were.</summary>
public class NoWindowTests
{
    [X11Fact]
    public Task A_display_with_no_server_behind_it_ends_with_one_line_and_a_failing_exit() =>
        StartWithoutAWindow(":999", "could not open a window: the display \":999\" cannot be opened");

    [X11Fact(NeedsVirtualDisplay = true)]
    public async Task A_display_without_opengl_ends_with_one_line_instead_of_a_crash()
    {
        // A virtual display of our own without the OpenGL extension; it tells its number on the first line.
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x24", "-extension", "GLX", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var server = Process.Start(info)!;
        try
        {
            // Read in the background and dropped, so that a full pipe cannot block the server.
            _ = server.StandardError.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            // Null if the server ends before writing its number; the 30 s limit covers one that
            // stays silent.
            var number = (await server.StandardOutput.ReadLineAsync(patience.Token))?.Trim();
            Assert.False(string.IsNullOrEmpty(number), "the virtual display did not start");
            await StartWithoutAWindow(":" + number, $"could not open a window: the display \":{number}\" has no OpenGL (GLX)");
        }
        finally
        {
            // In the finally block, so the server does not outlive a failed test.
            server.Kill();
            await server.WaitForExitAsync();
        }
    }

    private static async Task StartWithoutAWindow(string display, string expected)
    {
        using var folder = new SeededSaveFolder("nowindow");
        var info = folder.GameStart(display);
        using var game = Process.Start(info)!;
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(patience.Token);

        var lines = (await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var said = Assert.Single(lines, l => l.Contains("could not open a window", StringComparison.Ordinal));
        Assert.Contains(expected, said, StringComparison.Ordinal);
        Assert.Equal(1, game.ExitCode);
        folder.AssertUntouched();
        Assert.False(File.Exists(Path.Combine(folder.Data, "PaperFins", "settings.json")));
    }
}

/// <summary>A test of the X11 desktop: skipped elsewhere, and where it needs one, without the virtual display server.</summary>
public sealed class X11FactAttribute : FactAttribute
{
    private bool needsVirtualDisplay;

    public X11FactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the window is opened on X11 only on Linux";
    }

    /// <summary>The test starts a virtual display of its own (Xvfb).</summary>
    public bool NeedsVirtualDisplay
    {
        get => needsVirtualDisplay;
        // Named attribute arguments are set after the constructor has run, so a reason to skip
        // given there is already in Skip and is kept.
        set
        {
            needsVirtualDisplay = value;
            if (value && Skip is null && !OnPath("Xvfb"))
                Skip = "Xvfb is not installed";
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));
}
