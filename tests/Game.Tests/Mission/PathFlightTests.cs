/*
 * Checks the curve and parabola formulas against values worked out by hand, then the editor's path
 * tester that flies along a SplinePath. The formula tests need no engine; the others create a host
 * and build nodes, path and flyer as components. Fly reads the speed text and prepares the path,
 * and the host's steps then move the flyer.
 */
using System.Numerics;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class PathFlightTests
{
    private static readonly Vector2[] Curve = { new(0, 10), new(3, 6), new(-2, 2), new(1, -1), new(0, -4) };

    [Fact]
    public void The_rule_blends_the_neighbour_tangents()
    {
        // The tangent is half the step at the first node (0.5) and half the span of the neighbours
        // at the second (1). Halfway, that gives 0.5 + 0.125 * 0.5 - 0.125 * 1 = 0.4375.
        var line = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) };
        var p = PathFlight.GetPosition(line, 0, 0.5f);
        Assert.Equal(0.4375f, p.X, 5);
        Assert.Equal(0f, p.Y, 5);
    }

    [Fact]
    public void Each_part_runs_from_its_node_to_the_next_and_past_the_end_stays_on_the_last()
    {
        for (int i = 0; i < Curve.Length - 1; i++)
        {
            Assert.Equal(Curve[i], PathFlight.GetPosition(Curve, i, 0f));
            Assert.Equal(Curve[i + 1], PathFlight.GetPosition(Curve, i, 1f));
        }
        // Past the last part the flight swings on along its arrival direction and comes back to the last node.
        var arrival = 0.5f * (Curve[^1] - Curve[^2]);
        Assert.Equal(Curve[^1] + 0.125f * arrival, PathFlight.GetPosition(Curve, Curve.Length - 1, 0.5f));
        Assert.Equal(Curve[^1], PathFlight.GetPosition(Curve, Curve.Length + 3, 1f));
    }

    /// <summary>
    /// Height is 4 * 8 * t * (1 - t): 8 at the middle and -24 at 1.5. Past the end the height keeps
    /// falling while x stays at the target's 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 8f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 4f, 0f)]
    [InlineData(1.5f, 4f, -24f)]
    public void The_parabola_arcs_above_the_line(float t, float x, float y)
    {
        var p = MathParabola.Parabola(Vector2.Zero, new Vector2(4, 0), 8f, t);
        Assert.Equal(new Vector2(x, y), p);
        var p3 = MathParabola.Parabola(new Vector3(0, 0, 1), new Vector3(4, 0, 1), 8f, t);
        Assert.Equal(new Vector3(x, y, 1f), p3);
    }

    [Fact]
    public void A_node_keeps_one_parameter_record_per_path()
    {
        using var host = TestHosts.Create();
        var e = host.Engine;
        var path = e.CreateObject("Path").AddComponent<SplinePath>();
        var other = e.CreateObject("Other").AddComponent<SplinePath>();
        var node = e.CreateObject("Node").AddComponent<SplineNode>();
        // Reading an unknown path creates its record, which is why nothing is added beforehand.
        var record = node.Parameters[path];
        Assert.Equal((0d, 0d), (record.PosInSpline, record.Length));
        Assert.Same(record, node.Parameters[path]);
        Assert.NotSame(record, node.Parameters[other]);
        Assert.Equal(2, node.Parameters.Count);
    }

    [Fact]
    public void The_path_tester_flies_through_every_node_and_settles_on_the_last()
    {
        using var host = TestHosts.Create();
        var e = host.Engine;
        var path = e.CreateObject("Path").AddComponent<SplinePath>();
        foreach (var p in Curve)
        {
            var node = e.CreateObject("Node").AddComponent<SplineNode>();
            node.Position = p;
            path.nodes.Add(node);
        }
        var flyer = e.CreateObject("Flyer").AddComponent<EnemyMove>(m =>
        {
            m.m_Spline = path;
            m.inputFieldSpeed = "0.5";
        });
        flyer.Fly();
        Assert.Equal(0.5f, flyer.speed);
        // Positions are shared out by node count, not by distance: node 1 of five lies at 1 / 4.
        Assert.Equal(0.25, path.nodes[1].Parameters[path].PosInSpline, 5);

        var passed = new bool[Curve.Length];
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            host.Step();
            // Once a node has been passed its mark stays set. The 0.2 tolerance is needed because
            // positions are seen only once a frame.
            for (int i = 0; i < Curve.Length; i++) passed[i] |= Vector2.Distance(flyer.Transform.Position, Curve[i]) < 0.2f;
        }
        Assert.All(passed, Assert.True);
        Assert.Equal(Curve[^1].X, flyer.Transform.Position.X, 3);
        Assert.Equal(Curve[^1].Y, flyer.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_speed_that_is_no_number_keeps_the_last_one()
    {
        using var host = TestHosts.Create();
        var flyer = host.Engine.CreateObject("Flyer").AddComponent<EnemyMove>(m => m.inputFieldSpeed = "fast");
        flyer.Fly();
        // The text cannot be read as a number, so speed keeps the 0.1 it had before Fly.
        Assert.Equal(0.1f, flyer.speed);
        Assert.False(flyer.IsMoving);
    }
}
