using PaperFins.Game.Core;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>"Share" on a drawn sheet of the paper list: the fish's card, into the pictures folder.</summary>
public sealed class BTShareSheet : Behaviour, IPointerPressHandler
{
    public CtrPaperGroup? cGroup;

    /// <summary>Where the last card went.</summary>
    public string? strLastPath;

    public void OnPointerPress(PointerEvent e)
    {
        var index = cGroup is null ? -1 : cGroup.nSelPaper + CtrPaperGroup.SLOTS * cGroup.nPage;
        if (index < 0 || index >= G_Data.Instance.listFish.Count)
            return;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        strLastPath = FishCardTransfer.ShareAndTell(index) ?? strLastPath;
    }
}
