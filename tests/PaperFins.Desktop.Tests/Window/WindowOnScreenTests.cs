/*
 * Checks the placing arithmetic on plain rectangles, so no window or display is needed.
 * WindowOnScreen.Place takes the monitors and a remembered rectangle; WorkArea.Room turns a
 * monitor, an optional published work area and the frame flag into the room that
 * WindowOnScreen.FitFirst fills. Each data row carries its own description, which the failure
 * message repeats with the rectangle that came out.
 */
namespace PaperFins.Desktop.Tests;

/// <summary>
/// A remembered window comes back wholly on a monitor, moved and shrunk only as far as it must be; the first
/// window fits the room its monitor has, frame and all.
/// </summary>
public sealed class WindowOnScreenTests
{
    private static readonly ScreenRect[] OneSmall = [new(0, 0, 1280, 720)];

    // A big monitor on the left, a smaller one to its right whose top is lower.
    private static readonly ScreenRect[] Pair = [new(0, 0, 1920, 1080), new(1920, 200, 1280, 720)];

    /// <summary>
    /// Attribute arguments must be constants, so the rows name their monitors; any name but "pair"
    /// gives the single small one.
    /// </summary>
    private static ScreenRect[] MonitorsCalled(string name) => name == "pair" ? Pair : OneSmall;

    /// <summary>
    /// The monitor with the larger share of the window wins, then the window is pushed in from the
    /// edges it crosses. At (1500, 900), 800x600 covers 420x180 of the first monitor and 380x20 of
    /// the second, so it goes to the first, at 1920 - 800 = 1120 and 1080 - 600 = 480.
    /// </summary>
    [Theory]
    [InlineData("wholly on the monitor stays put", "one", 100, 50, 800, 600, 100, 50, 800, 600)]
    [InlineData("exactly the monitor stays put", "one", 0, 0, 1280, 720, 0, 0, 1280, 720)]
    [InlineData("three quarters off goes back inside", "one", 640, 360, 1280, 720, 0, 0, 1280, 720)]
    [InlineData("hanging over the right and bottom edges", "one", 1000, 500, 800, 600, 480, 120, 800, 600)]
    [InlineData("above and left of the monitor", "one", -300, -40, 800, 600, 0, 0, 800, 600)]
    [InlineData("bigger than the monitor is shrunk to it", "one", 10, 10, 1600, 900, 0, 0, 1280, 720)]
    [InlineData("on no monitor goes to the nearest", "one", 5000, 100, 800, 600, 480, 100, 800, 600)]
    [InlineData("wholly on the second monitor stays", "pair", 2000, 300, 800, 600, 2000, 300, 800, 600)]
    [InlineData("mostly on the second goes inside it", "pair", 1800, 100, 800, 600, 1920, 200, 800, 600)]
    [InlineData("mostly on the first goes inside it", "pair", 1500, 900, 800, 600, 1120, 480, 800, 600)]
    [InlineData("too big for the second it mostly lies on", "pair", 2000, 250, 1600, 900, 1920, 200, 1280, 720)]
    [InlineData("past the far right goes to the second", "pair", 4000, 400, 800, 600, 2400, 320, 800, 600)]
    [InlineData("in the gap below the second goes to the second", "pair", 2600, 1000, 500, 300, 2600, 620, 500, 300)]
    public void A_remembered_window_is_placed_wholly_on_a_monitor(string why, string monitors, int x, int y, int width, int height,
                                                                  int placedX, int placedY, int placedWidth, int placedHeight)
    {
        var placed = WindowOnScreen.Place(MonitorsCalled(monitors), new ScreenRect(x, y, width, height));
        Assert.True(new ScreenRect(placedX, placedY, placedWidth, placedHeight) == placed, $"{why}: got {placed}");
    }

    /// <summary>
    /// An empty monitor list gives nothing to clamp against, so the rectangle must come back
    /// unchanged.
    /// </summary>
    [Fact]
    public void Without_monitors_to_go_by_the_window_is_left_as_it_was()
    {
        Assert.Equal(new ScreenRect(640, 360, 1280, 720), WindowOnScreen.Place([], new ScreenRect(640, 360, 1280, 720)));
    }

    /// <summary>
    /// Sizes keep 1280x720's shape and never exceed it: 1024 wide without a frame gives 1024x576.
    /// With a frame, the rows leave 4 pixels at each side when width is the limit (1024 gives
    /// 1016x572), and the window's centre lies 18 pixels below that of the usable area, leaving
    /// more room above than below. For the work area spanning both screens, only the part on the
    /// given monitor counts, so x is 1920 + 4 = 1924.
    /// </summary>
    [Theory]
    [InlineData("a large screen with a top bar", 0, 0, 1920, 1080, "0 32 1920 1048", true, 320, 214, 1280, 720)]
    [InlineData("a small screen with a top bar", 0, 0, 1024, 768, "0 32 1024 736", true, 4, 132, 1016, 572)]
    [InlineData("a small screen, no window manager", 0, 0, 1024, 768, "", false, 0, 96, 1024, 576)]
    [InlineData("a laptop screen with nothing published", 0, 0, 1366, 768, "", true, 125, 88, 1116, 628)]
    [InlineData("the second screen of a work area spanning both", 1920, 0, 1280, 1024, "0 0 3200 1040", true, 1924, 172, 1272, 716)]
    [InlineData("a work area that misses the screen", 0, 0, 1366, 768, "2000 0 800 600", true, 125, 88, 1116, 628)]
    [InlineData("room enough, no window manager", 0, 0, 2560, 1440, "", false, 640, 360, 1280, 720)]
    public void The_first_window_is_the_largest_of_its_shape_that_fits_the_room_and_centred_in_it(
        string why, int x, int y, int width, int height, string published, bool framed, int placedX, int placedY, int placedWidth, int placedHeight)
    {
        var area = published.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        // An empty string yields no numbers and so a null work area, meaning that nothing was
        // published.
        ScreenRect? work = area.Length == 4 ? new ScreenRect(area[0], area[1], area[2], area[3]) : null;
        var placed = WindowOnScreen.FitFirst(WorkArea.Room(new ScreenRect(x, y, width, height), work, framed), 1280, 720);
        Assert.True(new ScreenRect(placedX, placedY, placedWidth, placedHeight) == placed, $"{why}: got {placed}");
    }
}
