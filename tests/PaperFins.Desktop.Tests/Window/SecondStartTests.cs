using System.Diagnostics;
using PaperFins.Game.Save;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// A second start on a save folder in use says so and goes, touching nothing: on the terminal always, and in a
/// small window where a display can have one.
/// </summary>
public class SecondStartTests
{
    [Fact]
    public async Task A_second_start_says_the_game_is_already_running_and_leaves_the_files_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new SeededSaveFolder("second");
        Assert.True(SaveFolderLock.TryTake(folder.Saves, out var running));
        using (running)
        {
            // The player's message window is looked at by hand; here the terminal's line is enough.
            var info = folder.GameStart(display: null);
            using var second = Process.Start(info)!;
            var stderr = second.StandardError.ReadToEndAsync();
            _ = second.StandardOutput.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await second.WaitForExitAsync(patience.Token);
            Assert.Equal(AlreadyRunning.ExitCode, second.ExitCode);
            Assert.Contains("already running", await stderr, StringComparison.Ordinal);
        }

        folder.AssertUntouched();
    }

    [X11Fact(NeedsVirtualDisplay = true)]
    public async Task The_notice_window_waits_a_moment_for_a_display_coming_up_and_a_quick_click_closes_it()
    {
        using var folder = new SeededSaveFolder("second-window");
        Assert.True(SaveFolderLock.TryTake(folder.Saves, out var running));
        using (running)
        {
            var display = FreeDisplay();
            var info = folder.GameStart(display);
            using var second = Process.Start(info)!;
            _ = second.StandardOutput.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));

            // The display comes up only once the game has said it is running already and looks for one; it is
            // a display that resets whenever its last client goes, as the game's own checks make it do.
            string? said;
            do
                said = await second.StandardError.ReadLineAsync(patience.Token);
            while (said is not null && !said.Contains("Switch to the open game window", StringComparison.Ordinal));
            Assert.NotNull(said);
            _ = second.StandardError.ReadToEndAsync();
            using var server = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "800x600x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            try
            {
                _ = server.StandardError.ReadToEndAsync();
                var window = "";
                for (var i = 0; i < 400 && window.Length == 0 && !second.HasExited; i++)
                {
                    await Task.Delay(25, patience.Token);
                    window = Xdotool(display, "search --onlyvisible --name ^PaperFins$").Split('\n')[0].Trim();
                }

                Assert.True(window.Length > 0, "the notice window never showed");
                var clicked = Stopwatch.StartNew();
                Xdotool(display, $"mousemove --window {window} 320 75 click 1");
                await second.WaitForExitAsync(patience.Token);
                Assert.Equal(AlreadyRunning.ExitCode, second.ExitCode);
                Assert.True(clicked.Elapsed < TimeSpan.FromSeconds(6), $"the click did not close the notice ({clicked.Elapsed.TotalSeconds:0.0} s)");
            }
            finally
            {
                server.Kill();
                await server.WaitForExitAsync(CancellationToken.None);
            }
        }

        folder.AssertUntouched();
    }

    /// <summary>A display number nothing uses.</summary>
    private static string FreeDisplay()
    {
        for (var n = 600 + (Environment.ProcessId % 300); ; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
                return ":" + n;
        }
    }

    private static string Xdotool(string display, string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (Debian: xdotool)");
        _ = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
