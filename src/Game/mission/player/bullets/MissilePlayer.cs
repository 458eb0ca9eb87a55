using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The homing missile: at firing it picks the nearest enemy above it and turns towards it, softly at first, while
/// that enemy is above it and more than one unit away; otherwise it flies straight on.
/// </summary>
public sealed class MissilePlayer : BulletPlayer
{
    /// <summary>Growth of the turn fraction per steering frame.</summary>
    public const float TurnStep = 0.015f;

    public float turning;
    public Transform? m_Target;
    public float rota;

    public override void Initialize()
    {
        base.Initialize();
        FindTarget();
        turning = 0f;
    }

    /// <summary>The nearest enemy in the search box above; none when the box meets none.</summary>
    public void FindTarget() => m_Target = EnemyTargets.Nearest(Engine.Physics, Transform.Position);

    public override void Move()
    {
        var target = m_Target;
        if (!EnemyTargets.IsLive(target)) return;
        var p = Transform.Position;
        var t = target!.Position;
        if (t.Y <= p.Y || Vector2.Distance(p, t) <= 1f) return;
        rota = EnemyTargets.PointUpAt(p, t);
        Transform.Rotation = GameMath.LerpAngle(Transform.Rotation, rota, GameMath.Clamp01(turning));
        turning += TurnStep;
        Velocity = Transform.Up * m_Speed;
    }

    protected override ObjectPooler? ExplosionPool => ObjectPoolerManager.Instance?.EffectExplosionMissilePlane2Pooler;
}
