/*
 * Checks that named animation states drive a picture's sprite, that audio players report to their
 * backend, and that clips keep their samples in 16 bits. The first two tests build a scene in a
 * headless host, act on its components and move time on with Tick, where 60 ticks make one second.
 * The clip tests need no host: they compare samples written with samples read back, and follow a
 * clip whose samples come from a callback through making, release and failure.
 */
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

public class AnimationAndAudioTests
{
    [Fact]
    public void An_animator_plays_a_named_state_from_its_start_and_shows_its_frames_on_the_picture()
    {
        using var host = new HeadlessHost();
        var frames = Enumerable.Range(1, 4).Select(i => new Sprite($"coin_{i}", new Texture(1, 1))).ToArray();
        var controller = new AnimatorController("Ani_Coin", new Dictionary<string, AnimationClip>
        {
            ["Ani_Coin"] = new("Ani_Coin", frames, 1f, loop: false),
            ["Idle"] = new("Idle", [frames[0]], 0.5f, loop: true),
        }, "Idle");
        Animator animator = null!;
        Picture picture = null!;
        host.Build(s =>
        {
            var o = s.CreateObject("Coin");
            picture = o.AddComponent<Picture>();
            animator = o.AddComponent(new Animator { Controller = controller });
        });

        animator.Play("Ani_Coin");
        Assert.Equal(1f, animator.Length);
        Assert.Same(frames[0], picture.Sprite);
        host.Tick(30); // half a second
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        // Four frames share one second, so at 0.5 the index is 0.5 * 4 = 2.
        Assert.Same(frames[2], picture.Sprite);
        // The time runs on to 1.5 clip lengths although the picture stops changing.
        host.Tick(60);
        Assert.True(animator.NormalizedTime > 1f);
        Assert.Same(frames[3], picture.Sprite); // a clip that does not loop holds its last frame

        animator.Play("Ani_Coin"); // restarts
        Assert.Equal(0f, animator.NormalizedTime);
        // An unknown name is ignored: the state already playing stays.
        animator.Play("Nope");
        Assert.Equal("Ani_Coin", animator.CurrentState);
    }

    [Fact]
    public void Audio_players_tell_the_backend_and_stop_when_their_object_goes()
    {
        using var host = new HeadlessHost();
        var clip = new AudioClip("click", new float[100], 1, 22050);
        SceneObject o = null!;
        AudioPlayer player = null!;
        host.Build(s =>
        {
            o = s.CreateObject("Sound");
            player = o.AddComponent(new AudioPlayer { Clip = clip });
        });
        player.Play();
        // A second Play is passed on as well, so the backend logs two play events.
        player.Play();
        player.Volume = 0.25f;
        // Clamped to 1, and the backend is told of this setting too.
        player.Volume = 7f;
        SceneObject.Destroy(o);
        // Destroy takes effect at the end of a frame, so the stop event needs this tick.
        host.Tick();
        Assert.Equal(["play", "play", "volume", "volume", "stop"], host.AudioLog.Events.Select(e => e.Action));
        Assert.Equal(1f, player.Volume);
        Assert.False(player.IsPlaying);
    }
}

public class AudioClipTests
{
    [Fact]
    public void Float_samples_are_kept_in_16_bits_within_a_hair_and_louder_ones_at_the_edge()
    {
        float[] written = [0f, 0.5f, -0.25f, 1f, -1f, 1.7f, -3f, 0.123456f];
        var clip = new AudioClip("fx", written, 2, 22050);

        Assert.Equal((8, 4), (clip.SampleCount, clip.FrameCount));
        // Samples are clamped to -1..1, scaled by 32767 and rounded: 0.5 gives 16383.5, kept as
        // 16384, and -3 gives -32767, so both ends are symmetric.
        Assert.Equal(new short[] { 0, 16384, -8192, 32767, -32767, 32767, -32767, 4045 }, clip.Pcm);
        float[] expected = [0f, 0.5f, -0.25f, 1f, -1f, 1f, -1f, 0.123456f];
        // Rounding to the nearest step is off by at most half a step, which is this tolerance.
        Assert.Equal(expected, clip.ToFloats(), (a, b) => Math.Abs(a - b) <= 0.5f / short.MaxValue);
        var block = new float[3];
        // The offset counts samples, not frames: from 5, the block receives samples 5, 6 and 7.
        clip.CopyTo(5, block);
        Assert.Equal(expected[5..], block, (a, b) => Math.Abs(a - b) <= 0.5f / short.MaxValue);
        Assert.Equal(clip.ToFloats()[7], clip.Sample(7));
    }
}

public class AudioClipMadeOnDemandTests
{
    /// <summary>
    /// Four samples in all, so two channels give two frames and one channel gives four.
    /// </summary>
    private static AudioClip Made(float level, int channels = 2) => new("track", [level, -level, level, -level], channels, 32000);

    [Fact]
    public async Task Prepare_makes_the_samples_in_the_background_and_a_clip_let_go_makes_them_again()
    {
        using var gate = new ManualResetEventSlim();
        var makes = 0;
        var clip = AudioClip.MadeOnDemand("track", 2, 32000, () =>
        {
            Interlocked.Increment(ref makes);
            // Holds the making open until the test has looked at the unfinished clip; the timeout
            // ends the wait if the gate is never set.
            gate.Wait(TimeSpan.FromSeconds(10));
            return Made(0.5f);
        });

        var ready = clip.Prepare();
        Assert.False(clip.IsReady, "Prepare does not wait for the making");
        // Asking again during the making returns the same task, so the callback runs once.
        Assert.Same(ready, clip.Prepare());
        clip.LetSamplesGo();
        gate.Set();
        await ready.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.True(clip.IsReady, "letting go while the samples are being made does nothing");
        Assert.Equal(Made(0.5f).Pcm, clip.Pcm);
        Assert.Equal(1, makes);

        var taken = clip.Pcm;
        clip.LetSamplesGo();
        Assert.False(clip.IsReady);
        // Reading Pcm after the release runs the callback again, within the read; the gate is
        // still set, so it does not block.
        Assert.Equal(taken, clip.Pcm);
        Assert.Equal((2, 2), (makes, clip.FrameCount));
    }

    [Fact]
    public async Task A_clip_made_in_another_shape_fails_and_is_not_made_again_in_the_background()
    {
        var makes = 0;
        var clip = AudioClip.MadeOnDemand("track", 2, 32000, () =>
        {
            Interlocked.Increment(ref makes);
            // The clip was declared with two channels, and this mismatch is what makes it fail.
            return Made(0.5f, channels: 1);
        });

        await Assert.ThrowsAsync<InvalidOperationException>(() => clip.Prepare().WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.IsType<InvalidOperationException>(clip.Failure);
        // The failure is remembered, so this call does not run the callback and the count stays at
        // one.
        _ = clip.Prepare();
        Assert.Equal(1, makes);
        Assert.False(clip.IsReady);
        Assert.Throws<InvalidOperationException>(() => clip.Pcm);
    }
}
