using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// The shower's spray drops. A drop that is used up or leaves the bowl is put aside (hidden) and the next spray
/// takes it again, so a running shower makes no garbage.
/// </summary>
internal static class ShowerWater
{
    internal const string TAG = "ShowerWater";
    internal const string SPRITE = "4_cleaning/shower_water";
    private static readonly Vector2 PictureSize = new(19f, 42f);
    private static readonly Vector2 HitSize = new(30f, 30f);

    /// <summary>A hidden drop under <paramref name="group"/>, or a new one when all are in use; shown.</summary>
    internal static SceneObject Take(SceneObject group)
    {
        var children = group.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var drop = children[i];
            if (!drop.ActiveSelf && !drop.IsDestroyed)
            {
                drop.SetActive(true);
                return drop;
            }
        }

        // Drops carry no body: the foam and puddles they hit have one, and drops never report on each other.
        var made = new SceneObject("ShowerWater", group) { Tag = TAG };
        made.AddComponent(new Picture { Sprite = Resources.Load<Sprite>(SPRITE), Size = PictureSize, Layer = DrawLayer.Game03, Order = 20 });
        made.AddComponent(new BoxCollider { Size = HitSize, IsTrigger = true });
        return made;
    }

    internal static void Retire(SceneObject drop) => drop.SetActive(false);

    /// <summary>Every drop in use under <paramref name="group"/> is put aside.</summary>
    internal static void RetireAll(SceneObject group)
    {
        var children = group.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SetActive(false);
    }

    /// <summary>Drops in use.</summary>
    internal static int CountShown(SceneObject group)
    {
        var n = 0;
        var children = group.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                n++;
        }

        return n;
    }
}
