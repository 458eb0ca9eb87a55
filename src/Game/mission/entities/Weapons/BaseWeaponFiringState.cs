/*
 * Passes the state machine's calls to the weapon's firing hooks; in BaseWeapon, entering starts
 * the attack routine afresh and leaving stops it.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

public sealed class BaseWeaponFiringState : State<BaseWeapon>
{
    public override void Enter(BaseWeapon owner) => owner.OnFiringStateEnter();

    public override void Execute(BaseWeapon owner) => owner.OnFiringStateExecute();

    public override void Exit(BaseWeapon owner) => owner.OnFiringStateExit();

    public override bool OnMessage(BaseWeapon owner, Telegram msg) => owner.OnFiringStateOnMessage(msg);
}
