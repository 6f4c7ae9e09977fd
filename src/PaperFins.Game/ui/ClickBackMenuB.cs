/*
 * Closes menu bar B on a press with a click sound, or without one on a tick that finds
 * bMenuB_Close set; both ways start the bar's slide down and hide this button.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>Menu bar B's back button; other screens close menu bar B through <see cref="G_Signal_Main.bMenuB_Close"/>.</summary>
public sealed class ClickBackMenuB : Behaviour, ITickable, IPointerPressHandler
{
    public CtrMenuBar_B? ctrMenu;

    /// <summary>
    /// Drops a close request left from before the button was shown, which Tick would otherwise act
    /// on at once.
    /// </summary>
    protected override void OnEnable() => G_Signal_Main.Instance.bMenuB_Close = false;

    public void OnPointerPress(PointerEvent e) => Press();

    public void Press()
    {
        Close();
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
    }

    public void Tick()
    {
        var signal = G_Signal_Main.Instance;
        if (!signal.bMenuB_Close)
            return;
        Close();
        signal.bMenuB_Close = false;
    }

    private void Close()
    {
        ctrMenu?.SetView(false, -1);
        gameObject.SetActive(false);
    }
}
