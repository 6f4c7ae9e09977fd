namespace PaperFins.Platform;

/// <summary>A source of uniform random numbers.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); gives minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A real in [0, 1).</summary>
    double NextDouble();
}

/// <summary>The standard generator, seeded from the time unless a seed is given.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom() => random = new Random();

    public SeededRandom(int seed) => random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        // Both ends are reachable: 2^24 steps cover every float in [0, 1] that a float can tell apart.
        var t = random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (max - min) * t;
    }

    public double NextDouble() => random.NextDouble();

    /// <summary>Fills a buffer with random bytes.</summary>
    public void NextBytes(Span<byte> buffer) => random.NextBytes(buffer);

    /// <summary>A non-negative integer below <see cref="int.MaxValue"/>.</summary>
    public int Next() => random.Next();

    /// <summary>An integer in [0, maxExclusive).</summary>
    public int Next(int maxExclusive) => random.Next(maxExclusive);

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    public int Next(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    /// <summary>A real in [0, 1).</summary>
    public float NextSingle() => random.NextSingle();
}

/// <summary>The game's one random source (of the current <see cref="EngineContext"/>); replaceable in tests.</summary>
public static class Chance
{
    /// <summary>The random source of the current context.</summary>
    public static IRandomSource Source
    {
        get => EngineContext.Current.Random;
        set => EngineContext.Current.Random = value;
    }

    /// <inheritdoc cref="IRandomSource.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="IRandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);
}
