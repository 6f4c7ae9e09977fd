using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// An item of a menu bar B list. A tap sends the item's number; pulling the item up out of the bar sends it
/// too (the care modes then drag it into the bowl). Sideways drags scroll the list.
/// </summary>
public sealed class ClickMenuBItem : Behaviour, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    private const float PullOutDistance = 20f;
    private const float TapTolerance = 0.05f;

    /// <summary>The item number sent.</summary>
    public int nValue;

    /// <summary>The list's scroll view.</summary>
    public ScrollView? sr;

    public float fWidth;
    public float fHeight;
    public Vector3 vDownPos;
    public bool bDown;

    protected override void OnCreate()
    {
        var size = gameObject.GetComponent<PointerArea>()?.Rectangle.Size ?? gameObject.GetComponent<Picture>()?.DrawSize ?? Vector2.Zero;
        fWidth = size.X;
        fHeight = size.Y;
    }

    public void OnPointerPress(PointerEvent e)
    {
        var pointer = G_Function.Instance.GetMousePos();
        vDownPos = pointer;
        bDown = InsideList(pointer);
        if (sr is not null)
            sr.Enabled = true;
        G_Data.Instance.nMosueState = 1;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        var pointer = G_Function.Instance.GetMousePos();
        if (bDown && MathF.Abs(pointer.X - vDownPos.X) < fWidth * 0.5f && MathF.Abs(pointer.Y - vDownPos.Y) >= PullOutDistance)
        {
            G_Signal_Main.Instance.nClickMenuB_Item = nValue;
            G_Data.Instance.vMousePos = pointer;
            if (sr is not null)
                sr.Enabled = false;
        }

        // The item takes the drag itself, so it hands sideways movement on to its list.
        if (sr is not null && sr.IsActiveAndEnabled)
            sr.Scroll(e.Delta);
        G_Data.Instance.nMosueState = 2;
    }

    public void OnPointerRelease(PointerEvent e)
    {
        var pointer = G_Function.Instance.GetMousePos();
        if (bDown)
        {
            if (MathF.Abs(pointer.X - vDownPos.X) < fWidth * TapTolerance && MathF.Abs(pointer.Y - vDownPos.Y) < fHeight * TapTolerance)
            {
                G_Signal_Main.Instance.nClickMenuB_Item = nValue;
                G_Data.Instance.vMousePos = pointer;
                if (sr is not null)
                    sr.Enabled = true;
            }

            G_Data.Instance.nMosueState = 3;
        }

        bDown = false;
    }

    private bool InsideList(Vector3 pointer)
    {
        if (sr is null)
            return true;
        var centre = sr.Transform.Position;
        var scale = sr.Transform.LossyScale;
        var half = sr.ViewportSize * 0.5f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return MathF.Abs(pointer.X - centre.X) <= half.X && MathF.Abs(pointer.Y - centre.Y) <= half.Y;
    }
}
