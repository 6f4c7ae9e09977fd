using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// The options' desktop buttons: aquarium mode, export the bowl, import a bowl at the next start, the
/// switch that holds the sound while the window is not focused (its button green while on), and the way back
/// to the title's bowls.
/// </summary>
public sealed class BTDesktopAction : Behaviour, IPointerPressHandler, ITickable
{
    public enum ACTION
    {
        AQUARIUM,
        EXPORT,
        IMPORT,
        MUTE_WHEN_AWAY,
        BOWLS,
    }

    public ACTION eAction;

    /// <summary>The switch's button picture, and its two looks (on, off).</summary>
    public Picture? ImgButton;

    public Sprite? spOn;

    public Sprite? spOff;

    public void Tick()
    {
        if (eAction == ACTION.MUTE_WHEN_AWAY && ImgButton is not null)
            ImgButton.Sprite = DesktopSignals.Instance.bPauseSoundWhenUnfocused ? spOn : spOff;
    }

    /// <summary>The options window, closed before the aquarium mode starts.</summary>
    public SceneObject? goWindow;

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        var signals = DesktopSignals.Instance;
        switch (eAction)
        {
            case ACTION.AQUARIUM:
                goWindow?.SetActive(false);
                signals.bAquariumToggle = true;
                break;
            case ACTION.EXPORT:
                BowlTransfer.ExportAndTell();
                break;
            case ACTION.MUTE_WHEN_AWAY:
                signals.bPauseSoundWhenUnfocused = !signals.bPauseSoundWhenUnfocused;
                break;
            case ACTION.BOWLS:
                // Back to the title, where the bowls are; the bowl is saved as its scene ends.
                goWindow?.SetActive(false);
                App.LoadScene(0);
                break;
            case ACTION.IMPORT:
                var (done, message) = BowlTransfer.StageImport();
                signals.Tell(done ? DesktopTexts.NOTICE.BOWL_IMPORT_AT_NEXT_START : DesktopTexts.NOTICE.BOWL_NOT_IMPORTED, message);
                break;
        }
    }
}
