/*
 * Each test writes a settings file by hand or through DesktopSettings.Save, opens a real
 * DesktopWindow on it and checks what the window does with it. RunUntil drives the frames in
 * between, since the window reaches its size or place only as frames run. The first two tests then
 * load the file again after the window is disposed, to see what was kept. The tests share
 * DesktopSignals.Instance with the rest of the process, so they sit in a collection whose tests
 * don't run in parallel.
 */
using PaperFins.Game.Desktop;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>The window opens where and as big as it was left; the settings file is the machine's, beside no save.</summary>
[Collection("Game state")]
public sealed class RememberedWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh Guid gives every test its own folder.
    /// </summary>
    private readonly string file = Path.Combine(Path.GetTempPath(), "paperfins-window-" + Guid.NewGuid().ToString("N"), "settings.json");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test that stopped before writing its
        // settings has none.
        if (Directory.Exists(Path.GetDirectoryName(file)))
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    private static void RunUntil(DesktopWindow window, Func<bool> done)
    {
        // Gives up quietly after 120 frames, at least 600 ms of sleeping; the caller's asserts
        // then report what was not reached.
        for (var i = 0; i < 120 && !done(); i++)
        {
            window.RunFrame(0);
            Thread.Sleep(5);
        }
    }

    [WindowFact]
    public void A_window_moved_and_resized_opens_the_same_at_the_next_start()
    {
        new DesktopSettings { Window = new WindowPlacement(120, 80, 900, 600, false), PauseSoundWhenUnfocused = false }.Save(file);
        var options = new DesktopOptions { Silent = true, SettingsFile = file };

        using (var window = new DesktopWindow(options, new GameHost()))
        {
            window.Open();
            RunUntil(window, () => window.Camera.WindowWidth == 900);
            Assert.Equal((900, 600), (window.Camera.WindowWidth, window.Camera.WindowHeight));
            Assert.False(DesktopSignals.Instance.bPauseSoundWhenUnfocused);
            // The file says false, so finding true in it at the end proves that the window wrote
            // the setting back.
            DesktopSignals.Instance.bPauseSoundWhenUnfocused = true;
            window.Resize(1000, 650);
            RunUntil(window, () => window.Camera.WindowWidth == 1000);
            window.RunFrame(0);
        }

        var kept = DesktopSettings.Load(file).Window!.Value;
        Assert.Equal((1000, 650, false), (kept.Width, kept.Height, kept.FullScreen));
        Assert.Equal((120, 80), (kept.X, kept.Y));
        Assert.True(DesktopSettings.Load(file).PauseSoundWhenUnfocused);
    }

    [WindowFact]
    public void A_window_remembered_hanging_off_the_screen_opens_wholly_on_it()
    {
        int monitorWidth, monitorHeight;
        using (var probe = new DesktopWindow(new DesktopOptions { Silent = true }, new GameHost()))
        {
            // Raylib can tell the monitor's size only once a window is open, hence this probe,
            // which names no settings file.
            probe.Open();
            (monitorWidth, monitorHeight) = (Raylib_cs.Raylib.GetMonitorWidth(0), Raylib_cs.Raylib.GetMonitorHeight(0));
        }

        // Only 300x200 of the 900x600 window is on the monitor: at 1920x1080 it is saved at (1620,
        // 880) and must open at (1020, 480), its size unchanged.
        new DesktopSettings { Window = new WindowPlacement(monitorWidth - 300, monitorHeight - 200, 900, 600, false) }.Save(file);
        using (var window = new DesktopWindow(new DesktopOptions { Silent = true, SettingsFile = file }, new GameHost()))
        {
            window.Open();
            RunUntil(window, () => Raylib_cs.Raylib.GetWindowPosition() == new System.Numerics.Vector2(monitorWidth - 900, monitorHeight - 600));
            window.RunFrame(0);
        }

        var kept = DesktopSettings.Load(file).Window!.Value;
        Assert.Equal((monitorWidth - 900, monitorHeight - 600, 900, 600), (kept.X, kept.Y, kept.Width, kept.Height));
    }

    [WindowFact]
    public void A_damaged_settings_file_opens_the_usual_window()
    {
        // WriteAllText doesn't create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{ not json");
        using var window = new DesktopWindow(new DesktopOptions { Silent = true, SettingsFile = file, Width = 800, Height = 500 }, new GameHost());
        window.Open();
        window.RunFrame(0);
        Assert.Equal((800, 500), (window.Camera.WindowWidth, window.Camera.WindowHeight));
    }
}
