/*
 * Draws small symbols straight onto a caller's canvas, centred on a given point and sized by
 * arguments. Nearly every measure is a fraction of that size, with a floor on the ink width so
 * that small icons keep a visible rim. The methods layer from back to front, so the order of the
 * draw calls decides what covers what. They share nothing but the colours, and RoundStar is the
 * one that hands back a path, which its caller must dispose.
 */
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>The money and reward symbols, drawn at any size: they recur on counters, prices, buffs and rewards.</summary>
internal static class Icons
{
    public static readonly SKColor Gold = Palette.Hex("#FFC93C");
    public static readonly SKColor GemBlue = Palette.Hex("#4FD6E8");
    public static readonly SKColor StarYellow = Palette.Hex("#FFE45C");

    /// <summary>A gold coin with a little fish pressed into it; squeeze &lt; 1 turns it edge-on for the spin.</summary>
    public static void Coin(SKCanvas canvas, float cx, float cy, float r, float squeeze = 1f)
    {
        // The rim is 12% of the radius but at least 1.6: r = 19 gives 2.28, while anything below
        // about 13.3 gets the floor.
        var line = Math.Max(1.6f, r * 0.12f);
        // The sign of squeeze is dropped for the ellipses, and the half-width stops at the rim
        // width, so a coin at squeeze 0 is still a thin strip rather than nothing.
        var rx = Math.Max(r * Math.Abs(squeeze), line);
        // This darker ellipse lies behind the face, shifted down, and also to the right once the
        // coin turns, so the sliver left uncovered reads as the coin's thickness.
        using var edge = Shapes.Ellipse(cx + (squeeze < 0.98f ? r * 0.08f : 0), cy + r * 0.06f, rx, r);
        Toon.Flat(canvas, edge, Palette.Hex("#D9962A"), 0);
        using var face = Shapes.Ellipse(cx, cy, rx, r);
        Toon.Body(canvas, face, Gold, line, 0.25f, 0.18f);
        // A coin this narrow has no room for ring, fish and glint. The return comes before
        // canvas.Save, so the save stack stays balanced.
        if (Math.Abs(squeeze) < 0.35f)
            return;
        using var inner = Shapes.Ellipse(cx, cy, rx * 0.72f, r * 0.72f);
        using (var ring = Paints.Stroke(Palette.Hex("#E0A023"), line * 0.8f))
            canvas.DrawPath(inner, ring);
        // the fish emblem, squeezed with the coin
        canvas.Save();
        canvas.Translate(cx, cy);
        // The emblem is designed for a coin of radius 20, so r = 19 scales it by 0.95. The sign of
        // squeeze is kept here: a negative value mirrors the fish as if the coin had turned over.
        canvas.Scale(squeeze * r / 20f, r / 20f);
        using var fish = Shapes.Blob((-10, 0), (-3, -6), (5, -4), (8, 0), (5, 4), (-3, 6));
        using var tail = Shapes.Polygon((6, 0), (12, -6), (12, 6));
        using var emboss = Paints.Fill(Palette.Hex("#E39A1E"));
        canvas.DrawPath(fish, emboss);
        canvas.DrawPath(tail, emboss);
        using var eye = Paints.Fill(Palette.Hex("#FFF3B8"));
        canvas.DrawCircle(-4.5f, -1f, 1.4f, eye);
        canvas.Restore();
        Toon.Glint(canvas, cx - rx * 0.45f, cy - r * 0.5f, r * 0.16f, 0.85f);
    }

    /// <summary>A faceted aqua gem, wider than tall.</summary>
    public static void Gem(SKCanvas canvas, float cx, float cy, float w, float h)
    {
        float l = cx - w / 2, r = cx + w / 2, t = cy - h / 2, b = cy + h / 2;
        var mid = t + h * 0.36f;
        using var outline = Shapes.Polygon((l + w * 0.22f, t), (r - w * 0.22f, t), (r, mid), (cx, b), (l, mid));
        // The body goes down without a rim, as the translucent crown, shade and facets would tint
        // it; the ink outline follows once they are drawn.
        Toon.Body(canvas, outline, GemBlue, 0, 0, 0.25f);
        using var crown = Shapes.Polygon((l + w * 0.22f, t), (r - w * 0.22f, t), (r, mid), (l, mid));
        using (var light = Paints.Fill(Palette.Alpha(SKColors.White, 0.35f)))
            canvas.DrawPath(crown, light);
        using var left = Shapes.Polygon((l, mid), (l + w * 0.32f, mid), (cx, b));
        using (var dark = Paints.Fill(Palette.Alpha(Palette.Hex("#1E6F9E"), 0.35f)))
            canvas.DrawPath(left, dark);
        // Each MoveTo lifts the pen, so a single stroke call draws four separate lines: the wide
        // waist, the V down to the tip and the two short crown edges.
        using var facets = new SKPath();
        facets.MoveTo(l, mid);
        facets.LineTo(r, mid);
        facets.MoveTo(l + w * 0.32f, mid);
        facets.LineTo(cx, b);
        facets.LineTo(r - w * 0.32f, mid);
        facets.MoveTo(l + w * 0.22f, t);
        facets.LineTo(l + w * 0.32f, mid);
        facets.MoveTo(r - w * 0.22f, t);
        facets.LineTo(r - w * 0.32f, mid);
        using (var thin = Paints.Stroke(Palette.Alpha(Palette.Hex("#1B5F86"), 0.6f), Math.Max(1f, h * 0.05f)))
            canvas.DrawPath(facets, thin);
        Toon.Outline(canvas, outline, Math.Max(1.6f, h * 0.09f));
        Toon.Twinkle(canvas, l + w * 0.36f, t + h * 0.2f, h * 0.16f, SKColors.White);
    }

    /// <summary>A plump rounded star (experience).</summary>
    public static void Star(SKCanvas canvas, float cx, float cy, float r, SKColor? color = null, bool face = false)
    {
        // A five-pointed star reaches r above its centre but about 0.81 r below it, so the shape
        // is lowered by 6% of r to look centred on cy.
        using var star = RoundStar(cx, cy + r * 0.06f, r);
        Toon.Body(canvas, star, color ?? StarYellow, Math.Max(1.6f, r * 0.11f), 0.4f, 0.22f);
        if (face)
            Toon.Face(canvas, cx, cy + r * 0.08f, r * 0.7f);
        else
            Toon.Glint(canvas, cx - r * 0.25f, cy - r * 0.22f, r * 0.12f);
    }

    /// <summary>A star whose points are rounded off, friendlier than a sharp one.</summary>
    public static SKPath RoundStar(float cx, float cy, float r)
    {
        // Ten corners, 36 degrees apart, alternate between r and r / 2. Starting at -90 puts the
        // first tip straight up, as y grows downwards: i = 0 gives (cx, cy - r).
        var pts = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            var rr = i % 2 == 0 ? r : r * 0.5f;
            var a = (-90 + i * 36) * MathF.PI / 180f;
            pts[i] = (cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }

        using var sharp = Shapes.Polygon(pts);
        var round = new SKPath();
        using var effect = SKPathEffect.CreateCorner(r * 0.22f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        // Writes the outline with its corners rounded into a new path, which stays valid after the
        // sharp path, effect and paint are disposed.
        paint.GetFillPath(sharp, round);
        return round;
    }

    /// <summary>A small alarm-clock face (timed things).</summary>
    public static void Clock(SKCanvas canvas, float cx, float cy, float r)
    {
        var line = Math.Max(1.5f, r * 0.14f);
        using var bellL = Shapes.Circle(cx - r * 0.62f, cy - r * 0.72f, r * 0.32f);
        using var bellR = Shapes.Circle(cx + r * 0.62f, cy - r * 0.72f, r * 0.32f);
        Toon.Flat(canvas, bellL, Palette.Hex("#FF8C6B"), line * 0.8f);
        Toon.Flat(canvas, bellR, Palette.Hex("#FF8C6B"), line * 0.8f);
        using var body = Shapes.Circle(cx, cy, r * 0.86f);
        Toon.Body(canvas, body, Palette.Hex("#FF8C6B"), line, 0.3f);
        using var dial = Shapes.Circle(cx, cy, r * 0.62f);
        Toon.Flat(canvas, dial, Palette.Hex("#FFF8E8"), 0);
        using var hands = new SKPath();
        hands.MoveTo(cx, cy - r * 0.42f);
        hands.LineTo(cx, cy);
        hands.LineTo(cx + r * 0.3f, cy + r * 0.12f);
        using var ink = Paints.Stroke(Palette.Ink, line * 0.85f);
        canvas.DrawPath(hands, ink);
    }

    /// <summary>A chunky multiplier like "x2" with a dark rim, for buff badges.</summary>
    public static void Multiplier(SKCanvas canvas, int factor, float cx, float cy, float size, SKColor color) =>
        Words.Draw(canvas, "x" + factor, "en", cx, cy, size, color, float.MaxValue, size * 0.14f);

    /// <summary>A little round fish facing left with a smile, for icons.</summary>
    public static void Fish(SKCanvas canvas, float cx, float cy, float s, SKColor colour)
    {
        var line = Math.Max(1.5f, s * 0.12f);
        // The tail is drawn first so the body hides its root: the tail starts at cx + 0.5 s and
        // the body reaches cx + 0.62 s. The whole fish runs from about cx - 0.82 s to cx + 1.05 s,
        // so s is not its half-width.
        using var tail = Shapes.Blob((cx + s * 0.5f, cy), (cx + s * 1.05f, cy - s * 0.55f), (cx + s * 0.95f, cy), (cx + s * 1.05f, cy + s * 0.55f));
        Toon.Body(canvas, tail, Palette.Darker(colour, 0.08f), line, 0.2f);
        using var body = Shapes.Ellipse(cx - s * 0.1f, cy, s * 0.72f, s * 0.58f);
        Toon.Body(canvas, body, colour, line, 0.4f);
        using var eye = Paints.Fill(Palette.Ink);
        canvas.DrawCircle(cx - s * 0.42f, cy - s * 0.12f, s * 0.11f, eye);
        using var white = Paints.Fill(SKColors.White);
        canvas.DrawCircle(cx - s * 0.45f, cy - s * 0.16f, s * 0.04f, white);
        using var mouth = Paints.Stroke(Palette.Ink, line * 0.7f);
        canvas.DrawArc(new SKRect(cx - s * 0.66f, cy + s * 0.02f, cx - s * 0.46f, cy + s * 0.2f), 20, 140, false, mouth);
    }
}
