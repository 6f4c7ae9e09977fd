namespace PaperFins.Platform;

public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
    Headless,
}

/// <summary>Application services: scene loading, quitting, frame rate, screen and folders.</summary>
public static class App
{
    /// <summary>Asks for a scene by index; it is loaded at the end of the current frame.</summary>
    public static void LoadScene(int index) => PendingScene = index;

    /// <summary>Asks the host to close the app (after the closing calls).</summary>
    public static void Quit() => QuitRequested = true;

    public static int? PendingScene { get; internal set; }

    public static bool QuitRequested { get; internal set; }

    /// <summary>Frames per second the game asks for; the desktop ticks 60 a second regardless.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>True when the screen should never dim or sleep while the game runs.</summary>
    public static bool KeepAwake { get; set; }

    public static RuntimePlatform Platform { get; set; } = DetectPlatform();

    /// <summary>The per-user data folder of the platform (Linux: $XDG_DATA_HOME or ~/.local/share).</summary>
    public static string UserDataFolder { get; set; } = DefaultUserDataFolder();

    /// <summary>Screen width in pixels, as the host reports it.</summary>
    public static int ScreenWidth { get; set; } = 800;

    /// <summary>Screen height in pixels, as the host reports it.</summary>
    public static int ScreenHeight { get; set; } = 450;

    /// <summary>Frames run since the host started.</summary>
    public static long FrameCount { get; internal set; }

    /// <summary>Length of the current frame in seconds (1/60 on the desktop).</summary>
    public static float DeltaTime { get; internal set; } = 1f / 60f;

    public static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : RuntimePlatform.Linux;

    public static string DefaultUserDataFolder()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }

    internal static void ResetRequests()
    {
        PendingScene = null;
        QuitRequested = false;
    }
}
