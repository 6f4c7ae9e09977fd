using PaperFins.Game.Core;

namespace PaperFins.Game.Aquarium;

/// <summary>The bowl's size by the player's bowl level, read the same way by every swimmer.</summary>
public static class BowlSize
{
    /// <summary>The bowl level as a table index; a level from a damaged save cannot run off the tables.</summary>
    public static int Level()
    {
        var tables = G_Defines.Instance.fFishbowlSizeX;
        return Math.Clamp(G_Data.Instance.nFishBowlLevel, 0, tables.Length - 1);
    }

    /// <summary>The whole bowl width in bowl units.</summary>
    public static float Width() => G_Defines.Instance.fFishbowlSizeX[Level()];

    /// <summary>Half the bowl width, truncated to whole units: the walls a fish turns at.</summary>
    public static int WallX() => (int)(Width() * 0.5f);
}
