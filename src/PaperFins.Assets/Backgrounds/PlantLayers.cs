/*
 * Draws single plants and animals at a position the caller gives, deriving shades and outlines
 * from one main colour. Most shapes follow the same path: build a silhouette through Shapes, fill
 * it, then stroke a darker line over it; the corals and the anemone also build parts from plain
 * strokes. Plants stand on baseY and grow towards smaller y. Nothing depends on the canvas size
 * and nothing is kept between calls; variation comes from a generator made from the seed, so the
 * order of draws within a method shapes the result.
 */
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.Backgrounds;

/// <summary>Living things on the floor: sea grass, kelp, branching and fan corals, tube sponges, starfish, shells.</summary>
internal static class PlantLayers
{
    /// <summary>A clump of tapering, gently curved blades.</summary>
    public static void Grass(SKCanvas c, float x, float baseY, float height, int blades, SKColor color, int seed)
    {
        var rng = new SeededRandom(seed);
        for (var i = 0; i < blades; i++)
        {
            // Blades stand 7 apart around x, with up to 4 of jitter. Dividing by 2f keeps the half
            // for odd counts: 5 blades start at -17.5 and end at 10.5. A count of zero draws
            // nothing.
            var bx = x + (i - blades / 2f) * 7 + (float)rng.NextDouble() * 4;
            var h = height * (0.6f + 0.4f * (float)rng.NextDouble());
            var lean = ((float)rng.NextDouble() - 0.5f) * h * 0.6f;
            var w = 5 + (float)rng.NextDouble() * 3;
            var tone = Palette.Mix(color, Palette.Lighter(color, 0.35f), (float)rng.NextDouble());
            // The left edge runs up and the right edge comes down, both holding the tip point, so
            // they meet there. The root lies 4 below baseY, sunk into the ground.
            var blade = Shapes.Runs(
                [(bx - w, baseY + 4), (bx - w * 0.6f + lean * 0.3f, baseY - h * 0.5f), (bx + lean, baseY - h)],
                [(bx + lean, baseY - h), (bx + w * 0.6f + lean * 0.35f, baseY - h * 0.5f), (bx + w, baseY + 4)]);
            using var fill = Paints.Vertical(baseY - h, baseY, [Palette.Lighter(tone, 0.2f), Palette.Darker(tone, 0.2f)]);
            c.DrawPath(blade, fill);
            using var line = Paints.Stroke(Palette.Darker(color, 0.5f), 2);
            c.DrawPath(blade, line);
        }
    }

    /// <summary>A kelp stalk swaying up from the floor with leaves along it.</summary>
    public static void Kelp(SKCanvas c, float x, float baseY, float height, SKColor color, int seed, float width = 7)
    {
        var rng = new SeededRandom(seed);
        var points = new List<(float X, float Y)>();
        // Nine points from the foot to the full height, at most 14 to either side of x. With baseY
        // 452 and height 330, the middle point i = 4 is at y = 287.
        for (var i = 0; i <= 8; i++)
            points.Add((x + MathF.Sin(i * 0.9f + seed) * 14, baseY - height * i / 8));
        using var stalk = Paints.Stroke(Palette.Darker(color, 0.15f), width);
        c.DrawPath(Shapes.Line([.. points]), stalk);
        // Leaves sit on the seven inner points, leaving foot and tip bare, and alternate: odd
        // points to the left, even ones to the right. Each is 26 to 44 long.
        for (var i = 1; i < 8; i++)
        {
            var (px, py) = points[i];
            var side = i % 2 == 0 ? 1 : -1;
            var len = 26 + (float)rng.NextDouble() * 18;
            var leaf = Shapes.Blob((px, py), (px + side * len * 0.5f, py - 12), (px + side * len, py - 4), (px + side * len * 0.5f, py + 4));
            using var fill = Paints.Fill(Palette.Mix(color, Palette.Lighter(color, 0.3f), (float)rng.NextDouble()));
            c.DrawPath(leaf, fill);
            using var line = Paints.Stroke(Palette.Darker(color, 0.45f), 1.6f);
            c.DrawPath(leaf, line);
        }
    }

    /// <summary>Branching coral: thick rounded branches that fork as they rise, with little tips.</summary>
    public static void BranchCoral(SKCanvas c, float x, float baseY, float size, SKColor color, int seed)
    {
        var rng = new SeededRandom(seed);
        using var outline = Paints.Stroke(Palette.Darker(color, 0.5f), size * 0.16f + 3);
        using var body = Paints.Stroke(color, size * 0.16f);
        using var light = Paints.Stroke(Palette.Lighter(color, 0.35f), size * 0.05f);
        var segments = new List<(float X1, float Y1, float X2, float Y2, float W)>();
        // Collects all segments before anything is drawn, since the passes below need the whole
        // list. An angle of -90 degrees points straight up because y grows downward.
        Branch(x, baseY, -90, size, 0);
        // All outlines are drawn before any body, so the bodies merge at the forks instead of
        // being crossed by a neighbour's dark edge.
        foreach (var paint in new[] { outline, body })
        {
            foreach (var (x1, y1, x2, y2, w) in segments)
            {
                // Four more in width leaves a rim of 2 on each side of the body.
                paint.StrokeWidth = paint == outline ? w + 4 : w;
                c.DrawLine(x1, y1, x2, y2, paint);
            }
        }

        foreach (var (x1, y1, x2, y2, w) in segments)
        {
            // A highlight 0.3 of the width, shifted left by 0.2, stays within an upright branch:
            // it covers 0.05 to 0.35 of the width left of the middle.
            light.StrokeWidth = w * 0.3f;
            c.DrawLine(x1 - w * 0.2f, y1, x2 - w * 0.2f, y2, light);
        }

        void Branch(float bx, float by, float angle, float length, int depth)
        {
            var a = angle * MathF.PI / 180;
            // A segment covers 45 percent of length, which shrinks to 78 percent per level: for
            // size 100 the segments measure 45, 35.1, 27.4 and 21.4.
            var ex = bx + MathF.Cos(a) * length * 0.45f;
            var ey = by + MathF.Sin(a) * length * 0.45f;
            // Width falls by 22 percent of the trunk's per level: 16, 12.5, 9 and 5.4 for size
            // 100. The minimum of 4 keeps the tips of small corals visible.
            segments.Add((bx, by, ex, ey, Math.Max(4, size * 0.16f * (1 - depth * 0.22f))));
            // Stops after four levels, giving 1 + 2 + 4 + 8 = 15 segments. Each further level
            // would double the tips.
            if (depth >= 3)
                return;
            // Both forks turn by the same 22 to 40 degrees. The left subtree is finished before
            // the right one, which fixes the order of random draws.
            var spread = 22 + (float)rng.NextDouble() * 18;
            Branch(ex, ey, angle - spread, length * 0.78f, depth + 1);
            Branch(ex, ey, angle + spread, length * 0.78f, depth + 1);
        }
    }

    /// <summary>A sea fan: a wide lacy fan of branching veins on a short stem.</summary>
    public static void FanCoral(SKCanvas c, float x, float baseY, float size, SKColor color, int seed)
    {
        var rng = new SeededRandom(seed);
        var fan = Shapes.Blob((x, baseY - size * 0.12f), (x - size * 0.3f, baseY - size * 0.35f), (x - size * 0.62f, baseY - size * 0.78f),
            (x - size * 0.3f, baseY - size * 1.02f), (x + size * 0.05f, baseY - size * 1.08f), (x + size * 0.4f, baseY - size * 0.98f),
            (x + size * 0.64f, baseY - size * 0.72f), (x + size * 0.3f, baseY - size * 0.32f));
        using var fill = Paints.Fill(Palette.Alpha(color, 0.5f));
        c.DrawPath(fan, fill);
        using var stem = Paints.Stroke(Palette.Darker(color, 0.25f), 6);
        c.DrawLine(x, baseY + 2, x, baseY - size * 0.2f, stem);
        c.Save();
        // Veins are 1.2 times size long and overshoot the fan, so the clip trims them at its edge.
        // The outline waits until the clip is lifted.
        c.ClipPath(fan, SKClipOperation.Intersect, true);
        using var vein = Paints.Stroke(Palette.Darker(color, 0.2f), 3f);
        using var twig = Paints.Stroke(color, 2f);
        for (var i = 0; i < 11; i++)
        {
            // Eleven veins from -150 to -30 degrees, each turned by up to 5 more, fan out upward.
            var a = (-150 + i * 12 + (float)rng.NextDouble() * 5) * MathF.PI / 180;
            var ex = x + MathF.Cos(a) * size * 1.2f;
            var ey = baseY - size * 0.15f + MathF.Sin(a) * size * 1.2f;
            c.DrawLine(x, baseY - size * 0.15f, ex, ey, vein);
            for (var k = 1; k < 4; k++)
            {
                var t = k / 4f;
                var px = x + (ex - x) * t;
                // Moves from the veins' common root at baseY - size * 0.15 towards the vein's end,
                // placing twigs at a quarter, half and three quarters of its length.
                var py = baseY - size * 0.15f + (ey - baseY + size * 0.15f) * t;
                c.DrawLine(px, py, px + MathF.Cos(a + 0.5f) * size * 0.18f, py + MathF.Sin(a + 0.5f) * size * 0.18f, twig);
            }
        }

        c.Restore();
        using var line = Paints.Stroke(Palette.Darker(color, 0.45f), 2.5f);
        c.DrawPath(fan, line);
    }

    /// <summary>A cluster of tube sponges with dark openings.</summary>
    public static void Tubes(SKCanvas c, float x, float baseY, float size, SKColor color, int seed)
    {
        var rng = new SeededRandom(seed);
        for (var i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres the four tubes on x. For size 60 they stand 16.8 apart and
            // are 15.6 wide, so they nearly touch.
            var tx = x + (i - 1.5f) * size * 0.28f;
            var h = size * (0.5f + 0.5f * (float)rng.NextDouble());
            var w = size * 0.13f;
            var tube = Shapes.Rect(tx - w, baseY - h, tx + w, baseY + 4, w);
            using var fill = Paints.Linear(new SKPoint(tx - w, 0), new SKPoint(tx + w, 0), [Palette.Lighter(color, 0.25f), Palette.Darker(color, 0.25f)]);
            c.DrawPath(tube, fill);
            using var line = Paints.Stroke(Palette.Darker(color, 0.55f), 2.5f);
            c.DrawPath(tube, line);
            using var hole = Paints.Fill(Palette.Darker(color, 0.6f));
            // The opening's upper rim lies 0.15 w below the tube's top, leaving a lip visible.
            c.DrawOval(tx, baseY - h + w * 0.5f, w * 0.7f, w * 0.35f, hole);
        }
    }

    /// <summary>
    /// Draws a five-armed star with softened corners; rotation is in degrees. GetFillPath turns the
    /// corner effect into real geometry, so the fill and the outline follow the same rounded path.
    /// </summary>
    public static void Starfish(SKCanvas c, float x, float y, float r, SKColor color, float rotation)
    {
        var star = Shapes.Star(x, y, r, r * 0.45f, rotation);
        var rounded = new SKPath();
        using (var effect = SKPathEffect.CreateCorner(r * 0.25f))
        using (var p = new SKPaint { PathEffect = effect })
            p.GetFillPath(star, rounded);
        using var fill = Paints.Fill(color);
        c.DrawPath(rounded, fill);
        using var line = Paints.Stroke(Palette.Darker(color, 0.5f), 2.2f);
        c.DrawPath(rounded, line);
        using var dots = Paints.Fill(Palette.Lighter(color, 0.5f));
        for (var i = 0; i < 5; i++)
        {
            var a = (rotation + i * 72) * MathF.PI / 180;
            // The dots sit 72 degrees apart on the star's inner radius, starting at rotation: -70
            // gives -70, 2, 74, 146 and 218 degrees.
            c.DrawCircle(x + MathF.Cos(a) * r * 0.45f, y + MathF.Sin(a) * r * 0.45f, r * 0.08f, dots);
        }
    }

    /// <summary>A scallop shell resting on the sand.</summary>
    public static void Shell(SKCanvas c, float x, float y, float r, SKColor color)
    {
        var shell = Shapes.Blob((x - r, y), (x - r * 0.8f, y - r * 0.7f), (x, y - r), (x + r * 0.8f, y - r * 0.7f), (x + r, y), (x, y + r * 0.15f));
        using var fill = Paints.Vertical(y - r, y, [Palette.Lighter(color, 0.3f), color]);
        c.DrawPath(shell, fill);
        using var rib = Paints.Stroke(Palette.Darker(color, 0.35f), 1.5f);
        // Five ribs spread from one point near the hinge. The outer ones end lower to follow the
        // rounded top: 0.85 r above y in the middle, 0.55 r at the sides.
        for (var i = -2; i <= 2; i++)
            c.DrawLine(x, y + r * 0.1f, x + i * r * 0.38f, y - r * 0.85f + Math.Abs(i) * r * 0.15f, rib);
        using var line = Paints.Stroke(Palette.Darker(color, 0.5f), 2);
        c.DrawPath(shell, line);
    }

    /// <summary>A round anemone: a soft base with swaying tentacles.</summary>
    public static void Anemone(SKCanvas c, float x, float baseY, float size, SKColor color, SKColor tips, int seed)
    {
        var rng = new SeededRandom(seed);
        for (var i = 0; i < 11; i++)
        {
            // Eleven tentacles in steps of 16 degrees, from -170 to -10, fill the upper half
            // circle and stop short of the ground on both sides.
            var a = (-170 + i * 16) * MathF.PI / 180;
            var len = size * (0.7f + 0.3f * (float)rng.NextDouble());
            var ex = x + MathF.Cos(a) * len;
            var ey = baseY - size * 0.35f + MathF.Sin(a) * len;
            using var t = Paints.Stroke(Palette.Darker(color, 0.4f), size * 0.12f + 3);
            using var t2 = Paints.Stroke(color, size * 0.12f);
            // The middle point is pushed 6 right and 6 up from halfway, which bends each tentacle.
            // Its dark stroke and body are drawn together, so a later tentacle crosses earlier
            // ones with its rim showing.
            var stroke = Shapes.Line((x, baseY - size * 0.3f), ((x + ex) / 2 + 6, (baseY + ey) / 2 - 6), (ex, ey));
            c.DrawPath(stroke, t);
            c.DrawPath(stroke, t2);
            using var tip = Paints.Fill(tips);
            c.DrawCircle(ex, ey, size * 0.07f, tip);
        }

        // The base is drawn after the tentacles to hide their roots: they start at 0.3 size above
        // baseY, and the oval reaches up to 0.42.
        using var body = Paints.Vertical(baseY - size * 0.5f, baseY, [Palette.Lighter(color, 0.2f), Palette.Darker(color, 0.25f)]);
        c.DrawOval(x, baseY - size * 0.18f, size * 0.42f, size * 0.24f, body);
        using var line = Paints.Stroke(Palette.Darker(color, 0.5f), 2.5f);
        c.DrawOval(x, baseY - size * 0.18f, size * 0.42f, size * 0.24f, line);
    }
}
