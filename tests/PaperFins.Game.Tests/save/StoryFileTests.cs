/*
 * Drives the save controller, the story book and the bowl archive over real files to check when a
 * fish's packed story is written, read back, dropped or refused. The tests start from ThreeFish,
 * which fills the game data and gives the first and last fish a story, then run SaveAll,
 * ResetAllForTests and Load in that order to act out a restart. The game data lives in singletons,
 * so the reset in between is what makes a result come from the disk and not from memory. File
 * names carry a fish's nMakeIdx: 4, 5 and 9 are the first, middle and last fish.
 */
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>A drawing's story in its own file beside the fish file: kept across a restart, gone with its fish, carried by a bowl, never taken in damaged.</summary>
[Collection("Game state")]
public sealed class StoryFileTests : GameStateTest
{
    /// <summary>
    /// Read anew on each use, since the bowl test moves t_FilePath. File names are appended
    /// straight to it, so it has to end in a separator.
    /// </summary>
    private static string Folder => G_SaveCtr.Instance.t_FilePath;

    /// <summary>A story of a few steps for that fish as it stands.</summary>
    private static byte[] StoryOf(G_Defines.Fish_Info fish, int strokes)
    {
        var w = new FishStory.Writer();
        w.Mark(FishStory.STEP.OPEN);
        w.Brush(FishStory.BRUSH_KIND.CRAYON, FishStory.COLOUR_KIND.PLAIN, 1, 0xFF2100FF);
        for (var i = 0; i < strokes; i++)
        {
            w.Point(FishStory.STEP.PRESS, -100f + i, 20.5f);
            w.Drag(40f + i, -10.25f);
            w.Mark(FishStory.STEP.COMMIT);
        }

        // The fish's type, index and picture bytes go into the pack, which ties the story to that
        // one picture. txbyte must be set before this is called.
        return FishStory.Pack(w.Written, fish.nType, fish.nIndex, fish.txbyte!);
    }

    /// <summary>Three fish, the first and last with stories.</summary>
    private static (byte[] First, byte[] Last) ThreeFish()
    {
        var d = G_Data.Instance;
        // The make indices are not the list positions and leave a gap, so a file named or matched
        // by position would show up.
        d.listFish =
        [
            new G_Defines.Fish_Info { nType = 0, nIndex = 1, nMakeIdx = 4, txbyte = PlayerFixture.Png(40) },
            new G_Defines.Fish_Info { nType = 1, nIndex = 0, nMakeIdx = 5, txbyte = PlayerFixture.Png(50) },
            new G_Defines.Fish_Info { nType = 2, nIndex = 2, nMakeIdx = 9, txbyte = PlayerFixture.Png(60) },
        ];
        // One past the highest index in use, so a fish made next would not share a file with the
        // last one.
        d.nMakeIdx = 10;
        // Different stroke counts give different bytes, so a story handed to the wrong fish fails
        // the comparison.
        var (first, last) = (StoryOf(d.listFish[0], 3), StoryOf(d.listFish[2], 7));
        FishStoryBook.Set(d.listFish[0], first);
        FishStoryBook.Set(d.listFish[2], last);
        return (first, last);
    }

    [Fact]
    public void Stories_are_kept_beside_their_fish_across_a_restart_and_go_with_a_deleted_fish()
    {
        var (first, last) = ThreeFish();
        G_SaveCtr.Instance.SaveAll();
        Assert.True(File.Exists(Folder + "FishStory4.df"));
        Assert.False(File.Exists(Folder + "FishStory5.df"));
        Assert.True(File.Exists(Folder + "FishStory9.df"));

        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        var fish = G_Data.Instance.listFish;
        // The null in the middle matters: a fish without a story must not take its neighbour's.
        Assert.Equal([first, null, last], fish.Select(FishStoryBook.Of));
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);

        fish.RemoveAt(0);
        // Takes the make index 4, not the position 0, and the file is gone at once, before any
        // SaveAll.
        G_SaveCtr.Instance.SaveDelFish(4);
        Assert.False(File.Exists(Folder + "FishStory4.df"));
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        // The last fish has moved from position 2 to 1 and still finds its story.
        Assert.Equal([null, last], G_Data.Instance.listFish.Select(FishStoryBook.Of));
    }

    [Fact]
    public void A_story_of_another_picture_and_a_story_let_go_leave_no_file_behind()
    {
        var (_, last) = ThreeFish();
        // The first fish's picture is no longer the one its story ends in (as a picture from an older backup is not).
        G_Data.Instance.listFish[0].txbyte = PlayerFixture.Png(41);
        G_SaveCtr.Instance.SaveAll();
        // The save still leaves the story file; the mismatch tells at the load, which gives null
        // for this fish.
        Assert.True(File.Exists(Folder + "FishStory4.df"));

        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([null, null, last], G_Data.Instance.listFish.Select(FishStoryBook.Of));
        // A story that belongs to another picture is dropped without being reported as damage.
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        G_SaveCtr.Instance.SaveAll();
        Assert.False(File.Exists(Folder + "FishStory4.df"));

        // A story the studio let go (one that outgrew its bound) goes from the disk with the next save.
        FishStoryBook.Set(G_Data.Instance.listFish[2], null);
        G_SaveCtr.Instance.SaveAll();
        Assert.False(File.Exists(Folder + "FishStory9.df"));
        Assert.True(File.Exists(Folder + "Fish9.df"));
    }

    [Fact]
    public void A_damaged_story_comes_back_from_the_backup_and_without_one_the_fish_goes_on_without_its_story()
    {
        var (first, last) = ThreeFish();
        G_SaveCtr.Instance.SaveAll();
        // A start backs the whole set up, stories too.
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        G_SaveCtr.Instance.SettleStartBackup();

        var damaged = File.ReadAllBytes(Folder + "FishStory4.df");
        // Changes one byte and keeps the length, so only a check of the content can find it.
        damaged[^10] ^= 0x5A;
        File.WriteAllBytes(Folder + "FishStory4.df", damaged);
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(first, FishStoryBook.Of(G_Data.Instance.listFish[0]));
        // The file on disk is replaced too, not just the story in memory.
        Assert.NotEqual(damaged, File.ReadAllBytes(Folder + "FishStory4.df"));

        // Each backup must lose its copy, or the load could take the story from an older one.
        foreach (var backup in G_SaveCtr.Instance.Backups.NewestFirst())
            File.Delete(Path.Combine(backup, "FishStory9.df"));
        File.WriteAllBytes(Folder + "FishStory9.df", [1, 2, 3]);
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Null(FishStoryBook.Of(G_Data.Instance.listFish[2]));
        Assert.Contains(G_SaveCtr.Instance.DamagedFiles, f => f.Contains("FishStory9.df", StringComparison.Ordinal));
        Assert.False(File.Exists(Folder + "FishStory9.df"));
        Assert.NotNull(G_Data.Instance.listFish[2].txbyte);
    }

    [Fact]
    public void A_bowl_carries_its_stories_and_a_bowl_with_a_damaged_story_is_refused()
    {
        var (first, last) = ThreeFish();
        G_SaveCtr.Instance.SaveAll();
        var away = Path.Combine(Host.DataFolder, "documents");
        var zip = BowlTransfer.Export(away);
        GameState.ResetAllForTests();
        // Stands for another machine: the import has to fill this folder by itself, as the first
        // save went elsewhere.
        G_SaveCtr.Instance.t_FilePath = Path.Combine(Host.DataFolder, "other-machine", "SaveData") + Path.DirectorySeparatorChar;

        var (done, message) = BowlTransfer.Import(zip);
        Assert.True(done, message);
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([first, null, last], G_Data.Instance.listFish.Select(FishStoryBook.Of));

        // The same bowl with one story's bytes spoilt, its manifest made to match: the check of the story refuses it.
        var files = BowlArchive.FilesOf(G_SaveCtr.Instance.t_FilePath, SaveLimits.Default);
        // The seven bytes sit in a well-formed array record, so the outer format reads and the
        // story inside is what fails.
        files["FishStory9.df"] = new NrbfGraphWriter().ArrayRoot((ReadOnlySpan<byte>)[.. "PFST"u8, 1, 0, 0]).ToArray();
        var spoilt = Path.Combine(away, "spoilt.zip");
        // The stream is closed at the end of this statement, before the archive is opened again
        // for reading.
        using (var stream = File.Create(spoilt))
            BowlArchive.Write(stream, files, GameClock.Now);
        var refused = Assert.Throws<BowlArchiveException>(() => BowlArchive.Read(spoilt, SaveLimits.Default, GameClock.Now));
        Assert.Contains("FishStory9.df", refused.Message, StringComparison.Ordinal);
    }
}
