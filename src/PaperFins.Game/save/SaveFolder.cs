using System.Globalization;

namespace PaperFins.Game.Save;

/// <summary>
/// The folder of save files. Every write goes to a temporary file next to its target, is flushed to the disk
/// and renamed over the target, so a crash or power cut leaves each file either old or new. A file whose
/// bytes are the same as those last written or read here (and whose length on disk still matches) is not
/// written again.
/// </summary>
internal sealed class SaveFolder
{
    public const string TempSuffix = ".tmp";

    /// <summary>What a fish file becomes while the fish is being let go (see <see cref="G_SaveCtr.SaveDelFish"/>).</summary>
    public const string LetGoSuffix = ".deleted";

    private readonly ISaveFileSystem fs;
    private readonly Dictionary<string, byte[]> known = new(StringComparer.Ordinal);

    public SaveFolder(string path, ISaveFileSystem fs)
    {
        Path = path;
        this.fs = fs;
    }

    /// <summary>The folder, ending in a separator; file names are appended to it.</summary>
    public string Path { get; }

    public ISaveFileSystem FileSystem => fs;

    public void Create() => fs.CreateDirectory(Path);

    public bool Exists(string name) => fs.Length(Path + name) >= 0;

    /// <summary>The file's bytes, or null when it is missing. Throws for an unreadable or oversized file.</summary>
    public byte[]? Read(string name, int maxBytes)
    {
        // One open per file: a missing file is rare (a first run or a damaged set), so it may cost an exception.
        try
        {
            return fs.ReadAll(Path + name, maxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the file was read or written here and not deleted since (no look at the disk).</summary>
    public bool Knows(string name) => known.ContainsKey(name);

    /// <summary>Remembers bytes read from a file, so that saving them unchanged costs nothing.</summary>
    public void Remember(string name, byte[] bytes) => known[name] = bytes;

    /// <summary>
    /// Writes a file, or, inside a batch, queues it: a batch writes and flushes all its files together and then
    /// renames them into place one by one, in the order they were written.
    /// </summary>
    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (batch is not null && batch.FindIndex(f => f.Name == name) is var pending and >= 0)
        {
            batch[pending] = (name, bytes.ToArray());
            return;
        }

        if (known.TryGetValue(name, out var last) && bytes.SequenceEqual(last) && fs.Length(Path + name) == bytes.Length)
            return;

        if (batch is not null)
            batch.Add((name, bytes.ToArray()));
        else
            Commit([(name, bytes.ToArray())]);
    }

    /// <summary>Starts collecting writes; <see cref="CommitBatch"/> puts them on the disk.</summary>
    public void BeginBatch() => batch = [];

    /// <summary>True while writes are being collected.</summary>
    public bool InBatch => batch is not null;

    /// <summary>
    /// Writes the collected files. If writing fails, none of them is renamed into place, so a failed save
    /// leaves every file as it was.
    /// </summary>
    public void CommitBatch()
    {
        var files = batch;
        batch = null;
        if (files is { Count: > 0 })
            Commit(files);
    }

    /// <summary>Forgets the collected writes (after a failure part-way).</summary>
    public void DiscardBatch() => batch = null;

    private List<(string Name, byte[] Bytes)>? batch;

    /// <summary>
    /// Writes and flushes the temporary files, then renames each over its target. A file that cannot be put in
    /// place (a folder in its way, a file the system will not let go) does not keep the others from theirs; the
    /// failures are reported together at the end. Last, the folder is flushed so that the renames are kept.
    /// </summary>
    private void Commit(List<(string Name, byte[] Bytes)> files)
    {
        var temps = new (string Path, byte[] Data)[files.Count];
        for (var i = 0; i < files.Count; i++)
        {
            known.Remove(files[i].Name);
            temps[i] = (Path + files[i].Name + TempSuffix, files[i].Bytes);
        }

        try
        {
            fs.WriteAndFlush(temps);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk keeps no half-written copies around.
            foreach (var temp in temps)
                TryDelete(temp.Path);
            throw;
        }

        var failed = new List<string>();
        Exception? firstFailure = null;
        foreach (var (name, bytes) in files)
        {
            try
            {
                fs.Replace(Path + name + TempSuffix, Path + name);
                known[name] = bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed.Add(name);
                firstFailure ??= e;
                TryDelete(Path + name + TempSuffix);
            }
        }

        FlushFolder(Path);
        if (firstFailure is not null)
            throw new SaveNotInPlaceException(failed, files.Count, firstFailure);
    }

    /// <summary>Flushes the entries of this folder (or of a folder inside it); a failure is logged, not thrown.</summary>
    public void FlushFolder(string path)
    {
        try
        {
            fs.FlushFolder(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // The files themselves are flushed and in place; only a power cut in the next moments could undo a rename.
            PaperFins.Platform.DebugLog.Warning($"save folder {path} not flushed: {e.Message}");
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            fs.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next load clears leftover temporary files.
        }
    }

    public void Delete(string name)
    {
        known.Remove(name);
        fs.Delete(Path + name);
    }

    /// <summary>Forgets what was last written or read as <paramref name="name"/>: something else puts that file in place.</summary>
    public void Forget(string name) => known.Remove(name);

    /// <summary>Renames a file to its let-go mark in one step; gives the mark's name, or null when there was no file.</summary>
    public string? LetGo(string name)
    {
        known.Remove(name);
        if (fs.Length(Path + name) < 0)
            return null;
        fs.Replace(Path + name, Path + name + LetGoSuffix);
        return name + LetGoSuffix;
    }

    /// <summary>Removes temporary files left by a save that was cut short; their targets are whole.</summary>
    public void RemoveStaleTemps()
    {
        foreach (var temp in fs.List(Path, "*.df" + TempSuffix))
            fs.Delete(temp);
    }

    /// <summary>Moves an unreadable file into a "damaged-&lt;date-time&gt;" subfolder; gives the path it was put at.</summary>
    public string SetAside(string name, DateTime now)
    {
        var folder = Path + "damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + System.IO.Path.DirectorySeparatorChar;
        fs.CreateDirectory(folder);
        var target = folder + name;
        for (var n = 2; fs.Length(target) >= 0; n++)
            target = folder + name + "." + n.ToString(CultureInfo.InvariantCulture);

        known.Remove(name);
        fs.Replace(Path + name, target);
        return target;
    }
}
