using System.Numerics;

namespace PaperFins.Platform;

/// <summary>A gamepad's buttons, by where they sit (the south face button is the one nearest the player).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    South = 1,
    East = 2,
    West = 4,
    North = 8,
    Up = 16,
    Down = 32,
    Left = 64,
    Right = 128,
    LeftShoulder = 256,
    RightShoulder = 512,
    Start = 1024,
    Select = 2048,
}

/// <summary>What a gamepad held at a tick: its buttons and both sticks (x right, y up, each -1..1).</summary>
public readonly record struct PadState(PadButtons Held, Vector2 LeftStick, Vector2 RightStick)
{
    public static readonly PadState None = new(PadButtons.None, Vector2.Zero, Vector2.Zero);
}

/// <summary>A key that moves or uses the focus: the arrows, Tab and Shift+Tab, Enter or Space.</summary>
public enum FocusKey
{
    Up,
    Down,
    Left,
    Right,
    Next,
    Previous,
    Press,
}
