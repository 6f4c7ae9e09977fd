using PaperFins.Game.Core;

namespace PaperFins.Game.Ads;

/// <summary>Every rewarded request goes to the first service and, when it has nothing ready, to the fallback.</summary>
public static class RewardedRequest
{
    /// <summary>True when either service took the request (a card or ad is on its way).</summary>
    public static bool Ask(G_Defines.ADS_REWARD_TYPE eType)
    {
        if (G_Vantor_Rw.Instance.ShowRewardAD(eType))
            return true;
        KestrelAdsManager.Instance.ShowRewardedAd(eType);
        return KestrelAdsManager.Instance.bShowing;
    }

    /// <summary>A card or ad asked for is still on the screen (its reward or its end has not come yet).</summary>
    public static bool Outstanding => G_Vantor_Rw.Instance.bShowing || KestrelAdsManager.Instance.bShowing;
}
