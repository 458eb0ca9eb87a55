using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// A path through a list of nodes, interpolated as a Hermite spline and measured whenever it is asked to: each
/// node's parameter and distance along this path go into the node's register.
/// </summary>
public sealed class SplinePath : Component
{
    private readonly List<Vector2> points = new();
    private HermiteSpline? spline;

    public List<SplineNode> nodes = new();

    /// <summary>The spline of the last measure; null before the first.</summary>
    public HermiteSpline? Spline => spline;

    /// <summary>Measures the path through the nodes' current positions and writes every node's record.</summary>
    public void UpdateSpline()
    {
        points.Clear();
        foreach (var n in nodes) points.Add(n.Position);
        if (points.Count == 0)
        {
            spline = null;
            return;
        }
        if (spline is null) spline = new HermiteSpline(points);
        else spline.SetPoints(points);
        for (int i = 0; i < nodes.Count; i++)
        {
            var record = nodes[i].Parameters[this];
            record.PosInSpline = spline.PosInSpline(i);
            record.Length = spline.DistanceAtNode(i);
        }
    }

    /// <summary>Makes a node object at <paramref name="index"/> of the path (0 puts it first, the count appends it).</summary>
    public SplineNode AddNodeAt(int index)
    {
        index = Math.Clamp(index, 0, nodes.Count);
        var node = Engine.CreateObject("Node").AddComponent<SplineNode>();
        nodes.Insert(index, node);
        return node;
    }

    /// <summary>Takes a node out of the path; its object stays.</summary>
    public bool RemoveNode(SplineNode node) => nodes.Remove(node);

    /// <summary>Takes every node out of the path; their objects stay.</summary>
    public void ClearNodes() => nodes.Clear();

    /// <summary>The point at a parameter along the path (0..1); the origin for a path without nodes.</summary>
    public Vector2 GetPosition(float t) => spline?.GetPoint(t) ?? Vector2.Zero;
}
