using System.Globalization;
using PaperFins.Game.Core;

namespace PaperFins.Game.Care;

/// <summary>Where a decoration's pictures are, and what its upgrades cost.</summary>
internal static class DecoLooks
{
    internal const int TOP_LEVEL = (int)G_Defines.MAX_COUNT.DECO_MAX_LEVEL - 1;
    private static readonly string[] LevelSuffix = ["_a", "_b", "_c", "_d"];

    /// <summary>"5_decoration/deco_0001_c" for item 0 at level 2; no suffix for a level outside 0..3.</summary>
    internal static string Path(int nType, int nLevel) =>
        "5_decoration/deco_00" + (nType + 1).ToString("00", CultureInfo.InvariantCulture) + ((uint)nLevel < LevelSuffix.Length ? LevelSuffix[nLevel] : "");

    /// <summary>True when the record holds an item that has a next look to buy.</summary>
    internal static bool CanUpgrade(G_Defines.DecoInfo? di) =>
        di is not null && di.nType >= 0 && di.nType < G_Defines.Instance.nDecoUpgradePrice.GetLength(0) && di.nLevel >= 0 && di.nLevel < TOP_LEVEL;

    /// <summary>The coin price of the record's next look; only for a record that <see cref="CanUpgrade"/>.</summary>
    internal static int CoinPrice(G_Defines.DecoInfo di) => G_Defines.Instance.nDecoUpgradePrice[di.nType, di.nLevel];
}
