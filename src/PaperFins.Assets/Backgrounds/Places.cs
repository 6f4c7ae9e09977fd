/*
 * Paints six complete scenes, each by one method that calls the layer helpers from back to front
 * on the caller's canvas. A scene starts with the water gradient and light, adds a hazed distance,
 * lays the floor over its feet, then places the near plants, rocks and pebbles, and ends with
 * motes and a vignette. The order of calls is the depth order, so moving a call changes what
 * covers what. Positions are fixed pixel coordinates, with random offsets from generators local to
 * each method, so the scenes share no state.
 */
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;
using static PaperFins.Assets.Backgrounds.GroundLayers;
using static PaperFins.Assets.Backgrounds.PlantLayers;
using static PaperFins.Assets.Backgrounds.WaterLayers;
using static PaperFins.Assets.Toolkit.Palette;

namespace PaperFins.Assets.Backgrounds;

/// <summary>
/// The six everyday places. Each keeps its detail on the floor and near the surface and leaves the middle,
/// where the fish swim, as open water.
/// </summary>
internal static class Places
{
    /// <summary>The starter bowl: sunny turquoise shallows over golden sand, sea grass and a few small corals.</summary>
    public static void SunnyShallows(SKCanvas c)
    {
        Gradient(c, Hex("#A4EBF3"), Hex("#4CC0DA"), Hex("#2F97BE"));
        Glow(c, 1200, -60, 700, Hex("#FFFFF0"), 0.35f);
        Rays(c, SKColors.White, 1, 18, 0.9f, 0.2f);
        Shimmer(c, SKColors.White, 2);
        Ridge(c, 392, 110, 520, Hex("#6CBCD0"), 3, 3);
        // The distance has its own generator, so changing how many numbers it draws leaves the
        // near grass, fed by rng, as it was.
        var far = new SeededRandom(4);
        for (var i = 0; i < 14; i++)
        {
            // Steps of 170 spread 14 shapes from about 80 to 2290. Arguments are evaluated left to
            // right, so reordering the far.Next calls below, or adding one, changes every later
            // shape in this loop.
            var x = 80 + i * 170 + far.Next(-40, 40);
            if (i % 3 == 0)
                BranchCoral(c, x, 372 + far.Next(12), 70 + far.Next(30), Hex("#6FB9CC"), far.Next());
            else
                Rock(c, x, 380 + far.Next(10), 80 + far.Next(60), 30 + far.Next(20), Hex("#66B3C7"), far.Next());
        }

        // Haze goes over the far shapes but under the nearer ridge, which therefore looks closer.
        // Its colour repeats the gradient's second colour, as in the other scenes, so that the
        // distance fades into the water; change the two together.
        Haze(c, 250, 420, Hex("#4CC0DA"), 0.45f);
        Ridge(c, 404, 44, 300, Hex("#55ABC2"), 5, 1);
        Floor(c, 398, Hex("#F8E3AC"), Hex("#DDB677"), 6);
        // Caustics follow the floor so that the light falls on the sand, and precede the plants
        // and rocks, which cover it.
        Caustics(c, 396, Hex("#FFFBE0"), 7);
        var rng = new SeededRandom(8);
        foreach (var x in new[] { 150f, 640, 1090, 1560, 2000, 2310 })
            Grass(c, x + rng.Next(-40, 40), 414 + rng.Next(10), 70 + rng.Next(40), 6, Hex("#4CB86A"), rng.Next());
        Rock(c, 380, 420, 150, 70, Hex("#A3B0BB"), 9);
        Grass(c, 300, 422, 56, 5, Hex("#6CCB6C"), 10);
        BranchCoral(c, 860, 426, 80, Hex("#FF8C8C"), 11);
        Anemone(c, 1280, 430, 46, Hex("#FFB070"), Hex("#FFF0B8"), 12);
        Rock(c, 1820, 422, 190, 80, Hex("#AAB4BD"), 13);
        // Spans about 1845 to 1935 and so overlaps the right flank of the larger rock before it;
        // being drawn second puts it in front.
        Rock(c, 1890, 426, 90, 40, Hex("#96A3AF"), 14);
        Tubes(c, 2160, 430, 60, Hex("#FFB060"), 15);
        Starfish(c, 980, 432, 17, Hex("#FF8A5B"), -80);
        Starfish(c, 2240, 436, 14, Hex("#FFB347"), -60);
        Shell(c, 1460, 434, 13, Hex("#FFD6C2"));
        Shell(c, 540, 438, 11, Hex("#FFE7B3"));
        // Pebbles come after the plants and rocks, so some may lie in front of their feet. With a
        // top of 398 their centres start at y = 416.
        Pebbles(c, 398, 80, [Hex("#D9BC8E"), Hex("#EBD3A6"), Hex("#C7A98A"), Hex("#B9C4C9")], 16);
        BubbleTrail(c, 420, 380, 6, 17, Hex("#E0FBFF"));
        BubbleTrail(c, 1700, 390, 5, 18, Hex("#E0FBFF"));
        Motes(c, SKColors.White, 19, 140);
        // The vignette comes last so that it darkens the finished picture, bubbles and motes
        // included.
        Vignette(c, Hex("#0E4E72"), 0.35f);
    }

    /// <summary>A coral garden: warm pinks and oranges over blue, sea fans and anemones.</summary>
    public static void CoralGarden(SKCanvas c)
    {
        Gradient(c, Hex("#7FD4F5"), Hex("#3A9BE0"), Hex("#2367B5"));
        Rays(c, SKColors.White, 21, 12, 0.8f);
        Shimmer(c, SKColors.White, 22);
        Ridge(c, 390, 120, 420, Hex("#4E8FD0"), 23, 3);
        var far = new SeededRandom(20);
        for (var i = 0; i < 16; i++)
        {
            var x = 60 + i * 150 + far.Next(-40, 40);
            // Even steps give branch corals and odd ones sea fans, eight of each, in bluish tones
            // that suit the distance.
            if (i % 2 == 0)
                BranchCoral(c, x, 384 + far.Next(10), 50 + far.Next(25), Hex("#6A9BD8"), far.Next());
            else
                FanCoral(c, x, 386 + far.Next(10), 45 + far.Next(20), Hex("#7A8FD8"), far.Next());
        }

        Haze(c, 250, 420, Hex("#3A9BE0"), 0.55f);
        Floor(c, 398, Hex("#F5D9B8"), Hex("#D9A77E"), 25);
        Caustics(c, 396, Hex("#FFF6E0"), 24, 0.25f);
        var rng = new SeededRandom(26);
        for (var i = 0; i < 9; i++)
        {
            var x = 120 + i * 270 + rng.Next(-50, 50);
            // Cycles through four kinds over nine places: i = 0, 4 and 8 give branch corals, the
            // other kinds appear twice each. The places run from about 120 to 2280.
            switch (i % 4)
            {
                case 0: BranchCoral(c, x, 420, 120 + rng.Next(40), Hex("#FF7A8A"), rng.Next()); break;
                case 1: FanCoral(c, x, 418, 90 + rng.Next(40), Hex("#B565D9"), rng.Next()); break;
                case 2: Anemone(c, x, 424, 60 + rng.Next(20), Hex("#FFB36B"), Hex("#FFE9A8"), rng.Next()); break;
                default: Tubes(c, x, 424, 90 + rng.Next(30), Hex("#FF9E5E"), rng.Next()); break;
            }
        }

        // The position doubles as the seed, so each clump gets its own shape without drawing from
        // rng, and moving one leaves the others unchanged.
        foreach (var x in new[] { 250f, 800, 1400, 1950 })
            Grass(c, x, 426, 50, 5, Hex("#5BC48A"), (int)x);
        foreach (var x in new[] { 520f, 1080, 1660, 2230 })
            Anemone(c, x, 434, 34, Hex("#FF8FB1"), Hex("#FFF0F5"), (int)x);
        Starfish(c, 1180, 432, 16, Hex("#FFD166"), -70);
        Pebbles(c, 398, 70, [Hex("#E8C4A8"), Hex("#D9B090"), Hex("#F2DCC6")], 27);
        BubbleTrail(c, 1050, 390, 6, 28, Hex("#E6F7FF"));
        Motes(c, SKColors.White, 29, 120);
        Vignette(c, Hex("#123C7A"), 0.35f);
    }

    /// <summary>A kelp forest: tall green stalks swaying in the distance, cool green water.</summary>
    public static void KelpForest(SKCanvas c)
    {
        Gradient(c, Hex("#A6E3C4"), Hex("#4AAE9B"), Hex("#24736F"));
        Rays(c, Hex("#F4FFE0"), 31, 14, 0.9f, 0.2f);
        Shimmer(c, SKColors.White, 32);
        // One generator feeds both rows of kelp, so changing the count or the draws of the far row
        // also changes the near row.
        var rng = new SeededRandom(33);
        // The far stalks stand at y = 440, below the floor's top of 400, so the sand painted later
        // buries their feet.
        for (var i = 0; i < 16; i++)
            Kelp(c, 40 + i * 150 + rng.Next(-30, 30), 440, 300 + rng.Next(100), Hex("#5E9E6E"), rng.Next(), 6);
        // Haze starts at the very top here because the far kelp reaches up to about y = 40. The
        // near row is drawn after it, shorter and thicker, and keeps its full colour.
        Haze(c, 0, 450, Hex("#4AAE9B"), 0.7f);
        Ridge(c, 400, 60, 300, Hex("#3C8A7E"), 34, 2);
        Floor(c, 400, Hex("#CBBE8E"), Hex("#8E8A62"), 35);
        for (var i = 0; i < 9; i++)
            Kelp(c, 90 + i * 280 + rng.Next(-40, 40), 430, 140 + rng.Next(80), Hex("#4F9B4F"), rng.Next(), 8);
        Rock(c, 700, 424, 160, 60, Hex("#7C8C80"), 36);
        Rock(c, 2000, 426, 130, 55, Hex("#84938A"), 37);
        Pebbles(c, 400, 80, [Hex("#9E9A7A"), Hex("#B8B18E"), Hex("#7E7C62")], 38);
        Motes(c, Hex("#F4FFE0"), 39, 160);
        Vignette(c, Hex("#0F3F3A"), 0.4f);
    }

    /// <summary>A sunken ship resting far off in dusky blue water, with barrels and an anchor in the sand.</summary>
    public static void SunkenShip(SKCanvas c)
    {
        Gradient(c, Hex("#7FB8D8"), Hex("#3F7FAE"), Hex("#24507E"));
        Rays(c, SKColors.White, 41, 10, 0.85f, 0.14f);
        Shimmer(c, SKColors.White, 42);
        Ridge(c, 395, 90, 480, Hex("#3E739E"), 43, 3);
        // The wreck precedes Haze and Floor, so the haze dims it and the sand can cover its foot.
        // The barrels and the anchor come after the floor and stand on it.
        Scenery.Wreck(c, 1300, 398, Hex("#5A6E86"));
        Haze(c, 200, 430, Hex("#3F7FAE"), 0.45f);
        Floor(c, 400, Hex("#D9C9A3"), Hex("#A08C6A"), 45);
        Scenery.Barrel(c, 520, 426, 34, Hex("#9A6B45"));
        Scenery.Barrel(c, 575, 432, 28, Hex("#8A5E3C"));
        Scenery.Anchor(c, 2050, 430, 60, Hex("#5C6670"));
        Rock(c, 260, 424, 140, 55, Hex("#7D8896"), 46);
        foreach (var x in new[] { 180f, 760, 1050, 1480, 1650, 2250 })
            Grass(c, x, 428, 60, 6, Hex("#5A9E74"), (int)x);
        Rock(c, 1230, 428, 110, 40, Hex("#7F8A98"), 44);
        Starfish(c, 1390, 436, 14, Hex("#F28C6B"), -70);
        Shell(c, 900, 436, 12, Hex("#E9DCC8"));
        Pebbles(c, 400, 80, [Hex("#BFAF8C"), Hex("#9E9076"), Hex("#D2C4A4")], 47);
        BubbleTrail(c, 1360, 330, 7, 48, Hex("#DDF2FF"));
        Motes(c, SKColors.White, 49, 150);
        Vignette(c, Hex("#0C2846"), 0.45f);
    }

    /// <summary>The deep blue at dusk: dark water, soft glowing plants and drifting lights.</summary>
    public static void TwilightDeep(SKCanvas c)
    {
        Gradient(c, Hex("#3D5FA8"), Hex("#233C7A"), Hex("#121F48"));
        Rays(c, Hex("#AFC8FF"), 51, 8, 0.7f, 0.12f);
        Ridge(c, 390, 110, 460, Hex("#1E3168"), 53, 3);
        Haze(c, 240, 430, Hex("#233C7A"), 0.3f);
        Floor(c, 402, Hex("#4A5A8A"), Hex("#2A3460"), 55);
        var rng = new SeededRandom(56);
        for (var i = 0; i < 12; i++)
        {
            var x = 100 + i * 200 + rng.Next(-40, 40);
            // The colour pair goes by i % 3 and the kind of plant by i % 4, so the two patterns
            // drift apart. Kelp falls on i = 3, 7 and 11 and thereby gets each of the three glows
            // once; it uses the glow but not the body colour.
            var (body, glow) = (i % 3) switch
            {
                0 => (Hex("#3FC9B8"), Hex("#7FF2E0")),
                1 => (Hex("#8F6FE0"), Hex("#C8B0FF")),
                _ => (Hex("#E06FB8"), Hex("#FFB0E0")),
            };
            // The glow is drawn first so that it forms a halo behind the plant.
            Glow(c, x, 400, 70, glow, 0.35f);
            if (i % 4 == 3)
                Kelp(c, x, 430, 120 + rng.Next(60), Hex("#2F6F8A"), rng.Next(), 6);
            else
                Anemone(c, x, 426, 40 + rng.Next(24), body, Hex("#F0FFFC"), rng.Next());
        }

        // Forty drifting lights with radii of 8 to 18, kept between y = 20 and 400, just above the
        // floor's top. They continue the plants' generator, so changing the draws above moves them
        // all.
        for (var i = 0; i < 40; i++)
        {
            var x = (float)rng.NextDouble() * Width;
            var y = 20 + (float)rng.NextDouble() * 380;
            Glow(c, x, y, 8 + (float)rng.NextDouble() * 10, Hex("#BFFFF4"), 0.5f);
        }

        Pebbles(c, 402, 60, [Hex("#56649A"), Hex("#3C4878"), Hex("#6A78AA")], 57);
        Motes(c, Hex("#CFE0FF"), 58, 120);
        Vignette(c, Hex("#070C22"), 0.5f);
    }

    /// <summary>A warm rocky lagoon: sandstone arches, rock pools, starfish and shells.</summary>
    public static void RockyLagoon(SKCanvas c)
    {
        Gradient(c, Hex("#A9EDE6"), Hex("#5CC5C0"), Hex("#2E8E9A"));
        Rays(c, Hex("#FFFBE6"), 61, 14, 0.85f, 0.18f);
        Shimmer(c, SKColors.White, 62);
        Ridge(c, 394, 90, 380, Hex("#6FC2BC"), 60, 3);
        // The arches belong to the distance: the haze tints them and the floor, whose edge waves
        // around y = 400, covers their feet at 410 to 414.
        Scenery.Arch(c, 880, 410, 360, 230, Hex("#C99C74"), 63);
        Scenery.Arch(c, 1760, 412, 300, 190, Hex("#BE926C"), 64);
        Scenery.Arch(c, 260, 414, 220, 140, Hex("#C49A76"), 59);
        Haze(c, 150, 430, Hex("#5CC5C0"), 0.45f);
        Floor(c, 400, Hex("#F1D4A6"), Hex("#CFA274"), 65);
        Caustics(c, 398, Hex("#FFFBE6"), 60, 0.3f);
        // This rock spans about 1220 to 1420, and the smaller one after it overlaps its right side
        // from about 1365.
        Rock(c, 1320, 424, 200, 70, Hex("#C69A72"), 66);
        Rock(c, 1410, 428, 90, 40, Hex("#B88B64"), 67);
        Anemone(c, 1190, 432, 44, Hex("#FF8F70"), Hex("#FFF0C8"), 58);
        BranchCoral(c, 620, 428, 70, Hex("#FF9A8A"), 57);
        Rock(c, 2280, 426, 150, 60, Hex("#C29670"), 68);
        Starfish(c, 330, 430, 20, Hex("#FF6F61"), -80);
        Starfish(c, 1020, 436, 15, Hex("#FF9F43"), -50);
        Starfish(c, 1640, 432, 18, Hex("#E05780"), -95);
        Shell(c, 720, 434, 13, Hex("#FFE0CC"));
        Shell(c, 2050, 436, 12, Hex("#FFF0D0"));
        foreach (var x in new[] { 120f, 900, 1450, 2150 })
            Grass(c, x, 426, 55, 6, Hex("#6BBF7A"), (int)x);
        Pebbles(c, 400, 100, [Hex("#D8B48A"), Hex("#E9CBA0"), Hex("#B99470")], 69);
        Motes(c, SKColors.White, 70, 120);
        Vignette(c, Hex("#13505A"), 0.35f);
    }
}
