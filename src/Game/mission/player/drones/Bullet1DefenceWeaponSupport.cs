using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The defence drone's straight shot.</summary>
public sealed class Bullet1DefenceWeaponSupport : SupportBullet
{
    // Set for the whole kind when a drone is equipped; one value per running game.
    public static int damage { get => EngineValue<Bullet1DefenceWeaponSupport, int>.Current.Value; set => EngineValue<Bullet1DefenceWeaponSupport, int>.Current.Value = value; }

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBullet1DefenceSupportPooler;
}
