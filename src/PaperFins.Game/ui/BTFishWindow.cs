/*
 * Turns a press into a click sound and one call on the fish window, chosen by eAction: RENAME
 * calls RenamePressed, any other value DicePressed, and without a window only the sound plays.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>A button of the fish window: Rename or the dice.</summary>
public sealed class BTFishWindow : Behaviour, IPointerPressHandler
{
    public enum ACTION
    {
        RENAME,
        DICE,
    }

    public ACTION eAction;

    public FishWindowCtr? cWindow;

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        if (eAction == ACTION.RENAME)
            cWindow?.RenamePressed();
        else
            cWindow?.DicePressed();
    }
}
