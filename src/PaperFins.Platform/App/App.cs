namespace PaperFins.Platform;

/// <summary>The kind of machine the game runs on.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
    Headless,
}

/// <summary>Application services: scene loading, quitting, frame rate, screen and folders (of the current <see cref="EngineContext"/>).</summary>
public static class App
{
    private static AppState State => EngineContext.Current.App;

    /// <summary>
    /// Asks for a scene by index; it is loaded at the end of the current frame, or of the first frame after its
    /// preparation (<see cref="SceneRegistry.SetPreparation"/>) has ended.
    /// </summary>
    public static void LoadScene(int index) => State.PendingScene = index;

    /// <summary>Starts making what the scene of an index needs (its art, in the background), ahead of a load.</summary>
    public static void PrepareScene(int index) => SceneRegistry.Prepare(index);

    /// <summary>Asks the host to close the app (after the closing calls).</summary>
    public static void Quit() => State.QuitRequested = true;

    /// <summary>The scene index asked for with <see cref="LoadScene"/> and not yet loaded.</summary>
    public static int? PendingScene
    {
        get => State.PendingScene;
        internal set => State.PendingScene = value;
    }

    /// <summary>True once <see cref="Quit"/> was asked in this run.</summary>
    public static bool QuitRequested => State.QuitRequested;

    /// <summary>Frames per second the game asks for; the desktop ticks 60 a second regardless.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>True when the screen should never dim or sleep while the game runs.</summary>
    public static bool KeepAwake
    {
        get => State.KeepAwake;
        set => State.KeepAwake = value;
    }

    /// <summary>The machine the game runs on (<see cref="RuntimePlatform.Headless"/> in tests).</summary>
    public static RuntimePlatform Platform
    {
        get => State.Platform;
        set => State.Platform = value;
    }

    /// <summary>The per-user data folder of the platform (Linux: $XDG_DATA_HOME or ~/.local/share).</summary>
    public static string UserDataFolder
    {
        get => State.UserDataFolder;
        set => State.UserDataFolder = value;
    }

    /// <summary>Screen width in pixels, as the host reports it.</summary>
    public static int ScreenWidth
    {
        get => State.ScreenWidth;
        set => State.ScreenWidth = value;
    }

    /// <summary>Screen height in pixels, as the host reports it.</summary>
    public static int ScreenHeight
    {
        get => State.ScreenHeight;
        set => State.ScreenHeight = value;
    }

    /// <summary>Frames run since the host started.</summary>
    public static long FrameCount => State.FrameCount;

    /// <summary>Length of the current frame in seconds (1/60 on the desktop).</summary>
    public static float DeltaTime => State.DeltaTime;

    /// <summary>The platform of this process, from the operating system.</summary>
    public static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : RuntimePlatform.Linux;

    /// <summary>The operating system's per-user data folder.</summary>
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
}

/// <summary>The application's part of an <see cref="EngineContext"/>.</summary>
internal sealed class AppState
{
    public int? PendingScene { get; set; }

    public bool QuitRequested { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public bool KeepAwake { get; set; }

    public RuntimePlatform Platform { get; set; } = App.DetectPlatform();

    public string UserDataFolder { get; set; } = App.DefaultUserDataFolder();

    public int ScreenWidth { get; set; } = 800;

    public int ScreenHeight { get; set; } = 450;

    public long FrameCount { get; set; }

    public float DeltaTime { get; set; } = 1f / 60f;

    public void ResetRequests()
    {
        PendingScene = null;
        QuitRequested = false;
    }
}
