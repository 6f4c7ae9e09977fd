using System.Globalization;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Sketch;

/// <summary>The two pictures of one fish shape: the colour reference ("_b") and the line art ("_a").</summary>
internal static class FishShapeArt
{
    private static readonly string[] TypePrefix = ["small_", "medium_", "big_", "special_"];

    private static readonly G_Defines.MAX_COUNT[] TypeCount =
    [
        G_Defines.MAX_COUNT.FISH_SMALL_COUNT,
        G_Defines.MAX_COUNT.FISH_MEDIUM_COUNT,
        G_Defines.MAX_COUNT.FISH_LARGE_COUNT,
        G_Defines.MAX_COUNT.FISH_SPECIAL_COUNT,
    ];

    /// <summary>"2_sketch/fish/" + type prefix + the shape number with two digits, e.g. "2_sketch/fish/medium_03".</summary>
    internal static string BasePath(int nType, int nIndex) =>
        "2_sketch/fish/" + (nType is >= 0 and <= 3 ? TypePrefix[nType] : "") + (nIndex + 1).ToString("00", CultureInfo.InvariantCulture);

    internal static bool InTables(int nType, int nIndex) => nType is >= 0 and <= 3 && nIndex >= 0 && nIndex < (int)TypeCount[nType];

    /// <summary>
    /// The two pictures of a fish's shape: made from its outline for a shape of its own (false while it has no
    /// body), else its shape's in the tables.
    /// </summary>
    internal static bool TryLoad(G_Defines.Fish_Info info, out Texture reference, out Texture line)
    {
        if (OwnShape.IsOwn(info))
        {
            var art = OwnShape.ArtOf(info);
            reference = art?.Reference!;
            line = art?.Line!;
            return art is not null;
        }

        return TryLoad(info.nType, info.nIndex, out reference, out line);
    }

    /// <summary>Both pictures of a shape in the tables, paper sized; false when either is missing or misshapen.</summary>
    internal static bool TryLoad(int nType, int nIndex, out Texture reference, out Texture line)
    {
        reference = null!;
        line = null!;
        if (!InTables(nType, nIndex))
            return false;
        var basePath = BasePath(nType, nIndex);
        if (Resources.Load<Texture>(basePath + "_b") is not { } b || Resources.Load<Texture>(basePath + "_a") is not { } a)
            return false;
        if (!PaperPixels.IsPaperSized(b) || !PaperPixels.IsPaperSized(a))
            return false;
        reference = b;
        line = a;
        return true;
    }
}
