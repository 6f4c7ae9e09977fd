using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// A test of the real sound device path: needs the ALSA library, whose null device stands in for a sound card.
/// That device takes sound as fast as it is given, so the test looks at order and state, not at timing.
/// </summary>
public sealed class AlsaFactAttribute : FactAttribute
{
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

    private static AudioClip Tone(string name, double seconds, int rate = 44100)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(i * 2 * MathF.PI * 440 / rate);
        return new AudioClip(name, samples, 1, rate);
    }

    private static void RunFor(RaylibAudioBackend backend, double seconds, Func<bool>? until = null)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end && until?.Invoke() != true)
        {
            backend.Update();
            Thread.Sleep(10);
        }
    }

    [AlsaFact]
    public void Loops_keep_streaming_and_each_effect_player_has_its_own_voice()
    {
        var config = Path.Combine(Path.GetTempPath(), $"paperfins-alsa-{Environment.ProcessId}.conf");
        File.WriteAllText(config, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        _ = setenv("ALSA_CONFIG_PATH", config, 1);
        var previous = Audio.Backend;
        var backend = RaylibAudioBackend.TryOpen();
        Assert.NotNull(backend);
        try
        {
            Audio.Backend = backend;
            var music = new AudioPlayer { Clip = Tone("music", 0.05), Loop = true, Volume = 0.5f };
            var effect = Tone("pop", 0.1);
            var first = new AudioPlayer { Clip = effect };
            var second = new AudioPlayer { Clip = effect };

            music.Play();
            first.Play();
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
            Assert.True(backend.QueuedFrames(music) > 10 * music.Clip!.FrameCount, $"only {backend.QueuedFrames(music)} frames streamed");
            music.Volume = 0.1f;
            music.Stop();
            Assert.False(backend.IsSounding(music));
        }
        finally
        {
            Audio.Backend = previous;
            backend?.Dispose();
            _ = unsetenv("ALSA_CONFIG_PATH");
            File.Delete(config);
        }
    }
}
