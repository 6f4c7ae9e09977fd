/*
 * Checks the option first through DesktopOptions.Parse in this process, then by starting the game
 * as a child process with no display and reading its exit code, output and errors.
 */
using System.Diagnostics;

namespace PaperFins.Desktop.Tests;

/// <summary>--export-film N writes the film of the drawing on sheet N and prints its path, without a window.</summary>
public class FilmOptionTests
{
    [Theory]
    [InlineData("1", 1)]
    [InlineData("30", 30)]
    public void The_command_line_names_the_sheet_to_film(string word, int sheet)
    {
        Assert.Equal(sheet, DesktopOptions.Parse(["--silent", "--export-film", word]).ExportFilm);
        // Without the option the value is null, not a sheet number.
        Assert.Null(DesktopOptions.Parse(["--silent"]).ExportFilm);
    }

    [Theory]
    [InlineData(2, "--export-film")]
    [InlineData(2, "--export-film", "0")]
    [InlineData(2, "--export-film", "31")]
    [InlineData(2, "--export-film", "-3")]
    [InlineData(2, "--export-film", "two")]
    [InlineData(1, "--export-film", "1")]
    public void Without_a_sheet_to_film_it_says_why_on_the_terminal_and_fails(int code, params string[] args)
    {
        using var folder = new SeededSaveFolder("film");
        var info = folder.GameStart(display: null);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        // Pictures are sent into the test's own folder, where the last assertion can see that a
        // refused export did not even create the directory.
        info.Environment["XDG_PICTURES_DIR"] = Path.Combine(folder.Data, "pictures");
        using var game = Process.Start(info)!;
        var output = game.StandardOutput.ReadToEnd();
        var errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal(code, game.ExitCode);
        Assert.Equal("", output);
        // Code 2 is a missing or bad number, such as 31, one past the last sheet; code 1 is a
        // valid sheet with nothing drawn on it.
        Assert.Contains(code == 1 ? "Sheet 1 holds no drawing" : "--export-film wants a sheet number from 1 to 30", errors, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(folder.Data, "pictures")));
    }
}
