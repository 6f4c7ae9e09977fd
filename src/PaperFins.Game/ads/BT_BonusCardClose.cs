using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>The bonus card's Close and Collect buttons: both leave the card, which knows what it has given.</summary>
public sealed class BT_BonusCardClose : Behaviour, IPointerPressHandler
{
    public BonusCard? scCard;

    public void OnPointerPress(PointerEvent e)
    {
        scCard?.AskClose();
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }
}
