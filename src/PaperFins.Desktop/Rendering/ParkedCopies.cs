using System.Diagnostics.CodeAnalysis;

namespace PaperFins.Desktop;

/// <summary>
/// GPU copies of pictures that let their CPU pixels go and that nobody draws at the moment. A copy waits here,
/// held only weakly by its picture, until the picture is drawn again (making the pixels again would cost more
/// than keeping it); once the picture itself is gone, its copy is freed. A fish taken out of the bowl, or a
/// bowl built again, leaves such copies behind, so after a good many of them the collector is asked to look.
/// </summary>
internal sealed class ParkedCopies<T> : IDisposable
    where T : class
{
    /// <summary>Bytes parked since the last look that make it worth asking the collector for one.</summary>
    public const long CollectAfterBytes = 32L << 20;

    private readonly List<(WeakReference<Platform.Texture> Texture, T Copy)> all = [];
    // Weak references let go of, for the next copies parked: fish swimming in and out of view park copies all the time.
    private readonly Stack<WeakReference<Platform.Texture>> spare = [];
    private readonly Action<T> free;
    private readonly Func<T, long> bytesOf;
    private long parkedSinceCollect;

    public ParkedCopies(Action<T> free, Func<T, long> bytesOf)
    {
        this.free = free;
        this.bytesOf = bytesOf;
    }

    public int Count => all.Count;

    public long Bytes => all.Sum(p => bytesOf(p.Copy));

    public void Park(Platform.Texture texture, T copy)
    {
        WeakReference<Platform.Texture> weak;
        if (spare.TryPop(out var reused))
        {
            reused.SetTarget(texture);
            weak = reused;
        }
        else
        {
            weak = new WeakReference<Platform.Texture>(texture);
        }

        all.Add((weak, copy));
        parkedSinceCollect += bytesOf(copy);
    }

    /// <summary>Gives a picture's parked copy back, for drawing again.</summary>
    public bool TryTake(Platform.Texture texture, [MaybeNullWhen(false)] out T copy)
    {
        // A look along the list: a table keyed weakly would make garbage of its own as copies come and go.
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Texture.TryGetTarget(out var parked) && ReferenceEquals(parked, texture))
            {
                copy = all[i].Copy;
                Spare(all[i].Texture);
                all.RemoveAt(i);
                return true;
            }
        }

        copy = null;
        return false;
    }

    /// <summary>Frees the copies whose pictures are gone.</summary>
    public void Sweep()
    {
        // By hand rather than RemoveAll: a lambda reaching the free callback would be a new closure every sweep.
        var kept = 0;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Texture.TryGetTarget(out _))
            {
                all[kept++] = all[i];
            }
            else
            {
                free(all[i].Copy);
                Spare(all[i].Texture);
            }
        }

        all.RemoveRange(kept, all.Count - kept);
        if (parkedSinceCollect < CollectAfterBytes)
            return;
        parkedSinceCollect = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    private void Spare(WeakReference<Platform.Texture> weak)
    {
        weak.SetTarget(null!);
        spare.Push(weak);
    }

    public void Dispose()
    {
        foreach (var p in all)
            free(p.Copy);
        all.Clear();
    }
}
