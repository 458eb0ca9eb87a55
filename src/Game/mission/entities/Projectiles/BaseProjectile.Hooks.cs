/*
 * Gives the idle and moving states empty default behaviour, which the two state objects reach by
 * forwarding their enter, execute and exit steps here.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The state hooks; each kind overrides what it needs.
public abstract partial class BaseProjectile
{
    public virtual void OnIdleStateEnter()
    {
    }

    public virtual void OnIdleStateExecute()
    {
    }

    public virtual void OnIdleStateExit()
    {
    }

    public virtual bool OnIdleStateOnMessage(Telegram msg) => false;

    /// <summary>
    /// Runs within Launch(owner), so anything an overriding launch sets after that call comes later
    /// than this hook.
    /// </summary>
    public virtual void OnMovingStateEnter()
    {
    }

    public virtual void OnMovingStateExecute()
    {
    }

    public virtual void OnMovingStateExit()
    {
    }

    public virtual bool OnMovingStateMessage(Telegram msg) => false;
}
