using System.Diagnostics;
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// Logs where the game's memory goes, every few seconds, when PAPERFINS_MEMORY_LOG is set to a number of
/// seconds: resident size and its peak (and how much of it is anonymous, file-backed and shared), the managed
/// heap with its collections so far, the C heap (in use, free but kept, and in its own mappings), the pictures
/// the renderer holds (their CPU pixels and their GPU copies, which a software GL driver keeps in the process
/// too), and what the window loop allocated a second since the last line (the line's own making left out).
/// </summary>
internal sealed class MemoryReport
{
    private readonly double interval;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double next;
    private double lastAt;
    private long loopAllocated = GC.GetAllocatedBytesForCurrentThread();
    private long allAllocated = GC.GetTotalAllocatedBytes(precise: true);

    private MemoryReport(double interval)
    {
        this.interval = interval;
        next = interval;
    }

    /// <summary>The report the environment asks for, or null when it asks for none.</summary>
    public static MemoryReport? FromEnvironment() =>
        double.TryParse(Environment.GetEnvironmentVariable("PAPERFINS_MEMORY_LOG"), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0
            ? new MemoryReport(s)
            : null;

    public void Update(SceneRenderer renderer)
    {
        if (watch.Elapsed.TotalSeconds < next)
            return;
        next += interval;
        var seconds = watch.Elapsed.TotalSeconds - lastAt;
        var loop = (GC.GetAllocatedBytesForCurrentThread() - loopAllocated) / seconds;
        var all = (GC.GetTotalAllocatedBytes(precise: true) - allAllocated) / seconds;
        var gc = GC.GetGCMemoryInfo();
        var textures = renderer.Textures;
        DebugLog.Info(
            $"memory at {watch.Elapsed.TotalSeconds:F0} s: resident {Status("VmRSS")} MB (peak {Status("VmHWM")} MB; " +
            $"{Status("RssAnon")} anonymous, {Status("RssFile")} files, {Status("RssShmem")} shared), " +
            $"managed heap {Mb(gc.HeapSizeBytes)} MB ({Mb(gc.TotalCommittedBytes)} MB committed, {Mb(GC.GetTotalAllocatedBytes())} MB allocated in all, " +
            $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}), {CHeap()}, " +
            $"{textures.Count} pictures on the GPU: {Mb(textures.GpuBytes)} MB there, {Mb(textures.CpuBytes)} MB of their pixels kept on the CPU; " +
            $"allocated {loop:0} B a second in the window loop ({all:0} B a second in all threads)");
        lastAt = watch.Elapsed.TotalSeconds;
        loopAllocated = GC.GetAllocatedBytesForCurrentThread();
        allAllocated = GC.GetTotalAllocatedBytes(precise: true);
    }

    private static long Mb(long bytes) => bytes / (1024 * 1024);

    /// <summary>The C heap as glibc counts it, or a note where it cannot.</summary>
    private static string CHeap()
    {
        if (!OperatingSystem.IsLinux())
            return "C heap not counted here";
        try
        {
            var info = mallinfo2();
            return $"C heap {Mb((long)info.uordblks)} MB in use ({Mb((long)info.fordblks)} MB free in its arenas of " +
                $"{Mb((long)info.arena)} MB, {Mb((long)info.hblkhd)} MB in blocks of their own)";
        }
        catch (EntryPointNotFoundException)
        {
            return "C heap not counted by this C library";
        }
        catch (DllNotFoundException)
        {
            return "C heap not counted by this C library";
        }
    }

    // glibc's struct mallinfo2: all size_t.
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern MallInfo2 mallinfo2();

    /// <summary>A figure from /proc/self/status in MB, or "?" where there is none.</summary>
    private static string Status(string key)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(key + ":", StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(key.Length + 1).Trim().TrimEnd("kB").Trim(), out var kb))
                    return (kb / 1024).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return "?";
    }
}
