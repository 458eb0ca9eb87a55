using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A component kept in a component pool (a bug body, a bug weapon). It is free exactly when its own switch is off;
/// <see cref="Return"/> switches it off and hands it back to its pool.
/// </summary>
public abstract class BasePoolItem : Component, IPoolItem
{
    private bool _register;

    /// <summary>The pool that owns the item; null until a pool rents it.</summary>
    public IPool? Pool { get; private set; }

    public virtual void CheckRegister()
    {
        if (_register) return;
        _register = true;
        Register();
    }

    public virtual void Register()
    {
    }

    public virtual void SetPoolOwner(IPool pool) => Pool = pool;

    public virtual void Return()
    {
        Despawn();
        Pool?.Return(this);
    }

    public virtual void ResetItem()
    {
    }

    public virtual void Spawn() => Object.SetActive(true);

    public virtual void Despawn() => Object.SetActive(false);

    public bool IsUnused() => !Object.ActiveSelf;

    protected override void Awake() => CheckRegister();
}
