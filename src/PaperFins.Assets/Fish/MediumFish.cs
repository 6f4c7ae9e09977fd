/*
 * Builds six fish as FishSketch designs, with each method returning a new, unrendered sketch. Fins
 * and tails meant to sit behind the body are added as Regions before it, and markings and front
 * fins after it. Fin rays need more care: they are ink drawn over the finished outlines, so their
 * clip must leave out whatever part of the fin a later Region covers. A moved body or fin can
 * therefore call for changes to its clips and neighbours as well.
 */
using PaperFins.Assets.Toolkit;

namespace PaperFins.Assets.Fish;

/// <summary>The six medium fish: butterflyfish, fancy goldfish, betta, parrotfish, lionfish, boxfish.</summary>
internal static class MediumFish
{
    public static FishSketch Butterfly()
    {
        var body = Shapes.Blob((46, 192), (90, 172), (140, 108), (232, 66), (332, 82), (394, 150), (398, 226), (332, 292), (232, 312), (140, 270), (90, 212));
        // The two bands run past the body at top and bottom and rely on the clip to end at its
        // edge. The rear spot is two circles on one centre, radius 22 then 10; swapped, the large
        // one would hide the small one. The dark band spans about x 112 to 186, so the eye, at x
        // 126 to 174, sits within it.
        return new FishSketch()
            .Region("#FFF2B3", FishParts.FanTail(384, 190, 96, 70, 8))
            .Region("#FFE066", body)
            .Region("#FFFBE6", Shapes.Ellipse(150, 320, 160, 110), body)
            .Region("#FFA94D", Shapes.Blob((340, 60), (366, 70), (370, 190), (366, 310), (336, 320), (350, 190)), body)
            .Region("#5B5F97", Shapes.Blob((124, 70), (170, 72), (186, 190), (170, 320), (124, 320), (112, 190)), body)
            .Region("#3B3F70", Shapes.Circle(322, 148, 22))
            .Region("#FFF2B3", Shapes.Circle(322, 148, 10))
            .Region("#FFD43B", FishParts.Fin((214, 210), (240, 238), (284, 250), 0.6f))
            .Eye(150, 178, 24)
            .Line(Shapes.Line((50, 196), (62, 198)), 4f);
    }

    public static FishSketch Goldfish()
    {
        // Both tail lobes start at x 316, inside the body, which reaches about 344. The upper lobe
        // is painted after the lower one and wins where they overlap.
        var tailTop = Shapes.Blob((316, 170), (398, 86), (480, 52), (508, 118), (454, 184), (380, 210));
        var tailBottom = Shapes.Blob((316, 222), (398, 232), (478, 252), (500, 326), (418, 344), (346, 282));
        var body = Shapes.Blob((62, 204), (92, 142), (176, 98), (272, 106), (334, 160), (344, 222), (302, 272), (200, 292), (108, 268));
        // Each ray clip is the visible part of its lobe: the upper loses the body, the lower loses
        // both the body and the upper lobe. With the whole lobes as clips, ink would run across
        // the shapes in front. The upper rays lie at -45 to -5 degrees in steps of 10, the lower
        // at 15 to 55.
        return new FishSketch()
            .Region("#FFB56B", tailBottom)
            .Region("#FF7A59", tailTop)
            .Region("#FFC36B", FishParts.Fin((170, 104), (300, 130), (250, 30), 0.6f))
            .Region("#FF9A3C", body)
            .Region("#FFE0A8", Shapes.Ellipse(190, 310, 170, 70), body)
            .Region("#FFFFFF", Shapes.Ellipse(212, 132, 30, 16), body)
            .Region("#FFC36B", FishParts.Fin((174, 240), (210, 256), (214, 318), 0.6f))
            .Line(FishParts.Rays((320, 196), -50, 0, 5, 200), Shapes.Minus(tailTop, body), 3f)
            .Line(FishParts.Rays((320, 196), 10, 60, 5, 200), Shapes.Minus(tailBottom, Shapes.Union(body, tailTop)), 3f)
            .Eye(118, 184, 30)
            .Line(FishParts.Smile(80, 222, 26), 5f);
    }

    public static FishSketch Betta()
    {
        // The three fins and the body overlap on purpose, so that no gaps open between them; paint
        // order decides which one shows.
        var dorsal = Shapes.Blob((172, 148), (224, 66), (322, 30), (424, 66), (372, 150), (320, 166));
        var anal = Shapes.Blob((150, 212), (214, 296), (322, 346), (430, 304), (370, 222), (300, 206));
        var tail = Shapes.Blob((320, 160), (420, 88), (510, 150), (506, 262), (432, 322), (320, 212));
        var body = Shapes.Blob((58, 182), (98, 150), (200, 138), (300, 158), (344, 186), (300, 208), (200, 218), (98, 212));
        // The pale tail patch is clipped to the tail and comes before the body, so the body still
        // covers its front. The ray origins lie inside the body, and subtracting the body from
        // each clip makes the strokes begin at its edge.
        return new FishSketch()
            .Region("#8E7CFF", dorsal)
            .Region("#E94F9A", anal)
            .Region("#FF6FB5", tail)
            .Region("#B4A7FF", Shapes.Ellipse(470, 200, 70, 120), tail)
            .Region("#4A6FE3", body)
            .Region("#8FA8F5", Shapes.Ellipse(170, 236, 120, 34), body)
            .Region("#B4A7FF", FishParts.Fin((150, 190), (170, 214), (218, 246), 0.6f))
            .Line(FishParts.Rays((300, 190), -150, -60, 6, 260), Shapes.Minus(dorsal, body), 3f)
            .Line(FishParts.Rays((300, 190), 70, 140, 6, 260), Shapes.Minus(anal, body), 3f)
            .Line(FishParts.Rays((320, 186), -45, 50, 7, 260), Shapes.Minus(tail, body), 3f)
            .Eye(98, 170, 24)
            .Line(FishParts.Smile(66, 194, 20), 4f);
    }

    public static FishSketch Parrot()
    {
        var body = Shapes.Blob((54, 172), (84, 118), (172, 82), (290, 92), (382, 138), (404, 184), (382, 230), (290, 272), (172, 282), (84, 246));
        // The beak comes before the body, which hides its back part and leaves only the front
        // showing. The mouth stroke is ink, so it is not hidden and carries on from the beak onto
        // the face.
        return new FishSketch()
            .Region("#5AB9E8", Shapes.Blob((150, 94), (200, 52), (320, 58), (380, 130), (300, 110)))
            .Region("#5AB9E8", Shapes.Blob((220, 276), (260, 320), (340, 312), (370, 238)))
            .Region("#FF8FB1", Shapes.Runs([(388, 180), (450, 110), (500, 76)], [(500, 76), (470, 184), (500, 292)], [(500, 292), (450, 256), (388, 190)]))
            .Region("#F2F2E0", Shapes.Blob((38, 170), (70, 148), (90, 196), (44, 200)))
            .Region("#3DD6B5", body)
            .Region("#FF8FB1", Shapes.Ellipse(104, 188, 74, 110), body)
            .Region("#7BD35A", Shapes.Blob((240, 60), (280, 60), (300, 184), (280, 300), (240, 300), (256, 184)), body)
            .Region("#FFE36E", Shapes.Blob((160, 210), (210, 200), (232, 236), (196, 260)))
            .Line(Shapes.Arc(330, 160, 20, 110, 140), 3.5f)
            .Line(Shapes.Arc(350, 206, 20, 110, 140), 3.5f)
            .Line(Shapes.Arc(200, 130, 18, 110, 140), 3.5f)
            .Eye(128, 150, 28)
            .Line(Shapes.Line((48, 186), (74, 184)), 4f);
    }

    public static FishSketch Lion()
    {
        var spines = new SkiaSharp.SKPath();
        for (var i = 0; i < 7; i++)
        {
            // Spines are 30 apart and each base is 30 wide, from x - 14 to x + 16, so neighbours
            // meet: the first ends at 166, where the second begins.
            var x = 150 + i * 30f;
            // Smaller y is higher, so the third spine (i = 2) is tallest at y 20. The tips run 44,
            // 32, 20, 32, 44, 56, 68, falling away towards the tail.
            var tip = 20 + Math.Abs(i - 2) * 12;
            spines.AddPath(Shapes.Runs([(x - 14, 150), (x - 2, tip + 30), (x + 4, tip)], [(x + 4, tip), (x + 8, tip + 40), (x + 16, 146)]));
        }

        // a low crest joins the spines so they colour as one fin
        spines.AddPath(Shapes.Rect(150, 124, 340, 160, 10));
        var fan = Shapes.Blob((168, 206), (236, 238), (300, 322), (200, 352), (112, 320), (134, 246));
        var body = Shapes.Blob((58, 186), (100, 140), (200, 116), (300, 130), (370, 172), (376, 200), (300, 238), (200, 252), (100, 232));
        // The tail fan is built twice with the same numbers, once as a Region and once as the ray
        // clip, so change both together. Its rays start 27.5 units from x 372, already past the
        // body's end near 376, so the clip need not subtract the body. The large front fan is the
        // last Region, so its whole shape can serve as a clip.
        return new FishSketch()
            .Region("#F28C6B", spines)
            .Region("#F7B39A", FishParts.FanTail(360, 190, 110, 80, 6))
            .Region("#FFF1E0", body)
            .Region("#E8544E", Shapes.Blob((140, 90), (172, 96), (182, 190), (172, 290), (140, 290), (150, 190)), body)
            .Region("#E8544E", Shapes.Blob((218, 90), (250, 96), (258, 190), (250, 290), (218, 290), (228, 190)), body)
            .Region("#E8544E", Shapes.Blob((296, 100), (324, 110), (330, 190), (324, 280), (294, 280), (304, 190)), body)
            .Region("#F7B39A", fan)
            .Line(FishParts.Rays((168, 214), 40, 140, 7, 150), fan, 3f)
            .Line(FishParts.Rays((372, 190), -60, 60, 6, 110), FishParts.FanTail(360, 190, 110, 80, 6), 3f)
            .Eye(102, 170, 26)
            .Line(Shapes.Line((78, 148), (60, 118), (48, 116)), 4f)
            .Line(FishParts.Smile(70, 204, 20), 4f);
    }

    public static FishSketch Boxfish()
    {
        var body = Shapes.Blob((72, 166), (94, 100), (200, 78), (330, 84), (378, 126), (382, 240), (330, 286), (200, 292), (94, 276), (72, 218));
        // The lips go under the body, so only the part in front of it shows. The belly is a plain
        // rectangle whose top edge at y 244 gives a straight colour border, while the clip shapes
        // its other sides. The spots need no clip because they lie wholly inside the body; one
        // moved near the edge would need it.
        return new FishSketch()
            .Region("#FFE9A0", Shapes.Blob((370, 160), (440, 118), (474, 186), (440, 254), (370, 212)))
            .Region("#FF9EB0", Shapes.Ellipse(66, 196, 18, 20))
            .Region("#FFD23F", body)
            .Region("#FFF3C4", Shapes.Rect(60, 244, 400, 320, 0), body)
            .Region("#2E3A59", Shapes.Circle(190, 130, 16))
            .Region("#2E3A59", Shapes.Circle(256, 118, 14))
            .Region("#2E3A59", Shapes.Circle(322, 140, 15))
            .Region("#2E3A59", Shapes.Circle(224, 190, 15))
            .Region("#2E3A59", Shapes.Circle(300, 206, 16))
            .Region("#FFE9A0", FishParts.Fin((204, 228), (224, 250), (260, 262), 0.6f))
            .Eye(128, 150, 30)
            .Line(FishParts.Smile(92, 210, 18), 4f);
    }
}
