using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>A brush-size button beside the tool bar: chooses its size on a press and shows when it is the chosen one.</summary>
public sealed class BTBrushSize : Behaviour, IPointerPressHandler, ITickable
{
    public int nSize;
    public Picture? ImgDot;
    public Sprite? spNormal;
    public Sprite? spSelect;

    private int shown = -1;

    public void OnPointerPress(PointerEvent e)
    {
        StudioSignals.Instance.nBrushSize = nSize;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }

    public void Tick()
    {
        var now = StudioSignals.Instance.nBrushSize;
        if (now == shown || ImgDot is null)
            return;
        shown = now;
        ImgDot.Sprite = now == nSize ? spSelect : spNormal;
    }
}
