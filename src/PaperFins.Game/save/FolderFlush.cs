using System.Runtime.InteropServices;

namespace PaperFins.Game.Save;

/// <summary>
/// A rename is an entry in its folder; until the folder itself is flushed, a power cut may bring back the old
/// entry or none at all. .NET opens no folder as a file, so the folder is opened and flushed through the C
/// library on Unix-like systems. Windows commits renames in its file-system journal and needs nothing here.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var fd = Open(folder, ReadOnly);
        if (fd < 0)
            throw new IOException($"the save folder cannot be opened to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(fd) != 0)
                throw new IOException($"the save folder cannot be flushed (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
