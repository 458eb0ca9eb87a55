using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>Turns its object in steps on real time while it is shown; one stepping routine at a time.</summary>
public sealed class RotateScriptSnap : Component
{
    public float time = 0.1f;
    public float angle = -45f;

    protected override void OnEnable() => StartRoutine(Step());

    private IEnumerator Step()
    {
        var wait = new WaitForSecondsRealtime(time);
        while (true)
        {
            wait.Seconds = time;
            yield return wait;
            Transform.LocalRotation += angle;
        }
    }
}
