using System.Diagnostics;
using PaperFins.Game;

namespace PaperFins.Desktop.Tests;

/// <summary>Where no window can be opened, the game says why in one line and exits failing, its saves as they were.</summary>
public class NoWindowTests
{
    [X11Fact]
    public Task A_display_with_no_server_behind_it_ends_with_one_line_and_a_failing_exit() =>
        StartWithoutAWindow(DisplayIs(":999"), "dotnet", "could not open a window: the display \":999\" cannot be opened");

    [X11Fact(NeedsVirtualDisplay = true)]
    public Task A_display_without_opengl_ends_with_one_line_instead_of_a_crash() =>
        StartWithoutAWindow(_ => { }, "xvfb-run", "could not open a window: the display ", "-a", "-s", "-screen 0 1280x720x24 -extension GLX", "dotnet");

    private static Action<ProcessStartInfo> DisplayIs(string display) => info => info.Environment["DISPLAY"] = display;

    private static async Task StartWithoutAWindow(Action<ProcessStartInfo> setUp, string program, string expected, params string[] before)
    {
        var data = Directory.CreateTempSubdirectory("paperfins-nowindow-").FullName;
        try
        {
            var saves = Path.Combine(data, "PaperFins", "SaveData") + Path.DirectorySeparatorChar;
            Directory.CreateDirectory(saves);
            File.WriteAllBytes(saves + "Coin.df", [1, 2, 3]);
            var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            File.SetLastWriteTimeUtc(saves + "Coin.df", stamp);
            var info = new ProcessStartInfo(program, [.. before, Path.Combine(AppContext.BaseDirectory, "PaperFins.dll"), "--silent"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.Environment["XDG_DATA_HOME"] = data;
            info.Environment["XDG_CONFIG_HOME"] = data;
            info.Environment.Remove("WAYLAND_DISPLAY");
            setUp(info);
            using var game = Process.Start(info)!;
            var stderr = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await game.WaitForExitAsync(patience.Token);

            var lines = (await stderr).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var said = Assert.Single(lines, l => l.Contains("could not open a window", StringComparison.Ordinal));
            Assert.Contains(expected, said, StringComparison.Ordinal);
            Assert.Equal(1, game.ExitCode);
            Assert.Equal(["Coin.df", SaveFolderLock.FileName], Directory.GetFiles(saves).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(saves + "Coin.df"));
            Assert.Equal(stamp, File.GetLastWriteTimeUtc(saves + "Coin.df"));
            Assert.False(File.Exists(Path.Combine(data, "PaperFins", "settings.json")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

/// <summary>A test of the X11 desktop: skipped elsewhere, and where it needs one, without the virtual display's runner.</summary>
public sealed class X11FactAttribute : FactAttribute
{
    private bool needsVirtualDisplay;

    public X11FactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the window is opened on X11 only on Linux";
    }

    /// <summary>The test starts its own virtual display with xvfb-run.</summary>
    public bool NeedsVirtualDisplay
    {
        get => needsVirtualDisplay;
        set
        {
            needsVirtualDisplay = value;
            if (value && Skip is null && !OnPath("xvfb-run"))
                Skip = "xvfb-run is not installed";
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));
}
