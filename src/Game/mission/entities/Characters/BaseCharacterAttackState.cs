/*
 * Forwards each state step to the owner's attack hooks together with a stage fixed at
 * construction, so moving to another stage means changing to a new state object.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A character fighting in one attack stage; the stage is handed to every hook.</summary>
public sealed class BaseCharacterAttackState : State<BaseCharacter>
{
    /// <summary>
    /// Stage stays 0 here, the first weapon group of a monster's body.
    /// </summary>
    public BaseCharacterAttackState()
    {
    }

    public BaseCharacterAttackState(int stage) => Stage = stage;

    public int Stage { get; }

    public override void Enter(BaseCharacter owner) => owner.OnCharacterAttackEnter(Stage);

    public override void Execute(BaseCharacter owner) => owner.OnCharacterAttackExecute(Stage);

    public override void Exit(BaseCharacter owner) => owner.OnCharacterAttackExit(Stage);

    public override bool OnMessage(BaseCharacter owner, Telegram msg) => owner.OnCharacterAttackOnMessage(msg, Stage);
}
