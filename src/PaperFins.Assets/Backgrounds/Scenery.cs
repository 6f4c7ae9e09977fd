/*
 * Draws single props straight onto the caller's canvas and keeps no state between calls, so a
 * picture depends only on the arguments. Since y grows downward, standing pieces rise from baseY
 * by subtracting their heights, while the vine hangs down from its top. Bodies are generally
 * filled first, then detailed, then outlined, so that the dark line stays on top. Methods that
 * rotate or clip the canvas wrap this in Save and Restore, and Crystals borrows its aura from
 * WaterLayers.
 */
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.Backgrounds;

/// <summary>Larger set pieces of the places: a wreck, barrels, an anchor, arches, ruins, crystals, candy.</summary>
internal static class Scenery
{
    /// <summary>A sunken sailing ship lying tilted in the sand, as a soft far-off silhouette with a few lit planks.</summary>
    public static void Wreck(SKCanvas c, float x, float baseY, SKColor color)
    {
        // The tilt turns about the point (x, baseY) and lifts the right end, by roughly 35 pixels
        // at x + 340. Without the matching Restore it would carry over into whatever the caller
        // draws next.
        c.Save();
        c.RotateDegrees(-6, x, baseY);
        // The first run is the deck from left to right, the second goes back underneath; both
        // contain (x + 340, baseY - 150), so keep that point equal in the two lists.
        var hull = Shapes.Runs([(x - 330, baseY - 110), (x - 150, baseY - 96), (x + 250, baseY - 100), (x + 340, baseY - 150)],
            [(x + 340, baseY - 150), (x + 300, baseY - 40), (x + 160, baseY + 10), (x - 200, baseY + 10), (x - 310, baseY - 50)]);
        using var fill = Paints.Fill(color);
        c.DrawPath(hull, fill);
        using var plank = Paints.Stroke(Palette.Lighter(color, 0.12f), 3);
        for (var i = 1; i < 4; i++)
            c.DrawPath(Shapes.Line((x - 300, baseY - 100 + i * 26), (x, baseY - 92 + i * 26), (x + 310, baseY - 130 + i * 30)), plank);
        using var mast = Paints.Stroke(color, 16);
        c.DrawLine(x - 40, baseY - 96, x - 10, baseY - 300, mast);
        c.DrawLine(x + 180, baseY - 100, x + 200, baseY - 230, mast);
        using var yard = Paints.Stroke(color, 9);
        c.DrawLine(x - 100, baseY - 250, x + 70, baseY - 262, yard);
        // a torn sail still hangs from the yard, ragged at the bottom
        using var sail = Paints.Fill(Palette.Alpha(Palette.Lighter(color, 0.15f), 0.75f));
        c.DrawPath(Shapes.Polygon((x - 92, baseY - 246), (x + 62, baseY - 258), (x + 52, baseY - 200), (x + 30, baseY - 186), (x + 16, baseY - 204),
            (x - 4, baseY - 176), (x - 26, baseY - 196), (x - 46, baseY - 170), (x - 62, baseY - 192), (x - 80, baseY - 180)), sail);
        using var weed = Paints.Stroke(Palette.Mix(color, Palette.Hex("#4E9A6A"), 0.5f), 5);
        foreach (var (wx, wy, len) in new[] { (x - 70f, baseY - 250f, 70f), (x + 40, baseY - 258, 50f), (x + 190, baseY - 200, 60f), (x - 250, baseY - 104, 40f) })
            c.DrawPath(Shapes.Line((wx, wy), (wx + 6, wy + len * 0.4f), (wx - 4, wy + len * 0.7f), (wx + 3, wy + len)), weed);
        using var window = Paints.Fill(Palette.Darker(color, 0.35f));
        for (var i = 0; i < 4; i++)
            c.DrawCircle(x - 180 + i * 90, baseY - 60, 10, window);
        c.Restore();
    }

    /// <summary>
    /// The radius sets all proportions: with r = 20 the barrel is 40 wide and 44 high. The hoops
    /// sit at 0.5 r and 1.7 r, each half a radius from its end of the 2.2 r body.
    /// </summary>
    public static void Barrel(SKCanvas c, float x, float baseY, float r, SKColor color)
    {
        var body = Shapes.Rect(x - r, baseY - r * 2.2f, x + r, baseY, r * 0.5f);
        using var fill = Paints.Linear(new SKPoint(x - r, 0), new SKPoint(x + r, 0), [Palette.Lighter(color, 0.2f), color, Palette.Darker(color, 0.3f)]);
        c.DrawPath(body, fill);
        using var hoop = Paints.Stroke(Palette.Hex("#5B5B66"), 4);
        c.DrawLine(x - r, baseY - r * 0.5f, x + r, baseY - r * 0.5f, hoop);
        c.DrawLine(x - r, baseY - r * 1.7f, x + r, baseY - r * 1.7f, hoop);
        using var line = Paints.Stroke(Palette.Darker(color, 0.55f), 2.5f);
        c.DrawPath(body, line);
    }

    public static void Anchor(SKCanvas c, float x, float baseY, float size, SKColor color)
    {
        c.Save();
        c.RotateDegrees(18, x, baseY);
        using var outline = Paints.Stroke(Palette.Darker(color, 0.5f), size * 0.16f + 4);
        using var body = Paints.Stroke(color, size * 0.16f);
        // The whole anchor is drawn dark first and then again 4 pixels thinner, which leaves a 2
        // pixel border. Finishing part by part instead would put dark lines across the joints.
        foreach (var p in new[] { outline, body })
        {
            c.DrawLine(x, baseY - size * 1.5f, x, baseY, p);
            c.DrawLine(x - size * 0.35f, baseY - size * 1.2f, x + size * 0.35f, baseY - size * 1.2f, p);
            c.DrawPath(Shapes.Arc(x, baseY - size * 0.55f, size * 0.55f, 20, 140), p);
            c.DrawCircle(x, baseY - size * 1.62f, size * 0.14f, p);
        }

        c.Restore();
    }

    /// <summary>A natural stone arch: a rounded mass with a hole through it.</summary>
    public static void Arch(SKCanvas c, float x, float baseY, float width, float height, SKColor color, int seed)
    {
        var outer = Shapes.Blob((x - width / 2, baseY + 10), (x - width * 0.48f, baseY - height * 0.6f), (x - width * 0.25f, baseY - height),
            (x + width * 0.2f, baseY - height * 0.95f), (x + width * 0.5f, baseY - height * 0.55f), (x + width / 2, baseY + 10));
        // The hole reaches to baseY + 12, lower than the outer shape's baseY + 10, so the
        // subtraction opens the arch at the bottom instead of leaving a sliver of stone.
        var hole = Shapes.Blob((x - width * 0.25f, baseY + 12), (x - width * 0.22f, baseY - height * 0.45f), (x, baseY - height * 0.62f),
            (x + width * 0.24f, baseY - height * 0.42f), (x + width * 0.26f, baseY + 12));
        var arch = Shapes.Minus(outer, hole);
        using var fill = Paints.Vertical(baseY - height, baseY, [Palette.Lighter(color, 0.2f), Palette.Darker(color, 0.3f)]);
        c.DrawPath(arch, fill);
        c.Save();
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        var noise = new Noise(seed);
        using var strata = Paints.Stroke(Palette.Alpha(Palette.Darker(color, 0.3f), 0.5f), 3);
        for (var y = baseY - height; y < baseY; y += 26)
        {
            var path = new SKPath();
            for (var px = x - width / 2; px <= x + width / 2; px += 10)
            {
                var py = y + (noise.At(px / 60, y / 40) - 0.5f) * 10;
                // True on the first step, since px starts from this same expression; the path
                // needs that MoveTo before its lines.
                if (px == x - width / 2)
                    path.MoveTo(px, py);
                else
                    path.LineTo(px, py);
            }

            c.DrawPath(path, strata);
        }

        c.Restore();
        // Outlined after the clip is lifted, as the clip would cut away the outer half of the
        // stroke.
        using var line = Paints.Stroke(Palette.Darker(color, 0.5f), 3);
        c.DrawPath(arch, line);
    }

    /// <summary>An old column, standing or broken, with fluting and a capital.</summary>
    public static void Column(SKCanvas c, float x, float baseY, float height, float width, SKColor color, bool broken)
    {
        var top = baseY - height;
        using var fill = Paints.Linear(new SKPoint(x - width / 2, 0), new SKPoint(x + width / 2, 0), [Palette.Lighter(color, 0.25f), color, Palette.Darker(color, 0.3f)]);
        var shaft = broken
            ? Shapes.Polygon((x - width / 2, baseY), (x - width / 2, top + 20), (x - width * 0.1f, top), (x + width * 0.2f, top + 26), (x + width / 2, top + 8), (x + width / 2, baseY))
            : Shapes.Rect(x - width / 2, top, x + width / 2, baseY);
        c.DrawPath(shaft, fill);
        // Flutes start 28 below the top, just under the deepest notch of a broken shaft at 26, so
        // they don't stick out of the break. They end 10 above the base, so the height should
        // exceed 38.
        using var flute = Paints.Stroke(Palette.Alpha(Palette.Darker(color, 0.35f), 0.6f), 2);
        for (var i = 1; i < 4; i++)
            c.DrawLine(x - width / 2 + i * width / 4, top + 28, x - width / 2 + i * width / 4, baseY - 10, flute);
        using var line = Paints.Stroke(Palette.Darker(color, 0.5f), 2.5f);
        c.DrawPath(shaft, line);
        var foot = Shapes.Rect(x - width * 0.7f, baseY - 14, x + width * 0.7f, baseY + 4, 3);
        c.DrawPath(foot, fill);
        c.DrawPath(foot, line);
        // The capital rises 14 above the given height, so a whole column stands taller than a
        // broken one with the same arguments.
        if (!broken)
        {
            var cap = Shapes.Rect(x - width * 0.75f, top - 14, x + width * 0.75f, top + 4, 4);
            c.DrawPath(cap, fill);
            c.DrawPath(cap, line);
        }
    }

    /// <summary>A creeper hanging down from a ledge, with small leaves.</summary>
    public static void Vine(SKCanvas c, float x, float top, float length, SKColor color, int seed)
    {
        // Seven points share the length evenly and sway up to 8 pixels either side of x. The seed
        // is only a phase added to the sine, so no random generator is involved.
        var points = new List<(float X, float Y)>();
        for (var i = 0; i <= 6; i++)
            points.Add((x + MathF.Sin(i * 1.1f + seed) * 8, top + length * i / 6));
        using var stem = Paints.Stroke(Palette.Darker(color, 0.2f), 3);
        c.DrawPath(Shapes.Line([.. points]), stem);
        using var leaf = Paints.Fill(color);
        using var rim = Paints.Stroke(Palette.Darker(color, 0.45f), 1.5f);
        for (var i = 1; i <= 6; i++)
        {
            var (px, py) = points[i];
            var side = i % 2 == 0 ? 1 : -1;
            var shape = Shapes.Blob((px, py), (px + side * 7, py - 5), (px + side * 14, py + 1), (px + side * 6, py + 5));
            c.DrawPath(shape, leaf);
            c.DrawPath(shape, rim);
        }

    }

    /// <summary>A glowing crystal cluster: faceted shards with a light side and an aura.</summary>
    public static void Crystals(SKCanvas c, float x, float baseY, float size, SKColor color, int seed)
    {
        var rng = new SeededRandom(seed);
        WaterLayers.Glow(c, x, baseY - size * 0.4f, size * 1.3f, color, 0.35f);
        for (var i = 0; i < 5; i++)
        {
            // Minus 90 points straight up, so the five shards fan out at -126, -108, -90, -72 and
            // -54 degrees before the jitter.
            var angle = -90 + (i - 2) * 18 + rng.Next(-6, 6);
            // For size 50 a side shard is 25 to 50 long and the middle one 32.5 to 65.
            var len = size * (0.5f + 0.5f * (float)rng.NextDouble()) * (i == 2 ? 1.3f : 1);
            var w = size * 0.16f;
            // Modelled lying along the x axis with its root at the origin, so that turning by the
            // angle swings it about the root. The facet line below must be moved with the same
            // offset and angle to stay on its shard.
            var shard = Shapes.Polygon((0, -w), (len * 0.8f, -w), (len, 0), (len * 0.8f, w), (0, w));
            var placed = Shapes.Moved(shard, x + (i - 2) * size * 0.12f, baseY, angle, 1, 0, 0);
            using var fill = Paints.Linear(new SKPoint(x - size * 0.3f, baseY - size), new SKPoint(x + size * 0.3f, baseY),
                [Palette.Lighter(color, 0.6f), color, Palette.Darker(color, 0.35f)]);
            c.DrawPath(placed, fill);
            using var line = Paints.Stroke(Palette.Darker(color, 0.5f), 2.2f);
            c.DrawPath(placed, line);
            using var facet = Paints.Stroke(Palette.Alpha(SKColors.White, 0.6f), 1.6f);
            c.DrawPath(Shapes.Moved(Shapes.Line((w, 0), (len * 0.8f, 0)), x + (i - 2) * size * 0.12f, baseY, angle, 1, 0, 0), facet);
        }
    }

    /// <summary>A lollipop coral: a striped swirl disc on a stick.</summary>
    public static void Lollipop(SKCanvas c, float x, float baseY, float height, float r, SKColor color)
    {
        using var stick = Paints.Stroke(Palette.Hex("#FFF6EE"), 8);
        using var stickLine = Paints.Stroke(Palette.Hex("#C99AA8"), 12);
        c.DrawLine(x, baseY, x, baseY - height, stickLine);
        c.DrawLine(x, baseY, x, baseY - height, stick);
        // The disc rests on the end of the stick, so the whole piece is height + 2 r tall: 60 and
        // 26 give 112.
        var cy = baseY - height - r;
        using var disc = Paints.Fill(color);
        c.DrawCircle(x, cy, r, disc);
        using var swirl = Paints.Stroke(Palette.Hex("#FFFFFF"), r * 0.18f);
        var path = new SKPath();
        // Three turns with the radius growing evenly to 0.9 r, which keeps the line's centre
        // inside the rim. For r = 30 the midpoint t = 0.5 lies 13.5 from the centre.
        for (var t = 0f; t < 1; t += 0.01f)
        {
            var a = t * MathF.PI * 6;
            var rr = r * 0.9f * t;
            var px = x + MathF.Cos(a) * rr;
            var py = cy + MathF.Sin(a) * rr;
            if (t == 0)
                path.MoveTo(px, py);
            else
                path.LineTo(px, py);
        }

        c.DrawPath(path, swirl);
        using var rim = Paints.Stroke(Palette.Darker(color, 0.4f), 3);
        c.DrawCircle(x, cy, r, rim);
    }

    /// <summary>A candy cane standing in the sand: a white hooked stick with red stripes.</summary>
    public static void CandyCane(SKCanvas c, float x, float baseY, float height, SKColor stripe)
    {
        var path = new SKPath();
        path.MoveTo(x, baseY);
        path.LineTo(x, baseY - height);
        // The hook is a half circle of radius 22 starting exactly where the stem ends, so it joins
        // without a jump. It bends to the right, making x the stem's position and not the middle
        // of the cane.
        path.ArcTo(new SKRect(x, baseY - height - 22, x + 44, baseY - height + 22), 180, 180, false);
        path.LineTo(x + 44, baseY - height + 18);
        using var rim = Paints.Stroke(Palette.Darker(stripe, 0.45f), 17);
        rim.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, rim);
        using var white = Paints.Stroke(SKColors.White, 13);
        c.DrawPath(path, white);
        using var red = Paints.Stroke(stripe, 13);
        // Butt ends keep the stripes apart: round caps on a 13 wide stroke would add 6.5 to both
        // ends of a dash and close the 12 pixel gaps.
        red.StrokeCap = SKStrokeCap.Butt;
        red.PathEffect = SKPathEffect.CreateDash([10, 12], 0);
        c.DrawPath(path, red);
    }

    /// <summary>Cotton-candy clouds drifting just under the surface.</summary>
    public static void CandyClouds(SKCanvas c, SKColor color, int seed)
    {
        var rng = new SeededRandom(seed);
        for (var i = 0; i < 12; i++)
        {
            var x = i * 210 + rng.Next(-40, 40);
            var y = 18 + rng.Next(20);
            using var puff = Paints.Soft(Palette.Alpha(color, 0.55f), 6);
            // Puffs are 28 apart and at least 44 wide, so they overlap, and the translucent paint
            // grows denser there.
            for (var k = 0; k < 4; k++)
                c.DrawCircle(x + k * 28, y + (k % 2) * 8, 22 + rng.Next(12), puff);
        }
    }

    /// <summary>A rainbow arc seen through the water, soft-edged.</summary>
    public static void Rainbow(SKCanvas c, float x, float y, float r, float alpha)
    {
        string[] colors = ["#FF6B6B", "#FFA94D", "#FFE066", "#69DB7C", "#4DABF7", "#9775FA"];
        // Colours run from the outside in. Each band is 14 wide but only 13 further in than the
        // last, so no gap opens between them; the innermost radius is r - 65, so r must be larger
        // than that.
        for (var i = 0; i < colors.Length; i++)
        {
            using var band = Paints.Stroke(Palette.Alpha(Palette.Hex(colors[i]), alpha), 14);
            band.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawPath(Shapes.Arc(x, y, r - i * 13, 180, 180), band);
        }
    }
}
