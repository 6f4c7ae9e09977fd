using PaperFins.Platform;

namespace PaperFins.Game;

/// <summary>
/// Undo and redo for the open drawing. Each step keeps only the block of paper it changed, run-length packed
/// (flat colours and untouched paper pack to almost nothing), so fifty steps stay well under the memory budget.
/// A shadow copy of the paper as it was after the last step tells what a new step overwrote.
/// </summary>
internal sealed class DrawingHistory
{
    /// <summary>Steps kept at most; the oldest goes first.</summary>
    internal const int MaxSteps = 64;

    /// <summary>Packed bytes kept at most across both lists, well under 10 MB with the shadow copy.</summary>
    internal const long MaxBytes = 8L * 1024 * 1024;

    private readonly List<Step> undo = [];
    private readonly List<Step> redo = [];
    private uint[] shadow = [];
    private Texture? paper;
    private RectInt open;

    internal int UndoCount => undo.Count;

    internal int RedoCount => redo.Count;

    /// <summary>Packed bytes held by the steps.</summary>
    internal long Bytes { get; private set; }

    /// <summary>Starts a fresh history for this paper as it is now.</summary>
    internal void Begin(Texture target)
    {
        paper = target;
        var pixels = PaperPixels.Of(target);
        if (shadow.Length != pixels.Length)
            shadow = new uint[pixels.Length];
        pixels.CopyTo(shadow);
        Clear();
    }

    /// <summary>Forgets every step (the drawing screen was left).</summary>
    internal void End()
    {
        Clear();
        paper = null;
    }

    /// <summary>Notes a block the current gesture changed.</summary>
    internal void Touch(RectInt changed) => open = open.Union(changed);

    /// <summary>Closes the current gesture into one step, if it changed anything.</summary>
    internal void Commit()
    {
        if (paper is null || open.IsEmpty)
            return;
        var area = open;
        open = default;
        var before = Pack(shadow, paper.Width, area);
        var now = PaperPixels.Of(paper);
        if (before.SameAs(now, paper.Width))
            return;
        CopyBlock(now, shadow, paper.Width, area);
        foreach (var s in redo)
            Bytes -= s.Bytes;
        redo.Clear();
        Push(undo, before);
        while (undo.Count > MaxSteps || (Bytes > MaxBytes && undo.Count > 1))
        {
            Bytes -= undo[0].Bytes;
            undo.RemoveAt(0);
        }
    }

    /// <summary>Puts back the paper as it was before the last step; gives the block to upload.</summary>
    internal RectInt Undo() => Swap(undo, redo);

    /// <summary>Does the last undone step again; gives the block to upload.</summary>
    internal RectInt Redo() => Swap(redo, undo);

    private RectInt Swap(List<Step> from, List<Step> to)
    {
        Commit();
        if (paper is null || from.Count == 0)
            return default;
        var step = from[^1];
        from.RemoveAt(from.Count - 1);
        Bytes -= step.Bytes;
        var now = PaperPixels.Of(paper);
        Push(to, Pack(now, paper.Width, step.Area));
        step.Unpack(now, paper.Width);
        step.Unpack(shadow, paper.Width);
        paper.MarkChanged(step.Area.X, step.Area.Y, step.Area.Width, step.Area.Height);
        return step.Area;
    }

    private void Push(List<Step> list, Step step)
    {
        list.Add(step);
        Bytes += step.Bytes;
    }

    private void Clear()
    {
        undo.Clear();
        redo.Clear();
        Bytes = 0;
        open = default;
    }

    private static void CopyBlock(ReadOnlySpan<uint> from, Span<uint> to, int width, RectInt area)
    {
        for (var y = area.Y; y < area.YMax; y++)
            from.Slice(y * width + area.X, area.Width).CopyTo(to.Slice(y * width + area.X, area.Width));
    }

    /// <summary>Packs a block as (run length, pixel) pairs, row after row.</summary>
    private static Step Pack(ReadOnlySpan<uint> pixels, int width, RectInt area)
    {
        var runs = new List<uint>();
        for (var y = area.Y; y < area.YMax; y++)
        {
            var row = pixels.Slice(y * width + area.X, area.Width);
            var i = 0;
            while (i < row.Length)
            {
                var value = row[i];
                var n = 1;
                while (i + n < row.Length && row[i + n] == value)
                    n++;
                runs.Add((uint)n);
                runs.Add(value);
                i += n;
            }
        }

        return new Step(area, [.. runs]);
    }

    private sealed class Step(RectInt area, uint[] runs)
    {
        internal RectInt Area { get; } = area;

        internal long Bytes => runs.LongLength * sizeof(uint);

        internal void Unpack(Span<uint> pixels, int width)
        {
            var x = 0;
            var y = Area.Y;
            for (var k = 0; k < runs.Length; k += 2)
            {
                var n = (int)runs[k];
                pixels.Slice(y * width + Area.X + x, n).Fill(runs[k + 1]);
                x += n;
                if (x == Area.Width)
                {
                    x = 0;
                    y++;
                }
            }
        }

        internal bool SameAs(ReadOnlySpan<uint> pixels, int width)
        {
            var x = 0;
            var y = Area.Y;
            for (var k = 0; k < runs.Length; k += 2)
            {
                var n = (int)runs[k];
                foreach (var p in pixels.Slice(y * width + Area.X + x, n))
                {
                    if (p != runs[k + 1])
                        return false;
                }

                x += n;
                if (x == Area.Width)
                {
                    x = 0;
                    y++;
                }
            }

            return true;
        }
    }
}
