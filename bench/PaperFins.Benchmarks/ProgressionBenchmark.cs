using System.Numerics;
using BenchmarkDotNet.Attributes;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// A frame of the open quest window with its 20 nodes (11 daily, 9 achievements), and a frame of the buff grid
/// with 16 running buffs, when nothing they show has changed. Texts are rewritten only when their value
/// changes, so both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ProgressionBenchmark
{
    private ManualClock clock = null!;
    private GameHost host = null!;
    private OptionMgr options = null!;
    private BuffMgr buffs = null!;
    private List<QuestNodeCtr> nodes = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        GameClock.Source = clock;
        Chance.Source = new SeededRandom(3);
        GameState.ResetAllForTests();
        Resources.Reset();
        Resources.Register("", new DelegateResourceProvider(static (path, type) => type == typeof(Sprite) ? new Sprite(path, new Texture(16, 16, path)) : null));

        var data = G_Data.Instance;
        for (var type = 0; type < 2; type++)
        {
            for (var index = 0; index < 8; index++)
                data.listBuff.Add(new G_Defines.Buff_Info { eType = (G_Defines.BUFF_TYPE)type, nMulti_Index = index, nLifeTime = int.MaxValue });
        }

        host = new GameHost();
        GameTemplates.Register();
        var scene = host.LoadScene(1, "Progression", s =>
        {
            var root = s.CreateObject("Option");
            OptionSceneData.Build(root, s.CreateObject("BT_Option")).SetActive(true);
            options = root.GetComponent<OptionMgr>()!;
            buffs = BuffSceneData.Build(s.CreateObject("UI"), s.CreateObject("BuffInfo"));
        });

        for (var i = 0; i < 120; i++)
            Frame();
        nodes = scene.FindAll<QuestNodeCtr>(includeInactive: true);
        if (nodes.Count != 20 || buffs.listBuffGo.Count != 16)
            throw new InvalidOperationException($"expected 20 nodes and 16 icons, got {nodes.Count} and {buffs.listBuffGo.Count}");
    }

    /// <summary>The window's own tick and its 20 nodes' ticks.</summary>
    [Benchmark]
    public void QuestWindowTick()
    {
        options.Tick();
        foreach (var node in nodes)
            node.Tick();
    }

    /// <summary>The manager's tick (count-down, icons, multipliers) and its 16 icons' ticks.</summary>
    [Benchmark]
    public void BuffMgrTick()
    {
        clock.Advance(TimeSpan.FromTicks(166_667));
        buffs.Tick();
        foreach (var icon in buffs.listBuffGo)
            icon.GetComponent<BuffObject>()!.Tick();
    }

    /// <summary>A whole frame of the scene holding both.</summary>
    [Benchmark]
    public void Frame()
    {
        clock.Advance(TimeSpan.FromTicks(166_667));
        host.Frame(1f / 60f, PointerInput.Idle(Vector2.Zero), false);
    }
}
