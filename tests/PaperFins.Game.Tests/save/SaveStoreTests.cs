/*
 * Checks what G_SaveCtr writes, file by file, and what a load makes of it. The tests set values on
 * the G_Data and G_Quest singletons, save, call Restart to rebuild the singletons over the same
 * files, load and compare. File contents are read with NrbfDecoder instead of the store, so a
 * mistake made alike in saving and loading still shows. Day changes come from moving Clock between
 * save and load.
 */
using System.Formats.Nrbf;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class SaveStoreTests : GameStateTest
{
    /// <summary>Every file a set without fish holds, as the save layout lists them.</summary>
    internal static string[] FixedFiles => [.. SaveLayout.NamesWritten(SaveState.NewPlayer())];

    private string Folder => G_SaveCtr.Instance.t_FilePath;

    /// <summary>
    /// Sorted by ordinal, so expected lists must be in that order too; a leftover temporary file
    /// would be listed and fail the comparison.
    /// </summary>
    private string[] FilesOnDisk() =>
        [.. Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    /// <summary>What a new process sees: every singleton built again, the files left as they are.</summary>
    private static void Restart() => GameState.ResetAllForTests();

    private SerializationRecord Decode(string name)
    {
        using var s = File.OpenRead(Folder + name);
        return NrbfDecoder.Decode(s);
    }

    [Fact]
    public void The_save_folder_is_in_the_per_user_data_folder()
    {
        var expected = Path.Combine(Host.DataFolder, "PaperFins", "SaveData") + Path.DirectorySeparatorChar;
        Assert.Equal(expected, G_SaveCtr.Instance.t_FilePath);
        Assert.True(Directory.Exists(expected));
    }

    [Fact]
    public void A_store_pointed_at_another_folder_writes_and_reads_there()
    {
        var elsewhere = Path.Combine(Host.DataFolder, "elsewhere") + Path.DirectorySeparatorChar;
        var store = G_SaveCtr.Instance;
        // File names are appended to this path as they are, so it has to end with a separator.
        store.t_FilePath = elsewhere;
        G_Data.Instance.nCoin = 4242;
        store.SaveAll();
        using (var coin = File.OpenRead(elsewhere + "Coin.df"))
            Assert.Equal(4242, ((PrimitiveTypeRecord<int>)NrbfDecoder.Decode(coin)).Value);
        Assert.Empty(FilesOnDisk(Path.Combine(Host.DataFolder, "PaperFins", "SaveData")));

        Restart();
        // The rebuilt store points at the default folder again, so the path must be set before the
        // load.
        G_SaveCtr.Instance.t_FilePath = elsewhere;
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(4242, G_Data.Instance.nCoin);
    }

    /// <summary>
    /// Gives an empty list for a missing folder, where Directory.GetFiles would throw.
    /// </summary>
    private static string[] FilesOnDisk(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder) : [];

    [Fact]
    public void First_start_fails_the_load_and_the_save_writes_the_complete_default_set()
    {
        var store = G_SaveCtr.Instance;
        // With no files there is nothing to load: the result is false, bLoad stays false and the
        // load itself creates no file.
        Assert.False(store.Load());
        Assert.False(store.bLoad);
        Assert.Empty(FilesOnDisk());

        store.SaveAll();
        // 28 fixed files (the serial list only while there are fish) and 29 quest files.
        Assert.Equal(28 + 29, FixedFiles.Length);
        // The 29 quest files are 11 daily values, 9 levels and 9 values; MakeIndexs.df is absent
        // because a new player has no fish.
        Assert.DoesNotContain(SaveLayout.MakeIndexs.Name, FixedFiles);
        Assert.Equal(FixedFiles.Order(StringComparer.Ordinal), FilesOnDisk());
        Assert.Equal(0, ((PrimitiveTypeRecord<int>)Decode("FishCount.df")).Value);
        Assert.Equal(1500, ((PrimitiveTypeRecord<int>)Decode("Coin.df")).Value);
        Assert.Equal([3, 1, 0, 0, 0, 0, 0, 0], ((SZArrayRecord<int>)Decode("InvenFood.df")).GetArray());
        Assert.Equal(Clock.Now, ((PrimitiveTypeRecord<DateTime>)Decode("LastConnect.df")).Value);

        // The next start reads that set.
        Restart();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void A_full_player_survives_a_save_and_a_restart()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        // On top of the fixed 57 come MakeIndexs.df and, for the three fish, a Fish and a FishName
        // file each, which makes 64.
        Assert.Equal(FixedFiles.Length + 1 + 3 + 3, FilesOnDisk().Length);
        Assert.Equal([4, 12, 7], ((SZArrayRecord<int>)Decode("MakeIndexs.df")).GetArray());

        Restart();
        // Time may pass, but the day must stay the same, or the daily reset would make
        // AssertSameDayParts fail.
        Clock.Advance(TimeSpan.FromHours(3));
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.True(G_SaveCtr.Instance.bLoad);
        PlayerFixture.AssertLoadedExceptDailyParts();
        PlayerFixture.AssertSameDayParts();
        Assert.Equal([23, 1], G_Data.Instance.nLevelUpShow);
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void A_set_written_before_the_level_up_record_existed_loads_as_before_and_gets_it_at_the_next_save()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        // Without this file the set looks like one saved before the file existed.
        File.Delete(Folder + "LevelUpShow.df");

        Restart();
        var log = new List<string>();
        void Sink(LogLevel _, string m) => log.Add(m);
        // Added after the save and the restart, so the log holds only the lines of the load.
        DebugLog.AddSink(Sink);
        try
        {
            Assert.True(G_SaveCtr.Instance.Load());
        }
        finally
        {
            // The sinks are one list for the whole process, so this one must go even when the load
            // throws.
            DebugLog.RemoveSink(Sink);
        }

        PlayerFixture.AssertLoadedExceptDailyParts();
        // A missing LevelUpShow.df is no damage: the list is empty, no damaged file is reported
        // and the log does not name it.
        Assert.Empty(G_Data.Instance.nLevelUpShow);
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
        Assert.DoesNotContain(log, m => m.Contains("LevelUpShow.df", StringComparison.Ordinal));

        G_SaveCtr.Instance.SaveAll();
        Assert.Empty(((SZArrayRecord<int>)Decode("LevelUpShow.df")).GetArray());
    }

    [Fact]
    public void Own_colours_come_back_after_a_restart_and_a_set_without_them_loads_as_before()
    {
        PlayerFixture.Fill();
        // Fill leaves the own colours alone, so they are set here.
        G_Data.Instance.nOwnColors = [0x3366CC, 0xFF8800];
        G_SaveCtr.Instance.SaveAll();
        Restart();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal([0x3366CC, 0xFF8800], G_Data.Instance.nOwnColors);

        // The same set without its colour file must load as undamaged, with an empty list.
        File.Delete(Folder + "OwnColors.df");
        Restart();
        Assert.True(G_SaveCtr.Instance.Load());
        PlayerFixture.AssertLoadedExceptDailyParts();
        Assert.Empty(G_Data.Instance.nOwnColors);
        Assert.Empty(G_SaveCtr.Instance.DamagedFiles);
    }

    [Fact]
    public void A_save_from_yesterday_restarts_the_ad_allowance_and_the_daily_quests_only()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();

        Restart();
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(G_SaveCtr.Instance.Load());
        var d = G_Data.Instance;
        // Fill had saved false, 4 and 33333; the new day puts the full allowance back.
        Assert.Equal((true, 10, 120000), (d.bAd_CoinUp_Enable, d.nAd_CoinUp_Remain, d.nAd_CoinUp_Delay));
        // The first daily value starts at 1 and the others at 0, including index 3, which was
        // saved as -1.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], G_Quest.Instance.nDailyNowValue);
        PlayerFixture.AssertLoadedExceptDailyParts();

        // The reset wrote its time and values straight away.
        Assert.Equal(Clock.Now, ((PrimitiveTypeRecord<DateTime>)Decode("Quest_DailyResetTime.df")).Value);
        Assert.Equal(1, ((PrimitiveTypeRecord<int>)Decode("Quest_Daily_0.df")).Value);
        // Held 104 before; finding 0 on the disk without a save call in the test shows that the
        // load wrote it.
        Assert.Equal(0, ((PrimitiveTypeRecord<int>)Decode("Quest_Daily_4.df")).Value);
    }

    [Fact]
    public void Deleting_the_last_fish_leaves_an_outdated_serial_list_that_the_next_load_ignores()
    {
        var d = G_Data.Instance;
        d.listFish.Add(new G_Defines.Fish_Info { nMakeIdx = 0, txbyte = PlayerFixture.Png(1) });
        d.nMakeIdx = 1;
        G_SaveCtr.Instance.SaveAll();

        d.listFish.Clear();
        // The argument is the serial of the fish just removed, which names the file to delete.
        G_SaveCtr.Instance.SaveDelFish(0);
        Assert.False(File.Exists(Folder + "Fish0.df"));
        Assert.Equal(0, ((PrimitiveTypeRecord<int>)Decode("FishCount.df")).Value);
        // MakeIndexs.df is not rewritten for an empty list, so it still names serial 0;
        // FishCount.df is what tells the load there are no fish.
        Assert.Equal([0], ((SZArrayRecord<int>)Decode("MakeIndexs.df")).GetArray());

        Restart();
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Empty(G_Data.Instance.listFish);
        // With no fish, numbering begins at 0 again, although the counter was 1 at the save.
        Assert.Equal(0, G_Data.Instance.nMakeIdx);

        // Deleting a fish whose file is already gone still rewrites the bookkeeping.
        G_Data.Instance.listFish.Add(new G_Defines.Fish_Info { nMakeIdx = 5 });
        // No fish has serial 99, so there is no file to delete, but the count and the serial list
        // must still match listFish.
        G_SaveCtr.Instance.SaveDelFish(99);
        Assert.Equal(1, ((PrimitiveTypeRecord<int>)Decode("FishCount.df")).Value);
        Assert.Equal([5], ((SZArrayRecord<int>)Decode("MakeIndexs.df")).GetArray());
    }

    /// <summary>
    /// The first string is the method to call and the rest are the files it must write. The names
    /// are those on the disk, so StampLcokInfo.df is spelled as the store spells it.
    /// </summary>
    [Theory]
    [InlineData("SaveCoin", "Coin.df")]
    [InlineData("SaveFishBowl", "BackGround.df", "Dirty.df")]
    [InlineData("SavePaper", "PaperCount.df")]
    [InlineData("SaveStampLockInfo", "StampLcokInfo.df")]
    [InlineData("SaveFishAll", "Fish4.df", "Fish12.df", "Fish7.df", "FishName4.df", "FishName12.df", "FishName7.df", "MakeIdx.df", "FishCount.df", "MakeIndexs.df")]
    [InlineData("SaveInven", "InvenFood.df", "InvenEgg.df", "InvenBG.df")]
    [InlineData("SaveUseItem", "UseItemFood.df", "UseItemEgg.df")]
    [InlineData("SaveAdCoinUpInfo", "Ad_CoinUpState.df", "Ad_CoinUpInfo.df")]
    [InlineData("SaveQuest_DailyTime", "Quest_DailyResetTime.df")]
    public void A_single_file_save_writes_its_files_and_no_others(string save, params string[] files)
    {
        PlayerFixture.Fill();
        // Finds the method by name at run time, so renaming one breaks its row when the test runs,
        // not when it compiles.
        typeof(G_SaveCtr).GetMethod(save)!.Invoke(G_SaveCtr.Instance, null);
        // Fill touches no disk, so whatever is in the folder comes from this one save.
        Assert.Equal(files.Order(StringComparer.Ordinal), FilesOnDisk());
    }

    [Fact]
    public void The_indexed_quest_saves_write_their_one_file()
    {
        var store = G_SaveCtr.Instance;
        store.SaveQuest_Daily(G_Quest.QUEST_DAILY_LIST.CLEANING);
        store.SaveQuest_Achive_Level(G_Quest.QUEST_ACHIVE_LIST.USE_EGG);
        store.SaveQuest_Achive_Value(G_Quest.QUEST_ACHIVE_LIST.LEVE_UP);
        // The number in a file name is the enum value, which is 0 for LEVE_UP.
        Assert.Equal([$"Quest_AchiveLevel_{(int)G_Quest.QUEST_ACHIVE_LIST.USE_EGG}.df", "Quest_AchiveValue_0.df",
            $"Quest_Daily_{(int)G_Quest.QUEST_DAILY_LIST.CLEANING}.df"], FilesOnDisk());
    }

    /// <summary>
    /// The bowl grows at levels 10 and 20, and the rows test both sides of each step: 9 gives 0 and
    /// 10 gives 1, 19 gives 1 and 20 gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(30, 2)]
    public void The_bowl_level_follows_the_loaded_level(int level, int bowl)
    {
        G_Data.Instance.nLevel = level;
        G_SaveCtr.Instance.SaveAll();
        Restart();
        G_SaveCtr.Instance.Load();
        Assert.Equal(bowl, G_Data.Instance.nFishBowlLevel);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_whale_time_of_zero_makes_the_whale_available(int remain, bool enabled)
    {
        // Only the remaining time is set; whether the whale is available is worked out from it,
        // and 1 is already enough to keep it away.
        G_Data.Instance.nWhaleRemainTime = remain;
        G_SaveCtr.Instance.SaveAll();
        Restart();
        G_SaveCtr.Instance.Load();
        Assert.Equal(enabled, G_Data.Instance.bWhaleEnable);
    }

    [Fact]
    public void A_second_load_reads_nothing_and_lists_hold_each_entry_once()
    {
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        Restart();
        Assert.True(G_SaveCtr.Instance.Load());
        G_Data.Instance.nCoin = 5;
        // Returns true without reading the files again: the 5 stays, where a new read would bring
        // back 98765.
        Assert.True(G_SaveCtr.Instance.Load());
        Assert.Equal(5, G_Data.Instance.nCoin);

        // After a failed first load the next load reads what was saved since, replacing the lists.
        Restart();
        Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        Assert.False(G_SaveCtr.Instance.Load());
        PlayerFixture.Fill();
        G_SaveCtr.Instance.SaveAll();
        Assert.True(G_SaveCtr.Instance.Load());
        // Fill had already put three fish and two buffs in memory, so a load that added to the
        // lists would give 6 and 4.
        Assert.Equal(3, G_Data.Instance.listFish.Count);
        Assert.Equal(2, G_Data.Instance.listBuff.Count);
    }

    [Fact]
    public void An_unchanged_file_is_not_written_again()
    {
        PlayerFixture.Fill();
        var store = G_SaveCtr.Instance;
        store.SaveAll();
        var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Sets a time far in the past on the files, so a rewrite shows however coarse the file
        // system's timestamps are.
        foreach (var f in Directory.GetFiles(Folder))
            File.SetLastWriteTimeUtc(f, stamp);

        // Moves the time that LastConnect.df stores; with the clock standing still its content
        // would not change and it would not be written.
        Clock.Advance(TimeSpan.FromSeconds(5));
        G_Data.Instance.nCoin++;
        store.SaveAll();
        var rewritten = Directory.GetFiles(Folder).Where(f => File.GetLastWriteTimeUtc(f) != stamp).Select(Path.GetFileName).Order();
        Assert.Equal(["Coin.df", "LastConnect.df"], rewritten);

        // A file removed behind the store's back is written again.
        File.Delete(Folder + "Gem.df");
        // Gems have not changed since the last save, so the store must notice that the file is
        // gone, not just compare values.
        store.SaveAll();
        Assert.True(File.Exists(Folder + "Gem.df"));
    }

    [Fact]
    public void The_daily_reset_of_the_quests_saves_through_the_store()
    {
        G_SaveCtr.Instance.SaveAll();
        // Saved as 42 first, so that a 0 in the file afterwards can only come from the reset.
        G_Quest.Instance.nDailyNowValue[5] = 42;
        G_SaveCtr.Instance.SaveAll();
        Clock.Advance(TimeSpan.FromDays(2));
        G_Quest.Instance.ResetDaily();
        Assert.Equal(0, ((PrimitiveTypeRecord<int>)Decode("Quest_Daily_5.df")).Value);
        Assert.Equal(Clock.Now, ((PrimitiveTypeRecord<DateTime>)Decode("Quest_DailyResetTime.df")).Value);
    }

    [Fact]
    public void A_failing_disk_stops_the_save_with_a_log_line_and_no_exception()
    {
        var log = new List<string>();
        void Sink(LogLevel _, string m) => log.Add(m);
        DebugLog.AddSink(Sink);
        try
        {
            var store = G_SaveCtr.Instance;
            Directory.Delete(Folder, recursive: true);
            // With a file in place of the folder, nothing below that path can be created, so the
            // save cannot write at all.
            File.WriteAllText(Folder.TrimEnd(Path.DirectorySeparatorChar), "a file where the folder should be");
            // An exception here would fail the test; the failure may only show in the log.
            store.SaveAll();
            Assert.Contains(log, m => m.Contains("SaveAll stopped", StringComparison.Ordinal));
        }
        finally
        {
            DebugLog.RemoveSink(Sink);
        }
    }
}
