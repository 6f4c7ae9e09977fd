using System.IO.Compression;
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>
/// Undo and redo for the open drawing. Each step keeps only the block of paper it changed, deflated (flat colours
/// and untouched paper pack to almost nothing), so fifty steps stay well under the memory budget.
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
    private uint[] scratch = [];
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
        var now = PaperPixels.Of(paper);
        if (SameBlock(shadow, now, paper.Width, area))
            return;
        // Both sides are packed now, so an undo or a redo only unpacks.
        var step = new Step(area, Pack(shadow, paper.Width, area), Pack(now, paper.Width, area));
        CopyBlock(now, shadow, paper.Width, area);
        foreach (var s in redo)
            Bytes -= s.Bytes;
        redo.Clear();
        Push(undo, step);
        while (undo.Count > MaxSteps || (Bytes > MaxBytes && undo.Count > 1))
        {
            Bytes -= undo[0].Bytes;
            undo.RemoveAt(0);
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
        Unpack(step.Area, back ? step.Before : step.After, now, paper.Width);
        CopyBlock(now, shadow, paper.Width, step.Area);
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

    private static bool SameBlock(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b, int width, RectInt area)
    {
        for (var y = area.Y; y < area.YMax; y++)
        {
            if (!a.Slice(y * width + area.X, area.Width).SequenceEqual(b.Slice(y * width + area.X, area.Width)))
                return false;
        }

        return true;
    }

    /// <summary>Packs a block, row after row, with the fastest deflate: flat paint and the gold tones' few values pack small.</summary>
    private byte[] Pack(ReadOnlySpan<uint> pixels, int width, RectInt area)
    {
        var block = Scratch(area);
        for (var y = area.Y; y < area.YMax; y++)
            pixels.Slice(y * width + area.X, area.Width).CopyTo(block.Slice((y - area.Y) * area.Width, area.Width));
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(MemoryMarshal.AsBytes(block));
        return packed.ToArray();
    }

    private void Unpack(RectInt area, byte[] packed, Span<uint> pixels, int width)
    {
        var block = Scratch(area);
        using (var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress))
            deflate.ReadExactly(MemoryMarshal.AsBytes(block));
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

    /// <summary>A changed block as it was before the step and after it.</summary>
    private sealed record Step(RectInt Area, byte[] Before, byte[] After)
    {
        internal long Bytes => Before.LongLength + After.LongLength;
    }
}
