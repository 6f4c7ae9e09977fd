/*
 * Writes each loop by opening a Song with a tempo and bar count, drawing its parts into
 * song.Buffer from a list with one chord name per bar, and calling Finish last, which adds reverb,
 * folds the ringing tail onto the start and sets the loudness. Composer supplies melodies and
 * arpeggios as notes in beats; Play, Chordal and Bass turn beats and MIDI pitches into seconds and
 * frequencies for the instruments. The parts assume four beats to a bar.
 */
using PaperFins.Assets.Sound.Synth;
using PaperFins.Platform;
using static PaperFins.Assets.Sound.Synth.Instruments;

namespace PaperFins.Assets.Sound.Music;

/// <summary>The five music loops, each with its own key, tempo, band and mood.</summary>
internal static class Tracks
{
    /// <summary>
    /// Start and length are in seconds. Instruments that fit this shape are passed by name; Pad is
    /// given one more argument, so a lambda fills it in.
    /// </summary>
    private delegate void Voice(StereoBuffer b, double start, double freq, double length, float vel, float pan);

    /// <summary>
    /// Pitch classes with 0 = C. Melody tests m % 12 against the list, so values must stay within 0
    /// to 11 and their order has no effect.
    /// </summary>
    private static readonly int[] FMajor = [5, 7, 9, 10, 0, 2, 4];
    private static readonly int[] CMajorPentatonic = [0, 2, 4, 7, 9];
    private static readonly int[] GMajorPentatonic = [7, 9, 11, 2, 4];
    private static readonly int[] BbMajor = [10, 0, 2, 3, 5, 7, 9];

    /// <summary>The bowl: an easy-going kalimba and flute tune over a warm pad, for long stretches of watching.</summary>
    public static AudioClip Main()
    {
        var song = new Song(80, 16);
        // Four chords for each phrase of "ABAC". Bars 8 to 11 repeat bars 0 to 3, so the second A
        // brings back the same tune; changing one group alone could alter its pitches.
        string[] chords = ["F", "Dm", "Bb", "C", "Am", "Dm", "Gm7", "C", "F", "Dm", "Bb", "C", "Bb", "Am", "Gm7", "C"];
        Chordal(song, chords, 53, (b, t, f, l, v, p) => Pad(b, t, f, l, v, p, 0.8), 0.55f);
        Bass(song, chords, 41, [0, 2], 0.6f);
        Play(song, Composer.Arpeggio(chords, 65, [0, 1, 2, 1, 3, 2, 1, 2], 0.5, 0.3f), Kalimba, -0.35f);
        Play(song, Louder(Composer.Melody(11, chords, "ABAC", FMajor, 67, 84, 0.8), 1.25f), Flute, 0.25f);
        for (var beat = 0.5; beat < song.Bars * 4; beat += 1)
            Instruments.Shaker(song.Buffer, song.At(beat), 0.35f, 0.5f);
        return song.Finish("BGM_Main", 0.9f);
    }

    /// <summary>Choosing paper: light and playful, plucked strings and marimba.</summary>
    public static AudioClip PaperList()
    {
        var song = new Song(96, 16);
        string[] chords = ["C", "G", "Am", "F", "C", "G", "F", "G", "C", "G", "Am", "F", "Dm", "Em", "F", "G"];
        for (var bar = 0; bar < song.Bars; bar++)
        {
            foreach (var beat in new[] { 0.0, 1.5, 2, 3 })
                Strum(song, song.AtBar(bar, beat), Chords.Voicing(chords[bar], 60), beat == 0 ? 0.32f : 0.22f, -0.3f);
        }

        Bass(song, chords, 36, [0, 2], 0.55f, staccato: true);
        Play(song, Composer.Melody(5, chords, "ABAC", CMajorPentatonic, 72, 88), Marimba, 0.3f);
        for (var bar = 0; bar < song.Bars; bar++)
        {
            Thump(song.Buffer, song.AtBar(bar, 0), 0.45f);
            Thump(song.Buffer, song.AtBar(bar, 2), 0.35f);
            for (var e = 0; e < 8; e++)
                Instruments.Shaker(song.Buffer, song.AtBar(bar, e * 0.5), e % 2 == 1 ? 0.4f : 0.2f, 0.4f);
        }

        return song.Finish("BGM_Paper_List", 0.7f);
    }

    /// <summary>Drawing: calm and focused, electric piano and a music box that never hurries.</summary>
    public static AudioClip Sketch()
    {
        var song = new Song(75, 12);
        // The tune is "ABA", but the last four chords differ from the first four, so the second A
        // keeps its rhythm while its pitches may move to fit the new chords.
        string[] chords = ["Gmaj7", "Em7", "Cmaj7", "D", "Gmaj7", "Em7", "Cmaj7", "D", "Em7", "Cmaj7", "Am7", "D"];
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var tones = Chords.Voicing(chords[bar], 55);
            foreach (var (beat, length, vel) in new[] { (0.0, 1.4, 0.28f), (1.5, 2.4, 0.2f) })
            {
                for (var i = 0; i < tones.Length; i++)
                    EPiano(song.Buffer, song.AtBar(bar, beat) + i * 0.012, Hz(tones[i]), song.At(length), vel, -0.2f + i * 0.12f);
            }
        }

        Chordal(song, chords, 43, (b, t, f, l, v, p) => Pad(b, t, f, l, v, p, 0.3), 0.3f);
        Bass(song, chords, 31, [0], 0.5f);
        Play(song, Composer.Melody(23, chords, "ABA", GMajorPentatonic, 74, 91, 0.6), MusicBox, 0.3f);
        return song.Finish("BGM_Sketch", 1.0f);
    }

    /// <summary>The whale passes: slow and wide, deep pads, whale song and a glitter of bells.</summary>
    public static AudioClip Whale()
    {
        var song = new Song(60, 10);
        string[] chords = ["Dm", "Bbmaj7", "F", "C", "Gm7", "Bbmaj7", "Dm", "C", "Bbmaj7", "A"];
        Chordal(song, chords, 50, (b, t, f, l, v, p) => Pad(b, t, f, l, v, p, 0.5), 0.7f);
        Chordal(song, chords, 62, (b, t, f, l, v, p) => Pad(b, t, f, l, v, p, 0.2), 0.25f);
        Bass(song, chords, 26, [0], 0.7f);
        // Length goes to Glide as it stands, without song.At. At 60 bpm a beat is one second, so
        // beats and seconds agree; at another tempo the calls would keep their length while their
        // starts move.
        var calls = new (int Bar, double Beat, int From, int To, double Length)[]
        {
            (0, 1, 69, 74, 2.2), (1, 2, 72, 65, 2.5), (3, 0, 67, 72, 2.0), (4, 2, 74, 70, 2.4),
            (6, 0, 69, 77, 2.6), (7, 2, 76, 72, 2.0), (9, 0, 73, 69, 2.6),
        };
        foreach (var (bar, beat, from, to, length) in calls)
            Glide(song.Buffer, song.AtBar(bar, beat), Hz(from), Hz(to), length, 0.55f, bar % 2 == 0 ? -0.3f : 0.3f);
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var tones = Chords.Voicing(chords[bar], 74);
            // Adding bar rotates the chord: bar 0 takes tones 0, 1, 2, 0 of a triad, and bar 1
            // takes 1, 2, 3, 0 of Bbmaj7. The fourth bell is raised an octave.
            for (var i = 0; i < 4; i++)
                MusicBox(song.Buffer, song.AtBar(bar, 2 + i * 0.5), Hz(tones[(i + bar) % tones.Length] + (i == 3 ? 12 : 0)), 0.5, 0.22f, 0.6f - i * 0.3f);
        }

        return song.Finish("BGM_Whale", 1.3f, 0.88f);
    }

    /// <summary>The shop: bouncy and cheerful, marimba tune, walking bass and a light groove.</summary>
    public static AudioClip Shop()
    {
        var song = new Song(120, 20);
        string[] chords = ["Bb", "Gm", "Cm", "F", "Bb", "Gm", "Eb", "F", "Bb", "Gm", "Cm", "F", "Eb", "F", "Dm", "Gm", "Cm", "F", "Bb", "F"];
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var tones = Chords.Voicing(chords[bar], 58);
            foreach (var beat in new[] { 0.5, 1.5, 2.5, 3.5 })
            {
                foreach (var (tone, i) in tones.Select((t, i) => (t, i)))
                    EPiano(song.Buffer, song.AtBar(bar, beat), Hz(tone), song.At(0.3), 0.22f, -0.25f + i * 0.1f);
            }

            var root = Chords.Root(chords[bar], 34);
            var third = Chords.Voicing(chords[bar], 34)[1];
            var fifth = Chords.Voicing(chords[bar], 34)[2];
            var next = Chords.Root(chords[(bar + 1) % song.Bars], 34);
            // The fourth beat is a semitone from the next root, on the side the line comes from.
            // Bar 0 (Bb to Gm) walks 34, 38, 41, 42 towards 43; bar 1 leaves 43 for 36, so it ends
            // on 37.
            int[] walk = [root, third, fifth, next > root ? next - 1 : next + 1];
            for (var beat = 0; beat < 4; beat++)
                Pluck(song.Buffer, song.AtBar(bar, beat), Hz(walk[beat]), song.At(0.8), 0.65f, 0, 0.3);
            Thump(song.Buffer, song.AtBar(bar, 0), 0.5f);
            Thump(song.Buffer, song.AtBar(bar, 2), 0.4f);
            for (var e = 0; e < 8; e++)
                Instruments.Shaker(song.Buffer, song.AtBar(bar, e * 0.5), e % 2 == 1 ? 0.45f : 0.22f, 0.35f);
        }

        Play(song, Composer.Melody(42, chords, "ABACD", BbMajor, 70, 86), Marimba, 0.3f);
        // The same arguments give the same tune, so this doubles the marimba an octave up at half
        // velocity through phrase C (beats 48 up to 64). Change both Melody calls together or the
        // two parts come apart.
        Play(song, Composer.Melody(42, chords, "ABACD", BbMajor, 70, 86).Where(n => n.Beat >= 48 && n.Beat < 64).Select(n => n with { Midi = n.Midi + 12, Velocity = n.Velocity * 0.5f }).ToList(), MusicBox, -0.3f);
        return song.Finish("BGM_Shop", 0.6f);
    }

    private static List<Note> Louder(List<Note> notes, float gain) => notes.Select(n => n with { Velocity = Math.Min(1, n.Velocity * gain) }).ToList();

    private static void Play(Song song, List<Note> notes, Voice voice, float pan)
    {
        foreach (var n in notes)
            voice(song.Buffer, song.At(n.Beat), Hz(n.Midi), song.At(n.Length), n.Velocity, pan);
    }

    /// <summary>Held chords, one per bar, spread a little across the stereo field.</summary>
    private static void Chordal(Song song, string[] chords, int baseMidi, Voice voice, float velocity)
    {
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var tones = Chords.Voicing(chords[bar], baseMidi);
            // Velocity is shared among the tones, so a chord with more notes keeps the same total:
            // 0.55 gives about 0.40 each for three and 0.30 for four. The 0.05 s cut ends the note
            // just before the next bar.
            for (var i = 0; i < tones.Length; i++)
                voice(song.Buffer, song.AtBar(bar), Hz(tones[i]), song.At(4) - 0.05, velocity / tones.Length * 2.2f, -0.5f + i * 1f / tones.Length);
        }
    }

    /// <summary>
    /// Hides the imported Instruments.Bass inside this class, which is why the call below names its
    /// class.
    /// </summary>
    private static void Bass(Song song, string[] chords, int baseMidi, int[] beats, float velocity, bool staccato = false)
    {
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var root = Chords.Root(chords[bar], baseMidi);
            foreach (var beat in beats)
            {
                // Without staccato the notes split the bar evenly, less 0.1 beat: 1.9 beats for
                // [0, 2] and 3.9 for [0].
                var length = staccato ? 0.6 : 4.0 / beats.Length - 0.1;
                // Beat 2 of an odd bar rises a fifth (seven semitones), unless it is the bar's
                // single note; other notes stay on the root.
                var pitch = beat == 2 && beats.Length > 1 && bar % 2 == 1 ? root + 7 : root;
                Instruments.Bass(song.Buffer, song.AtBar(bar, beat), Hz(pitch), song.At(length), velocity, 0);
            }
        }
    }

    /// <summary>A soft strum: the chord's strings a few milliseconds apart, low to high.</summary>
    private static void Strum(Song song, double at, int[] tones, float velocity, float pan)
    {
        // The start is already in seconds, so the 14 ms between strings does not change with
        // tempo; a triad spreads over 28 ms.
        for (var i = 0; i < tones.Length; i++)
            Pluck(song.Buffer, at + i * 0.014, Hz(tones[i]), song.At(0.45), velocity, pan + i * 0.1f, 0.45);
    }
}
