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

    private static readonly List<KeyStroke> Keys = [];

    /// <summary>Letter keys that went down since the last frame, oldest first (shortcuts such as Ctrl+Z).</summary>
    public static IReadOnlyList<KeyStroke> KeysPressed => Keys;

    /// <summary>True when this exact letter and modifier set went down since the last frame.</summary>
    public static bool WasPressed(char letter, KeyModifiers modifiers)
    {
        var wanted = KeyStroke.Of(letter, modifiers);
        foreach (var k in Keys)
        {
            if (k == wanted)
                return true;
        }

        return false;
    }

    /// <summary>The host reports a letter key that went down; the next frame sees it, then it is gone.</summary>
    public static void QueueKey(KeyStroke stroke) => Keys.Add(KeyStroke.Of(stroke.Letter, stroke.Modifiers));

    internal static void ClearKeys() => Keys.Clear();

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
