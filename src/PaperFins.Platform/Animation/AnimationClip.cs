namespace PaperFins.Platform;

/// <summary>A flip-book clip: frames shown one after another over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float length, bool loop)
    {
        if (frames.Count == 0)
            throw new ArgumentException("a clip needs at least one frame", nameof(frames));
        Name = name;
        Frames = frames;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The frame shown at a normalized time (0 = start, 1 = one whole play).</summary>
    public Sprite FrameAt(float normalizedTime)
    {
        var t = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        // A little slack so that time summed from frame lengths lands on the frame it means to.
        var index = Math.Min((int)(t * Frames.Count + 1e-4f), Frames.Count - 1);
        return Frames[index];
    }
}

/// <summary>An animation controller loaded by path: named states, each playing one clip.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name, IReadOnlyDictionary<string, AnimationClip> states, string defaultState)
    {
        Name = name;
        States = states;
        DefaultState = defaultState;
    }

    public string Name { get; }

    public IReadOnlyDictionary<string, AnimationClip> States { get; }

    public string DefaultState { get; }
}
