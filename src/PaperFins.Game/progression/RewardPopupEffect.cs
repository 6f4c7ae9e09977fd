using System.Globalization;
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>
/// The one small window that shows a reward just received: a picture (or a picture with a second one over it)
/// and its count, or for something newly opened, a caption saying what it is. It only shows; the caller pays. A
/// press anywhere on it hides it.
/// </summary>
public sealed class RewardPopupEffect : Behaviour, IPointerPressHandler
{
    public Picture? ImgRewardItem;
    public Picture? ImgRewardItem02;
    public TextLabel? txCount;

    /// <summary>Scene-set: the caption under a newly opened thing ("New background", "New stamp", "New fish").</summary>
    public TextLabel? txCaption;

    /// <summary>The window behind the reward, grown to fit a large picture.</summary>
    public Picture? ImgFrame;

    /// <summary>The title ribbon, kept on the window's top edge.</summary>
    public SceneObject? goTitle;

    private const float MinWidth = 320f;
    private const float MinHeight = 250f;

    // Small symbols are shown larger, up to this box; large pictures keep their size.
    private static readonly Vector2 ShowBox = new(150f, 110f);
    private const float MaxEnlarge = 3f;

    // The window is this much wider than what it shows, and never wider than the 800-unit screen with a margin:
    // a whole background is shown a little smaller rather than cut off at the screen's sides.
    private const float SideRoom = 90f;
    private const float MaxWidth = 780f;

    protected override void OnEnable()
    {
        SpriteFit.Hide(ImgRewardItem);
        SpriteFit.Hide(ImgRewardItem02);
    }

    /// <summary>One picture at its sprite size times <paramref name="fScale"/>; a count of -1 shows no number.</summary>
    public void SetItemInfo(string strPath, int nCount, float fScale)
    {
        SpriteFit.Show(ImgRewardItem, strPath, fScale);
        SpriteFit.Hide(ImgRewardItem02);
        SetCount(nCount);
        SetCaptionText("");
        Fit();
    }

    /// <summary>Two pictures, the second drawn over the first, each at its own sprite size times <paramref name="fScale"/>.</summary>
    public void SetItemInfo(string strPath01, string strPath02, int nCount, float fScale)
    {
        SpriteFit.Show(ImgRewardItem, strPath01, fScale);
        SpriteFit.Show(ImgRewardItem02, strPath02, fScale);
        SetCount(nCount);
        SetCaptionText("");
        Fit();
    }

    /// <summary>Names what the reward opened, under its picture, in the player's language; set after the picture.</summary>
    public void SetCaption(string[] strTexts)
    {
        SetCaptionText(UnlockTexts.InLanguage(strTexts));
        Fit();
    }

    public void OnPointerPress(PointerEvent e) => gameObject.SetActive(false);

    // The window wraps the picture with room for the title above and the count below.
    private void Fit()
    {
        var item = ImgRewardItem?.Size ?? Vector2.Zero;
        if (ImgRewardItem02 is { Enabled: true, Size: { } over })
            item = Vector2.Max(item, over);
        var enlarge = item.X <= 0f || item.Y <= 0f ? 1f : Math.Clamp(Math.Min(ShowBox.X / item.X, ShowBox.Y / item.Y), 1f, MaxEnlarge);
        if (item.X * enlarge + SideRoom > MaxWidth)
            enlarge = (MaxWidth - SideRoom) / item.X;
        if (ImgRewardItem is not null)
            ImgRewardItem.Transform.LocalScale = new Vector3(enlarge, enlarge, 1f);
        item *= enlarge;
        var size = new Vector2(Math.Max(MinWidth, item.X + SideRoom), Math.Max(MinHeight, item.Y + 150f));
        if (ImgFrame is not null)
            ImgFrame.Size = size;
        if (ImgRewardItem is not null)
            ImgRewardItem.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        if (goTitle is not null)
            goTitle.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f - 6f, 0f);
        // A newly opened thing has no count: its caption takes the count's place.
        var below = new Vector3(0f, 12f - item.Y * 0.5f - 30f, 0f);
        if (txCount is not null)
            txCount.Transform.LocalPosition = below;
        if (txCaption is not null)
            txCaption.Transform.LocalPosition = below;
    }

    private void SetCaptionText(string text)
    {
        if (txCaption is not null)
            txCaption.Text = text;
    }

    private void SetCount(int nCount)
    {
        if (txCount is not null)
            txCount.Text = nCount == -1 ? "" : "X " + nCount.ToString(CultureInfo.InvariantCulture);
    }
}
