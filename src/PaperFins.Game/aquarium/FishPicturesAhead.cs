using System.Collections.Concurrent;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// The bowl's fish pictures decoded in the background while the title shows, so the bowl is built within a
/// frame, and those of a bowl built anew kept for it. Each is taken once, by the fish of its record, and only while the record still holds the very bytes
/// it was decoded from (a drawing edited since is decoded again); what the bowl did not take is let go. The
/// body box of a fish of an own shape is found beside its picture.
/// </summary>
public static class FishPicturesAhead
{
    // Fewer threads than cores: the title is being drawn and the scene's art made meanwhile.
    private const int Threads = 3;

    private static readonly ConcurrentDictionary<G_Defines.Fish_Info, (byte[] Png, Task<Texture> Picture)> Ahead =
        new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts decoding the pictures of these records; done once all are decoded.</summary>
    public static Task Start(IReadOnlyList<G_Defines.Fish_Info> fish)
    {
        var started = new List<Task>();
        var queue = new ConcurrentQueue<(G_Defines.Fish_Info Info, byte[]? Outline, TaskCompletionSource<Texture> Done)>();
        foreach (var info in fish)
        {
            if (info.txbyte is not { Length: > 0 } png)
                continue;
            if (Ahead.TryGetValue(info, out var already) && ReferenceEquals(already.Png, png))
            {
                started.Add(already.Picture);
                continue;
            }

            var done = new TaskCompletionSource<Texture>(TaskCreationOptions.RunContinuationsAsynchronously);
            Ahead[info] = (png, done.Task);
            queue.Enqueue((info, OwnShape.OutlineOf(info), done));
            started.Add(done.Task);
        }

        for (var i = 0; i < Math.Min(Threads, queue.Count); i++)
        {
            Task.Run(() =>
            {
                while (queue.TryDequeue(out var next))
                {
                    try
                    {
                        if (next.Outline is { } outline)
                            OwnShape.BoxOf(next.Info.nMakeIdx, outline);
                        next.Done.SetResult(CtrFishObject.DecodePicture(next.Info));
                    }
                    catch (Exception e)
                    {
                        next.Done.SetException(e);
                    }
                }
            });
        }

        return Task.WhenAll(started);
    }

    /// <summary>
    /// Keeps a picture already decoded from <paramref name="png"/> for the fish built next for this record (a bowl
    /// built anew after an edit): taken only while the record still holds those very bytes.
    /// </summary>
    public static void Keep(G_Defines.Fish_Info info, byte[] png, Texture picture) => Ahead[info] = (png, Task.FromResult(picture));

    /// <summary>The picture decoded ahead for this record (waited for if still being decoded), or null.</summary>
    internal static Texture? Take(G_Defines.Fish_Info info)
    {
        if (!Ahead.TryRemove(info, out var ahead) || !ReferenceEquals(ahead.Png, info.txbyte))
            return null;
        // A decode that failed is done again on the spot, where its failure is seen.
        Task.WaitAny(ahead.Picture);
        return ahead.Picture.IsCompletedSuccessfully ? ahead.Picture.Result : null;
    }

    /// <summary>Lets go of every picture not taken (the bowl was built without them).</summary>
    public static void Forget() => Ahead.Clear();
}
