using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Zoom and pan of the paper: the wheel and plus and minus zoom about the pointer from 100 % to 400 %, the right
/// or middle button drags the view, zero goes back to 100 %. Only the paper's own object scales and moves (its
/// window masks it to the sheet), so the tools map the pointer through it and land where the player sees.
/// </summary>
public sealed partial class Process_Sketch
{
    public const float MIN_ZOOM = 1f;
    public const float MAX_ZOOM = 4f;

    /// <summary>One wheel notch or key press zooms by this factor.</summary>
    public const float ZOOM_STEP = 1.25f;

    /// <summary>The paper's zoom now, 1 .. 4.</summary>
    public float fZoom = 1f;

    private bool panning;
    private Vector2 panFrom;

    /// <summary>Zooms to that factor keeping the paper point under <paramref name="about"/> (world) where it is.</summary>
    public void ZoomTo(float zoom, Vector2 about)
    {
        var t = Owner.Transform;
        var paperPoint = t.InverseTransformPoint(about);
        fZoom = Math.Clamp(zoom, MIN_ZOOM, MAX_ZOOM);
        var parent = ParentPoint(about);
        t.LocalScale = new Vector3(fZoom, fZoom, 1f);
        SetPan(parent - paperPoint * fZoom);
    }

    /// <summary>Back to 100 %, the paper where the scene put it.</summary>
    public void ResetZoom()
    {
        fZoom = 1f;
        panning = false;
        Owner.Transform.LocalScale = Vector3.One;
        SetPan(Vector2.Zero);
    }

    /// <summary>Moves the view by a world offset, as far as the paper still fills its window.</summary>
    public void Pan(Vector2 by)
    {
        var at = Owner.Transform.LocalPosition;
        SetPan(new Vector2(at.X, at.Y) + by);
    }

    private void TickZoom()
    {
        var pointer = Input.PointerPosition;
        var over = IsOverPaper(pointer);
        var about = over ? pointer : ViewCentre();
        if (Input.Wheel.Y != 0f && over)
            ZoomTo(fZoom * MathF.Pow(ZOOM_STEP, Input.Wheel.Y), pointer);
        if (Input.WasPressed('+', KeyModifiers.None))
            ZoomTo(fZoom * ZOOM_STEP, about);
        if (Input.WasPressed('-', KeyModifiers.None))
            ZoomTo(fZoom / ZOOM_STEP, about);
        if (Input.WasPressed('0', KeyModifiers.None))
            ResetZoom();

        if (!Input.ViewButtonHeld)
        {
            panning = false;
            return;
        }

        if (!panning)
        {
            // A drag of the view starts on the paper; once started it follows the pointer anywhere.
            panning = over;
            panFrom = pointer;
            return;
        }

        Pan(pointer - panFrom);
        panFrom = pointer;
    }

    /// <summary>Whether a world point lies in the paper's window (the sheet as the scene placed it).</summary>
    internal bool IsOverPaper(Vector2 world)
    {
        var local = ParentPoint(world);
        return Math.Abs(local.X) <= PaperPixels.Width / 2f && Math.Abs(local.Y) <= PaperPixels.Height / 2f;
    }

    private Vector2 ParentPoint(Vector2 world) => Owner.Parent is { } p ? p.Transform.InverseTransformPoint(world) : world;

    private Vector2 ViewCentre() => Owner.Parent is { } p ? new Vector2(p.Transform.Position.X, p.Transform.Position.Y) : Vector2.Zero;

    private void SetPan(Vector2 at)
    {
        // The paper always covers its window: at 100 % it cannot move, at 400 % by up to one and a half papers.
        var room = new Vector2(PaperPixels.Width, PaperPixels.Height) * ((fZoom - 1f) / 2f);
        var z = Owner.Transform.LocalPosition.Z;
        Owner.Transform.LocalPosition = new Vector3(Math.Clamp(at.X, -room.X, room.X), Math.Clamp(at.Y, -room.Y, room.Y), z);
    }
}
