using PaperFins.Platform;
using Raylib_cs;
using PixelFormat = Raylib_cs.PixelFormat;

namespace PaperFins.Desktop;

/// <summary>
/// The GPU copies of the engine's textures, made while a frame is being prepared and never while its quads
/// are batched. A texture is uploaded when first drawn and again only after an apply, and then only the
/// applied block (rows stay bottom-up: the renderer's texture coordinates count from the bottom too). A copy
/// gets mipmaps and trilinear filtering the first time it is drawn clearly smaller than its pixels, so a fish
/// far away stays smooth while the backdrop and the buttons, drawn about one to one, cost no smaller levels;
/// the levels are made here from the pixels and go up with them. A picture that let its pixels go and must go
/// up again has them made again in the background, its old copy (or nothing, for a first one) showing meanwhile.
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
    private readonly Dictionary<Platform.Texture, Task> remaking = new(ReferenceEqualityComparer.Instance);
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
            if (!PixelsReady(texture) || !Budget.MayStart())
                return null;
            var started = UploadBudget.Start();
            e = new GpuCopy();
            entries[texture] = e;
            var level = LevelFor(texture, shrink);
            Upload(texture, e, level, NeedsMipmaps(level, shrink));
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
                // An edit (a stroke on the paper, a label written again) always goes up in the frame it was made;
                // a copy with smaller levels goes up whole, its levels made again from the new pixels.
                var started = UploadBudget.Start();
                if (e.Gpu.Mipmaps > 1)
                    Upload(texture, e, 0, mipmaps: true);
                else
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

        if (NeedsMipmaps(e.Level, shrink) && e.Gpu.Mipmaps <= 1 && PixelsReady(texture) && Budget.MayStart())
        {
            // Drawn smaller now than when it went up: up again with its smaller levels (the old copy until then).
            var started = UploadBudget.Start();
            Upload(texture, e, e.Level, mipmaps: true);
            Budget.Spend(started);
        }

        e.LastUsed = frame;
        return e;
    }

    private static bool NeedsMipmaps(int level, float shrink) => shrink / (1 << level) >= MipmapShrink;

    private bool Reupload(Platform.Texture texture, GpuCopy e, float shrink)
    {
        if (!PixelsReady(texture) || !Budget.MayStart())
            return false;
        var started = UploadBudget.Start();
        var level = LevelFor(texture, shrink);
        Upload(texture, e, level, e.Gpu.Mipmaps > 1 || NeedsMipmaps(level, shrink));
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

    /// <summary>
    /// Uploads the whole texture, halved <paramref name="level"/> times, in place of any copy the entry had; with
    /// <paramref name="mipmaps"/> its smaller levels go up with it.
    /// </summary>
    private void Upload(Platform.Texture texture, GpuCopy e, int level, bool mipmaps)
    {
        if (e.Gpu.Id != 0)
            Raylib.UnloadTexture(e.Gpu);

        texture.TakeUploadRect();
        e.Pending = default;
        var bytes = Premultiply(texture, new RectInt(0, 0, texture.Width, texture.Height), mipmaps);
        int w = texture.Width, h = texture.Height;
        for (var i = 0; i < level; i++)
            (w, h) = PixelCopy.HalveInPlace(bytes, w, h);
        e.Gpu = Load(bytes, w, h, mipmaps ? PixelCopy.MakeChain(bytes, w, h) : 1);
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
        if ((same && e!.Version == texture.Version) || !PixelsReady(texture) || !Budget.MayStart())
        {
            if (!same)
                return null;
            e!.LastUsed = frame;
            return e;
        }

        var started = UploadBudget.Start();
        if (e is not null)
            Raylib.UnloadTexture(e.Gpu);
        var size = PixelCopy.ChainBytes(texture.Width, texture.Height);
        if (scratch.Length < size)
            scratch = new byte[size];
        PixelCopy.Silhouette(texture.Pixels, scratch, texture.Width * texture.Height);
        LetPixelsGo(texture);
        UploadedBytes += size;
        var gpu = Load(scratch, texture.Width, texture.Height, PixelCopy.MakeChain(scratch, texture.Width, texture.Height));
        e = new GpuCopy { Gpu = gpu, Version = texture.Version, Width = texture.Width, Height = texture.Height, LastUsed = frame };
        silhouettes[texture] = e;
        Budget.Spend(started);
        return e;
    }

    /// <summary>
    /// True when the texture's pixels are here to go up. A picture that let them go has them made again off the
    /// window's thread (the art forge and a saved drawing make them from any thread, and the same every time):
    /// false until they are there, so that no frame waits for a picture to be painted or decoded.
    /// </summary>
    private bool PixelsReady(Platform.Texture texture)
    {
        if (remaking.TryGetValue(texture, out var made))
        {
            // The pixels may be there a moment before the work is seen done: its end is waited for all the same.
            if (!made.IsCompleted)
                return false;
            // A maker that failed fails again here, on the window's thread, as a read of the pixels would.
            remaking.Remove(texture);
            return true;
        }

        if (texture.HoldsPixels || !texture.ReleasesPixelsAfterUpload)
            return true;
        remaking[texture] = Task.Factory.StartNew(static t => ((Platform.Texture)t!).Pixels, texture, CancellationToken.None, TaskCreationOptions.None, TaskScheduler.Default);
        return false;
    }

    /// <summary>Pictures whose pixels are being made again in the background (for tests).</summary>
    public int PicturesBeingMadeAgain => remaking.Count;

    private void LetPixelsGo(Platform.Texture texture)
    {
        if (!texture.ReleasesPixelsAfterUpload || !texture.HoldsPixels)
            return;
        texture.DropPixelsIfReleased();
        PixelBytesLetGo += texture.Width * texture.Height * 4L;
    }

    /// <summary>
    /// Lets go of the upload buffer when it has grown larger than <see cref="KeptScratchBytes"/> (for the largest
    /// picture so far); it grows again when needed. One of about that size stays: a bowl whose fish go up again now
    /// and then would make it anew after every settle.
    /// </summary>
    public void ForgetScratch()
    {
        if (scratch.Length > KeptScratchBytes)
            scratch = [];
    }

    /// <summary>The upload buffer a settle leaves: room for a fish drawing (520 x 366) with its smaller levels.</summary>
    public const int KeptScratchBytes = 1 << 20;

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
        // Pictures made again for a frame that no longer draws them: they keep their pixels until drawn or gone.
        stale.Clear();
        foreach (var (texture, made) in remaking)
        {
            if (made.IsCompleted)
                stale.Add(texture);
        }

        foreach (var texture in stale)
            remaking.Remove(texture);
    }

    /// <summary>
    /// Makes a GPU copy of <paramref name="levels"/> levels laid one after the other. The smaller levels are made
    /// here rather than by the GPU: a software renderer compiles code of its own the first time it makes them for
    /// each kind of picture, a pause of tens of milliseconds in whatever frame meets it.
    /// </summary>
    private unsafe Texture2D Load(byte[] premultiplied, int width, int height, int levels)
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
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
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
    }

    /// <summary>The block premultiplied into the scratch buffer, with room after it for its smaller levels if asked.</summary>
    private byte[] Premultiply(Platform.Texture texture, RectInt block, bool roomForLevels = false)
    {
        var size = block.Width * block.Height * 4;
        var room = roomForLevels ? PixelCopy.ChainBytes(block.Width, block.Height) : size;
        if (scratch.Length < room)
            scratch = new byte[room];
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
