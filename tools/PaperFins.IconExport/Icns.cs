using System.Buffers.Binary;

namespace PaperFins.IconExport;

/// <summary>A macOS icon file holding PNG pictures: "icns", its length, then one typed block per size.</summary>
internal static class Icns
{
    // The block types that hold a PNG of exactly this many pixels a side.
    private static readonly (int Size, string Type)[] Types = [(32, "ic11"), (64, "ic12"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10")];

    /// <summary>The file for the sizes that have a block type, or null when none has.</summary>
    public static byte[]? From(IReadOnlyDictionary<int, byte[]> pngs)
    {
        var blocks = Types.Where(t => pngs.ContainsKey(t.Size)).Select(t => (t.Type, Png: pngs[t.Size])).ToList();
        if (blocks.Count == 0)
            return null;
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[8];
        Write(file, header, "icns", 8 + blocks.Sum(b => 8 + b.Png.Length));
        foreach (var (type, png) in blocks)
        {
            Write(file, header, type, 8 + png.Length);
            file.Write(png);
        }

        return file.ToArray();
    }

    private static void Write(Stream file, Span<byte> header, string type, int length)
    {
        for (var i = 0; i < 4; i++)
            header[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
