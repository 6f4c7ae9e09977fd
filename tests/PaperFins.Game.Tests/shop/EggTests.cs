/*
 * Drives eggs in the bowl of the running main scene, from the drop through presses or a whale's
 * contact to the reward and the saved records. The constructor enters the scene, Place or
 * BowlDrop.Egg puts an egg down, TickMs lets time pass, and the asserts read the egg and Data.
 * Reward tests first fix the draw in the shared G_Defines tables with OnlyRow, then let
 * CrackAndPay press the egg open. FixedDraw replaces the random source where the draw itself is
 * under test.
 */
using System.Numerics;
using PaperFins.Game.Care;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Game.Scenes;
using PaperFins.Game.Shop;
using PaperFins.Platform;
using REWARD = PaperFins.Game.Core.G_Defines.REWARD_TYPE;

namespace PaperFins.Game.Tests;

/// <summary>
/// The tests write to shared static state such as G_Defines.Instance and Chance.Source. xUnit does
/// not run classes of the same collection in parallel, so they cannot disturb each other.
/// </summary>
[Collection("Game state")]
public sealed class EggTests : ShopTest
{
    public EggTests() => EnterMainWith();

    private SceneObject Ground => Obj(MainScenePaths.ItemGround);

    /// <summary>An egg dropped from the inventory at a spot, left to land.</summary>
    private EggObjCtr Place(int color = 2, int pattern = 0, float x = 40f)
    {
        // The drop starts at y = 0 and 1100 ms is enough to reach the floor. The assert stops a
        // test early if the egg is still falling, when presses would not count.
        var egg = BowlDrop.Egg(Ground, color, pattern, new Vector3(x, 0f, 0f));
        TickMs(1100);
        Assert.Equal(EggObjCtr.STATE.NORMAL, egg.eState);
        return egg;
    }

    private void Press(EggObjCtr egg)
    {
        Host.Tap(At(egg.gameObject));
    }

    /// <summary>Every draw of the egg's reward picks this row, with a count range of one value.</summary>
    private static void OnlyRow(int row, int count)
    {
        // The draw takes the first row whose running weight exceeds it. For row 3 the sums are 0,
        // 0, 0, 1000, 1000, so a draw from 0 to 999 gives row 3. Call this before the egg cracks.
        var defines = G_Defines.Instance;
        defines.nEggRewardRate = [.. Enumerable.Range(0, 5).Select(i => i == row ? 1000 : 0)];
        defines.tEggReward_Table[row].nCountMin = defines.tEggReward_Table[row].nCountMax = count;
    }

    private void CrackAndPay(EggObjCtr egg)
    {
        // A press takes one hit point, so nMaxHp presses open an egg that was not hurt before. The
        // 400 ms that follow cover the payment but not the whole fade.
        for (var i = 0; i < egg.nMaxHp; i++)
            Press(egg);
        Assert.Equal(EggObjCtr.STATE.FADE_OUT, egg.eState);
        TickMs(400);
    }

    [Fact]
    public void An_egg_falls_with_its_shadow_and_lies_on_the_floor()
    {
        var egg = BowlDrop.Egg(Ground, 5, 8, new Vector3(100f, 0f, 0f));
        Host.Tick();
        Assert.Equal(EggObjCtr.STATE.DROP, egg.eState);
        Assert.Null(egg.gameObject.Find("Shadow"));
        Assert.Equal(EggObjCtr.PatternPath(8), Get<Picture>(MainScenePaths.ItemGround + "/Egg/Pattern").Sprite!.Name);
        TickMs(1100);
        Assert.Equal(new Vector3(100f, -30f, -1f), egg.Transform.LocalPosition);
        var shadow = egg.gameObject.Find("Shadow")!.GetComponent<Picture>()!;
        Assert.Equal((DrawLayer.Game02, 0), (shadow.Layer!.Value, shadow.Order));
        Assert.Equal(35, egg.nHP);
        Assert.Equal("Egg", egg.gameObject.Tag);
    }

    [Fact]
    public void A_plain_egg_cracks_on_the_thirteenth_press_and_presses_while_falling_or_after_do_nothing()
    {
        var egg = BowlDrop.Egg(Ground, 0, 0, new Vector3(0f, 0f, 0f));
        // Still in the air after 500 ms, so this press must cost nothing and the count of thirteen
        // starts below.
        TickMs(500);
        Press(egg);
        Assert.Equal(13, egg.nHP);
        TickMs(600);

        for (var i = 1; i <= 12; i++)
            Press(egg);
        Assert.Equal((EggObjCtr.STATE.NORMAL, 1), (egg.eState, egg.nHP));
        Assert.True(egg.bVibration);
        Press(egg);
        Assert.Equal(EggObjCtr.STATE.FADE_OUT, egg.eState);
        Assert.Contains("0_sound/Sound_EggOpen", Played);
        Press(egg);
        Assert.Equal(0, egg.nHP);
    }

    [Fact]
    public void Each_press_shakes_the_egg_twenty_steps_and_it_settles_where_it_lay()
    {
        var egg = Place();
        Host.Press(At(egg.gameObject));
        Assert.Equal(egg.vEnd + new Vector3(7f, 0f, 0f), egg.Transform.LocalPosition);
        Assert.True(egg.Transform.LocalScale.X > 1f);
        Host.Release();
        Host.Tick(25);
        Assert.False(egg.bVibration);
        Assert.Equal(egg.vEnd, egg.Transform.LocalPosition);
        Assert.Equal(Vector3.One, egg.Transform.LocalScale);
    }

    [Fact]
    public void A_plain_egg_cracks_on_the_third_step_of_a_whale_contact_and_shakes_the_bowl()
    {
        var egg = Place();
        var whale = new SceneObject("Whale", Ground) { Tag = "Whale" };
        whale.Transform.LocalPosition = egg.Transform.LocalPosition;
        whale.AddComponent(new CircleCollider { Radius = 60f, IsTrigger = true });
        whale.AddComponent<Body>();

        // Each contact step takes 5 points: 13, 8, 3, cracked.
        var seen = new List<int>();
        // The limit of 30 frames ends the loop if no contact comes. A value is noted after the
        // tick and only when it changes, so the last one, 3 minus 5 held at 0, is kept before the
        // new state ends the loop.
        for (var frame = 0; frame < 30 && egg.eState == EggObjCtr.STATE.NORMAL; frame++)
        {
            Host.Tick();
            if (seen.Count == 0 || seen[^1] != egg.nHP)
                seen.Add(egg.nHP);
        }

        Assert.Equal(new[] { 8, 3, 0 }, seen.SkipWhile(hp => hp == 13));
        Assert.Equal(EggObjCtr.STATE.FADE_OUT, egg.eState);
        Assert.True(G_Signal_Main.Instance.bGroundVibrat);
    }

    [Theory]
    [InlineData(693, 1)]
    [InlineData(694, 2)]
    [InlineData(0, 0)]
    [InlineData(599, 0)]
    [InlineData(999, 4)]
    public void The_reward_row_is_the_first_whose_running_weight_exceeds_the_draw(int x, int row)
    {
        // The running sums are 600, 694, 994, 997 and 1000. A draw of 693 is below 694 and gives
        // row 1, while 694 is first exceeded by 994 and gives row 2.
        Chance.Source = new FixedDraw(x);
        Assert.Equal(row, EggReward.DrawRow([600, 94, 300, 3, 3], 5));
    }

    [Theory]
    [InlineData(0, 0, 300)]
    [InlineData(3, 0, 630)]
    [InlineData(8, 0, 1950)]
    [InlineData(8, 2, 1950)]
    public void Coins_and_experience_grow_with_the_egg_level(int pattern, int row, int paid)
    {
        // Row 0 pays coins and row 2 experience. A count of 3 pays 300 coins on a plain egg and
        // 630 with pattern 3, which is 2.1 times as much; pattern 8 pays 6.5 times as much, 1950.
        OnlyRow(row, row == 0 ? 3 : 6);
        var coin = Data.nCoin;
        var egg = Place(pattern: pattern);
        CrackAndPay(egg);

        // Experience may level the player up at once; the pop-up shows what was paid.
        if (row == 0)
            Assert.Equal(paid, Data.nCoin - coin);
        var pointUp = egg.goPointUp!.GetComponent<PointUpCtr>()!;
        Assert.Equal((row == 0 ? REWARD.COIN : REWARD.EXP, paid), (pointUp.eType, pointUp.nPoint));
    }

    [Fact]
    public void A_new_background_or_stamp_is_given()
    {
        // For rows 3 and 4 the count is not an amount but the index of the background or stamp to
        // give.
        OnlyRow(3, 7);
        CrackAndPay(Place());
        Assert.True(Data.bBG[7]);
        Assert.True(Obj(MainScenePaths.RewardPopup).ActiveSelf);
        Assert.Equal(ItemArt.Background(7), Get<RewardPopupEffect>(MainScenePaths.RewardPopup).ImgRewardItem!.Sprite!.Name);
        Assert.Equal("New background", Get<RewardPopupEffect>(MainScenePaths.RewardPopup).txCaption!.Text);
        Obj(MainScenePaths.RewardPopup).SetActive(false);

        OnlyRow(4, 11);
        CrackAndPay(Place());
        Assert.True(Data.tLockInfo.bStamp[11]);
        Assert.Equal(ItemArt.Stamp(11), Get<RewardPopupEffect>(MainScenePaths.RewardPopup).ImgRewardItem!.Sprite!.Name);
        Assert.Equal("New stamp", Get<RewardPopupEffect>(MainScenePaths.RewardPopup).txCaption!.Text);
    }

    [Theory]
    [InlineData(3, 6, 0, 30)]
    [InlineData(4, 9, 3, 63)]
    [InlineData(3, 40, 0, 30)]
    [InlineData(4, -2, 8, 195)]
    public void An_owned_or_unknown_background_or_stamp_pays_gems_instead(int row, int index, int pattern, int gems)
    {
        Data.bBG[6] = true;
        Data.tLockInfo.bStamp[9] = true;
        OnlyRow(row, index);
        // The substitute amount comes from the gem row's own count, not from the index drawn: 3
        // gives 30, 63 or 195 gems by pattern. Setting it through a local reaches the table only
        // while its rows are reference objects.
        var gemRow = G_Defines.Instance.tEggReward_Table[1];
        gemRow.nCountMin = gemRow.nCountMax = 3;
        var before = Data.nGem;
        var egg = Place(pattern: pattern);
        CrackAndPay(egg);
        Assert.Equal(before + gems, Data.nGem);
        Assert.Equal(REWARD.GEM, egg.goPointUp!.GetComponent<PointUpCtr>()!.eType);
    }

    [Fact]
    public void The_reward_is_paid_once_across_a_save_and_a_restart()
    {
        OnlyRow(0, 2);
        var egg = Place();
        CrackAndPay(egg);
        Assert.Equal(1700, Data.nCoin);
        // The record is already gone when the coins, 200 on top of 1500, are in, so a restart
        // finds no egg to pay for again.
        Assert.Empty(Data.listUseEgg);

        // The game ends while the egg is still fading.
        Restart();
        OnlyRow(0, 2);
        EnterMainWith();
        Assert.Empty(Host.FindAll<EggObjCtr>());
        Assert.Equal(1700, Data.nCoin);
    }

    [Fact]
    public void Eggs_lying_in_the_bowl_come_back_where_they_were_with_the_hit_points_they_were_placed_with()
    {
        var first = Place(1, 4, -200f);
        var second = Place(6, 0, 150f);
        Press(second);
        Press(second);
        // This damage is not carried over: after the restart the same egg has 13 points again.
        Assert.Equal(11, second.nHP);
        Restart();
        EnterMainWith();
        var eggs = Host.FindAll<EggObjCtr>();
        Assert.Equal(2, eggs.Count);
        Assert.Equal((1, 4, 22, new Vector3(-200f, -30f, -1f)), (eggs[0].nColorIdx, eggs[0].nPatternIdx, eggs[0].nHP, eggs[0].Transform.LocalPosition));
        Assert.Equal((6, 13, EggObjCtr.STATE.NORMAL), (eggs[1].nColorIdx, eggs[1].nHP, eggs[1].eState));
        Assert.Null(eggs[1].gameObject.Find("Shadow"));
        // The maker must stand above the restored indices, or a new egg could share one with an
        // egg already in the bowl.
        Assert.True(EggObjCtr.nMakeIndex_Maker > Math.Max(eggs[0].nMakeIndex, eggs[1].nMakeIndex));
        Assert.Equal(first.nMakeIndex, eggs[0].nMakeIndex);
    }

    [Fact]
    public void An_egg_that_falls_onto_a_lying_egg_comes_to_rest_in_front_of_it()
    {
        var lying = Place(x: 0f);
        var falling = BowlDrop.Egg(Ground, 3, 0, new Vector3(10f, 0f, 0f));
        TickMs(1100);
        Assert.True(falling.vEnd.Z < lying.vEnd.Z);
        Assert.True(falling.ImgEgg!.Order > lying.ImgEgg!.Order);
        Assert.Equal(falling.vEnd.Z, Data.listUseEgg[1].fPosZ);
    }

    private sealed class FixedDraw(int x) : IRandomSource
    {
        /// <summary>
        /// The result is held inside the range asked for, as a real source's would be: 999 for a
        /// range of 0 to 5 gives 4.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => Math.Clamp(x, minInclusive, maxExclusive - 1);

        public float Range(float min, float max) => min;

        public double NextDouble() => 0.0;
    }
}
