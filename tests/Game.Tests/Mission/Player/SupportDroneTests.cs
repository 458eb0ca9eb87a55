/*
 * Checks the support drones that fly beside the aircraft: their damage, their firing rhythm, and
 * how a pick-up swaps them. Apart from the damage table, the tests build a PlayerRig for a drone
 * kind, fly the aircraft in, and then step the 60-per-second manual clock while a ShotCounter
 * watches the drone pools. Expected counts cover a pair of drones, so a per-drone figure is
 * doubled. The rig writes static mission state and resets it on Dispose, which is why each rig
 * sits in a using declaration.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Player;

using Planes = Swarmbreaker.Game.Foundation.Planes;

public sealed class SupportDroneTests
{
    /// <summary>
    /// Level and kind are the only inputs, so no rig is needed. The sp8 and NONE rows expect 0 even
    /// at level 5.
    /// </summary>
    [Theory]
    [InlineData(SupportWeapon.sp1, 1, 20)]
    [InlineData(SupportWeapon.sp7, 10, 410)]
    [InlineData(SupportWeapon.sp3, 15, 480)]
    [InlineData(SupportWeapon.sp2, 9, 210)]
    [InlineData(SupportWeapon.sp8, 5, 0)]
    [InlineData(SupportWeapon.NONE, 5, 0)]
    public void The_drones_damage_depends_only_on_kind_and_level(SupportWeapon kind, int level, int damage) =>
        Assert.Equal(damage, PlaneController.CalculateSupportDamage(level, kind));

    [Fact]
    public void Two_cannon_drones_follow_their_anchors_and_fire_ten_shells_a_second_the_first_a_fifth_of_a_second_after_they_start()
    {
        using var rig = new PlayerRig(support: SupportWeapon.sp1, supportLevel: 3);
        rig.ShowAndFlyIn();
        rig.Plane.StopSpawnBullet(true);
        var drones = rig.Controller.m_ListSupport;
        Assert.Equal(new[] { "Left", "Right" }, drones.Select(d => d.Object.Name));
        // The right drone is the left one mirrored, by a negative x scale.
        Assert.Equal(new Vector2(-1f, 1f), drones[1].Object.Transform.LocalScale);

        // At 60 frames a second, 11 silent frames and a pair on the 12th put the first shells at
        // 12/60 = 0.2 s. The next 48 frames hold four more pairs, 8 shells, so each drone fires
        // every 12 frames and the two together make ten a second.
        var shells = new ShotCounter(rig.Pools.BulletCanonSupportPooler);
        Assert.Equal(0, shells.Over(rig, 11));
        Assert.Equal(2, shells.Over(rig, 1));
        Assert.Equal(8, shells.Over(rig, 48));

        // The drones close 0.3 of the way to their anchors each frame.
        var left = drones[0].Object.Transform;
        var anchor = rig.Plane.m_TfSupportLeft!;
        // Jumping the aircraft sideways opens a gap between drone and anchor, so the single step
        // below has a measurable distance to close.
        rig.Plane.Transform.Position += new Vector2(1f, 0f);
        var before = left.Position;
        rig.Host.Step();
        Assert.Equal(before.X + (anchor.Position.X - before.X) * 0.3f, left.Position.X, 4);

        // Their shells carry the kind's damage at its level.
        var enemy = rig.Enemy(left.Position + new Vector2(0f, 3f), new Vector2(1.5f, 0.6f));
        rig.Host.StepSeconds(1);
        Assert.NotEmpty(enemy.Hits);
        Assert.All(enemy.Hits, h => Assert.Equal(PlaneController.CalculateSupportDamage(3, SupportWeapon.sp1), h));
    }

    [Theory]
    [InlineData(SupportWeapon.sp6, 8)] // a straight shot every second
    [InlineData(SupportWeapon.sp7, 2)] // one straight shot, a second after the start
    public void Defence_and_shield_drones_fire_bursts_of_five_every_four_seconds_beside_their_straight_shots(SupportWeapon kind, int straight)
    {
        using var rig = new PlayerRig(support: kind);
        rig.ShowAndFlyIn();
        rig.Plane.StopSpawnBullet(true);
        var pools = kind == SupportWeapon.sp6
            ? (rig.Pools.BulletDefence1SupportPooler, rig.Pools.BulletDefence2SupportPooler)
            : (rig.Pools.Bullet1ShieldSupportPooler, rig.Pools.Bullet2ShieldSupportPooler);
        var straightShots = new ShotCounter(pools.Item1);
        var bursts = new ShotCounter(pools.Item2);
        // The counter samples on construction, so the bullets already active when the aircraft
        // becomes ready count as the burst's first shot, one per drone. That moment is frame 0,
        // hence the loop from 1.
        Assert.Equal(2, bursts.Shots);
        // Stepping to frame 269 ends just short of 4.5 s. Each drone has then fired 5 + 3 = 8
        // burst bullets, 16 for the pair; sp6 adds straight shots at 1, 2, 3 and 4 s, which makes
        // 8.
        for (int i = 1; i < 270; i++)
        {
            rig.Host.Step();
            straightShots.Sample();
            bursts.Sample();
        }
        // Bursts at 0, 0.2 … 0.8 s and again from 4 s: 4.0, 4.2, 4.4 s.
        Assert.Equal((straight, 16), (straightShots.Shots, bursts.Shots));
    }

    [Fact]
    public void Bursts_end_with_the_mission()
    {
        using var rig = new PlayerRig(support: SupportWeapon.sp6);
        rig.ShowAndFlyIn();
        // Six frames, 0.1 s, stop between the burst's first shot and its second at 0.2 s, so the
        // mission ends in mid-burst.
        rig.Host.Step(6);
        rig.Controller.gameEnd = true;
        var bursts = new ShotCounter(rig.Pools.BulletDefence2SupportPooler, rig.Pools.BulletDefence1SupportPooler);
        // Over returns only shots made after it starts, so bullets still in flight don't count.
        // The 300 frames last 5 s, long enough to reach the next burst at 4 s too.
        Assert.Equal(0, bursts.Over(rig, 300));
    }

    [Theory]
    [InlineData(SupportWeapon.sp1, SupportWeapon.sp3, 3)] // borrowed while the own drones fly: at once, then every 2 s
    [InlineData(SupportWeapon.sp4, SupportWeapon.sp3, 3)] // the same after another borrowed kind
    [InlineData(SupportWeapon.sp3, SupportWeapon.sp3, 0)] // the own bombers back: every 5 s from their start
    public void Bombers_fire_on_their_own_interval(SupportWeapon own, SupportWeapon picked, int bombsPerDrone)
    {
        using var rig = new PlayerRig(support: own);
        rig.ShowAndFlyIn();
        rig.Plane.StopSpawnBullet(true);
        // These pick-ups put borrowed cannon drones in place first: for sp4 the bombers then
        // replace another borrowed kind, for sp3 the next pick-up brings back the mission's own
        // kind.
        if (own == SupportWeapon.sp4) rig.Plane.TriggerItem_Support((int)SupportWeapon.sp1);
        if (own == SupportWeapon.sp3) rig.Plane.TriggerItem_Support((int)SupportWeapon.sp1);
        var bombs = new ShotCounter(rig.Pools.BulletBomberShooterPooler);
        rig.Plane.TriggerItem_Support((int)picked);
        // Catches bombs released by the pick-up itself, before a frame has passed. The 250 frames
        // below last about 4.2 s: bombs at 0, 2 and 4 s give three per drone, while a 5 s interval
        // gives none.
        bombs.Sample();
        Assert.Equal(2 * bombsPerDrone, bombs.Shots + bombs.Over(rig, 4 * 60 + 10));
    }

    [Fact]
    public void A_bomb_bursts_at_height_seven_even_with_no_enemy_near_and_hits_every_enemy_of_its_blast()
    {
        using var rig = new PlayerRig(support: SupportWeapon.sp3, supportLevel: 15);
        rig.ShowAndFlyIn();
        rig.Plane.StopSpawnBullet(true);
        var pool = rig.Pools.BulletBomberShooterPooler!;
        var bomb = pool.GetPooledObject();
        bomb.Transform.Position = new Vector2(3f, 5f);
        bomb.SetActive(true);
        Assert.True(rig.Host.StepUntil(() => !bomb.ActiveSelf, 120));
        // The bomb moves in whole frames, so it may overshoot height 7 slightly before it is
        // switched off.
        Assert.InRange(bomb.Transform.Position.Y, 7f, 7.2f);
        Assert.Equal(1, PlayerRig.Live(rig.Pools.BomberShooterExplosionPooler));

        // The second bomb climbs from y = 0 under the first enemy and bursts there, well below
        // height 7. The neighbour one unit to the side is caught in the blast, the enemy at y = 5
        // is not, and 480 is the sp3 damage at level 15.
        var a = rig.Enemy(new Vector2(-3f, 2f));
        var b = rig.Enemy(new Vector2(-2f, 3f), new Vector2(0.4f, 0.4f));
        var outside = rig.Enemy(new Vector2(-3f, 5f), new Vector2(0.4f, 0.4f));
        bomb = pool.GetPooledObject();
        bomb.Transform.Position = new Vector2(-3f, 0f);
        bomb.SetActive(true);
        Assert.True(rig.Host.StepUntil(() => !bomb.ActiveSelf, 120));
        Assert.Equal((480, 480, 0), (a.Total, b.Total, outside.Total));
    }

    [Fact]
    public void A_pick_up_of_the_kind_already_flying_keeps_the_drones_in_the_missions_list_so_death_hides_them()
    {
        using var rig = new PlayerRig(support: SupportWeapon.sp2);
        rig.ShowAndFlyIn();
        // Copies are taken because the mission's list changes with pick-ups and is emptied by
        // death; checking the live list afterwards would pass without looking at a single drone.
        var drones = rig.Controller.m_ListSupport.ToList();
        rig.Plane.TriggerItem_Support((int)SupportWeapon.sp2);
        rig.Plane.TriggerItem_Support((int)SupportWeapon.sp5);
        rig.Plane.TriggerItem_Support((int)SupportWeapon.sp5);
        Assert.Equal(2, rig.Controller.m_ListSupport.Count);
        var borrowed = rig.Controller.m_ListSupport.ToList();
        Assert.All(drones, d => Assert.False(d.Object.ActiveSelf));

        // One hit point left makes the next hit fatal.
        rig.Plane.m_Hp = 1;
        rig.Plane.TakeDamage();
        Assert.All(borrowed, d => Assert.False(d.Object.ActiveSelf));
        Assert.Empty(rig.Controller.m_ListSupport);
    }

    [Fact]
    public void Borrowed_drones_go_back_to_the_missions_own_after_their_time()
    {
        using var rig = new PlayerRig(support: SupportWeapon.sp1);
        rig.ShowAndFlyIn();
        rig.Plane.TriggerItem_Support((int)SupportWeapon.sp4);
        Assert.True(ControllSupportWeapon.Temporary);
        // The extra 0.1 s carries the clock past the switch-back moment.
        rig.Host.StepSeconds(rig.Controller.EndlessMissionConfig.SupportSwitchDuration + 0.1);

        Assert.False(ControllSupportWeapon.Temporary);
        Assert.Equal(SupportWeapon.sp1, rig.Plane.CurrentSupportType);
        Assert.All(rig.Controller.m_ListSupport, d => Assert.Equal(SupportWeapon.sp1, ((ControllSupportWeapon)d).m_SupportWeapon));
        Assert.Equal(2, rig.Controller.m_ListSupport.Count);
    }
}
