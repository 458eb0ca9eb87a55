namespace Swarmbreaker.Game.Content;

/// <summary>A weapon key a bug definition may store, and the weapon template it rents.</summary>
public sealed class WeaponDescriptor
{
    public string? Key;
    public string? Weapon;
}
