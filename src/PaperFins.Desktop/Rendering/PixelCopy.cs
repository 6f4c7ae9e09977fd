using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// Copies a block of a texture's straight-alpha pixels into a tight buffer with the alpha multiplied in.
/// Pictures are drawn premultiplied so that filtering and mipmaps never bleed the colour of transparent
/// pixels (black fringes around a fish drawn small).
/// </summary>
internal static class PixelCopy
{
    public static void Premultiplied(byte[] source, int sourceWidth, RectInt block, byte[] destination)
    {
        var d = 0;
        for (var row = block.Y; row < block.YMax; row++)
        {
            var s = (row * sourceWidth + block.X) * 4;
            for (var col = 0; col < block.Width; col++, s += 4, d += 4)
            {
                var a = source[s + 3];
                if (a == 255)
                {
                    destination[d] = source[s];
                    destination[d + 1] = source[s + 1];
                    destination[d + 2] = source[s + 2];
                }
                else
                {
                    destination[d] = (byte)((source[s] * a + 127) / 255);
                    destination[d + 1] = (byte)((source[s + 1] * a + 127) / 255);
                    destination[d + 2] = (byte)((source[s + 2] * a + 127) / 255);
                }

                destination[d + 3] = a;
            }
        }
    }

    /// <summary>A texture's shape in white (premultiplied: every channel is the alpha), for outlines drawn in one colour.</summary>
    public static void Silhouette(byte[] source, byte[] destination, int pixelCount)
    {
        for (int i = 0, p = 3; i < pixelCount; i++, p += 4)
        {
            var a = source[p];
            destination[p - 3] = a;
            destination[p - 2] = a;
            destination[p - 1] = a;
            destination[p] = a;
        }
    }
}
