namespace Swarmbreaker.Game.Mission;

/// <summary>A general bug's weapon as data: the weapons that fire together for it ("Weapons/gun").</summary>
public sealed class WeaponSetTemplate
{
    public string? Name;
    public List<WeaponTemplate> Weapons = new();
}
