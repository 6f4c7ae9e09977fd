/*
 * Makes saves fail in part or in full and checks what is left on the disk and which SaveProblem
 * waits for the player. StoreOn puts a MemoryFileSystem under a new store; it can refuse a write
 * or one replace, and its Journal records renames and folder flushes in order. Other tests use a
 * real folder, device or named pipe. StoreOn also makes its store the G_SaveCtr singleton, so game
 * code that saves through the singleton reaches the same disk. A typical test fills the player,
 * saves, sets up the failure, changes values, saves again, then resets the singletons and loads.
 */
using System.Diagnostics;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>A save that cannot write everything still writes all it can, and keeps why for the player.</summary>
[Collection("Game state")]
public sealed class SaveFailureTests : GameStateTest
{
    /// <summary>
    /// Ends with a directory separator, so a file name can be appended directly; it is read from
    /// the current singleton at each use.
    /// </summary>
    private static string Folder => G_SaveCtr.Instance.t_FilePath;

    /// <summary>
    /// A new store on the same MemoryFileSystem plays a new run of the game over the files the last
    /// one left.
    /// </summary>
    private static G_SaveCtr StoreOn(MemoryFileSystem fs) => G_SaveCtr.me = new G_SaveCtr(fs, SaveLimits.Default);

    /// <summary>Progress made since the fixture player was saved: the coins, the gems, the level and a quest value change.</summary>
    private static void MakeProgress()
    {
        var d = G_Data.Instance;
        d.nCoin = 5;
        d.nGem = 6;
        d.nLevel = 29;
        G_Quest.Instance.nAchiveNowValue[8] = 4242;
    }

    private static void AssertProgressLoadedExceptGems()
    {
        var d = G_Data.Instance;
        Assert.Equal((5, 29, 4242), (d.nCoin, d.nLevel, G_Quest.Instance.nAchiveNowValue[8]));
        // Still the count from Fill: Gem.df could not be replaced, so its old content stays and
        // the new 6 is lost.
        Assert.Equal(432, d.nGem);
    }

    [Fact]
    public void A_folder_in_place_of_one_file_keeps_no_other_file_from_its_place()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        // A folder with something in it cannot be replaced by renaming a file onto it, so only
        // Gem.df fails.
        File.Delete(Folder + "Gem.df");
        Directory.CreateDirectory(Folder + "Gem.df");
        File.WriteAllText(Folder + "Gem.df/note.txt", "someone's folder");

        MakeProgress();
        G_SaveCtr.Instance.SaveAll();
        Assert.Equal(SaveProblem.CannotReplace, G_SaveCtr.Instance.ProblemNotice.Pending);
        // The new Gem.df never reached its place, so its temporary file has to be cleaned up as
        // well.
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));
        Assert.True(File.Exists(Folder + "Gem.df/note.txt"));

        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        // The gems are left out, as no Gem.df can be read; the load still succeeds with the other
        // files.
        Assert.Equal((5, 29, 4242), (G_Data.Instance.nCoin, G_Data.Instance.nLevel, G_Quest.Instance.nAchiveNowValue[8]));
    }

    [Fact]
    public void A_file_the_system_will_not_replace_keeps_no_other_file_from_its_place()
    {
        var disk = new MemoryFileSystem();
        PlayerFixture.Fill();
        StoreOn(disk).SaveAll();

        var store = StoreOn(disk);
        // Blocks the replace of this one path; writing the temporary files still works.
        disk.Unreplaceable = store.t_FilePath + "Gem.df";
        MakeProgress();
        store.SaveAll();
        Assert.Equal(SaveProblem.NoPermission, store.ProblemNotice.Pending);
        Assert.DoesNotContain(disk.Files.Keys, k => k.EndsWith(SaveFolder.TempSuffix, StringComparison.Ordinal));

        GameState.ResetAllForTests();
        // The reset drops the store, so StoreOn must run again or the load would read the real
        // folder instead of the memory disk.
        Assert.True(StoreOn(disk).Load());
        AssertProgressLoadedExceptGems();

        // Every later save still puts the rest in place.
        G_Data.Instance.nCoin = 7;
        // Instance is the store StoreOn set for the last load, and its disk still refuses to
        // replace Gem.df.
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        Assert.True(StoreOn(disk).Load());
        Assert.Equal(7, G_Data.Instance.nCoin);
    }

    /// <summary>
    /// Each row holds a label, the exception the disk throws and the problem expected from it. The
    /// number is the exception's HResult, which tells the IOExceptions apart: 28 is a full disk, 30
    /// counts as missing permission like UnauthorizedAccessException, and 5 falls through to
    /// CannotReplace.
    /// </summary>
    public static TheoryData<string, Exception, SaveProblem> WriteFailures => new()
    {
        { "disk full", new IOException("No space left on device", 28), SaveProblem.DiskFull },
        { "read-only file system", new IOException("Read-only file system", 30), SaveProblem.NoPermission },
        { "read-only folder", new UnauthorizedAccessException("Access to the path is denied."), SaveProblem.NoPermission },
        { "anything else", new IOException("Input/output error", 5), SaveProblem.CannotReplace },
    };

    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void A_failing_write_changes_no_file_and_says_why(string what, Exception failure, SaveProblem problem)
    {
        if (OperatingSystem.IsWindows())
            return; // the error numbers are those of Linux and macOS
        var disk = new MemoryFileSystem();
        PlayerFixture.Fill();
        StoreOn(disk).SaveAll();
        // Copies the map, so files that a later save adds, removes or swaps show up as a
        // difference.
        var before = new Dictionary<string, byte[]>(disk.Files);

        var store = StoreOn(disk);
        disk.WriteFailure = failure;
        MakeProgress();
        store.SaveAll();
        // The save of one file must take the failure as quietly as SaveAll: an exception from
        // either would end the test here.
        store.SaveCoin();
        Assert.Equal(before, disk.Files);
        Assert.Equal(problem, store.ProblemNotice.Pending);
        // The label only makes the row readable in the test's name; the discard counts as a use of
        // the parameter.
        _ = what;
    }

    [Fact]
    public void A_real_full_disk_is_told_as_a_full_disk()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/dev/full"))
            return;
        // The device that answers every write with "no space left".
        var e = Assert.ThrowsAny<IOException>(() => SaveFileSystem.Instance.WriteAndFlush([("/dev/full", new byte[64])]));
        // Here the HResult comes from the runtime's own exception, where WriteFailures builds it
        // by hand.
        Assert.Equal(SaveProblem.DiskFull, SaveProblems.Of(e));
    }

    [Fact]
    public void The_player_is_told_once_per_run()
    {
        // The disk fails from the very first write, so no earlier save is needed.
        var disk = new MemoryFileSystem { WriteFailure = new IOException("No space left on device", 28) };
        var store = StoreOn(disk);
        store.SaveAll();
        var first = store.ProblemNotice.Pending;
        // Only checked to be some problem, because the meaning of error number 28 is that of Linux
        // and macOS, and this test also runs on Windows.
        Assert.NotEqual(SaveProblem.None, first);

        // A later failure of another kind does not replace the one waiting to be shown.
        disk.WriteFailure = new UnauthorizedAccessException("denied");
        store.SaveAll();
        Assert.Equal(first, store.ProblemNotice.Pending);

        // Clears the waiting problem and keeps later failures of this store from raising one
        // again.
        store.ProblemNotice.MarkShown();
        store.SaveAll();
        Assert.Equal(SaveProblem.None, store.ProblemNotice.Pending);
    }

    [Fact]
    public void The_folder_is_flushed_after_the_last_rename()
    {
        var disk = new MemoryFileSystem();
        PlayerFixture.Fill();
        var store = StoreOn(disk);
        store.SaveAll();
        // A rename changes the folder, not the file, so it is only sure to outlast a power cut
        // once the folder is flushed; a flush before the last rename would miss that one.
        Assert.StartsWith("replace ", disk.Journal[^2], StringComparison.Ordinal);
        Assert.Equal("flush " + store.t_FilePath, disk.Journal[^1]);

        // Emptied so that the next comparison sees the second save alone: one changed file, one
        // replace, one flush.
        disk.Journal.Clear();
        G_Data.Instance.nCoin++;
        store.SaveCoin();
        Assert.Equal(["replace " + store.t_FilePath + "Coin.df", "flush " + store.t_FilePath], disk.Journal);
    }

    /// <summary>
    /// The strings only pick a branch of the switch below, and "daily reset" takes the default one.
    /// </summary>
    [Theory]
    [InlineData("SaveFish")]
    [InlineData("SaveDelFish")]
    [InlineData("SaveFishBowl")]
    [InlineData("SaveInven")]
    [InlineData("daily reset")]
    public void A_save_of_several_files_flushes_the_folder_once_after_its_last_rename(string save)
    {
        var disk = new MemoryFileSystem();
        PlayerFixture.Fill();
        G_Quest.Instance.nDailyNowValue[3] = 5;
        var store = StoreOn(disk);
        // Puts the full set on the disk first. Files whose content is unchanged are not written
        // again, so the journal then shows only what the change below causes.
        store.SaveAll();
        disk.Journal.Clear();

        var d = G_Data.Instance;
        switch (save)
        {
            case "SaveFish":
                d.listFish[0].txbyte = PlayerFixture.Png(55);
                // A second change beside the drawing, so that more than one file needs a rename.
                d.nMakeIdx++;
                store.SaveFish(0);
                break;
            case "SaveDelFish":
                d.listFish.RemoveAt(0);
                // Takes the serial of the removed fish, 4, not its place in the list, and is
                // called after the removal.
                store.SaveDelFish(4);
                break;
            case "SaveFishBowl":
                (d.nBG, d.nDirty[0]) = (2, 50);
                store.SaveFishBowl();
                break;
            case "SaveInven":
                (d.nFoodCount[1], d.bBG[1]) = (6, true);
                // With the food and the background changed above, this makes three files to write.
                d.listEgg.Clear();
                store.SaveInven();
                break;
            default:
                Clock.Advance(TimeSpan.FromDays(1));
                // Saves through the G_SaveCtr singleton, which StoreOn pointed at this disk;
                // without that the journal would stay empty.
                G_Quest.Instance.ResetDaily();
                break;
        }

        // With a single rename, a flush per rename and a flush per save would look alike, so at
        // least two are required.
        Assert.True(disk.Journal.Count(j => j.StartsWith("replace " + store.t_FilePath, StringComparison.Ordinal)) >= 2, string.Join(", ", disk.Journal));
        Assert.Equal("flush " + store.t_FilePath, Assert.Single(disk.Journal, j => j.StartsWith("flush ", StringComparison.Ordinal)));
        Assert.Equal("flush " + store.t_FilePath, disk.Journal[^1]);
        Assert.Equal(SaveProblem.None, store.ProblemNotice.Pending);
    }

    [Fact]
    public void The_real_folder_flush_works_and_a_missing_folder_is_an_error()
    {
        var folder = Directory.CreateTempSubdirectory("paperfins-flush-").FullName;
        try
        {
            // Returning without an exception is the whole check here.
            FolderFlush.Flush(folder);
            if (!OperatingSystem.IsWindows())
                Assert.Throws<IOException>(() => FolderFlush.Flush(Path.Combine(folder, "gone")));
        }
        finally
        {
            // Not recursive, so it also fails if the flush left anything in the folder.
            Directory.Delete(folder);
        }
    }

    [Fact]
    public void A_named_pipe_in_place_of_a_save_file_is_set_aside_without_waiting_for_it()
    {
        if (OperatingSystem.IsWindows())
            return;
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        File.Delete(Folder + "Coin.df");
        // Opening a pipe for reading waits until someone opens it for writing, and nobody does
        // here, so a load that simply opened Coin.df would hang.
        using (var mkfifo = Process.Start("mkfifo", [Folder + "Coin.df"]))
            mkfifo.WaitForExit();
        // Holds whether or not File.Exists counts a pipe as a file, since a pipe has length 0.
        Assert.False(File.Exists(Folder + "Coin.df") && new FileInfo(Folder + "Coin.df").Length > 0);

        // The load runs on its own thread only so that a hang ends the test instead of the run.
        var store = G_SaveCtr.Instance;
        var loaded = false;
        var load = new Thread(() => loaded = store.Load()) { IsBackground = true };
        load.Start();
        // Once Join has returned true, the value the thread wrote to loaded can be read here.
        Assert.True(load.Join(TimeSpan.FromSeconds(60)), "the load hung on the named pipe");
        Assert.True(loaded);
        Assert.Equal(["Coin.df"], store.DamagedFiles);
        // The damaged Coin.df does not keep the gems in their own file from loading.
        Assert.Equal(432, G_Data.Instance.nGem);
        Assert.False(File.Exists(Folder + "Coin.df"));
    }
}
