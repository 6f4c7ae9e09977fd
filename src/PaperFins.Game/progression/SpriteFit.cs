using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>Shows a picture from a sprite path at the sprite's own size times a scale, or hides it.</summary>
public static class SpriteFit
{
    public static void Show(Picture? img, string path, float scale)
    {
        if (img is null)
            return;
        var sprite = Resources.Load<Sprite>(path);
        img.Sprite = sprite;
        img.Size = sprite is null ? null : new Vector2(sprite.Width * scale, sprite.Height * scale);
        img.Enabled = true;
    }

    public static void Hide(Picture? img)
    {
        if (img is not null)
            img.Enabled = false;
    }
}
