using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The pool of one weapon of the general bug views, by its text key.</summary>
public sealed class WeaponComponentPool : KeyedPool<string, WeaponComponent>
{
    public WeaponComponentPool(string key, Prefab? template, Transform? storeContainer = null)
        : base(nameof(WeaponComponentPool), key, template, storeContainer)
    {
    }
}
