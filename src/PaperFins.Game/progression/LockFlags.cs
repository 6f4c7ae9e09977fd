using PaperFins.Game.Core;

namespace PaperFins.Game.Progression;

/// <summary>The player's unlock flags, set by what a level opens. Flags are only ever added, never taken away.</summary>
public static class LockFlags
{
    /// <summary>Opens one item; an entry of type NONE or an index outside its table opens nothing.</summary>
    public static void Open(G_Defines.LockOpenInfo info, G_Defines.LockItemInfo item)
    {
        var flags = item.eType switch
        {
            G_Defines.LOCK_TYPE.FISH_SMALL => info.bFishSmall,
            G_Defines.LOCK_TYPE.FISH_MEDIUM => info.bFishMedium,
            G_Defines.LOCK_TYPE.FISH_LARGE => info.bFishLarge,
            G_Defines.LOCK_TYPE.FISH_SPECIAL => info.bFishSpecial,
            G_Defines.LOCK_TYPE.DECO => info.bDeco,
            G_Defines.LOCK_TYPE.STAMP => info.bStamp,
            _ => null,
        };
        if (flags is not null && item.nIndex >= 0 && item.nIndex < flags.Length)
            flags[item.nIndex] = true;
    }

    /// <summary>A creative bowl: every shape, stamp, decoration and background is open.</summary>
    public static void OpenEverything(G_Data data)
    {
        var info = data.tLockInfo;
        foreach (var flags in new[] { info.bFishSmall, info.bFishMedium, info.bFishLarge, info.bFishSpecial, info.bDeco, info.bStamp, data.bBG })
            Array.Fill(flags, true);
    }

    /// <summary>The entries a level opens (levels 1 to 30), without the unused placeholders.</summary>
    public static ReadOnlySpan<G_Defines.LockItemInfo> OpenedAt(int nLevel)
    {
        var defines = G_Defines.Instance;
        if (nLevel < 1 || nLevel > defines.tLevelByOpenItem.Length)
            return [];
        var items = defines.tLevelByOpenItem[nLevel - 1]._Item;
        return items.AsSpan(0, Math.Clamp(defines.nLevelByOpenItem_Count[nLevel - 1], 0, items.Length));
    }

}
