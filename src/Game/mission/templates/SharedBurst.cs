using System.Reflection;
using System.Runtime.CompilerServices;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// On small pooled hit effects: when its object is switched on, the burst its particle system describes is emitted
/// at that point by one emitter shared by every copy of the template, and the object switches itself off at once.
/// A dense wave's thousands of hits then cost one particle system, not one live object per spark. Put it after the
/// object's other components: they see the switch-on before it switches the object off again.
/// </summary>
public sealed class SharedBurst : Component
{
    /// <summary>Particles one shared emitter holds at most.</summary>
    public const int MaxParticles = 20000;

    private static readonly ConditionalWeakTable<GameEngine, Dictionary<string, ParticleSystem>> Emitters = new();

    private ParticleSystem? look;
    private ParticleSystem? shared;
    private int minCount;
    private int maxCount;

    /// <summary>The emitter this template's bursts go to, once one was shown.</summary>
    public ParticleSystem? Emitter => shared;

    protected override void Awake()
    {
        look = GetComponent<ParticleSystem>();
        if (look is null) return;
        look.PlayOnAwake = false;
        foreach (var b in look.Bursts)
        {
            minCount += b.MinCount;
            maxCount += b.MaxCount;
        }
    }

    protected override void OnEnable()
    {
        if (look is not null)
        {
            if (shared is not { IsDestroyed: false }) shared = EmitterFor(look, Object.Name);
            shared.Transform.Position = Transform.Position;
            shared.Transform.Rotation = Transform.Rotation;
            shared.Emit(minCount == maxCount ? minCount : Engine.CosmeticRandom.Range(minCount, maxCount + 1));
        }
        Object.SetActive(false);
    }

    private ParticleSystem EmitterFor(ParticleSystem template, string key)
    {
        var byKey = Emitters.GetOrCreateValue(Engine);
        if (byKey.TryGetValue(key, out var e) && !e.IsDestroyed) return e;
        var o = Engine.CreateObject("Burst " + key);
        e = o.AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        foreach (var property in typeof(ParticleSystem).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || !property.CanWrite || property.SetMethod is not { IsPublic: true }) continue;
            if (property.Name is nameof(Enabled) or nameof(ParticleSystem.SpriteName) or nameof(Renderer.SortingLayerId)) continue;
            property.SetValue(e, property.GetValue(template));
        }
        e.PlayOnAwake = false;
        e.Loop = false;
        e.EmissionRate = 0f;
        e.Bursts = Array.Empty<ParticleBurst>();
        e.SimulationSpace = ParticleSimulationSpace.World;
        e.StopAction = ParticleStopAction.None;
        e.MaxParticles = MaxParticles;
        byKey[key] = e;
        return e;
    }
}
