/*
 * Drives the two ways of playing without a mouse or touch: a focus ring that steps from button to
 * button, and a virtual pointer that glides and draws. Each of the two test classes builds a small
 * scene on a HeadlessHost in its constructor, and as xUnit makes a new instance for each test,
 * focus, pointer and log start fresh. Input goes in through the host as keys, pad taps or held
 * states. Results are read from the scene's Focus and VirtualPointer, and from a log that the
 * handlers in the scene write to.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

/// <summary>The focus of keys and gamepad over a small screen of buttons, a pop-up and the bowl beneath them.</summary>
public sealed class KeyFocusTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// One list for all the buttons, handed to each by Area, so presses from different objects keep
    /// their order.
    /// </summary>
    private readonly List<string> log = [];
    /// <summary>
    /// Set by Build, which the constructor runs through the host, and replaced when a test builds
    /// the scene again.
    /// </summary>
    private SceneObject popup = null!;

    public KeyFocusTests() => host.Build(Build);

    public void Dispose() => host.Dispose();

    private sealed class Button : Behaviour, IPointerPressHandler, IPointerReleaseHandler
    {
        public List<string> Log = [];

        public void OnPointerPress(PointerEvent e) => Log.Add(Owner.Name + " press");

        public void OnPointerRelease(PointerEvent e) => Log.Add(Owner.Name + " release");
    }

    //  A   B   C         (top row; B a little lower, still its row)
    //      D
    //  E       F         (bottom row)
    // The bowl (a game layer, the whole screen) and a fish in it never take the focus.
    private void Build(Scene s)
    {
        // The bowl and the fish get the same handlers and pointer areas as the buttons, so it is
        // only their layer that keeps them from the focus.
        Area(s, "Bowl", new Vector2(0, 0), new Vector2(2000, 1000), DrawLayer.Background);
        Area(s, "Fish", new Vector2(-300, -50), new Vector2(60, 40), DrawLayer.Game02);
        Area(s, "A", new Vector2(-200, 150), new Vector2(60, 60), DrawLayer.UI);
        Area(s, "B", new Vector2(0, 140), new Vector2(60, 60), DrawLayer.UI);
        Area(s, "C", new Vector2(200, 150), new Vector2(60, 60), DrawLayer.UI);
        Area(s, "D", new Vector2(0, 0), new Vector2(60, 60), DrawLayer.UI);
        Area(s, "E", new Vector2(-200, -150), new Vector2(60, 60), DrawLayer.UI);
        Area(s, "F", new Vector2(200, -150), new Vector2(60, 60), DrawLayer.UI);

        // A pop-up: a blind over everything that takes presses, with its own two buttons.
        popup = s.CreateObject("Popup");
        // The layer is set once on the root; the blind and its buttons pass null and have no layer
        // of their own.
        popup.LayerOverride = DrawLayer.Popup;
        var blind = Area(s, "Blind", Vector2.Zero, new Vector2(2000, 1000), null, popup);
        Area(s, "Yes", new Vector2(-60, 0), new Vector2(80, 50), null, blind);
        Area(s, "No", new Vector2(60, 0), new Vector2(80, 50), null, blind);
        // Hidden until a test shows it, because the blind would otherwise cover all the other
        // buttons.
        popup.SetActive(false);
    }

    /// <summary>
    /// Makes a pressable object. Without a parent it is put at the top of the scene; with one, the
    /// position counts from that parent, as for Yes and No within the blind.
    /// </summary>
    private SceneObject Area(Scene s, string name, Vector2 at, Vector2 size, DrawLayer? layer, SceneObject? parent = null)
    {
        var o = parent is null ? s.CreateObject(name) : new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent(new Picture { Layer = layer });
        o.AddComponent(new PointerArea { Size = size });
        o.AddComponent(new Button { Log = log });
        return o;
    }

    /// <summary>
    /// Null while no button has the focus; read from the current scene, so it follows a rebuild.
    /// </summary>
    private string? Focused => host.Scene!.Focus.Current?.Owner.Name;

    /// <summary>
    /// Sends the keys in order with no Tick call of its own between them, and names the button
    /// focused after the last one.
    /// </summary>
    private string Keys(params FocusKey[] keys)
    {
        foreach (var k in keys)
            host.FocusKey(k);
        return Focused ?? "none";
    }

    [Fact]
    public void The_order_is_reading_order_and_only_interface_buttons_take_the_focus()
    {
        Assert.Equal(["A", "B", "C", "D", "E", "F"], host.Scene!.Focus.Candidates().Select(c => c.Area.Owner.Name));
    }

    /// <summary>
    /// Next, Right, Down, Down goes A, B, D, E: below D, E and F are equally far to either side,
    /// and E comes first in reading order. From C, Down goes to F straight below and not to the
    /// nearer row of D. Previous on A wraps round to F, while Up or Left with nothing on that side
    /// leaves the focus where it is.
    /// </summary>
    [Theory]
    // The first key only shows the focus, on the first button.
    [InlineData(new[] { FocusKey.Right }, "A")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Next, FocusKey.Next, FocusKey.Next }, "D")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Previous }, "F")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Right, FocusKey.Right }, "C")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Right, FocusKey.Down }, "D")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Down }, "E")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Down, FocusKey.Right }, "F")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Up, FocusKey.Left }, "A")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Right, FocusKey.Down, FocusKey.Down }, "E")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Right, FocusKey.Right, FocusKey.Down }, "F")]
    [InlineData(new[] { FocusKey.Next, FocusKey.Left, FocusKey.Up }, "A")]
    public void Keys_move_the_focus(FocusKey[] keys, string expected) => Assert.Equal(expected, Keys(keys));

    [Fact]
    public void A_press_taps_the_focused_button_and_a_pointer_move_hides_the_ring()
    {
        Keys(FocusKey.Next, FocusKey.Right, FocusKey.Press);
        host.Tick();
        Assert.Equal(["B press", "B release"], log);
        Assert.True(host.Scene!.Focus.Shown);

        host.MovePointer(new Vector2(10f, 10f));
        // Moving the pointer hides the ring but does not forget the button, which is why the next
        // key finds B again. That key is spent on showing the ring, so the log still holds just
        // the two entries of the first tap.
        Assert.False(host.Scene.Focus.Shown);
        // The next key shows the ring again where it was, and presses nothing.
        Assert.Equal("B", Keys(FocusKey.Press));
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_pop_up_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        // Starts from F, the last button, so that getting the focus back can be told from starting
        // over on A.
        Keys(FocusKey.Next, FocusKey.Down, FocusKey.Right);
        Assert.Equal("F", Focused);
        popup.SetActive(true);
        // The focus is checked after a tick, which lets it take in that the pop-up has come.
        host.Tick();
        Assert.Equal("Yes", Focused);
        Assert.Equal(["Yes", "No"], host.Scene!.Focus.Candidates().Select(c => c.Area.Owner.Name));
        Assert.Equal("No", Keys(FocusKey.Right));
        // Nothing lies below No within the pop-up, and the buttons beneath the blind do not count,
        // so Down changes nothing.
        Assert.Equal("No", Keys(FocusKey.Down));
        popup.SetActive(false);
        host.Tick();
        Assert.Equal("F", Focused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_that_comes_while_the_ring_shows_has_it_on_its_first_button(bool ringShown)
    {
        // The two keys bring the ring to E. The new scene begins at A, so only the showing of the
        // ring is carried over, not the place. Without the ring, no button is focused in the new
        // scene either.
        if (ringShown)
            Keys(FocusKey.Next, FocusKey.Down);
        host.Build(Build);
        host.Tick();
        Assert.Equal(ringShown, host.Scene!.Focus.Shown);
        Assert.Equal(ringShown ? "A" : null, Focused);
    }

    [Fact]
    public void The_gamepad_moves_the_focus_repeats_a_held_direction_presses_with_south_and_goes_back_with_east()
    {
        host.PadTap(PadButtons.Down);
        Assert.Equal("A", Focused);

        // The stick held to the right: one step at once, then a repeat once the delay is over.
        host.HoldPad(new PadState(PadButtons.None, new Vector2(0.9f, 0f), Vector2.Zero));
        host.Tick();
        Assert.Equal("B", Focused);
        // The two waits stand on either side of the delay: 0.05 s before it the focus is still on
        // B, and 0.1 s later, 0.05 s past it, the repeat has moved it to C.
        host.TickFor(TimeSpan.FromSeconds(KeyFocus.RepeatDelay - 0.05));
        Assert.Equal("B", Focused);
        host.TickFor(TimeSpan.FromSeconds(0.1));
        Assert.Equal("C", Focused);
        // The stick must be let go first, or its repeats would move the focus on while Down is
        // tapped.
        host.HoldPad(PadState.None);
        host.Tick();
        host.PadTap(PadButtons.Down);
        Assert.Equal("F", Focused);

        host.PadTap(PadButtons.South);
        host.Tick();
        Assert.Equal(["F press", "F release"], log);

        var backs = 0;
        host.Scene!.CreateObject("Back").AddComponent(new BackCounter(() => backs++));
        // Lets the counter start before East is tapped. The count of one below also shows that a
        // single tap is seen as pressed in one frame only.
        host.Tick();
        host.PadTap(PadButtons.East);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void The_arrows_scroll_a_list_to_its_hidden_items_before_they_leave_it()
    {
        // A list of five rows, 60 apart, in a viewport two rows high, right of the other buttons.
        var view = host.Scene!.CreateObject("List");
        view.Transform.LocalPosition = new Vector3(330f, 60f, 0f);
        view.LayerOverride = DrawLayer.UI;
        view.AddComponent(new Picture());
        view.AddComponent(new PointerArea { Size = new Vector2(100f, 120f) });
        view.AddComponent(new Mask { Size = new Vector2(100f, 120f) });
        // Five rows of 60 make 300 of content for a viewport of 120, so two rows show at a time.
        var list = view.AddComponent(new ScrollView { ViewportSize = new Vector2(100f, 120f), ContentSize = new Vector2(100f, 300f) });
        var content = new SceneObject("Content", view);
        list.Content = content;
        list.ResetToStart();
        for (var i = 0; i < 5; i++)
        {
            var row = new SceneObject("Row" + i, content);
            // Row centres run from -30 for Row0 to -270 for Row4, measured down from the top of
            // the content.
            row.Transform.LocalPosition = new Vector3(50f, -30f - (60f * i), 0f);
            row.AddComponent(new Picture());
            row.AddComponent(new PointerArea { Size = new Vector2(90f, 50f) });
        }

        host.Tick();
        // Row2 has its centre at -150, below the 120 that show, so it is no candidate until the
        // list scrolls.
        Assert.DoesNotContain("Row2", host.Scene.Focus.Candidates().Select(c => c.Area.Owner.Name));
        host.Scene.Focus.Focus(content.Children[0].GetComponent<PointerArea>()!);
        // Four rows lie below Row0 but five keys are sent: the first only shows the ring, and each
        // of the others moves one row, scrolling when the next is hidden.
        Assert.Equal("Row4", Keys(FocusKey.Down, FocusKey.Down, FocusKey.Down, FocusKey.Down, FocusKey.Down));
        Assert.True(list.ViewportContains(KeyFocus.CentreOf(host.Scene.Focus.Current!)));
        // At its end the list lets the focus go on out of it; back up it scrolls again.
        Assert.Equal("F", Keys(FocusKey.Down));
        Assert.Equal("Row4", Keys(FocusKey.Right));
        Assert.Equal("Row0", Keys(FocusKey.Up, FocusKey.Up, FocusKey.Up, FocusKey.Up));
        // Being focused is not enough: the list must also have scrolled back so that the row can
        // be seen.
        Assert.True(list.ViewportContains(KeyFocus.CentreOf(host.Scene.Focus.Current!)));
    }

    /// <summary>
    /// Reads the back key as a screen of the game would, once in each tick, and reports it through
    /// the callback.
    /// </summary>
    private sealed class BackCounter(Action back) : Behaviour, ITickable
    {
        public void Tick()
        {
            if (Input.BackKeyPressed)
                back();
        }
    }
}

/// <summary>The virtual pointer: moved by the right stick or the arrows, held by the south button or the press keys.</summary>
public sealed class VirtualPointerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    /// <summary>
    /// A sheet of 800 by 450 around the origin, so a negative X means its left half.
    /// </summary>
    public VirtualPointerTests() => host.Build(s =>
    {
        var paper = s.CreateObject("Paper");
        paper.AddComponent(new Picture { Layer = DrawLayer.Game01 });
        paper.AddComponent(new PointerArea { Size = new Vector2(800f, 450f) });
        paper.AddComponent(new Paper { Log = log });
    });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Logs X rounded to whole units on a press and only the side on a release, so tests can check
    /// where a stroke began and ended without exact distances.
    /// </summary>
    private sealed class Paper : Behaviour, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler
    {
        public List<string> Log = [];

        public void OnPointerPress(PointerEvent e) => Log.Add($"press {e.Position.X:0}");

        public void OnPointerDrag(PointerEvent e) => Log.Add("drag");

        public void OnPointerRelease(PointerEvent e) => Log.Add($"release {(e.Position.X > 0 ? "right" : "left")}");
    }

    private VirtualPointer Pointing => host.Scene!.VirtualPointer;

    /// <summary>
    /// Measures the straight distance covered in the given time. What hold sets stays held
    /// afterwards, so a second call with an empty action measures the same hold going on.
    /// </summary>
    private float Travel(Action hold, double seconds)
    {
        var from = Pointing.Position;
        hold();
        host.TickFor(TimeSpan.FromSeconds(seconds));
        return Vector2.Distance(from, Pointing.Position);
    }

    /// <summary>
    /// The three flags are: the screen asks for arrows, the ring is shown, the pointer is expected
    /// to move. Shift with an arrow moves it with or without the ring. An arrow alone moves it only
    /// if the screen asks and no ring is shown, since the ring then has the arrows. A lean of 0.1
    /// is too small to count.
    /// </summary>
    public static TheoryData<string, PadState, HeldKeys, bool, bool, bool> Ways => new()
    {
        { "right stick", new PadState(PadButtons.None, Vector2.Zero, new Vector2(1f, 0f)), HeldKeys.None, false, false, true },
        { "Shift and an arrow", PadState.None, HeldKeys.Shift | HeldKeys.Right, false, false, true },
        { "Shift and an arrow, the ring shown", PadState.None, HeldKeys.Shift | HeldKeys.Right, false, true, true },
        { "an arrow alone", PadState.None, HeldKeys.Right, false, false, false },
        { "an arrow on a screen that asks for it", PadState.None, HeldKeys.Right, true, false, true },
        { "an arrow on a screen that asks for it, the ring shown", PadState.None, HeldKeys.Right, true, true, false },
        { "a stick barely leaning", new PadState(PadButtons.None, Vector2.Zero, new Vector2(0.1f, 0f)), HeldKeys.None, false, false, false },
    };

    /// <summary>
    /// Raises the flag in every tick, on whichever scene is current at that moment.
    /// </summary>
    private sealed class AsksForArrows : Behaviour, ITickable
    {
        public void Tick() => Scene.Current!.VirtualPointer.ArrowsMoveIt = true;
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void What_moves_it(string way, PadState pad, HeldKeys keys, bool screenAsks, bool ringShown, bool moves)
    {
        if (screenAsks)
            host.Scene!.CreateObject("Screen").AddComponent(new AsksForArrows());
        if (ringShown)
            host.FocusKey(FocusKey.Next);
        // Checks the setup itself, so that a row about the ring cannot pass without one.
        Assert.Equal(ringShown, host.Scene!.Focus.Shown);
        host.HoldPad(pad);
        host.HoldKeys(keys);
        host.TickFor(TimeSpan.FromSeconds(0.5));
        // To count as moved, the pointer must be both active and more than 10 to the right. The
        // text passed last names the failing row.
        Assert.True(moves == (Pointing.Active && Pointing.Position.X > 10f), way);
    }

    [Fact]
    public void It_speeds_up_while_held_draws_while_south_is_held_and_gives_way_to_the_real_pointer()
    {
        var stick = new PadState(PadButtons.None, Vector2.Zero, new Vector2(-1f, 0f));
        // The same hold measured over two half seconds in a row; the second must cover over half
        // as much again, which a steady speed would not.
        var first = Travel(() => host.HoldPad(stick), 0.5);
        var later = Travel(() => { }, 0.5);
        Assert.True(later > first * 1.5f, $"{first} then {later}");

        // Back to the left half, then a stroke to the right with south held.
        host.HoldPad(stick with { Held = PadButtons.South });
        host.Tick();
        // Turns the stick round with south still held, so press and drags belong to one stroke.
        // The 0.8 s must be enough to cross the middle, as the release is expected on the right.
        host.HoldPad(new PadState(PadButtons.South, Vector2.Zero, new Vector2(1f, 0f)));
        host.TickFor(TimeSpan.FromSeconds(0.8));
        host.HoldPad(PadState.None);
        host.Tick();
        // The first entry is the press, so the gliding before it, without south, has logged
        // nothing.
        Assert.StartsWith("press -", log[0]);
        Assert.Contains("drag", log);
        Assert.Equal("release right", log[^1]);

        host.MovePointer(new Vector2(5f, 5f));
        Assert.False(Pointing.Active);
    }
}
