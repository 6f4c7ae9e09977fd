using System.Globalization;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>
/// Copies of the save set in "backups/&lt;date-time&gt;/" beside the save folder: one at every start, before
/// the game writes anything, and one of the set an import replaces. The newest <see cref="Kept"/> stay. Only
/// the save files themselves are copied, never the damaged-file folders or the lock. A copy is made in a
/// hidden folder and renamed into place whole, so a backup cut short never looks like one.
/// </summary>
internal sealed class SaveBackups
{
    public const int Kept = 5;

    private const string StampFormat = "yyyyMMdd-HHmmss";
    private const string PartialPrefix = ".partial-";

    // A save file is a few kilobytes (a fish with its picture under a megabyte); anything far larger is no save.
    private const long MaxCopiedBytes = 64L * 1024 * 1024;

    public SaveBackups(string saveFolder)
    {
        SaveFolderPath = saveFolder;
        var parent = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(saveFolder)) ?? saveFolder;
        Root = Path.Combine(parent, "backups");
    }

    public string SaveFolderPath { get; }

    /// <summary>The folder holding one subfolder per backup.</summary>
    public string Root { get; }

    /// <summary>
    /// Copies the save files into a new backup folder named by <paramref name="now"/> (and <paramref name="why"/>,
    /// e.g. "import") and removes the oldest beyond <see cref="Kept"/>. Gives the new folder, or null when the save
    /// folder holds no save file (a first run) or the copy failed (logged; the game goes on).
    /// </summary>
    public string? Take(DateTime now, string? why = null)
    {
        string[] files;
        try
        {
            files = Directory.Exists(SaveFolderPath) ? Directory.GetFiles(SaveFolderPath, "*.df") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"save: no backup taken, the save folder cannot be listed: {e.Message}");
            return null;
        }

        if (files.Length == 0)
            return null;

        var name = now.ToString(StampFormat, CultureInfo.InvariantCulture) + (why is null ? "" : "-" + why);
        var partial = Path.Combine(Root, PartialPrefix + name);
        try
        {
            Directory.CreateDirectory(Root);
            if (Directory.Exists(partial))
                Directory.Delete(partial, recursive: true);
            Directory.CreateDirectory(partial);
            foreach (var file in files)
            {
                var info = new FileInfo(file);
                // A pipe or device reports no length and would block the copy; no save file is empty.
                if (info.Length is > 0 and <= MaxCopiedBytes && !info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                    File.Copy(file, Path.Combine(partial, info.Name));
            }

            var target = Unique(Path.Combine(Root, name));
            Directory.Move(partial, target);
            Prune();
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"save: the backup {name} could not be made: {e.Message}");
            TryDeleteFolder(partial);
            return null;
        }
    }

    /// <summary>The backup folders, newest first.</summary>
    public IReadOnlyList<string> NewestFirst()
    {
        try
        {
            if (!Directory.Exists(Root))
                return [];
            return [.. Directory.GetDirectories(Root).Where(IsBackup).OrderByDescending(d => Path.GetFileName(d), StringComparer.Ordinal)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"save: the backups cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// The bytes of <paramref name="file"/> from the newest backup whose copy <paramref name="decode"/> accepts,
    /// with the backup it came from; null when no backup holds a readable copy.
    /// </summary>
    public (byte[] Bytes, string From)? NewestReadable(string file, int maxBytes, Action<byte[]> decode)
    {
        foreach (var backup in NewestFirst())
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

    private void Prune()
    {
        foreach (var old in NewestFirst().Skip(Kept))
            TryDeleteFolder(old);
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"save: the old backup {folder} could not be removed: {e.Message}");
        }
    }
}
