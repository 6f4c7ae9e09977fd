/*
 * Times easing and time-text helpers against a manual clock. Setup installs the clock behind
 * GameClock and leaves it standing still, so repeated calls get the same inputs.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>The wall-clock easing helpers many behaviours call every frame tick; they should allocate nothing.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TimeHelperBenchmark
{
    private ManualClock clock = null!;
    private DateTime start;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        GameClock.Source = clock;
        start = clock.Now;
        // Moves the clock on only after start was read, leaving 400 ms between them.
        clock.AdvanceMilliseconds(400);
    }

    [Benchmark]
    public float ScaleObj_sine() => G_Function.Instance.ScaleObj(start, 0f, 1f, 1000, 2);

    [Benchmark]
    public Vector3 MoveObj_linear() => G_Function.Instance.MoveObj(start, Vector3.Zero, new Vector3(10, 20, 1), 1000, 0);

    [Benchmark]
    public string GetTimeString_clock() => G_Function.Instance.GetTimeString(3725000, 0);
}
