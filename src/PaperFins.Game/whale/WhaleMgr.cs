using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Whale;

/// <summary>
/// The whale: counts down its wait while the bowl is shown, and once called swims across the whole bowl from
/// right to left, gently rising and sinking, to its own music. What it touches pays out on its own side (fish
/// pop coins, food and eggs are bitten and ask for the shake), and each hit shakes the bowl for half a second.
/// </summary>
public sealed class WhaleMgr : Behaviour, ITickable
{
    public const int WAIT_MS = 1200000;
    private const float Speed = 3f;
    private const float TiltMax = 4f;
    private const int TiltMs = 4000;
    private const float TurnHeight = 3f;
    private const float Margin = 50f;
    private const int ShakeMs = 500;
    private const float ShakeReach = 2f;

    /// <summary>Scene-set: what the shake moves. It sits above the view's own root and rests at the origin, so
    /// the view's offset is never touched.</summary>
    public SceneObject? goRoot;

    /// <summary>Scene-set: the whale group, shown only while the whale swims.</summary>
    public SceneObject? goGroupWhale;

    public Picture? ImgWhale;
    public DateTime dtCtrTime;
    public DateTime dtAngleTime;
    public DateTime dtVabratTime;
    public bool bActionInit;
    public bool bWhaleUp;
    public float fAngle;
    public float fAngleStart;
    public bool bVabrate;

    protected override void OnEnable()
    {
        dtCtrTime = GameClock.Now;
        goGroupWhale?.SetActive(false);
        bActionInit = false;
        fAngle = 0f;
        bVabrate = false;
    }

    protected override void OnStart() => ImgWhale = goGroupWhale?.GetComponentInChildren<Picture>(includeInactive: true);

    public void Tick()
    {
        var data = G_Data.Instance;
        // No whale comes to a creative bowl.
        if (BowlMode.Creative)
            return;
        if (!data.bWhaleEnable)
            Process_RemainTime();
        if (!data.bWhaleActionMode)
        {
            bActionInit = false;
            return;
        }

        if (ImgWhale is null)
            return;
        if (!bActionInit)
            SetUp();
        Tilt();
        Shake();
        Swim();
    }

    public void Process_RemainTime()
    {
        var data = G_Data.Instance;
        data.nWhaleRemainTime -= G_Function.Instance.GetTickMilliSecond(ref dtCtrTime);
        if (data.nWhaleRemainTime <= 0)
        {
            data.nWhaleRemainTime = 0;
            data.bWhaleEnable = true;
        }
    }

    private float HalfBowl => G_Defines.Instance.fFishbowlSizeX[Math.Clamp(G_Data.Instance.nFishBowlLevel, 0, 2)] * 0.5f;

    private float OutsideX => HalfBowl + ImgWhale!.DrawSize.X * 0.5f + Margin;

    private void SetUp()
    {
        goGroupWhale?.SetActive(true);
        G_Data.Instance.cSoundMgr?.SetBGM(SoundMgr.BGM_LIST.WHALE, false);
        var t = ImgWhale!.Transform;
        t.LocalPosition = new Vector3(OutsideX, 0f, t.LocalPosition.Z);
        bWhaleUp = true;
        fAngle = fAngleStart = 0f;
        dtAngleTime = GameClock.Now;
        bActionInit = true;
    }

    private void Tilt()
    {
        var t = ImgWhale!.Transform;
        var f = G_Function.Instance;
        if (bWhaleUp)
        {
            if (fAngle > -TiltMax)
                fAngle = f.ScaleObj(dtAngleTime, fAngleStart, -TiltMax, TiltMs, 0);
            if (t.LocalPosition.Y >= TurnHeight)
            {
                fAngleStart = fAngle;
                dtAngleTime = GameClock.Now;
                bWhaleUp = false;
            }
        }
        else
        {
            if (fAngle < TiltMax)
                fAngle = f.ScaleObj(dtAngleTime, fAngleStart, TiltMax, TiltMs, 0);
            if (t.LocalPosition.Y <= -TurnHeight)
            {
                fAngleStart = fAngle;
                dtAngleTime = GameClock.Now;
                bWhaleUp = true;
            }
        }

        t.LocalRotation = fAngle;
    }

    private void Shake()
    {
        var signal = G_Signal_Main.Instance;
        if (signal.bGroundVibrat)
        {
            signal.bGroundVibrat = false;
            bVabrate = true;
            dtVabratTime = GameClock.Now;
        }

        // Less motion: the bowl stays still under every hit.
        if (!bVabrate || goRoot is null || ComfortSettings.Instance.bReducedMotion)
        {
            bVabrate = false;
            return;
        }

        var t = goRoot.Transform;
        if (G_Function.Instance.CheckTimeOver(dtVabratTime, ShakeMs))
        {
            t.LocalPosition = new Vector3(0f, 0f, t.LocalPosition.Z);
            bVabrate = false;
            return;
        }

        t.LocalPosition = new Vector3(Chance.Range(-ShakeReach, ShakeReach), Chance.Range(-ShakeReach, ShakeReach), t.LocalPosition.Z);
    }

    private void Swim()
    {
        var t = ImgWhale!.Transform;
        // Along its own leftward axis: the tilt turns part of the stroke into rising or sinking.
        var rad = fAngle * MathF.PI / 180f;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X - Speed * MathF.Cos(rad), p.Y - Speed * MathF.Sin(rad), p.Z);
        if (t.LocalPosition.X > -OutsideX)
            return;

        if (goRoot is not null)
            goRoot.Transform.LocalPosition = new Vector3(0f, 0f, goRoot.Transform.LocalPosition.Z);
        bVabrate = false;
        var data = G_Data.Instance;
        data.bWhaleEnable = false;
        data.nWhaleRemainTime = WAIT_MS;
        data.bWhaleActionMode = false;
        data.cSoundMgr?.SetBGM(SoundMgr.BGM_LIST.MAIN, false);
        goGroupWhale?.SetActive(false);
        bActionInit = false;
    }
}
