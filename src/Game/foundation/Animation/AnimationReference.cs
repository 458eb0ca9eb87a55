namespace Swarmbreaker.Game.Foundation;

/// <summary>A data asset naming one animation of a rig, usable wherever an animation name is expected.</summary>
public sealed class AnimationReference
{
    public AnimationReference()
    {
    }

    public AnimationReference(string animationName) => AnimationName = animationName;

    /// <summary>The rig the animation belongs to, for the reader; the animation is looked up on the rig it is played on.</summary>
    public string? SkeletonDataName;

    public string AnimationName = "";

    public override string ToString() => AnimationName;
}
