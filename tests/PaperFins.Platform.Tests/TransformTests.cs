/*
 * Checks scene object placement and activation through a HeadlessHost, whose Build callback
 * creates the objects before the assertions run. One test converts positions between local and
 * world space under a turned, mirrored parent; the other reads the order of lifecycle calls from a
 * journal that a Probe fills.
 */
using System.Numerics;
using PaperFins.Platform;

namespace PaperFins.Platform.Tests;

public class TransformTests
{
    [Fact]
    public void World_placement_follows_rotated_scaled_and_mirrored_parents_both_ways()
    {
        using var host = new HeadlessHost();
        SceneObject parent = null!, child = null!;
        host.Build(s =>
        {
            parent = s.CreateObject("Parent");
            parent.Transform.LocalPosition = new Vector3(100, 50, 2);
            parent.Transform.LocalRotation = 90;
            parent.Transform.LocalScale = new Vector3(-2, 2, 1);
            child = new SceneObject("Child", parent);
            child.Transform.LocalPosition = new Vector3(10, 0, 3);
        });

        // mirrored x: local +10 becomes -20 units, then turned a quarter counter-clockwise
        AssertClose(new Vector3(100, 30, 5), child.Transform.Position);

        child.Transform.Position = new Vector3(100, 50, 7);
        // The new world position shares the parent's x and y, so only depth is left: 7 - 2 = 5.
        AssertClose(new Vector3(0, 0, 5), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(-2, 2, 1), child.Transform.LossyScale);

        // With no parent left, local and world placement coincide, so the object must take over
        // its old world position as its own.
        child.SetParent(null, keepWorldPosition: true);
        AssertClose(new Vector3(100, 50, 7), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_into_a_hidden_branch_disables_and_out_of_it_enables()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject hidden = null!, item = null!;
        host.Build(s =>
        {
            hidden = s.CreateObject("Hidden");
            hidden.SetActive(false);
            item = s.CreateObject("Item");
            Probe.On(item, "i", journal);
        });
        item.SetParent(hidden);
        Assert.False(item.ActiveInHierarchy);
        item.SetParent(null);
        // Entering the hidden branch adds one disable and leaving it one enable; create must not
        // run again.
        Assert.Equal(["i.create", "i.enable", "i.disable", "i.enable"], journal);
        Assert.Throws<InvalidOperationException>(() => hidden.SetParent(hidden));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
