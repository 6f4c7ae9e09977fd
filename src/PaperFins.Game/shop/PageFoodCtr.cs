/*
 * Sells food from a shelf and animates each purchase. While nBuyStep is 0, Tick reads commands: a
 * selection fills the buy window, and a successful purchase books the unit in nFoodCount and sets
 * the step to 1. From then on StepFlight alone runs, creating a copy of the shelf picture, growing
 * it, shrinking it and destroying it. The shelf item itself stays in place, so the same food can
 * be bought again. bInvenRefresh_Food then asks the inventory to rebuild its food list.
 */
using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// The shop's food page: eight shelf items with their prices; a press opens the buy window, a purchase adds
/// one unit to the inventory and a copy of the item flies to the inventory button.
/// </summary>
public sealed class PageFoodCtr : Behaviour, ITickable
{
    private const int FlightOrder = 20;

    public SceneObject?[] goFood = new SceneObject?[(int)G_Defines.MAX_COUNT.FOOD_TYPE_COUNT];
    public SceneObject? goPopup;

    /// <summary>The inventory button the bought item flies to.</summary>
    public SceneObject? goFlightTarget;

    /// <summary>
    /// Shelf index of the selected food, used for its price, picture and owned count alike;
    /// Select_Food sets it only after checking it against the price table.
    /// </summary>
    public int nSel_Item;

    /// <summary>Purchase animation: 0 idle, 1 bought, 2 growing, 3 shrinking.</summary>
    public int nBuyStep;

    public SceneObject? goActionFood;
    public ItemFlight tFlight = new();

    /// <summary>The shelf picture of a food kind: "8_inventory/food_0001_a" ...</summary>
    public static string FoodPath(int nType) => "8_inventory/food_00" + (nType + 1).ToString("00", CultureInfo.InvariantCulture) + "_a";

    protected override void OnCreate()
    {
        var prices = G_Defines.Instance.nFoodPrice;
        // Stops at the shorter of shelf and price table; a place without an object or label is
        // passed over.
        for (var i = 0; i < goFood.Length && i < prices.Length; i++)
        {
            var text = goFood[i]?.GetComponentInChildren<TextLabel>(includeInactive: true);
            if (text is not null)
                text.Text = prices[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        goPopup?.SetActive(false);
        nBuyStep = 0;
        // Clears away a copy left from an earlier visit before a new flight can replace the
        // reference.
        DestroyFlight();
    }

    protected override void OnDisable()
    {
        // Nothing to do when idle; a window left open is closed by OnEnable on the next visit.
        if (nBuyStep == 0)
            return;

        // The unit was bought when the flight began; the inventory only needs to show it.
        DestroyFlight();
        goPopup?.SetActive(false);
        G_Signal_Main.Instance.bInvenRefresh_Food = true;
        nBuyStep = 0;
    }

    public void Tick()
    {
        // A purchase only sets the step, so its flight begins on the next tick, and no command is
        // read until the flight has ended.
        if (nBuyStep == 0)
            HandleCommand();
        else
            StepFlight();
    }

    public void Input_BackKey()
    {
        if (goPopup is not null && goPopup.ActiveSelf)
            goPopup.SetActive(false);
        else
            G_Signal_Main.Instance.eUI = G_Signal_Main.SIGNAL_UI.SHOP_BACK;
    }

    public void Select_Food()
    {
        var signal = G_Signal_Main.Instance;
        var prices = G_Defines.Instance.nFoodPrice;
        // An index outside the price table is ignored, and the window is not opened.
        if (signal.nUISub < 0 || signal.nUISub >= prices.Length)
            return;
        nSel_Item = signal.nUISub;
        goPopup?.SetActive(true);
        var popup = goPopup?.GetComponent<BuyPopupCtr>();
        popup?.SetItemImg(Resources.Load<Sprite>(FoodPath(nSel_Item)));
        popup?.SetPrice(prices[nSel_Item], BuyPrice.FoodGem(prices[nSel_Item]));
    }

    public bool BuyCoin()
    {
        var data = G_Data.Instance;
        var price = G_Defines.Instance.nFoodPrice[nSel_Item];
        // The window closes in either case; when coins fall short, goCoinUpAd is shown in its
        // place and nothing is charged.
        goPopup?.SetActive(false);
        if (data.nCoin < price)
        {
            data.goCoinUpAd?.SetActive(true);
            return false;
        }

        data.nCoin -= price;
        // Whole-number division: a price of 100 gives 12 experience, and a price below 8 gives
        // none.
        data.nExp += price / 8;
        data.nFoodCount[nSel_Item] += 1;
        return true;
    }

    public bool BuyGem()
    {
        var data = G_Data.Instance;
        var price = G_Defines.Instance.nFoodPrice[nSel_Item];
        var gems = BuyPrice.FoodGem(price);
        goPopup?.SetActive(false);
        if (data.nGem < gems)
            return false;
        data.nGem -= gems;
        // Based on the coin price, so gems and coins earn the same experience for the same food.
        data.nExp += price / 8;
        data.nFoodCount[nSel_Item] += 1;
        data.cSoundMgr?.PlaySound(SoundMgr.SOUND_LIST.GEM_BUY, false);
        return true;
    }

    private void HandleCommand()
    {
        var signal = G_Signal_Main.Instance;
        var popupOpen = goPopup is not null && goPopup.ActiveSelf;
        switch (signal.eUI)
        {
            case G_Signal_Main.SIGNAL_UI.FOOD_SEL:
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                Select_Food();
                break;
            // Needs the window to be open, since nSel_Item was set when it opened; without it the
            // command stays in eUI. An accepted command is cleared first so that it cannot run
            // twice.
            case G_Signal_Main.SIGNAL_UI.FOOD_BUY_COIN when popupOpen:
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                if (BuyCoin())
                    nBuyStep = 1;
                break;
            case G_Signal_Main.SIGNAL_UI.FOOD_BUY_GEM when popupOpen:
                signal.eUI = G_Signal_Main.SIGNAL_UI.NONE;
                if (BuyGem())
                    nBuyStep = 1;
                break;
        }
    }

    private void StepFlight()
    {
        switch (nBuyStep)
        {
            case 1:
                var shelf = goFood[nSel_Item];
                // The copy becomes a child of the page, so the shelf item's local position serves
                // as page units, the same units Destination returns.
                var start = shelf?.Transform.LocalPosition ?? Vector3.Zero;
                tFlight.Begin(start, ItemFlight.Destination(gameObject, goFlightTarget));
                goActionFood = new SceneObject("Action", gameObject) { LayerOverride = DrawLayer.Popup };
                goActionFood.Transform.LocalPosition = start;
                var source = shelf?.GetComponentInChildren<Picture>();
                // Takes the sprite and size from the shelf picture so the copy looks the same when
                // it lifts off.
                goActionFood.AddComponent(new Picture { Sprite = source?.Sprite, Size = source?.Size, Order = FlightOrder });
                nBuyStep = 2;
                break;
            case 2:
                if (goActionFood is not null && tFlight.Grow(goActionFood.Transform))
                    nBuyStep = 3;
                break;
            case 3:
                // A missing copy also ends the flight, so the page returns to reading commands.
                if (goActionFood is null || tFlight.Shrink(goActionFood.Transform))
                {
                    G_Signal_Main.Instance.bInvenRefresh_Food = true;
                    DestroyFlight();
                    nBuyStep = 0;
                }

                break;
        }
    }

    private void DestroyFlight()
    {
        // Can be called with no flight under way; a copy already destroyed is only forgotten.
        if (goActionFood is not null && !goActionFood.IsDestroyed)
            SceneObject.Destroy(goActionFood);
        goActionFood = null;
    }
}
