namespace PaperFins.Platform;

/// <summary>
/// Everything one running game shares: the wall clock, the random source, the audio backend, the application
/// state, the current scene, the resources, the registered scenes and the text language. The static faces
/// (<see cref="GameClock"/>, <see cref="Chance"/>, <see cref="Audio"/>, <see cref="App"/>, <see cref="Resources"/>,
/// <see cref="SceneRegistry"/>, <see cref="TextLanguage"/>, <see cref="Input"/>) read the current context, so a
/// host that swaps in a context of its own and puts the old one back leaves nothing behind.
/// </summary>
public sealed class EngineContext
{
    /// <summary>The context the game runs in: the machine's own until a host swaps in another.</summary>
    public static EngineContext Current { get; private set; } = new();

    /// <summary>The wall clock (the machine's clock unless a host chooses another).</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The random source behind <see cref="Chance"/>.</summary>
    public IRandomSource Random { get; set; } = new SeededRandom();

    /// <summary>What makes the sound of audio players; silent until a host installs a device.</summary>
    public IAudioBackend Audio { get; set; } = new SilentAudioBackend();

    /// <summary>When true, exceptions from behaviours propagate instead of being logged (tests want to see them).</summary>
    public bool RethrowExceptions { get; set; }

    internal AppState App { get; } = new();

    internal InputState Input { get; } = new();

    internal TextLanguageState Language { get; } = new();

    internal ResourceLibrary Resources { get; } = new();

    internal Dictionary<int, (string Name, Action<Scene> Build)> Scenes { get; } = [];

    internal Dictionary<int, Func<Task>> ScenePreparations { get; } = [];

    internal Dictionary<int, Task> ScenesPreparing { get; } = [];

    internal Scene? Scene { get; set; }

    /// <summary>Makes <paramref name="context"/> current and gives back the one it replaced, to put back later.</summary>
    public static EngineContext Swap(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var previous = Current;
        Current = context;
        return previous;
    }
}
