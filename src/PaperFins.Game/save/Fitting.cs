using System.Globalization;

namespace PaperFins.Game.Save;

/// <summary>
/// Fits the values read from a save set to the game's tables and notes what it changed, file by file, so the
/// load can say it once with each file's name. Every rule keeps a value that already fits exactly as it is.
/// </summary>
internal sealed class Fitting(SaveState newPlayer, IReadOnlySet<int> fishSerials)
{
    private readonly List<(string File, List<string> Notes)> notes = [];

    /// <summary>A brand-new player: the table lengths and the values that pad a short array.</summary>
    public SaveState NewPlayer { get; } = newPlayer;

    /// <summary>The number of fish this load brings in.</summary>
    public int FishCount => FishSerials.Count;

    /// <summary>The serials of the fish this load brings in.</summary>
    public IReadOnlySet<int> FishSerials { get; } = fishSerials;

    /// <summary>The file whose values are being fitted; the notes go under its name.</summary>
    public string File { get; set; } = "";

    /// <summary>What was changed, by file, in the order the files were fitted.</summary>
    public IEnumerable<(string File, IReadOnlyList<string> Notes)> Changes => notes.Select(n => (n.File, (IReadOnlyList<string>)n.Notes));

    public void Note(string note)
    {
        if (notes.Count == 0 || notes[^1].File != File)
            notes.Add((File, []));
        notes[^1].Notes.Add(note);
    }

    public int Range(string what, int value, int min, int max)
    {
        var fitted = Math.Clamp(value, min, max);
        if (fitted != value)
            Note($"{what} {Show(value)} -> {Show(fitted)}");
        return fitted;
    }

    public float Range(string what, float value, float min, float max)
    {
        var fitted = Math.Clamp(value, min, max);
        if (!fitted.Equals(value))
            Note($"{what} {Show(value)} -> {Show(fitted)}");
        return fitted;
    }

    public int AtLeast(string what, int value, int min) => Range(what, value, min, int.MaxValue);

    /// <summary>A share from 0 to 1; a value that is not a number takes the new player's.</summary>
    public float Unit(string what, float value, float newPlayer)
    {
        var fitted = float.IsNaN(value) ? newPlayer : Math.Clamp(value, 0f, 1f);
        if (!fitted.Equals(value))
            Note($"{what} {Show(value)} -> {Show(fitted)}");
        return fitted;
    }

    /// <summary>The array at the new player's length: trimmed, or padded with the new player's values.</summary>
    public TValue[] Length<TValue>(string what, TValue[] value, TValue[] newPlayer)
    {
        if (value.Length == newPlayer.Length)
            return value;
        Note($"{what}: {value.Length} entries where the game has {newPlayer.Length}");
        var fitted = (TValue[])newPlayer.Clone();
        Array.Copy(value, fitted, Math.Min(value.Length, fitted.Length));
        return fitted;
    }

    /// <summary>The array at the new player's length, every entry within min..max.</summary>
    public int[] Each(string what, int[] value, int[] newPlayer, int min, int max)
    {
        var fitted = Length(what, value, newPlayer);
        for (var i = 0; i < fitted.Length; i++)
            fitted[i] = Range($"{what}[{i}]", fitted[i], min, max);
        return fitted;
    }

    /// <summary>Keeps the records that can be placed; <paramref name="whyNot"/> names what is wrong with one that cannot.</summary>
    public List<TRecord> Keep<TRecord>(string what, List<TRecord> records, Func<TRecord, string?> whyNot)
    {
        var kept = new List<TRecord>(records.Count);
        for (var i = 0; i < records.Count; i++)
        {
            var reason = whyNot(records[i]);
            if (reason is null)
                kept.Add(records[i]);
            else
                Note($"{what} {i} left out: {reason}");
        }

        return kept;
    }

    private static string Show(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Show(float v) => v.ToString(CultureInfo.InvariantCulture);
}
