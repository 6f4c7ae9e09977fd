using PaperFins.Assets.Sound.Synth;
using PaperFins.Platform;
using static PaperFins.Assets.Sound.Synth.Instruments;

namespace PaperFins.Assets.Sound.Effects;

/// <summary>Short sounds the effects are built from: sweeps, bubbles, noise bursts and sparkles.</summary>
internal static class EffectVoices
{
    /// <summary>A sine that slides from one pitch to another while it fades (pops, plops, blips).</summary>
    public static void Sweep(StereoBuffer b, double start, double fromHz, double toHz, double seconds, float vel, float pan, double decay = 0)
    {
        double phase = 0;
        Render(b, start, seconds, pan, (t, _) =>
        {
            var k = t / seconds;
            phase += fromHz * Math.Pow(toHz / fromHz, k) / b.Rate;
            var env = Attack(t, 0.002) * (decay > 0 ? Math.Exp(-t / decay) : 1 - k);
            return (float)(Osc.Sine(phase) * env * vel);
        });
    }

    /// <summary>An air bubble: a short tone whose pitch rises as it closes.</summary>
    public static void Bubble(StereoBuffer b, double start, double hz, double seconds, float vel, float pan) =>
        Sweep(b, start, hz, hz * 2.2, seconds, vel, pan, seconds * 0.4);

    /// <summary>Filtered noise with an envelope: hiss, swish, splash, crackle.</summary>
    public static void NoiseBurst(StereoBuffer b, double start, double seconds, float vel, float pan, Func<double, double> cutoff, double q, Func<double, double> envelope, uint seed)
    {
        var noise = new NoiseSource(seed);
        var filter = new Svf(cutoff(0), q, b.Rate);
        Render(b, start, seconds, pan, (t, n) =>
        {
            if (n % 16 == 0)
                filter.Set(cutoff(t / seconds), q, b.Rate);
            return filter.Run(noise.Next()).Band * (float)(envelope(t / seconds) * vel);
        });
    }

    /// <summary>A bright bell run, one note after another (sparkles, chimes).</summary>
    public static void Sparkle(StereoBuffer b, double start, int[] midis, double gap, float vel)
    {
        for (var i = 0; i < midis.Length; i++)
            MusicBox(b, start + i * gap, Hz(midis[i]), 0.4, vel, (i % 2 == 0 ? -0.4f : 0.4f) * (0.5f + 0.5f * i / midis.Length));
    }

    /// <summary>A quick rising swish of tiny glittering tones.</summary>
    public static void Glitter(StereoBuffer b, double start, double seconds, int count, double lowHz, double highHz, float vel, int seed)
    {
        var rng = new SeededRandom(seed);
        for (var i = 0; i < count; i++)
        {
            var k = (double)i / count;
            var hz = lowHz * Math.Pow(highHz / lowHz, k) * (0.9 + 0.2 * rng.NextDouble());
            MusicBox(b, start + k * seconds, hz, 0.2, vel * (float)(0.6 + 0.4 * rng.NextDouble()), (float)(rng.NextDouble() * 1.6 - 0.8));
        }
    }

    /// <summary>Rises over the first part, holds, and falls over the last part (t from 0 to 1).</summary>
    public static double Plateau(double t, double rise, double fall) =>
        t < rise ? Smooth(t / rise) : t > 1 - fall ? Smooth((1 - t) / fall) : 1;

    /// <summary>Up and down envelope shapes for noise, t from 0 to 1.</summary>
    public static double Swell(double t, double peakAt) =>
        t < peakAt ? Smooth(t / peakAt) : Smooth((1 - t) / (1 - peakAt));
}
