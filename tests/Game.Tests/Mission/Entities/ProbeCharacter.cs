using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

/// <summary>An enemy character on its own object and collider that records what its weapons tell it.</summary>
internal sealed class ProbeCharacter : BaseEnemy
{
    private Collider? collider;

    public int Fired { get; private set; }

    public int Animations { get; private set; }

    public List<string> Changes { get; } = new();

    public override Collider? Collider2D => collider ??= GetComponent<Collider>();

    public override void OnWeaponFire(BaseWeapon weapon) => Fired++;

    public override void TriggerAnimation(SkeletonAnimationMixDescriptor? animationOnFire) => Animations++;

    protected override void OnHpChanged(int value) => Changes.Add("hp " + value);

    protected override void OnIsVulnerableChanged(bool value)
    {
        base.OnIsVulnerableChanged(value);
        Changes.Add("protected " + value);
    }

    /// <summary>A probe on the enemy layer with a collider, spawned at <paramref name="hp"/> hit points.</summary>
    public static ProbeCharacter Make(GameEngine engine, int hp = 10)
    {
        var o = engine.CreateObject("Probe");
        o.Layer = MissionLayers.Enemy;
        o.AddComponent<CircleCollider>(c => c.Radius = 0.5f);
        var probe = o.AddComponent<ProbeCharacter>(p => p.HpStart = hp);
        probe.Spawn();
        return probe;
    }
}
