using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// Runs the game without a window, for tests: a manual clock that advances by <see cref="FrameTime"/>
/// every frame, a seeded random source, a recording audio backend, a private data folder and a scripted
/// pointer. Each pointer action (press, drag, release) runs one frame. Exceptions from behaviours are
/// rethrown so that a test sees them. Dispose it at the end of the test.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IClock previousClock;
    private readonly IRandomSource previousRandom;
    private readonly IAudioBackend previousAudio;
    private readonly string previousDataFolder;
    private readonly bool ownsDataFolder;
    private Vector2 pointer;
    private bool held;

    public HeadlessHost(DateTime? start = null, int seed = 12345, string? dataFolder = null)
    {
        previousClock = GameClock.Source;
        previousRandom = Chance.Source;
        previousAudio = Audio.Backend;
        previousDataFolder = App.UserDataFolder;

        Clock = new ManualClock(start ?? new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
        Random = new SeededRandom(seed);
        AudioLog = new RecordingAudioBackend();
        GameClock.Source = Clock;
        Chance.Source = Random;
        Audio.Backend = AudioLog;
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "paperfins-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        App.UserDataFolder = DataFolder;
        App.Platform = RuntimePlatform.Headless;
        App.ScreenWidth = 800;
        App.ScreenHeight = 450;
        App.ResetRequests();
        Lifecycle.RethrowExceptions = true;
        Scene.Current = null;
        Host = new GameHost();
    }

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    /// <summary>The random source; replace <see cref="Chance.Source"/> for scripted draws.</summary>
    public SeededRandom Random { get; }

    public RecordingAudioBackend AudioLog { get; }

    /// <summary>The per-user data folder the game sees (a fresh temporary folder unless one was given).</summary>
    public string DataFolder { get; }

    /// <summary>Length of a frame in seconds for contacts and animation (1/60 unless a test chooses otherwise).</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Wall-clock time that passes with each frame: <see cref="FrameSeconds"/> to the nearest 100 ns.</summary>
    public TimeSpan FrameTime
    {
        get => TimeSpan.FromTicks((long)Math.Round(FrameSeconds * (double)TimeSpan.TicksPerSecond));
        set => FrameSeconds = (float)value.TotalSeconds;
    }

    public Scene? Scene => Scene.Current;

    /// <summary>Loads a registered scene by index.</summary>
    public Scene Load(int index) => Host.LoadScene(index);

    /// <summary>Builds a scene with a function (tests that make their own objects).</summary>
    public Scene Build(Action<Scene> build, int index = 0, string name = "Test") => Host.LoadScene(index, name, build);

    /// <summary>Runs frames with the pointer where it is.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(new PointerInput(pointer, false, held, false), false);
    }

    /// <summary>Runs frames until the wall clock has moved on by at least the given time.</summary>
    public void TickFor(TimeSpan time)
    {
        var end = Clock.Now + time;
        while (Clock.Now < end)
            Tick();
    }

    public void Press(Vector2 world)
    {
        pointer = world;
        held = true;
        RunFrame(new PointerInput(world, true, true, false), false);
    }

    public void Press(float x, float y) => Press(new Vector2(x, y));

    public void Drag(Vector2 world)
    {
        pointer = world;
        RunFrame(new PointerInput(world, false, held, false), false);
    }

    public void Drag(float x, float y) => Drag(new Vector2(x, y));

    /// <summary>Drags in even steps, one frame each.</summary>
    public void DragTo(Vector2 world, int steps)
    {
        var from = pointer;
        for (var i = 1; i <= steps; i++)
            Drag(Vector2.Lerp(from, world, i / (float)steps));
    }

    public void Release()
    {
        held = false;
        RunFrame(new PointerInput(pointer, false, false, true), false);
    }

    public void Release(Vector2 world)
    {
        pointer = world;
        Release();
    }

    /// <summary>Press and release at one spot (two frames).</summary>
    public void Tap(Vector2 world)
    {
        Press(world);
        Release(world);
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Moves the pointer without a button (one frame).</summary>
    public void MovePointer(Vector2 world) => Drag(world);

    /// <summary>Presses the back key (one frame).</summary>
    /// <summary>One frame in which a letter key goes down with the given modifiers.</summary>
    public void Key(char letter, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.QueueKey(KeyStroke.Of(letter, modifiers));
        RunFrame(new PointerInput(pointer, false, held, false), false);
    }

    public void Back() => RunFrame(new PointerInput(pointer, false, held, false), true);

    public void Pause() => Host.SetPaused(true);

    public void Resume() => Host.SetPaused(false);

    public void Close() => Host.Close();

    public SceneObject? Find(string path) => Scene.Current?.Find(path);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class => Scene.Current?.FindAll<T>(includeInactive) ?? [];

    /// <summary>Every object of the current scene whose name matches.</summary>
    public List<SceneObject> ObjectsNamed(string name) => Scene.Current?.AllObjects().Where(o => o.Name == name).ToList() ?? [];

    public void Dispose()
    {
        if (!Host.Closed)
        {
            Scene.Current?.Unload();
            Scene.Current = null;
        }

        GameClock.Source = previousClock;
        Chance.Source = previousRandom;
        Audio.Backend = previousAudio;
        App.UserDataFolder = previousDataFolder;
        App.ResetRequests();
        Input.ResetPointer();
        Lifecycle.RethrowExceptions = false;
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // a leftover temp folder is harmless
            }
        }
    }

    private void RunFrame(PointerInput input, bool back)
    {
        Clock.Advance(FrameTime);
        Host.Frame(FrameSeconds, input, back);
    }
}
