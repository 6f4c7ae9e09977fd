/*
 * Combines and clips pixel areas whose XMax and YMax are exclusive ends, which lets Texture gather
 * its changed areas into one rectangle.
 */
namespace PaperFins.Platform;

/// <summary>An integer rectangle; empty when its width or height is zero.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int XMax => X + Width;

    public int YMax => Y + Height;

    public RectInt Union(RectInt other)
    {
        if (IsEmpty)
            return other;
        if (other.IsEmpty)
            return this;
        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        // This is the bounding box, so it can cover pixels of neither: (0,0,1,1) with (3,3,1,1)
        // gives (0,0,4,4).
        return new RectInt(x, y, Math.Max(XMax, other.XMax) - x, Math.Max(YMax, other.YMax) - y);
    }

    public RectInt Intersect(RectInt other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var w = Math.Min(XMax, other.XMax) - x;
        var h = Math.Min(YMax, other.YMax) - y;
        return w <= 0 || h <= 0 ? default : new RectInt(x, y, w, h);
    }
}
