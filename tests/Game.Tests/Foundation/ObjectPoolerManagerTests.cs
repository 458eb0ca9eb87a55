/*
 * Checks the manager that builds the game's named object pools, rents enemies from them, sways the
 * container that holds the bugs, and switches everything off in a clean-up. NewManager adds the
 * component with its template and wave source set in a callback, and the pools exist as soon as
 * that call returns. Tests then advance frames through Host, because the sway and the pools' own
 * start-up switch-off both run on delays. Small private classes stand in for the manager's
 * collaborators: one supplies the wave's movement type and one records the clean-up calls.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class ObjectPoolerManagerTests : FoundationTest
{
    private sealed class WaveBug : Component
    {
    }

    private sealed class CurrentWave : IWaveMoveSource
    {
        public TypeMoveWave CurrentTypeMoveWave { get; set; }
    }

    /// <summary>
    /// Plays all three clean-up collaborators with one shared list, so the order between them can
    /// be compared, not just that they were called.
    /// </summary>
    private sealed class Journal : IBossWarningOwner, IHudEffects, IEntityPoolOwner
    {
        public List<string> Calls { get; } = new();

        public bool HudThrows { get; set; }

        public void StopWarningBoss() => Calls.Add("warning");

        public void ResetEffect()
        {
            // Recorded before the throw, so a step that fails still shows up in the order.
            Calls.Add("hud");
            if (HudThrows) throw new InvalidOperationException("hud broke");
        }

        public void ReturnAll() => Calls.Add("entities");
    }

    /// <summary>
    /// xUnit makes a new test class instance for each case, so a type set here does not reach
    /// another test.
    /// </summary>
    private readonly CurrentWave wave = new();

    /// <summary>
    /// Settings go in through the callback because the pools are built while the component is being
    /// added; anything set on the returned manager would come too late for that.
    /// </summary>
    private ObjectPoolerManager NewManager(Action<ObjectPoolerManager>? configure = null) =>
        Engine.CreateObject("PoolManager").AddComponent<ObjectPoolerManager>(m =>
        {
            m.LittleBug = new Prefab("LittleBug", o => o.AddComponent<WaveBug>());
            m.WaveSource = wave;
            configure?.Invoke(m);
        });

    /// <summary>
    /// The smallest distance between the point and any recorded position, which leaves the exact
    /// frame of a turn open. The track must not be empty, since Min throws on an empty list.
    /// </summary>
    private static float NearestApproach(List<Vector2> track, Vector2 point) => track.Min(p => Vector2.Distance(p, point));

    [Fact]
    public void Builds_every_named_pool_with_its_object_name_size_and_place()
    {
        var m = NewManager();

        Assert.Same(m, ObjectPoolerManager.Instance);
        Assert.Equal(95, m.m_ListObjectPooler.Count);
        Assert.Same(m.Transform, m.m_TransformBug!.Parent);
        Assert.Equal(Vector2.Zero, m.m_TransformBug.Position);

        // Parents differ by use: the bug pool and the protection effect hang under the swaying
        // container and move with it, while the aircraft's bullet pool sits directly under the
        // manager.
        Assert.Equal(("AmorBugPooler", 20, m.m_TransformBug), (m.ArmorBugPooler!.Object.Name, m.ArmorBugPooler.PooledObjects.Count, m.ArmorBugPooler.Transform.Parent));
        Assert.Equal(("bulletFirstPlanePooler", 50, m.Transform), (m.bulletNormalAircraft1Pooler!.Object.Name, m.bulletNormalAircraft1Pooler.PoolLength, m.bulletNormalAircraft1Pooler.Transform.Parent));
        Assert.Equal(("LighEffectProtectionPooler", m.m_TransformBug), (m.LighEffectProtectionPooler!.Object.Name, m.LighEffectProtectionPooler.Transform.Parent));
        Assert.Equal(1, m.firstPlanePooler!.PoolLength);
        // Two pools share a scene-object name and stay two pools.
        Assert.Equal(2, m.m_ListObjectPooler.Count(p => p.Object.Name == "BulletBomberPooler"));
        Assert.NotSame(m.BulletBomberShooterPooler, m.BulletBomberBugPooler);
        Assert.IsType<WaveBug>(m.LittleBugPooler!.PooledObjects[0].GetComponent<WaveBug>(), exactMatch: true);
    }

    [Fact]
    public void A_manager_switched_off_builds_its_pools_when_first_switched_on_and_a_first_instance_is_kept()
    {
        var first = Engine.CreateObject("Pools", active: false).AddComponent<ObjectPoolerManager>();
        Assert.Null(ObjectPoolerManager.Instance);
        Assert.Empty(first.m_ListObjectPooler);

        first.Object.SetActive(true);
        var second = NewManager();

        Assert.Same(first, ObjectPoolerManager.Instance);
        Assert.Equal(95, first.m_ListObjectPooler.Count);
        // Only the manager that became Instance gets a bug container; a later one still builds
        // pools but hangs them directly under itself.
        Assert.Null(second.Bug);
        Assert.Same(second.Transform, second.LittleBugPooler!.Transform.Parent);
    }

    [Fact]
    public void A_pooler_set_on_the_manager_is_used_as_it_is_and_left_alone_by_the_clean_up()
    {
        var own = Engine.CreateObject("MyMeteors").AddComponent<ObjectPooler>();
        // Filled by hand and not initialized, so its object has no start-up timer that could
        // switch it off and blur the check after the clean-up.
        own.PooledObjects.Add(Engine.CreateObject("meteor"));
        var m = NewManager(x => x.MeteoBluePooler = own);

        m.OffAllObject();

        Assert.Same(own, m.MeteoBluePooler);
        // The clean-up switches off the pools in this list, so staying out of it is what protects
        // a pooler supplied from outside.
        Assert.DoesNotContain(own, m.m_ListObjectPooler);
        Assert.True(own.PooledObjects[0].ActiveSelf);
        Assert.True(own.Object.ActiveSelf);
    }

    [Fact]
    public void Rent_enemy_gives_a_switched_on_bug_under_the_container()
    {
        var m = NewManager();
        // By 2.5 s the pool's first objects have been switched off and the idle pooler has hidden
        // itself, so the rent must show the pooler again for the bug to be active in the
        // hierarchy.
        Host.StepSeconds(2.5);

        var bug = m.RentEnemy<WaveBug>(EnemyType.LITTLE_BUG);

        Assert.NotNull(bug);
        Assert.True(bug.Object.ActiveInHierarchy);
        Assert.True(bug.Transform.IsChildOf(m.m_TransformBug!));
    }

    /// <summary>
    /// 0 and 25 are named enum values without a pool; 99 and -3 are not defined at all, so the log
    /// line carries the bare number for them.
    /// </summary>
    [Theory]
    [InlineData(0, "enemy kind 0 (UNDEFINED)")]
    [InlineData(25, "enemy kind 25 (EYE_BLUE)")]
    [InlineData(99, "enemy kind 99 has")]
    [InlineData(-3, "enemy kind -3 has")]
    public void Kinds_without_a_pool_are_refused_with_a_log_line_naming_the_value(int kind, string logged)
    {
        var m = NewManager();

        Assert.Null(m.RentEnemy<WaveBug>((EnemyType)kind));
        Assert.True(Host.Log.Contains(logged, LogType.Warning));
    }

    [Fact]
    public void Vertical_sway_goes_up_then_down_and_back_every_four_seconds_until_reset()
    {
        var m = NewManager();
        var bug = m.m_TransformBug!;
        wave.CurrentTypeMoveWave = TypeMoveWave.VERTICAL;
        m.MoveBug(1f);
        // Just short of the 1 s delay given to MoveBug. About six frames of waiting remain when
        // the track starts, so a sway time of s seconds falls near index 60 * s + 6.
        Host.StepSeconds(0.9);
        Assert.Equal(Vector2.Zero, bug.Position);

        var track = new List<Vector2>();
        for (int i = 0; i < 60 * 9; i++)
        {
            Host.Step();
            track.Add(bug.Position);
        }

        Assert.True(NearestApproach(track.GetRange(0, 120), new Vector2(0, 1)) < 0.03f);
        Assert.True(NearestApproach(track.GetRange(120, 120), new Vector2(0, -1)) < 0.03f);
        Assert.All(track, p => Assert.Equal(0f, p.X));
        // The 20-frame windows around 4, 8 and 5 seconds take in that shift of about six frames.
        // Home at 4 and 8 and up again at 5 together show that the motion repeats every four
        // seconds.
        Assert.True(NearestApproach(track.GetRange(4 * 60 - 10, 20), Vector2.Zero) < 0.03f);
        Assert.True(NearestApproach(track.GetRange(8 * 60 - 10, 20), Vector2.Zero) < 0.03f);
        Assert.True(NearestApproach(track.GetRange(5 * 60 - 10, 20), new Vector2(0, 1)) < 0.03f);

        m.ResetBug();
        Assert.Equal(Vector2.Zero, bug.Position);
        Host.StepSeconds(2);
        Assert.Equal(Vector2.Zero, bug.Position);
    }

    [Theory]
    [InlineData(TypeMoveWave.HORIZONTAL, true)]
    [InlineData(TypeMoveWave.NONE, false)]
    [InlineData(TypeMoveWave.FREE, false)]
    public void Only_horizontal_and_vertical_waves_sway_the_container(TypeMoveWave type, bool moves)
    {
        var m = NewManager();
        // Set after the manager was built, so the manager has to ask its source for the type when
        // the sway is requested, not keep an earlier answer.
        wave.CurrentTypeMoveWave = type;
        m.MoveBug(0.5f);
        var track = new List<Vector2>();
        for (int i = 0; i < 150; i++)
        {
            Host.Step();
            track.Add(m.m_TransformBug!.Position);
        }

        Assert.Equal(moves, NearestApproach(track, new Vector2(0.3f, 0)) < 0.03f);
        if (!moves) Assert.All(track, p => Assert.Equal(Vector2.Zero, p));
    }

    [Fact]
    public void Resetting_the_container_cancels_its_pending_sway_but_no_other_delayed_call()
    {
        var m = NewManager();
        // An unrelated delayed call, due at 1.5 s. It must still fire after ResetBug at 0.5 s,
        // which fails if the reset cancels pending calls across the board.
        var effect = Engine.CreateObject("Explosion").AddComponent<OffGameObject>(o => o.m_Time = 1.5f);
        wave.CurrentTypeMoveWave = TypeMoveWave.VERTICAL;
        m.MoveBug(1f);
        Host.StepSeconds(0.5);

        m.ResetBug();
        Host.StepSeconds(3);

        Assert.Equal(Vector2.Zero, m.m_TransformBug!.Position);
        Assert.False(effect.Object.ActiveSelf);
    }

    [Fact]
    public void Clean_up_runs_its_steps_in_order_then_switches_every_pool_off_even_when_a_step_fails()
    {
        var journal = new Journal { HudThrows = true };
        var m = NewManager(x =>
        {
            x.WaveSpawner = journal;
            x.InGameHud = journal;
            x.EntityPools = journal;
        });
        // Late enough for the first objects to be free for renting, yet before the idle pooler
        // hides itself at two seconds.
        Host.StepSeconds(1.5);
        var bug = m.RentEnemy<WaveBug>(EnemyType.LITTLE_BUG)!;

        m.OffAllObject();

        // "entities" after the throwing "hud" shows that a failure is caught per step; the
        // exception ends up in the log instead of reaching the caller.
        Assert.Equal(new[] { "warning", "hud", "entities" }, journal.Calls);
        Assert.False(bug.Object.ActiveSelf);
        Assert.All(m.m_ListObjectPooler, p => Assert.False(p.Object.ActiveSelf));
        Assert.True(Host.Log.Contains("hud broke", LogType.Error));
    }
}
