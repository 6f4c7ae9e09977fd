/*
 * These tests check what a creative bowl turns off and what it keeps, by playing one and comparing
 * prices, locks, quests and visible objects with the rules of a normal bowl. Bowl 1 is the normal
 * one and bowl 2 the creative one; BowlPlay.TrySwitch moves between them and BowlMode.Creative
 * tells which rules are in force. Prices and locks are read again after each switch, because they
 * change with the bowl.
 */
using PaperFins.Game.Chest;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Progression;
using PaperFins.Game.Save;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;

namespace PaperFins.Game.Tests;

/// <summary>A creative bowl: everything open and free; no levels, quests, chests, coins or whale; its fish live as usual.</summary>
[Collection("Game state")]
public sealed class CreativeBowlTests : PlayTest
{
    /// <summary>Every price the shop and the sheets read, by table.</summary>
    private static IEnumerable<(string Table, int Price)> Prices()
    {
        // The tables are fetched when the method is called, so call it again after switching bowls
        // instead of keeping an earlier result. Each price carries its table's name, which the
        // failure message uses.
        var d = G_Defines.Instance;
        var tables = new (string, int[])[]
        {
            ("paper coins", d.nPaperPrice_Coin), ("paper gems", d.nPaperPrice_Gem), ("small shapes", d.nFishPrice_Small_Coin),
            ("small shapes in gems", d.nFishPrice_Small_Gem), ("medium shapes", d.nFishPrice_Medium_Coin), ("medium shapes in gems", d.nFishPrice_Medium_Gem),
            ("large shapes", d.nFishPrice_Large_Coin), ("large shapes in gems", d.nFishPrice_Large_Gem), ("special shapes", d.nFishPrice_Special_Coin),
            ("special shapes in gems", d.nFishPrice_Special_Gem), ("special shapes opened", d.nFishPrice_Special_LockOpen), ("food", d.nFoodPrice), ("eggs", d.nEggPrice),
            ("decorations", [.. d.nDecoUpgradePrice.Cast<int>()]),
        };
        return tables.SelectMany(t => t.Item2.Select(p => (t.Item1, p)));
    }

    private void PlayCreative() => PlayNewCreativeBowl();

    [Fact]
    public void Every_price_is_nothing_and_everything_is_open_in_a_creative_bowl_and_only_there()
    {
        // Copied before the creative bowl opens, so the later comparison is with the earlier
        // values and not with the same array. Food becomes free there but must feed as much as
        // before.
        var foodHp = G_Defines.Instance.nFoodHP.ToArray();
        PlayCreative();

        Assert.True(BowlMode.Creative);
        Assert.All(Prices(), p => Assert.True(p.Price == 0, $"{p.Table} cost {p.Price}"));
        Assert.Equal(foodHp, G_Defines.Instance.nFoodHP);
        var locks = Data.tLockInfo;
        Assert.All(new[] { locks.bFishSmall, locks.bFishMedium, locks.bFishLarge, locks.bFishSpecial, locks.bDeco, locks.bStamp, Data.bBG },
            flags => Assert.All(flags, Assert.True));
        // Asks the shape tables as well as the raw flags, for each shape of the four types 0 to 3.
        Assert.All(Enumerable.Range(0, 4), t => Assert.All(Enumerable.Range(0, FishShapeTables.Count(t)), i => Assert.True(FishShapeTables.IsOpen(t, i))));

        // Back in the first bowl, prices and locks are the game's again.
        Assert.True(BowlPlay.TrySwitch(1));
        Assert.False(BowlMode.Creative);
        // One price above zero and one closed medium shape are enough to show that the creative
        // rules were undone; the exact values are not compared.
        Assert.Contains(Prices(), p => p.Price > 0);
        Assert.Contains(Data.tLockInfo.bFishMedium, open => !open);
    }

    [Fact]
    public void A_creative_bowl_has_no_level_up_quest_chest_or_whale_and_shows_none_of_them_nor_any_money()
    {
        PlayCreative();
        // Experience, whale time and quest progress are all pushed forward by hand, so the checks
        // below would fail if any of these systems still ran during the 30 seconds.
        Data.nExp = 1_000_000;
        Data.nWhaleRemainTime = 1000;
        // Read before progress is added, as the achievement may already hold a value. The daily
        // quest is compared with 0 instead.
        var levels = G_Quest.Instance.nAchiveNowValue[(int)G_Quest.QUEST_ACHIVE_LIST.LEVE_UP];
        G_Quest.Instance.AddValue(G_Quest.QUEST_ACHIVE_LIST.LEVE_UP, 5);
        G_Quest.Instance.AddValue_Daily(G_Quest.QUEST_DAILY_LIST.CONNECTED, 5);
        TickMs(30_000);

        Assert.Equal(1, Data.nLevel);
        Assert.False(Obj(MainScenePaths.LevelUpBanner).ActiveInHierarchy);
        Assert.Equal(0, Get<ChestMgr>(MainScenePaths.ChestGroup).nStep);
        Assert.False(Data.bWhaleEnable);
        Assert.Equal(0, G_Quest.Instance.nDailyNowValue[(int)G_Quest.QUEST_DAILY_LIST.CONNECTED]);
        Assert.Equal(levels, G_Quest.Instance.nAchiveNowValue[(int)G_Quest.QUEST_ACHIVE_LIST.LEVE_UP]);
        // ActiveSelf is checked so that each object is itself switched off, not merely hidden by
        // an inactive parent.
        Assert.All(new[] { MainScenePaths.CoinCounter, MainScenePaths.GemCounter, MainScenePaths.LevelBadge, MainScenePaths.WhaleButton, MainScenePaths.ChestGroup, MainScenePaths.OptionNewMark },
            path => Assert.False(Obj(path).ActiveSelf, path + " shows"));

        // The options hold the settings alone.
        Host.Tap(Centre(MainScenePaths.OptionButton));
        Host.Tick(2);
        // The first two tabs are off and the settings page is on without a tab being tapped.
        Assert.False(Obj(MainScenePaths.OptionTab(0)).ActiveSelf);
        Assert.False(Obj(MainScenePaths.OptionTab(1)).ActiveSelf);
        Assert.True(Obj(MainScenePaths.Settings).ActiveSelf);
    }

    [Fact]
    public void A_creative_bowl_saves_and_loads_as_a_creative_bowl()
    {
        PlayCreative();
        // Two values set by the player, the background and an own colour, are changed to show that
        // the bowl's contents come back along with its mode.
        Data.nBG = 4;
        Data.nOwnColors = [0x123456];
        G_Saving();
        Restart();
        Title();
        Host.Tick();
        // The mode belongs to the bowl, not to the program: after a restart it is off until bowl 2
        // is opened again.
        Assert.False(BowlMode.Creative);
        Assert.True(BowlPlay.TrySwitch(2));
        Assert.True(BowlMode.Creative);
        Assert.Equal((4, 0x123456), (Data.nBG, Data.nOwnColors[0]));
        Assert.Equal("Creative", BowlTitleStats());

        // Loads the title scene and so leaves the bowl, which is why it is called last. The bowl's
        // line there must read "Creative".
        string BowlTitleStats()
        {
            Host.Load(TitleScene.Index);
            Host.Tick();
            return Get<Platform.TextLabel>(TitleScenePaths.BowlStats(2)).Text;
        }
    }

    private static void G_Saving() => G_SaveCtr.Instance.SaveAll();
}
