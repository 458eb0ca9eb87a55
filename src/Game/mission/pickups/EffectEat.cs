using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// An icon that optionally scatters, then flies to a destination in 0.05 s per unit of distance, calls back and
/// switches itself off (boosters picked up, gold bags).
/// </summary>
public sealed class EffectEat : Component
{
    private static readonly WaitForSeconds ScatterPause = new(0.5f);

    public Vector2 Destination;
    public Action? OnComplete;
    public float RandomRadius;
    public bool RandomSize;
    public float RandomSizeMin = 0.8f;
    public float RandomSizeMax = 1f;

    /// <summary>Starts the flight to <paramref name="destination"/>.</summary>
    public void Init(Vector2 destination, Action? onComplete)
    {
        Destination = destination;
        OnComplete = onComplete;
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        var random = Engine.CosmeticRandom;
        float s = RandomSize ? random.Range(RandomSizeMin, RandomSizeMax) : 1f;
        Transform.LocalScale = new Vector2(s, s);
        if (RandomRadius > 0f)
        {
            var start = Transform.Position;
            var target = start + new Vector2(random.Range(-RandomRadius, RandomRadius), random.Range(-RandomRadius, RandomRadius));
            yield return Move(start, target, 0.5f);
            yield return ScatterPause;
        }
        var from = Transform.Position;
        yield return Move(from, Destination, 0.05f * Vector2.Distance(from, Destination));
        OnComplete?.Invoke();
        Object.SetActive(false);
    }

    private IEnumerator Move(Vector2 start, Vector2 target, float duration)
    {
        float t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            Transform.Position = start + (target - start) * MathF.Min(t / duration, 1f);
            yield return null;
        }
    }
}
