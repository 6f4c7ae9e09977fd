using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>The soft shadow under a food item or an egg lying on the floor, always on the floor's layer.</summary>
internal static class ItemShadow
{
    internal const string PATH = "8_inventory/food_shadow";

    /// <summary>A child "Shadow" below the item's centre, drawn on "Game02" at order 0 whatever its parents say.</summary>
    internal static void Make(SceneObject item, float offsetY)
    {
        var shadow = new SceneObject("Shadow", item);
        shadow.Transform.LocalPosition = new Vector3(0f, offsetY, 0f);
        shadow.AddComponent(new Picture { Sprite = Resources.Load<Sprite>(PATH), Layer = DrawLayer.Game02, Order = 0 });
    }
}
