using BenchmarkDotNet.Attributes;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>
/// What the drawings' stories add to a start: the load of 30 fish (their drawings known whole from an earlier
/// start), without stories and with a typical story beside each fish, every story read and checked whole.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoryLoadBenchmark
{
    private string root = null!;
    private string plain = null!;
    private string storied = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "paperfins-bench-stories-" + Guid.NewGuid().ToString("N"));
        App.UserDataFolder = root;
        GameClock.Source = new ManualClock();
        var story = FishFilmBenchmark.TypicalStory();
        plain = Write("plain", withStories: false, story);
        storied = Write("storied", withStories: true, story);
        // A first load of each notes the drawings it saw whole, as a returning player's start finds them.
        Load(plain);
        Load(storied);
    }

    private static string Write(string name, bool withStories, byte[] story)
    {
        GameState.ResetAllForTests();
        var store = G_SaveCtr.Instance;
        store.t_FilePath = Path.Combine(App.UserDataFolder, name, "SaveData") + Path.DirectorySeparatorChar;
        var d = G_Data.Instance;
        var random = new SeededRandom(30);
        for (var i = 0; i < 30; i++)
        {
            var fish = new G_Defines.Fish_Info { nType = i % 4, nIndex = i % 5, nMakeIdx = i, txbyte = SaveStoreBenchmark.Drawing(random) };
            if (withStories)
                FishStoryBook.Set(fish, FishStory.Pack(story, fish.nType, fish.nIndex, fish.txbyte));
            d.listFish.Add(fish);
        }

        d.nMakeIdx = 30;
        store.SaveAll();
        return store.t_FilePath;
    }

    private static void Load(string folder)
    {
        G_SaveCtr.me = new G_SaveCtr { t_FilePath = folder };
        if (!G_SaveCtr.Instance.Load() || (folder.Contains("storied", StringComparison.Ordinal) && FishStoryBook.Of(G_Data.Instance.listFish[29]) is null))
            throw new InvalidOperationException("load failed");
    }

    [IterationCleanup]
    public void SettleStartBackup() => G_SaveCtr.me?.SettleStartBackup();

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, recursive: true);

    [Benchmark(Baseline = true)]
    public void Load_30_fish() => Load(plain);

    [Benchmark]
    public void Load_30_fish_with_their_stories() => Load(storied);
}
