/*
 * Checks world and local placement, reparenting and the lookups that walk the object hierarchy.
 * Objects are created in a headless engine and no frame is ever stepped, so every result must be
 * available as soon as it is asked for. World values depend on the whole chain of parents, and
 * several tests change a parent or a local value and then read the world value back.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Core;

public sealed class TransformTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void Child_world_position_follows_parent_rotation_and_scale()
    {
        var parent = host.Engine.CreateObject("p").Transform;
        var child = host.Engine.CreateObject("c").Transform;
        // With false the child keeps its local values, so the ones set below are plainly relative
        // to the parent.
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector2(1, 0);
        parent.LocalPosition = new Vector2(5, 5);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector2(2, 2);

        // The local point (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // (5, 5), which gives (5, 7).
        AssertNear(new Vector2(5, 7), child.Position);
        Assert.Equal(90f, child.Rotation, 3);

        // Setting a world position has to be converted back through the parent's scale, rotation
        // and offset.
        child.Position = new Vector2(0, 0);
        AssertNear(new Vector2(0, 0), child.Position);
    }

    [Theory]
    [InlineData("no parent")]
    [InlineData("parent at the origin")]
    [InlineData("parent moved")]
    [InlineData("parent turned")]
    [InlineData("parent scaled")]
    public void A_position_read_before_the_rebuild_is_the_rebuilt_matrix_position(string parentState)
    {
        var child = host.Engine.CreateObject("c").Transform;
        if (parentState != "no parent")
        {
            var parent = host.Engine.CreateObject("p").Transform;
            child.SetParent(parent, worldPositionStays: false);
            // "parent at the origin" has no case here: the parent simply keeps its default
            // placement.
            switch (parentState)
            {
                case "parent moved": parent.LocalPosition = new Vector2(0.3f, -2f); break;
                case "parent turned": parent.LocalRotation = 30f; break;
                case "parent scaled": parent.LocalScale = new Vector2(1.5f, 0.5f); break;
            }
        }
        // Reading the matrix forces a rebuild, so the changes below start from an up-to-date
        // matrix and make it stale.
        _ = child.WorldMatrix;
        // Changed after its last rebuild: read first through the position, then through the rebuilt matrix.
        child.LocalScale = new Vector2(1.1f, 1.1f);
        child.LocalPosition = new Vector2(0.1f, 7.3f);
        // Must be read before WorldMatrix, since reading the matrix first would rebuild it and the
        // stale path would go untested.
        var position = child.Position;
        // Compared exactly and not with AssertNear: both ways of reaching the position must give
        // the same floats.
        Assert.Equal(child.WorldMatrix.Translation, position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_by_default()
    {
        var a = host.Engine.CreateObject("a").Transform;
        var b = host.Engine.CreateObject("b").Transform;
        a.LocalPosition = new Vector2(3, 4);
        b.LocalPosition = new Vector2(10, 0);
        b.LocalRotation = 45f;
        a.SetParent(b);
        AssertNear(new Vector2(3, 4), a.Position);
        // A null parent detaches the transform, again keeping its world place.
        a.SetParent(null);
        AssertNear(new Vector2(3, 4), a.Position);
    }

    [Fact]
    public void Find_by_name_and_path()
    {
        var root = host.Engine.CreateObject("Root");
        var mid = host.Engine.CreateObject("Mid");
        var leaf = host.Engine.CreateObject("Leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);

        Assert.Same(leaf, root.FindChild("Mid/Leaf"));
        // A bare name matches direct children only, so a deeper object needs its path.
        Assert.Null(root.FindChild("Leaf"));
        Assert.Same(leaf, host.Engine.Find("Root/Mid/Leaf"));
        Assert.Same(leaf, host.Engine.Find("Leaf"));
        mid.SetActive(false);
        // Engine-wide search skips objects that are inactive through an ancestor, while FindChild
        // on the next line still finds them.
        Assert.Null(host.Engine.Find("Leaf"));
        Assert.Same(leaf, root.FindChild("Mid/Leaf"));
    }

    [Fact]
    public void Parenting_below_itself_is_refused()
    {
        var a = host.Engine.CreateObject("a").Transform;
        var b = host.Engine.CreateObject("b").Transform;
        b.SetParent(a);
        // Accepting this would close a loop of parents.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Component_lookups_walk_the_hierarchy()
    {
        var root = host.Engine.CreateObject("root");
        var child = host.Engine.CreateObject("child");
        child.Transform.SetParent(root.Transform);
        var r = child.AddComponent<Recorder>();
        Assert.Same(r, root.GetComponentInChildren<Recorder>());
        // The upward search begins at the object itself, so it returns the child's own transform
        // and not the root's.
        Assert.Same(root.Transform, child.GetComponentInParent<Transform>() == child.Transform ? root.Transform : null);
        Assert.Null(root.GetComponent<Recorder>());
        child.SetActive(false);
        // The recorder's object is inactive now, so it is skipped unless inactive objects are
        // asked for.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    /// <summary>
    /// Allows for the float rounding that rotation brings in.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
