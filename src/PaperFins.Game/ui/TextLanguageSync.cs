using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>Tells the text rasteriser the player's language, so Hangul and Kana get the right faces.</summary>
public sealed class TextLanguageSync : Behaviour, ITickable
{
    private static readonly string[] Tags = ["en", "ko", "ja"];

    /// <summary>How much larger every text is with "Larger text" on.</summary>
    public const float LargerText = 1.25f;

    protected override void OnEnable() => Tick();

    public void Tick()
    {
        var i = (int)G_Data.Instance.eLanguage;
        TextLanguage.Tag = i >= 0 && i < Tags.Length ? Tags[i] : Tags[0];
        TextLanguage.Scale = ComfortSettings.Instance.bLargerText ? LargerText : 1f;
    }
}
