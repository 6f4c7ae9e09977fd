namespace PaperFins.Assets.Sound.Synth;

/// <summary>
/// The voices of the music and effects. Each renders one note into a buffer: start and length in seconds,
/// frequency in Hz, velocity 0..1, pan -1..1. Every envelope starts from silence and ends in silence.
/// </summary>
internal static class Instruments
{
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Thumb piano: a round tone with a brief bright overtone, ringing out.</summary>
    public static void Kalimba(StereoBuffer b, double start, double freq, double length, float vel, float pan)
    {
        var ring = 0.35 + 120 / freq;
        Render(b, start, ring * 4, pan, (t, _) =>
        {
            var env = Attack(t, 0.003) * Math.Exp(-t / ring);
            var tone = Osc.Sine(freq * t) + 0.25 * Osc.Sine(freq * 5.4 * t) * Math.Exp(-t / 0.05) + 0.1 * Osc.Sine(freq * 2 * t) * Math.Exp(-t / 0.3);
            return (float)(tone * env * vel * 0.5);
        });
    }

    /// <summary>Music box / glockenspiel: a bell made of a carrier and a falling modulation.</summary>
    public static void MusicBox(StereoBuffer b, double start, double freq, double length, float vel, float pan)
    {
        Render(b, start, 2.4, pan, (t, _) =>
        {
            var index = 1.6 * Math.Exp(-t / 0.25);
            var env = Attack(t, 0.002) * Math.Exp(-t / 0.7);
            return (float)(Osc.Sine(freq * t + index * Osc.Sine(freq * 3.5 * t) / (2 * Math.PI)) * env * vel * 0.32);
        });
    }

    /// <summary>Soft electric piano: a sine with a little mellow modulation and a tine.</summary>
    public static void EPiano(StereoBuffer b, double start, double freq, double length, float vel, float pan)
    {
        Render(b, start, length + 1.2, pan, (t, _) =>
        {
            var index = 0.9 * Math.Exp(-t / 0.4) + 0.15;
            var body = Osc.Sine(freq * t + index * Osc.Sine(freq * t) / (2 * Math.PI));
            var tine = 0.15 * Osc.Sine(freq * 14 * t) * Math.Exp(-t / 0.03);
            var env = Attack(t, 0.004) * Math.Exp(-t / 1.6) * Release(t, length, 0.6);
            return (float)((body + tine) * env * vel * 0.35);
        });
    }

    /// <summary>Warm pad: detuned saws through a low-pass that breathes slowly.</summary>
    public static void Pad(StereoBuffer b, double start, double freq, double length, float vel, float pan, double brightness = 1)
    {
        var filter = new Svf(900, 0.7, b.Rate);
        var inc = freq / b.Rate;
        Render(b, start, length + 1.5, pan, (t, n) =>
        {
            if (n % 32 == 0)
                filter.Set((500 + 500 * brightness + 250 * Osc.Sine(0.15 * t)) * Math.Min(1, freq / 220 + 0.5), 0.7, b.Rate);
            var x = Osc.Saw(freq * t, inc) + Osc.Saw(freq * 1.004 * t + 0.3, inc) + Osc.Saw(freq * 0.996 * t + 0.6, inc);
            var env = Smooth(t / 0.9) * Release(t, length, 1.4);
            return filter.Run((float)(x * 0.33)).Low * (float)(env * vel * 0.3);
        });
    }

    /// <summary>Round bass: sine and a touch of its octave, plucked and held.</summary>
    public static void Bass(StereoBuffer b, double start, double freq, double length, float vel, float pan)
    {
        Render(b, start, length + 0.3, pan, (t, _) =>
        {
            var env = Attack(t, 0.008) * (0.55 + 0.45 * Math.Exp(-t / 0.25)) * Release(t, length, 0.15);
            var tone = Osc.Sine(freq * t) + 0.3 * Osc.Sine(2 * freq * t) * Math.Exp(-t / 0.4) + 0.08 * Osc.Triangle(freq * t);
            return (float)(tone * env * vel * 0.55);
        });
    }

    /// <summary>A breathy flute or ocarina for melodies, with a late, gentle vibrato.</summary>
    public static void Flute(StereoBuffer b, double start, double freq, double length, float vel, float pan)
    {
        var noise = new NoiseSource((uint)(freq * 1000 + start * 77));
        var breath = new Svf(freq * 2, 2, b.Rate);
        double phase = 0;
        Render(b, start, length + 0.25, pan, (t, _) =>
        {
            var vib = 1 + 0.004 * Smooth((t - 0.25) / 0.3) * Osc.Sine(5.2 * t);
            phase += freq * vib / b.Rate;
            var tone = Osc.Sine(phase) + 0.18 * Osc.Sine(2 * phase) + 0.05 * Osc.Sine(3 * phase);
            var air = breath.Run(noise.Next()).Band * 0.25f;
            var env = Smooth(t / 0.06) * Release(t, length, 0.2);
            return (float)((tone + air) * env * vel * 0.32);
        });
    }

    /// <summary>Marimba: wooden bar partials, quick to fade, with a soft mallet knock.</summary>
    public static void Marimba(StereoBuffer b, double start, double freq, double length, float vel, float pan)
    {
        var ring = 0.25 + 60 / freq;
        Render(b, start, ring * 5, pan, (t, _) =>
        {
            var env = Attack(t, 0.002) * Math.Exp(-t / ring);
            var tone = Osc.Sine(freq * t) + 0.3 * Osc.Sine(freq * 3.93 * t) * Math.Exp(-t / 0.04) + 0.08 * Osc.Sine(freq * 9.2 * t) * Math.Exp(-t / 0.01);
            return (float)(tone * env * vel * 0.45);
        });
    }

    /// <summary>A plucked string (Karplus-Strong): pizzicato and ukulele-like strums.</summary>
    public static void Pluck(StereoBuffer b, double start, double freq, double length, float vel, float pan, double brightness = 0.5)
    {
        var period = Math.Max(2, (int)Math.Round(b.Rate / freq));
        var line = new float[period];
        var noise = new NoiseSource((uint)(freq * 313 + start * 1013));
        var soft = new OnePole(2000 + 6000 * brightness, b.Rate);
        for (var i = 0; i < period; i++)
            line[i] = soft.Run(noise.Next());
        var pos = 0;
        var decay = 0.996 - 0.004 * (1 - brightness);
        Render(b, start, Math.Min(length + 0.1, 1.6), pan, (t, _) =>
        {
            var next = (pos + 1) % period;
            var y = line[pos];
            line[pos] = (float)((line[pos] + line[next]) * 0.5 * decay);
            pos = next;
            return (float)(y * vel * 0.5 * Release(t, length, 0.08) * Attack(t, 0.002));
        });
    }

    /// <summary>Soft brass for fanfares: saws through a low-pass that opens with the attack.</summary>
    public static void Brass(StereoBuffer b, double start, double freq, double length, float vel, float pan)
    {
        var filter = new Svf(400, 0.9, b.Rate);
        var inc = freq / b.Rate;
        Render(b, start, length + 0.3, pan, (t, n) =>
        {
            var open = Smooth(t / 0.08);
            if (n % 16 == 0)
                filter.Set(300 + freq * (1.5 + 3 * open) * (0.8 + 0.2 * Math.Exp(-t / 0.3)), 0.9, b.Rate);
            var x = Osc.Saw(freq * t, inc) + Osc.Saw(freq * 1.003 * t + 0.5, inc);
            var env = Smooth(t / 0.03) * (0.75 + 0.25 * Math.Exp(-t / 0.2)) * Release(t, length, 0.25);
            return filter.Run((float)(x * 0.5)).Low * (float)(env * vel * 0.45);
        });
    }

    /// <summary>Shaker: a short hiss of high noise.</summary>
    public static void Shaker(StereoBuffer b, double start, float vel, float pan)
    {
        var noise = new NoiseSource((uint)(start * 48271 + 7));
        var hp = new Svf(6000, 0.8, b.Rate);
        Render(b, start, 0.09, pan, (t, _) =>
        {
            var env = Smooth(t / 0.012) * Math.Exp(-t / 0.025);
            return hp.Run(noise.Next()).High * (float)(env * vel * 0.18);
        });
    }

    /// <summary>A soft, round low thump for a gentle beat.</summary>
    public static void Thump(StereoBuffer b, double start, float vel)
    {
        double phase = 0;
        Render(b, start, 0.3, 0, (t, _) =>
        {
            phase += (48 + 70 * Math.Exp(-t / 0.03)) / b.Rate;
            var env = Attack(t, 0.003) * Math.Exp(-t / 0.09);
            return (float)(Osc.Sine(phase) * env * vel * 0.6);
        });
    }

    /// <summary>A singing glide from one pitch to another (whale song, swoops).</summary>
    public static void Glide(StereoBuffer b, double start, double fromHz, double toHz, double length, float vel, float pan)
    {
        double phase = 0;
        Render(b, start, length + 0.4, pan, (t, _) =>
        {
            var k = Smooth(t / length);
            var f = fromHz * Math.Pow(toHz / fromHz, k) * (1 + 0.006 * Osc.Sine(4.5 * t));
            phase += f / b.Rate;
            var tone = Osc.Sine(phase) + 0.25 * Osc.Sine(2 * phase) + 0.1 * Osc.Sine(3 * phase);
            var env = Smooth(t / 0.25) * Release(t, length, 0.4);
            return (float)(tone * env * vel * 0.3);
        });
    }

    /// <summary>Renders a voice sample by sample: t is seconds from the note's start, n the frame count.</summary>
    public static void Render(StereoBuffer b, double start, double seconds, float pan, Func<double, int, float> voice)
    {
        var first = b.FrameAt(start);
        var frames = (int)(seconds * b.Rate);
        var (gl, gr) = StereoBuffer.PanGains(pan);
        // the last 15 ms always fade to silence, so no voice ends with a click however it decays
        var fade = Math.Min(frames, b.Rate * 15 / 1000);
        var left = b.Left;
        var right = b.Right;
        for (var n = 0; n < frames; n++)
        {
            var i = first + n;
            if (i >= left.Length)
                break;
            var v = voice((double)n / b.Rate, n);
            if (i < 0)
                continue;
            if (frames - n < fade)
                v *= (float)(frames - n) / fade;
            left[i] += v * gl;
            right[i] += v * gr;
        }
    }

    /// <summary>Linear rise from 0 over the attack time.</summary>
    public static double Attack(double t, double seconds) => t >= seconds ? 1 : t / seconds;

    /// <summary>1 while the note is held, then a smooth fall to 0 over the release time.</summary>
    public static double Release(double t, double length, double seconds) =>
        t <= length ? 1 : t >= length + seconds ? 0 : 1 - Smooth((t - length) / seconds);

    /// <summary>A smooth 0..1 step of x (clamped).</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
