using System.Collections.Concurrent;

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

/// <summary>
/// The providers and cache of one <see cref="EngineContext"/>. Safe to ask from any thread (art for the next scene
/// is made in the background): a cached answer is read without a lock, and the providers are a list that is
/// replaced whole, never changed in place. Two threads asking for the same new path both ask the provider, which
/// gives both the same object (the art forge makes each picture once).
/// </summary>
internal sealed class ResourceLibrary
{
    private volatile (string Prefix, IResourceProvider Provider)[] providers = [];
    private readonly ConcurrentDictionary<(string, Type), object?> cache = new();
    private readonly ConcurrentDictionary<string, byte> warned = new(StringComparer.Ordinal);
    private readonly Lock registering = new();

    public void Register(string prefix, IResourceProvider provider)
    {
        lock (registering)
        {
            List<(string Prefix, IResourceProvider Provider)> list = [.. providers.Where(p => p.Prefix != prefix), (prefix, provider)];
            list.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
            providers = [.. list];
            cache.Clear();
        }
    }

    public void Reset()
    {
        lock (registering)
        {
            providers = [];
            cache.Clear();
            warned.Clear();
        }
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

        if (result is null && warned.TryAdd(path + "|" + type.Name, 0))
            DebugLog.Warning($"resource not found: {type.Name} '{path}'");

        // The first answer stays: a provider that made two objects for one path is seen as having made one.
        return cache.GetOrAdd((path, type), result);
    }
}
