/*
 * Starts the game on a virtual X server of its own and compares the first window's place and size
 * with the expected ones. Each run starts Xvfb, publishes a work area through Xlib if the case has
 * one, starts the game, then polls with xdotool until the window shows. The two cases run at the
 * same time, each with its own server and save folder.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// The game's first start on a small monitor (nothing remembered): the window fits the screen's work area,
/// the largest of its shape that does, and is centred there, so no button is cut off.
/// </summary>
public partial class FirstWindowTests
{
    [X11Fact(NeedsVirtualDisplay = true)]
    public async Task On_a_small_monitor_the_first_window_fits_the_screen_or_the_work_area_the_desktop_publishes()
    {
        // A bare screen has no panels: all of it is room. A desktop that publishes a work area keeps to it.
        await Task.WhenAll(
            FirstWindowOn(published: null, (0, 96, 1024, 576)),
            FirstWindowOn(published: [100, 50, 800, 600], (100, 125, 800, 450)));
    }

    /// <summary>
    /// The expected window is 16:9 and centred in its area. On the bare 1024x768 screen the full
    /// width gives 1024 * 9 / 16 = 576 high, and (768 - 576) / 2 = 96 down. In the 800x600 area at
    /// (100, 50) it is 800x450, at 50 + (600 - 450) / 2 = 125.
    /// </summary>
    private static async Task FirstWindowOn(long[]? published, (int X, int Y, int Width, int Height) expected)
    {
        // With -displayfd 1 the server picks a free display number and prints it to standard
        // output, so parallel runs do not collide. Without -noreset it would reset when its last
        // client leaves, and the work area would be lost as PublishWorkArea disconnects.
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x768x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var server = Process.Start(info)!;
        using var folder = new SeededSaveFolder("first");
        try
        {
            // Output nobody looks at is still drained, as a full pipe would block the process
            // writing it.
            _ = server.StandardError.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            var display = ":" + (await server.StandardOutput.ReadLineAsync(patience.Token))?.Trim();
            // The property has to be there before the game starts, since the first window is
            // placed from it.
            if (published is not null)
                PublishWorkArea(display, published);

            var start = folder.GameStart(display);
            using var game = Process.Start(start)!;
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            try
            {
                var window = "";
                // Up to 600 tries at least 25 ms apart, ended early if the game exits; the 60
                // seconds of patience, counted from before the display number is read, also cover
                // this wait.
                for (var i = 0; i < 600 && window.Length == 0 && !game.HasExited; i++)
                {
                    await Task.Delay(25, patience.Token);
                    window = Xdotool(display, $"search --onlyvisible --pid {game.Id} --name ^PaperFins$").Split('\n')[0].Trim();
                }

                Assert.True(window.Length > 0, "the game's window never showed");
                // The --shell form prints NAME=value lines with whole numbers, which become the
                // dictionary.
                var geometry = Xdotool(display, $"getwindowgeometry --shell {window}")
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(l => l.Split('='))
                    .ToDictionary(p => p[0], p => int.Parse(p[1]));
                Assert.Equal(expected, (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]));
            }
            finally
            {
                game.Kill();
                // No token here: the wait must still happen after patience has run out, so that
                // the game is gone before its server and its save folder are.
                await game.WaitForExitAsync(CancellationToken.None);
            }
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync(CancellationToken.None);
        }
    }

    /// <summary>What a desktop's window manager publishes on the root window: the work area of its one desktop.</summary>
    private static void PublishWorkArea(string display, long[] area)
    {
        var d = XOpenDisplay(display);
        Assert.NotEqual(IntPtr.Zero, d);
        try
        {
            const ulong cardinal = 6;
            // Replaces (mode 0) the root window's property with the area's four numbers: x, y,
            // width, height.
            _ = XChangeProperty(d, XDefaultRootWindow(d), XInternAtom(d, "_NET_WORKAREA", 0), cardinal, 32, 0, area, area.Length);
            // Returns once the server has handled the request, so the game started next finds the
            // property.
            _ = XSync(d, 0);
        }
        finally
        {
            _ = XCloseDisplay(d);
        }
    }

    /// <summary>
    /// Returns standard output and leaves the exit code unchecked: a search that finds no window
    /// yet gives an empty string, which the polling loop takes as a reason to try again.
    /// </summary>
    private static string Xdotool(string display, string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (Debian: xdotool)");
        _ = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    // Format-32 data goes to Xlib as C longs.
    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(IntPtr display, ulong window, ulong property, ulong type, int format, int mode, long[] data, int elements);
}
