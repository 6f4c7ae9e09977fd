/*
 * Gives the fish picture tests two ways to find colour patches: Regions splits the whole picture
 * by exact value, and PaintFill grows from one seed with a tolerance. Both walk Neighbours over
 * Values, where pixel (x, y) has index y * Width + x. The constructor packs the pixels once, so
 * later writes to the texture are not seen.
 */
using PaperFins.Platform;

namespace PaperFins.Assets.Tests;

/// <summary>Reads a texture as the paint fill sees it: packed RGBA per pixel, regions as 4-connected patches of one colour.</summary>
internal sealed class FlatPicture
{
    public FlatPicture(Texture texture)
    {
        Width = texture.Width;
        Height = texture.Height;
        Values = new uint[Width * Height];
        for (var i = 0; i < Values.Length; i++)
            Values[i] = BitConverter.ToUInt32(texture.Pixels, i * 4);
    }

    public int Width { get; }

    public int Height { get; }

    public uint[] Values { get; }

    /// <summary>
    /// On a little-endian machine the fourth byte lands on top: bytes 10, 20, 30, 255 pack to
    /// 0xFF1E140A.
    /// </summary>
    public static byte Alpha(uint v) => (byte)(v >> 24);

    /// <summary>Every opaque region: its pixels' indices.</summary>
    public List<List<int>> Regions()
    {
        var seen = new bool[Values.Length];
        var result = new List<List<int>>();
        for (var start = 0; start < Values.Length; start++)
        {
            if (seen[start] || Alpha(Values[start]) == 0)
                continue;
            var region = new List<int>();
            var stack = new Stack<int>();
            stack.Push(start);
            // Pixels are marked when pushed, not when popped, so none enters the stack or the
            // region twice.
            seen[start] = true;
            while (stack.Count > 0)
            {
                var p = stack.Pop();
                region.Add(p);
                foreach (var q in Neighbours(p))
                {
                    if (!seen[q] && Values[q] == Values[start])
                    {
                        seen[q] = true;
                        stack.Push(q);
                    }
                }
            }

            result.Add(region);
        }

        return result;
    }

    /// <summary>The game's paint fill: 4 neighbours, each channel within 0.03 of the seed, transparent pixels stop it.</summary>
    public HashSet<int> PaintFill(int seed)
    {
        var s = Values[seed];
        var filled = new HashSet<int>();
        var visited = new bool[Values.Length];
        var queue = new Queue<int>();
        queue.Enqueue(seed);
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            // A pixel can be queued by several neighbours before its turn comes; the repeats are
            // dropped here.
            if (visited[p])
                continue;
            visited[p] = true;
            var v = Values[p];
            // The comparison is with the seed, not the previous pixel, so the fill can't drift:
            // from red 100 it takes 107 but stops at 114. A transparent seed gives an empty set.
            if (Alpha(v) == 0 || !Near(v, s))
                continue;
            filled.Add(p);
            foreach (var q in Neighbours(p))
            {
                if (!visited[q])
                    queue.Enqueue(q);
            }
        }

        return filled;
    }

    public IEnumerable<int> Neighbours(int p)
    {
        // The edge checks below keep p + 1 and p - 1 from wrapping onto another row.
        int x = p % Width, y = p / Width;
        if (y + 1 < Height) yield return p + Width;
        if (x + 1 < Width) yield return p + 1;
        if (y > 0) yield return p - Width;
        if (x > 0) yield return p - 1;
    }

    private static bool Near(uint a, uint b)
    {
        // 0.03 of the 0..1 scale is 7.65 steps of 255
        for (var shift = 0; shift < 24; shift += 8)
        {
            // Channels are whole steps, so 7 is the last one inside 7.65. The loop ends before bit
            // 24, leaving alpha out.
            if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > 7)
                return false;
        }

        return true;
    }
}
