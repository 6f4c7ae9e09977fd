/*
 * Fills the offer from a decoration record and keeps its two prices, with -1 standing for no
 * offer. SetDecoInfo loads both looks and passes the prices to SetPrice, which stores them and
 * shows or hides the buttons. Tick then compares the stored prices with the player's coins and
 * gems, so the greying follows a balance that changes while the popup is open.
 */
using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>The upgrade offer: the decoration's look now and next, and its price in coins and in gems.</summary>
public sealed class DecoUpgradePopup : Behaviour, ITickable
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Picture? ImgNow;
    public Picture? ImgNext;
    public SceneObject? goBTBuyCoin;
    public SceneObject? goBTBuyGem;
    public int nSetCoin = -1;
    public int nSetGem = -1;

    public void SetDecoInfo(G_Defines.DecoInfo di)
    {
        SetLook(ImgNow, di.nType, di.nLevel);
        SetLook(ImgNext, di.nType, di.nLevel + 1);
        if (DecoLooks.CanUpgrade(di))
        {
            var price = DecoLooks.CoinPrice(di);
            // Whole-number division drops the remainder: 1259 coins gives 125 gems.
            SetPrice(price, price / 10);
        }
        else
        {
            SetPrice(-1, -1);
        }
    }

    public void SetPrice(int nCoin, int nGem)
    {
        nSetCoin = nCoin;
        nSetGem = nGem;
        ShowPrice(goBTBuyCoin, nCoin);
        ShowPrice(goBTBuyGem, nGem);
        CheckEnable_BuyBT();
    }

    public void Tick() => CheckEnable_BuyBT();

    public void CheckEnable_BuyBT()
    {
        var data = G_Data.Instance;
        Tint(goBTBuyCoin, data.nCoin < nSetCoin);
        Tint(goBTBuyGem, data.nGem < nSetGem);
    }

    private static void SetLook(Picture? picture, int nType, int nLevel)
    {
        if (picture is null)
            return;
        // Capped at the top level, so a decoration already there shows the same picture as now and
        // next.
        picture.Sprite = Resources.Load<Sprite>(DecoLooks.Path(nType, Math.Min(nLevel, DecoLooks.TOP_LEVEL)));
    }

    private static void ShowPrice(SceneObject? button, int price)
    {
        if (button is null)
            return;
        button.SetActive(price != -1);
        var text = button.GetComponentInChildren<TextLabel>(includeInactive: true);
        if (text is not null && price != -1)
            text.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    private static void Tint(SceneObject? button, bool lacking)
    {
        // A button hidden for a price of -1 is left untouched.
        if (button is null || !button.ActiveSelf)
            return;
        var picture = button.GetComponent<Picture>();
        var tint = lacking ? Grey : Color.White;
        // Runs every tick, so the tint is written only when it changes.
        if (picture is not null && picture.Tint != tint)
            picture.Tint = tint;
    }
}
