using PaperFins.Platform;

namespace PaperFins.Assets.Sound.Synth;

/// <summary>A stereo sample buffer being rendered into; turns into an engine clip at the end.</summary>
internal sealed class StereoBuffer
{
    public StereoBuffer(int frames, int rate)
    {
        Left = new float[frames];
        Right = new float[frames];
        Rate = rate;
    }

    public float[] Left { get; }

    public float[] Right { get; }

    public int Rate { get; }

    public int Frames => Left.Length;

    public int FrameAt(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds a mono sample at a frame with equal-power panning (-1 left .. 1 right).</summary>
    public void Add(int frame, float value, float pan)
    {
        if ((uint)frame >= (uint)Left.Length)
            return;
        var (l, r) = PanGains(pan);
        Left[frame] += value * l;
        Right[frame] += value * r;
    }

    public static (float L, float R) PanGains(float pan)
    {
        var a = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Folds everything past <paramref name="loopFrames"/> back onto the start, so a loop plays seamlessly.</summary>
    public StereoBuffer FoldedTo(int loopFrames)
    {
        var result = new StereoBuffer(loopFrames, Rate);
        for (var i = 0; i < Frames; i++)
        {
            result.Left[i % loopFrames] += Left[i];
            result.Right[i % loopFrames] += Right[i];
        }

        return result;
    }

    /// <summary>Short fades at both ends (effects start and stop without a click).</summary>
    public void FadeEnds(double fadeInSeconds, double fadeOutSeconds)
    {
        var fin = Math.Max(1, FrameAt(fadeInSeconds));
        var fout = Math.Max(1, FrameAt(fadeOutSeconds));
        for (var i = 0; i < Math.Min(fin, Frames); i++)
        {
            var g = (float)i / fin;
            Left[i] *= g;
            Right[i] *= g;
        }

        for (var i = 0; i < Math.Min(fout, Frames); i++)
        {
            var g = (float)i / fout;
            Left[Frames - 1 - i] *= g;
            Right[Frames - 1 - i] *= g;
        }
    }

    /// <summary>Scales so the loudest sample sits at the given peak (below full scale, so nothing clips).</summary>
    public void Normalize(float peak) => Scale(peak / Peak());

    /// <summary>
    /// Scales to an average loudness (RMS) so that tracks sound equally loud one after another, but never lets
    /// the loudest sample pass the peak.
    /// </summary>
    public void NormalizeLoudness(float rms, float peak)
    {
        double sum = 0;
        for (var i = 0; i < Frames; i++)
            sum += (double)Left[i] * Left[i] + (double)Right[i] * Right[i];
        var current = (float)Math.Sqrt(sum / (2.0 * Math.Max(1, Frames)));
        Scale(Math.Min(rms / Math.Max(current, 1e-9f), peak / Peak()));
    }

    private float Peak()
    {
        var max = 1e-9f;
        for (var i = 0; i < Frames; i++)
            max = Math.Max(max, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
        return max;
    }

    private void Scale(float g)
    {
        for (var i = 0; i < Frames; i++)
        {
            Left[i] *= g;
            Right[i] *= g;
        }
    }

    public AudioClip ToClip(string name)
    {
        var samples = new short[Frames * 2];
        for (var i = 0; i < Frames; i++)
        {
            samples[i * 2] = AudioClip.ToPcm(Left[i]);
            samples[i * 2 + 1] = AudioClip.ToPcm(Right[i]);
        }

        return AudioClip.FromPcm(name, samples, 2, Rate);
    }
}
