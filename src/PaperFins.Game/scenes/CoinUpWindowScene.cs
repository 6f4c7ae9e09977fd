using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The free coins window (opened when a coin purchase falls short): the coin heap with what it gives, the usable
/// button with the uses left, the waiting button with the wait, and Close.
/// </summary>
internal static class CoinUpWindowScene
{
    private static readonly Color Ink = new(0.24f, 0.2f, 0.16f);
    private static readonly Vector2 WindowSize = new(420f, 300f);
    private static readonly Vector2 ButtonSize = new(220f, 75f);

    internal static void Build(SceneObject window)
    {
        var title = FramedWindow.Build(window, WindowSize);
        Translated(SceneKit.Child(title, "Caption", 0f, 4f), CoinUpTexts.Title, 26f, 6);

        var heap = SceneKit.Child(window, "Coins", 0f, 45f);
        SceneKit.Pic(heap, "6_ads/collect_gold", order: 5, size: new Vector2(110f, 110f));
        SceneKit.Label(SceneKit.Child(heap, "Count", 0f, -62f), "+" + AdCoinUpPgCtr.COIN_UP_COINS, 30f, new Color(0.55f, 0.36f, 0.05f), order: 6);

        var ctr = new AdCoinUpPgCtr();
        var enable = SceneKit.Child(window, "BT_Enable", 0f, -80f);
        SceneKit.Pic(enable, ArtPaths.ButtonPrimary, order: 10, size: ButtonSize);
        // The uses left come first: the window's behaviour takes the button's first text for them.
        SceneKit.Label(SceneKit.Child(enable, "Uses", 0f, -12f), "", 18f, Color.White, order: 11);
        Translated(SceneKit.Child(enable, "Caption", 0f, 14f), CoinUpTexts.Take, 22f, 11);
        SceneKit.Box(enable, ButtonSize.X, ButtonSize.Y, order: 10);
        enable.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.AD_COIN_UP });
        ctr.goEnableBT = enable;

        var wait = SceneKit.Child(window, "BT_Disable", 0f, -80f, shown: false);
        SceneKit.Pic(wait, "ui/btn_disabled", order: 10, size: ButtonSize);
        SceneKit.Label(SceneKit.Child(wait, "Time", 0f, -12f), "", 20f, Color.White, order: 11);
        ctr.txWaitNote = SceneKit.Label(SceneKit.Child(wait, "Caption", 0f, 14f), "", 20f, Color.White, order: 11);
        ctr.goDisableBT = wait;

        PopupKit.CloseButton(window, 195f, 125f, order: 12);

        window.AddComponent(ctr);
        // Over the shop and the care windows it may open on.
        SubtreeOrder.Raise(window, 1000);
    }

    private static void Translated(SceneObject o, string[] texts, float size, int order)
    {
        SceneKit.Label(o, texts[0], size, Color.White, order: order);
        o.AddComponent(new TextInLanguage { strTexts = texts });
    }
}
