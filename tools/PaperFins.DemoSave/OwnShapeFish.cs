using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.DemoSave;

/// <summary>
/// Fish of the player's own shape for the demo bowl, drawn as a player would with the outline pen: a small round
/// fish with a forked tail, and a large whale-like one with a fluke, each with an eye; coloured as the rainbow
/// shows them, the outline on top.
/// </summary>
internal static class OwnShapeFish
{
    private const int W = OwnShape.Width;
    private const int H = OwnShape.Height;
    private const float Pen = 5f;

    /// <summary>The outline and the coloured picture of the small or the large fish.</summary>
    public static (byte[] Outline, byte[] Picture, OwnShapeArt Art) Make(bool large)
    {
        var outline = new Texture(W, H, "demo outline");
        var p = OwnShape.Pixels(outline);
        if (large)
        {
            Ellipse(p, 240f, 170f, 195f, 118f);
            Line(p, 428f, 190f, 500f, 270f);
            Line(p, 500f, 270f, 470f, 183f);
            Line(p, 470f, 183f, 505f, 95f);
            Line(p, 505f, 95f, 428f, 150f);
            Ellipse(p, 110f, 200f, 14f, 14f);
            Arc(p, 120f, 120f, 60f, 25f, 200f, 330f);
        }
        else
        {
            Ellipse(p, 220f, 183f, 95f, 62f);
            Line(p, 310f, 195f, 372f, 245f);
            Line(p, 372f, 245f, 352f, 183f);
            Line(p, 352f, 183f, 372f, 121f);
            Line(p, 372f, 121f, 310f, 171f);
            Ellipse(p, 165f, 200f, 10f, 10f);
        }

        outline.MarkChanged(0, 0, W, H);
        var png = PngCodec.Encode(outline);
        var art = OwnShape.Make(png) ?? throw new InvalidOperationException("the demo's own shape encloses no body");
        var picture = new Texture(W, H, "demo own shape");
        var dst = OwnShape.Pixels(picture);
        var refs = OwnShape.Pixels(art.Reference);
        var lines = OwnShape.Pixels(art.Line);
        for (var i = 0; i < dst.Length; i++)
            dst[i] = lines[i] >> 24 == 255 ? lines[i] : refs[i] >> 24 != 0 ? refs[i] : 0x00FFFFFFu;
        picture.MarkChanged(0, 0, W, H);
        return (png, PngCodec.Encode(picture), art);
    }

    private static void Ellipse(Span<uint> p, float cx, float cy, float rx, float ry) => Arc(p, cx, cy, rx, ry, 0f, 360f);

    private static void Arc(Span<uint> p, float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees)
    {
        var steps = (int)((rx + ry) * (toDegrees - fromDegrees) / 90f) + 8;
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            Dot(p, cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
    }

    private static void Line(Span<uint> p, float x0, float y0, float x1, float y1)
    {
        var steps = (int)MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)) + 1;
        for (var i = 0; i <= steps; i++)
            Dot(p, x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps);
    }

    /// <summary>One dab of the pen: a disc of its width.</summary>
    private static void Dot(Span<uint> p, float x, float y)
    {
        var r = Pen / 2f;
        for (var yy = (int)(y - r); yy <= (int)(y + r); yy++)
        {
            for (var xx = (int)(x - r); xx <= (int)(x + r); xx++)
            {
                if ((uint)xx < W && (uint)yy < H && (xx - x) * (xx - x) + (yy - y) * (yy - y) <= r * r)
                    p[yy * W + xx] = OwnShape.LineColour;
            }
        }
    }
}
