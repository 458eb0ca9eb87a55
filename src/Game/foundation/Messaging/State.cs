namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// One behaviour of an owner's state machine. A state keeps no reference to its owner (the owner is passed to
/// every call), but each machine has its own state objects.
/// </summary>
public abstract class State<T>
{
    public virtual void Enter(T owner) { }

    public virtual void Execute(T owner) { }

    public virtual void Exit(T owner) { }

    /// <summary>True when the state handled the telegram.</summary>
    public virtual bool OnMessage(T owner, Telegram msg) => false;
}
