/*
 * Moves a saved player between two machines through BowlTransfer and checks both the imports that
 * succeed and those that are refused. The usual path is to save and export the fixture player,
 * reset the game state, point the store at a second save folder with its own fish, and import the
 * zip there. G_SaveCtr.Instance and G_Data.Instance are shared state, so a reset stands between
 * the machines and t_FilePath has to be set again after it. Refusal tests spoil the zip with
 * Spoil, build a bad one with BowlArchive.Write or block the backup, then compare Snapshot hashes
 * of the folder before and after.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Game.Sketch;

namespace PaperFins.Game.Tests;

/// <summary>A bowl moves to another machine as one file; a file that is not a whole bowl changes nothing.</summary>
[Collection("Game state")]
public sealed class BowlArchiveTests : GameStateTest
{
    /// <summary>
    /// Lies beside the other machine's save folder, not inside it, so the exports do not show up in
    /// a Snapshot of that folder.
    /// </summary>
    private string Away => Path.Combine(Host.DataFolder, "documents");

    /// <summary>
    /// Returns the path of the zip. The reset comes after the export, because Export works on the
    /// current store and the caller goes on as another machine.
    /// </summary>
    private string ExportFixturePlayer()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        var zip = BowlTransfer.Export(Away);
        GameState.ResetAllForTests();
        return zip;
    }

    /// <summary>Points the store at another machine's save folder, holding a player of its own.</summary>
    private string FreshMachineWithItsOwnFish()
    {
        // The trailing separator matters: paths are built by plain joining, as in folder +
        // "Fish99.df".
        var folder = Path.Combine(Host.DataFolder, "other-machine", "SaveData") + Path.DirectorySeparatorChar;
        G_SaveCtr.Instance.t_FilePath = folder;
        // 77 coins and fish 99 occur nowhere in the fixture player (98765 coins, fish 4, 12 and
        // 7), so a later assertion can tell whose bowl was loaded.
        G_Data.Instance.nCoin = 77;
        G_Data.Instance.listFish = [new G_Defines.Fish_Info { nType = 1, nIndex = 1, nMakeIdx = 99, txbyte = PlayerFixture.Png(3) }];
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        // The reset drops the chosen folder, so it is set again for the import and load that
        // follow.
        G_SaveCtr.Instance.t_FilePath = folder;
        return folder;
    }

    [Fact]
    public void Export_then_import_on_another_machine_loads_the_same_player()
    {
        var zip = ExportFixturePlayer();
        Assert.StartsWith(Path.Combine(Away, BowlTransfer.FilePrefix), zip, StringComparison.Ordinal);
        var folder = FreshMachineWithItsOwnFish();

        var (done, message) = BowlTransfer.Import(zip);
        Assert.True(done, message);
        // The state was reset before the import, so the values checked below come from the files
        // that the import wrote.
        Assert.True(G_SaveCtr.Instance.Load());

        var d = G_Data.Instance;
        // The serial counter, 13, stands one above the highest fish serial, 12.
        Assert.Equal((98765, 432, 23, 13), (d.nCoin, d.nGem, d.nLevel, d.nMakeIdx));
        Assert.Equal([23, 1], d.nLevelUpShow);
        Assert.Equal([4, 12, 7], d.listFish.Select(f => f.nMakeIdx));
        Assert.Equal(PlayerFixture.Png(90), d.listFish[1].txbyte);
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);

        // The other machine's own fish is gone from the set, and kept in the backup of the replaced set.
        Assert.False(File.Exists(folder + "Fish99.df"));
        // Single also fails if the import left two such backups, not just when there is none.
        var kept = G_SaveCtr.Instance.Backups.NewestFirst().Single(b => b.EndsWith("before-import", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(kept, "Fish99.df")));
        Assert.Contains(kept, message, StringComparison.Ordinal);
    }

    [Fact]
    public void Own_colours_chosen_in_the_studio_travel_with_the_bowl_and_replace_the_other_machines()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        // No SaveAll follows these choices, so they reach the archive only if choosing or
        // exporting writes them out.
        SketchColours.ChooseOwn(0x3A7FD2);
        SketchColours.ChooseOwn(0xF4A300);
        var zip = BowlTransfer.Export(Away);
        using (var archive = ZipFile.OpenRead(zip))
            Assert.Contains(archive.Entries, e => e.FullName == "OwnColors.df");
        GameState.ResetAllForTests();

        var folder = FreshMachineWithItsOwnFish();
        G_Data.Instance.nOwnColors = [0x111111];
        G_SaveCtr.Instance.SaveOwnColors();
        GameState.ResetAllForTests();
        G_SaveCtr.Instance.t_FilePath = folder;

        var (done, message) = BowlTransfer.Import(zip);
        Assert.True(done, message);
        Assert.True(G_SaveCtr.Instance.Load());
        // The colour chosen last comes first, and 0x111111 is gone: the list is replaced, not
        // merged.
        Assert.Equal([0xF4A300, 0x3A7FD2], G_Data.Instance.nOwnColors);
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void An_import_cut_short_before_its_first_file_leaves_no_staging_folder_at_the_next_start()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        var staging = Path.Combine(G_SaveCtr.Instance.t_FilePath, ImportSwitch.StagingName);
        // An empty staging folder is what remains when an import stops after creating it and
        // before writing into it.
        Directory.CreateDirectory(staging);
        GameState.ResetAllForTests();

        Assert.True(G_SaveCtr.Instance.Load());
        Assert.False(Directory.Exists(staging));
        Assert.Equal(98765, G_Data.Instance.nCoin);
    }

    [Fact]
    public void An_import_chosen_in_the_game_is_checked_now_and_comes_in_at_the_next_start()
    {
        var zip = ExportFixturePlayer();
        var folder = FreshMachineWithItsOwnFish();
        // By name this file sorts after a real date stamp, but its write time is set a day back.
        // NewestExport must therefore go by time and not by name to return the real export below.
        File.WriteAllText(Path.Combine(Away, BowlTransfer.FilePrefix + "99999999-999999.zip"), "not a bowl");
        File.SetLastWriteTimeUtc(Path.Combine(Away, BowlTransfer.FilePrefix + "99999999-999999.zip"), DateTime.UtcNow.AddDays(-1));

        var refused = BowlTransfer.StageImport(Path.Combine(Away, BowlTransfer.FilePrefix + "99999999-999999.zip"));
        Assert.False(refused.Done);
        Assert.False(File.Exists(BowlTransfer.StagedFile));

        Assert.Equal(zip, BowlTransfer.NewestExport(Away));
        Assert.True(BowlTransfer.StageImport(zip).Done);
        // Staging only puts the zip aside; this machine's own set is still in place until
        // ImportStaged runs.
        Assert.True(File.Exists(folder + "Fish99.df"));

        // The next start.
        GameState.ResetAllForTests();
        G_SaveCtr.Instance.t_FilePath = folder;
        Assert.True(BowlTransfer.ImportStaged()!.Value.Done);
        Assert.False(File.Exists(BowlTransfer.StagedFile));
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(98765, G_Data.Instance.nCoin);
        // The staged file was used up by the first call, so a further start finds nothing and gets
        // null rather than a failure.
        Assert.Null(BowlTransfer.ImportStaged());
    }

    [Fact]
    public void A_second_export_gets_a_new_name()
    {
        var first = ExportFixturePlayer();
        // The two exports run back to back and may share the same clock reading, yet the second
        // needs its own path and must count as the newest.
        var second = BowlTransfer.Export(Away);
        Assert.NotEqual(first, second);
        Assert.Equal(second, BowlTransfer.NewestExport(Away));
    }

    /// <summary>
    /// The first value picks the case in Spoil, the second is a piece of the expected message. A
    /// fault that Spoil does not know would leave the zip whole, and the test would fail because
    /// the import succeeds.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "not a zip", "not a PaperFins bowl" },
        { "a path in a name", "not a PaperFins save file" },
        { "a file of another game", "not a PaperFins save file" },
        { "no manifest", "no manifest" },
        { "another game's manifest", "not a PaperFins bowl" },
        { "a changed file", "not the file its manifest lists" },
        { "an unlisted file", "does not list" },
        { "a damaged file listed as it is", "Coin.df cannot be read" },
        { "a file beyond its size", "larger than any such file" },
        { "no player", "holds no player" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_not_a_whole_bowl_is_refused_and_changes_nothing(string fault, string reason)
    {
        var zip = ExportFixturePlayer();
        Spoil(zip, fault);
        var folder = FreshMachineWithItsOwnFish();
        var before = Snapshot(folder);

        var (done, message) = BowlTransfer.Import(zip);

        Assert.False(done);
        Assert.Contains(reason, message, StringComparison.Ordinal);
        Assert.Contains("Nothing was changed", message, StringComparison.Ordinal);
        // Equal snapshots rule out a changed, an added and a removed file alike.
        Assert.Equal(before, Snapshot(folder));
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(77, G_Data.Instance.nCoin);
    }

    [Fact]
    public void An_import_whose_backup_cannot_be_made_is_refused_and_changes_nothing()
    {
        var zip = ExportFixturePlayer();
        var folder = FreshMachineWithItsOwnFish();
        // Where the backups go there is a file: no copy of this machine's bowl can be made.
        var root = G_SaveCtr.Instance.Backups.Root;
        Assert.False(Directory.Exists(root));
        File.WriteAllText(root, "not a folder");
        // Taken after the blocking file is written, so that file cannot count as a change made by
        // the import.
        var before = Snapshot(folder);

        var (done, message) = BowlTransfer.Import(zip);

        Assert.False(done);
        Assert.Contains("could not be backed up", message, StringComparison.Ordinal);
        Assert.Contains("Nothing was changed", message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(folder));
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal((77, 99), (G_Data.Instance.nCoin, G_Data.Instance.listFish.Single().nMakeIdx));
    }

    public static TheoryData<int, string> Bombs => new()
    {
        // 130 fish files at the largest a fish file may be: more than a bowl ever holds, in an archive of a few megabytes.
        { 130, "more than a bowl ever holds" },
        // 100 of them, within a bowl's bound, each listed with its right hash, none a save file.
        { 100, "Fish0.df cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Bombs))]
    public void A_zip_bomb_is_refused_holding_at_most_one_file_at_a_time(int files, string reason)
    {
        // One array serves as the content of every fish entry, so building the set does not itself
        // need 130 large buffers.
        var zeros = new byte[SaveLimits.Default.MaxFishFileBytes];
        var bomb = Path.Combine(Host.DataFolder, "bomb.zip");
        var set = Enumerable.Range(0, files).ToDictionary(FishFiles.FileName, _ => zeros);
        // Without LastConnect.df a bowl counts as holding no player, and the refusal could come
        // for that reason instead of the expected one.
        set["LastConnect.df"] = new NrbfGraphWriter().DateTimeRoot(DateTime.Now).ToArray();
        using (var stream = new FileStream(bomb, FileMode.Create))
            BowlArchive.Write(stream, set, DateTime.Now);
        // Zeros pack very tightly; the bound proves that the archive is small while its unpacked
        // content is huge.
        Assert.InRange(new FileInfo(bomb).Length, 1, 32 * 1024 * 1024);
        var folder = FreshMachineWithItsOwnFish();
        var before = Snapshot(folder);

        // The counter adds up what this thread allocates and does not fall when garbage is
        // collected. A fresh full-size buffer for each of 100 entries would therefore overrun the
        // limit below, even if each were dropped at once.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var (done, message) = BowlTransfer.Import(bomb);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.False(done);
        Assert.Contains(reason, message, StringComparison.Ordinal);
        Assert.True(allocated < SaveLimits.Default.MaxFishFileBytes + (1024 * 1024), $"{allocated} bytes taken to refuse it");
        Assert.Equal(before, Snapshot(folder));
    }

    /// <summary>
    /// Damages the exported zip in one way per case, so that the message can be traced to a single
    /// check.
    /// </summary>
    private static void Spoil(string zip, string fault)
    {
        if (fault == "not a zip")
        {
            File.WriteAllBytes(zip, Encoding.UTF8.GetBytes("just some text, certainly not a zip"));
            // Returns early because ZipFile.Open would throw on a file that is not a zip.
            return;
        }

        // In update mode the changes reach the disk when the archive is disposed, which is at the
        // end of this method.
        using var archive = ZipFile.Open(zip, ZipArchiveMode.Update);
        switch (fault)
        {
            case "a path in a name":
                // The manifest does not list this name either, but the expected message is about
                // the name, so the name has to be checked first.
                Put(archive, "../Coin.df", Take(archive, "Coin.df"));
                break;
            case "a file of another game":
                Put(archive, "notes.txt", [1, 2, 3]);
                break;
            case "no manifest":
                archive.GetEntry(BowlArchive.ManifestName)!.Delete();
                break;
            case "another game's manifest":
                Put(archive, BowlArchive.ManifestName, Encoding.UTF8.GetBytes(Read(archive, BowlArchive.ManifestName).Replace("PaperFins", "Other", StringComparison.Ordinal)));
                break;
            case "a changed file":
                // These are the bytes of a readable save file, so the mismatch shows only against
                // the manifest, which is left as it was.
                Put(archive, "Gem.df", Bytes(archive, "Coin.df"));
                break;
            case "an unlisted file":
                Put(archive, "Fish500.df", Bytes(archive, "Fish12.df"));
                break;
            case "a damaged file listed as it is":
                // Rebuild writes a manifest that matches the four bad bytes, so the hash check
                // passes and reading the file has to catch them.
                Rebuild(archive, files => files["Coin.df"] = [1, 2, 3, 4]);
                break;
            case "a file beyond its size":
                Rebuild(archive, files => files["Coin.df"] = new byte[300 * 1024]);
                break;
            case "no player":
                Rebuild(archive, files => files.Remove("LastConnect.df"));
                break;
        }
    }

    /// <summary>Writes the archive anew, manifest and all, from changed files: only their content is wrong.</summary>
    private static void Rebuild(ZipArchive archive, Action<SortedDictionary<string, byte[]>> change)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        // ToArray takes a copy of the list, since deleting entries while enumerating the archive's
        // own collection would break the loop.
        foreach (var entry in archive.Entries.ToArray())
        {
            // The bytes must be read before the entry is deleted below. The manifest is dropped
            // here, and a new one comes with the rebuilt archive.
            if (entry.FullName != BowlArchive.ManifestName)
                files[entry.FullName] = Bytes(archive, entry.FullName);
            entry.Delete();
        }

        change(files);
        var temp = Path.GetTempFileName();
        // The target zip is still open for update, so the new archive is built in a temporary file
        // and copied over entry by entry.
        using (var stream = new FileStream(temp, FileMode.Create))
            BowlArchive.Write(stream, files, DateTime.Now);
        using (var built = ZipFile.OpenRead(temp))
        {
            foreach (var entry in built.Entries)
                Put(archive, entry.FullName, Bytes(built, entry.FullName));
        }

        File.Delete(temp);
    }

    /// <summary>
    /// Works for entries that exist; a missing name ends in a null reference and fails the test.
    /// The stream is closed on return, which update mode requires before the entry can be opened
    /// again or deleted.
    /// </summary>
    private static byte[] Bytes(ZipArchive archive, string name)
    {
        using var s = archive.GetEntry(name)!.Open();
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    private static string Read(ZipArchive archive, string name) => Encoding.UTF8.GetString(Bytes(archive, name));

    private static byte[] Take(ZipArchive archive, string name)
    {
        var bytes = Bytes(archive, name);
        archive.GetEntry(name)!.Delete();
        return bytes;
    }

    /// <summary>
    /// Adds or replaces. CreateEntry does not overwrite, so without the delete a second entry of
    /// the same name would appear; for a new name GetEntry gives null and the delete is skipped.
    /// </summary>
    private static void Put(ZipArchive archive, string name, byte[] bytes)
    {
        archive.GetEntry(name)?.Delete();
        using var s = archive.CreateEntry(name).Open();
        s.Write(bytes);
    }

    /// <summary>
    /// Maps each relative path to the SHA-256 of its file, in ordinal order. Only files count, so
    /// an empty folder left behind would not show.
    /// </summary>
    private static SortedDictionary<string, string> Snapshot(string folder) =>
        new(Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))), StringComparer.Ordinal);
}
