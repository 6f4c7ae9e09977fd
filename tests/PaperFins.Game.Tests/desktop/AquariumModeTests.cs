/*
 * Drives the main scene through AquariumModeCtr by raising flags on DesktopSignals and ticking the
 * host, then looks at what the draw list, the view position and the objects' active states have
 * become. Most tests begin with StartAquarium, which enters the scene, lets it settle and switches
 * the mode on. Flags must be cleared after the tick that reads them, or the next tick would see
 * the same key again, so TickOnce does both.
 */
using PaperFins.Game.Aquarium;
using PaperFins.Game.Core;
using PaperFins.Game.Desktop;
using PaperFins.Game.Scenes;
using PaperFins.Platform;

namespace PaperFins.Game.Tests;

/// <summary>F2 leaves the bowl alone on the screen, panning by itself; any key or press brings the interface back as it was.</summary>
[Collection("Game state")]
public sealed class AquariumModeTests : PlayTest
{
    private AquariumModeCtr Mode => Get<AquariumModeCtr>(MainScenePaths.AquariumMode);

    private ViewPosMgr View => Get<ViewPosMgr>(MainScenePaths.Bowl);

    private static void Key(Action<DesktopSignals> press) => press(DesktopSignals.Instance);

    /// <summary>
    /// Runs one tick with the raised flags and then clears them, so a key counts for a single tick.
    /// Without the clearing a toggle would be seen again on the next tick.
    /// </summary>
    private void TickOnce()
    {
        Host.Tick();
        DesktopSignals.Instance.ClearKeys();
    }

    /// <summary>
    /// Collects from the scene as it stands now, so the list has to be taken again after each
    /// change.
    /// </summary>
    private List<DrawItem> Drawn()
    {
        var drawn = new List<DrawItem>();
        DrawList.Collect(Host.Scene!, drawn);
        return drawn;
    }

    /// <summary>
    /// Walks up the parents, starting with the component's own object, so the root itself counts as
    /// being under the root.
    /// </summary>
    private static bool Under(Component c, SceneObject root)
    {
        for (var o = c.Owner; o is not null; o = o.Parent)
        {
            if (o == root)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Names are inserted at the front while climbing, which gives the path from the root down. The
    /// type name at the end keeps two components on one object apart.
    /// </summary>
    private static string Path(Component c)
    {
        var names = new List<string>();
        for (var o = c.Owner; o is not null; o = o.Parent)
            names.Insert(0, o.Name);
        return string.Join("/", names) + ":" + c.GetType().Name;
    }

    private void StartAquarium()
    {
        EnterMain();
        Host.Tick(40);
        Key(s => s.bAquariumToggle = true);
        TickOnce();
        Assert.True(Mode.bOn);
    }

    [Fact]
    public void Every_interface_object_is_hidden_and_only_the_bowl_and_the_camera_are_drawn()
    {
        EnterMain();
        Host.Tick(40);
        // Taken before the mode starts, to be compared with the interface after it ends.
        var before = Drawn();
        Assert.Contains(before, d => d.Layer >= DrawLayer.UI);

        Key(s => s.bAquariumToggle = true);
        TickOnce();

        var camera = Obj(MainScenePaths.AquariumCamera);
        var during = Drawn();
        // A draw item may have no picture, in which case its label says where it belongs. Only the
        // camera button's own parts may remain on the interface layers.
        Assert.All(during.Where(d => d.Layer >= DrawLayer.UI), d => Assert.True(Under((Component?)d.Picture ?? d.Label!, camera), "an interface object still shows"));
        // The background must still be drawn, or an empty screen would pass the check above.
        Assert.Contains(during, d => d.Picture?.Sprite?.Name == "1_main/bg_main_0001");
        Assert.True(DesktopSignals.Instance.bAquarium);

        // Managers that draw nothing go on working.
        Assert.True(Obj(MainScenePaths.CoinUpMgr).ActiveInHierarchy);

        Key(s => s.bAnyKey = true);
        TickOnce();
        Assert.False(Mode.bOn);
        Host.Tick(2);

        // The bowl's own life (bubbles) comes and goes; the interface is back whole.
        var after = Drawn().Where(d => d.Layer >= DrawLayer.UI).Select(d => Path((Component?)d.Picture ?? d.Label!)).ToHashSet();
        var was = before.Where(d => d.Layer >= DrawLayer.UI).Select(d => Path((Component?)d.Picture ?? d.Label!)).ToHashSet();
        // Paths are compared as sorted sets, so neither drawing order nor repeated paths matter,
        // and a failure lists the names.
        Assert.Equal(string.Join("\n", was.Order()), string.Join("\n", after.Order()));
        Assert.True(Obj(MainScenePaths.CoinUpMgr).ActiveSelf);
    }

    [Fact]
    public void The_view_pans_from_wall_to_wall_by_itself()
    {
        StartAquarium();
        // With no room to pan, both walls would be the same place and the test would prove
        // nothing.
        Assert.True(View.fMaxCutline > 0f);
        var seen = new List<float>();
        for (var tick = 0; tick < 60 * 40; tick++)
        {
            Host.Tick();
            seen.Add(View.Transform.LocalPosition.X);
        }

        // It reaches both walls and never leaves the bowl.
        Assert.Equal(View.fMinCutline, seen.Min(), 0.5f);
        Assert.Equal(View.fMaxCutline, seen.Max(), 0.5f);
        Assert.Equal(seen[^1], Data.fScreenPosX);
    }

    [Fact]
    public void With_less_motion_the_view_holds_where_the_mode_found_it()
    {
        // Set before the mode starts, so it holds from the first tick of the mode.
        ComfortSettings.Instance.bReducedMotion = true;
        StartAquarium();
        var at = View.Transform.LocalPosition.X;
        Host.TickFor(TimeSpan.FromSeconds(5));
        Assert.Equal(at, View.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_press_anywhere_brings_the_interface_back_and_reaches_nothing_under_it()
    {
        StartAquarium();
        Host.Tap(-100f, 0f);
        Assert.False(Mode.bOn);
        // The press that ends the mode must not also begin a drag of the view.
        Assert.False(View.bDown);
        Assert.True(Obj(MainScenePaths.Interface).ActiveSelf);
        Assert.False(Obj(MainScenePaths.AquariumCamera).ActiveSelf);
    }

    [Fact]
    public void The_camera_button_asks_for_a_photo_and_keeps_the_mode()
    {
        StartAquarium();
        Host.Tap(Centre(MainScenePaths.AquariumCamera));
        Assert.True(DesktopSignals.Instance.bPhotoRequest);
        Assert.True(Mode.bOn);
    }

    [Fact]
    public void A_window_open_at_the_start_is_open_again_after()
    {
        EnterMain();
        Host.Tick(40);
        Obj(MainScenePaths.Shop).SetActive(true);
        // One object is opened and another closed by hand, so leaving the mode must restore each
        // one's earlier state; switching everything on would fail here.
        Obj(MainScenePaths.InventoryGroup).SetActive(false);
        Key(s => s.bAquariumToggle = true);
        TickOnce();
        Assert.False(Obj(MainScenePaths.Shop).ActiveSelf);

        Key(s => s.bAnyKey = true);
        TickOnce();
        Assert.True(Obj(MainScenePaths.Shop).ActiveSelf);
        Assert.False(Obj(MainScenePaths.InventoryGroup).ActiveSelf);
    }
}
