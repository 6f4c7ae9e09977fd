using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// When the fish bookkeeping and the fish files disagree, the fish files win: every fish whose file is intact
/// swims, once, under its file's serial, and no new or saved fish ever lands on another fish's file.
/// </summary>
[Collection("Game state")]
public sealed class FishFilesWinTests : GameStateTest
{
    private static readonly NrbfGraphWriter Writer = new();

    private readonly List<string> log = [];

    public FishFilesWinTests() => DebugLog.AddSink(Sink);

    protected override void Cleanup() => DebugLog.RemoveSink(Sink);

    private void Sink(LogLevel level, string message) => log.Add(message);

    private static string Folder => G_SaveCtr.Instance.t_FilePath;

    /// <summary>The fixture's three fish (serials 4, 12 and 7, each with its own drawing) saved, then a new process.</summary>
    private static void SavePlayerAndRestart()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        GameState.ResetAllForTests();
    }

    /// <summary>Each fish file on disk holds its own fish, with its own drawing, under its own serial.</summary>
    private static void AssertEveryFishFileIsItsOwn(params (int Serial, byte Shade)[] fish)
    {
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        var loaded = G_Data.Instance.listFish;
        Assert.Equal(fish.Select(f => f.Serial).Order(), loaded.Select(f => f.nMakeIdx).Order());
        foreach (var (serial, shade) in fish)
            Assert.Equal(PlayerFixture.Png(shade), loaded.Single(f => f.nMakeIdx == serial).txbyte);
    }

    /// <summary>A new fish as the studio adds one, saved the way the game saves.</summary>
    private static int AddNewFishAndSave()
    {
        var d = G_Data.Instance;
        var serial = d.nMakeIdx++;
        d.listFish.Add(new G_Defines.Fish_Info { nType = 1, nMakeIdx = serial, txbyte = PlayerFixture.Png(150) });
        G_SaveCtr.Instance.SaveAll();
        return serial;
    }

    public static TheoryData<string, string, int[]> BrokenBookkeeping => new()
    {
        // One flipped sign bit, or a count that is simply wrong, in either direction.
        { "a count of 0", "FishCount.df", [0] },
        { "a negative count", "FishCount.df", [-2147483645] },
        { "a count of 1", "FishCount.df", [1] },
        // One wrong serial in the list, and one repeated.
        { "a wrong serial", "MakeIndexs.df", [4, 99, 7] },
        { "a repeated serial", "MakeIndexs.df", [4, 4, 7] },
        { "an empty list", "MakeIndexs.df", [] },
    };

    [Theory]
    [MemberData(nameof(BrokenBookkeeping))]
    public void Every_intact_fish_file_loads_once_whatever_the_count_and_the_list_say(string what, string file, int[] value)
    {
        SavePlayerAndRestart();
        File.WriteAllBytes(Folder + file, file == "FishCount.df" ? Writer.Int32Root(value[0]).ToArray() : Writer.ArrayRoot(value).ToArray());

        Assert.True(G_SaveCtr.Instance.Load(), what);
        var d = G_Data.Instance;
        Assert.Equal([4, 7, 12], d.listFish.Select(f => f.nMakeIdx).Order());
        Assert.True(d.nMakeIdx > 12, $"{what}: new fish would start at serial {d.nMakeIdx}, below a fish file");
        Assert.Contains(log, m => m.Contains("fish", StringComparison.Ordinal) && m.Contains(file, StringComparison.Ordinal));

        // The next new fish gets a file of its own, and the save writes the bookkeeping right again.
        var fresh = AddNewFishAndSave();
        AssertEveryFishFileIsItsOwn((4, 10), (12, 90), (7, 200), (fresh, 150));
    }

    [Fact]
    public void A_wrong_serial_keeps_the_order_of_the_listed_fish_and_puts_the_unlisted_one_last()
    {
        SavePlayerAndRestart();
        File.WriteAllBytes(Folder + "MakeIndexs.df", Writer.ArrayRoot([12, 99, 4]).ToArray());
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([12, 4, 7], G_Data.Instance.listFish.Select(f => f.nMakeIdx));
        Assert.Contains("Fish99.df", G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void A_fish_record_claiming_another_serial_takes_the_serial_of_its_file()
    {
        SavePlayerAndRestart();
        // The fish in "Fish12.df" says it is fish 4: saved as such it would overwrite fish 4's file.
        var liar = new G_Defines.Fish_Info { nType = 3, nIndex = 1, nMakeIdx = 4, txbyte = PlayerFixture.Png(90) };
        File.WriteAllBytes(Folder + "Fish12.df", Writer.RecordRoot(SaveRecordCodecs.Fish, liar).ToArray());

        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([4, 12, 7], G_Data.Instance.listFish.Select(f => f.nMakeIdx));
        Assert.Contains(log, m => m.Contains("Fish12.df holds a fish with serial 4", StringComparison.Ordinal));

        G_SaveCtr.Instance.SaveAll();
        AssertEveryFishFileIsItsOwn((4, 10), (12, 90), (7, 200));
    }

    [Fact]
    public void A_fish_file_copied_over_another_name_becomes_a_fish_of_its_own()
    {
        SavePlayerAndRestart();
        File.Copy(Folder + "Fish7.df", Folder + "Fish12.df", overwrite: true);

        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([4, 12, 7], G_Data.Instance.listFish.Select(f => f.nMakeIdx));

        // Two copies of one drawing, each in its own file; the original fish 7 is untouched.
        G_SaveCtr.Instance.SaveAll();
        AssertEveryFishFileIsItsOwn((4, 10), (12, 200), (7, 200));
    }

    [Fact]
    public void A_fish_file_that_cannot_be_read_still_keeps_its_serial_from_new_fish()
    {
        SavePlayerAndRestart();
        File.WriteAllBytes(Folder + "Fish20.df", [1, 2, 3]);
        File.WriteAllBytes(Folder + "FishCount.df", Writer.Int32Root(0).ToArray());

        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([4, 12, 7], G_Data.Instance.listFish.Select(f => f.nMakeIdx));
        Assert.True(G_Data.Instance.nMakeIdx > 20);
    }

    public static TheoryData<string, int[]> StatesWithoutTheirFish => new()
    {
        { "a fish file set aside", [4, 7] },
        { "a state of a fish that is not there", [4, 12, 7] },
        { "two states of one fish", [4, 12, 7] },
        { "no fish file at all", [] },
    };

    [Theory]
    [MemberData(nameof(StatesWithoutTheirFish))]
    public void One_state_is_kept_for_each_fish_that_loads_and_the_rest_are_dropped(string what, int[] fish)
    {
        SavePlayerAndRestart();
        var states = new List<G_Defines.Fish_State_Info>
        {
            new() { nMakeIdx = 4, nHungry = 20 },
            new() { nMakeIdx = 12, nHungry = 90 },
            new() { nMakeIdx = 7, nHungry = 5 },
        };
        switch (what)
        {
            case "a fish file set aside":
                File.WriteAllBytes(Folder + "Fish12.df", [1, 2, 3]);
                break;
            case "a state of a fish that is not there":
                states.Insert(1, new() { nMakeIdx = 99, nHungry = 1 });
                break;
            case "two states of one fish":
                states.Add(new() { nMakeIdx = 4, nHungry = 77 });
                break;
            case "no fish file at all":
                // The count and the list still name all three.
                foreach (var serial in new[] { 4, 12, 7 })
                    File.Delete(Folder + FishFiles.FileName(serial));
                break;
        }

        File.WriteAllBytes(Folder + "FishState.df", Writer.RecordArrayRoot(SaveRecordCodecs.FishState, [.. states]).ToArray());
        Assert.True(G_SaveCtr.Instance.Load(), what);
        var d = G_Data.Instance;
        Assert.Equal(fish, d.listFish.Select(f => f.nMakeIdx));
        Assert.Equal(fish, d.listFishSate.Select(s => s.nMakeIdx));
        Assert.Equal(fish.Select(s => s switch { 4 => 20, 12 => 90, _ => 5 }), d.listFishSate.Select(s => s.nHungry));
        Assert.Single(log, m => m.Contains("FishState.df is fitted", StringComparison.Ordinal));

        // Saved back without them: the next load has nothing to drop.
        G_SaveCtr.Instance.SaveAll();
        log.Clear();
        GameState.ResetAllForTests();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(fish, G_Data.Instance.listFishSate.Select(s => s.nMakeIdx));
        Assert.DoesNotContain(log, m => m.Contains("FishState.df is fitted", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_fish_in_play_with_one_serial_are_saved_to_two_files()
    {
        PlayerFixture.Fill();
        var d = G_Data.Instance;
        d.listFish[2].nMakeIdx = 4;
        G_SaveCtr.Instance.SaveAll();
        Assert.Equal(3, d.listFish.Select(f => f.nMakeIdx).Distinct().Count());
        Assert.True(d.listFish.All(f => f.nMakeIdx < d.nMakeIdx));
        AssertEveryFishFileIsItsOwn((4, 10), (12, 90), (13, 200));
    }
}
