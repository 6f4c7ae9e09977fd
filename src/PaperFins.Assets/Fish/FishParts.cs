using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.Fish;

/// <summary>Fins, tails and faces several fish share; every fish faces left, so tails start at a base on the right.</summary>
internal static class FishParts
{
    /// <summary>A rounded fan tail from its base at (x, cy), reaching length to the right, half as tall as span.</summary>
    public static SKPath FanTail(float x, float cy, float length, float span, float notch = 0) => Shapes.Blob(
        (x - 12, cy - span * 0.22f), (x + length * 0.55f, cy - span * 0.78f), (x + length, cy - span),
        (x + length - notch, cy), (x + length, cy + span), (x + length * 0.55f, cy + span * 0.78f), (x - 12, cy + span * 0.22f));

    /// <summary>A forked tail with pointed tips and a sharp notch.</summary>
    public static SKPath ForkTail(float x, float cy, float length, float span, float notchDepth = 0.45f) => Shapes.Runs(
        [(x - 12, cy - span * 0.2f), (x + length * 0.5f, cy - span * 0.6f), (x + length, cy - span)],
        [(x + length, cy - span), (x + length * (1 - notchDepth * 0.5f), cy - span * 0.35f), (x + length * (1 - notchDepth), cy)],
        [(x + length * (1 - notchDepth), cy), (x + length * (1 - notchDepth * 0.5f), cy + span * 0.35f), (x + length, cy + span)],
        [(x + length, cy + span), (x + length * 0.5f, cy + span * 0.6f), (x - 12, cy + span * 0.2f)]);

    /// <summary>A fin as a rounded teardrop from a base segment out to a tip.</summary>
    public static SKPath Fin((float X, float Y) baseA, (float X, float Y) baseB, (float X, float Y) tip, float bulge = 0.35f)
    {
        var mid = ((baseA.X + baseB.X) / 2, (baseA.Y + baseB.Y) / 2);
        var nx = tip.X - mid.Item1;
        var ny = tip.Y - mid.Item2;
        // a point either side of the fin's middle makes it plump rather than triangular
        var side = (X: -ny * bulge, Y: nx * bulge);
        var a = (baseA.X + (tip.X - baseA.X) * 0.55f - side.X * 0.4f, baseA.Y + (tip.Y - baseA.Y) * 0.55f - side.Y * 0.4f);
        var b = (baseB.X + (tip.X - baseB.X) * 0.55f + side.X * 0.4f, baseB.Y + (tip.Y - baseB.Y) * 0.55f + side.Y * 0.4f);
        return Shapes.Blob(baseA, a, tip, b, baseB);
    }

    /// <summary>A little smile: a soft curve from left to right that dips in the middle.</summary>
    public static SKPath Smile(float x, float y, float width, float depth = 0.28f) =>
        Shapes.Line((x - width / 2, y - width * 0.06f), (x, y + width * depth * 0.5f), (x + width / 2, y - width * 0.1f));

    /// <summary>A gill arc just behind the eye.</summary>
    public static SKPath Gill(float x, float top, float bottom) =>
        Shapes.Line((x - 6, top), (x + 8, (top + bottom) / 2), (x - 4, bottom));

    /// <summary>Rays fanning from a point across a fin: strokes to clip with the fin's shape.</summary>
    public static SKPath Rays((float X, float Y) from, float startDeg, float endDeg, int count, float length)
    {
        var path = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a = (startDeg + (endDeg - startDeg) * (i + 0.5f) / count) * MathF.PI / 180f;
            path.MoveTo(from.X + MathF.Cos(a) * length * 0.25f, from.Y + MathF.Sin(a) * length * 0.25f);
            path.LineTo(from.X + MathF.Cos(a) * length, from.Y + MathF.Sin(a) * length);
        }

        return path;
    }
}
