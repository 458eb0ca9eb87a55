using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>One timed entry of a wave enemy's state list: the state object, its time in seconds and its skill.</summary>
public sealed class EnemyStateInfo
{
    public State<Enemy> m_State;
    public float m_Time;
    public EnemySkillType m_Skill;

    public EnemyStateInfo(State<Enemy> state, float time, EnemySkillType skill)
    {
        m_State = state;
        m_Time = time;
        m_Skill = skill;
    }
}
