using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

// What the fish does with what its senses report: food, feed and pills to go for, the shark to flee from,
// bites through the body's contacts, the school's leader to follow, and the player's tap.
public sealed partial class CtrFishObject
{
    private const float SCHOOL_SPACING = 80f;

    /// <summary>Goes for a sensed food item (before any feed) or a feed of the fish's own kind.</summary>
    public bool CheckFeed()
    {
        if (tFState.nHungry >= (int)G_Defines.MAX_COUNT.MAX_HUNGRY || ctr_Rader is null)
            return false;

        if (ctr_Rader.bMoveFood)
        {
            TargetCollider = ctr_Rader.TargetCollider;
            if (!ContactTarget.Exists(TargetCollider))
                return false;
            vPosColliderTarget = ContactTarget.InBowl(Transform, TargetCollider!.Transform.Position);
            // The same food item as before does not restart the approach: the fish swims on until it touches it.
            if (TargetCollider != BeforeTargetCollider)
            {
                nFoodEatAction = 0;
                BeforeTargetCollider = TargetCollider;
                tFState.eState = G_Defines.FISH_STATE.MOVE_EAT;
            }

            nEatType = 1;
            return true;
        }

        if (ctr_Rader.bMoveFeed)
        {
            TargetCollider = ctr_Rader.TargetCollider;
            if (!ContactTarget.Exists(TargetCollider))
                return false;
            vPosColliderTarget = ContactTarget.InBowl(Transform, TargetCollider!.Transform.Position);
            tFState.eState = G_Defines.FISH_STATE.MOVE_EAT;
            nEatType = 0;
            return true;
        }

        return false;
    }

    /// <summary>A sick fish goes for a sensed pill.</summary>
    public bool CheckPill()
    {
        if (ctr_Rader is null || !ctr_Rader.bMovePill || !ContactTarget.Exists(ctr_Rader.TargetColliderPill))
            return false;
        TargetCollider = ctr_Rader.TargetColliderPill;
        vPosColliderTarget = ContactTarget.InBowl(Transform, TargetCollider!.Transform.Position);
        tFState.eState = G_Defines.FISH_STATE.MOVE_EAT;
        nEatType = 2;
        return true;
    }

    /// <summary>A small fish that senses the shark starts to flee.</summary>
    public bool CheckShark()
    {
        if (tFinfo is null || tFinfo.nType != 0 || gameObject.Tag == CtrFishRader.TAG_SHARK || ctr_Rader is null)
            return false;
        if (!ctr_Rader.bRunAwayShark || !ContactTarget.Exists(ctr_Rader.TargetColliderShark))
            return false;
        TargetColliderShark = ctr_Rader.TargetColliderShark;
        vPosShark = SharkPosition(TargetColliderShark!);
        tFState.eState = G_Defines.FISH_STATE.ESCAPE;
        bSetEscapeSpeed = false;
        dtCtrTime = GameClock.Now;
        TargetCollider = null;
        return true;
    }

    public void OnContactBegin(Collider other) => Touch(other);

    public void OnContactStay(Collider other) => Touch(other);

    public void OnContactEnd(Collider other)
    {
        if (other.Tag == CtrFishRader.TAG_FOOD && tFState.eState == G_Defines.FISH_STATE.FOOD_EAT)
            tFState.eState = G_Defines.FISH_STATE.NORMAL;
    }

    /// <summary>A tap on the fish pops a coin, or now and then a gem from a special fish, and shows its name under it.</summary>
    public void OnPointerPress(PointerEvent e)
    {
        Tap();
        BowlView()?.Press();
    }

    /// <summary>The tap itself, without the bowl's slide a press starts (the desk windows tap fish that way).</summary>
    public void Tap()
    {
        if (tFinfo?.nType == 3 && Chance.Range(0, 1000) < 50)
        {
            if (ctr_Gem is not null && !ctr_Gem.bPlay)
                ctr_Gem.SetAction();
        }
        else
        {
            ctr_Coin?.SetClick();
        }

        G_Quest.Instance.AddValue_Daily(G_Quest.QUEST_DAILY_LIST.FISH_CLICK, 1);
        gameObject.GetComponentInParent<FishMgr>()?.cNameTag?.Show(this);
    }

    // In a full bowl the fish cover much of the water, so a drag that starts on a fish still slides the bowl,
    // as one on a decoration place does.
    public void OnPointerDrag(PointerEvent e) => BowlView()?.Drag();

    public void OnPointerRelease(PointerEvent e) => BowlView()?.Release();

    private ViewPosMgr? BowlView() => gameObject.GetComponentInParent<ViewPosMgr>();

    /// <summary>A follower leaving its birth steers towards the leader's place.</summary>
    public void CheckGroupFish_Leader()
    {
        if (tGroupLeader is null)
        {
            SetGroupFish();
            return;
        }

        vGroupFishTargetPos = new Vector3(tGroupLeader.fX, tGroupLeader.fY, 0f);
        CheckTargetMvoeSpeed(vGroupFishTargetPos);
    }

    /// <summary>Followers keep their place, 80 units each, behind the leader's swimming direction.</summary>
    public void GroupFish_Action()
    {
        if (tGroupLeader is null)
            SetGroupFish();
        if (tGroupLeader is null)
            return;

        var back = SCHOOL_SPACING * nGroupIndex;
        var x = tGroupLeader.bDirectionLeft ? tGroupLeader.fX - back : tGroupLeader.fX + back;
        vGroupFishTargetPos = new Vector3(x, tGroupLeader.fY, 0f);
        CheckTargetMvoeSpeed(vGroupFishTargetPos);
        Move();

        switch (tFState.eState)
        {
            case G_Defines.FISH_STATE.NORMAL:
            case G_Defines.FISH_STATE.HUNGRY:
                if (!CheckShark() && !CheckFeed())
                    CheckState();
                break;
            case G_Defines.FISH_STATE.SICK:
                if (!CheckShark() && !CheckPill())
                    CheckState();
                break;
            case G_Defines.FISH_STATE.FULL:
                // A follower leaves FULL as a lone fish does, and flees like one.
                if (!CheckShark())
                    LeaveFull();
                break;
            case G_Defines.FISH_STATE.ESCAPE:
                // A follower keeps its place in the school while scared and calms down after the same half second.
                if (G_Function.Instance.CheckTimeOver(dtCtrTime, ESCAPE_MS))
                    EndFlight(showScared: true);
                break;
        }
    }

    public void CheckGroupFish_Speed()
    {
    }

    // Every physics step of a contact of the body: the whale makes a coin pop, the target gets bitten.
    private void Touch(Collider other)
    {
        if (other.Tag == "Whale")
        {
            ctr_Coin?.SetClick();
            return;
        }

        if (!bEatEnable || other != TargetCollider || tFState.eState == G_Defines.FISH_STATE.FULL || ctr_Rader is null)
            return;
        var nPoint = ctr_Rader.CheckEat(other);
        if (nPoint == 0)
            return;

        switch (nEatType)
        {
            case 2:
                tFState.nStress = 0;
                break;
            case 1:
                tFState.nHungry += nPoint;
                tFState.eState = G_Defines.FISH_STATE.FOOD_EAT;
                break;
            default:
                tFState.nHungry += 5;
                break;
        }

        bEatEnable = false;
        dtEat = GameClock.Now;
    }
}
