using System.Numerics;

namespace PaperFins.Platform;

/// <summary>Clips the pictures and pointer areas below its object to a rectangle centred on the object.</summary>
public sealed class Mask : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Offset { get; set; }

    /// <summary>The mask's rectangle in world units, as an axis-aligned box (min, max).</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var m = Owner.Transform.LocalToWorld;
        var h = Size * 0.5f;
        var a = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
        var b = Vector2.Transform(Offset + new Vector2(h.X, h.Y), m);
        var c = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
        var d = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public bool Contains(Vector2 world)
    {
        var (min, max) = WorldBounds();
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }
}
