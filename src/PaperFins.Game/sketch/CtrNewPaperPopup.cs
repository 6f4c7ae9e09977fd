using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The new-paper pop-up's two price buttons; a price the player cannot pay shows grey.</summary>
public sealed class CtrNewPaperPopup : Behaviour
{
    public SceneObject? goBTBuyCoin;
    public SceneObject? goBTBuyGem;

    public void SetPrice(int nCoin, int nGem)
    {
        var data = G_Data.Instance;
        PriceTag.Show(goBTBuyCoin, nCoin, data.nCoin);
        PriceTag.Show(goBTBuyGem, nGem, data.nGem);
    }
}
