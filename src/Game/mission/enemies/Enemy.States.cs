using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// What the states of the lists ask of the enemy.
public partial class Enemy
{
    /// <summary>Seconds of the turn back to upright at the start of an idle or armour state.</summary>
    public const float UprightTurnTime = 0.2f;

    private float turnFrom;
    private float turnElapsed = -1f;
    private bool turnHeld;

    /// <summary>The controller's speed factor now.</summary>
    public float CurrentSlowDown => SlowDown;

    /// <summary>Half the camera's width (the controller's), or 5 without a controller.</summary>
    public float CameraWidth => Gc?.m_CameraWidth ?? 5f;

    /// <summary>The aircraft's position, when there is an aircraft.</summary>
    public static Vector2? PlanePosition => Plane is { } plane ? plane.Transform.Position : null;

    /// <summary>True when the enemy lies outside the controller's camera rectangle.</summary>
    public bool IsOutsideCamera() => Gc is { } gc && !gc.m_CameraRect.Contains(Transform.Position);

    /// <summary>True in a wave whose bugs move freely.</summary>
    public bool IsFreeWave() => Gc?.m_InfoWave is { m_TypeMoveWave: TypeMoveWave.FREE };

    /// <summary>
    /// Turns the local rotation back to 0 the short way round in <see cref="UprightTurnTime"/>, easing out. It is
    /// stepped by the enemy itself, so idle passes allocate nothing; a protection holds it like the enemy's tweens.
    /// </summary>
    public void TurnUpright()
    {
        turnFrom = GameMath.DeltaAngle(0f, Transform.LocalRotation);
        turnElapsed = 0f;
    }

    /// <summary>Ends a turn under way where it stands (the idle state's exit cancels the enemy's moves).</summary>
    public void StopTurn() => turnElapsed = -1f;

    /// <summary>True while the upright turn runs.</summary>
    public bool IsTurning => turnElapsed >= 0f;

    private void StepTurn()
    {
        if (turnElapsed < 0f || turnHeld) return;
        turnElapsed += Time.DeltaTime;
        float t = GameMath.Clamp01(turnElapsed / UprightTurnTime);
        Transform.LocalRotation = turnFrom * (1f - t) * (1f - t);
        if (t >= 1f) turnElapsed = -1f;
    }

    /// <summary>
    /// Moves along a spline at even speed in <paramref name="seconds"/>, stretched by the slow-down of this moment.
    /// Started while the enemies stand still it takes its normal time, and a protection holds it paused until it ends.
    /// </summary>
    public Tween MoveAlong(HermiteSpline spline, float seconds, Action onComplete)
    {
        float slow = SlowDown;
        float duration = slow > 0f ? seconds / slow : seconds;
        var t = Transform;
        float length = spline.Length;
        float progress = 0f;
        var tween = Engine.Tweens.To(() => progress, v =>
            {
                progress = v;
                t.Position = spline.GetPointAtDistance(v * length);
            }, 1f, duration)
            .SetEase(Ease.Linear)
            .SetTarget(t)
            .OnComplete(onComplete);
        if (slow <= 0f) Gc?.PauseForProtection(t);
        return tween;
    }
}
