namespace PaperFins.Assets.Toolkit;

/// <summary>
/// Removes specks from a flat colour picture: a 4-connected patch of one colour smaller than the limit takes
/// the colour that borders it most. Without AA, curves leave such one-pixel islands, and each would be a
/// region of its own for the paint fill.
/// </summary>
internal static class RegionCleaner
{
    /// <summary>Cleans RGBA bytes (top-down, flat: opaque colours or fully transparent) in place.</summary>
    public static void Clean(byte[] rgba, int width, int height, int minArea)
    {
        var values = new uint[width * height];
        Buffer.BlockCopy(rgba, 0, values, 0, rgba.Length);
        var seen = new bool[values.Length];
        var stack = new int[values.Length];
        var members = new List<int>();
        var changed = false;
        for (var start = 0; start < values.Length; start++)
        {
            if (seen[start])
                continue;
            var v = values[start];
            var top = 0;
            stack[top++] = start;
            seen[start] = true;
            members.Clear();
            while (top > 0)
            {
                var p = stack[--top];
                members.Add(p);
                int x = p % width, y = p / width;
                if (x > 0 && !seen[p - 1] && values[p - 1] == v) { seen[p - 1] = true; stack[top++] = p - 1; }
                if (x + 1 < width && !seen[p + 1] && values[p + 1] == v) { seen[p + 1] = true; stack[top++] = p + 1; }
                if (y > 0 && !seen[p - width] && values[p - width] == v) { seen[p - width] = true; stack[top++] = p - width; }
                if (y + 1 < height && !seen[p + width] && values[p + width] == v) { seen[p + width] = true; stack[top++] = p + width; }
            }

            if (members.Count >= minArea)
                continue;
            var best = MostBordering(values, width, height, members, v);
            if (best == v)
                continue;
            foreach (var p in members)
                values[p] = best;
            changed = true;
        }

        if (changed)
            Buffer.BlockCopy(values, 0, rgba, 0, rgba.Length);
    }

    private static uint MostBordering(uint[] values, int width, int height, List<int> members, uint own)
    {
        var counts = new Dictionary<uint, int>();
        foreach (var p in members)
        {
            int x = p % width, y = p / width;
            Count(x - 1, y);
            Count(x + 1, y);
            Count(x, y - 1);
            Count(x, y + 1);
        }

        return counts.Count == 0 ? own : counts.MaxBy(kv => kv.Value).Key;

        void Count(int nx, int ny)
        {
            if ((uint)nx >= (uint)width || (uint)ny >= (uint)height)
                return;
            var q = values[ny * width + nx];
            if (q != own)
                counts[q] = counts.GetValueOrDefault(q) + 1;
        }
    }
}
