using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// Shows a sprite, or a texture as a raw image, centred on its object (or around <see cref="Pivot"/>),
/// tinted and sized. Without a <see cref="Size"/> the picture takes its sprite's own size. Draw order is
/// (layer, order, tree order); a picture without a layer takes the nearest <see cref="SceneObject.LayerOverride"/>
/// above it, or <see cref="DrawLayer.Game01"/>.
/// </summary>
public sealed class Picture : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>A texture shown whole (a raw image); takes precedence over <see cref="Sprite"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Tint multiplied with the picture's colours; its alpha fades the picture.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Size in local units; null means the sprite's or texture's own pixel size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Where the object's origin lies on the picture, 0..1 from the lower-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public DrawLayer? Layer { get; set; }

    public int Order { get; set; }

    /// <summary>Named float parameters of the picture's material, for shaders that read them.</summary>
    public Dictionary<string, float> FloatParameters { get; private set; } = [];

    /// <summary>Named colour parameters of the picture's material.</summary>
    public Dictionary<string, Color> ColorParameters { get; private set; } = [];

    /// <summary>The size drawn, in local units.</summary>
    public Vector2 DrawSize =>
        Size ?? (Texture is not null ? new Vector2(Texture.Width, Texture.Height)
            : Sprite is not null ? new Vector2(Sprite.Width, Sprite.Height) : Vector2.Zero);

    /// <summary>The sprite's own size, as an image's "set native size" would give.</summary>
    public void SetNativeSize() => Size = null;

    internal override void AfterClone()
    {
        FloatParameters = new Dictionary<string, float>(FloatParameters);
        ColorParameters = new Dictionary<string, Color>(ColorParameters);
    }
}
