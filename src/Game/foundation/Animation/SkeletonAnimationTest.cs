using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>A scene tool: <see cref="Test"/> blends <see cref="AnimationMix"/> in on a track and out again after <see cref="Delay"/>.</summary>
public sealed class SkeletonAnimationTest : Component
{
    public SkeletonAnimation? SkeletonAnimation;

    public int TrackIndex = 1;

    /// <summary>Kept for the scene; the test does not play it.</summary>
    public AnimationReference? AnimationMain;

    public AnimationReference? AnimationMix;

    public float MixDuration = 0.2f;

    public float MixDurationRelease = 0.2f;

    public float Delay = 1f;

    public void Test()
    {
        var skeleton = SkeletonAnimation ?? GetComponent<SkeletonAnimation>();
        if (skeleton is null)
        {
            Engine.Log.Error($"SkeletonAnimationTest on '{Object.Name}': no skeleton is set.");
            return;
        }
        skeleton.PlayAnimationMix(AnimationMix, MixDuration, MixDurationRelease, Delay, TrackIndex);
    }
}
