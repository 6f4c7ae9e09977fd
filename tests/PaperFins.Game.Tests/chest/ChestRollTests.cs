/*
 * Checks the random chest rewards by rolling many times and comparing ranges and observed shares
 * with the expected tables. Hard limits are asserted on every roll, while probabilities are judged
 * only on the totals, within a tolerance. Fixed amounts are checked by writing a known result into
 * the roll object and reading its list back.
 */
using PaperFins.Game.Chest;
using PaperFins.Game.Core;
using CHEST = PaperFins.Game.Chest.ChestRewardRoll.CHEST_TYPE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class ChestRollTests : GameStateTest
{
    /// <summary>
    /// Large enough for narrow bands: a share of 0.75 has a standard deviation of about 0.004 here,
    /// so a tolerance of 0.02 is more than four of them.
    /// </summary>
    private const int Rolls = 10000;

    /// <summary>
    /// The last two columns are the share of rolls without an extra and the share of level 0 among
    /// all levels rolled. Gold has at least one extra and starts at level 2, so both are zero.
    /// </summary>
    [Theory]
    [InlineData(CHEST.BRONZE, 0, 1, 0, 2, 0.75, 0.80)]
    [InlineData(CHEST.SILVER, 0, 2, 0, 3, 0.25, 0.25)]
    [InlineData(CHEST.GOLD, 1, 2, 2, 3, 0.00, 0.00)]
    public void Rolls_keep_to_their_chests_tables(CHEST type, int minExtras, int maxExtras, int minLevel, int maxLevel, double noExtraShare, double levelZeroShare)
    {
        var roll = new ChestRewardRoll();
        int noExtra = 0, levelZero = 0, levels = 0;
        for (var i = 0; i < Rolls; i++)
        {
            roll.GetRngReward(type);
            Assert.InRange(roll.nRemainRewardCount, minExtras, maxExtras);
            Assert.InRange(roll.nNeedFulLevel, minLevel, maxLevel);
            noExtra += roll.nRemainRewardCount == 0 ? 1 : 0;
            levelZero += roll.nNeedFulLevel == 0 ? 1 : 0;
            // Counts the main reward and each extra, so the level share is taken over more samples
            // than there are rolls.
            levels++;
            for (var e = 0; e < roll.nRemainRewardCount; e++)
            {
                Assert.InRange(roll.nRemainLevel[e], minLevel, maxLevel);
                levelZero += roll.nRemainLevel[e] == 0 ? 1 : 0;
                levels++;
            }

            // Two extras in one chest must be of different kinds.
            if (roll.nRemainRewardCount == 2)
                Assert.NotEqual(roll.eRemainReward[0], roll.eRemainReward[1]);

            var (types, points) = roll.ResultList();
            Assert.Equal(1 + roll.nRemainRewardCount, types.Length);
            // The first entry is a multiplier buff and carries its bare level as points; extras
            // follow it.
            Assert.True(types[0] is G_Defines.REWARD_TYPE.BUF_COIN_MULTI or G_Defines.REWARD_TYPE.BUF_EXP_MULTI);
            Assert.Equal(roll.nNeedFulLevel, points[0]);
        }

        Assert.InRange(noExtra / (double)Rolls, noExtraShare - 0.02, noExtraShare + 0.02);
        Assert.InRange(levelZero / (double)levels, levelZeroShare - 0.02, levelZeroShare + 0.02);
    }

    [Fact]
    public void Chest_kinds_extra_kinds_and_amounts_follow_their_weights()
    {
        var kinds = new int[3];
        for (var i = 0; i < Rolls; i++)
            kinds[(int)ChestRewardRoll.RollType()]++;
        // The bands are centred on 5800, 3400 and 800, which is 58, 34 and 8 percent of the rolls.
        Assert.InRange(kinds[0], 5500, 6100);
        Assert.InRange(kinds[1], 3100, 3700);
        Assert.InRange(kinds[2], 600, 1000);

        // Both extras of a gold chest: each kind about as often as the others.
        var roll = new ChestRewardRoll();
        var extra = new int[3];
        for (var i = 0; i < Rolls; i++)
        {
            roll.GetRngReward(CHEST.GOLD);
            for (var e = 0; e < roll.nRemainRewardCount; e++)
                extra[(int)roll.eRemainReward[e]]++;
        }

        var total = extra.Sum();
        Assert.All(extra, n => Assert.InRange(n / (double)total, 0.30, 0.37));

        // Overwrites the extras with known ones: coins at level 2 give 900 and experience at level
        // 3 gives 50. The buff level is left from the last gold roll, so it is compared with
        // itself.
        roll.nRemainRewardCount = 2;
        roll.eRemainReward = [ChestRewardRoll.REMAIN_REWARD_TYPE.COIN, ChestRewardRoll.REMAIN_REWARD_TYPE.EXP];
        roll.nRemainLevel = [2, 3];
        Assert.Equal([roll.nNeedFulLevel, 900, 50], roll.ResultList().Points);
    }
}
