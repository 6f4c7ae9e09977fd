using System.Runtime.InteropServices;

namespace PaperFins.Desktop;

/// <summary>
/// Settles how the C heap keeps what the drawing libraries free, before the window opens. glibc puts a block
/// of its own mapping back at once when freed, but then raises the size from which a block gets one to that
/// block's size: after the first picture buffer goes back, every later one (a software renderer's textures,
/// pictures on their way to the GPU) is carved from the heap, and the holes they leave are seldom whole pages
/// that can be handed back. A fixed threshold keeps big blocks in mappings of their own. Threads that make art
/// in the background each got a heap of their own too, holding their leftovers for good; two are plenty for a
/// game that draws on one thread.
/// </summary>
internal static class NativeHeap
{
    /// <summary>Blocks from this size up get a mapping of their own (glibc's own starting value, kept fixed).</summary>
    public const int OwnMappingFrom = 128 * 1024;

    /// <summary>Heaps that threads share (the main one included).</summary>
    public const int Heaps = 2;

    private const int M_ARENA_MAX = -8;
    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>Applies the settings; false where the C library is not glibc (they are glibc's).</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return mallopt(M_MMAP_THRESHOLD, OwnMappingFrom) == 1 & mallopt(M_ARENA_MAX, Heaps) == 1;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int mallopt(int param, int value);
}
