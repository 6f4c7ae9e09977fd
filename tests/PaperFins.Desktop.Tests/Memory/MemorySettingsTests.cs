using System.Runtime.InteropServices;
using System.Text.Json;

namespace PaperFins.Desktop.Tests;

public class MemorySettingsTests
{
    /// <summary>glibc marks a block that has a mapping of its own in the size word just before it.</summary>
    private static unsafe bool HasOwnMapping(void* block) => (((nuint*)block)[-1] & 2) != 0;

    [Fact]
    public unsafe void Big_blocks_keep_mappings_of_their_own_after_a_bigger_one_went_back()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(NativeHeap.Apply());

        // Left to itself glibc would now carve every block up to 8 MB from the heap.
        NativeMemory.Free(NativeMemory.Alloc(8 << 20));
        var picture = NativeMemory.Alloc(4 << 20);
        var small = NativeMemory.Alloc(NativeHeap.OwnMappingFrom / 4);
        try
        {
            Assert.True(HasOwnMapping(picture), "a picture-sized block goes back to the system when freed");
            Assert.False(HasOwnMapping(small));
        }
        finally
        {
            NativeMemory.Free(picture);
            NativeMemory.Free(small);
        }
    }

    [Fact]
    public void The_game_runs_with_a_small_young_generation()
    {
        // The setting has to reach the runtime under the name it reads; a misspelt one is silently ignored.
        var path = Path.Combine(AppContext.BaseDirectory, "PaperFins.runtimeconfig.json");
        using var config = JsonDocument.Parse(File.ReadAllText(path));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.True(properties.TryGetProperty("System.GC.Gen0MaxBudget", out var budget), "no young generation budget");
        Assert.InRange(budget.GetInt64(), 1L << 20, 4L << 20);
    }
}
