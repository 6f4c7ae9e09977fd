using System.Diagnostics;
using PaperFins.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace PaperFins.Desktop;

/// <summary>
/// What a second start on a bowl in use (its save folder held by another game) says before it goes, touching
/// nothing: a log line, a line on the error output for a terminal, and a small window for a player who started
/// it from a menu.
/// </summary>
internal static class AlreadyRunning
{
    public const int ExitCode = 3;

    public const string Message = "PaperFins is already running: one game at a time can play a bowl.";

    private const string Hint = "Switch to the open game window.";

    private static readonly TimeSpan ShownFor = TimeSpan.FromSeconds(12);

    public static int Tell()
    {
        DebugLog.Warning(Message);
        Console.Error.WriteLine(Message + " " + Hint);
        try
        {
            ShowWindow();
        }
        catch (WindowNotOpenedException e)
        {
            // The line above has told it already.
            DebugLog.Info($"no window for the notice: {e.Message}");
        }

        return ExitCode;
    }

    /// <summary>Stays until a click, a key, the close button or a few seconds.</summary>
    private static void ShowWindow()
    {
        WindowOpening.Open(640, 150, 0)?.Dispose();
        var frameEnd = new FrameEnd { FramesPerSecond = 30 };
        frameEnd.Begin();
        var paper = new Color(255, 248, 232, 255);
        var ink = new Color(58, 46, 40, 255);
        var teal = new Color(47, 157, 176, 255);
        var shown = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && shown.Elapsed < ShownFor && Raylib.GetKeyPressed() == 0 && !Clicked(frameEnd))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(teal);
            Raylib.DrawRectangleRounded(new Rectangle(10, 10, 620, 130), 0.25f, 8, paper);
            Centred("PaperFins is already running.", 36, 28, ink);
            Centred("One game at a time can play a bowl.", 80, 20, ink);
            Centred(Hint, 106, 20, ink);
            frameEnd.Finish();
        }

        frameEnd.Stop();
        Raylib.CloseWindow();
    }

    /// <summary>A left click since the last frame, however quick (the window's own events where there are any).</summary>
    private static bool Clicked(FrameEnd frameEnd)
    {
        if (frameEnd.Events is not { } events)
            return Raylib.IsMouseButtonPressed(MouseButton.Left);
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].IsButton(1, down: true))
                return true;
        }

        return false;
    }

    private static void Centred(string text, int y, int size, Color colour) =>
        Raylib.DrawText(text, (640 - Raylib.MeasureText(text, size)) / 2, y, size, colour);
}
