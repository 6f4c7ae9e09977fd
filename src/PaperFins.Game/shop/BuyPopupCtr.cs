using PaperFins.Game;
using PaperFins.Platform;

/// <summary>The food page's buy window: the food's picture and a coin and a gem button with their prices.</summary>
public sealed class BuyPopupCtr : Behaviour, ITickable
{
    public Picture? ImgItem;
    public SceneObject? goBTBuyCoin;
    public SceneObject? goBTBuyGem;
    public int nSetCoin;
    public int nSetGem;

    public void SetItemImg(Sprite? sp)
    {
        if (ImgItem is null)
            return;
        ImgItem.Sprite = sp;
        ImgItem.SetNativeSize();
    }

    public void SetPrice(int nCoin, int nGem)
    {
        nSetCoin = nCoin;
        nSetGem = nGem;
        BuyButtons.SetPrice(goBTBuyCoin, nCoin);
        BuyButtons.SetPrice(goBTBuyGem, nGem);
    }

    public void Tick()
    {
        var data = G_Data.Instance;
        BuyButtons.Tint(goBTBuyCoin, nSetCoin, data.nCoin);
        BuyButtons.Tint(goBTBuyGem, nSetGem, data.nGem);
    }
}
