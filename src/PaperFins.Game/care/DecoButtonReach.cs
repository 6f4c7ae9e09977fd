using PaperFins.Game.Aquarium;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>
/// Keeps the buttons beside a decoration where the view can bring them: the outer places stand so near the
/// bowl's ends that a button at its usual distance would hang past the last thing the screen can show.
/// </summary>
internal static class DecoButtonReach
{
    private const float DesignHalfWidth = 400f;
    private const float DesignHalfHeight = 225f;

    /// <summary>How far from the bowl's middle the view can show, in bowl units: the bowl's end, or the screen's edge when the screen is wider.</summary>
    internal static float BowlReach()
    {
        var screen = App.ScreenHeight > 0 ? Math.Max(DesignHalfWidth, DesignHalfHeight * App.ScreenWidth / App.ScreenHeight) : DesignHalfWidth;
        return Math.Max(BowlSize.Width() * 0.5f, screen);
    }

    /// <summary>A button's bowl x moved in just far enough that all of it, <paramref name="halfWidth"/> either side, can be seen.</summary>
    internal static float Fit(float bowlX, float halfWidth)
    {
        var limit = Math.Max(0f, BowlReach() - halfWidth);
        return Math.Clamp(bowlX, -limit, limit);
    }

    /// <summary>Half the width of a button: its press area or its picture, whichever is wider.</summary>
    internal static float HalfWidth(SceneObject button)
    {
        var half = 0f;
        if (button.GetComponent<PointerArea>() is { } area)
            half = area.Radius > 0f ? area.Radius : area.Rectangle.Size.X * 0.5f;
        if (button.GetComponent<Picture>() is { } picture)
            half = Math.Max(half, picture.DrawSize.X * 0.5f);
        return half * MathF.Abs(button.Transform.LossyScale.X);
    }

    /// <summary>Puts a button at <paramref name="home"/> under its parent, moved in where that would leave the reach.</summary>
    internal static void Place(SceneObject button, System.Numerics.Vector3 home, ViewPosMgr? view)
    {
        var parent = button.Parent;
        var bowlX = view is null ? 0f : view.Transform.Position.X;
        var parentX = (parent?.Transform.Position.X ?? 0f) - bowlX;
        var x = Fit(parentX + home.X, HalfWidth(button)) - parentX;
        button.Transform.LocalPosition = home with { X = x };
    }
}
