using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time, its clip's property tracks applied
/// to the object and its children, its events raised at their times, and transitions taken on the parameters.
/// It moves on the game clock in <c>Update</c>: first time advances (events fire), then the first transition that
/// holds is taken, so a trigger set earlier in the frame changes the state in that frame. Enabling the object
/// starts the default state again.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private float[] values = [];
    private Binding[]?[] bindings = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private int state = -1;
    private double time;
    private int version;

    /// <summary>Raised for each state event as the clip passes it.</summary>
    public GameEvent<AnimatorEvent> EventRaised { get; } = new();

    /// <summary>Setting it binds the controller and enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values = new float[value?.Parameters.Count ?? 0];
            for (int i = 0; i < values.Length; i++) values[i] = value!.Parameters[i].Default;
            bindings = new Binding[]?[value?.States.Count ?? 0];
            state = -1;
            // Before the first enable (set while the component is configured) the enable call enters it.
            if (value is not null && enableCalled) EnterDefault();
        }
    }

    /// <summary>Loads the controller <c>sprites/NAME.controller.json</c>.</summary>
    public string? ControllerName
    {
        get => controller?.Name;
        set => Controller = value is null ? null : Engine.Animations.GetController(value);
    }

    /// <summary>Speed factor of the whole animator; 0 holds it.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => controller is not null && state >= 0 ? controller.States[state] : null;

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Time in the state over its clip length: 0 at entry, 1 at the end, past 1 for later loops.</summary>
    public float NormalizedTime
    {
        get
        {
            var s = CurrentState;
            if (s is null) return 0f;
            return s.Clip.Length > 0f ? (float)(time / s.Clip.Length) : 1f;
        }
    }

    /// <summary>True while a state plays: a looping one always, another until its clip ends.</summary>
    public bool IsPlaying
    {
        get
        {
            var s = CurrentState;
            return s is not null && (s.Clip.Loop || time + AnimationState.TimeEpsilon < s.Clip.Length);
        }
    }

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Enters a state at once, at a normalised time; an unknown name is reported and nothing changes.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        int i = controller?.FindState(stateName) ?? -1;
        if (i < 0)
        {
            Report($"state:{stateName}", $"no state '{stateName}'");
            return;
        }
        Enter(i, Math.Max(0f, normalizedTime) * controller!.States[i].Clip.Length);
    }

    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    protected internal override void OnEnable()
    {
        if (controller is null) return;
        for (int i = 0; i < values.Length; i++)
        {
            if (controller.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0f;
        }
        EnterDefault();
    }

    protected internal override void Update()
    {
        if (controller is null || state < 0) return;
        var s = controller.States[state];
        double before = time;
        time += Time.DeltaTime * (double)Speed * s.Speed;
        int v = version;
        FireEvents(s, before, time, inclusiveStart: false);
        if (v != version) return;
        ApplyPose(s);
        TakeTransition();
    }

    private void EnterDefault()
    {
        if (controller is { DefaultState: >= 0 }) Enter(controller.DefaultState, 0);
    }

    private void Enter(int index, double at)
    {
        version++;
        state = index;
        time = at;
        var s = controller!.States[index];
        int v = version;
        // Events at the entry time fire now; later ones as time passes them.
        FireEvents(s, at, at, inclusiveStart: true);
        if (v == version) ApplyPose(s);
    }

    private void TakeTransition()
    {
        var transitions = controller!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            // Transitions from any state are checked first.
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                bool fromHere = pass == 0 ? t.From == AnimatorTransition.AnyState && t.To != state : t.From == state;
                if (!fromHere || !Holds(t)) continue;
                foreach (var c in t.Conditions)
                {
                    if (controller.Parameters[c.Parameter].Type == AnimatorParameterType.Trigger) values[c.Parameter] = 0f;
                }
                Enter(t.To, 0);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && NormalizedTime + AnimationState.TimeEpsilon < t.ExitTime) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            float v = values[c.Parameter];
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void FireEvents(AnimatorState s, double from, double to, bool inclusiveStart)
    {
        if (s.EventArray.Length == 0) return;
        const double eps = AnimationState.TimeEpsilon;
        double len = s.Clip.Length;
        double first = inclusiveStart ? from - 2 * eps : from;
        if (!s.Clip.Loop || len <= 0)
        {
            FireRange(s, first, Math.Min(to, Math.Max(len, 0)));
            return;
        }
        long c0 = (long)Math.Floor((from + eps) / len);
        long c1 = (long)Math.Floor((to + eps) / len);
        int v = version;
        // A huge step (a long hitch) fires the last loops only.
        for (long c = Math.Max(c0, c1 - 2); c <= c1 && v == version; c++)
        {
            double lo = c == c0 ? first - c * len : -1;
            double hi = c == c1 ? to - c * len : len;
            FireRange(s, lo, hi);
        }
    }

    /// <summary>Raises the events with lo &lt; time &lt;= hi (both with the same slack); stops if a callback changes the state.</summary>
    private void FireRange(AnimatorState s, double lo, double hi)
    {
        var events = s.EventArray;
        int v = version;
        for (int i = 0; i < events.Length && v == version; i++)
        {
            double t = events[i].Time;
            if (t > lo + AnimationState.TimeEpsilon && t <= hi + AnimationState.TimeEpsilon) EventRaised.Raise(events[i]);
        }
    }

    private void ApplyPose(AnimatorState s)
    {
        var clip = s.Clip;
        var tracks = clip.Tracks;
        if (tracks.Length == 0) return;
        var binds = bindings[s.Index] ??= Bind(s);
        float t = (float)(clip.Loop && clip.Length > 0 ? time - Math.Floor(time / clip.Length) * clip.Length : Math.Min(time, clip.Length));
        for (int i = 0; i < tracks.Length; i++)
        {
            ref readonly var track = ref tracks[i];
            var b = binds[i];
            if (b.Transform is null) continue;
            switch (track.Property)
            {
                case AnimatedProperty.Position:
                    {
                        var v = track.Keys.Sample(t);
                        b.Transform.LocalPosition = new Vector2(v.X, v.Y);
                        break;
                    }
                case AnimatedProperty.Rotation:
                    b.Transform.LocalRotation = track.Keys.Sample(t).X;
                    break;
                case AnimatedProperty.Scale:
                    {
                        var v = track.Keys.Sample(t);
                        b.Transform.LocalScale = new Vector2(v.X, v.Y);
                        break;
                    }
                case AnimatedProperty.Sprite:
                    if (b.Renderer is not null) b.Renderer.SpriteName = track.Keys.TextAt(t);
                    break;
                case AnimatedProperty.Color:
                    if (b.Renderer is not null)
                    {
                        var v = track.Keys.Sample(t);
                        b.Renderer.Color = new Color(v.X, v.Y, v.Z, v.W);
                    }
                    break;
                case AnimatedProperty.Alpha:
                    if (b.Renderer is not null) b.Renderer.Color = b.Renderer.Color.WithAlpha(track.Keys.Sample(t).X);
                    break;
                case AnimatedProperty.Active:
                    b.Transform.Object.SetActive(track.Keys.Sample(t).X > 0.5f);
                    break;
            }
        }
    }

    /// <summary>Finds each track's object once per state; a missing one is reported and its track skipped.</summary>
    private Binding[] Bind(AnimatorState s)
    {
        var tracks = s.Clip.Tracks;
        var binds = new Binding[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            var path = tracks[i].Path;
            var target = path.Length == 0 ? Transform : Transform.Find(path);
            if (target is null)
            {
                Report($"path:{path}", $"state '{s.Name}' animates '{path}', which is not below '{Object.Name}'; that track is skipped");
                continue;
            }
            var renderer = target.Object.GetComponent<SpriteRenderer>();
            if (renderer is null && tracks[i].Property is AnimatedProperty.Sprite or AnimatedProperty.Color or AnimatedProperty.Alpha)
                Report($"renderer:{path}", $"state '{s.Name}' animates the {tracks[i].Property} of '{(path.Length == 0 ? Object.Name : path)}', which has no sprite renderer; that track is skipped");
            binds[i] = new Binding(target, renderer);
        }
        return binds;
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        int i = Parameter(name, type);
        if (i >= 0) values[i] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        int i = Parameter(name, type);
        return i >= 0 ? values[i] : 0f;
    }

    private int Parameter(string name, AnimatorParameterType type)
    {
        int i = controller?.FindParameter(name) ?? -1;
        if (i < 0)
        {
            Report($"param:{name}", $"no parameter '{name}'");
            return -1;
        }
        var declared = controller!.Parameters[i].Type;
        // Bools and triggers share their storage; numbers likewise.
        bool flag = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        bool declaredFlag = declared is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        if (flag != declaredFlag) Report($"type:{name}", $"parameter '{name}' is a {declared}, used as a {type}");
        return i;
    }

    private void Report(string key, string message)
    {
        if (reported.Add(key)) Engine.Log.Warning($"Animator on '{Object.Name}' ({controller?.Name ?? "no controller"}{AnimatorControllerReader.Extension}): {message}.");
    }

    private readonly record struct Binding(Transform? Transform, SpriteRenderer? Renderer);
}
