namespace PaperFins.Platform;

/// <summary>The scenes the game can load by index (in the current <see cref="EngineContext"/>), each built by a function that fills a fresh scene.</summary>
public static class SceneRegistry
{
    private static Dictionary<int, (string Name, Action<Scene> Build)> Scenes => EngineContext.Current.Scenes;

    /// <summary>Registers (or replaces) the scene of an index.</summary>
    public static void Register(int index, string name, Action<Scene> build) => Scenes[index] = (name, build);

    /// <summary>The name and builder of the scene of an index, when one is registered.</summary>
    public static bool TryGet(int index, out string name, out Action<Scene> build)
    {
        if (Scenes.TryGetValue(index, out var entry))
        {
            (name, build) = entry;
            return true;
        }

        name = "";
        build = static _ => { };
        return false;
    }

    /// <summary>
    /// Sets what is made before the scene of an index is built (its art, in the background): a load asked for
    /// with <see cref="App.LoadScene"/> waits until that is done, the current scene running on meanwhile, so the
    /// build itself finds everything made. <see cref="App.PrepareScene"/> starts it early.
    /// </summary>
    public static void SetPreparation(int index, Func<Task> prepare)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        EngineContext.Current.ScenePreparations[index] = prepare;
    }

    /// <summary>Starts the preparation of a scene (once until the scene is loaded); nothing for a scene without one.</summary>
    internal static Task Prepare(int index)
    {
        var context = EngineContext.Current;
        if (context.ScenesPreparing.TryGetValue(index, out var running))
            return running;
        if (!context.ScenePreparations.TryGetValue(index, out var prepare))
            return Task.CompletedTask;
        var started = prepare();
        context.ScenesPreparing[index] = started;
        return started;
    }

    /// <summary>True once the scene's preparation (started now if need be) has ended, well or not: a failure shows in the build.</summary>
    internal static bool IsPrepared(int index) => Prepare(index).IsCompleted;

    /// <summary>True while a scene's preparation has begun and that scene is not built yet: what was made for it is still to be shown.</summary>
    public static bool SceneToCome => EngineContext.Current.ScenesPreparing.Count > 0;

    /// <summary>The scene was built: its next load prepares anew (what it needs may have changed).</summary>
    internal static void Built(int index) => EngineContext.Current.ScenesPreparing.Remove(index);

    /// <summary>Forgets every registered scene.</summary>
    public static void Clear()
    {
        Scenes.Clear();
        EngineContext.Current.ScenePreparations.Clear();
        EngineContext.Current.ScenesPreparing.Clear();
    }
}
