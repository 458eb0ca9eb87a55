using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Keyframes of one animated value: times in seconds, up to four numbers per key (a colour), or a text per key
/// (a sprite name). Sampling searches by bisection and allocates nothing.
/// </summary>
internal sealed class KeyTrack
{
    public KeyTrack(float[] times, Vector4[] values, string?[]? texts, Interpolation[] curves)
    {
        Times = times;
        Values = values;
        Texts = texts;
        Curves = curves;
    }

    public float[] Times { get; }

    public Vector4[] Values { get; }

    public string?[]? Texts { get; }

    public Interpolation[] Curves { get; }

    public int Count => Times.Length;

    public float LastTime => Times.Length == 0 ? 0f : Times[^1];

    /// <summary>Index of the last key at or before <paramref name="t"/>; -1 before the first key.</summary>
    public int KeyAt(float t)
    {
        var times = Times;
        if (times.Length == 0 || t < times[0]) return -1;
        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (times[mid] <= t) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>The value at <paramref name="t"/>: the first key's before it, the last key's after it.</summary>
    public Vector4 Sample(float t)
    {
        int i = KeyAt(t);
        if (i < 0) return Values[0];
        if (i >= Times.Length - 1) return Values[i];
        var curve = Curves[i];
        if (curve == Interpolation.Stepped) return Values[i];
        float span = Times[i + 1] - Times[i];
        float u = span <= 0f ? 1f : (t - Times[i]) / span;
        if (curve == Interpolation.Smooth) u = u * u * (3f - 2f * u);
        return Vector4.Lerp(Values[i], Values[i + 1], u);
    }

    /// <summary>The text of the key in force at <paramref name="t"/> (texts never blend).</summary>
    public string? TextAt(float t)
    {
        if (Texts is null || Texts.Length == 0) return null;
        int i = KeyAt(t);
        return Texts[i < 0 ? 0 : i];
    }
}
