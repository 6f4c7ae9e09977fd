using System.Diagnostics;
using System.Globalization;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// The player's way: a card the game wrote, renamed as a friend might, dragged from a file manager onto the
/// running game's window while the title shows, comes into the bowl once the bowl opens, as a fish named as on
/// the card. The game runs as a program of its own on a bowl with one free sheet.
/// </summary>
[Collection("Game state")]
public sealed class CardDropTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [WindowFact]
    public async Task A_card_dropped_on_the_window_comes_into_the_bowl_as_its_fish()
    {
        using var folder = new SeededSaveFolder("card-drop");
        var pictures = Path.Combine(folder.Data, "Pictures");
        Run(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "PaperFins.DemoSave.dll"), folder.Data, "--free-sheets", "1"]));

        // The card of the first sheet's fish, as "Share" writes it, given a name with spaces and other scripts.
        var export = folder.GameStart(null, "--export-card", "1");
        export.Environment["XDG_PICTURES_DIR"] = pictures;
        var written = Run(export).Trim();
        var card = Path.Combine(folder.Data, "a friend's fish é 물고기 100%.png");
        File.Move(written, card);
        var before = Directory.GetFiles(folder.Saves).ToHashSet(StringComparer.Ordinal);

        var start = folder.GameStart(Environment.GetEnvironmentVariable("DISPLAY"));
        start.Environment["XDG_PICTURES_DIR"] = pictures;
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = Xdotool($"search --sync --onlyvisible --pid {game.Id}").Split('\n')[0].Trim();
            var geometry = Xdotool($"getwindowgeometry --shell {window}").Split('\n').Select(l => l.Split('=')).Where(p => p.Length == 2)
                .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
            var (x, y) = (geometry["X"] + geometry["WIDTH"] / 2, geometry["Y"] + geometry["HEIGHT"] / 2);

            using var source = new XdndSource();
            var waited = Stopwatch.StartNew();
            while (source.TargetAt(x, y)?.Pid != game.Id && waited.Elapsed < Patience && !game.HasExited)
                Thread.Sleep(50);
            var answer = source.Drop(x, y, XdndSource.FileUri(card) + "\r\n", () => Thread.Sleep(10));
            Assert.True(answer.Accepted && answer.DropTaken, "the game's window did not take the card");

            // Into the bowl by the keys that reach the start button, again while the title may still be coming up.
            Xdotool($"mousemove {x} {y}");
            string[] came = [];
            while (came.Length == 0 && waited.Elapsed < Patience && !game.HasExited)
            {
                Xdotool("key Tab shift+Tab Return");
                var pressed = Stopwatch.StartNew();
                while ((came = [.. Directory.GetFiles(folder.Saves, "FishName*.df").Where(f => !before.Contains(f))]).Length == 0
                       && pressed.Elapsed < TimeSpan.FromSeconds(10) && !game.HasExited)
                    await Task.Delay(100);
            }

            // The demo bowl names its first fish first from the list; the name file holds the name as UTF-8.
            var name = Assert.Single(came);
            var named = System.Text.Encoding.UTF8.GetBytes(PaperFins.Game.Core.FishNames.Lists[0][0]);
            Assert.True(File.ReadAllBytes(Path.Combine(folder.Saves, "FishName0.df")).AsSpan().IndexOf(named) >= 0, "the demo bowl's first fish has another name");
            Assert.True(File.ReadAllBytes(name).AsSpan().IndexOf(named) >= 0, "the fish that came in is not named as on the card");
            Assert.True(File.Exists(Path.Combine(folder.Saves, Path.GetFileName(name).Replace("FishName", "Fish", StringComparison.Ordinal))), "the fish's drawing was not saved");
            Assert.True(File.Exists(card), "the dropped card is the player's and stays where it was");
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync(CancellationToken.None);
        }
    }

    private static string Run(ProcessStartInfo info)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        using var p = Process.Start(info)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{info.FileName} {info.Arguments}{string.Join(' ', info.ArgumentList)}: {errors.Result}");
        return output;
    }

    private static string Xdotool(string arguments) =>
        Run(new ProcessStartInfo("xdotool", arguments));
}
