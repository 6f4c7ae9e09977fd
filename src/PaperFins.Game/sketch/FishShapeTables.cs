using PaperFins.Game.Core;

namespace PaperFins.Game.Sketch;

/// <summary>The shape tables of one fish type: coin and gem prices and the lock array (true = available).</summary>
internal static class FishShapeTables
{
    internal static int[] CoinPrices(int nType) => nType switch
    {
        0 => G_Defines.Instance.nFishPrice_Small_Coin,
        1 => G_Defines.Instance.nFishPrice_Medium_Coin,
        2 => G_Defines.Instance.nFishPrice_Large_Coin,
        3 => G_Defines.Instance.nFishPrice_Special_Coin,
        _ => [],
    };

    internal static int[] GemPrices(int nType) => nType switch
    {
        0 => G_Defines.Instance.nFishPrice_Small_Gem,
        1 => G_Defines.Instance.nFishPrice_Medium_Gem,
        2 => G_Defines.Instance.nFishPrice_Large_Gem,
        3 => G_Defines.Instance.nFishPrice_Special_Gem,
        _ => [],
    };

    /// <summary>The very array the player's lock info holds, so writing it opens the shape.</summary>
    internal static bool[] Locks(int nType)
    {
        var info = G_Data.Instance.tLockInfo;
        return nType switch
        {
            0 => info.bFishSmall,
            1 => info.bFishMedium,
            2 => info.bFishLarge,
            3 => info.bFishSpecial,
            _ => [],
        };
    }

    internal static int Count(int nType) => nType is >= 0 and <= 3 ? CoinPrices(nType).Length : 0;

    internal static bool IsOpen(int nType, int nIndex)
    {
        var locks = Locks(nType);
        return nIndex >= 0 && nIndex < locks.Length && locks[nIndex];
    }
}
