namespace Swarmbreaker.Game.Mission;

/// <summary>The weapons that fire together in one attack stage.</summary>
public sealed class BaseWeapons
{
    public List<BaseWeapon> Weapons = new();
}
