using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Editor.Tools;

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
}
