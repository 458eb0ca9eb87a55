using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The state hooks: only entering and leaving the firing state do something.
public abstract partial class BaseWeapon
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

    /// <summary>Starts the firing routine; a weapon whose object is not in the scene stays quiet.</summary>
    public virtual void OnFiringStateEnter()
    {
        StopRoutine(RoutineAttack);
        RoutineAttack = Object.ActiveInHierarchy ? StartRoutine(IEnumeator_Attack()) : null;
    }

    public virtual void OnFiringStateExecute()
    {
    }

    /// <summary>Stops the firing routine; shots already waiting still leave.</summary>
    public virtual void OnFiringStateExit()
    {
        StopRoutine(RoutineAttack);
        RoutineAttack = null;
    }

    public virtual bool OnFiringStateOnMessage(Telegram msg) => false;

    public virtual void OnGlobalStateEnter()
    {
    }

    public virtual void OnGlobalStateExecute()
    {
    }

    public virtual void OnGlobalStateExit()
    {
    }

    public virtual bool OnGlobalStateOnMessage(Telegram msg) => false;
}
