/*
 * Measures the generated music and effects by their samples: peak level, loop seam, silent ends,
 * and sameness from run to run. The theories take names from SoundFamily and fetch each clip
 * through the shared AssetForge.Catalog, so one test can meet a clip that another has already
 * made. The bowl track test therefore puts its clip into a known state before it checks when the
 * music is made.
 */
using PaperFins.Assets.Sound;
using PaperFins.Platform;

namespace PaperFins.Assets.Tests;

public class SoundTests
{
    /// <summary>-1 dBFS.</summary>
    private const float Ceiling = 0.8913f;

    public static TheoryData<string> MusicNames() => Names(SoundFamily.Music);

    public static TheoryData<string> EffectNames() => Names(SoundFamily.Effects);

    /// <summary>
    /// Takes the names and leaves the makers uncalled, so listing the cases makes no sound.
    /// </summary>
    private static TheoryData<string> Names(IReadOnlyList<(string Name, Func<AudioClip> Make)> list)
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in list)
            data.Add(name);
        return data;
    }

    private static AudioClip Clip(string name) => (AudioClip)AssetForge.Catalog.Get(SoundFamily.Prefix + name)!;

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_a_long_seamless_loop_below_the_ceiling(string name)
    {
        var clip = Clip(name);
        Assert.True(clip.LengthSeconds >= 30, $"{clip.LengthSeconds:0.0} s");
        Assert.True(Peak(clip) < Ceiling, $"peak {Peak(clip)}");

        // the step from the last frame to the first must be no bigger than steps the music makes anyway
        var seam = 0f;
        // Samples are interleaved, so each channel is compared with itself: with 2 channels and
        // 1000 samples, 0 against 998 and 1 against 999.
        for (var c = 0; c < clip.Channels; c++)
            seam = Math.Max(seam, Math.Abs(clip.Sample(c) - clip.Sample(clip.SampleCount - clip.Channels + c)));
        Assert.True(seam <= TypicalStep(clip), $"seam jump {seam} against typical step {TypicalStep(clip)}");
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_are_short_and_start_and_end_in_silence(string name)
    {
        var clip = Clip(name);
        Assert.InRange(clip.LengthSeconds, 0.05, 3.0);
        Assert.True(Peak(clip) < Ceiling, $"peak {Peak(clip)}");
        // Keeps a silent clip from passing, as it would meet the other checks.
        Assert.True(Peak(clip) > 0.2f, "audible");
        for (var c = 0; c < clip.Channels; c++)
        {
            Assert.True(Math.Abs(clip.Sample(c)) < 0.01f, "starts from silence");
            // Counts back from the last sample, so the channels of the last frame come in reverse
            // order.
            Assert.True(Math.Abs(clip.Sample(clip.SampleCount - 1 - c)) < 0.01f, "ends in silence");
        }
    }

    [Fact]
    public async Task The_bowl_track_is_made_only_when_asked_for_where_it_can_be_heard()
    {
        var track = Clip(SoundFamily.Music[0].Name);
        await track.Prepare();
        // Made and then let go, so the track starts out not ready whichever tests ran before.
        track.LetSamplesGo();

        AssetForge.Register();
        await AssetForge.SoundsMade;
        Assert.False(track.IsReady, "registering the forge makes the effects, not the 6 MB of music nobody may hear");

        AssetForge.PrepareFirstTrack();
        // SoundsMade is read again here, after the track was asked for, so that the wait covers
        // it.
        await AssetForge.SoundsMade.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(track.IsReady);
    }

    [Fact]
    public void Sounds_are_the_same_on_every_run()
    {
        // Calls the makers directly, twice each; the catalogue would hand back the clip it already
        // has and prove nothing.
        foreach (var (_, make) in SoundFamily.Effects.Take(4))
            Assert.Equal(make().Pcm, make().Pcm);
    }

    private static float Peak(AudioClip clip) => clip.ToFloats().Max(Math.Abs);

    /// <summary>The 99.9th percentile of the sample-to-sample steps inside the clip.</summary>
    private static float TypicalStep(AudioClip clip)
    {
        var samples = clip.ToFloats();
        // One step per sample that has a successor in its own channel, a whole frame later.
        var steps = new float[samples.Length - clip.Channels];
        for (var i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs(samples[i + clip.Channels] - samples[i]);
        Array.Sort(steps);
        // With 100,000 steps this is index 99,900, leaving 99 entries above it, so a few sharp
        // attacks do not loosen the seam check.
        return steps[(int)(steps.Length * 0.999)];
    }
}
