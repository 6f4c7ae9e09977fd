using System.Numerics;

namespace PaperFins.Platform;

/// <summary>
/// Routes the pointer: a press goes to the front-most enabled pointer area under it; that object then
/// gets every drag and the release, wherever the pointer is. A drag the object does not take moves the
/// nearest enabled scroll view above it, and so does the mouse wheel turned over it.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>World units a list moves per wheel notch.</summary>
    public const float WheelStep = 40f;

    private readonly Scene scene;
    private readonly List<IPointerDragHandler> dragHandlers = [];
    // The pressed object's components, copied before their calls (a call may add or remove some); kept between presses.
    private readonly List<Component> called = [];
    private Vector2 lastPosition;
    private bool scrolled;

    internal PointerRouter(Scene scene) => this.scene = scene;

    /// <summary>The object that took the current press, if the button is down.</summary>
    public SceneObject? Pressed { get; private set; }

    internal void Dispatch(in PointerInput input)
    {
        if (input.Pressed)
            Press(input.Position);
        else if (Pressed is not null && (input.Held || input.Released) && input.Position != lastPosition)
            Drag(input.Position);

        if (input.Released && Pressed is not null)
            Release(input.Position);
        lastPosition = input.Position;
        if (Input.Wheel != Vector2.Zero)
            Wheel(input.Position, Input.Wheel);
    }

    /// <summary>
    /// Turns the wheel over a point: the nearest enabled scroll view above the front-most pointer area there
    /// moves, or else the last-drawn scroll view whose viewport holds the point (the gap between two items).
    /// Turning towards the player shows what lies further down a list, or further right in a list that only
    /// scrolls sideways.
    /// </summary>
    public void Wheel(Vector2 world, Vector2 notches)
    {
        if (ScrollViewAt(world) is not { } scroll)
            return;
        var sideways = scroll.Horizontal && !scroll.Vertical;
        var along = sideways ? new Vector2(notches.Y + notches.X, 0f) : new Vector2(notches.X, -notches.Y);
        scroll.Scroll(along * WheelStep);
    }

    private ScrollView? ScrollViewAt(Vector2 world)
    {
        for (var o = HitTest(world)?.Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } hit)
                return hit;
        }

        ScrollView? found = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i]);
        return found;

        void Visit(SceneObject o)
        {
            if (!o.ActiveInHierarchy || !o.PointerEnabled)
                return;
            if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view && view.ViewportContains(world))
                found = view;
            var children = o.Children;
            for (var i = 0; i < children.Count; i++)
                Visit(children[i]);
        }
    }

    /// <summary>The front-most pointer area at a world point, or null.</summary>
    public PointerArea? HitTest(Vector2 world)
    {
        PointerArea? best = null;
        var bestKey = (-1, int.MinValue, -1);
        var index = 0;
        // By index: a foreach over the read-only list would box its enumerator at every press.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], null, true, ref index);
        return best;

        void Visit(SceneObject o, DrawLayer? inherited, bool pointerOn, ref int treeIndex)
        {
            if (!o.ActiveInHierarchy)
                return;
            var layer = o.LayerOverride ?? inherited;
            pointerOn &= o.PointerEnabled;
            var mask = o.GetComponent<Mask>();
            if (mask is { Enabled: true } && !mask.Contains(world))
                return; // nothing below a mask is hit outside it
            var me = treeIndex++;
            if (pointerOn)
            {
                var area = o.GetComponent<PointerArea>();
                if (area is { Enabled: true } && area.Contains(world))
                {
                    var picture = o.GetComponent<Picture>();
                    var key = ((int)(area.Layer ?? picture?.Layer ?? layer ?? DrawLayer.Game01), area.Order ?? picture?.Order ?? 0, me);
                    if (key.CompareTo(bestKey) > 0)
                    {
                        best = area;
                        bestKey = key;
                    }
                }
            }

            var children = o.Children;
            for (var i = 0; i < children.Count; i++)
                Visit(children[i], layer, pointerOn, ref treeIndex);
        }
    }

    private void Press(Vector2 position)
    {
        Pressed = HitTest(position)?.Owner;
        scrolled = false;
        if (Pressed is null)
            return;
        var e = new PointerEvent(position, Vector2.Zero, false);
        called.Clear();
        called.AddRange(Pressed.Components);
        foreach (var c in called)
        {
            if (c is IPointerPressHandler and Behaviour b && b.EnableCalled)
                Lifecycle.Call(b, e, static (x, ev) => ((IPointerPressHandler)x).OnPointerPress(ev), "OnPointerPress");
        }

        called.Clear();
    }

    private void Drag(Vector2 position)
    {
        var target = Pressed!;
        if (target.IsDestroyed)
            return;
        var e = new PointerEvent(position, position - lastPosition, scrolled);
        dragHandlers.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerDragHandler h and Behaviour { EnableCalled: true })
                dragHandlers.Add(h);
        }

        if (dragHandlers.Count > 0)
        {
            foreach (var h in dragHandlers)
                Lifecycle.Call((Behaviour)h, e, static (x, ev) => ((IPointerDragHandler)x).OnPointerDrag(ev), "OnPointerDrag");
            return;
        }

        for (var o = target; o is not null; o = o.Parent)
        {
            var scroll = o.GetComponent<ScrollView>();
            if (scroll is not null && scroll.IsActiveAndEnabled)
            {
                scroll.Scroll(e.Delta);
                scrolled = true;
                return;
            }
        }
    }

    private void Release(Vector2 position)
    {
        var target = Pressed!;
        Pressed = null;
        if (target.IsDestroyed)
            return;
        var e = new PointerEvent(position, position - lastPosition, scrolled);
        called.Clear();
        called.AddRange(target.Components);
        foreach (var c in called)
        {
            if (c is IPointerReleaseHandler and Behaviour b && b.EnableCalled)
                Lifecycle.Call(b, e, static (x, ev) => ((IPointerReleaseHandler)x).OnPointerRelease(ev), "OnPointerRelease");
        }

        called.Clear();
    }
}
