namespace Swarmbreaker.Engine;

// Placeholder until the tween library lands.
public sealed class TweenManager
{
    public TweenManager(Logger log) => _ = log;

    internal void Advance(float scaledDelta, float unscaledDelta) { }

    public int KillTarget(object target, bool complete = false) => 0;
}
