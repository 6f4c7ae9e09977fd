using System.Diagnostics;
using PaperFins.Game.Save;

namespace PaperFins.Desktop.Tests;

/// <summary>A second start on a save folder in use says so and goes, touching nothing; no display is needed for that.</summary>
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
            var info = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "PaperFins.dll"), "--silent"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.Environment["XDG_DATA_HOME"] = folder.Data;
            // The player's message window is looked at by hand; here the terminal's line is enough.
            info.Environment.Remove("DISPLAY");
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
}
