namespace Swarmbreaker.Game.Mission;

/// <summary>A wave enemy's list of timed states with a cursor; a looping list starts over after its last entry.</summary>
public sealed class EnemyStateSequency
{
    public List<EnemyStateInfo>? m_StateInfos;
    public bool m_Loop;
    public int m_CurrentState;

    public EnemyStateSequency() => m_StateInfos = new List<EnemyStateInfo>();

    public EnemyStateSequency(List<EnemyStateInfo>? stateInfos, bool loop)
    {
        m_StateInfos = stateInfos;
        m_Loop = loop;
        m_CurrentState = 0;
    }

    public void NextState()
    {
        m_CurrentState++;
        if (m_Loop && m_StateInfos is not null && m_CurrentState >= m_StateInfos.Count) m_CurrentState = 0;
    }

    /// <summary>The entry at the cursor; null without a list or past its end.</summary>
    public EnemyStateInfo? GetCurrentState()
    {
        if (m_StateInfos is null || m_CurrentState < 0 || m_CurrentState >= m_StateInfos.Count) return null;
        return m_StateInfos[m_CurrentState];
    }
}
