namespace PaperFins.Platform;

/// <summary>One thing an audio player was told to do.</summary>
public readonly record struct AudioEvent(long Frame, string Action, string Clip, AudioPlayer Player);

/// <summary>An audio backend for tests: it plays nothing and remembers every call.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> events = [];

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Names of the clips started, in order.</summary>
    public IEnumerable<string> Played => events.Where(e => e.Action == "play").Select(e => e.Clip);

    public void Clear() => events.Clear();

    public void Play(AudioPlayer player) => Add("play", player);

    public void Pause(AudioPlayer player) => Add("pause", player);

    public void Resume(AudioPlayer player) => Add("resume", player);

    public void Stop(AudioPlayer player) => Add("stop", player);

    public void VolumeChanged(AudioPlayer player) => Add("volume", player);

    private void Add(string action, AudioPlayer player) => events.Add(new AudioEvent(App.FrameCount, action, player.Clip?.Name ?? "", player));
}
