/*
 * Shows one quest row and turns a tap on a completed row into a claim request. SetInit fills the
 * row and must come before SetProgress, which measures against the target stored there.
 * SetProgress and SetEndState only change eState; Tick compares it with eStateBefore and repaints
 * when they differ, and does the same for the text when the language changes. A press followed by
 * a release leaves the row's index in G_Signal_Main, and no reward is paid here.
 */
using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>
/// One quest in the quest window: action icon, text, progress bar and count, the reward it pays. A completed
/// node is claimed by a tap inside the list's visible area; a press that moves 5 units or more is a scroll.
/// </summary>
public sealed class QuestNodeCtr : Behaviour, ITickable, IPointerPressHandler, IPointerReleaseHandler
{
    public enum STATE
    {
        NONE = 0,
        NORMAL = 1,
        COMPLETE = 2,
        END = 3,
    }

    public enum TYPE_PROGRESS
    {
        COUNT = 0,
        TIME = 1,
    }

    private const float TapSlop = 5f;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Picture? ImgActionIcon;
    public Picture? ImgReward;
    public Picture? ImgReward_Add;
    public Picture? ImgRewardBG;
    public TextLabel? TxRewardCount;
    public SceneObject? goNewSignal;
    public Mask? ImgProgressBarMask;
    public Picture? ImgProgressBar;
    public TextLabel? TxContents;
    public TextLabel? TxProgress;

    /// <summary>The visible area of the list the node sits in.</summary>
    public Mask? rtVaildRect;

    public int nIndex;
    public bool bDaily;
    public int nTargetValue;
    /// <summary>
    /// One text per language, indexed by the numeric value of the language.
    /// </summary>
    public string[] String_Buf = [];
    public G_Defines.LANGUAGE eBeforeLanguage = G_Defines.LANGUAGE.MAX;
    public STATE eState = STATE.NORMAL;
    /// <summary>
    /// NONE matches no state that the methods here assign, so the next Tick sees a difference and
    /// paints the row.
    /// </summary>
    public STATE eStateBefore = STATE.NONE;
    public Vector3 vDownPos;
    public bool bDown;

    /// <summary>
    /// Last value written to the text and bar, in whole seconds when bShownAsTime is set;
    /// int.MinValue means nothing has been written for this quest yet.
    /// </summary>
    private int nShownProgress = int.MinValue;
    private bool bShownAsTime;
    private Picture? imgNode;

    protected override void OnCreate() => imgNode = gameObject.GetComponent<Picture>();

    protected override void OnDisable()
    {
        // The signal goes off here, so eStateBefore has to be reset as well: otherwise a row still
        // COMPLETE when shown again would look unchanged to Tick and stay without its signal.
        goNewSignal?.SetActive(false);
        eStateBefore = STATE.NONE;
        bDown = false;
    }

    public void SetInit(bool _bDaily, int _nIdx, G_Quest.QuestNodeInfo nodeInfo, int _nProgressNow)
    {
        bDaily = _bDaily;
        nIndex = _nIdx;
        nTargetValue = nodeInfo.nTargetValue;
        String_Buf = nodeInfo.strText;
        // Needed before SetProgress below, which returns at once in END; this is how a reused row
        // leaves that state.
        eState = STATE.NORMAL;
        // Without this reset, a row reused from 3 of 5 to 3 of 10 would count as unchanged and
        // keep the old target and bar.
        nShownProgress = int.MinValue;
        SetActionIcon(nodeInfo.eIconAction);
        SetRewardIcon(nodeInfo.eIconReward, nodeInfo.nRewardCount);
        SetProgress(_nProgressNow, false);
        ShowText(G_Data.Instance.eLanguage);
    }

    /// <summary>
    /// Shows progress capped at the target; complete once it reaches it. Texts change only with the value shown:
    /// a time by the whole second, and only while the node is on screen (it catches up when shown).
    /// </summary>
    public void SetProgress(int _nProgressNow, bool bTime)
    {
        if (eState == STATE.END)
            return;
        var now = Math.Min(_nProgressNow, nTargetValue);
        // Set ahead of the early return, because completion can fall within a second already
        // shown: with a target of 60500 ms, 60000 and 60500 both show second 60, yet only the
        // latter completes.
        eState = now == nTargetValue ? STATE.COMPLETE : STATE.NORMAL;
        // Play time counts milliseconds every tick; what a player sees of it changes once a second.
        var shown = bTime ? now / 1000 : now;
        // A hidden time row returns without recording the value, so the first call after it is
        // shown still finds a difference and draws. Comparing bTime too forces a redraw when the
        // same number changes from count to time.
        if ((shown == nShownProgress && bTime == bShownAsTime) || (bTime && !gameObject.ActiveInHierarchy))
            return;
        nShownProgress = shown;
        bShownAsTime = bTime;

        if (TxProgress is not null)
        {
            // Room for two times and the three characters of the separator.
            Span<char> text = stackalloc char[2 * G_Function.TimeStringMax + 3];
            var w = new SpanWriter(text);
            if (bTime)
            {
                w.Advance(FormatTime(w.Remaining, now));
                w.Text(" / ");
                w.Advance(FormatTime(w.Remaining, nTargetValue));
            }
            else
            {
                w.Number(now);
                w.Text(" / ");
                w.Number(nTargetValue);
            }

            TxProgress.SetText(w.Written);
        }

        if (ImgProgressBarMask is not null && ImgProgressBar is not null)
        {
            var full = ImgProgressBar.DrawSize.X;
            // A target of zero or less gives a full bar and avoids the division; negative progress
            // gives an empty one. With 3 of 4 on a bar 200 wide, the mask becomes 150 wide.
            var part = nTargetValue <= 0 ? 1f : Math.Max(now, 0) / (float)nTargetValue;
            BarMask.SetWidth(ImgProgressBarMask, full * part, ImgProgressBarMask.Size.Y);
        }
    }

    /// <summary>The chain is finished: greyed, never claimable again.</summary>
    public void SetEndState() => eState = STATE.END;

    public int GetState() => (int)eState;

    /// <summary>Play time as 00:05, 02:05 or 01:02:05, each field of two digits (a bare "05" would not read as a time).</summary>
    public static string GetTimeString(int nMiliSec)
    {
        Span<char> text = stackalloc char[G_Function.TimeStringMax];
        return new string(text[..FormatTime(text, nMiliSec)]);
    }

    /// <summary>Writes what <see cref="GetTimeString"/> gives into <paramref name="into"/>; gives its length.</summary>
    public static int FormatTime(Span<char> into, int nMiliSec)
    {
        // For 3725000 ms this gives 1 hour, 2 minutes and 5 seconds, written 01:02:05; below one
        // hour the hours field is left out.
        var hours = nMiliSec / 3600000;
        var minutes = nMiliSec % 3600000 / 60000;
        var seconds = nMiliSec % 60000 / 1000;
        var w = new SpanWriter(into);
        if (nMiliSec >= 3600000)
        {
            w.Number(hours, "00");
            w.Char(':');
        }

        w.Number(minutes, "00");
        w.Char(':');
        w.Number(seconds, "00");
        return w.Length;
    }

    public void SetActionIcon(G_Quest.QUEST_ACTION_ICON eAction)
    {
        // Arms are tried from the top, so those named above the range arm win over it. The range
        // arm numbers its pictures from FISH_MAKE_SMALL as 1.
        var n = eAction switch
        {
            G_Quest.QUEST_ACTION_ICON.NONE => 0,
            G_Quest.QUEST_ACTION_ICON.ATTENDANCE => 18,
            G_Quest.QUEST_ACTION_ICON.TIME => 19,
            <= G_Quest.QUEST_ACTION_ICON.FISH_FEED_SPECIAL => eAction - G_Quest.QUEST_ACTION_ICON.FISH_MAKE_SMALL + 1,
            G_Quest.QUEST_ACTION_ICON.CLEANING => 9,
            G_Quest.QUEST_ACTION_ICON.DECO_UP => 10,
            G_Quest.QUEST_ACTION_ICON.GEMBOX_CLICK => 11,
            _ => (int)eAction,
        };
        // Zero means no picture, and the icon keeps the sprite it has; 11 loads quest_0011.
        if (n != 0 && ImgActionIcon is not null)
            ImgActionIcon.Sprite = Resources.Load<Sprite>("7_option/Quest/quest_" + n.ToString("0000", CultureInfo.InvariantCulture));
    }

    public void SetRewardIcon(G_Quest.QUEST_REWARD_ICON eReward, int nReward_Count)
    {
        var countShown = true;
        switch (eReward)
        {
            case G_Quest.QUEST_REWARD_ICON.FISH_SPECIAL:
                // The count is the fish's index here, not an amount, so no number is shown. Fish
                // gives null only for types that are no fish, so the value is present.
                var fish = ItemArt.Fish(G_Defines.LOCK_TYPE.FISH_SPECIAL, nReward_Count)!.Value;
                SetReward(ImgReward, fish.Colour);
                SetReward(ImgReward_Add, fish.Outline);
                countShown = false;
                break;
            case G_Quest.QUEST_REWARD_ICON.NONE:
                break;
            // The count is an index here too: RewardPath adds 1 and ItemArt.N another, so 0 shows
            // 1_main/bg_main_0002.
            case G_Quest.QUEST_REWARD_ICON.DECO:
                // A whole bowl background squeezed into a square says nothing; its middle does.
                SetReward(ImgReward, RewardPath(eReward, nReward_Count));
                if (ImgReward?.Sprite is { } wide)
                    ImgReward.Sprite = SquareMiddle(wide);
                SpriteFit.Hide(ImgReward_Add);
                break;
            default:
                SetReward(ImgReward, RewardPath(eReward, nReward_Count));
                SpriteFit.Hide(ImgReward_Add);
                break;
        }

        if (TxRewardCount is not null)
        {
            TxRewardCount.Text = "X " + nReward_Count.ToString(CultureInfo.InvariantCulture);
            TxRewardCount.Enabled = countShown && eReward is not (G_Quest.QUEST_REWARD_ICON.DECO or G_Quest.QUEST_REWARD_ICON.NONE);
        }
    }

    /// <summary>The picture a reward shows (the first one, for a special fish).</summary>
    public static string RewardPath(G_Quest.QUEST_REWARD_ICON eReward, int nCount) => eReward switch
    {
        G_Quest.QUEST_REWARD_ICON.COIN => ItemArt.Coin,
        G_Quest.QUEST_REWARD_ICON.GEM => ItemArt.Gem,
        G_Quest.QUEST_REWARD_ICON.EXP => ItemArt.Star,
        G_Quest.QUEST_REWARD_ICON.DECO => ItemArt.Background(nCount + 1),
        G_Quest.QUEST_REWARD_ICON.EGG => ItemArt.Egg,
        G_Quest.QUEST_REWARD_ICON.FISH_SPECIAL => ItemArt.Fish(G_Defines.LOCK_TYPE.FISH_SPECIAL, nCount)!.Value.Colour,
        _ => "",
    };

    public void Tick()
    {
        if (eState != eStateBefore)
        {
            eStateBefore = eState;
            ShowState();
        }

        var language = G_Data.Instance.eLanguage;
        if (language != eBeforeLanguage)
            ShowText(language);
    }

    public void OnPointerPress(PointerEvent e)
    {
        bDown = false;
        if (eState != STATE.COMPLETE)
            return;
        var at = G_Function.Instance.GetMousePos();
        // A row can be partly scrolled out of the list, so a press on its hidden part must not
        // start a claim.
        if (rtVaildRect is not null && !rtVaildRect.Contains(new Vector2(at.X, at.Y)))
            return;
        bDown = true;
        vDownPos = at;
    }

    public void OnPointerRelease(PointerEvent e)
    {
        if (!bDown)
            return;
        bDown = false;
        var moved = G_Function.Instance.GetMousePos() - vDownPos;
        // Each axis is checked alone: 4 across and 4 up is still a tap.
        if (Math.Abs(moved.X) >= TapSlop || Math.Abs(moved.Y) >= TapSlop)
            return;
        // Daily quests and achievements have separate signals, as the index alone does not tell
        // which list it belongs to. The row stays COMPLETE until its owner updates it.
        if (bDaily)
            G_Signal_Main.Instance.nQuestDailyRewardClick = nIndex;
        else
            G_Signal_Main.Instance.nQuestAchiveRewardClick = nIndex;
    }

    private void ShowState()
    {
        var complete = eState == STATE.COMPLETE;
        if (ImgRewardBG is not null)
            ImgRewardBG.Sprite = Resources.Load<Sprite>(complete ? "7_option/btn_progressive_b" : "7_option/btn_progressive_a");
        // White also clears the grey from a row reused after END.
        if (imgNode is not null)
            imgNode.Tint = eState == STATE.END ? Grey : Color.White;
        goNewSignal?.SetActive(complete);
    }

    private void ShowText(G_Defines.LANGUAGE language)
    {
        eBeforeLanguage = language;
        var i = (int)language;
        // A language without a text shows blank instead of failing on the index.
        if (TxContents is not null)
            TxContents.Text = i >= 0 && i < String_Buf.Length ? String_Buf[i] : "";
    }

    private static Sprite SquareMiddle(Sprite s)
    {
        var side = Math.Min(s.Width, s.Height);
        // An 800 by 480 sprite gives a 480 square starting 160 in from its left edge. The offsets
        // add to the sprite's own rectangle, which may lie anywhere in its texture.
        var rect = new RectInt(s.Rect.X + (s.Width - side) / 2, s.Rect.Y + (s.Height - side) / 2, side, side);
        return new Sprite(s.Name, s.Texture, rect);
    }

    private static void SetReward(Picture? img, string path)
    {
        if (img is null)
            return;
        img.Sprite = Resources.Load<Sprite>(path);
        // The fixed size keeps a fish's colour and outline pictures matched, whatever their sprite
        // sizes.
        img.Size = new Vector2(50f, 50f);
        img.Enabled = true;
    }
}
