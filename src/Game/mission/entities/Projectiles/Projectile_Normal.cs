using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A straight shot along its aim at <see cref="BaseProjectile.Speed"/> times the slow-down factor; switched off
/// when found outside the projectile area (checked every 100th frame).
/// </summary>
public class Projectile_Normal : BaseProjectile
{
    private float delayLeft;
    private bool delayed;

    public override void Launch(BaseCharacter? owner, Transform targetTransform) => Launch(owner, targetTransform.Position, true);

    public override void Launch(BaseCharacter? owner, Vector2 target, bool worldPosition)
    {
        AimAlong(worldPosition ? target - Transform.Position : target);
        Launch(owner);
    }

    public override void OnMovingStateEnter() => Velocity = LocalDown * Speed * SlowDown;

    public override void OnMovingStateExecute()
    {
        if (Time.FrameCount % 100 != 0 || Controller is not { } gc) return;
        if (!gc.m_ProjectileActiveArea.Contains(Transform.Position)) Object.SetActive(false);
    }

    /// <summary>
    /// Stops at once and starts again <paramref name="delay"/> seconds later at the speed of that moment. While
    /// enemies are held still (a protection) it waits on, and starts when they may move again.
    /// </summary>
    public void SetDelay(float delay)
    {
        Velocity = Vector2.Zero;
        delayLeft = delay;
        delayed = true;
    }

    /// <summary>True while the shot waits for its delayed start.</summary>
    public bool IsWaiting => delayed;

    protected override void OnEnable()
    {
        delayed = false;
        base.OnEnable();
    }

    protected override void Update()
    {
        base.Update();
        if (!delayed) return;
        delayLeft -= Time.DeltaTime;
        if (delayLeft > 0f) return;
        float slow = SlowDown;
        if (slow <= 0f) return;
        delayed = false;
        Velocity = LocalDown * Speed * slow;
    }
}
