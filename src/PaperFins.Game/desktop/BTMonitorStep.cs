using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>An arrow beside the options' monitor list: the next or the previous monitor.</summary>
public sealed class BTMonitorStep : Behaviour, IPointerPressHandler
{
    public MonitorChoiceCtr? cChoice;

    /// <summary>1 for the next monitor, -1 for the previous one.</summary>
    public int nStep = 1;

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        cChoice?.Step(nStep);
    }
}
