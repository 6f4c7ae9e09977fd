using PaperFins.Assets.Forge;
using PaperFins.Platform;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// Drawing-screen brushes. The plain crayon and pen are masks (any pixel with alpha paints at full strength),
/// so the crayon's grain is made of holes. Gold and silver brushes are copied pixel for pixel onto the paper
/// where their alpha is at least one half, so every pixel is either fully opaque metal or fully clear:
/// a half-clear pixel would leave a see-through speck in the saved fish.
/// </summary>
internal static class BrushPictures
{
    public const string Family = "ui-brushes";
    public const int CrayonSize = 24;
    public const int PenSize = 8;

    private static readonly byte[][] GoldTones = [[255, 212, 5], [255, 194, 1], [255, 240, 114], [255, 178, 1], [255, 229, 1]];
    private static readonly byte[][] SilverTones = [[204, 204, 204], [232, 232, 232], [199, 199, 199], [245, 245, 245], [209, 209, 209]];
    private static readonly byte[] Plain = [90, 90, 90];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("2_sketch/crayon_brush");
        catalog.AddPrefix("2_sketch/pen_brush");
        Pic.Add(catalog, Family, "2_sketch/crayon_brush", () => Brush("2_sketch/crayon_brush", CrayonSize, grain: 0.22f, [Plain], 1));
        Pic.Add(catalog, Family, "2_sketch/crayon_brush_gold", () => Brush("2_sketch/crayon_brush_gold", CrayonSize, grain: 0.22f, GoldTones, 2));
        Pic.Add(catalog, Family, "2_sketch/crayon_brush_silver", () => Brush("2_sketch/crayon_brush_silver", CrayonSize, grain: 0.22f, SilverTones, 3));
        Pic.Add(catalog, Family, "2_sketch/pen_brush", () => Brush("2_sketch/pen_brush", PenSize, grain: 0, [Plain], 4));
        Pic.Add(catalog, Family, "2_sketch/pen_brush_gold", () => Brush("2_sketch/pen_brush_gold", PenSize, grain: 0, GoldTones, 5));
        Pic.Add(catalog, Family, "2_sketch/pen_brush_silver", () => Brush("2_sketch/pen_brush_silver", PenSize, grain: 0, SilverTones, 6));
    }

    /// <summary>A round tip; the crayon's rim is rougher than its middle, like wax on paper.</summary>
    private static Texture Brush(string name, int size, float grain, byte[][] tones, int seed)
    {
        var texture = new Texture(size, size, name);
        var random = new SeededRandom(seed * 7919);
        var centre = (size - 1) / 2f;
        var radius = size / 2f - 0.3f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / radius;
                var roll = random.NextSingle();
                var tone = tones[random.Next(tones.Length)];
                if (d > 1f || roll < grain * d * d * 1.6f)
                    continue;
                var i = texture.IndexOf(x, y);
                texture.Pixels[i] = tone[0];
                texture.Pixels[i + 1] = tone[1];
                texture.Pixels[i + 2] = tone[2];
                texture.Pixels[i + 3] = 255;
            }
        }

        texture.Apply();
        return texture;
    }
}
