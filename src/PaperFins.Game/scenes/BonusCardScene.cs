/*
 * Builds the whole bonus card in one call to Build and hands back the BonusCard component that
 * runs it. Build makes an inactive root, hangs backdrop, window and buttons on it, and leaves the
 * left side to BuildShowcase and the countdown ring to BuildRing. The parts that change later are
 * stored in the card's fields along the way; the card joins the root last, and only then is the
 * root switched on. Positions, sizes and draw orders come from the Placement fields at the top.
 */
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
    private static readonly Color Ink = new(0.24f, 0.2f, 0.16f);
    private static readonly Color Quiet = new(0.42f, 0.4f, 0.38f);

    // A dimmed backdrop over the whole screen, which also keeps presses from what lies under the card.
    private static readonly Vector2 FullScreen = new(4000f, 1200f);
    private static readonly Color DimTint = new(0.05f, 0.1f, 0.16f, 0.6f);
    /// <summary>
    /// Each drawn part's order is the shared BonusCard base plus a step from Card, so changing the
    /// base moves the whole card in the stack and keeps its inner order.
    /// </summary>
    private static readonly Placement Dim = new(Order: DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Dim, Size: FullScreen);

    // The window with its ribbon and Close.
    private static readonly Placement Frame = new(Order: DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Frame);
    /// <summary>
    /// Caption is a child of the ribbon, so its 4 units count from the ribbon's centre and moving
    /// Ribbon carries the title along.
    /// </summary>
    private static readonly Placement Ribbon = new(0f, 168f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Ribbon);
    private static readonly Placement Caption = new(0f, 4f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Caption);
    private static readonly TextStyle CaptionText = new(26f, Color.White);
    private static readonly Placement Close = new(252f, 152f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Button) { PressRadius = PopupKit.CloseRadius };

    // The left side: what the card shows, fitted into its box, with a caption over it and a line under it.
    private static readonly Placement Showcase = new(-125f, 0f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Showcase, new(236f, 276f));
    private static readonly Color ShowcaseTint = new(1f, 1f, 1f, 0.9f);
    private static readonly Placement ShowcaseCaption = new(0f, 112f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Text);
    private static readonly TextStyle ShowcaseCaptionText = new(19f, Ink);
    private const float ShowcaseCaptionWidth = 220f;
    private static readonly Placement ShowcasePicture = new(0f, 18f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Art);
    private static readonly Vector2 ShowcaseSize = new(210f, 150f);
    private static readonly Placement ShowcaseLine = new(0f, -90f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Text);
    private static readonly TextStyle ShowcaseLineText = new(16f, Ink, Bold: false);
    private const float ShowcaseLineWidth = 210f;

    // The right side, in one column: the countdown ring, what it gives, the state and, later, Collect.
    private const float RightColumn = 125f;
    /// <summary>
    /// Centred on 125, texts of this width span 10 to 240, clear of the showcase box, which spans
    /// -243 to -7.
    /// </summary>
    private const float RightWidth = 230f;
    /// <summary>
    /// Has no draw order because the ring object draws nothing itself; its dots, number and bonus
    /// picture carry their own.
    /// </summary>
    private static readonly Placement Ring = new(RightColumn, 52f);
    private const int RingDots = 24;
    /// <summary>
    /// With 24 dots at this radius, neighbours stand about 16.2 units apart, just over a dot's
    /// width of 16. More dots or a smaller radius would make them overlap.
    /// </summary>
    private const float RingRadius = 62f;
    private const float TopOfRing = MathF.PI / 2f;
    private static readonly Placement Dot = new(Order: DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Art, Size: new(16f, 16f));
    private static readonly Placement Seconds = new(0f, 2f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Text);
    private static readonly TextStyle SecondsText = new(44f, Ink);

    // What the ring gives when it runs out, fitted into a square (a picture that cannot be loaded counts as 80 x 80).
    private static readonly Placement Bonus = new(Order: DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Bonus);
    private const float BonusSide = 84f;
    private static readonly Vector2 BonusFallbackSize = new(80f, 80f);

    private static readonly Placement Gives = new(RightColumn, -42f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Text);
    private static readonly TextStyle GivesText = new(19f, Ink);
    private static readonly Placement State = new(RightColumn, -82f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Text);
    private static readonly TextStyle StateText = new(15f, Quiet, Bold: false);
    private static readonly Placement Collect = new(RightColumn, -128f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.Button, new(180f, 61f));
    private static readonly Placement CollectCaption = new(0f, 3f, DrawOrder.Windows.BonusCard + DrawOrder.Windows.Card.ButtonText);
    private static readonly TextStyle CollectText = new(24f, Color.White);

    /// <summary>
    /// The callbacks and the countdown length are only stored on the card here, none is called. The
    /// reward type picks the "gives" text and the picture inside the ring.
    /// </summary>
    internal static BonusCard Build(Scene scene, G_Defines.ADS_REWARD_TYPE eType, int nCountdownMs, Action onRewarded, Action onClosed)
    {
        // Read once per build: the title, "gives", waiting and Collect texts are made in this
        // language.
        var l = G_Data.Instance.eLanguage;
        var root = scene.CreateObject("BonusCard");
        // Kept inactive until the end, so the card does not show or run half built, with fields
        // still unset.
        root.SetActive(false);
        root.LayerOverride = DrawLayer.Popup;

        var dim = SceneKit.Child(root, "Dim", Dim);
        // Needs no picture file: the plain white texture is stretched to Dim's size and gets its
        // colour and see-through look from the tint.
        var shade = dim.AddComponent<Picture>();
        shade.Order = Dim.Order;
        shade.Size = Dim.Size;
        shade.Texture = SceneKit.White;
        shade.Tint = DimTint;
        SceneKit.PressArea(dim, Dim);

        SceneKit.Pic(SceneKit.Child(root, "Frame", Frame), ArtPaths.Window, Frame);
        var ribbon = SceneKit.Child(root, "Title", Ribbon);
        SceneKit.Pic(ribbon, ArtPaths.WindowTitle, Ribbon);
        SceneKit.Label(SceneKit.Child(ribbon, "Caption", Caption), BonusCardTexts.Title(l), CaptionText, Caption.Order);

        // Created before the objects around it, since both buttons need a reference to it and
        // BuildRing fills in its fields.
        var card = new BonusCard { nCountdownMs = nCountdownMs, onRewarded = onRewarded, onClosed = onClosed };

        var close = SceneKit.Child(root, "BT_Close", Close);
        SceneKit.Pic(close, ArtPaths.ButtonClose, Close);
        SceneKit.PressArea(close, Close);
        close.AddComponent(new BT_BonusCardClose { scCard = card });

        BuildShowcase(root, BonusCardShowcase.Pick());
        BuildRing(root, card, eType);

        var gives = SceneKit.Label(SceneKit.Child(root, "Gives", Gives), BonusCardTexts.Gives(l, eType), GivesText, Gives.Order);
        gives.PreferredWidth = RightWidth;
        // Handed to the card so that its text can change after the build; the "gives" label above
        // is not, and keeps its first text.
        card.txState = SceneKit.Label(SceneKit.Child(root, "State", State), BonusCardTexts.Waiting(l), StateText, State.Order);
        card.txState.PreferredWidth = RightWidth;

        var collect = SceneKit.Child(root, "BT_Collect", Collect);
        SceneKit.Pic(collect, ArtPaths.ButtonPrimary, Collect);
        SceneKit.Label(SceneKit.Child(collect, "Caption", CollectCaption), BonusCardTexts.Collect(l), CollectText, CollectCaption.Order);
        SceneKit.PressArea(collect, Collect);
        // The same component as on Close, bound to the same card, so a change to BT_BonusCardClose
        // affects both buttons.
        collect.AddComponent(new BT_BonusCardClose { scCard = card });
        card.goCollect = collect;

        // Added only now, when the ring, state and Collect fields are all set; keep new wiring
        // above this line.
        root.AddComponent(card);
        root.SetActive(true);
        return card;
    }

    private static void BuildShowcase(SceneObject root, BonusCardShowcase show)
    {
        var side = SceneKit.Child(root, "Showcase", Showcase);
        SceneKit.Pic(side, "ui/scroll_frame", Showcase).Tint = ShowcaseTint;
        var caption = SceneKit.Label(SceneKit.Child(side, "Caption", ShowcaseCaption), show.strCaption, ShowcaseCaptionText, ShowcaseCaption.Order);
        caption.PreferredWidth = ShowcaseCaptionWidth;

        var picture = SceneKit.Child(side, "Picture", ShowcasePicture);
        var p = picture.AddComponent<Picture>();
        p.Order = ShowcasePicture.Order;
        p.Sprite = show.spPicture;
        p.Texture = show.txPicture;
        // The texture's size wins over the sprite's when both are set. With neither, 1 x 1 stands
        // in, which avoids a missing size and gives a 150 x 150 area.
        var (w, h) = show.txPicture is { } t ? (t.Width, t.Height) : show.spPicture is { } s ? (s.Width, s.Height) : (1, 1);
        // The smaller ratio keeps the proportions and fits both sides: 420 x 200 gives min(0.5,
        // 0.75) = 0.5, so 210 x 100. Small pictures are enlarged, 70 x 50 becoming 210 x 150.
        var fit = MathF.Min(ShowcaseSize.X / w, ShowcaseSize.Y / h);
        p.Size = new Vector2(w * fit, h * fit);

        var line = SceneKit.Label(SceneKit.Child(side, "Line", ShowcaseLine), show.strLine, ShowcaseLineText, ShowcaseLine.Order);
        line.PreferredWidth = ShowcaseLineWidth;
    }

    private static void BuildRing(SceneObject root, BonusCard card, G_Defines.ADS_REWARD_TYPE eType)
    {
        var ring = SceneKit.Child(root, "Ring", Ring);
        var dots = new Picture[RingDots];
        for (var i = 0; i < RingDots; i++)
        {
            // Clockwise from the top, so the lit arc shrinks the way a clock hand goes.
            var a = TopOfRing - MathF.Tau * i / RingDots;
            // Dot 0 lands at (0, 62) and dot 6 at (62, 0), a quarter turn on. The array keeps this
            // clockwise order, so an index is also a place on the ring.
            var dot = SceneKit.Child(ring, "Dot" + i, Dot.Offset(RingRadius * MathF.Cos(a), RingRadius * MathF.Sin(a)));
            dots[i] = SceneKit.Pic(dot, "ui/ring_dot", Dot);
        }

        card.ImgRingDots = dots;
        card.txSeconds = SceneKit.Label(SceneKit.Child(ring, "Seconds", Seconds), "", SecondsText, Seconds.Order);
        // Starts hidden because it shares the ring's centre with the seconds and would cover them.
        var done = SceneKit.Child(ring, "Bonus", Bonus, shown: false);
        var icon = SceneKit.Pic(done, BonusPicture(eType), Bonus);
        var size = icon.Sprite is { } s ? new Vector2(s.Width, s.Height) : BonusFallbackSize;
        // Scales up as well as down: the 80 x 80 fallback grows by 1.05 to 84 x 84, while a 168 x
        // 84 sprite shrinks to 84 x 42.
        icon.Size = size * MathF.Min(BonusSide / size.X, BonusSide / size.Y);
        card.goDone = done;
    }

    /// <summary>
    /// Reward types without a case of their own get the gold picture, so a new type shows gold
    /// until it is listed here.
    /// </summary>
    private static string BonusPicture(G_Defines.ADS_REWARD_TYPE eType) => eType switch
    {
        G_Defines.ADS_REWARD_TYPE.CHEST => "6_ads/chest_gold_a",
        G_Defines.ADS_REWARD_TYPE.WHALE_TIME => "1_main/menu_08whale_b",
        _ => "6_ads/collect_gold",
    };
}
