/*
 * Times the asset generators on single pieces of work (one shape, one background, one music loop)
 * and on whole families. Each method returns a width or frame count taken from what it made;
 * BenchmarkDotNet consumes that value, so the rendering cannot be dropped as dead code.
 */
using BenchmarkDotNet.Attributes;
using PaperFins.Assets.Backgrounds;
using PaperFins.Assets.Fish;
using PaperFins.Assets.Sound;

namespace PaperFins.Benchmarks;

/// <summary>How long the forge takes to make its pictures and sounds once the code is warm.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 5)]
public class AssetForgeBenchmarks
{
    [Benchmark(Description = "all 26 fish shapes, reference and line art")]
    public int FishSet()
    {
        // Widths are summed only to give one result that depends on each render.
        var n = 0;
        foreach (var (name, design) in FishFamily.Shapes)
            n += design().Render(name).Line.Width;
        return n;
    }

    /// <summary>
    /// Shape 0 is rendered under the name given here; the name held in the table is not read.
    /// </summary>
    [Benchmark(Description = "one fish shape (small_01)")]
    public int OneFish() => FishFamily.Shapes[0].Design().Render("small_01").Line.Width;

    [Benchmark(Description = "starter background 2400 x 450")]
    public int StarterBackground() => BackgroundFamily.Render(BackgroundFamily.Painters[0], "bg").Width;

    [Benchmark(Description = "main music loop (48 s)")]
    public int MainMusic() => SoundFamily.Music[0].Make().FrameCount;

    [Benchmark(Description = "all 19 sound effects")]
    public int Effects()
    {
        var n = 0;
        foreach (var (_, make) in SoundFamily.Effects)
            n += make().FrameCount;
        return n;
    }
}
