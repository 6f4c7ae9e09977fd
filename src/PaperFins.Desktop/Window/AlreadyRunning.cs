using PaperFins.Platform;

namespace PaperFins.Desktop;

/// <summary>What a second start on a save folder in use says before it goes, touching nothing.</summary>
internal static class AlreadyRunning
{
    public const int ExitCode = 3;

    public const string Message = "PaperFins is already running: one game at a time can use the save folder. Switch to the open game window.";

    public static int Tell()
    {
        DebugLog.Warning(Message);
        Console.Error.WriteLine(Message);
        return ExitCode;
    }
}
