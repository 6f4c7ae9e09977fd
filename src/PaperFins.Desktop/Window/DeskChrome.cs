using System.Numerics;
using PaperFins.Game.Desktop;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>What a press in a desk window takes hold of, besides the bowl.</summary>
internal enum DeskHandle
{
    None,
    Close,
    Grip,
    Move,
}

/// <summary>
/// A desk window has no frame, so it draws its own small marks while the pointer is over it: a close mark in a top
/// corner and, on the corner bowl, a resize grip in the corner that faces the middle of the screen (the one
/// opposite the corner it sits in, so it grows away from the screen's edges). Places are in window pixels.
/// </summary>
internal static class DeskChrome
{
    /// <summary>The marks' size, and how far in from the window's edges they sit.</summary>
    public const int Mark = 20, Inset = 5;

    /// <summary>The corner of the window the corner bowl's grip is in: the one opposite the screen corner it sits in.</summary>
    public static DesktopSignals.CORNER GripCorner(DesktopSignals.CORNER corner) => corner switch
    {
        DesktopSignals.CORNER.BOTTOM_RIGHT => DesktopSignals.CORNER.TOP_LEFT,
        DesktopSignals.CORNER.BOTTOM_LEFT => DesktopSignals.CORNER.TOP_RIGHT,
        DesktopSignals.CORNER.TOP_RIGHT => DesktopSignals.CORNER.BOTTOM_LEFT,
        _ => DesktopSignals.CORNER.BOTTOM_RIGHT,
    };

    /// <summary>The close mark: in the top-right corner, or the top-left one where the grip is in the top right.</summary>
    public static ScreenRect CloseMark(DesktopSignals.DESK desk, DesktopSignals.CORNER corner, int width, int height)
    {
        var left = desk == DesktopSignals.DESK.CORNER && GripCorner(corner) == DesktopSignals.CORNER.TOP_RIGHT;
        return new ScreenRect(left ? Inset : width - Inset - Mark, Inset, Mark, Mark);
    }

    /// <summary>The corner bowl's resize grip; the strip has none (its size follows the monitor).</summary>
    public static ScreenRect? Grip(DesktopSignals.DESK desk, DesktopSignals.CORNER corner, int width, int height)
    {
        if (desk != DesktopSignals.DESK.CORNER)
            return null;
        var grip = GripCorner(corner);
        var right = grip is DesktopSignals.CORNER.TOP_RIGHT or DesktopSignals.CORNER.BOTTOM_RIGHT;
        var top = grip is DesktopSignals.CORNER.TOP_LEFT or DesktopSignals.CORNER.TOP_RIGHT;
        return new ScreenRect(right ? width - Inset - Mark : Inset, top ? Inset : height - Inset - Mark, Mark, Mark);
    }

    /// <summary>What a left press at <paramref name="at"/> (window pixels) takes hold of; <paramref name="alt"/> held makes any press a move.</summary>
    public static DeskHandle At(DesktopSignals.DESK desk, DesktopSignals.CORNER corner, int width, int height, Vector2 at, bool alt)
    {
        if (alt)
            return DeskHandle.Move;
        if (Holds(CloseMark(desk, corner, width, height), at))
            return DeskHandle.Close;
        return Grip(desk, corner, width, height) is { } grip && Holds(grip, at) ? DeskHandle.Grip : DeskHandle.None;
    }

    /// <summary>
    /// The corner bowl resized from <paramref name="start"/> by a drag of its grip by <paramref name="moved"/>
    /// pixels: the corner opposite the grip stays, the bowl keeps 16:9 and a width between a sixth and a half of
    /// <paramref name="monitor"/>'s, and it stays in <paramref name="work"/>.
    /// </summary>
    public static ScreenRect Resized(ScreenRect start, DesktopSignals.CORNER corner, Vector2 moved, ScreenRect monitor, ScreenRect work)
    {
        var grip = GripCorner(corner);
        var sx = grip is DesktopSignals.CORNER.TOP_RIGHT or DesktopSignals.CORNER.BOTTOM_RIGHT ? 1f : -1f;
        var sy = grip is DesktopSignals.CORNER.BOTTOM_LEFT or DesktopSignals.CORNER.BOTTOM_RIGHT ? 1f : -1f;
        // Along the diagonal: moving out along either side grows the bowl, as a framed window's corner does.
        var grow = ((sx * moved.X) + (sy * moved.Y * 16f / 9f)) / 2f;
        // At least a pixel asked, since nothing asked means the usual quarter.
        var width = DeskWindow.CornerWidth(monitor, work, Math.Max(1, (int)MathF.Round(start.Width + grow)));
        var height = Math.Min(work.Height, Math.Max(1, width * 9 / 16));
        var x = sx > 0 ? start.X : start.Right - width;
        var y = sy > 0 ? start.Y : start.Bottom - height;
        return DeskWindow.Inside(work, new ScreenRect(x, y, width, height));
    }

    /// <summary>Draws the close mark and the grip for a window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static void Draw(DesktopSignals.DESK desk, DesktopSignals.CORNER corner, int width, int height, float scale)
    {
        var ink = new Color(34, 28, 42, 220);
        var paper = new Color(255, 248, 232, 235);
        var close = Scaled(CloseMark(desk, corner, width, height), scale);
        var centre = new Vector2(close.X + (close.Width / 2f), close.Y + (close.Height / 2f));
        Raylib.DrawCircleV(centre, close.Width / 2f, ink);
        Raylib.DrawCircleV(centre, (close.Width / 2f) - (1.5f * scale), new Color(242, 109, 109, 235));
        var arm = close.Width * 0.22f;
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 2.5f * scale, paper);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 2.5f * scale, paper);

        if (Grip(desk, corner, width, height) is not { } g)
            return;
        var grip = Scaled(g, scale);
        var inward = GripCorner(corner);
        var right = inward is DesktopSignals.CORNER.TOP_RIGHT or DesktopSignals.CORNER.BOTTOM_RIGHT;
        var bottom = inward is DesktopSignals.CORNER.BOTTOM_LEFT or DesktopSignals.CORNER.BOTTOM_RIGHT;
        // Three ridges across the grip's outer corner, each drawn dark under light so it shows on any water.
        var tip = new Vector2(right ? grip.Right : grip.X, bottom ? grip.Bottom : grip.Y);
        var along = new Vector2(right ? -1f : 1f, 0f);
        var down = new Vector2(0f, bottom ? -1f : 1f);
        for (var i = 1; i <= 3; i++)
        {
            var reach = grip.Width * i / 3f;
            var a = tip + (along * reach);
            var b = tip + (down * reach);
            Raylib.DrawLineEx(a, b, 4f * scale, ink);
            Raylib.DrawLineEx(a, b, 2f * scale, paper);
        }
    }

    private static bool Holds(ScreenRect r, Vector2 at) => at.X >= r.X && at.X < r.Right && at.Y >= r.Y && at.Y < r.Bottom;

    private static ScreenRect Scaled(ScreenRect r, float scale) =>
        new((int)(r.X * scale), (int)(r.Y * scale), (int)(r.Width * scale), (int)(r.Height * scale));
}
