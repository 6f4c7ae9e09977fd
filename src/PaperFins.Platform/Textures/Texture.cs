namespace PaperFins.Platform;

/// <summary>
/// A CPU-side RGBA8 picture (straight, not premultiplied alpha). Pixel rows count from the bottom
/// edge, as the world's y axis does, so pixel (x, y) sits at world offset (x, y) from the lower-left
/// corner. Writes change only the CPU copy; <see cref="Apply"/> publishes them for upload.
/// </summary>
public sealed class Texture
{
    /// <summary>The largest side a texture may have; larger PNGs are refused when decoding.</summary>
    public const int MaxSide = 4096;

    private RectInt pending;
    private RectInt unuploaded;

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width} x {height} is outside 1..{MaxSide}");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        unuploaded = new RectInt(0, 0, width, height);
        Version = 1;
    }

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA bytes, row 0 at the bottom. Hot loops write here directly and then call <see cref="MarkChanged"/>.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Goes up on every <see cref="Apply"/>; the renderer uploads when it sees a new value.</summary>
    public int Version { get; private set; }

    /// <summary>The index of pixel (x, y)'s red byte in <see cref="Pixels"/>.</summary>
    public int IndexOf(int x, int y) => (y * Width + x) * 4;

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The pixel at (x, y); coordinates outside are clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = IndexOf(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Writes one pixel; outside the texture it does nothing.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (!Contains(x, y))
            return;
        var i = IndexOf(x, y);
        Pixels[i] = Color.ToByte(color.r);
        Pixels[i + 1] = Color.ToByte(color.g);
        Pixels[i + 2] = Color.ToByte(color.b);
        Pixels[i + 3] = Color.ToByte(color.a);
        MarkChanged(x, y, 1, 1);
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    /// <summary>A block of pixels, row by row from its bottom; the block must lie inside the texture.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                var i = IndexOf(x + col, y + row);
                result[row * blockWidth + col] = Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
            }
        }

        return result;
    }

    /// <summary>Writes all pixels from an array laid out as <see cref="GetPixels()"/> gives it.</summary>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, Width, Height, colors);

    /// <summary>Writes a block of pixels; the block must lie inside the texture.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length < blockWidth * blockHeight)
            throw new ArgumentException("too few colours for the block", nameof(colors));
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                var c = colors[row * blockWidth + col];
                var i = IndexOf(x + col, y + row);
                Pixels[i] = Color.ToByte(c.r);
                Pixels[i + 1] = Color.ToByte(c.g);
                Pixels[i + 2] = Color.ToByte(c.b);
                Pixels[i + 3] = Color.ToByte(c.a);
            }
        }

        MarkChanged(x, y, blockWidth, blockHeight);
    }

    /// <summary>Fills the whole texture with one colour.</summary>
    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = a;
        }

        MarkChanged(0, 0, Width, Height);
    }

    /// <summary>Notes that a block of <see cref="Pixels"/> was written directly.</summary>
    public void MarkChanged(int x, int y, int blockWidth, int blockHeight) =>
        pending = pending.Union(new RectInt(x, y, blockWidth, blockHeight).Intersect(new RectInt(0, 0, Width, Height)));

    /// <summary>Publishes the changes since the last apply so that the screen shows them.</summary>
    public void Apply()
    {
        unuploaded = unuploaded.Union(pending);
        pending = default;
        Version++;
    }

    /// <summary>For the renderer: the applied area not yet uploaded, which it then forgets.</summary>
    public RectInt TakeUploadRect()
    {
        var r = unuploaded;
        unuploaded = default;
        return r;
    }

    /// <summary>Takes a new size, keeping the pixel array when the size stays; all of it counts as changed.</summary>
    private byte[] Resize(int width, int height)
    {
        if (width != Width || height != Height)
            Pixels = new byte[width * height * 4];
        Width = width;
        Height = height;
        pending = new RectInt(0, 0, Width, Height);
        unuploaded = new RectInt(0, 0, Width, Height);
        Version++;
        return Pixels;
    }

    /// <summary>Replaces size and pixels with those of another texture.</summary>
    public void CopyFrom(Texture other)
    {
        Width = other.Width;
        Height = other.Height;
        Pixels = (byte[])other.Pixels.Clone();
        pending = new RectInt(0, 0, Width, Height);
        unuploaded = new RectInt(0, 0, Width, Height);
        Version++;
    }

    /// <summary>
    /// Decodes PNG bytes into this texture, taking the picture's size. A picture that does not
    /// decode or is larger than the bounds leaves the texture as it was and gives false.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> png, int maxWidth = MaxSide, int maxHeight = MaxSide)
    {
        if (!PngCodec.TryDecode(png, maxWidth, maxHeight, Resize, out var error))
        {
            DebugLog.Warning($"texture '{Name}': {error}");
            return false;
        }

        return true;
    }

    /// <summary>Encodes the pixels as a PNG.</summary>
    public byte[] EncodeToPng() => PngCodec.Encode(this);

    public Texture Clone()
    {
        var copy = new Texture(Width, Height, Name);
        Buffer.BlockCopy(Pixels, 0, copy.Pixels, 0, Pixels.Length);
        return copy;
    }

    private void CheckBlock(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > Width || y + h > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"block {x},{y} {w}x{h} is outside the {Width}x{Height} texture");
    }
}
