using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;
using static PaperFins.Assets.Toolkit.Palette;

namespace PaperFins.Assets.Backgrounds;

/// <summary>
/// The two side ornaments that mark the bowl's left and right edge ("1_main/bowl_edge_left" and "_right"):
/// a cliff of stacked rock overgrown with kelp and coral, standing on the edge with its bulk outside the bowl.
/// </summary>
internal static class BowlEdgeFamily
{
    public const string Prefix = "1_main/bowl_edge_";

    public const string Family = "bowl_edges";
    public const int Width = 240;
    public const int Height = 450;

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix(Prefix);
        catalog.AddPicture(Family, Prefix + "left", () => Render(left: true));
        catalog.AddPicture(Family, Prefix + "right", () => Render(left: false));
    }

    private static Texture Render(bool left)
    {
        using var bitmap = Raster.NewBitmap(Width, Height);
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            if (!left)
                c.Scale(-1, 1, Width / 2f, 0); // the right one is drawn as a left one and turned round
            Paint(c, left ? 201 : 202);
        }

        return Raster.ToTexture(bitmap, Prefix + (left ? "left" : "right"));
    }

    /// <summary>Draws a left-edge ornament: the cliff's outer side at x = 0, its face turned to the bowl on the right.</summary>
    private static void Paint(SKCanvas c, int seed)
    {
        var noise = new Noise(seed);
        var rng = new SeededRandom(seed);
        // the cliff face: wide at the foot, narrowing as it rises, with a lumpy inner edge
        var face = new List<(float X, float Y)> { (-4, Height + 4), (-4, 6) };
        for (var y = 10f; y <= Height; y += 30)
        {
            var depth = y / Height;
            face.Add((40 + 70 * depth * depth + noise.Fractal(y / 60f, 1.5f, 3) * 40, y));
        }

        face.Add((150, Height + 4));
        var cliff = Shapes.Polygon([.. face]);
        using (var round = SKPathEffect.CreateCorner(24))
        using (var p = new SKPaint { PathEffect = round })
        {
            var smooth = new SKPath();
            p.GetFillPath(cliff, smooth);
            cliff = smooth;
        }

        using (var shadow = Paints.Soft(new SKColor(0, 20, 40, 70), 12))
            c.DrawPath(Shapes.Moved(cliff, 10, 0), shadow);
        var stone = Hex("#7E8F9C");
        using (var fill = Paints.Linear(new SKPoint(0, 0), new SKPoint(150, 0), [Darker(stone, 0.25f), stone, Lighter(stone, 0.15f)]))
            c.DrawPath(cliff, fill);
        c.Save();
        c.ClipPath(cliff, SKClipOperation.Intersect, true);
        // ledges of stacked stone
        for (var y = 30f; y < Height; y += 44 + rng.Next(20))
        {
            using var ledge = Paints.Stroke(Alpha(Darker(stone, 0.45f), 0.7f), 3);
            c.DrawPath(Shapes.Line((0, y), (60, y + 6 + rng.Next(8)), (170, y - 4)), ledge);
            using var lit = Paints.Stroke(Alpha(SKColors.White, 0.25f), 3);
            c.DrawPath(Shapes.Line((10, y + 6), (60, y + 12), (160, y + 3)), lit);
        }

        using (var moss = Paints.Soft(Alpha(Hex("#5FAF7A"), 0.55f), 6))
        {
            for (var i = 0; i < 6; i++)
                c.DrawOval(60 + rng.Next(60), 60 + i * 70, 24, 10, moss);
        }

        c.Restore();
        using (var line = Paints.Stroke(Darker(stone, 0.55f), 3.5f))
            c.DrawPath(cliff, line);

        // kelp climbing up the face into the water, and growth at the foot
        PlantLayers.Kelp(c, 120, Height + 2, 330, Hex("#4FA05A"), seed, 7);
        PlantLayers.Kelp(c, 160, Height + 2, 210, Hex("#62B86A"), seed + 1, 6);
        PlantLayers.FanCoral(c, 72, 246, 60, Hex("#C774D9"), seed + 2);
        PlantLayers.BranchCoral(c, 150, Height - 14, 70, Hex("#FF8A8A"), seed + 3);
        PlantLayers.Grass(c, 196, Height - 6, 50, 5, Hex("#5CC07A"), seed + 4);
        GroundLayers.Stone(c, 176, Height - 14, 26, 14, Hex("#9AA6B0"));
        GroundLayers.Stone(c, 214, Height - 8, 16, 9, Hex("#B3BCC3"));
        PlantLayers.Starfish(c, 100, 150, 15, Hex("#FF9E5E"), -70);
        PlantLayers.Shell(c, 120, Height - 30, 11, Hex("#FFE0CC"));
    }
}
