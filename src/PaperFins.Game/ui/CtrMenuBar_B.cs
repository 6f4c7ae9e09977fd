using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// Menu bar B: a panel that slides up from below the screen with one of three lists (food kinds, cleaning
/// tools, decorations) and a back button that appears only once the panel is fully up. Sliding down, it
/// hides itself, which tells menu bar A to come back.
/// </summary>
public sealed class CtrMenuBar_B : Behaviour, ITickable
{
    private const int MoveMs = 400;

    /// <summary>The three lists: 0 food kinds, 1 cleaning tools, 2 decorations.</summary>
    public SceneObject?[] goSubMenu = new SceneObject?[3];

    public SceneObject? goBackBT;

    public Vector3 vPosHiden = new(200f, -350f, 0f);
    public Vector3 vPosView = new(200f, -186f, 0f);

    /// <summary>Shown or being shown.</summary>
    public bool bViewState;

    public bool bMove;
    public DateTime dtMoveTime;

    /// <summary>The list shown, -1 for none.</summary>
    public int nType = -1;

    protected override void OnEnable()
    {
        vPosHiden = new Vector3(200f, -350f, 0f);
        vPosView = new Vector3(200f, -186f, 0f);
        Transform.LocalPosition = vPosHiden;
        bViewState = false;
        bMove = false;
        goBackBT?.SetActive(false);
        nType = -1;
    }

    public void SetView(bool bView, int _nType)
    {
        if (bView == bViewState)
            return;
        SetTypeObject(_nType);
        bViewState = bView;
        dtMoveTime = GameClock.Now;
        bMove = true;
    }

    /// <summary>Shows exactly list 0, 1 or 2; any other value keeps the lists as they are.</summary>
    public void SetTypeObject(int _nType)
    {
        nType = _nType;
        if (_nType is < 0 or > 2)
            return;
        for (var i = 0; i < goSubMenu.Length; i++)
            goSubMenu[i]?.SetActive(i == _nType);
    }

    public bool GetViewState() => bViewState;

    public void Tick()
    {
        if (!bMove)
            return;
        var from = bViewState ? vPosHiden : vPosView;
        var to = bViewState ? vPosView : vPosHiden;
        var p = G_Function.Instance.MoveObj(dtMoveTime, from, to, MoveMs, 0);
        Transform.LocalPosition = p;
        if (p != to)
            return;
        bMove = false;
        if (bViewState)
            goBackBT?.SetActive(true);
        else
            gameObject.SetActive(false);
    }

    /// <summary>The back key does what the back button does, once the back button is there.</summary>
    public void Input_BackKey()
    {
        if (goBackBT is not null && goBackBT.ActiveSelf)
            goBackBT.GetComponent<ClickBackMenuB>()?.Press();
    }
}
