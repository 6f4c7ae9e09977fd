using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// Runs the game without a window, for tests, in an <see cref="EngineContext"/> of its own: a manual clock that
/// advances by <see cref="FrameTime"/> every frame, a seeded random source, a recording audio backend, a private
/// data folder, no resources or scenes until the test registers them, and a scripted pointer. Each pointer
/// action (press, drag, release) runs one frame. Exceptions from behaviours are rethrown so that a test sees
/// them. Dispose it at the end of the test: the context that was current before comes back whole.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly EngineContext previous;
    private readonly bool ownsDataFolder;

    // The scripted pointer reaches the game through the same latch as the window's mouse.
    private readonly PointerLatch latch = new();
    private Vector2 pointer;
    private bool held;

    /// <summary>Swaps in a fresh context starting at <paramref name="start"/>, drawing from <paramref name="seed"/>.</summary>
    public HeadlessHost(DateTime? start = null, int seed = 12345, string? dataFolder = null)
    {
        Clock = new ManualClock(start ?? new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
        Random = new SeededRandom(seed);
        AudioLog = new RecordingAudioBackend();
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "paperfins-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Context = new EngineContext { Clock = Clock, Random = Random, Audio = AudioLog, RethrowExceptions = true };
        Context.App.UserDataFolder = DataFolder;
        Context.App.Platform = RuntimePlatform.Headless;
        previous = EngineContext.Swap(Context);
        Host = new GameHost();
    }

    /// <summary>The context the test runs in (current until <see cref="Dispose"/>).</summary>
    public EngineContext Context { get; }

    /// <summary>The game host that runs the frames.</summary>
    public GameHost Host { get; }

    /// <summary>The wall clock; it moves by <see cref="FrameTime"/> each frame, and a test may move it further.</summary>
    public ManualClock Clock { get; }

    /// <summary>The random source; replace <see cref="Chance.Source"/> for scripted draws.</summary>
    public SeededRandom Random { get; }

    /// <summary>What was played, paused and stopped.</summary>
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

    /// <summary>The current scene.</summary>
    public Scene? Scene => Scene.Current;

    /// <summary>Loads a registered scene by index.</summary>
    public Scene Load(int index) => Host.LoadScene(index);

    /// <summary>Builds a scene with a function (tests that make their own objects).</summary>
    public Scene Build(Action<Scene> build, int index = 0, string name = "Test") => Host.LoadScene(index, name, build);

    /// <summary>Runs frames with the pointer where it is.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame();
    }

    /// <summary>Runs frames until the wall clock has moved on by at least the given time.</summary>
    public void TickFor(TimeSpan time)
    {
        var end = Clock.Now + time;
        while (Clock.Now < end)
            Tick();
    }

    /// <summary>Puts the pointer down at a world point (one frame).</summary>
    public void Press(Vector2 world)
    {
        pointer = world;
        held = true;
        latch.Poll(world, true, false);
        RunFrame();
    }

    /// <inheritdoc cref="Press(Vector2)"/>
    public void Press(float x, float y) => Press(new Vector2(x, y));

    /// <summary>Moves the pointer, held or not (one frame).</summary>
    public void Drag(Vector2 world)
    {
        pointer = world;
        latch.Poll(world, held, false);
        RunFrame();
    }

    /// <inheritdoc cref="Drag(Vector2)"/>
    public void Drag(float x, float y) => Drag(new Vector2(x, y));

    /// <summary>Drags in even steps, one frame each.</summary>
    public void DragTo(Vector2 world, int steps)
    {
        var from = pointer;
        for (var i = 1; i <= steps; i++)
            Drag(Vector2.Lerp(from, world, i / (float)steps));
    }

    /// <summary>Lets the pointer go where it is (one frame).</summary>
    public void Release()
    {
        held = false;
        latch.Poll(pointer, false, false);
        RunFrame();
    }

    /// <summary>Lets the pointer go at a world point (one frame).</summary>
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

    /// <inheritdoc cref="Tap(Vector2)"/>
    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Moves the pointer without a button (one frame).</summary>
    public void MovePointer(Vector2 world) => Drag(world);

    /// <summary>Turns the mouse wheel over a world point by that many notches (one frame; positive turns away).</summary>
    public void Wheel(Vector2 world, float notches)
    {
        pointer = world;
        latch.Poll(world, held, false);
        latch.Wheel(new Vector2(0f, notches));
        RunFrame();
    }

    /// <summary>Holds or lets go the right mouse button (the view drag) where the pointer is (one frame).</summary>
    public void HoldViewButton(bool held)
    {
        Input.HoldViewButton(held);
        latch.Poll(pointer, this.held, false);
        RunFrame();
    }

    /// <summary>Presses the back key (one frame).</summary>
    public void Back()
    {
        latch.Poll(pointer, held, true);
        RunFrame();
    }

    /// <summary>One frame in which a letter key goes down with the given modifiers.</summary>
    public void Key(char letter, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.QueueKey(KeyStroke.Of(letter, modifiers));
        latch.Poll(pointer, held, false);
        RunFrame();
    }

    /// <summary>One frame in which <paramref name="text"/> is typed ('\b' for Backspace, '\n' for Enter).</summary>
    public void Type(string text)
    {
        foreach (var c in text)
            Input.QueueTyped(c);
        latch.Poll(pointer, held, false);
        RunFrame();
    }

    /// <summary>The app goes to the background; queued input is dropped, as the window drops it.</summary>
    public void Pause()
    {
        Host.SetPaused(true);
        latch.Clear();
    }

    /// <summary>The app comes back.</summary>
    public void Resume() => Host.SetPaused(false);

    /// <summary>Closes the app as the window's close button does.</summary>
    public void Close() => Host.Close();

    /// <summary>An object of the current scene by a path of names.</summary>
    public SceneObject? Find(string path) => Scene.Current?.Find(path);

    /// <summary>Every component of a type in the current scene.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class => Scene.Current?.FindAll<T>(includeInactive) ?? [];

    /// <summary>Every object of the current scene whose name matches.</summary>
    public List<SceneObject> ObjectsNamed(string name) => Scene.Current?.AllObjects().Where(o => o.Name == name).ToList() ?? [];

    /// <summary>Tears the scene down (unless the app was closed) and puts the previous context back.</summary>
    public void Dispose()
    {
        if (!Host.Closed)
        {
            Scene.Current?.Unload();
            Scene.Current = null;
        }

        EngineContext.Swap(previous);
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

    private void RunFrame()
    {
        Clock.Advance(FrameTime);
        Host.Frame(FrameSeconds, latch);
    }
}
