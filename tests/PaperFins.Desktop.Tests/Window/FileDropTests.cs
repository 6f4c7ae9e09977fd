using PaperFins.Game.Desktop;
using PaperFins.Platform;

namespace PaperFins.Desktop.Tests;

/// <summary>
/// Files dragged from a file manager and dropped on the window, through the X drag-and-drop exchange a file
/// manager holds with it: each dropped file reaches the game by its own path, whatever its name holds.
/// </summary>
[Collection("Game state")]
public sealed class FileDropTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly DesktopWindow window;
    private readonly XdndSource source = new();
    private readonly string folder = Directory.CreateTempSubdirectory("paperfins-drop-").FullName;

    public FileDropTests()
    {
        window = new DesktopWindow(new DesktopOptions { Width = 800, Height = 450, Silent = true }, host);
        window.Open();
        host.LoadScene(92, "Drop", _ => { });
        for (var i = 0; i < 5; i++)
            Assert.True(window.RunFrame(1));
        while (DesktopSignals.Instance.TryTakeDropped(out _))
        {
        }
    }

    public void Dispose()
    {
        source.Dispose();
        window.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The middle of the window on the screen, where the files are let go.</summary>
    private (int X, int Y) Middle()
    {
        var at = Raylib_cs.Raylib.GetWindowPosition();
        return ((int)at.X + window.Camera.WindowWidth / 2, (int)at.Y + window.Camera.WindowHeight / 2);
    }

    private void Pump() => Assert.True(window.RunFrame(1));

    private List<string> Arrived()
    {
        var paths = new List<string>();
        while (DesktopSignals.Instance.TryTakeDropped(out var path))
            paths.Add(path);
        return paths;
    }

    [WindowFact]
    public void The_window_says_it_takes_drops_and_is_found_under_the_pointer_as_a_file_manager_looks()
    {
        var (x, y) = Middle();
        var target = source.TargetAt(x, y);
        Assert.NotNull(target);
        Assert.Equal(Environment.ProcessId, target.Value.Pid);
        Assert.InRange(target.Value.Version, 3, XdndSource.Version);
    }

    [WindowTheory]
    [InlineData("from-a-friend.png", "", "XdndActionCopy")]
    [InlineData("My Fish card.png", "", "XdndActionMove")]
    [InlineData("물고기 カード é.png", "", "XdndActionCopy")]
    [InlineData("100% #1 [kelp].png", "", "XdndActionCopy")]
    [InlineData("with host.png", "localhost", "XdndActionCopy")]
    public void A_dropped_file_reaches_the_game_by_its_own_path(string name, string uriHost, string action)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, [1]);
        var (x, y) = Middle();

        // Lists of either parity of length, so that the window's answer is read as the yes or no it must be.
        foreach (var end in (string[])["\r\n", "\n"])
        {
            var answer = source.Drop(x, y, XdndSource.FileUri(path, uriHost) + end, Pump, action);
            for (var i = 0; i < 3; i++)
                Pump();

            Assert.Equal([path], Arrived());
            Assert.True(answer.Accepted, "the window refused the files while they were over it");
            Assert.Equal("text/uri-list", answer.Asked);
            Assert.True(answer.DropTaken, "the window said the drop failed");
            Assert.Equal("XdndActionCopy", answer.FinishedAction);
        }
    }

    [WindowFact]
    public void Several_files_dropped_at_once_each_arrive_in_their_order_and_a_second_drag_arrives_again()
    {
        var first = Path.Combine(folder, "one.png");
        var second = Path.Combine(folder, "two two.png");
        var (x, y) = Middle();

        // The last line without its line end, and a comment line, as the URI list allows.
        source.Drop(x, y, "# dragged\r\n" + XdndSource.FileUri(first) + "\r\n" + XdndSource.FileUri(second), Pump);
        Pump();
        Assert.Equal([first, second], Arrived());

        source.Drop(x, y, XdndSource.FileUri(first) + "\r\n", Pump);
        Pump();
        Assert.Equal([first], Arrived());
        for (var i = 0; i < 5; i++)
            Pump();
        Assert.Empty(Arrived());
    }
}
