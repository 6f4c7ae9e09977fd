/*
 * Describes five fish as layered vector shapes, with x growing to the right, y growing downwards
 * and the heads on the left. Each method builds its main outlines, chains them with colours onto a
 * new FishSketch and returns it; the methods share no state. Call order is layer order from back
 * to front, so tails and limbs come before the body that hides their roots. A second path passed
 * with a shape limits it, which lets markings be drawn larger than the part they sit on.
 */
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.Fish;

/// <summary>The five special shapes: unicorn fish, kitty fish, turtle, pumpkin fish (its fins grow), axolotl.</summary>
internal static class PremiumFish
{
    public static FishSketch Unicorn()
    {
        var body = Shapes.Blob((66, 200), (92, 136), (170, 96), (270, 96), (352, 140), (376, 196), (340, 252), (250, 286), (150, 282), (90, 252));
        var mane = Shapes.Blob((150, 112), (168, 56), (226, 26), (300, 32), (352, 78), (350, 140), (250, 100));
        var tailTop = Shapes.Blob((350, 180), (410, 120), (476, 70), (504, 120), (470, 170), (410, 200));
        var tailBottom = Shapes.Blob((350, 210), (410, 206), (474, 232), (500, 296), (440, 318), (392, 260));
        // The first run ends and the second begins at the tip, (112, 10), which gives the horn its
        // point; move both copies together. The same path also limits the three stripes across it.
        var horn = Shapes.Runs([(120, 116), (116, 66), (112, 10)], [(112, 10), (138, 60), (154, 104)]);
        // The mane is filled whole, then covered by three discs around (250, 160) with radii 118,
        // 96 and 76. Each smaller disc leaves a ring of the one before, 22 and then 20 units wide;
        // with the smallest first, the larger ones would hide it.
        return new FishSketch()
            .Region("#FF8FB8", mane)
            .Region("#FFD36E", Shapes.Circle(250, 160, 118), mane)
            .Region("#8FE3C8", Shapes.Circle(250, 160, 96), mane)
            .Region("#A9B8FF", Shapes.Circle(250, 160, 76), mane)
            .Region("#C9A7FF", tailTop)
            .Region("#9FD8FF", tailBottom)
            .Region("#FFE08A", horn)
            .Region("#FFD1E8", body)
            .Region("#FFF4FA", Shapes.Ellipse(190, 310, 180, 66), body)
            .Region("#FF9EBB", Shapes.Circle(118, 226, 18))
            .Region("#FFE08A", Shapes.Star(266, 200, 34, 15, -90))
            .Region("#E6D6FF", FishParts.Fin((206, 236), (232, 256), (268, 290), 0.6f))
            .Line(Shapes.Line((110, 96), (146, 84)), horn, 4f)
            .Line(Shapes.Line((108, 68), (134, 56)), horn, 4f)
            .Line(Shapes.Line((108, 42), (124, 34)), horn, 4f)
            .Fixed(Shapes.Star(52, 40, 16, 6, -90, 4), "#FFE66D", 3f)
            .Fixed(Shapes.Star(168, 20, 10, 4, -90, 4), "#FFFFFF", 3f)
            .Eye(150, 176, 34)
            .Line(Shapes.Line((132, 136), (124, 124)), 4f)
            .Line(Shapes.Line((150, 132), (150, 118)), 4f)
            .Line(Shapes.Line((168, 136), (176, 124)), 4f)
            .Line(FishParts.Smile(94, 222, 28), 5f);
    }

    /// <summary>A kitty fish: cat ears, whiskers, a tabby coat and a pink nose.</summary>
    public static FishSketch Kitty()
    {
        var body = Shapes.Blob((66, 196), (88, 130), (160, 92), (260, 92), (340, 130), (366, 196), (340, 256), (250, 290), (150, 286), (90, 256));
        var earA = Shapes.Runs([(96, 136), (92, 84), (104, 34)], [(104, 34), (146, 62), (176, 104)]);
        var earB = Shapes.Runs([(186, 100), (200, 56), (224, 24)], [(224, 24), (250, 64), (258, 108)]);
        // The ears and their pink insides come before the body, which covers their lower ends. The
        // tail is placed at x 350 and the body reaches 366, so a body more than 16 units shorter
        // would open a gap.
        return new FishSketch()
            .Region("#FFC98A", FishParts.FanTail(350, 196, 120, 94, 22))
            .Region("#FFB26B", earA)
            .Region("#FFB26B", earB)
            .Region("#FFB3C1", Shapes.Blob((112, 118), (108, 64), (148, 96)), earA)
            .Region("#FFB3C1", Shapes.Blob((208, 100), (222, 50), (242, 100)), earB)
            .Region("#FFB26B", body)
            .Region("#E8853A", Shapes.Blob((230, 80), (262, 84), (256, 150), (236, 152)), body)
            .Region("#E8853A", Shapes.Blob((286, 96), (318, 108), (300, 164), (278, 160)), body)
            .Region("#E8853A", Shapes.Blob((336, 140), (368, 160), (338, 200), (318, 188)), body)
            .Region("#FFF3E2", Shapes.Ellipse(108, 228, 60, 44), body)
            .Region("#FFF3E2", Shapes.Ellipse(230, 320, 150, 66), body)
            .Region("#FFE0B8", Shapes.Blob((200, 232), (240, 226), (262, 262), (236, 290), (200, 278)))
            .Fixed(Shapes.Blob((70, 206), (88, 204), (80, 218)), "#FF7F96", 3.5f)
            .Line(Shapes.Line((80, 220), (82, 232), (94, 238), (104, 232)), 4f)
            .Line(Shapes.Line((98, 214), (30, 196)), 3.5f)
            .Line(Shapes.Line((100, 226), (28, 230)), 3.5f)
            .Line(Shapes.Line((210, 268), (214, 282)), 3f)
            .Line(Shapes.Line((226, 266), (230, 284)), 3f)
            .Eye(150, 172, 32);
    }

    public static FishSketch Turtle()
    {
        var shell = Shapes.Blob((124, 196), (150, 112), (250, 70), (362, 92), (422, 160), (424, 204), (274, 214));
        // The three plates share one path, so a single region call gives them one colour and one
        // limit, the shell.
        var plates = new SKPath();
        plates.AddPath(Shapes.Blob((226, 110), (290, 104), (318, 150), (280, 190), (216, 190), (196, 148)));
        plates.AddPath(Shapes.Blob((332, 122), (384, 146), (394, 190), (338, 196), (330, 150)));
        plates.AddPath(Shapes.Blob((164, 150), (186, 118), (182, 192), (146, 192)));
        // The belly reaches up under the shell: near x 274 it starts at y 200 while the shell ends
        // at 214. Those 14 units of overlap keep the background from showing between them.
        return new FishSketch()
            .Region("#9ED9A8", Shapes.Blob((168, 200), (236, 204), (262, 240), (240, 300), (196, 334), (164, 306), (170, 250)))
            .Region("#9ED9A8", Shapes.Blob((356, 204), (410, 206), (448, 236), (434, 264), (394, 252)))
            .Region("#9ED9A8", Shapes.Blob((420, 190), (466, 196), (430, 212)))
            .Region("#9ED9A8", Shapes.Blob((38, 184), (54, 146), (104, 138), (146, 170), (140, 214), (84, 224)))
            .Region("#F3E3A8", Shapes.Blob((124, 196), (274, 200), (424, 196), (410, 224), (274, 232), (140, 224)))
            .Region("#4E9A5A", shell)
            .Region("#7CC46B", Shapes.Blob((150, 124), (250, 84), (362, 104), (410, 166), (400, 190), (274, 196), (140, 192)), shell)
            .Region("#C4E27A", plates, shell)
            .Region("#7DC48C", Shapes.Circle(116, 196, 9))
            .Region("#7DC48C", Shapes.Circle(196, 284, 12))
            .Eye(84, 178, 20)
            .Line(FishParts.Smile(56, 202, 24), 4.5f);
    }

    /// <summary>The pumpkin fish: ribbed and round with a stem on top and leafy fins that grow as it eats.</summary>
    public static FishSketch Pumpkin()
    {
        var body = Shapes.Blob((82, 200), (96, 130), (160, 80), (250, 70), (340, 80), (404, 130), (418, 200), (396, 270), (330, 316), (250, 324), (170, 316), (104, 270));
        // The reserved rectangle runs from y -40 to 360, though the highest point of this sketch
        // is the stem at y 24. PumpkinFins draws in the same coordinates, and its upright level 2
        // leaf has its tip near y -36, so longer leaves there need a larger rectangle here.
        return new FishSketch()
            .Reserve(new SKRect(90, -40, 410, 360))
            .Region("#7CC46B", Shapes.Blob((404, 196), (452, 150), (500, 140), (484, 196), (500, 252), (452, 246)))
            .Region("#8B5E3C", Shapes.Blob((236, 80), (232, 40), (250, 24), (274, 30), (264, 52), (262, 82)))
            .Region("#FF9A2E", body)
            .Region("#FFB347", Shapes.Ellipse(250, 196, 124, 150), body)
            .Region("#FFC766", Shapes.Ellipse(250, 196, 58, 150), body)
            .Region("#FFE08F", Shapes.Ellipse(150, 132, 26, 16))
            .Region("#5FAE55", FishParts.Fin((270, 228), (300, 252), (346, 270), 0.6f))
            .Eye(156, 176, 30)
            .Line(FishParts.Smile(118, 238, 44, 0.34f), 5f);
    }

    /// <summary>An axolotl: a big round head with a wide smile, feathery gills and a long finned tail.</summary>
    public static FishSketch Axolotl()
    {
        var head = Shapes.Ellipse(150, 182, 112, 88);
        var trunk = Shapes.Blob((200, 124), (320, 146), (420, 166), (500, 184), (420, 206), (320, 226), (200, 250));
        // The head reaches x 262 and the trunk starts at x 200. Merging them gives one outline,
        // with no edge of either crossing the other.
        var body = Shapes.Union(head, trunk);
        var gills = new SKPath();
        // Angles are in degrees and y points down, so negative ones aim upwards: left, nearly
        // upright and right.
        foreach (var a in new[] { -118f, -78f, -38f })
        {
            // a frond is a row of little round lobes, which reads as feathery at any size
            const float x = 204, y = 128;
            for (var k = 0; k < 4; k++)
            {
                // Lobes shrink as they move out, from radius 17 at distance 22 to radius 11 at
                // distance 88. Neighbours are 22 apart and even the last two radii, 13 and 11, add
                // up to 24, so a frond stays in one piece; a wider step would break it into dots.
                var r = 17 - k * 2f;
                var d = 22 + k * 22f;
                var rad = a * MathF.PI / 180;
                gills.AddCircle(x + MathF.Cos(rad) * d, y + MathF.Sin(rad) * d, r);
            }
        }

        // The circle sits on the root shared by the three fronds, and the union turns all the
        // overlapping lobes into one outline. Its centre repeats x and y from the loop, so change
        // them together.
        gills = Shapes.Union(gills, Shapes.Circle(204, 128, 20));
        var fin = Shapes.Blob((250, 124), (380, 114), (508, 184), (380, 254), (250, 254));
        return new FishSketch()
            .Region("#FFD1DC", fin)
            .Region("#FFB3C6", Shapes.Blob((150, 250), (196, 250), (204, 300), (182, 318), (154, 306)))
            .Region("#FFB3C6", Shapes.Blob((322, 222), (362, 218), (374, 266), (344, 278)))
            .Region("#FFA3BA", body)
            .Region("#FFE4EC", Shapes.Ellipse(170, 286, 160, 44), body)
            .Region("#FF5C8A", gills)
            .Region("#FF85A6", Shapes.Circle(132, 210, 14))
            .Eye(104, 160, 24, -0.2f, 0)
            .Line(FishParts.Smile(88, 216, 62, 0.3f), 5f);
    }
}
