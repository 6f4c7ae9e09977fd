using System.Diagnostics;
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// Presses that come and go between two frames, as from a slow machine, a remote desktop or an assistive
/// tool: each is sent (by the X test extension, as such tools do) while the window is not polling, so that
/// its press and release are both waiting when it next does, and each must reach the game.
/// </summary>
[Collection("Game state")]
public sealed class QuickInputTests : IDisposable
{
    private static readonly Vector2 ButtonAt = new(-200f, 60f);

    private readonly GameHost host = new();
    private readonly DesktopWindow window;
    private Probe probe = null!;

    public QuickInputTests()
    {
        window = new DesktopWindow(new DesktopOptions { Width = 800, Height = 450, Silent = true }, host);
        window.Open();
        host.LoadScene(91, "Quick", s =>
        {
            var button = s.CreateObject("Button");
            button.Transform.LocalPosition = new Vector3(ButtonAt, 0f);
            button.AddComponent(new PointerArea { Size = new Vector2(80f, 80f) });
            probe = button.AddComponent(new Probe());
        });
        for (var i = 0; i < 5; i++)
            Assert.True(window.RunFrame(1));
    }

    public void Dispose() => window.Dispose();

    private sealed class Probe : Behaviour, ITickable, IPointerPressHandler, IPointerReleaseHandler
    {
        public int Presses;
        public int Releases;
        public int BackKeys;
        public readonly List<KeyStroke> Keys = [];
        public readonly List<int> Typed = [];
        public readonly List<FocusKey> FocusKeys = [];

        public void OnPointerPress(PointerEvent e) => Presses++;

        public void OnPointerRelease(PointerEvent e) => Releases++;

        public void Tick()
        {
            if (Input.BackKeyPressed)
                BackKeys++;
            Keys.AddRange(Input.KeysPressed);
            Typed.AddRange(Input.TypedText);
            FocusKeys.AddRange(Input.FocusKeysPressed);
        }
    }

    /// <summary>Sends the input with xdotool, waits until it has surely arrived, then lets the window see it.</summary>
    private void Between(string xdotool)
    {
        Run(xdotool);
        Thread.Sleep(40);
        for (var i = 0; i < 3; i++)
            Assert.True(window.RunFrame(1));
    }

    /// <summary>Sends the input with xdotool while the window keeps running its frames, as a player types.</summary>
    private void During(string xdotool)
    {
        var info = new ProcessStartInfo("xdotool", xdotool) { RedirectStandardError = true };
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (Debian: xdotool)");
        var errors = p.StandardError.ReadToEndAsync();
        while (!p.HasExited)
            Assert.True(window.RunFrame(1));
        Assert.True(p.ExitCode == 0, $"xdotool {xdotool}: {errors.Result}");
        Thread.Sleep(40);
        for (var i = 0; i < 3; i++)
            Assert.True(window.RunFrame(1));
    }

    /// <summary>The pointer onto a world point of the window, on the screen.</summary>
    private string Over(Vector2 world)
    {
        var p = window.Camera.WorldToPixel(world);
        var at = Raylib_cs.Raylib.GetWindowPosition();
        return $"mousemove --sync {(int)(at.X + p.X)} {(int)(at.Y + p.Y)}";
    }

    [WindowFact]
    public void Instant_clicks_on_a_button_each_press_and_release_it()
    {
        Between(Over(ButtonAt));
        for (var click = 0; click < 8; click++)
            Between("click 1");

        Assert.Equal((8, 8), (probe.Presses, probe.Releases));

        // Beside the button a click presses nothing: the press is taken where it happened.
        Between(Over(ButtonAt + new Vector2(200f, 0f)));
        Between("click 1");
        Assert.Equal(8, probe.Presses);
    }

    [WindowFact]
    public void A_click_made_somewhere_else_in_one_go_is_taken_where_it_happened()
    {
        Between(Over(ButtonAt + new Vector2(250f, -100f)));
        Between(Over(ButtonAt) + " click 1 " + Over(ButtonAt + new Vector2(250f, -100f)));
        Assert.Equal((1, 1), (probe.Presses, probe.Releases));
    }

    [WindowFact]
    public void A_quick_chord_keeps_every_modifier_and_quick_back_button_clicks_each_count()
    {
        Between(Over(ButtonAt));
        Between("key ctrl+shift+z");
        Between("key ctrl+z");
        Between("key shift+z z");
        Assert.Equal(
            [KeyStroke.Of('Z', KeyModifiers.Control | KeyModifiers.Shift), KeyStroke.Of('Z', KeyModifiers.Control), KeyStroke.Of('Z', KeyModifiers.Shift), KeyStroke.Of('Z')],
            probe.Keys);

        // The mouse's side button is the back key.
        for (var click = 0; click < 3; click++)
            Between("click 8");
        Assert.Equal(3, probe.BackKeys);
    }

    [WindowFact]
    public void The_drawing_screens_symbol_keys_reach_the_game_from_the_main_row_and_the_keypad()
    {
        Between(Over(ButtonAt));
        Between("key bracketleft bracketright shift+equal minus 0");
        Between("key KP_Add KP_Subtract KP_0");
        Assert.Equal(
            [KeyStroke.Of('['), KeyStroke.Of(']'), KeyStroke.Of('+'), KeyStroke.Of('-'), KeyStroke.Of('0'), KeyStroke.Of('+'), KeyStroke.Of('-'), KeyStroke.Of('0')],
            probe.Keys);
    }

    [WindowFact]
    public void Keys_typed_while_the_window_runs_keep_their_own_modifiers()
    {
        // Xlib reads keys ahead of the window library when it flushes, so a key can be seen a frame before the
        // library queues it; each must still get what was held at its own press.
        Between(Over(ButtonAt));
        During("key minus ctrl+z minus ctrl+shift+z ctrl+z z");
        Assert.Equal(
            [KeyStroke.Of('-'), KeyStroke.Of('Z', KeyModifiers.Control), KeyStroke.Of('-'), KeyStroke.Of('Z', KeyModifiers.Control | KeyModifiers.Shift),
                KeyStroke.Of('Z', KeyModifiers.Control), KeyStroke.Of('Z')],
            probe.Keys);
    }

    [WindowFact]
    public void Typed_text_reaches_the_game_as_the_keyboard_makes_it_with_backspace_and_enter()
    {
        Between(Over(ButtonAt));
        Between("type --delay 30 Kelp");
        Between("key shift+a");
        // xdotool types a character beyond the keyboard's layout by mapping a spare key to it for a moment, so the
        // window reads its events while it types, as a window does while a player types. On a busy machine xdotool
        // can put the key's old meaning back before the window has looked the press up, and the character is lost
        // on the way, not in the game: such a character is typed again, up to three times.
        foreach (var beyond in new[] { "é", "물" })
        {
            for (var attempt = 0; attempt < 3 && !string.Concat(probe.Typed.Select(char.ConvertFromUtf32)).EndsWith(beyond, StringComparison.Ordinal); attempt++)
                WhileTyping("type --delay 60 " + beyond);
        }

        Between("key BackSpace Return");
        Assert.Equal("KelpAé물\b\r", string.Concat(probe.Typed.Select(char.ConvertFromUtf32)));
        // Letters still reach the shortcuts as keys.
        Assert.Contains(KeyStroke.Of('K', KeyModifiers.Shift), probe.Keys);
    }

    private void WhileTyping(string xdotool)
    {
        var info = new ProcessStartInfo("xdotool", xdotool) { RedirectStandardError = true };
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (Debian: xdotool)");
        while (!p.HasExited)
            Assert.True(window.RunFrame(1));
        for (var i = 0; i < 3; i++)
            Assert.True(window.RunFrame(1));
        Assert.True(p.ExitCode == 0, $"xdotool {xdotool}: {p.StandardError.ReadToEnd()}");
    }

    [WindowFact]
    public void The_keys_that_move_and_press_the_focus_reach_the_game_and_leave_the_shortcuts_alone()
    {
        Between(Over(ButtonAt));
        During("key Tab shift+Tab Up Down Left Right Return KP_Enter space ctrl+Tab alt+Right ctrl+z");
        Assert.Equal(
            [FocusKey.Next, FocusKey.Previous, FocusKey.Up, FocusKey.Down, FocusKey.Left, FocusKey.Right, FocusKey.Press, FocusKey.Press, FocusKey.Press],
            probe.FocusKeys);
        Assert.Equal([KeyStroke.Of('Z', KeyModifiers.Control)], probe.Keys);
    }

    private static void Run(string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true };
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start (Debian: xdotool)");
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {arguments}: {errors}");
    }
}
