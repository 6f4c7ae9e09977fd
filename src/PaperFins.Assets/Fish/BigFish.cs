/*
 * Builds five fish as FishSketch designs, each made afresh by its method with no shared state. A
 * method lays out its larger paths, then chains calls whose order matters: a Region listed before
 * the body is hidden where the body overlaps it, which covers fin and tail roots, while one listed
 * after lies on top. Line strokes appear on the line art only, and Fixed shapes and eyes are drawn
 * above them wherever they stand in the chain. Nothing is rasterised until FishFamily calls
 * Render, which also scales and centres the design's coordinates.
 */
using PaperFins.Assets.Toolkit;
using SkiaSharp;

namespace PaperFins.Assets.Fish;

/// <summary>The five large fish: grouper, shark (small fish flee it), sunfish, swordfish, anglerfish.</summary>
internal static class BigFish
{
    public static FishSketch Grouper()
    {
        var body = Shapes.Blob((38, 206), (58, 142), (150, 88), (282, 82), (384, 120), (420, 180), (392, 240), (290, 290), (150, 296), (70, 266));
        // Seven circles share one path, so a single Region call gives them one colour and one
        // clip.
        var spots = new SKPath();
        foreach (var (x, y, r) in new[] { (196f, 140f, 16f), (254f, 118f, 14f), (312f, 140f, 15f), (228f, 196f, 17f), (292f, 204f, 16f), (350f, 186f, 13f), (180f, 240f, 13f) })
            spots.AddCircle(x, y, r);
        // The tail's base starts at x 404 - 12 = 392, inside a body that reaches 420, so no gap
        // shows at the join. Clipping the belly to the body also keeps its hidden lower part out
        // of the bounds Fit measures, which would otherwise shrink the fish.
        return new FishSketch()
            .Region("#A7C47A", Shapes.Blob((170, 96), (220, 50), (330, 52), (390, 120), (300, 100)))
            .Region("#A7C47A", Shapes.Blob((236, 282), (270, 330), (350, 320), (380, 236)))
            .Region("#8DB36A", FishParts.FanTail(404, 186, 100, 96, 4))
            .Region("#7B9E5C", body)
            .Region("#DDE9B0", Shapes.Ellipse(200, 330, 220, 90), body)
            .Region("#556F40", spots, body)
            .Region("#E07A6A", Shapes.Blob((30, 214), (60, 200), (118, 222), (66, 246)))
            .Region("#C4DA92", FishParts.Fin((206, 214), (236, 244), (290, 262), 0.6f))
            .Eye(122, 160, 30, -0.3f, 0.1f)
            .Line(Shapes.Line((96, 126), (124, 120), (152, 130)), 6f)
            .Line(FishParts.Gill(170, 170, 250), 5f);
    }

    /// <summary>The shark: a toothy grin and a sharp fin so small fish know to run.</summary>
    public static FishSketch Shark()
    {
        // The second run starts where the first ends and finishes at the first one's start, so the
        // outline closes with corners at the snout (18, 198) and the tail root (446, 184).
        var body = Shapes.Runs(
            [(18, 198), (60, 162), (160, 128), (300, 128), (404, 158), (446, 184)],
            [(446, 184), (404, 206), (300, 240), (160, 252), (60, 232), (18, 198)]);
        // The base points at y 134 to 136 lie just inside the body, whose back is near y 128, so
        // the body covers the fin's open lower edge.
        var dorsal = Shapes.Runs([(200, 136), (246, 74), (276, 30)], [(276, 30), (290, 92), (322, 134)]);
        var tail = Shapes.Runs([(426, 178), (468, 116), (506, 50)], [(506, 50), (492, 150), (474, 190)], [(474, 190), (492, 236), (500, 268)], [(500, 268), (460, 228), (426, 200)]);
        var fin = Shapes.Runs([(170, 226), (196, 276), (224, 322)], [(224, 322), (240, 264), (254, 230)]);
        var teeth = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Teeth are 14 wide and 15 apart, so they stay separate. The first spans x 62 to 76
            // with its tip at y 232, the last x 122 to 136 with its tip at y 240, following the
            // mouth's downward slope.
            var x = 62 + i * 15f;
            teeth.AddPath(Shapes.Polygon((x, 216 + i * 2), (x + 7, 232 + i * 2), (x + 14, 217 + i * 2)));
        }

        // The mouth must come before the teeth, because Fixed shapes are drawn in call order and
        // it would cover them. Neither is a Region, so neither appears in the colour reference.
        // The brow is ink, so the eye is drawn over it although the brow is added last.
        return new FishSketch()
            .Region("#66829C", dorsal)
            .Region("#6F8BA6", tail)
            .Region("#7D93A8", body)
            .Region("#F1F4F7", Shapes.Ellipse(200, 282, 240, 70), body)
            .Region("#5E7892", fin)
            .Fixed(Shapes.Blob((54, 214), (100, 220), (136, 226), (100, 240), (62, 230)), "#8E3B4A", 4f)
            .Fixed(teeth, "#FFFFFF", 3f)
            .Line(FishParts.Gill(170, 168, 214), 4.5f)
            .Line(FishParts.Gill(186, 168, 214), 4.5f)
            .Line(FishParts.Gill(202, 170, 212), 4.5f)
            .Eye(104, 172, 20, -0.35f, 0.1f)
            .Line(Shapes.Line((80, 146), (106, 154), (128, 152)), 7f);
    }

    /// <summary>A sunfish: a tall round disc with sail fins and a scalloped frill instead of a tail.</summary>
    public static FishSketch Sunfish()
    {
        var body = Shapes.Blob((70, 186), (100, 118), (180, 66), (282, 62), (352, 98), (378, 186), (352, 272), (282, 308), (180, 304), (100, 252));
        // The sail tips at y 8 and 360 span 352 units, but the margins leave 366 - 23 = 343, so
        // Fit scales this fish to about 0.97. The frill's inner edge at x 350 is under the body,
        // leaving only the scallops visible.
        return new FishSketch()
            .Region("#8FA8C8", Shapes.Runs([(280, 84), (318, 40), (350, 8)], [(350, 8), (376, 40), (364, 112)]))
            .Region("#8FA8C8", Shapes.Runs([(280, 288), (318, 330), (350, 360)], [(350, 360), (376, 330), (364, 258)]))
            .Region("#C9B6E4", Shapes.Blob((350, 100), (396, 112), (382, 148), (412, 178), (384, 212), (406, 248), (350, 272)))
            .Region("#B7C7D9", body)
            .Region("#E3EAF3", Shapes.Ellipse(200, 320, 190, 100), body)
            .Region("#9DB1CB", Shapes.Circle(230, 130, 20))
            .Region("#9DB1CB", Shapes.Circle(290, 170, 16))
            .Region("#9DB1CB", Shapes.Circle(252, 214, 14))
            .Region("#D8C9EE", FishParts.Fin((200, 190), (224, 216), (268, 224), 0.6f))
            .Fixed(Shapes.Ellipse(76, 190, 10, 12), "#F7A8B8", 4f)
            .Eye(142, 150, 28);
    }

    public static FishSketch Swordfish()
    {
        var body = Shapes.Blob((98, 176), (150, 146), (250, 126), (352, 136), (420, 170), (440, 185), (420, 200), (352, 226), (250, 238), (150, 226), (98, 196));
        // The root, at x 112 to 120, lies under the body, which begins at x 98. The tip is left 2
        // units tall, between y 184 and 186.
        var sword = Shapes.Runs([(12, 184), (60, 176), (112, 168)], [(112, 168), (120, 182), (112, 194)], [(112, 194), (60, 190), (12, 186)]);
        var sail = Shapes.Runs([(166, 140), (196, 64), (226, 28)], [(226, 28), (262, 96), (336, 134)]);
        var tail = Shapes.Runs([(424, 178), (470, 118), (506, 74)], [(506, 74), (478, 150), (472, 186), (478, 222), (506, 298)], [(506, 298), (470, 252), (424, 196)]);
        // Y grows downwards, so negative angles point up into the sail. Five rays over -140 to -80
        // degrees sit at -134, -122, -110, -98 and -86, each starting 40 units from the origin, a
        // quarter of the length.
        return new FishSketch()
            .Region("#2F5C99", sail)
            .Region("#2F5C99", tail)
            .Region("#F2E6C9", sword)
            .Region("#3E6FB0", body)
            .Region("#DDE8F5", Shapes.Ellipse(260, 262, 220, 56), body)
            .Region("#7FB2E5", Shapes.Blob((190, 130), (214, 130), (222, 200), (206, 206)), body)
            .Region("#7FB2E5", Shapes.Blob((262, 128), (286, 130), (292, 200), (276, 206)), body)
            .Region("#7FB2E5", Shapes.Blob((334, 136), (356, 140), (360, 196), (344, 200)), body)
            .Region("#5A8AC6", FishParts.Fin((176, 208), (200, 226), (236, 272), 0.5f))
            .Line(FishParts.Rays((250, 170), -140, -80, 5, 160), sail, 3f)
            .Eye(136, 172, 20)
            .Line(Shapes.Line((112, 196), (128, 200)), 4f);
    }

    public static FishSketch Angler()
    {
        var body = Shapes.Blob((62, 196), (80, 120), (160, 70), (272, 70), (362, 118), (392, 190), (352, 258), (252, 300), (140, 296), (74, 262));
        var mouth = Shapes.Blob((56, 192), (140, 204), (204, 226), (160, 262), (84, 256));
        var teeth = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // The upper tips drop by 3 a step and the lower ones rise by 1, so the rows close
            // towards the back of the mouth: tips are 22 apart at i = 0 (216 and 238) and 6 apart
            // at i = 4 (228 and 234).
            var x = 72 + i * 24f;
            teeth.AddPath(Shapes.Polygon((x, 196 + i * 3), (x + 8, 216 + i * 3), (x + 16, 198 + i * 3)));
            teeth.AddPath(Shapes.Polygon((x + 4, 256 - i * 1), (x + 12, 238 - i * 1), (x + 20, 254 - i * 1)));
        }

        // The mouth is a Region clipped to the body, so it belongs to the colour reference, unlike
        // the Fixed teeth. The stalk's last point, (96, 28), is about 17 from the lure's centre,
        // inside its radius of 22, so the two stay joined.
        return new FishSketch()
            .Region("#5A4A8A", FishParts.FanTail(380, 190, 110, 90, 20))
            .Region("#5A4A8A", FishParts.Fin((250, 76), (330, 100), (320, 34), 0.5f))
            .Region("#6C5B9E", body)
            .Region("#9D8CC9", Shapes.Ellipse(240, 330, 180, 80), body)
            .Region("#4A2B45", mouth, body)
            .Region("#FFE66D", Shapes.Circle(82, 38, 22))
            .Region("#8D7BC4", FishParts.Fin((236, 210), (262, 236), (306, 250), 0.6f))
            .Fixed(teeth, "#FFFFFF", 3f)
            .Line(Shapes.Line((176, 76), (150, 30), (110, 22), (96, 28)), 6f)
            .Eye(190, 136, 24, -0.4f, 0.1f);
    }
}
