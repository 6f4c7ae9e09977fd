namespace PaperFins.Platform;

/// <summary>
/// The language the game shows text in, as a BCP 47 tag ("en", "ko", "ja"). The text rasteriser picks
/// fallback faces by it, so Hangul gets a Korean face and Kana a Japanese one.
/// </summary>
public static class TextLanguage
{
    private static string tag = "en";

    public static string Tag
    {
        get => tag;
        set
        {
            if (tag == value)
                return;
            tag = value;
            Version++;
        }
    }

    /// <summary>Goes up when the tag changes, so every label re-rasterises.</summary>
    public static int Version { get; private set; } = 1;
}
