/*
 * Checks the static helpers of PraskExtensions: weighted and random picks, shuffling, rotation and
 * vector maths, collider queries, the pointer position and scene searches. Random picks are judged
 * by wide count ranges or by fixed seeds, because single draws cannot be predicted here. The
 * geometry tests build small scenes through the inherited Engine and step the Host where input or
 * colliders are involved. Bad input is expected to leave a log line and a fallback value instead
 * of an exception, so several tests read Host.Log after the call.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class PraskExtensionsTests : FoundationTest
{
    private sealed class Marker : Component
    {
        public int Value;
    }

    [Fact]
    public void Integer_weights_pick_by_running_sums_and_a_zero_weight_is_never_picked()
    {
        // Weights 10, 0 and 30 add up to 40, so element 0 should get about a quarter of 4000
        // draws, or 1000. The allowed 150 either way is more than five standard deviations (about
        // 27 each), which keeps a correct pick from failing by chance.
        var counts = new int[3];
        for (int i = 0; i < 4000; i++) counts[PraskExtensions.GetByWeight(new[] { 0, 1, 2 }, new[] { 10, 0, 30 })]++;

        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[0], 850, 1150);
        Assert.Empty(Host.Log.Snapshot());
    }

    [Fact]
    public void Float_weights_pick_in_proportion()
    {
        int heavy = 0;
        for (int i = 0; i < 4000; i++) heavy += PraskExtensions.GetByWeight(new[] { "light", "heavy" }, new[] { 1f, 3f }) == "heavy" ? 1 : 0;

        // A weight of 3 out of 4 gives about 3000 of the 4000 draws; the range leaves the same
        // margin of 150.
        Assert.InRange(heavy, 2850, 3150);
    }

    [Fact]
    public void A_single_element_is_returned_without_a_draw_whatever_its_weight()
    {
        int before = Engine.Random.Range(0, 1000);
        Engine.Random.Reseed(Engine.Random.Seed);
        Engine.Random.Range(0, 1000);

        // Neither weight gives a positive total, yet the lone element comes back, so the
        // single-element case is decided before the weights are judged.
        Assert.Equal("only", PraskExtensions.GetByWeight(new[] { "only" }, new[] { 0 }));
        Assert.Equal("only", PraskExtensions.GetByWeight(new[] { "only" }, new[] { -2f }));

        Engine.Random.Reseed(Engine.Random.Seed);
        Assert.Equal(before, Engine.Random.Range(0, 1000));
    }

    /// <summary>
    /// The totals are 0, -1 and 0 (no weights at all). The default for a string element is null,
    /// unlike the float form, which falls back to the first element.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, "Error:GetByWeight")]
    [InlineData(new[] { -5, 3, 1 }, "Error:GetByWeight")]
    [InlineData(new int[0], "Error:GetByWeight")]
    public void Integer_weights_with_no_positive_total_log_and_give_the_default(int[] weights, string logged)
    {
        Assert.Null(PraskExtensions.GetByWeight(new[] { "a", "b" }, weights));
        Assert.True(Host.Log.Contains(logged));
    }

    [Fact]
    public void Float_weights_with_no_total_log_and_give_the_first_element_and_extra_weights_are_ignored()
    {
        Assert.Equal("a", PraskExtensions.GetByWeight(new[] { "a", "b" }, new[] { 0f, 0f }));
        Assert.True(Host.Log.Contains("Error", LogType.Error));

        // Only the first two weights count. With 0 and 5 the pick must be "b" each time; if the
        // surplus 100 entered the total, most draws would land beyond the last element.
        for (int i = 0; i < 50; i++) Assert.Equal("b", PraskExtensions.GetByWeight(new[] { "a", "b" }, new[] { 0, 5, 100 }));
        Assert.True(Host.Log.Contains("2 elements but 3 weights"));
    }

    [Fact]
    public void Taking_several_yields_distinct_elements_lazily_and_leaves_the_list_alone()
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };

        var three = PraskExtensions.TakeRandom(list, 3).ToList();
        Assert.Equal(3, three.Distinct().Count());
        Assert.All(three, x => Assert.Contains(x, list));
        Assert.Equal([1, 2, 3, 4, 5], list);

        // Nothing runs until the sequence is enumerated, so the log is still clean on the next
        // line. Order() enumerates it, and only then does asking for 7 of 5 log the problem and
        // yield all five elements.
        var tooMany = PraskExtensions.TakeRandom(list, 7);
        Assert.False(Host.Log.Contains("Out of Array"));
        Assert.Equal([1, 2, 3, 4, 5], tooMany.Order());
        Assert.True(Host.Log.Contains("Out of Array"));
    }

    [Fact]
    public void Single_picks_take_from_the_list_and_an_empty_list_is_logged_not_thrown()
    {
        var list = new List<string> { "a", "b", "c" };

        // TakeOutOne removes its pick from the caller's list, while TakeRandom leaves the list as
        // it is. The values are distinct, so the absence of the taken one proves the removal.
        var taken = PraskExtensions.TakeOutOne(list);
        Assert.DoesNotContain(taken, list);
        Assert.Equal(2, list.Count);
        Assert.Contains(PraskExtensions.TakeRandom(list), list);

        Assert.Null(PraskExtensions.TakeRandom(new List<string>()));
        Assert.Null(PraskExtensions.TakeOutOne(new List<string>()));
        Assert.True(Host.Log.Contains("TakeRandom: the list is empty"));
        Assert.True(Host.Log.Contains("TakeOutOne: the list is empty"));
    }

    [Fact]
    public void Shuffle_keeps_every_element_and_moves_some()
    {
        // The generator is a static field shared by all callers. Fixing it to a seed makes the
        // NotEqual check below repeatable, since a random shuffle could in principle return the
        // original order.
        PraskExtensions.rng = new Random(3);
        var list = Enumerable.Range(0, 20).ToList();

        PraskExtensions.Shuffle(list);

        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Fact]
    public void Shuffles_follow_the_games_seed_so_a_seeded_run_repeats()
    {
        // Each call creates its own host with the given seed and shuffles twice, so the comparison
        // covers a run of draws and not just the first shuffle after start-up.
        static List<int> ShuffledUnder(int seed)
        {
            using var host = new HeadlessHost(new EngineOptions { Seed = seed });
            var list = Enumerable.Range(0, 20).ToList();
            PraskExtensions.Shuffle(list);
            PraskExtensions.Shuffle(list);
            return list;
        }

        Assert.Equal(ShuffledUnder(7), ShuffledUnder(7));
        Assert.NotEqual(ShuffledUnder(7), ShuffledUnder(8));
    }

    /// <summary>
    /// x and y are the offset from the object to the target, and the object's own down axis is the
    /// one that turns. For example, an offset of (2, 0) needs 90 degrees, because (0, -1) turned 90
    /// degrees anticlockwise is (1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, 0f)]
    [InlineData(2f, 0f, 90f)]
    [InlineData(0f, 1f, 180f)]
    [InlineData(-1f, -1f, -45f)]
    public void RotateAt_points_the_local_down_axis_at_the_target(float x, float y, float degrees)
    {
        var t = Engine.CreateObject("Bug").Transform;
        // Standing away from the origin makes the test fail if the target's position were used in
        // place of the difference between the two positions.
        t.Position = new Vector2(1f, 1f);
        var target = Engine.CreateObject("Target").Transform;
        target.Position = new Vector2(1f + x, 1f + y);

        PraskExtensions.RotateAt(t, target);

        Assert.Equal(degrees, t.Rotation, 3);
        Assert.True(Vector2.Distance(Vector2.Normalize(new Vector2(x, y)), -t.Up) < 1e-4f);
    }

    [Fact]
    public void RotateAt_with_no_direction_leaves_the_rotation()
    {
        var t = Engine.CreateObject("Bug").Transform;
        t.Rotation = 33f;

        PraskExtensions.RotateAt(t, Vector3.Zero);

        Assert.Equal(33f, t.Rotation);
    }

    /// <summary>
    /// The result is the direction of the negated vector, measured from the positive x axis: (0,
    /// -1) negated is (0, 1), which gives 90. The Vector3 form ignores z, here 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 180f)]
    [InlineData(0f, -1f, 90f)]
    [InlineData(-1f, 0f, 0f)]
    public void Angle_faces_opposite_to_the_vector(float x, float y, float z)
    {
        Assert.Equal(new Vector3(0f, 0f, z), new Vector2(x, y).Angle());
        Assert.Equal(new Vector3(0f, 0f, z), new Vector3(x, y, 5f).Angle());
    }

    [Fact]
    public void Vector_helpers_average_and_flatten()
    {
        // Each component is averaged by itself: (1+3)/2, (0+2)/2 and (2+0)/2. A null or empty list
        // gives zero, so callers need no check before the call.
        Assert.Equal(new Vector3(2f, 1f, 1f), new List<Vector3> { new(1f, 0f, 2f), new(3f, 2f, 0f) }.CenterOfVectors());
        Assert.Equal(Vector3.Zero, ((List<Vector3>?)null).CenterOfVectors());
        Assert.Equal(Vector3.Zero, new List<Vector3>().CenterOfVectors());
        Assert.Equal(new Vector3(1f, 2f, 0f), new Vector3(1f, 2f, 3f).RemoveZ());
    }

    /// <summary>
    /// A null marker leaves the object with a collider only, which lets a test put a hit without
    /// the component in front of the others.
    /// </summary>
    private SceneObject Circle(string name, Vector2 at, int? marker)
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<CircleCollider>(c => c.Radius = 1f);
        if (marker is { } value) obj.AddComponent<Marker>(m => m.Value = value);
        return obj;
    }

    [Fact]
    public void Point_queries_find_the_first_collider_with_the_component_or_look_only_at_the_first()
    {
        Circle("Plain", new Vector2(0f, 0f), null);
        var one = Circle("One", new Vector2(0.5f, 0f), 1).GetComponent<Marker>();
        var two = Circle("Two", new Vector2(-0.5f, 0f), 2).GetComponent<Marker>();
        Circle("Far", new Vector2(10f, 0f), 3);
        Host.Step();
        // The point lies about 0.22, 0.45 and 0.63 from the centres of Plain, One and Two, so
        // inside all three circles of radius 1, and well outside Far. The z of 7 plays no part.
        var point = new Vector3(0.1f, 0.2f, 7f);

        Assert.Same(one, PraskExtensions.RayCast<Marker>(point));
        Assert.Same(two, PraskExtensions.RayCast<Marker>(point, m => m.Value == 2));
        Assert.Null(PraskExtensions.RayCast<Marker>(point, m => m.Value == 3));
        // Plain is the first hit and has no Marker, so this form gives null where RayCast goes on
        // to One. The next line finds Plain's own collider.
        Assert.Null(PraskExtensions.RayCastFirstHit<Marker>(point));
        Assert.NotNull(PraskExtensions.RayCastFirstHit<CircleCollider>(point));
        Assert.Null(PraskExtensions.RayCast<Marker>(new Vector3(5f, 5f, 0f)));
    }

    [Fact]
    public void The_pointer_in_the_world_goes_through_the_main_camera()
    {
        Engine.Rendering.ScreenSize = new Vector2(540f, 960f);
        var camera = Engine.CreateObject("Camera").AddComponent<Camera>(c => c.OrthographicSize = 8f);
        camera.Transform.Position = new Vector2(2f, 3f);

        Host.PointerDown(new Vector2(270f, 0f));
        Host.Step();

        var world = PraskExtensions.GetMousePostionInWorld();
        // The pointer is at the middle of the screen's width and at y 0, which is the top edge.
        // That maps to the camera's x of 2 and to y = 3 + 8 = 11, the camera's height plus its
        // orthographic size.
        Assert.True(Vector3.Distance(new Vector3(2f, 11f, 0f), world) < 1e-3f, world.ToString());
    }

    [Fact]
    public void Scene_queries_take_switched_off_objects_only_in_the_full_form()
    {
        var root = Engine.CreateObject("Root");
        var child = Engine.CreateObject("Child");
        child.Transform.SetParent(root.Transform, false);
        var shown = root.AddComponent<Marker>();
        var hidden = child.AddComponent<Marker>();
        var other = Engine.CreateObject("Other").AddComponent<Marker>();
        child.SetActive(false);

        // Both results are compared in order: the child comes straight after its parent and before
        // the later root object.
        Assert.Equal([shown, hidden, other], PraskExtensions.FindObjectsOfTypeAll<Marker>());
        Assert.Equal([shown, other], PraskExtensions.FindObjectsOfTypeAll2<Marker>());
    }
}
