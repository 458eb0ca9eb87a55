namespace Swarmbreaker.Engine;

/// <summary>A call after a wait (once per loop when looped); bound to no object, so only a kill withdraws it.</summary>
internal sealed class DelayedCallTween : Tween
{
    private readonly Action callback;

    public DelayedCallTween(TweenManager manager, float delay, Action callback)
        : base(manager, delay)
    {
        this.callback = callback;
        ease = Ease.Linear;
    }

    private protected override void Render(int loop, double inLoop, bool fire)
    {
        if (fire && inLoop >= duration) Fire(callback, "Delayed call");
    }
}
