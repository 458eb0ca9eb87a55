namespace Swarmbreaker.Game.Mission;

/// <summary>Wears the armour until health falls below 65 % of its start; once broken, later passes complete at once.</summary>
public sealed class EnemyAmorState : EnemyState
{
    public bool m_Done;

    public override void Enter(Enemy owner)
    {
        owner.TurnUpright();
        if (m_Done) owner.OnStateComplete(false);
    }

    public override void Execute(Enemy owner)
    {
        if (m_Done || owner.m_Hp >= Enemy.ArmorBreakShare * owner.m_HpStart) return;
        m_Done = true;
        owner.m_Armor?.SetActive(false);
        owner.OnStateComplete(false);
    }
}
