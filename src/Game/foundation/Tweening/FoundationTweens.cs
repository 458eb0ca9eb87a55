using System.Runtime.CompilerServices;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The few tween operations the foundation needs: delayed calls and endless looping progress on scaled time, not
/// bound to any object, and killing them by target. Kept behind this one class so that the calls can move to the
/// engine's tween library (DelayedCall, To with SetLoops, SetTarget, Kill) without touching their callers.
/// </summary>
internal static class FoundationTweens
{
    private static readonly ConditionalWeakTable<GameEngine, Runner> runners = new();

    /// <summary>Calls <paramref name="callback"/> once, <paramref name="delay"/> scaled seconds from now.</summary>
    public static TweenHandle DelayedCall(GameEngine engine, float delay, Action callback, object? target = null) =>
        For(engine).Add(new TweenHandle(target, engine.Time.SecondsAsDouble, Math.Max(0f, delay), callback, null));

    /// <summary>
    /// Hands <paramref name="progress"/> a linear 0..1 value over <paramref name="duration"/> scaled seconds, then
    /// starts again from 0, without end until killed.
    /// </summary>
    public static TweenHandle Loop(GameEngine engine, float duration, Action<float> progress, object target) =>
        For(engine).Add(new TweenHandle(target, engine.Time.SecondsAsDouble, Math.Max(duration, 1e-3f), null, progress));

    /// <summary>Kills every tween and delayed call of this target only; gives how many were running.</summary>
    public static int Kill(GameEngine engine, object target) =>
        runners.TryGetValue(engine, out var r) ? r.Kill(target) : 0;

    /// <summary>Tweens still running for a target.</summary>
    public static int CountFor(GameEngine engine, object target) =>
        runners.TryGetValue(engine, out var r) ? r.Count(target) : 0;

    private static Runner For(GameEngine engine) => runners.GetValue(engine, static e => new Runner(e));

    private sealed class Runner
    {
        private readonly GameEngine engine;
        private readonly List<TweenHandle> running = new(16);

        public Runner(GameEngine engine)
        {
            this.engine = engine;
            engine.AfterLateUpdate += Advance;
        }

        public TweenHandle Add(TweenHandle h)
        {
            running.Add(h);
            return h;
        }

        public int Kill(object target)
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++)
            {
                var h = running[i];
                if (h.IsActive && ReferenceEquals(h.Target, target))
                {
                    h.IsActive = false;
                    n++;
                }
            }
            return n;
        }

        public int Count(object target)
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++)
            {
                if (running[i].IsActive && ReferenceEquals(running[i].Target, target)) n++;
            }
            return n;
        }

        private void Advance()
        {
            double now = engine.Time.SecondsAsDouble;
            int count = running.Count; // tweens started by a callback begin next frame
            bool dead = false;
            for (int i = 0; i < count; i++)
            {
                var h = running[i];
                if (!h.IsActive)
                {
                    dead = true;
                    continue;
                }
                double elapsed = now - h.Start;
                try
                {
                    if (h.Progress is null)
                    {
                        if (elapsed + 1e-7 < h.Duration) continue;
                        h.IsActive = false;
                        dead = true;
                        h.Callback!();
                    }
                    else
                    {
                        double p = elapsed / h.Duration;
                        h.Progress((float)(p - Math.Floor(p)));
                    }
                }
                catch (Exception e)
                {
                    engine.Log.Error($"Tween of {h.Target ?? "no target"}: {e}");
                }
            }
            if (dead) running.RemoveAll(static h => !h.IsActive);
        }
    }
}
