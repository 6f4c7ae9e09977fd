using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Shop;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The shop window: its frame, title and close button, the root page with its food and egg cards, the food
/// page's shelf of eight, the egg page's five eggs, and the two buy windows.
/// </summary>
internal static class ShopSceneData
{
    private static readonly Color Ink = new(0.36f, 0.22f, 0.12f);

    // The window, a little below the middle so that its title stays clear of the counters drawn over it; its
    // title and the leave and back buttons.
    private static readonly Placement Window = new(0f, -20f);
    private static readonly Placement Frame = new(Order: DrawOrder.Shop.Frame);
    private static readonly Placement Title = new(0f, 170f, DrawOrder.Shop.Title);
    private static readonly Placement TitleCaption = new(0f, 4f, DrawOrder.Shop.TitleCaption);
    private static readonly Placement Leave = new(262f, 160f, DrawOrder.Shop.Button) { PressRadius = 30f };
    private static readonly Placement Back = new(-262f, 160f, DrawOrder.Shop.Button) { PressRadius = 30f };

    // The root page's two cards, each with its pictures and a caption button.
    private static readonly Vector2 CardSize = new(220f, 250f);
    private static readonly Placement FoodCard = new(-130f, -15f, DrawOrder.Shop.Card, CardSize);
    private static readonly Placement EggCard = new(130f, -15f, DrawOrder.Shop.Card, CardSize);
    private static readonly Placement CardFoodBack = new(-38f, 30f, DrawOrder.Shop.CardArt, new Vector2(96f, 96f));
    private static readonly Placement CardFoodFront = new(38f, 18f, DrawOrder.Shop.CardArtFront, new Vector2(90f, 90f));
    private static readonly Vector2 CardEggSize = new(92f, 113f);
    private static readonly Placement CardEgg = new(0f, 24f, DrawOrder.Shop.CardArt, CardEggSize);
    private static readonly Placement CardEggPattern = new(Order: DrawOrder.Shop.CardArtFront, Size: CardEggSize);
    private static readonly Placement CardButton = new(0f, -80f, DrawOrder.Shop.CardButton, new Vector2(160f, 54f));
    private static readonly Placement CardWord = new(0f, 2f, DrawOrder.Shop.CardWord) { Scale = 0.8f };

    // The food shelf: four to a row from the upper left, each food on its hollow with its price under it; the
    // press area takes in the hollow and the price.
    private const int FoodColumns = 4;
    private static readonly Vector2 FoodPitch = new(130f, -142f);
    private static readonly Placement FirstFood = new(-195f, 62f, DrawOrder.Shop.Food, new Vector2(88f, 88f)) { PressSize = new Vector2(112f, 140f) };
    private static readonly Vector2 FoodPressOffset = new(0f, -14f);
    private static readonly Placement FoodSlot = new(Order: DrawOrder.Shop.Slot, Size: new Vector2(112f, 112f));
    // The price: the coin, then the number from just right of it, in a box wide enough for four digits so the
    // coin and a four-digit price stand centred under the food.
    private static readonly Placement PriceTag = new(0f, -66f);
    private const float PriceCoinSize = 26f;
    private const float PriceGap = 4f;
    private const float PriceWidth = 64f;
    private static readonly Placement PriceCoin = new(-32f, 0f, DrawOrder.Shop.Price, new Vector2(PriceCoinSize, PriceCoinSize));
    private static readonly Placement PriceText = new(PriceCoin.X + PriceCoinSize / 2f + PriceGap + PriceWidth / 2f, 0f, DrawOrder.Shop.Price);
    private static readonly TextStyle PriceStyle = new(21f, Ink);

    // The egg pile: the page sets each egg's place, this holder lifts the pile into the window. The first three
    // eggs make the upper row; the press area is a little inside the egg's picture.
    private const int UpperRowEggs = 3;
    private static readonly Placement EggPile = new(0f, 95f);
    private static readonly Placement UpperEgg = new(Order: DrawOrder.Shop.EggUpper, Size: new Vector2(100f, 123f)) { PressSize = new Vector2(90f, 118f) };
    private static readonly Placement LowerEgg = UpperEgg with { Order = DrawOrder.Shop.EggLower };

    // A buy window: a shade over the page, the frame, the thing on sale, a coin and a gem button, a close button.
    private static readonly Placement BuyPopup = new(0f, -10f);
    private static readonly Placement Shade = new(0f, 10f, DrawOrder.Shop.BuyPopup + DrawOrder.Shop.BuyShade, new Vector2(560f, 360f));
    private static readonly Color ShadeTint = new(0f, 0f, 0f, 0.35f);
    private static readonly Placement BuyFrame = new(Order: DrawOrder.Shop.BuyPopup, Size: new Vector2(330f, 270f));
    private static readonly Placement BuyFood = new(0f, 30f, DrawOrder.Shop.BuyPopup + DrawOrder.Shop.BuyItem) { Scale = 0.75f };
    private static readonly Placement BuyEgg = new(0f, 30f, DrawOrder.Shop.BuyPopup + DrawOrder.Shop.BuyItem) { Scale = 0.6f };
    private static readonly Placement BuyEggPattern = new(Order: DrawOrder.Shop.BuyPopup + DrawOrder.Shop.BuyPattern);
    private static readonly Vector2 PriceButtonSize = new(130f, 48f);
    private static readonly Placement CoinButton = new(-78f, -88f, DrawOrder.Shop.BuyPopup + DrawOrder.Shop.BuyButton, PriceButtonSize);
    private static readonly Placement GemButton = new(78f, -88f, DrawOrder.Shop.BuyPopup + DrawOrder.Shop.BuyButton, PriceButtonSize);

    // The number sits in the button's well, right of its symbol.
    private static readonly Placement ButtonPrice = new(16f, 0f, DrawOrder.Shop.BuyPopup + DrawOrder.Shop.BuyButtonText);
    private static readonly TextStyle ButtonPriceStyle = new(22f, Color.White);
    private static readonly Placement BuyClose = new(150f, 118f, DrawOrder.Shop.BuyPopup + DrawOrder.Shop.BuyClose, new Vector2(48f, 48f)) { PressRadius = 24f };

    /// <summary>Builds the window under its root; bought items fly to <paramref name="flightTarget"/>.</summary>
    internal static Process_Shop Build(SceneObject shop, SceneObject flightTarget)
    {
        shop.Transform.LocalPosition = Window.Position;
        SceneKit.PointerBlocker(shop);
        SceneKit.Pic(SceneKit.Child(shop, "Frame", Frame), ArtPaths.Window, Frame);
        var title = SceneKit.Child(shop, "Title", Title);
        SceneKit.Pic(title, ArtPaths.WindowTitle, Title);
        PopupKit.Caption(title, "Caption", "shop", TitleCaption);
        var close = SceneKit.Child(shop, "BT_Leave", Leave);
        SceneKit.Pic(close, ArtPaths.ButtonClose, Leave);
        SceneKit.PressArea(close, Leave);
        close.AddComponent(new BTCloseWindows { goRoot = shop });

        var process = new Process_Shop();
        process.gPage[(int)Process_Shop.PAGE.ROOT] = BuildRoot(shop);
        process.gPage[(int)Process_Shop.PAGE.FOOD] = BuildFoodPage(shop, flightTarget);
        process.gPage[(int)Process_Shop.PAGE.EGG] = BuildEggPage(shop, flightTarget);
        return shop.AddComponent(process);
    }

    private static SceneObject BuildRoot(SceneObject shop)
    {
        var page = SceneKit.Child(shop, "Page_Root");
        Card(page, "BT_Food", FoodCard, "food", G_Signal_Main.SIGNAL_UI.SHOP_ROOT_FOOD, c =>
        {
            SceneKit.Pic(SceneKit.Child(c, "Food0", CardFoodBack), PageFoodCtr.FoodPath(2), CardFoodBack);
            SceneKit.Pic(SceneKit.Child(c, "Food1", CardFoodFront), PageFoodCtr.FoodPath(5), CardFoodFront);
        });
        Card(page, "BT_Egg", EggCard, "egg", G_Signal_Main.SIGNAL_UI.SHOP_ROOT_EGG, c =>
        {
            var egg = SceneKit.Child(c, "Egg", CardEgg);
            SceneKit.Pic(egg, EggObjCtr.EggPath(4), CardEgg);
            SceneKit.Pic(SceneKit.Child(egg, "Pattern"), EggObjCtr.PatternPath(7)!, CardEggPattern);
        });
        return page;
    }

    private static void Card(SceneObject page, string name, Placement at, string word, G_Signal_Main.SIGNAL_UI signal, Action<SceneObject> pictures)
    {
        var card = SceneKit.Child(page, name, at);
        SceneKit.Pic(card, ArtPaths.ScrollFrame, at);
        pictures(card);
        var label = SceneKit.Child(card, "Caption", CardButton);
        SceneKit.Pic(label, ArtPaths.ButtonPrimary, CardButton);
        PopupKit.Caption(label, "Word", word, CardWord);
        SceneKit.PressArea(card, at);
        card.AddComponent(new BTMainGameCtr { eUI = signal });
    }

    private static SceneObject BuildFoodPage(SceneObject shop, SceneObject flightTarget)
    {
        var page = SceneKit.Child(shop, "Page_Food", shown: false);
        BackButton(page);
        var ctr = new PageFoodCtr { goFlightTarget = flightTarget };
        for (var i = 0; i < ctr.goFood.Length; i++)
        {
            var at = FirstFood.Offset(FoodPitch.X * (i % FoodColumns), FoodPitch.Y * (i / FoodColumns));
            var item = SceneKit.Child(page, "Food" + i, at);
            SceneKit.Pic(SceneKit.Child(item, "Slot"), ArtPaths.ItemSlot, FoodSlot);
            SceneKit.Pic(item, PageFoodCtr.FoodPath(i), at);
            var tag = SceneKit.Child(item, "Price", PriceTag);
            SceneKit.Pic(SceneKit.Child(tag, "Coin", PriceCoin), ArtPaths.Coin, PriceCoin);
            var text = SceneKit.Child(tag, "Text", PriceText);
            var price = SceneKit.Label(text, "", PriceStyle, PriceText.Order);
            price.Alignment = TextAlign.MiddleLeft;
            price.PreferredWidth = PriceWidth;
            SceneKit.PressArea(item, at).Offset = FoodPressOffset;
            item.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.FOOD_SEL, nSub = i });
            ctr.goFood[i] = item;
        }

        var popup = BuyWindow(page, "Popup_Buy", G_Signal_Main.SIGNAL_UI.FOOD_BUY_COIN, G_Signal_Main.SIGNAL_UI.FOOD_BUY_GEM, out var coin, out var gem);
        var holder = SceneKit.Child(popup, "Item", BuyFood);
        var picture = SceneKit.Pic(holder, PageFoodCtr.FoodPath(0), BuyFood);
        popup.AddComponent(new BuyPopupCtr { ImgItem = picture, goBTBuyCoin = coin, goBTBuyGem = gem });
        ctr.goPopup = popup;
        page.AddComponent(ctr);
        return page;
    }

    private static SceneObject BuildEggPage(SceneObject shop, SceneObject flightTarget)
    {
        var page = SceneKit.Child(shop, "Page_Egg", shown: false);
        BackButton(page);

        var pile = SceneKit.Child(page, "Eggs", EggPile);
        var ctr = new PageEggCtr { goFlightTarget = flightTarget };
        for (var j = 0; j < ctr.nEggMax; j++)
        {
            var egg = SceneKit.Child(pile, "Egg" + j);
            var at = j < UpperRowEggs ? UpperEgg : LowerEgg;
            ctr.ImgEgg[j] = SceneKit.Pic(egg, EggObjCtr.EggPath(j), at);
            ctr.ImgPattern[j] = SceneKit.Pic(SceneKit.Child(egg, "Pattern"), PageEggCtr.PatternPath(1), at.Order + DrawOrder.Shop.Pattern, at.Size);
            SceneKit.PressArea(egg, at);
            egg.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.EGG_SEL, nSub = j });
        }

        var popup = BuyWindow(page, "Popup_Buy", G_Signal_Main.SIGNAL_UI.EGG_BUY_COIN, G_Signal_Main.SIGNAL_UI.EGG_BUY_GEM, out var coin, out var gem);
        var holder = SceneKit.Child(popup, "Item", BuyEgg);
        var img01 = SceneKit.Pic(holder, EggObjCtr.EggPath(0), BuyEgg);
        var img02 = SceneKit.Pic(SceneKit.Child(holder, "Pattern"), PageEggCtr.PatternPath(1), BuyEggPattern);
        popup.AddComponent(new EggBuyPopupCtr { Img01 = img01, Img02 = img02, goBTBuyCoin = coin, goBTBuyGem = gem });
        ctr.goPopup = popup;
        page.AddComponent(ctr);
        return page;
    }

    private static void BackButton(SceneObject page)
    {
        var back = SceneKit.Child(page, "BT_Back", Back);
        SceneKit.Pic(back, ArtPaths.ButtonBack, Back);
        SceneKit.PressArea(back, Back);
        back.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.SHOP_BACK });
    }

    /// <summary>A small window over the page with a coin and a gem button and a close button; opened hidden.</summary>
    private static SceneObject BuyWindow(SceneObject page, string name, G_Signal_Main.SIGNAL_UI buyCoin, G_Signal_Main.SIGNAL_UI buyGem, out SceneObject coin, out SceneObject gem)
    {
        var popup = SceneKit.Child(page, name, BuyPopup, shown: false);

        // Dims the page and keeps its presses from reaching the shelf under the window.
        var shade = SceneKit.Child(popup, "Shade", Shade);
        SceneKit.Pic(shade, ArtPaths.Window, Shade).Tint = ShadeTint;
        SceneKit.PressArea(shade, Shade);

        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.Window, BuyFrame);
        coin = PriceButton(popup, "BT_BuyCoin", CoinButton, ArtPaths.ButtonCoin, buyCoin);
        gem = PriceButton(popup, "BT_BuyGem", GemButton, ArtPaths.ButtonGem, buyGem);
        var close = SceneKit.Child(popup, "BT_Close", BuyClose);
        SceneKit.Pic(close, ArtPaths.ButtonClose, BuyClose);
        SceneKit.PressArea(close, BuyClose);
        close.AddComponent(new BTCloseWindows { goRoot = popup });
        return popup;
    }

    private static SceneObject PriceButton(SceneObject popup, string name, Placement at, string picture, G_Signal_Main.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(popup, name, at);
        SceneKit.Pic(button, picture, at);
        var text = SceneKit.Child(button, "Price", ButtonPrice);
        SceneKit.Label(text, "", ButtonPriceStyle, ButtonPrice.Order);
        SceneKit.PressArea(button, at);
        button.AddComponent(new BTMainGameCtr { eUI = signal });
        return button;
    }
}
