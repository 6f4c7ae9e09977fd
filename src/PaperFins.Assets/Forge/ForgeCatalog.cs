using PaperFins.Platform;

namespace PaperFins.Assets.Forge;

/// <summary>
/// Every resource the forge can make, by path, grouped in families. Each is made once, on its first request or
/// by the background warm-up, whichever comes first; asking again gives the very same object.
/// </summary>
internal sealed class ForgeCatalog : IResourceProvider
{
    private readonly Dictionary<string, (string Family, Lazy<object> Made)> entries = new(StringComparer.Ordinal);
    private readonly List<string> prefixes = [];
    private readonly Lock gate = new();
    private readonly TaskCompletionSource warmed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool warming;

    /// <summary>The path prefixes the catalog answers, for registering with the engine.</summary>
    public IReadOnlyList<string> Prefixes => prefixes;

    public IEnumerable<string> Paths => entries.Keys;

    /// <summary>Done once the background warm-up has made everything it was given.</summary>
    public Task Warmed => warmed.Task;

    public string FamilyOf(string path) => entries[path].Family;

    public void AddPrefix(string prefix)
    {
        if (!prefixes.Contains(prefix))
            prefixes.Add(prefix);
    }

    public void Add(string family, string path, Func<object> make)
    {
        if (!prefixes.Any(p => path.StartsWith(p, StringComparison.Ordinal)))
            throw new ArgumentException($"'{path}' lies under no registered prefix", nameof(path));
        entries.Add(path, (family, new Lazy<object>(make, LazyThreadSafetyMode.ExecutionAndPublication)));
    }

    /// <summary>
    /// Adds a picture that nothing edits: once on the GPU its CPU pixels may go, and <paramref name="draw"/> makes
    /// them again (the forge's art comes out the same every time) should anything read them later.
    /// </summary>
    public void AddPicture(string family, string path, Func<Texture> draw) => AddPicture(family, path, draw, draw);

    /// <summary>
    /// Adds a picture as <see cref="AddPicture(string, string, Func{Texture})"/> does, first made by
    /// <paramref name="draw"/> (which may share its work with other pictures) and made again by
    /// <paramref name="drawAgain"/>, which must give a new texture with the same pixels.
    /// </summary>
    public void AddPicture(string family, string path, Func<Texture> draw, Func<Texture> drawAgain) =>
        Add(family, path, () =>
        {
            var texture = draw();
            texture.ReleasePixelsAfterUpload(drawAgain);
            return new Sprite(path, texture);
        });

    /// <summary>
    /// Lets the pixels go of pictures that were made (a hidden window's art, made with its scene) but were never
    /// on screen; each is made again when first drawn or read. Gives the bytes let go.
    /// </summary>
    public long LetUnshownPicturesGo()
    {
        long bytes = 0;
        foreach (var (_, made) in entries.Values)
        {
            if (made.IsValueCreated && made.Value is Sprite { Texture: { ReleasesPixelsAfterUpload: true, HoldsPixels: true, WasUploaded: false } texture })
            {
                texture.DropPixelsIfReleased();
                bytes += texture.Width * texture.Height * 4L;
            }
        }

        return bytes;
    }

    /// <summary>The resource at a path, made now if nobody made it yet; null for an unknown path.</summary>
    public object? Get(string path) => entries.TryGetValue(path, out var entry) ? entry.Made.Value : null;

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

    /// <summary>
    /// Makes the given resources on a few low-priority background threads, in order, so that slow ones (the music)
    /// are ready before the game asks. A request for one still being made waits for it, and one not reached yet
    /// is made on the spot; the first call starts the threads, later calls do nothing.
    /// </summary>
    public void WarmInBackground(IReadOnlyList<string> paths, int threads = 3)
    {
        lock (gate)
        {
            if (warming)
                return;
            warming = true;
        }

        MakeInBackground(paths, threads).ContinueWith(_ => warmed.TrySetResult(), TaskScheduler.Default);
    }

    /// <summary>
    /// Makes the resources at the given paths (unknown ones are passed over) on a few low-priority background
    /// threads, taking them in order; done once all are made. Each is still made once: one being made by another
    /// thread, or asked for by the game meanwhile, is waited for rather than made twice. A failure is kept by its
    /// entry and raised again, on the game's own thread, when the game asks for it.
    /// </summary>
    public Task MakeInBackground(IEnumerable<string> paths, int threads = 3)
    {
        var queue = new System.Collections.Concurrent.ConcurrentQueue<string>(paths.Where(entries.ContainsKey).Distinct(StringComparer.Ordinal));
        if (queue.IsEmpty)
            return Task.CompletedTask;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var count = Math.Clamp(Math.Min(Math.Min(threads, Environment.ProcessorCount - 1), queue.Count), 1, Math.Max(1, threads));
        var running = count;
        for (var i = 0; i < count; i++)
        {
            var thread = new Thread(() =>
            {
                while (queue.TryDequeue(out var path))
                {
                    try
                    {
                        Get(path);
                    }
                    catch (Exception)
                    {
                        // the entry keeps the failure and raises it again, on the game's own thread, when asked
                    }
                }

                if (Interlocked.Decrement(ref running) == 0)
                    done.TrySetResult();
            })
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "asset forge maker",
            };
            thread.Start();
        }

        return done.Task;
    }

    /// <summary>The paths of every resource of the families <paramref name="family"/> picks, in the catalog's order.</summary>
    public IReadOnlyList<string> PathsOf(Func<string, bool> family) => [.. entries.Where(e => family(e.Value.Family)).Select(e => e.Key)];
}
