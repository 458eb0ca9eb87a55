/*
 * Forwards the idle state's steps to the projectile's hooks; it holds no data, so one instance
 * serves every shot of its projectile.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

public sealed class BaseProjectileIdleState : State<BaseProjectile>
{
    public override void Enter(BaseProjectile owner) => owner.OnIdleStateEnter();

    public override void Execute(BaseProjectile owner) => owner.OnIdleStateExecute();

    public override void Exit(BaseProjectile owner) => owner.OnIdleStateExit();
}
