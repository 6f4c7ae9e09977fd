/*
 * Sends a real Escape key and a real close request to an open window, and counts what reaches a
 * probe in the scene. xdotool finds the window and presses the key, while SendCloseRequest builds
 * the X event by hand. Both arrive through the X server, so the test keeps running frames until
 * the effect shows or 200 frames have passed.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>The window's close button, as the window manager sends it: the game's closing calls run, then the app ends.</summary>
[Collection("Game state")]
public partial class WindowCloseTests
{
    /// <summary>
    /// Counts calls rather than noting that they happened, so a key or a closing reported twice
    /// fails the test.
    /// </summary>
    private sealed class ClosingProbe : Behaviour, IAppClosingHandler, ITickable
    {
        public int Calls;
        public int BackKeys;

        public void OnAppClosing() => Calls++;

        public void Tick()
        {
            if (Input.BackKeyPressed)
                BackKeys++;
        }
    }

    [WindowFact]
    public void The_close_button_runs_the_closing_calls_and_ends_the_app_while_escape_does_not()
    {
        var host = new GameHost();
        using var window = new DesktopWindow(new DesktopOptions { Width = 640, Height = 360, Silent = true }, host);
        window.Open();
        ClosingProbe? probe = null;
        host.LoadScene(7, "Close", s => probe = s.CreateObject("Probe").AddComponent(new ClosingProbe()));
        for (var i = 0; i < 5; i++)
            Assert.True(window.RunFrame(1));

        var id = FindWindow(Environment.ProcessId);
        Run("xdotool", $"key --window {id} Escape");
        // Each frame must also return true, so a window that closes on Escape fails at once
        // instead of at the end of the wait.
        for (var i = 0; i < 200 && probe!.BackKeys == 0; i++)
        {
            Assert.True(window.RunFrame(1), "Escape must not close the window");
            Thread.Sleep(5);
        }

        Assert.Equal(1, probe!.BackKeys);
        Assert.False(host.Closed);
        Assert.Equal(0, probe.Calls);

        SendCloseRequest(id);
        var ran = 0;
        // RunFrame returns false once the app has ended, which leaves the count as it was. If the
        // request never arrives, the count ends at 201 and the next assertion fails.
        while (window.RunFrame(1) && ran++ < 200)
            Thread.Sleep(5);

        Assert.True(ran < 200, "the window never saw the close request");
        Assert.True(host.Closed);
        Assert.Equal(1, probe!.Calls);
    }

    /// <summary>The X window of this process, found by its title.</summary>
    private static ulong FindWindow(int pid)
    {
        var output = Run("xdotool", $"search --pid {pid} --name ^PaperFins$");
        var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        // xdotool prints one window id per line; the first is taken, and no output at all is an
        // error.
        return first is not null && ulong.TryParse(first, out var id) ? id : throw new InvalidOperationException($"no PaperFins window found: '{output}'");
    }

    private static string Run(string program, string arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start (Debian: xdotool)");
        // Read before waiting, since a program blocked on a full pipe would never exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    /// <summary>What a window manager sends when the close button is clicked: WM_PROTOCOLS / WM_DELETE_WINDOW.</summary>
    private static unsafe void SendCloseRequest(ulong window)
    {
        // A connection of its own, to the display named by DISPLAY.
        var display = X11.XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            // An XEvent is as large as 24 longs. The offsets below are those of a client message
            // in the 64-bit layout, where the display pointer sits at 24 and the data at 56.
            var e = stackalloc long[24];
            var bytes = (byte*)e;
            *(int*)bytes = 33; // ClientMessage
            *(IntPtr*)(bytes + 24) = display;
            *(ulong*)(bytes + 32) = window;
            *(ulong*)(bytes + 40) = XInternAtom(display, "WM_PROTOCOLS", 0);
            *(int*)(bytes + 48) = 32;
            *(ulong*)(bytes + 56) = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            // With an empty mask, X delivers the event to the client that created the window. A
            // non-zero result does not prove delivery, so the caller still has to wait.
            Assert.NotEqual(0, XSendEvent(display, window, 0, 0, e));
            // Until it is flushed, the request may stay in this connection's output buffer.
            _ = X11.XFlush(display);
        }
        finally
        {
            _ = X11.XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XSendEvent(IntPtr display, ulong window, int propagate, long mask, long* e);
}
