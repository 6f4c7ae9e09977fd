using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// A button of menu bar A. A press reports the button's index; the feeding, cleaning and decoration buttons
/// then slide to the corner and open menu bar B with their list. When menu bar B is gone they fade back in.
/// </summary>
public sealed class CtrMenuObject : Behaviour, ITickable, IPointerPressHandler
{
    private const int MoveMs = 300;
    private const int FadeMs = 300;

    public CtrMenuBar_B? Menu_B;

    /// <summary>True for the buttons that open menu bar B.</summary>
    public bool bMoveType;

    public int nIndex;

    public Picture? Img;
    public PointerArea? c_collider;

    public Vector3 vPosStd;
    public Vector3 vPosSel;

    public bool bFadeIn;

    /// <summary>-1 idle, 0 start the move, 1 moving.</summary>
    public int nMoveStep = -1;

    public DateTime dtCtrTime;

    protected override void OnCreate()
    {
        vPosStd = Transform.LocalPosition;
        vPosSel = new Vector3(-260f, 20f, 0f);
        Img = gameObject.GetComponent<Picture>();
        c_collider = gameObject.GetComponent<PointerArea>();
        if (c_collider is not null)
            c_collider.Enabled = true;
    }

    protected override void OnEnable()
    {
        bFadeIn = false;
        nMoveStep = -1;
    }

    public void OnPointerPress(PointerEvent e)
    {
        var data = G_Data.Instance;
        data.nClickObject = nIndex;
        if (bMoveType)
        {
            bFadeIn = false;
            if (Img is not null)
                Img.Tint = Color.White;
            if (c_collider is not null)
                c_collider.Enabled = false;
            dtCtrTime = GameClock.Now;
            nMoveStep = 0;
        }

        data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }

    public void Tick()
    {
        var f = G_Function.Instance;
        if (bFadeIn)
        {
            var alpha = f.ScaleObj(dtCtrTime, 0f, 1f, FadeMs, 0);
            if (Img is not null)
                Img.Tint = Color.White.WithAlpha(alpha);
            if (alpha >= 1f)
            {
                if (c_collider is not null)
                    c_collider.Enabled = true;
                bFadeIn = false;
            }
        }
        else if (nMoveStep == 0)
        {
            dtCtrTime = GameClock.Now;
            nMoveStep = 1;
        }
        else if (nMoveStep == 1)
        {
            var p = f.MoveObj(dtCtrTime, vPosStd, vPosSel, MoveMs, 0);
            Transform.LocalPosition = p;
            if (p == vPosSel)
            {
                Menu_B?.SetView(true, nIndex - 1);
                nMoveStep = -1;
            }
        }
    }

    /// <summary>Back at its place, transparent, fading in.</summary>
    public void OnActive()
    {
        bFadeIn = true;
        Transform.LocalPosition = vPosStd;
        if (Img is not null)
            Img.Tint = Color.White.WithAlpha(0f);
        dtCtrTime = GameClock.Now;
    }
}
