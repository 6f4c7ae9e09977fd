using System.Globalization;
using PaperFins.Platform;

/// <summary>
/// The save store: the player's state on disk as a set of small files, one serialized object each.
/// <see cref="SaveAll"/> writes everything (on pause, resume and scene teardown); <see cref="Load"/> reads
/// everything once at the title. The set of file names is the schema.
/// </summary>
public sealed partial class G_SaveCtr
{
    internal static G_SaveCtr? me;

    public static G_SaveCtr Instance => me ??= new G_SaveCtr();

    /// <summary>The folder prefix every file name is appended to. A tool or test may point it elsewhere; the store follows.</summary>
    public string t_FilePath;

    /// <summary>True once a load has succeeded; later loads return at once.</summary>
    public bool bLoad = false;

    private readonly ISaveFileSystem fileSystem;
    private SaveFolder folderAt;
    private readonly NrbfGraphWriter writer = new();
    private readonly SaveLimits limits;

    public G_SaveCtr() : this(SaveFileSystem.Instance, SaveLimits.Default) { }

    internal G_SaveCtr(ISaveFileSystem fileSystem, SaveLimits limits)
    {
        t_FilePath = DefaultFolder();
        this.limits = limits;
        this.fileSystem = fileSystem;
        folderAt = new SaveFolder(t_FilePath, fileSystem);
        TryCreateFolder();

        // The daily quest reset saves its time and values at once; route it to whichever store is current.
        G_Quest.SaveDailyHook = static () => Instance.SaveQuestDailyAll();
    }

    /// <summary>
    /// The per-user data folder of the platform followed by "PaperFins/SaveData/": a desktop game started from
    /// a menu has no stable working folder, so a relative folder would lose the player's progress. On Android
    /// the files lie directly in the app's private folder.
    /// </summary>
    private static string DefaultFolder() =>
        App.Platform == RuntimePlatform.Android
            ? Path.TrimEndingDirectorySeparator(App.UserDataFolder) + "/"
            : Path.Combine(App.UserDataFolder, "PaperFins", "SaveData") + Path.DirectorySeparatorChar;

    /// <summary>The folder of <see cref="t_FilePath"/>, made afresh (and created on disk) when the path was changed.</summary>
    private SaveFolder Folder
    {
        get
        {
            if (folderAt.Path != t_FilePath)
            {
                folderAt = new SaveFolder(t_FilePath, fileSystem);
                TryCreateFolder();
            }

            return folderAt;
        }
    }

    /// <summary>Files unreadable at the last load, with where each was put aside (empty when all was well).</summary>
    public IReadOnlyList<string> DamagedFiles => damagedFiles;

    private readonly List<string> damagedFiles = [];

    // File names.
    internal const string LastConnectFile = "LastConnect.df";
    internal const string FishCountFile = "FishCount.df";
    internal const string MakeIndexsFile = "MakeIndexs.df";
    internal const string MakeIdxFile = "MakeIdx.df";

    internal static string FishFile(int makeIdx) => "Fish" + makeIdx.ToString(CultureInfo.InvariantCulture) + ".df";

    internal static string QuestDailyFile(int i) => "Quest_Daily_" + i.ToString(CultureInfo.InvariantCulture) + ".df";

    internal static string QuestAchiveLevelFile(int i) => "Quest_AchiveLevel_" + i.ToString(CultureInfo.InvariantCulture) + ".df";

    internal static string QuestAchiveValueFile(int i) => "Quest_AchiveValue_" + i.ToString(CultureInfo.InvariantCulture) + ".df";

    private const int DailyCount = (int)G_Quest.QUEST_DAILY_LIST.MAX_COUNT;
    private const int AchiveCount = (int)G_Quest.QUEST_ACHIVE_LIST.MAX_COUNT;

    /// <summary>
    /// Writes everything, in a fixed order. The changed files are written and flushed together, then renamed
    /// into place in that order; a failing write is logged and puts none of them in place.
    /// </summary>
    public void SaveAll() => Run(nameof(SaveAll), () =>
    {
        TryCreateFolder();
        Folder.BeginBatch();
        try
        {
            WriteEverything();
            Folder.CommitBatch();
        }
        finally
        {
            Folder.DiscardBatch();
        }
    });

    private void WriteEverything()
    {
        WriteLastConnect();
        WriteLanguage();
        WriteVolume();
        WriteCoin();
        WriteGem();
        WriteFishBowl();
        WritePaper();
        WriteLevel();
        WriteGuid();
        WriteSpecialFishInfo();
        WriteStampLockInfo();
        WriteBuff();
        WriteWhale();
        WriteDecoInfo();
        WriteFishState();
        WriteFishAll();
        WriteInven();
        WriteUseItem();
        WriteAdCoinUpInfo();
        WriteQuestDailyTime();
        for (var i = 0; i < DailyCount; i++)
            WriteQuestDaily(i);
        for (var i = 0; i < AchiveCount; i++)
        {
            WriteQuestAchiveLevel(i);
            WriteQuestAchiveValue(i);
        }
    }

    public void SaveLastConnect() => Run(nameof(SaveLastConnect), WriteLastConnect);

    public void SaveLanguage() => Run(nameof(SaveLanguage), WriteLanguage);

    public void SaveVolume() => Run(nameof(SaveVolume), WriteVolume);

    public void SaveCoin() => Run(nameof(SaveCoin), WriteCoin);

    public void SaveGem() => Run(nameof(SaveGem), WriteGem);

    public void SaveFishBowl() => Run(nameof(SaveFishBowl), WriteFishBowl);

    public void SavePaper() => Run(nameof(SavePaper), WritePaper);

    public void SaveLevel() => Run(nameof(SaveLevel), WriteLevel);

    public void SaveGuid() => Run(nameof(SaveGuid), WriteGuid);

    public void SaveSpecialFishInfo() => Run(nameof(SaveSpecialFishInfo), WriteSpecialFishInfo);

    public void SaveStampLockInfo() => Run(nameof(SaveStampLockInfo), WriteStampLockInfo);

    public void SaveBuff() => Run(nameof(SaveBuff), WriteBuff);

    public void SaveWhale() => Run(nameof(SaveWhale), WriteWhale);

    public void SaveDecoInfo() => Run(nameof(SaveDecoInfo), WriteDecoInfo);

    public void SaveFishState() => Run(nameof(SaveFishState), WriteFishState);

    public void SaveFishAll() => Run(nameof(SaveFishAll), WriteFishAll);

    public void SaveInven() => Run(nameof(SaveInven), WriteInven);

    public void SaveUseItem() => Run(nameof(SaveUseItem), WriteUseItem);

    public void SaveAdCoinUpInfo() => Run(nameof(SaveAdCoinUpInfo), WriteAdCoinUpInfo);

    /// <summary>The fish file of <c>listFish[nIndex]</c>, then the fish bookkeeping files.</summary>
    public void SaveFish(int nIndex) => Run(nameof(SaveFish), () =>
    {
        var d = G_Data.Instance;
        WriteFishFile(d.listFish[nIndex]);
        WriteFishBookkeeping(d);
    });

    /// <summary>
    /// Deletes a fish's file (a missing one is fine) and rewrites the count and, while fish remain, the serial list.
    /// Called after the fish has left <c>listFish</c>.
    /// </summary>
    public void SaveDelFish(int nMakeIndex) => Run(nameof(SaveDelFish), () =>
    {
        var d = G_Data.Instance;
        Folder.Delete(FishFile(nMakeIndex));
        Write(FishCountFile, writer.Int32Root(d.listFish.Count));
        if (d.listFish.Count > 0)
            Write(MakeIndexsFile, writer.ArrayRoot(MakeIndexes(d)));
    });

    public void SaveQuest_DailyTime() => Run(nameof(SaveQuest_DailyTime), WriteQuestDailyTime);

    public void SaveQuest_Daily(G_Quest.QUEST_DAILY_LIST eDaily) => Run(nameof(SaveQuest_Daily), () => WriteQuestDaily((int)eDaily));

    public void SaveQuest_Achive_Level(G_Quest.QUEST_ACHIVE_LIST eAchive) =>
        Run(nameof(SaveQuest_Achive_Level), () => WriteQuestAchiveLevel((int)eAchive));

    public void SaveQuest_Achive_Value(G_Quest.QUEST_ACHIVE_LIST eAchive) =>
        Run(nameof(SaveQuest_Achive_Value), () => WriteQuestAchiveValue((int)eAchive));

    /// <summary>What the daily reset writes: the reset time, then the eleven daily values.</summary>
    private void SaveQuestDailyAll() => Run("daily quest reset", () =>
    {
        WriteQuestDailyTime();
        for (var i = 0; i < DailyCount; i++)
            WriteQuestDaily(i);
    });

    private void WriteLastConnect()
    {
        var d = G_Data.Instance;
        d.dtLastConnect = GameClock.Now;
        Write(LastConnectFile, writer.DateTimeRoot(d.dtLastConnect));
    }

    private void WriteLanguage() => Write("Language.df", writer.Int32Root((int)G_Data.Instance.eLanguage));

    private void WriteVolume()
    {
        var d = G_Data.Instance;
        Write("Volume.df", writer.ArrayRoot([d.fVolumeBGM, d.fVolumeSound]));
    }

    private void WriteCoin() => Write("Coin.df", writer.Int32Root(G_Data.Instance.nCoin));

    private void WriteGem() => Write("Gem.df", writer.Int32Root(G_Data.Instance.nGem));

    private void WriteFishBowl()
    {
        var d = G_Data.Instance;
        Write("BackGround.df", writer.Int32Root(d.nBG));
        Write("Dirty.df", writer.ArrayRoot(d.nDirty));
    }

    private void WritePaper() => Write("PaperCount.df", writer.Int32Root(G_Data.Instance.nPaperOnCount));

    private void WriteLevel()
    {
        var d = G_Data.Instance;
        Write("LevelInfo.df", writer.ArrayRoot([d.nLevel, d.nExp]));
    }

    private void WriteGuid() => Write("GuidState.df", writer.ArrayRoot(G_Data.Instance.bGuidSuccess));

    private void WriteSpecialFishInfo() => Write("SpecialFishInfo.df", writer.ArrayRoot(G_Data.Instance.tLockInfo.bFishSpecial));

    private void WriteStampLockInfo() => Write("StampLcokInfo.df", writer.ArrayRoot(G_Data.Instance.tLockInfo.bStamp));

    private void WriteBuff() => Write("BuffInfo.df", writer.RecordArrayRoot(SaveRecordCodecs.Buff, G_Data.Instance.listBuff));

    private void WriteWhale() => Write("WhaleInfo.df", writer.Int32Root(G_Data.Instance.nWhaleRemainTime));

    private void WriteDecoInfo() => Write("DecoInfo.df", writer.RecordArrayRoot(SaveRecordCodecs.Deco, G_Data.Instance.cDecoInfo));

    private void WriteFishState() =>
        Write("FishState.df", writer.RecordArrayRoot(SaveRecordCodecs.FishState, G_Data.Instance.listFishSate));

    private void WriteFishAll()
    {
        var d = G_Data.Instance;
        foreach (var fish in d.listFish)
            WriteFishFile(fish);
        WriteFishBookkeeping(d);
    }

    private void WriteFishFile(G_Defines.Fish_Info fish) => Write(FishFile(fish.nMakeIdx), writer.RecordRoot(SaveRecordCodecs.Fish, fish));

    /// <summary>The next serial, the fish count and, while the list is not empty, the serials in list order.</summary>
    private void WriteFishBookkeeping(G_Data d)
    {
        Write(MakeIdxFile, writer.Int32Root(d.nMakeIdx));
        Write(FishCountFile, writer.Int32Root(d.listFish.Count));
        if (d.listFish.Count > 0)
            Write(MakeIndexsFile, writer.ArrayRoot(MakeIndexes(d)));
    }

    private static int[] MakeIndexes(G_Data d)
    {
        var serials = new int[d.listFish.Count];
        for (var i = 0; i < serials.Length; i++)
            serials[i] = d.listFish[i].nMakeIdx;
        return serials;
    }

    private void WriteInven()
    {
        var d = G_Data.Instance;
        Write("InvenFood.df", writer.ArrayRoot(d.nFoodCount));
        Write("InvenEgg.df", writer.RecordArrayRoot(SaveRecordCodecs.Egg, d.listEgg));
        Write("InvenBG.df", writer.ArrayRoot(d.bBG));
    }

    private void WriteUseItem()
    {
        var d = G_Data.Instance;
        Write("UseItemFood.df", writer.RecordArrayRoot(SaveRecordCodecs.FoodSave, d.listUseFood));
        Write("UseItemEgg.df", writer.RecordArrayRoot(SaveRecordCodecs.EggSave, d.listUseEgg));
    }

    private void WriteAdCoinUpInfo()
    {
        var d = G_Data.Instance;
        Write("Ad_CoinUpState.df", writer.BooleanRoot(d.bAd_CoinUp_Enable));
        Write("Ad_CoinUpInfo.df", writer.ArrayRoot([d.nAd_CoinUp_Remain, d.nAd_CoinUp_Delay]));
    }

    private void WriteQuestDailyTime() => Write("Quest_DailyResetTime.df", writer.DateTimeRoot(G_Quest.Instance.dtRestDaily));

    private void WriteQuestDaily(int i) => Write(QuestDailyFile(i), writer.Int32Root(G_Quest.Instance.nDailyNowValue[i]));

    private void WriteQuestAchiveLevel(int i) => Write(QuestAchiveLevelFile(i), writer.Int32Root(G_Quest.Instance.nAchive_LevelNow[i]));

    private void WriteQuestAchiveValue(int i) => Write(QuestAchiveValueFile(i), writer.Int32Root(G_Quest.Instance.nAchiveNowValue[i]));

    private void Write(string name, ReadOnlySpan<byte> bytes) => Folder.Write(name, bytes);

    private void TryCreateFolder()
    {
        try
        {
            Folder.Create();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"save folder {t_FilePath} cannot be created: {e.Message}");
        }
    }

    /// <summary>
    /// A write that fails (disk full, no permission) stops the rest of that save and is logged; it never
    /// throws into the pause call or the title scene. Every file already on disk stays whole. The first
    /// failure of the run is kept for the player's notice.
    /// </summary>
    private void Run(string what, Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"{what} stopped: {e.Message}");
            saveProblems.Report(SaveProblems.Of(e));
        }
    }

    /// <summary>Whether the player was told that progress could not be saved; once per run of the game.</summary>
    public SaveProblemNotice ProblemNotice => saveProblems;

    private readonly SaveProblemNotice saveProblems = new();
}
