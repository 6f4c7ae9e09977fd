/*
 * Gives the catalogue one picture entry per painter; each entry's delegate calls Render, which
 * runs the painter on a new bitmap and converts that to a texture.
 */
using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.Backgrounds;

/// <summary>The ten bowl backgrounds "1_main/bg_main_0001" to "_0010", 2400 x 450; the last four are rare.</summary>
internal static class BackgroundFamily
{
    public const string Prefix = "1_main/bg_main_";

    public static readonly IReadOnlyList<Action<SKCanvas>> Painters =
    [
        Places.SunnyShallows,
        Places.CoralGarden,
        Places.KelpForest,
        Places.SunkenShip,
        Places.TwilightDeep,
        Places.RockyLagoon,
        RarePlaces.LostCity,
        RarePlaces.CrystalCave,
        RarePlaces.CandyReef,
        RarePlaces.RainbowSunset,
    ];

    public static void AddTo(ForgeCatalog catalog)
    {
        catalog.AddPrefix(Prefix);
        for (var i = 0; i < Painters.Count; i++)
        {
            // The position in the list decides the path: index 0 becomes "1_main/bg_main_0001" and
            // index 9 "_0010", so reordering the painters changes which place a path shows.
            var path = $"{Prefix}{i + 1:0000}";
            var paint = Painters[i];
            catalog.AddPicture("backgrounds", path, () => Render(paint, path));
        }
    }

    public static Texture Render(Action<SKCanvas> paint, string name)
    {
        using var bitmap = Raster.NewBitmap(WaterLayers.Width, WaterLayers.Height);
        // The inner using closes the canvas before the bitmap is converted.
        using (var canvas = new SKCanvas(bitmap))
            paint(canvas);
        return Raster.ToTexture(bitmap, name);
    }
}
