using PaperFins.Platform;
using SkiaSharp;

namespace PaperFins.Assets.Toolkit;

/// <summary>
/// Skia drawing surfaces and their hand-over to engine textures. Skia draws top-down and premultiplied;
/// textures are bottom-up with straight alpha, so every copy flips rows and unpremultiplies.
/// </summary>
internal static class Raster
{
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>Copies a premultiplied Skia bitmap into a new texture.</summary>
    public static Texture ToTexture(SKBitmap bitmap, string name)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height, name);
        CopyInto(bitmap.GetPixelSpan(), bitmap.RowBytes, texture);
        return texture;
    }

    /// <summary>Straight-alpha RGBA bytes laid out top-down into a new texture.</summary>
    public static Texture ToTexture(byte[] topDownStraight, int width, int height, string name)
    {
        var texture = new Texture(width, height, name);
        var rowBytes = width * 4;
        for (var row = 0; row < height; row++)
            Buffer.BlockCopy(topDownStraight, row * rowBytes, texture.Pixels, (height - 1 - row) * rowBytes, rowBytes);
        texture.Apply();
        return texture;
    }

    /// <summary>Premultiplied top-down bytes to straight top-down bytes (a fresh array).</summary>
    public static byte[] Unpremultiplied(SKBitmap bitmap)
    {
        var src = bitmap.GetPixelSpan();
        var result = new byte[bitmap.Width * bitmap.Height * 4];
        var rowBytes = bitmap.Width * 4;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var s = src.Slice(y * bitmap.RowBytes, rowBytes);
            var d = result.AsSpan(y * rowBytes, rowBytes);
            for (var i = 0; i < rowBytes; i += 4)
                Unpremultiply(s.Slice(i, 4), d.Slice(i, 4));
        }

        return result;
    }

    /// <summary>Fills a premultiplied bitmap with one colour at a coverage per pixel (top-down, 0..1).</summary>
    public static void FillCoverage(SKBitmap bitmap, float[] cover, SKColor color)
    {
        var dst = bitmap.GetPixelSpan();
        var width = bitmap.Width;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = y * bitmap.RowBytes;
            for (var x = 0; x < width; x++)
            {
                var a = cover[y * width + x];
                if (a <= 0)
                {
                    dst.Slice(row + x * 4, 4).Clear();
                    continue;
                }

                // coverage 1 is exactly opaque, which the line art's core relies on
                var alpha = a >= 1 ? 255 : (int)(a * 255 + 0.5f);
                var i = row + x * 4;
                dst[i] = (byte)((color.Red * alpha + 127) / 255);
                dst[i + 1] = (byte)((color.Green * alpha + 127) / 255);
                dst[i + 2] = (byte)((color.Blue * alpha + 127) / 255);
                dst[i + 3] = (byte)alpha;
            }
        }
    }

    /// <summary>Straight top-down bytes into a premultiplied Skia bitmap.</summary>
    public static SKBitmap FromStraight(byte[] topDownStraight, int width, int height)
    {
        var bitmap = NewBitmap(width, height);
        var dst = bitmap.GetPixelSpan();
        var rowBytes = width * 4;
        for (var y = 0; y < height; y++)
        {
            for (var i = 0; i < rowBytes; i += 4)
            {
                var si = y * rowBytes + i;
                var di = y * bitmap.RowBytes + i;
                int a = topDownStraight[si + 3];
                dst[di] = (byte)((topDownStraight[si] * a + 127) / 255);
                dst[di + 1] = (byte)((topDownStraight[si + 1] * a + 127) / 255);
                dst[di + 2] = (byte)((topDownStraight[si + 2] * a + 127) / 255);
                dst[di + 3] = (byte)a;
            }
        }

        return bitmap;
    }

    /// <summary>A texture (bottom-up, straight) as a premultiplied Skia bitmap, for composing sheets.</summary>
    public static SKBitmap FromTexture(Texture texture)
    {
        var rowBytes = texture.Width * 4;
        var topDown = new byte[texture.Pixels.Length];
        for (var row = 0; row < texture.Height; row++)
            Buffer.BlockCopy(texture.Pixels, (texture.Height - 1 - row) * rowBytes, topDown, row * rowBytes, rowBytes);
        return FromStraight(topDown, texture.Width, texture.Height);
    }

    private static void CopyInto(ReadOnlySpan<byte> premul, int srcRowBytes, Texture texture)
    {
        var rowBytes = texture.Width * 4;
        for (var y = 0; y < texture.Height; y++)
        {
            var s = premul.Slice(y * srcRowBytes, rowBytes);
            var d = texture.Pixels.AsSpan((texture.Height - 1 - y) * rowBytes, rowBytes);
            for (var i = 0; i < rowBytes; i += 4)
                Unpremultiply(s.Slice(i, 4), d.Slice(i, 4));
        }

        texture.Apply();
    }

    private static void Unpremultiply(ReadOnlySpan<byte> s, Span<byte> d)
    {
        int a = s[3];
        if (a == 255)
        {
            d[0] = s[0];
            d[1] = s[1];
            d[2] = s[2];
            d[3] = 255;
        }
        else if (a == 0)
        {
            d[0] = d[1] = d[2] = d[3] = 0;
        }
        else
        {
            d[0] = (byte)Math.Min(255, (s[0] * 255 + a / 2) / a);
            d[1] = (byte)Math.Min(255, (s[1] * 255 + a / 2) / a);
            d[2] = (byte)Math.Min(255, (s[2] * 255 + a / 2) / a);
            d[3] = (byte)a;
        }
    }
}
