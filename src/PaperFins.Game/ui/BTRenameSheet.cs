using PaperFins.Game.Core;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>"Rename" on a drawn sheet of the paper list: the fish's window, typing its name at once.</summary>
public sealed class BTRenameSheet : Behaviour, IPointerPressHandler
{
    public CtrPaperGroup? cGroup;

    public FishWindowCtr? cWindow;

    public void OnPointerPress(PointerEvent e)
    {
        // The studio is built when first opened, maybe before its scene holds it: the window is found then.
        cWindow ??= gameObject.Scene?.FindAll<FishWindowCtr>(includeInactive: true).FirstOrDefault();
        var list = G_Data.Instance.listFish;
        var index = cGroup is null ? -1 : cGroup.nSelPaper + CtrPaperGroup.SLOTS * cGroup.nPage;
        if (index < 0 || index >= list.Count || cWindow is null)
            return;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        cWindow.Open(list[index]);
        cWindow.RenamePressed();
    }
}
