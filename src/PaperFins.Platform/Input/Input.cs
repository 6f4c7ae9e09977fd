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

    /// <summary>Focus keys that went down since the last frame, oldest first (arrows, Tab, Shift+Tab, Enter, Space).</summary>
    public static IReadOnlyList<FocusKey> FocusKeysPressed => State.FocusKeys;

    /// <summary>The host reports a focus key that went down; the next frame sees it, then it is gone.</summary>
    public static void QueueFocusKey(FocusKey key) => State.FocusKeys.Add(key);

    /// <summary>What the gamepad holds this frame (<see cref="PadState.None"/> without one).</summary>
    public static PadState Pad => State.Pad;

    /// <summary>True in the frame a gamepad button went down.</summary>
    public static bool PadPressed(PadButtons button) => (State.Pad.Held & button) != 0 && (State.PadBefore.Held & button) == 0;

    /// <summary>The host reports what the gamepad holds now (with any button pressed since its last report).</summary>
    public static void ReportPad(in PadState pad) => State.PadReported = pad;

    /// <summary>True while the focus ring shows, kept from scene to scene.</summary>
    internal static bool FocusInUse
    {
        get => State.FocusInUse;
        set => State.FocusInUse = value;
    }

    /// <summary>The arrows, press keys and Shift held now, as the host last reported them.</summary>
    public static HeldKeys HeldKeysNow => State.HeldKeys;

    /// <summary>The host reports which of the arrows, press keys and Shift are held now.</summary>
    public static void ReportHeldKeys(HeldKeys keys) => State.HeldKeys = keys;

    /// <summary>The frame begins: the pad's last report becomes this frame's state.</summary>
    internal static void TakePad()
    {
        State.PadBefore = State.Pad;
        State.Pad = State.PadReported;
    }

    private static readonly List<int> Typed = [];

    /// <summary>Backspace while typing, in <see cref="TypedText"/>.</summary>
    public const int TypedBackspace = '\b';

    /// <summary>Enter while typing, in <see cref="TypedText"/>.</summary>
    public const int TypedEnter = '\r';

    /// <summary>
    /// What was typed since the last frame, oldest first, as Unicode code points: the characters the window's
    /// text input gave (any script, an input method's finished text included), and <see cref="TypedBackspace"/>
    /// and <see cref="TypedEnter"/> for those two keys.
    /// </summary>
    public static IReadOnlyList<int> TypedText => Typed;

    /// <summary>The host reports a typed character; the next frame sees it, then it is gone.</summary>
    public static void QueueTyped(int codePoint) => Typed.Add(codePoint);

    internal static void ClearKeys()
    {
        Keys.Clear();
        Typed.Clear();
        State.FocusKeys.Clear();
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

    public List<FocusKey> FocusKeys { get; } = [];

    public PadState Pad { get; set; } = PadState.None;

    public PadState PadBefore { get; set; } = PadState.None;

    public PadState PadReported { get; set; } = PadState.None;

    public HeldKeys HeldKeys { get; set; }

    public bool FocusInUse { get; set; }
}
