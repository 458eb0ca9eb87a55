namespace Swarmbreaker.Engine;

/// <summary>
/// A tween of one value read and written through a getter and a setter. The start value is read when the tween
/// starts (after its delay), so a tween queued behind another one starts where that one left the value.
/// </summary>
public abstract class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private T startValue;
    private T change;
    private bool relative;
    private bool from;

    private protected Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(manager, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    /// <summary>The value at the start of the first loop (known once the tween has started).</summary>
    public T StartValue => startValue;

    /// <summary>Takes the end value as an offset from the value the tween starts at.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        if (CanSetUp(nameof(SetRelative))) relative = isRelative;
        return this;
    }

    /// <summary>Plays the other way: from the end value (or offset) to the value the tween starts at.</summary>
    public Tweener<T> From()
    {
        if (CanSetUp(nameof(From))) from = true;
        return this;
    }

    private protected abstract T Add(T a, T b);

    private protected abstract T Subtract(T a, T b);

    /// <summary>start + change × k.</summary>
    private protected abstract T Offset(T start, T delta, float k);

    private protected override void CaptureStart()
    {
        T current = getter();
        T goal = relative ? Add(current, endValue) : endValue;
        startValue = from ? goal : current;
        change = from ? Subtract(current, goal) : Subtract(goal, current);
    }

    private protected override void Render(int loop, double inLoop, bool fire)
    {
        float t = duration > 0f ? (float)(inLoop / duration) : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        float k = Easing.Evaluate(ease, t);
        if (loopType == LoopType.Incremental) k += loop;
        setter(Offset(startValue, change, k));
    }

    private bool CanSetUp(string call)
    {
        if (!started) return true;
        Warn($"{call} is ignored once the tween has started");
        return false;
    }
}
