using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>A language button of the settings tab; every word picture and text follows on its next tick.</summary>
public sealed class LanguageSelectBT : Behaviour, IPointerPressHandler
{
    public G_Defines.LANGUAGE eLanguage = G_Defines.LANGUAGE.ENGLISH;

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.eLanguage = eLanguage;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
