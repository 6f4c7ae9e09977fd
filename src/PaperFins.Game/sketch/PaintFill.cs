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
        queue = new int[width * height];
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

        if (maxX < 0)
            return default;
        var painted = new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
        paper.MarkChanged(painted.X, painted.Y, painted.Width, painted.Height);
        return painted;
    }
}
