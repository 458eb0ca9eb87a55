/*
 * Drives the path-drawing tools with queued mouse and key input, or by direct calls, and compares
 * the resulting nodes, mesh segment counts and grid positions. The scenarios with a tool first
 * call Open, which loads a scene and creates the camera, then Tool, which ties one spline and its
 * mesh to the creator under test. World points go through Screen into the input queue and take
 * effect during a host step. Scene and creator type decide whether input counts: NodeCreator
 * reacts in SplineNode.ToolsScene but not in LevelEditor, and PraskNodeCreator ignores it even
 * there.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Foundation;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class PathToolTests : FoundationTest
{
    private Camera? camera;

    /// <summary>
    /// Must run before Screen, which dereferences the camera created here. A second call in the
    /// same test replaces that camera along with the scene.
    /// </summary>
    private void Open(string scene)
    {
        Engine.Scenes.Register(scene, _ => { });
        Engine.Scenes.LoadNow(scene);
        camera = Engine.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 5f);
        camera.Object.Tag = "MainCamera";
    }

    /// <summary>
    /// The creator and the mesh get the same SplinePath, so a change the tool makes to its nodes
    /// shows up in SegmentCount.
    /// </summary>
    private T Tool<T>() where T : NodeCreator, new()
    {
        var path = Engine.CreateObject("Path").AddComponent<SplinePath>();
        var mesh = Engine.CreateObject("PathMesh").AddComponent<SplineMesh>(m => m.Spline = path);
        return Engine.CreateObject("Tool").AddComponent<T>(t =>
        {
            t.spline = path;
            t.splineMesh = mesh;
        });
    }

    private Vector2 Screen(Vector2 world) => camera!.WorldToScreenPoint(world);

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Both axes use cells of 0.54, but x snaps to the lower edge of its cell and y to the middle.
    /// So y = 1.2 lies in the cell from 1.08 to 1.62 and rises to 1.35, and x = -0.55 falls to
    /// -1.08 because negative values round downwards, not towards zero.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0f, 0.27f)]
    [InlineData(-0.3f, -0.3f, -0.54f, -0.27f)]
    [InlineData(-0.54f, 0f, -0.54f, 0.27f)]
    [InlineData(-0.55f, -0.27f, -1.08f, -0.27f)]
    [InlineData(0.54f, 1.2f, 0.54f, 1.35f)]
    [InlineData(-1.62f, -0.81f, -1.62f, -0.81f)]
    public void Points_snap_to_the_grid_point_below_them(float x, float y, float gx, float gy) =>
        Near(new Vector2(gx, gy), NodeCreator.GridAligned(new Vector2(x, y)));

    /// <summary>
    /// Snapping has to be idempotent: a grid point lies exactly on a cell edge in x, where a small
    /// float error would drop it a whole cell.
    /// </summary>
    [Fact]
    public void A_point_on_the_grid_stays_put_when_snapped_again()
    {
        for (int i = -40; i <= 40; i++)
        {
            var p = NodeCreator.GridAligned(new Vector2(i * 0.37f, i * -0.29f));
            Near(p, NodeCreator.GridAligned(p));
        }
    }

    [Fact]
    public void In_the_enemy_path_scene_the_mouse_and_keys_add_insert_move_and_remove_nodes()
    {
        Open(SplineNode.ToolsScene);
        var tool = Tool<NodeCreator>();
        var nodes = tool.spline!.nodes;

        // One step per click keeps the two presses in separate frames, so the nodes are added in a
        // known order.
        foreach (var at in new[] { new Vector2(0.3f, 0.3f), new Vector2(-0.3f, -0.3f) })
        {
            Engine.Input.QueueSecondaryDown(Screen(at));
            Host.Step();
        }
        Assert.Equal(new[] { new Vector2(0f, 0.27f), new Vector2(-0.54f, -0.27f) }, nodes.Select(n => n.Position));
        Assert.All(nodes, n => Assert.Same(tool, n.nodeCreator));
        // The mesh holds three segments per node here: two nodes give 6, and the count is 6 again
        // after a third node is added and deleted.
        Assert.Equal(6, tool.splineMesh!.SegmentCount);

        // Ctrl+click with no node pressed inserts after node 0, at the origin.
        Engine.Input.QueueKeyDown(Key.LeftControl);
        Host.PointerDown(Screen(new Vector2(3f, 3f)));
        Host.Step();
        Host.PointerUp(Screen(new Vector2(3f, 3f)));
        Engine.Input.QueueKeyUp(Key.LeftControl);
        Host.Step();
        Assert.Equal(3, nodes.Count);
        Assert.Equal(Vector2.Zero, nodes[1].Position);

        // Pressing the last node selects it; dragging moves it freely and the release drops it on the grid.
        var last = nodes[2];
        Host.PointerDown(Screen(last.Position));
        Host.Step();
        Assert.Equal(2, tool.nodeSelected);
        Host.PointerMove(Screen(new Vector2(1.3f, 2.1f)));
        Host.Step();
        Near(new Vector2(1.3f, 2.1f), last.Position);
        Host.PointerUp(Screen(new Vector2(1.3f, 2.1f)));
        Host.Step();
        // The drop point (1.3, 2.1) snaps to 2 x 0.54 = 1.08 in x and to 1.89, the middle of the
        // cell from 1.62 to 2.16, in y.
        Near(new Vector2(1.08f, 1.89f), last.Position);

        Engine.Input.QueueKeyDown(Key.Delete);
        Host.Step();
        Assert.Equal(2, nodes.Count);
        Assert.True(last.IsDestroyed);
        Assert.Equal(6, tool.splineMesh.SegmentCount);
    }

    [Fact]
    public void Outside_the_enemy_path_scene_and_in_the_previewers_tool_the_mouse_and_keys_do_nothing()
    {
        Open("LevelEditor");
        var tool = Tool<NodeCreator>();
        Engine.Input.QueueSecondaryDown(Screen(Vector2.One));
        Host.Step();
        Assert.Empty(tool.spline!.nodes);

        Open(SplineNode.ToolsScene);
        var previewer = Tool<PraskNodeCreator>();
        // The node added by a direct call makes both failures visible: an accepted click would
        // raise the count to two, an accepted Delete would lower it to zero.
        previewer.AddNode();
        Engine.Input.QueueSecondaryDown(Screen(Vector2.One));
        Engine.Input.QueueKeyDown(Key.Delete);
        Host.Step();
        Assert.Single(previewer.spline!.nodes);
    }

    [Fact]
    public void Layouts_place_the_nodes_read_back_rounded_and_deleting_keeps_the_segment_count()
    {
        Open("LevelEditor");
        var tool = Tool<PraskNodeCreator>();
        var parent = Engine.CreateObject("Bug");
        parent.Transform.Position = new Vector2(1f, 2f);

        // The first point is the anchor: it lands on the parent at (1, 2), and the second keeps
        // its distance of (1, 0) from it and lands at (2, 2). An empty list leaves the existing
        // nodes alone.
        tool.SetupNodes(new List<MyVector2> { new(0.5, 0.5), new(1.5, 0.5) }, parent);
        Assert.Equal(new[] { new Vector2(1f, 2f), new Vector2(2f, 2f) }, tool.spline!.nodes.Select(n => n.Position));
        Assert.All(tool.spline.nodes, n => Assert.Same(parent.Transform, n.Transform.Parent));
        Assert.Equal(tool.spline.nodes[^1].Position, tool.Transform.Position);
        tool.SetupNodes(new List<MyVector2>(), parent);
        Assert.Equal(2, tool.spline.nodes.Count);

        int segments = tool.splineMesh!.SegmentCount;
        var old = tool.spline.nodes.ToList();
        // One call empties the whole path, yet the mesh keeps its segments, so the next layout of
        // three nodes adds 9 to the old count instead of starting from zero.
        tool.DeleteNode();
        Host.Step();
        Assert.Empty(tool.spline.nodes);
        Assert.All(old, n => Assert.True(n.IsDestroyed));
        Assert.Equal(segments, tool.splineMesh.SegmentCount);

        // With worldPosition false the points are offsets from the parent, and GetNodes returns
        // world positions rounded to two decimals: 1 + 0.123 reads back as 1.12 and 2 - 1.006 as
        // 0.99.
        tool.SetupNodes(new[] { new Vector2(0.123f, -1.006f), new Vector2(2f, 3f), new Vector2(4f, 0f) }, parent, worldPosition: false);
        Assert.Equal(segments + 9, tool.splineMesh.SegmentCount);
        var points = tool.GetNodes().ToList();
        Assert.Equal((1.12, 0.99), (points[0].x, points[0].y));
        Assert.Equal((5.0, 2.0), (points[2].x, points[2].y));

        // A selection past the path's end inserts nothing.
        tool.nodeSelected = 7;
        Assert.Null(tool.InsertNode());
        Assert.Equal(3, tool.spline.nodes.Count);

        tool.SetEnable(false);
        Assert.All(tool.spline.nodes, n => Assert.False(n.Object.ActiveSelf));
        Assert.Same(tool.DisableMaterial, tool.splineMesh.Material);
        tool.SetEnable(true);
        Assert.All(tool.spline.nodes, n => Assert.True(n.Object.ActiveSelf));
        Assert.Null(tool.splineMesh.Material);
    }
}
