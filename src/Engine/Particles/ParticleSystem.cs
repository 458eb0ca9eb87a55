using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Emits and draws particles: explosions, hits, sparkles, exhaust. A cycle lasts <see cref="Duration"/> seconds and
/// repeats when <see cref="Loop"/> is on; particles come from <see cref="EmissionRate"/> per second and from
/// <see cref="Bursts"/>. Each particle picks its start values once, then moves under gravity while its colour and
/// size follow the over-lifetime settings. Simulated in LateUpdate, on the cosmetic random stream. Particles are
/// structs in one reused array; a full system skips new particles rather than growing past <see cref="MaxParticles"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Gravity in world units per second squared at a modifier of 1.</summary>
    public const float Gravity = 9.81f;

    private Particle[] particles = new Particle[16];
    private int count;
    private int[] burstFired = [];
    private ParticleBurst[] bursts = [];
    private float time;
    private float delayLeft;
    private float emitAccumulator;
    private bool emitting;
    private bool hasPlayed;

    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing whenever the object is switched on (a pooled effect replays on reuse).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    public MinMaxFloat StartLifetime { get; set; } = 1f;

    public MinMaxFloat StartSpeed { get; set; } = 5f;

    /// <summary>Edge length in world units.</summary>
    public MinMaxFloat StartSize { get; set; } = 0.2f;

    /// <summary>Degrees.</summary>
    public MinMaxFloat StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public MinMaxFloat AngularVelocity { get; set; } = 0f;

    public MinMaxColor StartColor { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Gravity"/>, pulling down the world's -Y.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second (0 keeps it).</summary>
    public float Drag { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public ParticleBurst[] Bursts
    {
        get => bursts;
        set
        {
            bursts = value ?? [];
            burstFired = new int[bursts.Length];
        }
    }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f);

    public ParticleSimulationSpace SimulationSpace { get; set; }

    /// <summary>Multiplies each particle's start colour over its life; null keeps it.</summary>
    public ParticleGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies each particle's start size over its life; null keeps it.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    public ParticleStopAction StopAction { get; set; }

    /// <summary>Runs on real time, so it keeps moving while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The picture of each particle; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Convenience: the particle picture by name.</summary>
    public string? SpriteName
    {
        get => Sprite?.Name;
        set => Sprite = value is null ? null : Engine.Rendering.Sprites.Get(value);
    }

    /// <summary>Emitting now (played and not stopped, including a start delay still running).</summary>
    public bool IsPlaying => emitting;

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => emitting || count > 0;

    public bool IsStopped => !emitting && count == 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => time;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a new cycle (a system already emitting carries on); with children, their systems too.</summary>
    public void Play(bool withChildren = true)
    {
        if (!emitting)
        {
            time = 0f;
            emitAccumulator = 0f;
            delayLeft = StartDelay;
            Array.Clear(burstFired);
            emitting = true;
            hasPlayed = true;
        }
        if (withChildren) ForChildren(Transform, static (p, _) => p.Play(false), false);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        emitting = false;
        if (clear) count = 0;
        if (withChildren) ForChildren(Transform, static (p, c) => p.Stop(false, c), clear);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(Transform, static (p, _) => p.Clear(false), false);
    }

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        var m = Transform.WorldMatrix;
        var random = Engine.CosmeticRandom;
        var turn = WorldTurn();
        for (int i = 0; i < n; i++) Spawn(random, m, turn);
    }

    protected override void OnRendererEnabled()
    {
        if (!PlayOnAwake) return;
        count = 0;
        emitting = false;
        Play(false);
    }

    protected internal override void LateUpdate()
    {
        if (!emitting && count == 0) return;
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (emitting) Advance(dt);
        if (!emitting && count == 0 && hasPlayed)
        {
            hasPlayed = false;
            switch (StopAction)
            {
                case ParticleStopAction.Disable:
                    Object.SetActive(false);
                    break;
                case ParticleStopAction.Destroy:
                    Object.Destroy();
                    break;
            }
        }
    }

    protected internal override void Render(DrawList list)
    {
        if (count == 0) return;
        var draws = list.AddParticles(count, SortingLayerId, SortingOrder, Material, Sprite);
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var m = Transform.WorldMatrix;
        float rot = local ? Transform.Rotation : 0f;
        var colors = ColorOverLifetime;
        var sizes = SizeOverLifetime;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Lifetime > 0 ? p.Age / p.Lifetime : 1f;
            ref var d = ref draws[i];
            d.Position = local ? Vector2.Transform(p.Position, m) : p.Position;
            d.Rotation = p.Rotation + rot;
            d.Size = sizes is null ? p.StartSize : p.StartSize * sizes.Evaluate(t);
            d.Color = colors is null ? p.StartColor : p.StartColor * colors.Evaluate(t);
        }
    }

    private void Simulate(float dt)
    {
        float gravity = GravityModifier * Gravity * dt;
        float keep = Drag > 0 ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in; look at this slot again.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity.Y -= gravity;
            p.Velocity *= keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void Advance(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        float end = time + dt;
        var m = Transform.WorldMatrix;
        var random = Engine.CosmeticRandom;
        var turn = WorldTurn();
        for (int b = 0; b < bursts.Length; b++)
        {
            ref readonly var burst = ref bursts[b];
            while (burstFired[b] < burst.Cycles)
            {
                float at = burst.Time + burstFired[b] * burst.Interval;
                if (at >= end || at > Duration) break;
                burstFired[b]++;
                int n = burst.MinCount == burst.MaxCount ? burst.MinCount : random.Range(burst.MinCount, burst.MaxCount + 1);
                for (int i = 0; i < n; i++) Spawn(random, m, turn);
            }
        }
        if (EmissionRate > 0f)
        {
            emitAccumulator += EmissionRate * (MathF.Min(end, Duration) - time);
            while (emitAccumulator >= 1f)
            {
                emitAccumulator -= 1f;
                Spawn(random, m, turn);
            }
        }
        time = end;
        if (time >= Duration)
        {
            if (Loop && Duration > 0f)
            {
                time -= Duration * MathF.Floor(time / Duration);
                Array.Clear(burstFired);
            }
            else
            {
                time = Duration;
                emitting = false;
            }
        }
    }

    /// <summary>
    /// The cosine and sine of the object's world rotation, which turn a world-space particle's velocity: taken once
    /// per emission rather than per particle (a dense wave's hits emit thousands a second).
    /// </summary>
    private Vector2 WorldTurn()
    {
        return SimulationSpace == ParticleSimulationSpace.World ? GameMath.Turn(Transform.Rotation) : default;
    }

    private void Spawn(GameRandom random, in Matrix3x2 world, Vector2 turn)
    {
        if (count >= MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        Shape.Sample(random, out var pos, out var dir);
        var velocity = dir * StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            pos = Vector2.Transform(pos, world);
            // The object's scale widens the shape, not the speed.
            velocity = GameMath.Rotate(velocity, turn);
        }
        particles[count++] = new Particle
        {
            Position = pos,
            Velocity = velocity,
            Rotation = StartRotation.Pick(random),
            AngularVelocity = AngularVelocity.Pick(random),
            StartSize = StartSize.Pick(random),
            StartColor = StartColor.Pick(random),
            Age = 0f,
            Lifetime = MathF.Max(0.0001f, StartLifetime.Pick(random)),
        };
    }

    private static void ForChildren(Transform t, Action<ParticleSystem, bool> action, bool arg)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var ps = child.Object.GetComponent<ParticleSystem>();
            if (ps is not null) action(ps, arg);
            ForChildren(child, action, arg);
        }
    }
}
