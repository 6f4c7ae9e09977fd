using PaperFins.Platform;
namespace PaperFins.Assets.Sound.Music;

/// <summary>One note of a written line: start and length in beats, MIDI pitch, velocity.</summary>
internal readonly record struct Note(double Beat, double Length, int Midi, float Velocity);

/// <summary>
/// Writes melodies and accompaniment over a chord progression, from a seed. Phrases of four bars; a phrase
/// letter that comes back over the same chords brings the same tune back, which is what makes it a song.
/// </summary>
internal static class Composer
{
    private static readonly (double Beat, double Length)[][] Rhythms =
    [
        [(0, 1), (1, 1), (2, 2)],
        [(0, 1.5), (1.5, 0.5), (2, 1), (3, 1)],
        [(0, 0.5), (0.5, 0.5), (1, 1), (2, 1.5), (3.5, 0.5)],
        [(0, 2), (2, 1), (3, 1)],
        [(0.5, 0.5), (1, 1), (2, 0.5), (2.5, 0.5), (3, 1)],
        [(0, 1), (1.5, 0.5), (2, 2)],
        [(0, 0.75), (0.75, 0.25), (1, 1), (2, 1), (3, 1)],
    ];

    private static readonly (double Beat, double Length)[][] Endings =
    [
        [(0, 1), (1, 3)],
        [(0, 3)],
        [(0, 0.5), (0.5, 0.5), (1, 3)],
    ];

    /// <summary>
    /// A melody over one chord per bar. <paramref name="phrases"/> names each four-bar phrase ("ABAC"); scale is
    /// the key's pitch classes; the tune stays within lo..hi.
    /// </summary>
    public static List<Note> Melody(int seed, string[] chords, string phrases, int[] scale, int lo, int hi, double density = 1)
    {
        var notes = new List<Note>();
        var pitches = Enumerable.Range(lo, hi - lo + 1).Where(m => scale.Contains(m % 12)).ToArray();
        for (var p = 0; p < phrases.Length; p++)
        {
            var rng = new SeededRandom(seed * 31 + phrases[p]);
            var index = pitches.Length / 2 + rng.Next(-2, 3);
            // the phrase's motif: bar 1's rhythm and steps come back in bar 3 over its own chord,
            // which gives the tune something to remember
            (double Beat, double Length)[]? motifRhythm = null;
            var motifSteps = new List<int>();
            var motifStart = index;
            for (var bar = 0; bar < 4; bar++)
            {
                var chord = chords[p * 4 + bar];
                var last = bar == 3;
                var again = bar == 2 && motifRhythm is not null;
                var rhythm = last ? Endings[rng.Next(Endings.Length)]
                    : again ? motifRhythm!
                    : Rhythms[rng.Next(Rhythms.Length)];
                if (!last && !again && density < 1 && rng.NextDouble() > density)
                    rhythm = [(0, 2), (2, 2)];
                if (bar == 0)
                    motifRhythm = rhythm;
                if (again)
                    index = NearestChordTone(pitches, Math.Clamp(motifStart + rng.Next(-1, 3), 0, pitches.Length - 1), chord);
                for (var k = 0; k < rhythm.Length; k++)
                {
                    var (beat, length) = rhythm[k];
                    var step = again && k < motifSteps.Count ? motifSteps[k] : rng.Next(6) switch { 0 => -2, 1 or 2 => -1, 3 or 4 => 1, _ => 2 };
                    if (again && k == 0)
                        step = 0;
                    // drift back towards the middle so the tune does not wander off
                    if (index + step > pitches.Length * 0.8)
                        step = -Math.Abs(step);
                    if (index + step < pitches.Length * 0.2)
                        step = Math.Abs(step);
                    var before = index;
                    index = Math.Clamp(index + step, 0, pitches.Length - 1);
                    var strong = beat % 2 == 0 || length >= 2;
                    if ((strong && !again) || (last && k == rhythm.Length - 1) || (length >= 1 && Clashes(chord, pitches[index])))
                        index = NearestChordTone(pitches, index, chord);
                    if (bar == 0)
                    {
                        if (k == 0)
                            motifStart = index;
                        motifSteps.Add(index - before);
                    }

                    var velocity = (float)(0.75 + (beat == 0 ? 0.2 : 0) + rng.NextDouble() * 0.05);
                    notes.Add(new Note((p * 4 + bar) * 4 + beat, length, pitches[index], velocity));
                }
            }
        }

        return notes;
    }

    /// <summary>Broken chords: the pattern indexes the chord's tones (upwards, wrapping into the next octave).</summary>
    public static List<Note> Arpeggio(string[] chords, int baseMidi, int[] pattern, double step, float velocity)
    {
        var notes = new List<Note>();
        var perBar = (int)Math.Round(4 / step);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var tones = Chords.Voicing(chords[bar], baseMidi);
            for (var i = 0; i < perBar; i++)
            {
                var k = pattern[i % pattern.Length];
                var midi = tones[k % tones.Length] + 12 * (k / tones.Length);
                var accent = i == 0 ? 1f : i % 2 == 0 ? 0.85f : 0.7f;
                notes.Add(new Note(bar * 4 + i * step, step * 1.5, midi, velocity * accent));
            }
        }

        return notes;
    }

    /// <summary>A held note that grates on the chord: a semitone above one of its tones, or a tritone from its root.</summary>
    private static bool Clashes(string chord, int midi)
    {
        var (root, intervals) = Chords.Parse(chord);
        var pc = ((midi - root) % 12 + 12) % 12;
        return pc == 6 || intervals.Any(i => (i + 1) % 12 == pc);
    }

    private static int NearestChordTone(int[] pitches, int index, string chord)
    {
        for (var d = 0; d < pitches.Length; d++)
        {
            if (index - d >= 0 && Chords.Contains(chord, pitches[index - d]))
                return index - d;
            if (index + d < pitches.Length && Chords.Contains(chord, pitches[index + d]))
                return index + d;
        }

        return index;
    }
}
