using PaperFins.Game.Core;

namespace PaperFins.Game.Ads;

/// <summary>What a watched rewarded ad gives, the same whichever service showed it.</summary>
internal static class AdRewardHandOff
{
    /// <summary>Ten minutes off the whale's wait.</summary>
    internal const int WhaleTimeCut = 600000;

    internal static void Apply(G_Defines.ADS_REWARD_TYPE eType)
    {
        switch (eType)
        {
            case G_Defines.ADS_REWARD_TYPE.CHEST:
                G_Signal_Main.Instance.eRwoardShow = G_Signal_Main.REWARD_SHOW.CHEST;
                break;
            case G_Defines.ADS_REWARD_TYPE.COLLECT_X2:
                G_Signal_Main.Instance.eRwoardShow = G_Signal_Main.REWARD_SHOW.COLLECT_X2;
                break;
            case G_Defines.ADS_REWARD_TYPE.WHALE_TIME:
                var data = G_Data.Instance;
                data.nWhaleRemainTime = Math.Max(0, data.nWhaleRemainTime - WhaleTimeCut);
                break;
        }
    }
}
