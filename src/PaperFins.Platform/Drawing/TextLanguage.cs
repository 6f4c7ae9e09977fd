namespace PaperFins.Platform;

/// <summary>
/// The language the game shows text in, as a BCP 47 tag ("en", "ko", "ja"), of the current
/// <see cref="EngineContext"/>. The text rasteriser picks fallback faces by it, so Hangul gets a Korean face
/// and Kana a Japanese one.
/// </summary>
public static class TextLanguage
{
    private static TextLanguageState State => EngineContext.Current.Language;

    /// <summary>The language tag; "en" until the game sets one.</summary>
    public static string Tag
    {
        get => State.Tag;
        set => State.Tag = value;
    }

    /// <summary>
    /// The size every text is drawn at, as a share of its own (1.25 for larger text); a text that would then
    /// wrap onto more lines, or leave the picture it sits on, is drawn as large as it fits instead.
    /// </summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    /// <summary>Changes whenever the tag changes (or another context with another tag comes in), so every label re-rasterises.</summary>
    public static int Version => State.Version;
}

/// <summary>The text language of an <see cref="EngineContext"/>.</summary>
internal sealed class TextLanguageState
{
    // Versions are unique across contexts: a label rasterised under one context is never taken as current in another.
    private static int lastVersion;
    private string tag = "en";

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value)
                return;
            tag = value;
            Version = Interlocked.Increment(ref lastVersion);
        }
    }

    public int Version { get; private set; } = Interlocked.Increment(ref lastVersion);

    private float scale = 1f;

    public float Scale
    {
        get => scale;
        set
        {
            value = Math.Clamp(value, 0.5f, 2f);
            if (scale == value)
                return;
            scale = value;
            Version = Interlocked.Increment(ref lastVersion);
        }
    }
}
