using System.Globalization;
using PaperFins.Game.Core;

namespace PaperFins.Game.Progression;

/// <summary>Resource paths of the pictures that show an unlocked or rewarded item.</summary>
public static class ItemArt
{
    public const string Coin = "1_main/coin_gold";
    public const string Gem = "1_main/coin_gem";
    public const string Star = "1_main/coin_star";
    public const string Egg = "8_inventory/egg_0005";

    /// <summary>An item index as the two-digit number its pictures carry (index 0 is "01").</summary>
    public static string N(int nIndex) => (nIndex + 1).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A fish shape's colour and outline pictures; null for a type that is no fish.</summary>
    public static (string Colour, string Outline)? Fish(G_Defines.LOCK_TYPE eType, int nIndex)
    {
        var kind = eType switch
        {
            G_Defines.LOCK_TYPE.FISH_SMALL => "small_",
            G_Defines.LOCK_TYPE.FISH_MEDIUM => "medium_",
            G_Defines.LOCK_TYPE.FISH_LARGE => "big_",
            G_Defines.LOCK_TYPE.FISH_SPECIAL => "special_",
            _ => null,
        };
        return kind is null ? null : ("2_sketch/fish/" + kind + N(nIndex) + "_b", "2_sketch/fish/" + kind + N(nIndex) + "_a");
    }

    public static string Deco(int nIndex) => "5_decoration/deco_00" + N(nIndex) + "_a";

    public static string Stamp(int nIndex) => "2_sketch/stamp_" + N(nIndex);

    /// <summary>Background picture by its item index (0 is "1_main/bg_main_0001").</summary>
    public static string Background(int nIndex) => "1_main/bg_main_00" + N(nIndex);

    /// <summary>A buff's picture: "1_main/buff_goldx" or "1_main/buff_starx" followed by the multiplier.</summary>
    public static string Buff(G_Defines.BUFF_TYPE eType, int nMulti_Index) =>
        (eType == G_Defines.BUFF_TYPE.COIN_MULTI ? "1_main/buff_goldx" : "1_main/buff_starx")
        + (nMulti_Index + 2).ToString(CultureInfo.InvariantCulture);
}
