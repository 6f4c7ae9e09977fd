namespace PaperFins.Platform;

/// <summary>
/// A picture loaded by path: a texture (or a part of it) with its own width and height. One world unit is
/// one pixel, so a sprite shown at scale 1 covers <see cref="Width"/> x <see cref="Height"/> units.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture) : this(name, texture, new RectInt(0, 0, texture.Width, texture.Height)) { }

    public Sprite(string name, Texture texture, RectInt rect)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The part of the texture this sprite shows, in texture pixels (rows from the bottom).</summary>
    public RectInt Rect { get; }

    public int Width => Rect.Width;

    public int Height => Rect.Height;
}
