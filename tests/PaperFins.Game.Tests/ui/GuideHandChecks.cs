using System.Numerics;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>What a pointing guide hand must do: touch the button and leave its middle, where its words are, in view.</summary>
internal static class GuideHandChecks
{
    // Where the hand picture is drawn between taps: the tap dips it towards the fingertip and back.
    private static WorldRect AtRest(SceneObject hand, Picture picture, Vector2 facing)
    {
        var drawn = WorldRect.Of(picture);
        if (hand.GetComponent<GuidHandBob>() is not { goPicture: { } moving } bob)
            return drawn;
        var dip = moving.Transform.LocalPosition - bob.vRest;
        var shift = new Vector2(dip.X * facing.X, dip.Y * facing.Y);
        return new WorldRect(drawn.Min - shift, drawn.Max - shift);
    }

    /// <summary>The hand's fingertip rests on the button's press area, the hand picture keeps off the button's centre and stays on screen.</summary>
    public static void AssertPointsBeside(SceneObject hand, Picture handPicture, SceneObject target, string what)
    {
        var facing = new Vector2(hand.Transform.LocalScale.X, hand.Transform.LocalScale.Y);
        var tip = new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y) - GuidMgr.HandOffset * facing;
        var area = target.GetComponent<PointerArea>()!;
        Assert.True(area.Contains(tip), $"the fingertip at {tip} is off {what}");

        var centre = target.Transform.TransformPoint(area.Rectangle.Offset);
        var drawn = AtRest(hand, handPicture, facing);
        Assert.False(centre.X > drawn.Min.X && centre.X < drawn.Max.X && centre.Y > drawn.Min.Y && centre.Y < drawn.Max.Y, $"the hand {drawn} covers the middle of {what} at {centre}");
        Assert.True(drawn.Inside(WorldRect.Screen()), $"the hand {drawn} is off the screen {WorldRect.Screen()} pointing at {what}");
    }
}
