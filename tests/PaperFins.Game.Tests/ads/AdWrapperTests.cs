/*
 * Checks how the ad wrappers turn ad service events into game rewards, with hand-driven fakes in
 * place of real services. A test puts a fake into the static `AdServices` slots, calls a wrapper
 * singleton, then raises the event a real ad would raise and reads the outcome from
 * `G_Signal_Main`, `G_Data` or the fake's own counters. The slots must be filled before the
 * wrapper is called, and `Cleanup` empties them again because they outlive the test.
 */
using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Platform;
using ADS = PaperFins.Game.Core.G_Defines.ADS_REWARD_TYPE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class AdWrapperTests : GameStateTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the load counts, the list of ads
    /// and the log start empty every time.
    /// </summary>
    private readonly FakeService service = new();
    private readonly List<string> log = [];
    /// <summary>
    /// Kept in a field because `RemoveSink` in `Cleanup` needs the same delegate that was added; a
    /// second lambda with the same body would not be equal to it.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public AdWrapperTests()
    {
        sink = (_, m) => log.Add(m);
        DebugLog.AddSink(sink);
    }

    /// <summary>
    /// Runs at the start of the base class's `Dispose`, before the host goes and the game state is
    /// reset.
    /// </summary>
    protected override void Cleanup()
    {
        DebugLog.RemoveSink(sink);
        AdServices.RewardedVideo = null;
        AdServices.Fallback = null;
    }

    [Fact]
    public void The_reward_arrives_only_with_the_rewarded_event_and_closing_loads_the_next_ad()
    {
        AdServices.RewardedVideo = service;
        var rw = G_Vantor_Rw.Instance;
        rw.Init();
        rw.Init();
        // Each `Init` asks for a load, so two calls give 2.
        Assert.Equal(2, service.Ad.Loads);

        Assert.False(rw.ShowRewardAD(ADS.CHEST));
        service.Ad.IsLoaded = true;
        Assert.True(rw.ShowRewardAD(ADS.CHEST));
        service.Ad.Close();
        Assert.Equal(G_Signal_Main.REWARD_SHOW.NONE, G_Signal_Main.Instance.eRwoardShow);
        // The refused show and the successful one add no load; closing adds exactly one, 2 + 1 =
        // 3. A `Closed` handler attached by both `Init` calls would have made it 4.
        Assert.Equal(3, service.Ad.Loads);

        Assert.True(rw.ShowRewardAD(ADS.COLLECT_X2));
        service.Ad.Reward();
        Assert.Equal(G_Signal_Main.REWARD_SHOW.COLLECT_X2, G_Signal_Main.Instance.eRwoardShow);

        // Subscribed once however often the title initialises it: one reward, one hand-off.
        G_Data.Instance.nWhaleRemainTime = 240000;
        Assert.True(rw.ShowRewardAD(ADS.WHALE_TIME));
        service.Ad.Reward();
        Assert.Equal(0, G_Data.Instance.nWhaleRemainTime);
    }

    [Fact]
    public void Without_a_configured_service_no_ad_is_shown_and_the_log_says_why()
    {
        G_Vantor_Rw.Instance.Init();
        G_Vantor_Pg.Instance.Init();
        Assert.False(G_Vantor_Rw.Instance.ShowRewardAD(ADS.CHEST));
        G_Vantor_Pg_CoinUp.Instance.ShowAD();
        KestrelAdsManager.Instance.ShowRewardedAd(ADS.CHEST);
        Assert.Equal(G_Signal_Main.REWARD_SHOW.NONE, G_Signal_Main.Instance.eRwoardShow);
        Assert.Contains(log, m => m.Contains("no rewarded-video ad service is configured", StringComparison.Ordinal));
        Assert.Contains(log, m => m.Contains("G_Vantor_Pg: no full-screen ad service is configured", StringComparison.Ordinal));
        Assert.Contains(log, m => m.Contains("no fallback rewarded ad service is configured", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_screen_ad_not_loaded_is_not_shown_and_a_fresh_load_replaces_the_old_ad()
    {
        AdServices.RewardedVideo = service;
        var pg = G_Vantor_Pg.Instance;
        pg.Init();
        var first = service.FullScreen.Single();
        Assert.Equal("paperfins-fullscreen", first.Unit);
        pg.ShowAD();
        // Showing an ad that is not loaded destroys it and creates its replacement, which is why
        // the list has an entry at index 1 below.
        Assert.True(first.Destroyed);
        var second = service.FullScreen[1];
        second.IsLoaded = true;
        pg.ShowAD();
        Assert.Equal(1, second.Shows);
        second.Close();
        Assert.True(second.Destroyed);
        // One ad from `Init`, one from the refused show and one from closing the second: 3.
        Assert.Equal(3, service.FullScreen.Count);
    }

    [Theory]
    [InlineData(AdShowResult.Finished, G_Signal_Main.REWARD_SHOW.CHEST)]
    [InlineData(AdShowResult.Skipped, G_Signal_Main.REWARD_SHOW.NONE)]
    [InlineData(AdShowResult.Failed, G_Signal_Main.REWARD_SHOW.NONE)]
    public void The_fallback_service_rewards_only_a_finished_ad(AdShowResult result, G_Signal_Main.REWARD_SHOW expected)
    {
        var fallback = new FakeFallback { Ready = true, Result = result };
        AdServices.Fallback = fallback;
        KestrelAdsManager.Instance.ShowRewardedAd(ADS.CHEST);
        // The test never initialises the fallback itself, and `GameId` starts empty, so this also
        // proves that the manager did so on the way to showing the ad.
        Assert.Equal("paperfins-desktop-fallback", fallback.GameId);
        Assert.Equal(expected, G_Signal_Main.Instance.eRwoardShow);
    }

    private sealed class FakeService : IRewardedVideoService
    {
        /// <summary>
        /// One ad object serves the whole test, so its loads add up and repeated subscriptions
        /// would show.
        /// </summary>
        public FakeRewarded Ad { get; } = new();

        /// <summary>
        /// Holds the ads in order of creation, so a test can reach a replaced ad as well as its
        /// successor.
        /// </summary>
        public List<FakeFullScreen> FullScreen { get; } = [];

        public IRewardedVideoAd RewardedVideoAd => Ad;

        public void Initialize(string applicationId) { }

        public AdRequest BuildRequest(IReadOnlyList<string> testDevices) => new(testDevices);

        public IFullScreenAd CreateFullScreenAd(string adUnitId)
        {
            var ad = new FakeFullScreen(adUnitId);
            FullScreen.Add(ad);
            return ad;
        }
    }

    private sealed class FakeRewarded : IRewardedVideoAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action? Started;
        public event Action? Closed;
        public event Action<double, string>? Rewarded;
        public event Action? LeftApplication;

        public bool IsLoaded { get; set; }

        public int Loads { get; private set; }

        public void Load(AdRequest request, string adUnitId) => Loads++;

        /// <summary>
        /// Leaves the ad loaded, so a test can show it several times after setting `IsLoaded` once.
        /// </summary>
        public void Show() => IsLoaded = true;

        public void Close() => Closed?.Invoke();

        /// <summary>
        /// The arguments are the same for every reward; the differing results in the test come from
        /// the type passed to `ShowRewardAD`.
        /// </summary>
        public void Reward() => Rewarded?.Invoke(1, "coins");

        public void RaiseTheLoggedOnes()
        {
            Loaded?.Invoke();
            FailedToLoad?.Invoke("");
            Opening?.Invoke();
            Started?.Invoke();
            LeftApplication?.Invoke();
        }
    }

    private sealed class FakeFullScreen(string unit) : IFullScreenAd
    {
        public event Action? Closed;

        public string Unit { get; } = unit;

        public bool IsLoaded { get; set; }

        public bool Destroyed { get; private set; }

        public int Shows { get; private set; }

        public void Load(AdRequest request) { }

        public void Show() => Shows++;

        public void Destroy() => Destroyed = true;

        public void Close() => Closed?.Invoke();
    }

    private sealed class FakeFallback : IFallbackRewardedService
    {
        public bool Ready { get; set; }

        public AdShowResult Result { get; set; }

        public string GameId { get; private set; } = "";

        public void Initialize(string gameId) => GameId = gameId;

        public bool IsReady(string placement) => Ready;

        /// <summary>
        /// Calls back before returning, so the test can check the reward straight after
        /// `ShowRewardedAd`.
        /// </summary>
        public void Show(string placement, Action<AdShowResult> result) => result(Result);
    }
}
