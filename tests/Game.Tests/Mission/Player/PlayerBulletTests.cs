/*
 * Checks the aircraft's projectiles one at a time: plain bullets, the special bullet, rockets,
 * missiles, beams and the chain bolt. QuietRig gives a ready aircraft whose own firing has been
 * stopped, and Fire takes one bullet from a pool and activates it at a chosen point. The tests put
 * target enemies in its way, step frames and read the hits each enemy recorded. Beams and bolts
 * are switched on as objects instead of being fired. Order matters throughout, since projectiles
 * take up their target, speed and scale when they are activated.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Player;

using Planes = Swarmbreaker.Game.Foundation.Planes;

public sealed class PlayerBulletTests
{
    /// <summary>A ready aircraft that has stopped its own firing, so only the bullets a test fires fly.</summary>
    private static PlayerRig QuietRig(Planes kind = Planes.FIRST_PLANE, Action<PlayerRig>? before = null)
    {
        // The before action goes to the constructor, so changed tables are in place from the
        // start. The firing is stopped only after the fly-in, because becoming ready is what
        // starts it.
        var rig = new PlayerRig(kind, before: before);
        rig.ShowAndFlyIn();
        rig.Plane.StopSpawnBullet(true);
        rig.Plane.PlaneBody!.DisableBullet();
        return rig;
    }

    /// <summary>
    /// Name, position and rotation are set before the object is activated, because activation
    /// already acts: right after Fire, without a frame passing, a missile has its target and a slot
    /// bullet its speed and first growth.
    /// </summary>
    private static T Fire<T>(ObjectPooler? pool, Vector2 at, float rotation = 0f, string name = "0") where T : BulletPlayer
    {
        var o = pool!.GetPooledObject();
        o.Name = name;
        o.Transform.Position = at;
        o.Transform.Rotation = rotation;
        o.SetActive(true);
        return o.GetComponent<T>()!;
    }

    /// <summary>The emitter every hit effect of a pool shows its burst on.</summary>
    private static ParticleSystem Sparks(ObjectPooler? pool) => pool!.PooledObjects[0].GetComponent<SharedBurst>()!.Emitter!;

    [Fact]
    public void A_bullet_hits_one_enemy_once_with_the_damage_of_the_moment_it_hits_then_explodes_and_ends()
    {
        using var rig = QuietRig();
        // The two enemies are only 0.2 apart, so the bullet can touch both at nearly the same
        // time.
        var front = rig.Enemy(new Vector2(3f, 2f));
        var behind = rig.Enemy(new Vector2(3f, 2.2f));
        var bullet = Fire<BulletFirstPlane>(rig.Pools.bulletNormalAircraft1Pooler, new Vector2(3f, 0f));
        // Changed after the shot, so a hit of 777 shows that the damage is read at the impact.
        rig.Plane.m_Damage = 777;

        Assert.True(rig.Host.StepUntil(() => !bullet.Object.ActiveSelf, 60));
        var hitAt = bullet.Transform.Position;
        rig.Host.Step(3);

        // The joined lists must hold a single hit. Which of the two enemies took it is left open.
        Assert.Equal(new[] { 777 }, front.Hits.Concat(behind.Hits));
        // The sparks fly from the point of the hit.
        var sparks = Sparks(rig.Pools.ExplosionBulletFirstPlanePooler);
        Assert.NotEqual(0, sparks.ParticleCount);
        Assert.All(sparks.Particles.ToArray(), p => Assert.InRange(Vector2.Distance(p.Position, hitAt), 0f, 1.5f));
    }

    [Fact]
    public void A_bullet_fired_before_the_camera_was_measured_still_flies_to_the_top_of_the_view()
    {
        // The pools make their bullets before the mission controller measures the camera.
        using var rig = QuietRig();
        var bullet = Fire<BulletFirstPlane>(rig.Pools.bulletNormalAircraft1Pooler, new Vector2(3f, 1f));
        rig.Host.Step(5);
        Assert.True(bullet.Object.ActiveSelf);
        Assert.Equal(rig.CamH, bullet.posLimit);
        Assert.True(rig.Host.StepUntil(() => !bullet.Object.ActiveSelf, 60));
        // The bullet ends only once it is past the limit, so its last position lies above the top
        // of the view.
        Assert.True(bullet.Transform.Position.Y > rig.CamH);
    }

    [Fact]
    public void A_slot_bullet_grows_by_a_hundredth_a_frame_until_its_largest_scale_and_an_over_bullet_one_keeps_its_scale()
    {
        using var rig = QuietRig(before: r => r.Describe(Planes.FIRST_PLANE, """
            { "m_HPs": [3], "m_Damages": [100], "m_BulletSlot": [[1]],
              "m_SlotInfo": [ { "m_PosY": 0.5, "m_FireSpeed": 1, "m_MoveSpeed": 1, "m_MinScale": 0.5, "m_MaxScale": 1, "m_TypeBullet": "BulletNormal" } ] }
            """));
        var bullet = Fire<BulletFirstPlane>(rig.Pools.bulletNormalAircraft1Pooler, new Vector2(3f, -5f));
        // Activation already adds the first hundredth, so 0.5 reads 0.51. After 49 more frames the
        // sum is still a hair under 1 in float arithmetic, so frame 50 adds once more, and growth
        // stops at 1.01, one step past the maximum.
        Assert.Equal(0.51f, bullet.Transform.LocalScale.X, 4);
        Assert.Equal(1f, bullet.m_Speed);
        rig.Host.Step(49);
        Assert.True(bullet.Transform.LocalScale.X < 1f);
        rig.Host.Step();
        Assert.Equal(1.01f, bullet.Transform.LocalScale.X, 4);
        rig.Host.Step(10);
        Assert.Equal(1.01f, bullet.Transform.LocalScale.X, 4);

        // The flag is set before the bullet is activated, so it takes the over bullet's speed and
        // leaves its scale alone. Fire is not used here because the scale, too, has to be set
        // before activation.
        rig.Plane.m_OverBullet = true;
        var pool = rig.Pools.bulletNormalAircraft1Pooler!;
        var o = pool.GetPooledObject();
        o.Transform.LocalScale = new Vector2(1.55f, 1.55f);
        o.Transform.Position = new Vector2(-3f, -5f);
        o.SetActive(true);
        rig.Host.Step(10);
        Assert.Equal(new Vector2(1.55f, 1.55f), o.Transform.LocalScale);
        Assert.Equal(BulletPlayer.OverBulletSpeed, o.GetComponent<BulletPlayer>()!.m_Speed);
    }

    [Fact]
    public void The_special_bullet_damages_every_enemy_it_passes_and_is_ended_only_by_the_top()
    {
        using var rig = QuietRig(Planes.FORCE_PLAN);
        var enemies = new[] { rig.Enemy(new Vector2(3f, -2f)), rig.Enemy(new Vector2(3f, -1f)), rig.Enemy(new Vector2(3f, 0f)) };
        // Sampled after each frame, so that an explosion is counted even if it has ended before
        // the bullet passes the last enemy.
        var explosions = new ShotCounter(rig.Pools.ExplosionBulletSpecialAircraftPooler);
        var bullet = Fire<BulletSpecial>(rig.Pools.bulletSpecialPlanePooler, new Vector2(3f, -4f));
        // Runs until the bullet is one unit past the last enemy, which stands at y = 0, and still
        // inside the view.
        while (bullet.Transform.Position.Y < 1f)
        {
            rig.Host.Step();
            explosions.Sample();
        }

        Assert.True(bullet.Object.ActiveSelf);
        Assert.All(enemies, e => Assert.Single(e.Hits));
        Assert.Equal(3, explosions.Shots);
    }

    [Fact]
    public void A_rocket_hits_the_touched_enemy_once_and_every_other_enemy_of_its_blast_once()
    {
        using var rig = QuietRig();
        // The rocket flies straight up at x = 3 into this enemy. The next two stand about 1.5 and
        // 1.4 units from it, off the flight path, so only the blast reaches them; the last is 4
        // units away and must stay unhurt.
        var touched = rig.Enemy(new Vector2(3f, 2f));
        var near = rig.Enemy(new Vector2(4.2f, 2.9f), new Vector2(0.4f, 0.4f));
        var alsoNear = rig.Enemy(new Vector2(2f, 3f), new Vector2(0.4f, 0.4f));
        var far = rig.Enemy(new Vector2(3f, 6f), new Vector2(0.4f, 0.4f));
        // Built inactive, so that layer, collider, body and rocket are all in place when SetActive
        // starts it.
        var o = rig.Engine.CreateObject("rocket", active: false);
        o.Layer = MissionLayers.PlayerBullet;
        o.Transform.Position = new Vector2(3f, 0f);
        o.AddComponent<BoxCollider>(b => b.Size = new Vector2(0.2f, 0.5f));
        o.AddComponent<RigidBody>(b => b.BodyType = RigidBodyType.Kinematic);
        var rocket = o.AddComponent<RocketPlayer>();
        o.SetActive(true);

        Assert.True(rig.Host.StepUntil(() => !o.ActiveSelf, 60));
        Assert.Equal((1, 1, 1, 0), (touched.Hits.Count, near.Hits.Count, alsoNear.Hits.Count, far.Hits.Count));
        Assert.Equal(rig.Plane.m_Damage, touched.Hits[0]);
    }

    [Fact]
    public void A_missile_that_finds_no_target_forgets_its_old_one_and_one_whose_target_is_below_flies_straight()
    {
        using var rig = QuietRig(Planes.HEAVY_PLANE);
        var enemy = rig.Enemy(new Vector2(3f, 4f));
        var pool = rig.Pools.missilePlayerPooler;
        var missile = Fire<MissilePlayer>(pool, new Vector2(1f, 0f), name: "3");
        // The target is chosen during activation; no frame has passed yet.
        Assert.Same(enemy.Transform, missile.m_Target);

        // The enemy slips below the missile: no steering, the missile keeps its course.
        enemy.Transform.Position = new Vector2(3f, -2f);
        // The rotation must be exactly 0 after twenty frames, so the missile may not have steered
        // even once.
        rig.Host.Step(20);
        Assert.Equal(0f, missile.Transform.Rotation);

        missile.Object.SetActive(false);
        // The pool hands out the same object again, so a target kept from the first flight would
        // show. The enemy is still below, so there is nothing new to find and the target must be
        // null.
        var again = Fire<MissilePlayer>(pool, new Vector2(1f, 0f), name: "3");
        Assert.Same(missile, again);
        Assert.Null(again.m_Target);
    }

    [Fact]
    public void A_missile_turns_softly_towards_its_target()
    {
        using var rig = QuietRig(Planes.HEAVY_PLANE);
        rig.Enemy(new Vector2(4f, 6f));
        var missile = Fire<MissilePlayer>(rig.Pools.missilePlayerPooler, new Vector2(0f, 0f), name: "3");
        rig.Host.Step();
        float first = missile.Transform.Rotation;
        rig.Host.Step(20);
        // The enemy stands up and to the right, which means a negative rotation. The first frame
        // may turn the missile by 5 degrees at most, and the next twenty must add more than 5.
        Assert.InRange(first, -5f, 0f);
        Assert.True(missile.Transform.Rotation < first - 5f, $"the missile turned only to {missile.Transform.Rotation}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    [InlineData(45)]
    public void A_super_beam_without_target_reaches_out_along_its_angle_even_when_level(int angle)
    {
        using var rig = QuietRig(Planes.KILLER_PLAN);
        var o = rig.Engine.CreateObject("beam", active: false);
        o.AddComponent<LineRenderer>();
        // The angle and its limits are set in the callback, while the object is still inactive, so
        // the beam starts with them.
        var beam = o.AddComponent<BulletLightThunderAircraft4>(b =>
        {
            b.super = true;
            b.m_Angle = angle;
            b.m_MinAngle = 0f;
            b.m_MaxAngle = 180f;
        });
        o.SetActive(true);
        rig.Host.Step();

        // Point 1 of the line is the beam's far end.
        var end = o.GetComponent<LineRenderer>()!.GetPosition(1);
        float halfW = rig.CamH * 540f / 960f;
        Assert.True(float.IsFinite(end.X) && float.IsFinite(end.Y), $"end point {end}");
        var plane = rig.Plane.Transform.Position;
        // The beam reaches two half widths to the side. Level beams stay at the aircraft's height.
        // At 45 degrees the rise equals the reach, and the x term shortens to 2 * halfW + plane.Y:
        // with a half width of 5 and the aircraft at y = -8 the end is (2, 2).
        var expected = angle switch
        {
            0 => new Vector2(2f * halfW, plane.Y),
            180 => new Vector2(-2f * halfW, plane.Y),
            _ => new Vector2(2f * halfW * (2f * halfW + plane.Y) / (2f * halfW), 2f * halfW + plane.Y),
        };
        Assert.Equal(expected.X, end.X, 3);
        Assert.Equal(expected.Y, end.Y, 3);
        Assert.Null(beam.m_Target);
    }

    [Fact]
    public void A_beam_retargets_in_the_frame_its_target_leaves_the_sector_and_never_picks_an_enemy_at_the_top()
    {
        using var rig = QuietRig(Planes.KILLER_PLAN);
        var p = rig.Plane.Transform.Position;
        // Away from the bullets the aircraft fired as it became ready.
        var top = rig.Enemy(new Vector2(-3f, rig.CamH - 0.5f));
        // About 2.2 units from the aircraft, against about 3.6 for the next enemy, so the beam has
        // to choose this one first.
        var near = rig.Enemy(p + new Vector2(1f, 2f));
        var far = rig.Enemy(p + new Vector2(-2f, 3f));
        var beam = rig.Plane.PlaneBody!.GO_NormalAttacks[0];
        beam.SetActive(true);
        var lightning = beam.GetComponent<BulletLightThunderAircraft4>()!;
        Assert.Same(near.Transform, lightning.m_Target);

        rig.Host.StepSeconds(1);
        Assert.InRange(near.Hits.Count, 3, 4);

        // Only about 4 degrees above level as seen from the aircraft, which is outside the beam's
        // sector although the enemy is still active.
        near.Transform.Position = p + new Vector2(4f, 0.3f);
        rig.Host.Step();
        Assert.Same(far.Transform, lightning.m_Target);

        // Now only the enemy half a unit below the top edge is left. A null target and no hits on
        // it show that the beam refuses it.
        far.Object.SetActive(false);
        near.Object.SetActive(false);
        rig.Host.Step();
        Assert.Null(lightning.m_Target);
        Assert.Empty(top.Hits);
    }

    [Fact]
    public void A_chain_bolt_carried_by_a_moved_aircraft_hits_six_enemies_in_turn_and_ends()
    {
        using var rig = QuietRig(Planes.KILLER_PLAN);
        // Moved before the bolt is switched on, so a bolt that started from the aircraft's usual
        // place would miss the chain.
        rig.Plane.Transform.Position = new Vector2(2f, -5f);
        var enemies = new List<TargetEnemy>();
        // Seven enemies in a zigzag, at x 2.6 and 1.4 in turn and 1.6 higher each time, so
        // neighbours are 2 units apart. One more than the bolt may hit, so the limit shows.
        for (int i = 0; i < 7; i++) enemies.Add(rig.Enemy(new Vector2(2f + (i % 2 == 0 ? 0.6f : -0.6f), -3f + 1.6f * i), new Vector2(0.5f, 0.5f)));
        var bolt = rig.Plane.PlaneBody!.GO_OverAttacks.Single(o => o.Name == "Bolt");
        bolt.SetActive(true);

        Assert.True(rig.Host.StepUntil(() => !bolt.ActiveSelf, 600), "the bolt never ended");
        // Six enemies with one hit and none with more means that the seventh was left alone and
        // the bolt never went back to an earlier one.
        Assert.Equal(6, enemies.Count(e => e.Hits.Count == 1));
        Assert.DoesNotContain(enemies, e => e.Hits.Count > 1);
    }
}
