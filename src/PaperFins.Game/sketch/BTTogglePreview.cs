using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>Shows or hides the drawing screen's live preview with one press.</summary>
public sealed class BTTogglePreview : Behaviour, IPointerPressHandler
{
    public SceneObject? goWindow;

    public void OnPointerPress(PointerEvent e)
    {
        if (goWindow is not null)
            goWindow.SetActive(!goWindow.ActiveSelf);
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
