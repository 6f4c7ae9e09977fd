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
        Assert.Equal(Directory.GetFiles(Folder, "*.df").Select(Path.GetFileName).Order(), Directory.GetFiles(backup).Select(Path.GetFileName).Order());

        // One backup per start, however often the game saves.
        G_SaveCtr.Instance.SaveAll();
        Assert.Single(G_SaveCtr.Instance.Backups.NewestFirst());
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
