using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Ui;

/// <summary>
/// Stands a guide hand with its fingertip on a point, mirrored to point from the other side where the picture
/// would run off the screen's right or lower edge (the menu buttons sit in the lower-right corner).
/// </summary>
public static class GuidHandPose
{
    // The hand picture reaches this far right of and below its fingertip (140 x 150, tip 22 across and 20 down).
    private const float ReachRight = 140f - 22f;
    private const float ReachDown = 150f - 20f;
    private const float DesignHalfWidth = 400f;
    private const float DesignHalfHeight = 225f;

    // How far in from the corner of what it points at the fingertip rests, as a share of its smaller half size:
    // inside the outline of a rounded button and of a round one alike (0.7 of a radius each way is on the circle).
    private const float RimInset = 0.3f;

    /// <summary>+1 or -1 on each axis: -1 mirrors the hand so it reaches left of, or above, the fingertip.</summary>
    public static Vector2 FacingFor(Vector3 tip)
    {
        var halfWidth = App.ScreenHeight > 0 ? Math.Max(DesignHalfWidth, DesignHalfHeight * App.ScreenWidth / App.ScreenHeight) : DesignHalfWidth;
        return new Vector2(tip.X + ReachRight > halfWidth ? -1f : 1f, tip.Y - ReachDown < -DesignHalfHeight ? -1f : 1f);
    }

    /// <summary>Puts the fingertip on <paramref name="tip"/>, facing as <see cref="FacingFor"/> tells for that point.</summary>
    public static void Place(SceneObject hand, Vector3 tip) => Place(hand, tip, FacingFor(tip));

    /// <summary>Puts the fingertip on <paramref name="tip"/> with the given facing (kept while a hint hand slides).</summary>
    public static void Place(SceneObject hand, Vector3 tip, Vector2 facing)
    {
        hand.Transform.Position = new Vector3(tip.X + GuidMgr.HandOffset.X * facing.X, tip.Y + GuidMgr.HandOffset.Y * facing.Y, 0f);
        hand.Transform.LocalScale = new Vector3(facing.X, facing.Y, 1f);
    }

    /// <summary>
    /// Points at a button from beside it: the fingertip rests just inside the corner the hand reaches in from, so
    /// the hand lies outside the button and its words, price or picture stay in view.
    /// </summary>
    public static void PointBeside(SceneObject hand, SceneObject target)
    {
        var (centre, half) = Bounds(target);
        var facing = FacingFor(Corner(centre, half, Vector2.One));
        var tip = Corner(centre, half, facing);
        // A button low in a window: rather than turn the hand over onto the window, the fingertip moves up the
        // button's side (at most to its middle) until the hand fits below.
        var highestLowTip = -DesignHalfHeight + ReachDown;
        if (facing.Y < 0f && centre.Y >= highestLowTip)
        {
            facing.Y = 1f;
            tip = Corner(centre, half, facing);
            tip.Y = Math.Max(tip.Y, highestLowTip);
        }

        Place(hand, tip, facing);
    }

    /// <summary>The point the fingertip rests on for a hand of that facing (it reaches away from the button).</summary>
    public static Vector3 Corner(Vector2 centre, Vector2 half, Vector2 facing)
    {
        var inset = RimInset * Math.Min(half.X, half.Y);
        return new Vector3(centre.X + facing.X * (half.X - inset), centre.Y - facing.Y * (half.Y - inset), 0f);
    }

    /// <summary>What a press on the object hits, as a centre and half size in world units: its press area, else its picture.</summary>
    public static (Vector2 Centre, Vector2 Half) Bounds(SceneObject target)
    {
        var scale = target.Transform.LossyScale;
        var abs = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (target.GetComponent<PointerArea>() is { } area)
        {
            var (size, offset) = area.Rectangle;
            var half = area.Radius > 0f ? new Vector2(area.Radius, area.Radius) : size * 0.5f;
            return (target.Transform.TransformPoint(offset), half * abs);
        }

        if (target.GetComponent<Picture>() is { } picture)
        {
            var size = picture.DrawSize;
            return (target.Transform.TransformPoint((new Vector2(0.5f, 0.5f) - picture.Pivot) * size), size * 0.5f * abs);
        }

        return (new Vector2(target.Transform.Position.X, target.Transform.Position.Y), Vector2.Zero);
    }
}
