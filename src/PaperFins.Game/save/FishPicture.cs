using System.Buffers.Binary;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>
/// Fish pictures as stored in their records: a PNG of the drawing canvas. The cheap check looks at the PNG
/// signature, a header chunk with a size inside the bounds, and a chain of chunks that stays inside the bytes
/// and ends with the end chunk, without decoding a pixel.
/// </summary>
public static class FishPicture
{
    /// <summary>The drawing canvas, in pixels.</summary>
    public const int Width = 520;

    public const int Height = 366;

    /// <summary>
    /// The picture of a fish record as a texture. Bytes that are not a PNG within the canvas, or do not decode,
    /// give a blank (transparent) 520 x 366 picture instead of failing: a damaged drawing never stops the game.
    /// </summary>
    public static Texture DecodeOrBlank(byte[]? png)
    {
        if (png is not null && IsAcceptable(png, Width, Height) && PngCodec.TryDecode(png, Width, Height, out _) is { } picture)
            return picture;
        return new Texture(Width, Height);
    }

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>True for a PNG whose header and chunk chain look whole, with a size inside the bounds.</summary>
    public static bool IsAcceptable(ReadOnlySpan<byte> png, int maxWidth, int maxHeight)
    {
        if (png.Length < 8 + 25 || !png[..8].SequenceEqual(Signature))
            return false;
        if (BinaryPrimitives.ReadUInt32BigEndian(png[8..]) != 13 || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
            return false;
        var width = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        if (width < 1 || height < 1 || width > maxWidth || height > maxHeight)
            return false;

        // Each chunk: 4 bytes length, 4 bytes type, the data, 4 bytes check value.
        var at = 8;
        var sawData = false;
        while (at + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > int.MaxValue || at + 12 + (long)length > png.Length)
                return false;
            var type = png.Slice(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8))
                sawData = true;
            if (type.SequenceEqual("IEND"u8))
                return sawData;
            at += 12 + (int)length;
        }

        return false;
    }
}
