using PaperFins.Assets.Sound.Synth;
using PaperFins.Platform;

namespace PaperFins.Assets.Sound.Music;

/// <summary>
/// A looping piece being written: a tempo whose beat is a whole number of samples, a bar count, and a buffer
/// with room for the sound that rings past the loop's end, folded back onto its start when finished.
/// </summary>
internal sealed class Song
{
    public const int Rate = 32000;
    private const double TailSeconds = 5;

    public Song(double bpm, int bars, int beatsPerBar = 4)
    {
        BeatFrames = (int)Math.Round(Rate * 60 / bpm);
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        LoopFrames = BeatFrames * beatsPerBar * bars;
        Buffer = new StereoBuffer(LoopFrames + (int)(TailSeconds * Rate), Rate);
    }

    public int BeatFrames { get; }

    public int Bars { get; }

    public int BeatsPerBar { get; }

    public int LoopFrames { get; }

    public StereoBuffer Buffer { get; }

    public double Beat => (double)BeatFrames / Rate;

    /// <summary>Seconds at a beat position counted from the loop's start.</summary>
    public double At(double beat) => beat * Beat;

    public double AtBar(int bar, double beat = 0) => At(bar * BeatsPerBar + beat);

    public AudioClip Finish(string name, float reverb, float roomSize = 0.84f)
    {
        Reverb.Apply(Buffer, reverb, roomSize);
        var loop = Buffer.FoldedTo(LoopFrames);
        // -18 dBFS average keeps the five tracks at one loudness; the peak stays below -2 dBFS
        loop.NormalizeLoudness(0.126f, 0.79f);
        return loop.ToClip(name);
    }
}
