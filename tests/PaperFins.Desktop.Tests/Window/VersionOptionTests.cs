/*
 * Runs the built game with --version, alone and after another option, with both display variables
 * removed, and expects exit code 0, the version line on stdout and nothing on stderr.
 */
using System.Diagnostics;
using PaperFins.Game.Core;

namespace PaperFins.Desktop.Tests;

/// <summary>--version answers before anything of the window loads, so it works over a plain terminal.</summary>
public class VersionOptionTests
{
    [Theory]
    [InlineData("--version")]
    [InlineData("--silent", "--version")]
    public void The_version_option_prints_the_game_version_without_a_display(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "PaperFins.dll"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(info)!;
        var output = game.StandardOutput.ReadToEnd();
        var errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.Equal(0, game.ExitCode);
        Assert.Equal($"PaperFins {GameVersion.Text}", output.Trim());
        // A start that went on to look for a display could complain here even with the right
        // version printed, so stderr must be empty.
        Assert.Equal("", errors);
    }
}
