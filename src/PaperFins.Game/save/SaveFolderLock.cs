using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>
/// One game per save folder: two games writing one set would each skip the files they think unchanged and mix
/// the two players' states. The lock is the operating system's: a file in the folder held open without sharing
/// for the whole run, so it goes with the process however the process ends.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "Game.lock";

    // A lock held elsewhere: Windows' sharing and lock violations, the would-block error of Linux and macOS.
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    // Two games starting at once may both find a stale lock in the way; each tries again once it is gone.
    private const int Attempts = 3;

    private readonly FileStream file;

    private SaveFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// False when another game holds the folder. True otherwise, with the lock in <paramref name="taken"/>. A
    /// "Game.lock" that is no file (a folder left there) is put out of the way and the lock taken after all.
    /// Where no lock file can be made in the folder at all (a read-only folder, a file where the folder should
    /// be), the lock is taken in the temporary folder instead, under a name made from the save folder's path,
    /// so a second game on that folder is still kept out; <paramref name="taken"/> is null only when even that
    /// fails, and the game then runs alone on its word (its saves say why they fail).
    /// </summary>
    public static bool TryTake(string folder, out SaveFolderLock? taken)
    {
        taken = null;
        var path = Path.Combine(folder, FileName);
        Exception? failure = null;
        string? cleared = null;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            try
            {
                Directory.CreateDirectory(folder);
                taken = new SaveFolderLock(Open(path));
                if (cleared is not null)
                    DebugLog.Warning($"the save folder's lock {path} was a folder, not a file; it is {cleared}, and the lock is taken");
                return true;
            }
            catch (IOException e) when (HeldElsewhere(e))
            {
                DebugLog.Warning($"the save folder {folder} is in use by another game: {e.Message}");
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
                if (!Directory.Exists(path))
                    break;
                cleared = MoveAside(path) ?? cleared;
            }
        }

        var fallback = FallbackPath(folder);
        try
        {
            taken = new SaveFolderLock(Open(fallback));
            DebugLog.Warning($"the save folder {folder} cannot hold its lock ({failure?.Message}); the lock is taken in {fallback} instead");
            return true;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            DebugLog.Warning($"the save folder {folder} is in use by another game (its lock is in {fallback}): {e.Message}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"the save folder {folder} cannot be locked ({failure?.Message}), nor in its place {fallback} ({e.Message}), so a second game would not be kept out");
            return true;
        }
    }

    private static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);

    /// <summary>Moves a folder standing where the lock file goes out of the way; says how, or null when another game did it first.</summary>
    private static string? MoveAside(string path)
    {
        try
        {
            // An empty folder holds nothing of anyone's; one with something in it is kept, beside.
            if (Directory.EnumerateFileSystemEntries(path).Any())
            {
                var aside = path + ".stale-" + GameClock.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
                Directory.Move(path, aside);
                return "moved to " + aside;
            }

            Directory.Delete(path);
            return "removed (it was empty)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A lock file in the temporary folder standing for the save folder: one name per folder, the same for every game.</summary>
    internal static string FallbackPath(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(OperatingSystem.IsLinux() ? full : full.ToUpperInvariant())))[..16];
        return Path.Combine(Path.GetTempPath(), "PaperFins-" + key + ".lock");
    }

    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
            : e.HResult == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock);

    public void Dispose() => file.Dispose();
}
