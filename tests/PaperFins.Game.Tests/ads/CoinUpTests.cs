/*
 * Drives the free-coins window in the main scene: open it, press its button, put the reward pop-up
 * away, then read the coins, the uses left and the wait from labels and player data. Two limits
 * are at work, a two-minute wait between uses and ten uses a day. The wait runs down with ticks,
 * while the daily count follows the date of the test clock, so the tests move both.
 */
using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class CoinUpTests : PlayTest
{
    private SceneObject Window => Obj(MainScenePaths.CoinUpWindow);

    private void Open()
    {
        Window.SetActive(true);
        Host.Tick();
    }

    /// <summary>
    /// Presses the button whether or not it can be used, so a refused press can be tested too. The
    /// pop-up must be put away here, or it would still be up at the next step.
    /// </summary>
    private void Take()
    {
        Host.Tap(Centre(MainScenePaths.CoinUpEnable));
        Host.Tick();
        // The reward pop-up shows the coins; a press anywhere puts it away.
        if (Data.goRewardEffect!.ActiveSelf)
        {
            Assert.Equal("X 500", Get<TextLabel>(MainScenePaths.RewardPopupCount).Text);
            Host.Tap(0f, 0f);
            Host.Tick();
        }
    }

    [Fact]
    public void Free_coins_pay_500_ten_times_a_day_two_minutes_apart_and_midnight_gives_ten_again()
    {
        AdServices.RewardedVideo = new BonusCardService();
        // Set before the scene starts, so the day on which the uses are counted is known and
        // midnight is two hours off.
        Clock.Now = new DateTime(2026, 3, 14, 22, 0, 0, DateTimeKind.Local);
        EnterMain();
        var coins = Data.nCoin;
        Open();
        Assert.Equal("Free coins", Get<TextLabel>(MainScenePaths.CoinUpTitle).Text);
        Assert.Equal("(10)", Get<TextLabel>(MainScenePaths.CoinUpUses).Text);

        Take();
        Assert.Equal(coins + 500, Data.nCoin);
        Assert.False(Window.ActiveSelf);
        Assert.Null(Host.Find(MainScenePaths.BonusCard)); // the full-screen part shows nothing on the desktop

        Open();
        Assert.False(Obj(MainScenePaths.CoinUpEnable).ActiveSelf);
        // A few ticks have already come off the full 2:00, and the label drops the broken second.
        Assert.Equal("1:59", Get<TextLabel>(MainScenePaths.CoinUpWait).Text);
        Take(); // the hidden button cannot be pressed
        Assert.Equal(coins + 500, Data.nCoin);

        // The wait counts each tick's whole milliseconds, so a minute of play takes a little less off it.
        TickMs(60000);
        // At 16 ms counted of each 16.7 ms frame, about 3600 frames take off 57600 ms and leave
        // near 62400.
        Assert.InRange(Data.nAd_CoinUp_Delay, 60000, 63000);
        Assert.Equal(G_Function.Instance.GetTimeString(Data.nAd_CoinUp_Delay, 0), Get<TextLabel>(MainScenePaths.CoinUpWait).Text);
        for (var use = 2; use <= 10; use++)
        {
            // The bound of 10000 ticks, about 160000 counted ms, outlasts the wait but stops the
            // test from hanging if the button is not enabled again.
            for (var i = 0; i < 10000 && !Data.bAd_CoinUp_Enable; i++)
                Host.Tick();
            Open();
            Assert.Equal($"({11 - use})", Get<TextLabel>(MainScenePaths.CoinUpUses).Text);
            Take();
        }

        Assert.Equal(coins + 5000, Data.nCoin);
        // Longer than the two-minute wait, so what still blocks the button is the daily count.
        TickMs(130000);
        Open();
        Assert.True(Obj(MainScenePaths.CoinUpDisable).ActiveSelf);
        Assert.Equal("", Get<TextLabel>(MainScenePaths.CoinUpWait).Text);
        Assert.Equal("More coins tomorrow", Get<TextLabel>(MainScenePaths.CoinUpDisableCaption).Text);

        // Ten milliseconds into the next day, with the window still open: a single tick has to
        // refresh it.
        Clock.Now = new DateTime(2026, 3, 15, 0, 0, 0, 10, DateTimeKind.Local);
        Host.Tick();
        Assert.True(Obj(MainScenePaths.CoinUpEnable).ActiveSelf);
        Assert.Equal("(10)", Get<TextLabel>(MainScenePaths.CoinUpUses).Text);
    }

    [Fact]
    public void A_paused_game_takes_at_most_999_ms_off_the_wait()
    {
        EnterMain();
        Data.bAd_CoinUp_Enable = false;
        Data.nAd_CoinUp_Delay = 120000;
        Host.Tick();
        var before = Data.nAd_CoinUp_Delay;
        Host.Pause();
        Clock.Now += TimeSpan.FromMinutes(30) + TimeSpan.FromMilliseconds(400);
        Host.Resume();
        Host.Tick();
        // Half an hour away counts as its 400 ms remainder (plus the frame itself).
        Assert.InRange(before - Data.nAd_CoinUp_Delay, 400, 420);
        // Half an hour counted in full would have used up the 120000 ms and enabled the button.
        Assert.False(Data.bAd_CoinUp_Enable);
    }

    [Fact]
    public void The_back_key_closes_the_window()
    {
        EnterMain();
        Open();
        Host.Back();
        Host.Tick();
        Assert.False(Window.ActiveSelf);
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
    }

    /// <summary>
    /// The service is static, so one set by a test would otherwise stay for later tests.
    /// </summary>
    protected override void Cleanup() => AdServices.RewardedVideo = null;
}
