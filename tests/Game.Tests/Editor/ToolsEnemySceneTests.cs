/*
 * Drives the enemy path editor scenes on a headless host and checks the nodes that clicks and keys
 * produce. Each test registers the editor scenes, loads one and steps the host before it looks
 * anything up. Input is queued in screen coordinates and takes effect during a later step, so a
 * check always follows a step. PathOf and Screen carry that setup for the tests that start from a
 * finished path.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;

namespace Swarmbreaker.Game.Tests.Editor;

public sealed class ToolsEnemySceneTests
{
    [Fact]
    public void Right_clicks_in_the_enemy_path_scene_lay_a_path_on_the_grid_and_Delete_takes_the_last_node_back()
    {
        using var host = TestHosts.Create();
        new EditorBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(ToolsEnemyScene.Name);
        host.Step(2);
        var tool = host.Engine.FindFirst<NodeCreator>()!;
        // The expected points fit a step of 0.54: x goes down to a multiple (1.3 to 1.08, -0.3 to
        // -0.54) and y to the middle of its row (2.3 lies between 2.16 and 2.70, giving 2.43).
        foreach (var world in new[] { new Vector2(0.3f, 5.3f), new Vector2(1.3f, 2.3f), new Vector2(-0.3f, -0.3f) })
        {
            host.Engine.Input.QueueSecondaryDown(Camera.Main!.WorldToScreenPoint(world));
            host.Step();
        }
        Assert.Equal([new Vector2(0f, 5.13f), new Vector2(1.08f, 2.43f), new Vector2(-0.54f, -0.27f)], tool.spline!.nodes.Select(n => new Vector2(MathF.Round(n.Position.X, 2), MathF.Round(n.Position.Y, 2))));
        Assert.True(tool.spline.nodes.TrueForAll(n => n.GetComponent<SpriteRenderer>() is not null));
        Assert.True(tool.splineMesh!.GetComponent<LineRenderer>()!.PositionCount > 2);

        host.Engine.Input.QueueKeyDown(Key.Delete);
        host.Step();
        Assert.Equal(2, tool.spline.nodes.Count);
    }

    [Theory]
    [InlineData("ToolsEnemy")]
    [InlineData("LevelEditor")]
    public void The_path_scenes_draw_the_grid_nodes_snap_to_and_a_clicked_node_lands_on_its_lines(string scene)
    {
        using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        new EditorBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(scene);
        host.Step(2);
        // The grid's lines are found through their parent's name. The result order matters: the
        // first renderer is read for x values and the second for y values.
        var lines = host.Engine.FindAll<LineRenderer>().Where(l => l.Object.Transform.Parent?.Object.Name == SnapGrid.ObjectName).ToList();
        Assert.Equal(2, lines.Count);
        // Distinct leaves one value for each grid line, however many of the renderer's points
        // share it.
        var xs = Enumerable.Range(0, lines[0].PositionCount).Select(i => lines[0].GetPosition(i).X).Distinct().ToList();
        var ys = Enumerable.Range(0, lines[1].PositionCount).Select(i => lines[1].GetPosition(i).Y).Distinct().ToList();
        Assert.True(xs.Count > 10 && ys.Count > 10);

        var node = NodeCreator.GridAligned(new Vector2(1.3f, -2.3f));
        Assert.Contains(xs, x => MathF.Abs(x - node.X) < 1e-4f);
        Assert.Contains(ys, y => MathF.Abs(y - node.Y) < 1e-4f);
        // The 0.1 nudge stays well inside a step and keeps clear of float rounding exactly on a
        // line.
        Assert.All(xs, x => Assert.Equal(x, NodeCreator.GridAligned(new Vector2(x + 0.1f, 0f)).X, 4));
        Assert.All(ys, y => Assert.Equal(y, NodeCreator.GridAligned(new Vector2(0f, y + 0.1f)).Y, 4));
    }

    /// <summary>
    /// Lays one node per point, with a step after each click, and hands the running host to the
    /// caller, who must dispose it.
    /// </summary>
    private static (HeadlessHost Host, NodeCreator Tool) PathOf(params Vector2[] points)
    {
        var host = TestHosts.Create();
        new EditorBootstrap().Register(host.Engine);
        host.Engine.Scenes.LoadNow(ToolsEnemyScene.Name);
        host.Step(2);
        foreach (var world in points)
        {
            host.Engine.Input.QueueSecondaryDown(Camera.Main!.WorldToScreenPoint(world));
            host.Step();
        }
        return (host, host.Engine.FindFirst<NodeCreator>()!);
    }

    /// <summary>
    /// Needs a loaded scene, because Camera.Main comes from it.
    /// </summary>
    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreenPoint(world);

    [Fact]
    public void A_node_pressed_a_little_off_its_centre_and_released_without_moving_stays_on_its_grid_point()
    {
        var (host, tool) = PathOf(new Vector2(-1.3f, -2.3f), new Vector2(1.3f, 2.3f));
        using var _ = host;
        // ToList takes a copy now; a lazy query would read the positions again later and compare
        // the nodes with themselves.
        var before = tool.spline!.nodes.Select(n => n.Position).ToList();
        // Below and left of the node, where the pointer itself would round down one step.
        var press = Screen(before[0] - new Vector2(0.1f, 0.1f));
        host.Engine.Input.QueuePointerDown(press);
        // Holds the button for three frames, time enough for a drag to pull the node to the
        // pointer's own grid point.
        host.Step(3);
        host.Engine.Input.QueuePointerUp(press);
        host.Step();
        Assert.Equal(before, tool.spline.nodes.Select(n => n.Position));
    }

    [Fact]
    public void Ctrl_click_on_a_node_inserts_after_that_node_and_leaves_it_where_it_was()
    {
        var (host, tool) = PathOf(new Vector2(-1.3f, -2.3f), new Vector2(1.3f, 2.3f), new Vector2(2.3f, 4.3f));
        using var _ = host;
        // This is the live list, so the insertion shows up in it below.
        var nodes = tool.spline!.nodes;
        var first = nodes[0];
        var firstAt = first.Position;
        // The last node was clicked before; the Ctrl+click on the first one decides.
        host.Engine.Input.QueuePointerDown(Screen(nodes[2].Position));
        host.Step();
        host.Engine.Input.QueuePointerUp(Screen(nodes[2].Position));
        host.Step();
        // Control goes down a step before the press, so it already counts as held when the click
        // arrives.
        host.Engine.Input.QueueKeyDown(Key.LeftControl);
        host.Step();
        host.Engine.Input.QueuePointerDown(Screen(firstAt - new Vector2(0.1f, 0.1f)));
        host.Step();
        host.Engine.Input.QueuePointerUp(Screen(firstAt - new Vector2(0.1f, 0.1f)));
        host.Engine.Input.QueueKeyUp(Key.LeftControl);
        host.Step();
        Assert.Equal(4, nodes.Count);
        Assert.Same(first, nodes[0]);
        Assert.Equal(firstAt, first.Position);
        // The new node takes index 1 and starts at the origin, not under the pointer.
        Assert.Equal(Vector2.Zero, nodes[1].Position);
    }
}
