/*
 * Holds prices, speeds, draw weights and level unlocks in arrays that callers reach through the
 * shared Instance. Field initializers set the hand-written numbers first; the constructor then
 * derives gem prices, the experience curve and food points from them and builds the level table.
 * Clearing the prices for a creative bowl comes last, because the derived values need the real
 * prices. BowlMode.Creative is read only during construction, so a later change does not reach an
 * instance already built. Callers get the arrays themselves, so a write to one would show for
 * every reader.
 */
namespace PaperFins.Game.Core;

/// <summary>The game's balance tables, built once and never changed.</summary>
public sealed partial class G_Defines
{
    /// <summary>
    /// Null until Instance is first read; setting it back to null makes the next read build fresh
    /// tables and look at BowlMode.Creative again.
    /// </summary>
    internal static G_Defines? me;

    public static G_Defines Instance => me ??= new G_Defines();

    /// <summary>Coin price of the next sketch paper, indexed by <c>G_Data.nPaperOnCount</c>.</summary>
    public int[] nPaperPrice_Coin = new int[(int)MAX_COUNT.PAGE_BY_PAPER * (int)MAX_COUNT.PAGE];
    /// <summary>
    /// Filled by the constructor at a tenth of the coin price with the same index.
    /// </summary>
    public int[] nPaperPrice_Gem = new int[(int)MAX_COUNT.PAGE_BY_PAPER * (int)MAX_COUNT.PAGE];

    /// <summary>
    /// Indexed by fish shape. The length must agree with FISH_SMALL_COUNT: an eleventh price here
    /// alone would make SetGemPrices write past the ten gem entries and throw. The other fish types
    /// pair up the same way.
    /// </summary>
    public int[] nFishPrice_Small_Coin = [100, 200, 500, 800, 1200, 1500, 2000, 2500, 3600, 4200];
    public int[] nFishPrice_Small_Gem = new int[(int)MAX_COUNT.FISH_SMALL_COUNT];
    public int[] nFishPrice_Medium_Coin = [600, 1200, 1800, 2500, 3500, 5000];
    public int[] nFishPrice_Medium_Gem = new int[(int)MAX_COUNT.FISH_MEDIUM_COUNT];
    public int[] nFishPrice_Large_Coin = [1000, 1500, 2200, 3500, 4500];
    public int[] nFishPrice_Large_Gem = new int[(int)MAX_COUNT.FISH_LARGE_COUNT];
    public int[] nFishPrice_Special_Coin = [800, 1600, 3000, 4000, 5000];
    public int[] nFishPrice_Special_Gem = new int[(int)MAX_COUNT.FISH_SPECIAL_COUNT];

    /// <summary>Gems to unlock a special fish shape; shapes 0 and 1 start unlocked.</summary>
    public int[] nFishPrice_Special_LockOpen = [0, 0, 1000, 2000, 3000];

    /// <summary>
    /// These lists replace the arrays FishTypeBySpeed allocates, so their own lengths set the valid
    /// shape indexes. Maximum and minimum pair by index: small shape 6 ranges from 1.0 to 4.0.
    /// </summary>
    public FishTypeBySpeed FishSpeed = new()
    {
        fSmallMax = [2.5f, 1.7f, 3.0f, 1.0f, 1.0f, 1.7f, 4.0f, 2.2f, 2.0f, 1.3f],
        fSmallMin = [0.5f, 0.2f, 0.6f, 0.1f, 0.1f, 0.3f, 1.0f, 0.2f, 0.3f, 0.2f],
        fMediumMax = [1.3f, 1.8f, 1.5f, 1.5f, 1.5f, 1.5f],
        fMediumMin = [0.1f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f],
        fLargeMax = [1.0f, 1.0f, 1.0f, 1.0f, 1.0f],
        fLargeMin = [0.3f, 0.3f, 0.3f, 0.3f, 0.3f],
        fSpecialMax = [1.5f, 1.7f, 1.5f, 1.5f, 1.5f],
        fSpecialMin = [0.4f, 0.4f, 0.4f, 0.4f, 0.4f],
    };

    /// <summary>Fish scale by type: standard plus added at full hunger.</summary>
    public float[] fFishStdScale = [0.12f, 0.21f, 0.35f, 0.18f];
    /// <summary>
    /// Paired with fFishStdScale by type: a large fish (2) reaches 0.35 + 0.2 = 0.55.
    /// </summary>
    public float[] fFishAddScale = [0.1f, 0.15f, 0.2f, 0.12f];

    /// <summary>Entry level - 1 is the experience needed to leave that level; the last level has none.</summary>
    public int[] nExpCurtLine = new int[(int)MAX_COUNT.MAX_USER_LEVEL - 1];

    /// <summary>Coins to raise a decoration of kind k from level l to l + 1.</summary>
    public int[,] nDecoUpgradePrice =
    {
        { 300, 800, 1500 },
        { 500, 1000, 1800 },
        { 700, 1200, 2000 },
        { 1000, 2000, 3000 },
        { 1500, 2500, 3500 },
        { 2000, 3000, 4500 },
        { 2500, 3700, 5500 },
    };

    /// <summary>Entry k lists what reaching level k + 1 opens.</summary>
    public LevelByOpenItem[] tLevelByOpenItem = new LevelByOpenItem[(int)MAX_COUNT.MAX_USER_LEVEL];
    /// <summary>
    /// Read this count rather than _Item.Length: level 1 has a count of 0 but an _Item of length 1.
    /// </summary>
    public int[] nLevelByOpenItem_Count = new int[(int)MAX_COUNT.MAX_USER_LEVEL];

    /// <summary>
    /// The widest bowl equals DEFINES.BG_WIDHT, 2400.
    /// </summary>
    public float[] fFishbowlSizeX = [1200f, 1800f, 2400f];
    public int[] nDirtyCount = [6, 8, 10];

    /// <summary>
    /// Also the source of nFoodHP, so changing a price changes how much that food feeds.
    /// </summary>
    public int[] nFoodPrice = [100, 150, 200, 300, 450, 600, 800, 1000];
    public int[] nFoodHP = new int[(int)MAX_COUNT.FOOD_TYPE_COUNT];

    /// <summary>Draw weights of the egg patterns (sum 1000).</summary>
    public int[] nEggPatternRate = [550, 65, 65, 65, 65, 65, 65, 20, 20, 20];

    /// <summary>Taps an egg of each pattern needs.</summary>
    public int[] nEggHP = [13, 22, 22, 22, 22, 22, 22, 35, 35, 35];
    /// <summary>
    /// Indexed by egg pattern, like nEggPatternRate and nEggHP; the patterns drawn least often, 7
    /// to 9, cost the most.
    /// </summary>
    public int[] nEggPrice = [500, 1000, 1000, 1000, 1000, 1000, 1000, 3000, 3000, 3000];

    /// <summary>
    /// Row order must match nEggRewardRate. A row number is not a REWARD_TYPE value: row 4 is
    /// STAMP, which is 6. The stamp range starts at 9 because the level table opens stamps 0 to 8.
    /// </summary>
    public Egg_Reward_Info[] tEggReward_Table =
    [
        new() { eRType = REWARD_TYPE.COIN, nCountMin = 1, nCountMax = 7, nPoint = 100 },
        new() { eRType = REWARD_TYPE.GEM, nCountMin = 2, nCountMax = 6, nPoint = 10 },
        new() { eRType = REWARD_TYPE.EXP, nCountMin = 1, nCountMax = 6, nPoint = 50 },
        new() { eRType = REWARD_TYPE.BG, nCountMin = 6, nCountMax = 9, nPoint = 1 },
        new() { eRType = REWARD_TYPE.STAMP, nCountMin = 9, nCountMax = 13, nPoint = 1 },
    ];

    /// <summary>Draw weights of the egg reward rows (sum 1000).</summary>
    public int[] nEggRewardRate = [600, 94, 300, 3, 3];

    /// <summary>Egg reward scale by egg level.</summary>
    public float[] fEggRewardMulti = [1f, 2.1f, 6.5f];

    public G_Defines()
    {
        // Thirty papers, from 100 coins or 10 gems up to 3000 coins or 300 gems.
        for (var i = 0; i < nPaperPrice_Coin.Length; i++)
        {
            nPaperPrice_Coin[i] = 100 * (i + 1);
            nPaperPrice_Gem[i] = nPaperPrice_Coin[i] / 10;
        }

        SetGemPrices(nFishPrice_Small_Coin, nFishPrice_Small_Gem);
        SetGemPrices(nFishPrice_Medium_Coin, nFishPrice_Medium_Gem);
        SetGemPrices(nFishPrice_Large_Coin, nFishPrice_Large_Gem);
        SetGemPrices(nFishPrice_Special_Coin, nFishPrice_Special_Gem);

        // Single-precision steps with truncation: the curve's values are what this arithmetic gives.
        nExpCurtLine[0] = 100;
        // Each step builds on the already truncated one before it, so the order matters: 100, 120,
        // 144, 172 (from 172.8), 206.
        for (var i = 1; i < nExpCurtLine.Length; i++)
            nExpCurtLine[i] = (int)(float)(nExpCurtLine[i - 1] * 1.2f);

        // Must run before the creative clearing, or food would give 0 points. A price of 100 gives
        // 60 and 1000 gives 600.
        for (var i = 0; i < nFoodHP.Length; i++)
            nFoodHP[i] = (int)(float)(nFoodPrice[i] * 0.6f);

        BuildLevelOpenTable();
        if (BowlMode.Creative)
            MakeEverythingFree();
    }

    /// <summary>A creative bowl's prices: paper, shapes, food, eggs and decorations cost nothing; food still feeds as much.</summary>
    private void MakeEverythingFree()
    {
        // Holds references to the field arrays, so clearing through this list empties the fields
        // in place and keeps their lengths.
        int[][] prices =
        [
            nPaperPrice_Coin, nPaperPrice_Gem, nFishPrice_Small_Coin, nFishPrice_Small_Gem, nFishPrice_Medium_Coin, nFishPrice_Medium_Gem,
            nFishPrice_Large_Coin, nFishPrice_Large_Gem, nFishPrice_Special_Coin, nFishPrice_Special_Gem, nFishPrice_Special_LockOpen,
            nFoodPrice, nEggPrice,
        ];
        foreach (var table in prices)
            Array.Clear(table);
        // Cleared on its own because a two-dimensional array cannot be an element of int[][].
        Array.Clear(nDecoUpgradePrice);
    }

    private static void SetGemPrices(int[] coin, int[] gem)
    {
        // Integer division drops any remainder, so a coin price below 10 would cost 0 gems.
        for (var i = 0; i < coin.Length; i++)
            gem[i] = coin[i] / 10;
    }

    /// <summary>
    /// G_Text keeps its own copy of these unlock levels for its hints, so a moved unlock must be
    /// changed there too. The table needs one row per level up to MAX_USER_LEVEL: a missing row
    /// leaves a null entry, an extra one overruns the arrays.
    /// </summary>
    private void BuildLevelOpenTable()
    {
        // Each pair below is a lock type and a zero-based index within it: (S, 1) opens the second
        // small shape.
        const LOCK_TYPE S = LOCK_TYPE.FISH_SMALL, M = LOCK_TYPE.FISH_MEDIUM, L = LOCK_TYPE.FISH_LARGE;
        const LOCK_TYPE X = LOCK_TYPE.FISH_SPECIAL, D = LOCK_TYPE.DECO, T = LOCK_TYPE.STAMP;
        (LOCK_TYPE, int)[][] opens =
        [
            [],                             // 1
            [(S, 1)],                       // 2
            [],                             // 3
            [(M, 0), (D, 0)],               // 4
            [(L, 0), (T, 0)],               // 5
            [(S, 2)],                       // 6
            [(S, 3)],                       // 7
            [(D, 1)],                       // 8
            [(M, 1)],                       // 9
            [(L, 1), (T, 1)],               // 10
            [(S, 4)],                       // 11
            [(S, 5), (D, 2)],               // 12
            [],                             // 13
            [(M, 2)],                       // 14
            [(L, 2), (T, 2)],               // 15
            [(S, 6), (D, 3)],               // 16
            [(S, 7)],                       // 17
            [],                             // 18
            [(M, 3)],                       // 19
            [(L, 3), (T, 3), (T, 4), (D, 4)], // 20
            [(S, 8)],                       // 21
            [(S, 9)],                       // 22
            [],                             // 23
            [(M, 4), (D, 5)],               // 24
            [(L, 4), (T, 5), (T, 6)],       // 25
            [],                             // 26
            [],                             // 27
            [(D, 6)],                       // 28
            [(M, 5)],                       // 29
            [(X, 0), (T, 7), (T, 8)],       // 30
        ];

        // Here level is zero-based: index 19 is the row for level 20, with a count of 4.
        for (var level = 0; level < opens.Length; level++)
        {
            var entry = opens[level];
            nLevelByOpenItem_Count[level] = entry.Length;
            // A level that opens nothing still carries one placeholder; its count of 0 keeps it unused.
            var items = entry.Length == 0
                ? [new LockItemInfo()]
                : entry.Select(e => new LockItemInfo { eType = e.Item1, nIndex = e.Item2 }).ToArray();
            tLevelByOpenItem[level] = new LevelByOpenItem { _Item = items };
        }
    }
}
