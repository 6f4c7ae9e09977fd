/*
 * Shows one shape offer at a time and carries out the gem unlock of a locked special shape.
 * SetFishType or SetOwnShape stores the selection and chooses between prices and an explanation,
 * with SetPrice updating the three buy buttons. Tick then watches the shared command flag and, for
 * a valid locked special shape, takes the gems, marks it open and refreshes the list. That step
 * relies on the type, index and lock array stored by the last setter.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The fish purchase pop-up: the shape, its coin and gem prices, or for a locked shape a black silhouette and
/// what opens it; a locked special shape can be opened for gems here.
/// </summary>
public sealed class CtrBuyFishPopup : Behaviour, ITickable
{
    public Picture? ImgFishColor;
    public Picture? ImgFishLine;
    public TextLabel? txMessage;
    public SceneObject? goBTBuyCoin;
    public SceneObject? goBTBuyGem;
    public SceneObject? goBTBuyLcoOpen;
    public CtrSaleFishList? ctrFishList;

    public int nType;
    public int nIndex;
    public bool[] bLockInfo = [];

    protected override void OnEnable()
    {
        // Enabling hides the message, so a setter that shows a locked shape's text must run after
        // the window is activated.
        txMessage?.Owner.SetActive(false);
        gameObject.PointerEnabled = true;
    }

    public void SetFishType(int _nType, int _nIndex)
    {
        nType = _nType;
        nIndex = _nIndex;
        bLockInfo = FishShapeTables.Locks(_nType);
        var coins = FishShapeTables.CoinPrices(_nType);
        var gems = FishShapeTables.GemPrices(_nType);
        // Guards the price lookups; an index outside the coin table falls through to the
        // silhouette branch with no prices.
        var inTable = _nIndex >= 0 && _nIndex < coins.Length;
        var basePath = FishShapeArt.BasePath(_nType, _nIndex);
        if (ImgFishColor is not null)
            ImgFishColor.Sprite = Resources.Load<Sprite>(basePath + "_b");
        if (ImgFishLine is not null)
            ImgFishLine.Sprite = Resources.Load<Sprite>(basePath + "_a");

        // True in bLockInfo means the shape is already open, despite the name.
        if (inTable && _nIndex < bLockInfo.Length && bLockInfo[_nIndex])
        {
            if (ImgFishColor is not null)
                ImgFishColor.Tint = Color.White;
            txMessage?.Owner.SetActive(false);
            SetPrice(coins[_nIndex], gems[_nIndex], -1);
            return;
        }

        if (ImgFishColor is not null)
            ImgFishColor.Tint = Color.Black;
        // All prices are cleared first, so the gem unlock price appears only if the special-shape
        // test below passes.
        SetPrice(-1, -1, -1);
        if (txMessage is not null)
        {
            var lang = Math.Clamp((int)G_Data.Instance.eLanguage, 0, (int)G_Defines.LANGUAGE.MAX - 1);
            var texts = _nType is >= 0 and <= 3 ? G_Text.Instance.txFish_Explan[lang, _nType].strText : [];
            txMessage.Text = _nIndex >= 0 && _nIndex < texts.Length ? texts[_nIndex] : "";
            txMessage.Owner.SetActive(true);
        }

        var unlock = G_Defines.Instance.nFishPrice_Special_LockOpen;
        if (_nType == 3 && inTable && _nIndex < unlock.Length)
            SetPrice(-1, -1, unlock[_nIndex]);
    }

    /// <summary>The blank sheet of an own shape (a dashed fish and a pencil): its price, or the level it opens at.</summary>
    public void SetOwnShape()
    {
        // With type and index at -1, BuyLockFish_Gem rejects an own shape, so no earlier selection
        // can be unlocked by mistake.
        nType = -1;
        nIndex = -1;
        bLockInfo = [];
        if (ImgFishColor is not null)
        {
            ImgFishColor.Sprite = Resources.Load<Sprite>(Process_Sketch.SHAPE_SHEET);
            ImgFishColor.Tint = Color.White;
        }

        if (ImgFishLine is not null)
            ImgFishLine.Sprite = null;
        if (CtrNewFish.OwnShapeOpen)
        {
            txMessage?.Owner.SetActive(false);
            SetPrice(CtrNewFish.OwnShapeCoinPrice, CtrNewFish.OwnShapeGemPrice, -1);
            return;
        }

        SetPrice(-1, -1, -1);
        if (txMessage is not null)
        {
            txMessage.Text = ShapeTexts.LockLevel(G_Data.Instance.eLanguage);
            txMessage.Owner.SetActive(true);
        }
    }

    /// <summary>
    /// Callers pass -1 for an offer that does not apply. The unlock price is paired with the gem
    /// balance, like the ordinary gem price.
    /// </summary>
    public void SetPrice(int nCoin, int nGem, int nLockOpen)
    {
        var data = G_Data.Instance;
        PriceTag.Show(goBTBuyCoin, nCoin, data.nCoin);
        PriceTag.Show(goBTBuyGem, nGem, data.nGem);
        PriceTag.Show(goBTBuyLcoOpen, nLockOpen, data.nGem);
    }

    public void Tick() => BuyLockFish_Gem();

    public void BuyLockFish_Gem()
    {
        var command = G_Signal_Sketch.Instance.tCommand;
        if (!command.bFishLockBuy_Gem)
            return;
        // The request is consumed and the window closed before any check, so a refused unlock is
        // not retried on the next tick and also closes the window.
        command.bFishLockBuy_Gem = false;
        gameObject.SetActive(false);
        var unlock = G_Defines.Instance.nFishPrice_Special_LockOpen;
        // Only a locked special shape is opened for gems; anything else would spend gems on nothing.
        if (nType != 3 || nIndex < 0 || nIndex >= unlock.Length || nIndex >= bLockInfo.Length || bLockInfo[nIndex])
            return;
        var data = G_Data.Instance;
        var price = unlock[nIndex];
        if (data.nGem < price)
            return;
        data.nGem -= price;
        // Integer arithmetic gives experience of one and a quarter times the price, rounded down:
        // 10 gems give 100 / 8 = 12.
        data.nExp += price * 10 / 8;
        // Marked open before the list is refreshed; a repeated request for this shape then stops
        // at the check above without spending gems.
        bLockInfo[nIndex] = true;
        ctrFishList?.SetFishType(nType, true);
        data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.GEM_BUY, false);
    }
}
