/*
 * Gives the base tweener its component-wise vector arithmetic, for capturing start and change and
 * writing each eased value.
 */
using System.Numerics;

namespace Swarmbreaker.Engine;

internal sealed class Vector2Tweener(TweenManager manager, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration)
    : Tweener<Vector2>(manager, getter, setter, to, duration)
{
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    /// <summary>
    /// k can exceed 1, as incremental loops add the loop index.
    /// </summary>
    private protected override Vector2 Offset(Vector2 start, Vector2 delta, float k) => start + delta * k;
}
