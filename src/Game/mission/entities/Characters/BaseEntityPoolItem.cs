using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// An entity that lives in an entity pool: it registers once (id, registry entry, object named with the id), is
/// spawned and despawned, hands itself back to its pool and can carry a data model.
/// </summary>
public abstract class BaseEntityPoolItem : BaseGameEntity, IEnityPoolItem
{
    private bool _register;

    /// <summary>The data the item shows; null until <see cref="SetModel"/>.</summary>
    public BaseModel? Model { get; private set; }

    public IEntityPool? Pool { get; private set; }

    public override bool HandleMessage(Telegram msg) => false;

    public virtual void CheckRegister()
    {
        if (_register) return;
        _register = true;
        Register();
    }

    public virtual void Register() => RegisterAsNewEntity();

    public virtual void SetPoolOwner(IEntityPool pool) => Pool = pool;

    /// <summary>Switches the item off and hands it back to its pool.</summary>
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

    public virtual void SetModel(BaseModel model) => Model = model;

    protected override void Awake() => CheckRegister();
}
