using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// The desktop's rewarded-video service. No network stands behind it: it always has a card ready and shows the
/// game's own bonus card, which gives its bonus once its countdown has run. Nothing is sent anywhere.
/// Full-screen requests show nothing on the desktop and cost the player nothing.
/// </summary>
public sealed class BonusCardService : IRewardedVideoService
{
    private readonly BonusCardVideo video;
    private bool bFullScreenNoted;

    public BonusCardService(int nCardMs = BonusCard.DEFAULT_MS) => video = new BonusCardVideo(nCardMs);

    /// <summary>The identifier the game started the service with (a setting of the wrappers).</summary>
    public string strApplicationId = "";

    public IRewardedVideoAd RewardedVideoAd => video;

    public void Initialize(string applicationId)
    {
        strApplicationId = applicationId;
        DebugLog.Info("bonus service: local bonus cards for " + applicationId + "; nothing is sent anywhere");
    }

    public AdRequest BuildRequest(IReadOnlyList<string> testDevices) => new(testDevices);

    public IFullScreenAd CreateFullScreenAd(string adUnitId)
    {
        if (!bFullScreenNoted)
        {
            bFullScreenNoted = true;
            DebugLog.Info("bonus service: full-screen requests (" + adUnitId + " and the like) show nothing on the desktop and cost nothing");
        }

        return new NothingShown();
    }

    /// <summary>A full-screen request on the desktop: always ready, and showing it shows nothing.</summary>
    private sealed class NothingShown : IFullScreenAd
    {
        public event Action? Closed
        {
            add { }
            remove { }
        }

        public bool IsLoaded => true;

        public void Load(AdRequest request)
        {
        }

        public void Show()
        {
        }

        public void Destroy()
        {
        }
    }
}
