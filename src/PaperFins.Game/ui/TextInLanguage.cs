using PaperFins.Platform;

/// <summary>A label that shows its text in the player's language each time its window opens.</summary>
public sealed class TextInLanguage : Behaviour
{
    /// <summary>Scene-set: the text in English, Korean and Japanese.</summary>
    public string[] strTexts = [];

    protected override void OnEnable()
    {
        var label = gameObject.GetComponent<TextLabel>();
        var i = (int)G_Data.Instance.eLanguage;
        if (label is not null && strTexts.Length > 0)
            label.Text = strTexts[i >= 0 && i < strTexts.Length ? i : 0];
    }
}
