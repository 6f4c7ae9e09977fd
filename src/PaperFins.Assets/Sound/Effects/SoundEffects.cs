/*
 * Builds each effect as a short stereo clip. A public method gives Make a name, a length in
 * seconds, a peak level and a callback; the callback draws layered voices into one buffer at times
 * in seconds, and Make then adds reverb, fades the ends, sets the level and converts the result to
 * a clip. Hz turns the MIDI note numbers into frequencies. Effects that scatter sounds create
 * their own SeededRandom with a fixed seed, so calls share no state.
 */
using PaperFins.Assets.Sound.Synth;
using PaperFins.Platform;
using static PaperFins.Assets.Sound.Effects.EffectVoices;
using static PaperFins.Assets.Sound.Synth.Instruments;

namespace PaperFins.Assets.Sound.Effects;

/// <summary>The nineteen sound effects, each short and shaped to its moment in the game.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// Make uses this both to size the buffer and to label it, so callbacks can work in seconds:
    /// 0.5 s gives 16000 frames.
    /// </summary>
    private const int Rate = 32000;

    public static AudioClip Click() => Make("Sound_BT_Click", 0.09, 0.55f, b =>
    {
        Sweep(b, 0, 1400, 700, 0.06, 0.8f, 0, 0.018);
        Sweep(b, 0, 2800, 2600, 0.02, 0.25f, 0, 0.004);
    });

    public static AudioClip Coin() => Make("Sound_CoinUp", 0.6, 0.7f, b =>
    {
        MusicBox(b, 0, Hz(83), 0.1, 0.7f, -0.1f);
        MusicBox(b, 0.075, Hz(88), 0.4, 0.9f, 0.1f);
        Sweep(b, 0.075, Hz(88) * 2, Hz(88) * 2, 0.3, 0.08f, 0, 0.1);
    });

    public static AudioClip DecoUp() => Make("Sound_Deco_Up", 1.1, 0.72f, b =>
    {
        Sparkle(b, 0, [72, 76, 79, 84, 88, 91], 0.07, 0.7f);
        Marimba(b, 0, Hz(60), 0.5, 0.5f, 0);
        Glitter(b, 0.35, 0.5, 14, 2000, 5000, 0.25f, 3);
    });

    public static AudioClip EggClick() => Make("Sound_EggClick", 0.16, 0.6f, b =>
    {
        NoiseBurst(b, 0, 0.05, 0.9f, 0, _ => 2200, 3, t => Math.Exp(-t * 8), 21);
        Sweep(b, 0, 950, 820, 0.12, 0.5f, 0, 0.025);
    });

    public static AudioClip EggOpen() => Make("Sound_EggOpen", 1.4, 0.75f, b =>
    {
        // Four cracks 35 ms apart fall in level from 0.9 to 0.45 while the band rises from 1800 to
        // 3300. The lambda captures the loop variable itself, so it has to be evaluated before i
        // moves on.
        for (var i = 0; i < 4; i++)
            NoiseBurst(b, i * 0.035, 0.05, 0.9f - i * 0.15f, (i % 2 == 0) ? -0.2f : 0.2f, _ => 1800 + i * 500, 2.5, t => Math.Exp(-t * 7), (uint)(40 + i));
        Sweep(b, 0.15, 300, 900, 0.18, 0.35f, 0, 0.08);
        Sparkle(b, 0.25, [79, 83, 86, 91], 0.09, 0.75f);
        Glitter(b, 0.6, 0.5, 10, 2500, 6000, 0.22f, 5);
    });

    public static AudioClip Feed() => Make("Sound_Feed", 0.45, 0.7f, b =>
    {
        Sweep(b, 0, 700, 160, 0.12, 0.9f, 0, 0.05);
        Bubble(b, 0.12, 520, 0.08, 0.35f, 0.3f);
        Bubble(b, 0.22, 760, 0.07, 0.25f, -0.3f);
        NoiseBurst(b, 0, 0.1, 0.25f, 0, t => 1200 - 800 * t, 1.5, t => Math.Exp(-t * 5), 7);
    });

    public static AudioClip FoodEnd() => Make("Sound_FoodEnd", 0.55, 0.6f, b =>
    {
        Sweep(b, 0, 620, 380, 0.16, 0.7f, -0.1f, 0.07);
        Sweep(b, 0.16, 420, 240, 0.22, 0.6f, 0.1f, 0.09);
        Bubble(b, 0.36, 900, 0.06, 0.2f, 0.3f);
    });

    public static AudioClip GemBoxOpen() => Make("Sound_GemBoxOpen", 1.8, 0.75f, b =>
    {
        NoiseBurst(b, 0, 0.4, 0.35f, -0.2f, t => 500 + 900 * t, 6, t => Swell(t, 0.4), 61);
        Sweep(b, 0.02, 140, 220, 0.35, 0.4f, 0, 0.2);
        Glitter(b, 0.35, 0.7, 22, 900, 6500, 0.5f, 9);
        // The index staggers the four notes by 10 ms and sets their pans to -0.3, -0.1, 0.1 and
        // 0.3.
        foreach (var (m, i) in new[] { 72, 76, 79, 84 }.Select((m, i) => (m, i)))
            EPiano(b, 0.4 + i * 0.01, Hz(m), 0.9, 0.5f, -0.3f + i * 0.2f);
    });

    public static AudioClip GemUp() => Make("Sound_GemUp", 0.9, 0.7f, b =>
    {
        Sparkle(b, 0, [88, 95, 100], 0.06, 0.8f);
        Glitter(b, 0.1, 0.35, 8, 4000, 8000, 0.3f, 13);
    });

    public static AudioClip ItemOpen() => Make("Sound_ItemOpen", 1.5, 0.72f, b =>
    {
        foreach (var (m, i) in new[] { 67, 72, 76, 79 }.Select((m, i) => (m, i)))
            Pad(b, 0, Hz(m), 0.7, 0.8f, -0.4f + i * 0.25f, 1.5);
        Sparkle(b, 0.2, [84, 88, 91, 96], 0.08, 0.6f);
        Glitter(b, 0.5, 0.6, 12, 3000, 7000, 0.25f, 17);
    });

    /// <summary>Fanfare: a brass call up the chord and a held major chord.</summary>
    public static AudioClip LevelUp1() => Make("Sound_LevelUp01", 1.8, 0.78f, b =>
    {
        Brass(b, 0, Hz(67), 0.12, 0.7f, -0.2f);
        Brass(b, 0.14, Hz(72), 0.12, 0.75f, 0);
        Brass(b, 0.28, Hz(76), 0.12, 0.8f, 0.2f);
        // The chord takes the fourth place on the call's 0.14 s grid (0, 0.14, 0.28, 0.42). The
        // thump shares that start, so retiming one means moving both.
        foreach (var (m, i) in new[] { 72, 76, 79, 84 }.Select((m, i) => (m, i)))
            Brass(b, 0.42, Hz(m), 0.9, 0.55f, -0.3f + i * 0.2f);
        Thump(b, 0.42, 0.6f);
        Glitter(b, 0.45, 0.8, 14, 2000, 6000, 0.2f, 23);
    });

    /// <summary>The other level-up: a marimba run and bells landing on a bright chord.</summary>
    public static AudioClip LevelUp2() => Make("Sound_LevelUp02", 1.8, 0.78f, b =>
    {
        int[] run = [65, 69, 72, 77, 81];
        for (var i = 0; i < run.Length; i++)
            Marimba(b, i * 0.07, Hz(run[i]), 0.2, 0.8f, -0.4f + i * 0.2f);
        foreach (var (m, i) in new[] { 77, 81, 84, 89 }.Select((m, i) => (m, i)))
            MusicBox(b, 0.38 + i * 0.01, Hz(m), 1, 0.6f, -0.3f + i * 0.2f);
        foreach (var (m, i) in new[] { 53, 65, 69, 72 }.Select((m, i) => (m, i)))
            EPiano(b, 0.38, Hz(m), 1.0, 0.45f, -0.2f + i * 0.15f);
    });

    public static AudioClip NewFish() => Make("Sound_NewFish", 1.6, 0.72f, b =>
    {
        // The fixed seed gives the same bubbles on each build. A pass draws pitch first and pan
        // second, so adding or reordering a draw changes the bubbles after it.
        var rng = new SeededRandom(31);
        for (var i = 0; i < 10; i++)
            Bubble(b, i * 0.06, 400 + rng.Next(500) + i * 40, 0.07, 0.35f, (float)(rng.NextDouble() - 0.5));
        int[] harp = [72, 74, 76, 79, 81, 84, 86, 88];
        for (var i = 0; i < harp.Length; i++)
            Pluck(b, 0.2 + i * 0.05, Hz(harp[i]), 0.6, 0.6f, -0.5f + i * 0.14f, 0.7);
        MusicBox(b, 0.65, Hz(91), 0.6, 0.5f, 0.3f);
    });

    public static AudioClip QuestReward() => Make("Sound_QuestReward", 1.5, 0.75f, b =>
    {
        for (var i = 0; i < 6; i++)
        {
            MusicBox(b, i * 0.08, Hz(83 + (i % 2) * 5), 0.1, 0.55f, i % 2 == 0 ? -0.4f : 0.4f);
        }

        foreach (var (m, i) in new[] { 60, 64, 67, 72, 76 }.Select((m, i) => (m, i)))
            EPiano(b, 0.5, Hz(m), 0.8, 0.5f, -0.3f + i * 0.15f);
        Glitter(b, 0.5, 0.6, 12, 2500, 7000, 0.25f, 41);
    });

    /// <summary>A menacing sting: two low notes closing in, then a dark swell.</summary>
    public static AudioClip Shark() => Make("Sound_Shark", 2.2, 0.8f, b =>
    {
        foreach (var (at, midi) in new[] { (0.0, 28), (0.45, 29), (0.8, 28), (1.0, 29) })
        {
            Instruments.Bass(b, at, Hz(midi), 0.3, 1f, 0);
            Brass(b, at, Hz(midi + 12), 0.28, 0.5f, 0);
        }

        // Notes 46 and 47 are a semitone apart, and 46 is a tritone above 40, which makes the
        // chord harsh. Dividing by 8f keeps the pan fractional (-0.5, 0.25, 0.375); an integer
        // divisor would give 0 for all three.
        foreach (var m in new[] { 40, 46, 47 })
            Brass(b, 1.2, Hz(m), 0.7, 0.35f, (m - 44) / 8f);
        NoiseBurst(b, 1.1, 1.0, 0.3f, 0, t => 200 + 500 * t, 3, t => Swell(t, 0.3), 77);
    });

    /// <summary>Running water: a wash of filtered noise full of little droplets.</summary>
    public static AudioClip ShowerWater() => Make("Sound_ShowerWater", 2.6, 0.6f, b =>
    {
        // it is started again each time it ends while the shower runs, so it holds steady and only eases in and out
        NoiseBurst(b, 0, 2.6, 0.7f, -0.3f, t => 2400 + 600 * Math.Sin(t * 19), 0.9, t => Plateau(t, 0.06, 0.12), 81);
        NoiseBurst(b, 0, 2.6, 0.6f, 0.3f, t => 4200 + 900 * Math.Sin(t * 13 + 1), 1.2, t => Plateau(t, 0.08, 0.12), 83);
        var rng = new SeededRandom(87);
        for (var i = 0; i < 60; i++)
            Bubble(b, 0.1 + rng.NextDouble() * 2.3, 1200 + rng.Next(2500), 0.02 + rng.NextDouble() * 0.03, 0.12f, (float)(rng.NextDouble() * 1.6 - 0.8));
    });

    public static AudioClip GemBuy() => Make("Sound_Gem_Buy", 1.1, 0.72f, b =>
    {
        // Notes 84, 91 and 96 rise by a fifth and then a fourth at even 0.08 s gaps, the same
        // shape as GemUp's 88, 95, 100.
        Marimba(b, 0, Hz(84), 0.1, 0.7f, -0.2f);
        Marimba(b, 0.08, Hz(91), 0.1, 0.7f, 0.2f);
        MusicBox(b, 0.16, Hz(96), 0.6, 0.8f, 0);
        Glitter(b, 0.2, 0.45, 10, 3000, 8000, 0.3f, 53);
    });

    /// <summary>Foam rising: a crowd of tiny bubbles popping over a soft fizz.</summary>
    public static AudioClip CleaningFoam() => Make("Sound_Cleaning_Foam", 1.3, 0.65f, b =>
    {
        NoiseBurst(b, 0, 1.3, 0.3f, 0, _ => 5000, 0.8, t => Swell(t, 0.2), 91);
        var rng = new SeededRandom(93);
        // Five draws per bubble, in argument order: start, pitch, length, loudness, pan. The
        // latest possible end is near 1.18 s, inside the 1.3 s clip.
        for (var i = 0; i < 45; i++)
            Bubble(b, rng.NextDouble() * 1.1, 500 + rng.Next(1500), 0.03 + rng.NextDouble() * 0.05, (float)(0.2 + 0.25 * rng.NextDouble()), (float)(rng.NextDouble() * 1.6 - 0.8));
    });

    /// <summary>A towel swish: noise swept up and down through a band.</summary>
    public static AudioClip CleaningTowel() => Make("Sound_Cleaning_Towel", 0.5, 0.6f, b =>
    {
        // The sine is 0 at t = 0, 1 at t = 0.5 and 0 at t = 1, so the centre goes 600, 3200, 600.
        NoiseBurst(b, 0, 0.45, 0.9f, -0.3f, t => 600 + 2600 * Math.Sin(Math.PI * t), 1.6, t => Swell(t, 0.35), 97);
        // Starts 0.03 s after the first layer and is that much shorter, so both end at 0.45 s.
        NoiseBurst(b, 0.03, 0.42, 0.5f, 0.3f, t => 900 + 3200 * Math.Sin(Math.PI * t), 2.2, t => Swell(t, 0.45), 99);
    });

    private static AudioClip Make(string name, double seconds, float peak, Action<StereoBuffer> draw)
    {
        var buffer = new StereoBuffer((int)(seconds * Rate), Rate);
        draw(buffer);
        // The buffer keeps its length, so the reverb tail has only the time left after the last
        // voice. The fade follows it so that a tail still ringing does not end in a click.
        Reverb.Apply(buffer, 0.25f, 0.7f);
        // The closing fade is a fifth of the clip, capped at 0.08 s: Click's 0.09 s gives 0.018 s,
        // and lengths from 0.4 s up get the full 0.08 s.
        buffer.FadeEnds(0.002, Math.Min(0.08, seconds * 0.2));
        // Comes after reverb and fades because both change the level that peak is meant to set.
        buffer.Normalize(peak);
        return buffer.ToClip(name);
    }
}
