namespace Swarmbreaker.Game.Mission;

/// <summary>Starts the kind's attack; the attack completes the state when it is done.</summary>
public sealed class EnemyAttackState : EnemyState
{
    public override void Enter(Enemy owner) => owner.UpdateAttack();
}
