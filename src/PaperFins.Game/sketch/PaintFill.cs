using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// The paint tool's region fill. Regions come from the colour reference, never from the paper: a pixel belongs
/// when it is not transparent and each of its red, green and blue lies within 0.03 of the seed's. Pixels are
/// visited first in, first out from the seed, neighbours in the order up, right, down, left; the gold and silver
/// tones depend on that order. The visited grid and the queue are made once and reused, so a fill allocates
/// nothing. Marking a pixel when it is queued rather than when it is taken visits exactly the same pixels in the
/// same order as queueing repeats and skipping them later, with a queue that never outgrows the paper.
/// </summary>
internal sealed class PaintFill
{
    /// <summary>Visited marks, row = y, column = x.</summary>
    internal readonly bool[,] bCheckDraw;

    private readonly int[] queue;

    // The rows the last fill marked: only those need clearing for the next one.
    private int markedFrom;
    private int markedTo = -1;

    internal PaintFill(int width = PaperPixels.Width, int height = PaperPixels.Height)
    {
        bCheckDraw = new bool[height, width];
        // A span fill may hold a pixel twice (seeded from the row above and the row below): room for both.
        queue = new int[2 * width * height + 1];
    }

    /// <summary>
    /// Fills the region around paper pixel (seedX, seedY). With <paramref name="tones"/> the fill cycles through
    /// them, moving on every third painted pixel and keeping its place in <paramref name="toneIndex"/> and
    /// <paramref name="toneGap"/> for the next fill; otherwise it writes <paramref name="paint"/>, or with
    /// <paramref name="useSeedColour"/> the reference's own colour at the seed. Gives the block it painted.
    /// </summary>
    internal RectInt Fill(Texture paper, Texture reference, int seedX, int seedY, uint paint, bool useSeedColour,
        ReadOnlySpan<uint> tones, ref int toneIndex, ref int toneGap)
    {
        var w = reference.Width;
        var h = reference.Height;
        if (!reference.Contains(seedX, seedY) || paper.Width != w || paper.Height != h || bCheckDraw.GetLength(1) != w || bCheckDraw.GetLength(0) != h)
            return default;
        var refs = PaperPixels.Of(reference);
        var dst = PaperPixels.Of(paper);
        var seed = refs[seedY * w + seedX];
        if (PaperPixels.Alpha(seed) == 0)
            return default;
        if (useSeedColour)
            paint = seed;

        var visited = MemoryMarshal.CreateSpan(ref Unsafe.As<byte, bool>(ref MemoryMarshal.GetArrayDataReference(bCheckDraw)), w * h);
        if (markedTo >= markedFrom)
            visited.Slice(markedFrom * w, (markedTo - markedFrom + 1) * w).Clear();
        var painted = tones.IsEmpty
            ? Spans(paper, refs, dst, visited, seedX, seedY, seed, paint)
            : Queued(paper, refs, dst, visited, seedX, seedY, seed, tones, ref toneIndex, ref toneGap);

        // Marks reach one row beyond what was painted (a toned fill marks the pixels that stopped it).
        (markedFrom, markedTo) = painted.IsEmpty ? (seedY, seedY) : (Math.Max(0, painted.Y - 1), Math.Min(h - 1, painted.YMax));
        return painted;
    }

    private RectInt Queued(Texture paper, ReadOnlySpan<uint> refs, Span<uint> dst, Span<bool> visited, int seedX, int seedY, uint seed,
        ReadOnlySpan<uint> tones, ref int toneIndex, ref int toneGap)
    {
        var w = paper.Width;
        var h = paper.Height;

        int sr = (int)(seed & 0xFF), sg = (int)((seed >> 8) & 0xFF), sb = (int)((seed >> 16) & 0xFF);
        int minX = w, minY = h, maxX = -1, maxY = -1;
        var head = 0;
        var tail = 0;
        var start = seedY * w + seedX;
        queue[tail++] = start;
        visited[start] = true;
        while (head < tail)
        {
            var at = queue[head++];
            var p = refs[at];
            if (PaperPixels.Alpha(p) == 0
                || Math.Abs((int)(p & 0xFF) - sr) > PaperPixels.RegionTolerance
                || Math.Abs((int)((p >> 8) & 0xFF) - sg) > PaperPixels.RegionTolerance
                || Math.Abs((int)((p >> 16) & 0xFF) - sb) > PaperPixels.RegionTolerance)
                continue;

            dst[at] = tones[toneIndex];
            if (++toneGap == 3)
            {
                toneIndex = (toneIndex + 1) % tones.Length;
                toneGap = 0;
            }

            var y = at / w;
            var x = at - y * w;
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);

            if (y + 1 < h && !visited[at + w])
            {
                visited[at + w] = true;
                queue[tail++] = at + w;
            }

            if (x + 1 < w && !visited[at + 1])
            {
                visited[at + 1] = true;
                queue[tail++] = at + 1;
            }

            if (y > 0 && !visited[at - w])
            {
                visited[at - w] = true;
                queue[tail++] = at - w;
            }

            if (x > 0 && !visited[at - 1])
            {
                visited[at - 1] = true;
                queue[tail++] = at - 1;
            }
        }

        return Painted(paper, minX, minY, maxX, maxY);
    }

    /// <summary>
    /// One colour for the whole region: the order of visits cannot show, so the region is filled a row span at a
    /// time, which reads each pixel about once and writes runs. Indexing is unchecked here (every index stays on
    /// the paper by construction), the hot loop being most of a fill's cost.
    /// </summary>
    private RectInt Spans(Texture paper, ReadOnlySpan<uint> refSpan, Span<uint> dst, Span<bool> visitedSpan, int seedX, int seedY, uint seed, uint paint)
    {
        var w = paper.Width;
        var h = paper.Height;
        ref var refs = ref MemoryMarshal.GetReference(refSpan);
        ref var visited = ref MemoryMarshal.GetReference(visitedSpan);
        var seedChunk = Vector128.Create(seed);
        int minX = w, minY = h, maxX = -1, maxY = -1;
        var top = 0;
        queue[top++] = seedY * w + seedX;
        while (top > 0)
        {
            var at = queue[--top];
            if (Unsafe.Add(ref visited, at))
                continue;
            var y = at / w;
            var row = y * w;
            var left = at;
            while (left > row)
            {
                if (left - Chunk >= row && Open(ref refs, ref visited, left - Chunk, seedChunk))
                    left -= Chunk;
                else if (!Unsafe.Add(ref visited, left - 1) && Belongs(Unsafe.Add(ref refs, left - 1), seed))
                    left--;
                else
                    break;
            }

            var right = at;
            var rowEnd = row + w - 1;
            while (right < rowEnd)
            {
                if (right + Chunk <= rowEnd && Open(ref refs, ref visited, right + 1, seedChunk))
                    right += Chunk;
                else if (!Unsafe.Add(ref visited, right + 1) && Belongs(Unsafe.Add(ref refs, right + 1), seed))
                    right++;
                else
                    break;
            }
            var n = right - left + 1;
            dst.Slice(left, n).Fill(paint);
            visitedSpan.Slice(left, n).Fill(true);
            minX = Math.Min(minX, left - row);
            maxX = Math.Max(maxX, right - row);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
            if (y + 1 < h)
                top = Seeds(ref refs, ref visited, left + w, right + w, seedChunk, top);
            if (y > 0)
                top = Seeds(ref refs, ref visited, left - w, right - w, seedChunk, top);
        }

        return Painted(paper, minX, minY, maxX, maxY);
    }

    /// <summary>
    /// Pushes one seed per run of unvisited region pixels from index first to last of a neighbouring row. Four
    /// pixels at a time where they are all marked already, or all unmarked in the seed's exact colour.
    /// </summary>
    private int Seeds(ref uint refs, ref bool visited, int first, int last, Vector128<uint> seedChunk, int top)
    {
        var seed = seedChunk.ToScalar();
        var inRun = false;
        var i = first;
        while (i <= last)
        {
            if (i + Chunk - 1 <= last)
            {
                var marks = Unsafe.ReadUnaligned<uint>(ref Unsafe.As<bool, byte>(ref Unsafe.Add(ref visited, i)));
                if (marks == AllMarked)
                {
                    inRun = false;
                    i += Chunk;
                    continue;
                }

                if (marks == 0 && Vector128.EqualsAll(Vector128.LoadUnsafe(ref refs, (nuint)i), seedChunk))
                {
                    if (!inRun)
                        queue[top++] = i;
                    inRun = true;
                    i += Chunk;
                    continue;
                }
            }

            var open = !Unsafe.Add(ref visited, i) && Belongs(Unsafe.Add(ref refs, i), seed);
            if (open && !inRun)
                queue[top++] = i;
            inRun = open;
            i++;
        }

        return top;
    }

    private const int Chunk = 4;
    private const uint AllMarked = 0x01010101;

    /// <summary>True when the four pixels from index i are all unmarked and exactly the seed's colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Open(ref uint refs, ref bool visited, int i, Vector128<uint> seedChunk) =>
        Unsafe.ReadUnaligned<uint>(ref Unsafe.As<bool, byte>(ref Unsafe.Add(ref visited, i))) == 0
        && Vector128.EqualsAll(Vector128.LoadUnsafe(ref refs, (nuint)i), seedChunk);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Belongs(uint p, uint seed)
    {
        if (p == seed)
            return true;
        if (PaperPixels.Alpha(p) == 0)
            return false;
        var t = PaperPixels.RegionTolerance;
        return Math.Abs((int)(p & 0xFF) - (int)(seed & 0xFF)) <= t
            && Math.Abs((int)((p >> 8) & 0xFF) - (int)((seed >> 8) & 0xFF)) <= t
            && Math.Abs((int)((p >> 16) & 0xFF) - (int)((seed >> 16) & 0xFF)) <= t;
    }

    private static RectInt Painted(Texture paper, int minX, int minY, int maxX, int maxY)
    {
        if (maxX < 0)
            return default;
        var painted = new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
        paper.MarkChanged(painted.X, painted.Y, painted.Width, painted.Height);
        return painted;
    }
}
