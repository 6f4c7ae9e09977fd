/*
 * Drives the drawing screen with simulated pointer input and checks the tool bar, the colour and
 * stamp panels and the brush ring. A test opens the studio, enters the first sheet's drawing with
 * Edit(0), or with TapEdit(0) to catch the tool bar still sliding, and then taps, drags or scrolls
 * through Host. The results are read from two places: Signal holds the chosen tool and colour,
 * while the scene objects found by MainScenePaths show what the player sees. Pictures that are
 * refreshed per frame need a Host.Tick between the input and the check.
 */
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Scenes;
using PaperFins.Game.Sketch;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// work on shared state such as the G_Text.Instance singleton.
/// </summary>
[Collection("Game state")]
public sealed class PaletteTests : StudioTest
{
    [Fact]
    public void A_tool_pressed_while_the_bar_slides_in_takes_effect_when_the_slide_ends()
    {
        OpenStudio();
        TapEdit(0);
        // The press lands during the slide, so it is only parked: nClickTool holds 1 while the
        // selected tool is still the crayon.
        Host.Tap(Centre(MainScenePaths.ToolButton(G_Signal_Sketch.TOOLS.PAINT)));
        Assert.Equal(G_Signal_Sketch.TOOLS.CRAYON, Signal.eSelectTool);
        Assert.Equal(1, Signal.nClickTool);

        // 320 ms carries the bar to its resting place, checked by its position below. The parked
        // press is then carried out and nClickTool returns to -1, meaning no press is waiting.
        TickMs(320);
        Assert.Equal(G_Signal_Sketch.TOOLS.PAINT, Signal.eSelectTool);
        Assert.Equal(-1, Signal.nClickTool);
        Assert.True(Obj(MainScenePaths.PaintPanel).ActiveSelf);
        Assert.False(Obj(MainScenePaths.CrayonPanel).ActiveSelf);
        Assert.Equal(new Vector3(-400f, -40f, 0f), Obj(MainScenePaths.Tools).Transform.LocalPosition);
    }

    [Fact]
    public void Switching_tools_starts_on_rainbow_with_the_rainbow_pot_lit_and_the_same_tool_again_changes_nothing()
    {
        OpenStudio();
        Edit(0);
        ChooseColour(MainScenePaths.CrayonPanel, G_Signal_Sketch.TOOL_COLOR.ORANGE);
        var orange = Obj(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 2)).Transform.LocalPosition.X;
        var red = Obj(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 1)).Transform.LocalPosition.X;
        // The chosen colour sits 40 units left of an unchosen neighbour, so comparing orange with
        // red tests the shift without fixing the panel's own position.
        Assert.Equal(red - 40f, orange);
        Assert.True(Get<ImgOutLine>(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 2)).bOutLineRender);

        // Orange has to survive here: the return to rainbow belongs to a change of tool, not to a
        // press on the tool already in hand.
        ChooseTool(G_Signal_Sketch.TOOLS.CRAYON);
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.ORANGE, Signal.eSelColor);

        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        Host.Tick();
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.RAINBOW, Signal.eSelColor);
        // The suffix tells a pot's state: _b is the lit picture and _a the plain one. Item 0 goes
        // from _b to _a when blue, item 5, takes over.
        Assert.Equal("2_sketch/paint_13rainbow_b", Get<Picture>(MainScenePaths.PanelItem(MainScenePaths.PaintPanel, 0)).Sprite?.Name);
        ChooseColour(MainScenePaths.PaintPanel, G_Signal_Sketch.TOOL_COLOR.BLUE);
        Host.Tick();
        Assert.Equal("2_sketch/paint_13rainbow_a", Get<Picture>(MainScenePaths.PanelItem(MainScenePaths.PaintPanel, 0)).Sprite?.Name);
        Assert.Equal("2_sketch/paint_05blue_b", Get<Picture>(MainScenePaths.PanelItem(MainScenePaths.PaintPanel, 5)).Sprite?.Name);
        var outline = Get<Picture>(MainScenePaths.PanelItem(MainScenePaths.PaintPanel, 5)).FloatParameters;
        // The outline is a number handed to the picture's shader, 1 for the chosen pot and 0 for
        // the one just left, so both ends of the switch are checked.
        Assert.Equal(1f, outline["_OutlineEnable"]);
        Assert.Equal(0f, Get<Picture>(MainScenePaths.PanelItem(MainScenePaths.PaintPanel, 0)).FloatParameters["_OutlineEnable"]);
    }

    [Fact]
    public void A_colour_scrolled_out_of_the_panel_does_not_take_a_press()
    {
        OpenStudio();
        Edit(0);
        var gold = Obj(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 12));
        var below = Centre(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 12));
        // Guards the premise: the gold crayon must really lie more than 183 units under the list's
        // middle, or the ignored tap below would prove nothing.
        Assert.True(below.Y < Centre(MainScenePaths.PanelList(MainScenePaths.CrayonPanel)).Y - 183f);
        Host.Tap(below);
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.RAINBOW, Signal.eSelColor);

        ScrollPanel(MainScenePaths.CrayonPanel, 300f);
        Assert.True(gold.Transform.Position.Y > below.Y);
        // The centre is worked out again because scrolling has moved the item up; the old point in
        // below no longer lies on it.
        Host.Tap(Centre(MainScenePaths.PanelItem(MainScenePaths.CrayonPanel, 12)));
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.GOLD, Signal.eSelColor);
    }

    [Fact]
    public void A_stamp_is_chosen_on_release_unless_the_pointer_moved_half_its_size_and_a_locked_one_shows_its_lock()
    {
        OpenStudio();
        // Set before the drawing opens. With entry 1 true the second stamp is white and can be
        // chosen, while the third stays black.
        Data.tLockInfo.bStamp[1] = true;
        Edit(0);
        ChooseTool(G_Signal_Sketch.TOOLS.STAMP);
        var second = Centre(MainScenePaths.PanelItem(MainScenePaths.StampPanel, 1));

        Host.Press(second);
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.RAINBOW, Signal.eSelColor);
        // A drift of 20 units is under half the stamp's size, so the release still counts as a
        // choice. Item 1 gives colour value 2, one more than its index.
        Host.Drag(second + new Vector2(0f, 20f));
        Host.Release();
        Assert.Equal((G_Signal_Sketch.TOOL_COLOR)2, Signal.eSelColor);

        // Back to rainbow, so that a wrongly accepted drag would show as a change.
        Signal.eSelColor = G_Signal_Sketch.TOOL_COLOR.RAINBOW;
        second = Centre(MainScenePaths.PanelItem(MainScenePaths.StampPanel, 1));
        Host.Press(second);
        // 40 units pass the half-size limit, which turns the press into a drag, and the release
        // chooses nothing.
        Host.DragTo(second + new Vector2(0f, 40f), 4);
        Host.Release();
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.RAINBOW, Signal.eSelColor);

        // The third stamp is locked: black in the panel, never chosen, and its pop-up shows how to get it.
        Assert.Equal(Color.Black, Get<Picture>(MainScenePaths.PanelItem(MainScenePaths.StampPanel, 2)).Tint);
        Assert.Equal(Color.White, Get<Picture>(MainScenePaths.PanelItem(MainScenePaths.StampPanel, 1)).Tint);
        Host.Tap(Centre(MainScenePaths.PanelItem(MainScenePaths.StampPanel, 2)));
        Assert.Equal(G_Signal_Sketch.TOOL_COLOR.RAINBOW, Signal.eSelColor);
        Assert.True(Obj(MainScenePaths.StampLock).ActiveSelf);
        Assert.Equal(Color.Black, Get<Picture>(MainScenePaths.StampLockStamp).Tint);
        // The explanation is looked up with the stamp's own index, 2 for the third stamp.
        Assert.Equal(G_Text.Instance.txStamp_Explan[0].strText[2], Get<TextLabel>(MainScenePaths.StampLockText).Text);
        Host.Tap(Vector2.Zero);
        Assert.False(Obj(MainScenePaths.StampLock).ActiveSelf);
    }

    [Fact]
    public void The_brush_ring_follows_the_pointer_over_the_paper_at_the_brush_size_and_hides_elsewhere()
    {
        OpenStudio();
        Edit(0);
        var ring = Get<Picture>(MainScenePaths.BrushRing);
        Host.MovePointer(Pixel(100, 100));
        Host.Tick();
        Assert.True(ring.Enabled);
        Assert.Equal(Pixel(100, 100), Centre(MainScenePaths.BrushRing));
        Assert.Equal(new Vector2(28f, 28f), ring.Size);

        ChooseTool(G_Signal_Sketch.TOOLS.PEN);
        // The pointer is put on the paper again after the tool change, so that the size read is
        // the one the ring has there: 12 for the pen against 28 for the crayon.
        Host.MovePointer(Pixel(100, 100));
        Host.Tick();
        Assert.Equal(new Vector2(12f, 12f), ring.Size);

        Host.MovePointer(new Vector2(-380f, 0f));
        Host.Tick();
        Assert.False(ring.Enabled);

        // The same point on the paper now gives no ring, so its visibility depends on the tool as
        // well as on the place.
        ChooseTool(G_Signal_Sketch.TOOLS.PAINT);
        Host.MovePointer(Pixel(100, 100));
        Host.Tick();
        Assert.False(ring.Enabled);
    }
    [Theory]
    [InlineData(MainScenePaths.CrayonPanel)]
    [InlineData(MainScenePaths.PenPanel)]
    [InlineData(MainScenePaths.PaintPanel)]
    [InlineData(MainScenePaths.StampPanel)]
    public void A_panel_shows_its_chosen_item_whole_and_nothing_over_its_frame(string panel)
    {
        OpenStudio();
        Edit(0);
        // Each panel belongs to one tool. The default arm serves the crayon panel, so a further
        // panel in the data needs an arm of its own.
        ChooseTool(panel switch
        {
            MainScenePaths.PenPanel => G_Signal_Sketch.TOOLS.PEN,
            MainScenePaths.PaintPanel => G_Signal_Sketch.TOOLS.PAINT,
            MainScenePaths.StampPanel => G_Signal_Sketch.TOOLS.STAMP,
            _ => G_Signal_Sketch.TOOLS.CRAYON,
        });
        Host.Tick();
        var (min, max) = Get<Mask>(MainScenePaths.PanelList(panel)).WorldBounds();

        // The chosen crayon or pen sticks out towards the paper and keeps its tip.
        var (itemMin, itemMax) = WorldRect.Of(Get<Picture>(MainScenePaths.PanelItem(panel, 0)));
        // Only the sideways extent is compared, since the chosen item's shift is sideways and the
        // mask would cut off its tip.
        Assert.True(itemMin.X >= min.X && itemMax.X <= max.X, $"item {itemMin.X}..{itemMax.X} outside the list's {min.X}..{max.X}");

        // Items scrolled to the list's edge stop at the frame's inner paper, not on its border.
        var (frameMin, frameMax) = WorldRect.Of(Get<Picture>(MainScenePaths.PanelBack(panel)));
        // The list must keep 20 units inside the frame at top and bottom: for a frame from 0 to
        // 400 it may reach from 20 to 380.
        Assert.True(max.Y <= frameMax.Y - 20f && min.Y >= frameMin.Y + 20f, $"list {min.Y}..{max.Y} over the frame {frameMin.Y}..{frameMax.Y}");
    }
}
