using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace PaperFins.Game.Save;

/// <summary>
/// The story of a drawing: every press, drag, fill, stamp, undo and redo on the paper, with the brush, size and
/// colour of each, in the order they happened, so the drawing can be made again step by step. Points are kept on
/// a grid of a sixty-fourth of a paper pixel (the tools draw on that grid), each drag as the small step from the
/// point before, and the whole is packed with Brotli.
/// <para>
/// Packed: "PFST", a format byte, the fish's shape (type, index), the first bytes of the SHA-256 of the picture
/// the story ends in, the unpacked length and the same digest of the unpacked steps, then the packed steps. A story that does not end in the fish's
/// picture (a picture put back from an older backup, a file left by another fish) is not the fish's story.
/// </para>
/// </summary>
internal static class FishStory
{
    public const byte Format = 1;

    /// <summary>Points per paper pixel.</summary>
    public const int Grid = 64;

    /// <summary>Largest unpacked story: hours of colouring; a story that outgrows it is let go.</summary>
    public const int MaxRawBytes = 4 * 1024 * 1024;

    /// <summary>Largest packed story (its file holds a little more).</summary>
    public const int MaxPackedBytes = 2 * 1024 * 1024;

    private const int HashBytes = 8;
    private const int HeaderBytes = 4 + 1 + 4 + 4 + HashBytes + 4 + HashBytes;

    // Points stay far inside the grid's reach; a pointer further off the paper than this draws nothing anyway.
    private const float MaxCoordinate = 100_000f;

    /// <summary>The steps of a story, one code each, then its values.</summary>
    public enum STEP : byte
    {
        /// <summary>The sheet was opened (again): a fresh history, the paper as its stored picture brings it back.</summary>
        OPEN = 1,

        /// <summary>The sheet was opened on an empty paper (it had no picture the game could show).</summary>
        OPEN_CLEAR = 11,

        /// <summary>The brush from here on: kind, colour kind, size, paint (four bytes).</summary>
        BRUSH = 2,

        /// <summary>A press with the brush: the point.</summary>
        PRESS = 3,

        /// <summary>A drag with the brush: the step from the last point.</summary>
        DRAG = 4,

        /// <summary>The last point moved without painting (a tool changed in the middle of a drag).</summary>
        MOVE = 5,

        /// <summary>A paint fill: the point, colour kind, paint, and where the gold or silver tones stood.</summary>
        FILL = 6,

        /// <summary>A stamp: its number and the point.</summary>
        STAMP = 7,

        /// <summary>The gesture so far became one step of the history (a release, a save).</summary>
        COMMIT = 8,

        UNDO = 9,
        REDO = 10,
    }

    /// <summary>The brushes of the studio.</summary>
    public enum BRUSH_KIND : byte
    {
        CRAYON = 0,
        PEN = 1,
        ERASER = 2,
    }

    /// <summary>How a colour paints: a plain colour, gold or silver tones, or the colour reference (rainbow).</summary>
    public enum COLOUR_KIND : byte
    {
        PLAIN = 0,
        GOLD = 1,
        SILVER = 2,
        RAINBOW = 3,
    }

    /// <summary>One step as read back; only the fields of its kind mean anything.</summary>
    public readonly record struct Step(STEP Kind, float X, float Y, BRUSH_KIND Brush = default, COLOUR_KIND Colour = default,
        int Size = 0, uint Paint = 0, int Number = 0, int ToneIndex = 0, int ToneGap = 0);

    /// <summary>A point on the story's grid, as the tools are given it.</summary>
    public static float Snap(float v) => MathF.Round(Math.Clamp(v, -MaxCoordinate, MaxCoordinate) * Grid) / Grid;

    internal static int ToGrid(float v) => (int)MathF.Round(Math.Clamp(v, -MaxCoordinate, MaxCoordinate) * Grid);

    /// <summary>The digest a story keeps of the picture it ends in (and of its own steps).</summary>
    public static ulong PictureDigest(ReadOnlySpan<byte> png)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(png, hash);
        return BinaryPrimitives.ReadUInt64LittleEndian(hash);
    }

    /// <summary>Packs the unpacked steps for a fish of that shape whose picture is <paramref name="png"/>.</summary>
    public static byte[] Pack(ReadOnlySpan<byte> raw, int type, int index, ReadOnlySpan<byte> png)
    {
        var room = new byte[HeaderBytes + BrotliEncoder.GetMaxCompressedLength(raw.Length)];
        "PFST"u8.CopyTo(room);
        room[4] = Format;
        BinaryPrimitives.WriteInt32LittleEndian(room.AsSpan(5), type);
        BinaryPrimitives.WriteInt32LittleEndian(room.AsSpan(9), index);
        BinaryPrimitives.WriteUInt64LittleEndian(room.AsSpan(13), PictureDigest(png));
        BinaryPrimitives.WriteInt32LittleEndian(room.AsSpan(21), raw.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(room.AsSpan(25), PictureDigest(raw));
        // Quality 6: a typical story packs in about 0.3 ms to a tenth more than Brotli at its best.
        if (!BrotliEncoder.TryCompress(raw, room.AsSpan(HeaderBytes), out var written, 6, 22))
            throw new InvalidOperationException("the story could not be packed");
        return room.AsSpan(0, HeaderBytes + written).ToArray();
    }

    /// <summary>
    /// Unpacks a story and checks it whole: the header, the length, and every step readable to the end. Gives
    /// the steps unpacked, or null with the reason.
    /// </summary>
    public static byte[]? Unpack(ReadOnlySpan<byte> packed, out string error)
    {
        error = "";
        if (packed.Length < HeaderBytes || !packed[..4].SequenceEqual("PFST"u8))
        {
            error = "not a drawing story";
            return null;
        }

        if (packed[4] != Format)
        {
            error = $"a story of format {packed[4]}, which this version cannot read";
            return null;
        }

        if (packed.Length > MaxPackedBytes)
        {
            error = "the story is larger than any drawing makes";
            return null;
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(packed[21..]);
        if (length is < 0 or > MaxRawBytes)
        {
            error = $"the story declares {length} bytes";
            return null;
        }

        var raw = new byte[length];
        using var decoder = new BrotliDecoder();
        var status = decoder.Decompress(packed[HeaderBytes..], raw, out var consumed, out var written);
        if (status != System.Buffers.OperationStatus.Done || written != length || consumed != packed.Length - HeaderBytes
            || PictureDigest(raw) != BinaryPrimitives.ReadUInt64LittleEndian(packed[25..]))
        {
            error = "the story's steps are damaged";
            return null;
        }

        var reader = new Reader(raw);
        while (reader.Next(out _))
        {
        }

        if (reader.Failed)
        {
            error = "the story's steps are damaged";
            return null;
        }

        return raw;
    }

    /// <summary>The shape a packed story was drawn on and the digest of its picture (the header alone; call <see cref="Unpack"/> for the rest).</summary>
    public static bool TryHeader(ReadOnlySpan<byte> packed, out int type, out int index, out ulong digest)
    {
        (type, index, digest) = (0, 0, 0UL);
        if (packed.Length < HeaderBytes || !packed[..4].SequenceEqual("PFST"u8) || packed[4] != Format)
            return false;
        type = BinaryPrimitives.ReadInt32LittleEndian(packed[5..]);
        index = BinaryPrimitives.ReadInt32LittleEndian(packed[9..]);
        digest = BinaryPrimitives.ReadUInt64LittleEndian(packed[13..]);
        return true;
    }

    /// <summary>Whether a packed story belongs to a fish of that shape whose picture is <paramref name="png"/>.</summary>
    public static bool Belongs(ReadOnlySpan<byte> packed, int type, int index, ReadOnlySpan<byte> png) =>
        TryHeader(packed, out var t, out var i, out var digest) && t == type && i == index && digest == PictureDigest(png);

    /// <summary>Reads unpacked steps one by one; a step cut short or of an unknown kind ends the reading as failed.</summary>
    public sealed class Reader(byte[] raw)
    {
        private int at;
        private int lastX;
        private int lastY;

        public bool Failed { get; private set; }

        public bool Next(out Step step)
        {
            step = default;
            if (Failed || at >= raw.Length)
                return false;
            var kind = (STEP)raw[at++];
            switch (kind)
            {
                case STEP.OPEN or STEP.OPEN_CLEAR or STEP.COMMIT or STEP.UNDO or STEP.REDO:
                    step = new Step(kind, 0f, 0f);
                    return true;
                case STEP.BRUSH:
                    if (!Byte(out var brush) || brush > (byte)BRUSH_KIND.ERASER || !Byte(out var colour) || colour > (byte)COLOUR_KIND.RAINBOW
                        || !Byte(out var size) || !UInt(out var paint))
                        return Fail();
                    step = new Step(kind, 0f, 0f, (BRUSH_KIND)brush, (COLOUR_KIND)colour, size, paint);
                    return true;
                case STEP.PRESS or STEP.MOVE:
                    if (!Point(out var x, out var y))
                        return Fail();
                    step = new Step(kind, x, y);
                    return true;
                case STEP.DRAG:
                    if (!Signed(out var dx) || !Signed(out var dy))
                        return Fail();
                    (lastX, lastY) = ((int)Math.Clamp((long)lastX + dx, int.MinValue, int.MaxValue), (int)Math.Clamp((long)lastY + dy, int.MinValue, int.MaxValue));
                    step = new Step(kind, (float)lastX / Grid, (float)lastY / Grid);
                    return true;
                case STEP.FILL:
                    if (!Point(out var fx, out var fy) || !Byte(out var fillColour) || fillColour > (byte)COLOUR_KIND.RAINBOW || !UInt(out var fillPaint)
                        || !Byte(out var toneIndex) || !Byte(out var toneGap))
                        return Fail();
                    step = new Step(kind, fx, fy, Colour: (COLOUR_KIND)fillColour, Paint: fillPaint, ToneIndex: toneIndex, ToneGap: toneGap);
                    return true;
                case STEP.STAMP:
                    if (!Byte(out var number) || !Point(out var sx, out var sy))
                        return Fail();
                    step = new Step(kind, sx, sy, Number: number);
                    return true;
                default:
                    return Fail();
            }
        }

        private bool Fail()
        {
            Failed = true;
            return false;
        }

        private bool Point(out float x, out float y)
        {
            (x, y) = (0f, 0f);
            if (!Signed(out var gx) || !Signed(out var gy) || Math.Abs((long)gx) > MaxCoordinate * Grid || Math.Abs((long)gy) > MaxCoordinate * Grid)
                return false;
            (lastX, lastY) = (gx, gy);
            (x, y) = ((float)gx / Grid, (float)gy / Grid);
            return true;
        }

        private bool Byte(out byte b)
        {
            b = 0;
            if (at >= raw.Length)
                return false;
            b = raw[at++];
            return true;
        }

        private bool UInt(out uint v)
        {
            v = 0;
            if (at + 4 > raw.Length)
                return false;
            v = BinaryPrimitives.ReadUInt32LittleEndian(raw.AsSpan(at));
            at += 4;
            return true;
        }

        /// <summary>A zigzag varint of at most five bytes.</summary>
        private bool Signed(out int v)
        {
            v = 0;
            uint u = 0;
            for (var shift = 0; shift < 35; shift += 7)
            {
                if (at >= raw.Length)
                    return false;
                var b = raw[at++];
                u |= (uint)(b & 0x7F) << shift;
                if ((b & 0x80) == 0)
                {
                    v = (int)(u >> 1) ^ -(int)(u & 1);
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Writes steps as they happen into one buffer that grows by doubling: recording a drag is a few bytes
    /// written, nothing more. Past <see cref="MaxRawBytes"/> it stops and says so.
    /// </summary>
    public sealed class Writer
    {
        private byte[] buffer;
        private int length;
        private int lastX;
        private int lastY;

        public Writer(int capacity = 64 * 1024) => buffer = new byte[capacity];

        /// <summary>Continues unpacked steps already written.</summary>
        public Writer(byte[] raw)
        {
            buffer = new byte[Math.Max(64 * 1024, raw.Length * 2)];
            raw.CopyTo(buffer, 0);
            length = raw.Length;
            var reader = new Reader(raw);
            while (reader.Next(out var step))
            {
                if (step.Kind is STEP.PRESS or STEP.MOVE or STEP.DRAG or STEP.FILL or STEP.STAMP)
                    (lastX, lastY) = (ToGrid(step.X), ToGrid(step.Y));
            }
        }

        /// <summary>The story outgrew its bound; nothing more is written.</summary>
        public bool Full { get; private set; }

        public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

        public void Mark(STEP kind) => Begin(kind, 1);

        public void Brush(BRUSH_KIND brush, COLOUR_KIND colour, int size, uint paint)
        {
            if (!Begin(STEP.BRUSH, 8))
                return;
            buffer[length++] = (byte)brush;
            buffer[length++] = (byte)colour;
            buffer[length++] = (byte)Math.Clamp(size, 0, 255);
            UInt(paint);
        }

        /// <summary>A press or move: the point in full.</summary>
        public void Point(STEP kind, float x, float y)
        {
            if (Begin(kind, 11))
                Point(x, y);
        }

        public void Drag(float x, float y)
        {
            if (!Begin(STEP.DRAG, 11))
                return;
            var (gx, gy) = (ToGrid(x), ToGrid(y));
            Signed(gx - lastX);
            Signed(gy - lastY);
            (lastX, lastY) = (gx, gy);
        }

        public void Fill(float x, float y, COLOUR_KIND colour, uint paint, int toneIndex, int toneGap)
        {
            if (!Begin(STEP.FILL, 17))
                return;
            Point(x, y);
            buffer[length++] = (byte)colour;
            UInt(paint);
            buffer[length++] = (byte)Math.Clamp(toneIndex, 0, 255);
            buffer[length++] = (byte)Math.Clamp(toneGap, 0, 255);
        }

        public void Stamp(int number, float x, float y)
        {
            if (!Begin(STEP.STAMP, 12))
                return;
            buffer[length++] = (byte)Math.Clamp(number, 0, 255);
            Point(x, y);
        }

        private bool Begin(STEP kind, int most)
        {
            if (Full)
                return false;
            if (length + most > MaxRawBytes)
            {
                Full = true;
                return false;
            }

            if (length + most > buffer.Length)
                Array.Resize(ref buffer, Math.Min(MaxRawBytes, Math.Max(buffer.Length * 2, length + most)));
            buffer[length++] = (byte)kind;
            return true;
        }

        private void Point(float x, float y)
        {
            (lastX, lastY) = (ToGrid(x), ToGrid(y));
            Signed(lastX);
            Signed(lastY);
        }

        private void UInt(uint v)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(length), v);
            length += 4;
        }

        private void Signed(int v)
        {
            var u = (uint)((v << 1) ^ (v >> 31));
            while (u >= 0x80)
            {
                buffer[length++] = (byte)(u | 0x80);
                u >>= 7;
            }

            buffer[length++] = (byte)u;
        }
    }
}
