/*
 * Checks meteor waves and single meteors against the real controller and pools of a
 * MissionFixture: hit points, the timer that ends a wave, removal off camera and ramming the
 * aircraft. The scene tests build a mission, call Start, then drive the engine through Host.Step
 * and read the outcome. Wave progress sits in static GameController fields, which Start sets
 * before play begins.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class MeteorTests : MissionTest
{
    /// <summary>
    /// The increase is a percentage added to the start value: 10 with 150 gives 10 * 250 / 100 =
    /// 25. The half in 7 with 50 (10.5) is not rounded up.
    /// </summary>
    [Theory]
    [InlineData(10, 150, 25)]
    [InlineData(10, 0, 10)]
    [InlineData(7, 50, 10)]
    [InlineData(300, 11, 333)]
    public void Meteor_hit_points_grow_by_the_wave_percentage(int hpStart, int increase, int expected)
    {
        Assert.Equal(expected, Meteo.HpFor(hpStart, increase));
    }

    [Fact]
    public void A_meteor_wave_ends_by_its_timer_whatever_is_shot()
    {
        var meteors = Wave(TargetWave.Meteorite);
        meteors.m_IncreaseStatic = 150;
        // The enemy wave behind the meteors gives the wave number somewhere to go, so the loop
        // below can see it leave 1.
        using var f = new MissionFixture(Missions(Level(meteors, EnemyWave(WaveBug))));
        f.Start();
        int frame = 0;
        int shown = 0;
        while (GameController.m_CurrentWave == 1 && frame < 40 * 60)
        {
            f.Host.Step();
            frame++;
            // Each meteor is shot down in the frame it appears.
            foreach (var m in f.Engine.FindAll<Meteo>())
            {
                Assert.Equal(25, m.m_Hp);
                m.TakeDamage(30);
                Assert.False(m.Object.ActiveSelf);
                shown++;
            }
            if (frame == 121) Assert.Contains(f.Items(), i => i.ItemDescriptor!.ItemType == Item.OVERBULLET);
        }
        // 15 to 24 s of meteors, one each half second, then 3 s.
        Assert.InRange(frame, (15 + 3) * 60 - 2, (24 + 3) * 60 + 32);
        // 15 s at two a second make 30 meteors; 24 s make 48, with one to spare.
        Assert.InRange(shown, 30, 49);
        Assert.Equal(0, f.Waves.TotalEnemyDieInMission);
        Assert.Equal(1, f.Waves.TotalItemDropInMission);
        Assert.Single(f.Controller.m_ListTimeInMission);
    }

    [Fact]
    public void A_meteor_outside_the_camera_is_switched_off_on_the_next_hundredth_frame()
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        f.Start();
        var o = f.Pools.MeteoBluePooler!.GetPooledObject();
        o.Transform.Position = new System.Numerics.Vector2(f.Controller.m_CameraWidth + 1f, 0f);
        o.SetActive(true);
        // Stops one frame short of a multiple of 100, so the single step after the loop lands on
        // it.
        while ((f.Engine.Time.FrameCount + 1) % 100 != 0)
        {
            f.Host.Step();
            if (f.Engine.Time.FrameCount % 100 != 0) Assert.True(o.ActiveSelf);
        }
        f.Host.Step();
        Assert.False(o.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, true)]
    public void A_meteor_ramming_the_aircraft_costs_a_hit_unless_the_shield_is_up(bool shield, int hits, bool meteorLives)
    {
        using var f = new MissionFixture(Missions(Level(EnemyWave(WaveBug))));
        f.Start();
        var plane = f.Plane!;
        plane.Shield = shield;
        var o = f.Pools.MeteoPinkPooler!.GetPooledObject();
        // The centres are 0.6 apart and the radii 0.3 and 0.5, so the circles overlap from the
        // start.
        o.Transform.Position = plane.Transform.Position + new System.Numerics.Vector2(0f, 0.6f);
        o.SetActive(true);
        f.Host.Step(3);
        Assert.Equal(hits, plane.Hits);
        Assert.Equal(meteorLives, o.ActiveSelf);
        Assert.Equal(0, f.Waves.TotalEnemyDieInMission);
    }
}
