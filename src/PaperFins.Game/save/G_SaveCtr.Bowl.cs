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
    /// loaded game would write its state back over it). The archive is checked whole first, and a file that
    /// is not a bowl throws <see cref="BowlArchiveException"/> with nothing changed. The replaced set is kept
    /// as a backup; its path is given (null when there was no set).
    /// </summary>
    internal string? ImportBowl(string zipPath)
    {
        if (bLoad)
            throw new InvalidOperationException("a bowl is imported before the game loads its own");
        var (files, version) = BowlArchive.Read(zipPath, limits, GameClock.Now);

        // This copy is also the start's backup: it is the set as it was before anything was written.
        startBackupTaken = true;
        var kept = fileSystem == SaveFileSystem.Instance ? Backups.Take(GameClock.Now, "before-import") : null;

        var folder = Folder;
        folder.Create();
        folder.BeginBatch();
        try
        {
            foreach (var (name, bytes) in files)
                folder.Write(name, bytes);
            folder.CommitBatch();
        }
        finally
        {
            folder.DiscardBatch();
        }

        // The old bowl's fish must not swim on beside the new one's.
        foreach (var path in fileSystem.List(t_FilePath, "*.df"))
        {
            if (!files.ContainsKey(Path.GetFileName(path)))
                folder.Delete(Path.GetFileName(path));
        }

        DebugLog.Info($"save: the bowl in {zipPath} (written by version {version}) is imported; the replaced set is kept in {kept ?? "no backup (there was none)"}");
        return kept;
    }
}
