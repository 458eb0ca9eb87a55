/*
 * Checks when, where and from which pool the aircraft fires, both from its normal slots and during
 * the over bullet. PlayerRig builds the mission, ShowAndFlyIn brings the aircraft to the point
 * where it is ready, and SpawnBullet starts one routine for each valid slot of the current bullet
 * level. The tests then step frames and compare live pooled bullets and running routines with the
 * aircraft's level and slot tables. Tests that need special tables replace them with Describe
 * before the aircraft is shown.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Player;

using Planes = Swarmbreaker.Game.Foundation.Planes;

public sealed class AircraftFiringTests
{
    /// <summary>Frames between two shots of a slot: its wait ends at the first frame after its interval.</summary>
    private static int Period(double fireSpeed) => (int)Math.Ceiling(fireSpeed * 60 - 1e-6);

    [Theory]
    [InlineData(Planes.FIRST_PLANE, 0)]
    [InlineData(Planes.FIRST_PLANE, 5)]
    [InlineData(Planes.HEAVY_PLANE, 3)]
    [InlineData(Planes.FORCE_PLAN, 4)]
    public void Each_slot_of_the_level_fires_at_once_and_then_every_interval_from_its_own_pool(Planes kind, int bulletLevel)
    {
        using var rig = new PlayerRig(kind);
        rig.ShowAndFlyIn();
        // The aircraft already fires as it becomes ready; one frame lets those bullets leave the
        // slots' positions before the count begins.
        rig.Host.Step();
        rig.Plane.m_BulletLevel = bulletLevel;
        rig.Plane.SpawnBullet();

        var info = rig.Controller.m_ListPlaneInfo[(int)kind];
        var slots = info.m_BulletSlot[bulletLevel];
        const int frames = 120;
        var counts = new int[slots.Count];
        var at = new Vector2[slots.Count];
        var pools = new ObjectPooler?[slots.Count];
        for (int i = 0; i < slots.Count; i++)
        {
            // Slot numbers in the level table count from one and the records from zero, so slot 4
            // reads record 3.
            var record = info.m_SlotInfo[slots[i] - 1];
            // The expected birthplace is the aircraft's position plus the record's offset. It is
            // computed once because the aircraft is not moved during the test.
            at[i] = rig.Plane.Transform.Position + new Vector2((float)record.m_PosX, (float)record.m_PosY);
            pools[i] = MasterPlane.PoolFor(rig.Pools, kind, record.m_TypeBullet);
            Assert.NotNull(pools[i]);
        }
        for (int f = 0; f < frames; f++)
        {
            // Frame 0 is sampled without a step, because SpawnBullet has to fire its first shot at
            // once.
            if (f > 0) rig.Host.Step();
            for (int i = 0; i < slots.Count; i++) counts[i] += PlayerRig.FreshAt(pools[i], at[i]);
        }

        for (int i = 0; i < slots.Count; i++)
        {
            // An interval of 0.2 s is 12 frames. The tiny amount Period subtracts keeps a product
            // a hair above 12 from being rounded up to 13.
            int period = Period(info.m_SlotInfo[slots[i] - 1].m_FireSpeed);
            // One shot falls on frame 0 and one more on each full period of the remaining 119
            // frames. With a period of 12 that is 1 + 119 / 12 = 10 shots, the division dropping
            // its rest.
            Assert.True(1 + (frames - 1) / period == counts[i], $"slot {slots[i]}: {counts[i]} shots, expected {1 + (frames - 1) / period}");
        }
        // One routine per slot for as long as it fires.
        Assert.Equal(slots.Count, rig.Plane.RoutinesSpawnSingleBullet.Count(r => r.IsRunning));
    }

    [Fact]
    public void The_heavy_aircrafts_missile_slots_fire_missiles_and_the_fourth_aircrafts_never()
    {
        using var rig = new PlayerRig(Planes.HEAVY_PLANE);
        rig.ShowAndFlyIn();
        rig.Plane.m_BulletLevel = 2; // slots 1, 2 (bullets) and 4, 5 (missiles)
        rig.Plane.SpawnBullet();
        rig.Host.Step(30);
        Assert.True(PlayerRig.Live(rig.Pools.missilePlayerPooler) >= 2);
        Assert.True(PlayerRig.Live(rig.Pools.bulletNormalAircraft2Pooler) >= 2);

        rig.Plane.ChangePlane(Planes.KILLER_PLAN);
        // The first record of the fourth aircraft is turned into a missile slot after ChangePlane,
        // so m_PlayerInfo is already that aircraft's. Its level 0 must then leave no routine
        // running.
        rig.Plane.m_PlayerInfo!.m_SlotInfo[0].m_TypeBullet = "Missile";
        rig.Plane.m_BulletLevel = 0;
        rig.Plane.SpawnBullet();
        rig.Host.Step();
        Assert.Equal(0, rig.Plane.RoutinesSpawnSingleBullet.Count(r => r.IsRunning));
    }

    /// <summary>
    /// Only a fragment of an object: the tests put it between their own braces after the level
    /// table. It has two records, so 1 and 2 are the valid slot numbers.
    /// </summary>
    private const string TwoSlots = """
        "m_SlotInfo": [
          { "m_PosX": 0, "m_PosY": 0.5, "m_FireSpeed": 0.2, "m_MoveSpeed": 20, "m_MinScale": 1, "m_MaxScale": 1, "m_TypeBullet": "BulletNormal" },
          { "m_PosX": 0.3, "m_PosY": 0.5, "m_FireSpeed": 0.2, "m_MoveSpeed": 20, "m_MinScale": 1, "m_MaxScale": 1, "m_TypeBullet": "BulletNormal" }
        ]
        """;

    /// <summary>
    /// Columns are the level table, the level set, the routines expected to run and the level
    /// expected afterwards. A level below zero becomes 0, one past the end becomes the last index,
    /// and a bad slot is skipped while its neighbour still fires.
    /// </summary>
    [Theory]
    [InlineData("[[1, 3]]", 0, 1, 0)] // slot 3 names no record
    [InlineData("[[0, 2]]", 0, 1, 0)] // slot 0 is no slot
    [InlineData("[[1], [1, 2]]", 7, 2, 1)] // a level past the table fires as the last
    [InlineData("[[1], [1, 2]]", -3, 1, 0)]
    [InlineData("[]", 2, 0, 2)] // an empty table fires nothing and leaves the level
    public void Levels_and_slots_outside_the_tables_are_clamped_or_skipped(string levels, int bulletLevel, int routines, int levelAfter)
    {
        using var rig = new PlayerRig();
        rig.Describe(Planes.FIRST_PLANE, "{ \"m_HPs\": [3], \"m_Damages\": [100], \"m_BulletSlot\": " + levels + ", " + TwoSlots + " }");
        rig.ShowAndFlyIn();
        rig.Plane.m_BulletLevel = bulletLevel;
        rig.Plane.SpawnBullet();
        // Thirty frames cover two further intervals of 12 frames, so a routine that fails on a
        // later shot would also have logged its error by now.
        rig.Host.Step(30);

        Assert.Equal(routines, rig.Plane.RoutinesSpawnSingleBullet.Count(r => r.IsRunning));
        Assert.Equal(levelAfter, rig.Plane.m_BulletLevel);
        Assert.False(rig.Host.Log.Contains("Routine of", LogType.Error));
    }

    /// <summary>
    /// Both tables hold two entries: level 0 lies below them and gives 3 and 100, level 99 lies
    /// past them and gives 4 and 160.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 100)]
    [InlineData(99, 4, 160)]
    public void An_aircraft_level_outside_its_tables_reads_the_nearest_entry(int level, int hp, int damage)
    {
        using var rig = new PlayerRig(level: level);
        rig.Describe(Planes.FIRST_PLANE, "{ \"m_HPs\": [3, 4], \"m_Damages\": [100, 160], \"m_BulletSlot\": [[1]], " + TwoSlots + " }");
        rig.ShowAndFlyIn();

        Assert.Equal((hp, damage), (rig.Plane.m_Hp, rig.Plane.m_Damage));
    }

    [Fact]
    public void The_first_aircrafts_over_bullet_fans_eleven_bullets_every_fifth_of_a_second_for_three_seconds()
    {
        using var rig = new PlayerRig();
        rig.ShowAndFlyIn();
        rig.Host.Step();
        rig.Plane.TriggerItem_OverBullet();

        var pool = rig.Pools.bulletNormalAircraft1Pooler;
        var p = rig.Plane.Transform.Position;
        // The fan is read before any frame passes, while the bullets still stand where they were
        // made. They lie 0.2 apart from x +1 to -1 and turn from -15 to +15 degrees in steps of 3;
        // k = 5 is the middle one, at offset 0 and rotation 0. Exactly one active bullet may stand
        // at each position.
        for (int k = 0; k <= 10; k++)
        {
            var at = p + new Vector2((5 - k) * 0.2f, 0.5f);
            var bullet = Assert.Single(pool!.PooledObjects, o => o.ActiveInHierarchy && o.Transform.Position == at);
            Assert.Equal(-15f + 3f * k, bullet.Transform.Rotation, 3);
            Assert.Equal(1.55f, bullet.Transform.LocalScale.X);
            Assert.Equal(BulletPlayer.OverBulletSpeed, bullet.GetComponent<BulletPlayer>()!.m_Speed);
        }
        Assert.Empty(rig.Plane.RoutinesSpawnSingleBullet);
        // Volleys at frames 0, 12, 24, ... while the pattern lasts.
        Assert.Equal(11 * 5, rig.CountShotsOfFan(pool, 60));

        // The sixty frames counted above are one second, so this wait ends at 3.1 s, just past the
        // pattern's three. The single slot routine has to be running again.
        rig.Host.StepSeconds(2.1);
        Assert.False(rig.Plane.m_OverBullet);
        Assert.Single(rig.Plane.RoutinesSpawnSingleBullet, r => r.IsRunning);
    }

    [Fact]
    public void A_second_over_bullet_counts_its_three_seconds_from_its_own_pick_up_and_a_power_up_meanwhile_waits_for_the_end()
    {
        using var rig = new PlayerRig();
        rig.ShowAndFlyIn();
        rig.Plane.TriggerItem_OverBullet();
        rig.Host.StepSeconds(2);
        rig.Plane.TriggerItem_OverBullet();
        // Eight raises go past the end of the level table on purpose; the cap is checked after the
        // pattern ends.
        for (int i = 0; i < 8; i++) rig.Plane.TriggerItem_IncreaseDamage();
        Assert.Empty(rig.Plane.RoutinesSpawnSingleBullet);

        // This wait ends 4.5 s after the first pick-up. Its own three seconds would have ended at
        // 3 s, while those of the second, taken at 2 s, run until 5 s; the next wait reaches 5.1
        // s.
        rig.Host.StepSeconds(2.5);
        Assert.True(rig.Plane.m_OverBullet);
        rig.Host.StepSeconds(0.6);
        Assert.False(rig.Plane.m_OverBullet);
        // The slots of the raised level start, capped to the table's last level.
        var info = rig.Controller.m_ListPlaneInfo[0];
        Assert.Equal(info.m_BulletSlot.Count - 1, rig.Plane.m_BulletLevel);
        Assert.Equal(info.m_BulletSlot[^1].Count, rig.Plane.RoutinesSpawnSingleBullet.Count(r => r.IsRunning));
    }

    [Fact]
    public void The_fly_out_cancels_the_pending_end_of_the_over_bullet_so_no_attack_objects_reappear()
    {
        using var rig = new PlayerRig(Planes.KILLER_PLAN);
        rig.ShowAndFlyIn();
        var body = rig.Plane.PlaneBody!;
        Assert.All(body.GO_NormalAttacks, o => Assert.True(o.ActiveSelf));
        rig.Plane.TriggerItem_OverBullet();
        rig.Host.Step();
        // The beams stay on; a chain bolt with no enemy in reach has ended at once.
        Assert.All(body.GO_OverAttacks.Where(o => o.GetComponent<BulletLightThunderAircraft4>() is not null), o => Assert.True(o.ActiveSelf));

        rig.Controller.gameEnd = true;
        rig.Controller.StartRoutine(rig.Plane.MoveWin());
        // Longer than the three seconds of the over bullet. An end that was still pending would
        // have come due by now and switched the normal attacks on again.
        rig.Host.StepSeconds(3.5);

        Assert.All(body.GO_NormalAttacks, o => Assert.False(o.ActiveSelf));
        Assert.All(body.GO_OverAttacks, o => Assert.False(o.ActiveSelf));
        Assert.Empty(rig.Plane.RoutinesSpawnSingleBullet);
    }
}
