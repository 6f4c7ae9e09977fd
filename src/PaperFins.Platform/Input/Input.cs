using System.Numerics;

namespace PaperFins.Platform;

/// <summary>What the player's input looks like this frame, as the host reported it.</summary>
public static class Input
{
    /// <summary>The pointer position in world units.</summary>
    public static Vector2 PointerPosition { get; internal set; }

    /// <summary>True while the pointer button is down.</summary>
    public static bool PointerHeld { get; internal set; }

    /// <summary>True in the frame the pointer went down.</summary>
    public static bool PointerPressed { get; internal set; }

    /// <summary>True in the frame the pointer went up.</summary>
    public static bool PointerReleased { get; internal set; }

    /// <summary>True in the frame the back key (Escape, or the mouse's back button) went down.</summary>
    public static bool BackKeyPressed { get; internal set; }

    internal static void Set(in PointerInput pointer, bool back)
    {
        PointerPosition = pointer.Position;
        PointerHeld = pointer.Held;
        PointerPressed = pointer.Pressed;
        PointerReleased = pointer.Released;
        BackKeyPressed = back;
    }

    /// <summary>Forgets the pointer's state (the title does this at start).</summary>
    public static void ResetPointer()
    {
        PointerHeld = false;
        PointerPressed = false;
        PointerReleased = false;
    }
}
