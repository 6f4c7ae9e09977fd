using PaperFins.Game.Core;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// "Film" on a drawn sheet of the paper list (under its "Save picture"): the drawing being made, as an animated
/// PNG in the pictures folder. The film is made off the main thread, and <see cref="scWatch"/> (on the list,
/// which stays up when the sheet's buttons hide) tells the player where it went once it is.
/// </summary>
public sealed class BTSaveSheetFilm : Behaviour, IPointerPressHandler
{
    public CtrPaperGroup? cGroup;
    public SheetFilmWatch? scWatch;

    public void OnPointerPress(PointerEvent e)
    {
        var list = G_Data.Instance.listFish;
        var index = cGroup is null ? -1 : cGroup.nSelPaper + CtrPaperGroup.SLOTS * cGroup.nPage;
        // One film at a time: a second press while one is made does nothing.
        if (scWatch is null || scWatch.bMaking || index < 0 || index >= list.Count)
            return;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        scWatch.Watch(FishFilm.SaveInBackground(list[index], GameClock.Now));
    }
}
