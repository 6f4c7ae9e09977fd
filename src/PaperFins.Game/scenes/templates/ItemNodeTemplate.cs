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

    internal static SceneObject Build()
    {
        var node = SceneObject.CreateDetached("ItemNode");
        SceneKit.Pic(node, "8_inventory/item_slot", order: 0, size: Size);
        var item = SceneKit.Child(node, "Item");
        var picture = item.AddComponent(new Picture { Order = 1 });
        picture.Enabled = false;
        var count = SceneKit.Child(node, "Count", 28f, -32f);
        var label = SceneKit.Label(count, "", 20f, new Color(0.36f, 0.22f, 0.12f), order: 2);
        label.Alignment = TextAlign.MiddleRight;
        SceneKit.Box(node, Size.X, Size.Y);
        node.AddComponent(new InvenNodeCtr { ImgItem = picture, txCount = label });
        return node;
    }
}
