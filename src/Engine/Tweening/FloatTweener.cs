/*
 * Supplies the float arithmetic for Tweener<float>. Offset leaves k unclamped, so start 2, delta
 * 10 and k 1.1 give 13, past 12.
 */
namespace Swarmbreaker.Engine;

internal sealed class FloatTweener(TweenManager manager, Func<float> getter, Action<float> setter, float to, float duration)
    : Tweener<float>(manager, getter, setter, to, duration)
{
    private protected override float Add(float a, float b) => a + b;

    private protected override float Subtract(float a, float b) => a - b;

    private protected override float Offset(float start, float delta, float k) => start + delta * k;
}
