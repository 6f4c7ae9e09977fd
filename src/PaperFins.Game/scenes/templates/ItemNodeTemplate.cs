using System.Numerics;
using PaperFins.Game.Shop;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// One place in an inventory tab: a hollow to sit in, the item picture "Item" in its middle (its sprite and
/// scale are set per entry), the count "Count" in the lower right corner and a pressable area over the place.
/// Its <see cref="InvenNodeCtr"/> fills it; the template is an empty place (no item picture, no count).
/// </summary>
internal static class ItemNodeTemplate
{
    /// <summary>The place's size; the lists lay their nodes out on this pitch.</summary>
    internal static readonly Vector2 Size = new(96f, 96f);

    // The hollow fills the place; the item sits in its middle, the count in the lower right corner.
    private static readonly Placement Slot = new(Order: DrawOrder.Shop.PlaceSlot, Size: Size);
    private static readonly Placement Item = new(Order: DrawOrder.Shop.PlaceItem);
    private static readonly Placement Count = new(28f, -32f, DrawOrder.Shop.PlaceCount);
    private static readonly TextStyle CountStyle = new(20f, new Color(0.36f, 0.22f, 0.12f));

    internal static SceneObject Build()
    {
        var node = SceneObject.CreateDetached("ItemNode");
        SceneKit.Pic(node, "8_inventory/item_slot", Slot);
        var item = SceneKit.Child(node, "Item", Item);
        var picture = item.AddComponent(new Picture { Order = Item.Order });
        picture.Enabled = false;
        var count = SceneKit.Child(node, "Count", Count);
        var label = SceneKit.Label(count, "", CountStyle, Count.Order);
        label.Alignment = TextAlign.MiddleRight;

        // The area goes by the hollow's order.
        SceneKit.PressArea(node, Slot).Order = null;
        node.AddComponent(new InvenNodeCtr { ImgItem = picture, txCount = label });
        return node;
    }
}
