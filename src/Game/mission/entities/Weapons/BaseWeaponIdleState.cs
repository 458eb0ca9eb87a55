/*
 * Passes the state machine's calls to the weapon's idle hooks, empty in BaseWeapon: firing ends
 * through the firing state's exit, not through entering idle.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

public sealed class BaseWeaponIdleState : State<BaseWeapon>
{
    public override void Enter(BaseWeapon owner) => owner.OnIdleStateEnter();

    public override void Execute(BaseWeapon owner) => owner.OnIdleStateExecute();

    public override void Exit(BaseWeapon owner) => owner.OnIdleStateExit();

    public override bool OnMessage(BaseWeapon owner, Telegram msg) => owner.OnIdleStateOnMessage(msg);
}
