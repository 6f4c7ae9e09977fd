namespace PaperFins.Assets.Sound.Synth;

/// <summary>
/// A state-variable filter (trapezoidal, stable at any cutoff): low-pass, band-pass and high-pass of one input.
/// </summary>
internal struct Svf
{
    private float ic1;
    private float ic2;
    private float g;
    private float k;
    private float a1;
    private float a2;
    private float a3;

    public Svf(double cutoff, double q, int rate)
    {
        ic1 = ic2 = 0;
        g = k = a1 = a2 = a3 = 0;
        Set(cutoff, q, rate);
    }

    public void Set(double cutoff, double q, int rate)
    {
        cutoff = Math.Clamp(cutoff, 10, rate * 0.45);
        g = (float)Math.Tan(Math.PI * cutoff / rate);
        k = (float)(1 / q);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Runs one sample; gives (low, band, high).</summary>
    public (float Low, float Band, float High) Run(float v0)
    {
        var v3 = v0 - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return (v2, v1, v0 - k * v1 - v2);
    }
}

/// <summary>A one-pole low-pass, for gentle smoothing.</summary>
internal struct OnePole
{
    private float z;
    private readonly float a;

    public OnePole(double cutoff, int rate)
    {
        z = 0;
        a = (float)Math.Exp(-2 * Math.PI * cutoff / rate);
    }

    public float Run(float x) => z = x + (z - x) * a;
}
