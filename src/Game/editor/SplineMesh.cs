using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The line drawn along a path: <see cref="SegmentCount"/> pieces spread over the whole path, in the colour of its
/// material (the active look when it has none). Rebuilt on request, not every frame.
/// </summary>
public sealed class SplineMesh : Component
{
    /// <summary>The path the line follows.</summary>
    public SplinePath? Spline;

    /// <summary>Pieces the line is cut into along the whole path.</summary>
    public int SegmentCount;

    /// <summary>The look; none for the active look.</summary>
    public PathMaterial? Material;

    /// <summary>The active look.</summary>
    public PathMaterial ActiveMaterial = new() { Color = new Color(1f, 0.85f, 0.2f, 0.9f) };

    private LineRenderer? line;
    private Vector2[] points = Array.Empty<Vector2>();

    /// <summary>Re-measures the path and lays the line along it.</summary>
    public void Rebuild()
    {
        line ??= GetComponent<LineRenderer>() ?? Object.AddComponent<LineRenderer>(l => l.SortingLayerName = "UI");
        var look = Material ?? ActiveMaterial;
        line.LineColor = look.Color;
        line.Width = look.Width;
        if (Spline is null || Spline.nodes.Count < 2 || SegmentCount <= 0)
        {
            line.PositionCount = 0;
            return;
        }
        Spline.UpdateSpline();
        int n = SegmentCount + 1;
        if (points.Length != n) points = new Vector2[n];
        for (int i = 0; i < n; i++) points[i] = Spline.GetPosition(i / (float)SegmentCount);
        line.SetPositions(points);
    }
}
