namespace Swarmbreaker.Game.Foundation;

/// <summary>One wave: what it is, how its block moves, how strong its bugs are, and what it places where and when.</summary>
public sealed class InfoWave
{
    public TargetWave m_targetWave;
    public TypeMoveWave m_TypeMoveWave;
    public int m_IncreaseStatic;
    public int m_TrickStatic;
    public float m_TimeDelayMoveWave;
    public int m_WaveDifficulty;
    public int m_EndlessGroup;
    public float m_DifficultyReset = 1f;
    public float m_DifficultyIncrement = 0.1f;
    public List<InfoAction> m_Actions = new();
    public List<EnemyInWave> m_EnemyInWaves = new();
    public List<BugInWave> m_BugsInWave = new();
    public List<AppearWarning> m_AppearWarings = new();

    /// <summary>A copy for the editor: the play members and element copies of the three lists; the rest fresh.</summary>
    public InfoWave Clone()
    {
        var copy = new InfoWave
        {
            m_targetWave = m_targetWave,
            m_TypeMoveWave = m_TypeMoveWave,
            m_IncreaseStatic = m_IncreaseStatic,
            m_TrickStatic = m_TrickStatic,
            m_TimeDelayMoveWave = m_TimeDelayMoveWave,
        };
        foreach (var a in m_Actions) copy.m_Actions.Add(a.Clone());
        foreach (var b in m_BugsInWave) copy.m_BugsInWave.Add(b.Clone());
        foreach (var w in m_AppearWarings) copy.m_AppearWarings.Add(w.Clone());
        return copy;
    }

    /// <summary>A rough strength figure the editor shows.</summary>
    public int TotalHealth()
    {
        switch (m_targetWave)
        {
            case TargetWave.Meteorite:
                return m_IncreaseStatic * 300000;
            case TargetWave.Enemy:
                int sum = 0;
                foreach (var bug in m_BugsInWave)
                {
                    if (DrovicData.BugInfos.TryGetValue(bug.BugId, out var info)) sum += info.Hp;
                }
                return sum;
            case TargetWave.Boss:
                return 100;
            default:
                return 0;
        }
    }

    internal void Normalize()
    {
        m_Actions ??= new();
        m_EnemyInWaves ??= new();
        m_BugsInWave ??= new();
        m_AppearWarings ??= new();
        m_Actions.RemoveAll(static a => a is null);
        m_EnemyInWaves.RemoveAll(static e => e is null);
        m_BugsInWave.RemoveAll(static b => b is null);
        m_AppearWarings.RemoveAll(static w => w is null);
    }
}
