using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>The shortcuts panel's page button: the other page, keyboard and mouse or gamepad.</summary>
public sealed class BTHelpPage : Behaviour, IPointerReleaseHandler
{
    public ShortcutHelpCtr? scHelp;

    public void OnPointerRelease(PointerEvent e) => scHelp?.TurnPage();
}
