using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>The world rectangle a picture covers, for checks that pictures keep clear of each other and the screen's edges.</summary>
public readonly record struct WorldRect(Vector2 Min, Vector2 Max)
{
    public static WorldRect Of(Picture p)
    {
        var scale = p.Owner.Transform.LossyScale;
        var half = p.DrawSize * 0.5f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var at = new Vector2(p.Owner.Transform.Position.X, p.Owner.Transform.Position.Y);
        return new WorldRect(at - half, at + half);
    }

    /// <summary>The world the camera shows in a window of the app's current size: 450 units high, centred on the origin.</summary>
    public static WorldRect Screen()
    {
        var halfWidth = Math.Max(400f, 225f * App.ScreenWidth / App.ScreenHeight);
        return new WorldRect(new Vector2(-halfWidth, -225f), new Vector2(halfWidth, 225f));
    }

    public bool Overlaps(WorldRect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public bool Inside(WorldRect other) => Min.X >= other.Min.X && Max.X <= other.Max.X && Min.Y >= other.Min.Y && Max.Y <= other.Max.Y;

    public override string ToString() => $"({Min.X:0.#},{Min.Y:0.#})..({Max.X:0.#},{Max.Y:0.#})";
}
