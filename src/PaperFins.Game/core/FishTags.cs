using System.Runtime.CompilerServices;

namespace PaperFins.Game.Core;

/// <summary>What a fish carries beside its saved record: its name, and where it came from.</summary>
public sealed class FishTag
{
    public string? strName;

    /// <summary>When the card this fish came in from was made; null for a fish drawn in this bowl.</summary>
    public DateTime? dtFromCard;
}

/// <summary>
/// The tag of each fish record, held beside the record rather than in it: the fish record is the fish file's
/// shape and stays as it is, while the tag is kept in the fish's own name file.
/// </summary>
public static class FishTags
{
    private static readonly ConditionalWeakTable<G_Defines.Fish_Info, FishTag> Table = [];

    public static FishTag Of(G_Defines.Fish_Info fish) => Table.GetValue(fish, static _ => new FishTag());

    /// <summary>The fish's name; null only before the load or the studio has given it one.</summary>
    public static string? NameOf(G_Defines.Fish_Info fish) => Of(fish).strName;
}
