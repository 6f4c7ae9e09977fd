using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>A press anywhere while the aquarium mode is on brings the interface back, and goes no further.</summary>
public sealed class AquariumWake : Behaviour, IPointerPressHandler
{
    public AquariumModeCtr? cMode;

    public void OnPointerPress(PointerEvent e) => cMode?.Leave();
}
