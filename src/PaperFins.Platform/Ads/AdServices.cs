namespace PaperFins.Platform;

/// <summary>An opaque ad request, built by the rewarded-video service.</summary>
public sealed class AdRequest
{
    public AdRequest(IReadOnlyList<string> testDevices) => TestDevices = testDevices;

    public IReadOnlyList<string> TestDevices { get; }
}

/// <summary>The service's one rewarded-video ad object (one per process).</summary>
public interface IRewardedVideoAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Started;

    event Action? Closed;

    /// <summary>The viewer earned the reward: amount and reward type.</summary>
    event Action<double, string>? Rewarded;

    event Action? LeftApplication;

    bool IsLoaded { get; }

    void Load(AdRequest request, string adUnitId);

    void Show();
}

/// <summary>A full-screen (interstitial) ad for one ad unit.</summary>
public interface IFullScreenAd
{
    event Action? Closed;

    bool IsLoaded { get; }

    void Load(AdRequest request);

    void Show();

    void Destroy();
}

/// <summary>The advertising service for rewarded video and full-screen ads.</summary>
public interface IRewardedVideoService
{
    void Initialize(string applicationId);

    IRewardedVideoAd RewardedVideoAd { get; }

    AdRequest BuildRequest(IReadOnlyList<string> testDevices);

    IFullScreenAd CreateFullScreenAd(string adUnitId);
}

public enum AdShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>The second advertising service, asked for rewarded video when the first has none ready.</summary>
public interface IFallbackRewardedService
{
    void Initialize(string gameId);

    bool IsReady(string placement);

    void Show(string placement, Action<AdShowResult> result);
}

/// <summary>The advertising services in use and the device's identifier.</summary>
public static class AdServices
{
    public static IRewardedVideoService? RewardedVideo { get; set; }

    public static IFallbackRewardedService? Fallback { get; set; }

    /// <summary>The device's unique identifier string.</summary>
    public static string DeviceId { get; set; } = Environment.MachineName;
}
