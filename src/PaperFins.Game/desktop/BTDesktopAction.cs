using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// The options' desktop buttons: aquarium mode, export the bowl, import a bowl at the next start, and the
/// switches (green while on) that hold the sound while the window is not focused, reduce motion and enlarge text.
/// </summary>
public sealed class BTDesktopAction : Behaviour, IPointerPressHandler, ITickable
{
    public enum ACTION
    {
        AQUARIUM,
        EXPORT,
        IMPORT,
        MUTE_WHEN_AWAY,
        REDUCED_MOTION,
        LARGER_TEXT,
    }

    public ACTION eAction;

    /// <summary>The switch's button picture, and its two looks (on, off).</summary>
    public Picture? ImgButton;

    public Sprite? spOn;

    public Sprite? spOff;

    public void Tick()
    {
        if (ImgButton is null)
            return;
        var comfort = ComfortSettings.Instance;
        if (eAction == ACTION.MUTE_WHEN_AWAY)
            ImgButton.Sprite = DesktopSignals.Instance.bPauseSoundWhenUnfocused ? spOn : spOff;
        else if (eAction == ACTION.REDUCED_MOTION)
            ImgButton.Sprite = comfort.bReducedMotion ? spOn : spOff;
        else if (eAction == ACTION.LARGER_TEXT)
            ImgButton.Sprite = comfort.bLargerText ? spOn : spOff;
    }

    /// <summary>True for the buttons that switch something on and off (green while on).</summary>
    public static bool IsSwitch(ACTION action) => action is ACTION.MUTE_WHEN_AWAY or ACTION.REDUCED_MOTION or ACTION.LARGER_TEXT;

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
            case ACTION.REDUCED_MOTION:
                ComfortSettings.Instance.bReducedMotion = !ComfortSettings.Instance.bReducedMotion;
                break;
            case ACTION.LARGER_TEXT:
                ComfortSettings.Instance.bLargerText = !ComfortSettings.Instance.bLargerText;
                break;
            case ACTION.IMPORT:
                var (done, message) = BowlTransfer.StageImport();
                signals.Tell(done ? DesktopTexts.NOTICE.BOWL_IMPORT_AT_NEXT_START : DesktopTexts.NOTICE.BOWL_NOT_IMPORTED, message);
                break;
        }
    }
}
