/*
 * Holds the fixed content of the quests: the lists that name them, the shape of an entry, and the
 * builders that G_Quest calls once per instance to fill cQuestDailyInfo and cAchiveInfo. The list
 * enums double as array indexes, so the builders must give their entries in enum order. Progress
 * is kept apart from these entries, in the counters of the other half of the class.
 */
namespace PaperFins.Game.Progression;

public sealed partial class G_Quest
{
    /// <summary>
    /// Each value indexes both cQuestDailyInfo and nDailyNowValue. A new quest needs its entry at
    /// the same place in BuildDaily, and MAX_COUNT must stay last because it sizes the counters (11
    /// now).
    /// </summary>
    public enum QUEST_DAILY_LIST
    {
        ATTENDANCE,
        CONNECTED,
        FISH_MAKE_SMALL,
        FISH_MAKE_MEDIUM,
        FISH_MAKE_LARGE,
        FISH_FEED_SMALL,
        FISH_FEED_MEDIUM,
        FISH_FEED_LARGE,
        FISH_CLICK,
        CLEANING,
        FOOD_ITEM,
        MAX_COUNT,
    }

    /// <summary>
    /// Indexes cAchiveInfo and the three achievement arrays in the same way, with BuildAchive as
    /// the matching order and MAX_COUNT giving 9.
    /// </summary>
    public enum QUEST_ACHIVE_LIST
    {
        LEVE_UP,
        GEMBOX_CLICK,
        CLEANING,
        FISH_MAKE_SMALL,
        FISH_MAKE_MEDIUM,
        FISH_MAKE_LARGE,
        FISH_MAKE_SPECIAL,
        DECO_UP,
        USE_EGG,
        MAX_COUNT,
    }

    /// <summary>
    /// Numbered separately from the quest lists, so a quest value cannot be cast to its icon:
    /// ATTENDANCE is 0 among the daily quests but 1 here.
    /// </summary>
    public enum QUEST_ACTION_ICON
    {
        NONE,
        ATTENDANCE,
        TIME,
        FISH_MAKE_SMALL,
        FISH_MAKE_MEDIUM,
        FISH_MAKE_LARGE,
        FISH_MAKE_SPECIAL,
        FISH_FEED_SMALL,
        FISH_FEED_MEDIUM,
        FISH_FEED_LARGE,
        FISH_FEED_SPECIAL,
        CLEANING,
        DECO_UP,
        GEMBOX_CLICK,
        LEVEL_UP,
        FISH_CLICK,
        USE_FOOD,
        USE_EGG,
    }

    /// <summary>What a quest pays; DECO grants a background, FISH_SPECIAL opens a special fish shape.</summary>
    public enum QUEST_REWARD_ICON
    {
        NONE,
        COIN,
        GEM,
        EXP,
        DECO,
        EGG,
        FISH_SPECIAL,
    }

    /// <summary>One daily quest or one achievement step.</summary>
    public class QuestNodeInfo
    {
        /// <summary>English, Korean, Japanese.</summary>
        public string[] strText = [];

        public QUEST_ACTION_ICON eIconAction;
        public QUEST_REWARD_ICON eIconReward;

        /// <summary>Amount, or the item index for DECO and FISH_SPECIAL.</summary>
        public int nRewardCount;

        /// <summary>Always 0; progress lives in the quest's counters.</summary>
        public int nNowValue;

        /// <summary>
        /// AddValue and AddValue_Daily compare the counter with this before adding, so the last
        /// addition can carry the counter past it.
        /// </summary>
        public int nTargetValue;
    }

    /// <summary>The steps of one achievement.</summary>
    public class AchiveQuestNodeInfo
    {
        /// <summary>
        /// Indexed by the zero-based step in nAchive_LevelNow. It needs at least one entry, because
        /// CurrentStep clamps to Length - 1 and Math.Clamp throws when that is -1.
        /// </summary>
        public QuestNodeInfo[] levelByData = [];
    }

    /// <summary>
    /// These four texts serve both a daily quest and an achievement chain; Node clones the array,
    /// so each entry owns its copy.
    /// </summary>
    private static readonly string[] TextMakeSmall = ["Make a small sized fish", "작은 크기의 물고기 만들기", "小型魚を作る"];
    private static readonly string[] TextMakeMedium = ["Make a medium sized fish", "중간 크기의 물고기 만들기", "中型魚を作る"];
    private static readonly string[] TextMakeLarge = ["Make a big sized fish", "큰 크기의 물고기 만들기", "大型魚を作る"];
    private static readonly string[] TextCleaning = ["Cleaning the fish tank", "어항 청소하기", "漁港をきれいにする"];

    private static QuestNodeInfo Node(string[] text, QUEST_ACTION_ICON action, int target, QUEST_REWARD_ICON reward, int count) =>
        new()
        {
            strText = (string[])text.Clone(),
            eIconAction = action,
            eIconReward = reward,
            nRewardCount = count,
            nNowValue = 0,
            nTargetValue = target,
        };

    /// <summary>
    /// Targets are in the unit that callers add: actions for most quests, but milliseconds for
    /// "Keep playing", which Process_MainGame feeds with elapsed time.
    /// </summary>
    private static QuestNodeInfo[] BuildDaily() =>
    [
        Node(["Daily reward", "출석 체크", "出席チェック"], QUEST_ACTION_ICON.ATTENDANCE, 1, QUEST_REWARD_ICON.GEM, 30),
        Node(["Keep playing", "접속 유지", "接続を維持"], QUEST_ACTION_ICON.TIME, 1800000, QUEST_REWARD_ICON.COIN, 800),
        Node(TextMakeSmall, QUEST_ACTION_ICON.FISH_MAKE_SMALL, 3, QUEST_REWARD_ICON.EXP, 50),
        Node(TextMakeMedium, QUEST_ACTION_ICON.FISH_MAKE_MEDIUM, 2, QUEST_REWARD_ICON.EXP, 70),
        Node(TextMakeLarge, QUEST_ACTION_ICON.FISH_MAKE_LARGE, 1, QUEST_REWARD_ICON.EXP, 100),
        Node(["Feed small sized fish", "작은 크기의 물고기 먹이주기", "小型魚に餌をあげる"], QUEST_ACTION_ICON.FISH_FEED_SMALL, 100, QUEST_REWARD_ICON.EXP, 50),
        Node(["Feed medium sized fish", "중간 크기의 물고기 먹이주기", "中型魚に餌をあげる"], QUEST_ACTION_ICON.FISH_FEED_MEDIUM, 80, QUEST_REWARD_ICON.EXP, 50),
        Node(["Feed big sized fish", "큰 크기의 물고기 먹이주기", "大型魚に餌をあげる"], QUEST_ACTION_ICON.FISH_FEED_LARGE, 60, QUEST_REWARD_ICON.EXP, 50),
        Node(["Click fish to get coin", "물고기를 클릭하여 코인 얻기", "クリックしてコインを取得"], QUEST_ACTION_ICON.FISH_CLICK, 500, QUEST_REWARD_ICON.GEM, 30),
        Node(TextCleaning, QUEST_ACTION_ICON.CLEANING, 3, QUEST_REWARD_ICON.EXP, 100),
        Node(["Use food item", "음식 아이템 사용하기", "食べ物アイテムを使用"], QUEST_ACTION_ICON.USE_FOOD, 1, QUEST_REWARD_ICON.GEM, 30),
    ];

    private static AchiveQuestNodeInfo[] BuildAchive()
    {
        // Step k counts from 1; most chains aim at 5k.
        static AchiveQuestNodeInfo Chain(string[] text, QUEST_ACTION_ICON action, int steps,
            Func<int, int> target, Func<int, (QUEST_REWARD_ICON, int)> reward)
        {
            var data = new QuestNodeInfo[steps];
            for (var k = 1; k <= steps; k++)
            {
                // The icon and number come as a pair because the icon decides what the number
                // means: cleaning step 5 gives DECO with item index 1, while step 6 gives EXP with
                // an amount of 300.
                var (icon, count) = reward(k);
                data[k - 1] = Node(text, action, target(k), icon, count);
            }

            return new AchiveQuestNodeInfo { levelByData = data };
        }

        // Except for the level chain, CheckLevelUp sets progress back to 0 at each step, so the
        // targets add up: the four small fish steps of 5, 10, 15 and 20 take 50 fish in all. The
        // level chain keeps its value, so its targets are the levels 5 to 30 themselves.
        static int FiveK(int k) => 5 * k;
        // Must have as many targets as the chain has steps, here 6 and below 4; a shorter array
        // would throw while the table is built.
        int[] decoUpTargets = [3, 9, 15, 30, 60, 100];
        int[] useEggTargets = [1, 10, 30, 50];
        // Cleaning steps 1, 5, 10, 14 and 19 grant backgrounds 0..4 instead of experience.
        int[] cleaningDecoSteps = [1, 5, 10, 14, 19];

        // Keep these in the order of QUEST_ACHIVE_LIST. In the last chain step 1 pays 500 coins,
        // and steps 2 to 4 pass k itself as the item index of the special fish.
        return
        [
            Chain(["Achieve level", "레벨 달성", "レベルを達成"], QUEST_ACTION_ICON.LEVEL_UP, 6,
                FiveK, k => (QUEST_REWARD_ICON.GEM, 50 * k)),
            Chain(["Click the treasure chest", "보물상자 클릭하기", "宝箱をクリックする"], QUEST_ACTION_ICON.GEMBOX_CLICK, 19,
                FiveK, k => (QUEST_REWARD_ICON.EXP, 50 * k)),
            Chain(TextCleaning, QUEST_ACTION_ICON.CLEANING, 19,
                FiveK, k => Array.IndexOf(cleaningDecoSteps, k) is var deco and >= 0
                    ? (QUEST_REWARD_ICON.DECO, deco)
                    : (QUEST_REWARD_ICON.EXP, 50 * k)),
            Chain(TextMakeSmall, QUEST_ACTION_ICON.FISH_MAKE_SMALL, 4, FiveK, _ => (QUEST_REWARD_ICON.EGG, 1)),
            Chain(TextMakeMedium, QUEST_ACTION_ICON.FISH_MAKE_MEDIUM, 3, FiveK, _ => (QUEST_REWARD_ICON.EGG, 1)),
            Chain(TextMakeLarge, QUEST_ACTION_ICON.FISH_MAKE_LARGE, 2, FiveK, _ => (QUEST_REWARD_ICON.EGG, 1)),
            Chain(["Make special fish", "스페셜 물고기 만들기", "スペシャル魚を作る"], QUEST_ACTION_ICON.FISH_MAKE_SPECIAL, 4,
                FiveK, _ => (QUEST_REWARD_ICON.EGG, 1)),
            Chain(["Decoration upgrade", "장식품 업그레이드 하기", "装飾品のアップグレード"], QUEST_ACTION_ICON.DECO_UP, 6,
                k => decoUpTargets[k - 1], k => (QUEST_REWARD_ICON.EXP, 50 * k)),
            Chain(["Use egg item", "달걀 아이템 사용하기", "卵アイテムを使用"], QUEST_ACTION_ICON.USE_EGG, 4,
                k => useEggTargets[k - 1], k => k == 1 ? (QUEST_REWARD_ICON.COIN, 500) : (QUEST_REWARD_ICON.FISH_SPECIAL, k)),
        ];
    }
}
