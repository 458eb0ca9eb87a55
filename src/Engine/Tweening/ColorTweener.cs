/*
 * Supplies the colour arithmetic for Tweener<Color>. Offset does not clamp k, so 1.1 goes a tenth
 * of the change past the full change.
 */
namespace Swarmbreaker.Engine;

internal sealed class ColorTweener(TweenManager manager, Func<Color> getter, Action<Color> setter, Color to, float duration)
    : Tweener<Color>(manager, getter, setter, to, duration)
{
    private protected override Color Add(Color a, Color b) => a + b;

    private protected override Color Subtract(Color a, Color b) => a - b;

    private protected override Color Offset(Color start, Color delta, float k) => start + delta * k;
}
