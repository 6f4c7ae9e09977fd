using PaperFins.Game.Core;
using System.Globalization;
using PaperFins.Game.Progression;
using PaperFins.Platform;
using static PaperFins.Game.Core.G_Defines;

namespace PaperFins.Game.Save;

/// <summary>
/// Every save file, in the order <see cref="G_SaveCtr.SaveAll"/> writes them: its name, the single-file save it
/// belongs to, its root object, where its value lives in the game, how a loaded value is fitted to the game's
/// tables and when it applies. The store's saves and its load are built on this table and nothing else.
/// </summary>
internal static class SaveLayout
{
    private const int DailyCount = (int)G_Quest.QUEST_DAILY_LIST.MAX_COUNT;
    private const int AchiveCount = (int)G_Quest.QUEST_ACHIVE_LIST.MAX_COUNT;
    private const int MaxPapers = (int)MAX_COUNT.PAGE * (int)MAX_COUNT.PAGE_BY_PAPER;
    private const int MaxDirt = 100;

    // Rows that other rows, the fish step or the single-file saves refer to.
    public static readonly ValueFile<DateTime> LastConnect = new("LastConnect.df", SaveGroup.LastConnect, FileShape.DateTime,
        s => s.Data.dtLastConnect, (s, v) => s.Data.dtLastConnect = v, stamp: s => s.Data.dtLastConnect = GameClock.Now);

    /// <summary>"Fish" + serial + ".df": one file per fish of the list, in list order.</summary>
    public static readonly FishFiles Fish = new(SaveFits.Fish);

    /// <summary>"FishOutline" + serial + ".df": beside the fish file of each fish of an own shape.</summary>
    public static readonly FishOutlineFiles FishOutline = new();

    /// <summary>
    /// Read by the fish step only: the serials that had an outline when last saved, so a missing outline file is
    /// noticed (and looked for in the backups) without searching them for every fish. Written while there are fish
    /// of an own shape; older sets lack it.
    /// </summary>
    public static readonly ValueFile<int[]> OutlineIndexs = new("OutlineIndexs.df", SaveGroup.FishAll, FileShape.Int32s,
        s => [.. FishOutlineFiles.Owned(s).Select(o => o.Serial)], null, writtenWhen: s => FishOutlineFiles.Owned(s).Any(), addedLater: true);

    /// <summary>"FishName" + serial + ".df": each fish's name beside its fish file.</summary>
    public static readonly FishNameFiles FishNames = new();

    /// <summary>"FishStory" + serial + ".df": how each drawing was made, beside its fish file.</summary>
    public static readonly FishStoryFiles FishStories = new();

    public static readonly ValueFile<int> MakeIdx = new("MakeIdx.df", SaveGroup.FishAll, FileShape.Int32,
        s => s.Data.nMakeIdx, (s, v) => s.Data.nMakeIdx = v, (v, _, f) => f.AtLeast("next serial", v, 0), applies: l => l.FishListed);

    /// <summary>Read by the fish step only: the game's count is the length of its fish list.</summary>
    public static readonly ValueFile<int> FishCount = new("FishCount.df", SaveGroup.FishAll, FileShape.Int32, s => s.Data.listFish.Count, null,
        fromBackups: false);

    /// <summary>Read by the fish step only; written while there are fish.</summary>
    public static readonly ValueFile<int[]> MakeIndexs = new("MakeIndexs.df", SaveGroup.FishAll, FileShape.Int32s,
        s => [.. s.Data.listFish.Select(f => f.nMakeIdx)], null, writtenWhen: s => s.Data.listFish.Count > 0, fromBackups: false);

    public static readonly ValueFile<DateTime> QuestDailyResetTime = new("Quest_DailyResetTime.df", SaveGroup.QuestDailyTime, FileShape.DateTime,
        s => s.Quest.dtRestDaily, (s, v) => s.Quest.dtRestDaily = v);

    public static readonly SaveFile[] Files =
    [
        LastConnect,
        new ValueFile<int>("Language.df", SaveGroup.Language, FileShape.Int32,
            s => (int)s.Data.eLanguage, (s, v) => s.Data.eLanguage = (LANGUAGE)v, (v, _, f) => f.Range("language", v, 0, (int)LANGUAGE.MAX - 1)),
        new ValueFile<float[]>("Volume.df", SaveGroup.Volume, FileShape.Singles,
            s => [s.Data.fVolumeBGM, s.Data.fVolumeSound], (s, v) => (s.Data.fVolumeBGM, s.Data.fVolumeSound) = (v[0], v[1]), SaveFits.Volumes),
        new ValueFile<int>("Coin.df", SaveGroup.Coin, FileShape.Int32,
            s => s.Data.nCoin, (s, v) => s.Data.nCoin = v, (v, _, f) => f.AtLeast("coins", v, 0)),
        new ValueFile<int>("Gem.df", SaveGroup.Gem, FileShape.Int32,
            s => s.Data.nGem, (s, v) => s.Data.nGem = v, (v, _, f) => f.AtLeast("gems", v, 0)),
        new ValueFile<int>("BackGround.df", SaveGroup.FishBowl, FileShape.Int32,
            s => s.Data.nBG, (s, v) => s.Data.nBG = v, (v, _, f) => f.Range("background", v, 0, (int)MAX_COUNT.BG_COUNT - 1)),
        new ValueFile<int[]>("Dirty.df", SaveGroup.FishBowl, FileShape.Int32s,
            s => s.Data.nDirty, (s, v) => s.Data.nDirty = v, (v, n, f) => f.Each("dirt", v, n, 0, MaxDirt)),
        new ValueFile<int>("PaperCount.df", SaveGroup.Paper, FileShape.Int32,
            s => s.Data.nPaperOnCount, (s, v) => s.Data.nPaperOnCount = v,
            (v, _, f) => f.Range("papers", v, Math.Min(f.FishCount, MaxPapers), MaxPapers), fitsUnread: true),
        new ValueFile<int[]>("LevelInfo.df", SaveGroup.Level, FileShape.Int32s,
            s => [s.Data.nLevel, s.Data.nExp], (s, v) => (s.Data.nLevel, s.Data.nExp) = (v[0], v[1]), SaveFits.Level),
        // Written always (empty when all is shown), so no stale record outlives its level-up; older sets lack it.
        new ValueFile<int[]>("LevelUpShow.df", SaveGroup.LevelUpShow, FileShape.Int32s,
            s => s.Data.nLevelUpShow, (s, v) => s.Data.nLevelUpShow = v, SaveFits.LevelUpShow, addedLater: true),
        // The studio's own colours; older sets lack the file and start with none.
        new ValueFile<int[]>("OwnColors.df", SaveGroup.OwnColors, FileShape.Int32s,
            s => s.Data.nOwnColors, (s, v) => s.Data.nOwnColors = v, SaveFits.OwnColors, addedLater: true),
        new ValueFile<bool[]>("GuidState.df", SaveGroup.Guid, FileShape.Booleans,
            s => s.Data.bGuidSuccess, (s, v) => s.Data.bGuidSuccess = v, (v, n, f) => f.Length("guides", v, n)),
        new ValueFile<bool[]>("SpecialFishInfo.df", SaveGroup.SpecialFishInfo, FileShape.Booleans,
            s => s.Data.tLockInfo.bFishSpecial, (s, v) => s.Data.tLockInfo.bFishSpecial = v, (v, n, f) => f.Length("special fish", v, n)),
        new ValueFile<bool[]>("StampLcokInfo.df", SaveGroup.StampLockInfo, FileShape.Booleans,
            s => s.Data.tLockInfo.bStamp, (s, v) => s.Data.tLockInfo.bStamp = v, (v, n, f) => f.Length("stamps", v, n)),
        new ValueFile<List<Buff_Info>>("BuffInfo.df", SaveGroup.Buff, FileShape.RecordList(SaveRecordCodecs.Buff),
            s => s.Data.listBuff, (s, v) => s.Data.listBuff = v, SaveFits.Buffs),
        new ValueFile<int>("WhaleInfo.df", SaveGroup.Whale, FileShape.Int32,
            s => s.Data.nWhaleRemainTime, (s, v) => s.Data.nWhaleRemainTime = v, (v, n, f) => f.Range("whale wait", v, 0, n)),
        new ValueFile<DecoInfo[]>("DecoInfo.df", SaveGroup.DecoInfo, FileShape.RecordSlots(SaveRecordCodecs.Deco),
            s => s.Data.cDecoInfo, (s, v) => s.Data.cDecoInfo = v, SaveFits.Decorations),
        new ValueFile<List<Fish_State_Info>>("FishState.df", SaveGroup.FishState, FileShape.RecordList(SaveRecordCodecs.FishState),
            s => s.Data.listFishSate, (s, v) => s.Data.listFishSate = v, SaveFits.FishStates, applies: l => l.Has(Fish)),
        Fish,
        FishOutline,
        OutlineIndexs,
        FishNames,
        FishStories,
        MakeIdx,
        FishCount,
        MakeIndexs,
        new ValueFile<int[]>("InvenFood.df", SaveGroup.Inven, FileShape.Int32s,
            s => s.Data.nFoodCount, (s, v) => s.Data.nFoodCount = v, (v, n, f) => f.Each("food items", v, n, 0, int.MaxValue)),
        new ValueFile<List<Egg_Info>>("InvenEgg.df", SaveGroup.Inven, FileShape.RecordList(SaveRecordCodecs.Egg),
            s => s.Data.listEgg, (s, v) => s.Data.listEgg = v, SaveFits.OwnedEggs),
        new ValueFile<bool[]>("InvenBG.df", SaveGroup.Inven, FileShape.Booleans,
            s => s.Data.bBG, (s, v) => s.Data.bBG = v, (v, n, f) => f.Length("backgrounds", v, n)),
        new ValueFile<List<Food_SaveData>>("UseItemFood.df", SaveGroup.UseItem, FileShape.RecordList(SaveRecordCodecs.FoodSave),
            s => s.Data.listUseFood, (s, v) => s.Data.listUseFood = v, SaveFits.FoodInBowl),
        new ValueFile<List<Egg_SaveData>>("UseItemEgg.df", SaveGroup.UseItem, FileShape.RecordList(SaveRecordCodecs.EggSave),
            s => s.Data.listUseEgg, (s, v) => s.Data.listUseEgg = v, SaveFits.EggsInBowl),
        // The ad coin-up allowance of another day is not loaded: a new day gives it back whole.
        new ValueFile<bool>("Ad_CoinUpState.df", SaveGroup.AdCoinUpInfo, FileShape.Boolean,
            s => s.Data.bAd_CoinUp_Enable, (s, v) => s.Data.bAd_CoinUp_Enable = v, applies: l => l.IsToday(LastConnect)),
        new ValueFile<int[]>("Ad_CoinUpInfo.df", SaveGroup.AdCoinUpInfo, FileShape.Int32s,
            s => [s.Data.nAd_CoinUp_Remain, s.Data.nAd_CoinUp_Delay], (s, v) => (s.Data.nAd_CoinUp_Remain, s.Data.nAd_CoinUp_Delay) = (v[0], v[1]),
            SaveFits.AdCoinUp, applies: l => l.IsToday(LastConnect)),
        QuestDailyResetTime,
        // Daily progress of another day is not loaded: the quests start the new day afresh.
        .. Enumerable.Range(0, DailyCount).Select(i => new ValueFile<int>(QuestFile("Quest_Daily_", i), SaveGroup.QuestDaily, FileShape.Int32,
            s => s.Quest.nDailyNowValue[i], (s, v) => s.Quest.nDailyNowValue[i] = v,
            (v, _, f) => f.AtLeast($"daily quest {i}", v, -1), applies: l => l.IsToday(QuestDailyResetTime), index: i)),
        .. Enumerable.Range(0, AchiveCount).SelectMany(i => new SaveFile[]
        {
            new ValueFile<int>(QuestFile("Quest_AchiveLevel_", i), SaveGroup.QuestAchiveLevel, FileShape.Int32,
                s => s.Quest.nAchive_LevelNow[i], (s, v) => s.Quest.nAchive_LevelNow[i] = v,
                (v, _, f) => f.Range($"achievement {i} step", v, 0, f.NewPlayer.Quest.nAchive_LevelMax[i] - 1), index: i),
            new ValueFile<int>(QuestFile("Quest_AchiveValue_", i), SaveGroup.QuestAchiveValue, FileShape.Int32,
                s => s.Quest.nAchiveNowValue[i], (s, v) => s.Quest.nAchiveNowValue[i] = v,
                // An ended chain keeps its mark, so its last step is not paid again after a restart.
                (v, _, f) => v == G_Quest.ACHIVE_ENDED ? v : f.AtLeast($"achievement {i} progress", v, 0), index: i),
        }),
    ];

    /// <summary>The files of one single-file save, in layout order.</summary>
    public static IEnumerable<SaveFile> Group(SaveGroup group) => Files.Where(f => f.Group == group);

    /// <summary>The file of an indexed single-file save (a quest's).</summary>
    public static SaveFile Indexed(SaveGroup group, int index) => Files.Single(f => f.Group == group && f.Index == index);

    /// <summary>The names <see cref="G_SaveCtr.SaveAll"/> writes for a state, in order.</summary>
    public static IEnumerable<string> NamesWritten(SaveState s)
    {
        foreach (var file in Files)
        {
            if (file == Fish)
            {
                foreach (var fish in s.Data.listFish)
                    yield return FishFiles.FileName(fish.nMakeIdx);
            }
            else if (file == FishOutline)
            {
                foreach (var (serial, _) in FishOutlineFiles.Owned(s))
                    yield return FishOutlineFiles.FileName(serial);
            }
            else if (file == FishNames)
            {
                foreach (var fish in s.Data.listFish)
                    yield return FishNameFiles.FileName(fish.nMakeIdx);
            }
            else if (file == FishStories)
            {
                foreach (var fish in s.Data.listFish.Where(f => FishStoryBook.Of(f) is not null))
                    yield return FishStoryFiles.FileName(fish.nMakeIdx);
            }
            else if (file.IsWritten(s))
            {
                yield return file.Name;
            }
        }
    }

    private static string QuestFile(string prefix, int i) => prefix + i.ToString(CultureInfo.InvariantCulture) + ".df";
}
