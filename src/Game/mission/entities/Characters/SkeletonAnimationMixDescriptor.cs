using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A one-shot animation mixed onto a character's rig when a weapon fires.</summary>
public sealed class SkeletonAnimationMixDescriptor
{
    /// <summary>The animation's name on the rig; none for no animation.</summary>
    public string? Animation;

    [DataRange(0, 16)]
    public int TrackIndex = 1;

    /// <summary>Seconds of mixing into the animation.</summary>
    [DataRange(0, DataRules.Seconds)]
    public float MixDuration = 0.5f;

    /// <summary>Seconds of mixing out to the empty animation.</summary>
    [DataRange(0, DataRules.Seconds)]
    public float MixDurationRelease = 0.5f;

    /// <summary>Seconds before the mix-out starts.</summary>
    [DataRange(0, DataRules.Seconds)]
    public float MixDelay = 0.5f;
}
