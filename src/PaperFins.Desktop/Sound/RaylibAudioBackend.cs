using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// Plays the engine's audio players through the window library's audio device. A looping player streams
/// its clip, wrapping seamlessly; any other player plays its clip as a sound of its own, so effects overlap
/// each other and a player that plays again restarts. Volume changes apply at once. A looping clip made on
/// demand (the music) is made in the background when asked for and starts once ready, and its samples go once
/// nobody has played it for <see cref="KeepUnheardMusic"/>.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Stream block length: well above any device period, so blocks are never padded.</summary>
    public const int StreamFrames = 4096;

    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioPlayer, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioPlayer> finished = [];
    private readonly Dictionary<AudioClip, long> unheardSince = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioClip> letGo = [];
    private readonly HashSet<AudioClip> failureTold = new(ReferenceEqualityComparer.Instance);
    private float[] block = [];

    private sealed class Voice
    {
        public Sound Alias;
        public bool IsSound;
        public AudioStream Stream;
        public AudioClip? Clip;
        public ClipCursor? Cursor;
        public bool Paused;
        public long QueuedFrames;
    }

    private RaylibAudioBackend() { }

    /// <summary>
    /// How long a track made on demand keeps its samples after it stopped: long enough for a visit to the shop
    /// and back, short enough that the tracks of places left behind do not pile up.
    /// </summary>
    public TimeSpan KeepUnheardMusic { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Opens the audio device; null (and one line in the debug log) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioBackend();
        DebugLog.Info("no audio device: the game runs without sound");
        return null;
    }

    public void Play(AudioPlayer player)
    {
        Stop(player);
        var clip = player.Clip;
        // A clip made on demand is not asked its length: that would make it here, on the game's thread.
        if (clip is null || (clip.IsReady && clip.FrameCount == 0))
            return;
        var voice = player.Loop ? StreamVoice(clip) : SoundVoice(clip);
        voices[player] = voice;
        ApplyVolume(voice, player.Volume);
        if (voice.IsSound)
        {
            // An effect of a moment the player is not there for is not kept for later.
            if (!held)
                Raylib.PlaySound(voice.Alias);
        }
        else
        {
            unheardSince.Remove(clip);
            Feed(voice);
        }
    }

    private bool held;

    /// <summary>
    /// Holds every sound where it is (the window lost the focus) or lets them go on. Players the game paused
    /// itself stay paused either way.
    /// </summary>
    public void Hold(bool on)
    {
        if (on == held)
            return;
        held = on;
        foreach (var v in voices.Values)
        {
            if (v.Paused)
                continue;
            if (v.IsSound)
            {
                if (on)
                    Raylib.PauseSound(v.Alias);
                else
                    Raylib.ResumeSound(v.Alias);
            }
            else if (on)
            {
                Raylib.PauseAudioStream(v.Stream);
            }
            else
            {
                Raylib.ResumeAudioStream(v.Stream);
            }
        }
    }

    public void Pause(AudioPlayer player)
    {
        if (!voices.TryGetValue(player, out var v))
            return;
        v.Paused = true;
        if (v.IsSound)
            Raylib.PauseSound(v.Alias);
        else
            Raylib.PauseAudioStream(v.Stream);
    }

    public void Resume(AudioPlayer player)
    {
        if (!voices.TryGetValue(player, out var v))
            return;
        v.Paused = false;
        if (held)
            return;
        if (v.IsSound)
            Raylib.ResumeSound(v.Alias);
        else
            Raylib.ResumeAudioStream(v.Stream);
    }

    public void Stop(AudioPlayer player)
    {
        if (!voices.Remove(player, out var v))
            return;
        Unload(v);
        if (v.Clip is { IsMadeOnDemand: true } clip)
            unheardSince[clip] = Environment.TickCount64;
    }

    public void VolumeChanged(AudioPlayer player)
    {
        if (voices.TryGetValue(player, out var v))
            ApplyVolume(v, player.Volume);
    }

    /// <summary>Whether the device is playing this player's sound now.</summary>
    public bool IsSounding(AudioPlayer player) =>
        voices.TryGetValue(player, out var v) && (v.IsSound ? (bool)Raylib.IsSoundPlaying(v.Alias) : v.Cursor is not null && (bool)Raylib.IsAudioStreamPlaying(v.Stream));

    /// <summary>Frames handed to a looping player's stream so far.</summary>
    public long QueuedFrames(AudioPlayer player) => voices.TryGetValue(player, out var v) ? v.QueuedFrames : 0;

    /// <summary>Once a frame: refills the streams and tells players whose sound has ended.</summary>
    public void Update()
    {
        finished.Clear();
        foreach (var (player, v) in voices)
        {
            if (v.IsSound)
            {
                if (!v.Paused && !held && !Raylib.IsSoundPlaying(v.Alias))
                    finished.Add(player);
            }
            else
            {
                Feed(v);
            }
        }

        foreach (var player in finished)
        {
            Stop(player);
            player.MarkFinished();
        }

        LetUnheardMusicGo();
    }

    private void LetUnheardMusicGo()
    {
        if (unheardSince.Count == 0)
            return;
        letGo.Clear();
        var now = Environment.TickCount64;
        foreach (var (clip, since) in unheardSince)
        {
            if (now - since >= KeepUnheardMusic.TotalMilliseconds && !voices.Values.Any(v => ReferenceEquals(v.Clip, clip)))
                letGo.Add(clip);
        }

        foreach (var clip in letGo)
        {
            clip.LetSamplesGo();
            unheardSince.Remove(clip);
        }
    }

    private Voice SoundVoice(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = LoadSound(clip);
            sounds[clip] = sound;
        }

        return new Voice { IsSound = true, Alias = Raylib.LoadSoundAlias(sound) };
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        fixed (short* p = clip.Pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = p,
            };
            // The sound keeps its own converted copy of the samples.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private static Voice StreamVoice(AudioClip clip)
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        return new Voice { Stream = stream, Clip = clip };
    }

    private unsafe void Feed(Voice v)
    {
        if (v.Cursor is null && !Start(v))
            return;
        var channels = (int)v.Stream.Channels;
        if (block.Length < StreamFrames * channels)
            block = new float[StreamFrames * channels];
        // At most the stream's two blocks a frame: a device that takes sound faster than it plays must not
        // keep this loop going for ever.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(v.Stream); i++)
        {
            v.Cursor!.Fill(block.AsSpan(0, StreamFrames * channels));
            fixed (float* p = block)
                Raylib.UpdateAudioStream(v.Stream, p, StreamFrames);
            v.QueuedFrames += StreamFrames;
        }
    }

    /// <summary>
    /// Starts a stream once its clip is ready, asking a clip made on demand to be made in the meantime; the
    /// first blocks go in before the stream plays, so it starts at the loop's start as always.
    /// </summary>
    private bool Start(Voice v)
    {
        var clip = v.Clip!;
        if (!clip.IsReady)
        {
            _ = clip.Prepare();
            if (clip.Failure is { } failure && failureTold.Add(clip))
                DebugLog.Warning($"{clip.Name} could not be made, it stays silent: {failure.Message}");
            return false;
        }

        v.Cursor = new ClipCursor(clip, loop: true);
        Feed(v);
        Raylib.PlayAudioStream(v.Stream);
        if (held || v.Paused)
            Raylib.PauseAudioStream(v.Stream);
        return false;
    }

    private static void ApplyVolume(Voice v, float volume)
    {
        if (v.IsSound)
            Raylib.SetSoundVolume(v.Alias, volume);
        else
            Raylib.SetAudioStreamVolume(v.Stream, volume);
    }

    private static void Unload(Voice v)
    {
        if (v.IsSound)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
        else
        {
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
            Unload(v);
        voices.Clear();
        foreach (var s in sounds.Values)
            Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
