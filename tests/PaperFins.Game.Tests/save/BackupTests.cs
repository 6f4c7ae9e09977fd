using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The save set is copied aside at every start, and a damaged file comes back from those copies.</summary>
[Collection("Game state")]
public sealed class BackupTests : GameStateTest
{
    private readonly List<string> log = [];

    public BackupTests() => DebugLog.AddSink(Sink);

    protected override void Cleanup() => DebugLog.RemoveSink(Sink);

    private void Sink(LogLevel level, string message) => log.Add(message);

    private static string Folder => G_SaveCtr.Instance.t_FilePath;

    private static string BackupRoot => G_SaveCtr.Instance.Backups.Root;

    /// <summary>Saves the fixture player and ends the run; the next store use is a new start.</summary>
    private static void SavePlayerAndRestart()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
    }

    [Fact]
    public void The_backup_of_a_start_holds_the_files_as_they_were_before_the_first_write()
    {
        SavePlayerAndRestart();
        var before = File.ReadAllBytes(Folder + "Coin.df");

        G_Data.Instance.nCoin = 5;
        G_SaveCtr.Instance.SaveCoin();

        var backup = Assert.Single(G_SaveCtr.Instance.Backups.NewestFirst());
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(backup, "Coin.df")));
        Assert.NotEqual(before, File.ReadAllBytes(Folder + "Coin.df"));
        Assert.Equal(Directory.GetFiles(Folder, "*.df").Select(Path.GetFileName).Order(), Directory.GetFiles(backup, "*.df").Select(Path.GetFileName).Order());
        Assert.Equal([SaveBackups.SequenceFile], Directory.GetFiles(backup).Select(Path.GetFileName).Where(n => !n!.EndsWith(".df", StringComparison.Ordinal)));

        // One backup per start, however often the game saves.
        G_SaveCtr.Instance.SaveAll();
        Assert.Single(G_SaveCtr.Instance.Backups.NewestFirst());
    }

    /// <summary>Every file of a backup folder by name (the sequence number left out: it tells backups apart).</summary>
    private static Dictionary<string, byte[]> FilesOf(string backup) =>
        Directory.GetFiles(backup).Where(f => Path.GetFileName(f) != SaveBackups.SequenceFile)
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);

    [Theory]
    [InlineData("a whole set")]
    [InlineData("a set with a damaged file")]
    public void The_backup_a_load_writes_from_what_it_read_equals_a_copy_of_the_files(string set)
    {
        SavePlayerAndRestart();
        // Besides the player's files: one no row of the layout names, an empty one, a fish the list misses, a
        // let-go mark and, where links are files, a save file that is a link (the load reads through it); the
        // copy skips the empty file and the link.
        File.WriteAllBytes(Folder + "Notes.df", [7, 7, 7]);
        File.WriteAllBytes(Folder + "Empty.df", []);
        File.WriteAllBytes(Folder + "Fish20.df", File.ReadAllBytes(Folder + "Fish7.df"));
        File.WriteAllBytes(Folder + "Fish30.df" + SaveFolder.LetGoSuffix, [1]);
        if (!OperatingSystem.IsWindows())
        {
            var elsewhere = Path.Combine(Host.DataFolder, "gem-elsewhere.df");
            File.Move(Folder + "Gem.df", elsewhere);
            File.CreateSymbolicLink(Folder + "Gem.df", elsewhere);
        }
        if (set == "a set with a damaged file")
            File.WriteAllBytes(Folder + "Coin.df", [9, 9, 9, 9]);

        // A copy of the files as they lie, then the start's own backup, from the bytes its load read.
        var backups = new SaveBackups(Folder);
        var copy = backups.Take(GameClock.Now)!;
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(G_SaveCtr.Instance.Load());
        var fromRead = G_SaveCtr.Instance.Backups.NewestFirst()[0];

        Assert.NotEqual(copy, fromRead);
        var expected = FilesOf(copy);
        var actual = FilesOf(fromRead);
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), actual.Keys.Order(StringComparer.Ordinal));
        Assert.All(expected, f => Assert.Equal(f.Value, actual[f.Key]));
        Assert.Contains("Notes.df", actual.Keys);
        Assert.Contains("Fish20.df", actual.Keys);
        Assert.DoesNotContain("Empty.df", actual.Keys);
        Assert.Equal(!OperatingSystem.IsWindows(), !actual.ContainsKey("Gem.df"));
        Assert.Equal((set == "a whole set" ? 98765 : 1500, 432), (G_Data.Instance.nCoin, G_Data.Instance.nGem));
    }

    [Theory]
    [InlineData("a save after play")]
    [InlineData("a new day's quests saved by the load")]
    [InlineData("a damaged file the load sets aside")]
    [InlineData("a missing fish the load puts back")]
    public void Nothing_in_the_save_folder_changes_before_the_start_backup_holds_the_set_whole(string start)
    {
        StartOnceOnTheSavedPlayer();
        Clock.Advance(TimeSpan.FromMinutes(1));
        if (start == "a new day's quests saved by the load")
            Clock.Advance(TimeSpan.FromDays(1));
        else if (start == "a damaged file the load sets aside")
            File.WriteAllBytes(Folder + "Coin.df", [9, 9, 9, 9]);
        else if (start == "a missing fish the load puts back")
            File.Delete(Folder + "Fish12.df");
        var set = Directory.GetFiles(Folder, "*.df").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);
        var earlier = new SaveBackups(Folder).NewestFirst();

        // Before every write, rename or delete in the save folder, the newest backup is this start's, whole.
        var disk = new WatchedDisk();
        var looked = 0;
        disk.BeforeChange = path =>
        {
            if (!path.StartsWith(Folder, StringComparison.Ordinal))
                return;
            looked++;
            var now = new SaveBackups(Folder).NewestFirst();
            Assert.True(now.Count == earlier.Count + 1, $"{Path.GetFileName(path)} changes before the start's backup is made");
            var backedUp = FilesOf(now[0]);
            Assert.Equal(set.Keys.Order(StringComparer.Ordinal), backedUp.Keys.Order(StringComparer.Ordinal));
            Assert.All(set, f => Assert.Equal(f.Value, backedUp[f.Key]));
        };
        var store = G_SaveCtr.me = new G_SaveCtr(disk, SaveLimits.Default, backUp: true);
        Assert.True(store.Load());
        G_Data.Instance.nCoin++;
        store.SaveAll();
        Assert.True(looked > 0);
        Assert.Equal(SaveProblem.None, store.ProblemNotice.Pending);
    }

    [Fact]
    public void A_first_run_takes_no_backup()
    {
        G_SaveCtr.Instance.Load();
        G_SaveCtr.Instance.SaveAll();
        Assert.False(Directory.Exists(BackupRoot));
    }

    [Fact]
    public void Only_the_newest_five_are_kept_and_none_holds_the_damaged_files_or_the_lock()
    {
        SavePlayerAndRestart();
        Directory.CreateDirectory(Folder + "damaged-20260101-000000");
        File.WriteAllBytes(Folder + "damaged-20260101-000000/Coin.df", [1, 2, 3]);
        using var held = TakeLock();
        Directory.CreateDirectory(Path.Combine(BackupRoot, "notes of mine"));

        var backups = new SaveBackups(Folder);
        var start = new DateTime(2026, 3, 14, 10, 0, 0);
        for (var i = 0; i < 8; i++)
            Assert.NotNull(backups.Take(start.AddMinutes(i)));

        string[] kept = [.. backups.NewestFirst().Select(f => Path.GetFileName(f))];
        Assert.Equal(["20260314-100700", "20260314-100600", "20260314-100500", "20260314-100400", "20260314-100300"], kept);
        foreach (var folder in backups.NewestFirst())
        {
            Assert.Empty(Directory.GetDirectories(folder));
            Assert.DoesNotContain(SaveFolderLock.FileName, Directory.GetFiles(folder).Select(Path.GetFileName));
        }

        // Only backups are pruned; nothing else beside them is touched.
        Assert.True(Directory.Exists(Path.Combine(BackupRoot, "notes of mine")));
    }

    [Fact]
    public void Backups_are_ordered_and_pruned_by_the_order_they_were_made_whatever_the_clock_says()
    {
        SavePlayerAndRestart();
        var backups = new SaveBackups(Folder);
        // One made before backups were numbered, by a clock set years ahead.
        var legacy = Path.Combine(BackupRoot, "20301231-235959");
        Directory.CreateDirectory(legacy);
        File.WriteAllBytes(Path.Combine(legacy, "Coin.df"), new NrbfGraphWriter().Int32Root(-1).ToArray());

        // The clock jumps ahead, comes back, then is set back a day: the coins tell each backup apart.
        DateTime[] clock =
        [
            new(2026, 3, 14, 10, 0, 0), new(2029, 1, 1, 0, 0, 0), new(2026, 3, 14, 10, 5, 0),
            new(2026, 3, 13, 9, 0, 0), new(2026, 3, 13, 9, 0, 0), new(2026, 3, 13, 8, 0, 0),
        ];
        var made = new List<string>();
        for (var i = 0; i < clock.Length; i++)
        {
            File.WriteAllBytes(Folder + "Coin.df", new NrbfGraphWriter().Int32Root(i).ToArray());
            made.Add(backups.Take(clock[i])!);
        }

        // The last five made stay, the last first; the legacy one and the first made are pruned.
        Assert.Equal(made.Skip(1).Reverse(), backups.NewestFirst());
        Assert.False(Directory.Exists(legacy));
        var (bytes, from) = backups.NewestReadable("Coin.df", 1024, b => NrbfSaveReader.ReadInt32(b))!.Value;
        Assert.Equal((5, made[^1]), (NrbfSaveReader.ReadInt32(bytes), from));
    }

    [Fact]
    public void A_backup_without_a_number_is_older_than_every_numbered_one()
    {
        SavePlayerAndRestart();
        var legacy = Path.Combine(BackupRoot, "20301231-235959");
        Directory.CreateDirectory(legacy);
        var backups = new SaveBackups(Folder);
        var made = backups.Take(new DateTime(2026, 3, 14, 10, 0, 0))!;
        Assert.Equal([made, legacy], backups.NewestFirst());
        Assert.Equal("1", File.ReadAllText(Path.Combine(made, SaveBackups.SequenceFile)).Trim());
    }

    private static SaveFolderLock TakeLock()
    {
        Assert.True(SaveFolderLock.TryTake(Folder, out var taken));
        return taken!;
    }

    [Theory]
    [InlineData("Coin.df")]
    [InlineData("Fish12.df")]
    public void A_damaged_file_is_read_from_the_newest_backup_that_holds_a_readable_copy(string file)
    {
        SavePlayerAndRestart();
        var good = File.ReadAllBytes(Folder + file);

        // A start on the good set (backed up), then a session that damaged the file on disk.
        Assert.True(G_SaveCtr.Instance.Load());
        GameState.ResetAllForTests();
        Clock.Advance(TimeSpan.FromMinutes(5));
        File.WriteAllBytes(Folder + file, [9, 9, 9, 9]);

        // This start's own backup holds the damaged copy; the one before holds a readable one.
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(2, G_SaveCtr.Instance.Backups.NewestFirst().Count);
        Assert.Equal(98765, G_Data.Instance.nCoin);
        Assert.Equal(3, G_Data.Instance.listFish.Count);
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.Contains(log, m => m.Contains(file + " cannot be read", StringComparison.Ordinal) && m.Contains("from the backup", StringComparison.Ordinal));

        // The readable copy is back in place; the damaged one is set aside as before.
        Assert.Equal(good, File.ReadAllBytes(Folder + file));
        var aside = Assert.Single(Directory.GetDirectories(Folder, "damaged-*"));
        Assert.Equal([9, 9, 9, 9], File.ReadAllBytes(Path.Combine(aside, file)));
    }

    /// <summary>A start on the saved player (its backup holds the whole set), then the run ends.</summary>
    private static void StartOnceOnTheSavedPlayer()
    {
        SavePlayerAndRestart();
        Assert.True(G_SaveCtr.Instance.Load());
        GameState.ResetAllForTests();
    }

    [Theory]
    [InlineData("Coin.df")]
    [InlineData("LastConnect.df")]
    [InlineData("InvenEgg.df")]
    public void A_missing_file_is_read_from_the_newest_backup_that_has_it_and_put_back(string file)
    {
        StartOnceOnTheSavedPlayer();
        var good = File.ReadAllBytes(Folder + file);
        File.Delete(Folder + file);

        Assert.True(G_SaveCtr.Instance.Load());
        PlayerFixture.AssertLoadedExceptDailyParts();
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.Single(log, m => m.Contains($"{file} is missing from the save set; it is read from the backup", StringComparison.Ordinal));
        Assert.Equal(good, File.ReadAllBytes(Folder + file));
    }

    [Fact]
    public void A_listed_fish_whose_file_is_missing_comes_back_from_a_backup_with_its_drawing()
    {
        StartOnceOnTheSavedPlayer();
        File.Delete(Folder + "Fish12.df");

        Assert.True(G_SaveCtr.Instance.Load());
        PlayerFixture.AssertLoadedExceptDailyParts();
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.Single(log, m => m.Contains("Fish12.df is missing from the save set; it is read from the backup", StringComparison.Ordinal));
        Assert.True(File.Exists(Folder + "Fish12.df"));
    }

    [Fact]
    public void The_fish_bookkeeping_and_unlisted_fish_never_come_from_a_backup()
    {
        SavePlayerAndRestart();
        Assert.True(G_SaveCtr.Instance.Load());
        // The player lets fish 4 go, and the game saves whole: no list names it any more, but this start's
        // backup still lists it and holds its file.
        G_Data.Instance.listFish.RemoveAt(0);
        G_Data.Instance.listFishSate.RemoveAt(0);
        G_SaveCtr.Instance.SaveDelFish(4);
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        // Then the bookkeeping is damaged.
        File.WriteAllBytes(Folder + "MakeIndexs.df", [1, 2, 3]);
        File.WriteAllBytes(Folder + "FishCount.df", [1, 2, 3]);

        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([7, 12], G_Data.Instance.listFish.Select(f => f.nMakeIdx));
        Assert.False(File.Exists(Folder + "Fish4.df"));
        Assert.Equal(["FishCount.df", "MakeIndexs.df"], G_SaveCtr.Instance.DamagedFiles.Order());
    }

    /// <summary>Changes one byte of the image data of a fish file's picture: the chunks still chain whole.</summary>
    private static void DamageImageData(string fishFile)
    {
        var bytes = File.ReadAllBytes(Folder + fishFile);
        var at = bytes.AsSpan().IndexOf("IDAT"u8);
        Assert.True(at > 0);
        bytes[at + 6] ^= 0x5A;
        File.WriteAllBytes(Folder + fishFile, bytes);
    }

    [Fact]
    public void A_picture_damaged_inside_its_image_data_comes_back_from_the_newest_backup_whose_copy_decodes()
    {
        StartOnceOnTheSavedPlayer();
        var good = File.ReadAllBytes(Folder + "Fish12.df");
        DamageImageData("Fish12.df");
        var damaged = File.ReadAllBytes(Folder + "Fish12.df");
        // More copies of the damaged set, as starts that did not look would have made: only the oldest backup
        // still holds the drawing whole, and this start's makes five.
        for (var start = 0; start < 3; start++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            G_SaveCtr.Instance.Backups.Take(GameClock.Now);
        }

        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(PlayerFixture.Png(90), G_Data.Instance.listFish[1].txbyte);
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.Contains(log, m => m.Contains("Fish12.df cannot be read (its picture cannot be shown", StringComparison.Ordinal) && m.Contains("from the backup", StringComparison.Ordinal));
        Assert.Equal(good, File.ReadAllBytes(Folder + "Fish12.df"));
        var aside = Assert.Single(Directory.GetDirectories(Folder, "damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(aside, "Fish12.df")));
    }

    [Fact]
    public void Without_a_readable_copy_the_damaged_file_keeps_its_values_as_before()
    {
        SavePlayerAndRestart();
        File.WriteAllBytes(Folder + "Coin.df", [9, 9, 9, 9]);
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(1500, G_Data.Instance.nCoin);
        Assert.Contains("Coin.df", G_SaveCtr.Instance.DamagedFiles);
    }
}
