using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>
/// Food items lying in the bowl: each kind in eight stages "_a" (whole) to "_h" (last crumbs), where every
/// stage keeps the bites of the one before and takes more, plus the soft shadow under food and eggs.
/// </summary>
internal static class FoodPictures
{
    public const string Family = "ui-food";
    public const int Kinds = 8;
    public const string Stages = "abcdefgh";

    /// <summary>Picture side by kind: the food reaches down to its shadow, which sits lower for bigger foods.</summary>
    public static readonly int[] Side = [150, 108, 150, 160, 132, 124, 138, 184];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix("8_inventory/food_");
        for (var kind = 0; kind < Kinds; kind++)
        {
            for (var stage = 0; stage < Stages.Length; stage++)
            {
                var (k, s) = (kind, stage);
                var path = "8_inventory/food_" + Pic.N(kind + 1, 4) + "_" + Stages[stage];
                Pic.Add(catalog, Family, path, Side[k], Side[k], c => Draw(c, k, s));
            }
        }

        Pic.Add(catalog, Family, "8_inventory/food_shadow", 120, 30, c =>
        {
            using var shadow = Paints.Soft(Palette.Alpha(Palette.Hex("#0E3A48"), 0.38f), 4.5f);
            c.DrawOval(new SKRect(12, 7, 108, 23), shadow);
        });
    }

    /// <summary>The food scaled into its picture, with the bites of its stage taken out.</summary>
    public static void Draw(SKCanvas c, int kind, int stage)
    {
        var side = Side[kind];
        var scale = (side - 8) / 100f;
        c.Save();
        c.Translate(4, 4);
        c.Scale(scale);
        if (stage == 0)
        {
            FoodDesigns.All[kind](c);
            c.Restore();
            return;
        }

        // the bite edge gets the same ink rim as the rest of the food, then the bitten part goes
        using var bites = Bites(kind, stage);
        c.SaveLayer();
        FoodDesigns.All[kind](c);
        using (var rim = Paints.Stroke(Palette.Ink, 7f))
        {
            rim.BlendMode = SKBlendMode.SrcATop;
            c.DrawPath(bites, rim);
        }

        using (var gone = Paints.Fill(SKColors.Black))
        {
            gone.BlendMode = SKBlendMode.DstOut;
            c.DrawPath(bites, gone);
        }

        c.Restore();
        c.Restore();
    }

    private const float FrontX = 118, FrontY = -18;

    /// <summary>The share of the food each stage leaves (before the scallops take their bit).</summary>
    private static readonly float[] Keep = [1f, 0.9f, 0.78f, 0.66f, 0.54f, 0.42f, 0.31f, 0.2f];

    /// <summary>
    /// The eaten part: a bite front that sweeps in from the upper right, further each stage, with a scalloped edge
    /// of tooth-round bites. It is measured on the food itself, so the first bite always takes something and the
    /// last leaves a morsel, whatever the food's shape.
    /// </summary>
    public static SKPath Bites(int kind, int stage)
    {
        var distances = Distances(kind);
        var reach = distances[(int)((distances.Length - 1) * (1f - Keep[stage]))] + 2f;
        var path = new SKPath();
        path.AddCircle(FrontX, FrontY, reach);
        // bites along the front, offset per stage so the edge never repeats
        for (var a = 95f + stage * 7f; a < 185f; a += 11f)
        {
            var rad = a * MathF.PI / 180f;
            path.AddCircle(FrontX + MathF.Cos(rad) * reach, FrontY + MathF.Sin(rad) * reach, 8.5f);
        }

        return path;
    }

    /// <summary>Distances of the food's pixels from the bite front's centre in design units, nearest first.</summary>
    private static float[] Distances(int kind)
    {
        const int side = 120;
        using var bitmap = Raster.NewBitmap(side, side);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(10, 10);
            FoodDesigns.All[kind](canvas);
        }

        var pixels = bitmap.GetPixelSpan();
        var result = new List<float>();
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                if (pixels[y * bitmap.RowBytes + x * 4 + 3] < 128)
                    continue;
                var d = MathF.Sqrt((x - 10 - FrontX) * (x - 10 - FrontX) + (y - 10 - FrontY) * (y - 10 - FrontY));
                result.Add(d);
            }
        }

        result.Sort();
        return [.. result];
    }
}
