using System.IO.Compression;
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Undo and redo for the open drawing. Each step keeps only the block of paper it changed, packed (flat colours
/// and untouched paper pack to almost nothing), so fifty steps stay well under the memory budget.
/// A shadow copy of the paper as it was after the last step tells what a new step overwrote. The packed steps
/// lie one after another in one store of the history's own, which grows only to the most the steps have
/// needed, so a stroke ends without making garbage.
/// </summary>
internal sealed class DrawingHistory
{
    /// <summary>Steps kept at most; the oldest goes first.</summary>
    internal const int MaxSteps = 64;

    /// <summary>Packed bytes kept at most across both lists, well under 10 MB with the shadow copy.</summary>
    internal const long MaxBytes = 8L * 1024 * 1024;

    // Brotli's fastest level: quicker than deflate's fastest here and smaller, and it packs straight into a span.
    private const int PackQuality = 1;
    private const int PackWindow = 22;

    /// <summary>The most one step can pack to: both sides of the whole paper.</summary>
    private static readonly int MaxStepBytes = 2 * BrotliEncoder.GetMaxCompressedLength(PaperPixels.Width * PaperPixels.Height * sizeof(uint));

    private readonly long maxBytes;
    private readonly List<Step> undo = new(MaxSteps + 1);
    private readonly List<Step> redo = new(MaxSteps + 1);
    private uint[] shadow = [];
    private uint[] scratch = [];
    // The steps' packed bytes in the order they were made: the undo steps, then the redo steps from the newest down.
    private byte[] store = [];
    private int head;
    private int tail;
    private Texture? paper;
    private RectInt open;

    /// <param name="maxBytes">Packed bytes kept at most (fewer in tests, to see the store fill).</param>
    internal DrawingHistory(long maxBytes = MaxBytes) => this.maxBytes = maxBytes;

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
        // Room for all the steps kept and one more, taken once: the memory is touched only as steps fill it.
        if (store.Length == 0)
            store = GC.AllocateUninitializedArray<byte>((int)maxBytes + MaxStepBytes);
    }

    /// <summary>Forgets every step (the drawing screen was left).</summary>
    internal void End()
    {
        Clear();
        paper = null;
        store = [];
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
        var now = PaperPixels.Of(paper);
        if (SameBlock(shadow, now, paper.Width, area))
            return;
        // What could have been redone goes: its bytes are the last in the store.
        foreach (var s in redo)
            Bytes -= s.Bytes;
        redo.Clear();
        tail = undo.Count > 0 ? undo[^1].End : head;
        // Both sides are packed now, so an undo or a redo only unpacks; room for both first, as making room moves the steps.
        Room(2 * BrotliEncoder.GetMaxCompressedLength(area.Width * area.Height * sizeof(uint)));
        var before = Pack(shadow, paper.Width, area);
        var after = Pack(now, paper.Width, area);
        var step = new Step(area, before.Start, before.Length, after.Length);
        CopyBlock(now, shadow, paper.Width, area);
        undo.Add(step);
        Bytes += step.Bytes;
        while (undo.Count > MaxSteps || (Bytes > maxBytes && undo.Count > 1))
        {
            Bytes -= undo[0].Bytes;
            undo.RemoveAt(0);
            head = undo[0].Before;
        }
    }

    /// <summary>Puts back the paper as it was before the last step; gives the block to upload.</summary>
    internal RectInt Undo() => Swap(undo, redo, back: true);

    /// <summary>Does the last undone step again; gives the block to upload.</summary>
    internal RectInt Redo() => Swap(redo, undo, back: false);

    private RectInt Swap(List<Step> from, List<Step> to, bool back)
    {
        Commit();
        if (paper is null || from.Count == 0)
            return default;
        var step = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(step);
        var now = PaperPixels.Of(paper);
        Unpack(step.Area, back ? store.AsSpan(step.Before, step.BeforeLength) : store.AsSpan(step.After, step.AfterLength), now, paper.Width);
        CopyBlock(now, shadow, paper.Width, step.Area);
        paper.MarkChanged(step.Area.X, step.Area.Y, step.Area.Width, step.Area.Height);
        return step.Area;
    }

    private void Clear()
    {
        undo.Clear();
        redo.Clear();
        Bytes = 0;
        head = tail = 0;
        open = default;
    }

    private static void CopyBlock(ReadOnlySpan<uint> from, Span<uint> to, int width, RectInt area)
    {
        for (var y = area.Y; y < area.YMax; y++)
            from.Slice(y * width + area.X, area.Width).CopyTo(to.Slice(y * width + area.X, area.Width));
    }

    private static bool SameBlock(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b, int width, RectInt area)
    {
        for (var y = area.Y; y < area.YMax; y++)
        {
            if (!a.Slice(y * width + area.X, area.Width).SequenceEqual(b.Slice(y * width + area.X, area.Width)))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Packs a block, row after row, onto the end of the store: flat paint and the gold tones' few values pack small.
    /// Gives where the packed bytes lie.
    /// </summary>
    private (int Start, int Length) Pack(ReadOnlySpan<uint> pixels, int width, RectInt area)
    {
        var block = Scratch(area);
        for (var y = area.Y; y < area.YMax; y++)
            pixels.Slice(y * width + area.X, area.Width).CopyTo(block.Slice((y - area.Y) * area.Width, area.Width));
        var raw = MemoryMarshal.AsBytes(block);
        if (!BrotliEncoder.TryCompress(raw, store.AsSpan(tail), out var written, PackQuality, PackWindow))
            throw new InvalidOperationException("the drawing history could not pack a step");
        var start = tail;
        tail += written;
        return (start, written);
    }

    /// <summary>
    /// Makes room for <paramref name="bytes"/> more at the end of the store: the steps kept move to its start (the
    /// store is sized so that this always frees enough for a paper's step), or else the store grows.
    /// </summary>
    private void Room(int bytes)
    {
        if (store.Length - tail >= bytes)
            return;
        var live = tail - head;
        var target = store;
        if (store.Length - live < bytes)
            target = new byte[Math.Max(2 * store.Length, live + bytes)];
        Buffer.BlockCopy(store, head, target, 0, live);
        store = target;
        Shift(undo, head);
        Shift(redo, head);
        tail = live;
        head = 0;
    }

    private static void Shift(List<Step> steps, int by)
    {
        for (var i = 0; i < steps.Count; i++)
            steps[i] = steps[i] with { Before = steps[i].Before - by };
    }

    private void Unpack(RectInt area, ReadOnlySpan<byte> packed, Span<uint> pixels, int width)
    {
        var block = Scratch(area);
        if (!BrotliDecoder.TryDecompress(packed, MemoryMarshal.AsBytes(block), out var written) || written != block.Length * sizeof(uint))
            throw new InvalidOperationException("the drawing history could not unpack a step");
        for (var y = area.Y; y < area.YMax; y++)
            block.Slice((y - area.Y) * area.Width, area.Width).CopyTo(pixels.Slice(y * width + area.X, area.Width));
    }

    private Span<uint> Scratch(RectInt area)
    {
        var n = area.Width * area.Height;
        if (scratch.Length < n)
            scratch = new uint[Math.Max(n, shadow.Length)];
        return scratch.AsSpan(0, n);
    }

    /// <summary>
    /// A changed block as it was before the step and after it: where in the store the two packed sides lie (the
    /// side after follows the side before).
    /// </summary>
    private readonly record struct Step(RectInt Area, int Before, int BeforeLength, int AfterLength)
    {
        internal int After => Before + BeforeLength;

        internal int End => After + AfterLength;

        internal long Bytes => BeforeLength + AfterLength;
    }
}
