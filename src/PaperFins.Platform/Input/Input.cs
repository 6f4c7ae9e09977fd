using System.Numerics;

namespace PaperFins.Platform;

/// <summary>What the player's input looks like this frame, as the host reported it (in the current <see cref="EngineContext"/>).</summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    /// <summary>The pointer position in world units.</summary>
    public static Vector2 PointerPosition => State.Pointer.Position;

    /// <summary>True while the pointer button is down.</summary>
    public static bool PointerHeld => State.Pointer.Held;

    /// <summary>True in the frame the pointer went down.</summary>
    public static bool PointerPressed => State.Pointer.Pressed;

    /// <summary>True in the frame the pointer went up.</summary>
    public static bool PointerReleased => State.Pointer.Released;

    /// <summary>Mouse-wheel notches turned since the last frame: y up (away from the player), x to the right.</summary>
    public static Vector2 Wheel => State.Wheel;

    /// <summary>True while the right or the middle mouse button is down (views that pan follow it).</summary>
    public static bool ViewButtonHeld => State.ViewButtonHeld;

    /// <summary>The host reports whether the right or the middle mouse button is down now.</summary>
    public static void HoldViewButton(bool held) => State.ViewButtonHeld = held;

    /// <summary>True in the frame the back key (Escape, or the mouse's back button) went down.</summary>
    public static bool BackKeyPressed => State.BackKeyPressed;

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

    private static readonly System.Text.StringBuilder Typed = new();

    /// <summary>The text typed since the last frame, as the keyboard layout gives it; '\b' stands for Backspace and '\n' for Enter.</summary>
    public static string TextTyped => Typed.ToString();

    /// <summary>The host reports a typed character (or '\b', '\n'); the next frame sees it, then it is gone.</summary>
    public static void QueueTyped(char c) => Typed.Append(c);

    internal static void ClearKeys()
    {
        Keys.Clear();
        Typed.Clear();
    }

    internal static void Set(in PointerInput pointer, bool back, Vector2 wheel)
    {
        State.Pointer = pointer;
        State.BackKeyPressed = back;
        State.Wheel = wheel;
    }

    /// <summary>Forgets the pointer's state (the title does this at start).</summary>
    public static void ResetPointer() => State.Pointer = PointerInput.Idle(State.Pointer.Position);
}

/// <summary>The input part of an <see cref="EngineContext"/>: what the last frame was given.</summary>
internal sealed class InputState
{
    public PointerInput Pointer { get; set; }

    public bool BackKeyPressed { get; set; }

    public Vector2 Wheel { get; set; }

    public bool ViewButtonHeld { get; set; }
}
