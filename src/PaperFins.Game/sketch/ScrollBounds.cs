using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>Whether a world point lies in a scroll view's visible area (its world position as centre, its viewport's size).</summary>
internal static class ScrollBounds
{
    internal static bool Contains(ScrollView? view, Vector2 world)
    {
        if (view is null)
            return true;
        var centre = view.Owner.Transform.Position;
        var scale = view.Owner.Transform.LossyScale;
        var half = view.ViewportSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)) * 0.5f;
        return Math.Abs(world.X - centre.X) <= half.X && Math.Abs(world.Y - centre.Y) <= half.Y;
    }
}
