/*
 * Checks a store that holds copies under the texture they belong to. A copy can be taken back once
 * while its texture is alive, and Sweep hands it to the free callback after the texture has been
 * garbage collected. The second test requires that parking, sweeping and taking back settle into a
 * cycle without allocations.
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

        // The texture must really be collected before Sweep runs, because only then can Sweep find
        // its copy ownerless.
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

    [Fact]
    public void Copies_parked_and_taken_back_again_and_again_allocate_nothing()
    {
        using var parked = new ParkedCopies<Copy>(_ => { }, _ => 100);
        var pictures = Enumerable.Range(0, 8).Select(i => new Texture(2, 2, "p" + i)).ToArray();
        var copies = pictures.Select(p => new Copy(p.Name)).ToArray();
        void Round()
        {
            for (var i = 0; i < pictures.Length; i++)
                parked.Park(pictures[i], copies[i]);
            parked.Sweep();
            for (var i = pictures.Length - 1; i >= 0; i--)
            {
                Assert.True(parked.TryTake(pictures[i], out var back));
                Assert.Same(copies[i], back);
            }
        }

        // One round runs before measuring, so that first-time allocations stay out of the count.
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 50; round++)
            Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, parked.Count);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the test's own frame still refers to the
    /// texture; inlined, it could survive the collection and its copy would not be freed.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ParkOneThatIsDropped(ParkedCopies<Copy> parked) => parked.Park(new Texture(2, 2, "gone"), new Copy("gone"));
}
