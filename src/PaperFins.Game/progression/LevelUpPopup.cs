using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>
/// The unlock pop-up: shows one item a new level opened (a fish shape as colour and outline, a decoration or a
/// stamp) with a caption saying which of these it is. The level's flags are already set when the level is
/// reached; this only shows them. A press closes it once it has been up for a second, so a tap meant for the
/// banner does not skip it.
/// </summary>
public sealed class LevelUpPopup : Behaviour, IPointerPressHandler
{
    private const int CloseAfterMs = 1000;
    private const float FishScale = 0.4f;

    // A decoration is drawn a little smaller than in the bowl, so its caption fits under it.
    private const float DecoScale = 0.75f;

    public Picture? ImgOpenItem01;
    public Picture? ImgOpenItem02;

    /// <summary>Scene-set: the caption under the item ("New fish", "New stamp", "New decoration").</summary>
    public TextLabel? txCaption;
    public G_Defines.LockOpenInfo? tLockInfo;
    public DateTime dtEnable;

    protected override void OnCreate() => tLockInfo = G_Data.Instance.tLockInfo;

    protected override void OnEnable()
    {
        SpriteFit.Hide(ImgOpenItem01);
        SpriteFit.Hide(ImgOpenItem02);
        if (txCaption is not null)
            txCaption.Text = "";
        dtEnable = GameClock.Now;
    }

    public void SetOpenItem(G_Defines.LockItemInfo tItem)
    {
        if (tItem.eType == G_Defines.LOCK_TYPE.NONE)
            return;

        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.ITEM_OPEN, false);
        switch (tItem.eType)
        {
            case G_Defines.LOCK_TYPE.DECO:
                SetSubImg(ItemArt.Deco(tItem.nIndex), "", DecoScale);
                break;
            case G_Defines.LOCK_TYPE.STAMP:
                SetSubImg(ItemArt.Stamp(tItem.nIndex), "", 1f);
                break;
            default:
                if (ItemArt.Fish(tItem.eType, tItem.nIndex) is { } fish)
                    SetSubImg(fish.Colour, fish.Outline, FishScale);
                break;
        }

        if (txCaption is not null && UnlockTexts.For(tItem.eType) is { } caption)
            txCaption.Text = UnlockTexts.InLanguage(caption);

        var data = G_Data.Instance;
        if (tItem.eType == G_Defines.LOCK_TYPE.DECO && !data.bGuidSuccess[(int)G_Defines.GUID_MODE.DECO])
            data.eGuidMode = G_Defines.GUID_MODE.DECO;
    }

    /// <summary>The first picture, and the second over it unless its path is empty; each at its sprite size times the scale.</summary>
    public void SetSubImg(string strPath01, string strPath02, float fScaleRate)
    {
        SpriteFit.Show(ImgOpenItem01, strPath01, fScaleRate);
        if (strPath02.Length == 0)
            SpriteFit.Hide(ImgOpenItem02);
        else
            SpriteFit.Show(ImgOpenItem02, strPath02, fScaleRate);
    }

    public void OnPointerPress(PointerEvent e)
    {
        if (G_Function.Instance.CheckTimeOver(dtEnable, CloseAfterMs))
            gameObject.SetActive(false);
    }
}
