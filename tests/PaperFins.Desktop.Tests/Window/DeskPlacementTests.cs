using System.Numerics;
using PaperFins.Game.Desktop;
using CORNER = PaperFins.Game.Desktop.DesktopSignals.CORNER;
using DESK = PaperFins.Game.Desktop.DesktopSignals.DESK;
using EDGE = PaperFins.Game.Desktop.DesktopSignals.EDGE;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// Where the desk windows go on tables of monitors, without a window: the corner and the edge chosen, a size and
/// a place the player gave, a chosen monitor that is gone, a window let go between or beyond the monitors, and
/// what the corner bowl's own marks take hold of.
/// </summary>
public sealed class DeskPlacementTests
{
    // Two monitors side by side, the second one larger and with a panel along its top.
    private static readonly MonitorArea Left = new("DP-1", new ScreenRect(0, 0, 1920, 1080), new ScreenRect(0, 0, 1920, 1040));
    private static readonly MonitorArea Right = new("HDMI-1", new ScreenRect(1920, 0, 2560, 1440), new ScreenRect(1920, 32, 2560, 1408));

    public static TheoryData<DESK, CORNER, EDGE, int, int?, int?, int[]> Places => new()
    {
        // The corner bowl a quarter of the monitor wide at 16:9, in each corner of the work area.
        { DESK.CORNER, CORNER.BOTTOM_RIGHT, EDGE.BOTTOM, 0, null, null, [1440, 770, 480, 270] },
        { DESK.CORNER, CORNER.BOTTOM_LEFT, EDGE.BOTTOM, 0, null, null, [0, 770, 480, 270] },
        { DESK.CORNER, CORNER.TOP_RIGHT, EDGE.BOTTOM, 0, null, null, [1440, 0, 480, 270] },
        { DESK.CORNER, CORNER.TOP_LEFT, EDGE.TOP, 0, null, null, [0, 0, 480, 270] },
        // A width the player gave, held between a sixth and a half of the monitor's width.
        { DESK.CORNER, CORNER.BOTTOM_RIGHT, EDGE.BOTTOM, 700, null, null, [1220, 647, 700, 393] },
        { DESK.CORNER, CORNER.BOTTOM_RIGHT, EDGE.BOTTOM, 100, null, null, [1600, 860, 320, 180] },
        { DESK.CORNER, CORNER.BOTTOM_RIGHT, EDGE.BOTTOM, 5000, null, null, [960, 500, 960, 540] },
        // A place the player moved it to is kept, but never partly off the work area.
        { DESK.CORNER, CORNER.BOTTOM_RIGHT, EDGE.BOTTOM, 0, 300, 200, [300, 200, 480, 270] },
        { DESK.CORNER, CORNER.BOTTOM_RIGHT, EDGE.BOTTOM, 0, 1800, -40, [1440, 0, 480, 270] },
        // The strip the work area's width and a fifth of its height, along either edge; a kept place keeps its height only.
        { DESK.STRIP, CORNER.BOTTOM_RIGHT, EDGE.BOTTOM, 0, null, null, [0, 832, 1920, 208] },
        { DESK.STRIP, CORNER.BOTTOM_RIGHT, EDGE.TOP, 0, null, null, [0, 0, 1920, 208] },
        { DESK.STRIP, CORNER.TOP_LEFT, EDGE.BOTTOM, 900, 400, 500, [0, 500, 1920, 208] },
        { DESK.STRIP, CORNER.TOP_LEFT, EDGE.BOTTOM, 0, 0, 2000, [0, 832, 1920, 208] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_desk_window_goes_to_its_corner_or_edge_at_its_size_or_where_the_player_left_it(DESK desk, CORNER corner, EDGE edge, int width, int? keptX, int? keptY, int[] rect)
    {
        var expected = new ScreenRect(rect[0], rect[1], rect[2], rect[3]);
        (int X, int Y)? kept = keptX is { } x && keptY is { } y ? (x, y) : null;
        var placed = DeskWindow.Place(desk, Left.Bounds, Left.Work, corner, edge, width, kept);
        Assert.Equal(expected, placed);
        Assert.True(Left.Work.Contains(placed), $"{placed} leaves the work area {Left.Work}");
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("HDMI-1", 1)]
    [InlineData("DP-1", 0)]
    // A monitor that is gone: the primary one.
    [InlineData("DVI-0", 0)]
    public void The_chosen_monitor_is_used_while_it_is_there_else_the_primary_one(string chosen, int expected)
    {
        Assert.Equal(expected, DeskWindow.ChooseMonitor([Left, Right], chosen));
        Assert.Equal(0, DeskWindow.ChooseMonitor([Left], chosen));
        Assert.Equal(0, DeskWindow.ChooseMonitor([], chosen));
    }

    [Fact]
    public void A_place_kept_on_a_monitor_that_is_gone_comes_back_wholly_on_the_primary_one()
    {
        // The corner bowl was left on the right monitor; that monitor is unplugged, the name's choice stays.
        var monitors = new[] { Left };
        var on = monitors[DeskWindow.ChooseMonitor(monitors, Right.Name)];
        foreach (var desk in new[] { DESK.CORNER, DESK.STRIP })
        {
            var placed = DeskWindow.Place(desk, on.Bounds, on.Work, CORNER.TOP_RIGHT, EDGE.TOP, 1280, (3800, 1300));
            Assert.True(Left.Work.Contains(placed), $"{desk} at {placed} is not wholly on the primary monitor {Left.Work}");
        }
    }

    [Theory]
    [InlineData(100, 100, 0)]
    [InlineData(2500, 600, 1)]
    // Its middle over the line between them goes by the middle.
    [InlineData(1800, 300, 1)]
    [InlineData(1500, 300, 0)]
    // Beyond every monitor: the nearest one.
    [InlineData(-900, -900, 0)]
    [InlineData(4300, 1500, 1)]
    [InlineData(1700, 1200, 1)]
    public void A_moved_window_is_let_go_onto_the_monitor_under_its_middle_or_the_nearest(int x, int y, int expected)
    {
        var window = new ScreenRect(x, y, 480, 270);
        var on = DeskWindow.DroppedOn([Left, Right], window);
        Assert.Equal(expected, on);
    }

    public static TheoryData<CORNER, float, float, bool, string> Handles => new()
    {
        // The bowl in the lower right: its grip at its top left, the close mark top right.
        { CORNER.BOTTOM_RIGHT, 12, 12, false, nameof(DeskHandle.Grip) },
        { CORNER.BOTTOM_RIGHT, 466, 12, false, nameof(DeskHandle.Close) },
        { CORNER.BOTTOM_RIGHT, 466, 258, false, nameof(DeskHandle.None) },
        { CORNER.BOTTOM_RIGHT, 240, 135, false, nameof(DeskHandle.None) },
        // In the lower left the grip takes the top right, so the close mark goes top left.
        { CORNER.BOTTOM_LEFT, 466, 12, false, nameof(DeskHandle.Grip) },
        { CORNER.BOTTOM_LEFT, 12, 12, false, nameof(DeskHandle.Close) },
        { CORNER.TOP_RIGHT, 12, 258, false, nameof(DeskHandle.Grip) },
        { CORNER.TOP_LEFT, 466, 258, false, nameof(DeskHandle.Grip) },
        { CORNER.TOP_LEFT, 466, 12, false, nameof(DeskHandle.Close) },
        // Alt held: a press anywhere moves the window, even on a mark.
        { CORNER.BOTTOM_RIGHT, 240, 135, true, nameof(DeskHandle.Move) },
        { CORNER.BOTTOM_RIGHT, 466, 12, true, nameof(DeskHandle.Move) },
    };

    [Theory]
    [MemberData(nameof(Handles))]
    public void A_press_on_the_corner_bowl_takes_its_close_mark_its_grip_or_the_bowl(CORNER corner, float x, float y, bool alt, string expected)
    {
        Assert.Equal(Enum.Parse<DeskHandle>(expected), DeskChrome.At(DESK.CORNER, corner, 480, 270, new Vector2(x, y), alt));
    }

    [Fact]
    public void The_strip_has_a_close_mark_and_no_grip()
    {
        Assert.Equal(DeskHandle.Close, DeskChrome.At(DESK.STRIP, CORNER.BOTTOM_RIGHT, 1920, 216, new Vector2(1906, 12), false));
        Assert.Equal(DeskHandle.None, DeskChrome.At(DESK.STRIP, CORNER.BOTTOM_RIGHT, 1920, 216, new Vector2(12, 12), false));
        Assert.Null(DeskChrome.Grip(DESK.STRIP, CORNER.BOTTOM_RIGHT, 1920, 216));
    }

    public static TheoryData<CORNER, float, float, int[]> Resizes => new()
    {
        // Lower right: the grip at the top left grows the bowl up and left; its lower right corner stays.
        { CORNER.BOTTOM_RIGHT, -200, 0, [1340, 714, 580, 326] },
        { CORNER.BOTTOM_RIGHT, 0, -180, [1280, 680, 640, 360] },
        { CORNER.BOTTOM_RIGHT, 100, 60, [1543, 828, 377, 212] },
        // Never below a sixth of the monitor's width, nor past a half.
        { CORNER.BOTTOM_RIGHT, 900, 900, [1600, 860, 320, 180] },
        { CORNER.BOTTOM_RIGHT, -3000, -3000, [960, 500, 960, 540] },
        // Upper left: the grip at the bottom right grows it down and right; its top left corner stays.
        { CORNER.TOP_LEFT, 200, 0, [0, 0, 580, 326] },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void The_grip_resizes_the_corner_bowl_at_16_9_from_its_far_corner_between_a_sixth_and_a_half_of_the_monitor(CORNER corner, float dx, float dy, int[] rect)
    {
        var expected = new ScreenRect(rect[0], rect[1], rect[2], rect[3]);
        var start = DeskWindow.Place(DESK.CORNER, Left.Bounds, Left.Work, corner);
        var resized = DeskChrome.Resized(start, corner, new Vector2(dx, dy), Left.Bounds, Left.Work);
        Assert.Equal(expected, resized);
        Assert.True(Left.Work.Contains(resized));
    }
}
