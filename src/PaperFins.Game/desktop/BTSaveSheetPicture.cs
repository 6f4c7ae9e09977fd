using PaperFins.Game;
using PaperFins.Platform;

/// <summary>
/// "Save picture" on a drawn sheet of the paper list: the fish's finished picture, as the bowl shows it, as a
/// PNG in the pictures folder. The button shows only on a sheet that has a drawing.
/// </summary>
public sealed class BTSaveSheetPicture : Behaviour, IPointerPressHandler, ITickable
{
    public CtrPaperShelf? cShelf;

    public int nSlot;

    public Picture? ImgButton;

    public PointerArea? cArea;

    /// <summary>Where the last picture went.</summary>
    public string? strLastPath;

    public void Tick()
    {
        var drawn = Fish()?.txbyte is { Length: > 0 };
        if (ImgButton is not null)
            ImgButton.Enabled = drawn;
        if (cArea is not null)
            cArea.Enabled = drawn;
    }

    private G_Defines.Fish_Info? Fish()
    {
        var list = G_Data.Instance.listFish;
        var index = (cShelf?.nPage ?? 0) * CtrPaperShelf.SLOTS + nSlot;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public void OnPointerPress(PointerEvent e)
    {
        if (Fish()?.txbyte is not { Length: > 0 } png)
            return;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        // Decoded as the bowl decodes it, so a damaged picture comes out as the blank the bowl shows.
        strLastPath = PictureFiles.SaveDrawingAndTell(FishPicture.DecodeOrBlank(png)) ?? strLastPath;
    }
}
