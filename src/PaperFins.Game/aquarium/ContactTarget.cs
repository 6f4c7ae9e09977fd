using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>Questions a fish asks about a collider it sensed: does it still exist, and where is it in the bowl.</summary>
public static class ContactTarget
{
    /// <summary>False once the collider or its object has been destroyed (eaten, dissolved, rebuilt).</summary>
    public static bool Exists(Collider? c) => c is not null && !c.IsDestroyed && !c.Owner.IsDestroyed;

    /// <summary>
    /// A world point in the units of the fish's parent. The bowl root slides sideways while the player drags the
    /// view, so targets are compared in bowl units, never in world units.
    /// </summary>
    public static Vector3 InBowl(Transform fish, Vector3 world)
    {
        var parent = fish.Parent;
        if (parent is null)
            return world;
        var p = parent.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector3(p.X, p.Y, 0f);
    }
}
