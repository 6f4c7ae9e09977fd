/*
 * Checks how presses, drags, releases and wheel turns find the right component in a scene, by
 * playing input into a HeadlessHost. A test builds its scene in host.Build, mostly through the
 * Area helper, then sends input and reads what the handlers left behind: lines in one shared log,
 * a summed drag or a pair of counters. Area's 100 x 100 box is centred on its object, so at the
 * origin it runs from -50 to 50 both ways. A press has to come before the drags and the release
 * that belong to it.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

public class PointerTests
{
    private sealed class Button : Behaviour, IPointerPressHandler, IPointerReleaseHandler
    {
        /// <summary>
        /// Area replaces this list with the test's own, so lines from several objects land in one
        /// list in the order they happened.
        /// </summary>
        public List<string> Log = [];

        public void OnPointerPress(PointerEvent e) => Log.Add($"{Owner.Name} press");

        /// <summary>
        /// The X shows where the pointer was at the release, and the flag whether a scroll view
        /// took the drag in between; the tests compare this text exactly.
        /// </summary>
        public void OnPointerRelease(PointerEvent e) => Log.Add($"{Owner.Name} release {e.Position.X} scrolled={e.ScrolledByDrag}");
    }

    /// <summary>
    /// Having this component makes an object one that takes drags itself. It adds up the deltas, so
    /// Total is the whole way from press to release however many steps the drag was cut into.
    /// </summary>
    private sealed class Dragger : Behaviour, IPointerDragHandler
    {
        public Vector2 Total;

        public void OnPointerDrag(PointerEvent e) => Total += e.Delta;
    }

    /// <summary>
    /// Stands in for Button where allocations are measured, since Button builds a string on each
    /// call and this one only adds to an int.
    /// </summary>
    private sealed class Counter : Behaviour, IPointerPressHandler, IPointerReleaseHandler
    {
        public int Presses;
        public int Releases;

        public void OnPointerPress(PointerEvent e) => Presses++;

        public void OnPointerRelease(PointerEvent e) => Releases++;
    }

    /// <summary>
    /// Makes an object with a picture, a pointer area and a logging Button. Without a parent it
    /// becomes a root of the scene, otherwise a child whose position is relative to that parent.
    /// Layer and order go to the picture, and the tests use them to decide which of several
    /// overlapping areas is in front.
    /// </summary>
    private static SceneObject Area(Scene s, string name, List<string> log, Vector3 at, DrawLayer? layer = null, int order = 0, SceneObject? parent = null)
    {
        var o = parent is null ? s.CreateObject(name) : new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.AddComponent(new Picture { Layer = layer, Order = order });
        o.AddComponent(new PointerArea { Size = new Vector2(100, 100) });
        o.AddComponent(new Button { Log = log });
        return o;
    }

    [Theory]
    [InlineData(DrawLayer.UI, 0, DrawLayer.Game01, 5, "Back")] // layer beats order
    [InlineData(DrawLayer.UI, 1, DrawLayer.UI, 2, "Front")] // order within a layer
    [InlineData(DrawLayer.UI, 1, DrawLayer.UI, 1, "Front")] // tree order breaks ties: the later one is drawn last
    public void The_front_most_area_takes_the_press(DrawLayer backLayer, int backOrder, DrawLayer frontLayer, int frontOrder, string winner)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // "Back" is made first; the test names say which one should win, not which is in front
        host.Build(s =>
        {
            Area(s, "Back", log, Vector3.Zero, backLayer, backOrder);
            Area(s, "Front", log, new Vector3(20, 0, 0), frontLayer, frontOrder);
        });
        // X 10 lies in both areas, Back covering -50 to 50 and Front -30 to 70, so only the
        // drawing order can decide. One log line also proves that the loser heard nothing.
        host.Press(10, 0);
        Assert.Equal([$"{winner} press"], log);
    }

    [Fact]
    public void The_release_goes_to_the_pressed_object_wherever_the_pointer_is()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Build(s =>
        {
            Area(s, "A", log, Vector3.Zero);
            Area(s, "B", log, new Vector3(300, 0, 0));
        });
        host.Press(0, 0);
        // The pointer ends in the middle of B, which must stay silent: the press has tied the
        // stroke to A, and A is told of a release at 300, far outside its own box.
        host.DragTo(new Vector2(300, 0), 3);
        host.Release();
        Assert.Equal(["A press", "A release 300 scrolled=False"], log);
    }

    [Fact]
    public void Disabled_areas_and_switched_off_subtrees_are_skipped_and_masks_hide_what_lies_outside()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        SceneObject top = null!, group = null!, masked = null!;
        host.Build(s =>
        {
            Area(s, "Under", log, Vector3.Zero, DrawLayer.Game01);
            top = Area(s, "Top", log, Vector3.Zero, DrawLayer.Popup);
            group = s.CreateObject("Group");
            Area(s, "InGroup", log, Vector3.Zero, DrawLayer.UI, parent: group);
            var clip = s.CreateObject("Clip");
            clip.Transform.LocalPosition = new Vector3(500, 0, 0);
            clip.AddComponent(new Mask { Size = new Vector2(40, 40) });
            masked = Area(s, "Masked", log, new Vector3(45, 0, 0), DrawLayer.Popup, parent: clip);
        });
        // Both switches are set after the scene is built, and both objects lie in front of Under.
        // With them out of the way the tap at the origin has to fall through to the lowest layer.
        top.GetComponent<PointerArea>()!.Enabled = false;
        group.PointerEnabled = false;
        host.Tap(0, 0);
        // The mask spans 480 to 520 and Masked, at 500 + 45, spans 495 to 595. So 540 is cut off
        // by the mask and leaves no line in the log, while 515 lies in the overlap.
        host.Tap(540, 0); // inside Masked's own area, outside the mask
        host.Tap(515, 0); // inside both
        Assert.Equal(["Under press", "Under release 0 scrolled=False", "Masked press", "Masked release 515 scrolled=False"], log);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_within_bounds_and_nothing_elsewhere()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        ScrollView across = null!, down = null!;
        host.Build(s =>
        {
            across = List(s, "Across", new Vector3(0, 0, 0), horizontal: true, log);
            down = List(s, "Down", new Vector3(0, 300, 0), horizontal: false, log);
            Area(s, "Elsewhere", log, new Vector3(400, 0, 0));
        });

        // towards the player: a sideways list shows what lies further right, a tall one what lies further down
        host.Wheel(new Vector2(50, 0), -1f);
        // The content starts at -100, the left edge of the 200 wide viewport, and one notch down
        // moves it left by one step.
        Assert.Equal(-100f - PointerRouter.WheelStep, across.Content!.Transform.LocalPosition.X);
        host.Wheel(new Vector2(50, 300), -2f);
        // Down starts at 50, the top edge of its 100 high viewport; two notches down lift the
        // content by two steps.
        Assert.Equal(50f + 2 * PointerRouter.WheelStep, down.Content!.Transform.LocalPosition.Y);
        // Far more notches than the list has room for, so the content must stop at its start, 50,
        // and in the sideways list below at its far end, -400.
        host.Wheel(new Vector2(50, 300), 50f);
        Assert.Equal(50f, down.Content.Transform.LocalPosition.Y);
        host.Wheel(new Vector2(50, 0), -50f);
        Assert.Equal(-400f, across.Content.Transform.LocalPosition.X);

        // over no list, or over a switched-off one, nothing moves; the next frame has no wheel left
        host.Wheel(new Vector2(400, 0), 3f);
        // The list rests at its far end, so a wheel turn of +3 would visibly pull it back if the
        // switch were ignored.
        across.Enabled = false;
        host.Wheel(new Vector2(50, 0), 3f);
        host.Tick();
        Assert.Equal(-400f, across.Content.Transform.LocalPosition.X);
        Assert.Equal(50f, down.Content.Transform.LocalPosition.Y);
        // Items and Elsewhere lay under the pointer, yet turning the wheel must not count as a
        // press or release.
        Assert.Empty(log);
    }

    /// <summary>
    /// Builds a list that scrolls one way only, with 300 units of overflow: 500 against 200 across,
    /// or 400 against 100 down. ResetToStart comes after Content is set, as it is the content that
    /// it moves. The item's place is measured from the content's origin, so across it starts at
    /// -100 + 150 = 50, where the tests point.
    /// </summary>
    private static ScrollView List(Scene s, string name, Vector3 at, bool horizontal, List<string> log)
    {
        var view = s.CreateObject(name);
        view.Transform.LocalPosition = at;
        var size = horizontal ? new Vector2(500, 100) : new Vector2(200, 400);
        var scroll = view.AddComponent(new ScrollView { Horizontal = horizontal, Vertical = !horizontal, ViewportSize = new Vector2(200, 100), ContentSize = size });
        var content = new SceneObject("Content", view);
        scroll.Content = content;
        scroll.ResetToStart();
        Area(s, name + "Item", log, new Vector3(150, -50, 0), parent: content);
        return scroll;
    }

    [Fact]
    public void A_drag_the_pressed_object_does_not_take_scrolls_the_nearest_scroll_view_within_bounds()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        ScrollView scroll = null!;
        SceneObject content = null!;
        Dragger dragger = null!;
        host.Build(s =>
        {
            var view = s.CreateObject("List");
            scroll = view.AddComponent(new ScrollView { Horizontal = true, Vertical = false, ViewportSize = new Vector2(200, 100), ContentSize = new Vector2(500, 100) });
            view.AddComponent(new Mask { Size = new Vector2(200, 100) });
            content = new SceneObject("Content", view);
            scroll.Content = content;
            scroll.ResetToStart();
            Area(s, "Item", log, new Vector3(150, -50, 0), parent: content);
            var handle = Area(s, "Handle", log, new Vector3(0, 200, 0));
            dragger = handle.AddComponent<Dragger>();
        });
        Assert.Equal(-100f, content.Transform.LocalPosition.X);

        host.Press(50, 0);
        // Drag takes a position, not a distance: from 50 to -50 is 100 to the left, which takes
        // the content from -100 to -200.
        host.Drag(-50, 0);
        Assert.Equal(-200f, content.Transform.LocalPosition.X);
        host.Drag(-1000, 0);
        Assert.Equal(-400f, content.Transform.LocalPosition.X); // 300 units of overflow, no further
        host.Release();
        Assert.Equal("Item release -1000 scrolled=True", log[^1]);

        // an object that takes drags keeps them: the list stays put
        host.Press(0, 200);
        host.Drag(100, 260);
        host.Release();
        Assert.Equal(new Vector2(100, 60), dragger.Total);
        Assert.Equal(-400f, content.Transform.LocalPosition.X);

        // a switched-off list does not move
        scroll.ResetToStart();
        scroll.Enabled = false;
        host.Press(50, 0);
        host.Drag(0, 0);
        host.Release();
        Assert.Equal(-100f, content.Transform.LocalPosition.X);
        Assert.Equal("Item release 0 scrolled=False", log[^1]);
    }

    [Fact]
    public void Presses_hit_rotated_and_mirrored_areas_in_their_own_units()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Build(s =>
        {
            var o = Area(s, "Bar", log, new Vector3(100, 0, 0));
            o.GetComponent<PointerArea>()!.Size = new Vector2(200, 20);
            o.Transform.LocalRotation = 90;
            o.Transform.LocalScale = new Vector3(-1, 1, 1);
        });
        // Seen from the bar, this point is 90 along its length, within 100. The next tap is 80
        // across its width, where only 10 is allowed.
        host.Tap(100, 90); // the long side now points up
        host.Tap(180, 0); // would be inside without the rotation
        Assert.Equal(["Bar press", "Bar release 100 scrolled=False"], log);
    }

    [Fact]
    public void An_area_that_fits_its_picture_follows_the_pictures_size_and_pivot()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Picture? picture = null;
        host.Build(s =>
        {
            var o = Area(s, "Button", log, Vector3.Zero);
            o.GetComponent<PointerArea>()!.FitsPicture = true;
            picture = o.GetComponent<Picture>()!;
            picture.Texture = new Texture(120, 40, "button");
        });
        // X 55 is past the 50 that the area's own size would reach, so a hit here proves that the
        // picture's size is used.
        host.Tap(55, 15); // inside 120 x 40 round the centre
        host.Tap(70, 0); // outside, though inside the area's own 100 x 100
        // Changed after the first taps, so the area has to follow the picture as it is at the
        // press, not as it was when built.
        picture!.Size = new Vector2(200, 40);
        picture.Pivot = new Vector2(0.5f, 0f); // standing on its object: 0..40 high
        host.Tap(90, 35);
        host.Tap(0, -10);
        Assert.Equal(["Button press", "Button release 55 scrolled=False", "Button press", "Button release 90 scrolled=False"], log);
    }

    [Fact]
    public void Pressing_dragging_and_releasing_allocate_nothing()
    {
        using var host = new HeadlessHost();
        Dragger? dragger = null;
        Counter? counter = null;
        host.Build(s =>
        {
            var o = s.CreateObject("Paper");
            o.AddComponent(new PointerArea { Size = new Vector2(200, 200) });
            dragger = o.AddComponent(new Dragger());
            counter = o.AddComponent(new Counter());
        });

        void Stroke()
        {
            host.Press(-50, -50);
            host.DragTo(new Vector2(50, 50), 30);
            host.Release();
        }

        // One stroke goes first, so that work done only once, such as compiling the methods, is
        // not counted below.
        Stroke();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            Stroke();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The warm-up stroke counts too: 1 + 10 strokes, each 100 units to the right, give 11
        // presses and a total of 1100. The tolerance allows for rounding in the many small steps.
        Assert.Equal((11, 11), (counter!.Presses, counter.Releases));
        Assert.Equal(1100f, dragger!.Total.X, 0.01f);
    }
}
