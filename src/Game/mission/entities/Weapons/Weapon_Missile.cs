using System.Numerics;

namespace Swarmbreaker.Game.Mission;

/// <summary>One homing missile per shot at the aircraft.</summary>
public class Weapon_Missile : SingleProjectileWeapon<Projectile_Missile>
{
    public MissileTurnEnum MissileTurnEnum = MissileTurnEnum.Right;
    public Vector2 Anchor;
    public float RandomAnchorRange;

    protected override void Launch(Projectile_Missile missile)
    {
        missile.SetMissileAnchor(Anchor, RandomAnchorRange, MissileTurnEnum);
        if (PlaneTransform() is { } plane) missile.Launch(GetCharacterOwner(), plane);
        else missile.Object.SetActive(false); // nothing to home on
    }
}
