using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// The bonus service's one rewarded card: a load never fails, and a shown card reports opening and started at
/// once, rewarded when its countdown ends and closed when the player leaves it.
/// </summary>
public sealed class BonusCardVideo(int nCardMs) : IRewardedVideoAd
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad
    {
        add { }
        remove { }
    }

    public event Action? Opening;

    public event Action? Started;

    public event Action? Closed;

    public event Action<double, string>? Rewarded;

    public event Action? LeftApplication
    {
        add { }
        remove { }
    }

    /// <summary>The unit the wrapper asked for (a setting of the wrappers; here it only names the card).</summary>
    public string strUnitId = "";

    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Builds the card on the screen (type, countdown, rewarded, closed). The card's look is scene data, so the
    /// scene code hands its builder over when the scenes are registered; until then no card is shown.
    /// </summary>
    public static Action<Scene, G_Defines.ADS_REWARD_TYPE, int, Action, Action>? BuildCard { get; set; }

    public void Load(AdRequest request, string adUnitId)
    {
        strUnitId = adUnitId;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        var scene = Scene.Current;
        if (!IsLoaded || scene is null || BuildCard is null)
            return;
        IsLoaded = false;
        Opening?.Invoke();
        Started?.Invoke();
        BuildCard(scene, G_Vantor_Rw.Instance.eType, nCardMs, OnRewarded, OnClosed);
    }

    private void OnRewarded() => Rewarded?.Invoke(1, "bonus");

    private void OnClosed() => Closed?.Invoke();
}
