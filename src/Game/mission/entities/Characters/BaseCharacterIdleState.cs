/*
 * Forwards each state step to the owner's idle hooks. InitStateMachine installs it as the first
 * state, and a monster's enter hook idles the weapons of its body.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A character waiting; its weapons are idle.</summary>
public sealed class BaseCharacterIdleState : State<BaseCharacter>
{
    public override void Enter(BaseCharacter owner) => owner.OnCharacterIdleEnter();

    public override void Execute(BaseCharacter owner) => owner.OnCharacterIdleExecute();

    public override void Exit(BaseCharacter owner) => owner.OnCharacterIdleExit();

    public override bool OnMessage(BaseCharacter owner, Telegram msg) => owner.OnCharacterIdleOnMessage(msg);
}
