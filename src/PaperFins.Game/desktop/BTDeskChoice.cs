using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Desktop;

/// <summary>
/// A choice of the options' desk group, lit while chosen: a desk window (the bowl goes there at once, the options
/// closed), the corner of the corner bowl, or the edge of the strip. Corner and edge are kept for the next time.
/// </summary>
public sealed class BTDeskChoice : Behaviour, IPointerPressHandler, ITickable
{
    public enum KIND
    {
        MODE,
        CORNER,
        EDGE,
    }

    public KIND eKind;

    /// <summary>The choice, as a <see cref="DesktopSignals.DESK"/>, <see cref="DesktopSignals.CORNER"/> or <see cref="DesktopSignals.EDGE"/>.</summary>
    public int nValue;

    /// <summary>The picture lit while this is the choice, and its two looks (chosen, not).</summary>
    public Picture? ImgButton;

    public Sprite? spOn;

    public Sprite? spOff;

    /// <summary>The options window, closed before a desk window shows the bowl.</summary>
    public SceneObject? goWindow;

    public bool IsChosen()
    {
        var signals = DesktopSignals.Instance;
        return eKind switch
        {
            KIND.MODE => (int)signals.eDesk == nValue,
            KIND.CORNER => (int)signals.eDeskCorner == nValue,
            _ => (int)signals.eStripEdge == nValue,
        };
    }

    public void Tick()
    {
        if (ImgButton is not null)
            ImgButton.Sprite = IsChosen() ? spOn : spOff;
    }

    public void OnPointerPress(PointerEvent e)
    {
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        var signals = DesktopSignals.Instance;
        switch (eKind)
        {
            case KIND.MODE:
                var desk = (DesktopSignals.DESK)nValue;
                if (desk != DesktopSignals.DESK.OFF)
                    goWindow?.SetActive(false);
                signals.eDesk = desk;
                break;
            case KIND.CORNER:
                signals.eDeskCorner = (DesktopSignals.CORNER)nValue;
                break;
            case KIND.EDGE:
                signals.eStripEdge = (DesktopSignals.EDGE)nValue;
                break;
        }
    }
}
