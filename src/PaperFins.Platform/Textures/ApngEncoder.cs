using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace PaperFins.Platform;

/// <summary>
/// Writes an animated PNG from opaque frames of one size. The first frame is the still picture every PNG
/// reader shows; each later frame holds only the block that changed since the one before, its unchanged pixels
/// clear and laid over the last frame, so a drawing growing stroke by stroke costs little per frame. A frame
/// that changes nothing lengthens the one before instead. Frames are filtered and packed side by side.
/// </summary>
public static class ApngEncoder
{
    /// <summary>
    /// Encodes <paramref name="frames"/> (RGBA pixels as little-endian uints, rows bottom-up like a
    /// <see cref="Texture"/>), each shown for one <paramref name="fps"/>-th of a second; the film loops.
    /// </summary>
    public static byte[] Encode(IReadOnlyList<uint[]> frames, int width, int height, int fps, CompressionLevel level = CompressionLevel.Optimal)
    {
        ArgumentOutOfRangeException.ThrowIfZero(frames.Count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        foreach (var frame in frames)
        {
            if (frame.Length != width * height)
                throw new ArgumentException("every frame must be width x height pixels", nameof(frames));
        }

        // Which frames are shown, for how many ticks, and the block each one changes.
        var shown = new List<(int Frame, int Ticks, RectInt Block)> { (0, 1, new RectInt(0, 0, width, height)) };
        for (var i = 1; i < frames.Count; i++)
        {
            var block = Changed(frames[i - 1], frames[i], width, height);
            if (block.IsEmpty)
                shown[^1] = shown[^1] with { Ticks = shown[^1].Ticks + 1 };
            else
                shown.Add((i, 1, block));
        }

        var packed = new byte[shown.Count][];
        Parallel.For(0, shown.Count, k =>
        {
            var (frame, _, block) = shown[k];
            packed[k] = Pack(frames[frame], k == 0 ? null : frames[shown[k - 1].Frame], block, width, height, level);
        });

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        header[10] = header[11] = header[12] = 0;
        Chunk(png, "IHDR", header);
        Span<byte> animation = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(animation, shown.Count);
        BinaryPrimitives.WriteInt32BigEndian(animation[4..], 0); // loops for ever
        Chunk(png, "acTL", animation);

        var sequence = 0;
        Span<byte> control = stackalloc byte[26];
        for (var k = 0; k < shown.Count; k++)
        {
            var (_, ticks, block) = shown[k];
            // PNG rows run top-down: the block's top row is counted from the texture's top.
            BinaryPrimitives.WriteInt32BigEndian(control, sequence++);
            BinaryPrimitives.WriteInt32BigEndian(control[4..], block.Width);
            BinaryPrimitives.WriteInt32BigEndian(control[8..], block.Height);
            BinaryPrimitives.WriteInt32BigEndian(control[12..], block.X);
            BinaryPrimitives.WriteInt32BigEndian(control[16..], height - block.YMax);
            BinaryPrimitives.WriteUInt16BigEndian(control[20..], (ushort)Math.Min(ticks, ushort.MaxValue));
            BinaryPrimitives.WriteUInt16BigEndian(control[22..], (ushort)fps);
            control[24] = 0; // leave the frame as it is for the next one
            control[25] = (byte)(k == 0 ? 0 : 1); // the first frame replaces, the others lay over
            Chunk(png, "fcTL", control);
            if (k == 0)
            {
                Chunk(png, "IDAT", packed[k]);
            }
            else
            {
                var data = new byte[4 + packed[k].Length];
                BinaryPrimitives.WriteInt32BigEndian(data, sequence++);
                packed[k].CopyTo(data, 4);
                Chunk(png, "fdAT", data);
            }
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The smallest block holding every pixel that differs (texture rows); empty when none does.</summary>
    private static RectInt Changed(uint[] before, uint[] after, int width, int height)
    {
        int minX = width, maxX = -1, minY = height, maxY = -1;
        for (var y = 0; y < height; y++)
        {
            var a = before.AsSpan(y * width, width);
            var b = after.AsSpan(y * width, width);
            var first = a.CommonPrefixLength(b);
            if (first == width)
                continue;
            var last = width - 1;
            while (a[last] == b[last])
                last--;
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            minY = Math.Min(minY, y);
            maxY = y;
        }

        return maxX < 0 ? default : new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>One frame's block, filtered row by row and packed with zlib; with <paramref name="before"/>, its unchanged pixels are clear.</summary>
    private static byte[] Pack(uint[] frame, uint[]? before, RectInt block, int width, int height, CompressionLevel level)
    {
        var rowBytes = block.Width * 4;
        var rows = new byte[block.Height * rowBytes];
        for (var r = 0; r < block.Height; r++)
        {
            // PNG row r is the texture's row from the top.
            var y = block.YMax - 1 - r;
            var src = frame.AsSpan(y * width + block.X, block.Width);
            var dst = MemoryMarshal.Cast<byte, uint>(rows.AsSpan(r * rowBytes, rowBytes));
            if (before is null)
            {
                src.CopyTo(dst);
                continue;
            }

            var old = before.AsSpan(y * width + block.X, block.Width);
            for (var x = 0; x < src.Length; x++)
                dst[x] = src[x] == old[x] ? 0u : src[x];
        }

        if (!BitConverter.IsLittleEndian)
        {
            var words = MemoryMarshal.Cast<byte, uint>(rows.AsSpan());
            BinaryPrimitives.ReverseEndianness(words, words);
        }

        var filtered = new byte[block.Height * (rowBytes + 1)];
        var trial = new byte[rowBytes];
        for (var r = 0; r < block.Height; r++)
        {
            var row = rows.AsSpan(r * rowBytes, rowBytes);
            var up = r == 0 ? default : rows.AsSpan((r - 1) * rowBytes, rowBytes);
            var best = long.MaxValue;
            var output = filtered.AsSpan(r * (rowBytes + 1), rowBytes + 1);
            for (byte kind = 0; kind <= 4; kind++)
            {
                var cost = Filter(kind, row, up, trial);
                if (cost >= best)
                    continue;
                best = cost;
                output[0] = kind;
                trial.CopyTo(output[1..]);
            }
        }

        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, level, leaveOpen: true))
            z.Write(filtered);
        return packed.ToArray();
    }

    /// <summary>Applies one of PNG's five row filters (4 bytes a pixel); gives the usual cost, the sum of the bytes as signed values.</summary>
    private static long Filter(byte kind, ReadOnlySpan<byte> row, ReadOnlySpan<byte> up, Span<byte> output)
    {
        long cost = 0;
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= 4 ? row[i - 4] : 0;
            int b = up.IsEmpty ? 0 : up[i];
            int c = i >= 4 && !up.IsEmpty ? up[i - 4] : 0;
            var predicted = kind switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            var v = (byte)(row[i] - predicted);
            output[i] = v;
            cost += v < 128 ? v : 256 - v;
        }

        return cost;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        Span<byte> name = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
            name[i] = (byte)type[i];
        png.Write(name);
        png.Write(data);
        var crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    /// <summary>The CRC of PNG chunks (the reflected polynomial 0xEDB88320).</summary>
    private static class Crc32
    {
        private static readonly uint[] Table = MakeTable();

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                var c = n;
                for (var k = 0; k < 8; k++)
                    c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }

            return table;
        }

        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (var b in data)
                crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
    }
}
