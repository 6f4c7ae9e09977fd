using System.Buffers.Binary;

namespace PaperFins.Game;

/// <summary>A cheap look at a fish picture's PNG header, without decoding its pixels.</summary>
internal static class FishPicture
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>True for a PNG whose first chunk is a header with a size inside the bounds.</summary>
    public static bool IsAcceptable(ReadOnlySpan<byte> png, int maxWidth, int maxHeight)
    {
        if (png.Length < 33 || !png[..8].SequenceEqual(Signature))
            return false;
        if (BinaryPrimitives.ReadUInt32BigEndian(png[8..]) != 13 || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
            return false;
        var width = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        return width >= 1 && height >= 1 && width <= maxWidth && height <= maxHeight;
    }
}
