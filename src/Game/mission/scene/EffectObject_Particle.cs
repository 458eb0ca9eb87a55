using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>A pooled effect with an optional particle system, played afresh at each switch-on.</summary>
public sealed class EffectObject_Particle : BaseEffectObject
{
    public ParticleSystem? m_ParticleSystem;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_ParticleSystem is { } particles)
        {
            particles.Clear();
            particles.Play();
        }
    }
}
