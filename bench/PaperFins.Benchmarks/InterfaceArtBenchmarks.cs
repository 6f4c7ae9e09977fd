/*
 * Times interface pictures from a cold start. Each call builds a new ForgeCatalog and lets
 * InterfaceArt fill it before asking for a path, so registration is part of the figure and no
 * picture is left over from an earlier call.
 */
using BenchmarkDotNet.Attributes;
using PaperFins.Assets.Forge;
using PaperFins.Assets.UiArt;

namespace PaperFins.Benchmarks;

/// <summary>How long the interface pictures take to make on first request (each made in a fresh catalog).</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class InterfaceArtBenchmarks
{
    private static object? Make(string path)
    {
        var catalog = new ForgeCatalog();
        InterfaceArt.AddTo(catalog);
        return catalog.Get(path);
    }

    [Benchmark(Description = "every interface picture, once")]
    public int Everything()
    {
        var catalog = new ForgeCatalog();
        InterfaceArt.AddTo(catalog);
        var n = 0;
        // Counts the paths that gave a picture; a null result adds 0 and the loop goes on.
        foreach (var path in catalog.Paths)
            n += catalog.Get(path) is null ? 0 : 1;
        return n;
    }

    [Benchmark(Description = "one food stage (food_0008_h)")]
    public object? FoodStage() => Make("8_inventory/food_0008_h");

    [Benchmark(Description = "one word picture (ui/words/collect_ko)")]
    public object? Word() => Make("ui/words/collect_ko");

    [Benchmark(Description = "the window frame 560 x 360")]
    public object? Window() => Make("ui/window");
}
