/*
 * Drives the quest lists of the options window with simulated taps, presses and drags, then checks
 * the quest counters, the player's data and what the nodes display. A typical test enters the main
 * scene, writes progress straight into the G_Quest singleton, opens the window on a tab, scrolls a
 * node into view and taps it. The claim then shows in three places: the stored quest value or
 * step, the player's gems or eggs, and the reward pop-up. That state is static and shared, so the
 * class joins the "Game state" collection, whose tests xUnit does not run in parallel with one
 * another.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;
using ACHIVE = PaperFins.Game.Progression.G_Quest.QUEST_ACHIVE_LIST;
using DAILY = PaperFins.Game.Progression.G_Quest.QUEST_DAILY_LIST;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class QuestWindowTests : ProgressionPlayTest
{
    private static G_Quest Quest => G_Quest.Instance;

    private OptionMgr Options => Get<OptionMgr>(MainScenePaths.Options);

    /// <summary>
    /// A claimed daily quest leaves a null slot in the array, so looking one up after its claim
    /// throws here with the quest's name. Fetch the node again after a rebuild of the list.
    /// </summary>
    private QuestNodeCtr Daily(DAILY e) => Options.goDailyQuest[(int)e]?.GetComponent<QuestNodeCtr>() ?? throw new InvalidOperationException("no node for " + e);

    /// <summary>
    /// Unlike a daily node, an achievement node stays in its slot after a claim and moves on to its
    /// next step, so tests keep using the same reference.
    /// </summary>
    private QuestNodeCtr Achive(ACHIVE e) => Options.goAchiveQuest[(int)e]!.GetComponent<QuestNodeCtr>()!;

    /// <summary>
    /// Tab 0, the daily list, is the one showing when the window opens, so only another tab needs a
    /// second tap. The tick after a tap lets the scene act on it before anything is looked up.
    /// </summary>
    private void Open(int tab = 0)
    {
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick();
        if (tab != 0)
        {
            Host.Tap(Centre(MainScenePaths.OptionTab(tab)));
            Host.Tick();
        }
    }

    /// <summary>Scrolls a node into the middle of its list's visible area, then taps it.</summary>
    private void Claim(QuestNodeCtr node)
    {
        Bring(node);
        Host.Tap(NodeCentre(node));
        Host.Tick();
    }

    private void Bring(QuestNodeCtr node)
    {
        var list = node.gameObject.Parent!.Parent!;
        var scroll = list.GetComponent<ScrollView>()!;
        // The reset must come before the positions are read: the scroll distance is the gap
        // between list and node measured from the start position, and an earlier scroll would
        // otherwise distort it.
        scroll.ResetToStart();
        var listY = list.Transform.Position.Y;
        scroll.Scroll(new Vector2(0f, listY - node.Transform.Position.Y));
    }

    /// <summary>
    /// The point is 120 units left of the node's position, not on it; only the height is the node's
    /// own.
    /// </summary>
    private static Vector2 NodeCentre(QuestNodeCtr node) =>
        new(node.Transform.Position.X - 120f, node.Transform.Position.Y);

    [Fact]
    public void A_fresh_player_sees_attendance_one_of_one_and_claims_it_for_thirty_gems()
    {
        EnterPlaying();
        Assert.True(Obj(MainScenePaths.OptionNewMark).ActiveSelf);
        Open();
        Assert.True(Obj(MainScenePaths.OptionWindow).ActiveSelf);
        var node = Daily(DAILY.ATTENDANCE);
        Assert.Equal("1 / 1", node.TxProgress!.Text);
        Assert.Equal("Daily reward", node.TxContents!.Text);
        Assert.Equal(QuestNodeCtr.STATE.COMPLETE, node.eState);
        Assert.Equal("7_option/btn_progressive_b", node.ImgRewardBG!.Sprite!.Name);
        Assert.True(node.goNewSignal!.ActiveSelf);
        Assert.Equal("X 30", node.TxRewardCount!.Text);
        Assert.Equal(ItemArt.Gem, node.ImgReward!.Sprite!.Name);
        Assert.Equal("7_option/Quest/quest_0018", node.ImgActionIcon!.Sprite!.Name);

        var gems = Data.nGem;
        Claim(node);
        Assert.Equal(gems + 30, Data.nGem);
        // A value of -1 marks a daily quest as claimed, which is distinct from 0, no progress yet.
        Assert.Equal(-1, Quest.nDailyNowValue[(int)DAILY.ATTENDANCE]);
        Assert.Null(Options.goDailyQuest[(int)DAILY.ATTENDANCE]);
        Assert.True(Reward.ActiveSelf);
        Assert.Equal("X 30", Get<RewardPopupEffect>(MainScenePaths.RewardPopup).txCount!.Text);
        Assert.Contains(Sound(SoundMgr.SOUND_LIST.QUEST_REWARD), Played);
        Host.Tick();
        Assert.False(Obj(MainScenePaths.OptionNewMark).ActiveSelf);

        // The rest of the list closes up under the first row.
        var first = Daily(DAILY.CONNECTED);
        // Rows are centred half a pitch below their top edge, so the first row sits at minus half
        // of fNodePitch. Play time reaches that place only once the attendance row is gone.
        Assert.Equal(-Options.fNodePitch * 0.5f, first.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Passing_midnight_rebuilds_the_daily_list_within_a_tick_and_closes_the_window()
    {
        EnterPlaying();
        Open();
        Claim(Daily(DAILY.ATTENDANCE));
        // Answers the reward pop-up raised by the claim; the options window itself has to stay
        // open for the midnight check below.
        Host.Tap(0f, 0f);
        Quest.nDailyNowValue[(int)DAILY.FISH_CLICK] = 80;
        Assert.True(Obj(MainScenePaths.OptionWindow).ActiveSelf);

        // Starts 100 ms short of midnight, so a single tick still belongs to the old day and the
        // claimed row must still be missing. The 100 ms that follow carry the clock over.
        Clock.Now = Clock.Now.Date.AddDays(1).AddMilliseconds(-100);
        Host.Tick();
        Assert.Null(Options.goDailyQuest[(int)DAILY.ATTENDANCE]);
        TickMs(100);
        Assert.False(Obj(MainScenePaths.OptionWindow).ActiveSelf);
        Assert.Equal(1, Quest.nDailyNowValue[(int)DAILY.ATTENDANCE]);
        Assert.Equal(0, Quest.nDailyNowValue[(int)DAILY.FISH_CLICK]);
        Assert.Equal(QuestNodeCtr.STATE.COMPLETE, Daily(DAILY.ATTENDANCE).eState);
        Assert.Equal("0 / 500", Daily(DAILY.FISH_CLICK).TxProgress!.Text);
    }

    [Fact]
    public void Play_time_shows_as_a_time_and_caps_at_its_target()
    {
        EnterPlaying();
        Open();
        Host.Tick();
        Assert.StartsWith("00:0", Daily(DAILY.CONNECTED).TxProgress!.Text, StringComparison.Ordinal);
        Assert.EndsWith(" / 30:00", Daily(DAILY.CONNECTED).TxProgress!.Text, StringComparison.Ordinal);
        // 10 ms short of the 30 minute target (1,800,000 ms). The stored counter runs on past the
        // target; only the text and the bar stop there.
        Quest.nDailyNowValue[(int)DAILY.CONNECTED] = 1_799_990;
        TickMs(100);
        Assert.True(Quest.nDailyNowValue[(int)DAILY.CONNECTED] > 1_800_000);
        Assert.Equal("30:00 / 30:00", Daily(DAILY.CONNECTED).TxProgress!.Text);
        Assert.Equal(QuestNodeCtr.STATE.COMPLETE, Daily(DAILY.CONNECTED).eState);
        var bar = Daily(DAILY.CONNECTED).ImgProgressBarMask!;
        Assert.Equal(Daily(DAILY.CONNECTED).ImgProgressBar!.DrawSize.X, bar.Size.X);
    }

    /// <summary>
    /// Part seconds are cut off, not rounded: 59,999 ms gives 00:59. The hour field appears only
    /// when there are hours, as in 3,723,000 ms = 1 h 2 min 3 s.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59_999, "00:59")]
    [InlineData(60_000, "01:00")]
    [InlineData(1_800_000, "30:00")]
    [InlineData(3_723_000, "01:02:03")]
    public void Quest_times_are_two_digit_fields(int ms, string text) => Assert.Equal(text, QuestNodeCtr.GetTimeString(ms));

    /// <summary>
    /// The steps seen here are levels 5, 10 and 15. At level 12 the first shows 5 / 5, since
    /// progress is capped at the step's target, and pays 50 gems; the second pays 100 more; the
    /// third stands at 12 / 15 and must pay nothing when tapped.
    /// </summary>
    [Fact]
    public void Claiming_the_level_achievement_at_level_12_completes_its_steps_in_turn()
    {
        EnterPlaying();
        Data.nLevel = 12;
        Quest.nAchiveNowValue[(int)ACHIVE.LEVE_UP] = 12;
        Open(1);
        var node = Achive(ACHIVE.LEVE_UP);
        Assert.Equal("5 / 5", node.TxProgress!.Text);
        Assert.Equal("Achieve level", node.TxContents!.Text);

        var gems = Data.nGem;
        Claim(node);
        Assert.Equal(gems + 50, Data.nGem);
        Assert.Equal(1, Quest.nAchive_LevelNow[(int)ACHIVE.LEVE_UP]);
        Assert.Equal("10 / 10", node.TxProgress.Text);
        Assert.Equal(QuestNodeCtr.STATE.COMPLETE, node.eState);
        Host.Tap(0f, 0f);

        Claim(node);
        Assert.Equal(gems + 150, Data.nGem);
        Assert.Equal("12 / 15", node.TxProgress.Text);
        Assert.Equal(QuestNodeCtr.STATE.NORMAL, node.eState);
        Host.Tap(0f, 0f);
        Claim(node);
        Assert.Equal(gems + 150, Data.nGem);
    }

    [Fact]
    public void An_ended_chain_is_grey_and_stays_ended_after_a_restart()
    {
        EnterPlaying();
        // Puts the chain on its last step with the target of 10 already met, so one claim ends it.
        Quest.nAchive_LevelNow[(int)ACHIVE.FISH_MAKE_LARGE] = 1;
        Quest.nAchiveNowValue[(int)ACHIVE.FISH_MAKE_LARGE] = 10;
        Open(1);
        var node = Achive(ACHIVE.FISH_MAKE_LARGE);
        Claim(node);
        Assert.Equal(QuestNodeCtr.STATE.END, node.eState);
        Host.Tick();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), node.gameObject.GetComponent<Picture>()!.Tint);
        Assert.Single(Data.listEgg);

        // Progress added after the end must neither reopen the chain nor show beyond 10 / 10 once
        // the game is loaded again.
        Quest.AddValue(ACHIVE.FISH_MAKE_LARGE, 1);
        Restart();
        EnterAgain();
        Open(1);
        node = Achive(ACHIVE.FISH_MAKE_LARGE);
        Assert.Equal(QuestNodeCtr.STATE.END, node.eState);
        Assert.Equal("10 / 10", node.TxProgress!.Text);
        Claim(node);
        Assert.Single(Data.listEgg);
        // Eggs of one kind stack in a single entry, so the list length alone would not reveal a
        // second payment; the count does.
        Assert.Equal(1, Data.listEgg[0].nCount);
        Assert.False(Reward.ActiveSelf);
    }

    /// <summary>
    /// The limit is exclusive: 4.9 units still counts as a tap, exactly 5 is a scroll. Both axes
    /// and a negative direction are covered.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, true)]
    [InlineData(0f, -4.9f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, 5f, false)]
    public void A_tap_claims_but_a_drag_of_five_units_is_a_scroll(float dx, float dy, bool claims)
    {
        EnterPlaying();
        Open();
        var node = Daily(DAILY.ATTENDANCE);
        Bring(node);
        var at = NodeCentre(node);
        Host.Press(at);
        Host.Drag(at + new Vector2(dx, dy));
        Host.Release();
        Host.Tick();
        Assert.Equal(claims, Quest.nDailyNowValue[(int)DAILY.ATTENDANCE] == -1);
    }

    [Fact]
    public void A_node_scrolled_out_of_the_visible_area_cannot_be_claimed()
    {
        EnterPlaying();
        Quest.nDailyNowValue[(int)DAILY.FOOD_ITEM] = 1;
        Open();
        var node = Daily(DAILY.FOOD_ITEM);
        // Calls the handler directly, without scrolling the node into view first, so the refusal
        // has to come from the node and not from a tap that missed it.
        node.OnPointerPress(default);
        Assert.False(node.bDown);
    }

    [Fact]
    public void Rewards_of_every_kind_are_paid_without_multipliers()
    {
        EnterPlaying();
        // With multipliers of 3, a wrongly multiplied reward would show up at once, for instance
        // 2400 coins in place of 800.
        Data.nMulti_Coin = Data.nMulti_Exp = 3;
        var (coin, gem, exp) = (Data.nCoin, Data.nGem, Data.nExp);
        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.COIN, 800);
        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.GEM, 30);
        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.EXP, 50);
        Assert.Equal((coin + 800, gem + 30, exp + 50), (Data.nCoin, Data.nGem, Data.nExp));

        // The amount is an index here, not a count: 0 unlocks background 1, whose picture is
        // numbered 0002, and the count text stays empty.
        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.DECO, 0);
        Assert.True(Data.bBG[1]);
        Assert.Equal("1_main/bg_main_0002", Get<RewardPopupEffect>(MainScenePaths.RewardPopup).ImgRewardItem!.Sprite!.Name);
        Assert.Equal("", Get<RewardPopupEffect>(MainScenePaths.RewardPopup).txCount!.Text);

        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.EGG, 1);
        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.EGG, 1);
        // Single also fails if the second egg opened an entry of its own instead of raising the
        // first one's count.
        Assert.Equal(2, Data.listEgg.Single(e => e.nColor == 4 && e.nPattern == 0).nCount);

        OptionMgr.DoGiveMeReward(G_Quest.QUEST_REWARD_ICON.FISH_SPECIAL, 3);
        Assert.True(Data.tLockInfo.bFishSpecial[3]);
        Assert.Equal("2_sketch/fish/special_04_a", Get<RewardPopupEffect>(MainScenePaths.RewardPopup).ImgRewardItem02!.Sprite!.Name);
    }

    [Fact]
    public void Play_time_is_written_only_while_shown_and_once_a_second_and_the_lists_tick_without_garbage()
    {
        EnterPlaying();

        // The list is built when the options are first opened; then they are closed again.
        Open();
        Host.Tap(Centre(MainScenePaths.OptionClose));
        Host.Tick();
        var label = Daily(DAILY.CONNECTED).TxProgress!;
        var playTime = (int)DAILY.CONNECTED;

        // The options ticked as the game does, with play time going on by a tick's milliseconds each time.
        (long Bytes, int Writes, int Seconds) Run(int ticks)
        {
            var version = label.Version;
            var firstSecond = Quest.nDailyNowValue[playTime] / 1000;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < ticks; i++)
            {
                // 600 ticks of 17 ms make 10,200 ms, so a measured run crosses at least ten whole
                // seconds. Calling only the options' own tick keeps the rest of the scene out of
                // the allocation figure.
                Quest.nDailyNowValue[playTime] += 17;
                Options.Tick();
            }

            return (GC.GetAllocatedBytesForCurrentThread() - before, label.Version - version, Quest.nDailyNowValue[playTime] / 1000 - firstSecond);
        }

        // An unmeasured run first, so that one-off allocations of the first ticks do not count
        // against the measured one.
        Run(60);
        var closed = Run(600);
        Assert.Equal(0, closed.Bytes);
        Assert.Equal(0, closed.Writes);

        Open();
        // The label was not written while the window was closed, so opening it has to bring the
        // text up to date.
        Assert.Equal(QuestNodeCtr.GetTimeString(Quest.nDailyNowValue[playTime]) + " / 30:00", label.Text);
        Run(60);
        var open = Run(600);
        Assert.Equal(0, open.Bytes);
        Assert.Equal(open.Seconds, open.Writes);
        Assert.True(open.Seconds >= 10);
        Assert.Equal(QuestNodeCtr.GetTimeString(Quest.nDailyNowValue[playTime]) + " / 30:00", label.Text);
    }
}
