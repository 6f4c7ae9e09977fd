namespace PaperFins.Game.Save;

/// <summary>
/// The values read from a save set, file by file, before any of them reaches the game: the load reads into
/// this, checks and fits it, and only then puts each value in place.
/// </summary>
internal sealed class LoadedSet(DateTime now, SaveState live)
{
    private readonly Dictionary<SaveFile, object> values = [];

    public DateTime Now { get; } = now;

    /// <summary>The game the set is loaded into, as it stands before the load puts anything in it.</summary>
    public SaveState Live { get; } = live;

    /// <summary>True once the fish bookkeeping named fish to read (even if none of their files could be read).</summary>
    public bool FishListed { get; set; }

    /// <summary>The serials of the fish files in the folder, whether or not they could be read.</summary>
    public int[] FishFilesPresent { get; set; } = [];

    /// <summary>Puts a file's value; the load's reading threads put theirs side by side.</summary>
    public void Put<T>(SaveFile<T> file, T value)
    {
        lock (values)
            values[file] = value!;
    }

    public bool Has(SaveFile file) => values.ContainsKey(file);

    public bool TryGet<T>(SaveFile<T> file, out T value)
    {
        if (values.TryGetValue(file, out var v))
        {
            value = (T)v;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>The number of fish the load brings in (0 until the fish files are read).</summary>
    public int FishCount => TryGet(SaveLayout.Fish, out var fish) ? fish.Count : 0;

    /// <summary>The serials of the fish the load brings in (none until the fish files are read).</summary>
    public IReadOnlySet<int> FishSerials => TryGet(SaveLayout.Fish, out var fish) ? fish.Select(f => f.nMakeIdx).ToHashSet() : new HashSet<int>();

    /// <summary>Whether the date in a file (or, when it was not read, the game's own) falls on today's calendar day.</summary>
    public bool IsToday(SaveFile<DateTime> file)
    {
        var when = TryGet(file, out var read) ? read : file.Get(Live);
        return when.Year == Now.Year && when.Month == Now.Month && when.Day == Now.Day;
    }
}
