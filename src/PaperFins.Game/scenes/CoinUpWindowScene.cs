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
    private static readonly Placement Caption = new(0f, 4f, DrawOrder.Windows.Caption);
    private static readonly TextStyle CaptionText = new(26f, Color.White);

    // The coin heap with what it gives.
    private static readonly Placement Coins = new(0f, 45f, DrawOrder.Windows.Art, new(110f, 110f));
    private static readonly Placement Count = new(0f, -62f, DrawOrder.Windows.Text);
    private static readonly TextStyle CountText = new(30f, new Color(0.55f, 0.36f, 0.05f));

    // The usable and the waiting button stand in one place, one shown at a time: a caption over the uses left
    // or over the wait.
    private static readonly Vector2 ButtonSize = new(220f, 75f);
    private static readonly Placement Button = new(0f, -80f, DrawOrder.Windows.Button, ButtonSize);
    private static readonly Placement ButtonCaption = new(0f, 14f, DrawOrder.Windows.ButtonText);
    private static readonly Placement ButtonNote = new(0f, -12f, DrawOrder.Windows.ButtonText);
    private static readonly TextStyle TakeText = new(22f, Color.White);
    private static readonly TextStyle UsesText = new(18f, Color.White);
    private static readonly TextStyle WaitText = new(20f, Color.White);
    private static readonly Placement Close = new(195f, 125f, DrawOrder.Windows.Close);

    internal static void Build(SceneObject window)
    {
        var title = FramedWindow.Build(window, WindowSize);
        Translated(SceneKit.Child(title, "Caption", Caption), CoinUpTexts.Title, CaptionText, Caption.Order);

        var heap = SceneKit.Child(window, "Coins", Coins);
        SceneKit.Pic(heap, "6_ads/collect_gold", Coins);
        SceneKit.Label(SceneKit.Child(heap, "Count", Count), "+" + AdCoinUpPgCtr.COIN_UP_COINS, CountText, Count.Order);

        var ctr = new AdCoinUpPgCtr();
        var enable = SceneKit.Child(window, "BT_Enable", Button);
        SceneKit.Pic(enable, ArtPaths.ButtonPrimary, Button);
        // The uses left come first: the window's behaviour takes the button's first text for them.
        SceneKit.Label(SceneKit.Child(enable, "Uses", ButtonNote), "", UsesText, ButtonNote.Order);
        Translated(SceneKit.Child(enable, "Caption", ButtonCaption), CoinUpTexts.Take, TakeText, ButtonCaption.Order);
        SceneKit.PressArea(enable, Button);
        enable.AddComponent(new BTMainGameCtr { eUI = G_Signal_Main.SIGNAL_UI.AD_COIN_UP });
        ctr.goEnableBT = enable;

        var wait = SceneKit.Child(window, "BT_Disable", Button, shown: false);
        SceneKit.Pic(wait, "ui/btn_disabled", Button);
        SceneKit.Label(SceneKit.Child(wait, "Time", ButtonNote), "", WaitText, ButtonNote.Order);
        ctr.txWaitNote = SceneKit.Label(SceneKit.Child(wait, "Caption", ButtonCaption), "", WaitText, ButtonCaption.Order);
        ctr.goDisableBT = wait;

        PopupKit.CloseButton(window, Close);

        window.AddComponent(ctr);
        // Over the shop and the care windows it may open on.
        SubtreeOrder.Raise(window, DrawOrder.Windows.CoinUp);
    }

    private static void Translated(SceneObject o, string[] texts, TextStyle style, int order)
    {
        SceneKit.Label(o, texts[0], style, order);
        o.AddComponent(new TextInLanguage { strTexts = texts });
    }
}
