using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PaperFins.Platform;

/// <summary>PNG encoding and bounded decoding of <see cref="Texture"/>s.</summary>
public static class PngCodec
{
    // The decoders' scratch rows, kept in a pool of their own: the shared pool keeps a buffer for every thread
    // that ever decoded, and a bowl of drawings decoded side by side left one of 1 MB per thread for good. This
    // one keeps two of each size; buffers beyond those are ordinary garbage once let go.
    private static readonly ArrayPool<byte> Scratch = ArrayPool<byte>.Create(maxArrayLength: 4 << 20, maxArraysPerBucket: 2);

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
        Texture? made = null;
        return TryDecode(png, maxWidth, maxHeight, (w, h) => (made = new Texture(w, h)).Pixels, out error) ? made : null;
    }

    /// <summary>
    /// True when the PNG bytes decode whole within the bounds, as <see cref="TryDecode(ReadOnlySpan{byte}, int, int, out string)"/>
    /// would decode them; the pixels go into a borrowed buffer and are let go, so a check allocates no picture.
    /// </summary>
    public static bool Decodes(ReadOnlySpan<byte> png, int maxWidth, int maxHeight, out string error)
    {
        byte[]? borrowed = null;
        try
        {
            return TryDecode(png, maxWidth, maxHeight, (w, h) => borrowed = Scratch.Rent(w * h * 4), out error);
        }
        finally
        {
            if (borrowed is not null)
                Scratch.Return(borrowed);
        }
    }

    /// <summary>
    /// Decodes PNG bytes as <see cref="TryDecode(ReadOnlySpan{byte}, int, int, out string)"/> does, then asks
    /// <paramref name="target"/> for the pixel array of that size (rows bottom-up) and fills it; nothing is asked
    /// of the target when the picture does not decode.
    /// </summary>
    internal static bool TryDecode(ReadOnlySpan<byte> png, int maxWidth, int maxHeight, Func<int, int, byte[]> target, out string error)
    {
        error = "";
        if (png.Length < 8 || png[0] != 0x89 || png[1] != (byte)'P' || png[2] != (byte)'N' || png[3] != (byte)'G')
        {
            error = "not a PNG picture";
            return false;
        }

        byte[]? rows = null;
        var pin = default(GCHandle);
        try
        {
            using var data = SKData.CreateCopy(png);
            using var codec = SKCodec.Create(data);
            if (codec is null)
            {
                error = "PNG header does not decode";
                return false;
            }

            var w = codec.Info.Width;
            var h = codec.Info.Height;
            if (w <= 0 || h <= 0 || w > maxWidth || h > maxHeight || w > Texture.MaxSide || h > Texture.MaxSide)
            {
                error = $"picture size {w} x {h} is beyond the bound {maxWidth} x {maxHeight}";
                return false;
            }

            // The decoder writes into a borrowed buffer: decoding a page of drawings leaves no garbage behind.
            var rowBytes = w * 4;
            rows = Scratch.Rent(rowBytes * h);
            pin = GCHandle.Alloc(rows, GCHandleType.Pinned);
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            // The default options say the memory is not zeroed, so clear pixels are written too: the borrowed
            // buffer still holds the last picture decoded.
            var result = codec.GetPixels(info, pin.AddrOfPinnedObject(), rowBytes, SKCodecOptions.Default);
            if (result == SKCodecResult.IncompleteInput)
            {
                error = "PNG picture is truncated";
                return false;
            }

            if (result != SKCodecResult.Success)
            {
                error = $"PNG pixels do not decode ({result})";
                return false;
            }

            var pixels = target(w, h);
            for (var row = 0; row < h; row++)
                Buffer.BlockCopy(rows, row * rowBytes, pixels, (h - 1 - row) * rowBytes, rowBytes);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"PNG does not decode: {e.Message}";
            return false;
        }
        finally
        {
            if (pin.IsAllocated)
                pin.Free();
            if (rows is not null)
                Scratch.Return(rows);
        }
    }
}
