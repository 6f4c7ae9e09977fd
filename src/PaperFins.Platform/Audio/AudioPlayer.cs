namespace PaperFins.Platform;

/// <summary>
/// Plays one clip. Playing again restarts it; players on different objects or of different clips overlap.
/// The host's <see cref="IAudioBackend"/> makes the sound; the test backend records what was played.
/// </summary>
public sealed class AudioPlayer : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Volume 0..1; a change is heard at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == volume)
                return;
            volume = v;
            Audio.Backend.VolumeChanged(this);
        }
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        IsPlaying = true;
        IsPaused = false;
        Audio.Backend.Play(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPaused = true;
        Audio.Backend.Pause(this);
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        Audio.Backend.Resume(this);
    }

    public void Stop()
    {
        if (!IsPlaying && !IsPaused)
            return;
        IsPlaying = false;
        IsPaused = false;
        Audio.Backend.Stop(this);
    }

    /// <summary>For the backend: a clip that is not looping came to its end.</summary>
    public void MarkFinished()
    {
        IsPlaying = false;
        IsPaused = false;
    }

    internal override void OnRemoved() => Stop();

    internal override void AfterClone()
    {
        IsPlaying = false;
        IsPaused = false;
    }
}

/// <summary>What makes the sound of <see cref="AudioPlayer"/>s.</summary>
public interface IAudioBackend
{
    void Play(AudioPlayer player);

    void Pause(AudioPlayer player);

    void Resume(AudioPlayer player);

    void Stop(AudioPlayer player);

    void VolumeChanged(AudioPlayer player);
}

/// <summary>The audio backend in use (of the current <see cref="EngineContext"/>); silent until a host installs one.</summary>
public static class Audio
{
    /// <summary>The backend of the current context.</summary>
    public static IAudioBackend Backend
    {
        get => EngineContext.Current.Audio;
        set => EngineContext.Current.Audio = value;
    }
}

/// <summary>Plays nothing (no audio device, or headless).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioPlayer player) { }

    public void Pause(AudioPlayer player) { }

    public void Resume(AudioPlayer player) { }

    public void Stop(AudioPlayer player) { }

    public void VolumeChanged(AudioPlayer player) { }
}
