using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>A label that shows its text in the player's language, following a language change on the next tick.</summary>
public sealed class TextInLanguage : Behaviour, ITickable
{
    /// <summary>Scene-set: the text in English, Korean and Japanese.</summary>
    public string[] strTexts = [];

    /// <summary>Scene-set: a width to keep the text within on one line, shrinking it from <see cref="fFontSize"/> (0: as it comes).</summary>
    public float fFitWidth;

    public float fFontSize;

    private G_Defines.LANGUAGE eShown = G_Defines.LANGUAGE.MAX;

    protected override void OnEnable() => Follow();

    public void Tick() => Follow();

    private void Follow()
    {
        var language = G_Data.Instance.eLanguage;
        if (language == eShown)
            return;
        var label = gameObject.GetComponent<TextLabel>();
        if (label is null || strTexts.Length == 0)
            return;
        eShown = language;
        var i = (int)language;
        label.Text = strTexts[i >= 0 && i < strTexts.Length ? i : 0];
        if (fFitWidth > 0f)
            CaptionFit.Shrink(label, fFontSize, fFitWidth);
    }
}
