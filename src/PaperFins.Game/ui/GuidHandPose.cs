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
}
