using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Game;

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
        visited.Clear();
        if (tones.IsEmpty)
            return Spans(paper, refs, dst, visited, seedX, seedY, seed, paint);

        int sr = (int)(seed & 0xFF), sg = (int)((seed >> 8) & 0xFF), sb = (int)((seed >> 16) & 0xFF);
        int minX = w, minY = h, maxX = -1, maxY = -1;
        var head = 0;
        var tail = 0;
        var start = seedY * w + seedX;
        queue[tail++] = start;
        visited[start] = true;
        var cycle = !tones.IsEmpty;
        while (head < tail)
        {
            var at = queue[head++];
            var p = refs[at];
            if (PaperPixels.Alpha(p) == 0
                || Math.Abs((int)(p & 0xFF) - sr) > PaperPixels.RegionTolerance
                || Math.Abs((int)((p >> 8) & 0xFF) - sg) > PaperPixels.RegionTolerance
                || Math.Abs((int)((p >> 16) & 0xFF) - sb) > PaperPixels.RegionTolerance)
                continue;

            if (cycle)
            {
                dst[at] = tones[toneIndex];
                if (++toneGap == 3)
                {
                    toneIndex = (toneIndex + 1) % tones.Length;
                    toneGap = 0;
                }
            }
            else
            {
                dst[at] = paint;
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
    /// time, which reads each pixel about once and writes runs.
    /// </summary>
    private RectInt Spans(Texture paper, ReadOnlySpan<uint> refs, Span<uint> dst, Span<bool> visited, int seedX, int seedY, uint seed, uint paint)
    {
        var w = paper.Width;
        var h = paper.Height;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        var top = 0;
        queue[top++] = seedY * w + seedX;
        while (top > 0)
        {
            var at = queue[--top];
            if (visited[at])
                continue;
            var y = at / w;
            var row = y * w;
            var x = at - row;
            var left = x;
            while (left > 0 && !visited[row + left - 1] && Belongs(refs[row + left - 1], seed))
                left--;
            var right = x;
            while (right < w - 1 && !visited[row + right + 1] && Belongs(refs[row + right + 1], seed))
                right++;
            dst.Slice(row + left, right - left + 1).Fill(paint);
            visited.Slice(row + left, right - left + 1).Fill(true);
            minX = Math.Min(minX, left);
            maxX = Math.Max(maxX, right);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
            if (y + 1 < h)
                top = Seeds(refs, visited, row + w, left, right, seed, top);
            if (y > 0)
                top = Seeds(refs, visited, row - w, left, right, seed, top);
        }

        return Painted(paper, minX, minY, maxX, maxY);
    }

    /// <summary>Pushes one seed per run of unvisited region pixels in columns left..right of a neighbouring row.</summary>
    private int Seeds(ReadOnlySpan<uint> refs, ReadOnlySpan<bool> visited, int row, int left, int right, uint seed, int top)
    {
        var inRun = false;
        for (var x = left; x <= right; x++)
        {
            var open = !visited[row + x] && Belongs(refs[row + x], seed);
            if (open && !inRun)
                queue[top++] = row + x;
            inRun = open;
        }

        return top;
    }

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
