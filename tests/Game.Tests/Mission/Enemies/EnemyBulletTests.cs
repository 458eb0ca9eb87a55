/*
 * Checks enemy bullets as they run in a headless mission scene: firing, steering, contacts,
 * boosters, leaving the screen and reuse from their pools. A test rents a bullet from one of the
 * fixture's named pools with Fire, advances the engine frame by frame, then reads the bullet, the
 * aircraft's hit count, the pools or the queued sounds. Values that are set on activation are
 * asserted before any step, while contacts and timers need steps first. xUnit builds a new
 * instance of the class for each test case, so pools, frame count and aircraft start afresh, and
 * Dispose shuts that engine down.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

public sealed class EnemyBulletTests : IDisposable
{
    /// <summary>
    /// Shared with the fixture so that expected directions and distances are measured from the
    /// point where the aircraft really stands.
    /// </summary>
    private static readonly Vector2 PlaneAt = new(0f, -6f);
    private readonly EnemyFixture f = new(planeAt: PlaneAt);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Position and rotation must be set before SetActive, because activation works out the
    /// velocity, the side point and the firing sound from them. Moving the object afterwards would
    /// leave those values based on its previous place.
    /// </summary>
    private static BulletEnemy Fire(ObjectPooler pool, Vector2 at, float rotation)
    {
        var o = pool.GetPooledObject();
        o.Transform.Position = at;
        o.Transform.Rotation = rotation;
        o.SetActive(true);
        return o.GetComponent<BulletEnemy>()!;
    }

    /// <summary>
    /// Created inactive, so it meets nothing until the test has placed it and switched it on.
    /// </summary>
    private SceneObject Toucher(int layer, float radius = 0.2f)
    {
        var o = f.Engine.CreateObject("Toucher", active: false);
        o.Layer = layer;
        o.AddComponent<CircleCollider>(c => c.Radius = radius);
        return o;
    }

    /// <summary>One contact with a collider on that layer where the bullet is.</summary>
    private void Touch(SceneObject toucher, BulletEnemy bullet)
    {
        toucher.Transform.Position = bullet.Transform.Position;
        toucher.SetActive(true);
        // The first step delivers the contact. The second runs with the toucher switched off, so
        // the pair is apart again and the next Touch counts as a new contact. Each call therefore
        // costs two frames of bullet flight.
        f.Host.Step();
        toucher.SetActive(false);
        f.Host.Step();
    }

    [Fact]
    public void A_destroyable_bullet_takes_the_aircrafts_damage_and_every_reuse_starts_with_the_templates_hit_points()
    {
        var pool = f.Pools.BulletMissileBugPooler!;
        var shot = Toucher(MissionLayers.PlayerBullet);
        var missile = Fire(pool, new Vector2(0f, 5f), 0f);
        Assert.Equal(HaveDestroy.YES, missile.m_HaveDestroy);
        Assert.Equal(3, missile.m_Hp);

        // The fixture's aircraft deals 2 damage: 3 - 2 leaves 1 and the missile lives, then the
        // second touch takes it below zero and it goes back to the pool.
        Touch(shot, missile);
        Assert.True(missile.Object.ActiveSelf);
        Assert.Equal(1, missile.m_Hp);
        Touch(shot, missile);
        Assert.False(missile.Object.ActiveSelf);

        var again = Fire(pool, new Vector2(0f, 5f), 0f);
        // The pool hands out the same object, so 3 hit points here prove a reset on activation and
        // not a fresh copy.
        Assert.Same(missile, again);
        Assert.Equal(3, again.m_Hp);
        Touch(shot, again);
        Assert.True(again.Object.ActiveSelf);
    }

    [Fact]
    public void A_bullet_that_player_fire_cannot_destroy_ignores_it()
    {
        var bullet = Fire(f.Pools.BulletNormalBugPooler!, new Vector2(0f, 5f), 0f);
        Touch(Toucher(MissionLayers.PlayerBullet), bullet);

        Assert.True(bullet.Object.ActiveSelf);
        // With 1 hit point, a single 2-damage hit would have removed it had the hit counted.
        Assert.Equal(1, bullet.m_Hp);
    }

    [Fact]
    public void An_energy_ball_halves_its_speed_value_a_moment_after_firing_and_its_next_firing_starts_from_the_templates()
    {
        var pool = f.Pools.BulletEnergyBugPooler!;
        var ball = Fire(pool, new Vector2(0f, 5f), 0f);
        Assert.IsType<BulletEnemyExplosion>(ball);
        Assert.Equal(5f, ball.m_Speed);

        // Sixty steps make one second, so the change must fall after frame 29 and no later than
        // frame 61.
        f.Host.Step(29);
        Assert.Equal(5f, ball.m_Speed);
        f.Host.Step(32);
        Assert.Equal(2.5f, ball.m_Speed);
        // Only the speed value is halved. The velocity was set at firing and stays at 5.
        Assert.Equal(5f, ball.Velocity.Length(), 3);

        ball.Object.SetActive(false);
        var again = Fire(pool, new Vector2(0f, 5f), 0f);
        Assert.Same(ball, again);
        Assert.Equal(5f, again.m_Speed);
        Assert.Equal(5f, again.Velocity.Length(), 3);
    }

    /// <summary>
    /// The angle is taken within a full turn: from 0 up to but not including 180 the side point
    /// lies 3 to the left, from 180 on 3 to the right. -90 counts as 270 and so goes right.
    /// </summary>
    [Theory]
    [InlineData(15f, -3f)]
    [InlineData(0f, -3f)]
    [InlineData(179f, -3f)]
    [InlineData(180f, 3f)]
    [InlineData(345f, 3f)]
    [InlineData(-90f, 3f)]
    public void A_missile_swerves_to_its_side_point_by_its_firing_angle_and_every_one_gets_a_velocity(float angle, float side)
    {
        var start = new Vector2(0f, 5f);
        var missile = Fire(f.Pools.BulletMissileBugPooler!, start, angle);

        // For 15 degrees the side point is (0, 5) + (-3, -1) = (-3, 4).
        Assert.Equal(start + new Vector2(side, -1f), missile.m_Target);
        Assert.True(missile.IsSteering);
        Assert.Equal(4f, missile.Velocity.Length(), 3);
        f.Host.Step(20);
        Assert.True(Math.Sign(missile.Transform.Position.X - start.X) == Math.Sign(side));
    }

    [Fact]
    public void A_missile_curves_to_its_side_then_homes_in_on_the_aircraft_and_flies_straight_on_when_close()
    {
        var missile = Fire(f.Pools.BulletMissileBugPooler!, new Vector2(0f, 5f), 15f);
        // The side point lies 1 below the start, so this waits for the missile to come down to y =
        // 4, the end of its first curve.
        Assert.True(f.Host.StepUntil(() => missile.Transform.Position.Y <= missile.m_Target.Y, 600));

        Assert.True(f.Host.StepUntil(() => !missile.IsSteering, 900));
        Assert.True(Vector2.Distance(missile.Transform.Position, PlaneAt) < 4f);
        var v = missile.Velocity;
        f.Host.Step(5);
        // Exact equality holds because nothing adjusts the velocity once steering has ended.
        Assert.Equal(v, missile.Velocity);
        Assert.Equal(4f, v.Length(), 3);
    }

    [Fact]
    public void A_rocket_turns_to_the_aircraft_and_flies_at_it_and_without_an_aircraft_it_gets_no_velocity_and_no_sound()
    {
        var rocket = Fire(f.Pools.BulletRocketBugPooler!, new Vector2(3f, 4f), 0f);
        var toPlane = Vector2.Normalize(PlaneAt - new Vector2(3f, 4f));
        // A dot product of unit vectors above 0.9999 means the two directions differ by less than
        // about one degree.
        Assert.True(Vector2.Dot(Vector2.Normalize(rocket.Velocity), toPlane) > 0.9999f);
        Assert.True(Vector2.Dot(rocket.Nose, toPlane) > 0.9999f);
        Assert.Equal(6f, rocket.Velocity.Length(), 3);

        f.Controller.m_Player = null;
        // Drops the first rocket's sound, so the empty list below speaks only for the second.
        f.TakeSounds();
        var idle = Fire(f.Pools.BulletRocketBugPooler!, new Vector2(-3f, 4f), 0f);
        Assert.Equal(Vector2.Zero, idle.Velocity);
        Assert.Empty(f.TakeSounds());
    }

    [Fact]
    public void A_bullet_fired_while_the_enemies_stand_still_is_gone_at_once_and_silent()
    {
        f.Protect();
        f.TakeSounds();

        var bullet = Fire(f.Pools.BulletNormalBugPooler!, new Vector2(0f, 5f), 0f);

        // No step has run, so the bullet switched itself off during its own activation.
        Assert.False(bullet.Object.ActiveSelf);
        Assert.Empty(f.TakeSounds());
    }

    [Fact]
    public void A_straight_bullet_keeps_the_speed_it_was_fired_with_through_a_freeze()
    {
        var pool = f.Pools.BulletNormalBugPooler!;
        // One bullet is fired on each side of the freeze: the first at 4.5, the second at a fifth
        // of that, 0.9. Ending the slowdown must change neither, since speed is fixed at firing.
        var before = Fire(pool, new Vector2(-2f, 5f), 0f);
        f.Freeze();
        var during = Fire(pool, new Vector2(2f, 5f), 0f);
        Assert.Equal(["BulletBug", "BulletBug"], f.TakeSounds());

        f.Controller.DestroySlowDown();
        f.Host.Step();

        Assert.Equal(4.5f, before.Velocity.Length(), 3);
        Assert.Equal(0.9f, during.Velocity.Length(), 3);
    }

    [Fact]
    public void A_bullet_off_screen_disappears_at_the_next_frame_number_divisible_by_100()
    {
        var bullet = Fire(f.Pools.BulletNormalBugPooler!, new Vector2(0f, -8.5f), 0f);
        Assert.True(f.Host.StepUntil(() => bullet.Transform.Position.Y < -9f, 60));
        if (f.Engine.Time.FrameCount % 100 == 99) f.Host.Step(2);

        Assert.True(bullet.Object.ActiveSelf);
        // Any 101 consecutive frames include a multiple of 100, so the limit covers the longest
        // wait.
        Assert.True(f.Host.StepUntil(() => !bullet.Object.ActiveSelf, 101));
        Assert.Equal(0, f.Engine.Time.FrameCount % 100);
    }

    [Fact]
    public void Bullets_that_reach_the_aircraft_cost_a_hit_and_go_and_after_the_mission_they_only_go()
    {
        var pool = f.Pools.BulletNormalBugPooler!;
        // 0.3 above the centre is inside the aircraft's 0.4 radius, so the first step already
        // finds the contact.
        var first = Fire(pool, PlaneAt + new Vector2(0f, 0.3f), 0f);
        f.Host.Step();
        Assert.False(first.Object.ActiveSelf);
        Assert.Equal(1, f.Plane.Hits);

        f.Controller.gameEnd = true;
        var second = Fire(pool, PlaneAt + new Vector2(0f, 0.3f), 0f);
        f.Host.Step();
        Assert.False(second.Object.ActiveSelf);
        Assert.Equal(1, f.Plane.Hits);
    }

    [Fact]
    public void A_bomb_bursts_into_eight_bullets_one_second_after_firing()
    {
        var bomb = Fire(f.Pools.BulletBomberBugPooler!, new Vector2(-2f, 6f), 0f);
        var normal = f.Pools.BulletNormalBugPooler!;

        f.Host.Step(59);
        Assert.True(bomb.Object.ActiveSelf);
        f.Host.Step();

        Assert.False(bomb.Object.ActiveSelf);
        // Rotations are folded into 0 to 360, so -45 would read as 315, and sorted, so the order
        // in which the bullets were rented does not matter.
        Assert.Equal([0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f], f.LiveBullets(normal).Select(b => GameMath.Repeat(b.Transform.Rotation, 360f)).Order());
        Assert.All(f.LiveBullets(normal), b => Assert.Equal(4.5f, b.Velocity.Length(), 3));
        Assert.Equal(1, f.LiveCount(f.Pools.ExplosionBomberBugPooler));
    }

    [Fact]
    public void A_bomb_that_touches_the_shield_shows_the_hit_and_bursts_there()
    {
        var bomb = Fire(f.Pools.BulletBomberBugPooler!, new Vector2(2f, 0f), 0f);
        var shield = Toucher(MissionLayers.Shield, 0.5f);
        shield.Transform.Position = new Vector2(2f, -0.1f);
        shield.SetActive(true);

        f.Host.Step();

        Assert.False(bomb.Object.ActiveSelf);
        // Live bullets minus those farther than 0.3 from the bomb's place leaves the ones that
        // burst there. One frame at 4.5 moves a bullet only 0.075, well inside that limit.
        Assert.Equal(8, f.LiveCount(f.Pools.BulletNormalBugPooler) - f.LiveBullets(f.Pools.BulletNormalBugPooler).Count(b => Vector2.Distance(b.Transform.Position, new Vector2(2f, 0f)) > 0.3f));
        Assert.Equal(1, f.LiveCount(f.Pools.HitShieldAmorBugPooler));
        Assert.Equal(0, f.Plane.Hits);
    }

    [Fact]
    public void Laser_lines_and_beams_hurt_the_aircraft_and_nothing_else_that_touches_them()
    {
        // A scene whose lasers also meet player fire and the shield: only the aircraft may take their hit.
        f.Engine.Physics.SetLayerCollision(MissionLayers.EnemyLaser, MissionLayers.PlayerBullet, true);
        f.Engine.Physics.SetLayerCollision(MissionLayers.EnemyLaser, MissionLayers.Shield, true);
        var gun = f.Spawn<DoubleGunBug>(EnemyType.DOUBLE_GUN_BUG, new Vector2(3f, 4f));
        f.FlyIn(gun);
        var beam = gun.m_Attack!.FindChild("Left")!;
        var shot = Toucher(MissionLayers.PlayerBullet);
        var shield = Toucher(MissionLayers.Shield);
        // Switched on by hand, so the test need not wait for the bug's own attack state.
        gun.m_Attack.SetActive(true);
        foreach (var toucher in new[] { shot, shield })
        {
            toucher.Transform.Position = beam.Transform.Position;
            toucher.SetActive(true);
        }
        f.Host.Step();
        Assert.Equal(0, f.Plane.Hits);

        // The same beam now hits the aircraft, which shows it was live while the shot and shield
        // touched it without adding a hit.
        f.Plane.Transform.Position = beam.Transform.Position;
        f.Host.Step();
        Assert.Equal(1, f.Plane.Hits);
    }

    [Fact]
    public void The_laser_line_hurts_the_aircraft_it_sweeps_over_but_not_player_fire()
    {
        f.Engine.Physics.SetLayerCollision(MissionLayers.EnemyLaser, MissionLayers.PlayerBullet, true);
        f.Plane.Transform.Position = new Vector2(1f, -2f);
        var shot = Toucher(MissionLayers.PlayerBullet, 0.3f);
        shot.Transform.Position = new Vector2(-1f, 0f);
        shot.SetActive(true);
        var bug = f.Spawn<LaserLineBug>(EnemyType.LASER_LINE_BUG, new Vector2(0f, 4f));

        Assert.True(f.Host.StepUntil(() => f.Plane.Hits > 0, 1200));
        Assert.True(bug.m_Laser!.ActiveSelf);
        Assert.True(shot.ActiveSelf);
        // Waiting until the laser goes out shows that the whole sweep costs one hit, not one for
        // every frame of contact.
        Assert.True(f.Host.StepUntil(() => !bug.m_Laser.ActiveSelf, 600));
        Assert.Equal(1, f.Plane.Hits);
    }
}
