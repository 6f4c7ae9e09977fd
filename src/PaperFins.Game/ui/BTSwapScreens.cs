using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>Leaves one screen for another: hides <see cref="goHide"/> and shows <see cref="goShow"/>.</summary>
public sealed class BTSwapScreens : Behaviour, IPointerPressHandler
{
    public SceneObject? goHide;
    public SceneObject? goShow;

    public void OnPointerPress(PointerEvent e)
    {
        goShow?.SetActive(true);
        goHide?.SetActive(false);
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
