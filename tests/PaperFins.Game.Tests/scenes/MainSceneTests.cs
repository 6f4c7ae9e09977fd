/*
 * Enters the main scene, changes the shared game data or sends drags and back presses, and checks
 * what the scene shows after ticking. The scene picks up changes to Data during its tick, so the
 * tests write a value, tick and then look. Some tests leave for the title and return, or pause and
 * restart, to check what outlives the scene and what outlives the process.
 */
using System.Numerics;
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Scenes;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// The game data is global, so the shared collection keeps these tests from running at the same
/// time as others that use it.
/// </summary>
[Collection("Game state")]
public sealed class MainSceneTests : PlayTest
{
    /// <summary>
    /// Looked up on each use, so it belongs to the scene now running even after one is built again.
    /// </summary>
    private Process_MainGame Main => Get<Process_MainGame>(MainScenePaths.Process);

    [Fact]
    public void A_new_player_enters_to_the_main_music_background_0_and_the_starting_purse()
    {
        EnterMain(guide: true);
        Host.Tick();

        Assert.Contains("0_sound/BGM_Main", Played);
        Assert.Equal("1500", Get<TextLabel>(MainScenePaths.CoinCount).Text);
        Assert.Equal("50", Get<TextLabel>(MainScenePaths.GemCount).Text);
        Assert.Equal("1_main/bg_main_0001", Main.ImgBG!.Sprite?.Name);
        Assert.False(Main.ImgBG_Buf!.Enabled);
        Assert.Equal(G_Defines.GUID_MODE.MAKE_PAPER_N_FISH, Get<GuidMgr>(MainScenePaths.Guide).eNowMode);
        // Data holds references into the scene, so they have to point at this scene's own objects.
        Assert.Same(Get<SoundMgr>(MainScenePaths.Sound), Data.cSoundMgr);
        Assert.Same(Obj(MainScenePaths.RewardPopup), Data.goRewardEffect);
        Assert.Same(Obj(MainScenePaths.CoinUpWindow), Data.goCoinUpAd);

        // The scene comes up out of black.
        Host.Tick(34);
        Assert.Equal(0f, Get<Picture>(MainScenePaths.Fade).Tint.a);
        // The draw list shows that the background is really drawn, not just assigned to its
        // picture.
        var drawn = new List<DrawItem>();
        DrawList.Collect(Host.Scene!, drawn);
        Assert.Contains(drawn, d => d.Picture?.Sprite?.Name == "1_main/bg_main_0001");

        Data.nCoin = 1499;
        Host.Tick();
        Assert.Equal("1499", Get<TextLabel>(MainScenePaths.CoinCount).Text);
    }

    [Fact]
    public void Coins_and_gems_are_written_as_they_change_without_garbage()
    {
        EnterMain();
        Host.Tick();
        var coins = Get<TextLabel>(MainScenePaths.CoinCount);
        var gems = Get<TextLabel>(MainScenePaths.GemCount);
        // A first change before measuring, so that one-time allocations are not counted.
        Data.nCoin++;
        Main.Tick();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Data.nCoin += 7;
            Data.nGem++;
            Main.Tick();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1500 + 1 + 100 * 7 = 2201 coins and 50 + 100 = 150 gems. The texts are read after the
        // measurement, so reading them cannot disturb it.
        Assert.Equal("2201", coins.Text);
        Assert.Equal("150", gems.Text);
    }

    /// <summary>
    /// Each number is the wait before a press, the first one counted from entering. With 1000, 500,
    /// 500 the third press returns; 1000, 500 is one short, and a gap of 800 breaks the run.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1000, 500, 500 }, true)]
    [InlineData(new[] { 1000, 500 }, false)]
    [InlineData(new[] { 1000, 800, 500 }, false)]
    [InlineData(new[] { 300 }, true)] // a press right after entering
    public void Quick_back_presses_with_no_window_open_return_to_the_title(int[] gapsMs, bool returns)
    {
        EnterMain();
        foreach (var gap in gapsMs)
        {
            TickMs(gap - 17);
            Host.Back();
        }

        Assert.Equal(returns ? TitleScene.Index : MainScene.Index, Host.Scene!.Index);
    }

    [Fact]
    public void A_background_change_during_a_cross_fade_restarts_it_from_the_new_picture()
    {
        EnterMain();
        Host.Tick();

        // nBG counts from 0 and the picture names from 1, so 1 is bg_main_0002. The new picture
        // waits in the buffer while the old one in front fades out, about half gone after 500 ms.
        Data.nBG = 1;
        Host.Tick();
        Assert.Equal("1_main/bg_main_0002", Main.ImgBG_Buf!.Sprite?.Name);
        TickMs(500);
        Assert.InRange(Main.ImgBG!.Tint.a, 0.4f, 0.6f);

        // The buffer takes the third picture at once, transparent for that tick. On the next, the
        // front fades again from nearly full, still with the first picture, since the second had
        // not yet moved to the front.
        Data.nBG = 2;
        Host.Tick();
        Assert.Equal("1_main/bg_main_0003", Main.ImgBG_Buf.Sprite?.Name);
        Assert.Equal(0f, Main.ImgBG_Buf.Tint.a);
        Host.Tick();
        Assert.Equal("1_main/bg_main_0001", Main.ImgBG.Sprite?.Name);
        Assert.True(Main.ImgBG.Tint.a > 0.95f);

        TickMs(1000);
        // A step of -1 means no fade is running: the new picture is in front at full strength and
        // the buffer is off.
        Assert.Equal(-1, Main.nBGChnageStep);
        Assert.Equal("1_main/bg_main_0003", Main.ImgBG.Sprite?.Name);
        Assert.Equal(Color.White, Main.ImgBG.Tint);
        Assert.False(Main.ImgBG_Buf.Enabled);
    }

    [Fact]
    public void The_side_ornaments_move_out_when_the_bowl_grows_at_level_10()
    {
        EnterMain();
        Assert.Equal(-600f, Obj(MainScenePaths.LeftOrnament).Transform.LocalPosition.X);
        Assert.Equal(600f, Obj(MainScenePaths.RightOrnament).Transform.LocalPosition.X);

        Data.nLevel = 10;
        Data.nFishBowlLevel = 1;
        Host.Tick();
        Assert.Equal(-900f, Obj(MainScenePaths.LeftOrnament).Transform.LocalPosition.X);
        Assert.Equal(900f, Obj(MainScenePaths.RightOrnament).Transform.LocalPosition.X);
        Assert.Equal(500f, Get<ViewPosMgr>(MainScenePaths.Bowl).fMaxCutline);
    }

    [Fact]
    public void Dragging_slides_the_bowl_within_its_range_and_the_view_is_kept_when_the_scene_is_built_again()
    {
        EnterMain();
        var bowl = Obj(MainScenePaths.Bowl);

        Host.Press(0f, 0f);
        Host.DragTo(new Vector2(150f, 10f), 5);
        Assert.Equal(150f, bowl.Transform.LocalPosition.X, 3);
        Assert.Equal(150f, Data.fScreenPosX, 3);
        Assert.Equal(-5f, bowl.Transform.LocalPosition.Z);
        // The finger goes to 390 but the bowl stops at 200, the end of its range at this size.
        Host.DragTo(new Vector2(390f, 10f), 5);
        Assert.Equal(200f, bowl.Transform.LocalPosition.X);
        Host.Release();
        Assert.Equal(3, Data.nMosueState);

        Host.Press(0f, 0f);
        Host.DragTo(new Vector2(-130f, 0f), 4);
        Host.Release();
        // 200 - 130 = 70: the new drag starts from where the bowl stopped, not from where the
        // finger had been.
        Assert.Equal(70f, Data.fScreenPosX, 3);

        Host.Back();
        Assert.Equal(TitleScene.Index, Host.Scene!.Index);
        Host.Tick();
        Host.Tap(Centre(TitleScenePaths.StartButton));
        Host.Tick(40);
        Assert.Equal(MainScene.Index, Host.Scene!.Index);
        Assert.Equal(70f, Obj(MainScenePaths.Bowl).Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Minimising_saves_the_state_and_a_restart_keeps_it()
    {
        EnterMain();
        Data.nCoin = 1234;
        Data.nGem = 7;
        // The test never calls a save itself, so the values after the restart can only come from
        // the one made on pausing.
        Host.Pause();

        Restart();
        Title();
        Assert.Equal((1234, 7), (Data.nCoin, Data.nGem));
    }
}
