/*
 * Each handler hands its state code to PointerReport.Write, which stores the pointer position and
 * the code in the shared G_Data, replacing the previous report.
 */
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>Reports presses, drags and releases on its object.</summary>
public sealed class ObjectMouseCtr : Behaviour, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    public void OnPointerPress(PointerEvent e) => PointerReport.Write(PointerReport.Pressed);

    public void OnPointerDrag(PointerEvent e) => PointerReport.Write(PointerReport.Dragged);

    public void OnPointerRelease(PointerEvent e) => PointerReport.Write(PointerReport.Released);
}
