using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// Makes its object take pointer presses inside a rectangle (or a circle when <see cref="Radius"/> is set)
/// around the object, in its local units. Of all enabled areas under the pointer, the front-most in draw
/// order takes the press; a <see cref="Mask"/> above the area hides it outside the mask.
/// </summary>
public sealed class PointerArea : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Offset { get; set; }

    /// <summary>When above zero the area is a circle of this radius.</summary>
    public float Radius { get; set; }

    /// <summary>
    /// When set (and no <see cref="Radius"/> is), the area is the rectangle the object's picture is drawn in, its
    /// size and pivot followed as they change; <see cref="Size"/> and <see cref="Offset"/> are then not used.
    /// </summary>
    public bool FitsPicture { get; set; }

    /// <summary>Draw layer used to find the front-most area; null: the picture on the object, else the inherited layer.</summary>
    public DrawLayer? Layer { get; set; }

    /// <summary>Order within the layer; null: the order of the picture on the object, else 0.</summary>
    public int? Order { get; set; }

    /// <summary>Whether a world point lies inside the area (masks not considered).</summary>
    public bool Contains(Vector2 world)
    {
        var (size, offset) = Rectangle;
        var local = Owner.Transform.InverseTransformPoint(world) - offset;
        if (Radius > 0f)
            return local.LengthSquared() <= Radius * Radius;
        return MathF.Abs(local.X) <= size.X * 0.5f && MathF.Abs(local.Y) <= size.Y * 0.5f;
    }

    /// <summary>The size and centre offset the area has now, in its object's units.</summary>
    public (Vector2 Size, Vector2 Offset) Rectangle
    {
        get
        {
            if (!FitsPicture || Radius > 0f || Owner.GetComponent<Picture>() is not { } picture)
                return (Size, Offset);
            var size = picture.DrawSize;
            return (size, (new Vector2(0.5f, 0.5f) - picture.Pivot) * size);
        }
    }
}

/// <summary>A pointer event in world units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, bool ScrolledByDrag);

/// <summary>The pointer as the host saw it this frame.</summary>
public readonly record struct PointerInput(Vector2 Position, bool Pressed, bool Held, bool Released)
{
    public static PointerInput Idle(Vector2 position) => new(position, false, false, false);
}
