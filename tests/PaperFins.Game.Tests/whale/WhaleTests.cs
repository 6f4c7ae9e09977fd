/*
 * Plays the whale feature through the running main scene: the countdown on its button, the
 * information window, the swim across bowl 0 and the shaking of the bowl. The tests call EnterMain
 * first, then write fields of Data or raise flags on G_Signal_Main to jump straight to the state
 * they need, and let Host.Tick carry the change through the game. Several results show up only one
 * or two ticks after their cause, so the number of ticks between a step and its assertion is part
 * of what is tested.
 */
using System.Numerics;
using PaperFins.Assets;
using PaperFins.Game.Ads;
using PaperFins.Game.Core;
using PaperFins.Game.Care;
using PaperFins.Game.Scenes;
using PaperFins.Game.Shop;
using PaperFins.Game.Whale;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The tests write shared statics such as AdServices.RewardedVideo and the signal and comfort
/// settings instances, and xUnit runs classes of one collection one after another.
/// </summary>
[Collection("Game state")]
public sealed class WhaleTests : PlayTest
{
    /// <summary>
    /// Looked up afresh at each use, so it must not be read before EnterMain has built the scene.
    /// </summary>
    private WhaleMgr Whale => Get<WhaleMgr>(MainScenePaths.Whale);

    private Transform Body => Obj(MainScenePaths.WhaleBody).Transform;

    /// <summary>
    /// The service is static and would outlive the test that sets it, so it is cleared for the
    /// tests that follow.
    /// </summary>
    protected override void Cleanup() => AdServices.RewardedVideo = null;

    [Fact]
    public void A_tick_counts_only_the_milliseconds_part_of_the_time_since_the_last()
    {
        // One tick first, so that there is a last time to measure from. The clock is then moved by
        // 1500 ms less one frame, the frame of the next tick making up the rest. Of the 1500 ms
        // only the 500 ms beyond the whole second is taken from the wait.
        EnterMain();
        Host.Tick();
        var before = Data.nWhaleRemainTime;
        Clock.Now += TimeSpan.FromMilliseconds(1500) - Host.FrameTime;
        Host.Tick();
        Assert.Equal(before - 500, Data.nWhaleRemainTime);
    }

    [Fact]
    public void A_card_with_four_minutes_left_makes_the_whale_ready_on_the_next_tick_and_the_button_pulses()
    {
        AdServices.RewardedVideo = new BonusCardService();
        EnterMain();
        // Four minutes in milliseconds. The next tick takes a little off, and the label drops the
        // started second, hence 3m59s and not 4m00s.
        Data.nWhaleRemainTime = 240000;
        Host.Tick();
        Assert.Equal("3m59s", Get<TextLabel>(MainScenePaths.WhaleButtonTime).Text);

        // Waiting: a press opens the information window and asks menu bar B to close.
        Host.Tap(Centre(MainScenePaths.WhaleButton));
        Assert.True(G_Signal_Main.Instance.bMenuB_Close);
        Host.Tick();
        Assert.True(Obj(MainScenePaths.WhaleWindow).ActiveSelf);
        Assert.Equal("3m59s", Get<TextLabel>(MainScenePaths.WhaleWindowTime).Text);
        Assert.Equal("The whale swims by in", Get<TextLabel>(MainScenePaths.WhaleWindowLine).Text);

        Host.Tap(Centre(MainScenePaths.WhaleSooner));
        Host.Tick();
        Assert.False(Obj(MainScenePaths.WhaleWindow).ActiveSelf);
        // The limit of 400 ticks ends the loop if the wait never reaches zero, so that the
        // assertion below fails and the test does not hang.
        for (var i = 0; i < 400 && Data.nWhaleRemainTime != 0; i++)
            Host.Tick();
        Assert.Equal(0, Data.nWhaleRemainTime);
        // Three ticks in a row matter here: the one that brings the wait to zero leaves the whale
        // not ready, the next sets bWhaleEnable, and the picture and the hidden clock are checked
        // one tick later.
        Assert.False(Data.bWhaleEnable);
        Host.Tick();
        Assert.True(Data.bWhaleEnable);
        Host.Tick();
        Assert.Equal("1_main/menu_08whale_b", Get<Picture>(MainScenePaths.WhaleButton).Sprite!.Name);
        Assert.False(Obj(MainScenePaths.WhaleButtonTime).ActiveSelf);
        // Samples the scale over forty frames and compares the extremes, so the check does not
        // depend on where in its pulse the button happens to be.
        var scales = Enumerable.Range(0, 40).Select(_ => { Host.Tick(); return Obj(MainScenePaths.WhaleButton).Transform.LocalScale.X; }).ToArray();
        Assert.True(scales.Max() - scales.Min() > 0.05f);
    }

    [Fact]
    public void In_test_mode_the_whale_button_cuts_the_wait_to_zero_at_most()
    {
        EnterMain();
        Data.bTest = true;
        Data.nWhaleRemainTime = 240000;
        Host.Tap(Centre(MainScenePaths.WhaleButton));
        Host.Tick();
        Host.Tap(Centre(MainScenePaths.WhaleSooner));
        // Read with no tick after the tap, so the zero is what the press itself left: all 240000
        // ms are gone and the value has not fallen below zero.
        Assert.Equal(0, Data.nWhaleRemainTime);
    }

    [Fact]
    public void With_the_real_art_the_whale_crosses_bowl_0_and_the_wait_starts_again()
    {
        AssetForge.Register();
        // The real pictures; the sounds stay quick stand-ins named by their paths.
        Resources.Register("0_sound/", new DelegateResourceProvider((path, type) => type == typeof(AudioClip) ? new AudioClip(path, [0f], 1, 44100) : null));
        EnterMain();
        // A wait of zero makes the whale ready on the next tick, with no countdown to sit through.
        Data.nWhaleRemainTime = 0;
        Host.Tick();
        Assert.True(Data.bWhaleEnable);
        Host.Tap(Centre(MainScenePaths.WhaleButton));
        Host.Tick();
        Assert.True(Obj(MainScenePaths.WhaleSwimming).ActiveSelf);
        Assert.Contains("0_sound/BGM_Whale", Played);
        // The whale has already moved when it is first seen: 907 is one step of 3 from 910 and 895
        // is five steps. The extra 0.01 allows for float rounding.
        Assert.InRange(Body.LocalPosition.X, 895f, 907.01f);
        Assert.False(Get<Picture>(MainScenePaths.WhaleButton).Enabled);

        // From its start just outside the right edge at 910, 3 units a tick.
        var ticks = (int)MathF.Round((910f - Body.LocalPosition.X) / 3f);
        float minY = 0f, maxY = 0f;
        // The swim ends by the game clearing bWhaleActionMode; the limit of 2000 ticks only stops
        // a swim that never ends.
        while (Data.bWhaleActionMode && ticks < 2000)
        {
            Host.Tick();
            ticks++;
            minY = MathF.Min(minY, Body.LocalPosition.Y);
            maxY = MathF.Max(maxY, Body.LocalPosition.Y);
        }

        // From 910 to -910 is 1820 units, and 1820 / 3 = 606.7, so about 607 ticks. The count
        // began with the steps taken before the loop, for example 2 if the body was at 904.
        Assert.InRange(ticks, 600, 615);
        Assert.True(Body.LocalPosition.X <= -910f);
        // It turns back once 3 above or below the middle, so it rises and sinks gently, never far.
        Assert.InRange(maxY, 3f, 20f);
        Assert.InRange(minY, -20f, -3f);
        // Compared exactly, which works because no further tick has yet taken time from the new
        // wait.
        Assert.Equal(WhaleMgr.WAIT_MS, Data.nWhaleRemainTime);
        Assert.False(Data.bWhaleEnable);
        Assert.False(Obj(MainScenePaths.WhaleSwimming).ActiveSelf);
        Assert.Equal("0_sound/BGM_Main", Played.Last(p => p.Contains("BGM", StringComparison.Ordinal)));
        Host.Tick();
        Assert.True(Get<Picture>(MainScenePaths.WhaleButton).Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_shakes_the_bowl_unless_the_player_asked_for_less_motion(bool lessMotion)
    {
        EnterMain();
        ComfortSettings.Instance.bReducedMotion = lessMotion;
        // Both flags together put the whale in mid-swim without the wait or the button.
        Data.bWhaleEnable = true;
        Data.bWhaleActionMode = true;
        Host.Tick();
        G_Signal_Main.Instance.bGroundVibrat = true;
        // Gathered over all the ticks, since a shaking root may pass through zero on a single
        // frame.
        var moved = false;
        for (var i = 0; i < 40; i++)
        {
            Host.Tick();
            moved |= Obj(MainScenePaths.MainGame).Transform.LocalPosition != Vector3.Zero;
        }

        Assert.Equal(!lessMotion, moved);
        // The signal is used up in both cases, so with less motion it does not stay raised for
        // later.
        Assert.False(G_Signal_Main.Instance.bGroundVibrat);
        Assert.Equal(Vector3.Zero, Obj(MainScenePaths.MainGame).Transform.LocalPosition);
    }

    [Fact]
    public void A_second_hit_restarts_the_shake_and_the_view_offset_stays()
    {
        EnterMain();
        var bowl = Obj(MainScenePaths.Bowl).Transform;
        // Drags the view aside first. With an offset of zero the later comparisons would pass even
        // if the shake reset the bowl, hence the check that it is not zero.
        Host.Press(0f, 0f);
        Host.Tick();
        Host.DragTo(new Vector2(-150f, 0f), 10);
        Host.Release();
        Host.Tick();
        var offset = bowl.LocalPosition.X;
        Assert.NotEqual(0f, offset);
        Data.bWhaleEnable = true;
        Data.bWhaleActionMode = true;
        Host.Tick();
        G_Signal_Main.Instance.bGroundVibrat = true;
        Host.Tick();
        Assert.True(Whale.bVabrate);
        TickMs(400);
        G_Signal_Main.Instance.bGroundVibrat = true;
        Host.Tick();
        TickMs(400); // 800 ms after the first hit, 400 after the second
        // The shake is still on 400 ms after the second hit and over 200 ms later. Had the time
        // run from the first hit alone, it would have ended before this point at 800 ms.
        Assert.True(Whale.bVabrate);
        var root = Obj(MainScenePaths.MainGame).Transform.LocalPosition;
        // The shake moves the MainGame object, by at most 2 units each way, while the view offset
        // sits in the bowl's own transform; that is how the one can end at zero and leave the
        // other alone.
        Assert.InRange(root.X, -2f, 2f);
        Assert.InRange(root.Y, -2f, 2f);
        Assert.Equal(offset, bowl.LocalPosition.X);
        TickMs(200);
        Assert.False(Whale.bVabrate);
        Assert.Equal(Vector3.Zero, Obj(MainScenePaths.MainGame).Transform.LocalPosition);
        Assert.Equal(offset, bowl.LocalPosition.X);
    }

    [Fact]
    public void The_whale_swimming_through_a_falling_egg_shakes_the_bowl_and_leaves_the_egg_whole()
    {
        EnterMain();
        Data.bWhaleEnable = true;
        Data.bWhaleActionMode = true;
        Host.Tick(2);
        for (var i = 0; i < 400 && Body.Position.X > 100f; i++)
            Host.Tick();

        // Dropped just ahead of the whale, the egg meets it while still falling.
        var egg = BowlDrop.Egg(Obj(MainScenePaths.ItemGround), 0, 0, new Vector3(Body.Position.X - 60f, 0f, 0f));
        var shookWhileFalling = false;
        for (var i = 0; i < 120 && egg.eState == EggObjCtr.STATE.DROP; i++)
        {
            Host.Tick();
            // Leaves before the checks on the tick in which the egg lands, so only frames of
            // falling count.
            if (egg.eState != EggObjCtr.STATE.DROP)
                break;
            shookWhileFalling |= Whale.bVabrate;
            // Only a lying egg takes the whale's hits.
            Assert.Equal(egg.nMaxHp, egg.nHP);
        }

        Assert.True(shookWhileFalling);
        // Also shows that the loop ended by the egg landing and not by its limit of 120 ticks.
        Assert.Equal(EggObjCtr.STATE.NORMAL, egg.eState);
    }

    [Fact]
    public void The_clock_on_the_whale_button_is_written_every_second_without_garbage()
    {
        EnterMain();
        var button = Get<WhaleBTCtr>(MainScenePaths.WhaleButton);
        var time = Get<TextLabel>(MainScenePaths.WhaleButtonTime);
        var info = Get<TextLabel>(MainScenePaths.WhaleWindowTime);
        Data.nWhaleRemainTime = 1_200_000;
        // A first call before measuring keeps one-time work, such as compiling the method, out of
        // the count. The button is ticked directly because a whole frame would add the allocations
        // of everything else.
        button.Tick();
        var version = time.Version;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Data.nWhaleRemainTime -= 1000;
            button.Tick();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each pass takes a whole second off, so the text changes every time: 120 versions for 120
        // ticks, and 20 minutes less 120 seconds leaves 18m00s.
        Assert.Equal(120, time.Version - version);
        Assert.Equal("18m00s", time.Text);
        Assert.Equal("18m00s", info.Text);
    }
}
