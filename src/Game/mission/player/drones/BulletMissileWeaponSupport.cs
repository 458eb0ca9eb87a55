using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>The missile drone's homing missile; it steers towards its target wherever it is.</summary>
public sealed class BulletMissileWeaponSupport : SupportBullet
{
    public static int damage;

    public Transform? m_Target;
    public float turning;
    public float rota;

    public override void Initialize()
    {
        Transform.Rotation = 0f;
        m_Target = EnemyTargets.Nearest(Engine.Physics, Transform.Position);
        turning = 0f;
    }

    public override void Move()
    {
        if (!EnemyTargets.IsLive(m_Target)) return;
        rota = EnemyTargets.PointUpAt(Transform.Position, m_Target!.Position);
        Transform.Rotation = GameMath.LerpAngle(Transform.Rotation, rota, GameMath.Clamp01(turning));
        turning += MissilePlayer.TurnStep;
        Velocity = Transform.Up * m_Speed;
    }

    protected override int HitDamage => damage;

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.ExplosionBulletMissileSupportPooler;
}
