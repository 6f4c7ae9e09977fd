using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    private bool firstTouchDone;

    /// <summary>The backups beside the current save folder.</summary>
    internal SaveBackups Backups => new(t_FilePath);

    /// <summary>
    /// Once per run, before the store reads, moves or writes anything: an import cut short at the last start is
    /// finished (or undone), then the save set is copied aside. Only a store on the disk is backed up; one on a
    /// test file system has nothing beside it.
    /// </summary>
    private void BeforeFirstTouch()
    {
        if (firstTouchDone)
            return;
        firstTouchDone = true;
        FinishInterruptedImport();
        if (!backsUp)
            return;
        try
        {
            if (Backups.Take(GameClock.Now) is { } made)
                DebugLog.Info($"save: the save set is backed up in {made}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on: the files in place are whole, only the copy of them is missing.
            DebugLog.Warning($"save: no backup taken at this start: {e.Message}");
        }
    }

    /// <summary>
    /// A file that cannot be read, or is missing, is decoded from the newest backup of this bowl that holds a
    /// readable copy. Gives that copy and the backup it came from, or null when none had one (or the store
    /// keeps no backups).
    /// </summary>
    private (byte[] Bytes, string From)? RecoverFromBackup(string name, int maxBytes, Action<byte[]> decode) =>
        backsUp ? Backups.NewestReadable(name, maxBytes, decode) : null;

    /// <summary>Puts a recovered copy in place of the damaged or missing file, so the set is whole again.</summary>
    private void PutBack(string name, byte[] bytes) => Run("restoring " + name, () =>
    {
        Folder.Write(name, bytes);
        Folder.Remember(name, bytes);
    });
}
