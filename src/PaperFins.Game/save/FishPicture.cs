using System.Buffers.Binary;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

/// <summary>
/// Fish pictures as stored in their records: a PNG of the drawing canvas. The cheap check looks at the PNG
/// signature, a header chunk with a size inside the bounds, and a chain of chunks that stays inside the bytes
/// and ends with the end chunk, without decoding a pixel. The whole check (<see cref="Problem"/>) adds every
/// chunk's check value and a full decode: a byte changed inside the image data keeps the chain whole.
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

    /// <summary>
    /// Null for a picture the game can show: a whole PNG within the bounds whose every chunk matches its check
    /// value and whose pixels decode. Otherwise what is wrong with it.
    /// </summary>
    public static string? Problem(ReadOnlySpan<byte> png, int maxWidth, int maxHeight)
    {
        if (!IsAcceptable(png, maxWidth, maxHeight))
            return $"it is not a PNG of at most {maxWidth} x {maxHeight}";
        if (FirstBadChunk(png) is { } at)
            return $"its chunk at byte {at} does not match its check value";
        return PngCodec.Decodes(png, maxWidth, maxHeight, out var error) ? null : error;
    }

    /// <summary>Where the first chunk whose check value is wrong starts, or null; the chain is known whole.</summary>
    private static int? FirstBadChunk(ReadOnlySpan<byte> png)
    {
        var at = 8;
        while (at + 12 <= png.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            // The check value covers the type and the data.
            if (Crc32.Of(png.Slice(at + 4, 4 + length)) != BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]))
                return at;
            if (png.Slice(at + 4, 4).SequenceEqual("IEND"u8))
                return null;
            at += 12 + length;
        }

        return null;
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

/// <summary>The check value of PNG chunks (the polynomial of zlib and zip), eight bytes a step.</summary>
internal static class Crc32
{
    private static readonly uint[] Table = MakeTable();

    public static uint Of(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        var t = Table;
        while (data.Length >= 8)
        {
            var one = BinaryPrimitives.ReadUInt32LittleEndian(data) ^ crc;
            var two = BinaryPrimitives.ReadUInt32LittleEndian(data[4..]);
            crc = t[(7 * 256) + (one & 0xFF)] ^ t[(6 * 256) + ((one >> 8) & 0xFF)] ^ t[(5 * 256) + ((one >> 16) & 0xFF)] ^ t[(4 * 256) + (one >> 24)]
                ^ t[(3 * 256) + (two & 0xFF)] ^ t[(2 * 256) + ((two >> 8) & 0xFF)] ^ t[256 + ((two >> 16) & 0xFF)] ^ t[two >> 24];
            data = data[8..];
        }

        foreach (var b in data)
            crc = t[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] MakeTable()
    {
        var t = new uint[8 * 256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }

        for (var n = 0; n < 256; n++)
        {
            for (var slice = 1; slice < 8; slice++)
                t[(slice * 256) + n] = (t[((slice - 1) * 256) + n] >> 8) ^ t[t[((slice - 1) * 256) + n] & 0xFF];
        }

        return t;
    }
}
