using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Care;

/// <summary>The weighted draw (of shop patterns and egg rewards) and the pieces of a hatched egg's reward.</summary>
public static class EggReward
{
    /// <summary>The first row whose running sum of weights exceeds a uniform draw below the total; row 0 if none does.</summary>
    public static int DrawRow(int[] weights, int rows)
    {
        var count = Math.Min(weights.Length, rows);
        var total = 0;
        for (var i = 0; i < count; i++)
            total += Math.Max(weights[i], 0);
        if (total <= 0)
            return 0;
        var x = Chance.Range(0, total);
        var sum = 0;
        for (var i = 0; i < count; i++)
        {
            sum += Math.Max(weights[i], 0);
            if (sum > x)
                return i;
        }

        return 0;
    }

    internal static int Roll(G_Defines.Egg_Reward_Info row) => Chance.Range(row.nCountMin, row.nCountMax + 1) * row.nPoint;

    internal static int Scaled(int nEggLevel, int amount)
    {
        var multi = G_Defines.Instance.fEggRewardMulti;
        return (int)Math.Floor(multi[Math.Clamp(nEggLevel, 0, multi.Length - 1)] * amount + 0.5f);
    }

    // A background or stamp the tables have no place for cannot be given; it is treated as one already owned.
    internal static bool IsOwned(G_Defines.REWARD_TYPE type, int index)
    {
        var owned = type == G_Defines.REWARD_TYPE.BG ? G_Data.Instance.bBG : G_Data.Instance.tLockInfo.bStamp;
        return index < 0 || index >= owned.Length || owned[index];
    }

    // A new background or stamp is worth more than a rising number: the reward window shows it and says what it is.
    internal static void ShowNewItem(string picture, float scale, string[] caption)
    {
        var window = G_Data.Instance.goRewardEffect;
        if (window is null || window.IsDestroyed)
            return;
        window.SetActive(true);
        if (window.GetComponent<RewardPopupEffect>() is { } popup)
        {
            popup.SetItemInfo(picture, -1, scale);
            popup.SetCaption(caption);
        }
    }
}
