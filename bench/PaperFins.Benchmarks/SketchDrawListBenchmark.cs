using System.Numerics;
using BenchmarkDotNet.Attributes;
using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// What the renderer asks of the drawing screen every frame, with the paper at 100 % and zoomed to 400 % (on the
/// fish's eye, the corner it starts from): the sorted draw list of the studio with the real art, its panels slid in.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SketchDrawListBenchmark
{
    [Params(1f, 4f)]
    public float Zoom { get; set; }

    private readonly List<DrawItem> items = new(512);
    private GameHost host = null!;
    private ManualClock clock = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        GameClock.Source = clock;
        GameState.ResetAllForTests();
        AssetForge.Register();
        FishShapeArt.TryLoad(0, 0, out var reference, out var line);
        var drawing = new Texture(PaperPixels.Width, PaperPixels.Height);
        FishComposer.Compose(reference, reference, line, drawing);
        G_Data.Instance.listFish.Add(new G_Defines.Fish_Info { nType = 0, nIndex = 0, nMakeIdx = 1, txbyte = drawing.EncodeToPng() });

        Process_Sketch canvas = null!;
        host = new GameHost();
        host.LoadScene(1, "Bench", s =>
        {
            var kit = new SceneKit(s);
            var root = SketchSceneData.Build(kit, s.CreateObject("MainGame"));
            kit.Finish();
            root.SetActive(true); // the studio is built as it is first shown
            var flow = root.GetComponent<Process_Sketch_Root>()!;
            flow.goSelectPater?.SetActive(false);
            flow.goSketch?.SetActive(true);
            canvas = flow.scSketch!;
        });
        canvas.SetEditPaper(0);
        for (var i = 0; i < 60; i++)
            Frame();
        canvas.ZoomTo(Zoom, canvas.Transform.TransformPoint(new Vector2(-150f, 40f)));
        Frame();
        Console.WriteLine($"// zoom {canvas.fZoom * 100f:0} %: {Collect()} items");
    }

    private void Frame()
    {
        clock.Advance(TimeSpan.FromTicks(166_667));
        host.Frame(1f / 60f, PointerInput.Idle(new Vector2(-380f, 0f)), false);
    }

    [Benchmark]
    public int Collect()
    {
        DrawList.Collect(host.Scene!, items);
        return items.Count;
    }
}
