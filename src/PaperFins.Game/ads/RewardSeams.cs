using PaperFins.Platform;

/// <summary>
/// Where the free coins and the chest hand what they paid to the reward pop-up: the pop-up object is shown here,
/// and the pop-up's own behaviour fills in the picture and count through <see cref="FillRewardPopup"/>.
/// </summary>
public static class RewardSeams
{
    /// <summary>Fills the shown reward pop-up: picture path, count (-1: none), scale.</summary>
    public static Action<SceneObject, string, int, float>? FillRewardPopup;

    public static void ShowRewardPopup(string strPath, int nCount, float fScale)
    {
        var popup = G_Data.Instance.goRewardEffect;
        if (popup is null || popup.IsDestroyed)
            return;
        popup.SetActive(true);
        FillRewardPopup?.Invoke(popup, strPath, nCount, fScale);
    }
}
