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
        for (var i = 0; i < values.Length; i++)
            values[i] = BitConverter.ToUInt32(rgba, i * 4);

        var label = new int[values.Length];
        Array.Fill(label, -1);
        var stack = new Stack<int>();
        var members = new List<int>();
        var neighbours = new Dictionary<uint, int>();
        var next = 0;
        for (var start = 0; start < values.Length; start++)
        {
            if (label[start] >= 0)
                continue;
            members.Clear();
            neighbours.Clear();
            var v = values[start];
            label[start] = next;
            stack.Push(start);
            while (stack.Count > 0)
            {
                var p = stack.Pop();
                members.Add(p);
                int x = p % width, y = p / width;
                Visit(x - 1, y);
                Visit(x + 1, y);
                Visit(x, y - 1);
                Visit(x, y + 1);
            }

            if (members.Count < minArea && neighbours.Count > 0)
            {
                var best = neighbours.MaxBy(kv => kv.Value).Key;
                foreach (var p in members)
                    values[p] = best;
            }

            next++;

            void Visit(int nx, int ny)
            {
                if ((uint)nx >= (uint)width || (uint)ny >= (uint)height)
                    return;
                var q = ny * width + nx;
                if (values[q] == v)
                {
                    if (label[q] < 0)
                    {
                        label[q] = next;
                        stack.Push(q);
                    }
                }
                else
                {
                    neighbours[values[q]] = neighbours.GetValueOrDefault(values[q]) + 1;
                }
            }
        }

        for (var i = 0; i < values.Length; i++)
            BitConverter.TryWriteBytes(rgba.AsSpan(i * 4, 4), values[i]);
    }
}
