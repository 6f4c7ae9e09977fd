using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>An indexed button: a press puts its index in <see cref="G_Data.nClickObject"/> for a consumer to take.</summary>
public sealed class ObjectMouseCtr_Index : Behaviour, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    public int nIndex = 0;

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.nClickObject = nIndex;
        PointerReport.Write(PointerReport.Pressed);
    }

    public void OnPointerDrag(PointerEvent e) => PointerReport.Write(PointerReport.Dragged);

    public void OnPointerRelease(PointerEvent e) => PointerReport.Write(PointerReport.Released);
}
