using System.Numerics;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// One fish shape in the new-fish screen's list: its own picture shows the shape's colour reference, the child
/// "Line" above it the line art, and a pressable area covers both. The list sets both pictures per shape and adds
/// what the tap sends; the first small shape is shown until then. Under the shape, the child "Price" gives its
/// coin price (with the coin "Price/Coin") or what opens it.
/// </summary>
internal static class SaleFishTemplate
{
    /// <summary>The entry's size in the list; the shape pictures keep their 520 x 366 proportions.</summary>
    internal static readonly Vector2 Size = new(180f, 127f);

    // The shape, and the card behind it reaching down under the price.
    private static readonly Placement Colour = new(Order: DrawOrder.Studio.SaleColour, Size: Size);
    private static readonly Placement Line = new(Order: DrawOrder.Studio.SaleLine, Size: Size);
    private static readonly Placement Card = new(0f, -12f, DrawOrder.Studio.SaleCard, new Vector2(Size.X + 16f, Size.Y + 48f));

    // The price under the shape, its coin to the left of the number.
    private static readonly Placement Price = new(12f, -Size.Y * 0.5f - 12f, DrawOrder.Studio.SalePrice);
    private static readonly TextStyle PriceStyle = new(20f, PopupKit.Ink);
    private static readonly Placement Coin = new(-48f, 0f, DrawOrder.Studio.SalePrice, new Vector2(24f, 24f));

    // A tap on the price still picks the shape. The area has no order of its own: it follows the colour picture's,
    // which the list raises with the others.
    private static readonly Vector2 PressSize = new(Size.X, Size.Y + 40f);

    internal static SceneObject Build()
    {
        var entry = SceneObject.CreateDetached("SaleFish");
        SceneKit.Pic(entry, "2_sketch/fish/small_01_b", Colour);
        var line = SceneKit.Child(entry, "Line", Line);
        SceneKit.Pic(line, "2_sketch/fish/small_01_a", Line);
        var card = SceneKit.Child(entry, "Card", Card);
        SceneKit.Pic(card, "2_sketch/sketch_paper_a", Card);
        var price = SceneKit.Child(entry, "Price", Price);
        SceneKit.Label(price, "", PriceStyle, Price.Order);
        var coin = SceneKit.Child(price, "Coin", Coin);
        SceneKit.Pic(coin, "1_main/coin_gold", Coin);
        SceneKit.Box(entry, PressSize.X, PressSize.Y);
        entry.AddComponent(new ScrollItemUI { eUI = G_Signal_Sketch.SIGNAL_UI.FISH_SELECT });
        return entry;
    }
}
