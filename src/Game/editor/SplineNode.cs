using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// One node of a path: its position, a free value, tension and normal, and per path it belongs to the parameter
/// and length the path measured for it. In the enemy path scene the pointer picks a node (within
/// <see cref="PickRadius"/>), drags it and drops it on the grid; elsewhere the editors' screens handle input.
/// </summary>
public sealed class SplineNode : Component
{
    /// <summary>The scene in which a node's own pointer handling is active.</summary>
    public const string ToolsScene = "ToolsEnemy";

    public float customValue;
    public float tension = 1f;
    public Vector2 normal = new(0f, 1f);

    /// <summary>The tool that added the node.</summary>
    public NodeCreator? nodeCreator;

    /// <summary>The active scene when the node started, and its name.</summary>
    public Scene? sceneCurrent;
    public string? sceneName;

    public NodeParameterRegister parameters = new();

    /// <summary>World distance from the node within which a press picks it.</summary>
    public float PickRadius = 0.25f;

    private bool dragging;

    // Where the pointer took hold of the node, so a press that does not move leaves the node on its grid point.
    private Vector2 grabOffset;

    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The normal turned into world coordinates (a direction).</summary>
    public Vector2 TransformedNormal => Transform.TransformDirection(normal);

    public float CustomValue
    {
        get => customValue;
        set => customValue = value;
    }

    public NodeParameterRegister Parameters => parameters;

    private bool InToolsScene => sceneName == ToolsScene;

    public void DestroyAfterSave() => Object.Destroy();

    /// <summary>A press on the node: its tool inserts after it next (-1 when the node is not in the tool's path).</summary>
    public void OnMouseDown()
    {
        if (!InToolsScene || nodeCreator is null) return;
        nodeCreator.nodeSelected = nodeCreator.spline?.nodes.IndexOf(this) ?? -1;
    }

    /// <summary>A drag: the node follows the pointer (off the grid) and the path's line is rebuilt.</summary>
    public void OnMouseDrag()
    {
        if (!InToolsScene) return;
        Position = NodeCreator.MousePoint() + grabOffset;
        nodeCreator?.splineMesh?.Rebuild();
    }

    /// <summary>A release: the node drops onto the grid and the path's line is rebuilt.</summary>
    public void OnMouseUp()
    {
        if (!InToolsScene) return;
        Position = NodeCreator.GridAligned(Position);
        nodeCreator?.splineMesh?.Rebuild();
    }

    protected override void Start()
    {
        sceneCurrent = Engine.Scenes.ActiveScene;
        sceneName = sceneCurrent?.Name;
    }

    // The engine reports no pointer contacts with colliders, so the node finds its own press, drag and release.
    protected override void Update()
    {
        if (!InToolsScene) return;
        var input = Engine.Input;
        if (input.PointerDown && Vector2.Distance(NodeCreator.MousePoint(), Position) <= PickRadius)
        {
            dragging = true;
            grabOffset = Position - NodeCreator.MousePoint();
            OnMouseDown();
        }
        else if (dragging && input.PointerHeld)
        {
            OnMouseDrag();
        }
        if (dragging && input.PointerUp)
        {
            dragging = false;
            OnMouseUp();
        }
    }

    /// <summary>The node's parameter along one path and the path's length up to it.</summary>
    public sealed class NodeParameter
    {
        public NodeParameter(SplinePath spline) => Spline = spline;

        public SplinePath Spline { get; }

        /// <summary>The node's parameter along the path, 0..1.</summary>
        public double PosInSpline;

        public double Length;
    }

    /// <summary>
    /// A node's parameter records by path (compared by identity). Asking for a path it holds none for makes one
    /// with parameter 0 and length 0; after that the same record comes back every time.
    /// </summary>
    public sealed class NodeParameterRegister
    {
        private readonly Dictionary<SplinePath, NodeParameter> records = new(ReferenceEqualityComparer.Instance);

        public NodeParameter this[SplinePath spline]
        {
            get
            {
                if (!records.TryGetValue(spline, out var record))
                {
                    record = new NodeParameter(spline);
                    records.Add(spline, record);
                }
                return record;
            }
        }

        public int Count => records.Count;
    }
}
