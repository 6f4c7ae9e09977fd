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

    private readonly FileStream file;

    private SaveFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// False when another game holds the folder. True otherwise, with the lock in <paramref name="taken"/>, or
    /// null when no lock file can be made there (a read-only folder): the game then runs, and its saves say why
    /// they fail.
    /// </summary>
    public static bool TryTake(string folder, out SaveFolderLock? taken)
    {
        taken = null;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            taken = new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
            return true;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            DebugLog.Warning($"the save folder {folder} is in use by another game: {e.Message}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"the save folder {folder} cannot be locked, so a second game would not be kept out: {e.Message}");
            return true;
        }
    }

    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
            : e.HResult == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock);

    public void Dispose() => file.Dispose();
}
