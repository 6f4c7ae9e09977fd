using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// The options' buttons: aquarium mode, export the bowl, import a bowl at the next start, the switches (green
/// while on) that hold the sound while the window is not focused, let the focused window draw past 60 frames a
/// second, reduce motion and enlarge text, a fish from the newest card in the pictures and downloads folders, and
/// the way back to the title's bowls.
/// </summary>
public sealed class BTDesktopAction : Behaviour, IPointerPressHandler, ITickable
{
    public enum ACTION
    {
        AQUARIUM,
        EXPORT,
        IMPORT,
        MUTE_WHEN_AWAY,
        UNCAPPED,
        CARD,
        BOWLS,
        REDUCED_MOTION,
        LARGER_TEXT,
    }

    /// <summary>Whether <paramref name="action"/> is a switch, shown on or off.</summary>
    public static bool IsSwitch(ACTION action) => action is ACTION.MUTE_WHEN_AWAY or ACTION.UNCAPPED or ACTION.REDUCED_MOTION or ACTION.LARGER_TEXT;

    /// <summary>Whether <paramref name="action"/> is the game's own rather than the desktop's, and so on the settings tab.</summary>
    public static bool OnSettingsTab(ACTION action) => action is ACTION.BOWLS or ACTION.REDUCED_MOTION or ACTION.LARGER_TEXT;

    public ACTION eAction;

    /// <summary>The switch's button picture, and its two looks (on, off).</summary>
    public Picture? ImgButton;

    public Sprite? spOn;

    public Sprite? spOff;

    public void Tick()
    {
        if (ImgButton is null)
            return;
        var signals = DesktopSignals.Instance;
        var comfort = ComfortSettings.Instance;
        if (eAction == ACTION.MUTE_WHEN_AWAY)
            ImgButton.Sprite = signals.bPauseSoundWhenUnfocused ? spOn : spOff;
        else if (eAction == ACTION.UNCAPPED)
            ImgButton.Sprite = signals.bUncapped ? spOn : spOff;
        else if (eAction == ACTION.REDUCED_MOTION)
            ImgButton.Sprite = comfort.bReducedMotion ? spOn : spOff;
        else if (eAction == ACTION.LARGER_TEXT)
            ImgButton.Sprite = comfort.bLargerText ? spOn : spOff;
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
            case ACTION.UNCAPPED:
                signals.bUncapped = !signals.bUncapped;
                break;
            case ACTION.BOWLS:
                // Back to the title, where the bowls are; the bowl is saved as its scene ends.
                goWindow?.SetActive(false);
                App.LoadScene(0);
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
            case ACTION.CARD:
                FishCardTransfer.TakeInAndTell(null);
                break;
        }
    }
}
