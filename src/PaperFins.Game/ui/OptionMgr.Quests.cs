/*
 * Keeps the rows of the two quest lists in step with G_Quest and pays their rewards. TickQuests
 * runs from Tick: it hands the current values to the nodes, then answers the claim clicks left as
 * indices in G_Signal_Main, sets the badge and last looks for the day change. A daily claim takes
 * its row away and the rows below close up, while an achievement claim keeps the row for the
 * chain's next step or its end. One index stands for the same quest in the enums, in G_Quest's
 * arrays and in the node arrays here.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;
using DAILY = PaperFins.Game.Progression.G_Quest.QUEST_DAILY_LIST;
using REWARD = PaperFins.Game.Progression.G_Quest.QUEST_REWARD_ICON;

namespace PaperFins.Game.Ui;

/// <summary>The options window's two quest tabs: the node lists, their refresh, claims and the day change.</summary>
public sealed partial class OptionMgr
{
    private const int DailyCount = (int)DAILY.MAX_COUNT;
    private const int AchiveCount = (int)G_Quest.QUEST_ACHIVE_LIST.MAX_COUNT;

    /// <summary>The quest node template the lists are made from, loaded by its path.</summary>
    public SceneObject? goQuestNode;

    /// <summary>
    /// Parent the daily nodes are created under; LayOut takes its ScrollView from goDailyListRoot
    /// instead.
    /// </summary>
    public SceneObject? goDailyQuestList;
    public SceneObject? goAchiveQuestList;
    public Mask? rtVaildRect_Daily;
    public Mask? rtVaildRect_Achive;
    /// <summary>
    /// Slot i is null while daily quest i has no row. dailyNodes[i] is the controller on the same
    /// object, so the two must be set and cleared together.
    /// </summary>
    public SceneObject?[] goDailyQuest = new SceneObject?[DailyCount];
    public SceneObject?[] goAchiveQuest = new SceneObject?[AchiveCount];

    /// <summary>Distance between two nodes down a list.</summary>
    public float fNodePitch = 80f;

    private readonly QuestNodeCtr?[] dailyNodes = new QuestNodeCtr?[DailyCount];
    private readonly QuestNodeCtr?[] achiveNodes = new QuestNodeCtr?[AchiveCount];

    /// <summary>Pays one quest reward and shows it in the reward pop-up; no buff multiplies it.</summary>
    public static void DoGiveMeReward(REWARD eReward_Type, int nReward_Count)
    {
        // Each popup call is skipped when the reward window or its component is missing, but the
        // reward is still paid.
        var data = G_Data.Instance;
        data.goRewardEffect?.SetActive(true);
        var popup = data.goRewardEffect?.GetComponent<RewardPopupEffect>();
        switch (eReward_Type)
        {
            case REWARD.COIN:
                popup?.SetItemInfo(ItemArt.Coin, nReward_Count, 1f);
                data.nCoin += nReward_Count;
                break;
            case REWARD.GEM:
                popup?.SetItemInfo(ItemArt.Gem, nReward_Count, 1f);
                data.nGem += nReward_Count;
                break;
            case REWARD.EXP:
                popup?.SetItemInfo(ItemArt.Star, nReward_Count, 1f);
                data.nExp += nReward_Count;
                break;
            // Here the count is an index one below the background's own: a count of 3 shows and
            // opens background 4. An index outside bBG opens nothing.
            case REWARD.DECO:
                popup?.SetItemInfo(ItemArt.Background(nReward_Count + 1), -1, 0.3f);
                popup?.SetCaption(UnlockTexts.NewBackground);
                if (nReward_Count + 1 >= 0 && nReward_Count + 1 < data.bBG.Length)
                    data.bBG[nReward_Count + 1] = true;
                break;
            case REWARD.EGG:
                popup?.SetItemInfo(ItemArt.Egg, nReward_Count, 1f);
                AddEgg(data);
                break;
            case REWARD.FISH_SPECIAL:
                // The count is the index of the special fish, and it must be one ItemArt.Fish
                // knows: a null result throws here, before the unlock.
                var fish = ItemArt.Fish(G_Defines.LOCK_TYPE.FISH_SPECIAL, nReward_Count)!.Value;
                popup?.SetItemInfo(fish.Colour, fish.Outline, -1, 0.45f);
                popup?.SetCaption(UnlockTexts.NewFish);
                LockFlags.Open(data.tLockInfo, new G_Defines.LockItemInfo { eType = G_Defines.LOCK_TYPE.FISH_SPECIAL, nIndex = nReward_Count });
                break;
        }
    }

    // A reward egg is always of colour 4 with pattern 0.
    private static void AddEgg(G_Data data)
    {
        // Eggs of one colour and pattern share an entry, so a new one is added only when no match
        // is found.
        foreach (var egg in data.listEgg)
        {
            if (egg.nColor == 4 && egg.nPattern == 0)
            {
                egg.nCount++;
                return;
            }
        }

        data.listEgg.Add(new G_Defines.Egg_Info { nColor = 4, nPattern = 0, nCount = 1 });
    }

    private void TickQuests()
    {
        var quest = G_Quest.Instance;
        var signal = G_Signal_Main.Instance;

        // Progress goes in before the claims below, because those test each node's eState. Slots
        // without a node are skipped.
        for (var i = 0; i < DailyCount; i++)
            dailyNodes[i]?.SetProgress(quest.nDailyNowValue[i], i == (int)DAILY.CONNECTED);
        for (var i = 0; i < AchiveCount; i++)
            achiveNodes[i]?.SetProgress(quest.nAchiveNowValue[i], false);

        // -1 means no click is waiting. The signal is cleared whether or not the claim paid, so a
        // refused click is not tried again on the next tick.
        if (signal.nQuestDailyRewardClick != -1)
        {
            ClaimDaily(signal.nQuestDailyRewardClick);
            signal.nQuestDailyRewardClick = -1;
        }

        if (signal.nQuestAchiveRewardClick != -1)
        {
            ClaimAchive(signal.nQuestAchiveRewardClick);
            signal.nQuestAchiveRewardClick = -1;
        }

        // A creative bowl keeps no quests, so none waits to be claimed.
        goNewSignal?.SetActive(!BowlMode.Creative && (listsBuilt ? AnyComplete(dailyNodes) || AnyComplete(achiveNodes) : AnyQuestComplete(quest)));

        // The old rows go first, since BuildDailyList overwrites the slots and skips quests at -1,
        // which would leave old nodes in the list. ResetWindow then closes the window even if the
        // player has it open.
        if (quest.CheckDailyResetTime())
        {
            for (var i = 0; i < DailyCount; i++)
                RemoveDaily(i);
            BuildDailyList();
            ResetWindow();
        }
    }

    private void ClaimDaily(int i)
    {
        // Only a node that is complete right now pays, whoever wrote the signal.
        if (i < 0 || i >= DailyCount || dailyNodes[i] is not { } node || node.eState != QuestNodeCtr.STATE.COMPLETE)
            return;
        var info = G_Quest.Instance.cQuestDailyInfo[i];
        DoGiveMeReward(info.eIconReward, info.nRewardCount);
        // Emptying the slot makes a second click on this quest fail the check at the top, so it
        // pays once. LayOut must follow to close the gap.
        RemoveDaily(i);
        LayOut(goDailyQuest, goDailyListRoot);
        G_Quest.Instance.Daily_Reward((DAILY)i);
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.QUEST_REWARD, false);
    }

    private void ClaimAchive(int i)
    {
        if (i < 0 || i >= AchiveCount || achiveNodes[i] is not { } node || node.eState != QuestNodeCtr.STATE.COMPLETE)
            return;
        var quest = G_Quest.Instance;
        var e = (G_Quest.QUEST_ACHIVE_LIST)i;
        // Read and paid before CheckLevelUp, so the reward is that of the step just completed;
        // CurrentStep is asked again afterwards for the step the node shows next.
        var step = quest.CurrentStep(e);
        DoGiveMeReward(step.eIconReward, step.nRewardCount);
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.QUEST_REWARD, false);
        if (quest.CheckLevelUp(e))
        {
            node.SetInit(false, i, quest.CurrentStep(e), quest.nAchiveNowValue[i]);
        }
        else
        {
            // With no further step the row stays in the list in its end state, so no new layout is
            // needed.
            quest.EndAchive(e);
            node.SetEndState();
        }
    }

    private void BuildDailyList()
    {
        var quest = G_Quest.Instance;
        for (var i = 0; i < DailyCount; i++)
        {
            // A value of -1 marks a daily quest that gets no row; its slot is left as it is, and
            // AnyQuestComplete passes over it too.
            if (quest.nDailyNowValue[i] == -1)
                continue;
            var node = NewNode(goDailyQuestList, rtVaildRect_Daily, 0f);
            goDailyQuest[i] = node?.gameObject;
            dailyNodes[i] = node;
            node?.SetInit(true, i, quest.cQuestDailyInfo[i], quest.nDailyNowValue[i]);
        }

        LayOut(goDailyQuest, goDailyListRoot);
    }

    private void BuildAchiveList()
    {
        var quest = G_Quest.Instance;
        for (var i = 0; i < AchiveCount; i++)
        {
            var node = NewNode(goAchiveQuestList, rtVaildRect_Achive, -1f);
            goAchiveQuest[i] = node?.gameObject;
            achiveNodes[i] = node;
            if (node is null)
                continue;
            var e = (G_Quest.QUEST_ACHIVE_LIST)i;
            var step = quest.CurrentStep(e);
            if (quest.IsAchiveEnded(e))
            {
                // An ended chain is given its target as its progress, so it shows as full whatever
                // the stored value is.
                node.SetInit(false, i, step, step.nTargetValue);
                node.SetEndState();
            }
            else
            {
                node.SetInit(false, i, step, quest.nAchiveNowValue[i]);
            }
        }

        LayOut(goAchiveQuest, goAchiveListRoot);
    }

    /// <summary>
    /// Returns null without a template or a list, and callers then leave the slot empty. The node
    /// sits at x and y 0 until LayOut places it.
    /// </summary>
    private QuestNodeCtr? NewNode(SceneObject? list, Mask? visible, float z)
    {
        if (goQuestNode is null || list is null)
            return null;
        var node = SceneObject.Instantiate(goQuestNode, list);
        node.SetActive(true);
        node.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var ctr = node.GetComponent<QuestNodeCtr>();
        if (ctr is not null)
            ctr.rtVaildRect = visible;
        return ctr;
    }

    private void RemoveDaily(int i)
    {
        if (goDailyQuest[i] is { } node)
            SceneObject.Destroy(node);
        goDailyQuest[i] = null;
        dailyNodes[i] = null;
    }

    /// <summary>Stacks a list's nodes from the top without gaps and fits its scroll range to them.</summary>
    private void LayOut(SceneObject?[] nodes, SceneObject? listRoot)
    {
        var scroll = listRoot?.GetComponent<ScrollView>();
        var width = scroll?.ViewportSize.X ?? 0f;
        var row = 0;
        foreach (var node in nodes)
        {
            if (node is null)
                continue;
            // Depth is kept because the lists differ in it: daily nodes are made at 0, achievement
            // nodes at -1.
            var z = node.Transform.LocalPosition.Z;
            // Y runs downwards from 0 and each node is placed by its middle: at a pitch of 80 the
            // first three rows sit at -40, -120 and -200.
            node.Transform.LocalPosition = new Vector3(width * 0.5f, -fNodePitch * (row + 0.5f), z);
            row++;
        }

        if (scroll is not null)
        {
            // The content is never shorter than the viewport: three rows at 80 need 240, but a
            // viewport of 300 makes it 300.
            scroll.ContentSize = new Vector2(width, Math.Max(scroll.ViewportSize.Y, fNodePitch * row));
            // Fewer rows may leave the content scrolled past its new end.
            scroll.Scroll(Vector2.Zero);
        }
    }

    // Before the window was first opened there are no nodes: the nodes' own rule (progress up to the target, a
    // finished chain never), read from the quests.
    private static bool AnyQuestComplete(G_Quest quest)
    {
        for (var i = 0; i < DailyCount; i++)
        {
            if (quest.nDailyNowValue[i] != -1 && quest.nDailyNowValue[i] >= quest.cQuestDailyInfo[i].nTargetValue)
                return true;
        }

        for (var i = 0; i < AchiveCount; i++)
        {
            var e = (G_Quest.QUEST_ACHIVE_LIST)i;
            // Reaching the target exactly counts as complete. The ended check comes first, so a
            // finished chain whose value still meets its target does not light the badge.
            if (!quest.IsAchiveEnded(e) && quest.nAchiveNowValue[i] >= quest.CurrentStep(e).nTargetValue)
                return true;
        }

        return false;
    }

    private static bool AnyComplete(QuestNodeCtr?[] nodes)
    {
        // Empty slots, such as claimed daily quests, are passed over.
        foreach (var node in nodes)
        {
            if (node is not null && node.eState == QuestNodeCtr.STATE.COMPLETE)
                return true;
        }

        return false;
    }
}
