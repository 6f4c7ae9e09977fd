using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>The camera button: asks the window for a photo of the bowl as the player sees it.</summary>
public sealed class BTBowlPhoto : Behaviour, IPointerPressHandler
{
    public void OnPointerPress(PointerEvent e) => DesktopSignals.Instance.bPhotoRequest = true;
}
