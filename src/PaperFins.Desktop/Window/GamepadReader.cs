using System.Numerics;
using PaperFins.Platform;
using Raylib_cs;

namespace PaperFins.Desktop;

/// <summary>
/// The gamepad, through the window library: the first of its four slots that has one, looked for again every
/// frame, so a pad plugged in or pulled out while the game runs is taken or let go at once. A press that is
/// over between two game ticks is kept until a tick has seen it.
/// </summary>
internal sealed class GamepadReader
{
    private const int Slots = 4;

    private static readonly (GamepadButton Button, PadButtons As)[] Map =
    [
        (GamepadButton.RightFaceDown, PadButtons.South), (GamepadButton.RightFaceRight, PadButtons.East),
        (GamepadButton.RightFaceLeft, PadButtons.West), (GamepadButton.RightFaceUp, PadButtons.North),
        (GamepadButton.LeftFaceUp, PadButtons.Up), (GamepadButton.LeftFaceDown, PadButtons.Down),
        (GamepadButton.LeftFaceLeft, PadButtons.Left), (GamepadButton.LeftFaceRight, PadButtons.Right),
        (GamepadButton.LeftTrigger1, PadButtons.LeftShoulder), (GamepadButton.RightTrigger1, PadButtons.RightShoulder),
        (GamepadButton.MiddleRight, PadButtons.Start), (GamepadButton.MiddleLeft, PadButtons.Select),
    ];

    private PadButtons pressedSinceTick;

    /// <summary>The slot read from, or -1 when no pad is there.</summary>
    public int Slot { get; private set; } = -1;

    /// <summary>What the pad holds now, with anything pressed since the last tick that saw it.</summary>
    public PadState Read()
    {
        Slot = -1;
        for (var i = 0; i < Slots && Slot < 0; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
                Slot = i;
        }

        if (Slot < 0)
        {
            pressedSinceTick = PadButtons.None;
            Held = PadState.None;
            return PadState.None;
        }

        var held = PadButtons.None;
        foreach (var (button, named) in Map)
        {
            if (Raylib.IsGamepadButtonDown(Slot, button))
                held |= named;
            if (Raylib.IsGamepadButtonPressed(Slot, button))
                pressedSinceTick |= named;
        }

        // The library's sticks point down for y; the game's point up.
        var left = new Vector2(Raylib.GetGamepadAxisMovement(Slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Slot, GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(Slot, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Slot, GamepadAxis.RightY));
        Held = new PadState(held, left, right);
        return Held with { Held = held | pressedSinceTick };
    }

    /// <summary>What the pad held at the last read, without the presses kept for a tick.</summary>
    public PadState Held { get; private set; } = PadState.None;

    /// <summary>A tick has seen the presses gathered so far.</summary>
    public void Ticked() => pressedSinceTick = PadButtons.None;
}
