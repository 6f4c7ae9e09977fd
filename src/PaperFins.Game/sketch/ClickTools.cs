using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>A tool button: asks for its tool (0..5) or, with index 10000, to finish the drawing.</summary>
public sealed class ClickTools : Behaviour, IPointerPressHandler
{
    public int nIdx;

    public void OnPointerPress(PointerEvent e)
    {
        G_Signal_Sketch.Instance.nClickTool = nIdx;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
