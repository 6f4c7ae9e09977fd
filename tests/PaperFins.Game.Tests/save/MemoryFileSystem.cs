using System.Text.RegularExpressions;
using PaperFins.Game.Save;

namespace PaperFins.Game.Tests;

/// <summary>Stands for the process dying: nothing after it runs, nothing is cleaned up.</summary>
internal sealed class SimulatedCrash : Exception
{
    public SimulatedCrash() : base("simulated crash") { }
}

/// <summary>
/// Files kept in memory, with the same meaning for each operation as the disk, so that a save can be cut at
/// its n-th changing operation (write, rename or delete) thousands of times quickly. A cut write leaves the
/// first half of its bytes; a cut rename or delete does not happen.
/// </summary>
internal sealed class MemoryFileSystem : ISaveFileSystem
{
    public Dictionary<string, byte[]> Files { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The changing operation that dies (1-based); none by default.</summary>
    public int CrashAt { get; set; } = int.MaxValue;

    public int Operations { get; private set; }

    /// <summary>Renames and folder flushes, in the order they happened.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>Renames onto this target fail as if something the system will not replace were there.</summary>
    public string? Unreplaceable { get; set; }

    /// <summary>Writes fail with this, as a full disk or a read-only folder fails them.</summary>
    public Exception? WriteFailure { get; set; }

    public void CreateDirectory(string path) { }

    public long Length(string path) => Files.TryGetValue(path, out var b) ? b.Length : -1;

    public byte[] ReadAll(string path, int maxBytes)
    {
        if (!Files.TryGetValue(path, out var b))
            throw new FileNotFoundException(path);
        if (b.Length > maxBytes)
            throw new SaveFormatException("too long");
        return (byte[])b.Clone();
    }

    public void WriteAndFlush(IReadOnlyList<(string Path, byte[] Data)> files)
    {
        if (WriteFailure is not null)
            throw WriteFailure;
        foreach (var (path, data) in files)
        {
            if (++Operations == CrashAt)
            {
                Files[path] = data[..(data.Length / 2)];
                throw new SimulatedCrash();
            }

            Files[path] = (byte[])data.Clone();
        }
    }

    public void Replace(string source, string destination)
    {
        Step();
        if (destination == Unreplaceable)
            throw new UnauthorizedAccessException($"Access to the path '{destination}' is denied.");
        Journal.Add("replace " + destination);
        if (!Files.Remove(source, out var b))
            throw new FileNotFoundException(source);
        Files[destination] = b;
    }

    public void Delete(string path)
    {
        Step();
        Files.Remove(path);
    }

    public void FlushFolder(string folder) => Journal.Add("flush " + folder);

    // Folders are only the prefixes of the files' names here: an empty one is no entry at all.
    public void DeleteFolder(string path) => Step();

    public string[] List(string folder, string pattern)
    {
        var regex = new Regex("^" + Regex.Escape(pattern).Replace(@"\*", "[^/\\\\]*", StringComparison.Ordinal) + "$");
        return [.. Files.Keys.Where(k => k.StartsWith(folder, StringComparison.Ordinal) && regex.IsMatch(k[folder.Length..]))];
    }

    private void Step()
    {
        if (++Operations == CrashAt)
            throw new SimulatedCrash();
    }
}

/// <summary>The machine's disk, dying at its n-th changing operation (write, rename or delete) as <see cref="MemoryFileSystem"/> does.</summary>
internal sealed class CuttingDisk : ISaveFileSystem
{
    private static readonly ISaveFileSystem Disk = SaveFileSystem.Instance;

    public int CrashAt { get; set; } = int.MaxValue;

    public int Operations { get; private set; }

    public void CreateDirectory(string path) => Disk.CreateDirectory(path);

    public long Length(string path) => Disk.Length(path);

    public byte[] ReadAll(string path, int maxBytes) => Disk.ReadAll(path, maxBytes);

    public void WriteAndFlush(IReadOnlyList<(string Path, byte[] Data)> files)
    {
        foreach (var file in files)
        {
            Step();
            Disk.WriteAndFlush([file]);
        }
    }

    public void Replace(string source, string destination)
    {
        Step();
        Disk.Replace(source, destination);
    }

    public void Delete(string path)
    {
        Step();
        Disk.Delete(path);
    }

    public void DeleteFolder(string path)
    {
        Step();
        Disk.DeleteFolder(path);
    }

    public void FlushFolder(string folder) => Disk.FlushFolder(folder);

    public string[] List(string folder, string pattern) => Disk.List(folder, pattern);

    private void Step()
    {
        if (++Operations == CrashAt)
            throw new SimulatedCrash();
    }
}

/// <summary>The machine's disk, calling <see cref="BeforeChange"/> with the path before each changing operation (write, rename or delete).</summary>
internal sealed class WatchedDisk : ISaveFileSystem
{
    private static readonly ISaveFileSystem Disk = SaveFileSystem.Instance;

    public Action<string> BeforeChange { get; set; } = _ => { };

    public void CreateDirectory(string path) => Disk.CreateDirectory(path);

    public long Length(string path) => Disk.Length(path);

    public byte[] ReadAll(string path, int maxBytes) => Disk.ReadAll(path, maxBytes);

    public void WriteAndFlush(IReadOnlyList<(string Path, byte[] Data)> files)
    {
        foreach (var file in files)
            BeforeChange(file.Path);
        Disk.WriteAndFlush(files);
    }

    public void Replace(string source, string destination)
    {
        BeforeChange(destination);
        Disk.Replace(source, destination);
    }

    public void Delete(string path)
    {
        BeforeChange(path);
        Disk.Delete(path);
    }

    public void DeleteFolder(string path)
    {
        // Taking away a folder that is not there changes nothing.
        if (Directory.Exists(path))
            BeforeChange(path);
        Disk.DeleteFolder(path);
    }

    public void FlushFolder(string folder) => Disk.FlushFolder(folder);

    public string[] List(string folder, string pattern) => Disk.List(folder, pattern);
}
