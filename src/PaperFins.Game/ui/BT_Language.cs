/*
 * Stores this button's language in the shared game data on a press, then raises bLanguage, so the
 * language is set before the flag.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>A button of the first-start language choice.</summary>
public sealed class BT_Language : Behaviour, IPointerPressHandler
{
    public G_Defines.LANGUAGE eType = G_Defines.LANGUAGE.ENGLISH;

    public void OnPointerPress(PointerEvent e)
    {
        var data = G_Data.Instance;
        data.eLanguage = eType;
        data.bLanguage = true;
    }
}
