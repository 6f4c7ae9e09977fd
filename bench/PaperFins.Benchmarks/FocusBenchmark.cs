using BenchmarkDotNet.Attributes;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// The focus of keys and gamepad on the real bowl screen (every object the main scene builds): a Tab, which
/// gathers the buttons a tap would reach and sorts them into reading order, and a frame with the ring shown
/// (which checks that the ringed button can still take it) beside one without.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FocusBenchmark
{
    private HeadlessHost host = null!;

    /// <summary>Whether the ring shows (after a key) or not (the pointer's play, for comparison).</summary>
    [Params(false, true)]
    public bool Ring { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(dataFolder: Path.Combine(Path.GetTempPath(), "paperfins-bench-focus-" + Guid.NewGuid().ToString("N")));
        GameState.ResetAllForTests();
        Resources.Reset();
        Resources.Register("", new DelegateResourceProvider(StandIn));
        SceneRegistry.Clear();
        GameScenes.Register();
        host.Load(TitleScene.Index);
        host.Tick();
        host.Tap(Centre(TitleScenePaths.LanguageButton(0)));
        host.Tick();
        host.Tap(Centre(TitleScenePaths.StartButton));
        for (var i = 0; i < 120 && host.Scene!.Index != MainScene.Index; i++)
            host.Tick();
        Array.Fill(G_Data.Instance.bGuidSuccess, true);
        G_Data.Instance.eGuidMode = G_Defines.GUID_MODE.NONE;
        host.Tick(60);
        if (Ring)
            host.FocusKey(FocusKey.Next);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>A Tab (with the ring hidden, the first only shows it: each is measured with it shown).</summary>
    [Benchmark]
    public void Tab() => host.FocusKey(FocusKey.Next);

    [Benchmark]
    public void Frame() => host.Tick();

    private System.Numerics.Vector2 Centre(string path)
    {
        var p = host.Find(path)!.Transform.Position;
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    private static object? StandIn(string path, Type type)
    {
        if (type == typeof(AudioClip))
            return new AudioClip(path, [0f], 1, 44100);
        if (type == typeof(Sprite))
            return new Sprite(path, new Texture(8, 8, path));
        return null;
    }
}
