using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The endless mode's level, assembled from the campaign's waves: non-boss waves sorted into four groups by the bits
/// of their endless group, and the boss waves. Every fifth wave is a boss wave; the others cycle through the groups.
/// The lists hold the campaign's own wave objects.
/// </summary>
public sealed class EndlessInfoLevel : IInfoLevel
{
    private readonly GameRandom random;

    public EndlessInfoLevel(List<InfoWave> waves)
        : this(waves, Ambient().Random, Ambient().Log)
    {
    }

    public EndlessInfoLevel(List<InfoWave> waves, GameRandom random, Logger log)
    {
        this.random = random;
        foreach (var wave in waves)
        {
            if (wave.m_targetWave == TargetWave.Boss) BossWaves.Add(wave);
            else if (wave.m_targetWave != TargetWave.Meteorite) Waves.Add(wave);
        }
        for (int i = 0; i < WaveGroups.Length; i++)
        {
            var group = new List<InfoWave>();
            foreach (var wave in Waves)
            {
                if ((wave.m_EndlessGroup & (1 << i)) > 0) group.Add(wave);
            }
            WaveGroups[i] = group;
            // An empty group would leave nothing to draw: its waves come from all kept waves instead.
            if (group.Count == 0) log.Error($"No Wave Group {i + 1}; its endless waves are drawn from all {Waves.Count} endless waves.");
        }
        if (BossWaves.Count == 0) log.Error($"No boss waves for endless mode; every fifth wave is drawn from all {Waves.Count} endless waves.");
        if (Waves.Count == 0) log.Error("No endless waves at all; endless mode has nothing to play.");
    }

    /// <summary>The non-boss, non-meteor waves, in campaign order.</summary>
    public List<InfoWave> Waves { get; } = new();

    public List<InfoWave> BossWaves { get; } = new();

    public List<InfoWave>[] WaveGroups { get; } = new List<InfoWave>[4];

    /// <summary>A random wave of the group the index selects: index 4, 9, 14... a boss wave, the others groups 1 to 4.</summary>
    public override InfoWave? GetWave(int index)
    {
        if (index < 0) return null;
        int k = (index + 1) % 5;
        var list = k == 0 ? BossWaves : WaveGroups[k - 1];
        if (list.Count == 0) list = Waves;
        return list.Count == 0 ? null : list[random.Range(0, list.Count)];
    }

    public override int TotalWaves() => -1;

    private static GameEngine Ambient() => GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
}
