/*
 * These tests start the game as a separate process on a seeded save folder while the test process
 * holds a SaveFolderLock, then judge it by its exit code and what it writes to stderr. The lock
 * has to stay held until the started game has exited, so each start is awaited inside the using
 * block. AssertUntouched then compares the seeded save file's bytes, write time and neighbours.
 * The last test also brings up an X server of its own and clicks the notice window through
 * xdotool.
 */
using System.Diagnostics;
using PaperFins.Game.Save;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// A second start on a save folder in use says so and goes, touching nothing: on the terminal always, and in a
/// small window where a display can have one.
/// </summary>
public class SecondStartTests
{
    [Fact]
    public async Task A_second_start_says_the_game_is_already_running_and_leaves_the_files_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new SeededSaveFolder("second");
        Assert.True(SaveFolderLock.TryTake(folder.Saves, out var running));
        using (running)
        {
            // The player's message window is looked at by hand; here the terminal's line is enough.
            var info = folder.GameStart(display: null);
            using var second = Process.Start(info)!;
            // Both pipes are read from the start: a game that fills an unread pipe blocks on
            // writing and would never exit.
            var stderr = second.StandardError.ReadToEndAsync();
            _ = second.StandardOutput.ReadToEndAsync();
            // After 60 seconds the wait throws, so a game that hangs fails the test instead of
            // stalling the run.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await second.WaitForExitAsync(patience.Token);
            Assert.Equal(AlreadyRunning.ExitCode, second.ExitCode);
            Assert.Contains("already running", await stderr, StringComparison.Ordinal);
        }

        // The lock is released by now, yet its file is still expected beside Coin.df.
        folder.AssertUntouched();
    }

    [Fact]
    public async Task Two_games_play_two_bowls_side_by_side_and_a_bowl_in_use_is_refused_as_the_one_folder_was()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new SeededSaveFolder("bowls");
        // A further bowl is a folder beside the first one's SaveData, with an info file and a
        // SaveData folder of its own.
        var second = Path.Combine(folder.Data, "PaperFins", "Bowl2");
        Directory.CreateDirectory(Path.Combine(second, "SaveData"));
        File.WriteAllText(Path.Combine(second, BowlShelf.InfoFileName), """{"name":"Bowl 2","creative":false}""");

        // Without a display a game that got its bowl goes on to the window and ends there (1); one refused ends with 3.
        async Task<(int Code, string Said)> Start(params string[] options)
        {
            using var game = Process.Start(folder.GameStart(null, options))!;
            var stderr = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await game.WaitForExitAsync(patience.Token);
            return (game.ExitCode, await stderr);
        }

        Assert.True(SaveFolderLock.TryTake(folder.Saves, out var running));
        using (running)
        {
            // Bowl 1 is the seeded folder this test has locked, while bowl 2 is still free.
            var (refused, said) = await Start("--bowl", "1");
            Assert.Equal(AlreadyRunning.ExitCode, refused);
            Assert.Contains("already running", said, StringComparison.Ordinal);
            Assert.Equal(1, (await Start("--bowl", "2")).Code);
            // Naming no bowl, the start takes the one free.
            Assert.Equal(1, (await Start()).Code);
            // There is no third bowl, and that ends with a code of its own, neither the refusal's
            // 3 nor the 1 of a game that got its bowl.
            Assert.Equal(2, (await Start("--bowl", "3")).Code);

            // Taking this lock also shows that the games started on bowl 2 let go of it when they
            // ended. With both bowls held, a start that names none has nowhere to go and is
            // refused.
            Assert.True(SaveFolderLock.TryTake(Path.Combine(second, "SaveData"), out var alsoRunning));
            using (alsoRunning)
                Assert.Equal(AlreadyRunning.ExitCode, (await Start()).Code);
        }

        folder.AssertUntouched();
    }

    [X11Fact(NeedsVirtualDisplay = true)]
    public async Task The_notice_window_waits_a_moment_for_a_display_coming_up_and_a_quick_click_closes_it()
    {
        using var folder = new SeededSaveFolder("second-window");
        Assert.True(SaveFolderLock.TryTake(folder.Saves, out var running));
        using (running)
        {
            // Only a number so far: no server runs on it until the game has been heard looking for
            // one.
            var display = FreeDisplay();
            var info = folder.GameStart(display);
            using var second = Process.Start(info)!;
            _ = second.StandardOutput.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));

            // The display comes up only once the game has said it is running already and looks for one; it is
            // a display that resets whenever its last client goes, as the game's own checks make it do.
            string? said;
            do
                said = await second.StandardError.ReadLineAsync(patience.Token);
            while (said is not null && !said.Contains("Switch to the open game window", StringComparison.Ordinal));
            // A null line means stderr closed, so the game ended without ever saying it.
            Assert.NotNull(said);
            // The loop stopped reading in the middle of the stream; the rest is drained so that
            // the game can't block on it.
            _ = second.StandardError.ReadToEndAsync();
            using var server = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "800x600x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            try
            {
                _ = server.StandardError.ReadToEndAsync();
                var window = "";
                // Up to 400 tries, 25 ms apart, so at least 10 seconds in all. Until the server is
                // up and the window visible, xdotool prints no window id and the string stays
                // empty; a game that has exited ends the wait early.
                for (var i = 0; i < 400 && window.Length == 0 && !second.HasExited; i++)
                {
                    await Task.Delay(25, patience.Token);
                    window = Xdotool(display, "search --onlyvisible --name ^PaperFins$").Split('\n')[0].Trim();
                }

                Assert.True(window.Length > 0, "the notice window never showed");
                var clicked = Stopwatch.StartNew();
                Xdotool(display, $"mousemove --window {window} 320 75 click 1");
                await second.WaitForExitAsync(patience.Token);
                Assert.Equal(AlreadyRunning.ExitCode, second.ExitCode);
                // The exit code is the same with or without a click, so the time since the click
                // is what ties the ending to it.
                Assert.True(clicked.Elapsed < TimeSpan.FromSeconds(6), $"the click did not close the notice ({clicked.Elapsed.TotalSeconds:0.0} s)");
            }
            finally
            {
                server.Kill();
                // Not the patience token: it may have run out already, and the killed server must
                // still be waited for.
                await server.WaitForExitAsync(CancellationToken.None);
            }
        }

        folder.AssertUntouched();
    }

    /// <summary>A display number nothing uses.</summary>
    private static string FreeDisplay()
    {
        // Starts between 600 and 899 by process id, so that test processes running together tend
        // to begin apart: id 12345 starts at 645. A number counts as used if either its lock file
        // or its socket exists.
        for (var n = 600 + (Environment.ProcessId % 300); ; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
                return ":" + n;
        }
    }

    /// <summary>
    /// Returns stdout whatever the exit code, because a search that finds nothing is an ordinary
    /// answer while the caller is polling.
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
}
