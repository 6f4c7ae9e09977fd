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

    /// <summary>
    /// Halves premultiplied RGBA pixels in place, each new pixel the mean of a 2 x 2 block (an odd last row or
    /// column is averaged with itself); gives the new size. Writes never overtake the reads still to come.
    /// </summary>
    public static (int Width, int Height) HalveInPlace(byte[] pixels, int width, int height)
    {
        int w = (width + 1) / 2, h = (height + 1) / 2;
        for (var y = 0; y < h; y++)
        {
            int r0 = 2 * y * width, r1 = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < w; x++)
            {
                int c0 = 2 * x, c1 = Math.Min(2 * x + 1, width - 1);
                int a = (r0 + c0) * 4, b = (r0 + c1) * 4, c = (r1 + c0) * 4, d = (r1 + c1) * 4, o = (y * w + x) * 4;
                for (var k = 0; k < 4; k++)
                    pixels[o + k] = (byte)((pixels[a + k] + pixels[b + k] + pixels[c + k] + pixels[d + k] + 2) / 4);
            }
        }

        return (w, h);
    }

    /// <summary>Bytes of a whole chain of smaller levels under a <paramref name="width"/> x <paramref name="height"/> picture, the picture included.</summary>
    public static int ChainBytes(int width, int height)
    {
        var bytes = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            bytes += w * h * 4;
            if (w == 1 && h == 1)
                return bytes;
        }
    }

    /// <summary>
    /// Writes the smaller levels of premultiplied RGBA pixels after them, each level half the one before (rounded
    /// down, as the GPU sizes them) down to one pixel, each pixel the mean of a 2 x 2 block of the level above (a
    /// side of one pixel averaged with itself). <paramref name="pixels"/> holds the picture at its start and has room
    /// for <see cref="ChainBytes"/>; gives the number of levels, the picture counted.
    /// </summary>
    public static int MakeChain(byte[] pixels, int width, int height)
    {
        var levels = 1;
        var from = 0;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            var to = from + width * height * 4;
            for (var y = 0; y < h; y++)
            {
                int r0 = from + 2 * y * width * 4, r1 = from + Math.Min(2 * y + 1, height - 1) * width * 4;
                for (var x = 0; x < w; x++)
                {
                    int c0 = 2 * x * 4, c1 = Math.Min(2 * x + 1, width - 1) * 4, o = to + (y * w + x) * 4;
                    for (var k = 0; k < 4; k++)
                        pixels[o + k] = (byte)((pixels[r0 + c0 + k] + pixels[r0 + c1 + k] + pixels[r1 + c0 + k] + pixels[r1 + c1 + k] + 2) / 4);
                }
            }

            from = to;
            width = w;
            height = h;
            levels++;
        }

        return levels;
    }
}
