namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The developers' animation test tool on a monster body's object: plays its one-shot mixes on the body and lays
/// the body's weapon groups out again from its children.
/// </summary>
public sealed class BodyAnimationTest : Engine.Component
{
    /// <summary>The one-shot animations <see cref="ApplyAnimation"/> plays, in order.</summary>
    public List<SkeletonAnimationMixDescriptor> AnimationsMix = new();

    private MonsterBodyComponent? Body => GetComponent<MonsterBodyComponent>();

    /// <summary>Triggers every mix of <see cref="AnimationsMix"/> on the body.</summary>
    public void ApplyAnimation()
    {
        if (Body is not { } body) return;
        for (int i = 0; i < AnimationsMix.Count; i++) body.TriggerAnimation2(AnimationsMix[i]);
    }

    public void LoadWeapons() => Body?.LoadWeapon();
}
