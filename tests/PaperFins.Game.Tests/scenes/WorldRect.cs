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

    /// <summary>
    /// The world rectangle a label's ink takes, measured by the game's own text measuring in the language the text
    /// is shown in: the widest line placed in the label's box as its alignment says, the lines' height about the
    /// object (for the middle alignments the game's labels use).
    /// </summary>
    public static WorldRect Of(TextLabel t)
    {
        var ink = TextRasterizer.Measure(t.Text, t.FontSize, t.Bold, t.PreferredWidth, t.FontName, t.LineSpacing, TextLanguage.Tag);
        var box = t.PreferredWidth > 0f ? t.PreferredWidth : ink.X;
        var left = ((int)t.Alignment % 3) switch
        {
            0 => -box / 2f,
            1 => -ink.X / 2f,
            _ => box / 2f - ink.X,
        };
        var scale = t.Owner.Transform.LossyScale;
        var s = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var at = new Vector2(t.Owner.Transform.Position.X, t.Owner.Transform.Position.Y);
        var min = at + new Vector2(left, -ink.Y / 2f) * s;
        return new WorldRect(min, min + ink * s);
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
