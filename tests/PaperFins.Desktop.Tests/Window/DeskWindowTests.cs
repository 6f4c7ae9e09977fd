/*
 * Follows one real window through its desk forms and back, then checks the placement arithmetic
 * and the command line without opening a window. The window test steers through the shared
 * DesktopSignals instance: it sets a signal, runs a few frames so the window can act on it, then
 * reads the position, size and flags from Raylib. Order matters there, because each stage starts
 * from the form the one before left, and the signals must be reset at the end.
 */
using PaperFins.Game.Desktop;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// The desk windows in a real window. The virtual display has no window manager, so what is checked is the
/// window's own state (borderless, above the others) and where it is on the screen.
/// </summary>
[Collection("Game state")]
public class DeskWindowTests
{
    [WindowFact]
    public void The_corner_bowl_and_the_strip_are_borderless_above_the_others_and_placed_then_the_full_window_comes_back_where_it_was()
    {
        var host = new GameHost();
        using var window = new DesktopWindow(new DesktopOptions { Silent = true, Desk = DesktopSignals.DESK.CORNER }, host);
        window.Open();
        host.LoadScene(ShowcaseScene.Index, "Showcase", ShowcaseScene.Build);
        var signals = DesktopSignals.Instance;
        try
        {
            Frames(window, 3);
            // Taken before any desk form is shown, so the last assertion can prove that leaving
            // the desk restores this exact position and size.
            var full = (Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The game has not shown its bowl in the desk form yet: the full window stays.
            Assert.Equal(DesktopSignals.DESK.OFF, window.DeskShown);
            Assert.False(Raylib.IsWindowState(ConfigFlags.UndecoratedWindow));

            var m = Raylib.GetCurrentMonitor();
            int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            // The monitor may not start at 0,0, so its origin is added to each expected position.
            var origin = Raylib.GetMonitorPosition(m);
            signals.bAquarium = true;
            Frames(window, 5);
            Assert.Equal(DesktopSignals.DESK.CORNER, window.DeskShown);
            Assert.True(Raylib.IsWindowState(ConfigFlags.UndecoratedWindow));
            Assert.True(Raylib.IsWindowState(ConfigFlags.TopmostWindow));
            // A quarter of the monitor's width at 16:9 in whole numbers: a 1920 by 1080 monitor
            // gives 480 by 270, set against its lower right corner.
            var w = mw / 4;
            Assert.Equal((origin.X + mw - w, origin.Y + mh - (w * 9 / 16), w, w * 9 / 16), Geometry());
            Assert.Equal(DrawRate.Watched, window.FramesPerSecond);

            signals.eDesk = DesktopSignals.DESK.STRIP;
            Frames(window, 5);
            Assert.Equal((origin.X, origin.Y + mh - (mh / 5), mw, mh / 5), Geometry());
            Assert.True(Raylib.IsWindowState(ConfigFlags.TopmostWindow));
            // The whole bowl's width is in the strip.
            Assert.True(window.Camera.VisibleWidth >= Game.Aquarium.BowlSize.Width());

            // Only the leave signal is set here; the window itself must turn eDesk back to OFF,
            // which is asserted below.
            signals.bDeskLeave = true;
            Frames(window, 5);
            Assert.Equal(DesktopSignals.DESK.OFF, window.DeskShown);
            Assert.Equal(DesktopSignals.DESK.OFF, signals.eDesk);
            Assert.False(Raylib.IsWindowState(ConfigFlags.UndecoratedWindow));
            Assert.False(Raylib.IsWindowState(ConfigFlags.TopmostWindow));
            Assert.Equal(full, (Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }
        finally
        {
            // The signals outlive this window, so they are reset even after a failed assertion, or
            // a later test would start with a desk form still asked for.
            signals.bAquarium = false;
            signals.eDesk = DesktopSignals.DESK.OFF;
            signals.bDeskLeave = false;
        }
    }

    [Fact]
    public void A_desk_window_keeps_inside_the_work_area_at_its_corner_or_edge()
    {
        var monitor = new ScreenRect(1920, 0, 1920, 1080);
        var work = new ScreenRect(1920, 32, 1920, 1000);
        // The size comes from the monitor and the position from the work area: 1920 / 4 is 480
        // wide and 270 high, so x is 1920 + 1920 - 480 = 3360 and y is 32 + 1000 - 270 = 762. The
        // strip is a fifth of the work area's height, 200, and so starts at 1032 - 200 = 832.
        Assert.Equal(new ScreenRect(3360, 762, 480, 270), DeskWindow.Place(DesktopSignals.DESK.CORNER, monitor, work));
        Assert.Equal(new ScreenRect(1920, 832, 1920, 200), DeskWindow.Place(DesktopSignals.DESK.STRIP, monitor, work));
        // A work area narrower than a quarter of the monitor still holds the whole corner bowl.
        Assert.Equal(new ScreenRect(0, 0, 300, 168), DeskWindow.Place(DesktopSignals.DESK.CORNER, new ScreenRect(0, 0, 1920, 1080), new ScreenRect(0, 0, 300, 168)));
    }

    [Theory]
    [InlineData("corner", DesktopSignals.DESK.CORNER)]
    [InlineData("strip", DesktopSignals.DESK.STRIP)]
    [InlineData("off", DesktopSignals.DESK.OFF)]
    public void The_command_line_names_the_desk_window(string word, DesktopSignals.DESK desk)
    {
        Assert.Equal(desk, DesktopOptions.Parse(["--silent", "--desk", word]).Desk);
        // Without the option the value is null, which stays distinct from an explicit "off".
        Assert.Null(DesktopOptions.Parse(["--silent"]).Desk);
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--desk", "window"]));
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("4", 4)]
    [InlineData("0", null)]
    [InlineData("5", null)]
    [InlineData("-1", null)]
    [InlineData("two", null)]
    public void The_command_line_names_the_bowl_to_start_in_by_its_place_on_the_title(string word, int? bowl)
    {
        // A null expectation marks a word that must be refused: only whole numbers from 1 to 4
        // pass, so 0 and 5 test both ends.
        if (bowl is null)
            Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--bowl", word]));
        else
            Assert.Equal(bowl, DesktopOptions.Parse(["--silent", "--bowl", word]).Bowl);
        Assert.Null(DesktopOptions.Parse(["--silent"]).Bowl);
    }

    private static (float X, float Y, int Width, int Height) Geometry()
    {
        var at = Raylib.GetWindowPosition();
        return (at.X, at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static void Frames(DesktopWindow window, int count)
    {
        // RunFrame returns false once the window is to close, so an unexpected close fails at that
        // frame.
        for (var i = 0; i < count; i++)
            Assert.True(window.RunFrame(1));
    }
}
