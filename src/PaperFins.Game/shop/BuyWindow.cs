using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// What both buy windows share: a coin and a gem button with their prices, greyed while the player has too
/// little (the purchase checks the balance again; the grey only informs).
/// </summary>
public abstract class BuyWindow : Behaviour, ITickable
{
    public SceneObject? goBTBuyCoin;
    public SceneObject? goBTBuyGem;
    public int nSetCoin;
    public int nSetGem;

    /// <summary>Shows the prices; a price of -1 hides its button.</summary>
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
