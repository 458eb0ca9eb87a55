using System.Collections.Concurrent;
using System.Reflection;

namespace Swarmbreaker.Engine;

/// <summary>
/// One running game: its objects, clocks, schedulers and services. A host creates it and calls <see cref="Step"/>
/// once per 1/60 s of simulated time; the engine knows nothing of windows, drawing back ends or sound devices.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine? current;

    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate, bool DebugDraw, bool Trigger, bool Enable, bool Disable)> hookCache = new();

    private readonly UpdateList updates = new();
    private readonly UpdateList lateUpdates = new();
    private List<Component> pendingStart = new(64);
    private List<Component> startBatch = new(64);
    private readonly List<SceneObject> destroyQueue = new(32);
    private readonly List<Component> componentDestroyQueue = new(8);
    private readonly List<SceneObject> keptRoots = new();
    private long componentCounter;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Options = options;
        Log = options.Logger ?? new Logger(console: System.Console.Out);
        Log.FrameSource ??= () => Time.FrameCount;
        WallClock = options.WallClock ?? SystemWallClock.Instance;
        Random = new GameRandom(options.Seed);
        CosmeticRandom = new GameRandom(unchecked(options.Seed * 31 + 17));
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Tweens = new TweenManager(Log);
        Input = new Input { Owner = this };
        Resources = new Resources(options.AssetsDirectory ?? Resources.FindAssetsDirectory(), Log);
        // The joint save finishes a save the last run left cut short before either file is read.
        Saves = new SaveCoordinator(options.DataDirectory, options.Files ?? FileLayer.Disk, Log);
        Preferences = new PreferenceStore(options.DataDirectory, Log, readText: null, Saves);
        Platform = new Platform(WallClock, options.UrlOpener, Log);
        Audio = new AudioSystem(Time, Log, () => SoundBank.Load(Resources.AssetsDirectory, Log));
        Physics = new PhysicsWorld(this);
        current = this;
    }

    /// <summary>The engine running on this thread: the last one created or stepped here.</summary>
    public static GameEngine? Current => current;

    public EngineOptions Options { get; }

    public Time Time { get; } = new();

    public Logger Log { get; }

    public IWallClock WallClock { get; }

    /// <summary>The gameplay random stream: seeded, so a game's course repeats.</summary>
    public GameRandom Random { get; }

    /// <summary>A separate stream for effects, so they never change the game's course.</summary>
    public GameRandom CosmeticRandom { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public InvokeScheduler Invokes { get; }

    public TweenManager Tweens { get; }

    public Input Input { get; }

    public Resources Resources { get; }

    public PreferenceStore Preferences { get; }

    /// <summary>Writes the data folder's files together: one save per frame or player action.</summary>
    public SaveCoordinator Saves { get; }

    public Platform Platform { get; }

    /// <summary>Named sounds and music; a host output plays what it requests.</summary>
    public AudioSystem Audio { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>Called once per frame after the update phases (physics, drawing): the presentation issues plug in here.</summary>
    public event Action? AfterLateUpdate;

    /// <summary>Called once per frame after input sampling and before <c>Update</c> (the physics step).</summary>
    public event Action? BeforeUpdate;

    /// <summary>Times each step's phases and update calls while set (benches); null in a game.</summary>
    public FrameProfiler? Profiler { get; set; }

    /// <summary>Makes this engine the ambient one for code on this thread (tests that hold several engines).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Creates a root object in the active scene.</summary>
    public SceneObject CreateObject(string name, bool active = true) => new(this, name, null, active);

    /// <summary>
    /// Runs one frame: input, starts, the physics hook, updates, routines, delayed calls and tweens, late updates,
    /// end-of-frame waits, destroys.
    /// </summary>
    public void Step()
    {
        current = this;
        Preferences.BeginFrame();
        Saves.BeginFrame();
        var profiler = Profiler;
        profiler?.BeginFrame();
        try
        {
            Scenes.ApplyPending();
            Time.Advance();
            Input.Sample(Time.FrameCount);
            RunStarts();
            profiler?.Lap(FrameProfiler.Phase.Begin);
            Physics.Step(profiler);
            BeforeUpdate?.Invoke();
            profiler?.Lap(FrameProfiler.Phase.Begin);
            if (profiler is null) RunUpdates(updates, late: false, default(Untimed));
            else RunUpdates(updates, late: false, new Timed(profiler));
            Routines.Resume(endOfFrame: false);
            Invokes.Advance();
            Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
            profiler?.Lap(FrameProfiler.Phase.RoutinesAndTweens);
            if (profiler is null) RunUpdates(lateUpdates, late: true, default(Untimed));
            else RunUpdates(lateUpdates, late: true, new Timed(profiler));
            RunDebugDraws();
            Routines.Resume(endOfFrame: true);
            AfterLateUpdate?.Invoke();
            ApplyDestroys();
            Compact();
            // Bodies switched on this frame (bullets fired) are sorted out while their objects are still in the cache.
            Physics.ApplyRechecks();
        }
        finally
        {
            Saves.EndFrame(Time.UnscaledSecondsAsDouble);
            profiler?.Lap(FrameProfiler.Phase.End);
        }
    }

    /// <summary>Tells every live component that the window gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        Broadcast(c => c.OnApplicationFocus(hasFocus));
        if (!hasFocus) Preferences.Save();
    }

    /// <summary>Tells every live component that the host paused or resumed the application.</summary>
    public void SetPause(bool paused)
    {
        Broadcast(c => c.OnApplicationPause(paused));
        if (paused) Preferences.Save();
    }

    /// <summary>The first active object with this name, or the object at a path of names ("Root/Child").</summary>
    public SceneObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var root in AllRoots())
            {
                if (root.Name == rootName && root.ActiveInHierarchy)
                {
                    var found = root.FindChild(nameOrPath[(slash + 1)..]);
                    if (found is { ActiveInHierarchy: true }) return found;
                }
            }
            return null;
        }
        foreach (var root in AllRoots())
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null) return found;
        }
        return null;

        static SceneObject? FindActive(SceneObject o, string name)
        {
            if (!o.ActiveInHierarchy) return null;
            if (o.Name == name) return o;
            foreach (var c in o.Transform.children)
            {
                var f = FindActive(c.Object, name);
                if (f is not null) return f;
            }
            return null;
        }
    }

    /// <summary>Every component of type T on active objects of every loaded scene.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        var tmp = new List<T>();
        foreach (var root in AllRoots())
        {
            root.GetComponentsInChildren(tmp, includeInactive);
            result.AddRange(tmp);
        }
        return result;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in AllRoots())
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The root objects of every loaded scene and the kept objects, in creation order.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var o in keptRoots) yield return o;
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var o in scene.roots) yield return o;
        }
    }

    public void Dispose()
    {
        Saves.Flush();
        Log.FlushRepeats();
        if (current == this) current = null;
    }

    internal void AddRoot(SceneObject o)
    {
        if (o.Scene.Name == SceneManager.KeptSceneName) keptRoots.Add(o);
        else o.Scene.roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (!keptRoots.Remove(o)) o.Scene.roots.Remove(o);
    }

    internal int RootIndex(SceneObject o) => o.Scene.Name == SceneManager.KeptSceneName ? keptRoots.IndexOf(o) : o.Scene.roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        var list = o.Scene.Name == SceneManager.KeptSceneName ? keptRoots : o.Scene.roots;
        list.Remove(o);
        list.Insert(Math.Clamp(index, 0, list.Count), o);
    }

    internal void Keep(SceneObject o)
    {
        if (o.Transform.Parent is not null)
        {
            Log.Warning($"KeepAcrossLoads only works on root objects; '{o.Name}' has a parent.");
            return;
        }
        if (o.Scene.Name == SceneManager.KeptSceneName) return;
        o.Scene.roots.Remove(o);
        SetSceneRecursive(o, Scenes.KeptScene);
        keptRoots.Add(o);

        static void SetSceneRecursive(SceneObject x, Scene s)
        {
            x.Scene = s;
            foreach (var c in x.Transform.children) SetSceneRecursive(c.Object, s);
        }
    }

    internal void AttachComponent(SceneObject o, Component c, Action? configure)
    {
        if (o.IsDestroyed) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed '{o.Name}'.");
        c.Object = o;
        c.createdOrder = ++componentCounter;
        o.components.Add(c);
        var hooks = hookCache.GetOrAdd(c.GetType(), static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate"), Overrides(t, "OnDebugDraw", typeof(DebugDraw)),
            Overrides(t, "OnTriggerEnter", typeof(Collider)) || Overrides(t, "OnTriggerStay", typeof(Collider)) || Overrides(t, "OnTriggerExit", typeof(Collider)),
            Overrides(t, "OnEnable"), Overrides(t, "OnDisable")));
        c.hasTriggerHooks = hooks.Trigger;
        c.hasEnableHook = hooks.Enable;
        c.hasDisableHook = hooks.Disable;
        // A new array each time, so a contact call that adds a component leaves the one being read as it was.
        if (hooks.Trigger) o.triggerHooks = [.. o.triggerHooks, c];
        if (hooks.Update)
        {
            c.updateIndex = updates.Add(c);
        }
        if (hooks.LateUpdate)
        {
            c.lateUpdateIndex = lateUpdates.Add(c);
        }
        if (hooks.DebugDraw) AddDebugDrawer(c);
        configure?.Invoke();
        c.awoken = true;
        Call(c, static x => x.Awake(), "Awake");
        if (!c.IsDestroyed && c.Enabled && o.ActiveInHierarchy) SetComponentLive(c, true);
    }

    /// <summary>Runs the enable or disable call of a component whose live state changed.</summary>
    internal void SetComponentLive(Component c, bool live)
    {
        if (live)
        {
            if (c.enableCalled) return;
            c.enableCalled = true;
            MarkDue(c);
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                pendingStart.Add(c);
            }
            // Called directly, and not at all where the kind has no hook: switching a pooled object (a bullet's hit
            // and its refire) visits every one of its components.
            if (c.hasEnableHook) CallSwitchHook(c, on: true);
        }
        else
        {
            if (!c.enableCalled) return;
            c.enableCalled = false;
            MarkDue(c);
            if (c.hasDisableHook) CallSwitchHook(c, on: false);
        }
    }

    private void CallSwitchHook(Component c, bool on)
    {
        try
        {
            if (on) c.OnEnable();
            else c.OnDisable();
        }
        catch (Exception e)
        {
            Log.Error($"{(on ? "OnEnable" : "OnDisable")} of {c}: {e}");
        }
    }

    /// <summary>Sets the hierarchy state of <paramref name="o"/> and its subtree, with enable and disable calls.</summary>
    internal void PropagateActive(SceneObject o, bool active)
    {
        if (o.IsDestroyed) return;
        if (o.ActiveInHierarchy != active)
        {
            o.ActiveInHierarchy = active;
            var comps = o.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed || !c.Enabled) continue;
                SetComponentLive(c, active);
                // A hook may have switched the object back; stop propagating a state that no longer holds.
                if (o.ActiveInHierarchy != active) return;
            }
            if (!active)
            {
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    if (c.routines is { Count: > 0 }) Routines.StopAll(c);
                    if (c.invokeCount > 0) Invokes.Cancel(c, null);
                }
            }
        }
        var children = o.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            PropagateActive(child, active && child.ActiveSelf);
        }
    }

    internal void RequestDestroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyRequested) return;
        o.DestroyRequested = true;
        destroyQueue.Add(o);
    }

    internal void RequestDestroy(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Transform)
        {
            Log.Warning($"The transform of '{c.Object.Name}' cannot be destroyed on its own; destroy the object.");
            return;
        }
        componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys an object at once, outside the frame order (scene unloads).</summary>
    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        if (o.ActiveInHierarchy) PropagateActive(o, false);
        DestroySubtree(o);
        if (o.Transform.Parent is null) RemoveRoot(o);
        else o.Transform.Parent.RemoveChild(o.Transform);
    }

    private void DestroySubtree(SceneObject o)
    {
        var children = o.Transform.children;
        for (int i = children.Count - 1; i >= 0; i--) DestroySubtree(children[i].Object);
        foreach (var c in o.components) DestroyComponentCore(c);
        o.IsDestroyed = true;
    }

    private void DestroyComponentCore(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.routines is { Count: > 0 }) Routines.StopAll(c);
        if (c.invokeCount > 0) Invokes.Cancel(c, null);
        if (c.awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        Tweens.KillTarget(c);
        if (c.updateIndex >= 0)
        {
            updates.Clear(c.updateIndex);
            c.updateIndex = -1;
        }
        if (c.lateUpdateIndex >= 0)
        {
            lateUpdates.Clear(c.lateUpdateIndex);
            c.lateUpdateIndex = -1;
        }
        RemoveDebugDrawer(c);
        if (c is Renderer r) rendering?.Forget(r);
    }

    private void ApplyDestroys()
    {
        // Destroy hooks may request more destroys; the loop takes them in the same frame.
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            if (c.IsDestroyed) continue;
            if (c.Object.ActiveInHierarchy && c.Enabled) SetComponentLive(c, false);
            DestroyComponentCore(c);
            c.Object.components.Remove(c);
            if (c.hasTriggerHooks) c.Object.triggerHooks = Array.FindAll(c.Object.triggerHooks, x => x != c);
        }
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var o = destroyQueue[i];
            DestroyNow(o);
            Tweens.KillTarget(o);
        }
        destroyQueue.Clear();
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Swap lists: components enabled by a Start call queue up for the next frame.
        (startBatch, pendingStart) = (pendingStart, startBatch);
        for (int i = 0; i < startBatch.Count; i++)
        {
            var c = startBatch[i];
            c.startQueued = false;
            // Not live any more: it queues again when it is enabled.
            if (c.started || !c.IsActiveAndEnabled) continue;
            c.started = true;
            MarkDue(c);
            Call(c, static x => x.Start(), "Start");
        }
        startBatch.Clear();
    }

    /// <summary>
    /// Keeps the lists' due flags: a component has had its enable call exactly while it is enabled on an active
    /// object, and it is due for updates from its start on.
    /// </summary>
    private void MarkDue(Component c)
    {
        bool due = c.enableCalled && c.started;
        if (c.updateIndex >= 0) updates.SetDue(c.updateIndex, due);
        if (c.lateUpdateIndex >= 0) lateUpdates.SetDue(c.lateUpdateIndex, due);
    }

    /// <summary>
    /// Calls every due component of <paramref name="list"/>. The due flags are kept in step with the enable and start
    /// state (see <see cref="MarkDue"/>), so a component switched off is skipped without being read. The timer is a
    /// struct type argument: the untimed loop is compiled on its own and pays nothing for the timed one.
    /// </summary>
    private void RunUpdates<TTimer>(UpdateList list, bool late, TTimer timer) where TTimer : struct, IUpdateTimer
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            // Only the due ones ahead are asked for: a third of the list is pooled components switched off.
            if (i + Prefetch.Ahead < count && list.IsDue(i + Prefetch.Ahead))
            {
                Prefetch.Component(list[i + Prefetch.Ahead]);
                Prefetch.TransformLocal(list.TransformAt(i + Prefetch.Ahead));
            }
            if (!list.IsDue(i)) continue;
            var c = list[i];
            if (c is null) continue;
            timer.Before(c);
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e)
            {
                Log.Error($"{(late ? "LateUpdate" : "Update")} of {c}: {e}");
            }
        }
        timer.End();
    }

    private interface IUpdateTimer
    {
        void Before(Component c);

        void End();
    }

    private readonly struct Untimed : IUpdateTimer
    {
        public void Before(Component c)
        {
        }

        public void End()
        {
        }
    }

    /// <summary>Times the calls by group, a lap at each change of component type.</summary>
    private struct Timed(FrameProfiler profiler) : IUpdateTimer
    {
        private Type? lastType;
        private int group;

        public void Before(Component c)
        {
            var type = c.GetType();
            if (type == lastType) return;
            profiler.LapGroup(group);
            lastType = type;
            group = profiler.GroupOf(type);
        }

        public readonly void End() => profiler.LapGroup(group);
    }

    private void Compact()
    {
        if (updates.NeedsCompacting) updates.Compact(static (c, i) => c.updateIndex = i);
        if (lateUpdates.NeedsCompacting) lateUpdates.Compact(static (c, i) => c.lateUpdateIndex = i);
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var root in AllRoots().ToArray())
        {
            foreach (var c in root.GetComponentsInChildren<Component>())
            {
                if (c.IsActiveAndEnabled) Call(c, call, "application call");
            }
        }
    }

    private void Call(Component c, Action<Component> hook, string name)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Error($"{name} of {c}: {e}");
        }
    }

    private static bool Overrides(Type t, string method, params Type[] parameters)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
