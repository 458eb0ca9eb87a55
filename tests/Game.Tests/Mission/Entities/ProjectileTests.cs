/*
 * Follows enemy projectiles from the pool through launch, flight and impact to being switched off.
 * Each test takes an object from its pooler, launches it with a ProbeCharacter as owner and steps
 * the headless host frame by frame, at 60 frames a second. The results are read from the
 * projectile itself, from the hit counter of the fixture's aircraft, or from the pools of the
 * effects it sets off.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class ProjectileTests : IDisposable
{
    private readonly EntityFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Places the object before switching it on, so it never becomes active at the spot where it
    /// was last used. It is not launched, which is left to the test. The key must have a pooler and
    /// its template a component of type T.
    /// </summary>
    private T Take<T>(ProjectileKey key, Vector2 at) where T : BaseProjectile
    {
        var o = f.Pools.GetProjectilePooler(key)!.GetPooledObject();
        o.Transform.Position = at;
        o.SetActive(true);
        return o.GetComponent<T>()!;
    }

    private int VoicesOf(string sound) => f.Engine.Audio.CountPlaying(sound);

    [Fact]
    public void A_projectile_reused_without_a_launch_starts_idle_still_and_without_an_owner()
    {
        var owner = ProbeCharacter.Make(f.Engine);
        var p = Take<Projectile_Normal>(ProjectileKey.NORMAL_1, new Vector2(0f, 3f));
        // The last argument tells how the vector is read: false takes it as a direction, true as a
        // point to fly to.
        p.Launch(owner, new Vector2(0f, -1f), false);
        Assert.True(p.IsMoving);
        p.Object.SetActive(false);

        // Switching the object off freed it, so the pool hands out the same one. It now lies over
        // the aircraft, where any leftover motion or owner would show as a hit.
        var again = Take<Projectile_Normal>(ProjectileKey.NORMAL_1, new Vector2(0f, -5.6f));
        f.Host.Step(30);

        Assert.Same(p, again);
        Assert.False(again.IsMoving);
        Assert.Equal(Vector2.Zero, again.Velocity);
        Assert.Null(again.GetCharacterOwner());
        // Sitting on the aircraft without an enemy owner, it hurts nothing.
        Assert.Equal(0, f.Plane!.Hits);
    }

    [Fact]
    public void A_shot_plays_its_sound_once()
    {
        // Steps past the quiet time first, because the shot's sound is only expected once the
        // clock is beyond it.
        f.Host.StepUntil(() => f.Engine.Time.Seconds > AudioPlay.EnemyShotQuietSeconds);
        var p = Take<Projectile_Normal>(ProjectileKey.NORMAL_1, new Vector2(0f, 3f));
        // Counted before the launch, so the check is on the one voice added and not on a total.
        int before = VoicesOf("BulletBug");

        p.Launch(ProbeCharacter.Make(f.Engine), new Vector2(0f, 0f), true);

        Assert.Equal(before + 1, VoicesOf("BulletBug"));
    }

    [Fact]
    public void A_normal_shot_at_a_point_below_flies_straight_down_and_hits_the_aircraft_once()
    {
        var p = Take<Projectile_Normal>(ProjectileKey.NORMAL_1, new Vector2(0f, -3f));
        p.Speed = 6f;
        p.Launch(ProbeCharacter.Make(f.Engine), new Vector2(0f, -6f), true);

        // The way from (0, -3) to (0, -6) is (0, -3); scaled to a speed of 6 it gives a velocity
        // of (0, -6).
        Assert.Equal(0f, p.Velocity.X, 4);
        Assert.Equal(-6f, p.Velocity.Y, 4);
        // 60 frames at speed 6 cover up to 6 units, enough to pass through the aircraft; a shot
        // that stayed alive inside it could hit more than once.
        f.Host.Step(60);
        Assert.Equal(1, f.Plane!.Hits);
        Assert.False(p.Object.ActiveSelf);
    }

    [Fact]
    public void A_shot_on_the_shield_sparks_and_goes_without_hurting_the_aircraft()
    {
        var shield = f.Engine.CreateObject("Shield");
        shield.Layer = MissionLayers.Shield;
        // The shield stands to the side of the aircraft and in the path of the shot, which falls
        // along x = 2.
        shield.Transform.Position = new Vector2(2f, 0f);
        shield.AddComponent<CircleCollider>(c => c.Radius = 0.8f);
        var p = Take<Projectile_Normal>(ProjectileKey.NORMAL_1, new Vector2(2f, 2f));
        p.Launch(ProbeCharacter.Make(f.Engine), new Vector2(2f, -6f), true);

        f.Host.Step(60);

        Assert.False(p.Object.ActiveSelf);
        Assert.Equal(0, f.Plane!.Hits);
        // An active object in this pooler is the spark of the impact.
        Assert.True(f.Named.HitShieldAmorBugPooler!.CheckPoolerObjectActive());
    }

    [Fact]
    public void A_shot_that_leaves_the_projectile_area_is_switched_off_on_a_hundredth_frame()
    {
        var p = Take<Projectile_Normal>(ProjectileKey.NORMAL_1, new Vector2(0f, 0f));
        // Speed 60 is one unit a frame, so the shot leaves the area quickly.
        p.Speed = 60f;
        p.Launch(ProbeCharacter.Make(f.Engine), new Vector2(1f, 0f), false);

        f.Host.StepUntil(() => p.Transform.Position.X > f.Controller.m_ProjectileActiveArea.XMax);
        // Crossing the edge alone does not switch the shot off; the area is checked only on some
        // frames.
        Assert.True(p.Object.ActiveSelf);
        // Waiting for a remainder of 1 makes sure that a frame with a multiple of 100 has been
        // completed.
        f.Host.StepUntil(() => f.Engine.Time.FrameCount % 100 == 1);

        Assert.False(p.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launch_kind_a_projectile_does_not_support_is_logged_and_the_shot_dropped(bool missileAtPoint)
    {
        var owner = ProbeCharacter.Make(f.Engine);
        BaseProjectile p = missileAtPoint
            ? Take<Projectile_Missile>(ProjectileKey.MISSILE_1, Vector2.Zero)
            : Take<Projectile_Bomber>(ProjectileKey.WEB_BULLET, Vector2.Zero);

        // The missile gets a point where it needs a target, and the bomb gets a target where it
        // needs a point.
        if (missileAtPoint) p.Launch(owner, new Vector2(0f, -3f), true);
        else p.Launch(owner, f.Plane!.Transform);

        Assert.False(p.Object.ActiveSelf);
        Assert.Single(f.Errors());
        Assert.Contains(missileAtPoint ? "Missle only fire on Target" : "cannot be launched at an object", f.Errors()[0]);
    }

    [Fact]
    public void A_bomb_glides_to_its_point_in_one_second_waits_then_bursts_there()
    {
        var bomb = Take<Projectile_Bomber>(ProjectileKey.WEB_BULLET, new Vector2(0f, 3f));
        // Half a second is 30 frames. With the 60 frames of the glide the burst is due around
        // frame 90, so the test looks at frame 60 and again at frame 91.
        bomb.DelayBeforeExplde = 0.5f;
        bomb.Launch(ProbeCharacter.Make(f.Engine), new Vector2(3f, 3f), true);

        f.Host.Step(60);
        Assert.Equal(3f, bomb.Transform.Position.X, 2);
        Assert.True(bomb.Object.ActiveSelf);
        Assert.Equal(0, f.ActiveProjectiles(ProjectileKey.WEB_EXPLOSION));

        f.Host.Step(31);
        Assert.False(bomb.Object.ActiveSelf);
        // Single also fails if the bomb burst twice.
        var blast = f.Pools.GetProjectilePooler(ProjectileKey.WEB_EXPLOSION)!.PooledObjects.Single(o => o.ActiveSelf);
        Assert.Equal(new Vector2(3f, 3f), blast.Transform.Position);
    }

    [Fact]
    public void A_laser_is_harmless_while_it_warms_up_and_goes_after_its_time_whatever_it_hit()
    {
        var beam = Take<Projectile_Lazer>(ProjectileKey.LASER_1, new Vector2(0f, 3f));
        int warmUp = (int)(beam.EnableColliderAfter * 60f);
        int life = (int)(beam.TimeExist * 60f);
        beam.Launch(ProbeCharacter.Make(f.Engine), new Vector2(0f, -1f), false);

        // The frame counts are cut down to whole numbers, so the checks stay three frames away
        // from the switch: none at warmUp - 3, one hit at warmUp + 3.
        f.Host.Step(warmUp - 3);
        Assert.Equal(0, f.Plane!.Hits);
        f.Host.Step(6);
        Assert.Equal(1, f.Plane.Hits);
        // Unlike a normal shot, the beam stays on after it has hit.
        Assert.True(beam.Object.ActiveSelf);
        // The steps add up to life + 3 frames since the launch.
        f.Host.Step(life - warmUp);
        Assert.False(beam.Object.ActiveSelf);
    }
}
