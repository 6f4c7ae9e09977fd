using System.Globalization;
using PaperFins.Platform;

/// <summary>
/// The one small window that shows a reward just received: a picture (or a picture with a second one over it)
/// and its count. It only shows; the caller pays. A press anywhere on it hides it.
/// </summary>
public sealed class RewardPopupEffect : Behaviour, IPointerPressHandler
{
    public Picture? ImgRewardItem;
    public Picture? ImgRewardItem02;
    public TextLabel? txCount;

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
    }

    /// <summary>Two pictures, the second drawn over the first, each at its own sprite size times <paramref name="fScale"/>.</summary>
    public void SetItemInfo(string strPath01, string strPath02, int nCount, float fScale)
    {
        SpriteFit.Show(ImgRewardItem, strPath01, fScale);
        SpriteFit.Show(ImgRewardItem02, strPath02, fScale);
        SetCount(nCount);
    }

    public void OnPointerPress(PointerEvent e) => gameObject.SetActive(false);

    private void SetCount(int nCount)
    {
        if (txCount is not null)
            txCount.Text = nCount == -1 ? "" : "X " + nCount.ToString(CultureInfo.InvariantCulture);
    }
}
