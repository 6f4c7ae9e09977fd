namespace PaperFins.Platform;

/// <summary>
/// Loads resources by path through providers registered by path prefix (the longest matching prefix
/// wins). Results are cached; an unknown path gives null and one warning in the debug log.
/// A texture asked for under a sprite's path is the sprite's texture.
/// </summary>
public static class Resources
{
    private static readonly List<(string Prefix, IResourceProvider Provider)> Providers = [];
    private static readonly Dictionary<(string, Type), object?> Cache = [];
    private static readonly HashSet<string> Warned = [];

    public static void Register(string prefix, IResourceProvider provider)
    {
        Providers.RemoveAll(p => p.Prefix == prefix);
        Providers.Add((prefix, provider));
        Providers.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
        Cache.Clear();
    }

    /// <summary>Forgets every provider and cached result (between tests).</summary>
    public static void Reset()
    {
        Providers.Clear();
        Cache.Clear();
        Warned.Clear();
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type)
    {
        if (Cache.TryGetValue((path, type), out var cached))
            return cached;

        object? result = null;
        foreach (var (prefix, provider) in Providers)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            result = provider.Load(path, type);
            if (result is null && type == typeof(Texture))
                result = (provider.Load(path, typeof(Sprite)) as Sprite)?.Texture;
            if (result is not null && !type.IsInstanceOfType(result))
                result = null;
            if (result is not null)
                break;
        }

        if (result is null && Warned.Add(path + "|" + type.Name))
            DebugLog.Warning($"resource not found: {type.Name} '{path}'");

        Cache[(path, type)] = result;
        return result;
    }
}
