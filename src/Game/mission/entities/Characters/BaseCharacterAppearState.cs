/*
 * Forwards each state step to the owner's appear hooks. Nothing here ends the state: BaseMonster
 * leaves it for attack stage 0 when its OnStateComplete is called.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A character flying in.</summary>
public sealed class BaseCharacterAppearState : State<BaseCharacter>
{
    public override void Enter(BaseCharacter owner) => owner.OnCharacterAppearEnter();

    public override void Execute(BaseCharacter owner) => owner.OnCharacterAppearExecute();

    public override void Exit(BaseCharacter owner) => owner.OnCharacterAppearExit();

    public override bool OnMessage(BaseCharacter owner, Telegram msg) => owner.OnCharacterAppearOnMessage(msg);
}
