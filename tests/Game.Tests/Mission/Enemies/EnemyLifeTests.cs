/*
 * Follows single enemies from spawn to death or removal and checks what they leave in the mission:
 * occupied places, kill counts, sounds, effects and reported deaths. Each test spawns bugs through
 * EnemyFixture, which sets them on a path to their place, then steps the host frame by frame and
 * reads the bug, the pools and the controller. TakeSounds empties the sound record as it returns
 * it, so tests call it once to drop earlier sounds and again to check. Occupied places sit in the
 * static list Enemy.ListPosEnemyInWave, which a kill leaves alone and a mission reset clears.
 */
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

public sealed class EnemyLifeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case, every InlineData
    /// row included, works with its own fixture and ends it through Dispose.
    /// </summary>
    private readonly EnemyFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_spawned_enemy_flies_its_path_to_its_place_and_then_enters_its_first_state()
    {
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(1f, 3f), speed: 2);

        // The path begins two units above the place, so the bug stands at y = 5 in its appear
        // state before a single frame has run.
        Assert.Equal(new Vector2(1f, 5f), bug.Transform.Position);
        Assert.IsType<EnemyAppearState>(bug.GetStateMachine().CurrentState);
        Assert.Equal(bug.ID().ToString(CultureInfo.InvariantCulture), bug.Object.Name);
        Assert.Equal(MissionLayers.Enemy, bug.Object.Layer);

        // At 60 frames a second this is a quarter of a second, enough to leave y = 5 but not to
        // reach y = 3.
        f.Host.Step(15);
        Assert.InRange(bug.Transform.Position.Y, 3.5f, 4.5f);
        Assert.False(bug.m_IsCompleteAppear);

        f.FlyIn(bug);
        Assert.Equal(new Vector2(1f, 3f), bug.Transform.Position);
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
        // 500 is the time of the only entry in the little bug's state list, so the idle state was
        // entered from that list.
        Assert.Equal(500f, bug.GetCurrentStateTime());
        Assert.Contains(new Vector2(1f, 3f), Enemy.ListPosEnemyInWave);
    }

    [Fact]
    public void Objects_the_pools_showed_during_the_first_seconds_did_not_spawn_and_ignore_hits()
    {
        // Taken straight from the pool without a spawn. It was shown while the pools filled, which
        // must neither start its state machine, nor occupy a place, nor log an error.
        var warmed = f.Pools.RedBugPooler!.PooledObjects[0].GetComponent<RedBug>()!;

        Assert.Empty(Enemy.ListPosEnemyInWave);
        Assert.Null(warmed.GetStateMachine().CurrentState);
        Assert.False(f.Host.Log.Contains("set-up record"));

        f.Hit(warmed, 100);
        Assert.Empty(f.Deaths);
    }

    [Fact]
    public void Renting_more_bugs_than_the_pool_holds_grows_it_and_every_new_one_spawns_once()
    {
        int size = f.Pools.LittleBugPooler!.PooledObjects.Count;
        // X grows by 0.35 from bug to bug, so no two share a place and the list of occupied places
        // must end with one entry for each, size + 5.
        var bugs = Enumerable.Range(0, size + 5).Select(i => f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(-4.5f + 0.35f * i, 3f))).ToList();

        Assert.Equal(size + 5, f.Pools.LittleBugPooler.PooledObjects.Count);
        Assert.All(bugs, b => Assert.True(b.Object.ActiveSelf && !b.isDead));
        Assert.Equal(size + 5, Enemy.ListPosEnemyInWave.Count);
        f.Host.Step(30);
        Assert.All(bugs, b => Assert.IsType<EnemyIdleState>(b.GetStateMachine().CurrentState));
        // The message is logged when a bug is shown without a record; objects created while the
        // pool grows must not set it off.
        Assert.False(f.Host.Log.Contains("set-up record"));
    }

    /// <summary>
    /// With 3 health and 50 percent the wave gives 4.5, cut to 4, and hard mode turns that into 4 *
    /// 1.5 = 6. The nightmare row has no wave bonus: 7 * 1.45 = 10.15 ends as 10.
    /// </summary>
    [Theory]
    [InlineData(3, 50, DifficultyMode.NORMAL, 4)]
    [InlineData(3, 50, DifficultyMode.HARD, 6)]
    [InlineData(10, 150, DifficultyMode.NORMAL, 25)]
    [InlineData(7, 0, DifficultyMode.NIGHTMARE, 10)]
    public void Health_adds_the_waves_percentage_truncated_then_takes_the_difficulty_factor(int hp, int increase, DifficultyMode mode, int expected)
    {
        // Factors, mode and percentage are set before the spawn, because the health is worked out
        // there: the test reads it back without running a frame.
        f.Controller.CampaignModeConfig.HardModeIncreaseHp = 1.5f;
        f.Controller.CampaignModeConfig.NightmareModeIncreaseHp = 1.45f;
        f.Controller.CurrentDifficultyMode = mode;
        f.Controller.m_IncreaseStatic = increase;

        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f), hp: hp);

        Assert.Equal((expected, expected), (bug.m_Hp, bug.m_HpStart));
    }

    [Fact]
    public void A_killed_enemy_reports_its_death_once_with_its_sound_effect_and_kill_count()
    {
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f), hp: 5);
        f.FlyIn(bug);
        int kills = f.Controller.m_DataUser.m_TotalEnemyDeadByRadorivov;
        f.TakeSounds();

        f.Hit(bug, 3);
        Assert.Equal(2, bug.m_Hp);
        Assert.Empty(f.Deaths);
        // Hits within one frame share one touch sound, so the frame between the first two hits is
        // what makes both of them heard.
        f.Host.Step();
        f.Hit(bug, 3);
        // Later requests for a dead enemy: more hits and the bomb, in the same frame.
        f.Hit(bug, 3);
        f.Controller.BombDestroyAll();
        f.Host.Step();

        Assert.Equal([bug.Transform], f.Deaths);
        Assert.False(bug.Object.ActiveSelf);
        Assert.Equal(kills + 1, f.Controller.m_DataUser.m_TotalEnemyDeadByRadorivov);
        // The second and third hits fall in the same frame and the third meets a dead bug, hence
        // two touch sounds and one explosion for three hits and a bomb.
        Assert.Equal(["BulletTouchBug", "BulletTouchBug", "BugExplosion"], f.TakeSounds());
        Assert.Equal(1, f.LiveCount(f.Pools.ExplosionBugPooler));
        // A kill leaves the place marked as occupied, unlike the silent removal of an enemy that
        // idles off screen.
        Assert.Contains(new Vector2(0f, 3f), Enemy.ListPosEnemyInWave);
    }

    [Theory]
    [InlineData(EnemyType.LITTLE_BUG, 1, 0)]
    [InlineData(EnemyType.LAUNCHER_BUG, 1, 0)]
    [InlineData(EnemyType.STRIKER_BUG, 0, 1)]
    [InlineData(EnemyType.DROP_BOMBER_BUG, 0, 1)]
    [InlineData(EnemyType.BLUE_BUG, 0, 0)]
    [InlineData(EnemyType.MEDIC_BUG, 0, 0)]
    public void The_death_effect_follows_the_kind(EnemyType kind, int small, int big)
    {
        var enemy = f.Spawn<Enemy>(kind, new Vector2(0f, 3f));

        // Calling Dead directly, before any frame or hit, leaves the kind as the only thing that
        // can decide the effect.
        enemy.Dead();

        Assert.Equal((small, big), (f.LiveCount(f.Pools.ExplosionBugPooler), f.LiveCount(f.Pools.ExplosionBigBugPooler)));
        // The shake belongs to the big burst: one pair is expected when big is 1, and none for a
        // small burst or for no burst.
        Assert.Equal(big == 1 ? [(8.1f, 8f)] : new List<(float, float)>(), f.Scenery.Shakes);
    }

    [Fact]
    public void A_mission_reset_empties_the_list_of_occupied_places()
    {
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f));
        f.Hit(bug, 100);
        // The bug is already dead here and its place is still listed, so the empty list below is
        // the work of the reset alone.
        Assert.Single(Enemy.ListPosEnemyInWave);

        f.Controller.Reset();

        Assert.Empty(Enemy.ListPosEnemyInWave);
    }

    [Fact]
    public void An_idle_state_turns_the_bug_upright_the_short_way_in_a_fifth_of_a_second()
    {
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f));
        f.FlyIn(bug);
        bug.Transform.Rotation = 350f;
        // The little bug's list has idle as its only entry, so completing the state enters idle
        // afresh, and that entry starts the turn.
        bug.OnStateComplete(false);

        var turns = new List<float>();
        // A fifth of a second is 12 frames at 60 a second; the thirteenth leaves room for the end
        // value to be reached.
        for (int i = 0; i < 13; i++)
        {
            f.Host.Step();
            turns.Add(bug.Transform.LocalRotation);
        }

        // 350 degrees is the same as -10, so the short way climbs from -10 to 0. A turn the long
        // way would pass through values outside this range.
        Assert.All(turns, r => Assert.InRange(r, -10f, 0f));
        Assert.Equal(turns.Order(), turns);
        Assert.Equal(0f, turns[^1]);
    }

    [Fact]
    public void Hits_on_many_bugs_in_one_frame_sound_once()
    {
        var bugs = Enumerable.Range(0, 5).Select(i => f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(i - 2f, 3f), hp: 50)).ToList();
        f.Host.Step();
        f.TakeSounds();

        // The limit of one sound a frame must not swallow damage: five bugs are hit, one sound is
        // heard and each bug goes from 50 to 49.
        foreach (var bug in bugs) f.Hit(bug, 1);
        Assert.Equal(["BulletTouchBug"], f.TakeSounds());
        Assert.All(bugs, b => Assert.Equal(49, b.m_Hp));
        f.Host.Step();
        f.Hit(bugs[0], 1);
        Assert.Equal(["BulletTouchBug"], f.TakeSounds());
    }

    [Fact]
    public void Hits_once_the_mission_has_ended_change_nothing_and_make_no_sound()
    {
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f), hp: 5);
        f.TakeSounds();
        f.Controller.gameEnd = true;

        f.Hit(bug, 10);

        Assert.Equal(5, bug.m_Hp);
        Assert.Empty(f.Deaths);
        Assert.Empty(f.TakeSounds());
    }

    [Fact]
    public void Ramming_costs_the_aircraft_a_hit_and_kills_the_enemy_but_a_shield_lets_it_pass()
    {
        var shielded = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(-2f, -6f));
        f.Plane.Transform.Position = new Vector2(-2f, -6f);
        f.Plane.Shield = true;
        // The bug's place is on top of the aircraft, so half a second gives plenty of contact;
        // with the shield up neither side may take harm.
        f.Host.Step(30);
        Assert.True(shielded.Object.ActiveSelf);
        Assert.Equal(0, f.Plane.Hits);

        f.Plane.Shield = false;
        var rammer = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(2f, -6f));
        // The aircraft leaves the first bug in the same frame in which the shield drops. Otherwise
        // that bug, still at (-2, -6), would be rammed as well and spoil the counts.
        f.Plane.Transform.Position = new Vector2(2f, -6f);
        f.Host.Step(30);

        Assert.Equal(1, f.Plane.Hits);
        Assert.False(rammer.Object.ActiveSelf);
        Assert.Equal([rammer.Transform], f.Deaths);
    }

    [Fact]
    public void Touching_the_shield_shows_the_hit_effect()
    {
        var shield = f.Engine.CreateObject("Shield");
        shield.Layer = MissionLayers.Shield;
        shield.AddComponent<CircleCollider>(c => c.Radius = 0.8f);
        shield.Transform.Position = new Vector2(0f, 2f);

        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 2f));
        f.FlyIn(bug);

        // Only a lower bound is checked, as the number of contacts during the flight is not what
        // matters; the bug itself must survive the touch.
        Assert.True(f.LiveCount(f.Pools.HitShieldAmorBugPooler) >= 1);
        Assert.True(bug.Object.ActiveSelf);
    }

    [Fact]
    public void A_looping_path_is_flown_again_and_again_and_its_periodic_fire_goes_on()
    {
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f), speed: 1, loop: true, bullet: TypeBulletEnemy.NORMAL, perMinute: 60);

        f.Host.StepSeconds(5);

        Assert.False(bug.m_IsCompleteAppear);
        Assert.IsType<EnemyAppearState>(bug.GetStateMachine().CurrentState);
        // Periods of 0.7 to 1.3 s fit between three and seven times into 5 s. The range allows for
        // that spread, while a stop after the first round of the path would fall below it.
        Assert.InRange(f.LiveCount(f.Pools.BulletNormalBugPooler), 3, 8);
    }

    [Fact]
    public void Periodic_fire_shoots_straight_down_every_period_give_or_take_thirty_percent_and_goes_on_during_a_freeze()
    {
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 5f), bullet: TypeBulletEnemy.NORMAL, perMinute: 60);
        var pool = f.Pools.BulletNormalBugPooler!;
        var shots = new List<double>();
        int live = 0;
        f.Freeze();
        for (int frame = 0; frame < 600; frame++)
        {
            f.Host.Step();
            int now = f.LiveCount(pool);
            // A shot is noticed as a rise in the number of live bullets. A bullet that goes back
            // to its pool only lowers the number to compare with.
            if (now > live) shots.Add(f.Engine.Time.SecondsAsDouble);
            live = now;
        }

        Assert.InRange(shots.Count, 8, 14);
        // 60 shots a minute mean one second on average, so gaps run from 0.7 to 1.3 s; the extra
        // 0.01 absorbs rounding. A freeze that stretched the period would break the upper limit.
        for (int i = 1; i < shots.Count; i++) Assert.InRange(shots[i] - shots[i - 1], 0.69, 1.31);
        var bullet = f.LiveBullets(pool)[0];
        Assert.Equal(0f, bullet.Transform.Rotation);
        Assert.True(bullet.Velocity.Y < 0f && bullet.Velocity.X == 0f);
        Assert.True(bug.Object.ActiveSelf);
    }

    [Fact]
    public void During_a_protection_the_periodic_shots_are_switched_off_at_once()
    {
        // At 120 a minute the longest period is 0.65 s, so without the protection at least four
        // shots would fall into the 3 s below.
        f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 5f), bullet: TypeBulletEnemy.NORMAL, perMinute: 120);
        f.Protect();
        f.TakeSounds();

        f.Host.StepSeconds(3);

        Assert.Equal(0, f.LiveCount(f.Pools.BulletNormalBugPooler));
        Assert.DoesNotContain("BulletBug", f.TakeSounds());
    }

    [Fact]
    public void The_bomb_kills_every_live_enemy_through_its_kind()
    {
        var little = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(-2f, 3f));
        var gun = f.Spawn<DoubleGunBug>(EnemyType.DOUBLE_GUN_BUG, new Vector2(2f, 3f));
        // The warning is switched on by hand to show that the bomb runs the gun bug's own
        // clean-up, which must switch it off again.
        gun.m_Warning!.SetActive(true);

        f.Controller.BombDestroyAll();

        Assert.Equal(2, f.Deaths.Count);
        Assert.False(little.Object.ActiveSelf || gun.Object.ActiveSelf);
        Assert.False(gun.m_Warning.ActiveSelf);
    }

    [Fact]
    public void An_enemy_whose_idle_begins_off_screen_is_removed_silently_and_frees_its_cell_though_the_container_moved()
    {
        var killed = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(-1f, 3f));
        var stray = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 12f), speed: 2);
        // The container sways while the stray flies: its working path points follow the container.
        f.Pools.m_TransformBug!.Position = new Vector2(0.3f, 0f);
        // Read before either enemy goes, so the kills + 1 below counts the one that was shot and
        // shows that the stray's removal is not a kill.
        int kills = f.Controller.m_DataUser.m_TotalEnemyDeadByRadorivov;
        f.Hit(killed, 100);
        f.TakeSounds();
        int smallBursts = f.LiveCount(f.Pools.ExplosionBugPooler);

        f.FlyIn(stray);

        Assert.False(stray.Object.ActiveSelf);
        Assert.Equal([killed.Transform, stray.Transform], f.Deaths);
        Assert.Empty(f.TakeSounds());
        Assert.Equal(kills + 1, f.Controller.m_DataUser.m_TotalEnemyDeadByRadorivov);
        Assert.Equal(smallBursts, f.LiveCount(f.Pools.ExplosionBugPooler));
        // The stray must be taken off the list by the place it was entered with. Its position has
        // shifted by 0.3 with the container, and a search for that would leave (0, 12) behind.
        Assert.Equal([new Vector2(-1f, 3f)], Enemy.ListPosEnemyInWave);
    }

    [Fact]
    public void A_reused_enemy_starts_with_its_own_health_states_and_an_empty_list_of_free_move_points()
    {
        f.Controller.m_InfoWave = new InfoWave { m_TypeMoveWave = TypeMoveWave.FREE };
        var first = f.Spawn<RedBug>(EnemyType.RED_BUG, new Vector2(0f, 3f), hp: 8);
        f.FlyIn(first);
        Assert.Equal(2, first.m_ListPosMoveFree.Count);
        // Kept for comparison, since the same pooled object is handed out again and its sequence
        // is replaced.
        var firstStates = first.m_EnemyStateSequency;
        f.Hit(first, 20);

        var again = f.Spawn<RedBug>(EnemyType.RED_BUG, new Vector2(1f, 2f), hp: 8);

        Assert.Same(first, again);
        Assert.False(again.isDead);
        Assert.Equal(8, again.m_Hp);
        Assert.Empty(again.m_ListPosMoveFree);
        Assert.NotSame(firstStates, again.m_EnemyStateSequency);
        Assert.NotSame(firstStates.m_StateInfos![0].m_State, again.m_EnemyStateSequency.m_StateInfos![0].m_State);
        f.FlyIn(again);
        Assert.Equal(2, again.m_ListPosMoveFree.Count);
        // The second free point is the bug's own new place. A list carried over from the first
        // life would hold four points, or the old place (0, 3).
        Assert.Equal(new Vector2(1f, 2f), again.m_ListPosMoveFree[1]);
    }

    [Fact]
    public void In_a_free_wave_the_idle_enemy_visits_its_free_points_at_one_unit_per_second()
    {
        f.Controller.m_InfoWave = new InfoWave { m_TypeMoveWave = TypeMoveWave.FREE };
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new Vector2(0f, 3f));
        f.FlyIn(bug);
        var target = bug.m_ListPosMoveFree[0];
        var start = bug.Transform.Position;

        f.Host.Step(30);

        float moved = Vector2.Distance(start, bug.Transform.Position);
        // 30 frames at one unit a second cover 0.5 units. When the point lies closer than that,
        // the bug may arrive early, so the lower limit shrinks to the distance itself.
        Assert.InRange(moved, Math.Min(0.45f, Vector2.Distance(start, target) - 0.01f), 0.51f);
        Assert.True(Vector2.Distance(bug.Transform.Position, target) <= Vector2.Distance(start, target));
    }

    [Fact]
    public void The_armour_breaks_the_frame_health_falls_below_65_percent_and_every_contact_with_it_shows_a_hit()
    {
        var bug = f.Spawn<ArmorBug>(EnemyType.ARMORED_BUG, new Vector2(0f, 3f), hp: 20);
        Assert.True(bug.m_Armor!.ActiveSelf);
        f.FlyIn(bug);
        Assert.IsType<EnemyAmorState>(bug.GetStateMachine().CurrentState);

        var shot = f.Engine.CreateObject("PlayerShot");
        shot.Layer = MissionLayers.PlayerBullet;
        // The shot has a collider and nothing that deals damage, so the contact shows the effect
        // while the health stays at 20 for the sums below.
        shot.AddComponent<CircleCollider>(c => c.Radius = 0.1f);
        shot.Transform.Position = new Vector2(0.2f, 3f);
        f.Host.Step();
        Assert.Equal(1, f.LiveCount(f.Pools.HitShieldAmorBugPooler));
        shot.SetActive(false);

        // 20 - 7 = 13 is exactly 65 percent, which still holds the armour; one more point makes
        // 12, or 60 percent, and breaks it. The armour state looks at the health as frames run,
        // hence the step after each hit.
        f.Hit(bug, 7);
        f.Host.Step();
        Assert.True(bug.m_Armor.ActiveSelf);
        f.Hit(bug, 1);
        f.Host.Step();

        Assert.False(bug.m_Armor.ActiveSelf);
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
        Assert.Equal(900f, bug.GetCurrentStateTime());
    }
}
