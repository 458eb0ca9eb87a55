using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The state beside every other for a character's whole life: it takes the telegrams the others leave.</summary>
public sealed class BaseCharacterGlobalState : State<BaseCharacter>
{
    public override bool OnMessage(BaseCharacter owner, Telegram msg) => owner.OnCharacterGlobalStateOnMessage(msg);
}
