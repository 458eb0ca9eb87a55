using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// With <see cref="m_Find"/> a curved flight to a free cell of the grid; without it a sideways sweep to the far
/// screen edge that turns into a straight dive when the enemy passes above the aircraft.
/// </summary>
public sealed class EnemyMoveToSomewhere : EnemyState
{
    /// <summary>How close above the aircraft (in x) a sweep turns into its dive.</summary>
    public const float DiveWindow = 0.2f;

    public const float DiveSpeed = 6f;
    public const float DiveTime = 2f;

    public float m_Time;
    public bool m_Find;

    public EnemyMoveToSomewhere(bool find) => m_Find = find;

    public override void Enter(Enemy owner)
    {
        m_Time = owner.m_CurrentStateTimer;
        var t = owner.Transform;
        var p0 = t.Position;
        Vector2[] points;
        if (m_Find)
        {
            owner.FindPosSomeWhere();
            var end = owner.posEnd;
            var v = end - p0;
            var q = v.Length() <= 1e-5f ? Vector2.Zero : v / 4f;
            float r = owner.Engine.Random.Range(1.5f, 2f);
            var side = GameMath.Rotate(q, p0.X > 0f ? 90f : 270f);
            var p2 = p0 + q + r * side;
            var p3 = (p2 + end) / 2f;
            points = [p0, p0, p2, p3, end, end];
        }
        else
        {
            float width = owner.CameraWidth;
            var target = new Vector2(p0.X > 0f ? -width : width, p0.Y);
            t.Rotation = Enemy.LookAngle(target - p0);
            points = [p0, p0, target, target];
        }
        owner.MoveAlong(HermiteSpline.WithEndControls(points), m_Time, () => owner.OnStateComplete(false));
    }

    public override void Execute(Enemy owner)
    {
        if (m_Find || owner.isDead) return;
        if (Enemy.PlanePosition is not { } plane || MathF.Abs(owner.Transform.Position.X - plane.X) >= DiveWindow) return;
        // The sweep's own tween stays paused for good: the end of a protection must not start it again.
        owner.Engine.Tweens.Pause(owner.Transform);
        GameController.instance?.KeepPausedAfterProtection(owner.Transform);
        var dive = new List<EnemyStateInfo> { new(new EnemyMovingState(DiveSpeed, new Vector2(0f, -1f)), DiveTime, EnemySkillType.NONE) };
        owner.m_EnemyStateSequency.m_StateInfos = dive;
        owner.m_EnemyStateSequency.m_CurrentState = 0;
        owner.Transform.Rotation = 0f;
        owner.OnStateComplete(true);
    }
}
