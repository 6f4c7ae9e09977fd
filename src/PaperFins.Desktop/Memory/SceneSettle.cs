using System.Runtime;
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// Gives back the memory a scene's making left behind, once: about a second after a new scene came on screen
/// (its art made, its pictures uploaded and their CPU pixels let go), one compacting collection returns the
/// freed managed heap to the system, the drawing library empties its caches (blurred shadows and glyphs kept
/// from making the art) and on Linux the C heap is trimmed too; and once more when the scene has run for half a
/// minute, since its first seconds still make and let go of a good deal (pictures going up, work finishing in
/// the background). The same once work in the background (the sounds being made) has ended, when asked, and
/// again whenever a good deal was allocated since (art made when first shown: its pixels often outlive a young
/// collection, and so wait for a full one that seldom comes), at most once in <see cref="MinFramesBetween"/> frames.
/// </summary>
internal sealed class SceneSettle
{
    /// <summary>Frames a new scene is given to make and upload its pictures.</summary>
    public const int AfterFrames = 60;

    /// <summary>Frames after which a scene that came is settled once more.</summary>
    public const int AgainAfterFrames = 1800;

    /// <summary>Allocated since the last settle that makes another worth its pause (1 to 2 ms with the bowl's heap).</summary>
    public const long AllocatedBetween = 4L << 20;

    public const int MinFramesBetween = 600;

    private readonly Func<long> allocated;
    private long allocatedAtSettle;
    private int framesSinceSettle;

    private readonly Action? beforeCollecting;
    private Scene? seen;
    private int framesSince = -1;
    private volatile bool requested;

    /// <param name="beforeCollecting">Lets go of buffers that were only needed while the scene was being made.</param>
    /// <param name="allocated">
    /// Bytes allocated in all so far (the runtime's count unless given), with anything else that leaves old garbage
    /// behind counted in (the window adds the pictures' pixels let go after upload).
    /// </param>
    public SceneSettle(Action? beforeCollecting = null, Func<long>? allocated = null)
    {
        this.beforeCollecting = beforeCollecting;
        this.allocated = allocated ?? (() => GC.GetTotalAllocatedBytes());
    }

    /// <summary>Collections run so far (for tests).</summary>
    public int Settled { get; private set; }

    /// <summary>Settles at the next frame as well (from any thread: work done in the background has ended).</summary>
    public void Request() => requested = true;

    public void Update(Scene? current)
    {
        framesSinceSettle++;
        if (requested)
        {
            requested = false;
            Settle();
            return;
        }

        if (!ReferenceEquals(current, seen))
        {
            seen = current;
            framesSince = 0;
            return;
        }

        if (framesSince >= 0 && ++framesSince is AfterFrames or AgainAfterFrames)
        {
            if (framesSince == AgainAfterFrames)
                framesSince = -1;
            Settle();
        }
        else if (framesSinceSettle >= MinFramesBetween && allocated() - allocatedAtSettle >= AllocatedBetween)
        {
            Settle();
        }
    }

    private void Settle()
    {
        beforeCollecting?.Invoke();
        SkiaSharp.SKGraphics.PurgeAllCaches();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            TrimCHeap();
        Settled++;
        allocatedAtSettle = allocated();
        framesSinceSettle = 0;
    }

    private static void TrimCHeap()
    {
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // a C library without it (musl) keeps its own ways
        }
        catch (DllNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int malloc_trim(nuint pad);
}
