using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A drone's homing missile: it picks the nearest enemy when fired and turns towards it ever faster.</summary>
public abstract class HomingSupportBullet : SupportBullet
{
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
}
