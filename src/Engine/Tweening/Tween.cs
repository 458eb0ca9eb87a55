namespace Swarmbreaker.Engine;

/// <summary>
/// A timed value animation, sequence or delayed call, run by the engine's <see cref="TweenManager"/> after the
/// frame's routines. A tween waits out its delay, captures its start values, plays its loops and then ends; an
/// ended or killed tween never plays again. Set it up with the fluent calls of <see cref="TweenExtensions"/>.
/// Value tweens ease with <see cref="Ease.OutQuad"/> unless told otherwise; sequences play their timeline linearly.
/// </summary>
public abstract class Tween
{
    // Float frame steps add up to a hair under a boundary; that close counts as on it.
    internal const double Epsilon = 1e-6;

    internal readonly TweenManager manager;
    internal Sequence? parent;

    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal bool ignoreTimeScale;
    internal object? target;
    internal object? id;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;

    internal bool active = true;
    internal bool paused;
    internal bool started;
    internal bool completed;
    internal double delayElapsed;
    internal double position;
    internal int completedLoops;

    // Bumped by every jump (restart, complete, kill, a seek from the parent): an update whose callback caused
    // one stops there instead of carrying on with stale state.
    internal int epoch;

    private protected Tween(TweenManager manager, float duration)
    {
        this.manager = manager;
        this.duration = duration;
    }

    /// <summary>What the tween animates; per-target calls of the manager find it by this (or by its id).</summary>
    public object? Target => target;

    public object? Id => id;

    /// <summary>False once the tween has ended or been killed.</summary>
    public bool IsActive => active;

    /// <summary>Active and not paused (a tween inside a sequence plays when its sequence does).</summary>
    public bool IsPlaying => active && !paused && (parent is null || parent.IsPlaying);

    /// <summary>Seconds played since the delay ended, every loop included.</summary>
    public float Elapsed => (float)position;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;

    /// <summary>Loops to play; -1 loops without end.</summary>
    public int Loops => loops;

    public int CompletedLoops => completedLoops;

    internal double FullDuration => loops < 0 ? double.PositiveInfinity : (double)duration * loops;

    internal bool TargetGone => target switch
    {
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    internal Tween Root
    {
        get
        {
            Tween t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public void Pause()
    {
        if (!active || !IsRoot(nameof(Pause))) return;
        paused = true;
    }

    public void Play()
    {
        if (!active || !IsRoot(nameof(Play))) return;
        paused = false;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end, calling its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (complete && parent is null)
        {
            Complete();
            if (!active) return;
        }
        MarkKilled();
    }

    /// <summary>
    /// Jumps to the end and ends the tween, calling what it would have called on the way (a sequence's callbacks,
    /// each remaining loop's step, then OnComplete). An endless tween ends at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        if (!active || !IsRoot(nameof(Complete))) return;
        if (TargetGone)
        {
            MarkKilled();
            return;
        }
        int e = ++epoch;
        delayElapsed = delay;
        if (loops >= 0)
        {
            Goto(FullDuration);
            return;
        }
        if (!started)
        {
            Start();
            if (!active || e != epoch) return;
        }
        position = (completedLoops + 1) * (double)duration;
        Render(completedLoops, duration, fire: true);
        if (!active || e != epoch) return;
        completedLoops++;
        End(e);
    }

    /// <summary>Goes back to the start values and plays again from the beginning, delay included.</summary>
    public void Restart()
    {
        if (!active || !IsRoot(nameof(Restart))) return;
        if (started) Seek(0);
        if (!active) return;
        epoch++;
        delayElapsed = 0;
        position = 0;
        completedLoops = 0;
        completed = false;
        paused = false;
    }

    public override string ToString() => Describe();

    /// <summary>Advances a root tween by one frame's seconds.</summary>
    internal void Tick(double dt)
    {
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay - Epsilon) return;
            dt = Math.Max(0, delayElapsed - delay);
            delayElapsed = delay;
        }
        Goto(position + dt);
    }

    /// <summary>Plays forward to <paramref name="newPosition"/>, calling every callback it passes.</summary>
    internal void Goto(double newPosition)
    {
        if (!active) return;
        if (TargetGone)
        {
            MarkKilled();
            return;
        }
        int e = epoch;
        if (!started)
        {
            Start();
            if (!active || e != epoch) return;
        }
        // An endless loop of nothing would never let the frame end.
        if (loops < 0 && !(duration > 0)) loops = 1;
        if (loops >= 0 && completedLoops >= loops)
        {
            End(e);
            return;
        }
        double d = duration;
        while (true)
        {
            int k = completedLoops;
            double loopStart = k * d;
            double loopEnd = loopStart + d;
            if (newPosition < loopEnd - Epsilon)
            {
                position = newPosition;
                Render(k, newPosition - loopStart, fire: true);
                if (!active || e != epoch) return;
                Fire(onUpdate, "OnUpdate");
                return;
            }
            position = loopEnd;
            Render(k, d, fire: true);
            if (!active || e != epoch) return;
            completedLoops = k + 1;
            if (loops >= 0 && completedLoops >= loops)
            {
                End(e);
                return;
            }
            Fire(onStepComplete, "OnStepComplete");
            if (!active || e != epoch) return;
            BeginLoop(completedLoops);
            if (!active || e != epoch) return;
        }
    }

    /// <summary>
    /// The last loop has been shown: a root tween ends before its final callbacks, so nothing they do can play it
    /// again or end it twice; a tween in a sequence stays for the sequence to rewind.
    /// </summary>
    private void End(int e)
    {
        completed = true;
        bool root = parent is null;
        if (root) MarkKilled();
        Fire(onUpdate, "OnUpdate");
        if (!root && (!active || e != epoch)) return;
        Fire(onStepComplete, "OnStepComplete");
        if (!root && (!active || e != epoch)) return;
        Fire(onComplete, "OnComplete");
    }

    /// <summary>Jumps to <paramref name="newPosition"/> without callbacks (rewinds, backward passes of a sequence).</summary>
    internal void Seek(double newPosition)
    {
        if (!active || !started) return;
        epoch++;
        if (TargetGone)
        {
            MarkKilled();
            return;
        }
        double full = FullDuration;
        int k;
        double inLoop;
        if (newPosition >= full - Epsilon)
        {
            k = Math.Max(loops - 1, 0);
            inLoop = duration;
            completedLoops = loops;
            completed = true;
            position = full;
        }
        else
        {
            newPosition = Math.Max(0, newPosition);
            k = duration > 0 ? (int)Math.Min(Math.Floor(newPosition / duration), int.MaxValue - 1) : 0;
            inLoop = newPosition - k * (double)duration;
            completedLoops = k;
            completed = false;
            position = newPosition;
        }
        Render(k, inLoop, fire: false);
    }

    /// <summary>Marks the tween started and takes its start values, without calling OnStart.</summary>
    internal void StartQuietly()
    {
        if (started) return;
        started = true;
        CaptureStart();
    }

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="inLoop"/> seconds into it.</summary>
    private protected abstract void Render(int loop, double inLoop, bool fire);

    /// <summary>Reads the start values when the tween starts, after its delay.</summary>
    private protected virtual void CaptureStart()
    {
    }

    /// <summary>Called between loops, before loop <paramref name="loop"/> plays.</summary>
    private protected virtual void BeginLoop(int loop)
    {
    }

    internal virtual void MarkKilled()
    {
        if (!active) return;
        active = false;
        epoch++;
        if (parent is null) manager.NoteRemoval();
    }

    internal void Fire(Action? callback, string name)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            manager.Log.Error($"{name} of {Describe()} threw; the tween is killed. {e}");
            Root.MarkKilled();
        }
    }

    /// <summary>True when <paramref name="query"/> is this tween's target or id; an object and its transform count as one.</summary>
    internal bool Matches(object query)
    {
        if (ReferenceEquals(target, query) || (id is not null && id.Equals(query))) return true;
        return query switch
        {
            SceneObject o => ReferenceEquals(target, o.Transform),
            Transform t => ReferenceEquals(target, t.Object),
            _ => false,
        };
    }

    internal void Warn(string message) => manager.Log.Warning($"{message} ({Describe()}).");

    /// <summary>False, with a warning, for a tween inside a sequence: its sequence decides its timing.</summary>
    internal bool IsRoot(string call)
    {
        if (parent is null) return true;
        Warn($"{call} is ignored on a tween inside a sequence; control the sequence");
        return false;
    }

    internal string Describe()
    {
        string kind = GetType().Name;
        if (id is not null) kind += $" '{id}'";
        return target is null ? kind : $"{kind} on {target}";
    }

    private void Start()
    {
        StartQuietly();
        Fire(onStart, "OnStart");
    }
}
