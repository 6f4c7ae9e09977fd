using System.Diagnostics;
using PaperFins.Game;

namespace PaperFins.Desktop.Tests;

/// <summary>A second start on a save folder in use says so and goes, touching nothing; no display is needed for that.</summary>
public class SecondStartTests
{
    [Fact]
    public async Task A_second_start_says_the_game_is_already_running_and_leaves_the_files_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        var data = Directory.CreateTempSubdirectory("paperfins-second-").FullName;
        try
        {
            var saves = Path.Combine(data, "PaperFins", "SaveData") + Path.DirectorySeparatorChar;
            Directory.CreateDirectory(saves);
            File.WriteAllBytes(saves + "Coin.df", [1, 2, 3]);
            var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            File.SetLastWriteTimeUtc(saves + "Coin.df", stamp);
            Assert.True(SaveFolderLock.TryTake(saves, out var running));
            using (running)
            {
                var info = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "PaperFins.dll"), "--silent"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                info.Environment["XDG_DATA_HOME"] = data;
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

            Assert.Equal(["Coin.df", SaveFolderLock.FileName], Directory.GetFiles(saves).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(saves + "Coin.df"));
            Assert.Equal(stamp, File.GetLastWriteTimeUtc(saves + "Coin.df"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
