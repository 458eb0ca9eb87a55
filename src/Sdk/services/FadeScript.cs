using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>Pulses an image's transparency between two values, one sweep per <see cref="time"/> seconds of game time, while shown.</summary>
public sealed class FadeScript : Component
{
    public Image? img;

    /// <summary>Real seconds before the first sweep.</summary>
    public float delay;

    /// <summary>Seconds of one sweep (game time).</summary>
    public float time = 1f;

    /// <summary>The transparency at the start and at the end of a sweep.</summary>
    public Vector2 fromTo = new(0.1f, 1f);

    /// <summary>Real seconds held after a rising and after a falling sweep.</summary>
    public Vector2 delayEach = new(0.2f, 0.2f);

    protected override void OnEnable()
    {
        if (img is null) return;
        StartRoutine(Pulse(img));
    }

    private IEnumerator Pulse(Image image)
    {
        var colour = image.Color;
        image.Color = colour.WithAlpha(0f);
        if (delay > 0f) yield return new WaitForSecondsRealtime(delay);
        float t = 0f;
        bool reversed = false;
        float sweep = Math.Max(time, 1e-3f);
        while (true)
        {
            t += Time.DeltaTime;
            if (t >= sweep)
            {
                t -= sweep;
                float hold = reversed ? delayEach.Y : delayEach.X;
                reversed = !reversed;
                if (hold > 0f) yield return new WaitForSecondsRealtime(hold);
            }
            float a = Math.Clamp(reversed ? 1f - t / sweep : t / sweep, 0f, 1f);
            image.Color = colour.WithAlpha(fromTo.X + (fromTo.Y - fromTo.X) * a);
            yield return null;
        }
    }
}
