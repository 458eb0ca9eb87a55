using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Runs the engine's tweens and the delayed calls that are bound to no object. The engine advances it once per
/// frame after routines and object-bound delayed calls. Per-target calls take a target or an id; an object and
/// its transform count as the same target. They act on tweens that run on their own, not on tweens inside a
/// sequence (set the target on the sequence for that).
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> tweens = new(256);
    private int removals;

    public TweenManager(Logger log) => Log = log;

    internal Logger Log { get; }

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of game time (real time with
    /// <paramref name="ignoreTimeScale"/>). Switching an object off does not withdraw it; only a kill does.
    /// </summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = new DelayedCallTween(this, CheckTime(delay, "delayed call delay"), callback) { ignoreTimeScale = ignoreTimeScale };
        return Register(tween);
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new FloatTweener(this, getter, setter, to, CheckTime(duration, "tween duration")));
    }

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new Vector2Tweener(this, getter, setter, to, CheckTime(duration, "tween duration")));
    }

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new ColorTweener(this, getter, setter, to, CheckTime(duration, "tween duration")));
    }

    /// <summary>Tweens only the alpha of a colour, leaving its other channels as they are at each step.</summary>
    public Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, a => setter(getter().WithAlpha(a)), to, duration);
    }

    /// <summary>A new, empty sequence; it starts on the next advance, like any tween.</summary>
    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>Kills the tweens of a target or id; with <paramref name="complete"/> they first jump to their end.</summary>
    public int Kill(object target, bool complete = false) => KillTarget(target, complete);

    /// <summary>Kills the tweens of a target or id and returns how many; the engine calls it for destroyed objects.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        if (target is null) return 0;
        int killed = 0;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!IsLiveRoot(t) || !t.Matches(target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Pauses the playing tweens of a target or id and returns how many.</summary>
    public int Pause(object target) => SetPaused(target, true);

    /// <summary>Resumes the paused tweens of a target or id and returns how many.</summary>
    public int Play(object target) => SetPaused(target, false);

    /// <summary>Adds the playing tweens of a target or id to <paramref name="into"/> and returns how many, so a caller can pause and later resume exactly those.</summary>
    public int CollectPlaying(object target, List<Tween> into)
    {
        if (target is null) return 0;
        int found = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!IsLiveRoot(t) || t.paused || !t.Matches(target)) continue;
            into.Add(t);
            found++;
        }
        return found;
    }

    /// <summary>True while the target or id has live tweens, paused ones included.</summary>
    public bool IsTweening(object target)
    {
        if (target is null) return false;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (IsLiveRoot(t) && t.Matches(target)) return true;
        }
        return false;
    }

    /// <summary>Kills every tween and delayed call; tweens made by completion callbacks on the way are left alone.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!IsLiveRoot(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int PauseAll() => SetPaused(null, true);

    public int PlayAll() => SetPaused(null, false);

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        // Tweens made while this runs wait for the next frame.
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.active || t.paused || t.parent is not null) continue;
            float dt = t.ignoreTimeScale ? unscaledDelta : scaledDelta;
            if (!(dt > 0f)) continue;
            try
            {
                t.Tick(dt);
            }
            catch (Exception e)
            {
                Log.Error($"{t.Describe()} failed; the tween is killed. {e}");
                t.MarkKilled();
            }
        }
        if (removals > 0) Compact();
    }

    /// <summary>A root tween ended, was killed or went into a sequence: the list drops it at the end of the advance.</summary>
    internal void NoteRemoval() => removals++;

    /// <summary>A duration, delay or position in seconds; a bad one is reported and taken as 0.</summary>
    internal float CheckTime(float seconds, string what)
    {
        if (seconds >= 0f && float.IsFinite(seconds)) return seconds;
        Log.Warning($"Tween {what} of {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s is not valid; 0 is used.");
        return 0f;
    }

    private static bool IsLiveRoot(Tween t) => t.active && t.parent is null;

    private T Register<T>(T tween)
        where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    private int SetPaused(object? target, bool paused)
    {
        int changed = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!IsLiveRoot(t) || t.paused == paused || (target is not null && !t.Matches(target))) continue;
            t.paused = paused;
            changed++;
        }
        return changed;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (IsLiveRoot(t)) tweens[w++] = t;
        }
        tweens.RemoveRange(w, tweens.Count - w);
        removals = 0;
    }
}
