using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>A main-scene button that sends a signal (with a sub-value) for its owner to act on.</summary>
public sealed class BTMainGameCtr : Behaviour, IPointerPressHandler
{
    public G_Signal_Main.SIGNAL_UI eUI = G_Signal_Main.SIGNAL_UI.NONE;
    public int nSub = -1;

    public void OnPointerPress(PointerEvent e)
    {
        var signal = G_Signal_Main.Instance;
        signal.eUI = eUI;
        signal.nUISub = nSub;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
