using System.Numerics;
using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The bonus card's objects: a dimmed, pointer-proof backdrop, the window with its ribbon and Close button, what
/// the card shows on the left, and on the right the countdown ring with what it gives and, later, Collect.
/// </summary>
internal static class BonusCardScene
{
    private const int Order = 20000;
    private const int RingDots = 24;
    private const float RingRadius = 62f;
    private static readonly Vector2 RingCentre = new(125f, 52f);
    private static readonly Vector2 ShowcaseSize = new(210f, 150f);
    private static readonly Color Ink = new(0.24f, 0.2f, 0.16f);
    private static readonly Color Quiet = new(0.42f, 0.4f, 0.38f);

    internal static BonusCard Build(Scene scene, G_Defines.ADS_REWARD_TYPE eType, int nCountdownMs, Action onRewarded, Action onClosed)
    {
        var l = G_Data.Instance.eLanguage;
        var root = scene.CreateObject("BonusCard");
        root.SetActive(false);
        root.LayerOverride = DrawLayer.Popup;

        var dim = SceneKit.Child(root, "Dim");
        var shade = dim.AddComponent<Picture>();
        shade.Order = Order;
        shade.Size = new Vector2(4000f, 1200f);
        shade.Texture = SceneKit.White;
        shade.Tint = new Color(0.05f, 0.1f, 0.16f, 0.6f);
        SceneKit.Box(dim, 4000f, 1200f, Order);

        SceneKit.Pic(SceneKit.Child(root, "Frame"), ArtPaths.Window, order: Order + 1);
        var ribbon = SceneKit.Child(root, "Title", 0f, 168f);
        SceneKit.Pic(ribbon, ArtPaths.WindowTitle, order: Order + 2);
        SceneKit.Label(SceneKit.Child(ribbon, "Caption", 0f, 4f), BonusCardTexts.Title(l), 26f, Color.White, order: Order + 3);

        var card = new BonusCard { nCountdownMs = nCountdownMs, onRewarded = onRewarded, onClosed = onClosed };

        var close = SceneKit.Child(root, "BT_Close", 252f, 152f);
        SceneKit.Pic(close, ArtPaths.ButtonClose, order: Order + 10);
        SceneKit.Circle(close, 30f, Order + 10);
        close.AddComponent(new BT_BonusCardClose { scCard = card });

        BuildShowcase(root, BonusCardShowcase.Pick());
        BuildRing(root, card, eType);

        var gives = SceneKit.Label(SceneKit.Child(root, "Gives", RingCentre.X, -42f), BonusCardTexts.Gives(l, eType), 19f, Ink, order: Order + 5);
        gives.PreferredWidth = 230f;
        card.txState = SceneKit.Label(SceneKit.Child(root, "State", RingCentre.X, -82f), BonusCardTexts.Waiting(l), 15f, Quiet, bold: false, order: Order + 5);
        card.txState.PreferredWidth = 230f;

        var collect = SceneKit.Child(root, "BT_Collect", RingCentre.X, -128f);
        SceneKit.Pic(collect, ArtPaths.ButtonPrimary, order: Order + 10, size: new Vector2(180f, 61f));
        SceneKit.Label(SceneKit.Child(collect, "Caption", 0f, 3f), BonusCardTexts.Collect(l), 24f, Color.White, order: Order + 11);
        SceneKit.Box(collect, 180f, 61f, Order + 10);
        collect.AddComponent(new BT_BonusCardClose { scCard = card });
        card.goCollect = collect;

        root.AddComponent(card);
        root.SetActive(true);
        return card;
    }

    private static void BuildShowcase(SceneObject root, BonusCardShowcase show)
    {
        var side = SceneKit.Child(root, "Showcase", -125f, 0f);
        SceneKit.Pic(side, "ui/scroll_frame", order: Order + 2, size: new Vector2(236f, 276f)).Tint = new Color(1f, 1f, 1f, 0.9f);
        var caption = SceneKit.Label(SceneKit.Child(side, "Caption", 0f, 112f), show.strCaption, 19f, Ink, order: Order + 5);
        caption.PreferredWidth = 220f;

        var picture = SceneKit.Child(side, "Picture", 0f, 18f);
        var p = picture.AddComponent<Picture>();
        p.Order = Order + 4;
        p.Sprite = show.spPicture;
        p.Texture = show.txPicture;
        var (w, h) = show.txPicture is { } t ? (t.Width, t.Height) : show.spPicture is { } s ? (s.Width, s.Height) : (1, 1);
        var fit = MathF.Min(ShowcaseSize.X / w, ShowcaseSize.Y / h);
        p.Size = new Vector2(w * fit, h * fit);

        var line = SceneKit.Label(SceneKit.Child(side, "Line", 0f, -90f), show.strLine, 16f, Ink, bold: false, order: Order + 5);
        line.PreferredWidth = 210f;
    }

    private static void BuildRing(SceneObject root, BonusCard card, G_Defines.ADS_REWARD_TYPE eType)
    {
        var ring = SceneKit.Child(root, "Ring", RingCentre.X, RingCentre.Y);
        var dots = new Picture[RingDots];
        for (var i = 0; i < RingDots; i++)
        {
            // Clockwise from the top, so the lit arc shrinks the way a clock hand goes.
            var a = MathF.PI * 0.5f - 2f * MathF.PI * i / RingDots;
            var dot = SceneKit.Child(ring, "Dot" + i, RingRadius * MathF.Cos(a), RingRadius * MathF.Sin(a));
            dots[i] = SceneKit.Pic(dot, "ui/ring_dot", order: Order + 4, size: new Vector2(16f, 16f));
        }

        card.ImgRingDots = dots;
        card.txSeconds = SceneKit.Label(SceneKit.Child(ring, "Seconds", 0f, 2f), "", 44f, Ink, order: Order + 5);
        var done = SceneKit.Child(ring, "Bonus", shown: false);
        var icon = SceneKit.Pic(done, BonusPicture(eType), order: Order + 5);
        var size = icon.Sprite is { } s ? new Vector2(s.Width, s.Height) : new Vector2(80f, 80f);
        icon.Size = size * MathF.Min(84f / size.X, 84f / size.Y);
        card.goDone = done;
    }

    private static string BonusPicture(G_Defines.ADS_REWARD_TYPE eType) => eType switch
    {
        G_Defines.ADS_REWARD_TYPE.CHEST => "6_ads/chest_gold_a",
        G_Defines.ADS_REWARD_TYPE.WHALE_TIME => "1_main/menu_08whale_b",
        _ => "6_ads/collect_gold",
    };
}
