using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// What the states of the lists ask of the enemy.
public partial class Enemy
{
    /// <summary>Seconds of the turn back to upright at the start of an idle or armour state.</summary>
    public const float UprightTurnTime = 0.2f;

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

    /// <summary>Turns the local rotation back to 0 the short way round.</summary>
    public void TurnUpright()
    {
        var t = Transform;
        // A tween counts through every degree, so start from the same turn taken within ±180°.
        t.LocalRotation = GameMath.DeltaAngle(0f, t.LocalRotation);
        t.DoLocalRotate(0f, UprightTurnTime);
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
