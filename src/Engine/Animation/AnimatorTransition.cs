namespace Swarmbreaker.Engine;

/// <summary>
/// A move from one state (or from any, <see cref="From"/> = -1) to another when every condition holds and, with an
/// exit time, once the state's normalised time has reached it. Transitions are instant.
/// </summary>
public sealed record AnimatorTransition(int From, int To, AnimatorCondition[] Conditions, float ExitTime)
{
    public const int AnyState = -1;

    public bool HasExitTime => ExitTime >= 0f;
}
