/*
 * Passes the state machine's global-state calls to the weapon's global hooks, which do nothing in
 * BaseWeapon, so a weapon must override them to act.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

public sealed class BaseWeaponGlobalState : State<BaseWeapon>
{
    public override void Enter(BaseWeapon owner) => owner.OnGlobalStateEnter();

    public override void Execute(BaseWeapon owner) => owner.OnGlobalStateExecute();

    public override void Exit(BaseWeapon owner) => owner.OnGlobalStateExit();

    public override bool OnMessage(BaseWeapon owner, Telegram msg) => owner.OnGlobalStateOnMessage(msg);
}
