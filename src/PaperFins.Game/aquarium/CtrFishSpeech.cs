/*
 * Alternates between a hidden wait and a bubble that opens, holds and fades. Process_Hiden waits
 * nNextTime milliseconds and lets Choose pick a picture from the fish's state record; Process_View
 * then steps through the showing with nStep. Both share dtCtrTime, so each change of phase must
 * restamp it. Init has to find the fish's record first, since without one Choose returns nothing
 * to show. SetScray cuts in from outside and skips the wait.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// The speech bubble over a fish's head: every 10 to 20 seconds it shows for two seconds how the fish feels
/// (content, full, eating, hungry, scared, sick), closing early when the fish's mood changes.
/// </summary>
public sealed class CtrFishSpeech : Behaviour, ITickable
{
    /// <summary>
    /// HIDEN doubles as the waiting phase and as Choose's answer for no picture; any other value
    /// sends Tick to Process_View.
    /// </summary>
    public enum STATE
    {
        HIDEN = 0,
        HAPPY_01 = 1,
        HAPPY_02 = 2,
        HAPPY_03 = 3,
        HAPPY_04 = 4,
        HAPPY_05 = 5,
        FOOD_EAT = 6,
        SCRAY = 7,
        VIEW_FOOD = 8,
        VIEW_HOSPITAL = 9,
    }

    public const string SPEECH_PATH = "1_main/speech_";

    /// <summary>
    /// ClassIndex checks against this array's length alone, so FoodColours must keep at least as
    /// many entries.
    /// </summary>
    private static readonly string[] BubbleLetters = ["a", "b", "c", "a"];
    private static readonly string[] FoodColours = ["green", "orange", "purple", "green"];

    public G_Defines.Fish_Info? tFinfo;
    public G_Defines.Fish_State_Info? tFState;
    public SceneObject? goSpeech;
    /// <summary>
    /// Slots 0 to 4 belong to HAPPY_01 to HAPPY_05; Choose indexes up to 4, so a shorter array
    /// would throw. Empty slots are tolerated.
    /// </summary>
    public SceneObject?[] goSubHappy = new SceneObject?[5];
    public SceneObject? goSubFoodEat;
    public SceneObject? goSubScray;
    public SceneObject? goSubHungry;
    public SceneObject? goSubHospital;
    /// <summary>
    /// Refers to whichever of the pictures above was chosen last; it is the handle used to show,
    /// fade and hide it.
    /// </summary>
    public SceneObject? goSubView;
    public DateTime dtCtrTime;
    public STATE eState = STATE.HIDEN;
    public int nStep;
    public int nNextTime;

    /// <summary>The bubble frame of a size class.</summary>
    public static string BubblePath(int nType) => SPEECH_PATH + "bubble_" + BubbleLetters[ClassIndex(nType)];

    /// <summary>The wants-food picture of a size class.</summary>
    public static string WantFoodPath(int nType) => SPEECH_PATH + "food_" + FoodColours[ClassIndex(nType)];

    /// <summary>The fish state a picture stands for; the bubble closes early once the fish has left it.</summary>
    public static G_Defines.FISH_STATE StandsFor(STATE e) => e switch
    {
        STATE.HAPPY_01 => G_Defines.FISH_STATE.FULL,
        STATE.FOOD_EAT => G_Defines.FISH_STATE.FOOD_EAT,
        STATE.SCRAY => G_Defines.FISH_STATE.ESCAPE,
        STATE.VIEW_FOOD => G_Defines.FISH_STATE.HUNGRY,
        STATE.VIEW_HOSPITAL => G_Defines.FISH_STATE.SICK,
        _ => G_Defines.FISH_STATE.NORMAL,
    };

    /// <summary>Takes the fish's records and dresses the bubble for its size class.</summary>
    public void Init(G_Defines.Fish_Info _tFinfo)
    {
        tFinfo = _tFinfo;
        // Cleared first so that a fish without a matching record does not keep the previous one's.
        // The loop runs to the end, so the last match wins.
        tFState = null;
        foreach (var s in G_Data.Instance.listFishSate)
        {
            if (s.nMakeIdx == _tFinfo.nMakeIdx)
                tFState = s;
        }

        SetSprite(goSpeech, BubblePath(_tFinfo.nType));
        SetSprite(goSubHungry, WantFoodPath(_tFinfo.nType));
        goSpeech?.SetActive(false);
        foreach (var sub in goSubHappy)
            sub?.SetActive(false);
        goSubFoodEat?.SetActive(false);
        goSubScray?.SetActive(false);
        goSubHungry?.SetActive(false);
        goSubHospital?.SetActive(false);
        eState = STATE.HIDEN;
        dtCtrTime = GameClock.Now;
        nStep = 0;
    }

    /// <summary>
    /// The first wait is shorter, five to seven seconds; later ones are drawn when a bubble closes.
    /// </summary>
    protected override void OnStart() => nNextTime = Chance.Range(5000, 7000);

    // Shown again after the fish were hidden mid-bubble: the bubble starts over closed, or it would stand
    // frozen until the next one is due.
    protected override void OnEnable()
    {
        goSpeech?.SetActive(false);
        goSubView?.SetActive(false);
        eState = STATE.HIDEN;
        dtCtrTime = GameClock.Now;
        nStep = 0;
    }

    public void Tick()
    {
        if (eState == STATE.HIDEN)
            Process_Hiden();
        else
            Process_View();
    }

    /// <summary>The scared picture at once, held for its full two seconds.</summary>
    public void SetScray()
    {
        if (goSpeech is not null && goSpeech.ActiveSelf)
            goSpeech.SetActive(false);
        // The old picture must be hidden before goSubView is pointed elsewhere, or nothing here
        // would hide it while the scared one shows.
        goSubView?.SetActive(false);
        goSubView = goSubScray;
        dtCtrTime = GameClock.Now;
        eState = STATE.SCRAY;
        // Step 0 makes the next Tick open the bubble, even if another was halfway through its
        // showing.
        nStep = 0;
    }

    public void Process_Hiden()
    {
        if (!G_Function.Instance.CheckTimeOver(dtCtrTime, nNextTime))
            return;
        goSpeech?.SetActive(false);
        goSubView?.SetActive(false);

        var (view, state) = Choose();
        if (state != STATE.HIDEN)
        {
            goSubView = view;
            eState = state;
            nStep = 0;
        }

        // Restamped even when nothing was chosen, so the next try comes after another nNextTime
        // rather than on the next Tick.
        dtCtrTime = GameClock.Now;
    }

    public void Process_View()
    {
        var fn = G_Function.Instance;
        switch (nStep)
        {
            case 0:
                goSpeech?.SetActive(true);
                goSubView?.SetActive(true);
                // The previous fade left the frame transparent, so full opacity has to be restored
                // on each opening.
                SetAlpha(1f);
                dtCtrTime = GameClock.Now;
                nStep = 1;
                break;
            case 1:
                // SCRAY is exempt and so keeps its full time whatever the fish does. HAPPY_02 to
                // HAPPY_05 all stand for NORMAL: a drop in hunger from 55 to 54 leaves the bubble
                // open, while turning HUNGRY closes it.
                var moodChanged = eState != STATE.SCRAY && tFState is not null && tFState.eState != StandsFor(eState);
                if (fn.CheckTimeOver(dtCtrTime, 2000) || moodChanged)
                {
                    dtCtrTime = GameClock.Now;
                    nStep = 2;
                }

                break;
            default:
                // Step 2 fades from 1 to 0 over half a second, counted from the stamp set when the
                // hold ended.
                var alpha = fn.ScaleObj(dtCtrTime, 1f, 0f, 500, 0);
                SetAlpha(alpha);
                if (alpha <= 0f)
                {
                    dtCtrTime = GameClock.Now;
                    nStep = 0;
                    // Just the frame is switched off here; the picture stays active but
                    // transparent until Process_Hiden, SetScray or OnEnable deactivates it.
                    goSpeech?.SetActive(false);
                    nNextTime = Chance.Range(10000, 20000);
                    eState = STATE.HIDEN;
                }

                break;
        }
    }

    private (SceneObject? View, STATE State) Choose()
    {
        if (tFState is null)
            return (null, STATE.HIDEN);
        // The hunger arms are tried from the top, so they must stay in falling order: a NORMAL
        // fish at 50 misses 55, meets 45 and gets HAPPY_03. States not listed, such as BARTH or
        // MOVE_EAT, open no bubble.
        return tFState.eState switch
        {
            G_Defines.FISH_STATE.FULL => (goSubHappy[0], STATE.HAPPY_01),
            G_Defines.FISH_STATE.NORMAL when tFState.nHungry >= 55 => (goSubHappy[1], STATE.HAPPY_02),
            G_Defines.FISH_STATE.NORMAL when tFState.nHungry >= 45 => (goSubHappy[2], STATE.HAPPY_03),
            G_Defines.FISH_STATE.NORMAL when tFState.nHungry >= 35 => (goSubHappy[3], STATE.HAPPY_04),
            G_Defines.FISH_STATE.NORMAL => (goSubHappy[4], STATE.HAPPY_05),
            G_Defines.FISH_STATE.HUNGRY => (goSubHungry, STATE.VIEW_FOOD),
            G_Defines.FISH_STATE.FOOD_EAT => (goSubFoodEat, STATE.FOOD_EAT),
            G_Defines.FISH_STATE.ESCAPE => (goSubScray, STATE.SCRAY),
            G_Defines.FISH_STATE.SICK => (goSubHospital, STATE.VIEW_HOSPITAL),
            _ => (null, STATE.HIDEN),
        };
    }

    private void SetAlpha(float alpha)
    {
        // White leaves the sprite's own colours unchanged, so the tint affects opacity alone.
        var tint = new Color(1f, 1f, 1f, alpha);
        if (goSpeech?.GetComponent<Picture>() is { } frame)
            frame.Tint = tint;
        if (goSubView?.GetComponent<Picture>() is { } view)
            view.Tint = tint;
    }

    private static void SetSprite(SceneObject? o, string path)
    {
        if (o?.GetComponent<Picture>() is { } picture)
            picture.Sprite = Resources.Load<Sprite>(path);
    }

    /// <summary>
    /// The cast turns a negative type into a huge number, so one comparison covers both ends: -1
    /// and 4 both fall back to class 0.
    /// </summary>
    private static int ClassIndex(int nType) => (uint)nType < BubbleLetters.Length ? nType : 0;
}
