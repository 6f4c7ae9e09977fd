using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// The focus of keys and gamepad: one of the scene's pointer areas, moved by the arrows, Tab and Shift+Tab,
/// the d-pad or the left stick, and pressed by Enter, Space or the pad's south button as a tap at its centre
/// (so every button acts exactly as under the pointer). An area can take the focus where a tap at its centre
/// would reach it: what a window, a pop-up or the guide's blind covers cannot, so they take the focus while
/// open and it goes back to where it was when they close. The ring shows after the first key or pad input and
/// hides when the pointer moves. Order is reading order: rows from the top, each from the left.
/// </summary>
public sealed class KeyFocus
{
    /// <summary>Seconds a held direction waits before it repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.12f;

    /// <summary>How far a stick must lean to count as a direction.</summary>
    public const float StickDeadZone = 0.5f;

    private const int HistoryLength = 16;

    private readonly Scene scene;
    private readonly List<Candidate> candidates = [];
    private readonly List<PointerArea> history = [];
    private readonly List<FocusKey> keys = [];
    private Vector2 lastPointer;
    private bool pointerKnown;
    private bool releaseNext;
    private Vector2 pressAt;
    private FocusKey? held;
    private float heldFor;

    // A scene that comes while the ring shows has it too, on its first button: the keys are in use.
    internal KeyFocus(Scene scene)
    {
        this.scene = scene;
        shown = Input.FocusInUse;
    }

    /// <summary>The area that has the focus (kept while the ring is hidden, to come back to).</summary>
    public PointerArea? Current { get; private set; }

    private bool shown;

    /// <summary>True while the ring is drawn: after a key or pad input, until the pointer moves.</summary>
    public bool Shown
    {
        get => shown;
        private set
        {
            shown = value;
            Input.FocusInUse = value;
        }
    }

    /// <summary>A pointer area that can take the focus, where its centre is and how big it is, in world units.</summary>
    public readonly record struct Candidate(PointerArea Area, Vector2 Centre, Vector2 Size);

    /// <summary>The areas that can take the focus now, in reading order.</summary>
    public IReadOnlyList<Candidate> Candidates()
    {
        Collect();
        return candidates;
    }

    /// <summary>Puts the focus on an area (a scene that knows better, such as a guide lighting a button).</summary>
    public void Focus(PointerArea area)
    {
        if (Current is { } now && now != area)
            Remember(now);
        Current = area;
    }

    /// <summary>Hides the ring until the next focus key (a screen where the arrows first move the virtual pointer opened).</summary>
    public void Hide() => Shown = false;

    /// <summary>True when a tap at the area's centre would reach it now (nothing covers it, it is on screen).</summary>
    public bool CanTake(PointerArea area) => Takes(area);

    /// <summary>
    /// Taps an area at its centre in the next frame, as a press of the focus would (a gamepad shortcut), and
    /// moves the focus there.
    /// </summary>
    public void Tap(PointerArea area)
    {
        Focus(area);
        tapNext = area;
    }

    private PointerArea? tapNext;

    /// <summary>
    /// Takes this frame's focus keys and pad input: moves the focus, or turns a press into a tap at the focused
    /// area's centre (the press now, the release next frame), which then stands for the pointer.
    /// </summary>
    internal PointerInput Steer(in PointerInput real, in PointerInput pointer, float deltaSeconds)
    {
        if (releaseNext)
        {
            releaseNext = false;
            lastPointer = real.Position;
            return new PointerInput(pressAt, false, false, true);
        }

        if (tapNext is { } tapped)
        {
            tapNext = null;
            if (Takes(tapped) && !pointer.Held)
            {
                pressAt = CentreOf(tapped);
                releaseNext = true;
                return new PointerInput(pressAt, true, true, false);
            }
        }

        // Only the player's own pointer hides the ring.
        if (pointerKnown && (real.Position != lastPointer || real.Pressed))
            Shown = false;
        lastPointer = real.Position;
        pointerKnown = true;

        keys.Clear();
        var pointing = scene.VirtualPointer;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var pressed = Input.FocusKeysPressed;
        for (var i = 0; i < pressed.Count; i++)
        {
            var key = pressed[i];
            // Arrows that move the virtual pointer do not move the focus.
            if (!(pointing.TakesArrows && key is FocusKey.Up or FocusKey.Down or FocusKey.Left or FocusKey.Right))
                keys.Add(key);
        }

        PadKeys(deltaSeconds);
        if (pointing.Active)
        {
            // The virtual pointer has the press keys and the south button; a key that moves the focus takes over.
            if (keys.Exists(static k => k != FocusKey.Press) && !pointing.Held)
            {
                pointing.Leave();
            }
            else
            {
                Shown = false;
                keys.Clear();
            }
        }

        if (keys.Count == 0)
        {
            if (Shown && !Takes(Current))
                Current = FallBack();
            return pointer;
        }

        foreach (var key in keys)
        {
            if (!Shown || !Takes(Current))
            {
                // The first key only shows where the focus is.
                Shown = true;
                if (!Takes(Current))
                    Current = FallBack();
                continue;
            }

            if (key == FocusKey.Press)
            {
                if (Current is null || pointer.Held)
                    continue;
                pressAt = CentreOf(Current);
                releaseNext = true;
                return new PointerInput(pressAt, true, true, false);
            }

            if (Step(key) is { } next)
                Focus(next);
        }

        return pointer;
    }

    /// <summary>The d-pad and the left stick as arrow keys, repeating while held; the south button as Enter.</summary>
    private void PadKeys(float deltaSeconds)
    {
        if (Input.PadPressed(PadButtons.South))
            keys.Add(FocusKey.Press);
        var pad = Input.Pad;
        FocusKey? direction = (pad.Held & PadButtons.Up) != 0 || pad.LeftStick.Y > StickDeadZone ? FocusKey.Up
            : (pad.Held & PadButtons.Down) != 0 || pad.LeftStick.Y < -StickDeadZone ? FocusKey.Down
            : (pad.Held & PadButtons.Left) != 0 || pad.LeftStick.X < -StickDeadZone ? FocusKey.Left
            : (pad.Held & PadButtons.Right) != 0 || pad.LeftStick.X > StickDeadZone ? FocusKey.Right
            : null;
        if (direction != held)
        {
            held = direction;
            heldFor = 0f;
            if (direction is { } d)
                keys.Add(d);
            return;
        }

        if (direction is not { } same)
            return;
        var before = heldFor;
        heldFor += deltaSeconds;
        if (heldFor >= RepeatDelay && (before < RepeatDelay || (int)((heldFor - RepeatDelay) / RepeatEvery) != (int)((before - RepeatDelay) / RepeatEvery)))
            keys.Add(same);
    }

    /// <summary>
    /// A move, where a list the focus is in scrolls on first when the move would leave it while more of it lies
    /// that way (a list's hidden items cannot take the focus until they show).
    /// </summary>
    private PointerArea? Step(FocusKey key)
    {
        var next = Move(key);
        if (key is FocusKey.Next or FocusKey.Previous || Current is null || ListOf(Current) is not { } list || (next is not null && ListOf(next) == list))
            return next;
        var way = Way(key);
        if ((way.X != 0f && !list.Horizontal) || (way.Y != 0f && !list.Vertical) || list.Content is not { } content)
            return next;
        var before = content.Transform.LocalPosition;
        var size = SizeOf(Current);
        var step = MathF.Abs(way.X) * size.X + MathF.Abs(way.Y) * size.Y + 8f;
        list.Scroll(-way * step);
        var scrolled = Vector3.Distance(content.Transform.LocalPosition, before) * MathF.Max(MathF.Abs(list.Owner.Transform.LossyScale.X), MathF.Abs(list.Owner.Transform.LossyScale.Y));
        if (scrolled == 0f)
            return next;
        var moved = Move(key);
        if (moved is not null && ListOf(moved) == list)
            return moved;
        // The list's end came short of another item: the move goes on out of it.
        return scrolled < step - 0.5f ? next : Current;
    }

    private static ScrollView? ListOf(PointerArea area)
    {
        for (var o = area.Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } list)
                return list;
        }

        return null;
    }

    private static Vector2 Way(FocusKey key) => key switch
    {
        FocusKey.Up => Vector2.UnitY,
        FocusKey.Down => -Vector2.UnitY,
        FocusKey.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private PointerArea? Move(FocusKey key)
    {
        Collect();
        var at = candidates.FindIndex(c => c.Area == Current);
        if (at < 0)
            return candidates.Count > 0 ? candidates[0].Area : null;
        switch (key)
        {
            case FocusKey.Next:
                return candidates[(at + 1) % candidates.Count].Area;
            case FocusKey.Previous:
                return candidates[(at + candidates.Count - 1) % candidates.Count].Area;
        }

        var from = candidates[at].Centre;
        var way = Way(key);
        PointerArea? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            var d = c.Centre - from;
            var along = Vector2.Dot(d, way);
            if (along <= 1f)
                continue;
            var across = MathF.Abs((d.X * way.Y) - (d.Y * way.X));
            // Straight ahead wins over a nearer button far to the side.
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = c.Area;
            }
        }

        return best;
    }

    /// <summary>Where the focus goes when its area can no longer take it: back along the way it came, else the first.</summary>
    private PointerArea? FallBack()
    {
        for (var i = history.Count - 1; i >= 0; i--)
        {
            var back = history[i];
            if (!Takes(back))
                continue;
            history.RemoveRange(i, history.Count - i);
            return back;
        }

        if (Current is { } lost)
            Remember(lost);
        Collect();
        return candidates.Count > 0 ? candidates[0].Area : null;
    }

    private void Remember(PointerArea area)
    {
        history.Remove(area);
        history.Add(area);
        if (history.Count > HistoryLength)
            history.RemoveAt(0);
    }

    /// <summary>True when a tap at the area's centre, on screen, would reach it.</summary>
    private bool Takes(PointerArea? area)
    {
        if (area is null || area.Owner.IsDestroyed || !area.Enabled || !area.Owner.ActiveInHierarchy || !OnScreen(CentreOf(area)))
            return false;
        if (scene.Pointer.HitTest(CentreOf(area)) != area)
            return false;
        return !IsBackdrop(area) || OnlyBackdrops();
    }

    private bool OnlyBackdrops()
    {
        Collect();
        return candidates.TrueForAll(c => IsBackdrop(c.Area));
    }

    /// <summary>The world point a tap on the area lands on: its centre.</summary>
    public static Vector2 CentreOf(PointerArea area)
    {
        var (_, offset) = area.Rectangle;
        return area.Owner.Transform.TransformPoint(offset);
    }

    /// <summary>The area's size in world units (its object's scale applied; a circle's is its diameter).</summary>
    public static Vector2 SizeOf(PointerArea area)
    {
        var (size, _) = area.Rectangle;
        if (area.Radius > 0f)
            size = new Vector2(area.Radius * 2f);
        var scale = area.Owner.Transform.LossyScale;
        return new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y));
    }

    private static Vector2 ViewHalf => new(ScreenCamera.WorldHeight * 0.5f * App.ScreenWidth / Math.Max(1, App.ScreenHeight), ScreenCamera.WorldHeight * 0.5f);

    private static bool OnScreen(Vector2 p) => MathF.Abs(p.X) <= ViewHalf.X && MathF.Abs(p.Y) <= ViewHalf.Y;

    /// <summary>An area over nearly the whole screen (a bowl, a blind that closes on a tap): taken only when nothing else is there.</summary>
    private static bool IsBackdrop(PointerArea area)
    {
        var size = SizeOf(area);
        return size.X >= ViewHalf.X * 1.8f && size.Y >= ViewHalf.Y * 1.8f;
    }

    private void Collect()
    {
        candidates.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], true, null);
        var backdrops = candidates.TrueForAll(c => IsBackdrop(c.Area));
        if (!backdrops)
            candidates.RemoveAll(c => IsBackdrop(c.Area));
        candidates.Sort(static (a, b) => b.Centre.Y.CompareTo(a.Centre.Y));
        // Rows: an area whose centre lies within half the row's first height of it shares its row.
        var start = 0;
        while (start < candidates.Count)
        {
            var top = candidates[start];
            var end = start + 1;
            var reach = MathF.Max(12f, top.Size.Y * 0.5f);
            while (end < candidates.Count && top.Centre.Y - candidates[end].Centre.Y <= reach)
                end++;
            candidates.Sort(start, end - start, ByX.Instance);
            start = end;
        }

        void Visit(SceneObject o, bool pointerOn, DrawLayer? inherited)
        {
            if (!o.ActiveInHierarchy)
                return;
            pointerOn &= o.PointerEnabled;
            var layer = o.LayerOverride ?? inherited;
            // A list's own area only takes its drags; its items take the focus.
            if (pointerOn && o.GetComponent<PointerArea>() is { Enabled: true } area && IsInterface(area, layer) && o.GetComponent<ScrollView>() is null)
            {
                var centre = CentreOf(area);
                if (OnScreen(centre) && scene.Pointer.HitTest(centre) == area)
                    candidates.Add(new Candidate(area, centre, SizeOf(area)));
            }

            var children = o.Children;
            for (var i = 0; i < children.Count; i++)
                Visit(children[i], pointerOn, layer);
        }
    }

    /// <summary>
    /// Buttons of the interface take the focus; what lives in the bowl (fish, coins, food) is reached with the
    /// virtual pointer, since it swims about.
    /// </summary>
    private static bool IsInterface(PointerArea area, DrawLayer? inherited) =>
        (area.Layer ?? area.Owner.GetComponent<Picture>()?.Layer ?? inherited ?? DrawLayer.Game01) >= DrawLayer.UI;

    private sealed class ByX : IComparer<Candidate>
    {
        public static readonly ByX Instance = new();

        public int Compare(Candidate a, Candidate b) => a.Centre.X.CompareTo(b.Centre.X);
    }
}
