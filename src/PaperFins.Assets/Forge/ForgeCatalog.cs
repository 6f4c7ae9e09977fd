using PaperFins.Platform;

namespace PaperFins.Assets.Forge;

/// <summary>
/// Every resource the forge can make, by path, grouped in families. Each is made on its first request
/// and kept; asking again gives the very same object.
/// </summary>
internal sealed class ForgeCatalog : IResourceProvider
{
    private readonly Dictionary<string, (string Family, Func<object> Make)> makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> made = new(StringComparer.Ordinal);
    private readonly List<string> prefixes = [];
    private readonly Lock gate = new();

    /// <summary>The path prefixes the catalog answers, for registering with the engine.</summary>
    public IReadOnlyList<string> Prefixes => prefixes;

    public IEnumerable<string> Paths => makers.Keys;

    public string FamilyOf(string path) => makers[path].Family;

    public void AddPrefix(string prefix)
    {
        if (!prefixes.Contains(prefix))
            prefixes.Add(prefix);
    }

    public void Add(string family, string path, Func<object> make)
    {
        if (!prefixes.Any(p => path.StartsWith(p, StringComparison.Ordinal)))
            throw new ArgumentException($"'{path}' lies under no registered prefix", nameof(path));
        makers.Add(path, (family, make));
    }

    /// <summary>The resource at a path, made now if it is the first request; null for an unknown path.</summary>
    public object? Get(string path)
    {
        lock (gate)
        {
            if (made.TryGetValue(path, out var done))
                return done;
        }

        if (!makers.TryGetValue(path, out var maker))
            return null;
        var result = maker.Make();
        lock (gate)
        {
            if (made.TryGetValue(path, out var raced))
                return raced;
            made[path] = result;
            return result;
        }
    }

    public object? Load(string path, Type type)
    {
        var found = Get(path);
        return found switch
        {
            null => null,
            Sprite sprite when type == typeof(Texture) => sprite.Texture,
            Texture texture when type == typeof(Sprite) => new Sprite(path, texture),
            _ when type.IsInstanceOfType(found) => found,
            _ => null,
        };
    }
}
