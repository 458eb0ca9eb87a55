/*
 * Checks, within a full mission, that the camera scripts are linked to the mission controller. The
 * fixture supplies the level and the main camera, and the test adds the shake and the top bar to
 * them.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Tests.Mission;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class SceneryLinkTests : MissionTest
{
    [Fact]
    public void In_a_mission_the_bomb_shakes_the_scene_camera_and_the_bars_follow_the_controllers_camera_height()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug, WaveBug))));
        var camera = Camera.Main!;
        var shake = camera.Object.AddComponent<CameraShake>();
        var top = f.Engine.CreateObject("Top bar");
        // The height is set before CameControll is added and its delay runs out, so the bar lands
        // at y = 6.
        f.Controller.m_CameraHeight = 6f;
        camera.Object.AddComponent<CameControll>(c => c.m_ListTopBar.Add(top));
        f.Host.StepSeconds(CameControll.BarDelaySeconds + 0.05);
        Assert.Equal(new Vector2(0f, 6f), top.Transform.Position);

        // A bomb is put in the user's stock before the mission starts, and it is then used through
        // the controller.
        f.Controller.m_DataUser.m_Bomb = 1;
        f.Start();
        f.Controller.TriggerBooster(Booster.BOMB, 0);
        f.Host.Step();
        Assert.True(shake.isRunning);
        Assert.Equal(5f, shake.startAmount);
    }
}
