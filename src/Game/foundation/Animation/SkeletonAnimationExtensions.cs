using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The game's ways of playing a rig's animation on a track: once without blending, once blended in and out, or set
/// at once. Track numbers and names come from scene data, so a bad one is logged with its value and the call does
/// nothing rather than throwing in play.
/// </summary>
public static class SkeletonAnimationExtensions
{
    /// <summary>Highest track a scene may name; the runtime keeps a slot per track up to the highest used.</summary>
    public const int MaxTrack = 15;

    /// <summary>Plays the animation once from its start with no blend in or out; the track is empty afterwards.</summary>
    public static void PlayAnimationWithoutMixing(this SkeletonAnimation skeletonAnimation, string anim, int trackId)
    {
        if (!Check(skeletonAnimation, anim, trackId, nameof(PlayAnimationWithoutMixing))) return;
        var state = skeletonAnimation.AnimationState;
        state.SetEmptyAnimation(trackId, 0f);
        state.AddAnimation(trackId, anim, false, 0f).MixDuration = 0f;
        state.AddEmptyAnimation(trackId, 0f, 0f);
    }

    public static void PlayAnimationWithoutMixing(this SkeletonAnimation skeletonAnimation, AnimationReference? anim, int trackId) =>
        skeletonAnimation.PlayAnimationWithoutMixing(NameOf(anim), trackId);

    /// <summary>
    /// Blends the animation in over <paramref name="mixDuration"/>, then, <paramref name="mixDelay"/> seconds into it
    /// (0: at its end), blends the track out to nothing over <paramref name="mixDurationRelease"/>. Both queued entries
    /// take <paramref name="attachmentThreshold"/>.
    /// </summary>
    public static void PlayAnimationMix(this SkeletonAnimation skeletonAnimation, string anim, float mixDuration, float mixDurationRelease,
        float mixDelay, int trackId, float attachmentThreshold = 0f)
    {
        if (!Check(skeletonAnimation, anim, trackId, nameof(PlayAnimationMix))) return;
        var state = skeletonAnimation.AnimationState;
        state.SetEmptyAnimation(trackId, 0f);
        var shot = state.AddAnimation(trackId, anim, false, 0f);
        shot.MixDuration = Seconds(mixDuration);
        shot.AttachmentThreshold = attachmentThreshold;
        state.AddEmptyAnimation(trackId, Seconds(mixDurationRelease), float.IsFinite(mixDelay) ? mixDelay : 0f).AttachmentThreshold = attachmentThreshold;
    }

    public static void PlayAnimationMix(this SkeletonAnimation skeletonAnimation, AnimationReference? anim, float mixDuration,
        float mixDurationRelease, float mixDelay, int trackId) =>
        skeletonAnimation.PlayAnimationMix(NameOf(anim), mixDuration, mixDurationRelease, mixDelay, trackId);

    /// <summary>Sets the animation on the track at once; null when the call was refused.</summary>
    public static TrackEntry? PlayAnimation(this SkeletonAnimation skeletonAnimation, string anim, bool loop, int trackId) =>
        Check(skeletonAnimation, anim, trackId, nameof(PlayAnimation)) ? skeletonAnimation.AnimationState.SetAnimation(trackId, anim, loop) : null;

    public static TrackEntry? PlayAnimation(this SkeletonAnimation skeletonAnimation, AnimationReference? anim, bool loop, int trackId) =>
        skeletonAnimation.PlayAnimation(NameOf(anim), loop, trackId);

    /// <summary>Chooses a skin, puts the slots back to the set-up pose and shows the result at once.</summary>
    public static void SetSkin(this SkeletonAnimation skeletonAnimation, string skin)
    {
        if (skeletonAnimation is null)
        {
            GameEngine.Current?.Log.Error($"SetSkin '{skin}': no skeleton to dress.");
            return;
        }
        skeletonAnimation.Skeleton.SetSkin(skin);
        skeletonAnimation.Skeleton.SetSlotsToSetupPose();
        skeletonAnimation.AnimationState.Apply(skeletonAnimation.Skeleton);
    }

    private static string NameOf(AnimationReference? anim) => anim?.AnimationName ?? "";

    private static float Seconds(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    /// <summary>True when the call may go ahead; otherwise logs why not.</summary>
    internal static bool Check(SkeletonAnimation? skeletonAnimation, string? anim, int trackId, string operation)
    {
        var log = skeletonAnimation?.Engine.Log ?? GameEngine.Current?.Log;
        if (skeletonAnimation is null)
        {
            log?.Error($"{operation} '{anim}': no skeleton to play it on.");
            return false;
        }
        if (trackId is < 0 or > MaxTrack)
        {
            log?.Error($"{operation} '{anim}' on '{skeletonAnimation.Object.Name}': track {trackId} is outside 0..{MaxTrack}; nothing is played.");
            return false;
        }
        if (string.IsNullOrEmpty(anim))
        {
            log?.Error($"{operation} on '{skeletonAnimation.Object.Name}': no animation named; nothing is played.");
            return false;
        }
        return true;
    }
}
