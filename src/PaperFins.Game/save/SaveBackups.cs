using System.Globalization;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>
/// Copies of the save set in "backups/&lt;date-time&gt;/" beside the save folder: one at every start, before
/// the game writes anything, and one of the set an import replaces. The newest <see cref="Kept"/> stay. Only
/// the save files themselves are copied, never the damaged-file folders or the lock. A copy is made in a
/// hidden folder and renamed into place whole, so a backup cut short never looks like one.
/// <para>
/// Backups are ordered by the number each one carries in its <see cref="SequenceFile"/>, one more than the
/// highest before it, never by the clock: a clock set back or forward names folders out of order, and the
/// newest copy must still be the one made last. A backup without a number (made before they had one) is older
/// than every numbered one.
/// </para>
/// </summary>
internal sealed class SaveBackups
{
    public const int Kept = 5;

    /// <summary>The backup's place in the order of making, in decimal; beside the copies, never a save file.</summary>
    public const string SequenceFile = "sequence.txt";

    /// <summary>The reason given to the copy of a set an import replaces.</summary>
    public const string BeforeImport = "before-import";

    private const string StampFormat = "yyyyMMdd-HHmmss";
    private const string PartialPrefix = ".partial-";

    // A save file is a few kilobytes (a fish with its picture under a megabyte); anything far larger is no save.
    private const long MaxCopiedBytes = 64L * 1024 * 1024;

    private readonly Action<string> warn;

    /// <summary>The backups of <paramref name="saveFolder"/>; what goes wrong on the way is said through <paramref name="warn"/> (the log by default).</summary>
    public SaveBackups(string saveFolder, Action<string>? warn = null)
    {
        this.warn = warn ?? DebugLog.Warning;
        SaveFolderPath = saveFolder;
        var parent = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(saveFolder)) ?? saveFolder;
        Root = Path.Combine(parent, "backups");
    }

    public string SaveFolderPath { get; }

    /// <summary>The folder holding one subfolder per backup.</summary>
    public string Root { get; }

    /// <summary>
    /// Copies the save files into a new backup folder named by <paramref name="now"/> (and <paramref name="why"/>,
    /// e.g. <see cref="BeforeImport"/>), numbered after every backup there, and removes the oldest beyond
    /// <see cref="Kept"/>. Gives the new folder, or null when the save folder holds no save file (a first run).
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the copy cannot be made;
    /// nothing of it is left then. A <paramref name="durable"/> copy is flushed to the disk before it is named a
    /// backup: it is to be the only copy of the set it holds.
    /// </summary>
    public string? Take(DateTime now, string? why = null, bool durable = false) => Take(now, why, durable, read: null);

    /// <summary>
    /// The start's backup, from the bytes the load read: the same folder <see cref="Take(DateTime, string?, bool)"/>
    /// makes, with each file the load read written from those bytes and only the others (files no row of the
    /// layout names, ones that could not be read) copied from the folder. Nothing in the folder may be replaced
    /// until this returns, so the copies and the bytes are of one set.
    /// </summary>
    public string? TakeFromRead(DateTime now, IReadOnlyDictionary<string, byte[]> read) => Take(now, null, durable: false, read);

    private string? Take(DateTime now, string? why, bool durable, IReadOnlyDictionary<string, byte[]>? read)
    {
        string[] files;
        try
        {
            files = Directory.Exists(SaveFolderPath) ? Directory.GetFiles(SaveFolderPath, "*.df") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the save folder cannot be listed: {e.Message}", e);
        }

        if (files.Length == 0)
            return null;

        var name = now.ToString(StampFormat, CultureInfo.InvariantCulture) + (why is null ? "" : "-" + why);
        var partial = Path.Combine(Root, PartialPrefix + name);
        try
        {
            var existing = Listed();
            var sequence = existing.Count == 0 ? 1 : existing.Max(b => b.Sequence) + 1;
            Directory.CreateDirectory(Root);
            // Copies cut short by a kill are no backups and would never be pruned.
            foreach (var stale in Directory.GetDirectories(Root, PartialPrefix + "*"))
                Directory.Delete(stale, recursive: true);
            Directory.CreateDirectory(partial);
            // The files are many and small: a few at a time, the copy is whole sooner (a save waits for it).
            SideBySide(files, file =>
            {
                var info = new FileInfo(file);
                // A pipe or device reports no length and would block the copy; no save file is empty.
                if (info.Length is > 0 and <= MaxCopiedBytes && !info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                {
                    var to = Path.Combine(partial, info.Name);
                    if (read is not null && read.TryGetValue(info.Name, out var bytes))
                        WriteNew(to, bytes);
                    else
                        Copy(file, to, durable);
                }
            });

            WriteSequence(partial, sequence, durable);
            if (durable)
                FlushFolder(partial);
            var target = Unique(Path.Combine(Root, name));
            Directory.Move(partial, target);
            if (durable)
                FlushFolder(Root);
            Prune();
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteFolder(partial);
            throw new IOException($"the backup {name} could not be made: {e.Message}", e);
        }
    }

    private static void SideBySide(string[] files, Action<string> copy)
    {
        try
        {
            Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = 4 }, copy);
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
        }
    }

    private static void Copy(string from, string to, bool durable)
    {
        if (!durable)
        {
            File.Copy(from, to);
            return;
        }

        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        source.CopyTo(target);
        target.Flush(flushToDisk: true);
    }

    private static void WriteNew(string to, byte[] bytes)
    {
        using var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);
        target.Write(bytes);
    }

    private static void FlushFolder(string folder)
    {
        try
        {
            FolderFlush.Flush(folder);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the C library's flush: the files themselves are flushed.
        }
    }

    private static void WriteSequence(string folder, long sequence, bool durable)
    {
        using var file = new FileStream(Path.Combine(folder, SequenceFile), FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(System.Text.Encoding.ASCII.GetBytes(sequence.ToString(CultureInfo.InvariantCulture) + "\n"));
        if (durable)
            file.Flush(flushToDisk: true);
    }

    /// <summary>The backup folders, the last made first.</summary>
    public IReadOnlyList<string> NewestFirst()
    {
        try
        {
            return [.. Listed().OrderByDescending(b => b.Sequence).ThenByDescending(b => Path.GetFileName(b.Folder), StringComparer.Ordinal).Select(b => b.Folder)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"save: the backups cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// The backups that hold this bowl, the last made first: those made since the newest copy of a set an
    /// import replaced, that one excluded. What an import replaced was another bowl, whose fish share serials
    /// with this one's but not drawings.
    /// </summary>
    public IEnumerable<string> OfThisBowl() =>
        NewestFirst().TakeWhile(b => !Path.GetFileName(b).Contains("-" + BeforeImport, StringComparison.Ordinal));

    /// <summary>
    /// The bytes of <paramref name="file"/> from the newest backup of this bowl whose copy <paramref name="decode"/>
    /// accepts, with the backup it came from; null when no such backup holds a readable copy.
    /// </summary>
    public (byte[] Bytes, string From)? NewestReadable(string file, int maxBytes, Action<byte[]> decode)
    {
        foreach (var backup in OfThisBowl())
        {
            var path = Path.Combine(backup, file);
            try
            {
                var info = new FileInfo(path);
                if (!info.Exists || info.Length == 0 || info.Length > maxBytes)
                    continue;
                var bytes = File.ReadAllBytes(path);
                decode(bytes);
                return (bytes, backup);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // That copy is damaged too; an older one may not be.
            }
        }

        return null;
    }

    /// <summary>The backups with their numbers (0 for one without); a folder not named by a date-time is none.</summary>
    private List<(string Folder, long Sequence)> Listed()
    {
        if (!Directory.Exists(Root))
            return [];
        return [.. Directory.GetDirectories(Root).Where(IsBackup).Select(f => (f, SequenceOf(f)))];
    }

    private static long SequenceOf(string folder)
    {
        try
        {
            var path = Path.Combine(folder, SequenceFile);
            var info = new FileInfo(path);
            if (!info.Exists || info.Length is 0 or > 32)
                return 0;
            return long.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>A backup folder is named by its date-time; nothing else under the root is touched.</summary>
    private static bool IsBackup(string folder)
    {
        var name = Path.GetFileName(folder);
        return name.Length >= StampFormat.Length
            && DateTime.TryParseExact(name[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
    }

    private static string Unique(string folder)
    {
        var target = folder;
        for (var n = 2; Directory.Exists(target); n++)
            target = folder + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    /// <summary>
    /// Removes the backups beyond <see cref="Kept"/>. Each is first renamed out of the list in one step: a kill
    /// part-way through a delete would otherwise leave a backup with some of its files gone, still taken for one.
    /// What is left of it is cleared with the stale copies at the next backup.
    /// </summary>
    private void Prune()
    {
        foreach (var old in NewestFirst().Skip(Kept))
        {
            var doomed = Path.Combine(Root, PartialPrefix + "pruned-" + Path.GetFileName(old));
            try
            {
                Directory.Move(old, doomed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn($"save: the old backup {old} could not be removed: {e.Message}");
                continue;
            }

            TryDeleteFolder(doomed);
        }
    }

    private void TryDeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"save: the old backup {folder} could not be removed: {e.Message}");
        }
    }
}
