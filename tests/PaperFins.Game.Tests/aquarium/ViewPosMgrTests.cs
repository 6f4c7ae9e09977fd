/*
 * Checks how far the bowl can slide sideways for different screen shapes and bowl levels. Each
 * test builds a scene with a single bowl object, then moves it by pointer or by direct calls. The
 * result is read from the object's position and from G_Data.fScreenPosX, which carry the same
 * offset.
 */
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

[Collection("Game state")]
public sealed class ViewPosMgrTests : GameStateTest
{
    private ViewPosMgr view = null!;

    /// <summary>
    /// Screen size and bowl level are set before the scene is built, and one tick runs before any
    /// test reads the range.
    /// </summary>
    private void Build(int screenWidth, int screenHeight, int bowlLevel)
    {
        App.ScreenWidth = screenWidth;
        App.ScreenHeight = screenHeight;
        G_Data.Instance.nFishBowlLevel = bowlLevel;
        Host.Build(s =>
        {
            var bowl = s.CreateObject("Bowl");
            bowl.AddComponent<PointerArea>().Size = new System.Numerics.Vector2(2400f, 450f);
            view = bowl.AddComponent<ViewPosMgr>();
        });
        Host.Tick();
    }

    /// <summary>
    /// The range is half the usable bowl (600, 900 or 1200 for levels 0 to 2) minus half the
    /// visible width, at a height of 450. For 2400x1080 the width is 450 * 2400 / 1080 = 1000, so
    /// 600 - 500 = 100.
    /// </summary>
    [Theory]
    [InlineData(800, 450, 0, 200f)]
    [InlineData(1280, 720, 1, 500f)]
    [InlineData(1920, 1080, 2, 800f)]
    [InlineData(2400, 1080, 0, 100f)]
    [InlineData(2560, 1080, 2, 666.667f)] // 21:9
    [InlineData(1920, 1200, 0, 200f)] // narrower than 16:9: letterboxed, no extra width
    [InlineData(3840, 1080, 0, 0f)] // wider than the whole bowl: nothing to slide
    public void The_range_keeps_the_screen_inside_the_bowl(int width, int height, int level, float max)
    {
        Build(width, height, level);
        Assert.Equal(max, view.fMaxCutline, 2);
        Assert.Equal(-max, view.fMinCutline, 2);

        Host.Press(0f, 0f);
        // 900 units is more than the largest range, 800, so each case ends at its limit.
        Host.DragTo(new(900f, 0f), 3);
        Host.Release();
        Assert.Equal(max, G_Data.Instance.fScreenPosX, 2);
    }

    [Fact]
    public void A_drag_stops_at_the_edge_and_the_finger_moves_on_without_the_bowl()
    {
        Build(800, 450, 0);
        Host.Press(0f, 0f);
        Host.DragTo(new(-350f, 0f), 7);
        Assert.Equal(-200f, view.Transform.LocalPosition.X);
        // The offset follows the finger's distance from the press, here -100. Adding the 250 units
        // moved back to the stopped position would give 50 instead.
        Host.DragTo(new(-100f, 0f), 5);
        Assert.Equal(-100f, view.Transform.LocalPosition.X, 3);
        Host.Release();
        Assert.Equal(3, G_Data.Instance.nMosueState);
    }

    [Fact]
    public void Edge_scrolling_moves_3_units_a_tick_but_never_beyond_the_range()
    {
        Build(1920, 1080, 2);
        for (var i = 0; i < 100; i++)
            view.MoveLeft();
        Assert.Equal(300f, G_Data.Instance.fScreenPosX);
        // From 300, another 300 steps of 3 would reach 1200; the range stops them at 800.
        for (var i = 0; i < 300; i++)
            view.MoveLeft();
        Assert.Equal(800f, view.Transform.LocalPosition.X);
        view.MoveRight();
        Assert.Equal(797f, G_Data.Instance.fScreenPosX);
        Assert.Equal(-5f, view.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_press_passed_on_during_a_drag_acts_as_a_drag_step()
    {
        Build(800, 450, 0);
        Host.Press(0f, 0f);
        Host.Drag(50f, 0f);
        view.Press();
        // The phase stays 2 rather than going back to 1, and the bowl keeps its 50 units.
        Assert.Equal(2, G_Data.Instance.nMosueState);
        Assert.Equal(50f, view.Transform.LocalPosition.X, 3);
    }
}
