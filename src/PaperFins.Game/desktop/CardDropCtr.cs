using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// In the main scene: each file dropped on the window is taken in as a fish card, one a frame, and the player
/// is told what came of it. Files dropped while the title shows wait for the bowl.
/// </summary>
public sealed class CardDropCtr : Behaviour, ITickable
{
    public void Tick()
    {
        if (DesktopSignals.Instance.TryTakeDropped(out var path))
            FishCardTransfer.TakeInAndTell(path);
    }
}
