using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// One placement of the wave in the editor: its body picture at the spawn position and its definition's path laid
/// out behind it as editable nodes (the first node on the view), mirrored by the placement's flips.
/// </summary>
public sealed class BugInEditor : Component
{
    /// <summary>How close the pointer must be to pick the view.</summary>
    public const float PickRadius = 0.6f;

    public SpriteRenderer? Picture;
    public PraskNodeCreator? NodeCreator;
    public SpriteRenderer? Bug;
    public BugInWave BugInWave = new();
    public BugInEditorController? Controller;

    private readonly List<Vector2> _appearPath = new();
    private int _pathPartIndex;
    private float _moveTime;
    private float _t;
    private bool _complete = true;
    private bool _flying;
    private float _delayLeft;
    private float _speed = 1f;

    public bool IsFlying => _flying;

    public Vector2 Position => Transform.Position;

    protected override void Awake()
    {
        Picture = Object.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingOrder = 10;
            r.Size = new Vector2(1.1f, 1.1f);
        });
        var path = Engine.CreateObject("Path").AddComponent<SplinePath>();
        path.Transform.SetParent(Transform, worldPositionStays: false);
        var mesh = path.Object.AddComponent<SplineMesh>(m => m.Spline = path);
        NodeCreator = path.Object.AddComponent<PraskNodeCreator>(n =>
        {
            n.spline = path;
            n.splineMesh = mesh;
            n.DisableMaterial = new PathMaterial { Color = new Color(0.6f, 0.7f, 1f, 0.35f) };
        });
        var flying = Engine.CreateObject("Flying");
        flying.Transform.SetParent(Transform, worldPositionStays: false);
        Bug = flying.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingOrder = 11;
            r.Size = new Vector2(1.1f, 1.1f);
        });
        flying.SetActive(false);
    }

    public void SetData(BugInWave data)
    {
        BugInWave = data;
        OnDataChanged();
    }

    /// <summary>The stored definition the placement names; null when the store lacks it.</summary>
    public BugInfo? BugInfo() => BugInWave.BugInfo();

    public void OnDataChanged()
    {
        var info = BugInfo();
        int body = BugInWave.OverrideBody != 0 ? (int)BugInWave.OverrideBody : info?.Body ?? 0;
        string? sprite = DrovicEditorData.Dictionary.GetBodySprite(info?.BugInfoType ?? BugInfoType.OBSOLETTE_BUG, body);
        if (Picture is not null)
        {
            Picture.SpriteName = sprite ?? EditorLook.MissingBody;
            Picture.Size = new Vector2(1.1f, 1.1f);
        }
        if (Bug is not null)
        {
            Bug.SpriteName = Picture?.SpriteName;
            Bug.Size = new Vector2(1.1f, 1.1f);
        }
        Draw(BugInEditorController.DrawType == BugLineDrawType.ShowAll);
    }

    /// <summary>Lays the path out again from the definition (or clears it).</summary>
    public void Draw(bool isOn)
    {
        var tool = NodeCreator!;
        tool.DeleteNode();
        tool.Transform.LocalPosition = Vector2.Zero;
        if (isOn && BugInfo() is { } info)
        {
            var points = new List<Vector2>();
            foreach (var p in info.GetPath(BugInWave.FlipX, BugInWave.FlipY)) points.Add(new Vector2(p.X, p.Y));
            points.Reverse();
            tool.SetupNodes(points, Object, worldPosition: false);
        }
        tool.splineMesh?.Rebuild();
    }

    /// <summary>The edited nodes as a stored path: first point to end (0, 0), the mirroring undone.</summary>
    public List<MyVector2> GetNodes()
    {
        var result = new List<MyVector2>();
        var nodes = NodeCreator?.spline?.nodes;
        if (nodes is null || nodes.Count == 0) return result;
        var e = nodes[0].Position;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i].Position;
            result.Add(new MyVector2(BugInWave.FlipX ? e.X - n.X : n.X - e.X, BugInWave.FlipY ? e.Y - n.Y : n.Y - e.Y));
        }
        return result;
    }

    public int NodeCount => NodeCreator?.spline?.nodes.Count ?? 0;

    /// <summary>Lays the nodes out again anchored at the view (a moved first node shifts the others), returning the same index.</summary>
    public SplineNode? UpdateByCurrentNodes(SplineNode origin)
    {
        var tool = NodeCreator!;
        var nodes = tool.spline!.nodes;
        int index = nodes.IndexOf(origin);
        if (nodes.Count == 0) return null;
        var first = nodes[0].Position;
        var offsets = new List<Vector2>(nodes.Count);
        foreach (var n in nodes) offsets.Add(n.Position - first);
        tool.DeleteNode();
        tool.SetupNodes(offsets, Object, worldPosition: false);
        tool.splineMesh?.Rebuild();
        return index >= 0 && index < nodes.Count ? nodes[index] : null;
    }

    public void SetPos(Vector2 position)
    {
        Transform.Position = position;
        NodeCreator?.UpdatePos();
        NodeCreator?.splineMesh?.Rebuild();
    }

    public void SetCurrentBug(BugInEditor? current)
    {
        bool on = current == this;
        if (Picture is not null) Picture.Color = new Color(1f, 1f, 1f, on ? 1f : 0.5f);
        NodeCreator?.SetEnable(on);
    }

    /// <summary>A copy of the record at the view's present position (2 decimals).</summary>
    public BugInWave GetBugInWave() => BugInWave.Clone(new Vector3(Transform.Position, 0f));

    /// <summary>Removes the path's last node; the node on the view stays.</summary>
    public void DeleteANode()
    {
        var tool = NodeCreator!;
        var path = tool.spline!;
        if (path.nodes.Count <= 1) return;
        var last = path.nodes[^1];
        path.RemoveNode(last);
        last.Object.Destroy();
        if (tool.splineMesh is { } mesh)
        {
            mesh.SegmentCount -= Editor.NodeCreator.SegmentsPerNode;
            mesh.Rebuild();
        }
    }

    /// <summary>Starts the flight preview: the placement's delay, then along its path to the view.</summary>
    public void Fly(float speed)
    {
        StopFly();
        _speed = speed;
        _appearPath.Clear();
        if (BugInfo() is not { } info) return;
        foreach (var p in info.GetPath(BugInWave.FlipX, BugInWave.FlipY, new Vector3(Transform.Position, 0f))) _appearPath.Add(new Vector2(p.X, p.Y));
        if (_appearPath.Count < 2) return;
        _pathPartIndex = 0;
        _moveTime = 1f / (_appearPath.Count - 1);
        _t = 0f;
        _complete = false;
        _flying = true;
        _delayLeft = BugInWave.TimeDelay;
        if (Picture is not null) Picture.Enabled = false;
    }

    public void StopFly()
    {
        _flying = false;
        _complete = true;
        if (Bug is not null) Bug.Object.SetActive(false);
        if (Picture is not null) Picture.Enabled = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        if (_delayLeft > 0f)
        {
            _delayLeft -= Time.DeltaTime;
            if (_delayLeft > 0f) return;
        }
        if (Bug is { } bug && !bug.Object.ActiveSelf) bug.Object.SetActive(true);
        if (_complete)
        {
            StopFly();
            return;
        }
        FlyExecute();
    }

    public void FlyExecute()
    {
        float dt = Time.DeltaTime;
        float speed = (BugInfo()?.Speed ?? 1f) * _speed;
        _t += dt * speed;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_appearPath);
        int parts = _appearPath.Count - 1;
        var bug = Bug!.Transform;
        if (_pathPartIndex < parts) bug.Position = HermiteSpline.Evaluate(span, _pathPartIndex, Math.Min(1f, _t / _moveTime));
        if (_t >= _moveTime)
        {
            _t = 0f;
            _pathPartIndex++;
        }
        if (!BugInWave.NotRotateThePath && _pathPartIndex < parts)
        {
            float ahead = (_t + dt) / _moveTime;
            if (ahead < 1f) PraskExtensions.RotateAt(bug, HermiteSpline.Evaluate(span, _pathPartIndex, ahead) - bug.Position);
        }
        // The last step starts at the last point, so the flight ends one step after reaching it.
        if (_pathPartIndex >= _appearPath.Count)
        {
            bug.Rotation = 0f;
            _complete = true;
        }
    }

    protected override void OnDisable() => StopFly();
}
