/*
 * Cuts a save, an import and the removal of a fish short at each disk operation in turn, and
 * checks what the next start loads. Each of these tests loops over n: it restores the same
 * starting disk, sets CrashAt so that SimulatedCrash is thrown, runs the work, then resets the
 * game state and loads. The loop ends at the first n the work outlives, and a minimum crash count
 * shows that enough was cut. The save and the import run on a MemoryFileSystem, the removal on a
 * CuttingDisk over real files, and the last test uses the default store without cuts.
 */
using System.IO.Compression;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;

namespace PaperFins.Game.Tests;

/// <summary>A save cut short at any operation leaves every file old or new and a player who loads whole.</summary>
[Collection("Game state")]
public sealed class CrashSafetyTests : GameStateTest
{
    /// <summary>The state the save is writing, over the fixture player on disk.</summary>
    private static void MakeNewerState()
    {
        PlayerFixture.Fill();
        var d = G_Data.Instance;
        // Each number differs from the fixture's (98765, 432 and 23), so a loaded value tells
        // whether its file is the old or the new one.
        d.nCoin = 1;
        d.nGem = 2;
        d.nLevel = 5;
        d.listFish.RemoveAt(0);
        // Fish 4 has just been removed, so the list goes from 12, 7 to 12, 7, 13.
        d.listFish.Add(new G_Defines.Fish_Info { nType = 1, nIndex = 5, nMakeIdx = 13, txbyte = PlayerFixture.Png(77) });
        FishTags.Of(d.listFish[^1]).strName = "Noodle";
        // Index 0 is now fish 12, so an existing fish file gets rewritten as well as a new one
        // being added.
        d.listFish[0].txbyte = PlayerFixture.Png(33);
        FishTags.Of(d.listFish[0]).strName = "Maple";
        // Must stay above the highest serial, now 13.
        d.nMakeIdx = 14;
        d.listFishSate.RemoveAt(0);
        d.listBuff.Clear();
        d.nDirty[9] = 0;
    }

    /// <summary>
    /// Also puts the new store in G_SaveCtr.me, so code that goes through G_SaveCtr.Instance meets
    /// the same disk. It is called after each reset.
    /// </summary>
    private static G_SaveCtr StoreOn(MemoryFileSystem fs) => G_SaveCtr.me = new G_SaveCtr(fs, SaveLimits.Default);

    [Fact]
    public void A_save_cut_at_every_operation_never_tears_a_file_or_loses_the_player()
    {
        var disk = new MemoryFileSystem();
        PlayerFixture.Fill();
        var first = StoreOn(disk);
        first.SaveAll();
        // The player lets the first fish go, as the newer state has it: its file goes with it.
        G_Data.Instance.listFish.RemoveAt(0);
        first.SaveDelFish(4);
        var before = new Dictionary<string, byte[]>(disk.Files);

        GameState.ResetAllForTests();
        MakeNewerState();
        // An uncut run supplies the new version of each file for the comparison in the loop.
        StoreOn(disk).SaveAll();
        var after = new Dictionary<string, byte[]>(disk.Files);

        var crashes = 0;
        for (var n = 1; ; n++)
        {
            GameState.ResetAllForTests();
            MakeNewerState();
            // Starts from the old files again each time, so the damage of one cut does not carry
            // over into the next.
            disk = new MemoryFileSystem { Files = new(before), CrashAt = n };
            try
            {
                StoreOn(disk).SaveAll();
                break; // n is past the last operation: the save ran to its end
            }
            catch (SimulatedCrash)
            {
                crashes++;
            }

            // Looks at the disk before any load can repair it. Temporary files are left out, as
            // they may well be half written.
            foreach (var (path, bytes) in disk.Files.Where(f => f.Key.EndsWith(".df", StringComparison.Ordinal)))
            {
                var isOld = before.TryGetValue(path, out var old) && old.AsSpan().SequenceEqual(bytes);
                var isNew = after.TryGetValue(path, out var fresh) && fresh.AsSpan().SequenceEqual(bytes);
                Assert.True(isOld || isNew, $"{Path.GetFileName(path)} is torn after a cut at operation {n}");
            }

            GameState.ResetAllForTests();
            // Takes the cut away, so the load is free to tidy up and write.
            disk.CrashAt = int.MaxValue;
            Assert.True(StoreOn(disk).Load(), $"cut at {n}");
            var d = G_Data.Instance;
            Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
            // Coins and level are checked apart because a cut between two files may leave 1 coin
            // beside level 23. What is promised here is that each file is whole, not that all are
            // of one age.
            Assert.Contains(d.nCoin, new[] { 98765, 1 });
            Assert.Contains(d.nLevel, new[] { 23, 5 });
            // The old list holds fish 12 and 7, the new one 12, 7 and 13.
            Assert.InRange(d.listFish.Count, 2, 3);
            Assert.Contains(d.listFish, f => f.nMakeIdx == 12);
            // Fish 13 loaded with the old counter of 13 would let the next fish take the same
            // serial, so the counter must reach the disk before the fish does.
            Assert.True(d.listFish.All(f => f.nMakeIdx < d.nMakeIdx), $"serial counter behind the fish after a cut at {n}");
            Assert.DoesNotContain(disk.Files.Keys, k => k.EndsWith(SaveFolder.TempSuffix, StringComparison.Ordinal));
        }

        // Guards against a loop that ends early and passes having tested next to nothing.
        Assert.True(crashes > 100, $"only {crashes} operations were cut");
    }

    /// <summary>The save files directly in the folder, by name.</summary>
    private static Dictionary<string, byte[]> SetIn(MemoryFileSystem disk, string folder) =>
        disk.Files.Where(f => f.Key.StartsWith(folder, StringComparison.Ordinal) && f.Key.EndsWith(".df", StringComparison.Ordinal)
                && !f.Key[folder.Length..].Contains('/', StringComparison.Ordinal))
            .ToDictionary(f => f.Key[folder.Length..], f => f.Value, StringComparer.Ordinal);

    /// <summary>
    /// With equal counts, finding all of a in b is enough; without the count, an extra file in b
    /// would go unnoticed.
    /// </summary>
    private static bool Same(Dictionary<string, byte[]> a, Dictionary<string, byte[]> b) =>
        a.Count == b.Count && a.All(f => b.TryGetValue(f.Key, out var other) && other.AsSpan().SequenceEqual(f.Value));

    [Fact]
    public void An_import_cut_at_every_operation_leaves_the_old_bowl_or_the_new_one_whole()
    {
        // The new bowl, as another machine exported it (its daily quests of today, so a load writes nothing).
        PlayerFixture.Fill();
        G_Quest.Instance.dtRestDaily = Clock.Now;
        G_SaveCtr.Instance.SaveAll();
        var zip = BowlTransfer.Export(Path.Combine(Host.DataFolder, "documents"));
        var imported = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        // Reads the expected files straight from the zip, so the comparison does not lean on the
        // import under test. The manifest is no save file and is left out.
        using (var archive = ZipFile.OpenRead(zip))
        {
            foreach (var entry in archive.Entries.Where(e => e.FullName != BowlArchive.ManifestName))
            {
                using var s = entry.Open();
                using var m = new MemoryStream();
                s.CopyTo(m);
                imported[entry.FullName] = m.ToArray();
            }
        }

        // This machine's bowl: a fish of its own, and a let-go mark the new bowl must not inherit.
        GameState.ResetAllForTests();
        var disk = new MemoryFileSystem();
        var store = StoreOn(disk);
        var folder = store.t_FilePath;
        G_Data.Instance.nCoin = 77;
        G_Data.Instance.listFish = [new G_Defines.Fish_Info { nType = 1, nIndex = 1, nMakeIdx = 99, txbyte = PlayerFixture.Png(3) }];
        G_Quest.Instance.dtRestDaily = Clock.Now;
        store.SaveAll();
        // Fish 12 is also in the incoming bowl, so a mark that outlasted the switch would bear on
        // a fish that belongs there.
        disk.Files[folder + "Fish12.df" + SaveFolder.LetGoSuffix] = [1];
        var before = new Dictionary<string, byte[]>(disk.Files);
        var old = SetIn(disk, folder);
        // If the two sets were equal, the loop could not tell an old bowl from a new one.
        Assert.False(Same(old, imported));

        var crashes = 0;
        for (var n = 1; ; n++)
        {
            GameState.ResetAllForTests();
            disk = new MemoryFileSystem { Files = new(before), CrashAt = n };
            try
            {
                StoreOn(disk).ImportBowl(zip);
                break; // n is past the last operation: the import ran to its end
            }
            catch (SimulatedCrash)
            {
                crashes++;
            }

            // The next start.
            GameState.ResetAllForTests();
            disk.CrashAt = int.MaxValue;
            Assert.True(StoreOn(disk).Load(), $"cut at {n}");
            // Read after the load, since it is the load that has to finish or undo a cut import.
            var set = SetIn(disk, folder);
            var d = G_Data.Instance;
            if (Same(set, old))
                Assert.Equal((77, 99), (d.nCoin, d.listFish.Single().nMakeIdx));
            else if (Same(set, imported))
                Assert.Equal((98765, 3), (d.nCoin, d.listFish.Count));
            else
                Assert.Fail($"a cut at operation {n} leaves a mix: {string.Join(", ", set.Keys.Order(StringComparer.Ordinal))}");
            Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
            Assert.DoesNotContain(disk.Files.Keys, k => k.Contains(ImportSwitch.StagingName, StringComparison.Ordinal) || k.Contains(ImportSwitch.JournalName, StringComparison.Ordinal));
            // The mark belongs to the old bowl: it stays exactly when that bowl stays.
            Assert.Equal(Same(set, old), disk.Files.ContainsKey(folder + "Fish12.df" + SaveFolder.LetGoSuffix));
        }

        Assert.True(crashes > 50, $"only {crashes} operations were cut");
        // This disk comes from the last, uncut round, where no load followed: the import by itself
        // completes the set.
        Assert.True(Same(SetIn(disk, folder), imported));
    }

    [Fact]
    public void Letting_a_fish_go_cut_at_every_operation_never_brings_it_back_from_a_backup()
    {
        // The saved player, and a start whose backup holds fish 4 and a list naming it.
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        GameState.ResetAllForTests();
        var data = Path.Combine(Host.DataFolder, "PaperFins");
        var template = Path.Combine(Host.DataFolder, "template");
        // Keeps the save folder together with its backups, because a round changes both.
        CopyTree(data, template);

        var crashes = 0;
        for (var n = 1; ; n++)
        {
            Directory.Delete(data, recursive: true);
            CopyTree(template, data);
            GameState.ResetAllForTests();
            var disk = new CuttingDisk();
            var store = G_SaveCtr.me = new G_SaveCtr(disk, SaveLimits.Default, backUp: true);
            Assert.True(store.Load());
            var d = G_Data.Instance;
            d.listFish.RemoveAll(f => f.nMakeIdx == 4);
            // The load has already used up some operations, so the cut is counted from there: n =
            // 1 stops the first operation of SaveDelFish.
            disk.CrashAt = disk.Operations + n;
            try
            {
                store.SaveDelFish(4);
                break;
            }
            catch (SimulatedCrash)
            {
                crashes++;
            }

            // Once its file is gone the fish stays gone; a cut before that leaves the player as before.
            int[] left = File.Exists(store.t_FilePath + "Fish4.df") ? [4, 12, 7] : [12, 7];
            // With the very first operation cut nothing can have been deleted yet, so all three
            // fish must be there.
            Assert.True(n > 1 || left.Length == 3);
            // The second start reads what the first one repaired and saved, which shows that the
            // fish does not return later.
            for (var start = 0; start < 2; start++)
            {
                GameState.ResetAllForTests();
                Assert.True(G_SaveCtr.Instance.Load(), $"cut at {n}");
                Assert.Equal(left, G_Data.Instance.listFish.Select(f => f.nMakeIdx));
                Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
                G_SaveCtr.Instance.SaveAll();
            }

            Assert.Empty(Directory.GetFiles(G_SaveCtr.Instance.t_FilePath, "*" + SaveFolder.LetGoSuffix));
        }

        Assert.True(crashes >= 5, $"only {crashes} operations were cut");
    }

    /// <summary>
    /// Creates the folders first, empty ones included, then the files. File.Copy refuses to
    /// overwrite, so the target must not hold the same files already.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [Fact]
    public void The_real_file_system_replaces_a_file_in_one_step_and_leaves_no_temporary_file()
    {
        var store = G_SaveCtr.Instance;
        G_Data.Instance.nCoin = 11;
        store.SaveCoin();
        G_Data.Instance.nCoin = 12;
        // The second save meets an existing file, so this one tests replacing and not just
        // creating.
        store.SaveCoin();
        Assert.Equal(new NrbfGraphWriter().Int32Root(12).ToArray(), File.ReadAllBytes(store.t_FilePath + "Coin.df"));
        Assert.Empty(Directory.GetFiles(store.t_FilePath, "*.tmp"));

        // A temporary file left by a cut save is cleared at the next load; the file it was for is untouched.
        File.WriteAllBytes(store.t_FilePath + "Coin.df.tmp", [1, 2]);
        // Only Coin.df has been saved so far; this adds the file that marks a player as present
        // before the load.
        store.SaveLastConnect();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(12, G_Data.Instance.nCoin);
        Assert.False(File.Exists(store.t_FilePath + "Coin.df.tmp"));
    }
}
