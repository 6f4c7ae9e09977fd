using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace PaperFins.Platform;

/// <summary>
/// Writes an animated PNG from opaque frames of one size, given one by one. The first frame is the still picture
/// every PNG reader shows; each later frame holds only the block that changed since the one before, its unchanged
/// pixels clear and laid over the last frame, so a drawing growing stroke by stroke costs little per frame. A
/// frame that changes nothing lengthens the one before instead. Frames are filtered and packed side by side as
/// they come, a few at a time, so a long film holds only those frames at once, never all of them.
/// </summary>
public sealed class ApngEncoder
{
    private readonly int width;
    private readonly int height;
    private readonly int fps;
    private readonly CompressionLevel level;
    private readonly int inFlight = Math.Max(2, Environment.ProcessorCount);
    private readonly List<(int Ticks, RectInt Block, Task<byte[]> Packed)> shown = [];
    private uint[]? last;

    /// <param name="fps">Frames a second: each frame added is shown for one tick of that rate.</param>
    public ApngEncoder(int width, int height, int fps, CompressionLevel level = CompressionLevel.Optimal)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        (this.width, this.height, this.fps, this.level) = (width, height, fps, level);
    }

    /// <summary>
    /// Adds the next frame (RGBA pixels as little-endian uints, rows bottom-up like a <see cref="Texture"/>). The
    /// array is read later, while it is packed: it must not change after it is given (give a new array per frame,
    /// or the same one again for a frame shown again).
    /// </summary>
    public void Add(uint[] frame)
    {
        if (frame.Length != width * height)
            throw new ArgumentException("every frame must be width x height pixels", nameof(frame));
        if (last is null)
        {
            shown.Add((1, new RectInt(0, 0, width, height), Start(frame, null, new RectInt(0, 0, width, height))));
        }
        else
        {
            var block = ReferenceEquals(last, frame) ? default : Changed(last, frame, width, height);
            if (block.IsEmpty)
            {
                shown[^1] = shown[^1] with { Ticks = shown[^1].Ticks + 1 };
                return;
            }

            var before = last;
            // A few frames are packed at once; the next waits for the oldest, so the frames held stay few.
            if (shown.Count >= inFlight)
                shown[^inFlight].Packed.Wait();
            shown.Add((1, block, Start(frame, before, block)));
        }

        last = frame;
    }

    /// <summary>Packs a frame's block on the thread pool; the frames are let go as soon as it is packed.</summary>
    private Task<byte[]> Start(uint[] frame, uint[]? before, RectInt block)
    {
        var job = new Job { Frame = frame, Before = before };
        return Task.Run(() =>
        {
            var packed = Pack(job.Frame!, job.Before, block);
            (job.Frame, job.Before) = (null, null);
            return packed;
        });
    }

    private sealed class Job
    {
        public uint[]? Frame;
        public uint[]? Before;
    }

    /// <summary>The animated PNG of the frames added (looping for ever); at least one frame must have been.</summary>
    public byte[] Finish()
    {
        if (shown.Count == 0)
            throw new InvalidOperationException("an animated picture needs a frame");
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
            var (ticks, block, packing) = shown[k];
            var packed = packing.GetAwaiter().GetResult();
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
                Chunk(png, "IDAT", packed);
            }
            else
            {
                var data = new byte[4 + packed.Length];
                BinaryPrimitives.WriteInt32BigEndian(data, sequence++);
                packed.CopyTo(data, 4);
                Chunk(png, "fdAT", data);
            }
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Encodes a whole list of frames at once (see <see cref="Add"/>).</summary>
    public static byte[] Encode(IEnumerable<uint[]> frames, int width, int height, int fps, CompressionLevel level = CompressionLevel.Optimal)
    {
        var encoder = new ApngEncoder(width, height, fps, level);
        foreach (var frame in frames)
            encoder.Add(frame);
        return encoder.Finish();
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
    private byte[] Pack(uint[] frame, uint[]? before, RectInt block)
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
