namespace PaperFins.Assets.Toolkit;

/// <summary>Seeded value noise: the same seed gives the same texture on every run and machine.</summary>
internal sealed class Noise
{
    private readonly int seed;

    public Noise(int seed) => this.seed = seed;

    /// <summary>A hash of a lattice point to 0..1.</summary>
    public float Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise 0..1 at a point; one lattice cell per unit.</summary>
    public float At(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var tx = x - xi;
        var ty = y - yi;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        var a = Hash(xi, yi);
        var b = Hash(xi + 1, yi);
        var c = Hash(xi, yi + 1);
        var d = Hash(xi + 1, yi + 1);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Fractal noise 0..1: octaves of halving size and weight.</summary>
    public float Fractal(float x, float y, int octaves = 4)
    {
        float sum = 0, weight = 0.5f, total = 0;
        for (var o = 0; o < octaves; o++)
        {
            sum += At(x, y) * weight;
            total += weight;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f + 5.7f;
            weight *= 0.5f;
        }

        return sum / total;
    }
}
