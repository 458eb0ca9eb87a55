namespace Swarmbreaker.Game.Foundation;

/// <summary>A pooled component (a bug body or a bug weapon) as its component pool handles it.</summary>
public interface IPoolItem
{
    void CheckRegister();

    void Register();

    void SetPoolOwner(IPool pool);

    void Return();

    void ResetItem();

    void Spawn();

    void Despawn();

    bool IsUnused();
}
