using System.Diagnostics;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// Ending the game from outside (logout, shutdown, Ctrl+C) closes it like its close button: progress is saved.
/// One window at a time: the game's own window would take the keyboard from the other window tests.
/// </summary>
[Collection("Game state")]
public class SignalCloseTests
{
    [WindowFact]
    public void A_terminate_signal_closes_the_game_gently_and_saves_first()
    {
        if (OperatingSystem.IsWindows())
            return;
        var data = Directory.CreateTempSubdirectory("paperfins-signal-").FullName;
        try
        {
            var lastConnect = Path.Combine(data, "PaperFins", "SaveData", "LastConnect.df");
            var info = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "PaperFins.dll"), "--silent"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.Environment["XDG_DATA_HOME"] = data;
            using var game = Process.Start(info)!;
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();

            // The title writes a new player's save set; wait for it, then let the wall clock move on.
            var waited = Stopwatch.StartNew();
            while (!File.Exists(lastConnect) && waited.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited)
                Thread.Sleep(100);
            Assert.True(File.Exists(lastConnect), "the game never wrote its save set");
            var before = File.ReadAllBytes(lastConnect);
            Thread.Sleep(1500);

            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                kill!.WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end after the terminate signal");

            Assert.Equal(0, game.ExitCode);
            Assert.NotEqual(before, File.ReadAllBytes(lastConnect)); // written again on the way out
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
