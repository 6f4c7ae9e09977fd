namespace PaperFins.Platform;

/// <summary>
/// A sound: interleaved 16-bit samples (16 bits are all a speaker gets anyway, and half of what floats take).
/// Most clips hold their samples for the whole run; a clip made on demand (the music: long, and only one track
/// plays at a time) makes them when first wanted and can let them go again while nobody plays it.
/// </summary>
public sealed class AudioClip
{
    private const float Full = short.MaxValue;

    private readonly Func<AudioClip>? make;
    private readonly Lock making = new();
    private short[]? pcm;
    private int preparing;
    private Task ready = Task.CompletedTask;

    /// <summary>A clip from float samples in -1..1 (louder ones are clipped to the edge).</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, ToPcm(samples), channels, sampleRate, null)
    {
    }

    private AudioClip(string name, short[]? pcm, int channels, int sampleRate, Func<AudioClip>? make)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        this.pcm = pcm;
        this.make = make;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>A clip that takes over 16-bit samples as they are.</summary>
    public static AudioClip FromPcm(string name, short[] pcm, int channels, int sampleRate) => new(name, pcm, channels, sampleRate, null);

    /// <summary>
    /// A clip whose samples <paramref name="make"/> gives (the same every time, in the channels and rate stated
    /// here) when first wanted: at once by anything that reads them, or in the background after <see cref="Prepare"/>.
    /// </summary>
    public static AudioClip MadeOnDemand(string name, int channels, int sampleRate, Func<AudioClip> make) =>
        new(name, null, channels, sampleRate, make);

    public string Name { get; }

    /// <summary>The interleaved samples, full scale at ±32767; a clip made on demand makes them now if it holds none.</summary>
    public short[] Pcm => Volatile.Read(ref pcm) ?? MakeNow();

    public int Channels { get; }

    public int SampleRate { get; }

    public int SampleCount => Pcm.Length;

    public int FrameCount => Pcm.Length / Channels;

    public double LengthSeconds => (double)FrameCount / SampleRate;

    /// <summary>True for a clip that makes its samples on demand and may let them go.</summary>
    public bool IsMadeOnDemand => make is not null;

    /// <summary>Whether the samples are held now, so reading them costs nothing.</summary>
    public bool IsReady => Volatile.Read(ref pcm) is not null;

    /// <summary>Why the last background making failed (a read of <see cref="Pcm"/> tries again and throws it), or null.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>
    /// Starts making the samples on a background thread unless they are held or being made; done when they are
    /// held. A failed making is not tried again in the background.
    /// </summary>
    public Task Prepare()
    {
        if (IsReady)
            return Task.CompletedTask;
        if (Failure is not null || Interlocked.Exchange(ref preparing, 1) == 1)
            return ready;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ready = done.Task;
        var thread = new Thread(() =>
        {
            try
            {
                _ = MakeNow();
                done.SetResult();
            }
            catch (Exception e)
            {
                Failure = e;
                done.SetException(e);
            }
            finally
            {
                Volatile.Write(ref preparing, 0);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = $"making {Name}",
        };
        thread.Start();
        return ready;
    }

    /// <summary>
    /// Lets the samples of a clip made on demand go (they are made again when next wanted). Does nothing while
    /// they are being made, so the caller never waits. Whoever took <see cref="Pcm"/> before keeps its copy.
    /// </summary>
    public void LetSamplesGo()
    {
        if (make is null || !making.TryEnter())
            return;
        try
        {
            Volatile.Write(ref pcm, null);
        }
        finally
        {
            making.Exit();
        }
    }

    /// <summary>One sample in -1..1.</summary>
    public float Sample(int index) => Pcm[index] / Full;

    /// <summary>All samples in -1..1, as a new array (tools and tests).</summary>
    public float[] ToFloats() => Array.ConvertAll(Pcm, s => s / Full);

    /// <summary>Writes samples from <paramref name="start"/> into a block as floats in -1..1.</summary>
    public void CopyTo(int start, Span<float> destination) => CopyTo(Pcm, start, destination);

    /// <summary>Writes 16-bit samples from <paramref name="start"/> into a block as floats in -1..1.</summary>
    public static void CopyTo(short[] pcm, int start, Span<float> destination)
    {
        var source = pcm.AsSpan(start, destination.Length);
        for (var i = 0; i < source.Length; i++)
            destination[i] = source[i] / Full;
    }

    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * Full);

    private static short[] ToPcm(float[] samples) => Array.ConvertAll(samples, ToPcm);

    // One making at a time: a reader that comes while the background is at it waits for that one.
    private short[] MakeNow()
    {
        lock (making)
        {
            if (pcm is { } held)
                return held;
            var made = make!();
            if (made.Channels != Channels || made.SampleRate != SampleRate)
                throw new InvalidOperationException($"{Name} was made with {made.Channels} channels at {made.SampleRate} Hz, not {Channels} at {SampleRate}");
            var samples = made.Pcm;
            Volatile.Write(ref pcm, samples);
            return samples;
        }
    }
}
