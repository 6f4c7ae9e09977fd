using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>The food page's buy window: the food's picture and a coin and a gem button with their prices.</summary>
public sealed class BuyPopupCtr : BuyWindow
{
    public Picture? ImgItem;

    public void SetItemImg(Sprite? sp)
    {
        if (ImgItem is null)
            return;
        ImgItem.Sprite = sp;
        ImgItem.SetNativeSize();
    }
}
