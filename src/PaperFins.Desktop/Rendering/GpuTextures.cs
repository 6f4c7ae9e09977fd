using PaperFins.Platform;
using Raylib_cs;
using PixelFormat = Raylib_cs.PixelFormat;

namespace PaperFins.Desktop;

/// <summary>
/// The GPU copies of the engine's textures, made while a frame is being prepared and never while its quads
/// are batched. A texture is uploaded when first drawn and again only after an apply, and then only the
/// applied block (rows stay bottom-up: the renderer's texture coordinates count from the bottom too). A copy
/// gets mipmaps and trilinear filtering the first time it is drawn clearly smaller than its pixels, so a fish
/// far away stays smooth while the backdrop and the buttons, drawn about one to one, cost no smaller levels.
/// New copies, whole uploads and smaller levels share the frame's <see cref="UploadBudget"/>: what does not
/// fit waits for the next frame (a picture with no copy yet is not drawn until then; one with a copy keeps
/// showing it). A texture marked for it lets its CPU pixels go once they are here. Copies not drawn for a
/// while are freed, or kept while their picture lives if it has no pixels left.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Platform.Texture, GpuCopy> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Platform.Texture, GpuCopy> silhouettes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Platform.Texture> stale = [];
    private readonly ParkedCopies<GpuCopy> parked = new(e => Raylib.UnloadTexture(e.Gpu), e => e.Bytes);
    private byte[] scratch = [];
    private long frame;

    public GpuTextures(UploadBudget budget) => Budget = budget;

    /// <summary>The frame's share of time for new copies, shared with the labels' rasterising.</summary>
    public UploadBudget Budget { get; }

    /// <summary>Bytes sent to the GPU since start (for tests and measurements).</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>Bytes of CPU pixels let go since start: garbage that has often grown old before it is let go.</summary>
    public long PixelBytesLetGo { get; private set; }

    /// <summary>Drawn this many texels to a screen pixel or more, a picture needs its smaller levels.</summary>
    public const float MipmapShrink = 1.2f;

    /// <summary>A halved copy drawn larger than this (texels to a pixel) is uploaded again with more detail.</summary>
    private const float RefineBelow = 0.9f;

    private const int MaxLevel = 3;
    private const int MinHalvedSide = 16;

    public int Count => entries.Count;

    /// <summary>Bytes the GPU copies take, the smaller levels and the outline shapes included.</summary>
    public long GpuBytes => entries.Values.Concat(silhouettes.Values).Sum(e => e.Bytes) + parked.Bytes;

    /// <summary>Bytes of CPU pixels the drawn pictures keep.</summary>
    public long CpuBytes => entries.Keys.Where(t => t.HoldsPixels).Sum(t => t.Width * t.Height * 4L);

    /// <summary>True when the texture's GPU copy has its smaller levels (for tests and measurements).</summary>
    public bool HasMipmaps(Platform.Texture texture) => entries.TryGetValue(texture, out var e) && e.Gpu.Mipmaps > 1;

    /// <summary>How many times the texture's GPU copy was halved (for tests and measurements).</summary>
    public int LevelOf(Platform.Texture texture) => entries.TryGetValue(texture, out var e) ? e.Level : -1;

    /// <summary>GL uploads made while quads were being batched; the renderer keeps this at 0 (for tests).</summary>
    public int UploadsWhileBatching { get; private set; }

    /// <summary>
    /// Set by the renderer around its batching pass: from then on nothing is uploaded, only copies made
    /// before are drawn.
    /// </summary>
    public bool Batching { get; set; }

    /// <summary>
    /// Makes the texture's GPU copy ready for this frame (before any quad is batched): uploads it, or what changed
    /// since, as far as the frame's budget allows. <paramref name="shrink"/> is how many of its texels fall on one
    /// screen pixel where it is drawn. Gives the copy to draw, or null when it has none yet (it waits for a later frame).
    /// </summary>
    public GpuCopy? Prepare(Platform.Texture texture, float shrink = 1f)
    {
        if (!entries.TryGetValue(texture, out var e) && parked.TryTake(texture, out e))
            entries[texture] = e;
        if (e is null)
        {
            if (!Budget.MayStart())
                return null;
            var started = UploadBudget.Start();
            e = new GpuCopy();
            entries[texture] = e;
            Upload(texture, e, LevelFor(texture, shrink));
            if (NeedsMipmaps(e, shrink))
                AddMipmaps(ref e.Gpu);
            Budget.Spend(started);
            e.LastUsed = frame;
            return e;
        }

        if (e.Version != texture.Version)
        {
            // Taken now and kept until uploaded, so that a block left for a later frame is not lost.
            e.Pending = e.Pending.Union(texture.TakeUploadRect());
            e.Version = texture.Version;
        }

        if (e.Width != texture.Width || e.Height != texture.Height)
        {
            // The old copy has another shape: nothing to draw until the new one is up.
            if (!Reupload(texture, e, shrink))
                return null;
        }
        else if (!e.Pending.IsEmpty)
        {
            if (e.Level > 0)
            {
                // A halved copy takes no block: up again whole, or the old picture for one more frame.
                Reupload(texture, e, shrink);
            }
            else
            {
                // An edit (a stroke on the paper, a label written again) always goes up in the frame it was made.
                var started = UploadBudget.Start();
                Update(ref e.Gpu, texture, e.Pending);
                e.Pending = default;
                Budget.Spend(started);
            }
        }
        else if (e.Level > 0 && shrink / (1 << e.Level) < RefineBelow)
        {
            // Drawn larger than the halved copy can show: up again with the detail it now needs.
            Reupload(texture, e, shrink);
        }

        if (NeedsMipmaps(e, shrink) && Budget.MayStart())
        {
            var started = UploadBudget.Start();
            AddMipmaps(ref e.Gpu);
            Budget.Spend(started);
        }

        e.LastUsed = frame;
        return e;
    }

    private static bool NeedsMipmaps(GpuCopy e, float shrink) => shrink / (1 << e.Level) >= MipmapShrink && e.Gpu.Mipmaps <= 1;

    private bool Reupload(Platform.Texture texture, GpuCopy e, float shrink)
    {
        if (!Budget.MayStart())
            return false;
        var started = UploadBudget.Start();
        Upload(texture, e, LevelFor(texture, shrink));
        Budget.Spend(started);
        return true;
    }

    /// <summary>
    /// How many times a picture may be halved on the GPU where it is drawn this small: only a picture that nothing
    /// edits (block updates need every texel) and only as far as it is still drawn no larger than its copy.
    /// </summary>
    private static int LevelFor(Platform.Texture texture, float shrink)
    {
        if (!texture.ReleasesPixelsAfterUpload)
            return 0;
        var level = 0;
        while (level < MaxLevel && shrink >= 2 << level && texture.Width >> (level + 1) >= MinHalvedSide && texture.Height >> (level + 1) >= MinHalvedSide)
            level++;
        return level;
    }

    /// <summary>Uploads the whole texture, halved <paramref name="level"/> times, in place of any copy the entry had.</summary>
    private void Upload(Platform.Texture texture, GpuCopy e, int level)
    {
        var mipmaps = e.Gpu.Id != 0 && e.Gpu.Mipmaps > 1;
        if (e.Gpu.Id != 0)
            Raylib.UnloadTexture(e.Gpu);

        texture.TakeUploadRect();
        e.Pending = default;
        var bytes = Premultiply(texture, new RectInt(0, 0, texture.Width, texture.Height));
        int w = texture.Width, h = texture.Height;
        for (var i = 0; i < level; i++)
            (w, h) = PixelCopy.HalveInPlace(bytes, w, h);
        e.Gpu = Load(bytes, w, h);
        if (mipmaps)
            AddMipmaps(ref e.Gpu);
        e.Level = level;
        e.Version = texture.Version;
        e.Width = texture.Width;
        e.Height = texture.Height;
        // Only just after an upload: pixels read back since (and so made again) stay for their reader.
        LetPixelsGo(texture);
    }

    /// <summary>
    /// The texture's shape in white, for outlines, made ready for this frame; made again whenever the texture changes,
    /// as the budget allows (the old shape meanwhile, or none while there is none of this size).
    /// </summary>
    public GpuCopy? PrepareSilhouette(Platform.Texture texture)
    {
        var same = silhouettes.TryGetValue(texture, out var e) && e.Width == texture.Width && e.Height == texture.Height;
        if ((same && e!.Version == texture.Version) || !Budget.MayStart())
        {
            if (!same)
                return null;
            e!.LastUsed = frame;
            return e;
        }

        var started = UploadBudget.Start();
        if (e is not null)
            Raylib.UnloadTexture(e.Gpu);
        var size = texture.Width * texture.Height * 4;
        if (scratch.Length < size)
            scratch = new byte[size];
        PixelCopy.Silhouette(texture.Pixels, scratch, texture.Width * texture.Height);
        LetPixelsGo(texture);
        UploadedBytes += size;
        var gpu = Load(scratch, texture.Width, texture.Height);
        AddMipmaps(ref gpu);
        e = new GpuCopy { Gpu = gpu, Version = texture.Version, Width = texture.Width, Height = texture.Height, LastUsed = frame };
        silhouettes[texture] = e;
        Budget.Spend(started);
        return e;
    }

    private void LetPixelsGo(Platform.Texture texture)
    {
        if (!texture.ReleasesPixelsAfterUpload || !texture.HoldsPixels)
            return;
        texture.DropPixelsIfReleased();
        PixelBytesLetGo += texture.Width * texture.Height * 4L;
    }

    /// <summary>Lets go of the upload buffer, as large as the largest picture so far; it grows again when needed.</summary>
    public void ForgetScratch() => scratch = [];

    /// <summary>Frees a texture's GPU copy now (a label that was rasterised again).</summary>
    public void Release(Platform.Texture texture)
    {
        if (entries.Remove(texture, out var e) || parked.TryTake(texture, out e))
            Raylib.UnloadTexture(e.Gpu);
        if (silhouettes.Remove(texture, out var s))
            Raylib.UnloadTexture(s.Gpu);
    }

    /// <summary>
    /// Ends a frame: now and then frees the copies nobody drew for a while, or parks them where their pictures
    /// let their CPU pixels go (see <see cref="ParkedCopies{T}"/>).
    /// </summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
            return;
        stale.Clear();
        foreach (var (texture, e) in entries)
        {
            if (frame - e.LastUsed > ForgetAfterFrames && (!silhouettes.TryGetValue(texture, out var s) || frame - s.LastUsed > ForgetAfterFrames))
                stale.Add(texture);
        }

        foreach (var texture in stale)
        {
            if (texture.HoldsPixels)
            {
                Release(texture);
                continue;
            }

            entries.Remove(texture, out var e);
            if (silhouettes.Remove(texture, out var s))
                Raylib.UnloadTexture(s.Gpu);
            parked.Park(texture, e!);
        }

        parked.Sweep();
    }

    private unsafe Texture2D Load(byte[] premultiplied, int width, int height)
    {
        CountIfBatching();
        Texture2D gpu;
        fixed (byte* p = premultiplied)
        {
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Makes the smaller levels on the GPU from the full-size pixels, and filters between them.</summary>
    private void AddMipmaps(ref Texture2D gpu)
    {
        CountIfBatching();
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
    }

    private void CountIfBatching()
    {
        if (Batching)
            UploadsWhileBatching++;
    }

    private unsafe void Update(ref Texture2D gpu, Platform.Texture texture, RectInt block)
    {
        CountIfBatching();
        var bytes = Premultiply(texture, block);
        fixed (byte* p = bytes)
            Raylib.UpdateTextureRec(gpu, new Rectangle(block.X, block.Y, block.Width, block.Height), p);
        // The smaller levels are made from the new pixels on the GPU.
        if (gpu.Mipmaps > 1)
            Raylib.GenTextureMipmaps(ref gpu);
    }

    private byte[] Premultiply(Platform.Texture texture, RectInt block)
    {
        var size = block.Width * block.Height * 4;
        if (scratch.Length < size)
            scratch = new byte[size];
        PixelCopy.Premultiplied(texture.Pixels, texture.Width, block, scratch);
        UploadedBytes += size;
        return scratch;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values.Concat(silhouettes.Values))
            Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
        silhouettes.Clear();
        parked.Dispose();
    }
}

/// <summary>One picture's copy on the GPU; the renderer draws <see cref="Gpu"/> as it is when the quads are batched.</summary>
internal sealed class GpuCopy
{
    public Texture2D Gpu;
    public int Version;
    public int Width;
    public int Height;
    public long LastUsed;
    public int Level;

    /// <summary>Applied pixels not uploaded yet (left for a later frame).</summary>
    public RectInt Pending;

    public long Bytes => Gpu.Width * (long)Gpu.Height * (Gpu.Mipmaps > 1 ? 16 : 12) / 3;
}
