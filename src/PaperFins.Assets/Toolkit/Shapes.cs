using SkiaSharp;

namespace PaperFins.Assets.Toolkit;

/// <summary>Path builders. Coordinates are Skia's: x right, y down, in pixels of the picture.</summary>
internal static class Shapes
{
    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Blob(params (float X, float Y)[] points) => Curve(points, closed: true, tension: 1f);

    /// <summary>A smooth open curve through the points, for strokes.</summary>
    public static SKPath Line(params (float X, float Y)[] points) => Curve(points, closed: false, tension: 1f);

    /// <summary>A closed shape of straight edges through the points.</summary>
    public static SKPath Polygon(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
            path.LineTo(points[i].X, points[i].Y);
        path.Close();
        return path;
    }

    /// <summary>
    /// A closed shape of smooth runs and sharp corners: each run is a smooth curve through its points,
    /// and runs meet in corners (fins with pointed tips, tails with notches).
    /// </summary>
    public static SKPath Runs(params (float X, float Y)[][] runs)
    {
        var path = new SKPath();
        var first = true;
        foreach (var run in runs)
        {
            var open = Curve(run, closed: false, tension: 1f);
            if (first)
            {
                path.AddPath(open);
                first = false;
            }
            else
            {
                path.AddPath(open, SKPathAddMode.Extend);
            }
        }

        path.Close();
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath Rect(float left, float top, float right, float bottom, float round = 0)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), round, round);
        return path;
    }

    /// <summary>A band between two parallel-ish curves (stripes across a body), closed.</summary>
    public static SKPath Band((float X, float Y)[] edgeA, (float X, float Y)[] edgeB)
    {
        var reversed = edgeB.Reverse().ToArray();
        return Runs(edgeA, reversed);
    }

    /// <summary>A five-pointed star.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, float rotationDeg = -90, int points = 5)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0)
                path.MoveTo(x, y);
            else
                path.LineTo(x, y);
        }

        path.Close();
        return path;
    }

    /// <summary>A circular arc stroke from one angle to another (degrees, 0 = right, clockwise).</summary>
    public static SKPath Arc(float cx, float cy, float r, float startDeg, float sweepDeg)
    {
        var path = new SKPath();
        path.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg);
        return path;
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
            result = result.Op(paths[i], SKPathOp.Union) ?? result;
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>The path moved, turned about (px, py) and scaled.</summary>
    public static SKPath Moved(SKPath path, float dx, float dy, float rotationDeg = 0, float scale = 1, float px = 0, float py = 0)
    {
        var m = SKMatrix.CreateScale(scale, scale, px, py)
            .PostConcat(SKMatrix.CreateRotationDegrees(rotationDeg, px, py))
            .PostConcat(SKMatrix.CreateTranslation(dx, dy));
        var copy = new SKPath(path);
        copy.Transform(m);
        return copy;
    }

    private static SKPath Curve((float X, float Y)[] p, bool closed, float tension)
    {
        var path = new SKPath();
        var n = p.Length;
        path.MoveTo(p[0].X, p[0].Y);
        if (n == 2)
        {
            path.LineTo(p[1].X, p[1].Y);
            return path;
        }

        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var p0 = p[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[(i + 1) % n];
            var p3 = p[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            var k = tension / 6f;
            path.CubicTo(
                p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k,
                p2.X, p2.Y);
        }

        if (closed)
            path.Close();
        return path;
    }
}
