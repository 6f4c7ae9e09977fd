/*
 * Raises bConfirm on the confirm window and deletes nothing itself; with no window set, a press
 * only plays the click sound.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The confirm window's Delete button.</summary>
public sealed class BTDeleteConfirm : Behaviour, IPointerPressHandler
{
    public CtrDeleteConfirm? ctrConfirm;

    public void OnPointerPress(PointerEvent e)
    {
        if (ctrConfirm is not null)
            ctrConfirm.bConfirm = true;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
