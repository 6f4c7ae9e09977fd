using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    /// <summary>
    /// Reads everything, once. With no save set at all (a first run) it returns false after listing the folder,
    /// and the title writes the new player's defaults. When a set exists, every file that can be read is read.
    /// One that is missing or unreadable is read from the newest backup that holds a readable copy, and that
    /// copy is put back; an unreadable one is first moved into a "damaged-&lt;date-time&gt;" subfolder. Without
    /// such a copy its fields stay as they were, it is logged, and the load still returns true: the player is a
    /// returning player whose progress is in memory, so the next save writes that progress back, never a new
    /// player's defaults over it.
    /// <para>
    /// A whole set costs the load only its reading and fitting: the start's backup is written from the bytes
    /// read, off the main thread, and is complete before anything in the folder is replaced.
    /// </para>
    /// </summary>
    public bool Load()
    {
        if (bLoad)
            return true;

        FinishImportOnce();
        damagedFiles.Clear();
        var listed = ListSaveFolder();
        if (listed is null ? !Folder.Exists(SaveLayout.LastConnect.Name) : !listed.Any(IsSaveFile))
            return false;

        TryRemoveStaleTemps(listed);
        var live = SaveState.Live;
        var loaded = new LoadedSet(GameClock.Now, live);

        // 1. Read: every file of the layout into the loaded set, nothing into the game yet. The files are read
        // side by side, the fish pictures checked as they come in.
        var noted = backsUp ? CheckedPictures.Read(t_FilePath) : CheckedPictures.None;
        var set = ReadSet(listed, noted, loaded);
        var unread = Unread(set);

        // The set as read goes aside off the main thread. A repair waits for that copy before it looks in the
        // backups, moves a file aside or puts one back.
        BackUpFromRead(set.Bytes, set.PicturesSeenWhole(noted), noted);
        foreach (var (file, failure) in unread)
            Repair(file, failure, loaded);

        TakeFish(set, loaded);
        TakeOutlines(set, loaded);

        // Checks of one file against another (the fish bookkeeping against the fish files) belong here, on
        // the values as read and before they are fitted.

        // 2. Fit: every value read to the game's tables, each change said once with its file's name.
        var fitting = new Fitting(SaveState.NewPlayer(), loaded.FishSerials);
        foreach (var file in SaveLayout.Files)
        {
            fitting.File = file.Name;
            file.Fit(loaded, fitting);
        }

        foreach (var (name, notes) in fitting.Changes)
            DebugLog.Warning($"save: {name} is fitted to the game: {string.Join("; ", notes)}");

        // 3. Apply: the fitted values into the game; a file that was not read leaves its fields as they were.
        // A new day's quests are saved at once, so on that start the load waits for the backup to write them.
        foreach (var file in SaveLayout.Files)
            file.Apply(loaded, live);
        ApplyDerived(loaded, live);

        bLoad = true;
        return true;
    }

    /// <summary>What follows from the loaded values: the bowl size, the whale, a new day's allowance and quests, the next serial.</summary>
    private static void ApplyDerived(LoadedSet loaded, SaveState live)
    {
        var d = live.Data;
        d.nFishBowlLevel = d.nLevel <= 9 ? 0 : d.nLevel <= 19 ? 1 : 2;
        d.bWhaleEnable = d.nWhaleRemainTime == 0;

        if (!loaded.IsToday(SaveLayout.LastConnect))
        {
            d.bAd_CoinUp_Enable = true;
            d.nAd_CoinUp_Remain = (int)G_Defines.DEFINES.AD_COIN_UP_COUNT;
            d.nAd_CoinUp_Delay = (int)G_Defines.DEFINES.AD_COIN_UP_DELAY;
        }

        if (!loaded.IsToday(SaveLayout.QuestDailyResetTime))
            live.Quest.ResetDaily();

        // Fish of a set written before names get list names in the player's language (saved with the next save).
        FishNameFiles.GiveNames(d.listFish);

        // A new fish must never get the serial (and so the file) of a fish file, loaded or not.
        foreach (var serial in loaded.FishFilesPresent)
            d.nMakeIdx = Math.Max(d.nMakeIdx, serial == int.MaxValue ? serial : serial + 1);
    }

    /// <summary>How many fish pictures the last load decoded in full; the others it had seen whole at an earlier load.</summary>
    internal int PicturesDecodedAtLoad { get; private set; }

    private static bool IsSaveFile(string name) => name.EndsWith(".df", StringComparison.Ordinal);

    /// <summary>The names of the files in the save folder, listed once for the whole load; null when it cannot be listed.</summary>
    private HashSet<string>? ListSaveFolder()
    {
        try
        {
            return [.. Folder.FileSystem.List(t_FilePath, "*").Select(p => Path.GetFileName(p))];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>One read of a file of the layout: its bytes, and why they could not be had or decoded; neither for a missing file.</summary>
    private readonly record struct FileTry(SaveFile File, byte[]? Bytes, Exception? Failure);

    /// <summary>The save set as read from the folder: the files of the layout decoded into the loaded set, the fish beside it.</summary>
    private sealed class SetRead(FileTry[] layout, (int Serial, FirstTry Try)[] fish, int[] marked, (int Serial, OutlineTry Try)[] outlines, NameTry[] names)
    {
        public FileTry[] Layout { get; } = layout;

        /// <summary>Every outline file in the folder, by ascending serial.</summary>
        public (int Serial, OutlineTry Try)[] Outlines { get; } = outlines;

        /// <summary>The name file of each fish file, in the same order (no bytes where there is none).</summary>
        public NameTry[] Names { get; } = names;

        /// <summary>Every fish file in the folder, by ascending serial.</summary>
        public (int Serial, FirstTry Try)[] Fish { get; } = fish;

        public int[] Marked { get; } = marked;

        /// <summary>The story file of each fish file, by serial.</summary>
        public Dictionary<int, StoryTry> Stories { get; } = [];

        /// <summary>Every file read, by name, as its bytes came from the disk.</summary>
        public Dictionary<string, byte[]> Bytes { get; } = new(StringComparer.Ordinal);

        /// <summary>The digests of the pictures taken in, when the store keeps a note of them.</summary>
        public HashSet<string>? PicturesSeenWhole(CheckedPictures noted) =>
            noted.Path is null ? null : [.. Fish.Select(f => f.Try.Digest).OfType<string>()];
    }

    /// <summary>
    /// Reads every file of the layout the folder holds and every fish file, side by side, each decoded as it
    /// comes in (the files of the layout into <paramref name="loaded"/>): a full decode of a new drawing is most
    /// of a load's time, and the small files are many. The fish go first, being the longest.
    /// </summary>
    private SetRead ReadSet(HashSet<string>? listed, CheckedPictures noted, LoadedSet loaded)
    {
        var layout = SaveLayout.Files.Where(f => f != SaveLayout.Fish && f != SaveLayout.FishOutline && f != SaveLayout.FishNames && f != SaveLayout.FishStories).Select(f => new FileTry(f, null, null)).ToArray();
        var (present, marked) = SerialsOfFishFiles(listed);
        var fish = present.Select(s => (Serial: s, Try: default(FirstTry))).ToArray();
        var outlines = SerialsOfOutlineFiles(listed).Select(s => (Serial: s, Try: default(OutlineTry))).ToArray();
        var names = new NameTry[fish.Length];
        var stories = new StoryTry[fish.Length];
        var folder = Folder;

        Parallel.For(0, fish.Length + outlines.Length + layout.Length, i =>
        {
            if (i < fish.Length)
            {
                fish[i].Try = FirstTryOf(folder, FishFile(fish[i].Serial), noted);
                var nameFile = FishNameFiles.FileName(fish[i].Serial);
                names[i] = listed is null || listed.Contains(nameFile) ? NameTryOf(folder, nameFile) : default;
                stories[i] = StoryTryOf(folder, fish[i].Serial, listed);
                return;
            }

            if (i < fish.Length + outlines.Length)
            {
                var o = i - fish.Length;
                outlines[o].Try = OutlineTryOf(folder, outlines[o].Serial);
                return;
            }

            var at = i - fish.Length - outlines.Length;
            var file = layout[at].File;
            if (listed is not null && !listed.Contains(file.Name))
                return;
            byte[]? bytes = null;
            try
            {
                bytes = folder.Read(file.Name, limits.MaxFileBytes);
                if (bytes is not null)
                    file.Read(bytes, limits, loaded);
                layout[at] = layout[at] with { Bytes = bytes };
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                layout[at] = layout[at] with { Bytes = bytes, Failure = e };
            }
        });

        var set = new SetRead(layout, fish, marked, outlines, names);
        for (var i = 0; i < fish.Length; i++)
        {
            set.Stories[fish[i].Serial] = stories[i];
            if (stories[i].Bytes is { } bytes)
                set.Bytes[FishStoryFiles.FileName(fish[i].Serial)] = bytes;
        }

        foreach (var (file, bytes, failure) in layout)
        {
            if (bytes is null)
                continue;
            set.Bytes[file.Name] = bytes;
            if (failure is null)
                folder.Remember(file.Name, bytes);
        }

        for (var i = 0; i < fish.Length; i++)
        {
            if (fish[i].Try.Bytes is { } bytes)
                set.Bytes[FishFile(fish[i].Serial)] = bytes;
            if (names[i].Bytes is { } nameBytes)
                set.Bytes[FishNameFiles.FileName(fish[i].Serial)] = nameBytes;
        }

        foreach (var (serial, outline) in outlines)
        {
            if (outline.Bytes is { } bytes)
                set.Bytes[FishOutlineFiles.FileName(serial)] = bytes;
        }

        PicturesDecodedAtLoad = fish.Count(f => f.Try.DecodedInFull);
        return set;
    }

    /// <summary>
    /// The files of the layout that are missing or could not be read or decoded, in layout order, with why (null
    /// for a missing one); a file that may be absent and is, is none.
    /// </summary>
    private static List<(SaveFile File, Exception? Failure)> Unread(SetRead set) =>
        [.. set.Layout.Where(t => t.Failure is not null || (t.Bytes is null && !t.File.MayBeAbsent)).Select(t => (t.File, t.Failure))];

    /// <summary>
    /// A file that is missing (<paramref name="failure"/> null) or cannot be read is read from the newest backup
    /// that holds a readable copy (when the file comes from backups), and that copy is put in place; an
    /// unreadable one is moved aside first. Without such a copy it is logged and the loaded set keeps no value
    /// for it, so its fields stay as they were.
    /// </summary>
    private void Repair(SaveFile file, Exception? failure, LoadedSet loaded)
    {
        var name = file.Name;
        var recovered = file.FromBackups ? RecoverFromBackup(name, limits.MaxFileBytes, bytes => file.Read(bytes, limits, loaded)) : null;
        if (failure is not null)
        {
            Damaged(name, failure.Message, recovered?.From);
        }
        else if (recovered is { } found)
        {
            DebugLog.Warning($"save: {name} is missing from the save set; it is read from the backup {found.From} and put back");
        }
        else
        {
            damagedFiles.Add(name);
            DebugLog.Warning($"save: {name} is missing from the save set{(file.FromBackups && backsUp ? " and from every backup" : "")}; its values stay as they were");
        }

        if (recovered is { } copy)
            PutBack(name, copy.Bytes);
    }

    /// <summary>Moves an unreadable file aside and says so, with what became of its values (<paramref name="otherwise"/> when no backup had them).</summary>
    private void Damaged(string name, string reason, string? recoveredFrom, string otherwise = "its values stay as they were")
    {
        SettleStartBackup();
        string where;
        try
        {
            where = "moved to " + Folder.SetAside(name, GameClock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            where = "it could not be moved aside: " + e.Message;
        }

        if (recoveredFrom is not null)
        {
            DebugLog.Warning($"save: {name} cannot be read ({reason}); it is read from the backup {recoveredFrom} instead; {where}");
            return;
        }

        damagedFiles.Add(name);
        DebugLog.Warning($"save: {name} cannot be read ({reason}); {otherwise}; {where}");
    }

    /// <summary>Removes temporary files a save cut short left in the folder; their targets are whole.</summary>
    private void TryRemoveStaleTemps(HashSet<string>? listed)
    {
        if (listed is not null && !listed.Any(n => n.EndsWith(".df" + SaveFolder.TempSuffix, StringComparison.Ordinal)))
            return;
        try
        {
            Folder.RemoveStaleTemps();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Info($"save: leftover temporary files stay: {e.Message}");
        }
    }
}
