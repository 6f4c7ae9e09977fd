using PaperFins.Game.Core;
using PaperFins.Game.Save;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// "Save picture" on a drawn sheet of the paper list (beside its Edit and Delete): the fish's finished
/// picture, as the bowl shows it, as a PNG in the pictures folder.
/// </summary>
public sealed class BTSaveSheetPicture : Behaviour, IPointerPressHandler
{
    public CtrPaperGroup? cGroup;

    /// <summary>Where the last picture went.</summary>
    public string? strLastPath;

    public void OnPointerPress(PointerEvent e)
    {
        var list = G_Data.Instance.listFish;
        var index = cGroup is null ? -1 : cGroup.nSelPaper + CtrPaperGroup.SLOTS * cGroup.nPage;
        if (index < 0 || index >= list.Count || list[index].txbyte is not { Length: > 0 } png)
            return;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        // Decoded as the bowl decodes it, so a damaged picture comes out as the blank the bowl shows.
        strLastPath = PictureFiles.SaveDrawingAndTell(FishPicture.DecodeOrBlank(png)) ?? strLastPath;
    }
}
