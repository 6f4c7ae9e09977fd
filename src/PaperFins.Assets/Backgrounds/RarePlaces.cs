/*
 * Paints four complete backgrounds, one per public method, each covering the canvas from back to
 * front, so the order of calls is the depth: water gradient, far scenery, haze over it, floor,
 * near pieces and last a vignette. The layers come from the imported static classes and from
 * Scenery; two private helpers add a temple and groups of gumdrops. Seeds are fixed, and the loops
 * of a scene share one generator, so adding, removing or reordering a draw moves what is placed
 * after it.
 */
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;
using static PaperFins.Assets.Backgrounds.GroundLayers;
using static PaperFins.Assets.Backgrounds.PlantLayers;
using static PaperFins.Assets.Backgrounds.WaterLayers;
using static PaperFins.Assets.Toolkit.Palette;

namespace PaperFins.Assets.Backgrounds;

/// <summary>The four rare places an egg can give: each a small wonder of its own.</summary>
internal static class RarePlaces
{
    /// <summary>A lost city: ruined columns and a far temple in mystic teal, touched with gold.</summary>
    public static void LostCity(SKCanvas c)
    {
        Gradient(c, Hex("#8EE0D6"), Hex("#3AA6A8"), Hex("#1D6470"));
        Rays(c, Hex("#FFF4C2"), 71, 12, 0.9f, 0.2f);
        Shimmer(c, SKColors.White, 72);
        Temple(c, 1200, 396, Hex("#5FA5A3"));
        for (var i = 0; i < 6; i++)
            Scenery.Column(c, 300 + i * 380, 398, 150 + (i % 3) * 40, 30, Hex("#6BB3AE"), i % 2 == 1);
        // Each vine starts at the top of the column with the same index, so the height expression
        // must match the one in the column loop: for i = 1 both give 190, and the vine hangs from
        // y = 398 - 190 = 208.
        for (var i = 0; i < 5; i++)
            Scenery.Vine(c, 300 + i * 380, 398 - (150 + (i % 3) * 40), 90 + (i % 3) * 20, Hex("#4F9E6A"), 79 + i);
        // Veils the temple, columns and vines drawn so far; the two broken columns below are drawn
        // after it and keep their full contrast.
        Haze(c, 120, 430, Hex("#3AA6A8"), 0.5f);
        Floor(c, 402, Hex("#E8D8A8"), Hex("#B8A070"), 75);
        Caustics(c, 400, Hex("#FFF6D0"), 74, 0.28f);
        Scenery.Column(c, 180, 430, 120, 40, Hex("#D8CDB0"), true);
        Scenery.Column(c, 2220, 432, 90, 40, Hex("#D2C6A8"), true);
        var rng = new SeededRandom(76);
        for (var i = 0; i < 7; i++)
        {
            var x = 400 + i * 270 + rng.Next(-40, 40);
            Stone(c, x, 432, 26, 12, Hex("#CFC3A2"));
            Glow(c, x + 30, 430, 14, Hex("#FFD95A"), 0.8f);
            using var coin = Paints.Fill(Hex("#FFD54A"));
            c.DrawCircle(x + 30, 430, 5, coin);
        }

        foreach (var x in new[] { 520f, 1000, 1500, 1900 })
            Grass(c, x, 428, 60, 6, Hex("#4FAE8A"), (int)x);
        Pebbles(c, 402, 70, [Hex("#D6C69A"), Hex("#BFAE84")], 77);
        Motes(c, Hex("#FFF4C2"), 78, 160);
        Vignette(c, Hex("#0B3A40"), 0.4f);
    }

    /// <summary>A crystal cave: violet dark with glowing crystals on the floor and hanging from the roof.</summary>
    public static void CrystalCave(SKCanvas c)
    {
        Gradient(c, Hex("#4B3C8C"), Hex("#3A3A8A"), Hex("#1E1E52"));
        var noise = new Noise(81);
        // The outline runs 10 pixels past the canvas at the left, right and top, so only the
        // jagged lower edge shows.
        var roof = new SKPath();
        roof.MoveTo(-10, -10);
        for (var x = -10; x <= Width + 10; x += 10)
            roof.LineTo(x, 14 + noise.Fractal(x / 140f, 0.3f, 4) * 40);
        roof.LineTo(Width + 10, -10);
        roof.Close();
        using (var fill = Paints.Fill(Hex("#231A4A")))
            c.DrawPath(roof, fill);
        var rng = new SeededRandom(82);
        for (var i = 0; i < 14; i++)
        {
            var x = 80 + i * 170 + rng.Next(-40, 40);
            c.Save();
            // Mirrors about y = 20, turning y into 40 - y: the cluster's root stays at 20, and a
            // shard tip at -10 lands at 50. Save and Restore confine the flip to one cluster.
            c.Scale(1, -1, 0, 20);
            // The size is drawn before the seed, as arguments are evaluated left to right. The
            // cluster builds its own generator from that seed, so its inner draws leave this
            // scene's sequence alone.
            Scenery.Crystals(c, x, 20, 26 + rng.Next(20), i % 2 == 0 ? Hex("#9F8CFF") : Hex("#7FE0FF"), rng.Next());
            c.Restore();
        }

        Rays(c, Hex("#B8A8FF"), 80, 7, 0.9f, 0.12f);
        for (var i = 0; i < 18; i++)
        {
            // far stalagmites rising from the cave floor
            var x = 40 + i * 135 + rng.Next(-30, 30);
            var h = 90 + rng.Next(110);
            var w = 26 + rng.Next(24);
            using var spire = Paints.Fill(Hex("#332D72"));
            // With h = 100 and w = 30 the spire is 60 wide at y = 410, narrows to 21 at y = 350
            // and ends in a tip at y = 310.
            c.DrawPath(Shapes.Blob((x - w, 410), (x - w * 0.35f, 410 - h * 0.6f), (x, 410 - h), (x + w * 0.35f, 410 - h * 0.6f), (x + w, 410)), spire);
        }

        Ridge(c, 396, 100, 300, Hex("#2C2866"), 83, 3);
        Haze(c, 200, 430, Hex("#3A3A8A"), 0.35f);
        Floor(c, 404, Hex("#5A4E96"), Hex("#2E2760"), 85);
        for (var i = 0; i < 10; i++)
        {
            var x = 120 + i * 240 + rng.Next(-50, 50);
            Scenery.Crystals(c, x, 424, 50 + rng.Next(30), (i % 3) switch { 0 => Hex("#C49BFF"), 1 => Hex("#7FE0FF"), _ => Hex("#FF9BE0") }, rng.Next());
        }

        for (var i = 0; i < 50; i++)
            Glow(c, (float)rng.NextDouble() * Width, 40 + (float)rng.NextDouble() * 360, 5 + (float)rng.NextDouble() * 6, Hex("#E0D4FF"), 0.6f);
        Vignette(c, Hex("#0E0A26"), 0.5f);
    }

    /// <summary>A candy reef: pastel pink water, lollipop corals, gumdrop stones and sugar sand.</summary>
    public static void CandyReef(SKCanvas c)
    {
        Gradient(c, Hex("#FFE0F0"), Hex("#F5B8E0"), Hex("#C59BE8"));
        Rays(c, SKColors.White, 91, 14, 0.85f, 0.22f);
        Shimmer(c, SKColors.White, 92);
        Scenery.CandyClouds(c, Hex("#FFF0FA"), 90);
        Ridge(c, 392, 100, 360, Hex("#E6A8DC"), 93, 3);
        Ridge(c, 398, 60, 220, Hex("#D99AD6"), 94, 2);
        Haze(c, 240, 430, Hex("#F5B8E0"), 0.35f);
        Floor(c, 400, Hex("#FFF3E8"), Hex("#F3CFE0"), 95);
        var rng = new SeededRandom(96);
        string[] candy = ["#FF6FA8", "#6FD6FF", "#FFD36E", "#9BE67A", "#B58CFF"];
        for (var i = 0; i < 12; i++)
        {
            var x = 80 + i * 200 + rng.Next(-40, 40);
            // Tested first, so 3, 7 and 11 become canes although a later branch would also take
            // them. The rest gives lollipops at 0, 6 and 9, corals at 1, 4 and 10, and gumdrops at
            // 2, 5 and 8; reordering the branches breaks this split of three each.
            if (i % 4 == 3)
                Scenery.CandyCane(c, x, 432, 60 + rng.Next(30), Hex("#FF4F7A"));
            else if (i % 3 == 0)
                Scenery.Lollipop(c, x, 430, 60 + rng.Next(50), 26 + rng.Next(10), Hex(candy[i % candy.Length]));
            else if (i % 3 == 1)
                BranchCoral(c, x, 430, 90 + rng.Next(30), Hex(candy[(i + 2) % candy.Length]), rng.Next());
            else
                Gumdrops(c, x, 434, rng, candy);
        }

        for (var i = 0; i < 120; i++)
        {
            using var sprinkle = Paints.Stroke(Hex(candy[rng.Next(candy.Length)]), 3);
            var x = (float)rng.NextDouble() * Width;
            var y = 410 + (float)rng.NextDouble() * 38;
            // Half a turn covers every tilt, because a plain stroke looks the same pointed either
            // way.
            var a = (float)rng.NextDouble() * MathF.PI;
            c.DrawLine(x, y, x + MathF.Cos(a) * 6, y + MathF.Sin(a) * 6, sprinkle);
        }

        BubbleTrail(c, 700, 380, 6, 97, SKColors.White);
        BubbleTrail(c, 1900, 380, 6, 98, SKColors.White);
        Motes(c, SKColors.White, 99, 140);
        Vignette(c, Hex("#8A5AA8"), 0.25f);
    }

    /// <summary>A rainbow reef at sunset: golden light from the surface, a rainbow through the water, coral silhouettes.</summary>
    public static void RainbowSunset(SKCanvas c)
    {
        Gradient(c, Hex("#FFD59A"), Hex("#F7A07A"), Hex("#B5668E"), Hex("#5E3F86"));
        Glow(c, 1200, -40, 520, Hex("#FFF2B0"), 0.7f);
        // The crown lies above the picture: the outer band peaks at 420 - 520 = -100 and the
        // innermost at 420 - 455 = -35. Only the flanks show, the outer one crossing y = 0 about
        // 307 to either side of x = 1200.
        Scenery.Rainbow(c, 1200, 420, 520, 0.22f);
        Rays(c, Hex("#FFF2C8"), 101, 16, 0.9f, 0.22f);
        Shimmer(c, Hex("#FFF6D8"), 102);
        Ridge(c, 396, 110, 420, Hex("#8A4F86"), 103, 3);
        Haze(c, 250, 430, Hex("#B5668E"), 0.3f);
        Floor(c, 402, Hex("#F0B088"), Hex("#9E5A74"), 105);
        Caustics(c, 400, Hex("#FFF0C0"), 104, 0.16f);
        var rng = new SeededRandom(106);
        for (var i = 0; i < 10; i++)
        {
            var x = 110 + i * 245 + rng.Next(-40, 40);
            if (i % 2 == 0)
                BranchCoral(c, x, 428, 80 + rng.Next(30), Hex(i % 4 == 0 ? "#C0588A" : "#9A4F9E"), rng.Next());
            else
                FanCoral(c, x, 426, 70 + rng.Next(30), Hex("#E07A8E"), rng.Next());
        }

        for (var i = 0; i < 40; i++)
            Glow(c, (float)rng.NextDouble() * Width, (float)rng.NextDouble() * 90, 3 + (float)rng.NextDouble() * 4, Hex("#FFF6D0"), 0.8f);
        Vignette(c, Hex("#3A2250"), 0.4f);
    }

    /// <summary>
    /// Heights are measured up from baseY: columns of 136, a beam of 24 on them, then a gable of
    /// 90, 250 in all. With baseY = 396 the beam spans 236 to 260 and the tip is at 146.
    /// </summary>
    private static void Temple(SKCanvas c, float x, float baseY, SKColor color)
    {
        using var fill = Paints.Fill(color);
        var roof = Shapes.Polygon((x - 260, baseY - 160), (x, baseY - 250), (x + 260, baseY - 160));
        c.DrawPath(roof, fill);
        c.DrawRect(x - 240, baseY - 160, 480, 24, fill);
        for (var i = 0; i < 6; i++)
            c.DrawRect(x - 220 + i * 84, baseY - 136, 30, 136, fill);
        using var door = Paints.Fill(Palette.Darker(color, 0.2f));
        c.DrawRect(x - 30, baseY - 110, 60, 110, door);
        // old gold still catches the light: the roof's trim, a sun disc in the gable, the doorway's glow
        using var trim = Paints.Stroke(Alpha(Hex("#FFD95A"), 0.55f), 5);
        c.DrawPath(roof, trim);
        Glow(c, x, baseY - 196, 40, Hex("#FFE38A"), 0.6f);
        using var disc = Paints.Fill(Alpha(Hex("#FFD95A"), 0.7f));
        c.DrawCircle(x, baseY - 196, 16, disc);
        Glow(c, x, baseY - 60, 80, Hex("#FFE38A"), 0.45f);
    }

    /// <summary>
    /// Works on the caller's generator instead of a seed and calls it twice per drop, radius then
    /// colour. Changing those six calls shifts the pieces and sprinkles the scene places
    /// afterwards.
    /// </summary>
    private static void Gumdrops(SKCanvas c, float x, float baseY, SeededRandom rng, string[] candy)
    {
        for (var k = 0; k < 3; k++)
        {
            // Centres are 26 apart while the smallest drop is 28 wide, so neighbours overlap and
            // the later one covers the earlier one's edge.
            var gx = x + (k - 1) * 26;
            var r = 14 + rng.Next(6);
            var color = Hex(candy[rng.Next(candy.Length)]);
            var drop = Shapes.Blob((gx - r, baseY), (gx - r * 0.8f, baseY - r), (gx, baseY - r * 1.5f), (gx + r * 0.8f, baseY - r), (gx + r, baseY));
            using var fill = Paints.Vertical(baseY - r * 1.5f, baseY, [Lighter(color, 0.3f), color]);
            c.DrawPath(drop, fill);
            using var line = Paints.Stroke(Darker(color, 0.45f), 2.5f);
            c.DrawPath(drop, line);
            using var glint = Paints.Fill(Alpha(SKColors.White, 0.7f));
            c.DrawOval(gx - r * 0.35f, baseY - r * 0.9f, r * 0.2f, r * 0.3f, glint);
        }
    }
}
