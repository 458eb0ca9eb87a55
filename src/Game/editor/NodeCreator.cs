using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The path tool: adds, inserts, removes, lays out and reads back the nodes of one path. Its own position is its
/// cursor: every add puts the new node there, and the layouts move it before each add. In the enemy path scene its
/// per-frame step edits the path with the mouse and the keyboard; the level editor's screens call its operations.
/// </summary>
public class NodeCreator : Component
{
    /// <summary>The grid step of mouse-placed nodes; y lies half a step off the multiples.</summary>
    public const float GridStep = 0.54f;

    /// <summary>Segments the path's line gains with each added node.</summary>
    public const int SegmentsPerNode = 3;

    public SplinePath? spline;
    public SplineMesh? splineMesh;

    /// <summary>The node after which <see cref="InsertNode"/> adds one; set by a press on a node.</summary>
    public int nodeSelected;

    /// <summary>The line's look while the path is shown as inactive.</summary>
    public PathMaterial? DisableMaterial;

    /// <summary>Appends a node at the tool's position.</summary>
    public SplineNode? AddNode() => Add(Count, Transform.Position, null);

    /// <summary>Appends a node at the tool's position, under <paramref name="parent"/>.</summary>
    public SplineNode? AddNode(SceneObject? parent) => Add(Count, Transform.Position, parent);

    /// <summary>Appends a node at <paramref name="position"/>, under <paramref name="parent"/>.</summary>
    public SplineNode? AddNode(Vector2 position, SceneObject? parent) => Add(Count, position, parent);

    public SplineNode? AddNodeAtCurrentMouse(SceneObject? parent) => AddNode(GetMousePosition(), parent);

    /// <summary>The grid point under the mouse.</summary>
    public static Vector2 GetMousePosition() => GridAligned(MousePoint());

    /// <summary>The world point under the mouse through the main camera.</summary>
    public static Vector2 MousePoint() => GameEngine.Current?.Input.PointerWorldPosition ?? Vector2.Zero;

    /// <summary>
    /// x onto the multiples of the grid step, y onto the multiples plus half a step: the whole steps below the point,
    /// with a small tolerance so a point already on the grid (also a negative one) stays where it is.
    /// </summary>
    public static Vector2 GridAligned(Vector2 point) => new(Steps(point.X) * GridStep, Steps(point.Y) * GridStep + GridStep / 2f);

    /// <summary>Moves the tool to the origin and adds a node there, directly after node <see cref="nodeSelected"/>.</summary>
    public SplineNode? InsertNode()
    {
        Transform.Position = Vector2.Zero;
        // A press on a node outside the path leaves -1: the insert then appends.
        int index = nodeSelected < 0 ? Count : nodeSelected + 1;
        if (index > Count) return null;
        return Add(index, Vector2.Zero, null);
    }

    /// <summary>Destroys every node of the path, empties it and rebuilds the line (its segment count stays).</summary>
    public void DeleteNode()
    {
        if (spline is not null)
        {
            foreach (var node in spline.nodes) node.Object.Destroy();
            spline.ClearNodes();
        }
        splineMesh?.Rebuild();
    }

    /// <summary>A node at each point, in order.</summary>
    public void SetupNodes(List<MyVector2> vectors)
    {
        foreach (var v in vectors)
        {
            Transform.Position = v.ToVector2();
            AddNode();
        }
    }

    /// <summary>The points shifted so that the first lies on <paramref name="parent"/>, each node under it.</summary>
    public void SetupNodes(List<MyVector2> vectors, SceneObject parent)
    {
        if (vectors.Count == 0) return;
        var shift = parent.Transform.Position - vectors[0].ToVector2();
        foreach (var v in vectors)
        {
            Transform.Position = shift + v.ToVector2();
            AddNode(parent);
        }
    }

    /// <summary>A node at each point (world points, or relative to <paramref name="parent"/>), each under it.</summary>
    public void SetupNodes(IEnumerable<Vector2> path, SceneObject parent, bool worldPosition)
    {
        foreach (var v in path)
        {
            Transform.Position = worldPosition ? v : v + parent.Transform.Position;
            AddNode(parent);
        }
    }

    /// <summary>The nodes' world points in path order, as stored points (rounded to 2 decimals).</summary>
    public IEnumerable<MyVector2> GetNodes()
    {
        if (spline is null) yield break;
        foreach (var node in spline.nodes)
        {
            var p = node.Position;
            yield return new MyVector2(p.X, p.Y);
        }
    }

    /// <summary>Shows the path as active (its nodes shown, the line's own look) or inactive (hidden nodes, the disabled look).</summary>
    public void SetEnable(bool value)
    {
        if (splineMesh is not null)
        {
            splineMesh.Material = value ? null : DisableMaterial;
            splineMesh.Rebuild();
        }
        if (spline is null) return;
        foreach (var node in spline.nodes) node.Object.SetActive(value);
    }

    /// <summary>Re-measures the path after its nodes were moved from outside.</summary>
    public void UpdatePos() => spline?.UpdateSpline();

    /// <summary>
    /// The path editing of the enemy path scene: a right click adds a node on the grid under the mouse, Delete removes
    /// the last node, Ctrl with a left click inserts a node after the selected one.
    /// </summary>
    protected override void Update()
    {
        if (Engine.Scenes.ActiveScene.Name != SplineNode.ToolsScene) return;
        var input = Engine.Input;
        if (input.SecondaryDown)
        {
            Transform.Position = GetMousePosition();
            AddNode();
        }
        if (input.GetKeyDown(Key.Delete) && spline is { nodes.Count: > 0 } path)
        {
            var last = path.nodes[^1];
            path.RemoveNode(last);
            last.Object.Destroy();
            if (splineMesh is not null) splineMesh.SegmentCount -= SegmentsPerNode;
        }
        if (input.GetKey(Key.LeftControl) && input.PointerDown)
        {
            // A Ctrl+click on a node inserts after that node, whichever of the two updates first this frame.
            var pointer = MousePoint();
            var clicked = spline?.nodes.FindIndex(n => Vector2.Distance(pointer, n.Position) <= n.PickRadius) ?? -1;
            if (clicked >= 0) nodeSelected = clicked;
            InsertNode();
        }
    }

    private int Count => spline?.nodes.Count ?? 0;

    /// <summary>How far a point may lie below a grid line and still count as on it (float rounding of earlier snaps).</summary>
    public const float SnapTolerance = 1e-3f;

    private static int Steps(float v) => (int)MathF.Floor(v / GridStep + SnapTolerance);

    private SplineNode? Add(int index, Vector2 position, SceneObject? parent)
    {
        if (spline is null)
        {
            Engine.Log.Error($"NodeCreator '{Object.Name}': no path is set; the node is not added.");
            return null;
        }
        var node = spline.AddNodeAt(index);
        if (parent is not null) node.Transform.SetParent(parent.Transform, worldPositionStays: true);
        node.Position = position;
        node.nodeCreator = this;
        if (splineMesh is not null) splineMesh.SegmentCount += SegmentsPerNode;
        return node;
    }
}
