/*
 * Pins down the attacks of the enemy kinds frame by frame: when a volley leaves, at which angles,
 * from where, and which state follows. A test spawns a bug through EnemyFixture, brings it to its
 * attack with UntilAttack or FlyIn, then steps the host and reads the live bullets from the pools.
 * The aircraft stands off-centre at PlaneAt, so an aimed shot differs from one straight down.
 * Angles are normalised to 0 to 360 and rounded to two decimals on both sides before they are
 * compared. The last two tests cover EnemyUnmoved, whose attack follows the kind named in its wave
 * data.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

public sealed class EnemyAttackTests : IDisposable
{
    private static readonly Vector2 PlaneAt = new(3f, -6f);
    private readonly EnemyFixture f = new(planeAt: PlaneAt);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Finds a pool by reflection so that theory data can name it as text: "BulletNormalBug" reads
    /// the public field BulletNormalBugPooler. A name without such a field fails with a null
    /// reference.
    /// </summary>
    private ObjectPooler Pool(string name) =>
        (ObjectPooler)typeof(ObjectPoolerManager).GetField(name + "Pooler")!.GetValue(f.Pools)!;

    /// <summary>
    /// Repeat brings a rotation into one turn, so -25 becomes 335; the rounding absorbs float noise
    /// that would break the exact comparisons.
    /// </summary>
    private static float Angle(BulletEnemy b) => MathF.Round(GameMath.Repeat(b.Transform.Rotation, 360f), 2);

    /// <summary>
    /// Sorted because the pool's order carries no meaning here; expected lists must therefore be
    /// ascending, with the left-out minus sign of -25 appearing as 335 at the end.
    /// </summary>
    private List<float> Angles(ObjectPooler pool) => f.LiveBullets(pool).Select(Angle).Order().ToList();

    /// <summary>
    /// The angle a shot from this point needs to hit the aircraft's starting place. Once a test
    /// moves the aircraft, it has to work out the angle itself.
    /// </summary>
    private static float AimFrom(Vector2 from) => MathF.Round(GameMath.Repeat(Enemy.LookAngle(PlaneAt - from), 360f), 2);

    /// <summary>Steps until the enemy's attack state begins; the attack's frames count from there.</summary>
    private void UntilAttack(Enemy bug)
    {
        f.FlyIn(bug);
        Assert.True(f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyAttackState, 1200), "no attack began");
    }

    /// <summary>
    /// Kind, bullet pool and the sorted angles of the first volley. A fan around 0 wraps, so five
    /// shots 15 degrees apart from -30 to 30 are listed as 0, 15, 30, 330, 345.
    /// </summary>
    public static TheoryData<EnemyType, string, float[]> OpeningVolleys() => new()
    {
        { EnemyType.BLUE_BUG, "BulletNormalBug", [25f, 335f] },
        { EnemyType.STRIKER_BUG, "BulletNormalBug", [0f, 60f, 120f, 180f, 240f, 300f] },
        { EnemyType.ENERGY_BUG, "BulletEnergyBug", [0f, 15f, 30f, 330f, 345f] },
        { EnemyType.DOUBLE_MISSILE_BUG, "BulletMissileBug", [0f] },
        { EnemyType.MISSILE_ARMORED_BUG, "BulletMissileBug", [15f, 345f] },
        { EnemyType.BOMBER_BUG, "BulletBomberBug", [0f] },
    };

    [Theory]
    [MemberData(nameof(OpeningVolleys))]
    public void Kinds_that_open_with_an_attack_flash_and_fire_their_volley_twelve_frames_after_the_flight(EnemyType kind, string pool, float[] angles)
    {
        var bug = f.Spawn<Enemy>(kind, new Vector2(0f, 3f));
        UntilAttack(bug);
        Assert.True(bug.m_EffectAttack!.ActiveSelf);

        // The volley belongs to exactly the 12th frame of the attack: 11 frames give nothing and
        // one more gives the shots. The bug goes idle in that same frame, while the flash may
        // outlast the attack by up to 20 frames.
        f.Host.Step(11);
        Assert.Equal(0, f.LiveCount(Pool(pool)));
        f.Host.Step();

        Assert.Equal(angles, Angles(Pool(pool)));
        Assert.All(f.LiveBullets(Pool(pool)), b => Assert.Equal(bug.Transform.Position, b.Transform.Position));
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
        f.Host.Step(20);
        Assert.False(bug.m_EffectAttack.ActiveSelf);
    }

    [Fact]
    public void The_slowly_bug_fires_at_the_aircraft_then_moves_down_for_two_seconds_and_fires_again()
    {
        var bug = f.Spawn<SlowlyBug>(EnemyType.SLOWLY_BUG, new Vector2(0f, 3f));
        var pool = f.Pools.BulletNormalBugPooler!;
        UntilAttack(bug);
        f.Host.Step(12);
        Assert.Equal([AimFrom(new Vector2(0f, 3f))], Angles(pool));
        Assert.IsType<EnemyMovingState>(bug.GetStateMachine().CurrentState);
        var first = f.LiveBullets(pool)[0];
        // The aircraft moves away, so the first shot misses and the second aims at its new place.
        f.Plane.Transform.Position = new Vector2(-4f, -8f);

        Assert.True(f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyAttackState, 200));
        // Two seconds of descent take it from y = 3 to about 1, so it moves at one unit per
        // second.
        Assert.InRange(bug.Transform.Position.Y, 0.95f, 1.05f);
        var from = bug.Transform.Position;
        f.Host.Step(12);
        // The first shot may still be in flight, so it is left out before the single new one is
        // picked.
        var second = Assert.Single(f.LiveBullets(pool), b => b != first);
        Assert.Equal(MathF.Round(GameMath.Repeat(Enemy.LookAngle(new Vector2(-4f, -8f) - from), 360f), 2), Angle(second));
    }

    [Fact]
    public void An_attack_entry_with_a_skill_the_slowly_bug_does_not_know_fires_nothing()
    {
        var bug = f.Spawn<SlowlyBug>(EnemyType.SLOWLY_BUG, new Vector2(0f, 3f));
        // The entry is changed after the spawn but before the fly-in ends, when the state list is
        // first used for an attack.
        bug.m_EnemyStateSequency.m_StateInfos![0].m_Skill = EnemySkillType.ENERGY;
        f.FlyIn(bug);

        // The unknown skill skips the attack state altogether: the bug is already moving when the
        // fly-in ends, and 20 frames, more than the usual 12, bring no bullet.
        Assert.IsType<EnemyMovingState>(bug.GetStateMachine().CurrentState);
        f.Host.Step(20);
        Assert.Equal(0, f.LiveCount(f.Pools.BulletNormalBugPooler));
    }

    [Fact]
    public void During_a_protection_no_attack_starts_and_the_following_idle_does_not_advance()
    {
        var bug = f.Spawn<StrikeBug>(EnemyType.STRIKER_BUG, new Vector2(0f, 3f));
        f.FlyIn(bug);
        f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyIdleState, 300);
        f.Protect();
        // Bullets of the first volley may still be in the air, so the test compares with their
        // number instead of with zero.
        int flying = f.LiveCount(f.Pools.BulletNormalBugPooler);
        // The idle stands still, so the next attack is entered by hand.
        bug.OnStateComplete(false);

        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
        f.Host.Step(20);
        Assert.Equal(flying, f.LiveCount(f.Pools.BulletNormalBugPooler));
        // Ten seconds without a change of state show that the idle's clock stands still during the
        // protection.
        f.Host.StepSeconds(10);
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
    }

    [Fact]
    public void The_laser_line_bug_raises_its_laser_after_its_idle_and_the_attack_lasts_until_the_laser_has_swept_down()
    {
        var bug = f.Spawn<LaserLineBug>(EnemyType.LASER_LINE_BUG, new Vector2(0f, 3f));
        UntilAttack(bug);
        var laser = bug.m_Laser!.GetComponent<ControlLazerLineBug>()!;
        f.Host.Step(11);
        Assert.False(bug.m_Laser.ActiveSelf);
        f.Host.Step();
        Assert.True(bug.m_Laser.ActiveSelf);

        // 76 frames of growth, then, from the frame the growth ends, 15 units down at 6 units per second.
        f.Host.Step(75);
        Assert.InRange(laser.Length, 8f, 8.2f);
        Assert.Equal(0f, laser.Transform.LocalPosition.Y);
        f.Host.Step(60);
        // At 6 units per second the laser drops 0.1 per frame, so 60 frames make 6 units. The
        // whole sweep of 15 units takes 150 frames, which leaves 90 for the wait below with its
        // limit of 120.
        Assert.InRange(laser.Transform.LocalPosition.Y, -6.01f, -5.99f);
        Assert.IsType<EnemyAttackState>(bug.GetStateMachine().CurrentState);

        Assert.True(f.Host.StepUntil(() => !bug.m_Laser.ActiveSelf, 120));
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
        // The laser must return to its start offset, since the next attack uses the same object.
        Assert.Equal(Vector2.Zero, laser.Transform.LocalPosition);
    }

    [Fact]
    public void The_double_gun_bug_warns_then_fires_its_beams_which_stay_until_their_template_hides_them()
    {
        var bug = f.Spawn<DoubleGunBug>(EnemyType.DOUBLE_GUN_BUG, new Vector2(0f, 3f));
        UntilAttack(bug);
        Assert.True(bug.m_Warning!.ActiveSelf);
        Assert.False(bug.m_Attack!.ActiveSelf);

        // The beams come on by frame 60 and the attack ends at frame 132: after 60 + 71 frames it
        // still runs, and one more frame ends it.
        f.Host.Step(60);
        Assert.True(bug.m_Attack.ActiveSelf);
        f.Host.Step(71);
        Assert.IsType<EnemyAttackState>(bug.GetStateMachine().CurrentState);
        f.Host.Step(1);

        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
        Assert.False(bug.m_Warning.ActiveSelf);
    }

    [Fact]
    public void The_forces_bug_faces_the_aircraft_while_it_fires_five_needles_then_turns_upright()
    {
        var bug = f.Spawn<ForcesBug>(EnemyType.FORCES_BUG, new Vector2(0f, 3f));
        var pool = f.Pools.BulletForcesBugPooler!;
        UntilAttack(bug);
        Assert.Equal(AimFrom(new Vector2(0f, 3f)), MathF.Round(GameMath.Repeat(bug.Transform.Rotation, 360f), 2));

        var counts = new List<int>();
        // Samples every 12 frames. A needle leaves at each of the first five, and the sixth, at
        // frame 72, must add none and find the bug upright and idle.
        for (int i = 0; i < 6; i++)
        {
            f.Host.Step(12);
            counts.Add(f.LiveCount(pool));
        }

        Assert.Equal([1, 2, 3, 4, 5, 5], counts);
        Assert.Equal(0f, bug.Transform.Rotation);
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
    }

    [Fact]
    public void The_energy_striker_turns_to_the_aircraft_and_fires_one_rocket_that_flies_at_it()
    {
        var bug = f.Spawn<EneryStrikerBug>(EnemyType.ENERGY_STRIKER_BUG, new Vector2(0f, 3f));
        var pool = f.Pools.BulletRocketEneryStrikeBugPooler!;
        UntilAttack(bug);
        // This kind needs 24 frames before its shot, twice the usual 12, and another 24 before it
        // is idle again.
        f.Host.Step(23);
        Assert.Equal(0, f.LiveCount(pool));
        f.Host.Step();

        var rocket = Assert.Single(f.LiveBullets(pool));
        Assert.Equal(AimFrom(new Vector2(0f, 3f)), Angle(rocket));
        // A dot product of two unit vectors above 0.999 allows about 2.6 degrees between the
        // flight and the line to the aircraft, so the velocity is checked as well as the drawn
        // rotation.
        Assert.True(Vector2.Dot(Vector2.Normalize(rocket.Velocity), Vector2.Normalize(PlaneAt - rocket.Transform.Position)) > 0.999f);
        f.Host.Step(24);
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
        Assert.False(bug.rotate);
    }

    [Fact]
    public void The_drop_bomber_fires_four_aimed_volleys_from_its_two_muzzles_then_two_fans()
    {
        var at = new Vector2(0f, 3f);
        var bug = f.Spawn<DropBomberBug>(EnemyType.DROP_BOMBER_BUG, at);
        var arrows = f.Pools.BulletDropBomberBug1Pooler!;
        var rounds = f.Pools.BulletDropBomberBug2Pooler!;
        UntilAttack(bug);
        var first = new List<Vector2>();
        f.Host.Step(12);
        foreach (var b in f.LiveBullets(arrows)) first.Add(b.Transform.Position);
        // The muzzles sit half a unit to each side of the bug and half a unit below it. Both
        // arrows take the angle measured from the bug's centre, so they fly parallel instead of
        // meeting at the aircraft.
        Assert.Equal([new Vector2(-0.5f, 2.5f), new Vector2(0.5f, 2.5f)], first.OrderBy(p => p.X));
        Assert.All(f.LiveBullets(arrows), b => Assert.Equal(AimFrom(at), Angle(b)));

        // Pairs leave at frames 12, 24, 36 and 48, which makes 8 arrows; the fans follow at frames
        // 60 and 72.
        f.Host.Step(36);
        Assert.Equal(8, f.LiveCount(arrows));
        Assert.Equal(0, f.LiveCount(rounds));
        f.Host.Step(12);
        Assert.Equal([0f, 30f, 330f], Angles(rounds));
        f.Host.Step(12);
        // The second fan adds 15, 45, 315 and 345 to the first one's 0, 30 and 330. The filter
        // folds repeated zeros into one, so the count of 7 below is what proves that no second 0
        // was fired.
        Assert.Equal([0f, 15f, 30f, 45f, 315f, 330f, 345f], Angles(rounds).Where(a => a != 0f).Prepend(0f).ToList());
        Assert.Equal(7, f.LiveCount(rounds));
        Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
    }

    [Fact]
    public void The_double_energy_bug_fires_two_rows_then_two_missiles_and_its_next_idle_lasts_its_full_time()
    {
        var bug = f.Spawn<DoubleEnergyBug>(EnemyType.DOUBLE_ENERGY_BUG, new Vector2(0f, 3f));
        var normal = f.Pools.BulletNormalBugPooler!;
        var missiles = f.Pools.BulletMissileBugPooler!;
        UntilAttack(bug);
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // The first pair needs the 12 frames of wind-up and the later ones 24 each, so the
            // samples fall at frames 12, 36, 60 and 84.
            f.Host.Step(i == 0 ? 12 : 24);
            counts.Add(f.LiveCount(normal));
        }
        Assert.Equal([2, 4, 6, 8], counts);
        Assert.Equal([10f, 350f], f.LiveBullets(normal).Select(Angle).Distinct().Order());

        Assert.True(f.Host.StepUntil(() => f.LiveCount(missiles) == 2, 900));
        var firstIdle = Assert.IsType<EnemyIdleState>(bug.GetStateMachine().CurrentState);
        Assert.Equal(0, bug.m_EnemyStateSequency.m_CurrentState);
        float idle = bug.GetCurrentStateTime();
        Assert.InRange(idle, 2f, 4f);

        // Stops 0.1 s short of the idle's own length. Comparing the state object, not just its
        // type, also catches a new idle that has taken the place of the first.
        f.Host.StepSeconds(idle - 0.1);
        Assert.Same(firstIdle, bug.GetStateMachine().CurrentState);
    }

    [Fact]
    public void The_red_bug_dives_along_an_arc_to_the_bottom_below_the_aircraft_and_flies_back_to_its_place()
    {
        // Shielded, so the dive passes through the aircraft.
        f.Plane.Shield = true;
        var bug = f.Spawn<RedBug>(EnemyType.RED_BUG, new Vector2(-1f, 3f));
        UntilAttack(bug);
        float lowest = float.MaxValue, highest = float.MinValue;
        // Stops one frame short of two seconds, while the bug is still near the low end of its
        // dive and has not yet started back.
        for (int i = 0; i < 119; i++)
        {
            f.Host.Step();
            lowest = MathF.Min(lowest, bug.Transform.Position.Y);
            highest = MathF.Max(highest, bug.Transform.Position.Y);
        }

        // The arc first climbs 3 to 8 units above the start at y = 3 before it falls to the
        // screen's bottom edge under the aircraft's x.
        Assert.InRange(highest, 3f + 3f, 3f + 8f);
        Assert.True(Vector2.Distance(bug.Transform.Position, new Vector2(PlaneAt.X, -f.Controller.m_CameraHeight)) < 0.4f);
        Assert.True(f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyIdleState, 300));
        // Exact equality: the bug has to land on its formation place itself, with no drift left
        // over from the dive.
        Assert.Equal(new Vector2(-1f, 3f), bug.Transform.LocalPosition);
        Assert.True(lowest < -f.Controller.m_CameraHeight + 0.6f);
    }

    [Fact]
    public void A_protection_holds_the_red_bug_in_mid_dive()
    {
        f.Plane.Shield = true;
        var bug = f.Spawn<RedBug>(EnemyType.RED_BUG, new Vector2(-1f, 3f));
        UntilAttack(bug);
        // 40 frames put the bug well inside the dive of about 120, so the protection interrupts a
        // movement and not an idle.
        f.Host.Step(40);
        f.Protect();
        var held = bug.Transform.Position;

        f.Host.StepSeconds(3);
        Assert.Equal(held, bug.Transform.Position);

        // Once the protection ends, the held dive must go on by itself and bring the bug back to
        // idle.
        f.Controller.DestroyProtection();
        Assert.True(f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyIdleState, 400));
    }

    [Fact]
    public void The_green_bug_fires_four_bullets_from_mid_dive_and_comes_back_in_above_the_top()
    {
        f.Plane.Shield = true;
        var bug = f.Spawn<GreenBug>(EnemyType.GREEN_BUG, new Vector2(1f, 3f));
        var pool = f.Pools.BulletNormalBugPooler!;
        UntilAttack(bug);
        Assert.True(f.Host.StepUntil(() => f.LiveCount(pool) > 0, 120));
        // The shot's own frame cannot be known beforehand, so it is noted here and checked
        // backwards from the end of the dive.
        long frame = bug.Engine.Time.FrameCount;

        Assert.Equal([60f, 120f, 240f, 300f], Angles(pool));
        Assert.True(f.Host.StepUntil(() => bug.Transform.Position.Y > f.Controller.m_CameraHeight, 60));
        long top = bug.Engine.Time.FrameCount;
        // The bug reappears at the top when its 120-frame dive ends, so 120 minus the frames since
        // the shot gives the shot's place in the dive. It must be 1.3 to 1.5 s plus 12 frames of
        // flash, with one frame of slack: 89 to 103. A reappearance 25 frames after the shot, for
        // example, gives 95.
        Assert.InRange(120 - (top - frame), (int)(1.3 * 60) + 12 - 1, (int)(1.5 * 60) + 12 + 1);
        Assert.True(f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyIdleState, 300));
        Assert.Equal(new Vector2(1f, 3f), bug.Transform.LocalPosition);
    }

    /// <summary>
    /// The flash starts 78 to 90 frames into the attack and the bullets follow 12 later, so at the
    /// earliest at frame 90. Frame 60 is before any flash, and frame 88 falls just before the
    /// earliest shot.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(88)]
    public void A_green_bug_killed_before_its_shot_leaves_fires_nothing(int killAtFrame)
    {
        f.Plane.Shield = true;
        var bug = f.Spawn<GreenBug>(EnemyType.GREEN_BUG, new Vector2(1f, 3f));
        UntilAttack(bug);
        f.Host.Step(killAtFrame);
        // At 88 frames the flash may already show: the 0.2 s before the bullets belong to the bug too.
        f.Hit(bug, 1000);

        f.Host.StepSeconds(2);

        Assert.Equal(0, f.LiveCount(f.Pools.BulletNormalBugPooler));
    }

    [Fact]
    public void The_launcher_aims_winds_up_and_charges_out_of_the_screen_and_ramming_does_not_kill_it()
    {
        var bug = f.Spawn<LauncherBug>(EnemyType.LAUNCHER_BUG, new Vector2(-1f, 3f));
        // The aircraft is put straight below the bug, so the charge is bound to ram it.
        f.Plane.Transform.Position = new Vector2(-1f, -6f);
        UntilAttack(bug);
        // The tail marks the start of the charge: still dark after 102 frames and lit after 104.
        f.Host.Step(60 + 42);
        Assert.False(bug.m_EffectTail!.ActiveSelf);
        f.Host.Step(2);
        Assert.True(bug.m_EffectTail.ActiveSelf);

        // Having left the screen, the bug comes back in from above the top, and by then the tail
        // must be off. The aircraft has taken one hit while the bug is still active.
        Assert.True(f.Host.StepUntil(() => bug.Transform.Position.Y > f.Controller.m_CameraHeight, 600));
        Assert.False(bug.m_EffectTail.ActiveSelf);
        Assert.Equal(1, f.Plane.Hits);
        Assert.True(bug.Object.ActiveSelf);
        Assert.True(f.Host.StepUntil(() => bug.GetStateMachine().CurrentState is EnemyIdleState, 600));
        // A small tolerance is used here, unlike the exact comparison for the red and green bugs.
        Assert.True(Vector2.Distance(bug.Transform.LocalPosition, new Vector2(-1f, 3f)) < 1e-4f);
    }

    [Fact]
    public void A_bug_pooled_in_mid_attack_comes_back_without_its_laser_beams_or_flash()
    {
        var laserBug = f.Spawn<LaserLineBug>(EnemyType.LASER_LINE_BUG, new Vector2(0f, 3f));
        UntilAttack(laserBug);
        f.Host.Step(30);
        Assert.True(laserBug.m_Laser!.ActiveSelf);
        var gunBug = f.Spawn<DoubleGunBug>(EnemyType.DOUBLE_GUN_BUG, new Vector2(2f, 3f));
        UntilAttack(gunBug);
        // The beams come on by frame 60, so after 70 frames the bug is pooled with them lit.
        f.Host.Step(70);
        Assert.True(gunBug.m_Attack!.ActiveSelf);
        f.Pools.OffAllObject();
        // The poolers are switched on again after OffAllObject so that the spawns below can draw
        // from them.
        f.Pools.LaserLineBugPooler!.Object.SetActive(true);
        f.Pools.DoubleGunBugPooler!.Object.SetActive(true);

        var again = f.Spawn<LaserLineBug>(EnemyType.LASER_LINE_BUG, new Vector2(0f, 3f));
        var gunAgain = f.Spawn<DoubleGunBug>(EnemyType.DOUBLE_GUN_BUG, new Vector2(2f, 3f));
        f.Host.Step();

        // The same objects must come back, otherwise the checks below would only look at fresh
        // bugs that had nothing to clear.
        Assert.Same(laserBug, again);
        Assert.Same(gunBug, gunAgain);
        Assert.False(again.m_Laser!.ActiveSelf || again.m_EffectAttack!.ActiveSelf);
        Assert.False(gunAgain.m_Attack!.ActiveSelf || gunAgain.m_Warning!.ActiveSelf);
        Assert.IsType<EnemyAppearState>(again.GetStateMachine().CurrentState);
    }

    public static TheoryData<EnemyType, int, bool> SkillShots() => new()
    {
        // The kind whose list opens with the skill, the bullets fired, whether they go along one line at the aircraft.
        { EnemyType.BLUE_BUG, 2, false },
        { EnemyType.DOUBLE_MISSILE_BUG, 2, true },
        { EnemyType.STRIKER_BUG, 6, false },
        { EnemyType.ENERGY_BUG, 5, true },
        { EnemyType.SLOWLY_BUG, 1, true },
        { EnemyType.MEDIC_BUG, 0, false },
    };

    [Theory]
    [MemberData(nameof(SkillShots))]
    public void The_skill_driven_enemy_fires_by_the_skill_of_its_entry_at_once(EnemyType listOf, int count, bool aimed)
    {
        // The object is created inactive and switched on only after SetUpEnemy is filled, because
        // the component takes its setup from that static slot when it starts. m_typeEnemy picks
        // the attack list and Body is set apart from it.
        var o = f.Engine.CreateObject("Unmoved", active: false);
        o.Transform.SetParent(f.Pools.m_TransformBug, worldPositionStays: false);
        var bug = o.AddComponent<EnemyUnmoved>();
        WaveController.SetUpEnemy = new SetUpEnemy(Vector2.Zero, false, false, false, new EnemyInfo
        {
            m_HP = 10,
            m_Speed = 4,
            m_typeEnemy = (int)listOf,
            Body = EnemyType.LITTLE_BUG,
            m_Airline = [new MyVector2(0, 5), new MyVector2(0, 3)],
        }, false);
        o.SetActive(true);
        var pool = f.Pools.bulletEnemyPooler!;

        f.FlyIn(bug);

        // No extra frames are stepped: the bullets must be there as soon as the fly-in ends,
        // without the 12-frame wind-up of the other kinds and without entering the attack state.
        var shots = f.LiveBullets(pool);
        Assert.Equal(count, shots.Count);
        if (aimed) Assert.All(shots, b => Assert.Equal(AimFrom(new Vector2(0f, 3f)), Angle(b)));
        // These fans are not aimed: the blue bug's pair lies 30 degrees to each side of 180, and
        // the striker's six run from 225 to 300 in steps of 15.
        if (listOf == EnemyType.BLUE_BUG) Assert.Equal([150f, 210f], shots.Select(Angle).Order());
        if (listOf == EnemyType.STRIKER_BUG) Assert.Equal([225f, 240f, 255f, 270f, 285f, 300f], shots.Select(Angle).Order());
        Assert.IsNotType<EnemyAttackState>(bug.GetStateMachine().CurrentState);
    }

    [Fact]
    public void The_skill_driven_suicide_run_rises_dives_at_the_aircraft_and_glides_back_to_its_place()
    {
        var o = f.Engine.CreateObject("Unmoved", active: false);
        o.Transform.SetParent(f.Pools.m_TransformBug, worldPositionStays: false);
        var bug = o.AddComponent<EnemyUnmoved>();
        WaveController.SetUpEnemy = new SetUpEnemy(Vector2.Zero, false, false, false, new EnemyInfo
        {
            m_HP = 10,
            m_Speed = 4,
            m_typeEnemy = (int)EnemyType.RED_BUG,
            Body = EnemyType.LITTLE_BUG,
            m_Airline = [new MyVector2(0, 5), new MyVector2(0, 3)],
        }, false);
        o.SetActive(true);
        // Unlike the skill shots above, the suicide run does enter the attack state, so the usual
        // wait works here.
        UntilAttack(bug);
        float highest = float.MinValue, closest = float.MaxValue;

        // The condition also records the extremes while it waits, so the whole run is measured up
        // to the moment the bug is idle.
        Assert.True(f.Host.StepUntil(() =>
        {
            highest = MathF.Max(highest, bug.Transform.Position.Y);
            closest = MathF.Min(closest, Vector2.Distance(bug.Transform.Position, PlaneAt));
            return bug.GetStateMachine().CurrentState is EnemyIdleState;
        }, 600));

        // The run starts at y = 3 and rises about 2 units, to 5, before the dive. It then comes
        // within 3.2 units of the aircraft and ends exactly on its place.
        Assert.InRange(highest, 4.9f, 5.01f);
        Assert.True(closest < 3.2f);
        Assert.Equal(new Vector2(0f, 3f), bug.Transform.LocalPosition);
    }
}
