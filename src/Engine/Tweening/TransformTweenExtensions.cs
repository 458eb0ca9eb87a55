using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>Tweens of a transform's position, scale and rotation; the transform is their target.</summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector2> DoMove(this Transform transform, Vector2 to, float duration) =>
        transform.Engine.Tweens.To(() => transform.Position, v => transform.Position = v, to, duration).SetTarget(transform);

    public static Tweener<Vector2> DoLocalMove(this Transform transform, Vector2 to, float duration) =>
        transform.Engine.Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration).SetTarget(transform);

    /// <summary>Moves the world x only; y is left to whatever else moves it.</summary>
    public static Tweener<float> DoMoveX(this Transform transform, float to, float duration) =>
        transform.Engine.Tweens.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, to, duration)
            .SetTarget(transform);

    public static Tweener<float> DoMoveY(this Transform transform, float to, float duration) =>
        transform.Engine.Tweens.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, to, duration)
            .SetTarget(transform);

    public static Tweener<float> DoLocalMoveX(this Transform transform, float to, float duration) =>
        transform.Engine.Tweens.To(
                () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, to, duration)
            .SetTarget(transform);

    public static Tweener<float> DoLocalMoveY(this Transform transform, float to, float duration) =>
        transform.Engine.Tweens.To(
                () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, to, duration)
            .SetTarget(transform);

    public static Tweener<Vector2> DoScale(this Transform transform, Vector2 to, float duration) =>
        transform.Engine.Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration).SetTarget(transform);

    public static Tweener<Vector2> DoScale(this Transform transform, float to, float duration) =>
        transform.DoScale(new Vector2(to), duration);

    /// <summary>
    /// Turns the world rotation to <paramref name="degrees"/>, counting through every degree in between (from 350 to
    /// 10 turns back 340°); a relative tween turns by an amount instead.
    /// </summary>
    public static Tweener<float> DoRotate(this Transform transform, float degrees, float duration) =>
        transform.Engine.Tweens.To(() => transform.Rotation, r => transform.Rotation = r, degrees, duration).SetTarget(transform);

    public static Tweener<float> DoLocalRotate(this Transform transform, float degrees, float duration) =>
        transform.Engine.Tweens.To(() => transform.LocalRotation, r => transform.LocalRotation = r, degrees, duration).SetTarget(transform);
}
