using System.Diagnostics;
using PaperFins.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace PaperFins.Desktop;

/// <summary>
/// What a second start on a save folder in use says before it goes, touching nothing: a log line, a line on
/// the error output for a terminal, and a small window for a player who started it from a menu.
/// </summary>
internal static class AlreadyRunning
{
    public const int ExitCode = 3;

    public const string Message = "PaperFins is already running: one game at a time can use the save folder.";

    private const string Hint = "Switch to the open game window.";

    private static readonly TimeSpan ShownFor = TimeSpan.FromSeconds(12);

    public static int Tell()
    {
        DebugLog.Warning(Message);
        Console.Error.WriteLine(Message + " " + Hint);
        if (DesktopWindow.DisplayAvailable)
            ShowWindow();
        return ExitCode;
    }

    /// <summary>Stays until a click, a key, the close button or a few seconds.</summary>
    private static void ShowWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(640, 150, "PaperFins");
        if (!Raylib.IsWindowReady())
            return;
        Raylib.SetTargetFPS(30);
        var paper = new Color(255, 248, 232, 255);
        var ink = new Color(58, 46, 40, 255);
        var teal = new Color(47, 157, 176, 255);
        var shown = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && shown.Elapsed < ShownFor
               && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(teal);
            Raylib.DrawRectangleRounded(new Rectangle(10, 10, 620, 130), 0.25f, 8, paper);
            Centred("PaperFins is already running.", 36, 28, ink);
            Centred("One game at a time can use the save folder.", 80, 20, ink);
            Centred(Hint, 106, 20, ink);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
    }

    private static void Centred(string text, int y, int size, Color colour) =>
        Raylib.DrawText(text, (640 - Raylib.MeasureText(text, size)) / 2, y, size, colour);
}
