using System.Collections;

namespace Swarmbreaker.Engine;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the lifecycle hooks: <see cref="Awake"/> at creation,
/// <see cref="OnEnable"/> on every activation, <see cref="Start"/> before the first update, then
/// <see cref="Update"/> and <see cref="LateUpdate"/> each frame while active and enabled.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool started;
    internal bool startQueued;
    internal bool awoken;
    internal bool enableCalled;
    internal int updateIndex = -1;
    internal int lateUpdateIndex = -1;
    internal int debugDrawIndex = -1;
    internal List<Routine>? routines;
    internal int invokeCount;
    internal long createdOrder;

    // Set once with the object: the hot paths (physics, updates) reach the transform in one load.
    internal Transform transform = null!;
    internal bool hasTriggerHooks;
    // Whether the kind overrides OnEnable or OnDisable: switching an object calls only the components that do.
    internal bool hasEnableHook;
    internal bool hasDisableHook;
    private SceneObject sceneObject = null!;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object
    {
        get => sceneObject;
        internal set
        {
            sceneObject = value;
            // The object's own transform is being made while its object is set.
            transform = this as Transform ?? value.Transform;
        }
    }

    public Transform Transform => transform;

    public GameEngine Engine => Object.Engine;

    public Time Time => Object.Engine.Time;

    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component receives no update and no enable call; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (Object.ActiveInHierarchy) Engine.SetComponentLive(this, value);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object.ActiveInHierarchy;

    public string Name => Object.Name;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it runs until its first wait at once.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds; lapses if the object is switched off.</summary>
    public void Invoke(Action action, float delay) => Engine.Invokes.Add(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) => Engine.Invokes.Add(this, action, delay, rate);

    public void CancelInvoke() => Engine.Invokes.Cancel(this, null);

    public void CancelInvoke(Action action) => Engine.Invokes.Cancel(this, action);

    public bool IsInvoking() => invokeCount > 0;

    public bool IsInvoking(Action action) => Engine.Invokes.IsPending(this, action);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Engine.RequestDestroy(this);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The application was paused (true) or resumed (false) by the host.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Each frame after the late updates, while live: immediate-mode labels, boxes and buttons drawn above everything.</summary>
    protected internal virtual void OnDebugDraw(DebugDraw draw) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    public override string ToString() => $"{GetType().Name} on {Object?.Name}";
}
