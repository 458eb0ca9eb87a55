/*
 * Checks a spline that passes through 2D nodes and is read by a parameter from 0 to 1, by distance
 * along the curve, or part by part through the static Evaluate. The theories fed by Shapes take a
 * name, and Make turns it into an open, closed or end-controlled spline, so one check covers the
 * three kinds. Other tests build small paths whose values can be worked out by hand. Positions are
 * mostly compared through Near, which allows for float rounding; the empty and single-point cases
 * are compared exactly.
 */
using System.Numerics;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Tests;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class HermiteSplineTests
{
    private static readonly Vector2[] Zigzag = { new(0, 0), new(1, 2), new(3, -1), new(4, 4), new(-2, 1) };
    private static readonly Vector2[] Square = { new(0, 0), new(2, 0), new(2, 2), new(0, 2) };

    public static TheoryData<string> Shapes => new() { "open", "closed", "end controls" };

    /// <summary>
    /// Shapes carries names rather than splines, so a failing case is reported by its shape. The
    /// default arm takes "end controls" and also any misspelt name, so a new shape needs its own
    /// arm here.
    /// </summary>
    private static HermiteSpline Make(string shape) => shape switch
    {
        "open" => new HermiteSpline(Zigzag),
        "closed" => new HermiteSpline(Square, closed: true),
        _ => HermiteSpline.WithEndControls(Zigzag),
    };

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Passes_through_each_node_at_its_parameter(string shape)
    {
        var s = Make(shape);
        for (int k = 0; k < s.NodeCount; k++) Near(s.GetNode(k), s.GetPoint(s.PosInSpline(k)));
        Near(s.GetNode(0), s.GetPoint(0f));
        Near(shape == "closed" ? s.GetNode(0) : s.GetNode(s.NodeCount - 1), s.GetPoint(1f));
        // End controls are not counted as nodes: of Zigzag's five points the first and last only
        // steer, which leaves three.
        Assert.Equal(shape == "end controls" ? Zigzag.Length - 2 : shape == "closed" ? 4 : Zigzag.Length, s.NodeCount);
    }

    /// <summary>
    /// With tangents of half the distance between a node's neighbours, part 0 has 0.5 and 1, so its
    /// middle is 0.5 + (0.5 - 1) / 8 = 0.4375. Part 2 starts on the last node with tangents 0.5 and
    /// 0, giving 2 + 0.5 / 8 = 2.0625, and part 5 must give the same.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.4375f)]
    [InlineData(0, 0f, 0f)]
    [InlineData(0, 1f, 1f)]
    [InlineData(1, 1f, 2f)]
    [InlineData(2, 0.5f, 2.0625f)]
    [InlineData(5, 0.5f, 2.0625f)]
    public void Part_rule_clamps_neighbours_and_stays_on_the_last_node_past_the_end(int part, float u, float x)
    {
        Vector2[] nodes = { new(0, 0), new(1, 0), new(2, 0) };
        Near(new Vector2(x, 0), HermiteSpline.Evaluate(nodes, part, u));
    }

    [Fact]
    public void Closed_part_rule_wraps_around_to_the_first_node()
    {
        Near(Square[0], HermiteSpline.Evaluate(Square, 3, 1f, closed: true));
        // The tangents at the square's corners are the diagonals, so the closing part bows outwards.
        Assert.True(HermiteSpline.Evaluate(Square, 3, 0.5f, closed: true).X < 0f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Arc_length_parameter_never_decreases_and_moves_at_even_speed(string shape)
    {
        var s = Make(shape);
        const int steps = 400;
        float step = s.Length / steps;
        float lastT = -1f;
        Vector2 last = s.GetPointAtDistance(0f);
        for (int i = 1; i <= steps; i++)
        {
            float t = s.GetParameterAtDistance(i * step);
            Assert.True(t >= lastT, $"parameter went back at step {i}");
            lastT = t;
            var p = s.GetPointAtDistance(i * step);
            // The straight gap between neighbouring samples stands for the distance travelled, so
            // the 5% margin covers both the chord cutting a bend and the error of the measured
            // length table.
            Assert.InRange(Vector2.Distance(last, p), step * 0.95f, step * 1.05f);
            last = p;
        }
        Assert.Equal(1f, lastT);
    }

    [Fact]
    public void Distance_follows_the_curve_not_the_parameter()
    {
        // The uneven spacing separates the two measures: parameter 0.5 is the middle node at x =
        // 1, while half of the length 3 is x = 1.5.
        var s = new HermiteSpline(new Vector2[] { new(0, 0), new(1, 0), new(3, 0) });

        Assert.Equal(3f, s.Length, 3);
        Near(new Vector2(1, 0), s.GetPoint(0.5f));
        Near(new Vector2(1.5f, 0), s.GetPointAtDistance(1.5f), 0.02f);
        Assert.Equal(1f, s.DistanceAtNode(1), 3);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Tangent_is_the_derivative_of_the_position(string shape)
    {
        var s = Make(shape);
        const float h = 1e-3f;
        // These samples lie further than h from any node of the three shapes, so the central
        // difference stays within one part and does not mix two cubics.
        foreach (float t in new[] { 0.05f, 0.3f, 0.47f, 0.71f, 0.95f })
        {
            var numeric = (s.GetPoint(t + h) - s.GetPoint(t - h)) / (2 * h);
            Near(numeric, s.GetTangent(t), 0.02f * MathF.Max(1f, numeric.Length()));
        }
    }

    [Fact]
    public void End_controls_shape_the_end_tangents_without_being_passed()
    {
        var sway = HermiteSpline.WithEndControls(new Vector2[] { new(0, 0), new(0, 0), new(0, 1), new(0, -1), new(0, 0), new(0, 0) });

        Near(Vector2.Zero, sway.GetPoint(0f));
        Near(new Vector2(0, 1), sway.GetPoint(sway.PosInSpline(1)));
        Near(new Vector2(0, -1), sway.GetPoint(sway.PosInSpline(2)));
        Near(Vector2.Zero, sway.GetPoint(1f));
        // The slope at the first passed node is (1 - 0) / 2 = 0.5 per part, and the three parts
        // share the parameter range 0 to 1, hence 3 * 0.5 = 1.5.
        Near(new Vector2(0, 1.5f), sway.GetTangent(0f));
    }

    [Fact]
    public void Empty_and_single_point_paths_give_their_point_and_no_length()
    {
        var empty = new HermiteSpline(Array.Empty<Vector2>());
        var single = new HermiteSpline(new[] { new Vector2(2, 3) });

        Assert.Equal((Vector2.Zero, 0f), (empty.GetPointAtDistance(1f), empty.Length));
        Assert.Equal((new Vector2(2, 3), 0f, Vector2.Zero), (single.GetPoint(0.7f), single.Length, single.GetTangent(0.3f)));
        Assert.Equal(0f, single.PosInSpline(0));
        Assert.Equal(Vector2.Zero, empty.GetNode(0));
        // A NaN parameter must give the first node, not a NaN position that would spread into
        // whatever uses it.
        Assert.Equal(new Vector2(2, 3), new HermiteSpline(new[] { new Vector2(2, 3), new Vector2(4, 3) }).GetPoint(float.NaN));
    }

    [Fact]
    public void Evaluation_and_remeasuring_with_the_same_count_allocate_nothing()
    {
        var s = new HermiteSpline(Zigzag);
        var moved = Zigzag.Select(p => p + Vector2.One).ToArray();
        float sum = 0f;
        // Setting the points once beforehand keeps any first-use allocation out of the measured
        // block; the call inside it has the same count, so the storage can be reused.
        s.SetPoints(moved);
        Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                float t = i / 1000f;
                sum += s.GetPoint(t).X + s.GetTangent(t).Y + s.GetPointAtDistance(t * s.Length).X;
                sum += HermiteSpline.Evaluate(moved, i % 4, t).X;
            }
            s.SetPoints(moved);
        });
        Assert.True(float.IsFinite(sum));
    }
}
