/*
 * Handles one stamp as a tap: the press records its position, and the release decides whether the
 * pointer stayed close enough and inside the list. Availability is read from the lock table on
 * enable for the tint and again on release, which either selects the stamp or fills and shows the
 * lock pop-up.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// A stamp of the stamp panel. It acts on release, so a drag longer than half the stamp scrolls the panel
/// instead; an available stamp becomes the choice, a locked one shows how to unlock it.
/// </summary>
public sealed class ClickStamp : Behaviour, IPointerPressHandler, IPointerReleaseHandler
{
    public SceneObject? goLockPopup;
    public Picture? ImgPopupStamp;
    public TextLabel? txPopupText;
    public ScrollView? EnableRect;

    /// <summary>The stamp number, 1..14.</summary>
    public G_Signal_Sketch.TOOL_COLOR eColor;

    public float fWidth;
    public float fHeight;
    public bool bDown;
    public Vector2 vDownPos;

    protected override void OnCreate()
    {
        // The pointer area's size wins over the picture's. With neither, the size is zero and no
        // release passes the movement test.
        var size = gameObject.GetComponent<PointerArea>()?.Rectangle.Size ?? gameObject.GetComponent<Picture>()?.DrawSize ?? Vector2.Zero;
        var scale = Transform.LossyScale;
        (fWidth, fHeight) = (size.X * Math.Abs(scale.X), size.Y * Math.Abs(scale.Y));
    }

    protected override void OnEnable()
    {
        if (gameObject.GetComponent<Picture>() is { } pic)
            pic.Tint = IsAvailable() ? Color.White : Color.Black;
        goLockPopup?.SetActive(false);
    }

    public void OnPointerPress(PointerEvent e)
    {
        bDown = true;
        vDownPos = e.Position;
    }

    public void OnPointerRelease(PointerEvent e)
    {
        if (!bDown)
            return;
        bDown = false;
        var moved = Vector2.Abs(e.Position - vDownPos);
        // Reaching half the size on either axis cancels the tap: a stamp 80 wide ignores a release
        // 40 or more away.
        if (moved.X >= fWidth * 0.5f || moved.Y >= fHeight * 0.5f || !ScrollBounds.Contains(EnableRect, e.Position))
            return;
        G_Data.Instance.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.BT_CLICK, false);
        if (IsAvailable())
        {
            G_Signal_Sketch.Instance.eSelColor = eColor;
            return;
        }

        ShowLocked();
    }

    private bool IsAvailable()
    {
        var stamps = G_Data.Instance.tLockInfo.bStamp;
        // Stamp numbers start at 1 and the table at 0, so stamp 1 reads entry 0; a number outside
        // the table counts as locked.
        var i = (int)eColor - 1;
        return i >= 0 && i < stamps.Length && stamps[i];
    }

    private void ShowLocked()
    {
        if (ImgPopupStamp is not null)
        {
            ImgPopupStamp.Sprite = Resources.Load<Sprite>(Process_Sketch.StampPath((int)eColor));
            ImgPopupStamp.SetNativeSize();
            ImgPopupStamp.Tint = Color.Black;
        }

        if (txPopupText is not null)
        {
            // The language is clamped to the rows that exist, and a stamp without a text shows an
            // empty one.
            var texts = G_Text.Instance.txStamp_Explan[Math.Clamp((int)G_Data.Instance.eLanguage, 0, G_Text.Instance.txStamp_Explan.Length - 1)].strText;
            var i = (int)eColor - 1;
            txPopupText.Text = i >= 0 && i < texts.Length ? texts[i] : "";
        }

        goLockPopup?.SetActive(true);
    }
}
