using BenchmarkDotNet.Attributes;
using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// The drawing tools on the real fish art: a paint fill of the largest region of any fish shape (and the same
/// fill done plainly, one float pixel at a time with a queue of tuples), crayon and pen strokes across the
/// whole paper (and at the large brush size, with the large eraser), storing a fully coloured fish, opening one,
/// and an undo or redo of a big fill and of a large eraser stroke.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SketchToolsBenchmark
{
    private readonly PaintFill fill = new();
    private readonly DrawingHistory history = new();
    private readonly DrawingHistory eraserHistory = new();
    private Texture largeCrayon = null!;
    private Texture largeEraser = null!;
    private Texture reference = null!;
    private Texture line = null!;
    private Texture paper = null!;
    private Texture composed = null!;
    private Texture crayon = null!;
    private Texture pen = null!;
    private Process_Sketch canvas = null!;
    private (int X, int Y) seed;
    private uint[] gold = [];
    private int index;
    private int gap;

    [GlobalSetup]
    public void Setup()
    {
        GameClock.Source = new ManualClock();
        GameState.ResetAllForTests();
        AssetForge.Register();
        var (type, shape, at, size) = LargestRegion();
        Console.WriteLine($"// largest region: type {type} shape {shape}, {size} pixels from ({at.X}, {at.Y})");
        FishShapeArt.TryLoad(type, shape, out reference, out line);
        seed = at;
        paper = new Texture(PaperPixels.Width, PaperPixels.Height);
        composed = new Texture(PaperPixels.Width, PaperPixels.Height);
        crayon = Resources.Load<Texture>("2_sketch/crayon_brush")!;
        pen = Resources.Load<Texture>("2_sketch/pen_brush")!;
        gold = [0xFF05D4FF, 0xFF01C2FF, 0xFF72FFFF, 0xFF01B2FF, 0xFF01E5FF];

        // A fish coloured all over in crayon strokes of many colours: the hardest kind of picture to pack.
        var colours = new[] { 0xFF2100FFu, 0xFF009BFFu, 0xFF00EBFFu, 0xFF00D70Au, 0xFFFF9B41u, 0xFFFF2FAEu };
        for (var y = -183; y <= 183; y += 8)
            BrushStamp.Stroke(paper, reference, crayon, -260f, y, 260f, y + 3, 0.4f, BrushMode.Plain, colours[(y + 183) / 8 % colours.Length]);
        FishComposer.Compose(paper, reference, line, composed);
        var stored = composed.EncodeToPng();
        Console.WriteLine($"// coloured fish: {PngCodec.Encode(composed).Length} bytes at the default level, {PngCodec.Encode(composed, FishComposer.PngLevel).Length} at level {FishComposer.PngLevel}");

        G_Data.Instance.listFish.Add(new G_Defines.Fish_Info { nType = type, nIndex = shape, txbyte = stored });
        canvas = new Process_Sketch();

        history.Begin(paper);
        history.Touch(fill.Fill(paper, reference, seed.X, seed.Y, 0, false, gold, ref index, ref gap));
        history.Commit();
        Console.WriteLine($"// one gold fill of the largest region keeps {history.Bytes} bytes of history");

        largeCrayon = BrushSizes.Scaled(crayon, StudioSignals.BRUSH_LARGE);
        largeEraser = BrushSizes.Disc(BrushSizes.EraserDiameter[StudioSignals.BRUSH_LARGE]);

        // A large eraser stroke across the coloured fish, kept as one step on a history of its own.
        var erased = new Texture(PaperPixels.Width, PaperPixels.Height);
        PaperPixels.Of(paper).CopyTo(PaperPixels.Of(erased));
        eraserHistory.Begin(erased);
        eraserHistory.Touch(BrushStamp.Stroke(erased, reference, largeEraser, -260f, 0f, 260f, 0f, Process_Sketch.PenSpacing, BrushMode.Erase, 0));
        eraserHistory.Commit();
        Console.WriteLine($"// a large eraser stroke across the fish keeps {eraserHistory.Bytes} bytes of history");
    }

    [Benchmark]
    public RectInt Fill_largest_region() => fill.Fill(paper, reference, seed.X, seed.Y, 0xFF2100FF, false, [], ref index, ref gap);

    [Benchmark]
    public RectInt Fill_largest_region_gold() => fill.Fill(paper, reference, seed.X, seed.Y, 0, false, gold, ref index, ref gap);

    /// <summary>
    /// A breadth-first fill over four neighbours, the baseline the other figures are compared with.
    /// The region is decided by the reference picture and never by the paper, so repeated calls
    /// paint the same pixels.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int Fill_largest_region_plain()
    {
        var s = reference.GetPixel(seed.X, seed.Y);
        var visited = new bool[reference.Height, reference.Width];
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(seed);
        var painted = 0;
        var colour = new Color(1f, 0f, 0.129f);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            // Pixels are marked when taken out, not when put in, so one pixel can be queued by
            // several neighbours; the repeats end here.
            if (visited[y, x])
                continue;
            visited[y, x] = true;
            var p = reference.GetPixel(x, y);
            // Colours are compared with the seed and not with the neighbour, so a slow gradient
            // cannot carry the fill away: with a seed channel of 0.50, 0.52 passes and 0.54 stops.
            // Fully transparent pixels also stop it.
            if (p.a == 0f || Math.Abs(p.r - s.r) > 0.03f || Math.Abs(p.g - s.g) > 0.03f || Math.Abs(p.b - s.b) > 0.03f)
                continue;
            paper.SetPixel(x, y, colour);
            painted++;
            if (y + 1 < paper.Height && !visited[y + 1, x])
                queue.Enqueue((x, y + 1));
            if (x + 1 < paper.Width && !visited[y, x + 1])
                queue.Enqueue((x + 1, y));
            if (y > 0 && !visited[y - 1, x])
                queue.Enqueue((x, y - 1));
            if (x > 0 && !visited[y, x - 1])
                queue.Enqueue((x - 1, y));
        }

        return painted;
    }

    [Benchmark]
    public RectInt Crayon_stroke_across_the_paper() => BrushStamp.Stroke(paper, reference, crayon, -260f, 0f, 260f, 0f, 0.4f, BrushMode.Plain, 0xFF2100FF);

    [Benchmark]
    public RectInt Pen_stroke_across_the_paper() => BrushStamp.Stroke(paper, reference, pen, -260f, 0f, 260f, 0f, 0.1f, BrushMode.Plain, 0xFF2100FF);

    [Benchmark]
    public RectInt Large_crayon_stroke_across_the_paper() =>
        BrushStamp.Stroke(paper, reference, largeCrayon, -260f, 0f, 260f, 0f, Process_Sketch.CrayonSpacing, BrushMode.Plain, 0xFF2100FF);

    /// <summary>The eraser steps as finely as the pen does, so a quick drag leaves no scallops.</summary>
    [Benchmark]
    public RectInt Large_eraser_stroke_across_the_paper() =>
        BrushStamp.Stroke(paper, reference, largeEraser, -260f, 0f, 260f, 0f, Process_Sketch.PenSpacing, BrushMode.Erase, 0);

    [Benchmark]
    public int SaveFish_compose_and_png()
    {
        FishComposer.Compose(paper, reference, line, composed);
        return PngCodec.Encode(composed, FishComposer.PngLevel).Length;
    }

    [Benchmark]
    public bool SetEditPaper() => canvas.SetEditPaper(0);

    /// <summary>One undo and one redo of the gold fill: two steps.</summary>
    [Benchmark]
    public RectInt Undo_then_redo()
    {
        // Undo comes first because setup leaves a finished step to take back; the redo restores
        // it, so the next call finds the same history.
        history.Undo();
        return history.Redo();
    }

    /// <summary>One undo and one redo of the large eraser stroke: two steps.</summary>
    [Benchmark]
    public RectInt Undo_then_redo_large_eraser_stroke()
    {
        eraserHistory.Undo();
        return eraserHistory.Redo();
    }

    /// <summary>Every region of every shape, found by filling from each pixel not yet covered.</summary>
    private static (int Type, int Shape, (int X, int Y) Seed, int Size) LargestRegion()
    {
        // Shapes to try for each type, 26 together; one that does not load is skipped.
        int[] counts = [10, 6, 5, 5];
        var best = (0, 0, (0, 0), 0);
        var scratch = new Texture(PaperPixels.Width, PaperPixels.Height);
        var finder = new PaintFill();
        for (var type = 0; type < counts.Length; type++)
        {
            for (var shape = 0; shape < counts[type]; shape++)
            {
                if (!FishShapeArt.TryLoad(type, shape, out var r, out _))
                    continue;
                scratch.Fill(Color.Clear);
                var covered = PaperPixels.Of(scratch);
                var refs = PaperPixels.Of(r);
                for (var i = 0; i < covered.Length; i++)
                {
                    // Starts a fill only on a pixel that is visible in the reference and not yet
                    // covered, so a region already filled is not measured again from its other
                    // pixels.
                    if (covered[i] != 0 || PaperPixels.Alpha(refs[i]) == 0)
                        continue;
                    var before = covered.Count(0u);
                    int a = 0, b = 0;
                    finder.Fill(scratch, r, i % r.Width, i / r.Width, 0xFFFFFFFF, false, [], ref a, ref b);
                    // The fill's size is the drop in clear pixels: 1000 before and 940 after make
                    // 60. This relies on covered showing what the fill writes into scratch.
                    var size = before - covered.Count(0u);
                    // The strict comparison keeps the first region found when sizes are equal.
                    if (size > best.Item4)
                        best = (type, shape, (i % r.Width, i / r.Width), size);
                }
            }
        }

        return best;
    }
}
