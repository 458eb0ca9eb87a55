using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The pool of one weapon of the general bug views, by its text key.</summary>
public sealed class WeaponComponentPool : BasePool<WeaponComponent>
{
    public WeaponComponentPool(string key, Prefab? template, Transform? storeContainer = null)
        : base(template, storeContainer)
    {
        Key = key;
    }

    public string Key { get; }

    public void Init(Transform parent)
    {
        if (StoreContainer is not null) return;
        var o = parent.Engine.CreateObject("WeaponComponentPool-" + Key);
        o.Transform.SetParent(parent, worldPositionStays: false);
        StoreContainer = o.Transform;
    }

    protected override string Describe() => "WeaponComponentPool-" + Key;
}
