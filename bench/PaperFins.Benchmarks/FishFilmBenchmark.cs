using System.Numerics;
using BenchmarkDotNet.Attributes;
using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Game.Sketch;
using PaperFins.Platform;
using static PaperFins.Game.Save.FishStory;

namespace PaperFins.Benchmarks;

/// <summary>
/// The drawing's story and its film: a crayon press and sixty drags on the open canvas over the real art, without
/// and with its story written down (each drag as the canvas tells it: the brush, its colour, the point),
/// and the film of a heavily coloured fish (thousands of stroke points, fills, stamps, undo and redo over two
/// visits) written whole.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FishFilmBenchmark
{
    private const int Drags = 60;

    private G_Defines.Fish_Info heavy = null!;
    private byte[] typical = [];
    private Texture reference = null!;
    private Process_Sketch canvas = null!;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameClock.Source = new ManualClock();
        GameState.ResetAllForTests();
        AssetForge.Register();
        FishShapeArt.TryLoad(2, 0, out reference!, out var line);
        G_Data.Instance.tLockInfo.bStamp[0] = true;

        // The canvas on a scene of its own, on a new fish of that shape, with the crayon in red.
        CtrNewFish.AddFishList(2, 0);
        host = new GameHost();
        host.LoadScene(1, "Bench", s => canvas = s.CreateObject("Canvas").AddComponent<Process_Sketch>());
        host.Frame(1f / 60f, PointerInput.Idle(Vector2.Zero), false);
        if (!canvas.SetEditPaper(0) || !canvas.Story.Recording)
            throw new InvalidOperationException("the canvas did not open the new fish");
        G_Signal_Sketch.Instance.eSelColor = G_Signal_Sketch.TOOL_COLOR.RED;

        var raw = HeavyStory();
        var picture = new StoryReplay(reference, line!).Finished(raw);
        heavy = new G_Defines.Fish_Info { nType = 2, nIndex = 0, nMakeIdx = 1, txbyte = PngCodec.Encode(picture, FishComposer.PngLevel) };
        FishStoryBook.Set(heavy, Pack(raw, 2, 0, heavy.txbyte));
        var film = FishFilm.Encode(heavy)!;
        var path = Path.Combine(Path.GetTempPath(), "paperfins-heavy-film.png");
        File.WriteAllBytes(path, film);
        Console.WriteLine($"// heavy story: {raw.Length} bytes of steps, {FishStoryBook.Of(heavy)!.Length} packed; its film {film.Length} bytes, at {path}");
        typical = TypicalStory();
        var best = new byte[typical.Length + 1024];
        System.IO.Compression.BrotliEncoder.TryCompress(typical, best, out var smallest, 11, 24);
        Console.WriteLine($"// a typical colouring: {typical.Length} bytes of steps, {Pack(typical, 2, 0, heavy.txbyte).Length} packed ({smallest} at Brotli's best)");
    }

    /// <summary>
    /// What a player's colouring of a fish is like: forty hand strokes of eighty wobbly drags each, on the pointer's
    /// grid of a window of 1280 x 720 (0.625 of a paper pixel), a dozen fills, six stamps, ten undos and a redo.
    /// </summary>
    internal static byte[] TypicalStory()
    {
        var chance = new Random(7);
        static float OnPointer(double v) => (float)(Math.Round(v / 0.625) * 0.625);
        var w = new Writer();
        w.Mark(STEP.OPEN);
        for (var s = 0; s < 40; s++)
        {
            w.Brush(s % 3 == 0 ? BRUSH_KIND.PEN : BRUSH_KIND.CRAYON, COLOUR_KIND.PLAIN, s % 3, 0xFF000000u | (uint)chance.Next(0xFFFFFF));
            double x = chance.Next(-200, 200), y = chance.Next(-150, 150), dx = chance.NextDouble() * 6 - 3, dy = chance.NextDouble() * 6 - 3;
            w.Point(STEP.PRESS, OnPointer(x), OnPointer(y));
            for (var i = 0; i < 80; i++)
            {
                dx += chance.NextDouble() - 0.5;
                dy += chance.NextDouble() - 0.5;
                (x, y) = (x + dx, y + dy);
                w.Drag(OnPointer(x), OnPointer(y));
            }

            w.Mark(STEP.COMMIT);
            if (s % 4 == 3)
                w.Mark(STEP.UNDO);
        }

        w.Mark(STEP.REDO);
        for (var k = 0; k < 12; k++)
        {
            w.Fill(OnPointer(chance.Next(-200, 200)), OnPointer(chance.Next(-150, 150)), COLOUR_KIND.PLAIN, 0xFF000000u | (uint)chance.Next(0xFFFFFF), 0, 0);
            w.Mark(STEP.COMMIT);
        }

        for (var k = 0; k < 6; k++)
        {
            w.Stamp(1 + k, OnPointer(chance.Next(-200, 200)), OnPointer(chance.Next(-150, 150)));
            w.Mark(STEP.COMMIT);
        }

        return w.Written.ToArray();
    }

    /// <summary>Rows of crayon strokes in six colours over the whole paper, gold and plain fills, stamps, an eraser stroke, undo and redo; then a second visit with the large pen.</summary>
    private static byte[] HeavyStory()
    {
        var w = new Writer();
        w.Mark(STEP.OPEN);
        var colours = new[] { 0xFF2100FFu, 0xFF009BFFu, 0xFF00EBFFu, 0xFF00D70Au, 0xFFFF9B41u, 0xFFFF2FAEu };
        var row = 0;
        for (var y = -180; y <= 180; y += 6, row++)
        {
            w.Brush(BRUSH_KIND.CRAYON, COLOUR_KIND.PLAIN, 1, colours[row % colours.Length]);
            w.Point(STEP.PRESS, -260f, y);
            for (var x = -252; x <= 260; x += 8)
                w.Drag(x, y + 3f * MathF.Sin(x / 40f));
            w.Mark(STEP.COMMIT);
        }

        for (var k = 0; k < 10; k++)
        {
            w.Fill(-150f + 30f * k, -40f + 8f * k, k % 2 == 0 ? COLOUR_KIND.GOLD : COLOUR_KIND.PLAIN, colours[k % colours.Length], k % 5, k % 3);
            w.Mark(STEP.COMMIT);
        }

        for (var k = 0; k < 20; k++)
        {
            w.Stamp(1, -200f + 20f * k, 60f - 6f * k);
            w.Mark(STEP.COMMIT);
        }

        w.Brush(BRUSH_KIND.ERASER, COLOUR_KIND.PLAIN, 2, 0);
        w.Point(STEP.PRESS, -200f, 0f);
        for (var x = -190; x <= 200; x += 5)
            w.Drag(x, 20f * MathF.Sin(x / 30f));
        w.Mark(STEP.COMMIT);
        for (var k = 0; k < 5; k++)
            w.Mark(STEP.UNDO);
        for (var k = 0; k < 3; k++)
            w.Mark(STEP.REDO);

        w.Mark(STEP.OPEN);
        w.Brush(BRUSH_KIND.PEN, COLOUR_KIND.RAINBOW, 2, 0);
        for (var y = -150; y <= 150; y += 25)
        {
            w.Point(STEP.PRESS, 200f, y);
            for (var x = 195; x >= -200; x -= 5)
                w.Drag(x, y + 10f * MathF.Cos(x / 25f));
            w.Mark(STEP.COMMIT);
        }

        return w.Written.ToArray();
    }

    /// <summary>A press and sixty drags of the crayon on the open canvas, as the pointer gives them.</summary>
    private RectInt Drag()
    {
        canvas.OnPointerPress(new PointerEvent(new Vector2(-240f, -20f), Vector2.Zero, false));
        for (var i = 1; i <= Drags; i++)
            canvas.OnPointerDrag(new PointerEvent(new Vector2(-240f + 8.3f * i, -20f + 0.47f * i), Vector2.Zero, false));
        return default;
    }

    [Benchmark(Baseline = true)]
    public RectInt Crayon_stroke_of_60_drags()
    {
        if (canvas.Story.Recording)
            canvas.Story.Close();
        return Drag();
    }

    [Benchmark]
    public RectInt Crayon_stroke_of_60_drags_with_its_story()
    {
        // A story that has grown long starts again, so the writing never stops at its bound here.
        if (!canvas.Story.Recording || canvas.Story.Written.Length > MaxRawBytes / 2)
            canvas.Story.Open(G_Data.Instance.listFish[0], openedClear: true, blank: false);
        return Drag();
    }

    /// <summary>What storing the drawing adds: its story packed.</summary>
    [Benchmark]
    public int Pack_a_typical_story() => Pack(typical, 2, 0, heavy.txbyte!).Length;

    [Benchmark]
    public int Film_of_a_heavily_coloured_fish() => FishFilm.Encode(heavy)!.Length;
}
