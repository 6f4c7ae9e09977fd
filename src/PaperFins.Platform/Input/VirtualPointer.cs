using System.Numerics;

namespace PaperFins.Platform;

/// <summary>Keys held now that the virtual pointer goes by: the arrows, the press keys (Enter, Space) and Shift.</summary>
[Flags]
public enum HeldKeys
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    Press = 16,
    Shift = 32,
}

/// <summary>
/// A pointer for players without one: moved by the gamepad's right stick, or by the arrows while Shift is
/// held (or whenever a screen asks for it, as the drawing screen does while a drawing tool is chosen), and
/// held down by the south button or Enter/Space. It moves slowly at first and faster while held, so both
/// a fine stroke and a crossing of the screen are easy. It stands for the pointer until the real one moves.
/// </summary>
public sealed class VirtualPointer
{
    /// <summary>World units a second at the start of a move, at its fastest, and the seconds it takes to get there.</summary>
    public const float StartSpeed = 120f, TopSpeed = 600f, RampSeconds = 1.5f;

    /// <summary>How far the right stick must lean before it moves the pointer.</summary>
    public const float StickDeadZone = 0.2f;

    private Vector2 lastReal;
    private bool realKnown;
    private bool down;
    private float movingFor;

    /// <summary>True while it stands for the pointer (drawn as a small hand).</summary>
    public bool Active { get; private set; }

    /// <summary>Where it points, in world units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>True while it is held down.</summary>
    public bool Held => Active && down;

    /// <summary>
    /// Set by a screen on which the arrows move this pointer rather than the focus while the focus ring is
    /// hidden, each frame it wants it (the next frame goes by it, then it is forgotten, so a screen that closes
    /// needs to do nothing). Tab shows the ring, and the arrows move it; Shift with an arrow comes back here.
    /// </summary>
    public bool ArrowsMoveIt { get; set; }

    /// <summary>True when the arrows move this pointer this frame (Shift held, or the screen asked for it).</summary>
    public bool TakesArrows { get; private set; }

    /// <summary>Puts it at a point and makes it the pointer (a focus handing over to it).</summary>
    public void Place(Vector2 world)
    {
        Position = world;
        Active = true;
    }

    /// <summary>Stops standing for the pointer (the focus took over).</summary>
    public void Leave()
    {
        Active = false;
        down = false;
    }

    internal PointerInput Steer(in PointerInput pointer, float deltaSeconds, bool ringShown)
    {
        if (realKnown && (pointer.Position != lastReal || pointer.Pressed))
        {
            Active = false;
            down = false;
        }

        lastReal = pointer.Position;
        realKnown = true;
        TakesArrows = (ArrowsMoveIt && !ringShown) || (Input.HeldKeysNow & HeldKeys.Shift) != 0;
        ArrowsMoveIt = false;
        var way = Way();
        if (way != Vector2.Zero)
        {
            if (!Active)
                Place(pointer.Position);
            movingFor += deltaSeconds;
            var speed = StartSpeed + ((TopSpeed - StartSpeed) * MathF.Min(1f, movingFor / RampSeconds));
            var half = new Vector2(ScreenCamera.WorldHeight * 0.5f * App.ScreenWidth / Math.Max(1, App.ScreenHeight), ScreenCamera.WorldHeight * 0.5f);
            Position = Vector2.Clamp(Position + (way * speed * deltaSeconds), -half, half);
        }
        else
        {
            movingFor = 0f;
        }

        if (!Active)
            return pointer;
        var now = (Input.Pad.Held & PadButtons.South) != 0 || (Input.HeldKeysNow & HeldKeys.Press) != 0;
        var edge = now != down;
        down = now;
        return new PointerInput(Position, edge && now, now, edge && !now);
    }

    /// <summary>The way to move this frame: the right stick, else the arrows when they move this pointer.</summary>
    private Vector2 Way()
    {
        var stick = Input.Pad.RightStick;
        if (stick.Length() > StickDeadZone)
            return stick.Length() > 1f ? Vector2.Normalize(stick) : stick;
        if (!TakesArrows)
            return Vector2.Zero;
        var keys = Input.HeldKeysNow;
        var way = new Vector2(
            ((keys & HeldKeys.Right) != 0 ? 1f : 0f) - ((keys & HeldKeys.Left) != 0 ? 1f : 0f),
            ((keys & HeldKeys.Up) != 0 ? 1f : 0f) - ((keys & HeldKeys.Down) != 0 ? 1f : 0f));
        return way == Vector2.Zero ? way : Vector2.Normalize(way);
    }
}
