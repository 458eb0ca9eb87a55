using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A drone's bullet: it flies at its template's speed and hits with its kind's class-wide damage, set when the
/// drones are spawned, so the latest spawn decides the damage of every bullet of that kind still flying.
/// </summary>
public abstract class SupportBullet : BulletPlayer
{
    /// <summary>Cleared when the bullet is switched off, so a pooled bullet draws no streak from where it was.</summary>
    public TrailRenderer? m_TrailRender;

    protected override void Awake()
    {
        base.Awake();
        m_TrailRender ??= GetComponent<TrailRenderer>();
    }

    /// <summary>Drone bullets take no slot: the template's speed stays.</summary>
    public override void Initialize()
    {
    }

    protected override void OnDisable() => m_TrailRender?.Clear();

    /// <summary>Sets the class-wide damage of a drone kind's bullets.</summary>
    public static void SetDamage(SupportWeapon kind, int damage)
    {
        switch (kind)
        {
            case SupportWeapon.sp1:
                BulletCanonSupport.damage = damage;
                break;
            case SupportWeapon.sp2:
                BulletDoubleCanonSupport.damage = damage;
                break;
            case SupportWeapon.sp3:
                BomberShooter.damage = damage;
                break;
            case SupportWeapon.sp4:
                BulletMissileWeaponSupport.damage = damage;
                break;
            case SupportWeapon.sp5:
                BulletDoubleMissileSupport.damage = damage;
                break;
            case SupportWeapon.sp6:
                Bullet1DefenceWeaponSupport.damage = damage;
                Bullet2DefenceWeaponSupport.damage = damage;
                break;
            case SupportWeapon.sp7:
                Bullet1ShieldSupport.damage = damage;
                Bullet2ShieldSupport.damage = damage;
                break;
        }
    }

    /// <summary>Aims once at the nearest enemy above (unturned when there is none).</summary>
    protected Transform? AimOnce()
    {
        Transform.Rotation = 0f;
        var target = EnemyTargets.Nearest(Engine.Physics, Transform.Position);
        if (EnemyTargets.IsLive(target)) Transform.Rotation = EnemyTargets.PointUpAt(Transform.Position, target!.Position);
        return target;
    }
}
