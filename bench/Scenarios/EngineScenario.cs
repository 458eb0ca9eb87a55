/*
 * Loads the engine with three overlapping kinds of work and times whole steps. The first 1,000
 * objects carry a spinner, a routine and a tween, the next 1,000 a spinner and a tween, and the
 * other 3,000 only a spinner. Routines and tweens repeat without end, so the load stays the same
 * throughout.
 */
using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench.Scenarios;

/// <summary>5,000 objects with a per-frame component, 1,000 waiting routines and 2,000 running tweens.</summary>
public sealed class EngineScenario : IScenario
{
    private const int Objects = 5_000;
    private const int Routines = 1_000;
    private const int Tweens = 2_000;

    public string Name => "engine";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        // One wait object serves all the routines, so yielding it allocates nothing in the loop.
        var wait = new WaitForSeconds(0.25f);
        for (int i = 0; i < Objects; i++)
        {
            var o = engine.CreateObject("o" + i);
            var spinner = o.AddComponent<Spinner>();
            if (i < Routines) spinner.StartRoutine(Waiting(wait));
            if (i < Tweens)
            {
                // Targets and durations vary so the tweens do not all turn in the same frame.
                // Object 7 goes to (7, 0) in 1 + 2 * 0.25 = 1.5 seconds.
                o.Transform.DoLocalMove(new Vector2(i % 10, i % 7), 1f + i % 5 * 0.25f)
                    .SetLoops(-1, LoopType.Yoyo)
                    .SetEase(Ease.InOutSine);
            }
        }

        var result = FrameMeter.Measure(host.Engine.Step, warmupFrames: 120, frames: 600);
        return
        [
            new("objects", Objects),
            new("routines", engine.Routines.Count),
            new("tweens", Tweens),
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
        ];
    }

    private static IEnumerator Waiting(WaitForSeconds wait)
    {
        while (true) yield return wait;
    }

    private sealed class Spinner : Component
    {
        private float angle;

        protected internal override void Update()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = angle;
        }
    }
}
