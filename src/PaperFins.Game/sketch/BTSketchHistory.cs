/*
 * Turns a press into Redo or Undo on the canvas, as bRedo says; with no canvas set it returns
 * early, so not even the click is heard.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The drawing screen's undo or redo button.</summary>
public sealed class BTSketchHistory : Behaviour, IPointerPressHandler
{
    public Process_Sketch? scSketch;
    public bool bRedo;

    public void OnPointerPress(PointerEvent e)
    {
        if (scSketch is null)
            return;
        if (bRedo)
            scSketch.Redo();
        else
            scSketch.Undo();
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
