/*
 * Pins down when the engine calls a behaviour: created, enabled, started, ticked, disabled and
 * destroyed, and how this fits with hiding, destroying, pausing and loading scenes. Most tests
 * attach Probe behaviours that write entries such as "a.tick" to a journal, run frames on a
 * HeadlessHost, and compare the whole list, so an extra call or a changed order fails as well as a
 * missing one. The journal is often cleared between stages so that each list covers one stage
 * alone. Tests that register scenes or log sinks change static state and undo that at their end.
 */
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void Created_and_enabled_at_once_started_before_the_first_tick_and_ticked_in_tree_order()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.Build(s =>
        {
            var a = s.CreateObject("A");
            var b = s.CreateObject("B");
            var a1 = new SceneObject("A1", a);
            // Attached in the order b, a1, a, which differs from the tree order a, a1, b. Only so
            // can the journal tell starts, which follow the first order, from ticks, which follow
            // the second.
            Probe.On(b, "b", journal);
            Probe.On(a1, "a1", journal);
            Probe.On(a, "a", journal);
        });

        Assert.Equal(["b.create", "b.enable", "a1.create", "a1.enable", "a.create", "a.enable"], journal);
        journal.Clear();
        host.Tick(2);
        // starts in the order they were enabled, ticks in tree order: A, A1, B
        Assert.Equal(["b.start", "a1.start", "a.start", "a.tick", "a1.tick", "b.tick", "a.tick", "a1.tick", "b.tick"], journal);
    }

    [Fact]
    public void An_object_made_hidden_is_created_at_its_first_activation_and_enable_follows_the_hierarchy()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject parent = null!;
        SceneObject child = null!;
        host.Build(s =>
        {
            parent = s.CreateObject("Parent");
            // Hidden before the child is made, so the child is at no time active in the hierarchy
            // although its own ActiveSelf stays true. Its creation therefore waits for the parent
            // to be shown.
            parent.SetActive(false);
            child = new SceneObject("Child", parent);
            Probe.On(child, "c", journal);
        });
        host.Tick();
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["c.create", "c.enable"], journal);
        host.Tick();
        Assert.Equal(["c.create", "c.enable", "c.start", "c.tick"], journal);

        journal.Clear();
        parent.SetActive(false);
        // A frame while hidden adds nothing to the journal, neither a tick nor a late start.
        host.Tick();
        parent.SetActive(true);
        Assert.Equal(["c.disable", "c.enable"], journal); // created and started only once
    }

    [Fact]
    public void A_disabled_behaviour_is_not_ticked_and_starts_only_when_enabled()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe p = null!;
        host.Build(s =>
        {
            p = Probe.On(s.CreateObject("O"), "p", journal);
            // The object is active, so attaching has already created and enabled the probe, and
            // switching it off adds a disable. Start belongs to the first frame in which it is
            // enabled, and so has not run yet.
            p.Enabled = false;
        });
        host.Tick(2);
        Assert.Equal(["p.create", "p.enable", "p.disable"], journal);

        journal.Clear();
        p.Enabled = true;
        host.Tick();
        Assert.Equal(["p.enable", "p.start", "p.tick"], journal);
    }

    [Fact]
    public void Objects_made_during_a_tick_first_tick_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var made = false;
        host.Build(s =>
        {
            var maker = Probe.On(s.CreateObject("Maker"), "m", journal);
            maker.OnTick = () =>
            {
                if (made)
                    return;
                // Set before anything is made, so the second frame's tick leaves the scene alone.
                made = true;
                // made in front of the maker in tree order; still waits for the next frame
                var child = new SceneObject("Child", maker.Owner);
                Probe.On(child, "n", journal);
                var late = s.CreateObject("Late");
                // Hidden while its probe is attached, so create and enable come only from the
                // SetActive(true) below. Both ways of appearing in mid-frame are covered: made
                // active, and shown later.
                late.SetActive(false);
                Probe.On(late, "late", journal);
                late.SetActive(true);
            };
        });
        host.Tick();
        // Create and enable run at once, inside the maker's tick; start and tick are missing for
        // both new objects.
        Assert.Equal(["m.create", "m.enable", "m.start", "m.tick", "n.create", "n.enable", "late.create", "late.enable"], journal);
        journal.Clear();
        host.Tick();
        // All the starts come before the first tick of the frame, in the order the objects were
        // enabled.
        Assert.Equal(["n.start", "late.start", "m.tick", "n.tick", "late.tick"], journal);
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame_after_which_the_object_is_gone()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject victim = null!;
        Probe killer = null!;
        host.Build(s =>
        {
            // The killer comes before the victim in tree order, so the victim's own tick is still
            // due when Destroy is called.
            killer = Probe.On(s.CreateObject("Killer"), "k", journal);
            victim = s.CreateObject("Victim");
            Probe.On(victim, "v", journal);
            Probe.On(new SceneObject("Child", victim), "vc", journal);
        });
        host.Tick();
        journal.Clear();

        killer.OnTick = () =>
        {
            SceneObject.Destroy(victim);
            SceneObject.Destroy(victim); // twice is harmless
            // Destroy only marks the object: for the rest of the frame it is not yet destroyed and
            // can still be found by name.
            Assert.False(victim.IsDestroyed);
            Assert.NotNull(host.Find("Victim"));
        };
        host.Tick();
        // Dropped so that the frame at the end of the test does not run the destroying and its
        // assertions again on an object that is gone.
        killer.OnTick = null;

        // the victim still ticked in the frame it was destroyed, then left with its last calls
        Assert.Equal(["k.tick", "v.tick", "vc.tick", "v.disable", "v.destroy", "vc.disable", "vc.destroy"], journal);
        // In the list above each object gets disable and destroy together, the parent before its
        // child.
        Assert.True(victim.IsDestroyed);
        Assert.Null(host.Find("Victim"));
        Assert.Null(victim.Scene);
        journal.Clear();
        host.Tick();
        Assert.Equal(["k.tick"], journal);
    }

    [Fact]
    public void Destroying_a_component_removes_only_it()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe p = null!;
        SceneObject o = null!;
        host.Build(s =>
        {
            o = s.CreateObject("O");
            p = Probe.On(o, "p", journal);
            o.AddComponent<Picture>();
        });
        // Called between frames, the removal waits for the end of the next one. That is why the
        // probe still starts and ticks once before its disable and destroy, and the second tick
        // adds nothing.
        SceneObject.Destroy(p);
        Assert.Same(p, o.GetComponent<Probe>()); // still there until the frame ends
        host.Tick(2);
        Assert.Null(o.GetComponent<Probe>());
        Assert.NotNull(o.GetComponent<Picture>());
        Assert.Equal(["p.create", "p.enable", "p.start", "p.tick", "p.disable", "p.destroy"], journal);
    }

    [Fact]
    public void Pause_resume_and_closing_reach_active_behaviours_and_closing_tears_the_scene_down()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        host.Build(s =>
        {
            s.CreateObject("A").AddComponent(new AppWatcher(calls));
            var hidden = s.CreateObject("Hidden");
            // Hidden before the watcher is added. A behaviour that was never active gets no pause
            // or closing call, and no destroy either when the scene is torn down.
            hidden.SetActive(false);
            hidden.AddComponent(new AppWatcher(calls) { Name = "hidden" });
        });
        host.Pause();
        host.Pause(); // already paused: no second call
        host.Resume();
        host.Close();
        // Closing is announced before the objects are destroyed, so a behaviour can still use the
        // scene when it hears of it.
        Assert.Equal(["a:pause True", "a:pause False", "a:closing", "a:destroy"], calls);
        Assert.True(host.Host.Closed);
    }

    [Fact]
    public void A_scene_load_asked_during_a_frame_happens_at_its_end()
    {
        using var host = new HeadlessHost();
        SceneRegistry.Register(7, "Seven", s => s.CreateObject("InSeven"));
        var journal = new List<string>();
        host.Build(s =>
        {
            var p = Probe.On(s.CreateObject("Loader"), "l", journal);
            // Asks on its tick, yet a single frame is enough: at its end the loader is destroyed
            // with its scene and scene 7 is current.
            p.OnTick = () => App.LoadScene(7);
        });
        host.Tick();
        Assert.Equal(7, host.Scene!.Index);
        Assert.NotNull(host.Find("InSeven"));
        Assert.Contains("l.destroy", journal);
        // The registry is static, so scene 7 would otherwise stay registered for later tests.
        SceneRegistry.Clear();
    }

    [Fact]
    public void A_scene_load_waits_for_its_preparation_while_the_current_scene_runs_on()
    {
        using var host = new HeadlessHost();
        SceneRegistry.Register(7, "Seven", s => s.CreateObject("InSeven"));
        var started = 0;
        // A task completed by hand lets the test decide how long the preparation takes. The
        // preparation reads this variable each time it runs, so giving it a new source below gives
        // the next load a new task.
        TaskCompletionSource made = new();
        SceneRegistry.SetPreparation(7, () =>
        {
            started++;
            return made.Task;
        });
        var journal = new List<string>();
        host.Build(s => Probe.On(s.CreateObject("Loader"), "l", journal));
        // Asked twice while the first is still running, the preparation is started once.
        App.PrepareScene(7);
        App.PrepareScene(7);
        Assert.Equal(1, started);

        App.LoadScene(7);
        // The load takes up the preparation already running. Until that is done, scene 0 stays
        // current and its probe ticks in all three frames.
        host.Tick(3);
        Assert.Equal(0, host.Scene!.Index);
        Assert.Equal(3, journal.Count(j => j == "l.tick"));
        Assert.Equal(1, started);

        made.SetResult();
        host.Tick();
        Assert.Equal(7, host.Scene!.Index);

        // The next load prepares again (what the scene needs may have changed); a failed preparation lets the
        // build go ahead, where what is missing is made on the spot.
        made = new TaskCompletionSource();
        // The failure is set before the load is asked for, so the second preparation returns a
        // task that has already failed, and one frame is enough for the build.
        made.SetException(new InvalidOperationException("no art"));
        App.LoadScene(7);
        host.Tick();
        Assert.Equal(2, started);
        Assert.NotNull(host.Find("InSeven"));
        SceneRegistry.Clear();
    }

    [Fact]
    public void Content_built_when_first_shown_is_there_before_its_behaviours_are_created_and_is_built_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject window = null!;
        host.Build(s =>
        {
            window = s.CreateObject("Window");
            window.SetActive(false);
            // The probes are attached inside the callback, so the journal shows the content being
            // made before any behaviour in it is created.
            window.BuildWhenFirstShown = w =>
            {
                journal.Add("build");
                Probe.On(w, "w", journal);
                Probe.On(new SceneObject("Row", w), "row", journal);
            };
            // Joined to the first step as a second one. It runs after it on the same window and so
            // counts the one child, Row, that the first has added.
            window.BuildWhenFirstShown += w => journal.Add("then " + w.Children.Count);
        });
        host.Tick();
        Assert.Empty(journal);
        Assert.Empty(window.Children);

        window.SetActive(true);
        Assert.Equal(["build", "then 1", "w.create", "w.enable", "row.create", "row.enable"], journal);
        // Emptied once it has run, which is why hiding and showing again below only disables and
        // enables.
        Assert.Null(window.BuildWhenFirstShown);

        journal.Clear();
        window.SetActive(false);
        window.SetActive(true);
        Assert.Equal(["w.disable", "row.disable", "w.enable", "row.enable"], journal);
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_frame_goes_on_outside_tests()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var log = new List<string>();
        void Sink(LogLevel level, string message) => log.Add(message);
        DebugLog.AddSink(Sink);
        try
        {
            host.Build(s =>
            {
                // Bad comes first in tree order, so Good can tick only if the frame goes on past
                // the exception.
                Probe.On(s.CreateObject("Bad"), "bad", journal).OnTick = () => throw new InvalidOperationException("boom");
                Probe.On(s.CreateObject("Good"), "good", journal);
            });
            // With rethrowing on, the exception would come out of Tick and end the test; with it
            // off, it goes to the log, where the sink finds its message.
            Lifecycle.RethrowExceptions = false;
            host.Tick();
            Assert.Contains("good.tick", journal);
            Assert.Contains(log, l => l.Contains("boom", StringComparison.Ordinal));
        }
        finally
        {
            // The sink list is static, so it is cleaned in the finally block even when an
            // assertion fails.
            DebugLog.RemoveSink(Sink);
        }
    }

    /// <summary>
    /// Notes the calls that concern the whole app, with a name in front so that entries of an
    /// active and a hidden watcher can be told apart.
    /// </summary>
    private sealed class AppWatcher(List<string> calls) : Behaviour, IAppPauseHandler, IAppClosingHandler
    {
        public string Name = "a";

        public void OnAppPause(bool paused) => calls.Add($"{Name}:pause {paused}");

        public void OnAppClosing() => calls.Add($"{Name}:closing");

        protected internal override void OnDestroy() => calls.Add($"{Name}:destroy");
    }
}
