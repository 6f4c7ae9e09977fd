using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    /// <summary>
    /// Reads everything, once. With no save set at all (a first run) it returns false after looking only for
    /// "LastConnect.df", and the title writes the new player's defaults. When a set exists, every file that
    /// can be read is read; an unreadable one leaves its fields as they were, is moved into a
    /// "damaged-&lt;date-time&gt;" subfolder and logged, and the load still returns true: the player is a
    /// returning player whose progress is in memory, so the next save writes that progress back, never a new
    /// player's defaults over it.
    /// </summary>
    public bool Load()
    {
        if (bLoad)
            return true;

        BackUpBeforeFirstTouch();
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
        var fitting = new Fitting(SaveState.NewPlayer(), loaded.FishCount);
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

    /// <summary>
    /// The picture bytes are the player's drawing and stay exactly as read. One that is not a whole PNG within
    /// the canvas is logged here; wherever it is shown it decodes to a blank picture (<see cref="FishPicture.DecodeOrBlank"/>).
    /// </summary>
    private void CheckPicture(string name, G_Defines.Fish_Info fish)
    {
        if (fish.txbyte is not null && !FishPicture.IsAcceptable(fish.txbyte, limits.MaxPictureWidth, limits.MaxPictureHeight))
            DebugLog.Warning($"save: the picture in {name} is not a PNG of at most {limits.MaxPictureWidth} x {limits.MaxPictureHeight}; the fish shows a blank picture");
    }

    private bool TryRead(SaveFile file, LoadedSet loaded) =>
        (!file.MayBeAbsent || Folder.Exists(file.Name)) && TryRead(file.Name, bytes => file.Read(bytes, limits, loaded));

    /// <summary>
    /// Reads and decodes one file. A missing file is logged; an unreadable one is also moved aside. Either way
    /// the caller keeps the field as it was.
    /// </summary>
    private bool TryRead(string name, Action<byte[]> decode, int maxBytes = 0)
    {
        byte[]? bytes;
        var max = maxBytes > 0 ? maxBytes : limits.MaxFileBytes;
        try
        {
            bytes = Folder.Read(name, max);
            if (bytes is not null)
            {
                decode(bytes);
                Folder.Remember(name, bytes);
                return true;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var recovered = RecoverFromBackup(name, max, decode);
            Damaged(name, e.Message, recovered?.From);
            if (recovered is not { } copy)
                return false;
            PutBack(name, copy.Bytes);
            return true;
        }

        damagedFiles.Add(name);
        DebugLog.Warning($"save: {name} is missing from the save set; its values stay as they were");
        return false;
    }

    private void Damaged(string name, string reason, string? recoveredFrom)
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
        DebugLog.Warning($"save: {name} cannot be read ({reason}); its values stay as they were; {where}");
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
