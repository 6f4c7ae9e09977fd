/*
 * Checks that SaveFolderLock.TryTake gives a folder to one holder at a time: it returns a lock,
 * refuses with null while that lock is held, and succeeds again after Dispose. One test blocks the
 * usual lock file in three ways and reads what is logged through a DebugLog sink; the others use a
 * plain folder. The tests work in a temporary folder of their own, which Dispose removes together
 * with the fallback lock file kept outside it.
 */
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>One game per save folder.</summary>
// With the other tests that listen to the log, whose sinks are one list for the whole process.
[Collection("Game state")]
public sealed class SaveFolderLockTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no two share a folder or a
    /// lock.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("paperfins-lock-").FullName + Path.DirectorySeparatorChar;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        // Nothing happens here when the fallback was not used, as File.Delete accepts a missing
        // file.
        File.Delete(SaveFolderLock.FallbackPath(SaveFolder));
    }

    /// <summary>
    /// Only a path until a test creates it, which lets one case put a file in its place.
    /// </summary>
    private string SaveFolder => folder + "SaveData" + Path.DirectorySeparatorChar;

    /// <summary>
    /// The first string is also the switch key in the test, so it must match a case label exactly;
    /// the second is a part of the expected log line.
    /// </summary>
    public static TheoryData<string, string> NoLockFile => new()
    {
        { "an empty folder named as the lock", "was a folder, not a file; it is removed (it was empty), and the lock is taken" },
        { "a folder named as the lock, with something in it", "was a folder, not a file; it is moved to" },
        { "a file where the save folder should be", "cannot hold its lock" },
    };

    [Theory]
    [MemberData(nameof(NoLockFile))]
    public void Where_the_lock_file_cannot_be_made_one_game_still_keeps_the_folder_and_says_so_once(string what, string said)
    {
        var lockPath = Path.Combine(SaveFolder, SaveFolderLock.FileName);
        switch (what)
        {
            case "an empty folder named as the lock":
                // Creates the save folder on the way, as CreateDirectory makes missing parents.
                Directory.CreateDirectory(lockPath);
                break;
            case "a folder named as the lock, with something in it":
                Directory.CreateDirectory(lockPath);
                File.WriteAllText(Path.Combine(lockPath, "notes.txt"), "mine");
                break;
            case "a file where the save folder should be":
                // A path that ends in a separator names a folder and cannot be written as a file,
                // so the separator is cut off.
                File.WriteAllText(Path.TrimEndingDirectorySeparator(SaveFolder), "not a folder");
                break;
        }

        var log = new List<string>();
        void Sink(LogLevel _, string m)
        {
            // Sinks hear the whole process, so only lines that name this test's folder count;
            // others would upset the check for a single line.
            if (m.Contains(Path.TrimEndingDirectorySeparator(SaveFolder), StringComparison.Ordinal))
            {
                lock (log)
                    log.Add(m);
            }
        }

        DebugLog.AddSink(Sink);
        try
        {
            Assert.True(SaveFolderLock.TryTake(SaveFolder, out var first), what);
            Assert.NotNull(first);
            // Checked before the second attempt, so the one line must come from the first take.
            Assert.Contains(said, Assert.Single(log), StringComparison.Ordinal);
            using (first)
            {
                Assert.False(SaveFolderLock.TryTake(SaveFolder, out var second), what);
                Assert.Null(second);
            }

            Assert.True(SaveFolderLock.TryTake(SaveFolder, out var third));
            third!.Dispose();
        }
        finally
        {
            DebugLog.RemoveSink(Sink);
        }

        // The folder that was in the way must be moved with its content, not deleted.
        if (what.Contains("something in it", StringComparison.Ordinal))
            Assert.Equal("mine", File.ReadAllText(Assert.Single(Directory.GetDirectories(SaveFolder, SaveFolderLock.FileName + ".stale-*")) + "/notes.txt"));
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_is_refused_until_the_first_ends()
    {
        File.WriteAllBytes(folder + "Coin.df", [1, 2, 3]);
        Assert.True(SaveFolderLock.TryTake(folder, out var first));
        Assert.NotNull(first);

        Assert.False(SaveFolderLock.TryTake(folder, out var second));
        Assert.Null(second);
        // A refused game must leave the save files as they are.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder + "Coin.df"));

        first.Dispose();
        Assert.True(SaveFolderLock.TryTake(folder, out var third));
        Assert.NotNull(third);
        third.Dispose();
    }

    [Fact]
    public void The_lock_file_is_no_save_file()
    {
        Assert.True(SaveFolderLock.TryTake(folder, out var held));
        // Lists the files while the lock is held, so the lock file cannot have been removed yet.
        using (held)
            Assert.Empty(Directory.GetFiles(folder, "*.df"));
    }
}
