using System.Runtime;
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>
/// Gives back the memory a scene's making left behind, once: about a second after a new scene came on screen
/// (its art made, its pictures uploaded and their CPU pixels let go), one compacting collection returns the
/// freed managed heap to the system, the drawing library empties its caches (blurred shadows and glyphs kept
/// from making the art) and on Linux the C heap is trimmed too. The same once work in the background (the
/// sounds being made) has ended, when asked.
/// </summary>
internal sealed class SceneSettle
{
    /// <summary>Frames a new scene is given to make and upload its pictures.</summary>
    public const int AfterFrames = 60;

    private readonly Action? beforeCollecting;
    private Scene? seen;
    private int framesSince = -1;
    private volatile bool requested;

    /// <param name="beforeCollecting">Lets go of buffers that were only needed while the scene was being made.</param>
    public SceneSettle(Action? beforeCollecting = null) => this.beforeCollecting = beforeCollecting;

    /// <summary>Collections run so far (for tests).</summary>
    public int Settled { get; private set; }

    /// <summary>Settles at the next frame as well (from any thread: work done in the background has ended).</summary>
    public void Request() => requested = true;

    public void Update(Scene? current)
    {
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

        if (framesSince < 0 || ++framesSince < AfterFrames)
            return;
        framesSince = -1;
        Settle();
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
