using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// The pointer in screen coordinates, for moving and resizing the window under it: the window library gives the
/// pointer relative to the window only as of the last motion it saw, which is stale the moment the window moves.
/// </summary>
internal static partial class PointerOnScreen
{
    public static Vector2 Now()
    {
        if (OperatingSystem.IsLinux() && X11Events.PointerOnScreen() is { } x11)
            return new Vector2(x11.X, x11.Y);
        if (OperatingSystem.IsWindows())
        {
            try
            {
                if (GetCursorPos(out var p))
                    return new Vector2(p.X, p.Y);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Fall through to the library's own figure.
            }
        }

        return Raylib.GetWindowPosition() + Raylib.GetMousePosition();
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Point
    {
        public int X, Y;
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetCursorPos(out Point point);
}
