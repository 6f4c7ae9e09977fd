using System.Diagnostics;
using System.Formats.Nrbf;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>A real process, killed at random moments while it saves, leaves a folder that loads whole.</summary>
[Collection("Game state")]
public sealed class KillDuringSaveTests : GameStateTest
{
    private static string ChildPath()
    {
        // The child is built beside this project (same configuration and framework).
        var here = AppContext.BaseDirectory;
        var path = Path.Combine(here.Replace("PaperFins.Game.Tests", "PaperFins.SaveKillChild", StringComparison.Ordinal), "PaperFins.SaveKillChild.dll");
        Assert.True(File.Exists(path), $"the save child is not built at {path}");
        return path;
    }

    [Fact]
    public void Killing_the_game_while_it_saves_never_tears_a_file_or_loses_the_player()
    {
        var child = ChildPath();
        var random = new SeededRandom(20260314);
        var lastRound = 0;
        for (var kill = 0; kill < 4; kill++)
        {
            using (var p = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
                   {
                       ArgumentList = { child, Host.DataFolder },
                       RedirectStandardOutput = true,
                       UseShellExecute = false,
                   })!)
            {
                Assert.Equal("saving", p.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(40, 400));
                p.Kill();
                p.WaitForExit();
            }

            var folder = G_SaveCtr.Instance.t_FilePath;
            foreach (var file in Directory.GetFiles(folder, "*.df"))
            {
                using var s = File.OpenRead(file);
                NrbfDecoder.Decode(s); // throws for a torn file
            }

            GameState.ResetAllForTests();
            Assert.True(G_SaveCtr.Instance.Load());
            Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
            var d = G_Data.Instance;
            // Coins are written before gems: a kill between them leaves gems one round behind.
            Assert.InRange(d.nCoin - d.nGem, 0, 1);
            Assert.True(d.nCoin >= lastRound, $"round {d.nCoin} after round {lastRound}");
            Assert.Equal(6, d.listFish.Count);
            Assert.All(d.listFish, f => Assert.True(f.txbyte!.Length > 1000));
            lastRound = d.nCoin;
            GameState.ResetAllForTests();
        }

        Assert.True(lastRound > 0, "the child never finished a save");
    }
}
