using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>
/// Daily quests (again from zero each calendar day) and achievements (chains of steps), with their
/// progress counters. Other parts of the game count actions through <see cref="AddValue"/> and
/// <see cref="AddValue_Daily"/>.
/// </summary>
public sealed partial class G_Quest
{
    internal static G_Quest? me;

    public static G_Quest Instance => me ??= new G_Quest();

    /// <summary>
    /// Writes the daily reset time and the eleven daily values to disk. The save store fills this in;
    /// until it does, a reset stays in memory until the next full save.
    /// </summary>
    internal static Action? SaveDailyHook;

    public QuestNodeInfo[] cQuestDailyInfo = BuildDaily();

    /// <summary>Progress of each daily quest today; -1 means claimed today.</summary>
    public int[] nDailyNowValue = new int[(int)QUEST_DAILY_LIST.MAX_COUNT];

    /// <summary>Local time of the last daily reset.</summary>
    public DateTime dtRestDaily;

    /// <summary>
    /// The progress an achievement keeps once its last step was claimed. The saved step index alone cannot
    /// tell a claimed last step from an open one, so the ended mark lives in the saved value.
    /// </summary>
    public const int ACHIVE_ENDED = -1;

    public AchiveQuestNodeInfo[] cAchiveInfo = BuildAchive();

    /// <summary>Number of steps of each achievement.</summary>
    public int[] nAchive_LevelMax = new int[(int)QUEST_ACHIVE_LIST.MAX_COUNT];

    /// <summary>Index of each achievement's current step.</summary>
    public int[] nAchive_LevelNow = new int[(int)QUEST_ACHIVE_LIST.MAX_COUNT];

    /// <summary>Progress towards each achievement's current step.</summary>
    public int[] nAchiveNowValue = new int[(int)QUEST_ACHIVE_LIST.MAX_COUNT];

    public G_Quest()
    {
        for (var i = 0; i < cAchiveInfo.Length; i++)
            nAchive_LevelMax[i] = cAchiveInfo[i].levelByData.Length;

        // The level achievement follows the player's level, which starts at 1.
        nAchiveNowValue[(int)QUEST_ACHIVE_LIST.LEVE_UP] = 1;
        nDailyNowValue[(int)QUEST_DAILY_LIST.ATTENDANCE] = 1;
        dtRestDaily = GameClock.Now;
    }

    /// <summary>
    /// Counts towards an achievement's current step. The level achievement always adds (it follows the
    /// level); the others stop once the step's target is reached, the last addition may pass it.
    /// </summary>
    public void AddValue(QUEST_ACHIVE_LIST eType, int nValue)
    {
        var e = (int)eType;
        // A creative bowl keeps no quests.
        if (IsAchiveEnded(eType) || BowlMode.Creative)
            return;
        if (eType == QUEST_ACHIVE_LIST.LEVE_UP || nAchiveNowValue[e] < CurrentStep(eType).nTargetValue)
            nAchiveNowValue[e] += nValue;
    }

    /// <summary>Counts towards a daily quest that is not claimed and not yet at its target.</summary>
    public void AddValue_Daily(QUEST_DAILY_LIST eType, int nValue)
    {
        var e = (int)eType;
        if (!BowlMode.Creative && nDailyNowValue[e] != -1 && nDailyNowValue[e] < cQuestDailyInfo[e].nTargetValue)
            nDailyNowValue[e] += nValue;
    }

    /// <summary>Moves an achievement to its next step; false, with nothing changed, on its last step.</summary>
    public bool CheckLevelUp(QUEST_ACHIVE_LIST eType)
    {
        var e = (int)eType;
        if (nAchive_LevelNow[e] >= nAchive_LevelMax[e] - 1)
            return false;
        nAchive_LevelNow[e]++;
        if (eType != QUEST_ACHIVE_LIST.LEVE_UP)
            nAchiveNowValue[e] = 0;
        return true;
    }

    /// <summary>True once the last step of the achievement was claimed; the chain counts nothing more.</summary>
    public bool IsAchiveEnded(QUEST_ACHIVE_LIST eType) => nAchiveNowValue[(int)eType] == ACHIVE_ENDED;

    /// <summary>Ends a chain whose last step was claimed, for good: the mark is saved with the chain's value.</summary>
    public void EndAchive(QUEST_ACHIVE_LIST eType)
    {
        var e = (int)eType;
        nAchive_LevelNow[e] = nAchive_LevelMax[e] - 1;
        nAchiveNowValue[e] = ACHIVE_ENDED;
    }

    /// <summary>Marks a daily quest claimed for today.</summary>
    public void Daily_Reward(QUEST_DAILY_LIST eType) => nDailyNowValue[(int)eType] = -1;

    /// <summary>Starts a new day when the calendar date differs from the last reset's (in either direction).</summary>
    public bool CheckDailyResetTime()
    {
        var now = GameClock.Now;
        if (dtRestDaily.Year == now.Year && dtRestDaily.Month == now.Month && dtRestDaily.Day == now.Day)
            return false;
        ResetDaily();
        return true;
    }

    /// <summary>All daily quests from zero, attendance claimable at once; saved straight away.</summary>
    public void ResetDaily()
    {
        Array.Clear(nDailyNowValue);
        nDailyNowValue[(int)QUEST_DAILY_LIST.ATTENDANCE] = 1;
        dtRestDaily = GameClock.Now;
        SaveDailyHook?.Invoke();
    }

    /// <summary>The current step's entry. A step index from a damaged save is held inside the chain.</summary>
    public QuestNodeInfo CurrentStep(QUEST_ACHIVE_LIST eType)
    {
        var steps = cAchiveInfo[(int)eType].levelByData;
        return steps[Math.Clamp(nAchive_LevelNow[(int)eType], 0, steps.Length - 1)];
    }
}
