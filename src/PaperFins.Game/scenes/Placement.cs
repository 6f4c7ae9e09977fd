using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// Where one scene object sits and how it is drawn: its position under its parent (bowl or screen units), its
/// draw order within its layer (a name from <see cref="DrawOrder"/>), the size its picture is drawn at (null: the
/// picture's own) and, for something pressed, a press area other than its picture's rectangle. Every scene file
/// opens with a table of these, by name.
/// </summary>
internal readonly record struct Placement(float X = 0f, float Y = 0f, int Order = 0, Vector2? Size = null)
{
    /// <summary>Depth, for the few objects that sort by it.</summary>
    public float Z { get; init; }

    /// <summary>The object's scale on both axes.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>A round press area of this radius instead of the picture's rectangle.</summary>
    public float? PressRadius { get; init; }

    /// <summary>A press area of this size instead of the picture's rectangle.</summary>
    public Vector2? PressSize { get; init; }

    public Vector3 Position => new(X, Y, Z);

    /// <summary>The same placement moved by (dx, dy), for rows and grids laid out from one place.</summary>
    public Placement Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };
}

/// <summary>How a text is drawn: its size in screen units, its colour and weight.</summary>
internal readonly record struct TextStyle(float Size, Color Color, bool Bold = true);
