/*
 * Plays clips through RaylibAudioBackend and checks which players sound, pause, end or are made
 * again. Each test body runs inside OnNullDevice, which points the sound library at a temporary
 * configuration, opens the backend, installs it as Audio.Backend and undoes that afterwards.
 * Inside a body, RunFor calls the backend's Update until a condition holds or the time is up.
 * Audio.Backend and the process environment are shared, so the class belongs to the "Game state"
 * collection.
 */
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// A test of the real sound device path: needs the ALSA library, whose null device stands in for a sound card.
/// That device takes sound as fast as it is given, so the test looks at order and state, not at timing.
/// </summary>
public sealed class AlsaFactAttribute : FactAttribute
{
    /// <summary>
    /// Off Linux the test is skipped even where Requirements.Required is set; on Linux that setting
    /// lets the test run although the library is missing.
    /// </summary>
    public AlsaFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the null sound device is an ALSA one";
        else if (!NativeLibrary.TryLoad("libasound.so.2", out _) && !Requirements.Required)
            Skip = "no ALSA library (Debian: libasound2)";
    }
}

[Collection("Game state")]
public partial class AudioDeviceTests
{
    // The sound library reads the native environment, which Environment.SetEnvironmentVariable does not change on Unix.
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    /// <summary>
    /// A mono 440 Hz sine at a fifth of full volume. The cast drops any part of a sample: 0.05 s at
    /// 44100 gives 2205 frames.
    /// </summary>
    private static AudioClip Tone(string name, double seconds, int rate = 44100)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(i * 2 * MathF.PI * 440 / rate);
        return new AudioClip(name, samples, 1, rate);
    }

    /// <summary>
    /// The condition is looked at before each Update, so one that already holds runs nothing.
    /// Running out of time is not reported, which is why callers assert the condition again
    /// afterwards.
    /// </summary>
    private static void RunFor(RaylibAudioBackend backend, double seconds, Func<bool>? until = null)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end && until?.Invoke() != true)
        {
            backend.Update();
            Thread.Sleep(10);
        }
    }

    private static void OnNullDevice(Action<RaylibAudioBackend> test)
    {
        // The process id keeps test processes running side by side from sharing one file.
        var config = Path.Combine(Path.GetTempPath(), $"paperfins-alsa-{Environment.ProcessId}.conf");
        // The system's configuration is included first; the "!" entries then replace its default
        // devices.
        File.WriteAllText(config, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // Must come before TryOpen, because the library looks for its configuration when a device
        // is opened.
        _ = setenv("ALSA_CONFIG_PATH", config, 1);
        var previous = Audio.Backend;
        var backend = RaylibAudioBackend.TryOpen();
        Assert.NotNull(backend);
        try
        {
            Audio.Backend = backend;
            test(backend);
        }
        finally
        {
            // The earlier backend goes back before ours is disposed, so Audio.Backend never points
            // at a disposed one.
            Audio.Backend = previous;
            backend?.Dispose();
            _ = unsetenv("ALSA_CONFIG_PATH");
            File.Delete(config);
        }
    }

    [AlsaFact]
    public void Loops_keep_streaming_and_each_effect_player_has_its_own_voice() => OnNullDevice(backend =>
        {
            var music = new AudioPlayer { Clip = Tone("music", 0.05), Loop = true, Volume = 0.5f };
            var effect = Tone("pop", 0.1);
            var first = new AudioPlayer { Clip = effect };
            var second = new AudioPlayer { Clip = effect };

            music.Play();
            first.Play();
            // Paused before the second player starts, so a voice shared by clip would show up as
            // the first player ending or losing its pause.
            first.Pause();
            second.Play();
            RunFor(backend, 3, () => !second.IsPlaying);
            Assert.False(second.IsPlaying, "an effect that came to its end is marked finished");
            Assert.True(first.IsPlaying && first.IsPaused, "a paused player of the same clip waits: each player has its own voice");

            first.Resume();
            RunFor(backend, 3, () => !first.IsPlaying);
            Assert.False(first.IsPlaying, "a resumed effect plays to its end");

            first.Play();
            first.Play();
            Assert.True(first.IsPlaying);
            RunFor(backend, 3, () => !first.IsPlaying);
            Assert.False(first.IsPlaying, "an effect played again restarts and ends once");

            // The 0.05 s music clip has been streamed many times over, without stopping.
            Assert.True(music.IsPlaying && backend.IsSounding(music));
            // The clip has 2205 frames, so more than 22050 must have been queued, which takes over
            // ten passes through the loop.
            Assert.True(backend.QueuedFrames(music) > 10 * music.Clip!.FrameCount, $"only {backend.QueuedFrames(music)} frames streamed");
            music.Volume = 0.1f;
            music.Stop();
            Assert.False(backend.IsSounding(music));
        });

    [AlsaFact]
    public void Music_made_on_demand_starts_once_made_without_holding_the_game_and_goes_when_unheard() => OnNullDevice(backend =>
        {
            using var gate = new ManualResetEventSlim();
            var makes = 0;
            // The maker waits on the gate, so the state before the samples exist can be checked at
            // leisure; the 10 s limit frees it if the test fails first. The count is interlocked
            // because making may happen on another thread.
            var track = AudioClip.MadeOnDemand("track", 1, 44100, () =>
            {
                Interlocked.Increment(ref makes);
                gate.Wait(TimeSpan.FromSeconds(10));
                return Tone("track", 0.05);
            });
            var music = new AudioPlayer { Clip = track, Loop = true };

            music.Play();
            RunFor(backend, 0.2);
            Assert.True(music.IsPlaying, "the player plays while its track is being made");
            Assert.False(backend.IsSounding(music), "nothing sounds before the track is made");
            Assert.Equal(0, backend.QueuedFrames(music));

            gate.Set();
            RunFor(backend, 5, () => backend.QueuedFrames(music) > 0);
            Assert.True(backend.IsSounding(music), "the track starts once made");

            // With a long keeping time, Stop and Update must leave the samples, so playing again
            // does not call the maker and the count stays 1.
            backend.KeepUnheardMusic = TimeSpan.FromMinutes(10);
            music.Stop();
            backend.Update();
            Assert.True(track.IsReady, "a track stopped a moment ago keeps its samples");
            music.Play();
            RunFor(backend, 2, () => backend.IsSounding(music));
            Assert.Equal(1, makes);

            // Zero keeping time is tried first on a playing track, then on a stopped one: only the
            // second may lose its samples.
            backend.KeepUnheardMusic = TimeSpan.Zero;
            backend.Update();
            Assert.True(track.IsReady, "a track being heard keeps its samples");
            music.Stop();
            backend.Update();
            Assert.False(track.IsReady, "a track nobody hears lets its samples go");

            // The gate is still set, so the second making does not wait.
            music.Play();
            RunFor(backend, 5, () => backend.IsSounding(music));
            Assert.True(backend.IsSounding(music), "and is made again when asked for");
            Assert.Equal(2, makes);
        });
}
