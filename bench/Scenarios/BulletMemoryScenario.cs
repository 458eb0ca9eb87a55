using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Bench;

/// <summary>
/// Heap bytes per pooled player bullet: the game scene up with the aircraft flying, then 1,000 bullets taken from the
/// first aircraft's pool and switched on, with the live heap measured before and after (each figure after a full
/// collection). Counts every part of a bullet (object, transform, renderer, collider, body, bullet, pool slot) and its
/// share of the registries it joins.
/// </summary>
public sealed class BulletMemoryScenario : IScenario
{
    private const int Bullets = 1000;

    public string Name => "bullet-memory";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = MissionScenario.NewHost(seed: new EngineOptions().Seed);
        MissionScenario.StartGameScene(host.Engine);
        var pool = ObjectPoolerManager.Instance!.bulletNormalAircraft1Pooler!;
        // Grow the pool once first, so the list's own growth and the first-use code are not counted.
        var warm = new List<SceneObject>(Bullets);
        for (int i = 0; i < Bullets; i++) warm.Add(Take(pool));
        int before = pool.PooledObjects.Count;
        long start = GC.GetTotalMemory(true);
        for (int i = 0; i < Bullets; i++) Take(pool);
        long end = GC.GetTotalMemory(true);
        int made = pool.PooledObjects.Count - before;
        GC.KeepAlive(warm);
        DrovicData.Unload();
        return
        [
            new("bullets_made", made),
            new("bytes_per_bullet", Math.Round((end - start) / (double)Math.Max(1, made), 1)),
        ];
    }

    private static SceneObject Take(ObjectPooler pool)
    {
        var o = pool.GetPooledObject();
        o.Name = "0";
        o.SetActive(true);
        return o;
    }
}
