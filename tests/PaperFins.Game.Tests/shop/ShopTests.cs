/*
 * Plays through the shop of the running main scene: prices, purchases for coins or gems, the egg
 * page's rolls and intro, and the ways out. OpenShop, OpenFoodPage or OpenEggPage bring up a page,
 * Tap chooses an item and then a buy button, and the asserts read labels, windows and Data. Prices
 * are changed on the shared G_Defines before the page opens. A food purchase books its cost and
 * unit at once, while the flight to the bag needs further ticks and is over within 1100 ms.
 */
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Shop;
using PaperFins.Platform;
using BGM = PaperFins.Game.Core.SoundMgr.BGM_LIST;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class ShopTests : ShopTest
{
    // The food the page flies to the bag, made for each purchase.
    private const string Flight = MainScenePaths.FoodPage + "/Action";

    public ShopTests() => EnterMainWith();

    /// <summary>
    /// 45 coins make 4.5 and so 5 gems, where rounding halves to the even number would give 4. 44
    /// coins make 4.4 and so 4.
    /// </summary>
    [Theory]
    [InlineData(45, 5)]
    [InlineData(44, 4)]
    [InlineData(15, 2)]
    [InlineData(100, 10)]
    public void A_food_costs_a_tenth_of_its_coins_in_gems_with_halves_rounded_up(int coins, int gems)
    {
        // The real prices are all whole tens, so a small table of our own shows the rounding.
        G_Defines.Instance.nFoodPrice[3] = coins;
        OpenFoodPage();
        Assert.Equal(coins.ToString(), Get<TextLabel>(MainScenePaths.ShopFoodPrice(3)).Text);
        Tap(MainScenePaths.ShopFood(3));
        Assert.Equal(coins.ToString(), Get<TextLabel>(MainScenePaths.FoodCoinPrice).Text);
        Assert.Equal(gems.ToString(), Get<TextLabel>(MainScenePaths.FoodGemPrice).Text);

        var before = Data.nGem;
        Tap(MainScenePaths.FoodBuyGem);
        Assert.Equal(before - gems, Data.nGem);
        // Experience follows the coin price even though gems were paid: 45 / 8 in whole numbers is
        // 5.
        Assert.Equal(coins / 8, Data.nExp);
    }

    [Theory]
    [InlineData(1500, 150)]
    [InlineData(55, 5)]
    [InlineData(59, 5)]
    public void An_egg_costs_a_tenth_of_its_coins_in_gems_truncated(int coins, int gems)
    {
        // All prices are made equal because the eggs on the page are rolled, and the result must
        // not depend on which egg turns up.
        Array.Fill(G_Defines.Instance.nEggPrice, coins);
        OpenEggPage();
        Tap(MainScenePaths.ShopEgg(2));
        Assert.True(Obj(MainScenePaths.EggBuyWindow).ActiveSelf);
        Assert.Equal(coins.ToString(), Get<TextLabel>(MainScenePaths.EggCoinPrice).Text);
        // Unlike food, 55 coins give 5 gems and not 6, and so do 59: the fraction is dropped.
        Assert.Equal(gems.ToString(), Get<TextLabel>(MainScenePaths.EggGemPrice).Text);
    }

    [Fact]
    public void Each_food_price_reads_beside_its_coin_within_its_shelf_place()
    {
        OpenFoodPage();
        for (var i = 0; i < Data.nFoodCount.Length; i++)
        {
            var price = WorldRect.Of(Get<TextLabel>(MainScenePaths.ShopFoodPrice(i)));
            var coin = WorldRect.Of(Get<Picture>(MainScenePaths.ShopFoodCoin(i)));
            var place = WorldRect.Of(Obj(MainScenePaths.ShopFood(i)).Find("Slot")!.GetComponent<Picture>()!);
            // Keeping clear is not enough, as a price above or left of the coin would pass, so the
            // next check also wants it to start at or beyond the coin's right edge.
            Assert.False(price.Overlaps(coin), $"price {G_Defines.Instance.nFoodPrice[i]} at {price} over its coin at {coin}");
            Assert.True(price.Min.X >= coin.Max.X, $"price at {price} starts left of its coin's edge {coin.Max.X}");
            Assert.InRange(coin.Min.X, place.Min.X, place.Max.X);
            Assert.InRange(price.Max.X, place.Min.X, place.Max.X);
        }
    }

    // The price buttons carry their symbol in the left quarter of the picture; the number keeps to the well right of it.
    [Theory]
    [InlineData(MainScenePaths.EggBuyCoin, MainScenePaths.EggCoinPrice, 3000)]
    [InlineData(MainScenePaths.EggBuyGem, MainScenePaths.EggGemPrice, 3000)]
    [InlineData(MainScenePaths.EggBuyCoin, MainScenePaths.EggCoinPrice, 500)]
    public void Egg_prices_keep_clear_of_the_symbol_on_their_button(string button, string label, int coins)
    {
        Array.Fill(G_Defines.Instance.nEggPrice, coins);
        OpenEggPage();
        Tap(MainScenePaths.ShopEgg(0));
        var face = WorldRect.Of(Get<Picture>(button));
        var price = WorldRect.Of(Get<TextLabel>(label));
        // The limit of 0.3 leaves a little room beyond the symbol's quarter: on a face 100 wide
        // the number must start more than 30 from the left edge and end more than 8 from the
        // right.
        Assert.True(price.Min.X > face.Min.X + (face.Max.X - face.Min.X) * 0.3f, $"price at {price} reaches the symbol of {face}");
        Assert.True(price.Max.X < face.Max.X - 8f, $"price at {price} runs out of {face}");
    }

    [Fact]
    public void Food_bought_for_coins_goes_into_the_inventory_and_flies_to_the_bag_button()
    {
        OpenFoodPage();
        Tap(MainScenePaths.ShopFood(1));
        Tap(MainScenePaths.FoodBuyCoin);
        // 1500 less 150 leaves 1350. The whole division 150 / 8 gives 18 experience, and the stock
        // goes from 1 to 2 before the flight has ended.
        Assert.Equal(1350, Data.nCoin);
        Assert.Equal(150 / 8, Data.nExp);
        Assert.Equal(2, Data.nFoodCount[1]);
        Assert.False(Obj(MainScenePaths.FoodBuyWindow).ActiveSelf);

        Host.Tick();
        var flight = Obj(Flight);
        Assert.Equal(DrawLayer.Popup, flight.LayerOverride);
        TickMs(1100);
        Assert.True(flight.IsDestroyed);
        Assert.Equal(0, Get<PageFoodCtr>(MainScenePaths.FoodPage).nBuyStep);
        // The flight ends on the bag button, in the page's own units.
        var bag = Obj(MainScenePaths.BagButton).Transform.Position - Obj(MainScenePaths.FoodPage).Transform.Position;
        Assert.Equal(new System.Numerics.Vector3(bag.X, bag.Y, 0f), Get<PageFoodCtr>(MainScenePaths.FoodPage).tFlight.vActionEnd);
    }

    [Fact]
    public void Too_few_coins_for_food_opens_the_coin_up_window_and_too_few_gems_buys_nothing()
    {
        Data.nCoin = 99;
        Data.nGem = 9;
        OpenFoodPage();
        Tap(MainScenePaths.ShopFood(0));
        // Grey marks the price as out of reach, yet the button still takes the press and leads to
        // the coin window.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Get<Picture>(MainScenePaths.FoodBuyCoin).Tint);
        Tap(MainScenePaths.FoodBuyCoin);
        Assert.True(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        Assert.False(Obj(MainScenePaths.FoodBuyWindow).ActiveSelf);
        Obj(MainScenePaths.CoinUpWindow).SetActive(false);

        // The failed coin purchase closed the buy window, so the food is chosen again for the gem
        // attempt, which ends with neither window open.
        Tap(MainScenePaths.ShopFood(0));
        Tap(MainScenePaths.FoodBuyGem);
        Assert.False(Obj(MainScenePaths.FoodBuyWindow).ActiveSelf);
        Assert.False(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        Assert.Equal((99, 9, 3, 0), (Data.nCoin, Data.nGem, Data.nFoodCount[0], Data.nExp));
    }

    [Fact]
    public void Too_few_coins_for_an_egg_leaves_its_window_open_and_changes_nothing()
    {
        Data.nCoin = 10;
        Data.nGem = 0;
        OpenEggPage();
        Tap(MainScenePaths.ShopEgg(0));
        Tap(MainScenePaths.EggBuyCoin);
        // Eggs differ from food here: too few coins keep the buy window open and bring no coin
        // window, while too few gems close it.
        Assert.True(Obj(MainScenePaths.EggBuyWindow).ActiveSelf);
        Assert.False(Obj(MainScenePaths.CoinUpWindow).ActiveSelf);
        Tap(MainScenePaths.EggBuyGem);
        Assert.False(Obj(MainScenePaths.EggBuyWindow).ActiveSelf);
        Assert.Empty(Data.listEgg);
        Assert.Equal((10, 0, 0), (Data.nCoin, Data.nGem, Data.nExp));
    }

    [Fact]
    public void With_less_motion_the_eggs_stand_where_they_land_at_once_and_can_be_bought()
    {
        OpenShop();
        // Set before the egg page opens, so that its intro starts with the setting on. OpenEggPage
        // is not used, because its 1600 ms would let a normal intro finish too and prove nothing.
        ComfortSettings.Instance.bReducedMotion = true;
        Host.Tap(Centre(MainScenePaths.ShopEggButton));
        TickMs(400);
        Assert.False(Eggs.bIntro);
        var landed = Eggs.ImgEgg.Select(e => e!.Owner.Transform.LocalPosition).ToList();
        Assert.Equal(Eggs.vEndPos, landed);
        TickMs(500);
        Assert.Equal(landed, Eggs.ImgEgg.Select(e => e!.Owner.Transform.LocalPosition));
        Tap(MainScenePaths.ShopEgg(0));
        Assert.Equal(0, Eggs.nSelEgg);
    }

    [Fact]
    public void Every_visit_rolls_five_different_colours()
    {
        OpenEggPage();
        var seen = new HashSet<int>();
        // Four hundred seeds give 2000 colours, ample for all eight to turn up, and with fixed
        // seeds the outcome does not change from run to run.
        for (var seed = 0; seed < 400; seed++)
        {
            Chance.Source = new SeededRandom(seed);
            Eggs.MakeColors();
            Assert.Equal(5, Eggs.nEggColor.Distinct().Count());
            Assert.All(Eggs.nEggColor, c => Assert.InRange(c, 0, 7));
            seen.UnionWith(Eggs.nEggColor);
        }

        Assert.Equal(8, seen.Count);
        Assert.Equal(EggObjCtr.EggPath(Eggs.nEggColor[4]), Eggs.ImgEgg[4]!.Sprite!.Name);
    }

    [Fact]
    public void Patterns_follow_their_weights_over_ten_thousand_visits()
    {
        OpenEggPage();
        Chance.Source = new SeededRandom(2026);
        var counts = new int[10];
        const int visits = 10000;
        for (var v = 0; v < visits; v++)
        {
            Eggs.MakePatterns();
            foreach (var p in Eggs.nPattern)
                counts[p]++;
        }

        // Weights are in thousandths. With 50000 draws a weight of 100 gives 5000 on average and a
        // sigma of sqrt(50000 * 0.1 * 0.9), about 67, so counts from 4665 to 5335 pass. A weight
        // of 0 has a sigma of 0 and allows no draw at all.
        var weights = G_Defines.Instance.nEggPatternRate;
        var draws = visits * 5.0;
        for (var k = 0; k < counts.Length; k++)
        {
            var p = weights[k] / 1000.0;
            var sigma = Math.Sqrt(draws * p * (1 - p));
            Assert.InRange(counts[k], draws * p - 5 * sigma, draws * p + 5 * sigma);
        }

        // A plain egg's overlay is there but fully clear; a patterned egg's is opaque.
        var plain = Array.IndexOf(Eggs.nPattern, 0);
        if (plain >= 0)
            Assert.Equal(0f, Eggs.ImgPattern[plain]!.Tint.a);
    }

    [Fact]
    public void The_eggs_drop_in_and_bounce_before_they_take_presses()
    {
        OpenShop();
        // Tapped without OpenEggPage, which would wait until the intro is over.
        Host.Tap(Centre(MainScenePaths.ShopEggButton));
        Assert.True(Eggs.bIntro);
        Assert.All(Eggs.bxEgg, b => Assert.False(b!.Enabled));
        Tap(MainScenePaths.ShopEgg(1));
        Assert.False(Obj(MainScenePaths.EggBuyWindow).ActiveSelf);
        TickMs(1600);
        Assert.False(Eggs.bIntro);
        Assert.Equal(Eggs.vEndPos[3], Obj(MainScenePaths.ShopEgg(3)).Transform.LocalPosition);
        Assert.Equal(-7f, Obj(MainScenePaths.ShopEgg(4)).Transform.LocalRotation);
        Assert.All(Eggs.bxEgg, b => Assert.True(b!.Enabled));
    }

    [Theory]
    [InlineData(false, 1000 / 3)]
    [InlineData(true, 1000 / 8)]
    public void Two_equal_eggs_become_one_entry_of_two_with_experience_by_currency(bool gems, int expEach)
    {
        Data.nCoin = Data.nGem = 100000;
        OpenEggPage();
        // The roll is overwritten so that both eggs have colour 6 and pattern 3 and can share one
        // entry.
        Eggs.nEggColor[0] = Eggs.nEggColor[1] = 6;
        Eggs.nPattern[0] = Eggs.nPattern[1] = 3;
        foreach (var egg in new[] { 0, 1 })
        {
            Tap(MainScenePaths.ShopEgg(egg));
            Tap(gems ? MainScenePaths.EggBuyGem : MainScenePaths.EggBuyCoin);
            TickMs(1100);
            Assert.False(Obj(MainScenePaths.ShopEgg(egg)).ActiveSelf);
        }

        var entry = Assert.Single(Data.listEgg);
        Assert.Equal((6, 3, 2), (entry.nColor, entry.nPattern, entry.nCount));
        // Coins give a third of the price as experience and gems an eighth: 1000 / 3 is 333 an
        // egg, 666 in all, and 1000 / 8 is 125 an egg, 250 in all. An egg costs 1000 coins or 100
        // gems here.
        Assert.Equal(2 * expEach, Data.nExp);
        Assert.Equal(gems ? 100000 - 200 : 100000 - 2000, gems ? Data.nGem : Data.nCoin);
    }

    [Fact]
    public void A_page_left_mid_flight_keeps_the_bought_unit_and_asks_the_inventory_to_redraw()
    {
        OpenFoodPage();
        Tap(MainScenePaths.ShopFood(2));
        Tap(MainScenePaths.FoodBuyCoin);
        TickMs(200);
        Assert.NotNull(Host.Find(Flight));
        // Pressed and released apart, so that the redraw request can be read straight after the
        // press.
        Host.Press(Centre(MainScenePaths.FoodPageBack));
        Assert.True(G_Signal_Main.Instance.bInvenRefresh_Food);
        Host.Release();
        Assert.False(Obj(MainScenePaths.FoodPage).ActiveSelf);
        Assert.True(Obj(MainScenePaths.ShopFront).ActiveSelf);
        Assert.Equal(1, Data.nFoodCount[2]);
        Assert.Empty(Host.ObjectsNamed("Action"));
    }

    public enum Closing
    {
        CloseButton,
        BackKey,
        /// <summary>
        /// Visits the food page and leaves it by its button, enters again, and then uses the back
        /// key twice: once to leave the page and once to close the shop.
        /// </summary>
        BackFromFoodPage,
    }

    [Theory]
    [InlineData(Closing.CloseButton, false)]
    [InlineData(Closing.BackKey, false)]
    [InlineData(Closing.BackFromFoodPage, false)]
    [InlineData(Closing.CloseButton, true)]
    public void The_bowl_music_returns_however_the_shop_closes(Closing how, bool whaleSwimming)
    {
        OpenShop();
        Assert.Equal(BGM.SHOP, Sound.eBGM_Now);
        // Set after the shop has opened, so the music has to be chosen from the state at closing
        // and not from what played before.
        Data.bWhaleActionMode = whaleSwimming;
        switch (how)
        {
            case Closing.CloseButton:
                Tap(MainScenePaths.ShopLeave);
                break;
            case Closing.BackKey:
                Host.Back();
                Host.Tick();
                break;
            case Closing.BackFromFoodPage:
                Tap(MainScenePaths.ShopFoodButton);
                Tap(MainScenePaths.FoodPageBack);
                Tap(MainScenePaths.ShopFoodButton);
                Host.Back();
                Host.Tick();
                Host.Back();
                Host.Tick();
                Host.Tick();
                break;
        }

        Assert.False(Obj(MainScenePaths.Shop).ActiveSelf);
        Assert.Equal(whaleSwimming ? BGM.WHALE : BGM.MAIN, Sound.eBGM_Now);
        Host.Tick();
        Assert.Equal(G_Defines.STATE_MAIN_MENU.NOMAL, Data.eMenuState);
    }

    [Fact]
    public void The_back_key_closes_a_buy_window_before_it_leaves_the_page()
    {
        OpenFoodPage();
        Tap(MainScenePaths.ShopFood(0));
        Host.Back();
        Host.Tick();
        Assert.False(Obj(MainScenePaths.FoodBuyWindow).ActiveSelf);
        Assert.True(Obj(MainScenePaths.FoodPage).ActiveSelf);
        Host.Back();
        Host.Tick();
        Assert.True(Obj(MainScenePaths.ShopFront).ActiveSelf);
        // Leaving the page is not leaving the shop, so the shop's music goes on.
        Assert.Equal(BGM.SHOP, Sound.eBGM_Now);
    }
}
