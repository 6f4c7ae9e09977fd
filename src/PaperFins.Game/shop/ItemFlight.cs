using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Shop;

/// <summary>
/// A bought item's flight from the shelf to the inventory button: it moves for a second while it grows to
/// 1.5 times its size in 400 ms and then shrinks to a tenth in 600 ms.
/// </summary>
public sealed class ItemFlight
{
    private const int MoveMs = 1000;
    private const int GrowMs = 400;
    private const int ShrinkMs = 600;
    private const float Grown = 1.5f;
    private const float Shrunk = 0.1f;

    public Vector3 vActionStart;
    public Vector3 vActionEnd;
    public DateTime dtCtrTime;
    public DateTime dtScale;

    /// <summary>Where the inventory button stands, in the page's own units; the shelf's fixed corner without one.</summary>
    public static Vector3 Destination(SceneObject page, SceneObject? target)
    {
        if (target is null)
            return new Vector3(300f, 180f, 0f);
        var at = target.Transform.Position - page.Transform.Position;
        return new Vector3(at.X, at.Y, 0f);
    }

    public void Begin(Vector3 start, Vector3 end)
    {
        vActionStart = start;
        vActionEnd = end;
        dtCtrTime = dtScale = GameClock.Now;
    }

    /// <summary>The growing half; true once the item has reached its largest size.</summary>
    public bool Grow(Transform item)
    {
        var f = G_Function.Instance;
        item.LocalPosition = f.MoveObj(dtCtrTime, vActionStart, vActionEnd, MoveMs, 1);
        var s = f.ScaleObj(dtScale, 1f, Grown, GrowMs, 1);
        item.LocalScale = new Vector3(s, s, 1f);
        if (s < Grown)
            return false;
        dtScale = GameClock.Now;
        return true;
    }

    /// <summary>The shrinking half; true once the item stands at the inventory button.</summary>
    public bool Shrink(Transform item)
    {
        var f = G_Function.Instance;
        item.LocalPosition = f.MoveObj(dtCtrTime, vActionStart, vActionEnd, MoveMs, 1);
        var s = f.ScaleObj(dtScale, Grown, Shrunk, ShrinkMs, 1);
        item.LocalScale = new Vector3(s, s, 1f);
        return item.LocalPosition == vActionEnd;
    }
}
