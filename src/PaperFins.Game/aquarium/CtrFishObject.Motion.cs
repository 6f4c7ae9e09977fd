using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

// Swimming: random speeds, the bowl's walls and heights, steering to a point, breathing, nibbling and flight.
public sealed partial class CtrFishObject
{
    private const float BREATH_STEP = 0.0005f;
    private const float BREATH_MAX = 0.02f;

    /// <summary>How lively a fish swims for its hunger: 0.2 when starving, 1 at 60.</summary>
    public float GetSpeedRate() => tFState.nHungry / 60f * 0.8f + 0.2f;

    /// <summary>A new random heading and pace within the shape's speed range.</summary>
    public void SetSpeed(float fSpeedRate)
    {
        var s = Transform.LocalScale;
        if (Chance.Range(0, 2) != 0)
        {
            fMoveSpeedX = Chance.Range(fSpeedMin * fSpeedRate, fSpeedMax * fSpeedRate);
            Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, 1f);
        }
        else
        {
            fMoveSpeedX = Chance.Range(-fSpeedMax * fSpeedRate, -fSpeedMin * fSpeedRate);
            Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, 1f);
        }

        var k = fSpeedMax * (bGroundFish ? 0.05f : 0.5f) * fSpeedRate;
        fMoveSpeedY = Chance.Range(-k, k);
        dtSpeed = GameClock.Now;
    }

    /// <summary>Turns the fish at its height limits and at the walls, and draws a new speed when the old one ran out.</summary>
    public void CheckSpeed(float fSpeedRate)
    {
        var p = Transform.LocalPosition;
        if (TurnAtHeightLimits(p.Y))
        {
            dtSpeed = GameClock.Now;
            nNextCheckTime = NextSpeedTime();
        }

        var h = BowlSize.WallX();
        if (p.X <= -h || p.X >= h)
        {
            if (fMoveSpeedX == 0f)
                fMoveSpeedX = 1f;
            fMoveSpeedX = p.X <= -h ? MathF.Abs(fMoveSpeedX) : -MathF.Abs(fMoveSpeedX);
            dtSpeed = GameClock.Now;
            nNextCheckTime = NextSpeedTime();
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(fMoveSpeedX < 0f ? MathF.Abs(s.X) : -MathF.Abs(s.X), s.Y, s.Z);
        }

        if (G_Function.Instance.CheckTimeOver(dtSpeed, nNextCheckTime))
        {
            SetSpeed(fSpeedRate);
            nNextCheckTime = NextSpeedTime();
        }
    }

    /// <summary>Speeds that bring the fish straight towards a point in the bowl, arriving this tick when it is close.</summary>
    public void CheckTargetMvoeSpeed(Vector3 vPosTarget)
    {
        var m = fSpeedMax;
        var p = Transform.LocalPosition;
        var dx = vPosTarget.X - p.X;
        var dy = vPosTarget.Y - p.Y;
        var ax = MathF.Abs(dx);
        var ay = MathF.Abs(dy);
        if (ax <= m && ay <= m * 0.5f)
        {
            fMoveSpeedX = dx;
            fMoveSpeedY = dy;
        }
        else
        {
            var r = ay == 0f ? float.PositiveInfinity : ax / ay;
            float hx;
            float hy;
            if (r < 2f * m)
            {
                hx = r / 2f;
                hy = m * 0.5f;
            }
            else
            {
                hx = m;
                hy = ay / ax * m * 0.5f;
            }

            fMoveSpeedX = dx < 0f ? -hx : hx;
            fMoveSpeedY = dy < 0f ? -hy : hy;
        }

        if (p.Y > fTopHeight && fMoveSpeedY >= 0f)
            fMoveSpeedY = -1f;
    }

    /// <summary>Breathing (a slow swell of the size) and facing the way the fish swims.</summary>
    public void Process_Scale()
    {
        if (bScaleUp)
        {
            fAddScale += BREATH_STEP;
            if (fAddScale >= BREATH_MAX)
            {
                fAddScale = BREATH_MAX;
                bScaleUp = false;
            }
        }
        else
        {
            fAddScale -= BREATH_STEP;
            if (fAddScale <= 0f)
            {
                fAddScale = 0f;
                bScaleUp = true;
            }
        }

        // The drawing faces left; a fish swimming right is mirrored.
        var s = fScale + fAddScale;
        Transform.LocalScale = new Vector3(fMoveSpeedX > 0f ? -s : s, s, 1f);
        tFState.bDirectionLeft = fMoveSpeedX > 0f;
    }

    // The bowl's units are world units (the bowl root has unit scale), so a move per tick is a local step.
    private void Move() => MoveBy(fMoveSpeedX, fMoveSpeedY);

    private void MoveBy(float dx, float dy)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }

    // Points the vertical speed away from the top or bottom limit; true when the fish was at one.
    private bool TurnAtHeightLimits(float y)
    {
        if (y < fTopHeight && y > fBottomHeight)
            return false;
        if (fMoveSpeedY == 0f)
            fMoveSpeedY = 1f;
        fMoveSpeedY = y >= fTopHeight ? -MathF.Abs(fMoveSpeedY) : MathF.Abs(fMoveSpeedY);
        return true;
    }

    // Darts 20 units at the food at 1 a tick and backs off at 0.2, while the bites come through contact.
    private void Nibble()
    {
        var left = vPosColliderTarget.X < Transform.LocalPosition.X;
        fMoveSpeedX = left ? -0.1f : 0.1f;
        if (nFoodEatAction == 0)
        {
            fAddFoodMoveX = left ? 10f : -10f;
            nFoodEatAction = left ? 1 : 2;
        }

        if (nFoodEatAction == 1)
        {
            var s = left ? 1f : 0.2f;
            fAddFoodMoveX -= s;
            if (fAddFoodMoveX <= -10f)
                nFoodEatAction = 2;
            MoveBy(-s, 0f);
        }
        else
        {
            var s = left ? 0.2f : 1f;
            fAddFoodMoveX += s;
            if (fAddFoodMoveX >= 10f)
                nFoodEatAction = 1;
            MoveBy(s, 0f);
        }
    }

    // A small fish darts away from the shark for half a second.
    private void Flee()
    {
        var p = Transform.LocalPosition;
        if (!bSetEscapeSpeed)
        {
            // Rebuilt mid-flight (after a restart or a new drawing) there is no shark to flee from: calm down now.
            if (!ContactTarget.Exists(TargetColliderShark))
            {
                EndFlight(showScared: false);
                return;
            }

            bSetEscapeSpeed = true;
            vPosShark = SharkPosition(TargetColliderShark!);
            fMoveSpeedX = 1.3f * fSpeedMax * (vPosShark.X > p.X ? -1f : 1f);
            fMoveSpeedY = 0.5f * fSpeedMax * (vPosShark.Y > p.Y ? -1f : 1f);
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(fMoveSpeedX > 0f ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
        }

        if (TurnAtHeightLimits(p.Y))
        {
            dtSpeed = GameClock.Now;
            nNextCheckTime = NextSpeedTime();
        }

        var h = BowlSize.WallX();
        if (p.X <= -h || p.X >= h)
            fMoveSpeedX = 0f;
        Move();

        if (G_Function.Instance.CheckTimeOver(dtCtrTime, ESCAPE_MS))
            EndFlight(showScared: true);
    }

    private void EndFlight(bool showScared)
    {
        if (showScared && Chance.Range(0, 5) == 1)
            ctr_Speech?.SetScray();
        dtCtrTime = GameClock.Now;
        tFState.eState = G_Defines.FISH_STATE.NORMAL;
        ctr_Rader?.RunAwayOK();
        TargetColliderShark = null;
        bEatEnable = true;
        nNextCheckTime = 0;
    }

    // The shark fish is the fish that carries the sensed contact (its mark or its own body).
    private Vector3 SharkPosition(Collider contact)
    {
        var shark = contact.Owner.GetComponentInParent<CtrFishObject>();
        var world = shark is not null ? shark.Transform.Position : contact.Transform.Position;
        return ContactTarget.InBowl(Transform, world);
    }
}
