/*
 * Hides the scene object in goRoot on a press and plays the click sound; without a goRoot only the
 * sound plays.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>Closes (hides) a window.</summary>
public sealed class BTCloseWindows : Behaviour, IPointerPressHandler
{
    public SceneObject? goRoot;

    public void OnPointerPress(PointerEvent e)
    {
        goRoot?.SetActive(false);
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
