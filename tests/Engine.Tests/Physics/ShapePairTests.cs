/*
 * Checks the collision tests between circles, boxes, capsules and polygons against a table of
 * hand-placed pairs. One theory builds both shapes, steps the engine once and reads the trigger
 * calls from a journal; a second asks the same question through an overlap query when the second
 * shape is a circle. Both take their cases from the same table by name, so a new row reaches both.
 * A separate fact covers colliders that are given unusable settings.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Physics;

/// <summary>Every pair of shape kinds, touching, just apart, one inside the other, and turned.</summary>
public sealed class ShapePairTests
{
    /// <summary>
    /// Distance from the centre of a 2 by 2 box to its corner, about 1.414. Turned by 45 degrees,
    /// the box has a tip that far out on the x axis: a circle of radius 0.5 at x = 1.9 reaches in
    /// to 1.4 and meets it, while one at 1.95 stops at 1.45 and does not.
    /// </summary>
    private static readonly float Root2 = MathF.Sqrt(2f);

    /// <summary>
    /// Base along y = -1 and tip at (0, 1). The right slope lies on 2x + y = 1, which the slope
    /// cases below use to place their circles and capsules.
    /// </summary>
    private static readonly Vector2[] Triangle = [new(-1, -1), new(1, -1), new(0, 1)];

    /// <summary>
    /// Meet is the expected answer, and exact touching counts as meeting. The gaps are small, so a
    /// test on bounding boxes alone would fail some rows. For example, the capsule of width 1 and
    /// height 5 lying at x = 3 has a core segment that ends at (1, 0), which is 1 / sqrt(5) = 0.447
    /// from the triangle's slope and within the radius of 0.5. Moved to x = 3.1, the end is 1.2 /
    /// sqrt(5) = 0.537 away, so that pair is apart.
    /// </summary>
    private static readonly Dictionary<string, (Shape A, Shape B, bool Meet)> Pairs = new()
    {
        ["circle-circle touching"] = (Shape.Circle(0.5f, 0, 0), Shape.Circle(0.5f, 1f, 0), true),
        ["circle-circle just apart"] = (Shape.Circle(0.5f, 0, 0), Shape.Circle(0.5f, 1.001f, 0), false),
        ["circle-circle contained"] = (Shape.Circle(2f, 0, 0), Shape.Circle(0.1f, 0.5f, 0.5f), true),
        ["circle-circle scaled"] = (Shape.Circle(0.5f, 0, 0).Scaled(2f, 1f), Shape.Circle(0.5f, 1.45f, 0), true),

        ["circle-box touching face"] = (Shape.Box(2, 2, 0, 0), Shape.Circle(0.5f, 1.5f, 0.3f), true),
        ["circle-box just apart"] = (Shape.Box(2, 2, 0, 0), Shape.Circle(0.5f, 1.501f, 0), false),
        ["circle-box off the corner"] = (Shape.Box(2, 2, 0, 0), Shape.Circle(0.5f, 1.36f, 1.36f), false),
        ["circle-box contained"] = (Shape.Box(2, 2, 0, 0), Shape.Circle(0.2f, 0.5f, -0.5f), true),
        ["circle-box turned, near the tip"] = (Shape.Box(2, 2, 0, 0, 45f), Shape.Circle(0.5f, 1.9f, 0), true),
        ["circle-box turned, past the tip"] = (Shape.Box(2, 2, 0, 0, 45f), Shape.Circle(0.5f, 1.95f, 0), false),
        ["circle-box turned, beside the tip"] = (Shape.Box(2, 2, 0, 0, 45f), Shape.Circle(0.5f, 1.2f, 1.2f), false),
        ["circle-box mirrored"] = (Shape.Box(2, 2, 0, 0, 30f).Scaled(-1f, 1f), Shape.Circle(0.1f, 0.2f, 0.2f), true),

        ["box-box touching"] = (Shape.Box(2, 2, 0, 0), Shape.Box(2, 2, 2f, 0.5f), true),
        ["box-box just apart"] = (Shape.Box(2, 2, 0, 0), Shape.Box(2, 2, 2.001f, 0), false),
        ["box-box contained"] = (Shape.Box(4, 4, 0, 0), Shape.Box(1, 1, 0.5f, 0.5f, 20f), true),
        ["box-box turned, tip on the face"] = (Shape.Box(2, 2, 0, 0), Shape.Box(2, 2, 1f + Root2, 0, 45f), true),
        ["box-box turned, boxes overlap but shapes do not"] = (Shape.Box(2, 2, 0, 0), Shape.Box(2, 2, 2.2f, 2.2f, 45f), false),
        ["box-box both turned, crossing"] = (Shape.Box(3, 0.2f, 0, 0, 30f), Shape.Box(3, 0.2f, 0, 0, -60f), true),

        ["capsule-circle touching the side"] = (Shape.Capsule(1, 3, 0, 0), Shape.Circle(0.5f, 1f, 0), true),
        ["capsule-circle touching the end"] = (Shape.Capsule(1, 3, 0, 0), Shape.Circle(0.5f, 0, 2f), true),
        ["capsule-circle off the rounded corner"] = (Shape.Capsule(1, 3, 0, 0), Shape.Circle(0.5f, 0.9f, 1.9f), false),
        ["capsule-circle turned"] = (Shape.Capsule(1, 3, 0, 0, 90f), Shape.Circle(0.5f, 0, 1.01f), false),
        ["capsule-box touching the end"] = (Shape.Capsule(1, 3, 0, 0), Shape.Box(1, 1, 0, 2f), true),
        ["capsule-box turned, end on the face"] = (Shape.Capsule(1, 3, 0, 0, 90f), Shape.Box(1, 1, 2f, 0), true),
        ["capsule-box turned, apart"] = (Shape.Capsule(1, 3, 0, 0, 90f), Shape.Box(1, 1, 0, 1.01f), false),
        ["capsule-box contained"] = (Shape.Box(5, 5, 0, 0), Shape.Capsule(0.5f, 2, 0.5f, 0, 45f), true),
        ["capsule-capsule crossing"] = (Shape.Capsule(0.2f, 4, 0, 0), Shape.Capsule(0.2f, 4, 0, 0, 90f), true),
        ["capsule-capsule end to end touching"] = (Shape.Capsule(0.2f, 3, 0, 0), Shape.Capsule(0.2f, 3, 0, 3f), true),
        ["capsule-capsule on the line y = 1 with a gap between their ends"] = (Shape.Capsule(0.2f, 3, 0, 1, 90f), Shape.Capsule(0.2f, 3, 3.01f, 1, 90f), false),
        ["capsule-capsule on the line y = 1 end to end touching"] = (Shape.Capsule(0.2f, 3, 0, 1, 90f), Shape.Capsule(0.2f, 3, 3f, 1, 90f), true),
        ["capsule-capsule turned end to end apart"] = (Shape.Capsule(0.2f, 3, 0, 0, 45f), Shape.Capsule(0.2f, 3, -3.01f / Root2, 3.01f / Root2, 45f), false),

        ["polygon-circle touching the slope"] = (Shape.Polygon(0, 0, 0, Triangle), Shape.Circle(0.5f, 0.5f + 0.5f * 2f / MathF.Sqrt(5f), 0 + 0.5f / MathF.Sqrt(5f)), true),
        ["polygon-circle apart beside the slope"] = (Shape.Polygon(0, 0, 0, Triangle), Shape.Circle(0.3f, 0.9f, 0.6f), false),
        ["polygon-box tip on the face"] = (Shape.Polygon(0, 0, 180f, Triangle), Shape.Box(2, 2, 0, -2f), true),
        ["polygon-box turned apart"] = (Shape.Polygon(0, 0, 180f, Triangle), Shape.Box(2, 2, 0, -2.01f), false),
        ["polygon-polygon tips apart"] = (Shape.Polygon(0, 0, 0, Triangle), Shape.Polygon(0, 2.01f, 180f, Triangle), false),
        ["polygon-polygon star of two triangles"] = (Shape.Polygon(0, 0, 0, Triangle), Shape.Polygon(0, -0.3f, 180f, Triangle), true),
        ["polygon-capsule end within its radius of the far slope"] = (Shape.Polygon(0, 0, 0, Triangle), Shape.Capsule(1, 5, 3, 0, 90f), true),
        ["polygon-capsule end within its radius of the other slope"] = (Shape.Polygon(0, 0, 0, Triangle), Shape.Capsule(1, 5, -3, 0, 90f), true),
        ["polygon-capsule end within its radius of the base"] = (Shape.Polygon(0, 0, 0, Triangle), Shape.Capsule(1, 5, 0, -3.45f), true),
        ["polygon-capsule end just beyond its radius of the far slope"] = (Shape.Polygon(0, 0, 0, Triangle), Shape.Capsule(1, 5, 3.1f, 0, 90f), false),
        ["polygon-capsule contained"] = (Shape.Polygon(0, 0, 0, [new(-3, -3), new(3, -3), new(3, 3), new(-3, 3), new(0, 4)]), Shape.Capsule(0.5f, 2, 1, 1, 30f), true),
    };

    /// <summary>
    /// Hands the theories plain strings, which the test runner can show as case names; the tests
    /// look the shapes up again by key.
    /// </summary>
    public static TheoryData<string> PairNames => new(Pairs.Keys);

    /// <summary>
    /// Builds A before B and gives both a log that writes to one shared journal, so a single step
    /// shows whether the pair met and in which order the two objects heard of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(PairNames))]
    public void Contacts_follow_the_exact_shapes(string name)
    {
        var (shapeA, shapeB, meet) = Pairs[name];
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = shapeA.Build(host.Engine, "A");
        var b = shapeB.Build(host.Engine, "B");
        a.AddComponent<TriggerLog>(l => l.Journal = journal);
        b.AddComponent<TriggerLog>(l => l.Journal = journal);

        host.Step();

        // A meeting pair gives exactly one enter call per object, A's first; a pair that is apart
        // must leave the journal empty.
        Assert.Equal(meet ? new[] { "A+B", "B+A" } : [], journal);
    }

    /// <summary>
    /// Replaces the second circle by a query of the same place and radius, so that queries and
    /// stepped contacts cannot drift apart on what touching means.
    /// </summary>
    [Theory]
    [MemberData(nameof(PairNames))]
    public void Overlap_queries_agree_with_contacts(string name)
    {
        var (shapeA, shapeB, meet) = Pairs[name];
        // The query takes a circle, so rows with another second shape end here without a check.
        if (shapeB.Kind != "circle") return;
        using var host = new HeadlessHost();
        var a = shapeA.Build(host.Engine, "A");

        // Size.X is the unscaled radius. That is enough here because no row scales a circle in
        // second place.
        var found = host.Engine.Physics.OverlapCircle(shapeB.Position, shapeB.Size.X);

        Assert.Equal(meet ? a.GetComponent<Collider>() : null, found);
    }

    /// <summary>
    /// Covers two kinds of bad input: sizes set to unusable values after a good start, and polygons
    /// whose points are poor from the beginning. The log must name the component, the object and
    /// the member, and queries show which shape is in force afterwards.
    /// </summary>
    [Fact]
    public void Bad_settings_are_reported_by_object_and_member_and_the_collider_keeps_working()
    {
        using var host = new HeadlessHost();
        var physics = host.Engine.Physics;
        var box = Shape.Box(2, 2, 0, 0).Build(host.Engine, "crate").GetComponent<BoxCollider>()!;
        var circle = Shape.Circle(0.5f, 5, 0).Build(host.Engine, "coin").GetComponent<CircleCollider>()!;
        // The third point lies at y = -0.5, above the bottom edge at y = -1, and so makes the
        // outline concave.
        var dented = Shape.Polygon(10, 0, 0, [new(-1, -1), new(1, -1), new(0, -0.5f), new(1, 1), new(-1, 1)]).Build(host.Engine, "dented");
        // Three points on one line enclose no area, so there is no hull to build.
        var flat = Shape.Polygon(20, 0, 0, [new(-1, 0), new(0, 0), new(1, 0)]).Build(host.Engine, "flat");

        // The box and circle must keep their earlier sizes after these two assignments: the
        // queries below hit at 0.9 from the box's centre, inside its old half width of 1, and at
        // 0.4 from the circle's centre, inside its old radius of 0.5.
        box.Size = new Vector2(0, 1);
        circle.Radius = float.NaN;

        Assert.True(host.Log.Contains("BoxCollider on 'crate': Size"));
        Assert.True(host.Log.Contains("CircleCollider on 'coin': Radius"));
        Assert.True(host.Log.Contains("PolygonCollider on 'dented': Points are not convex"));
        Assert.True(host.Log.Contains("PolygonCollider on 'flat': Points needs three corners"));
        Assert.Same(box, physics.OverlapPoint(new Vector2(0.9f, 0.9f)));
        Assert.Same(circle, physics.OverlapPoint(new Vector2(5.4f, 0)));
        // The dent is filled in by the hull.
        Assert.Same(dented.GetComponent<Collider>(), physics.OverlapPoint(new Vector2(10, -0.8f)));
        // The point lies on the flat polygon's own line, yet nothing is found, because that
        // collider has no shape to hit.
        Assert.Null(physics.OverlapPoint(new Vector2(20, 0)));
        // A whole step must also get through with these colliders in the scene; an exception here
        // would fail the test.
        host.Step();
    }
}
