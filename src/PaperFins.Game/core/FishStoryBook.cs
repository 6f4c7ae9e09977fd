using System.Runtime.CompilerServices;

namespace PaperFins.Game.Core;

/// <summary>
/// The packed story of each fish's drawing (how it was made, step by step), kept beside the fish's record
/// rather than in it: the record is the saved shape of a fish file and stays as it is. A story follows its
/// fish wherever the fish goes in the list and is gone with it.
/// </summary>
public static class FishStoryBook
{
    private static readonly ConditionalWeakTable<G_Defines.Fish_Info, byte[]> Stories = [];

    /// <summary>The fish's packed story, or null when its drawing has none.</summary>
    public static byte[]? Of(G_Defines.Fish_Info fish) => Stories.TryGetValue(fish, out var story) ? story : null;

    /// <summary>Gives the fish its packed story, or takes it away with null.</summary>
    public static void Set(G_Defines.Fish_Info fish, byte[]? story)
    {
        if (story is null)
            Stories.Remove(fish);
        else
            Stories.AddOrUpdate(fish, story);
    }
}
