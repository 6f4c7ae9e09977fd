/*
 * Measures the entry once at creation, notes where a press lands, and on a short enough release
 * writes the entry's signal and number to the shared G_Signal_Sketch, which StateM_Sketch empties
 * on its tick.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>An entry of a scroll list: a tap (released within 5 % of its size) sends its signal; a drag scrolls.</summary>
public sealed class ScrollItemUI : Behaviour, IPointerPressHandler, IPointerReleaseHandler
{
    public G_Signal_Sketch.SIGNAL_UI eUI;
    public int nSubValue;

    public float fWidth;
    public float fHeight;
    public Vector2 vDownPos;

    protected override void OnCreate()
    {
        // The pointer area's size wins over the picture's; with neither, both limits are zero and
        // no release counts as a tap.
        var size = gameObject.GetComponent<PointerArea>()?.Rectangle.Size ?? gameObject.GetComponent<Picture>()?.DrawSize ?? Vector2.Zero;
        (fWidth, fHeight) = (size.X, size.Y);
    }

    public void OnPointerPress(PointerEvent e) => vDownPos = e.Position;

    public void OnPointerRelease(PointerEvent e)
    {
        // Each axis is tested alone: on an entry 200 wide, moving 10 sideways is already a drag.
        var moved = Vector2.Abs(e.Position - vDownPos);
        if (moved.X >= fWidth * 0.05f || moved.Y >= fHeight * 0.05f)
            return;
        var s = G_Signal_Sketch.Instance;
        s.eInput = eUI;
        s.nInputSub = nSubValue;
    }
}
