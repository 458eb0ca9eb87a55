using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// Draws the grid the path tool snaps nodes to (<see cref="NodeCreator.GridAligned"/>): faint lines at every x on a
/// multiple of the step and every y half a step above one, so a node's landing place can be seen before the click.
/// </summary>
public static class SnapGrid
{
    public const string ObjectName = "Snap grid";
    private static readonly Color LineColor = new(0.45f, 0.55f, 0.85f, 0.16f);

    /// <summary>The grid over [-halfWidth, halfWidth] × [-halfHeight, halfHeight] world units: one zig-zag line per direction.</summary>
    public static SceneObject Build(GameEngine e, float halfWidth, float halfHeight)
    {
        var root = e.CreateObject(ObjectName);
        float step = NodeCreator.GridStep;
        int xFrom = (int)MathF.Ceiling(-halfWidth / step), xTo = (int)MathF.Floor(halfWidth / step);
        int yFrom = (int)MathF.Ceiling((-halfHeight - step / 2f) / step), yTo = (int)MathF.Floor((halfHeight - step / 2f) / step);
        var verticals = new List<Vector2>();
        for (int k = xFrom; k <= xTo; k++)
        {
            float x = k * step;
            bool up = (k - xFrom) % 2 == 0;
            verticals.Add(new Vector2(x, up ? -halfHeight : halfHeight));
            verticals.Add(new Vector2(x, up ? halfHeight : -halfHeight));
        }
        var horizontals = new List<Vector2>();
        for (int k = yFrom; k <= yTo; k++)
        {
            float y = k * step + step / 2f;
            bool right = (k - yFrom) % 2 == 0;
            horizontals.Add(new Vector2(right ? -halfWidth : halfWidth, y));
            horizontals.Add(new Vector2(right ? halfWidth : -halfWidth, y));
        }
        Line(root, "Grid x", verticals);
        Line(root, "Grid y", horizontals);
        return root;
    }

    private static void Line(SceneObject root, string name, List<Vector2> points)
    {
        var o = root.Engine.CreateObject(name);
        o.Transform.SetParent(root.Transform, worldPositionStays: false);
        var line = o.AddComponent<LineRenderer>(l =>
        {
            l.LineColor = LineColor;
            l.Width = 0.02f;
            l.SortingOrder = -10;
        });
        line.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
    }
}
