using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>
/// The save store: the player's state on disk as a set of small files, one serialized object each.
/// <see cref="SaveAll"/> writes everything (on pause, resume and scene teardown); <see cref="Load"/> reads
/// everything once at the title. The set of file names is the schema; <see cref="SaveLayout"/> lists every file.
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

    // Whether the set is copied aside at the start and damaged or missing files are looked for in those copies.
    private readonly bool backsUp;

    public G_SaveCtr() : this(SaveFileSystem.Instance, SaveLimits.Default) { }

    /// <summary>A store on <paramref name="fileSystem"/>; it keeps backups when that is the disk, unless <paramref name="backUp"/> says otherwise.</summary>
    internal G_SaveCtr(ISaveFileSystem fileSystem, SaveLimits limits, bool? backUp = null, string? folder = null)
    {
        t_FilePath = folder ?? DefaultFolder();
        this.limits = limits;
        this.fileSystem = fileSystem;
        backsUp = backUp ?? fileSystem == SaveFileSystem.Instance;
        folderAt = new SaveFolder(t_FilePath, fileSystem);
        TryCreateFolder();

        // The daily quest reset saves its time and values at once; route it to whichever store is current.
        G_Quest.SaveDailyHook = static () => Instance.SaveQuestDailyAll();
    }

    /// <summary>The store of the bowl whose save folder is <paramref name="folder"/>; it becomes the current store.</summary>
    public static G_SaveCtr OpenAt(string folder) => me = new G_SaveCtr(SaveFileSystem.Instance, SaveLimits.Default, folder: folder);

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

    internal static string FishFile(int makeIdx) => FishFiles.FileName(makeIdx);

    /// <summary>
    /// Writes everything, in the layout's order. The changed files are written and flushed together, then renamed
    /// into place in that order; a failing write is logged and puts none of them in place.
    /// </summary>
    public void SaveAll() => Run(nameof(SaveAll), () =>
    {
        TryCreateFolder();
        Write(SaveLayout.Files);
    }, clearsLetGoMarks: true);

    /// <summary>
    /// Writes a new player's set (the load found none) and counts it as loaded: the game's state is what is on
    /// disk now, so a later <see cref="Load"/> (the title comes again, prepared off the main thread) returns at
    /// once instead of reading the disk over the state played since.
    /// </summary>
    public void SaveNewPlayer()
    {
        SaveAll();
        bLoad = true;
    }

    public void SaveLastConnect() => Save(SaveGroup.LastConnect);

    public void SaveLanguage() => Save(SaveGroup.Language);

    public void SaveVolume() => Save(SaveGroup.Volume);

    public void SaveCoin() => Save(SaveGroup.Coin);

    public void SaveGem() => Save(SaveGroup.Gem);

    public void SaveOwnColors() => Save(SaveGroup.OwnColors);

    public void SaveFishBowl() => Save(SaveGroup.FishBowl);

    public void SavePaper() => Save(SaveGroup.Paper);

    public void SaveLevel() => Save(SaveGroup.Level);

    public void SaveGuid() => Save(SaveGroup.Guid);

    public void SaveSpecialFishInfo() => Save(SaveGroup.SpecialFishInfo);

    public void SaveStampLockInfo() => Save(SaveGroup.StampLockInfo);

    public void SaveBuff() => Save(SaveGroup.Buff);

    public void SaveWhale() => Save(SaveGroup.Whale);

    public void SaveDecoInfo() => Save(SaveGroup.DecoInfo);

    public void SaveFishState() => Save(SaveGroup.FishState);

    /// <summary>Every fish file, in list order; then the next serial, the fish count and, while there are fish, the serial list.</summary>
    public void SaveFishAll() => Save(SaveGroup.FishAll);

    public void SaveInven() => Save(SaveGroup.Inven);

    public void SaveUseItem() => Save(SaveGroup.UseItem);

    public void SaveAdCoinUpInfo() => Save(SaveGroup.AdCoinUpInfo);

    /// <summary>The fish file of <c>listFish[nIndex]</c>, then the fish bookkeeping files.</summary>
    public void SaveFish(int nIndex) => Run(nameof(SaveFish), () =>
    {
        FishFiles.KeepSerialsApart(G_Data.Instance);
        var fish = G_Data.Instance.listFish[nIndex];
        SaveLayout.Fish.WriteOne(writer, fish, Folder);
        FishNameFiles.GiveNames(G_Data.Instance.listFish);
        SaveLayout.FishNames.WriteOne(writer, fish, Folder);
        Write(SaveLayout.Group(SaveGroup.FishAll).Where(f => f != SaveLayout.Fish && f != SaveLayout.FishNames));
    }, clearsLetGoMarks: true);

    /// <summary>The name file of <c>listFish[nIndex]</c> alone (a rename).</summary>
    public void SaveFishName(int nIndex) => Run(nameof(SaveFishName), () =>
    {
        var list = G_Data.Instance.listFish;
        if (nIndex >= 0 && nIndex < list.Count)
            SaveLayout.FishNames.WriteOne(writer, list[nIndex], Folder);
    });

    /// <summary>
    /// Deletes a fish's file (a missing one is fine) and rewrites the count and, while fish remain, the serial list.
    /// Called after the fish has left <c>listFish</c>; its story file goes too. The file first becomes a let-go mark, which goes once the
    /// bookkeeping no longer names the fish: a game ended in between leaves a listed fish whose file is gone
    /// and marked, and the load never brings such a fish back from a backup.
    /// </summary>
    public void SaveDelFish(int nMakeIndex) => Run(nameof(SaveDelFish), () =>
    {
        if (Folder.LetGo(FishFile(nMakeIndex)) is { } mark)
            letGoMarks.Add(mark);
        // The outline goes with its fish; a game ended in between leaves an outline no fish file names, which nothing reads.
        G_Data.Instance.dictFishOutline.Remove(nMakeIndex);
        var outline = FishOutlineFiles.FileName(nMakeIndex);
        if (Folder.Exists(outline))
            Folder.Delete(outline);
        Write([SaveLayout.FishCount, SaveLayout.MakeIndexs, SaveLayout.OutlineIndexs]);
        // A name without its fish is never read; it goes with the fish.
        Folder.Delete(FishNameFiles.FileName(nMakeIndex));
        // The story goes with its fish; one left behind by a cut-short delete is no other fish's (it names its picture).
        if (Folder.Exists(FishStoryFiles.FileName(nMakeIndex)))
            Folder.Delete(FishStoryFiles.FileName(nMakeIndex));
    }, clearsLetGoMarks: true);

    // The let-go marks on disk that the bookkeeping may still need (found at the load or made since).
    private readonly HashSet<string> letGoMarks = new(StringComparer.Ordinal);

    /// <summary>Called once the fish bookkeeping on disk is the game's: no mark is needed any more.</summary>
    private void ClearLetGoMarks()
    {
        if (letGoMarks.Count == 0)
            return;
        try
        {
            foreach (var mark in letGoMarks)
                Folder.Delete(mark);
            letGoMarks.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The progress is saved; a mark left over only keeps a fish that is gone from coming back.
            DebugLog.Info($"save: a let-go mark stays until the next save: {e.Message}");
        }
    }

    public void SaveQuest_DailyTime() => Save(SaveGroup.QuestDailyTime);

    public void SaveQuest_Daily(G_Quest.QUEST_DAILY_LIST eDaily) => Save(SaveGroup.QuestDaily, (int)eDaily);

    public void SaveQuest_Achive_Level(G_Quest.QUEST_ACHIVE_LIST eAchive) => Save(SaveGroup.QuestAchiveLevel, (int)eAchive);

    public void SaveQuest_Achive_Value(G_Quest.QUEST_ACHIVE_LIST eAchive) => Save(SaveGroup.QuestAchiveValue, (int)eAchive);

    /// <summary>What the daily reset writes: the reset time, then the eleven daily values.</summary>
    private void SaveQuestDailyAll() => Run("daily quest reset", () => Write(DailyResetFiles));

    private static readonly SaveFile[] DailyResetFiles = [.. SaveLayout.Group(SaveGroup.QuestDailyTime), .. SaveLayout.Group(SaveGroup.QuestDaily)];

    /// <summary>One single-file save: every file of its group, or the one file of an indexed group.</summary>
    private void Save(SaveGroup group, int index = -1) =>
        Run("Save" + group, () => Write(index < 0 ? SaveLayout.Group(group) : [SaveLayout.Indexed(group, index)]), clearsLetGoMarks: group == SaveGroup.FishAll);

    private void Write(IEnumerable<SaveFile> files)
    {
        var live = SaveState.Live;
        foreach (var file in files)
            file.Write(writer, live, Folder);
    }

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
    /// <para>
    /// The files of one save are written and flushed together, then renamed into place in the order they were
    /// written, and the folder is flushed once: a save costs little more than its slowest flush. A save called
    /// while another is collecting its files joins them.
    /// </para>
    /// </summary>
    private void Run(string what, Action write, bool clearsLetGoMarks = false)
    {
        BeforeFirstTouch();
        try
        {
            var folder = Folder;
            if (folder.InBatch)
            {
                write();
                return;
            }

            folder.BeginBatch();
            try
            {
                write();
                folder.CommitBatch();
            }
            finally
            {
                folder.DiscardBatch();
            }

            if (clearsLetGoMarks)
                ClearLetGoMarks();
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
