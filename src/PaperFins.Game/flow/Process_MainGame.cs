/*
 * Polls the shared G_Data once per tick and updates the scene where a value differs from the copy
 * kept in the nBefore and eBefore fields. OnCreate rebuilds the saved food and eggs and takes the
 * starting copies; OnEnable puts the scene back to its plain view and clears the coin and gem
 * copies so that both are drawn again. Background changes run as a small state machine that
 * StepBackground advances once per tick. A back key press goes to Process_UI_Mgr while that
 * reports an open window, and otherwise counts towards loading scene 0.
 */
using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Shop;
using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>
/// The main scene's frame: applies the mode chosen on menu bar A, keeps the coin and gem counters and the
/// background up to date, counts play time, follows the bowl size with the side ornaments, and handles the
/// back key when no window is open (three quick presses return to the title).
/// </summary>
public sealed class Process_MainGame : Behaviour, ITickable
{
    private const int BackKeyRepeatMs = 700;
    private const int BgFadeMs = 1000;

    public Picture? ImgBG;
    public Picture? ImgBG_Buf;
    public SceneObject? goMainGame;
    public SceneObject? goSketchRoot;
    public SceneObject? goStateFeed;
    public SceneObject? goStateCleaning;
    public SceneObject? goStateDeco;
    public SceneObject? goFishGroup;
    public SceneObject? goItemGroup;
    public SceneObject? goInvenGroup;
    public SceneObject? goChestGroup;
    public SceneObject? goLeftDeco;
    public SceneObject? goRightDeco;
    public TextLabel? txCoin;
    public TextLabel? txGem;
    public SceneObject? goItemGround;
    public Process_UI_Mgr? scUIMgr;

    /// <summary>Whether the guide holds the back key (its blind takes presses); handed over by the scene code.</summary>
    public Func<bool>? IsBackKeyHeld;

    public G_Defines.STATE_MAIN_MENU eBeforeState = G_Defines.STATE_MAIN_MENU.NOMAL;
    public int nBeforeBG;
    public int nBeforeCoin = -1;
    public int nBeforeGem = -1;
    public int nBeforeFishBowlLevel;

    /// <summary>Background cross-fade: -1 idle, 0 start requested, 1 fading.</summary>
    public int nBGChnageStep = -1;

    public DateTime dtBgChange;
    public DateTime dtPlayTime;
    /// <summary>
    /// Time of the latest counted press. dExitClickTime2 moves only when a press came within 700 ms
    /// of the one before, so it marks the second press of a run.
    /// </summary>
    public DateTime dExitClickTime;
    public DateTime dExitClickTime2;

    protected override void OnCreate()
    {
        var data = G_Data.Instance;
        goStateDeco?.GetComponent<StateDeco>()?.Init();
        // OnEnable loads the current background directly, so starting from the same index keeps
        // the first tick from requesting a fade.
        nBeforeBG = data.nBG;
        dtPlayTime = GameClock.Now;
        RestoreFood(data);
        RestoreEggs(data);

        // The guide step is selected again at each creation until its success flag is set.
        if (!data.bGuidSuccess[(int)G_Defines.GUID_MODE.MAKE_PAPER_N_FISH])
            data.eGuidMode = G_Defines.GUID_MODE.MAKE_PAPER_N_FISH;

        dExitClickTime = dExitClickTime2 = GameClock.Now;

        nBeforeFishBowlLevel = data.nFishBowlLevel;
        PlaceSideDeco();
    }

    protected override void OnEnable()
    {
        goMainGame?.SetActive(true);
        goSketchRoot?.SetActive(false);
        goStateFeed?.SetActive(false);
        goStateCleaning?.SetActive(false);
        goStateDeco?.SetActive(false);

        // No count of zero or more equals -1, so the next tick writes both labels even if the
        // amounts have not changed.
        nBeforeCoin = nBeforeGem = -1;
        // Drops a fade that was cut off half way; the current picture is then shown whole, with
        // the buffer hidden.
        nBGChnageStep = -1;

        if (ImgBG is not null)
        {
            ImgBG.Sprite = Resources.Load<Sprite>(BowlBackgrounds.BackgroundPath(G_Data.Instance.nBG));
            ImgBG.Enabled = true;
            ImgBG.Tint = Color.White;
        }

        if (ImgBG_Buf is not null)
            ImgBG_Buf.Enabled = false;

        G_Data.Instance.cSoundMgr?.SetBGM(SoundMgr.BGM_LIST.MAIN, false);
        // NOMAL matches the state objects just switched off. If the menu holds another mode, the
        // next tick sees the difference and applies it.
        eBeforeState = G_Defines.STATE_MAIN_MENU.NOMAL;
    }

    public void Tick()
    {
        var data = G_Data.Instance;
        if (data.eMenuState != eBeforeState)
        {
            ApplyMenuState(data.eMenuState);
            eBeforeState = data.eMenuState;
        }

        if (data.nCoin != nBeforeCoin)
        {
            nBeforeCoin = data.nCoin;
            ShowCount(txCoin, nBeforeCoin);
        }

        if (data.nGem != nBeforeGem)
        {
            nBeforeGem = data.nGem;
            ShowCount(txGem, nBeforeGem);
        }

        // A change during a running fade sets the step back to 0, so the fade starts over with the
        // newest picture.
        if (data.nBG != nBeforeBG)
        {
            nBGChnageStep = 0;
            nBeforeBG = data.nBG;
        }

        StepBackground();

        // Adds the elapsed milliseconds to the daily counter, whose target of 1800000 is 30
        // minutes. AddValue_Daily ignores the call once the quest is claimed or at its target.
        G_Quest.Instance.AddValue_Daily(G_Quest.QUEST_DAILY_LIST.CONNECTED, G_Function.Instance.GetTickMilliSecond(ref dtPlayTime));

        if (data.nFishBowlLevel != nBeforeFishBowlLevel)
        {
            PlaceSideDeco();
            nBeforeFishBowlLevel = data.nFishBowlLevel;
        }

        // While the studio is open it owns the back key, so quick presses there never count towards the title.
        // An open bonus card takes it for itself too, and a guide step that holds the screen keeps it.
        if (Input.BackKeyPressed && goSketchRoot is not { ActiveSelf: true } && BonusCard.Showing is null && IsBackKeyHeld?.Invoke() != true)
            OnBackKey();
    }

    /// <summary>Coins and gems change often: written into the label's own buffer, no string made.</summary>
    private static void ShowCount(TextLabel? label, int count)
    {
        // Sixteen characters hold any int: the longest, -2147483648, takes 11, or 14 with group
        // separators.
        Span<char> text = stackalloc char[16];
        var w = new SpanWriter(text);
        w.Number(count);
        label?.SetText(w.Written);
    }

    private void RestoreFood(G_Data data)
    {
        if (goItemGround is null)
            return;

        // A used-up item has already paid its experience; bringing it back would pay again.
        data.listUseFood.RemoveAll(fs => fs.nHp <= 0);
        // LoadFood must not add to or remove from listUseFood, because changing a list inside its
        // own foreach throws.
        foreach (var fs in data.listUseFood)
            new SceneObject("Food", goItemGround).AddComponent<FoodObjCtr>().LoadFood(fs);
    }

    private void RestoreEggs(G_Data data)
    {
        if (goItemGround is null)
            return;
        foreach (var es in data.listUseEgg)
            new SceneObject("Egg", goItemGround).AddComponent<EggObjCtr>().LoadEgg(es);
    }

    private void ApplyMenuState(G_Defines.STATE_MAIN_MENU state)
    {
        // All three go off first, so at most one is on afterwards; a mode with no case below
        // leaves them all off.
        goStateFeed?.SetActive(false);
        goStateCleaning?.SetActive(false);
        goStateDeco?.SetActive(false);

        switch (state)
        {
            case G_Defines.STATE_MAIN_MENU.FEED:
                goStateFeed?.SetActive(true);
                break;
            case G_Defines.STATE_MAIN_MENU.CLEANING:
                goStateCleaning?.SetActive(true);
                break;
            case G_Defines.STATE_MAIN_MENU.DECOREATION:
                goStateDeco?.SetActive(true);
                goFishGroup?.SetActive(false);
                goItemGroup?.SetActive(false);
                goInvenGroup?.SetActive(false);
                goChestGroup?.SetActive(false);
                break;
        }

        // Runs for every other mode, not only when leaving decoration, so the groups come back
        // whichever mode follows.
        if (state != G_Defines.STATE_MAIN_MENU.DECOREATION)
        {
            goFishGroup?.SetActive(true);
            goItemGroup?.SetActive(true);
            goInvenGroup?.SetActive(true);
            goChestGroup?.SetActive(true);
        }

        // Nothing is taken out of the inventory while the shop is open.
        goInvenGroup?.GetComponent<InventoryMgr>()?.SetUseLock(state == G_Defines.STATE_MAIN_MENU.AD);
    }

    private void StepBackground()
    {
        if (ImgBG is null || ImgBG_Buf is null)
            return;
        switch (nBGChnageStep)
        {
            case 0:
                // The new picture starts fully transparent in the buffer while ImgBG still shows
                // the old one. The start time is taken here, so the fade itself begins on the next
                // tick.
                ImgBG_Buf.Enabled = true;
                ImgBG_Buf.Sprite = Resources.Load<Sprite>(BowlBackgrounds.BackgroundPath(G_Data.Instance.nBG));
                ImgBG_Buf.Tint = Color.White.WithAlpha(0f);
                dtBgChange = GameClock.Now;
                nBGChnageStep = 1;
                break;
            case 1:
                var a = G_Function.Instance.ScaleObj(dtBgChange, 1f, 0f, BgFadeMs, 0);
                // The two alphas add up to 1: with a at 0.25 the old picture shows at 0.25 and the
                // new one at 0.75.
                ImgBG.Tint = Color.White.WithAlpha(a);
                ImgBG_Buf.Tint = Color.White.WithAlpha(1f - a);
                // Only an exact 0 ends the fade. ImgBG then takes over the buffer's sprite at full
                // opacity, which leaves the buffer free for the next change.
                if (a == 0f)
                {
                    ImgBG.Sprite = ImgBG_Buf.Sprite;
                    ImgBG.Tint = Color.White;
                    ImgBG_Buf.Enabled = false;
                    nBGChnageStep = -1;
                }

                break;
        }
    }

    private void PlaceSideDeco()
    {
        var sizes = G_Defines.Instance.fFishbowlSizeX;
        // A level outside the table uses its first or last entry. The table must not be empty, or
        // Math.Clamp throws because its maximum would be -1.
        var level = Math.Clamp(G_Data.Instance.nFishBowlLevel, 0, sizes.Length - 1);
        // The ornaments stand at equal distances from the centre: a size of 8 puts them at x = -4
        // and x = 4.
        var half = 0.5f * sizes[level];
        if (goLeftDeco is not null)
            goLeftDeco.Transform.LocalPosition = new Vector3(-half, 0f, 0f);
        if (goRightDeco is not null)
            goRightDeco.Transform.LocalPosition = new Vector3(half, 0f, 0f);
    }

    private void OnBackKey()
    {
        // A press that closes windows returns here and leaves both times untouched, so it does not
        // count towards the title.
        if (scUIMgr is not null && scUIMgr.GetStateOpenUI())
        {
            scUIMgr.InputBackKey();
            return;
        }

        // Presses at 0, 500 and 1000 ms, after a long pause, show the count. The first only sets
        // dExitClickTime; the second is 500 ms later and also sets dExitClickTime2; the third
        // finds dExitClickTime2 500 ms old and loads scene 0. A gap of exactly 700 ms still
        // counts.
        var f = G_Function.Instance;
        if (f.GetElapsedMs(dExitClickTime2) <= BackKeyRepeatMs)
            App.LoadScene(0);
        // Must be read before the next line overwrites the time, or the gap would come out as
        // about zero and each press would pass for a quick second one.
        var sinceLast = f.GetElapsedMs(dExitClickTime);
        dExitClickTime = GameClock.Now;
        if (sinceLast <= BackKeyRepeatMs)
            dExitClickTime2 = GameClock.Now;
    }
}
