/*
 * Describes five small fish, each in a self-contained method that builds its large outlines and
 * chains them with colours onto a new FishSketch. Regions stack in call order: fins and tails
 * first, then the body over their roots, and the face last. Stripes, bellies and fin rays are
 * drawn oversized and cut by the path passed with them, so changing an outline also changes how
 * much of its markings is visible.
 */
using PaperFins.Assets.Toolkit;

namespace PaperFins.Assets.Fish;

/// <summary>Small fish 6 to 10: angelfish, tang, guppy, seahorse and the schooling chromis.</summary>
internal static class SmallFishB
{
    public static FishSketch Angel()
    {
        var body = Shapes.Blob((92, 184), (140, 124), (230, 96), (318, 126), (352, 184), (318, 242), (230, 272), (140, 244));
        var dorsal = Shapes.Runs([(150, 130), (236, 58), (356, 12)], [(356, 12), (330, 90), (330, 160)]);
        // Mirrors the dorsal fin about y 184, the height of the body's foremost point: 12 becomes
        // 356 and 58 becomes 310. Keep the two in step.
        var anal = Shapes.Runs([(150, 238), (236, 310), (356, 356)], [(356, 356), (330, 278), (330, 208)]);
        // The fin rays fan out from (330, 184), inside the body; limiting them to each fin minus
        // the body keeps them off the flank.
        return new FishSketch()
            .Region("#FFD27F", dorsal)
            .Region("#FFD27F", anal)
            .Region("#BFE3F2", FishParts.FanTail(340, 184, 112, 84, 18))
            .Region("#E4F3FA", body)
            .Region("#5F86C6", Shapes.Blob((178, 60), (206, 64), (222, 184), (206, 310), (178, 310), (190, 184)), body)
            .Region("#5F86C6", Shapes.Blob((262, 60), (290, 66), (300, 184), (290, 310), (260, 310), (272, 184)), body)
            .Region("#FFE9B8", FishParts.Fin((206, 196), (226, 220), (268, 234), 0.6f))
            .Line(FishParts.Rays((330, 184), -150, -100, 5, 200), Shapes.Minus(dorsal, body), 3f)
            .Line(FishParts.Rays((330, 184), 100, 150, 5, 200), Shapes.Minus(anal, body), 3f)
            .Eye(140, 166, 28)
            .Line(FishParts.Smile(106, 204, 22), 4f);
    }

    /// <summary>A little tang: a tall oval disc with a swoosh of colour and a bright pointed tail.</summary>
    public static FishSketch Tang()
    {
        var body = Shapes.Blob((70, 190), (104, 118), (190, 76), (290, 86), (356, 140), (372, 196), (344, 252), (264, 292), (170, 292), (100, 254));
        var swoosh = Shapes.Blob((150, 120), (250, 96), (340, 150), (330, 220), (290, 196), (250, 150), (200, 150), (160, 170));
        // The yellow tail is three runs that meet at (452, 112) and (452, 280), which gives it two
        // corners. Its root at x 352 lies under the body, which reaches x 372 and is drawn later.
        return new FishSketch()
            .Region("#3C5BD6", FishParts.Fin((140, 100), (330, 120), (250, 48), 0.3f))
            .Region("#3C5BD6", FishParts.Fin((150, 276), (320, 250), (240, 322), 0.3f))
            .Region("#FFD23F", Shapes.Runs([(352, 196), (410, 140), (452, 112)], [(452, 112), (430, 196), (452, 280)], [(452, 280), (410, 252), (352, 206)]))
            .Region("#4F86F7", body)
            .Region("#22338F", swoosh, body)
            .Region("#9CC2FF", Shapes.Ellipse(200, 300, 150, 56), body)
            .Region("#FFD23F", Shapes.Ellipse(350, 200, 16, 10))
            .Region("#7FB0FF", FishParts.Fin((196, 200), (220, 226), (262, 238), 0.6f))
            .Eye(128, 170, 30)
            .Line(FishParts.Smile(86, 206, 20), 4f);
    }

    public static FishSketch Guppy()
    {
        var tail = Shapes.Blob((252, 190), (318, 100), (420, 44), (500, 96), (512, 210), (474, 310), (384, 334), (300, 270), (252, 214));
        var body = Shapes.Blob((52, 202), (96, 168), (180, 156), (252, 172), (292, 200), (252, 228), (180, 240), (96, 232));
        // The inner tail patch is limited by the tail, but the three circles are not and must stay
        // inside it by position. A level ray would run from x 258 to 518, past the tail's 512, so
        // the tail cuts it.
        return new FishSketch()
            .Region("#FF8474", tail)
            .Region("#FFC857", Shapes.Blob((330, 120), (420, 80), (470, 150), (470, 250), (420, 300), (340, 250), (310, 200)), tail)
            .Region("#7B68EE", Shapes.Circle(404, 152, 18))
            .Region("#7B68EE", Shapes.Circle(428, 232, 20))
            .Region("#7B68EE", Shapes.Circle(372, 206, 14))
            .Region("#FF8474", FishParts.Fin((170, 164), (244, 172), (236, 96), 0.55f))
            .Region("#9ED9C8", body)
            .Region("#D9F2EA", Shapes.Ellipse(160, 250, 110, 30), body)
            .Line(FishParts.Rays((258, 200), -60, 60, 8, 260), tail, 3f)
            .Eye(104, 190, 26)
            .Line(FishParts.Smile(70, 214, 20), 4f);
    }

    /// <summary>An upright seahorse with a snout to the left and a curled tail.</summary>
    public static FishSketch Seahorse()
    {
        // Head and trunk form one outline. Its left end at x 176 overlaps the snout, which runs to
        // x 196, so the two stay joined.
        var body = Shapes.Blob(
            (176, 90), (222, 84), (236, 52), (272, 34), (310, 50), (318, 86), (340, 128), (352, 182), (336, 232), (300, 262),
            (268, 256), (254, 220), (264, 178), (252, 140), (224, 116), (176, 112));
        var tail = Shapes.Blob((292, 248), (318, 290), (318, 330), (288, 352), (252, 340), (248, 310), (270, 318), (290, 306), (272, 262));
        var snout = Shapes.Rect(126, 86, 196, 112, 12);
        // The four points of the back fin appear here and again as the limit of its rays below;
        // edit both, or the rays no longer match the fin. Crown, tail and snout come before the
        // body so that it covers their joins.
        return new FishSketch()
            .Region("#8FD6C9", Shapes.Blob((334, 136), (392, 144), (398, 196), (340, 206)))
            .Region("#FFC27A", Shapes.Polygon((258, 42), (266, 8), (282, 38), (292, 12), (302, 46)))
            .Region("#FF9E5E", tail)
            .Region("#FFA863", snout)
            .Region("#FFB86B", body)
            .Region("#FFE29A", Shapes.Blob((262, 140), (300, 160), (312, 210), (290, 250), (262, 236)), body)
            .Line(Shapes.Line((272, 170), (292, 176)), 3.5f)
            .Line(Shapes.Line((270, 196), (298, 202)), 3.5f)
            .Line(Shapes.Line((272, 222), (294, 226)), 3.5f)
            .Line(FishParts.Rays((336, 170), -30, 30, 4, 70), Shapes.Blob((334, 136), (392, 144), (398, 196), (340, 206)), 3f)
            .Eye(262, 76, 20, -0.3f, 0)
            .Line(Shapes.Line((128, 104), (140, 108)), 4f);
    }

    /// <summary>A sleek little chromis that looks its best in a school: bold stripe, deep fork.</summary>
    public static FishSketch Chromis()
    {
        var body = Shapes.Blob((52, 186), (96, 140), (200, 116), (304, 128), (372, 164), (390, 186), (372, 208), (304, 240), (200, 254), (96, 232));
        // The blue back reaches down to y 176 at x 230, and the yellow stripe, with its top point
        // at y 174 near there, is drawn over that edge. The two therefore touch around the middle
        // of the fish.
        return new FishSketch()
            .Region("#5FB7F0", Shapes.Blob((150, 128), (200, 84), (290, 88), (350, 130), (300, 140)))
            .Region("#5FB7F0", Shapes.Blob((210, 246), (260, 290), (320, 286), (350, 232)))
            .Region("#FFD54F", FishParts.ForkTail(376, 186, 130, 112, 0.55f))
            .Region("#CDEBFF", body)
            .Region("#2F8FE0", Shapes.Ellipse(230, 96, 230, 80), body)
            .Region("#FFD54F", Shapes.Blob((130, 188), (250, 174), (392, 184), (250, 204)), body)
            .Region("#E8F6FF", FishParts.Fin((160, 206), (186, 224), (230, 238), 0.6f))
            .Eye(110, 170, 30)
            .Line(FishParts.Smile(72, 202, 22), 4f);
    }
}
