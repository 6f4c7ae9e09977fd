/*
 * Moves the single input held in G_Signal_Sketch into the matching field of its tCommand, then
 * clears the input so one tap is passed on once. ScrollItemUI is one writer of that input;
 * Process_Sketch_Root takes the back and fish-edit commands and resets them itself. Flags are only
 * raised here, so a command stays pending until its consumer lowers it.
 */
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>Turns the one raw studio signal into its pending command, once per frame tick; the last writer wins.</summary>
public sealed class StateM_Sketch : Behaviour, ITickable
{
    public void Tick()
    {
        var s = G_Signal_Sketch.Instance;
        var c = s.tCommand;
        switch (s.eInput)
        {
            case G_Signal_Sketch.SIGNAL_UI.NONE:
                return;
            // Signals that pick one of several entries carry nInputSub as their value; the plain
            // buttons just raise a flag.
            case G_Signal_Sketch.SIGNAL_UI.PAPER: c.nClickPaper = s.nInputSub; break;
            case G_Signal_Sketch.SIGNAL_UI.PAPER_PAGE_NEXT: c.bPaperPageNext = true; break;
            case G_Signal_Sketch.SIGNAL_UI.PAPER_PAGE_PREV: c.bPaperPagePrev = true; break;
            case G_Signal_Sketch.SIGNAL_UI.BT_BACK: c.bBtBack = true; break;
            case G_Signal_Sketch.SIGNAL_UI.FISH_SELECT: c.nFishSelect = s.nInputSub; break;
            case G_Signal_Sketch.SIGNAL_UI.PAPER_BUY_COIN: c.bPaperBuy_Coin = true; break;
            case G_Signal_Sketch.SIGNAL_UI.PAPER_BUY_GEM: c.bPaperBuy_Gem = true; break;
            case G_Signal_Sketch.SIGNAL_UI.FISH_BUY_COIN: c.bFishBuy_Coin = true; break;
            case G_Signal_Sketch.SIGNAL_UI.FISH_BUY_GEM: c.bFishBuy_Gem = true; break;
            case G_Signal_Sketch.SIGNAL_UI.FISH_BUY_GEM_LOCK: c.bFishLockBuy_Gem = true; break;
            case G_Signal_Sketch.SIGNAL_UI.FISH_EDIT:
                // The list position travels with the command: nInputSub may be rewritten before the edit is taken.
                c.bFishEdit = true;
                // With nInputSub at 3, the paper list's next tick opens the drawing for index 3
                // and puts this back to -1.
                c.nFishEditIdx = s.nInputSub;
                break;
            case G_Signal_Sketch.SIGNAL_UI.BT_EDIT: c.bBtEdit = true; break;
            case G_Signal_Sketch.SIGNAL_UI.BT_DEL: c.bBtDel = true; break;
            case G_Signal_Sketch.SIGNAL_UI.FISH_BUY_OK: c.bFishBuyOk = true; break;
            case G_Signal_Sketch.SIGNAL_UI.FISH_TYPE: c.nFishType = s.nInputSub; break;
        }

        // Reached by values without a case too, so an unhandled input is dropped, not retried.
        s.eInput = G_Signal_Sketch.SIGNAL_UI.NONE;
    }
}
