/*
 * Holds the fixed data of one timed call plus a flag that can change. The handle has no clock and
 * runs nothing itself.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>A running delayed call or looping tween started through <see cref="FoundationTweens"/>.</summary>
internal sealed class TweenHandle
{
    internal TweenHandle(object? target, double start, float duration, Action? callback, Action<float>? progress)
    {
        Target = target;
        Start = start;
        Duration = duration;
        Callback = callback;
        Progress = progress;
    }

    public object? Target { get; }

    public bool IsActive { get; internal set; } = true;

    internal double Start { get; }

    internal float Duration { get; }

    internal Action? Callback { get; }

    internal Action<float>? Progress { get; }

    /// <summary>
    /// Only clears the flag: neither delegate is invoked here, and a repeated call changes nothing.
    /// </summary>
    public void Kill() => IsActive = false;
}
