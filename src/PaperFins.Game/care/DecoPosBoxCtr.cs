using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// One decoration place's box in decoration mode: a plus marker while the place is empty, highlighted while a
/// dragged decoration last touched it, the upgrade and delete buttons after a tap on a placed decoration.
/// Presses and drags go on to the bowl's panning, so the bowl slides across the boxes as anywhere else.
/// </summary>
public sealed class DecoPosBoxCtr : Behaviour, ITickable, IContactHandler, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    public const string DRAG_TAG = "Deco_Select";
    private const float TapTolerance = 0.05f;
    private const float EmptyTargetAlpha = 0.5f;
    private const float OccupiedAlpha = 0.4f;

    public int nIndex;
    public ViewPosMgr? vpm;
    public float fWidth;
    public float fHeight;
    public Vector3 vDownPos;
    public Picture? ImgBox;
    public SceneObject? goPlus;
    public SceneObject? goBT_Upgrade;
    public SceneObject? goBT_Del;
    public int nBeforeType = -2;
    public bool bSelect;

    // Where the scene put the edit buttons; an outer place moves them in from there.
    private Vector3 vUpgradeHome;
    private Vector3 vDelHome;

    protected override void OnCreate()
    {
        ImgBox ??= gameObject.GetComponent<Picture>();
        var size = ImgBox?.DrawSize ?? Vector2.Zero;
        fWidth = size.X;
        fHeight = size.Y;
        vUpgradeHome = goBT_Upgrade?.Transform.LocalPosition ?? Vector3.Zero;
        vDelHome = goBT_Del?.Transform.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnEnable()
    {
        nBeforeType = -2;
        bSelect = false;
        goBT_Upgrade?.SetActive(false);
        goBT_Del?.SetActive(false);
    }

    public void Tick()
    {
        // The window or the bowl may change size while the buttons are up.
        FitEditButtons();
        var type = Record()?.nType ?? -1;
        if (type != nBeforeType)
        {
            nBeforeType = type;
            goPlus?.SetActive(type == -1);
            // A box that was the drop target while empty leaves its buttons faded; an occupied one shows them whole.
            SetAlpha(1f, boxOnly: false);
            if (type != -1)
                SetAlpha(OccupiedAlpha, boxOnly: true);
        }

        var target = G_Signal_Main.Instance.nDecoLastSelect == nIndex;
        if (target == bSelect)
            return;
        bSelect = target;
        if (type == -1)
            SetAlpha(target ? EmptyTargetAlpha : 1f, boxOnly: false);
    }

    /// <summary>Shows the edit buttons: upgrade only below the top look, delete always.</summary>
    public void SetEnableEdit(bool bEnable)
    {
        var di = Record();
        goBT_Upgrade?.SetActive(bEnable && di is { nType: >= 0, nLevel: <= 2 });
        goBT_Del?.SetActive(bEnable);
        FitEditButtons();
    }

    private void FitEditButtons()
    {
        if (goBT_Upgrade is { ActiveSelf: true })
            DecoButtonReach.Place(goBT_Upgrade, vUpgradeHome, vpm);
        if (goBT_Del is { ActiveSelf: true })
            DecoButtonReach.Place(goBT_Del, vDelHome, vpm);
    }

    public void OnContactBegin(Collider other)
    {
        if (other.Tag == DRAG_TAG)
            G_Signal_Main.Instance.nDecoLastSelect = nIndex;
    }

    public void OnContactStay(Collider other)
    {
    }

    public void OnContactEnd(Collider other)
    {
        // The last box touched stays the drop target.
    }

    public void OnPointerPress(PointerEvent e)
    {
        vDownPos = G_Function.Instance.GetMousePos();
        G_Data.Instance.nMosueState = 1;
        vpm?.Press();
    }

    public void OnPointerDrag(PointerEvent e) => vpm?.Drag();

    public void OnPointerRelease(PointerEvent e)
    {
        vpm?.Release();
        var p = G_Function.Instance.GetMousePos();
        if (Record() is { nType: >= 0 } && MathF.Abs(p.X - vDownPos.X) < fWidth * TapTolerance && MathF.Abs(p.Y - vDownPos.Y) < fHeight * TapTolerance)
            G_Signal_Main.Instance.nDecoEditIdx = nIndex;
        G_Data.Instance.nMosueState = 3;
    }

    private G_Defines.DecoInfo? Record()
    {
        var records = G_Data.Instance.cDecoInfo;
        return (uint)nIndex < (uint)records.Length ? records[nIndex] : null;
    }

    private void SetAlpha(float alpha, bool boxOnly)
    {
        if (ImgBox is not null)
            ImgBox.Tint = Color.White.WithAlpha(alpha);
        if (boxOnly)
            return;
        foreach (var child in new[] { goPlus, goBT_Upgrade, goBT_Del })
        {
            var p = child?.GetComponent<Picture>();
            if (p is not null)
                p.Tint = Color.White.WithAlpha(alpha);
        }
    }
}
