using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    private bool firstTouchDone;

    // The start's backup: true once it is taken, failed or not needed this run.
    private bool startBackupDone;

    // The start's backup while it is written off the main thread, from the bytes the load read.
    private Task<AfterLoad>? startBackupUnderWay;

    /// <summary>What the work after a load gives back to the main thread: the backup made, and what to say in the log.</summary>
    private sealed record AfterLoad(string? Made, List<string> Notes);

    /// <summary>The backups beside the current save folder, the start's own among them once it is written.</summary>
    internal SaveBackups Backups
    {
        get
        {
            SettleStartBackup();
            return new SaveBackups(t_FilePath);
        }
    }

    /// <summary>
    /// Before the store moves or writes anything: an import cut short at the last start is finished (or undone),
    /// then the start's backup is complete. A load has it written from the bytes it read; a write before any
    /// load copies the set aside first. Only a store on the disk is backed up; one on a test file system has
    /// nothing beside it.
    /// </summary>
    private void BeforeFirstTouch()
    {
        FinishImportOnce();
        if (startBackupUnderWay is not null)
        {
            SettleStartBackup();
            return;
        }

        if (startBackupDone)
            return;
        startBackupDone = true;
        if (!backsUp)
            return;
        try
        {
            if (new SaveBackups(t_FilePath).Take(GameClock.Now) is { } made)
                DebugLog.Info($"save: the save set is backed up in {made}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on: the files in place are whole, only the copy of them is missing.
            DebugLog.Warning($"save: no backup taken at this start: {e.Message}");
        }
    }

    /// <summary>Once per run, before the store reads anything: an import cut short at the last start is finished or undone.</summary>
    private void FinishImportOnce()
    {
        if (firstTouchDone)
            return;
        firstTouchDone = true;
        FinishInterruptedImport();
    }

    /// <summary>
    /// The load's start backup: the set exactly as the load read it is written aside off the main thread, with
    /// the note of the pictures it saw whole when that changed, while the game goes on. Every save, and any
    /// repair the load itself makes, first waits for it (<see cref="SettleStartBackup"/>), so it is whole before
    /// any file is replaced. A start whose backup is already made (by an import) writes only the note.
    /// </summary>
    private void BackUpFromRead(Dictionary<string, byte[]> read, HashSet<string>? picturesSeenWhole, CheckedPictures noted)
    {
        if (startBackupUnderWay is not null)
            return;
        var backUp = backsUp && !startBackupDone;
        startBackupDone = true;
        var newNote = picturesSeenWhole is not null && !noted.HoldsExactly(picturesSeenWhole) ? picturesSeenWhole : null;
        if (!backUp && newNote is null)
            return;

        var folder = t_FilePath;
        var now = GameClock.Now;
        var notes = new List<string>();
        var backups = new SaveBackups(folder, notes.Add);
        startBackupUnderWay = Task.Run(() =>
        {
            string? made = null;
            try
            {
                made = backUp ? backups.TakeFromRead(now, read) : null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                notes.Add($"save: no backup taken at this start: {e.Message}");
            }

            if (newNote is not null)
            {
                try
                {
                    CheckedPictures.Write(folder, newNote);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    notes.Add($"save: the note of checked pictures is not written: {e.Message}");
                }
            }

            return new AfterLoad(made, notes);
        });
    }

    /// <summary>
    /// Waits for the start's backup if it is under way, and says in the log how it went. Only the main thread
    /// calls it; a run that loads and ends without saving (a film written from the command line) calls it last.
    /// </summary>
    public void SettleStartBackup()
    {
        if (startBackupUnderWay is not { } underWay)
            return;
        startBackupUnderWay = null;
        var (made, notes) = underWay.GetAwaiter().GetResult();
        foreach (var note in notes)
            DebugLog.Warning(note);
        if (made is not null)
            DebugLog.Info($"save: the save set is backed up in {made}");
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
