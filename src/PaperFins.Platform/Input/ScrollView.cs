using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// A list that the pointer drags within bounds. The viewport is a rectangle of <see cref="ViewportSize"/>
/// centred on the object; <see cref="Content"/> is a child whose origin is the content's upper-left corner,
/// extending right and down by <see cref="ContentSize"/>. Drags that the pressed object does not take
/// move the content of the nearest enabled scroll view above it.
/// </summary>
public sealed class ScrollView : Component
{
    public SceneObject? Content { get; set; }

    public Vector2 ViewportSize { get; set; } = new(300f, 100f);

    public Vector2 ContentSize { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>The content position at the start (upper-left corners together).</summary>
    public Vector2 StartPosition => new(-ViewportSize.X * 0.5f, ViewportSize.Y * 0.5f);

    /// <summary>How far the content can move from the start, in each axis (never negative).</summary>
    public Vector2 ScrollRange => Vector2.Max(Vector2.Zero, ContentSize - ViewportSize);

    /// <summary>Whether a world point lies in the visible area (centred on the object, scaled with it).</summary>
    public bool ViewportContains(Vector2 world)
    {
        var centre = Owner.Transform.Position;
        var scale = Owner.Transform.LossyScale;
        var half = ViewportSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)) * 0.5f;
        return Math.Abs(world.X - centre.X) <= half.X && Math.Abs(world.Y - centre.Y) <= half.Y;
    }

    /// <summary>Puts the content back at its start.</summary>
    public void ResetToStart()
    {
        if (Content is null)
            return;
        var p = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = new Vector3(StartPosition, p.Z);
    }

    /// <summary>Moves the content by a world-unit drag, kept within bounds.</summary>
    public void Scroll(Vector2 worldDelta)
    {
        if (Content is null || !IsActiveAndEnabled)
            return;
        var scale = Owner.Transform.LossyScale;
        var delta = new Vector2(scale.X == 0 ? 0 : worldDelta.X / scale.X, scale.Y == 0 ? 0 : worldDelta.Y / scale.Y);
        var p = Content.Transform.LocalPosition;
        var start = StartPosition;
        var range = ScrollRange;
        var x = Horizontal ? Math.Clamp(p.X + delta.X, start.X - range.X, start.X) : p.X;
        var y = Vertical ? Math.Clamp(p.Y + delta.Y, start.Y, start.Y + range.Y) : p.Y;
        Content.Transform.LocalPosition = new Vector3(x, y, p.Z);
    }
}
