/*
 * Helpers that fetch a picture's texture from AssetForge.Catalog and sum up its pixels, read as
 * four bytes with alpha last.
 */
using PaperFins.Platform;

namespace PaperFins.Assets.Tests.UiArt;

internal static class PictureReading
{
    public static Texture Texture(string path) => ((Sprite)AssetForge.Catalog.Get(path)!).Texture;

    /// <summary>
    /// Counts any alpha above 0, so half-clear pixels are included, unlike in MeanColour.
    /// </summary>
    public static int Opaque(Texture t)
    {
        var n = 0;
        for (var i = 3; i < t.Pixels.Length; i += 4)
            n += t.Pixels[i] > 0 ? 1 : 0;
        return n;
    }

    /// <summary>Mean colour of the pixels that are fully opaque.</summary>
    public static (double R, double G, double B) MeanColour(Texture t)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            if (t.Pixels[i + 3] != 255)
                continue;
            r += t.Pixels[i];
            g += t.Pixels[i + 1];
            b += t.Pixels[i + 2];
            n++;
        }

        // With no fully opaque pixel this is 0 / 0 in doubles, which gives NaN and does not throw.
        return (r / n, g / n, b / n);
    }
}
