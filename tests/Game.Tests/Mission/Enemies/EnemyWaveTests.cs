/*
 * Sends a wave of three bugs through an EnemyFixture from spawn to completion, checking spawn
 * order, landing places and the death count. The static GameController.Testing flag is raised in
 * the constructor, after the fixture field is built, and lowered in Dispose so that it does not
 * leak into other tests.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

public sealed class EnemyWaveTests : IDisposable
{
    private readonly EnemyFixture f = new();

    public EnemyWaveTests() => GameController.Testing = true;

    public void Dispose()
    {
        GameController.Testing = false;
        f.Dispose();
    }

    [Fact]
    public void A_wave_of_shipped_bugs_spawns_from_the_pools_and_completes_when_each_has_reported_its_death_once()
    {
        var wave = new InfoWave { m_targetWave = TargetWave.Enemy };
        foreach (var (id, x) in new[] { (100, -2.0), (200, 0.0), (400, 2.0) })
        {
            wave.m_BugsInWave.Add(new BugInWave { BugId = id, SpawnPosition = new MyVector2(x, 4), TimeDelay = 0.5f });
        }
        f.Controller.m_InfoWave = wave;
        f.Waves.StartWave(wave, 0f, 0f, 0f);
        Assert.True(f.Host.StepUntil(() => f.Waves.TotalEnemySpawnInMission == 3, 120));
        var enemies = f.Waves.Enemies.Cast<Enemy>().ToList();
        Assert.Equal([EnemyType.LITTLE_BUG, EnemyType.YELLOW_BUG, EnemyType.BLUE_BUG], enemies.Select(e => e.m_EnemyType));
        Assert.All(enemies, e => f.FlyIn(e));
        // Each lands exactly on its place, whatever frame its flight ends in.
        Assert.Equal([new Vector2(-2f, 4f), new Vector2(0f, 4f), new Vector2(2f, 4f)], enemies.Select(e => e.Transform.Position));

        // The same bug is hit twice; the total of 3 deaths below shows that the second hit is not
        // counted.
        f.Hit(enemies[0], 1000);
        f.Hit(enemies[0], 1000);
        Assert.False(f.Waves.IsWaveCompleted);
        // Kills the two bugs still alive, so the wave can complete after the next frame.
        f.Controller.BombDestroyAll();
        f.Host.Step();

        Assert.Equal(3, f.Waves.TotalEnemyDieInMission);
        Assert.True(f.Waves.IsWaveCompleted);
        Assert.Empty(f.Waves.Enemies);
    }
}
