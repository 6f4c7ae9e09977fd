namespace PaperFins.Assets.Sound.Music;

/// <summary>Chord names ("F", "Dm", "Bbmaj7", "Em7", "Asus4") to notes.</summary>
internal static class Chords
{
    private static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>The root's pitch class (0 = C) and the chord's intervals above it.</summary>
    public static (int Root, int[] Intervals) Parse(string name)
    {
        var root = Letters[name[0]];
        var rest = name[1..];
        if (rest.StartsWith('b'))
        {
            root = (root + 11) % 12;
            rest = rest[1..];
        }
        else if (rest.StartsWith('#'))
        {
            root = (root + 1) % 12;
            rest = rest[1..];
        }

        int[] intervals = rest switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "m9" => [0, 3, 7, 10, 14],
            "6" => [0, 4, 7, 9],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "add9" => [0, 4, 7, 14],
            _ => throw new ArgumentException($"unknown chord '{name}'", nameof(name)),
        };
        return (root, intervals);
    }

    /// <summary>The chord's notes stacked from the root in the octave starting at <paramref name="baseMidi"/>.</summary>
    public static int[] Voicing(string name, int baseMidi)
    {
        var (root, intervals) = Parse(name);
        var r = baseMidi + ((root - baseMidi % 12) + 12) % 12;
        return intervals.Select(i => r + i).ToArray();
    }

    /// <summary>The chord's root as a MIDI note at or above <paramref name="baseMidi"/>, within an octave.</summary>
    public static int Root(string name, int baseMidi) => Voicing(name, baseMidi)[0];

    public static bool Contains(string name, int midi)
    {
        var (root, intervals) = Parse(name);
        return intervals.Any(i => (root + i) % 12 == ((midi % 12) + 12) % 12);
    }
}
