using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// A button that asks for a bonus card with a purpose (the reward window's double collect, the whale's ten
/// minutes); the reward itself arrives later through the wrappers' hand-off.
/// </summary>
public sealed class BT_AdReward : Behaviour, IPointerPressHandler
{
    public G_Defines.ADS_REWARD_TYPE eType = G_Defines.ADS_REWARD_TYPE.MAX;

    /// <summary>Scene-set, optional: hidden after the press.</summary>
    public SceneObject? goCloseObject;

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        RewardedRequest.Ask(eType);
        if (G_Data.Instance.bTest)
        {
            switch (eType)
            {
                case G_Defines.ADS_REWARD_TYPE.WHALE_TIME:
                    // Kept at 0 or more: a negative wait would read as a whale ready forever in the saved file.
                    G_Data.Instance.nWhaleRemainTime = Math.Max(0, G_Data.Instance.nWhaleRemainTime - AdRewardHandOff.WhaleTimeCut);
                    break;
                case G_Defines.ADS_REWARD_TYPE.COLLECT_X2:
                    G_Signal_Main.Instance.eRwoardShow = G_Signal_Main.REWARD_SHOW.COLLECT_X2;
                    break;
            }
        }

        goCloseObject?.SetActive(false);
    }
}
