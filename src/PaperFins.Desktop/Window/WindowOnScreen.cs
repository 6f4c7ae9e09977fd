namespace PaperFins.Desktop;

/// <summary>A rectangle in screen coordinates: a monitor, or a window's drawn area.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public long OverlapArea(ScreenRect other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    public bool Contains(ScreenRect other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;
}

/// <summary>
/// Where a remembered window goes on the monitors there are now: a window wholly on a monitor stays put; any
/// other is moved inside the monitor that shows most of it (the nearest one when none shows any of it), and
/// shrunk to that monitor when it is bigger, so a changed screen or a hand-edited settings file never opens
/// the game half off screen.
/// </summary>
internal static class WindowOnScreen
{
    /// <summary>The rectangle to open <paramref name="saved"/> at; unchanged when there are no monitors to go by.</summary>
    public static ScreenRect Place(IReadOnlyList<ScreenRect> monitors, ScreenRect saved)
    {
        if (monitors.Count == 0)
            return saved;
        foreach (var monitor in monitors)
        {
            if (monitor.Contains(saved))
                return saved;
        }

        var home = Home(monitors, saved);
        int width = Math.Min(saved.Width, home.Width), height = Math.Min(saved.Height, home.Height);
        return new ScreenRect(
            Math.Clamp(saved.X, home.X, home.Right - width),
            Math.Clamp(saved.Y, home.Y, home.Bottom - height),
            width,
            height);
    }

    /// <summary>
    /// Where the first window goes (nothing remembered): the size asked for, shrunk with its shape kept until
    /// it fits <paramref name="room"/> (never grown), centred in it.
    /// </summary>
    public static ScreenRect FitFirst(ScreenRect room, int width, int height)
    {
        int w = width, h = height;
        if (w > room.Width || h > room.Height)
        {
            // The side that runs out of room first decides; the other follows the shape.
            if ((long)room.Width * height <= (long)room.Height * width)
                (w, h) = (room.Width, (int)Math.Round((double)room.Width * height / width));
            else
                (w, h) = ((int)Math.Round((double)room.Height * width / height), room.Height);
        }

        return new ScreenRect(room.X + ((room.Width - w) / 2), room.Y + ((room.Height - h) / 2), Math.Max(1, w), Math.Max(1, h));
    }

    /// <summary>The monitor showing most of the window; with none showing any, the one nearest its centre (the first on a tie).</summary>
    private static ScreenRect Home(IReadOnlyList<ScreenRect> monitors, ScreenRect saved)
    {
        var best = monitors[0];
        var bestArea = best.OverlapArea(saved);
        foreach (var monitor in monitors)
        {
            var area = monitor.OverlapArea(saved);
            if (area > bestArea)
                (best, bestArea) = (monitor, area);
        }

        if (bestArea > 0)
            return best;
        var bestDistance = long.MaxValue;
        long cx = saved.X + (saved.Width / 2), cy = saved.Y + (saved.Height / 2);
        foreach (var monitor in monitors)
        {
            long dx = Math.Max(0, Math.Max(monitor.X - cx, cx - monitor.Right));
            long dy = Math.Max(0, Math.Max(monitor.Y - cy, cy - monitor.Bottom));
            var distance = (dx * dx) + (dy * dy);
            if (distance < bestDistance)
                (best, bestDistance) = (monitor, distance);
        }

        return best;
    }
}
