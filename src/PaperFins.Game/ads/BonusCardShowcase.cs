/*
 * Chooses and fills what one bonus card shows. Pick lists the kinds that have something to show,
 * draws one with equal chance, and lets its local functions build the record with wording from
 * BonusCardTexts. NextOpening decides whether the level kind takes part and also supplies what it
 * shows, and PicturePath turns that opening into a resource path.
 */
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Ads;

/// <summary>
/// What a bonus card shows besides its bonus: a care tip, one of the player's own fish, or what the next level
/// opens. The choice is by chance among what the player has, so the cards vary.
/// </summary>
public sealed record BonusCardShowcase(string strCaption, string strLine, Sprite? spPicture, Texture? txPicture)
{
    /// <summary>
    /// Indexed by the lock type's number less one, so the order must follow LOCK_TYPE.
    /// </summary>
    private static readonly string[] FishKinds = ["small", "medium", "big", "special"];

    public static BonusCardShowcase Pick()
    {
        var data = G_Data.Instance;
        var l = data.eLanguage;
        // Tip needs nothing from the player, so the list is never empty and the draw below has a
        // valid range.
        var kinds = new List<Func<BonusCardShowcase?>> { Tip };
        if (data.listFish.Count > 0)
            kinds.Add(OwnFish);
        if (NextOpening(data.nLevel) is not null)
            kinds.Add(NextLevel);
        // A kind that returns null, such as a fish whose picture does not decode, becomes a tip,
        // so the caller gets a filled card.
        return kinds[Chance.Range(0, kinds.Count)]() ?? Tip();

        BonusCardShowcase Tip()
        {
            var n = Chance.Range(0, BonusCardTexts.Tips.Length);
            return new(BonusCardTexts.TipTitle(l), BonusCardTexts.Tip(l, n), Resources.Load<Sprite>(BonusCardTexts.Tips[n].Picture), null);
        }

        BonusCardShowcase? OwnFish()
        {
            var fish = data.listFish[Chance.Range(0, data.listFish.Count)];
            if (fish.txbyte is not { Length: > 0 } png)
                return null;
            var texture = PngCodec.TryDecode(png, CtrFishObject.PICTURE_WIDTH, CtrFishObject.PICTURE_HEIGHT, out _);
            if (texture is null)
                return null;
            texture.Name = "bonus_fish_" + fish.nMakeIdx;
            texture.Apply();
            return new(BonusCardTexts.YourFish(l), "", null, texture);
        }

        BonusCardShowcase? NextLevel()
        {
            if (NextOpening(data.nLevel) is not var (level, item) || item is null)
                return null;
            return new(BonusCardTexts.NextLevel(l, level), BonusCardTexts.Opens(l, item.eType), Resources.Load<Sprite>(PicturePath(item)), null);
        }
    }

    /// <summary>The first level above the player's that opens something, with its first opening.</summary>
    public static (int Level, G_Defines.LockItemInfo Item)? NextOpening(int nLevel)
    {
        // Index 0 of the tables is level 1: at player level 3 the search starts at level 4, index
        // 3. From the last level on, the loop does not run and the result is null.
        var d = G_Defines.Instance;
        for (var level = nLevel + 1; level <= d.tLevelByOpenItem.Length; level++)
        {
            if (d.nLevelByOpenItem_Count[level - 1] > 0)
                return (level, d.tLevelByOpenItem[level - 1]._Item[0]);
        }

        return null;
    }

    /// <summary>
    /// File numbers start at 1 while nIndex starts at 0: a stamp with nIndex 4 gives
    /// "2_sketch/stamp_05". The other types are fish shapes: type number 2 with nIndex 0 gives
    /// "2_sketch/fish/medium_01_a", and the clamp keeps an unexpected type inside FishKinds.
    /// </summary>
    public static string PicturePath(G_Defines.LockItemInfo item) => item.eType switch
    {
        G_Defines.LOCK_TYPE.DECO => "5_decoration/deco_000" + (item.nIndex + 1) + "_a",
        G_Defines.LOCK_TYPE.STAMP => "2_sketch/stamp_" + (item.nIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture),
        _ => "2_sketch/fish/" + FishKinds[Math.Clamp((int)item.eType - 1, 0, 3)] + "_" + (item.nIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "_a",
    };
}
