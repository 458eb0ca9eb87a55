using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A state of a wave enemy's list: it takes the hits that reach it while it is current.</summary>
public abstract class EnemyState : State<Enemy>
{
    public override bool OnMessage(Enemy owner, Telegram msg)
    {
        if (msg.Msg != MessageTypes.TakeDame) return false;
        owner.TakeDamage(msg.Damage);
        return true;
    }
}
