/*
 * Follows a fish's coin, and the gem of a special fish, from its trigger to its payment. A coin
 * starts when the wait in nCoinRemainTime runs out, on a tap or at the whale's touch; experience
 * is added at the start and the coins when the clip has ended. Each test writes fish records
 * first, then builds the bowl from them, and reaches the built fish through FishOf. The expected
 * totals count from a fresh player with 1500 coins, 50 gems and no experience.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;
using FS = PaperFins.Game.Core.G_Defines.FISH_STATE;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class CoinAndGemTests : AquariumTest
{
    [Fact]
    public void A_creative_bowl_s_fish_make_no_coins_on_their_own_nor_when_tapped()
    {
        Host.FrameTime = TimeSpan.FromMilliseconds(100);
        BowlMode.Creative = true;
        var info = AddSwimmer(1, 0, 0, 0, 50);
        BuildBowl();
        HoldStill(info);
        var coin = FishOf(info).ctr_Coin!;

        // 450 ticks of 100 ms are 45 seconds, over twice the normal wait, and the 30 ticks after
        // the click outlast a coin's rise.
        Host.Tick(450);
        coin.SetClick();
        Host.Tick(30);
        Assert.False(coin.bPlay);
        Assert.Equal((1500, 0), (Data.nCoin, Data.nExp));
        Assert.DoesNotContain("0_sound/Sound_CoinUp", Host.AudioLog.Played);
    }

    /// <summary>
    /// Base pay is 2 coins and 2 experience, and each multiplier acts on its own: a coin multiplier
    /// of 2 gives 4 coins but leaves experience at 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 2)]
    [InlineData(2, 1, 4, 2)]
    [InlineData(1, 4, 2, 8)]
    public void A_medium_fish_pops_a_coin_after_20_seconds_and_pays_when_the_coin_lands(int multiCoin, int multiExp, int coins, int exp)
    {
        Host.FrameTime = TimeSpan.FromMilliseconds(100);
        Data.nMulti_Coin = multiCoin;
        Data.nMulti_Exp = multiExp;
        var info = AddSwimmer(1, 0, 0, 0, 50);
        BuildBowl();
        HoldStill(info);
        var coin = FishOf(info).ctr_Coin!;

        // 199 ticks of 100 ms take 19900 from the 20000 ms wait, so one more tick pops the coin.
        Host.Tick(199);
        Assert.False(coin.bPlay);
        Assert.Equal(100, FishOf(info).tFState.nCoinRemainTime);

        Host.Tick();
        Assert.True(coin.bPlay);
        // Experience is in at once while the coins are still unpaid, and the next wait has already
        // begun.
        Assert.Equal((1500, exp), (Data.nCoin, Data.nExp));
        Assert.Equal(20000, FishOf(info).tFState.nCoinRemainTime);
        Assert.Contains("0_sound/Sound_CoinUp", Host.AudioLog.Played);
        var popY = coin.Transform.Position.Y;

        // Nine ticks at 4 each lift the coin by 36; the range leaves 2 either way for the
        // breathing. They cover 0.9 s of the one-second clip, and the two ticks after them pass
        // its end.
        Host.Tick(9);
        Assert.True(coin.bPlay);
        Assert.InRange(coin.Transform.Position.Y, popY + 34f, popY + 38f); // 4 a tick; the fish breathes under it
        Host.Tick(2);
        Assert.False(coin.bPlay);
        Assert.Equal(1500 + coins, Data.nCoin);
        Assert.False(coin.ImgCoin!.Enabled);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void The_coin_pays_when_its_clip_has_played_once_whatever_the_clip_length(float seconds)
    {
        // Gives the coin a clip of the tested length in place of the kit's one-second clip. It has
        // to be registered before BuildBowl, which creates the fish and their coins.
        Resources.Register("1_main/ani_coin/", new DelegateResourceProvider((path, type) =>
        {
            if (type == typeof(Sprite))
                return new Sprite(path, new Texture(8, 8));
            if (type != typeof(AnimatorController))
                return null;
            var clip = new AnimationClip(CtrCoinAction.COIN_STATE, [new Sprite(path, new Texture(8, 8))], seconds, loop: false);
            return new AnimatorController(path, new Dictionary<string, AnimationClip> { [CtrCoinAction.COIN_STATE] = clip }, CtrCoinAction.COIN_STATE);
        }));
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        Host.Tick();
        var coin = FishOf(info).ctr_Coin!;

        coin.SetClick();
        // Stops 0.05 s short of the clip's end and then goes 0.05 s past it, so payment is tied to
        // the clip and not to a fixed time.
        TickSeconds(seconds - 0.05);
        Assert.True(coin.bPlay);
        TickSeconds(0.1);
        Assert.False(coin.bPlay);
        Assert.Equal(1502, Data.nCoin);
    }

    [Fact]
    public void Only_the_millisecond_part_of_a_long_frame_counts_against_the_wait()
    {
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        Host.Tick();
        var state = FishOf(info).tFState;
        var before = state.nCoinRemainTime;

        Host.FrameTime = TimeSpan.FromMilliseconds(2300);
        Host.Tick();

        // Of 2300 ms only the 300 after the whole seconds come off, so a stall cannot use up the
        // wait.
        Assert.Equal(before - 300, state.nCoinRemainTime);
    }

    [Fact]
    public void A_popped_coin_is_a_fraction_of_its_fishs_length()
    {
        var info = AddSwimmer(2, 0, 0, 0, 100, FS.REST);
        BuildBowl();
        Host.Tick();
        var fish = FishOf(info);
        fish.ctr_Coin!.SetAction();

        var coin = fish.ctr_Coin.ImgCoin!;
        // Both lengths are taken after the scaling of all parents, so they can be compared.
        // MathF.Abs keeps the fish's length positive when its x scale is negative.
        var coinWidth = coin.Size!.Value.X * coin.Transform.LossyScale.X;
        var fishLength = CtrFishObject.PICTURE_WIDTH * MathF.Abs(fish.Transform.LossyScale.X);
        Assert.InRange(coinWidth / fishLength, 0.15f, 0.35f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_fish_slides_the_bowl_and_the_press_still_pops_its_coin()
    {
        Data.nFishBowlLevel = 2;
        var info = AddSwimmer(0, 0, 100, 50, 50, FS.REST);
        ViewPosMgr view = null!;
        // The callback runs inside BuildBowl, before the fish are built, so view is set by the
        // time it is used below.
        BuildBowl(bowl =>
        {
            view = bowl.AddComponent<ViewPosMgr>();
            bowl.AddComponent(new PointerArea { Size = new Vector2(2400f, 450f) });
        });
        Host.Tick();
        var start = Bowl.Transform.LocalPosition.X;

        Host.Press(100, 50);
        // Checked before the release: the press alone pops the coin, and the drag that follows
        // does not need to end first.
        Assert.True(FishOf(info).ctr_Coin!.bPlay);
        Host.DragTo(new Vector2(-100, 50), 10);
        // The pointer goes from 100 to -100, and the bowl follows it one to one, 200 to the left.
        Assert.Equal(start - 200f, Bowl.Transform.LocalPosition.X, 3);
        Host.Release();
        Assert.False(view.bDown);
        Assert.Equal(3, Data.nMosueState);
    }

    [Fact]
    public void A_tap_pops_a_coin_at_once_and_restarts_the_wait_but_not_while_a_coin_is_rising()
    {
        var info = AddSwimmer(0, 0, 100, 50, 50);
        BuildBowl();
        HoldStill(info);
        Host.Tick();
        var fish = FishOf(info);
        var coin = fish.ctr_Coin!;

        Host.Tap(100, 50);
        Assert.True(coin.bPlay);
        Assert.Equal(20000, fish.tFState.nCoinRemainTime);
        Assert.Equal(2, Data.nExp);

        // The first coin is still rising, so this tap adds no experience and starts no second
        // coin.
        Host.Tap(100, 50);
        Assert.Equal(2, Data.nExp);
        TickSeconds(1.1);
        Assert.Equal(1501, Data.nCoin);

        TickSeconds(3);
        // About 4.1 s have passed since the first tap. At 16 ms counted per frame that is some
        // 3940 ms, leaving just over 16000.
        Assert.InRange(fish.tFState.nCoinRemainTime, 16000, 17000);
        Host.Tap(100, 50);
        Assert.True(coin.bPlay);
        Assert.Equal(20000, fish.tFState.nCoinRemainTime);
        // The daily quest counts all three taps, including the one that popped nothing.
        Assert.Equal(3, G_Quest.Instance.nDailyNowValue[(int)G_Quest.QUEST_DAILY_LIST.FISH_CLICK]);
    }

    [Fact]
    public void The_whale_touching_a_fish_pops_its_coin()
    {
        var info = AddSwimmer(2, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        Host.Tick();

        Drop("Whale", 10, 0, 30);
        // A few ticks let the overlap of the two colliders be noticed and reported to the fish.
        Host.Tick(3);

        Assert.True(FishOf(info).ctr_Coin!.bPlay);
    }

    [Fact]
    public void Five_in_a_hundred_taps_on_a_special_fish_raise_a_gem_instead_of_a_coin()
    {
        var info = AddSwimmer(3, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        Host.Tick();
        var fish = FishOf(info);
        var scripted = new ScriptedRandom(Host.Random);
        // Put in place after the bowl is built, so building draws nothing from the script. A
        // queued number goes to the next integer draw, whoever makes it, so each one is queued
        // right before its tap.
        Chance.Source = scripted;

        // The highest draw that still gives a gem; 50, further down, gives a coin. Fifty winning
        // values in a thousand make the five in a hundred of the test's name.
        scripted.Ints.Enqueue(49);
        Host.Tap(0, 0);
        Assert.True(fish.ctr_Gem!.bPlay);
        Assert.False(fish.ctr_Coin!.bPlay);
        Assert.Equal(1, Data.nExp);
        Assert.Contains("0_sound/Sound_GemUp", Host.AudioLog.Played);

        scripted.Ints.Enqueue(0); // a gem draw while the gem is rising shows nothing
        Host.Tap(0, 0);
        Assert.False(fish.ctr_Coin.bPlay);
        Assert.Equal(1, Data.nExp);

        while (fish.ctr_Gem.bPlay)
            Host.Tick();
        // The gem is added when its rise ends, one on top of the starting 50.
        Assert.Equal(51, Data.nGem);
        Assert.True(fish.ctr_Gem.Transform.LocalPosition.Y >= 400f);

        scripted.Ints.Enqueue(50);
        Host.Tap(0, 0);
        Assert.True(fish.ctr_Coin.bPlay);
        Assert.False(fish.ctr_Gem.bPlay);
    }

    [Fact]
    public void Only_special_fish_carry_a_gem_part_and_coin_values_follow_the_size_class()
    {
        var fish = new[] { AddSwimmer(0, 0, 0, 0), AddSwimmer(1, 0, 0, 0), AddSwimmer(2, 0, 0, 0), AddSwimmer(3, 0, 0, 0) };
        BuildBowl();

        // Types 0, 1 and 2 pay 1, 2 and 3 coins, while the special type 3 pays 1 like the
        // smallest.
        Assert.Equal([1, 2, 3, 1], fish.Select(f => FishOf(f).ctr_Coin!.nAddCoin));
        Assert.Equal([false, false, false, true], fish.Select(f => FishOf(f).gameObject.Find("ActionGem") is not null));
    }

    [Fact]
    public void The_wait_does_not_run_while_the_fish_group_is_hidden()
    {
        var info = AddSwimmer(1, 0, 0, 0, 50, FS.REST);
        BuildBowl();
        Host.Tick();
        var state = FishOf(info).tFState;
        var before = state.nCoinRemainTime;

        Fish.gameObject.SetActive(false);
        // Longer than the full 20 seconds, so a wait that ran while hidden would have ended.
        TickSeconds(30);
        Fish.gameObject.SetActive(true);
        Host.Tick();

        // At most the one frame after showing the group again may count, which is 17 ms at the
        // most.
        Assert.InRange(state.nCoinRemainTime, before - 17, before);
    }
}
