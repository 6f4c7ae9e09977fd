using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>A studio button: sends its signal and argument when pressed.</summary>
public sealed class ClickSketchUI : Behaviour, IPointerPressHandler
{
    public G_Signal_Sketch.SIGNAL_UI eUI;
    public int nSubValue;

    public void OnPointerPress(PointerEvent e)
    {
        var s = G_Signal_Sketch.Instance;
        s.eInput = eUI;
        s.nInputSub = nSubValue;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
