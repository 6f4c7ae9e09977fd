using SkiaSharp;

namespace PaperFins.Platform;

/// <summary>PNG encoding and bounded decoding of <see cref="Texture"/>s.</summary>
public static class PngCodec
{
    /// <summary>The encoder's usual effort (zlib level 6).</summary>
    public const int DefaultLevel = 6;

    /// <summary>
    /// Encodes a texture (rows bottom-up) as a PNG (rows top-down); <paramref name="level"/> is the zlib effort
    /// 0..9, lower being faster and larger.
    /// </summary>
    public static byte[] Encode(Texture texture, int level = DefaultLevel)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var rowBytes = texture.Width * 4;
        var basePtr = bitmap.GetPixels();
        for (var row = 0; row < texture.Height; row++)
        {
            System.Runtime.InteropServices.Marshal.Copy(
                texture.Pixels, (texture.Height - 1 - row) * rowBytes, IntPtr.Add(basePtr, row * bitmap.RowBytes), rowBytes);
        }

        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, Math.Clamp(level, 0, 9)))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>
    /// Decodes PNG bytes. Gives null, with the reason in <paramref name="error"/>, for bytes that are not a
    /// PNG, a damaged picture, or one larger than the bounds (checked before any pixel memory is taken).
    /// </summary>
    public static Texture? TryDecode(ReadOnlySpan<byte> png, int maxWidth, int maxHeight, out string error)
    {
        error = "";
        if (png.Length < 8 || png[0] != 0x89 || png[1] != (byte)'P' || png[2] != (byte)'N' || png[3] != (byte)'G')
        {
            error = "not a PNG picture";
            return null;
        }

        try
        {
            using var data = SKData.CreateCopy(png);
            using var codec = SKCodec.Create(data);
            if (codec is null)
            {
                error = "PNG header does not decode";
                return null;
            }

            var w = codec.Info.Width;
            var h = codec.Info.Height;
            if (w <= 0 || h <= 0 || w > maxWidth || h > maxHeight || w > Texture.MaxSide || h > Texture.MaxSide)
            {
                error = $"picture size {w} x {h} is beyond the bound {maxWidth} x {maxHeight}";
                return null;
            }

            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            var result = codec.GetPixels(info, bitmap.GetPixels());
            if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput)
            {
                error = $"PNG pixels do not decode ({result})";
                return null;
            }

            if (result == SKCodecResult.IncompleteInput)
            {
                error = "PNG picture is truncated";
                return null;
            }

            var texture = new Texture(w, h);
            var rowBytes = w * 4;
            var span = bitmap.GetPixelSpan();
            for (var row = 0; row < h; row++)
                span.Slice(row * bitmap.RowBytes, rowBytes).CopyTo(texture.Pixels.AsSpan((h - 1 - row) * rowBytes, rowBytes));
            return texture;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"PNG does not decode: {e.Message}";
            return null;
        }
    }
}
