using System.Numerics;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Where a flying bug is on its path: part i of the node list at parameter u, on the open Hermite spline whose
/// tangent at each node is half the difference of its neighbours (indexes clamped to the list). u is not clamped.
/// </summary>
public static class PathFlight
{
    public static Vector2 GetPosition(ReadOnlySpan<Vector2> nodes, int part, float u) => HermiteSpline.Evaluate(nodes, part, u);

    /// <summary>The position at a flight parameter f in [0, 1] over the whole list, each part an equal share.</summary>
    public static Vector2 AtParameter(ReadOnlySpan<Vector2> nodes, float f, out int part)
    {
        int parts = Math.Max(nodes.Length - 1, 1);
        part = (int)(f * parts);
        if (part < 0) part = 0;
        float u = (f - part / (float)parts) * parts;
        return GetPosition(nodes, part, u);
    }
}
