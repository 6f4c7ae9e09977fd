namespace PaperFins.Platform;

/// <summary>The scenes the game can load by index, each built by a function that fills a fresh scene.</summary>
public static class SceneRegistry
{
    private static readonly Dictionary<int, (string Name, Action<Scene> Build)> Scenes = [];

    public static void Register(int index, string name, Action<Scene> build) => Scenes[index] = (name, build);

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

    public static void Clear() => Scenes.Clear();
}
