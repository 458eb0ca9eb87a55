using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Callbacks after a delay or at an interval, run as routines on a component: they stop for good when its object
/// is switched off or destroyed, and wait on scaled time. Call them as <c>BehaviourExtensions.Invoke(me, ...)</c>:
/// the component's own <c>Invoke</c> method has the same shape and wins the extension syntax.
/// </summary>
public static class BehaviourExtensions
{
    /// <summary>Calls <paramref name="theDelegate"/> once after <paramref name="time"/> seconds; never inside this call.</summary>
    public static Routine? Invoke(this Component me, Action theDelegate, float time) => me.StartRoutine(Delayed(theDelegate, time));

    /// <summary>Calls <paramref name="theDelegate"/> every <paramref name="time"/> seconds, the first time after one interval.</summary>
    public static Routine? InvokeRepeating(this Component me, Action theDelegate, float time) =>
        me.StartRoutine(Repeating(theDelegate, time));

    private static IEnumerator Delayed(Action callback, float time)
    {
        yield return new WaitForSeconds(time);
        callback();
    }

    private static IEnumerator Repeating(Action callback, float time)
    {
        var wait = new WaitForSeconds(time);
        while (true)
        {
            yield return wait;
            callback();
        }
    }
}
