using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// Builds the enemy path scene ("ToolsEnemy"): the path tool with its own mouse and key editing (right click adds a
/// node on the grid, Delete removes the last, Ctrl+click inserts after the clicked node, nodes drag and snap).
/// </summary>
public static class ToolsEnemyScene
{
    public const string Name = SplineNode.ToolsScene;

    public static NodeCreator Build(GameEngine e)
    {
        var cam = e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f);
        cam.Object.Tag = "MainCamera";
        SnapGrid.Build(e, 12f, 9f);
        var path = e.CreateObject("Path").AddComponent<SplinePath>();
        var mesh = e.CreateObject("Path mesh").AddComponent<SplineMesh>(m => m.Spline = path);
        var tool = e.CreateObject("Path tool").AddComponent<NodeCreator>(t =>
        {
            t.spline = path;
            t.splineMesh = mesh;
        });
        e.CreateObject("Node dots").AddComponent<NodeDots>(d => d.Tool = tool);
        var root = EditorUi.Canvas(e, "Path Canvas").Object;
        var p = EditorUi.Panel(root, "Help", 0, 0, 1920, 76).Object;
        EditorUi.Text(p, "Help", "Right click: add a node on the grid. Delete: remove the last. Ctrl+click: insert after the clicked node. Drag a node to move it.", 8, 6, 1680, 64, null, 24f).HorizontalOverflow = HorizontalOverflow.Wrap;
        var back = EditorUi.Btn(p, "Back", 1710, 12, 200, () => { }, UiFactory.BuyButton, h: 52);
        back.Object.AddComponent<SceneChangeButton>(b => b.SceneName = GameMakerHub.BackScene(e));
        return tool;
    }

    /// <summary>Gives new nodes a visible dot and keeps the line drawn through them.</summary>
    private sealed class NodeDots : Component
    {
        public NodeCreator? Tool;
        private int count = -1;

        protected override void LateUpdate()
        {
            if (Tool is null) return;
            EditorLook.DotNodes(Tool, new Color(1f, 0.9f, 0.3f, 1f));
            int n = Tool.spline?.nodes.Count ?? 0;
            if (n != count || Engine.Input.PointerHeld) Tool.splineMesh?.Rebuild();
            count = n;
        }
    }
}
