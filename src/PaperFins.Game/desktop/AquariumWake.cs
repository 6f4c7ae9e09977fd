using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// A press anywhere while the aquarium mode is on brings the interface back, and goes no further; in a desk
/// window it reaches only the coins and fish under it.
/// </summary>
public sealed class AquariumWake : Behaviour, IPointerPressHandler
{
    public AquariumModeCtr? cMode;

    public void OnPointerPress(PointerEvent e)
    {
        if (cMode is { bDesk: true })
            cMode.DeskPress(e.Position);
        else
            cMode?.Leave();
    }
}
