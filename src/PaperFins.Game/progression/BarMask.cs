using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Game.Progression;

/// <summary>A fill bar drawn through a mask whose left edge stays at its object while its width changes.</summary>
public static class BarMask
{
    public static void SetWidth(Mask? mask, float width, float height)
    {
        if (mask is null)
            return;
        var size = new Vector2(Math.Max(width, 0f), height);
        if (mask.Size == size)
            return;
        mask.Size = size;
        mask.Offset = new Vector2(size.X * 0.5f, 0f);
    }
}
