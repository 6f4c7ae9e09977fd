using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>Reports presses, drags and releases on its object, and follows the pointer every tick.</summary>
public sealed class ObjectMouse : Behaviour, ITickable, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
{
    public void OnPointerPress(PointerEvent e) => PointerReport.Write(PointerReport.Pressed);

    public void OnPointerDrag(PointerEvent e) => PointerReport.Write(PointerReport.Dragged);

    public void OnPointerRelease(PointerEvent e) => PointerReport.Write(PointerReport.Released);

    public void Tick() => G_Data.Instance.vMousePos = G_Function.Instance.GetMousePos();
}
