using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// Rewarded video on the first advertising service. A reward always goes to the purpose of the last ad
/// shown. Without a configured service every request simply finds no ad.
/// </summary>
public sealed class G_Vantor_Rw
{
    internal static G_Vantor_Rw? me;

    public static G_Vantor_Rw Instance => me ??= new G_Vantor_Rw();

    public bool bTest = false;
    public bool bKeyTest = false;

    public IRewardedVideoAd? m_AD;

    // Identifiers at the service; the desktop build has no ad network, so these only name the local units.
    public string mAppId = "paperfins-desktop";
    public string mTestAppId = "paperfins-desktop-test";
    public string mRewardAd_Key = "paperfins-rewarded";
    public string mTestKey = "paperfins-rewarded-test";

    public string SEE_YOUR_LOGCAT_TO_GET_YOUR_DEVICE_ID = AdServices.DeviceId;

    public bool bInit = false;

    /// <summary>An ad is on the screen: shown and not closed yet.</summary>
    public bool bShowing = false;

    public G_Defines.ADS_REWARD_TYPE eType = G_Defines.ADS_REWARD_TYPE.MAX;

    public void Init()
    {
        bInit = true;
        var service = AdServices.RewardedVideo;
        if (service is null)
        {
            DebugLog.Info("G_Vantor_Rw: no rewarded-video ad service is configured; rewarded ads are off");
            return;
        }

        service.Initialize(bTest ? mTestAppId : mAppId);
        var ad = service.RewardedVideoAd;
        if (!ReferenceEquals(ad, m_AD))
        {
            // The service keeps one ad object for the whole run; subscribe once, however often the title inits us.
            m_AD = ad;
            ad.Loaded += () => DebugLog.Info("G_Vantor_Rw: rewarded ad loaded");
            ad.FailedToLoad += message => DebugLog.Info("G_Vantor_Rw: rewarded ad failed to load: " + message);
            ad.Opening += () => DebugLog.Info("G_Vantor_Rw: rewarded ad opening");
            ad.Started += () => DebugLog.Info("G_Vantor_Rw: rewarded ad started");
            ad.Closed += OnClosed;
            ad.Rewarded += OnRewarded;
            ad.LeftApplication += () => DebugLog.Info("G_Vantor_Rw: left the application from a rewarded ad");
        }

        RequestAd();
    }

    /// <summary>Shows a rewarded ad for a purpose; false when none is ready.</summary>
    public bool ShowRewardAD(G_Defines.ADS_REWARD_TYPE _eType)
    {
        if (!bInit)
            Init();
        if (m_AD is null || !m_AD.IsLoaded)
            return false;
        eType = _eType;
        bShowing = true;
        m_AD.Show();
        return true;
    }

    private void RequestAd()
    {
        var service = AdServices.RewardedVideo;
        if (service is null || m_AD is null)
            return;
        var request = service.BuildRequest(bTest ? ["SIMULATOR", SEE_YOUR_LOGCAT_TO_GET_YOUR_DEVICE_ID] : []);
        m_AD.Load(request, bKeyTest ? mTestKey : mRewardAd_Key);
    }

    private void OnClosed()
    {
        DebugLog.Info("G_Vantor_Rw: rewarded ad closed");
        bShowing = false;
        RequestAd();
    }

    private void OnRewarded(double amount, string type)
    {
        DebugLog.Info($"G_Vantor_Rw: rewarded {amount} {type} for {eType}");
        AdRewardHandOff.Apply(eType);
    }
}
