/*
 * Forwards each state step to the owner's moving hooks and holds no position or speed, so the
 * movement itself has to come from the character's overrides.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A character on the move.</summary>
public sealed class BaseCharacterMovingState : State<BaseCharacter>
{
    public override void Enter(BaseCharacter owner) => owner.OnCharacterMovingEnter();

    public override void Execute(BaseCharacter owner) => owner.OnCharacterMovingExecute();

    public override void Exit(BaseCharacter owner) => owner.OnCharacterMovingExit();

    public override bool OnMessage(BaseCharacter owner, Telegram msg) => owner.OnCharacterMovingOnMessage(msg);
}
