using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// Maps the world (450 units high, centred on 0, y up) onto the window's pixels. A window at 16:9 or wider
/// shows the full height and as much width as fits; a narrower one is letterboxed top and bottom so that
/// 800 units of width stay visible. The game sees the drawn area as its screen.
/// </summary>
public readonly struct ScreenCamera
{
    /// <summary>World units always visible from the bottom of the screen to the top.</summary>
    public const float WorldHeight = 450f;

    /// <summary>World units always visible across (the letterbox keeps them on a narrow window).</summary>
    public const float WorldWidth = 800f;

    private ScreenCamera(int windowWidth, int windowHeight, float pixelsPerUnit, int viewX, int viewY, int viewWidth, int viewHeight)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        PixelsPerUnit = pixelsPerUnit;
        ViewX = viewX;
        ViewY = viewY;
        ViewWidth = viewWidth;
        ViewHeight = viewHeight;
    }

    /// <summary>The camera for a window of this many pixels (the framebuffer's, so HiDPI stays crisp).</summary>
    public static ScreenCamera For(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowWidth * WorldHeight >= windowHeight * WorldWidth)
            return new ScreenCamera(windowWidth, windowHeight, windowHeight / WorldHeight, 0, 0, windowWidth, windowHeight);

        var scale = windowWidth / WorldWidth;
        var viewHeight = Math.Max(1, (int)MathF.Round(WorldHeight * scale));
        return new ScreenCamera(windowWidth, windowHeight, scale, 0, (windowHeight - viewHeight) / 2, windowWidth, viewHeight);
    }

    /// <summary>
    /// The camera that shows at least <paramref name="worldWidth"/> units across (a whole bowl in a long strip):
    /// the full height where that fits, else letterboxed top and bottom with the width filled.
    /// </summary>
    public static ScreenCamera ShowingWidth(int windowWidth, int windowHeight, float worldWidth)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        worldWidth = Math.Max(worldWidth, WorldWidth);
        if (windowWidth * WorldHeight >= windowHeight * worldWidth)
            return For(windowWidth, windowHeight);
        var scale = windowWidth / worldWidth;
        var viewHeight = Math.Max(1, (int)MathF.Round(WorldHeight * scale));
        return new ScreenCamera(windowWidth, windowHeight, scale, 0, (windowHeight - viewHeight) / 2, windowWidth, viewHeight);
    }

    /// <summary>The window's width in pixels.</summary>
    public int WindowWidth { get; }

    /// <summary>The window's height in pixels.</summary>
    public int WindowHeight { get; }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The drawn area inside the window (the rest is letterbox), in pixels from the top-left.</summary>
    public int ViewX { get; }

    /// <inheritdoc cref="ViewX"/>
    public int ViewY { get; }

    /// <inheritdoc cref="ViewX"/>
    public int ViewWidth { get; }

    /// <inheritdoc cref="ViewX"/>
    public int ViewHeight { get; }

    /// <summary>World units visible across the drawn area.</summary>
    public float VisibleWidth => ViewWidth / PixelsPerUnit;

    /// <summary>A world point in window pixels (top-left origin, y down).</summary>
    public Vector2 WorldToPixel(Vector2 world) =>
        new(ViewX + ViewWidth * 0.5f + world.X * PixelsPerUnit, ViewY + ViewHeight * 0.5f - world.Y * PixelsPerUnit);

    /// <summary>A window pixel in world units.</summary>
    public Vector2 PixelToWorld(Vector2 pixel) =>
        new((pixel.X - ViewX - ViewWidth * 0.5f) / PixelsPerUnit, (ViewY + ViewHeight * 0.5f - pixel.Y) / PixelsPerUnit);
}
