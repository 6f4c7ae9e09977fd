/*
 * Runs the save child as a separate process, kills it after a random delay and checks the folder
 * it leaves by loading it in this process. Each test waits for a word on the child's standard
 * output before the delay starts, so the kill lands in the work under test and not in the
 * runtime's startup. Parent and child share the folder, so the parent waits for the child to exit
 * before it reads, and resets its own game state between rounds. The rounds build on each other:
 * each child starts on what the last one left.
 */
using System.Diagnostics;
using System.Formats.Nrbf;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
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
        // Swaps the project name wherever it occurs in the output path, so both projects must have
        // the same folder layout below their names.
        var path = Path.Combine(here.Replace("PaperFins.Game.Tests", "PaperFins.SaveKillChild", StringComparison.Ordinal), "PaperFins.SaveKillChild.dll");
        Assert.True(File.Exists(path), $"the save child is not built at {path}");
        return path;
    }

    private static Process StartChild(string child, params string[] arguments)
    {
        // DOTNET_HOST_PATH names the dotnet host that runs the build or test; without it, dotnet
        // is looked up on the PATH.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The host expects the assembly first; what follows goes to the child as its own
        // arguments.
        info.ArgumentList.Add(child);
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>Saves a bowl of its own in a folder of its own and exports it; gives the export and its save files by name.</summary>
    private (string Zip, Dictionary<string, byte[]> Files) Bowl(string name, Action fill)
    {
        GameState.ResetAllForTests();
        App.UserDataFolder = Path.Combine(Host.DataFolder, name);
        fill();
        G_Quest.Instance.dtRestDaily = Clock.Now;
        G_SaveCtr.Instance.SaveAll();
        var zip = BowlTransfer.Export(Path.Combine(Host.DataFolder, "exports"));
        var folder = G_SaveCtr.Instance.t_FilePath;
        // Read right after the save, these bytes are the yardstick for the folder after a kill.
        return (zip, Directory.GetFiles(folder, "*.df").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal));
    }

    [Fact]
    public void Killing_the_game_while_it_imports_leaves_one_bowl_whole()
    {
        var child = ChildPath();
        var a = Bowl("a", PlayerFixture.Fill);
        // Differs from the first bowl in coins, fish count and serial, so a mix of the two can be
        // told from either.
        var b = Bowl("b", () =>
        {
            G_Data.Instance.nCoin = 77;
            G_Data.Instance.listFish = [new G_Defines.Fish_Info { nType = 1, nIndex = 1, nMakeIdx = 99, txbyte = PlayerFixture.Png(3) }];
        });
        var machine = Path.Combine(Host.DataFolder, "machine");
        var random = new SeededRandom(20260315);
        for (var kill = 0; kill < 6; kill++)
        {
            using (var p = StartChild(child, machine, "import", a.Zip, b.Zip))
            {
                Assert.Equal("importing", p.StandardOutput.ReadLine());
                // The delay varies so that the kills fall at different stages of the import.
                Thread.Sleep(random.Next(20, 300));
                p.Kill();
                p.WaitForExit();
            }

            // The next start.
            GameState.ResetAllForTests();
            App.UserDataFolder = machine;
            // Load also settles an import that was cut short, so the set is compared only after
            // it.
            Assert.True(G_SaveCtr.Instance.Load());
            Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
            var folder = G_SaveCtr.Instance.t_FilePath;
            var set = Directory.GetFiles(folder, "*.df").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);
            // A bowl matches if the number of files and the bytes of each agree; the count catches
            // files left over from the other bowl.
            var whole = new[] { a.Files, b.Files }.Where(bowl => bowl.Count == set.Count && bowl.All(f => set.TryGetValue(f.Key, out var on) && on.AsSpan().SequenceEqual(f.Value))).ToList();
            Assert.True(whole.Count == 1, $"kill {kill} leaves a mix: {string.Join(", ", set.Keys.Order(StringComparer.Ordinal))}");
            var d = G_Data.Instance;
            // Compares references to learn which bowl survived, then checks that the loaded state
            // belongs to the same one.
            Assert.Equal(whole[0] == a.Files ? (98765, 3) : (77, 1), (d.nCoin, d.listFish.Count));
            // Neither the staging folder nor the journal may outlast the load, whichever bowl won.
            Assert.False(Directory.Exists(Path.Combine(folder, ImportSwitch.StagingName)));
            Assert.False(File.Exists(Path.Combine(folder, ImportSwitch.JournalName)));
            GameState.ResetAllForTests();
        }
    }

    /// <summary>The save files of a folder by name (a backup's sequence number left out).</summary>
    private static Dictionary<string, byte[]> SaveFilesIn(string folder) =>
        Directory.GetFiles(folder, "*.df").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);

    /// <summary>
    /// With equal counts, finding each file of one set in the other is enough to prove that the
    /// names match both ways.
    /// </summary>
    private static bool Same(Dictionary<string, byte[]> a, Dictionary<string, byte[]> b) =>
        a.Count == b.Count && a.All(f => b.TryGetValue(f.Key, out var other) && other.AsSpan().SequenceEqual(f.Value));

    [Fact]
    public void Killing_the_game_as_it_starts_keeps_every_backup_whole_and_backs_up_the_set_before_it_changes()
    {
        var child = ChildPath();
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        var folder = G_SaveCtr.Instance.t_FilePath;
        var backups = new SaveBackups(folder);
        var random = new SeededRandom(20260316);
        for (var kill = 0; kill < 12; kill++)
        {
            // The next start in this process first: it makes a backup of its own, so the backups fill up and
            // the child's start prunes the oldest.
            GameState.ResetAllForTests();
            Clock.Advance(TimeSpan.FromMinutes(1));
            Assert.True(G_SaveCtr.Instance.Load());
            Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
            GameState.ResetAllForTests();
            // The set the child will start on, and so what its backup must hold.
            var set = SaveFilesIn(folder);
            var order = backups.NewestFirst();
            // Keeps the contents as well as the paths, so a later change inside an old backup
            // shows.
            var before = order.ToDictionary(b => b, SaveFilesIn, StringComparer.Ordinal);

            using (var p = StartChild(child, Host.DataFolder, "start"))
            {
                // A kill anywhere in the start, one just after the load (while its backup is written and the
                // save waits for it), or none: the start runs to its end.
                Assert.Equal("loading", p.StandardOutput.ReadLine());
                if (kill % 3 == 1)
                    Assert.Equal("loaded", p.StandardOutput.ReadLine());
                if (kill % 3 != 2)
                {
                    // Round 1 waits for "loaded" and then kills within about 30 ms, round 0 kills
                    // within about 150 ms of "loading", round 2 is left to finish, and so on in
                    // threes.
                    Thread.Sleep(random.Next(0, kill % 3 == 1 ? 30 : 150));
                    // A short start may be over before the delay is.
                    if (!p.HasExited)
                        p.Kill();
                }

                p.WaitForExit();
            }

            var after = backups.NewestFirst();
            var made = after.Where(b => !before.ContainsKey(b)).ToList();
            Assert.True(made.Count <= 1, $"kill {kill}: {made.Count} backups made by one start");
            // A kill may leave no new backup at all, but one that is listed must be complete.
            foreach (var backup in made)
                Assert.True(Same(SaveFilesIn(backup), set), $"kill {kill}: the start's backup {backup} is not the set it started on");
            foreach (var (backup, files) in before)
            {
                if (Directory.Exists(backup))
                    Assert.True(Same(SaveFilesIn(backup), files), $"kill {kill}: the earlier backup {backup} changed");
            }

            var pruned = before.Keys.Where(b => !after.Contains(b)).ToList();
            // Pruning may only make room: with Kept backups before and one made, one may go; with
            // none made, none may.
            Assert.True(pruned.Count <= Math.Max(0, before.Count + made.Count - SaveBackups.Kept), $"kill {kill}: earlier backups are gone: {string.Join(", ", pruned)}");
            // The order is newest first, so the last entries are the oldest, and only those may
            // have been pruned.
            Assert.All(pruned, b => Assert.Contains(b, order.TakeLast(pruned.Count)));

            // Anything replaced means the set it replaced was backed up first, whole.
            var now = SaveFilesIn(folder);
            // A kill before the first write leaves the set as it was, and then a missing backup is
            // allowed.
            if (!Same(now, set))
                Assert.True(made.Count == 1, $"kill {kill}: the set changed before its backup was made");
            foreach (var file in now.Values)
            {
                using var s = new MemoryStream(file);
                NrbfDecoder.Decode(s); // throws for a torn file
            }
        }

        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        // After all the kills the player still has the fixture's three fish.
        Assert.Equal(3, G_Data.Instance.listFish.Count);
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
            // The files are decoded before Load, which can replace a damaged file from a backup
            // and so hide a torn one.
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
            // The coins serve as the number of the round saved. It may stay the same if the kill
            // came before a new save, but must not fall back.
            Assert.True(d.nCoin >= lastRound, $"round {d.nCoin} after round {lastRound}");
            Assert.Equal(6, d.listFish.Count);
            // The pictures must be there in full size, not just the records of the fish.
            Assert.All(d.listFish, f => Assert.True(f.txbyte!.Length > 1000));
            lastRound = d.nCoin;
            GameState.ResetAllForTests();
        }

        // If no round was ever saved, the checks above would say nothing about kills during a
        // save.
        Assert.True(lastRound > 0, "the child never finished a save");
    }
}
