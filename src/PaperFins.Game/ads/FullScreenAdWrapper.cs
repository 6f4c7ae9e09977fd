using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// A full-screen ad on the first advertising service for one ad unit. Such an ad gives nothing; one that
/// is not loaded when asked for is not shown, and a new load starts instead.
/// </summary>
public abstract class FullScreenAdWrapper
{
    public bool bTest = false;

    public IFullScreenAd? mInterstitialAd;

    public string mInterstitialAd_Key;
    public string mTestKey;

    public bool bInit = false;

    protected FullScreenAdWrapper(string key, string testKey)
    {
        mInterstitialAd_Key = key;
        mTestKey = testKey;
    }

    private string Name => GetType().Name;

    public void Init()
    {
        bInit = true;
        RequestAd();
    }

    public void ShowAD()
    {
        if (!bInit)
            Init();
        if (mInterstitialAd is null || !mInterstitialAd.IsLoaded)
        {
            RequestAd();
            return;
        }

        mInterstitialAd.Show();
    }

    private void RequestAd()
    {
        var service = AdServices.RewardedVideo;
        if (service is null)
        {
            DebugLog.Info(Name + ": no full-screen ad service is configured; full-screen ads are off");
            return;
        }

        // The previous ad object is finished with before a new one is made, so none is left behind loading.
        var old = mInterstitialAd;
        if (old is not null)
        {
            old.Closed -= OnClosed;
            old.Destroy();
        }

        var ad = service.CreateFullScreenAd(bTest ? mTestKey : mInterstitialAd_Key);
        mInterstitialAd = ad;
        ad.Closed += OnClosed;
        ad.Load(service.BuildRequest([]));
    }

    private void OnClosed()
    {
        DebugLog.Info(Name + ": full-screen ad closed");
        RequestAd();
    }
}
