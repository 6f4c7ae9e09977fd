/*
 * Drives one fish: each Tick dispatches on tFState.eState to a Process_ method, then applies
 * hunger, stress and scale and copies the position into the state record. The Process_ methods
 * move the fish and look for a shark, feed or a pill; when none claims it, CheckState picks the
 * next state from the stress and hunger counters. A state set during one Tick is acted on by the
 * dispatch of the next. Timers are time stamps tested with CheckTimeOver, so whoever starts a
 * period must also restamp it. Group followers hand several states over to GroupFish_Action
 * instead of deciding for themselves.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// One living fish: its state machine (born, full, normal, hungry, going for food, nibbling, fleeing, sick),
/// hunger and stress over time, swimming inside the bowl, and the state record it keeps up to date for saving.
/// </summary>
public sealed partial class CtrFishObject : Behaviour, ITickable, IContactHandler, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    private const int FADE_IN_MS = 2000;
    private const int HUNGRY_STEP_MS = 3000;
    private const int STRESS_STEP_MS = 3000;
    private const int EAT_PAUSE_MS = 500;
    private const int ESCAPE_MS = 500;
    private const int SICK_STRESS = 80;
    /// <summary>
    /// Exclusive bound: in CheckState a hunger of 19 gives HUNGRY, while 20 still gives NORMAL.
    /// </summary>
    private const int HUNGRY_LINE = 20;
    /// <summary>
    /// Lies below the MAX_HUNGRY entry point on purpose of the state rule: the gap keeps a fish
    /// from leaving FULL on the first point it loses.
    /// </summary>
    private const int FULL_LEAVE_LINE = 80;

    public G_Defines.Fish_Info? tFinfo;
    public G_Defines.Fish_State_Info tFState = new();
    public DateTime dtCtrTime;
    public DateTime dtSpeed;
    public DateTime dtHungry;
    public DateTime dtStress;
    public int nNextCheckTime;
    public float fSpeedMax;
    public float fSpeedMin;
    public float fMoveSpeedX;
    public float fMoveSpeedY;
    public float fScale;
    public float fAddScale;
    public bool bScaleUp = true;
    public DateTime dtEat;
    public bool bEatEnable;
    public int nEatType;
    public SceneObject? goCoin;
    public SceneObject? goGem;
    public int nBeforeHungry = -1;
    public CtrFishRader? ctr_Rader;
    public CtrFishSpeech? ctr_Speech;
    public CtrCoinAction? ctr_Coin;
    public CtrGemAction? ctr_Gem;
    public Picture? ImgFish;
    public Vector3 vPosColliderTarget;
    public Vector3 vPosShark;
    public Collider? TargetCollider;
    public Collider? BeforeTargetCollider;
    public Collider? TargetColliderShark;
    public float fAddFoodMoveX;
    public int nFoodEatAction;
    public float fTopHeight = 175f;
    public float fBottomHeight = -115f;
    public bool bGroundFish;
    public bool bSetEscapeSpeed;
    public G_Defines.Fish_State_Info? tGroupLeader;
    public int nGroupIndex;
    public bool bGroupFish;
    public Vector3 vGroupFishTargetPos;
    public bool bPumpkinFish;
    public SceneObject? goFin;
    public int nFinLevel;
    public int nBeforeFinLevel = -1;

    /// <summary>
    /// Index 0 in a group is not a follower, so that fish runs the ordinary state logic, as does a
    /// fish outside any group whatever its index.
    /// </summary>
    private bool IsFollower => bGroupFish && nGroupIndex != 0;

    protected override void OnEnable()
    {
        bEatEnable = true;
        dtEat = GameClock.Now;
    }

    public void Tick()
    {
        switch (tFState.eState)
        {
            case G_Defines.FISH_STATE.BARTH:
                Process_Barth();
                break;
            case G_Defines.FISH_STATE.FULL:
                Process_Full();
                break;
            case G_Defines.FISH_STATE.NORMAL:
                Process_Normal();
                break;
            case G_Defines.FISH_STATE.HUNGRY:
                Process_Hungry();
                break;
            case G_Defines.FISH_STATE.MOVE_EAT:
                Process_MoveEat();
                break;
            case G_Defines.FISH_STATE.FOOD_EAT:
                Process_FoodEat();
                break;
            case G_Defines.FISH_STATE.ESCAPE:
                Process_Escape();
                break;
            case G_Defines.FISH_STATE.THREAT:
                Process_Threat();
                break;
            case G_Defines.FISH_STATE.SICK:
                Process_Sick();
                break;
            case G_Defines.FISH_STATE.REST:
                Process_Rest();
                break;
            case G_Defines.FISH_STATE.DIE:
                Process_Die();
                break;
            case G_Defines.FISH_STATE.PLAY:
                Process_Play();
                break;
            default:
                // A state the game does not know (a damaged record) is left the same way as the unused ones.
                CheckState();
                break;
        }

        // These run after the dispatch and in every state, birth included, so a limit crossed here
        // changes the state on a later Tick at the earliest.
        CtrHungry();
        CtrStress();
        if (bPumpkinFish)
            CheckPumpkinFishChange();
        ScaleCtr_Fish();
        // Reads the state left by the dispatch above, so scaling already starts in the Tick in
        // which Process_Barth ends, from the fAddScale of 0 set there.
        if (tFState.eState != G_Defines.FISH_STATE.BARTH)
            Process_Scale();

        // Copied after the state step has moved the fish, so the record holds this Tick's place; Z
        // is not recorded.
        var p = Transform.LocalPosition;
        tFState.fX = p.X;
        tFState.fY = p.Y;

        if (!bEatEnable && G_Function.Instance.CheckTimeOver(dtEat, EAT_PAUSE_MS))
            bEatEnable = true;
    }

    public void Process_Barth()
    {
        var fn = G_Function.Instance;
        var alpha = fn.ScaleObj(dtCtrTime, 0f, 1f, FADE_IN_MS, 0);
        // The tint uses a clamped copy, while the raw value below decides when the fade is over.
        if (ImgFish is not null)
            ImgFish.Tint = new Color(1f, 1f, 1f, Math.Clamp(alpha, 0f, 1f));
        if (alpha < 1f)
            return;

        // One reading restarts all the timers. Hunger and stress also count during the fade, so
        // restamping them gives the fish a full three seconds before the next step of either.
        var now = GameClock.Now;
        dtCtrTime = now;
        dtSpeed = now;
        dtHungry = now;
        dtStress = now;
        nNextCheckTime = NextSpeedTime();
        if (nGroupIndex != 0)
            CheckGroupFish_Leader();
        else
            SetSpeed(GetSpeedRate());
        tFState.eState = G_Defines.FISH_STATE.NORMAL;
        fAddScale = 0f;
        bScaleUp = true;
    }

    public void Process_Full()
    {
        if (IsFollower)
        {
            GroupFish_Action();
            return;
        }

        CheckSpeed(1f);
        Move();
        // LeaveFull writes eState, so it must not run once CheckShark has reported a shark.
        if (CheckShark())
            return;
        LeaveFull();
    }

    public void Process_Normal()
    {
        if (IsFollower)
        {
            GroupFish_Action();
            return;
        }

        CheckSpeed(1f);
        Move();
        // The order is the priority: a shark stops the feed check from running, and CheckState
        // comes last because it overwrites eState whatever it was.
        if (!CheckShark() && !CheckFeed())
            CheckState();
    }

    public void Process_Hungry()
    {
        if (IsFollower)
        {
            GroupFish_Action();
            return;
        }

        // A hungry fish stays still for a moment after each bite.
        if (bEatEnable)
        {
            CheckSpeed(GetSpeedRate());
            Move();
        }

        // Stands outside the bEatEnable test, so a fish pausing after a bite still notices sharks
        // and feed.
        if (!CheckShark() && !CheckFeed())
            CheckState();
    }

    public void Process_MoveEat()
    {
        if (ContactTarget.Exists(TargetCollider))
        {
            // Worked out anew on each Tick, so the fish follows a target that moves. The Exists
            // test above is what permits the null-forgiving access.
            vPosColliderTarget = ContactTarget.InBowl(Transform, TargetCollider!.Transform.Position);
            CheckTargetMvoeSpeed(vPosColliderTarget);
            Move();
        }
        else
        {
            TargetCollider = null;
            CheckState();
        }

        // Runs after both branches, so a shark is looked for even when the target has just
        // vanished and CheckState has chosen a state.
        CheckShark();
    }

    public void Process_FoodEat()
    {
        if (!CheckFeed())
        {
            // Nothing left to nibble: the fish gets a fresh speed and check interval before
            // CheckState picks where it goes next.
            SetSpeed(GetSpeedRate());
            nNextCheckTime = NextSpeedTime();
            CheckState();
            return;
        }

        Nibble();
        // Stress is the one counter compared here; hunger is not weighed by this method until
        // CheckFeed fails and CheckState runs.
        if (!CheckShark() && tFState.nStress >= SICK_STRESS)
            tFState.eState = G_Defines.FISH_STATE.SICK;
    }

    // REST, THREAT, DIE and PLAY come only from saved records: no rule enters them and none would leave
    // them, so a fish found in one goes through the state check and back into the living states.
    public void Process_Rest() => CheckState();

    public void Process_Escape()
    {
        if (IsFollower)
        {
            GroupFish_Action();
            return;
        }

        Flee();
    }

    public void Process_Threat()
    {
        Move();
        CheckState();
    }

    public void Process_Die() => CheckState();

    public void Process_Play() => CheckState();

    public void Process_Sick()
    {
        if (IsFollower)
        {
            GroupFish_Action();
            return;
        }

        CheckSpeed(0.1f);
        Move();
        // A sick fish checks for a pill where a healthy one checks for feed. CheckState keeps it
        // SICK while stress is 80 or more and releases it at 79.
        if (!CheckShark() && !CheckPill())
            CheckState();
    }

    /// <summary>Hunger falls by one every three seconds.</summary>
    public void CtrHungry()
    {
        if (!G_Function.Instance.CheckTimeOver(dtHungry, HUNGRY_STEP_MS))
            return;
        // Takes one point per call however late it comes, because the stamp restarts from now: a
        // gap of nine seconds costs one point, not three.
        tFState.nHungry = Math.Max(0, tFState.nHungry - 1);
        dtHungry = GameClock.Now;
    }

    /// <summary>Every three seconds a dirty bowl may add a point of stress; the dirtier, the likelier.</summary>
    public void CtrStress()
    {
        if (!G_Function.Instance.CheckTimeOver(dtStress, STRESS_STEP_MS))
            return;
        // Stamped before the early returns, so a clean bowl also uses up its period and the test
        // is made once per three seconds.
        dtStress = GameClock.Now;

        var data = G_Data.Instance;
        // The bowl's level sets how many dirt values count, capped at the array's length; the test
        // below also prevents a division by zero.
        var n = Math.Min(G_Defines.Instance.nDirtyCount[BowlSize.Level()], data.nDirty.Length);
        if (n <= 0)
            return;
        var sum = 0;
        for (var i = 0; i < n; i++)
            sum += data.nDirty[i];
        // Integer average, rounded down: values 35, 35 and 34 sum to 104 and give 34, which adds
        // no stress.
        var d = sum / n;
        if (d < 35)
            return;
        // Dirt narrows the draw: an average of 35 gives an upper bound of 65, and 80 or more gives
        // 20, so a result under 20 grows likelier.
        if (Chance.Range(0, 100 - Math.Min(d, 80)) < 20)
            tFState.nStress = Math.Min(100, tFState.nStress + 1);
    }

    /// <summary>The hub of the state machine: sick, full, hungry or normal.</summary>
    public void CheckState()
    {
        // Stress is tested first, so a fish that is both sick and full becomes SICK, and its
        // hunger is not capped in that case.
        if (tFState.nStress >= SICK_STRESS)
        {
            tFState.eState = G_Defines.FISH_STATE.SICK;
        }
        else if (tFState.nHungry >= (int)G_Defines.MAX_COUNT.MAX_HUNGRY)
        {
            // Writes the cap back, so points eaten beyond the maximum do not delay the way down to
            // FULL_LEAVE_LINE.
            tFState.nHungry = (int)G_Defines.MAX_COUNT.MAX_HUNGRY;
            tFState.eState = G_Defines.FISH_STATE.FULL;
        }
        else if (tFState.nHungry < HUNGRY_LINE)
        {
            tFState.eState = G_Defines.FISH_STATE.HUNGRY;
        }
        else
        {
            tFState.eState = G_Defines.FISH_STATE.NORMAL;
        }
    }

    // A full fish looks for no food; it leaves FULL only once hunger has fallen to 80.
    private void LeaveFull()
    {
        // CheckState would turn FULL into NORMAL at the first point below the maximum, hence this
        // separate rule. The stress test follows so that SICK overrides the NORMAL set here.
        if (tFState.nHungry <= FULL_LEAVE_LINE)
            tFState.eState = G_Defines.FISH_STATE.NORMAL;
        if (tFState.nStress >= SICK_STRESS)
            tFState.eState = G_Defines.FISH_STATE.SICK;
    }

    private static int NextSpeedTime() => Chance.Range(1500, 5000);
}
