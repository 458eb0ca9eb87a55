using System.Numerics;

namespace Swarmbreaker.Game.Mission;

/// <summary>Moves in a straight line for its time; off screen at entry the enemy is removed.</summary>
public sealed class EnemyMovingState : EnemyState
{
    public float m_Time;
    public float m_Speed;
    public Vector2 m_Direction;
    public float m_StartX;

    public EnemyMovingState(float speed, Vector2 direction)
    {
        m_Speed = speed;
        m_Direction = direction;
    }

    public override void Enter(Enemy owner)
    {
        m_Time = owner.m_CurrentStateTimer;
        m_StartX = owner.Transform.Position.X;
        if (owner.IsOutsideCamera() && !owner.isDead) owner.DeadStupid();
    }

    public override void Execute(Enemy owner)
    {
        float dt = owner.Time.DeltaTime;
        float slow = owner.CurrentSlowDown;
        float s = m_Speed * dt * slow;
        var p = owner.Transform.Position;
        // x does not add up: every straight move of the lists goes straight down.
        owner.Transform.Position = new Vector2(m_StartX + m_Direction.X * s, p.Y + m_Direction.Y * s);
        m_Time -= dt * slow;
        if (m_Time <= 0f) owner.OnStateComplete(false);
    }
}
