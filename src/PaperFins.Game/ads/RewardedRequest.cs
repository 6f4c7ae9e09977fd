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
}
