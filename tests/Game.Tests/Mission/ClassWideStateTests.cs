/*
 * Guards the static state that the game classes share, such as the current mission, the loaded
 * data and the entity registry. One test dirties these values and checks that a new host resets
 * them, another that a disposed game can be garbage collected, and the last that games on parallel
 * threads do not see each other's state. The order matters in the first two: the old game is
 * disposed before the next host is created, and the checks come after that.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Tests.Foundation;
using static Swarmbreaker.Game.Tests.Mission.MissionFixture;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class ClassWideStateTests : MissionTest
{
    [Fact]
    public void A_new_engine_starts_with_the_class_wide_values_at_their_start_whatever_the_last_one_left()
    {
        // Each value set here differs from its start value, so a reset that misses one shows up
        // below. The first host loads the shipped assets because DrovicData must really be loaded
        // before its reset means anything.
        using (var first = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets))
        {
            DrovicData.Load(first.Engine);
            GameController.m_CurrentMission = 7;
            GameController.Testing = true;
            GameController.CurrentSupport = SupportWeapon.sp2;
            Meteo.direction = DirectionMeteo.LEFT;
            BulletCanonSupport.damage = 9;
            WaveController.OnWaveStart.Add(() => { });
            first.Engine.CreateObject("probe").AddComponent<ProbeEntity>();
            first.Step();
            Assert.True(DrovicData.IsLoaded);
            Assert.NotEmpty(EntityManager.Instance.GetAllEntity());
        }

        using var second = TestHosts.Create();
        Assert.Equal((1, 1, false, SupportWeapon.NONE), (GameController.m_CurrentMission, GameController.m_CurrentWave, GameController.Testing, GameController.CurrentSupport));
        Assert.Equal((DirectionMeteo.STRAIGHT, 0), (Meteo.direction, BulletCanonSupport.damage));
        Assert.Equal(0, WaveController.OnWaveStart.Count);
        Assert.False(DrovicData.IsLoaded);
        Assert.Empty(EntityManager.Instance.GetAllEntity());
        Assert.Null(GameController.instance);
        Assert.Null(WaveController.SetUpEnemy);
    }

    [Fact]
    public void A_finished_game_whose_enemies_were_hit_is_not_kept_by_the_next_one_on_the_thread()
    {
        var finished = PlayAndDispose();
        using var next = TestHosts.Create();
        // The first collection finds the dead objects, the wait lets their finalizers run, and the
        // second collection frees what those finalizers still held. Without this an object
        // awaiting finalization could look like a leak.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The whole scene of a finished game, a few megabytes, would stay with a class-wide reference to it.
        Assert.False(finished.Engine.IsAlive, "the finished engine is still reachable");
        Assert.False(finished.Controller.IsAlive, "the finished mission controller is still reachable");
    }

    /// <summary>
    /// Not inlined, so that the fixture and the bug live in a stack frame that is gone before the
    /// collection; a local kept alive in the caller would make the test fail without a leak. Only
    /// weak references leave the method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference Engine, WeakReference Controller) PlayAndDispose()
    {
        using var f = new Enemies.EnemyFixture();
        var bug = f.Spawn<LittleBug>(EnemyType.LITTLE_BUG, new System.Numerics.Vector2(0f, 3f), hp: 50);
        f.FlyIn(bug);
        Enemies.EnemyFixtureBoosters.Hit(f, bug, 1);
        f.Host.Step();
        return (new WeakReference(f.Engine), new WeakReference(f.Controller));
    }

    /// <summary>
    /// Game n has n + 2 waves of one bug and clears n + 1 of them, so it must end at wave n + 2
    /// with one live enemy: game 0 at wave 2, game 3 at wave 5. The differing numbers reveal any
    /// state shared between threads.
    /// </summary>
    [Fact]
    public void Missions_played_on_several_threads_at_once_each_keep_their_own_controller_wave_and_registry()
    {
        const int Games = 4;
        var outcomes = new string[Games];
        var threads = new Thread[Games];
        using var together = new Barrier(Games);
        for (int i = 0; i < Games; i++)
        {
            // The closure needs its own copy, since the loop variable is shared by the lambdas and
            // changes while the threads run.
            int n = i;
            threads[i] = new Thread(() =>
            {
                var waves = new InfoWave[n + 2];
                for (int w = 0; w < waves.Length; w++) waves[w] = EnemyWave(WaveBug);
                using var f = new MissionFixture(Missions(Level(waves)));
                // The barrier holds each thread until the four fixtures exist, so the missions
                // really overlap.
                together.SignalAndWait();
                f.Start();
                for (int kill = 0; kill <= n; kill++)
                {
                    f.KillAll();
                    f.Host.StepUntil(() => f.Controller.GameSystemState == GameSystemState.BugAppearComplete, 400);
                    f.Host.Step();
                }
                bool own = ReferenceEquals(GameController.instance, f.Controller);
                outcomes[n] = $"{own} wave {GameController.m_CurrentWave} enemies {f.LiveEnemies().Count}";
            });
            threads[i].Start();
        }
        // The joins come before the read, so each thread has written its own slot by then.
        foreach (var t in threads) t.Join();
        Assert.Equal(Enumerable.Range(0, Games).Select(n => $"True wave {n + 2} enemies 1"), outcomes);
    }
}
