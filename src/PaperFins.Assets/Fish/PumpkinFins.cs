/*
 * Lays leaves, vines and a flower over a bitmap made from the pumpkin's line texture and returns
 * the result as a texture. Render sets the fish's placement as the canvas matrix before drawing,
 * so the coordinates given to Leaf and Vine are those of the pumpkin sketch. Leaves that are moved
 * or lengthened must still fit the room that sketch reserves.
 */
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.Fish;

/// <summary>
/// The pumpkin fish's growing fins: its line art with more leaves and curling vines laid over it
/// (level 1 a few sprouts, level 2 a full crown), shown above the fish as it fills up.
/// </summary>
internal static class PumpkinFins
{
    public static Texture Render(FishArt pumpkin, int level, string name)
    {
        using var bitmap = Raster.FromTexture(pumpkin.Line);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.SetMatrix(pumpkin.Placement);
            // This leaf and the next lengthen with the level, this one from 84 at level 1 to 98 at
            // level 2; the level is not clamped.
            Leaf(canvas, 232, 44, -150, 70 + level * 14, "#7CC46B");
            Leaf(canvas, 268, 40, -30, 64 + level * 16, "#5FAE55");
            Vine(canvas, Shapes.Line((262, 34), (300, 8), (330, 20), (318, 40), (302, 30)));
            if (level >= 2)
            {
                Leaf(canvas, 250, 34, -95, 70, "#8ED17A");
                Leaf(canvas, 140, 300, 130, 70, "#5FAE55");
                Leaf(canvas, 360, 300, 50, 70, "#7CC46B");
                Vine(canvas, Shapes.Line((226, 40), (190, 14), (158, 22), (166, 44), (182, 36)));
                using var petal = Paints.Fill(Palette.Hex("#FFE066"));
                using var rim = Paints.Stroke(Palette.Ink, 4f);
                var flower = Shapes.Star(346, 28, 22, 11, -90);
                canvas.DrawPath(flower, petal);
                canvas.DrawPath(flower, rim);
            }
        }

        var texture = Raster.ToTexture(bitmap, name);
        return texture;
    }

    private static void Leaf(SKCanvas canvas, float x, float y, float angleDeg, float length, string hex)
    {
        // The leaf is built along the x axis with its stalk at the origin, so turning and moving
        // it puts the stalk at (x, y). A length of 70 gives side points 21 units out.
        var leaf = Shapes.Moved(Shapes.Blob((0, 0), (length * 0.35f, -length * 0.3f), (length, 0), (length * 0.35f, length * 0.3f)), x, y, angleDeg);
        using var fill = Paints.Fill(Palette.Hex(hex));
        using var rim = Paints.Stroke(Palette.Ink, 5f);
        canvas.DrawPath(leaf, fill);
        canvas.DrawPath(leaf, rim);
        var vein = Shapes.Moved(Shapes.Line((length * 0.15f, 0), (length * 0.8f, 0)), x, y, angleDeg);
        using var veinPaint = Paints.Stroke(Palette.Ink, 3f);
        canvas.DrawPath(vein, veinPaint);
    }

    private static void Vine(SKCanvas canvas, SKPath path)
    {
        using var paint = Paints.Stroke(Palette.Ink, 5f);
        canvas.DrawPath(path, paint);
    }
}
