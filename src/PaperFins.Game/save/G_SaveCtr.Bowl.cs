using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    /// <summary>Saves everything, then writes the whole set as one bowl file into <paramref name="zip"/>.</summary>
    internal void ExportBowl(FileStream zip)
    {
        // Saving before the player's set is read would write a new player over it.
        if (!Load())
            throw new BowlArchiveException("there is no bowl to export yet");
        SaveAll();
        BowlArchive.Write(zip, BowlArchive.FilesOf(t_FilePath, limits), GameClock.Now);
        DebugLog.Info($"save: the bowl is exported to {zip.Name}");
    }

    /// <summary>
    /// Replaces the save set with the bowl in <paramref name="zipPath"/>, before the game has loaded its own (a
    /// loaded game would write its state back over it). Each file of the archive is checked (names, sizes,
    /// hashes, decoding) as it is unpacked into a staging folder; a file that is not a bowl throws
    /// <see cref="BowlArchiveException"/> with nothing changed. Then the set it replaces is copied aside and
    /// flushed, and without that copy the import is refused (<see cref="BowlArchiveException"/>, nothing changed).
    /// Only then is the switch made, in one step a kill leaves wholly old or new (<see cref="ImportSwitch"/>).
    /// Gives the backup of the replaced set (null when there was no set).
    /// </summary>
    internal string? ImportBowl(string zipPath)
    {
        if (bLoad)
            throw new InvalidOperationException("a bowl is imported before the game loads its own");

        // An import an earlier start left half done is finished first, so the copy below is of one whole bowl.
        // That copy is also the start's backup: it is the set as it was before anything was written.
        SettleStartBackup();
        FinishInterruptedImport();
        firstTouchDone = true;
        startBackupDone = true;

        var folder = Folder;
        folder.Create();
        var change = new ImportSwitch(folder);
        string version;
        try
        {
            change.Begin();
            version = BowlArchive.Read(zipPath, limits, GameClock.Now, change.Stage);
        }
        catch (Exception e) when (e is BowlArchiveException or IOException or UnauthorizedAccessException)
        {
            Abandon(change);
            if (e is BowlArchiveException)
                throw;
            throw new IOException($"{e.Message.TrimEnd('.')}; nothing was changed", e);
        }

        string? kept;
        try
        {
            kept = backsUp ? Backups.Take(GameClock.Now, SaveBackups.BeforeImport, durable: true) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Abandon(change);
            DebugLog.Warning($"save: the bowl in {zipPath} is not imported: the bowl in place could not be backed up: {e.Message}");
            throw new BowlArchiveException($"the bowl in place could not be backed up first ({e.Message.TrimEnd('.')})");
        }

        try
        {
            change.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Abandon(change);
            throw new IOException($"{e.Message.TrimEnd('.')}; nothing was changed", e);
        }

        try
        {
            change.Finish();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The journal is in place: the load of this run tries once more, and every start after it.
            firstTouchDone = false;
            startBackupDone = false;
            DebugLog.Error($"save: the bowl in {zipPath} is imported but not yet wholly in place: {e.Message}");
            throw new IOException($"the new bowl is not yet wholly in place ({e.Message.TrimEnd('.')}); the game completes it when it starts", e);
        }

        DebugLog.Info($"save: the bowl in {zipPath} (written by version {version}) is imported; the replaced set is kept in {kept ?? "no backup (there was none)"}");
        return kept;
    }

    private static void Abandon(ImportSwitch change)
    {
        try
        {
            change.Abandon();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Staged files without a journal are no part of the set; the next start removes them.
            DebugLog.Warning($"save: the files of a refused import stay staged until the next start: {e.Message}");
        }
    }

    /// <summary>Finishes the switch of an import a kill cut short after its journal, or removes its staged files before.</summary>
    private void FinishInterruptedImport()
    {
        try
        {
            switch (new ImportSwitch(Folder).Finish())
            {
                case ImportSwitch.Found.Completed:
                    DebugLog.Warning($"save: an import cut short at an earlier start is completed: the imported bowl is now wholly in place in {t_FilePath}");
                    break;
                case ImportSwitch.Found.RolledBack:
                    DebugLog.Warning($"save: an import cut short before it switched the bowls is undone: the bowl in {t_FilePath} stays as it was");
                    break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"save: an import cut short at an earlier start cannot be completed now ({e.Message}); it is tried again at the next start");
        }
    }
}
