/*
 * Carries out disk work for `SaveFolder` and keeps no state between calls. Reads check existence,
 * emptiness and size before a buffer is allocated. Writes run in groups, each written, flushed and
 * closed before the next begins. `SaveFolder` passes temporary paths to `WriteAndFlush`, then
 * calls `Replace` per target and `FlushFolder` last, so no target is replaced by unflushed data.
 */
namespace PaperFins.Game.Save;

/// <summary>The machine's file system.</summary>
internal sealed class SaveFileSystem : ISaveFileSystem
{
    public static readonly SaveFileSystem Instance = new();

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public long Length(string path)
    {
        var info = new FileInfo(path);
        // -1 marks a missing file, distinct from an empty one at 0; `SaveFolder.Exists` tests for
        // >= 0.
        return info.Exists ? info.Length : -1;
    }

    public byte[] ReadAll(string path, int maxBytes)
    {
        RefuseAllButRegularFiles(path);
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = RandomAccess.GetLength(handle);
        // Checked before the allocation, so an oversized file costs no memory.
        if (length > maxBytes)
            throw new SaveFormatException($"{Path.GetFileName(path)} is {length} bytes, beyond the bound {maxBytes}");
        var data = new byte[length];
        var done = 0;
        while (done < data.Length)
        {
            // One read may return fewer bytes than asked, so `done` serves as both buffer and file
            // offset; 0 means the file shrank after its length was taken.
            var n = RandomAccess.Read(handle, data.AsSpan(done), done);
            if (n == 0)
                throw new EndOfStreamException($"{Path.GetFileName(path)} ended early");
            done += n;
        }

        return data;
    }

    /// <summary>
    /// Opening a named pipe waits for a writer that never comes, and a device or socket never ends or never
    /// opens. Every one of them (and a file of no bytes, which is no save either) reports a length of 0, so
    /// nothing of length 0 is opened.
    /// </summary>
    private static void RefuseAllButRegularFiles(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            throw new FileNotFoundException($"{Path.GetFileName(path)} is missing", path);
        if (info.Length == 0)
            throw new SaveFormatException($"{Path.GetFileName(path)} is empty or not a regular file");
    }

    public void WriteAndFlush(IReadOnlyList<(string Path, byte[] Data)> files)
    {
        // 130 files go as 0..63, 64..127 and 128..129; `end` is exclusive.
        for (var start = 0; start < files.Count; start += MaxOpenAtOnce)
            WriteAndFlush(files, start, Math.Min(files.Count, start + MaxOpenAtOnce));
    }

    private const int MaxOpenAtOnce = 64;

    private static void WriteAndFlush(IReadOnlyList<(string Path, byte[] Data)> files, int start, int end)
    {
        var streams = new FileStream?[end - start];
        try
        {
            for (var i = start; i < end; i++)
            {
                // Stored in the array before writing, so the `finally` closes it even if the write
                // throws. Buffer size 1 turns off the stream's own buffering.
                var stream = streams[i - start] = new FileStream(files[i].Path, FileMode.Create, FileAccess.Write, FileShare.None, 1);
                stream.Write(files[i].Data);
            }

            if (streams.Length == 1)
            {
                streams[0]!.Flush(flushToDisk: true);
                return;
            }

            try
            {
                Parallel.For(0, streams.Length, i => streams[i]!.Flush(flushToDisk: true));
            }
            catch (AggregateException e) when (e.InnerExceptions.Count > 0)
            {
                // Rethrows the first inner exception with its stack trace, because
                // `SaveFolder.Commit` catches `IOException` and `UnauthorizedAccessException`, not
                // the aggregate, to delete its temporary files.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
            }
        }
        finally
        {
            // Entries stay null from the file whose opening failed onward.
            foreach (var stream in streams)
                stream?.Dispose();
        }
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void FlushFolder(string folder) => FolderFlush.Flush(folder);

    public void DeleteFolder(string path)
    {
        // Not recursive: a folder that still holds anything throws instead of losing its contents.
        if (Directory.Exists(path))
            Directory.Delete(path);
    }

    public string[] List(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern, SearchOption.TopDirectoryOnly) : [];
}
