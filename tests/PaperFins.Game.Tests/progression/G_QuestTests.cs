/*
 * Pins down the daily quests and achievement chains held by the G_Quest singleton: their fixed
 * tables, the values of a new game, how progress counts, how claims advance and when a new day
 * begins. The tests drive the singleton through AddValue, AddValue_Daily, Daily_Reward and
 * CheckLevelUp, then read its public arrays, using the quest enum cast to int as the index. The
 * singleton, the clock and the static save hook are shared state, so the class sits in the "Game
 * state" collection, whose tests do not run in parallel with each other. The hook is put aside for
 * each test and restored in Cleanup, and the date tests move Clock.Now by hand.
 */
using PaperFins.Game.Progression;
using static PaperFins.Game.Progression.G_Quest;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class G_QuestTests : GameStateTest
{
    private static G_Quest Q => G_Quest.Instance;

    /// <summary>
    /// A field initialiser runs before the constructor body, so this keeps the hook that was
    /// installed earlier. Set inside the constructor after the null assignment, it would keep null
    /// and Cleanup would lose the earlier hook.
    /// </summary>
    private readonly Action? savedHook = G_Quest.SaveDailyHook;

    public G_QuestTests() => G_Quest.SaveDailyHook = null;

    protected override void Cleanup() => G_Quest.SaveDailyHook = savedHook;

    /// <summary>
    /// Each row holds the quest, its English, Korean and Japanese text, the action icon, the
    /// target, the reward icon and the reward count. The parameters of Daily_table follow the same
    /// order.
    /// </summary>
    public static TheoryData<QUEST_DAILY_LIST, string, string, string, QUEST_ACTION_ICON, int, QUEST_REWARD_ICON, int> Daily => new()
    {
        { QUEST_DAILY_LIST.ATTENDANCE, "Daily reward", "출석 체크", "出席チェック", QUEST_ACTION_ICON.ATTENDANCE, 1, QUEST_REWARD_ICON.GEM, 30 },
        { QUEST_DAILY_LIST.CONNECTED, "Keep playing", "접속 유지", "接続を維持", QUEST_ACTION_ICON.TIME, 1800000, QUEST_REWARD_ICON.COIN, 800 },
        { QUEST_DAILY_LIST.FISH_MAKE_SMALL, "Make a small sized fish", "작은 크기의 물고기 만들기", "小型魚を作る", QUEST_ACTION_ICON.FISH_MAKE_SMALL, 3, QUEST_REWARD_ICON.EXP, 50 },
        { QUEST_DAILY_LIST.FISH_MAKE_MEDIUM, "Make a medium sized fish", "중간 크기의 물고기 만들기", "中型魚を作る", QUEST_ACTION_ICON.FISH_MAKE_MEDIUM, 2, QUEST_REWARD_ICON.EXP, 70 },
        { QUEST_DAILY_LIST.FISH_MAKE_LARGE, "Make a big sized fish", "큰 크기의 물고기 만들기", "大型魚を作る", QUEST_ACTION_ICON.FISH_MAKE_LARGE, 1, QUEST_REWARD_ICON.EXP, 100 },
        { QUEST_DAILY_LIST.FISH_FEED_SMALL, "Feed small sized fish", "작은 크기의 물고기 먹이주기", "小型魚に餌をあげる", QUEST_ACTION_ICON.FISH_FEED_SMALL, 100, QUEST_REWARD_ICON.EXP, 50 },
        { QUEST_DAILY_LIST.FISH_FEED_MEDIUM, "Feed medium sized fish", "중간 크기의 물고기 먹이주기", "中型魚に餌をあげる", QUEST_ACTION_ICON.FISH_FEED_MEDIUM, 80, QUEST_REWARD_ICON.EXP, 50 },
        { QUEST_DAILY_LIST.FISH_FEED_LARGE, "Feed big sized fish", "큰 크기의 물고기 먹이주기", "大型魚に餌をあげる", QUEST_ACTION_ICON.FISH_FEED_LARGE, 60, QUEST_REWARD_ICON.EXP, 50 },
        { QUEST_DAILY_LIST.FISH_CLICK, "Click fish to get coin", "물고기를 클릭하여 코인 얻기", "クリックしてコインを取得", QUEST_ACTION_ICON.FISH_CLICK, 500, QUEST_REWARD_ICON.GEM, 30 },
        { QUEST_DAILY_LIST.CLEANING, "Cleaning the fish tank", "어항 청소하기", "漁港をきれいにする", QUEST_ACTION_ICON.CLEANING, 3, QUEST_REWARD_ICON.EXP, 100 },
        { QUEST_DAILY_LIST.FOOD_ITEM, "Use food item", "음식 아이템 사용하기", "食べ物アイテムを使用", QUEST_ACTION_ICON.USE_FOOD, 1, QUEST_REWARD_ICON.GEM, 30 },
    };

    [Theory]
    [MemberData(nameof(Daily))]
    public void Daily_table(QUEST_DAILY_LIST quest, string en, string ko, string ja, QUEST_ACTION_ICON action, int target, QUEST_REWARD_ICON reward, int count)
    {
        // The length is checked as well as the rows: the eleven rows cover indices one by one, so
        // an extra entry in the table would otherwise go unnoticed.
        Assert.Equal(11, Q.cQuestDailyInfo.Length);
        var n = Q.cQuestDailyInfo[(int)quest];
        Assert.Equal([en, ko, ja], n.strText);
        Assert.Equal((action, target, reward, count, 0), (n.eIconAction, n.nTargetValue, n.eIconReward, n.nRewardCount, n.nNowValue));
    }

    /// <summary>
    /// A whole chain fits in one row because its steps are packed into strings. The three texts are
    /// joined with "|", the targets with commas, and each reward is written as "ICON count". The
    /// n-th target belongs to the n-th reward: in the CLEANING chain, target 25 is the fifth and
    /// gives "DECO 1".
    /// </summary>
    public static TheoryData<QUEST_ACHIVE_LIST, string, QUEST_ACTION_ICON, string, string> Achive => new()
    {
        { QUEST_ACHIVE_LIST.LEVE_UP, "Achieve level|레벨 달성|レベルを達成", QUEST_ACTION_ICON.LEVEL_UP,
            "5,10,15,20,25,30", "GEM 50,GEM 100,GEM 150,GEM 200,GEM 250,GEM 300" },
        { QUEST_ACHIVE_LIST.GEMBOX_CLICK, "Click the treasure chest|보물상자 클릭하기|宝箱をクリックする", QUEST_ACTION_ICON.GEMBOX_CLICK,
            "5,10,15,20,25,30,35,40,45,50,55,60,65,70,75,80,85,90,95",
            "EXP 50,EXP 100,EXP 150,EXP 200,EXP 250,EXP 300,EXP 350,EXP 400,EXP 450,EXP 500,EXP 550,EXP 600,EXP 650,EXP 700,EXP 750,EXP 800,EXP 850,EXP 900,EXP 950" },
        { QUEST_ACHIVE_LIST.CLEANING, "Cleaning the fish tank|어항 청소하기|漁港をきれいにする", QUEST_ACTION_ICON.CLEANING,
            "5,10,15,20,25,30,35,40,45,50,55,60,65,70,75,80,85,90,95",
            "DECO 0,EXP 100,EXP 150,EXP 200,DECO 1,EXP 300,EXP 350,EXP 400,EXP 450,DECO 2,EXP 550,EXP 600,EXP 650,DECO 3,EXP 750,EXP 800,EXP 850,EXP 900,DECO 4" },
        { QUEST_ACHIVE_LIST.FISH_MAKE_SMALL, "Make a small sized fish|작은 크기의 물고기 만들기|小型魚を作る", QUEST_ACTION_ICON.FISH_MAKE_SMALL,
            "5,10,15,20", "EGG 1,EGG 1,EGG 1,EGG 1" },
        { QUEST_ACHIVE_LIST.FISH_MAKE_MEDIUM, "Make a medium sized fish|중간 크기의 물고기 만들기|中型魚を作る", QUEST_ACTION_ICON.FISH_MAKE_MEDIUM,
            "5,10,15", "EGG 1,EGG 1,EGG 1" },
        { QUEST_ACHIVE_LIST.FISH_MAKE_LARGE, "Make a big sized fish|큰 크기의 물고기 만들기|大型魚を作る", QUEST_ACTION_ICON.FISH_MAKE_LARGE,
            "5,10", "EGG 1,EGG 1" },
        { QUEST_ACHIVE_LIST.FISH_MAKE_SPECIAL, "Make special fish|스페셜 물고기 만들기|スペシャル魚を作る", QUEST_ACTION_ICON.FISH_MAKE_SPECIAL,
            "5,10,15,20", "EGG 1,EGG 1,EGG 1,EGG 1" },
        { QUEST_ACHIVE_LIST.DECO_UP, "Decoration upgrade|장식품 업그레이드 하기|装飾品のアップグレード", QUEST_ACTION_ICON.DECO_UP,
            "3,9,15,30,60,100", "EXP 50,EXP 100,EXP 150,EXP 200,EXP 250,EXP 300" },
        { QUEST_ACHIVE_LIST.USE_EGG, "Use egg item|달걀 아이템 사용하기|卵アイテムを使用", QUEST_ACTION_ICON.USE_EGG,
            "1,10,30,50", "COIN 500,FISH_SPECIAL 2,FISH_SPECIAL 3,FISH_SPECIAL 4" },
    };

    [Theory]
    [MemberData(nameof(Achive))]
    public void Achievement_table(QUEST_ACHIVE_LIST quest, string texts, QUEST_ACTION_ICON action, string targets, string rewards)
    {
        Assert.Equal(9, Q.cAchiveInfo.Length);
        var steps = Q.cAchiveInfo[(int)quest].levelByData;
        // nAchive_LevelMax holds the number of steps, not the last index. A chain of 4 steps has 4
        // here while its step index runs from 0 to 3.
        Assert.Equal(steps.Length, Q.nAchive_LevelMax[(int)quest]);
        Assert.All(steps, s => Assert.Equal(texts, string.Join("|", s.strText)));
        Assert.All(steps, s => Assert.Equal((action, 0), (s.eIconAction, s.nNowValue)));
        // Joining the steps in array order checks values, order and number of steps at once; a
        // swapped or missing step changes the string.
        Assert.Equal(targets, string.Join(",", steps.Select(s => s.nTargetValue)));
        Assert.Equal(rewards, string.Join(",", steps.Select(s => $"{s.eIconReward} {s.nRewardCount}")));
    }

    [Fact]
    public void New_game_values()
    {
        // Attendance starts at 1, which is already its target, so it can be claimed without any
        // AddValue_Daily call.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Q.nDailyNowValue);
        Assert.Equal(new int[9], Q.nAchive_LevelNow);
        // The 1 is the level chain's value, which mirrors the player's level, and a new player is
        // at level 1. The other chains count from 0.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0], Q.nAchiveNowValue);
        Assert.Equal([6, 19, 19, 4, 3, 2, 4, 6, 4], Q.nAchive_LevelMax);
        Assert.Equal(Clock.Now, Q.dtRestDaily);
    }

    [Fact]
    public void Daily_counts_stop_at_the_target_and_the_last_addition_may_pass_it()
    {
        // The target is 3, so the first three additions count and the last two are ignored.
        for (var i = 0; i < 5; i++)
            Q.AddValue_Daily(QUEST_DAILY_LIST.CLEANING, 1);
        Assert.Equal(3, Q.nDailyNowValue[(int)QUEST_DAILY_LIST.CLEANING]);

        // The target is compared before adding and the sum is not clamped. 1799990 is below
        // 1800000, so 16 is added and gives 1800006; that is past the target, so the next 16 is
        // ignored.
        Q.AddValue_Daily(QUEST_DAILY_LIST.CONNECTED, 1799990);
        Q.AddValue_Daily(QUEST_DAILY_LIST.CONNECTED, 16);
        Q.AddValue_Daily(QUEST_DAILY_LIST.CONNECTED, 16);
        Assert.Equal(1800006, Q.nDailyNowValue[(int)QUEST_DAILY_LIST.CONNECTED]);

        // Attendance starts at its target, so nothing more counts.
        Q.AddValue_Daily(QUEST_DAILY_LIST.ATTENDANCE, 1);
        Assert.Equal(1, Q.nDailyNowValue[(int)QUEST_DAILY_LIST.ATTENDANCE]);
    }

    [Fact]
    public void A_claimed_daily_quest_stays_claimed()
    {
        // The claim is made at 0 of 500, so Daily_Reward itself does not ask whether the target
        // was reached. It marks the quest with -1, and AddValue_Daily has to treat that as a mark:
        // as a plain number, -1 would become 0 and then 5, and the quest could be claimed again.
        Q.Daily_Reward(QUEST_DAILY_LIST.FISH_CLICK);
        Q.AddValue_Daily(QUEST_DAILY_LIST.FISH_CLICK, 1);
        Q.AddValue_Daily(QUEST_DAILY_LIST.FISH_CLICK, 5);
        Assert.Equal(-1, Q.nDailyNowValue[(int)QUEST_DAILY_LIST.FISH_CLICK]);
    }

    [Fact]
    public void Achievements_stop_at_the_step_target_except_the_level_one()
    {
        for (var i = 0; i < 7; i++)
            Q.AddValue(QUEST_ACHIVE_LIST.GEMBOX_CLICK, 1);
        Assert.Equal(5, Q.nAchiveNowValue[(int)QUEST_ACHIVE_LIST.GEMBOX_CLICK]);

        // The first step's target is 3. The value goes 0, 2, 4, and the third addition is ignored
        // because 4 has passed the target.
        Q.AddValue(QUEST_ACHIVE_LIST.DECO_UP, 2);
        Q.AddValue(QUEST_ACHIVE_LIST.DECO_UP, 2);
        Q.AddValue(QUEST_ACHIVE_LIST.DECO_UP, 2);
        Assert.Equal(4, Q.nAchiveNowValue[(int)QUEST_ACHIVE_LIST.DECO_UP]);

        // The level value follows the level: level 1 to 12 is eleven level-ups.
        for (var i = 0; i < 11; i++)
            Q.AddValue(QUEST_ACHIVE_LIST.LEVE_UP, 1);
        Assert.Equal(12, Q.nAchiveNowValue[(int)QUEST_ACHIVE_LIST.LEVE_UP]);
    }

    [Fact]
    public void Claiming_level_steps_keeps_the_level_value_while_other_chains_start_from_zero()
    {
        // Eleven additions bring the value from 1 to 12, past the first target of 5. The claim
        // moves to the step with target 10 and keeps 12, so that step is already met; resetting to
        // 0 would part the value from the player's level.
        for (var i = 0; i < 11; i++)
            Q.AddValue(QUEST_ACHIVE_LIST.LEVE_UP, 1);
        Assert.True(Q.CheckLevelUp(QUEST_ACHIVE_LIST.LEVE_UP));
        Assert.Equal(12, Q.nAchiveNowValue[(int)QUEST_ACHIVE_LIST.LEVE_UP]);
        Assert.Equal(10, Q.CurrentStep(QUEST_ACHIVE_LIST.LEVE_UP).nTargetValue);

        // The first step needs 1, so four of these five additions are ignored. Claiming moves to
        // step 1 and sets the value back to 0, so the next target of 10 is counted afresh.
        for (var i = 0; i < 5; i++)
            Q.AddValue(QUEST_ACHIVE_LIST.USE_EGG, 1);
        Assert.True(Q.CheckLevelUp(QUEST_ACHIVE_LIST.USE_EGG));
        Assert.Equal((1, 0), (Q.nAchive_LevelNow[(int)QUEST_ACHIVE_LIST.USE_EGG], Q.nAchiveNowValue[(int)QUEST_ACHIVE_LIST.USE_EGG]));
    }

    [Fact]
    public void CheckLevelUp_on_the_last_step_changes_nothing()
    {
        var e = (int)QUEST_ACHIVE_LIST.FISH_MAKE_LARGE;
        // This succeeds with a value of 0: CheckLevelUp advances whenever a next step exists and
        // leaves the check of the target to its caller. The chain has two steps, so the index is
        // now 1, the last one.
        Assert.True(Q.CheckLevelUp(QUEST_ACHIVE_LIST.FISH_MAKE_LARGE));
        Q.AddValue(QUEST_ACHIVE_LIST.FISH_MAKE_LARGE, 10);
        // Even with the target of 10 met, there is no step to move to. The call returns false and
        // keeps both index and value, since a reset would wipe the finished count.
        Assert.False(Q.CheckLevelUp(QUEST_ACHIVE_LIST.FISH_MAKE_LARGE));
        Assert.Equal((1, 10), (Q.nAchive_LevelNow[e], Q.nAchiveNowValue[e]));
        Assert.False(Q.CheckLevelUp(QUEST_ACHIVE_LIST.FISH_MAKE_LARGE));
        Assert.Equal(1, Q.nAchive_LevelNow[e]);
    }

    [Fact]
    public void A_step_index_beyond_the_chain_from_a_damaged_save_counts_against_the_last_step()
    {
        var e = (int)QUEST_ACHIVE_LIST.FISH_MAKE_MEDIUM;
        // The chain has three steps, so 40 lies far outside the array. AddValue must neither throw
        // nor drop the addition, and CheckLevelUp must refuse to advance further.
        Q.nAchive_LevelNow[e] = 40;
        Q.AddValue(QUEST_ACHIVE_LIST.FISH_MAKE_MEDIUM, 1);
        Assert.Equal(1, Q.nAchiveNowValue[e]);
        Assert.False(Q.CheckLevelUp(QUEST_ACHIVE_LIST.FISH_MAKE_MEDIUM));
    }

    /// <summary>
    /// The rows are compared with a stored date of 14 March 2026. 23:59 and 0:00 on that date are
    /// the same day, one minute later is a new one, and a clock set back to the 13th also counts.
    /// The April and 2027 rows keep the day number 14, so comparing only the day, or the day and
    /// month, would miss them.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 14, 23, 59, false)]
    [InlineData(2026, 3, 15, 0, 0, true)]
    [InlineData(2026, 3, 13, 23, 0, true)]
    [InlineData(2026, 4, 14, 10, 0, true)]
    [InlineData(2027, 3, 14, 10, 0, true)]
    [InlineData(2026, 3, 14, 0, 0, false)]
    public void A_calendar_date_change_in_either_direction_starts_a_new_day(int y, int mo, int d, int h, int mi, bool newDay)
    {
        var saves = 0;
        G_Quest.SaveDailyHook = () => saves++;
        // A claimed quest and a partial count give the reset something to wipe, and give the
        // same-day rows something that must survive.
        Q.Daily_Reward(QUEST_DAILY_LIST.ATTENDANCE);
        Q.AddValue_Daily(QUEST_DAILY_LIST.FISH_FEED_SMALL, 40);
        var before = Q.dtRestDaily;

        Clock.Now = new DateTime(y, mo, d, h, mi, 0, DateTimeKind.Local);
        Assert.Equal(newDay, Q.CheckDailyResetTime());

        if (newDay)
        {
            Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], Q.nDailyNowValue);
            Assert.Equal(Clock.Now, Q.dtRestDaily);
            Assert.Equal(1, saves);
            // The reset stored the new date, so a second check on the same day finds nothing to
            // do. Without that, progress would be wiped at each check.
            Assert.False(Q.CheckDailyResetTime());
        }
        else
        {
            Assert.Equal(-1, Q.nDailyNowValue[(int)QUEST_DAILY_LIST.ATTENDANCE]);
            Assert.Equal(40, Q.nDailyNowValue[(int)QUEST_DAILY_LIST.FISH_FEED_SMALL]);
            Assert.Equal(before, Q.dtRestDaily);
            Assert.Equal(0, saves);
        }
    }

    [Fact]
    public void ResetDaily_leaves_achievements_alone_and_saves_after_the_values_are_set()
    {
        Q.AddValue(QUEST_ACHIVE_LIST.CLEANING, 3);
        int[]? seen = null;
        // The array is cloned inside the hook to record what a save would write at that moment.
        // Keeping the reference would show later changes too and hide a save made too early. If
        // the hook is never called, seen stays null and the comparison fails.
        G_Quest.SaveDailyHook = () => seen = (int[])Q.nDailyNowValue.Clone();
        Q.Daily_Reward(QUEST_DAILY_LIST.ATTENDANCE);
        Q.ResetDaily();
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], seen!);
        Assert.Equal(3, Q.nAchiveNowValue[(int)QUEST_ACHIVE_LIST.CLEANING]);
    }
}
