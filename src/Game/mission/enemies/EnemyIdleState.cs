/*
 * Counts down the time that OnStateComplete stored before entry, while FREE waves wander by
 * coroutine, then asks the enemy for its next state.
 */
namespace Swarmbreaker.Game.Mission;

/// <summary>Waits its time (slowed by a freeze, stopped by a protection); off screen at entry the enemy is removed.</summary>
public sealed class EnemyIdleState : EnemyState
{
    public float m_Time;

    private bool movingFree;

    public override void Enter(Enemy owner)
    {
        owner.TurnUpright();
        if (owner.IsOutsideCamera() && !owner.isDead)
        {
            owner.DeadStupid();
            return;
        }
        m_Time = owner.m_CurrentStateTimer;
        movingFree = owner.IsFreeWave();
        if (movingFree) owner.routineMoveFree = owner.StartRoutine(owner.MoveFree());
    }

    public override void Execute(Enemy owner)
    {
        // At the freeze factor 0.2, a 1 s idle lasts 5 s.
        m_Time -= owner.Time.DeltaTime * owner.CurrentSlowDown;
        if (m_Time <= 0f) owner.OnStateComplete(false);
    }

    public override void Exit(Enemy owner)
    {
        if (movingFree)
        {
            owner.StopRoutine(owner.routineMoveFree);
            owner.routineMoveFree = null;
            movingFree = false;
        }
        // Enemy.Update steps the turn in whatever state runs, so an unfinished one would overwrite
        // the next state's rotation.
        owner.StopTurn();
        owner.Engine.Tweens.Kill(owner.Transform);
    }
}
