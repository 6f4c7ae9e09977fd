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

    /// <summary>Forgets every registered scene.</summary>
    public static void Clear() => Scenes.Clear();
}
