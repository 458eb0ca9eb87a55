namespace Swarmbreaker.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks that plays as one tween. A tween added to it is owned by it: it
/// no longer runs on its own, its delay moves its place in the timeline, and the sequence decides its timing.
/// Build the timeline before the sequence starts; it cannot change afterwards. In a yoyo loop the tweens play
/// backwards, but callbacks are called only on forward passes. Incremental loops play like restart loops.
/// </summary>
public sealed class Sequence : Tween
{
    private Item[] items = new Item[4];
    private int count;
    private float lastInsertAt;
    private double playhead;

    internal Sequence(TweenManager manager)
        : base(manager, 0f)
    {
        ease = Ease.Linear;
    }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the same place as the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertAt, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atPosition"/> seconds into the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange(nameof(Insert)) || !CanTake(tween)) return this;
        float at = manager.CheckTime(atPosition, "sequence position");
        tween.parent = this;
        manager.NoteRemoval();
        if (tween.loops < 0)
        {
            tween.Warn("A tween inside a sequence cannot loop without end; it plays once");
            tween.loops = 1;
        }
        lastInsertAt = at;
        double start = at + (double)tween.delay;
        Add(new Item { At = start, Tween = tween });
        duration = (float)Math.Max(duration, start + tween.FullDuration);
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="interval"/> seconds at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (!CanChange(nameof(AppendInterval))) return this;
        duration += manager.CheckTime(interval, "interval");
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="interval"/> seconds at the start, moving everything later.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (!CanChange(nameof(PrependInterval))) return this;
        float d = manager.CheckTime(interval, "interval");
        for (int i = 0; i < count; i++) items[i].At += d;
        duration += d;
        lastInsertAt += d;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="atPosition"/> seconds.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanChange(nameof(InsertCallback))) return this;
        float at = manager.CheckTime(atPosition, "sequence position");
        Add(new Item { At = at, Callback = callback });
        duration = Math.Max(duration, at);
        return this;
    }

    private protected override void Render(int loop, double inLoop, bool fire)
    {
        double to = loopType == LoopType.Yoyo && (loop & 1) == 1 ? duration - inLoop : inLoop;
        if (to >= playhead) Forward(to, fire);
        else Backward(to);
    }

    private protected override void BeginLoop(int loop)
    {
        if (loopType != LoopType.Yoyo) Backward(0);
    }

    internal override void MarkKilled()
    {
        if (!active) return;
        base.MarkKilled();
        for (int i = 0; i < count; i++) items[i].Tween?.MarkKilled();
    }

    // Items are in timeline order, so the walk stops at the first one beyond the play head.
    private void Forward(double to, bool fire)
    {
        playhead = to;
        int e = epoch;
        for (int i = 0; i < count; i++)
        {
            ref Item item = ref items[i];
            if (item.At > to + Epsilon) break;
            var tween = item.Tween;
            if (tween is null)
            {
                if (item.Done) continue;
                item.Done = true;
                if (!fire) continue;
                Fire(item.Callback, "Sequence callback");
                if (!active || e != epoch) return;
                continue;
            }
            if (!tween.active || tween.completed) continue;
            double local = Math.Min(Math.Max(to - item.At, 0), tween.FullDuration);
            if (tween.started && tween.position >= local) continue;
            if (fire)
            {
                tween.Goto(local);
            }
            else
            {
                tween.StartQuietly();
                tween.Seek(local);
            }
            if (!active || e != epoch) return;
        }
    }

    // Latest first, so where tweens share a value the earliest one's start value is the one left standing.
    private void Backward(double to)
    {
        playhead = to;
        for (int i = count - 1; i >= 0; i--)
        {
            ref Item item = ref items[i];
            var tween = item.Tween;
            if (tween is null)
            {
                if (item.At >= to) item.Done = false;
                continue;
            }
            if (!tween.active || !tween.started) continue;
            double local = Math.Min(Math.Max(to - item.At, 0), tween.FullDuration);
            if (tween.position > local) tween.Seek(local);
            if (!active) return;
        }
    }

    private bool CanChange(string call)
    {
        if (active && !started) return true;
        Warn($"{call} is ignored: a sequence cannot change once it has started or ended");
        return false;
    }

    private bool CanTake(Tween tween)
    {
        string? problem = null;
        if (tween.manager != manager) problem = "it belongs to another engine";
        else if (!tween.active) problem = "it has ended or been killed";
        else if (tween.parent is not null) problem = "it is already in a sequence";
        else if (tween.started || tween.delayElapsed > 0) problem = "it is already playing";
        else
        {
            for (Tween? p = this; p is not null; p = p.parent)
            {
                if (p == tween) problem = "a sequence cannot contain itself";
            }
        }
        if (problem is null) return true;
        Warn($"Cannot add {tween.Describe()} to the sequence: {problem}");
        return false;
    }

    private void Add(Item item)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        int index = count;
        while (index > 0 && items[index - 1].At > item.At) index--;
        Array.Copy(items, index, items, index + 1, count - index);
        items[index] = item;
        count++;
    }

    private struct Item
    {
        public double At;
        public Tween? Tween;
        public Action? Callback;
        public bool Done;
    }
}
