using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    /// <summary>
    /// Reads everything, once. With no save set at all (a first run) it returns false after looking only for
    /// "LastConnect.df", and the title writes the new player's defaults. When a set exists, every file that
    /// can be read is read. One that is missing or unreadable is read from the newest backup that holds a
    /// readable copy, and that copy is put back; an unreadable one is first moved into a
    /// "damaged-&lt;date-time&gt;" subfolder. Without such a copy its fields stay as they were, it is logged,
    /// and the load still returns true: the player is a returning player whose progress is in memory, so the
    /// next save writes that progress back, never a new player's defaults over it.
    /// </summary>
    public bool Load()
    {
        if (bLoad)
            return true;

        BeforeFirstTouch();
        damagedFiles.Clear();
        if (!Folder.Exists(SaveLayout.LastConnect.Name) && !HasAnySaveFile())
            return false;

        TryRemoveStaleTemps();
        var live = SaveState.Live;
        var loaded = new LoadedSet(GameClock.Now, live);

        // 1. Read: every file of the layout into the loaded set, nothing into the game yet.
        foreach (var file in SaveLayout.Files)
        {
            if (file != SaveLayout.Fish)
                TryRead(file, loaded);
        }

        ReadFish(loaded);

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

        // A new fish must never get the serial (and so the file) of a fish file, loaded or not.
        foreach (var serial in loaded.FishFilesPresent)
            d.nMakeIdx = Math.Max(d.nMakeIdx, serial == int.MaxValue ? serial : serial + 1);
    }

    private bool TryRead(SaveFile file, LoadedSet loaded) =>
        (!file.MayBeAbsent || Folder.Exists(file.Name)) && TryRead(file.Name, bytes => file.Read(bytes, limits, loaded), file.FromBackups);

    /// <summary>
    /// Reads and decodes one file. One that is missing or cannot be read is read from the newest backup that
    /// holds a readable copy (when <paramref name="fromBackups"/>), and that copy is put in place; an unreadable
    /// one is moved aside first. Without such a copy it is logged and the caller keeps the field as it was.
    /// </summary>
    private bool TryRead(string name, Action<byte[]> decode, bool fromBackups)
    {
        var max = limits.MaxFileBytes;
        Exception? failure;
        try
        {
            if (Folder.Read(name, max) is { } bytes)
            {
                decode(bytes);
                Folder.Remember(name, bytes);
                return true;
            }

            failure = null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            failure = e;
        }

        var recovered = fromBackups ? RecoverFromBackup(name, max, decode) : null;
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
            DebugLog.Warning($"save: {name} is missing from the save set{(fromBackups && backsUp ? " and from every backup" : "")}; its values stay as they were");
        }

        if (recovered is not { } copy)
            return false;
        PutBack(name, copy.Bytes);
        return true;
    }

    /// <summary>Moves an unreadable file aside and says so, with what became of its values (<paramref name="otherwise"/> when no backup had them).</summary>
    private void Damaged(string name, string reason, string? recoveredFrom, string otherwise = "its values stay as they were")
    {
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

    private bool HasAnySaveFile()
    {
        try
        {
            return Folder.HasAnyFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void TryRemoveStaleTemps()
    {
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
