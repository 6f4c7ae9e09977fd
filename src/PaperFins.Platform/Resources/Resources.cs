namespace PaperFins.Platform;

/// <summary>
/// Loads resources by path through providers registered by path prefix (the longest matching prefix
/// wins), in the current <see cref="EngineContext"/>. Results are cached; an unknown path gives null and one
/// warning in the debug log. A texture asked for under a sprite's path is the sprite's texture.
/// </summary>
public static class Resources
{
    private static ResourceLibrary Library => EngineContext.Current.Resources;

    /// <summary>Answers paths that begin with <paramref name="prefix"/> from <paramref name="provider"/> (replacing one of the same prefix).</summary>
    public static void Register(string prefix, IResourceProvider provider) => Library.Register(prefix, provider);

    /// <summary>Forgets every provider and cached result.</summary>
    public static void Reset() => Library.Reset();

    /// <summary>The resource of a type at a path, or null when no provider has it.</summary>
    public static T? Load<T>(string path) where T : class => Library.Load(path, typeof(T)) as T;

    /// <inheritdoc cref="Load{T}(string)"/>
    public static object? Load(string path, Type type) => Library.Load(path, type);
}

/// <summary>The providers and cache of one <see cref="EngineContext"/>.</summary>
internal sealed class ResourceLibrary
{
    private readonly List<(string Prefix, IResourceProvider Provider)> providers = [];
    private readonly Dictionary<(string, Type), object?> cache = [];
    private readonly HashSet<string> warned = [];

    public void Register(string prefix, IResourceProvider provider)
    {
        providers.RemoveAll(p => p.Prefix == prefix);
        providers.Add((prefix, provider));
        providers.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
        cache.Clear();
    }

    public void Reset()
    {
        providers.Clear();
        cache.Clear();
        warned.Clear();
    }

    public object? Load(string path, Type type)
    {
        if (cache.TryGetValue((path, type), out var cached))
            return cached;

        object? result = null;
        foreach (var (prefix, provider) in providers)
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

        if (result is null && warned.Add(path + "|" + type.Name))
            DebugLog.Warning($"resource not found: {type.Name} '{path}'");

        cache[(path, type)] = result;
        return result;
    }
}
