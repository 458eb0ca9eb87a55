/*
 * Forwards the moving state's steps to the projectile's hooks; Launch enters it, and IsMoving
 * compares the current state with that same instance.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

public sealed class BaseProjectileMovingState : State<BaseProjectile>
{
    public override void Enter(BaseProjectile owner) => owner.OnMovingStateEnter();

    public override void Execute(BaseProjectile owner) => owner.OnMovingStateExecute();

    public override void Exit(BaseProjectile owner) => owner.OnMovingStateExit();
}
