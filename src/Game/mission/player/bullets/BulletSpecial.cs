using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The piercing bullet: it hits every enemy it passes through and is ended only by the top limit.</summary>
public sealed class BulletSpecial : BulletPlayer
{
    public override void Initialize()
    {
        var plane = PlaneController.instance;
        if (plane is null) return;
        if (plane.m_OverBullet)
        {
            m_Speed = OverBulletSpeed;
            StartGrowth(0.2f, 1f);
            return;
        }
        base.Initialize();
    }

    protected override void OnEnemyContact(Collider other)
    {
        if (Hit(other.Object, HitDamage)) Explosion(other.Transform.Position);
    }

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletSpecialAircraftPooler;
}
