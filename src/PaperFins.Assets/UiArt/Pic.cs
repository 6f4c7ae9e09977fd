using PaperFins.Assets.Forge;
using PaperFins.Assets.Toolkit;
using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.UiArt;

/// <summary>Makes one picture from a drawing routine and hands it to the catalog as a sprite.</summary>
internal static class Pic
{
    public static Texture Draw(int width, int height, string name, Action<SKCanvas> draw)
    {
        using var bitmap = Raster.NewBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }

        return Raster.ToTexture(bitmap, name);
    }

    /// <summary>Registers a sprite drawn on first request at the given size.</summary>
    public static void Add(ForgeCatalog catalog, string family, string path, int width, int height, Action<SKCanvas> draw) =>
        catalog.AddPicture(family, path, () => Draw(width, height, path, draw));

    /// <summary>Registers a sprite made from a texture on first request.</summary>
    public static void Add(ForgeCatalog catalog, string family, string path, Func<Texture> make) =>
        catalog.AddPicture(family, path, make);

    /// <summary>Number with at least the given digits ("0001").</summary>
    public static string N(int value, int digits) => value.ToString("D" + digits, System.Globalization.CultureInfo.InvariantCulture);
}
