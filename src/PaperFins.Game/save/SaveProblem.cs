namespace PaperFins.Game.Save;

/// <summary>Why progress could not be written, in the terms the player is told.</summary>
public enum SaveProblem
{
    None,
    DiskFull,
    NoPermission,
    CannotReplace,
}

internal static class SaveProblems
{
    // Unix error numbers arrive as the exception's HResult; Windows gives its error code in the low word.
    private const int UnixNoSpace = 28;
    private const int UnixReadOnlyFileSystem = 30;
    private const int LinuxQuotaExceeded = 122;
    private const int MacQuotaExceeded = 69;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;
    private const int WindowsWriteProtected = 19;

    public static SaveProblem Of(Exception e)
    {
        var cause = e is SaveNotInPlaceException { InnerException: { } inner } ? inner : e;
        if (cause is UnauthorizedAccessException)
            return SaveProblem.NoPermission;
        if (OperatingSystem.IsWindows())
        {
            return (cause.HResult & 0xFFFF) switch
            {
                WindowsDiskFull or WindowsHandleDiskFull => SaveProblem.DiskFull,
                WindowsWriteProtected => SaveProblem.NoPermission,
                _ => SaveProblem.CannotReplace,
            };
        }

        return cause.HResult switch
        {
            UnixNoSpace => SaveProblem.DiskFull,
            LinuxQuotaExceeded when OperatingSystem.IsLinux() => SaveProblem.DiskFull,
            MacQuotaExceeded when OperatingSystem.IsMacOS() => SaveProblem.DiskFull,
            UnixReadOnlyFileSystem => SaveProblem.NoPermission,
            _ => SaveProblem.CannotReplace,
        };
    }
}
