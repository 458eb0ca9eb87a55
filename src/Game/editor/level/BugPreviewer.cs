using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>Shows a definition's path, speed and kind while the pointer rests on its entry in the definition list.</summary>
public sealed class BugPreviewer : Component
{
    private static readonly Color NodeColor = new(0.6f, 0.8f, 1f, 1f);

    public PraskNodeCreator? PraskNodeCreator;
    public SceneObject? Panel;
    public Label? TextSpeed;
    public Label? TextEnemyType;

    private BugInfo? _lastData;
    private bool _shown;

    protected override void Awake()
    {
        var path = Engine.CreateObject("Preview Path").AddComponent<SplinePath>();
        path.Transform.SetParent(Transform, worldPositionStays: false);
        var mesh = path.Object.AddComponent<SplineMesh>(m =>
        {
            m.Spline = path;
            m.ActiveMaterial = new PathMaterial { Color = new Color(0.6f, 0.8f, 1f, 0.8f) };
        });
        PraskNodeCreator = path.Object.AddComponent<PraskNodeCreator>(n =>
        {
            n.spline = path;
            n.splineMesh = mesh;
        });
    }

    public void Display(BugInfo? data)
    {
        if (_shown && data == _lastData) return;
        _shown = true;
        _lastData = data;
        Panel?.SetActive(data is not null);
        var tool = PraskNodeCreator!;
        tool.DeleteNode();
        if (data is null) return;
        var points = new List<Vector2>();
        foreach (var p in data.AirLine()) points.Add(p.ToVector2());
        tool.SetupNodes(points, Object, worldPosition: true);
        EditorLook.DotNodes(tool, NodeColor);
        tool.splineMesh?.Rebuild();
        if (TextSpeed is not null) TextSpeed.Text = "Speed " + EditorNumbers.Show(data.Speed);
        if (TextEnemyType is not null) TextEnemyType.Text = EnemyTypeText(data);
    }

    /// <summary>
    /// The member name of the definition's <c>Bug</c>: a special bug for special-bug definitions (the kind the wave
    /// spawner rents), else an enemy type.
    /// </summary>
    public static string EnemyTypeText(BugInfo data) =>
        data.BugInfoType == BugInfoType.SPECIAL_BUG ? ((SpecialBug)data.Bug).ToString() : ((EnemyType)data.Bug).ToString();
}
