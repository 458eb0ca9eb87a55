/*
 * Forwards each state step to the owner's armour hooks and keeps no data of its own, so what the
 * armour does is decided by the character's overrides.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A character behind its armour.</summary>
public sealed class BaseCharacterAmorState : State<BaseCharacter>
{
    public override void Enter(BaseCharacter owner) => owner.OnCharacterArmorEnter();

    public override void Execute(BaseCharacter owner) => owner.OnCharacterArmorExecute();

    public override void Exit(BaseCharacter owner) => owner.OnCharacterArmorExit();

    public override bool OnMessage(BaseCharacter owner, Telegram msg) => owner.OnCharacterArmorOnMessage(msg);
}
