using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>A colour item of a scrolling panel: chooses its colour on a press inside the panel's visible area.</summary>
public sealed class ClickColor : Behaviour, IPointerPressHandler
{
    public ScrollView? EnableRect;
    public G_Signal_Sketch.TOOL_COLOR eColor;

    public void OnPointerPress(PointerEvent e)
    {
        if (!ScrollBounds.Contains(EnableRect, e.Position))
            return;
        G_Signal_Sketch.Instance.eSelColor = eColor;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
