/*
 * Follows a chest from its fall through the bonus card to the reward window and the payout. The
 * helpers build on each other: LandChest waits for the landing, PressChest brings up the card, and
 * OpenChest sits the card out and waits for the window. The steps nStep 0, 1 and 2 are read as no
 * chest, chest present and chest opening, with nStepSub 1 marking a landed one. Ticks advance the
 * game, so each test controls how long a card, a chest or a window has lasted.
 */
using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Chest;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Platform;
using RT = PaperFins.Game.Core.G_Defines.REWARD_TYPE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class ChestTests : PlayTest
{
    /// <summary>
    /// The card service is static, so it is installed for each test and removed in Cleanup;
    /// otherwise it would leak into tests that expect none.
    /// </summary>
    public ChestTests() => AdServices.RewardedVideo = new BonusCardService();

    protected override void Cleanup() => AdServices.RewardedVideo = null;

    private ChestMgr Chest => Get<ChestMgr>(MainScenePaths.ChestGroup);

    private RewardWindow Window => Get<RewardWindow>(MainScenePaths.RewardWindow);

    /// <summary>Ticks until a chest has landed, then moves it to the middle of the screen where a test can press it.</summary>
    private void LandChest()
    {
        // The cap stops a chest that never lands from hanging the run; the assertion after the
        // loop then reports the state reached.
        for (var i = 0; i < 2000 && !(Chest.nStep == 1 && Chest.nStepSub == 1); i++)
            Host.Tick();
        Assert.Equal((1, 1), (Chest.nStep, Chest.nStepSub));
        // Negating the bowl's own offset cancels its slide, which puts the chest at the horizontal
        // middle of the screen.
        Chest.ImgChest!.Transform.LocalPosition = new Vector3(-Obj(MainScenePaths.Bowl).Transform.LocalPosition.X, -80f, -1f);
    }

    private void PressChest()
    {
        Host.Tap(Centre(MainScenePaths.Chest));
        Host.Tick();
    }

    private void OpenChest()
    {
        LandChest();
        PressChest();
        // The card grants its bonus only after about five seconds, so the wait runs slightly past
        // that before collecting.
        TickMs(5100);
        Host.Tap(Centre(MainScenePaths.BonusCardCollect));
        for (var i = 0; i < 600 && !Obj(MainScenePaths.RewardWindow).ActiveSelf; i++)
            Host.Tick();
        Assert.True(Obj(MainScenePaths.RewardWindow).ActiveSelf);
    }

    [Fact]
    public void A_falling_chest_cannot_be_pressed_and_a_landed_one_opens_only_when_its_card_gives_the_bonus()
    {
        EnterMain();
        for (var i = 0; i < 2000 && Chest.nStep == 0; i++)
            Host.Tick();
        // Thirty ticks in, the chest is on its way down but has not landed.
        Host.Tick(30);
        Assert.Equal((1, 0), (Chest.nStep, Chest.nStepSub));
        // Brought to the middle in mid-fall, so that the press really hits it and the refusal
        // comes from its state, not from a miss.
        Chest.ImgChest!.Transform.LocalPosition = new Vector3(-Obj(MainScenePaths.Bowl).Transform.LocalPosition.X, 100f, -1f);
        PressChest();
        Assert.Null(Host.Find(MainScenePaths.BonusCard));
        Assert.False(Chest.bc_Chest!.Enabled);

        LandChest();
        Assert.True(Chest.bc_Chest.Enabled);
        PressChest();
        Assert.NotNull(Host.Find(MainScenePaths.BonusCard));

        // Closed early: nothing opens, and the chest lies on.
        TickMs(2000);
        // Two seconds is short of the card's time, so leaving now earns nothing and the same chest
        // can be pressed again.
        Host.Back();
        Host.Tick(2);
        Assert.Equal(1, Chest.nStep);

        PressChest();
        TickMs(5100);
        // The bonus is already signalled while the card is still up, but the chest must wait until
        // the card is collected.
        Assert.Equal(G_Signal_Main.REWARD_SHOW.CHEST, G_Signal_Main.Instance.eRwoardShow);
        Assert.Equal(1, Chest.nStep); // it opens once the card has gone
        Host.Tap(Centre(MainScenePaths.BonusCardCollect));
        Host.Tick(2);
        Assert.Equal(2, Chest.nStep);
        Assert.Single(Chest.goPointUp, p => p is not null);
        Assert.Contains("0_sound/Sound_GemBoxOpen", Played);
        for (var i = 0; i < 600 && !Obj(MainScenePaths.RewardWindow).ActiveSelf; i++)
            Host.Tick();
        Assert.True(Obj(MainScenePaths.RewardWindow).ActiveSelf);
        Assert.Equal(Chest.eResultType.Length, Window.listGo.Count);
        Assert.False(Obj(MainScenePaths.Chest).ActiveSelf);
        // One opening is counted, although the chest was pressed three times in all.
        Assert.Equal(1, G_Quest.Instance.nAchiveNowValue[(int)G_Quest.QUEST_ACHIVE_LIST.GEMBOX_CLICK]);
    }

    [Fact]
    public void A_chest_holds_its_time_while_its_card_runs_so_the_late_bonus_opens_that_chest()
    {
        EnterMain();
        LandChest();
        // One second of life remains when the card appears.
        TickMs(Chest.nLifeTime - 1000);
        PressChest();
        TickMs(3000); // past its life and its fade, had the chest kept counting
        Assert.Equal((1, 1), (Chest.nStep, Chest.nStepSub));
        // 3000 and 2100 ms together make the 5100 the card needs, while the chest had only 1000
        // left.
        TickMs(2100);
        Host.Tap(Centre(MainScenePaths.BonusCardCollect));
        Host.Tick(2);
        Assert.Equal(2, Chest.nStep);
    }

    [Fact]
    public void A_press_when_no_card_can_be_shown_says_so_briefly()
    {
        // Overrides the service set in the constructor, before the scene is entered.
        AdServices.RewardedVideo = null;
        EnterMain();
        LandChest();
        PressChest();
        Assert.True(Obj(MainScenePaths.ChestNoCardNote).ActiveSelf);
        TickMs(2500);
        Assert.False(Obj(MainScenePaths.ChestNoCardNote).ActiveSelf);
        Assert.Equal(1, Chest.nStep);
    }

    [Fact]
    public void No_new_chest_falls_while_the_reward_window_waits_to_be_collected()
    {
        EnterMain();
        OpenChest();
        // A copy, since comparing the live list with itself would hide a refill by a second chest.
        var rows = Window.listGo.ToArray();
        TickMs(40000);
        Assert.Equal(0, Chest.nStep);
        Assert.False(Obj(MainScenePaths.Chest).ActiveSelf);
        Assert.Equal(rows, Window.listGo);

        var coins = Data.nCoin;
        Host.Tap(Centre(MainScenePaths.RewardCollect));
        Host.Tick();
        Assert.False(Obj(MainScenePaths.RewardWindow).ActiveSelf);
        Assert.NotEmpty(Data.listBuff);
        // Not strictly greater, because a chest need not contain coins.
        Assert.True(Data.nCoin >= coins);
        for (var i = 0; i < 1200 && Chest.nStep == 0; i++)
            Host.Tick();
        Assert.Equal(1, Chest.nStep);
    }

    [Fact]
    public void Quitting_with_the_window_open_keeps_the_rewards_earned()
    {
        EnterMain();
        OpenChest();
        // The first result is the buff, the one reward that any chest holds, so it can be looked
        // for after the restart.
        var buffs = Chest.eResultType[0];
        var gems = Data.nGem;
        Restart();
        Title();
        Host.Tick();
        Assert.True(Data.nGem >= gems);
        Assert.Contains(Data.listBuff, b => (buffs == RT.BUF_COIN_MULTI ? G_Defines.BUFF_TYPE.COIN_MULTI : G_Defines.BUFF_TYPE.EXP_MULTI) == b.eType);
    }

    [Fact]
    public void Minimising_with_the_window_open_keeps_it_and_its_doubling_for_the_return_and_leaving_the_bowl_pays()
    {
        EnterMain();
        OpenChest();
        var buffs = Data.listBuff.Count;
        Host.Pause();
        Host.Tick();
        Host.Resume();
        Host.Tick();
        Assert.True(Obj(MainScenePaths.RewardWindow).ActiveSelf);
        Assert.True(Obj(MainScenePaths.RewardCollectDouble).ActiveSelf);
        Assert.True(Window.bUnpaid);
        // Pausing must not pay the buff out, or collecting later would pay it twice.
        Assert.Equal(buffs, Data.listBuff.Count);

        // The doubling still works after the return.
        var points = Window.listPoint.ToArray();
        Host.Tap(Centre(MainScenePaths.RewardCollectDouble));
        Host.Tick();
        TickMs(5100);
        Host.Tap(Centre(MainScenePaths.BonusCardCollect));
        Host.Tick(3);
        Assert.Equal(points.Select(p => p * 2), Window.listPoint);

        // Going back to the title takes the window with the bowl, and pays what it listed.
        Title();
        Host.Tick();
        // One more buff than before shows that leaving paid the window's list once.
        Assert.Equal(buffs + 1, Data.listBuff.Count);
    }

    [Fact]
    public void Doubling_once_doubles_points_and_buff_time_and_a_buff_merges_into_the_running_one()
    {
        EnterMain();
        Host.Tick();
        // A buff of the same type is already running, so the payout has something to merge with.
        Data.listBuff.Add(new G_Defines.Buff_Info { eType = G_Defines.BUFF_TYPE.EXP_MULTI, nMulti_Index = 2, nLifeTime = 100000 });
        Window.SetReward([RT.BUF_EXP_MULTI, RT.COIN], [1, 900]);
        Obj(MainScenePaths.RewardWindow).SetActive(true);
        Host.Tick();
        Assert.Equal("3", Get<TextLabel>(MainScenePaths.RewardRowBuffText).Text);

        Host.Tap(Centre(MainScenePaths.RewardCollectDouble));
        TickMs(5100);
        Host.Tap(Centre(MainScenePaths.BonusCardCollect));
        Host.Tick(2);
        Assert.Equal([2, 1800], Window.listPoint);
        Assert.False(Obj(MainScenePaths.RewardCollectDouble).ActiveSelf);
        Assert.Equal(new Vector3(0f, -90f, -1f), Obj(MainScenePaths.RewardCollect).Transform.LocalPosition);
        Assert.Equal("6", Get<TextLabel>(MainScenePaths.RewardRowBuffText).Text);
        Assert.Equal("1_main/buff_starx4", Obj(MainScenePaths.RewardRowBuff).GetComponent<Picture>()!.Sprite!.Name);

        // A second doubling signal finds no button and doubles nothing.
        G_Signal_Main.Instance.eRwoardShow = G_Signal_Main.REWARD_SHOW.COLLECT_X2;
        Host.Tick();
        Assert.Equal([2, 1800], Window.listPoint);

        var coins = Data.nCoin;
        var running = Data.listBuff[0].nLifeTime;
        Host.Tap(Centre(MainScenePaths.RewardCollect));
        Host.Tick();
        Assert.Equal(coins + 1800, Data.nCoin);
        var buff = Assert.Single(Data.listBuff);
        // The row showed 6 and 360000 is added, 60000 per unit. The slack of 1000 covers the time
        // the running buff loses while the collection is processed.
        Assert.InRange(buff.nLifeTime - running, 360000 - 1000, 360000);
    }
}
