using System.Diagnostics;
using System.Numerics;
using PaperFins.Game.Desktop;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// The corner bowl's own handles in a real window, driven through the X server as a player's mouse would be: the
/// marks show while the pointer is over it, a right-button drag and an Alt drag move it, its grip resizes it, its
/// close mark ends the game; none of these presses reaches the bowl, a plain press does, and the place and size
/// are in the settings file at the next start.
/// </summary>
[Collection("Game state")]
public sealed class DeskHandleTests : IDisposable
{
    private readonly string file = Path.Combine(Path.GetTempPath(), "paperfins-desk-" + Guid.NewGuid().ToString("N"), "settings.json");

    public void Dispose()
    {
        var signals = DesktopSignals.Instance;
        signals.bAquarium = false;
        signals.eDesk = DesktopSignals.DESK.OFF;
        signals.strMonitor = "";
        if (Directory.Exists(Path.GetDirectoryName(file)))
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    private sealed class Probe : Behaviour, IPointerPressHandler
    {
        public int Presses;

        public void OnPointerPress(PointerEvent e) => Presses++;
    }

    [WindowFact]
    public void The_corner_bowl_is_moved_resized_and_closed_by_its_own_handles_and_remembers_where_and_how_big()
    {
        var host = new GameHost();
        var probe = new Probe();
        var window = new DesktopWindow(new DesktopOptions { Silent = true, SettingsFile = file, Desk = DesktopSignals.DESK.CORNER }, host);
        try
        {
            window.Open();
            host.LoadScene(92, "Desk", s =>
            {
                var water = s.CreateObject("Water");
                water.AddComponent(new PointerArea { Size = new Vector2(4000f, 2000f) });
                water.AddComponent(probe);
            });
            DesktopSignals.Instance.bAquarium = true;
            Frames(window, 5);
            Assert.Equal(DesktopSignals.DESK.CORNER, window.DeskShown);
            int mw = Raylib.GetMonitorWidth(0), mh = Raylib.GetMonitorHeight(0);
            var start = Geometry();
            Assert.Equal((mw - (mw / 4), mh - (mw / 4 * 9 / 16), mw / 4, mw / 4 * 9 / 16), start);

            // The marks show only while the pointer is over the bowl.
            var close = DeskChrome.CloseMark(DesktopSignals.DESK.CORNER, DesktopSignals.CORNER.BOTTOM_RIGHT, start.W, start.H);
            // Left of its middle, on its face between the arms of its cross.
            var closeAt = (close.X + (close.Width / 2) - 6, close.Y + (close.Height / 2));
            Xdo("mousemove --sync 5 5");
            Assert.False(IsCloseRed(Capture(window), closeAt));
            Xdo($"mousemove --sync {start.X + (start.W / 2)} {start.Y + (start.H / 2)}");
            Frames(window, 3);
            Assert.True(IsCloseRed(Capture(window), closeAt));

            // A plain press reaches the bowl.
            Xdo("click 1");
            Frames(window, 3);
            Assert.Equal(1, probe.Presses);

            // A right-button drag moves it, wherever the pointer goes.
            Xdo("mousedown 3");
            Frames(window, 2);
            Xdo($"mousemove --sync {start.X + (start.W / 2) - 700} {start.Y + (start.H / 2) - 300}");
            Frames(window, 3);
            Xdo("mouseup 3");
            Frames(window, 3);
            var moved = Geometry();
            Assert.Equal((start.X - 700, start.Y - 300, start.W, start.H), moved);

            // Its grip, at its top left, makes it larger from its lower right corner, which stays.
            var grip = DeskChrome.Grip(DesktopSignals.DESK.CORNER, DesktopSignals.CORNER.BOTTOM_RIGHT, start.W, start.H)!.Value;
            Xdo($"mousemove --sync {moved.X + grip.X + (grip.Width / 2)} {moved.Y + grip.Y + (grip.Height / 2)}");
            Frames(window, 2);
            Xdo("mousedown 1");
            Frames(window, 2);
            Xdo($"mousemove --sync {moved.X + grip.X + (grip.Width / 2) - 200} {moved.Y + grip.Y + (grip.Height / 2)}");
            Frames(window, 3);
            Xdo("mouseup 1");
            Frames(window, 3);
            var grown = Geometry();
            Assert.Equal(start.W + 100, grown.W);
            Assert.Equal((start.W + 100) * 9 / 16, grown.H);
            Assert.Equal((moved.X + moved.W, moved.Y + moved.H), (grown.X + grown.W, grown.Y + grown.H));

            // Alt held, a left drag moves it too.
            Xdo($"mousemove --sync {grown.X + (grown.W / 2)} {grown.Y + (grown.H / 2)}");
            Xdo("keydown alt");
            Frames(window, 2);
            Xdo("mousedown 1");
            Frames(window, 2);
            Xdo($"mousemove --sync {grown.X + (grown.W / 2) + 150} {grown.Y + (grown.H / 2) + 60}");
            Frames(window, 3);
            Xdo("mouseup 1");
            Xdo("keyup alt");
            Frames(window, 3);
            var last = Geometry();
            Assert.Equal((grown.X + 150, grown.Y + 60, grown.W, grown.H), last);

            // None of the handles' presses reached the bowl; the close mark ends the game.
            var closeNow = DeskChrome.CloseMark(DesktopSignals.DESK.CORNER, DesktopSignals.CORNER.BOTTOM_RIGHT, last.W, last.H);
            Xdo($"mousemove --sync {last.X + closeNow.X + (closeNow.Width / 2)} {last.Y + closeNow.Y + (closeNow.Height / 2)}");
            Frames(window, 2);
            Xdo("click 1");
            var closed = false;
            for (var i = 0; i < 10 && !closed; i++)
                closed = !window.RunFrame(1);
            Assert.True(closed);
            Assert.Equal(1, probe.Presses);
            window.Dispose();

            var settings = DesktopSettings.Load(file);
            Assert.Equal(DesktopSignals.DESK.CORNER, settings.Desk);
            var key = Assert.Single(settings.DeskPlaces.Keys);
            Assert.EndsWith("/corner", key, StringComparison.Ordinal);
            Assert.Equal((last.X, last.Y), settings.DeskPlaces[key]);
            Assert.Equal(last.W, settings.DeskWidths[key]);

            // The next start puts the corner bowl back there, at that size.
            var host2 = new GameHost();
            using var again = new DesktopWindow(new DesktopOptions { Silent = true, SettingsFile = file }, host2);
            again.Open();
            host2.LoadScene(92, "Desk", _ => { });
            DesktopSignals.Instance.bAquarium = true;
            Frames(again, 5);
            Assert.Equal(last, Geometry());

            // Another corner chosen: the bowl goes there, at its size, and the place it was moved to is forgotten.
            DesktopSignals.Instance.eDeskCorner = DesktopSignals.CORNER.TOP_LEFT;
            Frames(again, 5);
            Assert.Equal((0, 0, last.W, last.H), Geometry());
        }
        finally
        {
            window.Dispose();
        }
    }

    private static (int X, int Y, int W, int H) Geometry()
    {
        var at = Raylib.GetWindowPosition();
        return ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static ScreenPixels Capture(DesktopWindow window)
    {
        window.CaptureNextFrame();
        Frames(window, 1);
        return window.Captured!;
    }

    // The close mark's face: a soft red no water of the bowl has.
    private static bool IsCloseRed(ScreenPixels frame, (int X, int Y) at)
    {
        var (r, g, b) = frame.At(at.X, at.Y);
        return r > 200 && g is > 80 and < 140 && b is > 80 and < 140;
    }

    private static void Frames(DesktopWindow window, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Thread.Sleep(10);
            Assert.True(window.RunFrame(1));
        }
    }

    private static void Xdo(string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true };
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (Debian: xdotool)");
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {arguments}: {errors}");
    }
}
