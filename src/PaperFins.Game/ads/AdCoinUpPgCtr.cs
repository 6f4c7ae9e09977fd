using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// The free coins window: the usable button with the uses left, or the waiting button with the wait (empty once
/// the day's uses are spent). A press pays 500 coins at once, whether or not anything could be shown with it.
/// </summary>
public sealed class AdCoinUpPgCtr : Behaviour, ITickable
{
    public const int COIN_UP_COINS = 500;

    /// <summary>Scene-set: the usable button (sends the free coins signal).</summary>
    public SceneObject? goEnableBT;

    /// <summary>Scene-set: the waiting button.</summary>
    public SceneObject? goDisableBT;

    /// <summary>Scene-set: the line above the wait, which says whether more coins come later today or tomorrow.</summary>
    public TextLabel? txWaitNote;

    public TextLabel? txCoin;
    public TextLabel? txTime;
    public bool bBeforeState;

    protected override void OnCreate()
    {
        txCoin = goEnableBT?.GetComponentInChildren<TextLabel>(true);
        txTime = goDisableBT?.GetComponentInChildren<TextLabel>(true);
    }

    protected override void OnEnable() => ShowButtons();

    public void Tick()
    {
        var data = G_Data.Instance;
        if (data.bAd_CoinUp_Enable != bBeforeState)
            ShowButtons();
        else if (!data.bAd_CoinUp_Enable)
            ShowTime();

        var signal = G_Signal_Main.Instance;
        if (signal.eUI != G_Signal_Main.SIGNAL_UI.AD_COIN_UP)
            return;
        signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
        // The button is hidden while waiting; a stray signal then pays nothing.
        if (!data.bAd_CoinUp_Enable || data.nAd_CoinUp_Remain <= 0)
            return;

        G_Vantor_Pg_CoinUp.Instance.ShowAD();
        if (data.goRewardEffect is { IsDestroyed: false } popup)
        {
            popup.SetActive(true);
            popup.GetComponent<RewardPopupEffect>()?.SetItemInfo(ItemArt.Coin, COIN_UP_COINS, 1f);
        }

        data.nCoin += COIN_UP_COINS;
        data.nAd_CoinUp_Remain -= 1;
        data.bAd_CoinUp_Enable = false;
        data.nAd_CoinUp_Delay = (int)G_Defines.DEFINES.AD_COIN_UP_DELAY;
        gameObject.SetActive(false);
    }

    private void ShowButtons()
    {
        var data = G_Data.Instance;
        bBeforeState = data.bAd_CoinUp_Enable;
        goEnableBT?.SetActive(bBeforeState);
        goDisableBT?.SetActive(!bBeforeState);
        if (bBeforeState && txCoin is not null)
            txCoin.Text = "(" + data.nAd_CoinUp_Remain.ToString(CultureInfo.InvariantCulture) + ")";
        if (!bBeforeState)
            ShowTime();
    }

    private void ShowTime()
    {
        var data = G_Data.Instance;
        var more = data.nAd_CoinUp_Remain > 0;
        if (txTime is not null)
            txTime.Text = more ? G_Function.Instance.GetTimeString(data.nAd_CoinUp_Delay, 0) : "";
        if (txWaitNote is not null)
            txWaitNote.Text = (more ? CoinUpTexts.NextIn : CoinUpTexts.Tomorrow)[Math.Clamp((int)data.eLanguage, 0, 2)];
    }
}
