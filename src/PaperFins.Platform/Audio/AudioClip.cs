namespace PaperFins.Platform;

/// <summary>
/// A sound: interleaved 16-bit samples. The game holds every track and effect for the whole run, and 16 bits
/// are all a speaker gets anyway, so a clip keeps half of what float samples would take.
/// </summary>
public sealed class AudioClip
{
    private const float Full = short.MaxValue;

    /// <summary>A clip from float samples in -1..1 (louder ones are clipped to the edge).</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, ToPcm(samples), channels, sampleRate, 0)
    {
    }

    private AudioClip(string name, short[] pcm, int channels, int sampleRate, int _)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>A clip that takes over 16-bit samples as they are.</summary>
    public static AudioClip FromPcm(string name, short[] pcm, int channels, int sampleRate) => new(name, pcm, channels, sampleRate, 0);

    public string Name { get; }

    /// <summary>The interleaved samples, full scale at ±32767.</summary>
    public short[] Pcm { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int SampleCount => Pcm.Length;

    public int FrameCount => Pcm.Length / Channels;

    public double LengthSeconds => (double)FrameCount / SampleRate;

    /// <summary>One sample in -1..1.</summary>
    public float Sample(int index) => Pcm[index] / Full;

    /// <summary>All samples in -1..1, as a new array (tools and tests).</summary>
    public float[] ToFloats() => Array.ConvertAll(Pcm, s => s / Full);

    /// <summary>Writes samples from <paramref name="start"/> into a block as floats in -1..1.</summary>
    public void CopyTo(int start, Span<float> destination)
    {
        var source = Pcm.AsSpan(start, destination.Length);
        for (var i = 0; i < source.Length; i++)
            destination[i] = source[i] / Full;
    }

    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * Full);

    private static short[] ToPcm(float[] samples) => Array.ConvertAll(samples, ToPcm);
}
