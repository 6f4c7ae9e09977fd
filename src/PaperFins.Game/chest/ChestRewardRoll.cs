/*
 * Rolls what one chest gives and keeps the outcome in the instance's fields until it is read.
 * RollType picks a chest kind, GetRngReward fills the fields for that kind, and ResultList turns
 * them into two parallel arrays; before any roll it would list just a level 0 coin buff. Rates and
 * amounts sit in static tables indexed by enum value, so enum order and table rows must change
 * together.
 */
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Chest;

/// <summary>
/// What a chest gives: always a buff (coin or experience multiplier), and up to two extra rewards among coins,
/// gems and experience, never two of a kind. Better chests give more and higher levels.
/// </summary>
public sealed class ChestRewardRoll
{
    public enum CHEST_TYPE { BRONZE = 0, SILVER = 1, GOLD = 2, MAX = 3 }

    public enum NEEDFUL_REWARD_TYPE { BUF_COIN_MULTI = 0, BUF_EXP_MULTI = 1 }

    public enum REMAIN_REWARD_TYPE { COIN = 0, GEM = 1, EXP = 2, MAX = 3 }

    public const int REWARD_LEVEL = 4;
    public const int REMAIN_MAX = 2;

    /// <summary>
    /// The weights sum to 1000, the range RollType draws from: 0..579 is BRONZE, 580..919 SILVER
    /// and 920..999 GOLD.
    /// </summary>
    public static readonly int[] nTypeRate = [580, 340, 80];
    /// <summary>
    /// Row is the chest type, column the number of extras: SILVER gets none, one or two at 25, 65
    /// and 10 percent. A column past REMAIN_MAX would overrun the result arrays.
    /// </summary>
    public static readonly int[,] nRemainPayRate = { { 75, 25, 0 }, { 25, 65, 10 }, { 0, 35, 65 } };
    /// <summary>
    /// Column is the level, 0 to 3; GOLD has no weight below level 2.
    /// </summary>
    public static readonly int[,] nRewardLevelRate = { { 80, 15, 5, 0 }, { 25, 60, 12, 3 }, { 0, 0, 80, 20 } };
    /// <summary>
    /// Row is a REMAIN_REWARD_TYPE, column the rolled level: a GEM at level 2 pays 30.
    /// </summary>
    public static readonly int[,] nRemianRewardTable = { { 500, 700, 900, 1100 }, { 10, 20, 30, 40 }, { 20, 30, 40, 50 } };

    public NEEDFUL_REWARD_TYPE eNeedFulType;
    public int nNeedFulLevel;
    public int nRemainRewardCount;
    /// <summary>
    /// Only the first nRemainRewardCount entries belong to the current roll; later ones may be left
    /// from an earlier roll.
    /// </summary>
    public REMAIN_REWARD_TYPE[] eRemainReward = new REMAIN_REWARD_TYPE[REMAIN_MAX];
    public int[] nRemainLevel = new int[REMAIN_MAX];

    /// <summary>A chest's kind by its weights out of 1000.</summary>
    public static CHEST_TYPE RollType() => (CHEST_TYPE)Weighted(nTypeRate, Chance.Range(0, 1000));

    public void GetRngReward(CHEST_TYPE eChestType)
    {
        var row = (int)eChestType;
        eNeedFulType = Chance.Range(0, 2) == 0 ? NEEDFUL_REWARD_TYPE.BUF_COIN_MULTI : NEEDFUL_REWARD_TYPE.BUF_EXP_MULTI;
        nNeedFulLevel = GetRewardLevel(eChestType);
        nRemainRewardCount = WeightedRow(nRemainPayRate, row);

        Span<bool> drawn = stackalloc bool[(int)REMAIN_REWARD_TYPE.MAX];
        for (var i = 0; i < nRemainRewardCount; i++)
        {
            // Uniform among the kinds not drawn yet.
            var pick = Chance.Range(0, (int)REMAIN_REWARD_TYPE.MAX - i);
            // Walks the undrawn kinds while counting pick down. With GEM drawn and pick 1, COIN
            // lowers it to 0, GEM is skipped and EXP is taken.
            var kind = 0;
            for (; kind < drawn.Length; kind++)
            {
                if (drawn[kind])
                    continue;
                if (pick-- == 0)
                    break;
            }

            drawn[kind] = true;
            eRemainReward[i] = (REMAIN_REWARD_TYPE)kind;
            nRemainLevel[i] = GetRewardLevel(eChestType);
        }
    }

    public static int GetRewardLevel(CHEST_TYPE eChestType) => WeightedRow(nRewardLevelRate, (int)eChestType);

    /// <summary>The rewards as the reward window lists them: the buff (its level as the point), then the extras.</summary>
    public (G_Defines.REWARD_TYPE[] Types, int[] Points) ResultList()
    {
        var n = 1 + nRemainRewardCount;
        var types = new G_Defines.REWARD_TYPE[n];
        var points = new int[n];
        types[0] = eNeedFulType == NEEDFUL_REWARD_TYPE.BUF_COIN_MULTI ? G_Defines.REWARD_TYPE.BUF_COIN_MULTI : G_Defines.REWARD_TYPE.BUF_EXP_MULTI;
        points[0] = nNeedFulLevel;
        for (var i = 0; i < nRemainRewardCount; i++)
        {
            types[i + 1] = eRemainReward[i] switch
            {
                REMAIN_REWARD_TYPE.COIN => G_Defines.REWARD_TYPE.COIN,
                REMAIN_REWARD_TYPE.GEM => G_Defines.REWARD_TYPE.GEM,
                _ => G_Defines.REWARD_TYPE.EXP,
            };
            points[i + 1] = nRemianRewardTable[(int)eRemainReward[i], nRemainLevel[i]];
        }

        return (types, points);
    }

    private static int WeightedRow(int[,] table, int row)
    {
        var columns = table.GetLength(1);
        var total = 0;
        for (var c = 0; c < columns; c++)
            total += table[row, c];
        var a = Chance.Range(0, total);
        var sum = 0;
        for (var c = 0; c < columns; c++)
        {
            // The strict comparison keeps a zero-weight column out: with 0, 35, 65 a draw of 0
            // gives column 1 and a draw of 35 gives column 2.
            sum += table[row, c];
            if (sum > a)
                return c;
        }

        return columns - 1;
    }

    private static int Weighted(int[] weights, int a)
    {
        var sum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum > a)
                return i;
        }

        return weights.Length - 1;
    }
}
