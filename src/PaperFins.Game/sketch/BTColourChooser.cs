/*
 * Routes a press to the colour chooser, with bOk deciding between Confirm and Cancel; the click
 * sound plays even when no chooser is set.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The colour chooser's OK or close button.</summary>
public sealed class BTColourChooser : Behaviour, IPointerPressHandler
{
    public CtrColourChooser? scChooser;
    public bool bOk;

    public void OnPointerPress(PointerEvent e)
    {
        if (bOk)
            scChooser?.Confirm();
        else
            scChooser?.Cancel();
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
