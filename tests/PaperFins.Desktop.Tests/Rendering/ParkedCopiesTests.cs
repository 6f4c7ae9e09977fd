/*
 * Parks two copies under two textures, lets the collector take one texture, and checks that Sweep
 * frees only that copy while the other can be taken back once.
 */
using System.Runtime.CompilerServices;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

public class ParkedCopiesTests
{
    private sealed record Copy(string Name);

    [Fact]
    public void A_parked_copy_comes_back_while_its_picture_lives_and_is_freed_once_the_picture_is_gone()
    {
        var freed = new List<string>();
        using var parked = new ParkedCopies<Copy>(c => freed.Add(c.Name), _ => 100);
        var kept = new Texture(2, 2, "kept");
        parked.Park(kept, new Copy("kept"));
        ParkOneThatIsDropped(parked);
        Assert.Equal(2, parked.Count);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        parked.Sweep();

        Assert.Equal(["gone"], freed);
        Assert.True(parked.TryTake(kept, out var back));
        Assert.Equal("kept", back.Name);
        Assert.Equal(0, parked.Count);
        Assert.False(parked.TryTake(kept, out _));
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Not inlined, so the dropped texture lives in a stack frame that is gone before GC.Collect;
    /// inlined, the caller might still hold it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ParkOneThatIsDropped(ParkedCopies<Copy> parked) => parked.Park(new Texture(2, 2, "gone"), new Copy("gone"));
}
