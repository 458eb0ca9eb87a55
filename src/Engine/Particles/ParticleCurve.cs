/*
 * Copies, sorts and clamps its keys once at construction, so Evaluate can scan them in time order
 * and blend the two around t, holding the end values outside the keys.
 */
namespace Swarmbreaker.Engine;

/// <summary>A value over a particle's life: keys at times 0..1, blended linearly (size over lifetime multiplies the start size).</summary>
public sealed class ParticleCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        // Without keys the curve is a constant 1, which leaves a multiplied size unchanged.
        if (keys.Length == 0) keys = [(0f, 1f)];
        // Sorting a copy leaves the caller's array in its order.
        var sorted = ((float, float)[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        times = new float[sorted.Length];
        values = new float[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            times[i] = Math.Clamp(sorted[i].Item1, 0f, 1f);
            values[i] = sorted[i].Item2;
        }
    }

    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t <= times[i])
            {
                float span = times[i] - times[i - 1];
                // With keys (0.5, 2) and (1, 0), t = 0.75 gives 2 - 2 * 0.5 = 1.
                return values[i - 1] + (values[i] - values[i - 1]) * (span > 0 ? (t - times[i - 1]) / span : 1f);
            }
        }
        return values[^1];
    }
}
