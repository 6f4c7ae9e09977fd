namespace PaperFins.Game.Core;

/// <summary>The resource paths the game loads its object templates by.</summary>
public static class TemplatePaths
{
    /// <summary>One fish shape in the new-fish screen's list.</summary>
    public const string SaleFish = "2_sketch/fish/SaleFish";

    /// <summary>One quest or achievement in the quest window.</summary>
    public const string QuestNode = "7_option/QuestNode";

    /// <summary>One row of the chest's reward window.</summary>
    public const string RewardObject = "6_ads/RewardObject";

    /// <summary>One place in an inventory tab.</summary>
    public const string ItemNode = "8_inventory/ItemNode";

    /// <summary>The shine that bursts behind a chest's point pop-up.</summary>
    public const string SunShines = "EffectPrefabs/Sun_Shines_01";
}
