using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>Runs beside every state of a wave enemy; it takes only the registry's reset.</summary>
public sealed class EnemyGlobalState : State<Enemy>
{
    public override bool OnMessage(Enemy owner, Telegram msg)
    {
        if (msg.Msg != MessageTypes.Msg_Reset) return false;
        owner.Reset();
        return true;
    }
}
