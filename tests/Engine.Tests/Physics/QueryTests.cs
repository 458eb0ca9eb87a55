/*
 * Checks ray casts, box casts and overlap queries against answers worked out by hand. The
 * single-target casts come from two tables keyed by a readable name; each theory receives only the
 * name, looks up the row and builds the target in a fresh headless engine. The other tests cover
 * several targets at once: order of results, full buffers, layer masks, colliders moved since the
 * last step, and allocation.
 */
using System.Numerics;
using Swarmbreaker.Tests;

namespace Swarmbreaker.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Half the diagonal of a 2 by 2 box: how far its tip reaches from the centre when it is turned
    /// by 45 degrees. Its inverse does the same for a 1 by 1 box.
    /// </summary>
    private static readonly float Root2 = MathF.Sqrt(2f);

    /// <summary>
    /// A null distance means a miss. For the slanted face, the tip lies at 5 - √2 and the edge
    /// recedes by 0.2 at height 0.2, giving about 3.786. For the round end of the capsule, the
    /// cap's centre is at height 1 and the ray passes 0.2 above it, so it meets the cap √(0.25 -
    /// 0.04) ≈ 0.458 before x = 4. A ray that starts inside reports distance 0 and a normal against
    /// its direction.
    /// </summary>
    private static readonly Dictionary<string, (Shape Target, Vector2 Origin, Vector2 Direction, float? Distance, Vector2 Normal)> Rays = new()
    {
        ["circle, straight on"] = (Shape.Circle(0.5f, 3, 0), new(0, 0), new(1, 0), 2.5f, new(-1, 0)),
        ["circle, passing just above"] = (Shape.Circle(0.5f, 3, 0), new(0, 0.501f), new(1, 0), null, default),
        ["box, face"] = (Shape.Box(2, 2, 5, 0), new(0, 0.9f), new(1, 0), 4f, new(-1, 0)),
        ["box from above, long direction"] = (Shape.Box(2, 2, 0, 0), new(0.5f, 10), new(0, -7), 9f, new(0, 1)),
        ["box turned, slanted face"] = (Shape.Box(2, 2, 5, 0, 45f), new(0, 0.2f), new(1, 0), 5f - Root2 + 0.2f, new(-1 / Root2, 1 / Root2)),
        ["box turned, passing the tip"] = (Shape.Box(2, 2, 0, 0, 45f), new(-5, 1.42f), new(1, 0), null, default),
        ["box turned, slanted ray through its bounds"] = (Shape.Box(2, 2, 0, 0, 45f), new(-2, 2.65f), new(1, -0.5f), null, default),
        ["circle, slanted ray through a corner of its bounds"] = (Shape.Circle(0.5f, 3, 0), new(1.9f, 2), new(1, -1), null, default),
        ["circle, ray through the opposite corner of its bounds"] = (Shape.Circle(0.5f, 3, 0), new(4.1f, -2), new(-1, 1), null, default),
        ["capsule, slanted ray through a corner of its bounds"] = (Shape.Capsule(1, 3, 4, 0), new(3.4f, 2.5f), new(1, -1), null, default),
        ["capsule, ray through a lower corner of its bounds"] = (Shape.Capsule(1, 3, 4, 0), new(1.1f, 1f), new(1, -1), null, default),
        ["capsule, flat side"] = (Shape.Capsule(1, 3, 4, 0), new(0, 0), new(1, 0), 3.5f, new(-1, 0)),
        ["capsule, round end"] = (Shape.Capsule(1, 3, 4, 0), new(0, 1.2f), new(1, 0), 4f - MathF.Sqrt(0.21f), new(-MathF.Sqrt(0.21f) / 0.5f, 0.4f)),
        ["capsule turned, round end"] = (Shape.Capsule(1, 3, 5, 0, 90f), new(0, 0), new(1, 0), 3.5f, new(-1, 0)),
        ["polygon, slope"] = (Shape.Polygon(0, 0, 0, [new(-1, -1), new(1, -1), new(0, 1)]), new(3, 0), new(-1, 0), 2.5f, new(2 / MathF.Sqrt(5f), 1 / MathF.Sqrt(5f))),
        ["starting inside"] = (Shape.Box(2, 2, 0, 0), new(0.5f, 0.5f), new(0, 1), 0f, new(0, -1)),
        ["beyond the distance"] = (Shape.Circle(0.5f, 30, 0), new(0, 0), new(1, 0), null, default),
    };

    /// <summary>
    /// Only names go to the theory, so a failing case shows up under a readable label.
    /// </summary>
    public static TheoryData<string> RayNames => new(Rays.Keys);

    [Theory]
    [MemberData(nameof(RayNames))]
    public void Ray_cast_reports_distance_point_normal_and_collider(string name)
    {
        var (target, origin, direction, distance, normal) = Rays[name];
        using var host = new HeadlessHost();
        var collider = target.Build(host.Engine, "T").GetComponent<Collider>();

        // The limit of 20 is what makes the circle at x = 30 a miss, as its near side is 29.5
        // away.
        bool hit = host.Engine.Physics.Raycast(origin, direction, out var result, distance: 20f);

        Assert.Equal(distance.HasValue, hit);
        if (!hit) return;
        Assert.Same(collider, result.Collider);
        Assert.Equal(distance!.Value, result.Distance, 4);
        // Distances are in world units whatever the length of the direction: the row with
        // direction (0, -7) still expects 9, so the direction is normalised here.
        var point = origin + Vector2.Normalize(direction) * distance.Value;
        Assert.Equal(point.X, result.Point.X, 4);
        Assert.Equal(point.Y, result.Point.Y, 4);
        Assert.Equal(normal.X, result.Normal.X, 4);
        Assert.Equal(normal.Y, result.Normal.Y, 4);
    }

    /// <summary>
    /// Each box starts at the origin and moves along +X; Distance is how far its centre travels.
    /// For the circle the ray would miss, the box's top edge at y = 0.5 runs 0.4 below the circle's
    /// centre, so the corner touches at x = 3 - √(0.25 - 0.16) = 2.7. The half width of 0.5 comes
    /// off that, giving 2.2. Raising the circle to y = 1.001 leaves a gap of 0.001, hence a miss.
    /// </summary>
    private static readonly Dictionary<string, (Shape Target, Vector2 Size, float Angle, float? Distance, Vector2 Normal, Vector2 Point)> BoxCasts = new()
    {
        ["box face to face"] = (Shape.Box(2, 2, 5, 0.2f), new(1, 1), 0f, 3.5f, new(-1, 0), new(4, 0)),
        ["circle"] = (Shape.Circle(0.5f, 5, 0), new(1, 1), 0f, 4f, new(-1, 0), new(4.5f, 0)),
        ["circle the ray would miss"] = (Shape.Circle(0.5f, 3, 0.9f), new(1, 1), 0f, 3f - MathF.Sqrt(0.25f - 0.16f) - 0.5f, new(-0.6f, -0.8f), new(2.7f, 0.5f)),
        ["circle just above the box's path"] = (Shape.Circle(0.5f, 3, 1.001f), new(1, 1), 0f, null, default, default),
        ["turned box, corner first"] = (Shape.Box(2, 2, 5, 0), new(1, 1), 45f, 4f - 1 / Root2, new(-1, 0), new(4, 0)),
        ["turned target, tip first"] = (Shape.Box(2, 2, 5, 0, 45f), new(1, 1), 0f, 5f - Root2 - 0.5f, new(-1, 0), new(5f - Root2, 0)),
        ["capsule end"] = (Shape.Capsule(1, 3, 6, 0, 90f), new(1, 1), 0f, 4f, new(-1, 0), new(4.5f, 0)),
        ["starting in contact"] = (Shape.Box(2, 2, 1.2f, 0), new(1, 1), 0f, 0f, new(-1, 0), new(0, 0)),
    };

    public static TheoryData<string> BoxCastNames => new(BoxCasts.Keys);

    [Theory]
    [MemberData(nameof(BoxCastNames))]
    public void Box_cast_finds_the_first_touch_of_the_swept_box(string name)
    {
        var (target, size, angle, distance, normal, point) = BoxCasts[name];
        using var host = new HeadlessHost();
        var collider = target.Build(host.Engine, "T").GetComponent<Collider>();

        bool hit = host.Engine.Physics.BoxCast(Vector2.Zero, size, angle, new Vector2(1, 0), out var result, distance: 20f);

        Assert.Equal(distance.HasValue, hit);
        if (!hit) return;
        Assert.Same(collider, result.Collider);
        Assert.Equal(distance!.Value, result.Distance, 4);
        Assert.Equal(point.X, result.Point.X, 3);
        Assert.Equal(point.Y, result.Point.Y, 3);
        // The normal is compared only when the box has travelled. For a box already in contact,
        // the test checks the zero distance, the point and the collider.
        if (distance > 0f)
        {
            Assert.Equal(normal.X, result.Normal.X, 3);
            Assert.Equal(normal.Y, result.Normal.Y, 3);
        }
    }

    [Fact]
    public void Cast_all_sorts_by_distance_keeps_the_nearest_and_honours_the_mask()
    {
        using var host = new HeadlessHost();
        // Created far, near, middle, so the expected order can't come from the order of creation.
        var far = Shape.Circle(0.5f, 9, 0).Build(host.Engine, "far", layer: 10).GetComponent<Collider>()!;
        var near = Shape.Box(1, 1, 3, 0).Build(host.Engine, "near", layer: 10).GetComponent<Collider>()!;
        var middle = Shape.Capsule(1, 2, 6, 0).Build(host.Engine, "middle", layer: 10).GetComponent<Collider>()!;
        // Closest of all but on another layer: it must be missing from the masked casts and come
        // first in the unmasked one.
        Shape.Box(1, 1, 1, 0).Build(host.Engine, "bullet", layer: 8);
        var physics = host.Engine.Physics;
        int enemies = LayerMask.Of(10);

        var all = new RaycastHit[8];
        int n = physics.RaycastAll(Vector2.Zero, new Vector2(1, 0), all, layerMask: enemies);
        Assert.Equal([near, middle, far], all[..n].Select(h => h.Collider));
        Assert.Equal([2.5f, 5.5f, 8.5f], all[..n].Select(h => h.Distance));

        // Three targets compete for two slots. The farthest is dropped, though it was created
        // first, and the count returned is what was written, not what was met.
        var two = new RaycastHit[2];
        Assert.Equal(2, physics.RaycastAll(Vector2.Zero, new Vector2(1, 0), two, layerMask: enemies));
        Assert.Equal([near, middle], two.Select(h => h.Collider));

        // A ray along the top edge of the swept box meets only the tall capsule; the box meets all three.
        Assert.Equal(1, physics.RaycastAll(new Vector2(0, 0.7f), new Vector2(1, 0), all, layerMask: enemies));
        // At y = 0.7 the near box and the far circle, both ending at 0.5, are out of the ray's
        // reach. The swept box is 0.6 high and covers 0.4 to 1.0, so it touches them too.
        Assert.Equal(3, physics.BoxCastAll(new Vector2(0, 0.7f), new Vector2(0.6f, 0.6f), 0f, new Vector2(1, 0), all, layerMask: enemies));
        Assert.Equal([near, middle, far], all[..3].Select(h => h.Collider));

        Assert.True(physics.Raycast(Vector2.Zero, new Vector2(1, 0), out var first));
        Assert.Equal("bullet", first.Collider.Name);
        Assert.False(physics.Raycast(Vector2.Zero, new Vector2(1, 0), out _, layerMask: LayerMask.Of(9)));
    }

    [Fact]
    public void Point_and_circle_overlaps_report_in_enable_order_within_the_mask()
    {
        using var host = new HeadlessHost();
        var big = Shape.Box(4, 4, 0, 0).Build(host.Engine, "big", layer: 10).GetComponent<Collider>()!;
        var ring = Shape.Circle(1f, 1, 0).Build(host.Engine, "ring", layer: 10).GetComponent<Collider>()!;
        Shape.Circle(1f, 1, 0).Build(host.Engine, "bullet", layer: 8);
        var physics = host.Engine.Physics;
        var found = new Collider[4];

        Assert.Equal(3, physics.OverlapPointAll(new Vector2(1.5f, 0), found));
        Assert.Equal(["big", "ring", "bullet"], found[..3].Select(c => c.Name));
        // The point lies exactly on the right edge of both shapes, at x = 2, and edges count as
        // inside. The same holds for the corner tested next, while 0.001 beyond it is outside.
        Assert.Equal(2, physics.OverlapPointAll(new Vector2(2f, 0), found, LayerMask.Of(10)));
        Assert.Same(big, physics.OverlapPoint(new Vector2(-2f, 2f)));
        Assert.Null(physics.OverlapPoint(new Vector2(-2.001f, 2f)));
        // The circle reaches left to 2.9 - 0.9 = 2, just touching both edges; with radius 0.89 it
        // stops short of them.
        Assert.Equal(2, physics.OverlapCircleAll(new Vector2(2.9f, 0), 0.9f, found, LayerMask.Of(10)));
        Assert.Equal([big, ring], found[..2]);
        Assert.Null(physics.OverlapCircle(new Vector2(2.9f, 0), 0.89f));

        // A collider switched off leaves, one switched back on comes last.
        big.Enabled = false;
        big.Enabled = true;
        Assert.Equal(2, physics.OverlapPointAll(new Vector2(1.5f, 0), found, LayerMask.Of(10)));
        Assert.Equal(["ring", "big"], found[..2].Select(c => c.Name));
    }

    [Fact]
    public void Queries_see_a_collider_where_it_was_moved_since_the_step()
    {
        using var host = new HeadlessHost();
        var target = Shape.Box(1, 1, 0, 0).Build(host.Engine, "T");
        host.Step();

        target.Transform.LocalPosition = new Vector2(10, 0);
        target.Transform.LocalRotation = 45f;

        // No Step follows the move, so the query itself has to take in the new transform.
        Assert.Null(host.Engine.Physics.OverlapPoint(Vector2.Zero));
        // Inside only if the turn was taken in too: the unturned box ends at 10.5, the turned one
        // at about 10.707.
        Assert.NotNull(host.Engine.Physics.OverlapPoint(new Vector2(10.7f, 0)));
        Assert.True(host.Engine.Physics.Raycast(Vector2.Zero, new Vector2(1, 0), out var hit));
        Assert.Equal(10f - 1 / Root2, hit.Distance, 4);
    }

    [Fact]
    public void Queries_with_a_buffer_allocate_nothing()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 50; i++) Shape.Box(0.5f, 0.5f, i, i % 3, i * 7f).Build(host.Engine, "b" + i, layer: i % 4);
        for (int i = 0; i < 50; i++) Shape.Circle(0.3f, i, 1).Build(host.Engine, "c" + i, layer: 10);
        host.Step();
        var physics = host.Engine.Physics;
        // Sixteen slots are fewer than the 17 boxes centred on y = 0, so a crowded cast can fill
        // the buffer.
        var hits = new RaycastHit[16];
        var found = new Collider[16];
        int circles = LayerMask.Of(10);

        // Calls the single and the buffered form of each query, with and without a mask, turned
        // and straight, so that an allocation in one of them fails the test.
        void Queries()
        {
            physics.Raycast(new Vector2(-1, 1), new Vector2(1, 0), out _);
            physics.RaycastAll(new Vector2(-1, 0), new Vector2(1, 0), hits);
            physics.BoxCast(new Vector2(-1, 0), new Vector2(1, 2), 30f, new Vector2(1, 0.1f), out _, 40f, circles);
            physics.BoxCastAll(new Vector2(-1, 0), new Vector2(1, 2), 0f, new Vector2(1, 0), hits);
            physics.OverlapPoint(new Vector2(3, 1));
            physics.OverlapPointAll(new Vector2(3, 1), found);
            physics.OverlapCircle(new Vector2(5, 1), 2f);
            physics.OverlapCircleAll(new Vector2(5, 1), 2f, found);
        }

        // Runs once before measuring, so that one-time work on first use isn't counted.
        Queries();
        Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 10; i++) Queries();
        });
    }
}
