using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The pooled weapon of a general bug view, rented by its key and hung under the bug's body: the weapons on its
/// object and below it.
/// </summary>
public class WeaponComponent : BasePoolItem
{
    public List<BaseWeapon> Weapons = new();

    public void Idle()
    {
        for (int i = 0; i < Weapons.Count; i++) Weapons[i].ContextIdle();
    }

    /// <summary>A rented weapon starts idle, without an owner.</summary>
    public override void ResetItem()
    {
        base.ResetItem();
        for (int i = 0; i < Weapons.Count; i++)
        {
            Weapons[i].SetCharacterOwner(null);
            Weapons[i].ContextIdle();
        }
    }

    public override void Register()
    {
        if (Weapons.Count == 0) Object.GetComponentsInChildren(Weapons, includeInactive: true);
    }
}
