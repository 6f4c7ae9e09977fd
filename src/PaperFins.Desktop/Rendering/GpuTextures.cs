using PaperFins.Platform;
using Raylib_cs;
using PixelFormat = Raylib_cs.PixelFormat;

namespace PaperFins.Desktop;

/// <summary>
/// The GPU copies of the engine's textures. A texture is uploaded when first drawn and again only after an
/// apply, and then only the applied block (rows stay bottom-up: the renderer's texture coordinates count
/// from the bottom too). A copy gets mipmaps and trilinear filtering the first time it is drawn clearly
/// smaller than its pixels, so a fish far away stays smooth while the backdrop and the buttons, drawn about
/// one to one, cost no smaller levels. A texture marked for it lets its CPU pixels go once they are here.
/// Copies not drawn for a while are freed, or kept while their picture lives if it has no pixels left.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Platform.Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Platform.Texture, Entry> silhouettes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Platform.Texture> stale = [];
    private readonly ParkedCopies<Entry> parked = new(e => Raylib.UnloadTexture(e.Gpu), e => e.Bytes);
    private byte[] scratch = [];
    private long frame;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int Width;
        public int Height;
        public long LastUsed;
        public int Level;

        public long Bytes => Gpu.Width * (long)Gpu.Height * (Gpu.Mipmaps > 1 ? 16 : 12) / 3;
    }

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

    /// <summary>
    /// The GPU texture to draw, uploading what changed since the last frame it was drawn in; <paramref name="shrink"/>
    /// is how many of its texels fall on one screen pixel where it is drawn.
    /// </summary>
    public Texture2D Get(Platform.Texture texture, float shrink = 1f)
    {
        if (!entries.TryGetValue(texture, out var e) && parked.TryTake(texture, out e))
            entries[texture] = e;
        if (e is null)
        {
            e = new Entry();
            entries[texture] = e;
            Upload(texture, e, LevelFor(texture, shrink));
        }
        else if (e.Version != texture.Version)
        {
            var block = texture.TakeUploadRect();
            if (e.Width != texture.Width || e.Height != texture.Height || (e.Level > 0 && !block.IsEmpty))
                Upload(texture, e, LevelFor(texture, shrink));
            else if (!block.IsEmpty)
                Update(ref e.Gpu, texture, block);
            e.Version = texture.Version;
        }
        else if (e.Level > 0 && shrink / (1 << e.Level) < RefineBelow)
        {
            // Drawn larger than the halved copy can show: up again with the detail it now needs.
            Upload(texture, e, LevelFor(texture, shrink));
        }

        if (shrink / (1 << e.Level) >= MipmapShrink && e.Gpu.Mipmaps <= 1)
            AddMipmaps(ref e.Gpu);
        e.LastUsed = frame;
        return e.Gpu;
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
    private void Upload(Platform.Texture texture, Entry e, int level)
    {
        var mipmaps = e.Gpu.Id != 0 && e.Gpu.Mipmaps > 1;
        if (e.Gpu.Id != 0)
        {
            // Quads drawn earlier in this frame may still point at the old copy.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(e.Gpu);
        }

        texture.TakeUploadRect();
        var bytes = Prepare(texture, new RectInt(0, 0, texture.Width, texture.Height));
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

    /// <summary>The texture's shape in white, for outlines; made again whenever the texture changes.</summary>
    public Texture2D GetSilhouette(Platform.Texture texture)
    {
        if (silhouettes.TryGetValue(texture, out var e) && e.Version == texture.Version && e.Width == texture.Width && e.Height == texture.Height)
        {
            e.LastUsed = frame;
            return e.Gpu;
        }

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
        e = new Entry { Gpu = gpu, Version = texture.Version, Width = texture.Width, Height = texture.Height, LastUsed = frame };
        silhouettes[texture] = e;
        return e.Gpu;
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

    private static unsafe Texture2D Load(byte[] premultiplied, int width, int height)
    {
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
    private static void AddMipmaps(ref Texture2D gpu)
    {
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
    }

    private unsafe void Update(ref Texture2D gpu, Platform.Texture texture, RectInt block)
    {
        var bytes = Prepare(texture, block);
        fixed (byte* p = bytes)
            Raylib.UpdateTextureRec(gpu, new Rectangle(block.X, block.Y, block.Width, block.Height), p);
        // The smaller levels are made from the new pixels on the GPU.
        if (gpu.Mipmaps > 1)
            Raylib.GenTextureMipmaps(ref gpu);
    }

    private byte[] Prepare(Platform.Texture texture, RectInt block)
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
