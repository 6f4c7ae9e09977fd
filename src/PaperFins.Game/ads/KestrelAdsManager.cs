using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>Rewarded video on the fallback service, asked only when the first service has no ad ready.</summary>
public sealed class KestrelAdsManager
{
    internal static KestrelAdsManager? me;

    public static KestrelAdsManager Instance => me ??= new KestrelAdsManager();

    public static string strGooglePlayStoreID = "paperfins-desktop-fallback";

    /// <summary>The service's placement for rewarded video.</summary>
    public static string strRewardedPlacement = "rewardedVideo";

    public G_Defines.ADS_REWARD_TYPE eType = G_Defines.ADS_REWARD_TYPE.MAX;

    /// <summary>The last request found an ad to show and its result has not come yet.</summary>
    public bool bShowing;

    public KestrelAdsManager()
    {
        if (AdServices.Fallback is { } service)
            service.Initialize(strGooglePlayStoreID);
        else
            DebugLog.Info("KestrelAdsManager: no fallback rewarded ad service is configured; fallback ads are off");
    }

    public void ShowRewardedAd(G_Defines.ADS_REWARD_TYPE _eType)
    {
        eType = _eType;
        bShowing = false;
        var service = AdServices.Fallback;
        if (service is null || !service.IsReady(strRewardedPlacement))
            return;
        bShowing = true;
        service.Show(strRewardedPlacement, HandleShowResult);
    }

    private void HandleShowResult(AdShowResult result)
    {
        bShowing = false;
        switch (result)
        {
            case AdShowResult.Finished:
                DebugLog.Info("The ad was successfully shown.");
                AdRewardHandOff.Apply(eType);
                break;
            case AdShowResult.Skipped:
                DebugLog.Info("The ad was skipped before reaching the end.");
                break;
            default:
                DebugLog.Error("The ad failed to be shown.");
                break;
        }
    }
}
