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

    internal static SceneObject Build()
    {
        var entry = SceneObject.CreateDetached("SaleFish");
        SceneKit.Pic(entry, "2_sketch/fish/small_01_b", order: 0, size: Size);
        var line = SceneKit.Child(entry, "Line");
        SceneKit.Pic(line, "2_sketch/fish/small_01_a", order: 1, size: Size);
        var card = SceneKit.Child(entry, "Card", 0f, -12f);
        SceneKit.Pic(card, "2_sketch/sketch_paper_a", order: -1, size: new Vector2(Size.X + 16f, Size.Y + 48f));
        var price = SceneKit.Child(entry, "Price", 12f, -Size.Y * 0.5f - 12f);
        SceneKit.Label(price, "", 20f, PopupKit.Ink, order: 2);
        var coin = SceneKit.Child(price, "Coin", -48f, 0f);
        SceneKit.Pic(coin, "1_main/coin_gold", order: 2, size: new Vector2(24f, 24f));
        SceneKit.Box(entry, Size.X, Size.Y + 40f);
        entry.AddComponent(new ScrollItemUI { eUI = G_Signal_Sketch.SIGNAL_UI.FISH_SELECT });
        return entry;
    }
}
