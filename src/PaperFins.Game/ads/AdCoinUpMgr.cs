using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// Runs the free coins' wait and their daily reset on the main screen. The wait counts only while frame ticks
/// run (at most 999 ms a tick), so time in the background does not shorten it.
/// </summary>
public sealed class AdCoinUpMgr : Behaviour, ITickable
{
    public DateTime dtConnectTime;
    public DateTime dtCtrTime;

    protected override void OnCreate() => dtConnectTime = dtCtrTime = GameClock.Now;

    public void Tick()
    {
        var data = G_Data.Instance;
        var now = GameClock.Now;
        if (dtConnectTime.Date != now.Date)
            ResetAD();

        if (data.bAd_CoinUp_Enable && data.nAd_CoinUp_Remain <= 0)
            data.bAd_CoinUp_Enable = false;

        var ms = G_Function.Instance.GetTickMilliSecond(ref dtCtrTime);
        if (!data.bAd_CoinUp_Enable && data.nAd_CoinUp_Remain > 0)
        {
            data.nAd_CoinUp_Delay -= ms;
            if (data.nAd_CoinUp_Delay <= 0)
            {
                data.nAd_CoinUp_Delay = 0;
                data.bAd_CoinUp_Enable = true;
            }
        }
    }

    public void ResetAD()
    {
        var data = G_Data.Instance;
        data.bAd_CoinUp_Enable = true;
        data.nAd_CoinUp_Remain = (int)G_Defines.DEFINES.AD_COIN_UP_COUNT;
        data.nAd_CoinUp_Delay = (int)G_Defines.DEFINES.AD_COIN_UP_DELAY;
        dtConnectTime = GameClock.Now;
    }
}
