using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The "+" item of a colour list: opens the colour chooser on a press inside the list's visible area.</summary>
public sealed class ClickOwnColour : Behaviour, IPointerPressHandler
{
    public ScrollView? EnableRect;
    public CtrColourChooser? scChooser;

    public void OnPointerPress(PointerEvent e)
    {
        if (!ScrollBounds.Contains(EnableRect, e.Position) || scChooser is null)
            return;
        scChooser.Open();
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
