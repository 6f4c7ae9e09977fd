namespace PaperFins.Platform;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on the <see cref="Picture"/> of its object,
/// advancing with frame time after the ticks.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            CurrentState = value?.DefaultState;
            Time = 0f;
            ShowFrame();
        }
    }

    /// <summary>Playback speed; 1 is normal.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentState { get; private set; }

    /// <summary>Seconds since the current state started.</summary>
    public float Time { get; private set; }

    public AnimationClip? CurrentClip =>
        controller is not null && CurrentState is not null && controller.States.TryGetValue(CurrentState, out var clip) ? clip : null;

    /// <summary>Length of the current state's clip in seconds (0 without one).</summary>
    public float Length => CurrentClip?.Length ?? 0f;

    /// <summary>Time in plays of the current clip: 0 at the start, 1 after one play (it goes on past 1).</summary>
    public float NormalizedTime => Length > 0f ? Time / Length : 0f;

    /// <summary>Plays a named state from its start.</summary>
    public void Play(string state)
    {
        if (controller is null || !controller.States.ContainsKey(state))
        {
            DebugLog.Warning($"animator on '{(IsAttached ? Owner.Name : "?")}' has no state '{state}'");
            return;
        }

        CurrentState = state;
        Time = 0f;
        ShowFrame();
    }

    internal void Advance(float deltaSeconds)
    {
        if (CurrentClip is null)
            return;
        Time += deltaSeconds * Speed;
        ShowFrame();
    }

    private void ShowFrame()
    {
        var clip = CurrentClip;
        if (clip is null || !IsAttached)
            return;
        var picture = Owner.GetComponent<Picture>();
        if (picture is not null)
            picture.Sprite = clip.FrameAt(NormalizedTime);
    }
}
