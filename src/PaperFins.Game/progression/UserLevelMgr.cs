using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>
/// The level display and the level-up driver: shows the level and the experience bar, turns experience into
/// levels, and walks each level-up through its banner, one unlock pop-up per item opened and the coin reward.
/// Everything a level gives is granted the moment it is reached, so quitting halfway loses nothing; the
/// pop-ups only show it, and what a quit cut short is shown at the next start (<see cref="G_Data.nLevelUpShow"/>).
/// A level-up waits while a guide step, a full-screen window or a bonus card runs.
/// </summary>
public sealed class UserLevelMgr : Behaviour, ITickable
{
    public const int CoinsPerLevel = 50;

    public TextLabel? txLevel;
    public SceneObject? goLevelUpEffect;
    public SceneObject? goOpenItemPopup;

    /// <summary>The filled part of the experience bar, drawn through this mask.</summary>
    public Mask? rttProgressBar;

    public SceneObject? rttProgressBar_Back;
    public SceneObject? rttProgressBar_Real;

    /// <summary>Windows that cover the bowl; a level-up waits until none is shown.</summary>
    public SceneObject?[] goFullScreenWindows = [];

    public int nStep;
    public int nSubStep;
    public DateTime dtCtrTime;
    public bool bLevelUpMode;
    public int nOpenIndex;

    /// <summary>The bar's width at full experience; the bar keeps it whatever the window's shape.</summary>
    public float fScreenWidth = 800f;

    /// <summary>Covers the screen and swallows presses while a level-up runs.</summary>
    public PointerArea? bx;

    /// <summary>
    /// Whether one of the guide's tutorials runs: a level-up waits for it, so its window cannot cover a guide step.
    /// The scene code hands over the guide's own answer (the guide lives with the interface, above this folder).
    /// </summary>
    public Func<bool>? IsGuideRunning;

    /// <summary>
    /// Whether something other than those windows holds a level-up back: a bonus card on the screen, or a chest
    /// opening into its reward window. The scene code hands it over (the cards and chests live beside this folder).
    /// </summary>
    public Func<bool>? IsHeldBack;

    private int nShownLevel = -1;

    // The level's coins are up in the reward pop-up; once it closes the level-up has shown everything.
    private bool bCoinShown;

    /// <summary>Bowl size class: levels 1 to 9 give 0, 10 to 19 give 1, 20 and above give 2.</summary>
    public static int CheckFishBowlLevel(int nLevel) => nLevel <= 9 ? 0 : nLevel <= 19 ? 1 : 2;

    /// <summary>Open decoration places: 2 up to level 4, one more every five levels, 8 at level 30.</summary>
    public static int ChecDecoPosCount(int nLevel) => Math.Clamp(nLevel / 5 + 2, 2, (int)G_Defines.MAX_COUNT.DECO_POS_COUNT);

    /// <summary>
    /// Opens everything the levels up to the player's own have opened (a flag is never taken away), fits the bowl
    /// to the level and lets the level achievement catch up with it.
    /// </summary>
    public static void Load_LockOpen()
    {
        var data = G_Data.Instance;
        for (var level = 1; level <= data.nLevel; level++)
        {
            foreach (var item in LockFlags.OpenedAt(level))
                LockFlags.Open(data.tLockInfo, item);
        }

        if (BowlMode.Creative)
            LockFlags.OpenEverything(data);
        FitBowl(data);

        // The level achievement counts levels; a save whose count lags the level (written by an older game
        // or a tool) would ask for levels the player already has.
        var quest = G_Quest.Instance;
        var levels = (int)G_Quest.QUEST_ACHIVE_LIST.LEVE_UP;
        if (!quest.IsAchiveEnded(G_Quest.QUEST_ACHIVE_LIST.LEVE_UP) && quest.nAchiveNowValue[levels] < data.nLevel)
            quest.nAchiveNowValue[levels] = data.nLevel;
    }

    protected override void OnEnable()
    {
        bLevelUpMode = false;
        goLevelUpEffect?.SetActive(false);
        goOpenItemPopup?.SetActive(false);
        nStep = nSubStep = nOpenIndex = 0;
        bx = gameObject.GetComponent<PointerArea>();
        if (bx is not null)
            bx.Enabled = false;
    }

    protected override void OnCreate()
    {
        ShowLevel();
        Load_LockOpen();
    }

    public void Tick()
    {
        var data = G_Data.Instance;
        SizeBar(data);
        if (nShownLevel != data.nLevel)
            ShowLevel();

        if (bLevelUpMode)
        {
            StepLevelUp(data);
            return;
        }

        if (bx is not null)
            bx.Enabled = false;
        if (bCoinShown && data.goRewardEffect is not { ActiveInHierarchy: true })
        {
            bCoinShown = false;
            data.nLevelUpShow = [];
        }

        if (IsGuideRunning?.Invoke() == true || AnyWindowShown() || IsHeldBack?.Invoke() == true || ShowRest(data))
            return;
        // A creative bowl has no levels: everything is open from the start.
        if (data.nLevel >= (int)G_Defines.MAX_COUNT.MAX_USER_LEVEL || BowlMode.Creative)
            return;

        if (data.nExp >= Threshold(data.nLevel))
        {
            // What lies above the threshold is not carried into the next level.
            data.nExp = 0;
            SetLevelUp(data);
            FitBowl(data);
        }
    }

    /// <summary>Shows entry <paramref name="nIdx"/> of what level <paramref name="nLevel"/> opens in the unlock pop-up.</summary>
    public void SetOpenItem(int nLevel, int nIdx)
    {
        var items = LockFlags.OpenedAt(nLevel);
        if (nIdx >= 0 && nIdx < items.Length)
            goOpenItemPopup?.GetComponent<LevelUpPopup>()?.SetOpenItem(items[nIdx]);
    }

    private void SetLevelUp(G_Data data)
    {
        data.nLevel++;
        StartBanner(data);
        ShowLevel();
        data.nLevelUpShow = [data.nLevel, 0];
        G_Quest.Instance.AddValue(G_Quest.QUEST_ACHIVE_LIST.LEVE_UP, 1);

        foreach (var item in LockFlags.OpenedAt(data.nLevel))
            LockFlags.Open(data.tLockInfo, item);
        data.nCoin += data.nLevel * CoinsPerLevel;
    }

    private void StartBanner(G_Data data)
    {
        bLevelUpMode = true;
        nStep = nSubStep = 0;
        if (bx is not null)
            bx.Enabled = true;
        goLevelUpEffect?.SetActive(true);
        dtCtrTime = GameClock.Now;
        data.cSoundMgr?.PlaySound(data.nLevel % 2 == 0 ? SoundMgr.SOUND_LIST.LEVEL_UP01 : SoundMgr.SOUND_LIST.LEVEL_UP02, false);
    }

    /// <summary>
    /// Shows what a level-up cut short by a quit had not shown yet, from where it stopped, granting nothing
    /// again; a decoration guide its closed unlocks asked for and that never showed is asked for again.
    /// </summary>
    private bool ShowRest(G_Data data)
    {
        var rest = data.nLevelUpShow;
        if (rest.Length != 2 || bCoinShown)
            return false;
        if (rest[0] != data.nLevel)
        {
            // A record of another level (a save changed by hand) has nothing of this level to show.
            data.nLevelUpShow = [];
            return false;
        }

        var items = LockFlags.OpenedAt(data.nLevel);
        var next = Math.Clamp(rest[1], 0, items.Length + 1);
        var guideOwed = false;
        for (var i = 0; i < next - 1 && i < items.Length; i++)
            guideOwed |= items[i].eType == G_Defines.LOCK_TYPE.DECO;
        guideOwed &= !data.bGuidSuccess[(int)G_Defines.GUID_MODE.DECO];
        if (guideOwed)
        {
            // The guide takes one request a tick; wait for a free one rather than overwrite another.
            if (data.eGuidMode != G_Defines.GUID_MODE.NONE)
                return true;
            data.eGuidMode = G_Defines.GUID_MODE.DECO;
        }

        if (next == 0)
        {
            StartBanner(data);
            return true;
        }

        bLevelUpMode = true;
        if (bx is not null)
            bx.Enabled = true;
        dtCtrTime = GameClock.Now;
        if (next <= items.Length)
        {
            nOpenIndex = next - 1;
            goOpenItemPopup?.SetActive(true);
            (nStep, nSubStep) = (1, 0);
        }
        else
        {
            (nStep, nSubStep) = (2, 0);
        }

        return true;
    }

    // The next piece to show, kept for the next start should the game quit now.
    private static void ShownUpTo(G_Data data, int next)
    {
        if (data.nLevelUpShow.Length == 2)
            data.nLevelUpShow = [data.nLevelUpShow[0], next];
    }

    private void StepLevelUp(G_Data data)
    {
        var count = LockFlags.OpenedAt(data.nLevel).Length;
        switch (nStep)
        {
            case 0:
                if (goLevelUpEffect is not null && goLevelUpEffect.ActiveSelf)
                    return;
                ShownUpTo(data, 1);
                nOpenIndex = 0;
                if (count != 0)
                {
                    goOpenItemPopup?.SetActive(true);
                    dtCtrTime = GameClock.Now;
                    (nStep, nSubStep) = (1, 0);
                }
                else
                {
                    nStep = 2;
                }

                break;
            case 1 when nSubStep == 0:
                SetOpenItem(data.nLevel, nOpenIndex);
                dtCtrTime = GameClock.Now;
                nSubStep = 1;
                break;
            case 1:
                if (goOpenItemPopup is not null && goOpenItemPopup.ActiveSelf)
                    return;
                nOpenIndex++;
                ShownUpTo(data, 1 + nOpenIndex);
                if (nOpenIndex >= count)
                {
                    (nStep, nSubStep) = (2, 0);
                }
                else
                {
                    goOpenItemPopup?.SetActive(true);
                    dtCtrTime = GameClock.Now;
                    nSubStep = 0;
                }

                break;
            case 2:
                // The coins were paid when the level was reached; the pop-up shows them.
                if (data.goRewardEffect is not null)
                {
                    data.goRewardEffect.SetActive(true);
                    data.goRewardEffect.GetComponent<RewardPopupEffect>()?.SetItemInfo(ItemArt.Coin, data.nLevel * CoinsPerLevel, 1f);
                }

                ShownUpTo(data, count + 1);
                bCoinShown = true;
                nSubStep = 0;
                bLevelUpMode = false;
                break;
        }
    }

    private static int Threshold(int nLevel)
    {
        var line = G_Defines.Instance.nExpCurtLine;
        return line[Math.Clamp(nLevel - 1, 0, line.Length - 1)];
    }

    private void SizeBar(G_Data data)
    {
        if (rttProgressBar is null)
            return;
        var full = fScreenWidth;
        var width = full;
        if (data.nLevel < (int)G_Defines.MAX_COUNT.MAX_USER_LEVEL)
        {
            var threshold = Threshold(data.nLevel);
            width = full * Math.Clamp(data.nExp, 0, threshold) / threshold;
        }

        BarMask.SetWidth(rttProgressBar, width, rttProgressBar.Size.Y);
    }

    private void ShowLevel()
    {
        var level = G_Data.Instance.nLevel;
        nShownLevel = level;
        if (txLevel is not null)
            txLevel.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    private bool AnyWindowShown()
    {
        foreach (var window in goFullScreenWindows)
        {
            if (window is not null && !window.IsDestroyed && window.ActiveInHierarchy)
                return true;
        }

        return false;
    }

    private static void FitBowl(G_Data data)
    {
        data.nFishBowlLevel = CheckFishBowlLevel(data.nLevel);
        data.nDecoPosOpenCount = ChecDecoPosCount(data.nLevel);
    }
}
