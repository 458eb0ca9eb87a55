using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Mission.Player;

/// <summary>
/// Counts shots taken from pools frame by frame: an object fired this frame is active and was not, or (reused in the
/// same frame it was switched off) stands lower than it did, as bullets only fly upwards.
/// </summary>
internal sealed class ShotCounter
{
    private readonly ObjectPooler?[] pools;
    private readonly Dictionary<Swarmbreaker.Engine.SceneObject, float?> last = new();

    public ShotCounter(params ObjectPooler?[] pools)
    {
        this.pools = pools;
        Sample();
    }

    public int Shots { get; private set; }

    /// <summary>Looks at the pools now; call once after every frame.</summary>
    public int Sample()
    {
        int fresh = 0;
        foreach (var pool in pools)
        {
            if (pool is null) continue;
            foreach (var o in pool.PooledObjects)
            {
                float? y = o.ActiveInHierarchy ? o.Transform.Position.Y : null;
                if (y is { } now && (!last.TryGetValue(o, out var before) || before is null || now < before)) fresh++;
                last[o] = y;
            }
        }
        Shots += fresh;
        return fresh;
    }

    /// <summary>Steps frame by frame, sampling after each; the shots counted meanwhile.</summary>
    public int Over(PlayerRig rig, int frames)
    {
        int start = Shots;
        for (int i = 0; i < frames; i++)
        {
            rig.Host.Step();
            Sample();
        }
        return Shots - start;
    }
}
