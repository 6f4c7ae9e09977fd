using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// The green plus at the end of a counter. The coin plus opens the free coins window, the one way to more coins
/// that is not play; gems are never sold, so the gem plus shows for a moment where they come from.
/// </summary>
public sealed class BTCounterPlus : Behaviour, IPointerPressHandler, ITickable
{
    /// <summary>How long the gem note stays up.</summary>
    public const int NoteMs = 3500;

    /// <summary>Scene-set: false on the coin counter, true on the gem counter.</summary>
    public bool bGem;

    /// <summary>Scene-set: the gem counter's note.</summary>
    public SceneObject? goNote;

    public DateTime dtNoteTime;

    public void OnPointerPress(PointerEvent e)
    {
        var data = G_Data.Instance;
        data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        if (!bGem)
        {
            if (data.goCoinUpAd is { IsDestroyed: false } window)
                window.SetActive(true);
            return;
        }

        if (goNote is null)
            return;
        goNote.SetActive(true);
        dtNoteTime = GameClock.Now;
    }

    public void Tick()
    {
        if (goNote is { ActiveSelf: true } && G_Function.Instance.CheckTimeOver(dtNoteTime, NoteMs))
            goNote.SetActive(false);
    }

    // Leaving the screen takes the note with it; it does not wait there for the player's return.
    protected override void OnDisable() => goNote?.SetActive(false);
}
