/*
 * Moves one select box onto the current language's button, on every enable and then whenever a
 * tick finds the language changed.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>The settings tab: keeps the marker on the button of the language the game shows.</summary>
public sealed class SettingCtr : Behaviour, ITickable
{
    public SceneObject?[] goLanguageBT = new SceneObject?[(int)G_Defines.LANGUAGE.MAX];
    public SceneObject? goLanguage_SelectBox;
    public G_Defines.LANGUAGE eBeforeLanguage = G_Defines.LANGUAGE.MAX;

    protected override void OnEnable() => Mark(G_Data.Instance.eLanguage);

    public void Tick()
    {
        var language = G_Data.Instance.eLanguage;
        if (language != eBeforeLanguage)
            Mark(language);
    }

    private void Mark(G_Defines.LANGUAGE language)
    {
        // Recorded even if no button is found below, so Tick won't retry until the language
        // changes again.
        eBeforeLanguage = language;
        var i = (int)language;
        // Copies the local position unconverted, so box and buttons must share a parent space.
        if (goLanguage_SelectBox is not null && i >= 0 && i < goLanguageBT.Length && goLanguageBT[i] is { } button)
            goLanguage_SelectBox.Transform.LocalPosition = button.Transform.LocalPosition;
    }
}
