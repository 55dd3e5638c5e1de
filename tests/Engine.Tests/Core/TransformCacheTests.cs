/*
 * Checks that cached world placement is neither refreshed needlessly nor left stale. WorldVersion
 * is the witness for change: it must stand still when a setter receives the value already held,
 * and move for the transform and its descendants otherwise. Other tests read scale, position and
 * the inverse before and after edits higher in the chain, so a cache that missed an edit would
 * give an old answer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Core;

/// <summary>What a transform keeps between changes: it must always answer as if worked out afresh.</summary>
public class TransformCacheTests
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so objects from one test don't reach
    /// another.
    /// </summary>
    private readonly Scene _scene = new(new Platform());

    [Fact]
    public void Setting_the_placement_it_already_has_marks_nothing_moved()
    {
        var parent = _scene.CreateObject("parent").Transform;
        var child = _scene.CreateObject("child", parent).Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = EngineMath.FromEuler(0, 30, 0);
        // Reading the position first has the child's world placement worked out before the
        // versions are noted.
        _ = child.Position;
        int parentVersion = parent.WorldVersion, childVersion = child.WorldVersion;

        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = parent.LocalRotation;
        // A new transform already has scale one, so this too sets an equal value.
        parent.LocalScale = Vector3.One;

        Assert.Equal(parentVersion, parent.WorldVersion);
        Assert.Equal(childVersion, child.WorldVersion);

        parent.LocalPosition = new Vector3(1, 2, 3.5f);
        Assert.NotEqual(parentVersion, parent.WorldVersion);
        Assert.NotEqual(childVersion, child.WorldVersion);
        Assert.Equal(new Vector3(1, 2, 3.5f), child.Position);
    }

    [Fact]
    public void A_negative_zero_counts_as_a_change()
    {
        var t = _scene.CreateObject("thing").Transform;
        t.LocalPosition = new Vector3(0, 1, 0);
        int version = t.WorldVersion;
        _ = t.Position;

        // -0f == 0f is true, so an ordinary float comparison would skip this write and lose the
        // sign.
        t.LocalPosition = new Vector3(-0f, 1, 0);

        Assert.NotEqual(version, t.WorldVersion);
        Assert.True(float.IsNegative(t.LocalPosition.X));
    }

    [Fact]
    public void World_scale_and_the_inverse_follow_every_change_up_the_chain()
    {
        var root = _scene.CreateObject("root").Transform;
        var middle = _scene.CreateObject("middle", root).Transform;
        var leaf = _scene.CreateObject("leaf", middle).Transform;
        root.LocalScale = new Vector3(2, 2, 2);
        middle.LocalScale = new Vector3(1, 3, 1);
        middle.LocalPosition = new Vector3(1, 0, 0);
        // Scales multiply per axis down the chain: (2, 2, 2) by (1, 3, 1) gives (2, 6, 2).
        Assert.Equal(new Vector3(2, 6, 2), leaf.LossyScale);
        var world = new Vector3(5, 6, 7);
        // The round trip also uses the inverse before the root changes, so the repeat below would
        // catch an outdated one.
        Assert.True(Vector3.Distance(world, middle.TransformPoint(middle.InverseTransformPoint(world))) < 1e-4f);

        root.LocalScale = new Vector3(1, 1, 4);
        root.LocalPosition = new Vector3(0, 10, 0);

        Assert.Equal(new Vector3(1, 3, 4), leaf.LossyScale);
        Assert.True(Vector3.Distance(world, middle.TransformPoint(middle.InverseTransformPoint(world))) < 1e-4f);
        // Root position (0, 10, 0) plus the local offset (1, 0, 0) times a root X scale of 1.
        Assert.Equal(new Vector3(1, 10, 0), middle.Position);
        leaf.Position = world;
        Assert.True(Vector3.Distance(world, leaf.Position) < 1e-4f);
    }

    [Fact]
    public void A_flattened_parent_places_children_by_offset()
    {
        var flat = _scene.CreateObject("flat").Transform;
        flat.LocalScale = new Vector3(1, 0, 1);
        flat.LocalPosition = new Vector3(2, 0, 0);

        // A Y scale of 0 has no inverse, so the result is the point minus the parent's position:
        // (5 - 2, 4 - 0, 5 - 0).
        Assert.Equal(new Vector3(3, 4, 5), flat.InverseTransformPoint(new Vector3(5, 4, 5)));
    }
}
