using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Shop;
using PaperFins.Platform;
using BGM = PaperFins.Game.Core.SoundMgr.BGM_LIST;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class ShopTests : ShopTest
{
    private const string FoodPopup = FoodPage + "/Popup_Buy";
    private const string EggPopup = EggPage + "/Popup_Buy";

    public ShopTests() => EnterMainWith();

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
        Assert.Equal(coins.ToString(), Get<TextLabel>(FoodPage + "/Food3/Price/Text").Text);
        Tap(FoodPage + "/Food3");
        Assert.Equal(coins.ToString(), Get<TextLabel>(FoodPopup + "/BT_BuyCoin/Price").Text);
        Assert.Equal(gems.ToString(), Get<TextLabel>(FoodPopup + "/BT_BuyGem/Price").Text);

        var before = Data.nGem;
        Tap(FoodPopup + "/BT_BuyGem");
        Assert.Equal(before - gems, Data.nGem);
        Assert.Equal(coins / 8, Data.nExp);
    }

    [Theory]
    [InlineData(1500, 150)]
    [InlineData(55, 5)]
    [InlineData(59, 5)]
    public void An_egg_costs_a_tenth_of_its_coins_in_gems_truncated(int coins, int gems)
    {
        Array.Fill(G_Defines.Instance.nEggPrice, coins);
        OpenEggPage();
        Tap(EggPage + "/Eggs/Egg2");
        Assert.True(Obj(EggPopup).ActiveSelf);
        Assert.Equal(coins.ToString(), Get<TextLabel>(EggPopup + "/BT_BuyCoin/Price").Text);
        Assert.Equal(gems.ToString(), Get<TextLabel>(EggPopup + "/BT_BuyGem/Price").Text);
    }

    [Fact]
    public void Food_bought_for_coins_goes_into_the_inventory_and_flies_to_the_bag_button()
    {
        OpenFoodPage();
        Tap(FoodPage + "/Food1");
        Tap(FoodPopup + "/BT_BuyCoin");
        Assert.Equal(1350, Data.nCoin);
        Assert.Equal(150 / 8, Data.nExp);
        Assert.Equal(2, Data.nFoodCount[1]);
        Assert.False(Obj(FoodPopup).ActiveSelf);

        Host.Tick();
        var flight = Obj(FoodPage + "/Action");
        Assert.Equal(DrawLayer.Popup, flight.LayerOverride);
        TickMs(1100);
        Assert.True(flight.IsDestroyed);
        Assert.Equal(0, Get<PageFoodCtr>(FoodPage).nBuyStep);
        var bag = Obj("MainGame/InvenGroup/BT_Inven").Transform.Position;
        Assert.Equal(new System.Numerics.Vector3(bag.X, bag.Y, 0f), Get<PageFoodCtr>(FoodPage).tFlight.vActionEnd);
    }

    [Fact]
    public void Too_few_coins_for_food_opens_the_coin_up_window_and_too_few_gems_buys_nothing()
    {
        Data.nCoin = 99;
        Data.nGem = 9;
        OpenFoodPage();
        Tap(FoodPage + "/Food0");
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Get<Picture>(FoodPopup + "/BT_BuyCoin").Tint);
        Tap(FoodPopup + "/BT_BuyCoin");
        Assert.True(Obj("CoinUpAd").ActiveSelf);
        Assert.False(Obj(FoodPopup).ActiveSelf);
        Obj("CoinUpAd").SetActive(false);

        Tap(FoodPage + "/Food0");
        Tap(FoodPopup + "/BT_BuyGem");
        Assert.False(Obj(FoodPopup).ActiveSelf);
        Assert.False(Obj("CoinUpAd").ActiveSelf);
        Assert.Equal((99, 9, 3, 0), (Data.nCoin, Data.nGem, Data.nFoodCount[0], Data.nExp));
    }

    [Fact]
    public void Too_few_coins_for_an_egg_leaves_its_window_open_and_changes_nothing()
    {
        Data.nCoin = 10;
        Data.nGem = 0;
        OpenEggPage();
        Tap(EggPage + "/Eggs/Egg0");
        Tap(EggPopup + "/BT_BuyCoin");
        Assert.True(Obj(EggPopup).ActiveSelf);
        Assert.False(Obj("CoinUpAd").ActiveSelf);
        Tap(EggPopup + "/BT_BuyGem");
        Assert.False(Obj(EggPopup).ActiveSelf);
        Assert.Empty(Data.listEgg);
        Assert.Equal((10, 0, 0), (Data.nCoin, Data.nGem, Data.nExp));
    }

    [Fact]
    public void Every_visit_rolls_five_different_colours()
    {
        OpenEggPage();
        var seen = new HashSet<int>();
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
        Host.Tap(Centre("Shop/Page_Root/BT_Egg"));
        Assert.True(Eggs.bIntro);
        Assert.All(Eggs.bxEgg, b => Assert.False(b!.Enabled));
        Tap(EggPage + "/Eggs/Egg1");
        Assert.False(Obj(EggPopup).ActiveSelf);
        TickMs(1600);
        Assert.False(Eggs.bIntro);
        Assert.Equal(Eggs.vEndPos[3], Obj(EggPage + "/Eggs/Egg3").Transform.LocalPosition);
        Assert.Equal(-7f, Obj(EggPage + "/Eggs/Egg4").Transform.LocalRotation);
        Assert.All(Eggs.bxEgg, b => Assert.True(b!.Enabled));
    }

    [Theory]
    [InlineData(false, 1000 / 3)]
    [InlineData(true, 1000 / 8)]
    public void Two_equal_eggs_become_one_entry_of_two_with_experience_by_currency(bool gems, int expEach)
    {
        Data.nCoin = Data.nGem = 100000;
        OpenEggPage();
        Eggs.nEggColor[0] = Eggs.nEggColor[1] = 6;
        Eggs.nPattern[0] = Eggs.nPattern[1] = 3;
        foreach (var egg in new[] { 0, 1 })
        {
            Tap(EggPage + "/Eggs/Egg" + egg);
            Tap(EggPopup + (gems ? "/BT_BuyGem" : "/BT_BuyCoin"));
            TickMs(1100);
            Assert.False(Obj(EggPage + "/Eggs/Egg" + egg).ActiveSelf);
        }

        var entry = Assert.Single(Data.listEgg);
        Assert.Equal((6, 3, 2), (entry.nColor, entry.nPattern, entry.nCount));
        Assert.Equal(2 * expEach, Data.nExp);
        Assert.Equal(gems ? 100000 - 200 : 100000 - 2000, gems ? Data.nGem : Data.nCoin);
    }

    [Fact]
    public void A_page_left_mid_flight_keeps_the_bought_unit_and_asks_the_inventory_to_redraw()
    {
        OpenFoodPage();
        Tap(FoodPage + "/Food2");
        Tap(FoodPopup + "/BT_BuyCoin");
        TickMs(200);
        Assert.NotNull(Host.Find(FoodPage + "/Action"));
        Host.Press(Centre(FoodPage + "/BT_Back"));
        Assert.True(G_Signal_Main.Instance.bInvenRefresh_Food);
        Host.Release();
        Assert.False(Obj(FoodPage).ActiveSelf);
        Assert.True(Obj("Shop/Page_Root").ActiveSelf);
        Assert.Equal(1, Data.nFoodCount[2]);
        Assert.Empty(Host.ObjectsNamed("Action"));
    }

    public enum Closing
    {
        CloseButton,
        BackKey,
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
        Data.bWhaleActionMode = whaleSwimming;
        switch (how)
        {
            case Closing.CloseButton:
                Tap("Shop/BT_Leave");
                break;
            case Closing.BackKey:
                Host.Back();
                Host.Tick();
                break;
            case Closing.BackFromFoodPage:
                Tap("Shop/Page_Root/BT_Food");
                Tap(FoodPage + "/BT_Back");
                Tap("Shop/Page_Root/BT_Food");
                Host.Back();
                Host.Tick();
                Host.Back();
                Host.Tick();
                Host.Tick();
                break;
        }

        Assert.False(Obj("Shop").ActiveSelf);
        Assert.Equal(whaleSwimming ? BGM.WHALE : BGM.MAIN, Sound.eBGM_Now);
        Host.Tick();
        Assert.Equal(G_Defines.STATE_MAIN_MENU.NOMAL, Data.eMenuState);
    }

    [Fact]
    public void The_back_key_closes_a_buy_window_before_it_leaves_the_page()
    {
        OpenFoodPage();
        Tap(FoodPage + "/Food0");
        Host.Back();
        Host.Tick();
        Assert.False(Obj(FoodPopup).ActiveSelf);
        Assert.True(Obj(FoodPage).ActiveSelf);
        Host.Back();
        Host.Tick();
        Assert.True(Obj("Shop/Page_Root").ActiveSelf);
        Assert.Equal(BGM.SHOP, Sound.eBGM_Now);
    }
}
