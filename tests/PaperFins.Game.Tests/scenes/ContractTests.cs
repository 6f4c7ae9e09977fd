using PaperFins.Assets;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// Both scenes with the real art and templates, every group shown and every mode entered: every resource the
/// game asks for on the way exists (a miss is a warning in the log, and fails the test).
/// </summary>
[Collection("Game state")]
public sealed class ContractTests : PlayTest
{
    private static readonly int[] ShapeCounts = [10, 6, 5, 5];
    private readonly List<string> misses = [];
    private readonly int thread = Environment.CurrentManagedThreadId;

    public ContractTests()
    {
        Resources.Reset();
        AssetForge.Register();
        GameTemplates.Register();
        DebugLog.AddSink(Sink);
    }

    [Fact]
    public void Every_resource_of_both_scenes_every_group_and_every_mode_exists()
    {
        EnterMain();
        TickMs(1000);
        AddEveryFishShape();
        foreach (var (button, leave) in new[] { (0, MainScenePaths.SelectPaperBack), (1, null), (2, null), (3, null), (4, MainScenePaths.ShopLeave) })
        {
            Host.Tap(Centre(MainScenePaths.MenuButton(button)));
            TickMs(1000);
            if (button == 0)
                DrawWithEveryTool();
            if (leave is null)
                Host.Back();
            else
                Host.Tap(Centre(leave));
            TickMs(1000);
        }

        foreach (var path in GameTemplates.Paths)
            SceneObject.Instantiate(Resources.Load<SceneObject>(path)!, Obj(MainScenePaths.MainGame));
        ShowEverything();
        Assert.Equal(MainScene.Index, Host.Scene!.Index);

        Title();
        ShowEverything();
        Assert.Empty(misses);
    }

    // Opens the first fish in the studio and uses each tool once, then goes back to the paper list.
    private void DrawWithEveryTool()
    {
        Host.Tap(Centre(MainScenePaths.Sheet(0)));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.FishEditButton));
        TickMs(400);
        Assert.True(Obj(MainScenePaths.Drawing).ActiveSelf);
        foreach (var (tool, panel) in new[]
        {
            (G_Signal_Sketch.TOOLS.CRAYON, MainScenePaths.CrayonPanel), (G_Signal_Sketch.TOOLS.PAINT, MainScenePaths.PaintPanel),
            (G_Signal_Sketch.TOOLS.STAMP, MainScenePaths.StampPanel), (G_Signal_Sketch.TOOLS.PEN, MainScenePaths.PenPanel),
        })
        {
            Host.Tap(Centre(MainScenePaths.ToolButton(tool)));
            TickMs(400);
            Host.Tap(Centre(MainScenePaths.PanelItem(panel, 1)));
            Host.Tap(0f, 0f);
        }

        Host.Tap(Centre(MainScenePaths.DrawingBack));
        TickMs(400);
        Assert.True(Obj(MainScenePaths.SelectPaper).ActiveSelf);
    }

    // Shows every hidden object, as deep as they go, and lets the scene run a second with them.
    private void ShowEverything()
    {
        foreach (var o in Host.Scene!.AllObjects())
            o.SetActive(true);
        TickMs(1000);
    }

    // One fish of every shape in the bowl, so every fish picture and role (school, shark, pumpkin fin) is drawn.
    private void AddEveryFishShape()
    {
        var blank = BlankDrawing.Make(Shape.Reference(), Shape.Line()).EncodeToPng();
        for (var type = 0; type < ShapeCounts.Length; type++)
        {
            for (var index = 0; index < ShapeCounts[type]; index++)
                Data.listFish.Add(new G_Defines.Fish_Info { nType = type, nIndex = index, nMakeIdx = Data.nMakeIdx++, txbyte = blank });
        }

        Data.bEditFish = true;
        var group = Obj(MainScenePaths.FishGroup);
        group.SetActive(false);
        group.SetActive(true);
        TickMs(3000);
        Assert.Equal(Data.listFish.Count, Host.FindAll<CtrFishObject>().Count);
    }

    // Only this test's own thread: tests of other collections may log at the same time.
    private void Sink(LogLevel level, string message)
    {
        var miss = level == LogLevel.Warning && message.StartsWith("resource not found", StringComparison.Ordinal);
        if ((miss || level == LogLevel.Error) && Environment.CurrentManagedThreadId == thread)
            misses.Add(message);
    }

    protected override void Cleanup() => DebugLog.RemoveSink(Sink);
}
