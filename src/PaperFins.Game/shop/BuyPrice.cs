namespace PaperFins.Game.Shop;

/// <summary>The gem prices that follow from coin prices.</summary>
public static class BuyPrice
{
    /// <summary>Food costs a tenth of its coin price in gems, halves rounded up (45 coins cost 5 gems).</summary>
    public static int FoodGem(int nCoin) => (int)((nCoin / 10f) + 0.5f);

    /// <summary>An egg costs a tenth of its coin price in gems, truncated (55 coins cost 5 gems).</summary>
    public static int EggGem(int nCoin) => nCoin / 10;
}
