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
    private static readonly Vector2 PriceButtonSize = new(130f, 48f);

    // Every buy window and its parts draw above the page they open on.
    private const int PopupOrder = 60;

    /// <summary>Builds the window under its root; bought items fly to <paramref name="flightTarget"/>.</summary>
    internal static Process_Shop Build(SceneObject shop, SceneObject flightTarget)
    {
        SceneKit.PointerBlocker(shop);
        SceneKit.Pic(SceneKit.Child(shop, "Frame"), ArtPaths.Window, order: 0);
        var title = SceneKit.Child(shop, "Title", 0f, 170f);
        SceneKit.Pic(title, ArtPaths.WindowTitle, order: 5);
        Caption(SceneKit.Child(title, "Caption", 0f, 4f), "shop", 6);
        var close = SceneKit.Child(shop, "BT_Leave", 262f, 160f);
        SceneKit.Pic(close, ArtPaths.ButtonClose, order: 10);
        SceneKit.Circle(close, 30f, order: 10);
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
        Card(page, "BT_Food", -130f, "food", G_Signal_Main.SIGNAL_UI.SHOP_ROOT_FOOD, c =>
        {
            SceneKit.Pic(SceneKit.Child(c, "Food0", -38f, 30f), PageFoodCtr.FoodPath(2), order: 12, size: new Vector2(96f, 96f));
            SceneKit.Pic(SceneKit.Child(c, "Food1", 38f, 18f), PageFoodCtr.FoodPath(5), order: 13, size: new Vector2(90f, 90f));
        });
        Card(page, "BT_Egg", 130f, "egg", G_Signal_Main.SIGNAL_UI.SHOP_ROOT_EGG, c =>
        {
            var egg = SceneKit.Child(c, "Egg", 0f, 24f);
            SceneKit.Pic(egg, EggObjCtr.EggPath(4), order: 12, size: new Vector2(92f, 113f));
            SceneKit.Pic(SceneKit.Child(egg, "Pattern"), EggObjCtr.PatternPath(7)!, order: 13, size: new Vector2(92f, 113f));
        });
        return page;
    }

    private static void Card(SceneObject page, string name, float x, string word, G_Signal_Main.SIGNAL_UI signal, Action<SceneObject> pictures)
    {
        var card = SceneKit.Child(page, name, x, -15f);
        SceneKit.Pic(card, ArtPaths.ScrollFrame, order: 10, size: new Vector2(220f, 250f));
        pictures(card);
        var label = SceneKit.Child(card, "Caption", 0f, -80f);
        SceneKit.Pic(label, ArtPaths.ButtonPrimary, order: 14, size: new Vector2(160f, 54f));
        Caption(SceneKit.Child(label, "Word", 0f, 2f), word, 15, 0.8f);
        SceneKit.Box(card, 220f, 250f, order: 10);
        card.AddComponent(new BTMainGameCtr { eUI = signal });
    }

    private static SceneObject BuildFoodPage(SceneObject shop, SceneObject flightTarget)
    {
        var page = SceneKit.Child(shop, "Page_Food", shown: false);
        BackButton(page);
        var ctr = new PageFoodCtr { goFlightTarget = flightTarget };
        for (var i = 0; i < ctr.goFood.Length; i++)
        {
            var item = SceneKit.Child(page, "Food" + i, -195f + 130f * (i % 4), 62f - 142f * (i / 4));
            SceneKit.Pic(SceneKit.Child(item, "Slot"), ArtPaths.ItemSlot, order: 8, size: new Vector2(112f, 112f));
            SceneKit.Pic(item, PageFoodCtr.FoodPath(i), order: 10, size: new Vector2(88f, 88f));
            var tag = SceneKit.Child(item, "Price", 0f, -66f);
            SceneKit.Pic(SceneKit.Child(tag, "Coin", -34f, 0f), ArtPaths.Coin, order: 11, size: new Vector2(26f, 26f));
            var text = SceneKit.Child(tag, "Text", -17f, 0f);
            SceneKit.Label(text, "", 21f, Ink, order: 11).Alignment = TextAlign.MiddleLeft;
            SceneKit.Box(item, 112f, 140f, order: 10).Offset = new Vector2(0f, -14f);
            item.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.FOOD_SEL, nSub = i });
            ctr.goFood[i] = item;
        }

        var popup = BuyWindow(page, "Popup_Buy", G_Signal_Main.SIGNAL_UI.FOOD_BUY_COIN, G_Signal_Main.SIGNAL_UI.FOOD_BUY_GEM, out var coin, out var gem);
        var holder = SceneKit.Child(popup, "Item", 0f, 30f);
        holder.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        var picture = SceneKit.Pic(holder, PageFoodCtr.FoodPath(0), order: PopupOrder + 2);
        popup.AddComponent(new BuyPopupCtr { ImgItem = picture, goBTBuyCoin = coin, goBTBuyGem = gem });
        ctr.goPopup = popup;
        page.AddComponent(ctr);
        return page;
    }

    private static SceneObject BuildEggPage(SceneObject shop, SceneObject flightTarget)
    {
        var page = SceneKit.Child(shop, "Page_Egg", shown: false);
        BackButton(page);

        // The eggs' own places are set by the page; this holder lifts the pile into the window.
        var pile = SceneKit.Child(page, "Eggs", 0f, 95f);
        var ctr = new PageEggCtr { goFlightTarget = flightTarget };
        var eggSize = new Vector2(100f, 123f);
        for (var j = 0; j < ctr.nEggMax; j++)
        {
            var egg = SceneKit.Child(pile, "Egg" + j);

            // The lower row lies in front of the upper one.
            var order = j < 3 ? 10 : 14;
            ctr.ImgEgg[j] = SceneKit.Pic(egg, EggObjCtr.EggPath(j), order: order, size: eggSize);
            ctr.ImgPattern[j] = SceneKit.Pic(SceneKit.Child(egg, "Pattern"), PageEggCtr.PatternPath(1), order: order + 1, size: eggSize);
            SceneKit.Box(egg, 90f, 118f, order: order);
            egg.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.EGG_SEL, nSub = j });
        }

        var popup = BuyWindow(page, "Popup_Buy", G_Signal_Main.SIGNAL_UI.EGG_BUY_COIN, G_Signal_Main.SIGNAL_UI.EGG_BUY_GEM, out var coin, out var gem);
        var holder = SceneKit.Child(popup, "Item", 0f, 30f);
        holder.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var img01 = SceneKit.Pic(holder, EggObjCtr.EggPath(0), order: PopupOrder + 2);
        var img02 = SceneKit.Pic(SceneKit.Child(holder, "Pattern"), PageEggCtr.PatternPath(1), order: PopupOrder + 3);
        popup.AddComponent(new EggBuyPopupCtr { Img01 = img01, Img02 = img02, goBTBuyCoin = coin, goBTBuyGem = gem });
        ctr.goPopup = popup;
        page.AddComponent(ctr);
        return page;
    }

    private static void BackButton(SceneObject page)
    {
        var back = SceneKit.Child(page, "BT_Back", -262f, 160f);
        SceneKit.Pic(back, ArtPaths.ButtonBack, order: 10);
        SceneKit.Circle(back, 30f, order: 10);
        back.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.SHOP_BACK });
    }

    /// <summary>A small window over the page with a coin and a gem button and a close button; opened hidden.</summary>
    private static SceneObject BuyWindow(SceneObject page, string name, G_Signal_Main.SIGNAL_UI buyCoin, G_Signal_Main.SIGNAL_UI buyGem, out SceneObject coin, out SceneObject gem)
    {
        var popup = SceneKit.Child(page, name, 0f, -10f, shown: false);

        // Dims the page and keeps its presses from reaching the shelf under the window.
        var shade = SceneKit.Child(popup, "Shade", 0f, 10f);
        SceneKit.Pic(shade, ArtPaths.Window, order: PopupOrder - 1, size: new Vector2(560f, 360f)).Tint = new Color(0f, 0f, 0f, 0.35f);
        SceneKit.Box(shade, 560f, 360f, order: PopupOrder - 1);

        SceneKit.Pic(SceneKit.Child(popup, "Frame"), ArtPaths.Window, order: PopupOrder, size: new Vector2(330f, 270f));
        coin = PriceButton(popup, "BT_BuyCoin", -78f, ArtPaths.ButtonCoin, buyCoin);
        gem = PriceButton(popup, "BT_BuyGem", 78f, ArtPaths.ButtonGem, buyGem);
        var close = SceneKit.Child(popup, "BT_Close", 150f, 118f);
        SceneKit.Pic(close, ArtPaths.ButtonClose, order: PopupOrder + 5, size: new Vector2(48f, 48f));
        SceneKit.Circle(close, 24f, order: PopupOrder + 5);
        close.AddComponent(new BTCloseWindows { goRoot = popup });
        return popup;
    }

    private static SceneObject PriceButton(SceneObject popup, string name, float x, string picture, G_Signal_Main.SIGNAL_UI signal)
    {
        var button = SceneKit.Child(popup, name, x, -88f);
        SceneKit.Pic(button, picture, order: PopupOrder + 3, size: PriceButtonSize);

        // The number sits in the button's well, right of its symbol.
        var text = SceneKit.Child(button, "Price", 16f, 0f);
        SceneKit.Label(text, "", 22f, Color.White, order: PopupOrder + 4);
        SceneKit.Box(button, PriceButtonSize.X, PriceButtonSize.Y, order: PopupOrder + 3);
        button.AddComponent(new BTMainGameCtr { eUI = signal });
        return button;
    }

    private static void Caption(SceneObject o, string word, int order, float scale = 1f)
    {
        var words = ArtPaths.Words(word);
        SceneKit.Pic(o, words[0], order: order);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        o.AddComponent(new ObjLanguageCtr { sp = [.. words.Select(Resources.Load<Sprite>)] });
    }
}
