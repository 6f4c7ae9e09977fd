namespace PaperFins.Game.Tests.Save;

/// <summary>Stands for the process dying: nothing after it runs, nothing is cleaned up.</summary>
internal sealed class SimulatedCrash : Exception
{
    public SimulatedCrash() : base("simulated crash") { }
}

/// <summary>
/// The real file system, except that the n-th changing operation (write, rename or delete) dies part-way: a
/// write leaves the first half of its bytes, a rename or delete does not happen. Writes skip the flush to the
/// disk to keep the test quick; whether data reached the platter is not what is tested here.
/// </summary>
internal sealed class CrashingFileSystem(int crashAt) : ISaveFileSystem
{
    public int Operations { get; private set; }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public long Length(string path) => SaveFileSystem.Instance.Length(path);

    public byte[] ReadAll(string path, int maxBytes) => SaveFileSystem.Instance.ReadAll(path, maxBytes);

    public string[] List(string folder, string pattern) => SaveFileSystem.Instance.List(folder, pattern);

    public void WriteAndFlush(string path, ReadOnlySpan<byte> data)
    {
        if (++Operations == crashAt)
        {
            File.WriteAllBytes(path, data[..(data.Length / 2)].ToArray());
            throw new SimulatedCrash();
        }

        File.WriteAllBytes(path, data.ToArray());
    }

    public void Replace(string source, string destination)
    {
        Step();
        File.Move(source, destination, overwrite: true);
    }

    public void Delete(string path)
    {
        Step();
        File.Delete(path);
    }

    private void Step()
    {
        if (++Operations == crashAt)
            throw new SimulatedCrash();
    }
}
