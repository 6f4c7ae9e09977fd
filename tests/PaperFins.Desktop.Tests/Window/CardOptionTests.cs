/*
 * Checks the card options twice, first by parsing argument lists in this process, then by starting
 * the game as a child process and judging it from outside. The child gets its save folder from a
 * seeded folder that lives as long as the test, and its result is read from its exit code and its
 * two output streams.
 */
using System.Diagnostics;

namespace PaperFins.Desktop.Tests;

/// <summary>The command line's card options: a card written for scripts without a window, a card taken in before the window opens.</summary>
public class CardOptionTests
{
    [Theory]
    [InlineData(new[] { "--export-card", "1" }, 1)]
    [InlineData(new[] { "--silent", "--export-card", "30" }, 30)]
    public void A_sheet_from_1_to_30_is_read_for_the_card(string[] args, int sheet) =>
        Assert.Equal(sheet, DesktopOptions.Parse(args).ExportCard);

    [Theory]
    [InlineData("--export-card", "0")]
    [InlineData("--export-card", "31")]
    [InlineData("--export-card", "first")]
    [InlineData("--export-card")]
    [InlineData("--import-fish")]
    public void A_card_option_without_its_value_is_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));

    [Fact]
    public void A_card_to_take_in_is_named_by_its_full_path() =>
        Assert.Equal(Path.GetFullPath("card.png"), DesktopOptions.Parse(["--import-fish", "card.png"]).ImportFish);

    [Theory]
    [InlineData(new[] { "--export-card", "1" }, "holds no fish", 1)]
    [InlineData(new[] { "--import-fish", "/nowhere/PaperFins-card-x.png" }, "could not be read", 1)]
    public async Task The_card_options_answer_on_the_terminal_before_any_window(string[] args, string said, int exit)
    {
        using var folder = new SeededSaveFolder("card");
        var info = folder.GameStart(display: null);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        // Both streams are read before the wait begins, since a child that fills an unread pipe
        // would block and never exit.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        // A game that stays running, for example in a window, fails the test after 60 seconds
        // instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(patience.Token);
        Assert.Contains(said, await stderr, StringComparison.Ordinal);
        Assert.Equal(exit, game.ExitCode);
        // The second case's path contains this text, so standard output must not repeat it.
        Assert.DoesNotContain("PaperFins-card-", await stdout, StringComparison.Ordinal);
    }
}
