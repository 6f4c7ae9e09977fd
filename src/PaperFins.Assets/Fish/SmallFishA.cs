/*
 * Builds five small fish, each in a method that returns a new FishSketch and shares nothing with
 * the others. Layers go from back to front, so tails and upper fins come before the body and reach
 * under its edge, while eyes and mouths follow it. Markings given the body as a second path may
 * overshoot it; those without one have to fit by their own coordinates.
 */
using PaperFins.Assets.Toolkit;

namespace PaperFins.Assets.Fish;

/// <summary>Small fish 1 to 5: the clown (first in the shop), minnow, goby and flounder (floor dwellers), puffer.</summary>
internal static class SmallFishA
{
    public static FishSketch Clown()
    {
        var body = Shapes.Blob((66, 192), (96, 118), (180, 74), (282, 80), (362, 120), (402, 180), (364, 246), (282, 292), (180, 296), (98, 262));
        // The first two white bands run from y 40 to 330 while the body's points span 74 to 296,
        // so they need the body as their limit to end on its outline.
        return new FishSketch()
            .Region("#FFB347", FishParts.Fin((200, 100), (330, 110), (292, 28), 0.55f))
            .Region("#FFB347", FishParts.Fin((235, 280), (320, 270), (318, 340), 0.5f))
            .Region("#FF9F45", FishParts.FanTail(384, 184, 110, 96, 26))
            .Region("#FF7A2F", body)
            .Region("#FFF7EA", Shapes.Blob((150, 40), (198, 44), (214, 184), (200, 330), (150, 330), (168, 184)), body)
            .Region("#FFF7EA", Shapes.Blob((280, 40), (318, 44), (326, 184), (318, 330), (274, 330), (290, 184)), body)
            .Region("#FFF7EA", Shapes.Blob((368, 90), (392, 100), (400, 184), (392, 270), (366, 280), (374, 184)), body)
            .Region("#FF9AA2", Shapes.Circle(128, 222, 17))
            .Region("#FFC46B", FishParts.Fin((222, 212), (248, 240), (292, 262), 0.6f))
            .Eye(136, 164, 34)
            .Line(FishParts.Smile(96, 214, 34), 5f);
    }

    public static FishSketch Minnow()
    {
        var body = Shapes.Blob((38, 186), (80, 148), (170, 126), (290, 134), (380, 160), (412, 186), (380, 208), (290, 230), (170, 236), (80, 220));
        // Only the lower edge of the blue back ellipse shapes the pattern: centred at y 84 with a
        // half height of 104, it brings the colour down to y 188 at x 232 and curves up towards
        // both ends.
        return new FishSketch()
            .Region("#9CC9E8", FishParts.Fin((215, 136), (300, 140), (276, 84), 0.45f))
            .Region("#9CC9E8", FishParts.Fin((228, 228), (284, 226), (274, 274), 0.45f))
            .Region("#6FB1E0", FishParts.ForkTail(398, 186, 108, 92))
            .Region("#E7F0F5", body)
            .Region("#3F7FC4", Shapes.Ellipse(232, 84, 270, 104), body)
            .Region("#FF8E6B", Shapes.Blob((110, 186), (250, 172), (400, 182), (250, 200)), body)
            .Region("#C7E3F5", FishParts.Fin((138, 204), (162, 220), (200, 232), 0.7f))
            .Eye(92, 170, 26)
            .Line(FishParts.Gill(134, 160, 214), 4f)
            .Line(FishParts.Smile(60, 200, 22), 4f);
    }

    /// <summary>A floor goby: flat belly, big head with eyes on top, fins it props itself on.</summary>
    public static FishSketch Goby()
    {
        var body = Shapes.Blob((44, 252), (54, 196), (100, 160), (170, 154), (262, 176), (380, 204), (432, 228), (420, 266), (300, 288), (150, 296), (66, 288));
        // The eyes are centred at y 152 and 146, above the nearby head points at 160 and 154, so
        // they bulge over the top. They follow the body, which would otherwise cover their lower
        // parts.
        return new FishSketch()
            .Region("#F2A65A", FishParts.Fin((186, 172), (262, 182), (226, 100), 0.6f))
            .Region("#F2A65A", Shapes.Blob((280, 192), (300, 150), (370, 168), (402, 206), (392, 218)))
            .Region("#E38B4A", FishParts.FanTail(420, 246, 76, 50))
            .Region("#E8C07A", body)
            .Region("#FFF0D2", Shapes.Ellipse(240, 310, 230, 42), body)
            .Region("#B98358", Shapes.Circle(210, 214, 17))
            .Region("#B98358", Shapes.Circle(272, 236, 14))
            .Region("#B98358", Shapes.Circle(330, 222, 12))
            .Region("#B98358", Shapes.Circle(160, 242, 12))
            .Region("#FFD89A", Shapes.Blob((152, 258), (210, 250), (238, 292), (196, 318), (148, 304)))
            .Eye(92, 152, 30, -0.2f, -0.1f)
            .Eye(138, 146, 26, -0.2f, -0.1f)
            .Line(FishParts.Smile(70, 256, 30), 5f);
    }

    /// <summary>A flounder lying on the floor: flat oval fringed all round, both eyes on its upper side.</summary>
    public static FishSketch Flounder()
    {
        var fringe = Shapes.Blob((96, 210), (120, 150), (200, 112), (300, 108), (400, 140), (440, 200), (400, 262), (300, 292), (200, 292), (120, 266));
        var body = Shapes.Blob((70, 214), (96, 168), (170, 138), (280, 134), (380, 158), (412, 202), (380, 244), (280, 268), (170, 268), (96, 252));
        // The rays start at (250, 200), deep inside the body, and are limited to the fringe minus
        // the body, so they show on the rim alone. The two fans leave 40 degrees free towards the
        // tail and 40 towards the head.
        return new FishSketch()
            .Region("#8FD3C9", FishParts.FanTail(428, 202, 70, 52, 10))
            .Region("#7FC4B8", fringe)
            .Region("#F6C28B", body)
            .Region("#E58F5E", Shapes.Circle(230, 200, 22))
            .Region("#E58F5E", Shapes.Circle(300, 172, 16))
            .Region("#E58F5E", Shapes.Circle(318, 232, 18))
            .Region("#E58F5E", Shapes.Circle(368, 196, 13))
            .Region("#FFE3BF", Shapes.Ellipse(230, 200, 10, 10))
            .Line(FishParts.Rays((250, 200), -160, -20, 14, 200), Shapes.Minus(fringe, body), 3f)
            .Line(FishParts.Rays((250, 200), 20, 160, 12, 200), Shapes.Minus(fringe, body), 3f)
            .Eye(128, 172, 22, -0.3f, -0.2f)
            .Eye(170, 156, 22, -0.3f, -0.2f)
            .Line(FishParts.Smile(90, 226, 26), 5f);
    }

    public static FishSketch Puffer()
    {
        var spikes = new SkiaSharp.SKPath();
        for (var i = 0; i < 14; i++)
        {
            // Spikes stand 360 / 14, about 25.7 degrees, apart, the first at 8 degrees.
            var a = (i * 360f / 14 + 8) * MathF.PI / 180f;
            var (c, s) = (MathF.Cos(a), MathF.Sin(a));
            // The face looks left, where the cosine nears -1. This drops i = 6, 7 and 8, at about
            // 162, 188 and 214 degrees, and leaves 11 spikes.
            if (c < -0.8f)
                continue; // no spikes on the face
            // Each triangle has its base 112 units from the centre, 16 to either side, and its tip
            // at 150. The body's radius of 126 hides the base and leaves 24 units showing, as long
            // as both use the centre (248, 184).
            spikes.AddPath(Shapes.Polygon(
                (248 + c * 112 - s * 16, 184 + s * 112 + c * 16), (248 + c * 150, 184 + s * 150), (248 + c * 112 + s * 16, 184 + s * 112 - c * 16)));
        }

        var body = Shapes.Circle(248, 184, 126);
        return new FishSketch()
            .Region("#FFD84D", spikes)
            .Region("#A8D8A8", FishParts.FanTail(368, 184, 92, 62, 14))
            .Region("#FFD84D", body)
            .Region("#FFF5D9", Shapes.Ellipse(230, 300, 170, 100), body)
            .Region("#E8B43A", Shapes.Circle(300, 120, 14), body)
            .Region("#E8B43A", Shapes.Circle(340, 170, 11), body)
            .Region("#E8B43A", Shapes.Circle(262, 88, 11), body)
            .Region("#FF8FA3", Shapes.Ellipse(124, 204, 16, 18))
            .Region("#B9E4B0", FishParts.Fin((244, 198), (262, 226), (312, 226), 0.6f))
            .Eye(178, 148, 36)
            .Line(Shapes.Line((150, 236), (168, 242)), 4f);
    }
}
