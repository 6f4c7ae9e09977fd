using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    private bool startBackupTaken;

    /// <summary>The backups beside the current save folder.</summary>
    internal SaveBackups Backups => new(t_FilePath);

    /// <summary>
    /// Copies the save set aside once per run, before the store reads, moves or writes anything. Only the real
    /// disk is backed up; a store on a test file system has nothing beside it.
    /// </summary>
    private void BackUpBeforeFirstTouch()
    {
        if (startBackupTaken || fileSystem != SaveFileSystem.Instance)
            return;
        startBackupTaken = true;
        if (Backups.Take(GameClock.Now) is { } made)
            DebugLog.Info($"save: the save set is backed up in {made}");
    }

    /// <summary>
    /// A file that cannot be read is decoded from the newest backup that holds a readable copy. Gives that copy
    /// and the backup it came from, or null when none had one (or the store is not on the real disk).
    /// </summary>
    private (byte[] Bytes, string From)? RecoverFromBackup(string name, int maxBytes, Action<byte[]> decode) =>
        fileSystem == SaveFileSystem.Instance ? Backups.NewestReadable(name, maxBytes, decode) : null;

    /// <summary>Puts a recovered copy in place of the damaged file (already set aside), so the set is whole again.</summary>
    private void PutBack(string name, byte[] bytes) => Run("restoring " + name, () =>
    {
        Folder.Write(name, bytes);
        Folder.Remember(name, bytes);
    });
}
