using BenchmarkDotNet.Attributes;
using PaperFins.Assets;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// Laying out a page of the paper list with six drawn sheets: each sheet decodes its fish's stored picture into
/// its texture and marks it for upload. The drawings are fish coloured all over, the largest pictures to unpack.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PaperPageBenchmark
{
    private readonly CtrSelectPaper[] sheets = new CtrSelectPaper[CtrPaperGroup.SLOTS];

    [GlobalSetup]
    public void Setup()
    {
        GameClock.Source = new ManualClock();
        GameState.ResetAllForTests();
        AssetForge.Register();
        var data = G_Data.Instance;
        for (var i = 0; i < sheets.Length; i++)
        {
            var type = i % 4;
            FishShapeArt.TryLoad(type, 0, out var reference, out var line);
            var drawing = new Texture(PaperPixels.Width, PaperPixels.Height);
            FishComposer.Compose(reference, reference, line, drawing);
            data.listFish.Add(new G_Defines.Fish_Info { nType = type, nMakeIdx = i, txbyte = PngCodec.Encode(drawing, FishComposer.PngLevel) });

            var sheet = SceneObject.CreateDetached("BT_SketchPaper" + i);
            var fish = new SceneObject("Fish", sheet);
            fish.AddComponent<Picture>();
            sheets[i] = sheet.AddComponent(new CtrSelectPaper { nSubValue = i, goSubFish = fish });
            sheets[i].SetState(G_Signal_Sketch.SELECT_PAPER_STATE.FISH, false, i);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => GameState.ResetAllForTests();

    [Benchmark]
    public void LayOutSixDrawnSheets()
    {
        foreach (var sheet in sheets)
            sheet.Rebuild();
    }
}
