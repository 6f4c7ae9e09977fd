/*
 * Checks when two colliders report contact, to whom, and with which of begin, stay and end. Each
 * test places objects by Make, whose sensors write every call they receive to a log, then ticks
 * the host and reads the logs. Ticks are frames of 1/60 second while contacts are worked out in
 * steps of 1/50 second, so the number of ticks decides how many steps a log can hold: two ticks
 * from the start hold one step, three hold two.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

public class ContactTests
{
    /// <summary>
    /// Logs the kind of call and the name of the other object, not its tag, so tests that change
    /// tags still look for the same names.
    /// </summary>
    private sealed class Sensor : Behaviour, IContactHandler
    {
        public List<string> Log = [];

        public void OnContactBegin(Collider other) => Log.Add("begin " + other.Owner.Name);

        public void OnContactStay(Collider other) => Log.Add("stay " + other.Owner.Name);

        public void OnContactEnd(Collider other) => Log.Add("end " + other.Owner.Name);
    }

    /// <summary>
    /// Builds an object with one collider, a body if asked for, and a sensor on the same object.
    /// Without a body the collider can only touch something that has one.
    /// </summary>
    private static (SceneObject Obj, Sensor Sensor) Make(Scene s, string name, Vector3 at, Collider collider, bool body)
    {
        var o = s.CreateObject(name);
        o.Transform.LocalPosition = at;
        o.AddComponent(collider);
        if (body)
            o.AddComponent<Body>();
        return (o, o.AddComponent<Sensor>());
    }

    [Fact]
    public void Begin_once_stay_every_step_and_end_once_at_fifty_steps_a_second()
    {
        using var host = new HeadlessHost();
        SceneObject food = null!;
        Sensor fish = null!, foodSensor = null!;
        host.Build(s =>
        {
            (_, fish) = Make(s, "Fish", Vector3.Zero, new CircleCollider { Radius = 10 }, body: true);
            (food, foodSensor) = Make(s, "Food", new Vector3(15, 0, 0), new CircleCollider { Radius = 10, IsTrigger = true }, body: false);
        });
        // 60 frames make 50 steps: the first logs the begin and the other 49 log a stay. The
        // centres are 15 apart and the radii add up to 20, so the circles overlap from the start.
        host.Tick(60); // one second
        Assert.Equal("begin Food", fish.Log[0]);
        Assert.Equal(49, fish.Log.Count(l => l == "stay Food"));
        Assert.Equal(50, foodSensor.Log.Count);
        Assert.Equal("begin Fish", foodSensor.Log[0]);

        food.Transform.LocalPosition = new Vector3(100, 0, 0);
        // Ten frames hold several steps, which shows that the end is reported once and not at each
        // step apart.
        host.Tick(10);
        Assert.Equal("end Food", fish.Log[^1]);
        Assert.Single(fish.Log, l => l.StartsWith("end", StringComparison.Ordinal));
        Assert.Equal("end Fish", foodSensor.Log[^1]);
    }

    [Fact]
    public void Destroying_one_side_ends_the_contact_for_the_other()
    {
        using var host = new HeadlessHost();
        SceneObject pellet = null!;
        Sensor fish = null!;
        host.Build(s =>
        {
            (_, fish) = Make(s, "Fish", Vector3.Zero, new CircleCollider { Radius = 10 }, body: true);
            (pellet, _) = Make(s, "Pellet", Vector3.Zero, new CircleCollider { Radius = 5, IsTrigger = true }, body: true);
        });
        host.Tick(3);
        SceneObject.Destroy(pellet);
        host.Tick(3);
        // The survivor still gets its end, with the name of the object that is gone.
        Assert.Equal("end Pellet", fish.Log[^1]);
        Assert.Single(fish.Log, l => l == "begin Pellet");
    }

    [Theory]
    [InlineData(true, false, false, true, true)] // a trigger without a body against a solid body: reports
    [InlineData(false, true, false, true, false)] // two solid bodies, no trigger: nothing
    [InlineData(true, false, true, false, false)] // two triggers, no body: nothing
    [InlineData(true, true, true, false, true)] // two triggers, one on a body: reports
    public void Pairs_report_only_with_a_trigger_and_a_body(bool aTrigger, bool aBody, bool bTrigger, bool bBody, bool reports)
    {
        using var host = new HeadlessHost();
        Sensor a = null!;
        host.Build(s =>
        {
            (_, a) = Make(s, "A", Vector3.Zero, new CircleCollider { Radius = 10, IsTrigger = aTrigger }, aBody);
            Make(s, "B", new Vector3(5, 0, 0), new CircleCollider { Radius = 10, IsTrigger = bTrigger }, bBody);
        });
        host.Tick(5);
        Assert.Equal(reports, a.Log.Count > 0);
    }

    [Fact]
    public void A_body_and_its_own_senses_never_touch_but_senses_feel_other_bodies()
    {
        using var host = new HeadlessHost();
        Sensor radar = null!;
        host.Build(s =>
        {
            var fish = s.CreateObject("Fish");
            fish.AddComponent<Body>();
            fish.AddComponent(new BoxCollider { Size = new Vector2(40, 20) });
            // The radar has no body of its own and so belongs to the body of its parent. Its
            // circle covers the fish's box, but that pair must stay silent.
            var senses = new SceneObject("Radar", fish);
            senses.AddComponent(new CircleCollider { Radius = 60, IsTrigger = true });
            radar = senses.AddComponent<Sensor>();
            // The shark's box spans x from 40 to 60: within the radar's 60, but clear of the
            // fish's own box, which ends at 20.
            Make(s, "Shark", new Vector3(50, 0, 0), new BoxCollider { Size = new Vector2(20, 20) }, body: true).Obj.Tag = "Shark";
        });
        // Two frames hold a single step, so the log has the begin and no stay yet.
        host.Tick(2);
        Assert.Equal(["begin Shark"], radar.Log);
    }

    [Fact]
    public void Colliders_scale_and_rotate_with_their_object()
    {
        using var host = new HeadlessHost();
        Sensor probe = null!;
        SceneObject box = null!, parent = null!;
        host.Build(s =>
        {
            (_, probe) = Make(s, "Probe", new Vector3(0, 70, 0), new CircleCollider { Radius = 1, IsTrigger = true }, body: false);
            parent = s.CreateObject("Parent");
            box = new SceneObject("Box", parent);
            box.AddComponent(new BoxCollider { Size = new Vector2(100, 10) });
            box.AddComponent<Body>();
        });
        // Unrotated, the box is 10 high and reaches only y = 5.
        host.Tick(2);
        Assert.Empty(probe.Log);

        box.Transform.LocalRotation = 90; // the long side now reaches y = 50
        host.Tick(2);
        Assert.Empty(probe.Log);

        // The scale sits on the parent, so the collider must take in the whole chain above it: 50
        // * 1.5 = 75, past 69.
        parent.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1); // and now y = 75
        host.Tick(2);
        Assert.Equal("begin Box", probe.Log[0]);
    }

    [Fact]
    public void Rounded_box_edges_reach_further()
    {
        using var host = new HeadlessHost();
        Sensor probe = null!;
        BoxCollider box = null!;
        host.Build(s =>
        {
            (_, probe) = Make(s, "Probe", new Vector3(0, 14, 0), new CircleCollider { Radius = 1, IsTrigger = true }, body: false);
            var o = s.CreateObject("Floor");
            box = o.AddComponent(new BoxCollider { Size = new Vector2(100, 20) });
            o.AddComponent<Body>();
        });
        host.Tick(2);
        Assert.Empty(probe.Log);
        // The edge radius is added outside the size: 10 + 4 = 14, which passes 13.
        box.EdgeRadius = 4;
        host.Tick(2);
        Assert.Equal("begin Floor", probe.Log[0]);
    }

    [Theory]
    [InlineData(null, null, true, true)] // no tags given: every contact reported
    [InlineData("Food", null, true, true)] // the food's own handlers hear anything, so the fish hears the food too
    [InlineData("Food", "Whale", true, false)] // neither side reacts to the other: never reported
    [InlineData("Food,Pellet", "Whale", true, true)] // the fish reacts to the pellet, so both sides hear it
    [InlineData("Food", null, false, false)] // the food has no handler at all: nothing listens for a fish
    public void Contacts_reach_both_sides_unless_neither_reacts_to_the_other(string? fishHears, string? foodHears, bool foodListens, bool reports)
    {
        // The fish is tagged Pill and the food Pellet, while the names stay Fish and Food. A side
        // reacts if its tag list is null or holds the other's tag, and has a handler; one reacting
        // side is enough for both to be told.
        using var host = new HeadlessHost();
        Sensor fish = null!;
        SceneObject food = null!;
        host.Build(s =>
        {
            (var obj, fish) = Make(s, "Fish", Vector3.Zero, new CircleCollider { Radius = 10, ContactTags = fishHears?.Split(',') }, body: true);
            obj.Tag = "Pill";
            food = s.CreateObject("Food");
            food.Tag = "Pellet";
            food.Transform.LocalPosition = new Vector3(15, 0, 0);
            food.AddComponent(new CircleCollider { Radius = 10, IsTrigger = true, ContactTags = foodHears?.Split(',') });
            if (foodListens)
                food.AddComponent<Sensor>();
        });
        host.Tick(3);
        Assert.Equal(reports, fish.Log.Contains("begin Food"));
        if (foodListens)
            Assert.Equal(reports, food.GetComponent<Sensor>()!.Log.Contains("begin Fish"));

        // Tags are read at every step: retagged as food, the pellet is heard by every fish here.
        food.Tag = "Food";
        host.Tick(3);
        // Matches a begin or a stay: in some rows the contact was already reported, in others it
        // is first heard after the new tag.
        Assert.Contains(fish.Log, l => l.EndsWith(" Food", StringComparison.Ordinal));
    }

    [Fact]
    public void Handlers_added_later_hear_and_a_collider_moved_onto_the_other_body_stops_touching()
    {
        using var host = new HeadlessHost();
        SceneObject fish = null!, pellet = null!;
        Sensor fishSensor = null!;
        host.Build(s =>
        {
            (fish, fishSensor) = Make(s, "Fish", Vector3.Zero, new CircleCollider { Radius = 10 }, body: true);
            pellet = s.CreateObject("Pellet");
            pellet.AddComponent(new CircleCollider { Radius = 5, IsTrigger = true });
        });
        host.Tick(3);
        // The circles already overlap, so this sensor joins a contact in progress and must hear
        // its stays.
        var late = pellet.AddComponent<Sensor>();
        host.Tick(3);
        Assert.Contains("stay Fish", late.Log);

        // Under the fish the pellet belongs to the fish's own body: the contact ends.
        pellet.SetParent(fish);
        // Both circles still overlap at the origin; only the shared body ends the contact.
        host.Tick(3);
        Assert.Equal("end Pellet", fishSensor.Log[^1]);
        // Cleared so that the empty log proves that no new begin or stay follows the end.
        fishSensor.Log.Clear();
        host.Tick(3);
        Assert.Empty(fishSensor.Log);
    }
}
