/*
 * Plays level-ups through the running scene and checks what they grant, show and remember. A test
 * sets Data.nLevel and Data.nExp and ticks the host; the level, unlock flags and coins change on
 * that tick, and the showing follows in a fixed order: banner, one window per opened item, then
 * the coin popup. PassBanner and CloseUnlock step through that order, so they have to be called in
 * it. Restart followed by EnterAgain plays a quit and a new start, which shows what was saved.
 * Data, the quest singleton and the comfort settings are shared, hence the "Game state"
 * collection.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;
using LOCK = PaperFins.Game.Core.G_Defines.LOCK_TYPE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class LevelUpTests : ProgressionPlayTest
{
    [Fact]
    public void Experience_over_the_threshold_gives_one_level_and_drops_what_lies_above()
    {
        EnterPlaying();
        Assert.Equal(100, Threshold(1));
        // Level 1 needs 100, so 250 is enough for one level, and the 150 above the threshold is
        // dropped instead of being carried to level 2.
        Data.nExp = 250;
        Host.Tick();

        Assert.Equal(2, Data.nLevel);
        Assert.Equal(0, Data.nExp);
        Assert.True(Levels.bLevelUpMode);
        Assert.True(Banner.ActiveSelf);
        Assert.Equal("2", Get<TextLabel>(MainScenePaths.LevelNumber).Text);
        Assert.Contains(Sound(SoundMgr.SOUND_LIST.LEVEL_UP01), Played);
        Assert.True(Get<PointerArea>(MainScenePaths.Levels).Enabled);
        // The quest value starts at 1 for level 1, and the level-up adds 1, so it equals the new
        // level.
        Assert.Equal(2, G_Quest.Instance.nAchiveNowValue[(int)G_Quest.QUEST_ACHIVE_LIST.LEVE_UP]);

        // Experience gained during the sequence waits for its end; only one level per sequence.
        Data.nExp = 1000;
        PassBanner();
        Assert.True(Unlock.ActiveSelf);
        CloseUnlock();
        // The sequence is over as far as bLevelUpMode goes, but the coin popup is still open and
        // an open reward popup also holds back a level-up. That is why the level stays at 2 with
        // 1000 experience waiting.
        Assert.True(Reward.ActiveSelf);
        Assert.False(Levels.bLevelUpMode);
        Assert.Equal(2, Data.nLevel);
    }

    [Fact]
    public void The_banner_shows_a_star_and_the_level_popping_in_then_the_caption_and_hides_itself()
    {
        EnterPlaying();
        Data.nExp = 100;
        Host.Tick();
        var effect = Get<LevelUpEffect>(MainScenePaths.LevelUpBanner);
        Assert.Single(effect.goStar, s => s!.ActiveSelf);
        Assert.False(effect.goImgText!.ActiveSelf);
        Assert.Equal("2", effect.tx_Level!.Text);
        // The number is already active but scaled to nothing on the first tick. It is still
        // growing 600 ms later and has full size at 800 ms, which is also when the caption has
        // appeared.
        Assert.Equal(0f, effect.tx_Level.Transform.LocalScale.X);
        Assert.Contains(Drawn(), d => d.Picture?.Owner.Name == "Veil" && d.Picture.Owner.Parent == Banner);

        TickMs(600);
        Assert.InRange(effect.tx_Level.Transform.LocalScale.X, 0.01f, 0.99f);
        TickMs(200);
        Assert.Equal(1f, effect.tx_Level.Transform.LocalScale.X);
        Assert.True(effect.goImgText.ActiveSelf);
        // The banner is still up 2100 ms after the first tick and gone by 2400 ms.
        TickMs(1300);
        Assert.True(Banner.ActiveSelf);
        TickMs(300);
        Assert.False(Banner.ActiveSelf);
    }

    [Fact]
    public void With_less_motion_the_banner_comes_whole_and_still_and_goes_when_it_would_have()
    {
        EnterPlaying();
        ComfortSettings.Instance.bReducedMotion = true;
        Data.nExp = 100;
        Host.Tick();
        var effect = Get<LevelUpEffect>(MainScenePaths.LevelUpBanner);
        var star = Assert.Single(effect.goStar, s => s!.ActiveSelf);

        // Nothing pops, flashes or comes late: every tick shows the same banner until it goes.
        var ticks = 0;
        // The limit of 600 ticks keeps a banner that never leaves from hanging the test; the
        // duration check after the loop then fails. That check expects 2.1 to 2.3 seconds, inside
        // the span in which the animated banner goes.
        while (Banner.ActiveSelf && ticks < 600)
        {
            Assert.Equal(Vector3.One, effect.tx_Level!.Transform.LocalScale);
            Assert.True(effect.goImgText!.ActiveSelf);
            Assert.Single(effect.goStar, s => s!.ActiveSelf);
            Assert.True(star!.ActiveSelf);
            Host.Tick();
            ticks++;
        }

        Assert.InRange(ticks * Host.FrameSeconds, 2.1f, 2.3f);
    }

    [Theory]
    [InlineData(2, SoundMgr.SOUND_LIST.LEVEL_UP01, SoundMgr.SOUND_LIST.LEVEL_UP02)]
    [InlineData(3, SoundMgr.SOUND_LIST.LEVEL_UP02, SoundMgr.SOUND_LIST.LEVEL_UP01)]
    public void Even_levels_and_odd_levels_have_their_own_fanfare(int newLevel, SoundMgr.SOUND_LIST sound, SoundMgr.SOUND_LIST other)
    {
        EnterPlaying();
        Data.nLevel = newLevel - 1;
        // Sounds played while entering the scene or by earlier steps are cleared, so the check
        // that the other fanfare is absent looks at this level-up alone.
        Host.AudioLog.Clear();
        Data.nExp = Threshold(newLevel - 1);
        Host.Tick();
        Assert.Contains(Sound(sound), Played);
        Assert.DoesNotContain(Sound(other), Played);
    }

    [Fact]
    public void A_level_that_opens_nothing_goes_from_the_banner_straight_to_its_coins()
    {
        EnterPlaying();
        Data.nLevel = 2;
        // Read before the tick because the coins are paid as the level is reached, not when their
        // popup is shown. Level 3 pays 150, level 4 pays 200 and level 5 pays 250.
        var coins = Data.nCoin;
        Data.nExp = Threshold(2);
        Host.Tick();
        Assert.Equal(3, Data.nLevel);
        Assert.Equal(coins + 150, Data.nCoin);

        PassBanner();
        Assert.False(Unlock.ActiveSelf);
        Assert.True(Reward.ActiveSelf);
        Assert.Equal("X 150", Get<RewardPopupEffect>(MainScenePaths.RewardPopup).txCount!.Text);
        Assert.Equal(ItemArt.Coin, Get<RewardPopupEffect>(MainScenePaths.RewardPopup).ImgRewardItem!.Sprite!.Name);
        Assert.False(Levels.bLevelUpMode);
    }

    [Theory]
    [InlineData(G_Defines.LANGUAGE.ENGLISH, "New fish", "New stamp", "New decoration")]
    [InlineData(G_Defines.LANGUAGE.KOREAN, "새 물고기", "새 스탬프", "새 장식")]
    [InlineData(G_Defines.LANGUAGE.JAPANESE, "新しい魚", "新しいスタンプ", "新しいデコ")]
    public void Each_unlock_says_under_its_picture_what_opened_in_the_players_language(G_Defines.LANGUAGE language, string fish, string stamp, string deco)
    {
        EnterPlaying();
        Data.eLanguage = language;
        Data.nLevel = 19;
        Data.nExp = Threshold(19);
        Host.Tick();
        PassBanner();

        // Level 20 opens a large fish, two stamps and a decoration.
        var popup = Get<LevelUpPopup>(MainScenePaths.UnlockWindow);
        var said = new List<string>();
        // Four captions are expected and the limit is five. One window too many therefore ends up
        // in the list and fails the comparison, and a window that never closes cannot loop
        // forever.
        while (Unlock.ActiveSelf && said.Count < 5)
        {
            said.Add(popup.txCaption!.Text);
            Assert.True(popup.txCaption.Owner.ActiveInHierarchy);
            // Y grows upwards, so a smaller Y places the caption below the picture.
            Assert.True(popup.txCaption.Transform.Position.Y < popup.ImgOpenItem01!.Transform.Position.Y);
            CloseUnlock();
        }

        Assert.Equal([fish, stamp, stamp, deco], said);
    }

    [Fact]
    public void Each_unlock_is_shown_in_turn_and_a_popup_cannot_be_closed_in_its_first_second()
    {
        EnterPlaying();
        Data.nLevel = 19;
        Data.nExp = Threshold(19);
        Host.Tick();
        PassBanner();

        // Level 20 opens a large fish, two stamps and a decoration.
        var popup = Get<LevelUpPopup>(MainScenePaths.UnlockWindow);
        // A fish is drawn from two pictures laid together, while a stamp or decoration has one.
        // The second image has to be switched off after the fish, or it would remain over the
        // stamp.
        Assert.Equal("2_sketch/fish/big_04_b", popup.ImgOpenItem01!.Sprite!.Name);
        Assert.Equal("2_sketch/fish/big_04_a", popup.ImgOpenItem02!.Sprite!.Name);
        Assert.True(popup.ImgOpenItem02.Enabled);

        // The tap comes 900 ms after the window opened, inside the second in which presses are
        // ignored. This protects a player who is still tapping from dismissing an item unseen.
        TickMs(900);
        Host.Tap(0f, 0f);
        Host.Tick(2);
        Assert.True(Unlock.ActiveSelf);

        // The fish goes but the window object stays active, because the same window is refilled
        // with the next item. It is hidden only after the fourth.
        CloseUnlock();
        Assert.True(Unlock.ActiveSelf);
        Assert.Equal("2_sketch/stamp_04", popup.ImgOpenItem01.Sprite!.Name);
        Assert.False(popup.ImgOpenItem02.Enabled);
        CloseUnlock();
        Assert.Equal("2_sketch/stamp_05", popup.ImgOpenItem01.Sprite!.Name);
        CloseUnlock();
        Assert.Equal("5_decoration/deco_0005_a", popup.ImgOpenItem01.Sprite!.Name);
        // This test does not clear the DECO flag in bGuidSuccess, and the decoration asks for no
        // guide. With the flag cleared, showing a decoration starts one.
        Assert.Equal(G_Defines.GUID_MODE.NONE, Data.eGuidMode);
        CloseUnlock();
        Assert.False(Unlock.ActiveSelf);
        Assert.True(Reward.ActiveSelf);
        Assert.Equal(4, Played.Count(p => p == Sound(SoundMgr.SOUND_LIST.ITEM_OPEN)));
    }

    [Fact]
    public void A_first_decoration_unlock_starts_the_decoration_guide()
    {
        EnterPlaying();
        Data.bGuidSuccess[(int)G_Defines.GUID_MODE.DECO] = false;
        Data.nLevel = 3;
        Data.nExp = Threshold(3);
        Host.Tick();
        PassBanner();
        // Level 4 opens a medium fish and then the first decoration. Closing the fish brings up
        // the decoration, and its being shown is enough to set the guide's mode; it need not be
        // closed first.
        CloseUnlock();
        Assert.Equal(G_Defines.GUID_MODE.DECO, Get<GuidMgr>(MainScenePaths.Guide).eNowMode);
    }

    [Fact]
    public void Everything_a_level_gives_is_granted_when_it_is_reached_so_quitting_halfway_keeps_it()
    {
        EnterPlaying();
        Data.nLevel = 4;
        Data.nExp = Threshold(4);
        var coins = Data.nCoin;
        Host.Tick();
        Assert.True(Banner.ActiveSelf);

        // Level 5 opens the first large fish and the first stamp; the coins come at once.
        Assert.True(Data.tLockInfo.bFishLarge[0]);
        Assert.True(Data.tLockInfo.bStamp[0]);
        Assert.Equal(coins + 250, Data.nCoin);

        // The quit comes while the banner is up, before any unlock window or the coin popup.
        // Grants made only when their window appeared would be lost here.
        Restart();
        EnterAgain();
        Assert.Equal(5, Data.nLevel);
        Assert.True(Data.tLockInfo.bStamp[0]);
        Assert.True(Data.tLockInfo.bFishLarge[0]);
        Assert.Equal(coins + 250, Data.nCoin);

        // The banner the quit cut short shows again, and nothing is granted twice.
        Assert.True(Get<UserLevelMgr>(MainScenePaths.Levels).bLevelUpMode);
        PassBanner();
        // Two closes, one for the large fish and one for the stamp.
        CloseUnlock();
        CloseUnlock();
        Assert.True(Reward.ActiveSelf);
        Assert.Equal((5, coins + 250), (Data.nLevel, Data.nCoin));
    }

    [Fact]
    public void A_returning_player_s_unlocks_places_and_bowl_follow_the_level_and_no_flag_is_taken_away()
    {
        EnterPlaying();
        // The level is written directly, so no level-up runs and no flag is granted on the way.
        // What the start after it shows must have been worked out from the level alone.
        Data.nLevel = 12;
        // Stamp 8 lies beyond what level 12 opens, where only the first two are due. It must
        // survive the start: flags are added according to the level and not overwritten by it.
        Data.tLockInfo.bStamp[8] = true;
        Restart();
        EnterAgain();

        var locks = Data.tLockInfo;
        Assert.Equal([true, true, true, true, true, true, false, false, false, false], locks.bFishSmall);
        Assert.Equal(new[] { true, true, false }, locks.bFishMedium.Take(3));
        Assert.Equal(new[] { true, true, false }, locks.bFishLarge.Take(3));
        Assert.Equal(new[] { true, true, true, false }, locks.bDeco.Take(4));
        Assert.Equal(new[] { true, true, false }, locks.bStamp.Take(3));
        Assert.True(locks.bStamp[8]);
        Assert.Equal(1, Data.nFishBowlLevel);
        Assert.Equal(4, Data.nDecoPosOpenCount);
        // No level-up added to the quest value, so the start has to bring it in line with the
        // level.
        Assert.Equal(12, G_Quest.Instance.nAchiveNowValue[(int)G_Quest.QUEST_ACHIVE_LIST.LEVE_UP]);
    }

    /// <summary>
    /// The rows sit on both sides of the steps. Places match 2 plus the level divided by 5 and
    /// rounded down: 9 gives 3, 10 gives 4 and 29 gives 7. The bowl grows at 10 and 20 and stays at
    /// 2 from there, so level 30 adds a place but no larger bowl.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(4, 0, 2)]
    [InlineData(5, 0, 3)]
    [InlineData(9, 0, 3)]
    [InlineData(10, 1, 4)]
    [InlineData(19, 1, 5)]
    [InlineData(20, 2, 6)]
    [InlineData(29, 2, 7)]
    [InlineData(30, 2, 8)]
    public void Bowl_size_and_decoration_places_by_level(int level, int bowl, int places)
    {
        Assert.Equal(bowl, UserLevelMgr.CheckFishBowlLevel(level));
        Assert.Equal(places, UserLevelMgr.ChecDecoPosCount(level));
    }

    [Fact]
    public void At_level_30_experience_piles_up_but_never_levels_and_the_bar_stays_full()
    {
        EnterPlaying();
        // Level 30 is the last one. Experience is kept as it is, neither spent nor dropped, and
        // the bar is held at its full width instead of growing with the amount.
        Data.nLevel = 30;
        Data.nExp = 5_000_000;
        Host.Tick(3);
        Assert.Equal(30, Data.nLevel);
        Assert.Equal(5_000_000, Data.nExp);
        Assert.False(Levels.bLevelUpMode);
        Assert.Equal(Levels.fScreenWidth, Levels.rttProgressBar!.Size.X);
    }

    [Fact]
    public void The_bar_fills_with_the_share_of_the_threshold_and_keeps_its_width_in_a_wider_window()
    {
        EnterPlaying();
        // 25 of the 100 needed at level 1 fills a quarter of the bar.
        Data.nExp = 25;
        Host.Tick();
        Assert.Equal(Levels.fScreenWidth * 0.25f, Levels.rttProgressBar!.Size.X, 3);

        App.ScreenWidth = 2560;
        App.ScreenHeight = 1080;
        Host.Tick();
        Assert.Equal(Levels.fScreenWidth * 0.25f, Levels.rttProgressBar.Size.X, 3);
        // The bar's size in its own units does not change with the window, but its width in world
        // units does: here it is 0.8 of that size.
        var (min, max) = Levels.rttProgressBar.WorldBounds();
        Assert.Equal(Levels.fScreenWidth * 0.25f * 0.8f, max.X - min.X, 2);
    }

    [Theory]
    [InlineData(MainScenePaths.Shop)]
    [InlineData(MainScenePaths.OptionWindow)]
    [InlineData(MainScenePaths.RewardPopup)]
    [InlineData(MainScenePaths.RewardWindow)]
    public void A_level_up_waits_while_a_full_screen_window_is_open_and_follows_when_it_closes(string what)
    {
        EnterPlaying();
        Obj(what).SetActive(true);
        // Enough for level 2 many times over, and five ticks are given, so a level still at 1
        // means it is being held back and not merely late. When the window closes, one tick is
        // enough, and it gives one level only.
        Data.nExp = 10_000;
        Host.Tick(5);
        Assert.Equal(1, Data.nLevel);

        Obj(what).SetActive(false);
        Host.Tick();
        Assert.Equal(2, Data.nLevel);
        Assert.True(Banner.ActiveSelf);
    }

    [Fact]
    public void A_level_up_waits_for_a_bonus_card_and_an_opening_chest_and_follows_once_its_rewards_are_collected()
    {
        UseBonusCards();
        EnterPlaying();
        var chest = PressLandedChest();
        Data.nExp = 10_000;
        Host.Tick(5);
        Assert.Equal(1, Data.nLevel);

        // The card's bonus opens the chest; its rewards rise and its window follows, all before the level.
        TickMs(5100);
        Host.Tap(Centre(MainScenePaths.BonusCardCollect));
        Host.Tick(2);
        Assert.True(chest.IsOpening);
        // The level is checked on every tick, because the chest finishes opening before its window
        // appears and a level-up could slip into a gap between them. If the window never comes,
        // the loop ends after 600 ticks and the check below it fails.
        for (var i = 0; i < 600 && !Obj(MainScenePaths.RewardWindow).ActiveSelf; i++)
        {
            Host.Tick();
            Assert.Equal(1, Data.nLevel);
        }

        Assert.True(Obj(MainScenePaths.RewardWindow).ActiveSelf);
        Host.Tick(5);
        Assert.Equal(1, Data.nLevel);
        Assert.False(Banner.ActiveSelf);

        Host.Tap(Centre(MainScenePaths.RewardCollect));
        Host.Tick(2);
        Assert.Equal(2, Data.nLevel);
        Assert.True(Banner.ActiveSelf);
    }

    [Theory]
    [InlineData(0)] // quit during the banner
    [InlineData(1)] // during the first unlock (a fish)
    [InlineData(2)] // during the second (a decoration, which asks for the decoration guide)
    [InlineData(3)] // with the coins up and the decoration guide waiting behind them
    public void What_a_quit_cut_short_of_a_level_up_shows_at_the_next_start_without_paying_again(int closed)
    {
        EnterPlaying();
        // The guide is marked as not yet done, so that the decoration asks for it and the test can
        // see whether that request outlives the quit.
        Data.bGuidSuccess[(int)G_Defines.GUID_MODE.DECO] = false;
        Data.nLevel = 3;
        Data.nExp = Threshold(3);
        Host.Tick();
        Assert.True(Banner.ActiveSelf);
        for (var piece = 0; piece < closed; piece++)
            ClosePiece(piece);
        // Read after the level was reached, so the 200 coins are already included. A second
        // payment at the next start would make the final comparison fail.
        var coins = Data.nCoin;

        Restart();
        EnterAgain();
        Host.Tick(2);
        // The showing resumes at the piece that was open when the game quit. With closed at 2, the
        // fish is not repeated and the decoration comes first. Each pass checks all three
        // displays, so exactly the expected one may be visible.
        for (var piece = closed; piece < 4; piece++)
        {
            // Level 4 opens a medium fish and the first decoration, then pays 200 coins.
            Assert.Equal(piece == 0, Banner.ActiveSelf);
            Assert.Equal(piece is 1 or 2, Unlock.ActiveSelf);
            if (piece is 1 or 2)
                Assert.Equal(piece == 1 ? "2_sketch/fish/medium_01_b" : "5_decoration/deco_0001_a", Get<LevelUpPopup>(MainScenePaths.UnlockWindow).ImgOpenItem01!.Sprite!.Name);
            Assert.Equal(piece == 3, Reward.ActiveSelf);
            ClosePiece(piece);
        }

        Assert.Equal((4, coins), (Data.nLevel, Data.nCoin));
        var guide = Get<GuidMgr>(MainScenePaths.Guide);
        // The guide needs some ticks to put up its copy of the button. The pattern is true for
        // null as well as for a destroyed copy, so the loop waits for a living one, at most 120
        // ticks.
        for (var i = 0; i < 120 && guide.goCopyBT is not { IsDestroyed: false }; i++)
            Host.Tick();
        Assert.Equal(G_Defines.GUID_MODE.DECO, guide.eNowMode);
        Assert.Equal("BT_Menu3", guide.goCopyBT!.Name);

        // All of it has been shown: the start after that shows none of it again.
        SkipGuides();
        Restart();
        EnterAgain();
        Host.Tick(30);
        Assert.False(Banner.ActiveSelf || Unlock.ActiveSelf || Reward.ActiveSelf || Levels.bLevelUpMode);
        Assert.Empty(Data.nLevelUpShow);
    }

    /// <summary>Lets a level-up's piece go as a player does: the banner, unlock 1 and 2, then the coins.</summary>
    private void ClosePiece(int piece)
    {
        switch (piece)
        {
            case 0:
                PassBanner();
                break;
            case 1 or 2:
                CloseUnlock();
                break;
            default:
                // The coin popup closes on a press anywhere. Checking it here makes a popup that
                // stays open fail at this step and not later in the caller.
                Host.Tap(0f, 0f);
                Host.Tick(2);
                Assert.False(Reward.ActiveSelf);
                break;
        }
    }
}
