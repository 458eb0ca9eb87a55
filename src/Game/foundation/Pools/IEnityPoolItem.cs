namespace Swarmbreaker.Game.Foundation;

/// <summary>A pooled entity as its entity pool handles it (the name is spelled as the data model has it).</summary>
public interface IEnityPoolItem
{
    /// <summary>The pool that owns the item; null until a pool rents it.</summary>
    IEntityPool? Pool { get; }

    void CheckRegister();

    void Register();

    void SetPoolOwner(IEntityPool pool);

    void Return();

    void ResetItem();

    void Spawn();

    void Despawn();

    bool IsUnused();

    void SetModel(BaseModel model);
}
