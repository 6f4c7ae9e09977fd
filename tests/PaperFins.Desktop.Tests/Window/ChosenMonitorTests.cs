using System.Diagnostics;
using PaperFins.Game.Desktop;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// Two monitors side by side, the second one chosen in the settings: the options list both, the desk windows and
/// full screen go to the second one, and when it is unplugged (while the game runs, or before it starts) the
/// primary one takes over with no window left off the screen, the choice kept for when it comes back.
/// </summary>
[Collection("Game state")]
public sealed class ChosenMonitorTests : IDisposable
{
    private readonly string file = Path.Combine(Path.GetTempPath(), "paperfins-monitor-" + Guid.NewGuid().ToString("N"), "settings.json");

    public void Dispose()
    {
        var signals = DesktopSignals.Instance;
        signals.bAquarium = false;
        signals.eDesk = DesktopSignals.DESK.OFF;
        signals.strMonitor = "";
        signals.listMonitors.Clear();
        if (Directory.Exists(Path.GetDirectoryName(file)))
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [TwoMonitorFact]
    public void The_chosen_monitor_takes_the_desk_windows_and_full_screen_and_the_primary_one_takes_over_when_it_is_gone()
    {
        using var display = new TwoMonitorDisplay((1920, 1080), (1280, 720));
        new DesktopSettings { Monitor = TwoMonitorDisplay.Second, Desk = DesktopSignals.DESK.CORNER }.Save(file);
        var signals = DesktopSignals.Instance;

        using (var window = Open())
        {
            Assert.Equal(
                [new DesktopSignals.Monitor(TwoMonitorDisplay.Primary, 1920, 1080), new DesktopSignals.Monitor(TwoMonitorDisplay.Second, 1280, 720)],
                signals.listMonitors);
            Assert.Equal(1, signals.MonitorInUse());
            // A quarter of the second monitor's width in its lower right corner.
            Assert.Equal((1920 + 1280 - 320, 720 - 180, 320, 180), Geometry());

            signals.eDesk = DesktopSignals.DESK.STRIP;
            Frames(window, 5);
            Assert.Equal((1920, 720 - 144, 1280, 144), Geometry());

            // The full window, then full screen on the second monitor.
            signals.bDeskLeave = true;
            Frames(window, 5);
            Assert.Equal(DesktopSignals.DESK.OFF, window.DeskShown);
            var (x, y, w, h) = Geometry();
            Xdo($"mousemove --sync {x + (w / 2)} {y + (h / 2)}");
            Xdo("key F11");
            Frames(window, 8);
            Assert.True(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
            Assert.Equal((1920, 0, 1280, 720), Geometry());

            // Choosing the primary one in the options takes the full screen there at once.
            signals.strMonitor = "";
            Frames(window, 8);
            Assert.Equal((0, 0, 1920, 1080), Geometry());
            signals.strMonitor = TwoMonitorDisplay.Second;
            Frames(window, 8);
            Assert.Equal((1920, 0, 1280, 720), Geometry());
            // Unplugged under the full screen, then under the window: each comes wholly onto the primary monitor.
            display.SecondOn(false);
            RunUntil(window, () => signals.listMonitors.Count == 1);
            Frames(window, 8);
            Assert.True(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
            Assert.Equal((0, 0, 1920, 1080), Geometry());
            Xdo("key F11");
            Frames(window, 8);
            Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
            display.SecondOn(true);
            RunUntil(window, () => signals.listMonitors.Count == 2);
            Raylib.SetWindowPosition(2000, 100);
            Frames(window, 3);
            display.SecondOn(false);
            RunUntil(window, () => signals.listMonitors.Count == 1);
            Frames(window, 8);
            var left = Geometry();
            Assert.True(left.X >= 0 && left.Y >= 0 && left.X + left.W <= 1920 && left.Y + left.H <= 1080, $"the window {left} is not wholly on the primary monitor");
            display.SecondOn(true);
            RunUntil(window, () => signals.listMonitors.Count == 2);

            // The corner bowl on the second monitor, which is then unplugged: it comes to the primary one.
            signals.eDesk = DesktopSignals.DESK.CORNER;
            signals.bAquarium = true;
            Frames(window, 5);
            Assert.Equal((1920 + 1280 - 320, 720 - 180, 320, 180), Geometry());
            display.SecondOn(false);
            RunUntil(window, () => signals.listMonitors.Count == 1);
            Frames(window, 5);
            Assert.Equal(0, signals.MonitorInUse());
            Assert.Equal((1920 - 480, 1080 - 270, 480, 270), Geometry());
            Assert.Equal(TwoMonitorDisplay.Second, signals.strMonitor);
        }

        // Started again with the second monitor still gone: the primary one, whole, and the choice still kept.
        Assert.Equal(TwoMonitorDisplay.Second, DesktopSettings.Load(file).Monitor);
        using (var window = Open())
        {
            Assert.Single(signals.listMonitors);
            Assert.Equal((1920 - 480, 1080 - 270, 480, 270), Geometry());
            signals.bDeskLeave = true;
            Frames(window, 5);
            var full = Geometry();
            Assert.True(full.X >= 0 && full.Y >= 0 && full.X + full.W <= 1920 && full.Y + full.H <= 1080, $"the full window {full} is not wholly on the primary monitor");

            // Plugged in again, the second monitor is the one chosen.
            display.SecondOn(true);
            RunUntil(window, () => signals.listMonitors.Count == 2);
            Assert.Equal(1, signals.MonitorInUse());
        }
    }

    private DesktopWindow Open()
    {
        var host = new GameHost();
        var window = new DesktopWindow(new DesktopOptions { Silent = true, SettingsFile = file }, host);
        window.Open();
        host.LoadScene(ShowcaseScene.Index, "Showcase", ShowcaseScene.Build);
        DesktopSignals.Instance.bAquarium = true;
        Frames(window, 5);
        return window;
    }

    private static void RunUntil(DesktopWindow window, Func<bool> done)
    {
        for (var i = 0; i < 100 && !done(); i++)
            Frames(window, 1);
        Assert.True(done());
    }

    private static (int X, int Y, int W, int H) Geometry()
    {
        var at = Raylib.GetWindowPosition();
        return ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
